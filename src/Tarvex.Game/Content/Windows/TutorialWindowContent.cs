using Tarvex.Engine.Ui;
using N = Tarvex.TutorialWindowNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The tutorial guide "UI/Window/UIWindowTutorial" for the 1280 × 720 design screen: a speech panel at the
/// top of the screen, a pointing hand, a Restart button and a screen-wide touch area. The story puts the
/// window's behaviour on it through <c>attach</c>, finding the widgets by their names.
/// </summary>
public static class TutorialWindowContent
{
    /// <summary>Over the battle's bars and belt, so the hand can point at them; under the dialogue window.</summary>
    public const int Depth = 80;

    /// <summary>The message's font size: at 24 the wrap at 600 px breaks the guide's Korean lines where the English table has them.</summary>
    public const int TextFontSize = 24;

    /// <summary>Where the message sits: the middle, under the card belt the hand points at and over the controls.</summary>
    public static readonly Vector2 TextPos = new(0f, 30f);

    public static readonly Vector2 RestartPos = new(0f, -120f);

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        TutorialWindowSprites.Register(rt.Rendering.Sprites);
        rt.Resources.RegisterTemplate(WindowContent.WindowPath(eUIWindowType.UIWindowTutorial), () =>
        {
            var go = Build();
            attach(eUIWindowType.UIWindowTutorial, go);
            return go;
        });
        rt.Scenes.Register(TutorialGallery.Name, TutorialGallery.Build);
    }

    private static GameObject Build()
    {
        var go = new GameObject(nameof(eUIWindowType.UIWindowTutorial)) { Layer = UIRoot.DefaultLayer };
        var panel = go.AddComponent<UIPanel>();
        panel.Depth = Depth;
        panel.SortingLayerName = nameof(eSortingLayerType.UI);
        var root = go.AddComponent<UIWidget>();
        root.Width = Screen.Width;
        root.Height = Screen.Height;

        // a bare widget takes the touch: a button would tint what it sat on
        var main = UITools.AddWidget<UIWidget>(go, N.Main, Screen.Width, Screen.Height, 0);
        UITools.AddCollider(main.GameObject).Enabled = false;
        main.GameObject.AddComponent<UIButton>();

        var text = WindowContent.Label(go, N.Text, TextFontSize, 640, 60, TextPos, 5);
        text.Overflow = UILabelOverflow.ResizeFreely;
        text.Alignment = UITextAlignment.Center;
        text.SpacingY = 6;
        var bubble = WindowContent.Sprite(text.GameObject, "Bubble", N.BubbleSprite, 700, 150, Vector2.Zero, 2);
        bubble.Type = UISpriteType.Sliced;
        WindowContent.Sprite(bubble.GameObject, "Badge", N.BadgeSprite, 72, 72, new Vector2(-350f, 75f), 6);

        var finger = WindowContent.Sprite(go, N.Finger, N.FingerSprite, TutorialWindowSprites.FingerWidth, TutorialWindowSprites.FingerHeight, Vector2.Zero, 20);
        // the fingertip is the point the guide names
        finger.Pivot = UIPivot.Bottom;
        finger.GameObject.SetActive(false);

        var restart = WindowContent.Sprite(go, N.Restart, N.RestartSprite, 260, 76, RestartPos, 10);
        restart.Type = UISpriteType.Sliced;
        UITools.AddCollider(restart.GameObject).Enabled = false;
        var button = restart.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.92f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.68f, 0.62f);
        var label = WindowContent.Label(restart.GameObject, "Label", 30, 230, 56, Vector2.Zero, 11);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.Alignment = UITextAlignment.Center;
        label.Text = N.RestartText;
        restart.GameObject.SetActive(false);
        return go;
    }
}
