/*
 * Builds the widget trees of the six battle windows and registers each with its panel depth.
 * Control starts in Register, which first registers the pictures and then hands one builder per
 * window, with the caller's attach, to WindowContent.RegisterWindow. A builder receives the
 * window's GameObject and hangs named children on it; fixed captions are written here, while
 * counters, names and values stay unfilled. Parts that depend on the state of the battle start
 * either inactive or with alpha 0, and code that shows them has to undo the same switch. No
 * mutable state is kept between calls; the small helpers at the end of each section share sizes,
 * depths and alignment.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.BattleWindowNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The battle windows "UI/Window/UIWindowGameHud", "…GameBottom", "…GamePause", "…GameResult",
/// "…GameSkill" and "…GameSpawn", laid out for the 1280 × 720 design screen. The battle puts each
/// window's behaviour on its template through <c>attach</c>, finding the widgets by their names.
/// </summary>
public static class BattleWindowContent
{
    /// <summary>Panel depths: the bars sit under the shared windows, the result over the bars, the pause over all of them.</summary>
    public const int BottomDepth = 20;
    /// <summary>
    /// At 22 and 24 the skill and spawn windows fall between the bottom bar at 20 and the HUD at
    /// 30. A new window needs a number inside the right gap to keep that order.
    /// </summary>
    public const int SkillDepth = 22;
    public const int SpawnDepth = 24;
    public const int HudDepth = 30;
    public const int ResultDepth = 60;
    public const int PauseDepth = 70;

    /// <summary>
    /// Has the same channel values as Outline in BattleWindowSprites, so outlined text matches the
    /// drawn rims. They are separate constants: changing one leaves the other behind.
    /// </summary>
    private static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);

    /// <summary>
    /// Names the same six windows that Register adds, though in another order. Neither list is
    /// derived from the other, so a window added to one must be added to the other by hand.
    /// </summary>
    public static readonly eUIWindowType[] Types =
    [
        eUIWindowType.UIWindowGameHud, eUIWindowType.UIWindowGameBottom, eUIWindowType.UIWindowGamePause,
        eUIWindowType.UIWindowGameResult, eUIWindowType.UIWindowGameSkill, eUIWindowType.UIWindowGameSpawn,
    ];

    /// <summary>
    /// Both arguments are checked before anything is registered, so a null leaves neither pictures
    /// nor windows half set up.
    /// </summary>
    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        // Comes before the windows so that the picture names used by the builders are already in
        // the atlas whenever a builder runs. Frames, buttons and dots named through WindowSprites
        // are not added by this call.
        BattleWindowSprites.Register(rt.Rendering.Sprites);
        Add(rt, attach, eUIWindowType.UIWindowGameBottom, BottomDepth, BuildBottom);
        Add(rt, attach, eUIWindowType.UIWindowGameHud, HudDepth, BuildHud);
        Add(rt, attach, eUIWindowType.UIWindowGamePause, PauseDepth, BuildPause);
        Add(rt, attach, eUIWindowType.UIWindowGameResult, ResultDepth, BuildResult);
        Add(rt, attach, eUIWindowType.UIWindowGameSkill, SkillDepth, CardBeltContent.Builder(rt.Rendering.Sprites));
        // Unlike the method groups passed above, Builder does work during this call: it registers
        // the tag and arrow pictures at once, then returns its Build method for later.
        Add(rt, attach, eUIWindowType.UIWindowGameSpawn, SpawnDepth, AllyIndicatorContent.Builder(rt));
    }

    private static void Add(EngineRuntime rt, Action<eUIWindowType, GameObject> attach, eUIWindowType type, int depth, Action<GameObject> build)
        => WindowContent.RegisterWindow(rt, type, depth, build, attach);

    // ---- control bar ----

    private static void BuildBottom(GameObject go)
    {
        // Positions count from the screen's centre with y upward, so the design screen runs from
        // -640 to 640 and from -360 to 360. The pad's origin therefore lies 10 units above the
        // bottom edge.
        var pad = UITools.AddChild(go, N.MoveCtrl);
        pad.Transform.LocalPosition = new Vector3(-470f, -350f, 0f);
        var area = UITools.AddWidget<UIWidget>(pad, "TouchArea", 340, 220, 0);
        // With the pivot at the bottom the area rises from the pad's origin: it covers y -350 to
        // -130 and x -640 to -300, reaching the left screen edge and enclosing both 130-unit
        // buttons.
        area.Pivot = UIPivot.Bottom;
        PadButton(pad, "Btn_L", BattleWindowSprites.PadLeft, N.TagLeft, new Vector2(-85f, 95f));
        PadButton(pad, "Btn_R", BattleWindowSprites.PadRight, N.TagRight, new Vector2(85f, 95f));

        var atk = Pic(go, N.BtnAtk, BattleWindowSprites.RoundButton, 180, 180, new Vector2(530f, -245f), 4);
        UITools.AddCollider(atk.GameObject);
        atk.GameObject.AddComponent<UIButton>();
        // Lies at depth 9, over the weapon face, muzzle and casing, and stays active but
        // transparent, so raising its alpha is enough to flash the button.
        var flash = Pic(atk.GameObject, "Pressed", BattleWindowSprites.Flash, 180, 180, Vector2.Zero, 9);
        flash.Alpha = 0f;
        Pic(atk.GameObject, "Gun", BattleWindowSprites.FaceGun, 120, 80, new Vector2(6f, 0f), 6);
        // Shares the centre of the button with the gun face at the same depth, so only one of the
        // two should be active; the gun is the starting choice.
        Pic(atk.GameObject, "Pistol", BattleWindowSprites.FacePistol, 80, 80, Vector2.Zero, 6).GameObject.SetActive(false);
        Pic(atk.GameObject, "Muzzle0", BattleWindowSprites.Muzzle, 48, 32, new Vector2(-78f, 8f), 7).GameObject.SetActive(false);
        Pic(atk.GameObject, "Muzzle1", BattleWindowSprites.Muzzle, 40, 28, new Vector2(-74f, 2f), 7).GameObject.SetActive(false);
        Pic(atk.GameObject, "Cartrige", BattleWindowSprites.CaseGun, 10, 22, Vector2.Zero, 8).GameObject.SetActive(false);

        var jump = Pic(go, N.BtnJump, BattleWindowSprites.Jump, 110, 110, new Vector2(350f, -285f), 4);
        UITools.AddCollider(jump.GameObject);
        jump.GameObject.AddComponent<UIButton>();

        var ammo = WindowContent.Label(go, N.ShootCount, 24, 360, 32, new Vector2(0f, -300f), 5);
        ammo.Alignment = UITextAlignment.Center;
        var shield = WindowContent.Label(go, N.Shield, 22, 360, 30, new Vector2(0f, -334f), 5);
        shield.Alignment = UITextAlignment.Center;

        var fury = UITools.AddChild(go, N.Fury);
        fury.Transform.LocalPosition = new Vector3(-10f, -262f, 0f);
        for (int i = 0; i < N.FuryDots; i++)
        {
            // Centres the row on its parent for odd and even counts alike. With 5 dots x runs -30,
            // -15, 0, 15, 30; with 4 it runs -22.5 to 22.5, which is why the division is by 2f and
            // not 2. Dots are 14 wide, so the step of 15 leaves a gap of 1.
            float x = (i - (N.FuryDots - 1) / 2f) * 15f;
            Pic(fury, "Back" + i, BattleWindowSprites.FuryDotBack, 14, 20, new Vector2(x, 0f), 3);
            // Covers the dark dot at the same spot one depth lower, so hiding this one uncovers
            // the empty look. The name ends in a zero-based index.
            Pic(fury, N.FuryDot + i, BattleWindowSprites.FuryDot, 14, 20, new Vector2(x, 0f), 4);
        }
        // The place is fixed and does not follow the row's length. The label's left edge is at
        // 150; a row of 21 dots ends at 147, and 22 would run into it.
        var furyValue = WindowContent.Label(go, N.FuryValue, 22, 80, 28, new Vector2(190f, -262f), 5);
        furyValue.Alignment = UITextAlignment.Left;
        furyValue.Color = Color.FromBytes(255, 62, 62, 255);

        var fire = Pic(go, N.BtnFire, BattleWindowSprites.RoundButton, 120, 120, new Vector2(560f, -60f), 4);
        UITools.AddCollider(fire.GameObject);
        fire.GameObject.AddComponent<UIButton>();
        Pic(fire.GameObject, "Sprite_FireIcon", BattleWindowSprites.Bombing, 72, 72, Vector2.Zero, 5);
        var blink = Pic(fire.GameObject, "Sprite_FireBlink", BattleWindowSprites.Flash, 120, 120, Vector2.Zero, 7);
        blink.Alpha = 0f;
        // Hangs below the button in the gap above the attack button: the label covers y -149 to
        // -123, between this button's lower edge at -120 and the other's upper edge at -155.
        // Moving or resizing either button closes that gap.
        var fireLabel = WindowContent.Label(fire.GameObject, "Label_Fire", 18, 200, 26, new Vector2(0f, -76f), 6);
        fireLabel.Alignment = UITextAlignment.Center;
        // Depth 8 keeps the countdown above the blink at 7, so the number stays readable during a
        // flash.
        var cool = WindowContent.Label(fire.GameObject, "Label_FireCoolTime", 22, 110, 30, new Vector2(0f, 0f), 8);
        cool.Alignment = UITextAlignment.Center;
    }

    /// <summary>
    /// Makes one direction button. The tag is set apart from the object's name, so a press can be
    /// told left from right by the tag alone.
    /// </summary>
    private static void PadButton(GameObject pad, string name, string sprite, string tag, Vector2 pos)
    {
        var s = Pic(pad, name, sprite, 130, 130, pos, 2);
        s.GameObject.Tag = tag;
        UITools.AddCollider(s.GameObject);
        s.GameObject.AddComponent<UIButton>();
    }

    // ---- top bar ----

    private static void BuildHud(GameObject go)
    {
        Gauge(go, "BossHP", BattleWindowSprites.GaugeBack, BattleWindowSprites.GaugeHP, 420, 24, new Vector2(0f, 326f));
        Gauge(go, "BossFury", BattleWindowSprites.GaugeDeckWhite, BattleWindowSprites.GaugeBgWhite, 420, 14, new Vector2(0f, 302f));
        // The right edge is at -222, which leaves 8 units before the boss gauge's deck begins at
        // -214.
        var tag = Pic(go, N.BossTag, BattleWindowSprites.BossTag, 80, 32, new Vector2(-262f, 326f), 6);
        tag.GameObject.SetActive(false);

        var bay = UITools.AddChild(go, "Bay");
        bay.Transform.LocalPosition = new Vector3(-560f, 326f, 0f);
        Pic(bay, "Coin", BattleWindowSprites.Coin, 32, 32, Vector2.Zero, 5);
        // The centre at 170 is half the width plus 20, so left-aligned text starts 4 units after
        // the coin's edge at 16. A new width needs a new x to keep that gap.
        var bayLabel = WindowContent.Label(bay, "Label", 26, 300, 34, new Vector2(170f, 0f), 5);
        bayLabel.Alignment = UITextAlignment.Left;
        bayLabel.Color = Amber;

        var pause = Pic(go, N.PauseBtn, WindowSprites.ButtonCancel, 64, 64, new Vector2(596f, 316f), 5);
        pause.Type = UISpriteType.Sliced;
        UITools.AddCollider(pause.GameObject);
        pause.GameObject.AddComponent<UIButton>();
        Pic(pause.GameObject, "Icon", BattleWindowSprites.Pause1, 48, 48, Vector2.Zero, 6);

        var rate = WindowContent.Label(go, N.HuntRate, 24, 300, 30, new Vector2(0f, 272f), 5);
        rate.Alignment = UITextAlignment.Center;
        rate.GameObject.SetActive(false);
        var rank = UITools.AddWidget<UIWidget>(go, N.RankScore, 300, 34, 4);
        rank.Transform.LocalPosition = new Vector3(-470f, 286f, 0f);
        var rankValue = WindowContent.Label(rank.GameObject, "Value", 24, 300, 30, Vector2.Zero, 5);
        rankValue.Alignment = UITextAlignment.Left;
        // Switching off the parent hides the value label with it, so showing the score takes one
        // call on the parent.
        rank.GameObject.SetActive(false);

        var backup = UITools.AddWidget<UIWidget>(go, N.Backup, 96, 128, 4);
        backup.Transform.LocalPosition = new Vector3(-584f, 190f, 0f);
        UITools.AddCollider(backup.GameObject);
        backup.GameObject.AddComponent<UIButton>();
        var bg = Pic(backup.GameObject, "BG", BattleWindowSprites.BackupFrame, 96, 128, Vector2.Zero, 4);
        bg.Type = UISpriteType.Sliced;
        // the backup hero's figure, grey, and over it the same figure in colour that the gauge uncovers from below
        var figure = WindowContent.Sprite(backup.GameObject, LobbyAtlases.Pictures, "BackImg", "", 80, 112, new Vector2(0f, -56f), 5);
        // The bottom pivot at y -56, half of the 112 height, puts the figure's feet on a fixed
        // line and centres it in the frame.
        figure.Pivot = UIPivot.Bottom;
        figure.Grey = true;
        figure.Alpha = 0.7f;
        var fill = WindowContent.Sprite(backup.GameObject, LobbyAtlases.Pictures, "Progress", "", 80, 112, new Vector2(0f, -56f), 6);
        // Box and pivot must stay equal to the grey figure's: only then does a partly filled
        // coloured copy line up with the grey one beneath it.
        fill.Pivot = UIPivot.Bottom;
        var count = WindowContent.Label(backup.GameObject, "Count", 22, 90, 26, new Vector2(0f, -46f), 7);
        count.Alignment = UITextAlignment.Center;
        var pct = WindowContent.Label(backup.GameObject, "Rate", 20, 90, 24, new Vector2(0f, 52f), 7);
        pct.Alignment = UITextAlignment.Center;
        var flash = Pic(backup.GameObject, "Blink", BattleWindowSprites.Flash, 110, 140, Vector2.Zero, 8);
        flash.Alpha = 0f;
        backup.GameObject.SetActive(false);

        var kill = UITools.AddWidget<UIWidget>(go, N.Kill, 260, 90, 10);
        kill.Transform.LocalPosition = new Vector3(0f, 160f, 0f);
        // Starts on the level 1 badge. Badge names are registered for 1 to KillLevels, so there is
        // none for 0. The 260 × 90 size equals the badge's canvas, which avoids scaling.
        Pic(kill.GameObject, "Prefab_KillSprite", BattleWindowSprites.KillPrefix + "1", 260, 90, Vector2.Zero, 11).GameObject.SetActive(false);
        var killLabel = WindowContent.Label(kill.GameObject, "Label", 30, 400, 40, new Vector2(0f, -70f), 12);
        killLabel.Alignment = UITextAlignment.Center;
        // The two labels are hidden through alpha, while the badge above is inactive; showing the
        // streak has to handle both ways. The amber copy lies exactly over this one, at the next
        // depth.
        killLabel.Alpha = 0f;
        var killBlink = WindowContent.Label(kill.GameObject, "BlinkLabel", 30, 400, 40, new Vector2(0f, -70f), 13);
        killBlink.Alignment = UITextAlignment.Center;
        killBlink.Color = Amber;
        killBlink.Alpha = 0f;
    }

    /// <summary>
    /// Makes a deck with a child named Bar. The deck is 8 larger each way, leaving a rim of 4 on
    /// every side: for w = 420 the deck is 428 wide and the bar runs from -210 to 210.
    /// </summary>
    private static void Gauge(GameObject parent, string name, string deck, string bar, int w, int h, Vector2 pos)
    {
        var d = Pic(parent, name, deck, w + 8, h + 8, pos, 4);
        d.Type = UISpriteType.Sliced;
        var b = Pic(d.GameObject, "Bar", bar, w, h, new Vector2(-w / 2f, 0f), 5);
        b.Type = UISpriteType.Sliced;
        // Goes with the x of -w / 2: the left end stays put when the bar's width changes, so the
        // gauge empties towards the left.
        b.Pivot = UIPivot.Left;
    }

    // ---- pause ----

    private static void BuildPause(GameObject go)
    {
        WindowContent.Dim(go, 0.6f);
        var frame = Pic(go, "Frame", WindowSprites.Frame, 620, 420, Vector2.Zero, 1);
        frame.Type = UISpriteType.Sliced;
        // Gives the panel a hit area of its own, so a tap between the buttons lands on the frame.
        UITools.AddCollider(frame.GameObject);
        var header = Pic(go, "Header", WindowSprites.Header, 540, 10, new Vector2(0f, 170f), 2);
        header.Type = UISpriteType.Sliced;
        var pauseWord = WindowContent.Label(go, "Caption", 34, 540, 44, new Vector2(0f, 140f), 5);
        pauseWord.Alignment = UITextAlignment.Center;
        pauseWord.Text = "PAUSE";
        pauseWord.Color = Amber;
        var title = WindowContent.Label(go, N.Title, 26, 540, 40, new Vector2(0f, 90f), 5);
        title.Alignment = UITextAlignment.Center;
        // Keeps a long title inside its 540 × 40 box by shrinking the text.
        title.Overflow = UILabelOverflow.ShrinkContent;
        Shown(WindowContent.Button(go, N.Continue, WindowSprites.ButtonOK, new Vector2(0f, 20f)), "Continue");
        Shown(WindowContent.Button(go, N.Restart, WindowSprites.ButtonCancel, new Vector2(-140f, -70f)), "Restart");
        Shown(WindowContent.Button(go, N.Return, WindowSprites.ButtonCancel, new Vector2(140f, -70f)), "Lobby");

        var sound = Pic(go, N.SoundBtn, WindowSprites.Frame, 260, 60, new Vector2(0f, -150f), 3);
        sound.Type = UISpriteType.Sliced;
        UITools.AddCollider(sound.GameObject);
        var toggle = sound.GameObject.AddComponent<UIToggle>();
        var mark = Pic(sound.GameObject, "Check", WindowSprites.Dot, 30, 30, new Vector2(-96f, 0f), 5);
        mark.Color = Amber;
        // The mark is the picture the toggle shows for its on state, so it has to be created
        // before this assignment.
        toggle.ActiveSprite = mark;
        toggle.OptionCanBeNone = true;
        var soundLabel = WindowContent.Label(sound.GameObject, "Label", 24, 180, 40, new Vector2(24f, 0f), 5);
        soundLabel.Alignment = UITextAlignment.Left;
        soundLabel.Text = "Sound";
    }

    // ---- result ----

    private static void BuildResult(GameObject go)
    {
        WindowContent.Dim(go, 0.35f);
        // a bare widget takes the tap: a button would tint the dim it sat on
        var touchBox = UITools.AddWidget<UIWidget>(go, N.TouchBox, Screen.Width, Screen.Height, 1);
        UITools.AddCollider(touchBox.GameObject);
        touchBox.GameObject.AddComponent<UIButton>();
        Banner(go, N.Win, "MISSION COMPLETE", Amber);
        // Shares the place and depth of the win banner. Both are built inactive, and only one
        // should be switched on.
        Banner(go, N.Lose, "MISSION FAILED", Color.FromBytes(213, 73, 52, 255));
        var touch = WindowContent.Label(go, N.TouchLabel, 24, 500, 32, new Vector2(0f, -90f), 6);
        touch.Alignment = UITextAlignment.Center;
        touch.Text = "Touch to continue";

        // At depth 10 the panel covers the banners, the touch label and the full-screen touch box
        // at depth 1. Its contents start at 12, which has to stay above the panel's own depth.
        var panel = Pic(go, N.Result, WindowSprites.Frame, 700, 460, new Vector2(0f, -10f), 10);
        panel.Type = UISpriteType.Sliced;
        UITools.AddCollider(panel.GameObject);
        var p = panel.GameObject;
        var winPart = UITools.AddChild(p, "ResultWin");
        Caption(winPart, "MISSION COMPLETE", Amber);
        // The win and fail captions occupy the same spot and neither is switched off here, so one
        // of the two parents must be inactive when the panel is shown.
        var failPart = UITools.AddChild(p, "ResultFail");
        Caption(failPart, "MISSION FAILED", Color.FromBytes(213, 73, 52, 255));
        var title = WindowContent.Label(p, "Title", 26, 620, 36, new Vector2(0f, 130f), 12);
        title.Alignment = UITextAlignment.Center;
        title.Overflow = UILabelOverflow.ShrinkContent;
        Row(p, "HireTitle", "Hire", "Hire", 70f);
        Row(p, "InsuaranceTitle", "Insurance", "Insuarance", 30f);
        // Continues the 40-unit steps of the rows above (70, 30, -10) but does not use Row,
        // because this title gets no fixed text here.
        var rewardTitle = WindowContent.Label(p, "RewardTitle", 24, 300, 32, new Vector2(-150f, -10f), 12);
        rewardTitle.Alignment = UITextAlignment.Left;
        var reward = WindowContent.Label(p, "Reward", 24, 300, 32, new Vector2(150f, -10f), 12);
        reward.Alignment = UITextAlignment.Right;
        var line = Pic(p, "Line", WindowSprites.Header, 600, 6, new Vector2(0f, -40f), 12);
        line.Type = UISpriteType.Sliced;
        var calc = WindowContent.Label(p, "Calc", 30, 600, 40, new Vector2(0f, -72f), 12);
        calc.Alignment = UITextAlignment.Center;
        calc.Color = Amber;
        // the buttons sit over the panel, which has its own hit area: they must draw and take taps above it
        Shown(Above(WindowContent.Button(p, "BtnRestart", WindowSprites.ButtonCancel, new Vector2(-200f, -170f)), 13), "Restart");
        Shown(Above(WindowContent.Button(p, "BtnLobby", WindowSprites.ButtonOK, new Vector2(200f, -170f)), 13), "Lobby");
        var ads = Above(WindowContent.Button(p, "Ads", WindowSprites.ButtonOK, new Vector2(0f, -170f)), 13);
        Shown(ads, "+500M");
        // Narrows the button so it fits between its two neighbours. Children inherit the scale:
        // the 20 × 20 lock below is drawn 12 wide and 20 tall.
        ads.Transform.LocalScale = new Vector3(0.6f, 1f, 1f);
        // Depth 15 is one above the button's label, which Above has put at 14.
        var adsLock = Pic(ads.GameObject, "Lock", WindowSprites.Dot, 20, 20, new Vector2(0f, 30f), 15);
        adsLock.GameObject.SetActive(false);
        // Hides the panel as a whole after Shown has activated its buttons. They keep their own
        // active flags, so activating the panel later brings them back, while the lock stays
        // hidden.
        p.SetActive(false);
    }

    /// <summary>
    /// Builds one outcome banner, hidden, with its fixed text. Slicing stretches the 64 × 32
    /// picture to 760 × 130 without distorting the corners.
    /// </summary>
    private static void Banner(GameObject parent, string name, string text, Color color)
    {
        var b = Pic(parent, name, BattleWindowSprites.Banner, 760, 130, new Vector2(0f, 60f), 4);
        b.Type = UISpriteType.Sliced;
        var l = WindowContent.Label(b.GameObject, "Label", 60, 720, 90, Vector2.Zero, 5);
        l.Alignment = UITextAlignment.Center;
        l.Text = text;
        l.Color = color;
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = Ink;
        b.GameObject.SetActive(false);
    }

    private static void Caption(GameObject parent, string text, Color color)
    {
        var l = WindowContent.Label(parent, "Caption", 34, 620, 44, new Vector2(0f, 180f), 12);
        l.Alignment = UITextAlignment.Center;
        l.Text = text;
        l.Color = color;
    }

    /// <summary>
    /// Title and value boxes meet at x = 0, each 300 wide, and their texts align to the outer
    /// edges. Only the title is filled here; valueName is the name of the object that later
    /// receives the value.
    /// </summary>
    private static void Row(GameObject parent, string titleName, string titleText, string valueName, float y)
    {
        var t = WindowContent.Label(parent, titleName, 24, 300, 32, new Vector2(-150f, y), 12);
        t.Alignment = UITextAlignment.Left;
        t.Text = titleText;
        var v = WindowContent.Label(parent, valueName, 24, 300, 32, new Vector2(150f, y), 12);
        v.Alignment = UITextAlignment.Right;
    }

    /// <summary>
    /// Lifts a finished button by setting its background to depth and its label to depth + 1, so 13
    /// gives 13 and 14. Other children keep their depths. A missing background or label is passed
    /// over, but a child named Label must carry a widget.
    /// </summary>
    private static UIButton Above(UIButton button, int depth)
    {
        var bg = button.GameObject.GetComponent<UIWidget>();
        if (bg != null) bg.Depth = depth;
        var label = button.Transform.Find("Label");
        if (label != null) label.GameObject.GetComponent<UIWidget>()!.Depth = depth + 1;
        return button;
    }

    /// <summary>
    /// Activates the button whatever state it arrived in and writes its caption. Without a child
    /// named Label the text is dropped silently; with one, that child must carry a UILabel.
    /// </summary>
    private static void Shown(UIButton button, string text)
    {
        button.GameObject.SetActive(true);
        var label = button.Transform.Find("Label");
        if (label != null) label.GameObject.GetComponent<UILabel>()!.Text = text;
    }

    /// <summary>
    /// Names no atlas; a picture from elsewhere, like the backup figures from
    /// LobbyAtlases.Pictures, has to call the WindowContent.Sprite overload that takes one.
    /// </summary>
    private static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, name, sprite, w, h, pos, depth);
}
