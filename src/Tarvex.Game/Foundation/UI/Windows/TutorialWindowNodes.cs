namespace Tarvex;

/// <summary>Child names and sprite names of the tutorial guide's template: the template names them, the window finds them.</summary>
public static class TutorialWindowNodes
{
    /// <summary>The screen-wide touch area that closes a guide.</summary>
    public const string Main = "Main";
    /// <summary>The message; its speech panel hangs under it, so the two pop in and out together.</summary>
    public const string Text = "Text";
    public const string Bubble = "Text/Bubble";
    public const string Badge = "Text/Bubble/Badge";
    public const string Finger = "Finger";
    public const string Restart = "Restart";
    public const string RestartLabel = "Restart/Label";

    public const string BubbleSprite = "guide_bubble";
    public const string BadgeSprite = "guide_badge";
    public const string FingerSprite = "guide_finger";
    public const string RestartSprite = "guide_restart";

    /// <summary>The Restart button's caption.</summary>
    public const string RestartText = "Restart";
}
