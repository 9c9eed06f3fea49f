namespace Tarvex;

// stub until D's work lands
public class CharInfoDialog : Behaviour
{
    public static void Remove(Char c) => _ = c;

    public static CharInfoDialog? GetMain() => null;

    public void SetFury() { }
}
