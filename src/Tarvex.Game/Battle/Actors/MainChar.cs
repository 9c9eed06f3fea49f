namespace Tarvex;

/// <summary>The hero the player controls; its own shooting, skills and fury build on the battle character.</summary>
public class MainChar : Char
{
    /// <summary>The timed fury mode is running.</summary>
    public bool IsFuryMode { get; protected set; }

    // stub until B's work lands
    public int DefaultShootCount { get; set; } = 1;
    // stub until B's work lands
    public int DefaultCartrigeBulletCount { get; set; } = 30;
    // stub until B's work lands
    public float ReloadTime;
    // stub until B's work lands
    public float FuryTime;
    // stub until B's work lands
    public GameObject? Gun2;
    // stub until B's work lands
    public void AddFuryGage(Char c) => _ = c;
}
