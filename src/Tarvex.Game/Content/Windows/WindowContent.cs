/*
 * Builds the UI root and three shared windows from code, and holds the layout helpers that the
 * dialogue and tutorial windows are assembled with too. Register draws the pictures first, then
 * files each builder as a template under the path the window manager uses. A builder makes a fresh
 * tree of widgets and stores the ones its window component needs in that component's fields.
 * WindowRoot makes the bare object, Window adds a typed component to it, and RegisterWindow serves
 * windows whose behaviour comes from a caller's delegate. No state is kept here between calls.
 */
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>
/// The UI root "Prefab/UIMain" and the shared windows "UI/Window/UIWindowMessage", "UIWindowWait" and
/// "UIWindowPopupMedal", laid out for the 1280 × 720 design screen.
/// </summary>
public static class WindowContent
{
    /// <summary>Panel depths: the wait overlay blocks everything, a toast shows over a message.</summary>
    public const int MessageDepth = 100;
    /// <summary>
    /// Windows laid out in other classes fit in beneath these: the dialogue at 90 and the tutorial
    /// guide at 80. A message must stay above 90 to show over the dialogue.
    /// </summary>
    public const int MedalDepth = 110;
    public const int WaitDepth = 120;

    /// <summary>
    /// Joining the enum value appends its member name, so UIWindowWait gives a path that ends in
    /// "UIWindowWait"; renaming a member moves its template.
    /// </summary>
    public static string WindowPath(eUIWindowType type) => UIWindowManager.WindowPathPrefix + type;

