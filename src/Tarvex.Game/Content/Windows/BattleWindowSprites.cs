/*
 * Describes the battle windows' pictures as drawing callbacks and registers them by name in the
 * window atlas. Register passes each name, canvas size, callback and optional slicing border to
 * Add, which skips names the atlas already has. Callbacks paint from back to front, usually a dark
 * outline first and smaller coloured shapes over it, so the order of calls within one matters.
 * Pictures that differ only in colour, level or direction share the helpers Bar, Deck, KillBadge
 * and Arrow. BattleWindowContent calls Register before it registers the windows that use these
 * names.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>The battle windows' pictures, drawn into the shared window atlas: pad, fire button, gauges, banners.</summary>
public static class BattleWindowSprites
{
    /// <summary>
    /// The atlas is shared with other windows, so a name must be unique across all of them: Add
    /// silently ignores one that is already taken.
    /// </summary>
    public const string Atlas = WindowSprites.Atlas;

    /// <summary>
    /// Completed with a level from 1 to KillLevels, as in ui_kill_Lv3.
    /// </summary>
    public const string KillPrefix = "ui_kill_Lv";
    public const string GaugeBgAngry = "ui_gauge_bg_angry";
    public const string GaugeDeckAngry = "ui_gauge_deck_angry";
    public const string GaugeBgWhite = "ui_gauge_bg_white";
    public const string GaugeDeckWhite = "ui_gauge_deck_white";
    public const string Pause1 = "ui_bt_image_pause1";
    public const string Pause2 = "ui_bt_image_pause2";
    public const string GaugeHP = "ui_gauge_hp";
    public const string GaugeBack = "ui_gauge_back";
    public const string PadLeft = "ui_pad_left";
    public const string PadRight = "ui_pad_right";
    public const string RoundButton = "ui_bt_round";
    public const string FaceGun = "ui_bt_gun";
    public const string FacePistol = "ui_bt_pistol";
    public const string Flash = "ui_bt_flash";
    public const string Muzzle = "ui_muzzle";
    /// <summary>
    /// Both casing names come from BattleWindowNodes, so code that picks a casing through that
    /// class and the drawing registered here use the same string.
    /// </summary>
    public const string CaseGun = BattleWindowNodes.CaseGunSprite;
    public const string CasePistol = BattleWindowNodes.CasePistolSprite;
    public const string FuryDot = "ui_fury_dot";
    public const string FuryDotBack = "ui_fury_dot_back";
    public const string Jump = "ui_bt_jump";
    public const string Bombing = "ui_bt_bombing";
    public const string Coin = "ui_coin";
    public const string BossTag = "ui_boss_tag";
    public const string Banner = "ui_result_banner";
    public const string BackupFrame = "ui_backup_frame";
    public const string BackupFill = "ui_backup_fill";

    /// <summary>
    /// Sets how many badges are registered and also scales their colour. It must stay above 1,
    /// because KillBadge divides by KillLevels - 1.
    /// </summary>
    public const int KillLevels = 6;

    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    private static readonly Color Olive = new(0.3f, 0.34f, 0.24f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Fury = Color.FromBytes(255, 62, 62, 255);
    private static readonly Color Steel = new(0.55f, 0.58f, 0.6f);

    /// <summary>
    /// Can be called again on the same registry without adding duplicates, since Add checks each
    /// name first.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        for (int k = 1; k <= KillLevels; k++)
        {
            // A for loop has a single k shared by its lambdas, and a callback that runs after the
            // loop would see 7. The copy gives each badge its own level.
            int level = k;
            Add(sprites, KillPrefix + level, 260, 90, c => KillBadge(c, level));
        }
        // The angry and white fills have equal canvases and borders, as do the angry and white
        // decks below, so a gauge can change its sprite name without a new layout.
        Add(sprites, GaugeBgAngry, 16, 16, c => Bar(c, Fury), (4, 4, 4, 4));
        Add(sprites, GaugeBgWhite, 16, 16, c => Bar(c, new Color(0.95f, 0.95f, 0.92f)), (4, 4, 4, 4));
        Add(sprites, GaugeHP, 16, 16, c => Bar(c, Color.FromBytes(228, 72, 49, 255)), (4, 4, 4, 4));
        // The border of 8 and 6 encloses the corner radius of 6, leaving a stretchable middle of 8
        // × 4 in the 24 × 16 canvas.
        Add(sprites, GaugeDeckAngry, 24, 16, c => Deck(c, Fury), (8, 6, 8, 6));
        Add(sprites, GaugeDeckWhite, 24, 16, c => Deck(c, Khaki), (8, 6, 8, 6));
        Add(sprites, GaugeBack, 24, 16, c => Deck(c, Outline), (8, 6, 8, 6));
        Add(sprites, Pause1, 48, 48, c =>
        {
            c.Rect(12, 8, 9, 32, Outline);
            c.Rect(27, 8, 9, 32, Outline);
            c.Rect(14, 10, 5, 28, Color.White);
            c.Rect(29, 10, 5, 28, Color.White);
        });
        Add(sprites, Pause2, 48, 48, c =>
        {
            // A triangle pointing right, on the same 48 × 48 canvas as Pause1, so either picture
            // fits the same icon widget.
            c.Polygon(Outline, new(12, 6), new(42, 24), new(12, 42));
            c.Polygon(Amber, new(15, 11), new(37, 24), new(15, 37));
        });
        Add(sprites, RoundButton, 64, 64, c =>
        {
            c.Circle(new Vector2(32, 32), 31, Outline, 32);
            c.Circle(new Vector2(32, 32), 28, Olive, 32);
            // The centre is 2 lower than that of the circles beneath, which leaves the olive ring
            // 6 thick at the top and 2 at the bottom and gives the button a raised look.
            c.Circle(new Vector2(32, 30), 24, new Color(0.38f, 0.43f, 0.3f), 32);
        });
        Add(sprites, PadLeft, 64, 64, c => Arrow(c, left: true));
        Add(sprites, PadRight, 64, 64, c => Arrow(c, left: false));
        // the canvas runs y up: grips and magazines hang below the barrel
        Add(sprites, FaceGun, 96, 64, c =>
        {
            c.Rect(6, 28, 70, 14, Outline);
            c.Rect(76, 32, 16, 6, Outline);
            c.Rect(18, 8, 12, 22, Outline);
            c.Rect(44, 12, 10, 18, Outline);
            c.Rect(9, 31, 64, 8, Steel);
            c.Rect(21, 11, 6, 18, Steel);
            c.Rect(47, 15, 4, 14, Steel);
        });
        Add(sprites, FacePistol, 64, 64, c =>
        {
            c.Rect(10, 34, 44, 14, Outline);
            c.Rect(14, 10, 14, 26, Outline);
            c.Rect(13, 37, 38, 8, Steel);
            c.Rect(17, 13, 8, 22, Steel);
        });
        Add(sprites, Flash, 64, 64, c =>
        {
            // Both circles are translucent, so the button's face still shows through when the
            // flash is laid over it.
            c.Circle(new Vector2(32, 32), 31, new Color(1f, 0.95f, 0.7f, 0.55f), 32);
            c.Circle(new Vector2(32, 32), 22, new Color(1f, 1f, 0.9f, 0.7f), 32);
        });
        Add(sprites, Muzzle, 48, 32, c =>
        {
            c.Polygon(Amber, new(0, 16), new(30, 2), new(48, 16), new(30, 30));
            c.Polygon(new Color(1f, 0.95f, 0.6f), new(6, 16), new(28, 8), new(38, 16), new(28, 24));
        });
        Add(sprites, CaseGun, 10, 22, c =>
        {
            c.Rect(0, 0, 10, 22, Outline);
            c.Rect(2, 2, 6, 18, Amber);
        });
        // Smaller than the 10 × 22 gun casing. The casing widget is built at that larger size, so
        // switching it to this picture also needs a new widget size to keep the proportions.
        Add(sprites, CasePistol, 8, 14, c =>
        {
            c.Rect(0, 0, 8, 14, Outline);
            c.Rect(2, 2, 4, 10, Amber);
        });
        Add(sprites, FuryDot, 14, 20, c =>
        {
            c.RoundedRect(0, 0, 14, 20, 4, Outline);
            c.RoundedRect(2, 2, 10, 16, 3, Fury);
        });
        // Has the same canvas, outline and inner shape as FuryDot and differs only in colour, so a
        // lit dot covers it exactly.
        Add(sprites, FuryDotBack, 14, 20, c =>
        {
            c.RoundedRect(0, 0, 14, 20, 4, Outline);
            c.RoundedRect(2, 2, 10, 16, 3, new Color(0.25f, 0.2f, 0.2f));
        });
        Add(sprites, Jump, 64, 64, c =>
        {
            // With y running up, the tip at y 58 makes the arrow point upward.
            c.Polygon(Outline, new(32, 58), new(58, 30), new(42, 30), new(42, 8), new(22, 8), new(22, 30), new(6, 30));
            c.Polygon(Color.White, new(32, 53), new(51, 33), new(39, 33), new(39, 11), new(25, 11), new(25, 33), new(13, 33));
        });
        Add(sprites, Bombing, 64, 64, c =>
        {
            c.Polygon(Outline, new(32, 4), new(40, 26), new(62, 34), new(40, 38), new(34, 60), new(28, 38), new(4, 34), new(24, 26));
            c.Polygon(Steel, new(32, 10), new(37, 28), new(55, 34), new(37, 36), new(32, 54), new(27, 36), new(10, 34), new(27, 28));
        });
        Add(sprites, Coin, 32, 32, c =>
        {
            c.Circle(new Vector2(16, 16), 15, Outline);
            c.Circle(new Vector2(16, 16), 12, Amber);
            c.Rect(14, 9, 4, 14, new Color(0.8f, 0.55f, 0.2f));
        });
        Add(sprites, BossTag, 80, 32, c =>
        {
            c.RoundedRect(0, 0, 80, 32, 8, Outline);
            c.RoundedRect(3, 3, 74, 26, 6, Color.FromBytes(236, 197, 63, 255));
            c.Rect(12, 10, 56, 4, Outline);
            c.Rect(12, 18, 40, 4, Outline);
        });
        Add(sprites, Banner, 64, 32, c =>
        {
            c.RoundedRect(0, 0, 64, 32, 6, Outline);
            c.RoundedRect(3, 3, 58, 26, 5, Olive);
            // The stripe fills y 12 to 20, exactly what the 12-unit borders leave of the 32
            // height, so it is the part that stretches. On a banner 130 tall it becomes 130 - 24 =
            // 106 high.
            c.Rect(3, 12, 58, 8, Khaki);
        }, (12, 12, 12, 12));
        Add(sprites, BackupFrame, 48, 64, c =>
        {
            c.RoundedRect(0, 0, 48, 64, 8, Outline);
            c.RoundedRect(3, 3, 42, 58, 6, Olive);
        }, (10, 10, 10, 10));
        Add(sprites, BackupFill, 16, 16, c => Bar(c, new Color(0.35f, 0.7f, 1f)), (4, 4, 4, 4));
    }

    // a stencilled plate: darker and redder as the streak grows, with one chevron per level
    private static void KillBadge(ShapeCanvas c, int level)
    {
        // Runs from 0 at level 1 to 1 at the top level; the cast keeps the division from being
        // done in integers. The body goes from (0.62, 0.56, 0.38), the khaki tone, to (0.52, 0.16,
        // 0.13).
        float t = (level - 1) / (float)(KillLevels - 1);
        var body = new Color(0.62f - 0.1f * t, 0.56f - 0.4f * t, 0.38f - 0.25f * t);
        c.Polygon(Outline, new(0, 45), new(30, 0), new(230, 0), new(260, 45), new(230, 90), new(30, 90));
        c.Polygon(body, new(8, 45), new(34, 6), new(226, 6), new(252, 45), new(226, 84), new(34, 84));
        for (int i = 0; i < level; i++)
        {
            // Centres the chevrons on x = 130, the middle of the 260 canvas, at steps of 28. Level
            // 3 gives 102, 130 and 158; level 6 runs from 60 to 200, so the outlines reach 48 and
            // 212 and still fit on the plate.
            float x = 130 - (level - 1) * 14 + i * 28;
            c.Polygon(Outline, new(x - 12, 30), new(x, 18), new(x + 12, 30), new(x + 12, 40), new(x, 28), new(x - 12, 40));
            c.Polygon(Amber, new(x - 9, 31), new(x, 22), new(x + 9, 31), new(x + 9, 35), new(x, 27), new(x - 9, 35));
        }
        c.Rect(40, 56, 180, 8, Outline);
    }

    private static void Bar(ShapeCanvas c, Color fill)
    {
        c.Rect(0, 0, 16, 16, fill);
        // The pale strip is as thick as the 4-unit border its callers pass, so slicing keeps it 4
        // thick whatever the bar's height. The sizes are fixed to a 16 × 16 canvas.
        c.Rect(0, 0, 16, 4, new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>
    /// Outline and rim take 2 units each, and that total of 4 matches the margin Gauge leaves round
    /// the bar. With Outline passed as the rim the two merge into one dark edge. Expects a 24 × 16
    /// canvas.
    /// </summary>
    private static void Deck(ShapeCanvas c, Color rim)
    {
        c.RoundedRect(0, 0, 24, 16, 6, Outline);
        c.RoundedRect(2, 2, 20, 12, 5, rim);
        c.RoundedRect(4, 4, 16, 8, 3, new Color(0.1f, 0.1f, 0.1f));
    }

    private static void Arrow(ShapeCanvas c, bool left)
    {
        c.Circle(new Vector2(32, 32), 31, Outline, 32);
        c.Circle(new Vector2(32, 32), 28, Olive, 32);
        // The right arrow mirrors the left one about x = 32: the tip moves from 16 to 48 and the
        // base from 42 to 22, while the heights stay the same.
        Vector2 a = left ? new(16, 32) : new(48, 32), b = left ? new(42, 14) : new(22, 14), d = left ? new(42, 50) : new(22, 50);
        c.Triangle(a, b, d, Color.White);
    }

    /// <summary>
    /// The first registration of a name wins; a later one with another drawing or size is ignored.
    /// Leaving out the border passes four zeros, for pictures that are not sliced.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw, border));
    }
}
