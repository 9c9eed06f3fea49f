namespace Tarvex;

/// <summary>The hero the player controls; its own shooting, skills and fury build on the battle character.</summary>
public class MainChar : Char
{
    /// <summary>The timed fury mode is running.</summary>
    public bool IsFuryMode { get; protected set; }

    // stub until B's work lands
    public int PlayerLV => (int)MathF.Floor((float)USER.Record.GetPlayerLV(STRIndex));

    // stub until B's work lands
    public void CheckFuryMode() { }
}
