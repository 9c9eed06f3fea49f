namespace Tarvex;

// stub until D's work lands
public class CharInfoDialog : Behaviour
{
    public void SetText(string text, Color color) { }
}
