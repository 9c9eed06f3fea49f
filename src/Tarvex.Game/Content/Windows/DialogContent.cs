/*
 * Registers the sprites and the object templates for the dialogs above the fighters and for
 * dropped items. Register adds the sprites first and then ties each resource path to a builder,
 * which makes a new object tree when it is invoked. The builders compose their trees from the
 * small Root, Bar, Sprite and Label helpers and refer to pictures only by atlas and sprite name.
 * Object names such as "HPBar" or "FuryValue" are a contract with the code that looks the parts
 * up, so renaming one here breaks that lookup.
 */
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>
/// The battle's overhead dialogs (a character's name and bars, an item's label, a speech balloon, the
/// enemy-fighter warning) and the drop item, laid out for the 1280 × 720 design screen. The battle
/// puts its own components on them and finds the parts by their names.
/// </summary>
public static class DialogContent
{
    /// <summary>
    /// Paths under which Register files the templates; a caller has to ask for exactly the same
    /// string.
    /// </summary>
    public const string CharInfoPath = "UI/Dialog/CharInfoDialog";
    public const string CharInfoAirPath = "UI/Dialog/CharInfoAirDialog";
    public const string ItemInfoPath = "UI/Dialog/ItemInfoDialog";
    public const string EnemySpawnInfoPath = "UI/Dialog/EnemySpawnInfoDialog";
    public const string BalloonMsgPath = "UI/Dialog/BalloonMsgDialog";
    public const string DropItemPath = "Object/DropItem";

    public const string Atlas = "DialogAtlas";
    /// <summary>
    /// The drop pictures have an atlas of their own because they are shown by a SpriteRenderer on a
    /// plain object, not by a widget in a dialog.
    /// </summary>
    public const string DropAtlas = "SpriteCollections/DropItem";

    public const string BarBG = "dlg_bar_bg";
    public const string BarFill = "dlg_bar_fill";
    public const string Balloon = "dlg_balloon";
    public const string Arrow = "dlg_arrow";
    public const string Warning = "dlg_warning";
    public const string Tag = "dlg_tag";
    public const string FuryIcon = "dlg_fury";

    /// <summary>The drop items' sprites, named by kind.</summary>
    public static readonly string[] DropSprites = ["drop_item_heal", "drop_item_def", "drop_item_bullet"];