    /// <summary>
    /// Hands over the builders as delegates, not finished objects. The sprites go in first because
    /// builders refer to pictures by atlas and name alone.
    /// </summary>
    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        WindowSprites.Register(rt.Rendering.Sprites);
        rt.Resources.RegisterTemplate(UIWindowManager.TemplatePath, BuildUIMain);
        rt.Resources.RegisterTemplate(WindowPath(eUIWindowType.UIWindowMessage), BuildMessage);
        rt.Resources.RegisterTemplate(WindowPath(eUIWindowType.UIWindowWait), BuildWait);
        rt.Resources.RegisterTemplate(WindowPath(eUIWindowType.UIWindowPopupMedal), BuildMedal);
    }

    private static GameObject BuildUIMain()
    {
        var root = UIRoot.Create("UIMain", UIRoot.DefaultLayer, cameraDepth: 10f);
        var go = root.GameObject;
        go.AddComponent<UIWindowManager>();
        // UIRoot.Create has to supply a child named "Camera" that carries a Camera: the
        // null-forgiving marks check nothing at run time, so a missing one throws here or on the
        // next line.
        var camGo = go.Transform.Find("Camera")!.GameObject;
        // The UI is drawn over the world's picture, so this camera must not wipe it. In the
        // galleries the world camera does the clearing and leaves the UI layer out.
        camGo.GetComponent<Camera>()!.ClearColor = false;
        camGo.AddComponent<Tarvex.Engine.Audio.AudioListener>();
        // balloons sit under every window; UI effects fly over them
        var dialog = UITools.AddPanel(camGo, "Panel_Dialog", -10);
        dialog.SortingLayerName = nameof(eSortingLayerType.UI);
        var effect = UITools.AddPanel(camGo, "Panel_DrawEffect", 0);
        effect.SortingLayerName = nameof(eSortingLayerType.UI_Effect);
        return go;
    }

    /// <summary>Registers a window's template by the path the window manager asks for: its object, built, then given its behaviour.</summary>
    internal static void RegisterWindow(EngineRuntime rt, eUIWindowType type, int depth, Action<GameObject> build, Action<eUIWindowType, GameObject> attach)
    {
        rt.Resources.RegisterTemplate(WindowPath(type), () =>
        {
            var go = WindowRoot(type.ToString(), depth);
            build(go);
            // Attaching comes last because a behaviour may look up its widgets by name, and they
            // exist only once build has run.
            attach(type, go);
            return go;
        });
    }

    /// <summary>The object of a window: a screen-sized widget and a panel at a depth, on the UI layer.</summary>
    internal static GameObject WindowRoot(string name, int depth)
    {
        // The galleries' world camera masks out this layer, which leaves windows to the UI camera
        // alone.
        var go = new GameObject(name) { Layer = UIRoot.DefaultLayer };
        var panel = go.AddComponent<UIPanel>();
        panel.Depth = depth;
        panel.SortingLayerName = nameof(eSortingLayerType.UI);
        var w = go.AddComponent<UIWidget>();
        w.Width = Screen.Width;
        w.Height = Screen.Height;
        return go;
    }

    /// <summary>
    /// Adds the component T to a bare window and returns both, so a builder can fill in the
    /// component's widget fields while it lays out the tree.
    /// </summary>
    private static GameObject Window<T>(string name, int depth, bool popup, out T window) where T : UIWindow, new()
    {
        var go = WindowRoot(name, depth);
        window = go.AddComponent<T>();
        window.IsPopup = popup;
        // The name must match a member of eUIWindowType exactly, or Parse throws. Callers pass
        // nameof of the component class, so class and enum member have to be renamed together.
        window.WindowType = Enum.Parse<eUIWindowType>(name);
        window.UsedScene = eScene.All;
        return go;
    }

    /// <summary>Darkens what lies below and takes the clicks meant for it.</summary>
    internal static UIColorRect Dim(GameObject parent, float alpha)
    {
        // At depth 0 it lies under the contents, which the builders place from 1 up.
        // WindowGalleryDriver finds this child by the name "Dim" to switch it off, so the name
        // matters beyond this method.
        var dim = UITools.AddWidget<UIColorRect>(parent, "Dim", Screen.Width, Screen.Height, 0);
        dim.Color = new Color(0f, 0f, 0f, alpha);
        UITools.AddCollider(dim.GameObject);
        return dim;
    }

    /// <summary>
    /// Lays out every button the message may need; as Button leaves each one inactive, the window
    /// shows none until some are switched on.
    /// </summary>
    private static GameObject BuildMessage()
    {
        var go = Window<UIWindowMessage>(nameof(UIWindowMessage), MessageDepth, popup: true, out var window);
        Dim(go, 0.6f);
        var frame = Sprite(go, "Frame", WindowSprites.Frame, 680, 360, new Vector2(0, 0), 1);
        frame.Type = UISpriteType.Sliced;
        // the frame takes clicks too, so a tap beside a button does not fall through
        UITools.AddCollider(frame.GameObject);
        var header = Sprite(go, "Header", WindowSprites.Header, 600, 10, new Vector2(0, 150), 2);
        header.Type = UISpriteType.Sliced;

        var text = Label(go, "Text", 28, 600, 200, new Vector2(0, 40), 5);
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.Alignment = UITextAlignment.Center;
        text.SpacingY = 6;
        window.Text = text;

        // The single buttons share the centre spot, so only one of them should be active at a
        // time. The second pair sits side by side: 260 wide at -150 and 150, they span -280 to -20
        // and 20 to 280, a gap of 40 inside the 680 frame.
        window.OKBtn = Button(go, "OKBtn", WindowSprites.ButtonOK, new Vector2(0, -115));
        window.CancelBtn = Button(go, "CancelBtn", WindowSprites.ButtonCancel, new Vector2(0, -115));
        window.OKBtn2 = Button(go, "OKBtn2", WindowSprites.ButtonOK, new Vector2(-150, -115));
        window.CancelBtn2 = Button(go, "CancelBtn2", WindowSprites.ButtonCancel, new Vector2(150, -115));
        return go;
    }

    private static GameObject BuildWait()
    {
        var go = Window<UIWindowWait>(nameof(UIWindowWait), WaitDepth, popup: false, out var window);
        Dim(go, 0.45f);
        var box = Sprite(go, "Box", WindowSprites.Frame, 420, 150, Vector2.Zero, 1);
        box.Type = UISpriteType.Sliced;
        var dots = new UISprite[3];
        for (int i = 0; i < 3; i++)
        {
            // The three dots land at x = -48, 0 and 48, which centres the row; at 28 wide they
            // stand 20 apart. The tint is set here because the picture's disc is white.
            var dot = Sprite(go, $"Dot{i}", WindowSprites.Dot, 28, 28, new Vector2(-48 + 48 * i, 25), 3);
            dot.Color = Color.FromBytes(245, 178, 74, 255);
            dots[i] = dot;
        }
        window.Dots = dots;
        var desc = Label(go, "Desc", 24, 380, 50, new Vector2(0, -35), 5);
        desc.Overflow = UILabelOverflow.ShrinkContent;
        desc.Alignment = UITextAlignment.Center;
        // Hidden at first, so the overlay opens with dots alone unless the description is switched
        // on.
        desc.GameObject.SetActive(false);
        window.Desc = desc;
        return go;
    }

    /// <summary>
    /// A toast, unlike the other two windows, gets no dim and no collider, so it adds nothing that
    /// would take clicks from the windows below.
    /// </summary>
    private static GameObject BuildMedal()
    {
        var go = Window<UIWindowPopupMedal>(nameof(UIWindowPopupMedal), MedalDepth, popup: false, out var window);
        var toast = Sprite(go, "Toast", WindowSprites.Toast, 560, 120, new Vector2(0, 270), 1);
        toast.Type = UISpriteType.Sliced;
        // the medals window's icons: one per hero in that hero's colours
        var icon = Sprite(go, LobbyMedalNodes.Atlas, "MedalIcon", UIWindowPopupMedal.IconPrefix + WindowSprites.MedalKeys[0], 96, 96, new Vector2(-212, 272), 3);
        window.MedalIcon = icon;
        // Centred at 52 and 400 wide, the text runs from -148 to 252. The icon ends at -212 + 48 =
        // -164, which leaves 16 between them, and both stay inside the toast's -280 to 280.
        var text = Label(go, "MedalText", 24, 400, 90, new Vector2(52, 270), 5);
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.Alignment = UITextAlignment.Left;
        window.MedalText = text;
        return go;
    }

    /// <summary>
    /// Uses the shared atlas. The longer overload takes the atlas before the name, and all three
    /// are strings, so a swapped order still compiles.
    /// </summary>
    internal static UISprite Sprite(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => Sprite(parent, WindowSprites.Atlas, name, sprite, w, h, pos, depth);

    /// <summary>A sprite of another atlas than the windows' own.</summary>
    internal static UISprite Sprite(GameObject parent, string atlas, string name, string sprite, int w, int h, Vector2 pos, int depth)
    {
        var s = UITools.AddWidget<UISprite>(parent, name, w, h, depth);
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Transform.LocalPosition = new Vector3(pos, 0f);
        return s;
    }

    /// <summary>
    /// Sets a soft drop shadow as the default look. Text, overflow and alignment are left to the
    /// caller, who may also replace the effect, as the dialogue's name plate does with an outline.
    /// </summary>
    internal static UILabel Label(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = UITools.AddWidget<UILabel>(parent, name, w, h, depth);
        l.FontSize = size;
        l.Effect = UILabelEffect.Shadow;
        l.EffectColor = new Color(0f, 0f, 0f, 0.8f);
        l.EffectDistance = new Vector2(2, 2);
        l.Transform.LocalPosition = new Vector3(pos, 0f);
        return l;
    }

    /// <summary>
    /// Depths 3 and 4 are fixed, so a button belongs on a window whose frame lies lower. The
    /// caption gets no text here, and its 230 × 56 box leaves a margin of 15 at the sides and 10
    /// above and below.
    /// </summary>
    internal static UIButton Button(GameObject parent, string name, string sprite, Vector2 pos)
    {
        var bg = Sprite(parent, name, sprite, 260, 76, pos, 3);
        bg.Type = UISpriteType.Sliced;
        UITools.AddCollider(bg.GameObject);
        var label = Label(bg.GameObject, "Label", 28, 230, 56, Vector2.Zero, 4);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.Alignment = UITextAlignment.Center;
        var button = bg.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.95f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        // Callers get the button inactive and must activate its object to show it.
        bg.GameObject.SetActive(false);
        return button;
    }
}
