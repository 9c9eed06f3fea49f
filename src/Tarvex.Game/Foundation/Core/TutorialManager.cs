namespace Tarvex;

/// <summary>Stands in for the story's tutorial manager until it exists: only its flag, read through the story's call-outs.</summary>
public static class TutorialManager
{
    /// <summary>True through the prologue and the guided tutorial battle.</summary>
    public static bool Enable => Callouts.Story.TutorialEnable();
}
