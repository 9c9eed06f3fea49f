/*
 * Registers the templates of the options window and the credits window, each with a builder that
 * fills the window object it is handed. Register puts the shop's sprites in the registry first,
 * because both windows borrow the shop's look, then passes each builder on with the attach
 * callback. BuildOption hangs its controls on the framed panel, with Button restyling the stock
 * window button for the bottom four. BuildProducer lays out a stage and two credit lines that all
 * start invisible. Only the widgets are made here; what a click does is not decided in these
 * builders.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyShopNodes;
using O = Tarvex.LobbyOptionNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The options window "UI/Window/UIWindowLobbyOption" (sound switch, the two versions, cloud save and
/// load, exit, credits) and the credits window "UI/Window/UIWindowLobbyProducer" (a darkened screen,
/// the stage the characters stand on, two credit lines) for the 1280 × 720 design screen.
/// </summary>
public static class LobbyOptionContent
{
    /// <summary>The options pop over the lobby's menus; the credits over the options.</summary>
    public const int OptionDepth = 60;
    public const int ProducerDepth = 80;

    /// <summary>Screen pixels per world unit on the credits' stage: battle art is drawn at 100 a unit and the character stands at half scale, so it shows at twice its battle size.</summary>
    public const float StageScale = 400f;

    /// <summary>
    /// Read from the shop's palette on each use, so a colour change there shows in these windows
    /// too.
    /// </summary>
    private static Color Ink => LobbyShopSprites.Ink;
    private static Color Amber => LobbyShopSprites.Amber;

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        LobbyShopSprites.Register(rt.Rendering.Sprites);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyOption, OptionDepth, BuildOption, attach);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyProducer, ProducerDepth, BuildProducer, attach);
    }

    private static void BuildOption(GameObject go)
    {
        WindowContent.Dim(go, 0.6f);
        var bg = LobbyShopContent.Pic(go, O.BG, N.FrameSprite, 640, O.BGHeight, Vector2.Zero, 1);
        bg.Type = UISpriteType.Sliced;
        // The frame takes taps that miss a control, so they do not reach what lies below the
        // window.
        UITools.AddCollider(bg.GameObject);
        // From here on everything is a child of the frame, so positions count from its centre and
        // move with it. The close button, for example, ends at 292 + 28 = 320, flush with the
        // right edge of the 640 wide frame.
        var b = bg.GameObject;

        var title = LobbyShopContent.Caption(b, "Title", "text_ui_options", 34, 500, 48, new Vector2(0f, 200f), 5);
        title.Color = Amber;
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = Ink;
        var header = WindowContent.Sprite(b, "Header", WindowSprites.Header, 560, 10, new Vector2(0f, 168f), 2);
        header.Type = UISpriteType.Sliced;
        var close = LobbyShopContent.Pic(b, "Close", N.CloseSprite, 56, 56, new Vector2(292f, 222f), 8);
        UITools.AddCollider(close.GameObject);
        close.GameObject.AddComponent<UIButton>();

        // the sound row: icon, caption and the switch, one click target
        var row = LobbyShopContent.Pic(b, "Sound", N.LineSprite, 540, 76, new Vector2(0f, 110f), 3);
        row.Type = UISpriteType.Sliced;
        UITools.AddCollider(row.GameObject);
        var toggle = row.GameObject.AddComponent<UIToggle>();
        // Unlike the medal tabs, this toggle is given no group: it is a single switch and has to
        // be able to go off with nothing else turning on.
        toggle.OptionCanBeNone = true;
        // The template starts switched on and reads no saved setting.
        toggle.StartsActive = true;
        LobbyShopContent.Pic(row.GameObject, "Icon", LobbyShopSprites.SoundIcon, 44, 44, new Vector2(-220f, 0f), 4).Color = Amber;
        // The box spans x from -180 to 80, between the icon, which ends at -198, and the switch,
        // which starts at 152.
        var sound = LobbyShopContent.Caption(row.GameObject, "Label", "text_ui_option_sound", 28, 260, 50, new Vector2(-50f, 0f), 5);
        sound.Alignment = UITextAlignment.Left;
        LobbyShopContent.Pic(row.GameObject, "Off", N.SwitchSprite, 96, 48, new Vector2(200f, 0f), 4);
        // "On" has the same size and place as "Off" and lies one depth above it, so the toggle
        // need only show or hide "On". Move or resize the two together.
        toggle.ActiveSprite = LobbyShopContent.Pic(row.GameObject, "On", N.SwitchOnSprite, 96, 48, new Vector2(200f, 0f), 5);

        // Neither version line gets a caption key, unlike the title and the buttons, so its text
        // has to be set at run time.
        var cur = WindowContent.Label(b, "VisionCur", 24, 540, 34, new Vector2(0f, 40f), 5);
        cur.Alignment = UITextAlignment.Center;
        var latest = WindowContent.Label(b, "VisionNew", 24, 540, 34, new Vector2(0f, 6f), 5);
        latest.Alignment = UITextAlignment.Center;
        latest.Color = new Color(0.75f, 0.8f, 0.74f);

        // The four buttons form two columns. Each is 250 wide and centred at 140 either side, so
        // it spans 15 to 265, leaving a gap of 30 in the middle.
        Button(b, "DataSave", WindowSprites.ButtonOK, "text_ui_option_cloud_save", new Vector2(-140f, -80f));
        Button(b, "DataLoad", WindowSprites.ButtonOK, "text_ui_option_cloud_load", new Vector2(140f, -80f));
        Button(b, "Exit", WindowSprites.ButtonCancel, "text_ui_option_exit", new Vector2(-140f, -180f));
        Button(b, "Producer", WindowSprites.ButtonCancel, "text_ui_option_credits", new Vector2(140f, -180f));
    }

    private static void Button(GameObject parent, string name, string sprite, string key, Vector2 pos)
    {
        var button = WindowContent.Button(parent, name, sprite, pos);
        var bg = button.GameObject.GetComponent<UIWidget>()!;
        bg.Depth = 4;
        bg.Width = 250;
        // The caption is found by the name "Label", which WindowContent.Button must give its
        // child; without it this line throws when the window is built.
        var label = button.Transform.Find("Label")!.GameObject;
        // The label has to stay above the button's own picture at depth 4, or its text would be
        // covered.
        label.GetComponent<UIWidget>()!.Depth = 6;
        var caption = label.GetComponent<UILabel>()!;
        caption.FontSize = 26;
        caption.Effect = UILabelEffect.Outline;
        caption.EffectColor = Ink;
        label.AddComponent<LobbyCaption>().Key = key;
        // Leaves the button showing, whatever state it was created in.
        button.GameObject.SetActive(true);
    }

    private static void BuildProducer(GameObject go)
    {
        var dim = UITools.AddWidget<UIColorRect>(go, O.ProducerMain, Screen.Width, Screen.Height, 0);
        dim.Color = new Color(0f, 0f, 0f, 1f);
        // With this, the hidden stand and both names at zero alpha, the window opens showing
        // nothing until something raises these values.
        dim.Alpha = 0f;
        // a bare widget takes the click: a button would tint the dim it sat on
        var touch = UITools.AddWidget<UIWidget>(go, O.ProducerTouch, Screen.Width, Screen.Height, 1);
        UITools.AddCollider(touch.GameObject);
        // The touch area is as large as the screen and lies above the dim, so a click counts
        // anywhere.
        touch.GameObject.AddComponent<UIButton>();

        var stage = UITools.AddChild(go, O.ProducerStage);
        // The stage's origin is 110 above the bottom of the 720 high screen (-250 against -360).
        // Under the scale set next, a child moved by 1 shifts 400 pixels.
        stage.Transform.LocalPosition = new Vector3(0f, -250f, 0f);
        stage.Transform.LocalScale = Vector3.One * StageScale;
        var stand = UITools.AddChild(stage, "ProducerChar");
        stand.SetActive(false);

        // At font size 40 with spacing 8, two lines need about 88 of the 110 height. Longer text
        // shrinks to fit, so it does not run into the second label below.
        var name1 = WindowContent.Label(go, O.Name1, 40, 1100, 110, new Vector2(0f, 250f), 10);
        name1.Alignment = UITextAlignment.Center;
        name1.Overflow = UILabelOverflow.ShrinkContent;
        name1.SpacingY = 8;
        name1.Effect = UILabelEffect.Outline;
        name1.EffectColor = Ink;
        name1.Alpha = 0f;
        var name2 = WindowContent.Label(go, O.Name2, 34, 1100, 50, new Vector2(0f, 160f), 10);
        name2.Alignment = UITextAlignment.Center;
        name2.Overflow = UILabelOverflow.ShrinkContent;
        name2.Color = new Color(0.85f, 0.88f, 0.84f);
        name2.Alpha = 0f;
    }
}
