namespace Tarvex;

// stub until D's work lands
/// <summary>The overhead dialog of a battle character.</summary>
public class CharInfoDialog : Behaviour
{
    public static void Remove(Char c) => _ = c;
}
