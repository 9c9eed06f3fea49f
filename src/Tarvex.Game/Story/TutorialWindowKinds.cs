using Tarvex.Engine.Ui;
using N = Tarvex.TutorialWindowNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

/// <summary>Puts the tutorial guide's behaviour on its template and hands it the widgets the template names.</summary>
public static class TutorialWindowKinds
{
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        UIWindow window = type switch
        {
            eUIWindowType.UIWindowTutorial => AttachTutorial(go),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no tutorial window"),
        };
        window.WindowType = type;
        window.IsPopup = false;
        window.UsedScene = eScene.Game;
    }

    /// <summary>One nudge of the hand: eased up to the top at half time and back down, so the loop does not jump.</summary>
    public static KeyedCurve NudgeCurve() => new(
        (0f, 0f), (0.125f, 0.146f), (0.25f, 0.5f), (0.375f, 0.854f), (0.5f, 1f),
        (0.625f, 0.854f), (0.75f, 0.5f), (0.875f, 0.146f), (1f, 0f));

    private static UIWindowTutorial AttachTutorial(GameObject go)
    {
        var w = go.AddComponent<UIWindowTutorial>();
        w.MainWidget = Find<UIWidget>(go, N.Main);
        w.Text = Find<UILabel>(go, N.Text);
        w.Restart = Find<UIButton>(go, N.Restart);
        w.Finger = Find<UISprite>(go, N.Finger);
        w.Bubble = Find<UISprite>(go, N.Bubble);
        w.Badge = Find<UIWidget>(go, N.Badge);
        w.FingerAnimationCurve = NudgeCurve();
        return w;
    }
}
