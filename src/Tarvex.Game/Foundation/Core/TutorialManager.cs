namespace Tarvex;

/// <summary>Stands in for the story's tutorial manager until it exists: only its flag, read through the story's call-outs.</summary>
public static class TutorialManager
{
    // stub until A's work lands
    private static readonly RuntimeLocal<bool> s_enable = new();

    /// <summary>True through the prologue and the guided tutorial battle.</summary>
    public static bool Enable
    {
        get => s_enable.Value || Callouts.Story.TutorialEnable();
        set => s_enable.Value = value;
    }
}
