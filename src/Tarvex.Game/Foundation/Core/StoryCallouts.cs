namespace Tarvex;

/// <summary>The story's answers to the foundation; the prologue and the tutorial install them.</summary>
public sealed class StoryCallouts
{
    /// <summary><c>TutorialFlags.Enable</c>: the prologue or the guided tutorial battle runs.</summary>
    public Func<bool> TutorialEnable { get; init; } = () => false;

    /// <summary><c>TutorialManager.Play</c>: the battle scene's start asks for the tutorial's script.</summary>
    public Action TutorialPlay { get; init; } = () => { };
}
