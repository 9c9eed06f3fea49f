namespace Tarvex;

/// <summary>A stage or hunt boss; its patterns and rage build on the battle character.</summary>
public class BossChar : Char
{
    // stub until C's work lands
    public bool IsHuman => STRIndex == "human";
}
