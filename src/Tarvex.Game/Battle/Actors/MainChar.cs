namespace Tarvex;

/// <summary>The hero the player controls; its own shooting, skills and fury build on the battle character.</summary>
public class MainChar : Char
{
}
