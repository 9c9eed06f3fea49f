/*
 * Registers builders for the service managers and for three UI objects under resource paths.
 * Register hands the resource registry one builder per path, going through RegisterManagers for
 * the managers, and also registers the window sprites that Frame and Button refer to. The reward
 * video and the about panel both start from Overlay, a dimmed full-screen root, and stack Frame,
 * Label and Button widgets on it by depth. The about trigger is built without that root and takes
 * the about panel's template from the registry, so the panel's path has to be registered by the
 * time the trigger is built.
 */
using Tarvex.Content.Windows;
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Services;

/// <summary>
/// The templates of the platform services: their persistent managers, the reward video's placeholder
/// screen, and the about panel with its hidden nine-tap trigger.
/// </summary>
public static class ServicesContent
{
    /// <summary>
    /// Used both to register the panel and to load it again in BuildAboutTrigger, so the two places
    /// have to share this constant.
    /// </summary>
    public const string AboutPanelPath = "UI/About/AboutPanel";
    public const string AboutTriggerPath = "UI/About/AboutTrigger";

    /// <summary>Over every window, the wait overlay included.</summary>
    public const int OverlayDepth = 200;

    /// <summary>
    /// A caption added here also has to be listed in Texts, or its characters are not offered for
    /// font baking.
    /// </summary>
    public const string VideoTitle = "광고 · Advertisement";
    public const string VideoBody = "보상 영상을 재생하고 있습니다.\nA reward video is playing.";
    public const string VideoClose = "닫기 (보상 없음) · Close (no reward)";
    public const string AboutTitle = "타르벡스 · Tarvex";
    public const string AboutClose = "확인 · OK";

