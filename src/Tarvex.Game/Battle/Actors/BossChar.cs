namespace Tarvex;

/// <summary>A stage or hunt boss; its patterns and rage build on the battle character.</summary>
public class BossChar : Char
{
}
