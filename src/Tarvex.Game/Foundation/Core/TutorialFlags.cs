namespace Tarvex;

/// <summary>
/// The tutorial's flags that the battle, the foundation and the lobby read. The story's tutorial manager
/// sets them (and shows them as its own statics). Never saved: a new run starts with all off.
/// </summary>
public static class TutorialFlags
{
    private static readonly RuntimeLocal<bool> s_enable = new();
    private static readonly RuntimeLocal<bool> s_briefing = new();
    private static readonly RuntimeLocal<bool> s_lockCard = new();

    // indexed by eSupportType: the units the tutorial's cards call, free and at the normal grade
    private static readonly string[] s_tutorialUnits = ["cat_04", "hmmwv", "m1a1", "uh60", "f22", ""];

    /// <summary>
    /// True through the prologue and the guided tutorial battle. A scene that installs the story's
    /// call-outs may also answer it while that scene is active.
    /// </summary>
    public static bool Enable
    {
        get => s_enable.Value || Callouts.Story.TutorialEnable();
        set => s_enable.Value = value;
    }

    /// <summary>The tutorial's guided steps run: attack, bombing, move and jump do nothing.</summary>
    public static bool Briefing { get => s_briefing.Value; set => s_briefing.Value = value; }

    /// <summary>A card hand-out of the tutorial runs: a touch on a card is ignored.</summary>
    public static bool LockCard { get => s_lockCard.Value; set => s_lockCard.Value = value; }

    /// <summary>The unit string id a tutorial support card calls, by <see cref="eSupportType"/>.</summary>
    public static IReadOnlyList<string> TutorialUnits => s_tutorialUnits;
}