    // the warning's fixed line: the hero's own shout about incoming jets
    public const string WarningTextKey = "msg_enemy_bomb";

    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);

    /// <summary>
    /// Passes builders rather than finished objects, so no dialog is built here. The ground and air
    /// name plates share one builder and differ by the root's name and the air flag.
    /// </summary>
    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        RegisterSprites(rt.Rendering.Sprites);
        rt.Resources.RegisterTemplate(CharInfoPath, () => BuildCharInfo("CharInfoDialog", false));
        rt.Resources.RegisterTemplate(CharInfoAirPath, () => BuildCharInfo("CharInfoAirDialog", true));
        rt.Resources.RegisterTemplate(ItemInfoPath, BuildItemInfo);
        rt.Resources.RegisterTemplate(EnemySpawnInfoPath, BuildWarning);
        rt.Resources.RegisterTemplate(BalloonMsgPath, BuildBalloon);
        rt.Resources.RegisterTemplate(DropItemPath, BuildDropItem);
    }

    private static void RegisterSprites(SpriteRegistry sprites)
    {
        // The 5-unit border is just wider than the 4-unit corner radius, so the corners keep their
        // shape when Bar stretches the picture.
        Add(sprites, Atlas, BarBG, 16, 16, c =>
        {
            c.RoundedRect(0, 0, 16, 16, 4, Outline);
            c.RoundedRect(2, 2, 12, 12, 3, new Color(0.2f, 0.2f, 0.2f));
        }, (5, 5, 5, 5));
        // white, so the bar's colour tints it
        Add(sprites, Atlas, BarFill, 8, 8, c => c.Rect(0, 0, 8, 8, Color.White));
        // The border of 16 covers the corner radius of 14. At the balloon's height of 70 that
        // leaves 38 units to stretch between the two borders.
        Add(sprites, Atlas, Balloon, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 14, Outline);
            c.RoundedRect(3, 3, 42, 42, 11, new Color(0.98f, 0.97f, 0.92f));
        }, (16, 16, 16, 16));
        Add(sprites, Atlas, Arrow, 24, 24, c =>
        {
            c.Polygon(Outline, new(0, 24), new(24, 24), new(4, 0));
            // Uses the balloon's own fill colour and runs up to the top edge at y 24, so the arrow
            // has no outline along most of that side and merges with the balloon above it.
            c.Polygon(new Color(0.98f, 0.97f, 0.92f), new(4, 24), new(20, 24), new(6, 5));
        });
        // Three nested plates, each 3 units further in, make a dark edge, a red rim and a darker,
        // slightly transparent middle.
        Add(sprites, Atlas, Warning, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 10, Outline);
            c.RoundedRect(3, 3, 42, 42, 8, Color.FromBytes(176, 38, 30, 255));
            c.RoundedRect(6, 6, 36, 36, 6, Color.FromBytes(40, 14, 12, 235));
        }, (14, 14, 14, 14));
        Add(sprites, Atlas, Tag, 32, 32, c =>
        {
            c.RoundedRect(0, 0, 32, 32, 9, Outline);
            c.RoundedRect(2, 2, 28, 28, 7, new Color(0.12f, 0.14f, 0.12f, 0.9f));
        }, (10, 10, 10, 10));
        Add(sprites, Atlas, FuryIcon, 24, 24, c =>
        {
            c.Circle(new Vector2(12, 12), 11, Outline);
            c.Polygon(Color.FromBytes(255, 62, 62, 255), new(12, 22), new(19, 8), new(12, 12), new(5, 8));
        });

        // Pictures are tied to DropSprites by index: 0 is the kit, 1 the vest, 2 the ammunition
        // box. Reordering that array would put the pictures under the wrong names.
        Add(sprites, DropAtlas, DropSprites[0], 48, 48, c =>
        {
            // a first-aid kit: white case, red cross
            c.RoundedRect(2, 4, 44, 36, 6, Outline);
            c.RoundedRect(5, 7, 38, 30, 4, new Color(0.95f, 0.95f, 0.92f));
            // The handle starts at y 40, exactly on top of the case's outline.
            c.Rect(18, 40, 12, 5, Outline);
            c.Rect(20, 12, 8, 20, Color.FromBytes(214, 48, 40, 255));
            c.Rect(14, 18, 20, 8, Color.FromBytes(214, 48, 40, 255));
        });
        Add(sprites, DropAtlas, DropSprites[1], 48, 48, c =>
        {
            // a vest: olive plates with a dark outline
            c.Polygon(Outline, new(6, 2), new(42, 2), new(44, 36), new(32, 46), new(16, 46), new(4, 36));
            c.Polygon(Color.FromBytes(96, 118, 70, 255), new(9, 5), new(39, 5), new(41, 34), new(31, 43), new(17, 43), new(7, 34));
            c.Rect(15, 12, 18, 16, Color.FromBytes(70, 88, 52, 255));
        });
        Add(sprites, DropAtlas, DropSprites[2], 48, 48, c =>
        {
            // an ammunition box with a brass round on its lid
            c.RoundedRect(3, 3, 42, 30, 4, Outline);
            c.RoundedRect(6, 6, 36, 24, 3, Color.FromBytes(88, 96, 60, 255));
            c.Rect(10, 33, 28, 10, Outline);
            c.Rect(12, 35, 22, 6, Amber);
            // The darker tip begins at x 34, where the brass ends, and both lie inside the outline
            // with a 2-unit margin above and below.
            c.Rect(34, 35, 4, 6, Color.FromBytes(150, 96, 40, 255));
        });
    }

    /// <summary>
    /// Starts a dialog as an object on the UI layer with a bare widget that carries its size. The
    /// drop item does not use it, since it has no widget.
    /// </summary>
    private static GameObject Root(string name, int w, int h)
    {
        var go = new GameObject(name) { Layer = UIRoot.DefaultLayer };
        var widget = go.AddComponent<UIWidget>();
        widget.Width = w;
        widget.Height = h;
        return go;
    }

    // name over the bars; the air version stands a little higher so it clears the rotor
    private static GameObject BuildCharInfo(string name, bool air)
    {
        var go = Root(name, GlobalType.HPBarWidth_Big, 60);
        // Added to every part placed directly under the root. Parts inside Fury and BossFury are
        // positioned relative to their parent and already move with it, so adding it there would
        // lift them twice.
        int lift = air ? 10 : 0;
        var label = Label(go, "Name", 18, 260, 24, new Vector2(0, 26 + lift), 4);
        label.Alignment = UITextAlignment.Center;
        var text = Label(go, "Text", 18, 320, 24, new Vector2(0, 70 + lift), 4);
        text.Alignment = UITextAlignment.Center;
        // The extra line above the name starts hidden, as do both fury gauges; the name and the
        // two bars start visible.
        text.GameObject.SetActive(false);
        Bar(go, "HPBar", new Vector2(0, 6 + lift), StaticColor.HPBarFill);
        // The bars are 16 apart and their backings 19 high, so the backings overlap by 3 units.
        // The 15-unit fills are drawn at a higher depth and stay 1 unit apart.
        Bar(go, "DelayBar", new Vector2(0, -10 + lift), Color.White);

        // Sits at the same height as the name, so code that shows it has to reckon with the two
        // overlapping.
        var fury = UITools.AddWidget<UIWidget>(go, "Fury", 120, 24, 4);
        fury.Transform.LocalPosition = new Vector3(0, 26 + lift, 0);
        Sprite(fury.GameObject, "Icon", Atlas, FuryIcon, 22, 22, new Vector2(-40, 0), 5);
        var furyValue = Label(fury.GameObject, "FuryValue", 20, 80, 24, new Vector2(10, 0), 6);
        furyValue.Color = Color.FromBytes(255, 62, 62, 255);
        fury.GameObject.SetActive(false);

        // a boss's gauge sits over its name, clear of the head below the bars
        var bossFury = Sprite(go, "BossFury", Atlas, FuryIcon, 22, 22, new Vector2(-30, 48 + lift), 5);
        // A child of the icon, so switching the icon on or off takes the value with it.
        var bossValue = Label(bossFury.GameObject, "BossFuryValue", 18, 80, 22, new Vector2(48, 0), 6);
        bossValue.Alignment = UITextAlignment.Left;
        bossFury.GameObject.SetActive(false);
        return go;
    }

    /// <summary>
    /// Builds a backing and a fill, then hands both to a UIProgressBar on their parent.
    /// </summary>
    private static void Bar(GameObject parent, string name, Vector2 pos, Color fill)
    {
        var bar = UITools.AddChild(parent, name);
        bar.Transform.LocalPosition = new Vector3(pos, 0f);
        // Four units wider and higher than the fill, which leaves a 2-unit rim on each side,
        // matching the outline drawn in the backing sprite.
        var bg = Sprite(bar, "BG", Atlas, BarBG, GlobalType.HPBarWidth + 4, 19, Vector2.Zero, 1);
        bg.Type = UISpriteType.Sliced;
        var fg = Sprite(bar, "Fill", Atlas, BarFill, GlobalType.HPBarWidth, 15, Vector2.Zero, 2);
        // Filled mode shows only part of the picture, from one side along the horizontal, so the
        // bar shortens without squeezing the sprite.
        fg.Type = UISpriteType.Filled;
        fg.FillDirection = UIFillDirection.Horizontal;
        fg.Color = fill;
        var progress = bar.AddComponent<UIProgressBar>();
        progress.Foreground = fg;
        progress.Background = bg;
    }

    private static GameObject BuildItemInfo()
    {
        var go = Root("ItemInfoDialog", 150, 30);
        var tag = Sprite(go, "BG", Atlas, Tag, 150, 30, Vector2.Zero, 1);
        tag.Type = UISpriteType.Sliced;
        var name = Label(go, "Name", 18, 140, 26, Vector2.Zero, 2);
        name.Alignment = UITextAlignment.Center;
        name.Color = Color.FromBytes(120, 230, 110, 255);
        // The item, warning and balloon dialogs are returned inactive and must be switched on by
        // their user; the name plates and the drop item are returned active.
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildWarning()
    {
        var go = Root("EnemySpawnInfoDialog", 460, 110);
        var frame = Sprite(go, "Frame", Atlas, Warning, 460, 110, Vector2.Zero, 1);
        frame.Type = UISpriteType.Sliced;
        var text = Label(go, "Text", 24, 420, 40, new Vector2(0, 22), 3);
        text.Alignment = UITextAlignment.Center;
        // Replaces the free resizing set by Label, so a long translation shrinks to fit 420 by 40
        // inside the 460-wide frame.
        text.Overflow = UILabelOverflow.ShrinkContent;
        // The text comes from the string key, which leaves only the Count label for the battle to
        // fill in.
        text.GameObject.AddComponent<UIString>().key = WarningTextKey;
        var count = Label(go, "Count", 44, 120, 50, new Vector2(0, -22), 3);
        count.Alignment = UITextAlignment.Center;
        count.Color = Amber;
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildBalloon()
    {
        var go = Root("BalloonMsgDialog", 300, 70);
        var frame = Sprite(go, "Frame", Atlas, Balloon, 300, 70, Vector2.Zero, 1);
        frame.Type = UISpriteType.Sliced;
        var text = Label(go, "LabelText", 20, 280, 56, Vector2.Zero, 3);
        text.Alignment = UITextAlignment.Center;
        text.Color = new Color(0.1f, 0.1f, 0.1f);
        // Label gives text a dark outline by default; this text is itself dark on a pale balloon,
        // so the outline is taken off.
        text.Effect = UILabelEffect.None;
        // The arrow covers y -56 to -32, and the balloon's bottom rim lies at -35 to -32. At the
        // higher depth the arrow hides the rim there, so the two shapes join.
        Sprite(go, "LArrow", Atlas, Arrow, 24, 24, new Vector2(-120, -44), 2);
        var right = Sprite(go, "RArrow", Atlas, Arrow, 24, 24, new Vector2(120, -44), 2);
        // The picture's tip leans left, so the right arrow is mirrored to lean outwards as well.
        // Both arrows are left active.
        right.Flip = UISpriteFlip.Horizontally;
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildDropItem()
    {
        var go = new GameObject("DropItem");
        var sprite = go.AddComponent<SpriteRenderer>();
        // Starts with the first kind's picture, so an item of another kind needs its sprite set
        // after it is created.
        sprite.SetSprite(DropAtlas, DropSprites[0]);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.48f, 0.48f, 1f);
        // An empty marker half a unit above the item's origin, clear of the box, whose half height
        // is 0.24.
        var dialogPos = new GameObject("DialogPos");
        dialogPos.Transform.SetParent(go.Transform, false);
        dialogPos.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<SortingOderCtrl>().SortingOrderType = eSortingOderType.MeshRenderer;
        return go;
    }

    /// <summary>
    /// Places the widget relative to its parent, and the depth decides what covers what. The image
    /// type is left alone, so callers set Sliced or Filled afterwards.
    /// </summary>
    private static UISprite Sprite(GameObject parent, string name, string atlas, string sprite, int w, int h, Vector2 pos, int depth)
    {
        var s = UITools.AddWidget<UISprite>(parent, name, w, h, depth);
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Transform.LocalPosition = new Vector3(pos, 0f);
        return s;
    }

    /// <summary>
    /// Sets the look shared by the dialogs' labels: free resizing and a thin dark outline. Callers
    /// override single settings on the returned label, which works because the defaults are already
    /// in place.
    /// </summary>
    private static UILabel Label(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = UITools.AddWidget<UILabel>(parent, name, w, h, depth);
        l.FontSize = size;
        l.Overflow = UILabelOverflow.ResizeFreely;
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = new Color(0f, 0f, 0f, 0.9f);
        l.EffectDistance = new Vector2(1, 1);
        l.Transform.LocalPosition = new Vector3(pos, 0f);
        return l;
    }

    /// <summary>
    /// Skips a name its atlas already holds, so registering again keeps the first drawing. It takes
    /// the atlas as an argument because two are filled here.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string atlas, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(atlas, name)) sprites.Add(new SpriteDef(atlas, name, w, h, draw, border));
    }
}