    /// <summary>Every fixed text of these templates, for font baking.</summary>
    public static IEnumerable<string> Texts =>
        [VideoTitle, VideoBody, VideoClose, AdsRewardVideoScreen.CountFormat, AboutTitle, AboutClose, "v0123456789."];

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        RegisterManagers(rt);
        WindowSprites.Register(rt.Rendering.Sprites);
        rt.Resources.RegisterTemplate(AdsRewardVideoScreen.TemplatePath, BuildRewardVideo);
        // The panel is registered ahead of the trigger, whose builder looks it up with
        // LoadTemplate. Keeping this order lets the lookup find it whenever that builder runs.
        rt.Resources.RegisterTemplate(AboutPanelPath, BuildAboutPanel);
        rt.Resources.RegisterTemplate(AboutTriggerPath, () => BuildAboutTrigger(rt));
    }

    /// <summary>The persistent service managers: the discount timer, the version check, the games service and the inert ad managers.</summary>
    public static void RegisterManagers(EngineRuntime rt)
    {
        // Checked here as well because this method is public and can be called without Register.
        ArgumentNullException.ThrowIfNull(rt);
        Manager<SaleTimeManager>(rt, SaleTimeManager.TemplatePath);
        Manager<VersionChecker>(rt, VersionChecker.TemplatePath);
        // Brings its own Build, so it bypasses Manager, which only makes a bare object with one
        // component.
        rt.Resources.RegisterTemplate(SocialServiceManager.TemplatePath, SocialServiceManager.Build);
        Manager<AdMobManager>(rt, AdMobManager.TemplatePath);
        Manager<AdsEmpty>(rt, AdsEmpty.TemplatePath);
    }

    // an object named after the component, holding nothing else
    private static void Manager<T>(EngineRuntime rt, string path) where T : Component, new()
        => rt.Resources.RegisterTemplate(path, () => new GameObject(typeof(T).Name).AddComponent<T>().GameObject);

    /// <summary>
    /// Makes the shared root: a panel at OverlayDepth on the UI_Over sorting layer, with a black
    /// dim at 80% opacity. The dim takes widget depth 0, so what a caller adds has to start at
    /// depth 1 to be drawn over it.
    /// </summary>
    private static GameObject Overlay(string name)
    {
        var go = new GameObject(name) { Layer = UIRoot.DefaultLayer };
        var panel = go.AddComponent<UIPanel>();
        panel.Depth = OverlayDepth;
        panel.SortingLayerName = nameof(eSortingLayerType.UI_Over);
        var dim = UITools.AddWidget<UIColorRect>(go, "Dim", Screen.Width, Screen.Height, 0);
        dim.Color = new Color(0f, 0f, 0f, 0.8f);
        // takes every click meant for the game below
        UITools.AddCollider(dim.GameObject);
        return go;
    }

    /// <summary>
    /// Depths keep the layers in order: frame 1, header and video 2, bar background and button 3,
    /// bar fill and button caption 4, texts 5, and the countdown 6 so that it shows over the video
    /// area.
    /// </summary>
    private static GameObject BuildRewardVideo()
    {
        var go = Overlay("RewardVideo");
        var screen = go.AddComponent<AdsRewardVideoScreen>();
        Frame(go, 760, 440);
        Label(go, "Title", VideoTitle, 34, 680, new Vector2(0, 150), 5);
        var body = Label(go, "Body", VideoBody, 26, 680, new Vector2(0, 70), 5);
        // The body has two lines, while Label makes a box for one, 26 + 12 = 38 high, and shrinks
        // text that does not fit. The larger height keeps both lines at their size.
        body.Height = 80;

        // the "video": a lit screen with the countdown on it
        var video = UITools.AddWidget<UIColorRect>(go, "Video", 560, 90, 2);
        video.Color = new Color(0.16f, 0.3f, 0.36f);
        video.BottomColor = new Color(0.07f, 0.12f, 0.15f);
        video.CornerRadius = 8;
        video.Transform.LocalPosition = new Vector3(0, -30, 0);
        // The count starts at 5 in the template, and the invariant culture keeps its format
        // independent of the device's locale.
        screen.CountLabel = Label(go, "Count", string.Format(System.Globalization.CultureInfo.InvariantCulture, AdsRewardVideoScreen.CountFormat, 5), 28, 540, new Vector2(0, -30), 6);

        var barBg = UITools.AddWidget<UIColorRect>(go, "BarBG", 560, 14, 3);
        barBg.Color = new Color(0.05f, 0.06f, 0.05f);
        // With a left pivot, x is the bar's left edge: -280 plus the width of 560 ends at 280,
        // level with the centred video area. The fill shares pivot and position, so it grows from
        // the same edge.
        barBg.Pivot = UIPivot.Left;
        barBg.Transform.LocalPosition = new Vector3(-280, -92, 0);
        var barFg = UITools.AddWidget<UIColorRect>(go, "BarFG", 560, 14, 4);
        barFg.Color = Color.FromBytes(245, 178, 74, 255);
        barFg.Pivot = UIPivot.Left;
        barFg.Transform.LocalPosition = new Vector3(-280, -92, 0);
        var bar = barBg.GameObject.AddComponent<UIProgressBar>();
        bar.Background = barBg;
        bar.Foreground = barFg;
        screen.Bar = bar;

        screen.CloseBtn = Button(go, "CloseBtn", WindowSprites.ButtonCancel, VideoClose, 460, new Vector2(0, -160));
        return go;
    }

    private static GameObject BuildAboutPanel()
    {
        var go = Overlay("AboutPanel");
        var about = go.AddComponent<AboutCo>();
        Frame(go, 520, 320);
        Label(go, "Title", AboutTitle, 34, 460, new Vector2(0, 90), 5);
        // Starts empty, so its later text is not a fixed one; the last entry of Texts supplies a
        // v, the digits and the dot for it.
        about._verText = Label(go, "Version", "", 28, 460, new Vector2(0, 10), 5);
        Button(go, "CloseBtn", WindowSprites.ButtonOK, AboutClose, 240, new Vector2(0, -90));
        return go;
    }

    // an unseen button: a hit area of its own and no widget, which would take no clicks once unseen
    private static GameObject BuildAboutTrigger(EngineRuntime rt)
    {
        var go = new GameObject("AboutTrigger") { Layer = UIRoot.DefaultLayer };
        var hit = go.AddComponent<UIBoxCollider>();
        // There is no widget to fit the hit area to, so its size is set by hand.
        hit.AutoFit = false;
        hit.Size = new Vector2(120, 120);
        go.AddComponent<UIButton>();
        var touch = go.AddComponent<TouchCo>();
        touch.AboutPrefab = rt.Resources.LoadTemplate(AboutPanelPath);
        return go;
    }

    /// <summary>
    /// Places the window at depth 1 and a header strip, 80 narrower, at depth 2. The strip's centre
    /// lies 26 below the top edge: a height of 440 gives 220 - 26 = 194.
    /// </summary>
    private static void Frame(GameObject parent, int w, int h)
    {
        var frame = UITools.AddWidget<UISprite>(parent, "Frame", w, h, 1);
        frame.Atlas = WindowSprites.Atlas;
        frame.SpriteName = WindowSprites.Frame;
        frame.Type = UISpriteType.Sliced;
        UITools.AddCollider(frame.GameObject);
        var header = UITools.AddWidget<UISprite>(parent, "Header", w - 80, 10, 2);
        header.Atlas = WindowSprites.Atlas;
        header.SpriteName = WindowSprites.Header;
        header.Type = UISpriteType.Sliced;
        header.Transform.LocalPosition = new Vector3(0, h / 2f - 26, 0);
    }

    /// <summary>
    /// The box is one line high, the font size plus 12, so size 34 gives 46. A caller with more
    /// lines has to raise the height on the returned label.
    /// </summary>
    private static UILabel Label(GameObject parent, string name, string text, int size, int w, Vector2 pos, int depth)
    {
        var l = UITools.AddWidget<UILabel>(parent, name, w, size + 12, depth);
        l.FontSize = size;
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.Alignment = UITextAlignment.Center;
        l.Effect = UILabelEffect.Shadow;
        l.EffectColor = new Color(0f, 0f, 0f, 0.8f);
        l.EffectDistance = new Vector2(2, 2);
        l.Text = text;
        l.Transform.LocalPosition = new Vector3(pos, 0f);
        return l;
    }

    /// <summary>
    /// Sprite, collider and UIButton share one object, and the caption is its child one depth
    /// higher. The caption is 30 narrower than the button, so 460 leaves 430 for the text.
    /// </summary>
    private static UIButton Button(GameObject parent, string name, string sprite, string caption, int w, Vector2 pos)
    {
        var bg = UITools.AddWidget<UISprite>(parent, name, w, 72, 3);
        bg.Atlas = WindowSprites.Atlas;
        bg.SpriteName = sprite;
        bg.Type = UISpriteType.Sliced;
        bg.Transform.LocalPosition = new Vector3(pos, 0f);
        UITools.AddCollider(bg.GameObject);
        Label(bg.GameObject, "Label", caption, 24, w - 30, Vector2.Zero, 4);
        var button = bg.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.95f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        return button;
    }
}
