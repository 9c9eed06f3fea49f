/*
 * Draws the support units window's sprites from plain shapes and registers them under one atlas
 * name. Register passes each name, size, draw callback and optional border to Add, which skips
 * names the registry already holds. Each callback paints in the sprite's own pixels, with the
 * origin at the bottom left and y pointing up, and later shapes cover earlier ones. Hence most
 * pictures start with a dark outline shape and lay smaller ones over it. Button, Chevron, RankIcon
 * and Star hold the drawings that are shared or longer.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyStrategyNodes;

namespace Tarvex.Content.Windows;

/// <summary>The support units window's atlas: frame, rank tabs and their icons, arrows, ability bars, buttons, lock cover and badges.</summary>
public static class LobbyStrategySprites
{
    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    private static readonly Color Olive = new(0.3f, 0.34f, 0.24f);
    /// <summary>
    /// Same value as the Amber in LobbyStrategyContent; change both together to keep labels and
    /// sprites matching.
    /// </summary>
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Steel = new(0.55f, 0.58f, 0.6f);
    private static readonly Color Red = Color.FromBytes(214, 58, 44, 255);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // Three nested shapes, each inset by 3, give a dark rim, a khaki rim and the fill. The
        // border of 16 exceeds the corner radius of 14, so slicing never stretches the curve; keep
        // that relation when changing either number.
        Add(sprites, N.FrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Outline);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.13f, 0.15f, 0.14f, 0.97f));
        }, (16, 16, 16, 16));
        Add(sprites, N.PanelSprite, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 10, Outline);
            c.RoundedRect(2, 2, 44, 44, 9, Olive * new Color(0.7f, 0.7f, 0.7f));
            c.RoundedRect(4, 4, 40, 40, 8, new Color(0.2f, 0.23f, 0.2f));
        }, (12, 12, 12, 12));
        // The lighter band starts at half height. On a 58 high tab the 20 rows between the borders
        // stretch to 30, so row 24 lands at 14 + 10 × 1.5 = 29, still the middle.
        Add(sprites, N.TabSprite, 64, 48, c =>
        {
            c.RoundedRect(0, 0, 64, 48, 12, Outline);
            c.RoundedRect(3, 3, 58, 42, 10, Olive);
            c.RoundedRect(5, 24, 54, 18, 8, Olive * new Color(1.25f, 1.25f, 1.2f));
        }, (14, 14, 14, 14));
        // Same size and border as the plain tab, because it is laid exactly over it and has to
        // line up at every edge.
        Add(sprites, N.TabOnSprite, 64, 48, c =>
        {
            c.RoundedRect(0, 0, 64, 48, 12, Amber);
            c.RoundedRect(4, 4, 56, 40, 9, new Color(0.45f, 0.4f, 0.22f));
            c.RoundedRect(6, 24, 52, 16, 7, new Color(0.58f, 0.5f, 0.26f));
        }, (14, 14, 14, 14));
        for (int r = 0; r < (int)eSupportType.COUNT; r++)
        {
            // A copy for each turn of the loop, because the callback keeps the variable and not
            // its value. Capturing r itself would leave callbacks run after the loop with COUNT,
            // and they would all draw the default star.
            int rank = r;
            Add(sprites, N.RankIcon(rank), 48, 48, c => RankIcon(c, rank));
        }
        Add(sprites, N.NewMarkSprite, 40, 40, c =>
        {
            c.Circle(new Vector2(20, 20), 19, Outline);
            c.Circle(new Vector2(20, 20), 16, Red);
            // an "N"
            c.Line(new(13, 11), new(13, 29), 4, Color.White);
            c.Line(new(27, 11), new(27, 29), 4, Color.White);
            c.Line(new(13, 29), new(27, 11), 4, Color.White);
        });
        Add(sprites, N.PrevSprite, 48, 80, c => Chevron(c, left: true));
        Add(sprites, N.NextArrowSprite, 48, 80, c => Chevron(c, left: false));
        Add(sprites, N.BarBackSprite, 16, 16, c =>
        {
            c.RoundedRect(0, 0, 16, 16, 4, Outline);
            c.RoundedRect(2, 2, 12, 12, 3, new Color(0.1f, 0.11f, 0.1f));
        }, (5, 5, 5, 5));
        // Kept white and light grey because the window tints it through the sprite's colour; a
        // coloured base would muddy the tint. The white strip in the upper half gives the shine.
        Add(sprites, N.BarSprite, 16, 16, c =>
        {
            c.RoundedRect(0, 0, 16, 16, 4, new Color(0.85f, 0.85f, 0.85f));
            c.RoundedRect(1, 8, 14, 6, 3, Color.White);
        }, (5, 5, 5, 5));
        // One flat colour needs no border, since stretching it can't distort anything. The alpha
        // of 0.78 lets the picture underneath show through.
        Add(sprites, N.LockSprite, 16, 16, c => c.Rect(0, 0, 16, 16, new Color(0.02f, 0.03f, 0.03f, 0.78f)));
        Add(sprites, N.PadlockSprite, 64, 64, c =>
        {
            // The shackle is the upper half of a ring. Steel from 12 to 16 inside an outline from
            // 10 to 18 leaves a rim of 2 on both sides, and the body drawn next hides the open
            // ends at y 36.
            c.Ring(new Vector2(32, 36), 10, 18, Outline, 0f, 180f);
            c.Ring(new Vector2(32, 36), 12, 16, Steel, 0f, 180f);
            c.RoundedRect(10, 6, 44, 34, 6, Outline);
            c.RoundedRect(13, 9, 38, 28, 5, Amber);
            c.Circle(new Vector2(32, 26), 5, Outline);
            c.Rect(30, 13, 4, 12, Outline);
        });
        // The five buttons differ only in body colour, so their shape and border stay the same
        // when one replaces another in the row.
        Add(sprites, N.BuySprite, 48, 48, c => Button(c, Color.FromBytes(86, 160, 72, 255)), (16, 16, 16, 16));
        Add(sprites, N.BatchSprite, 48, 48, c => Button(c, Amber), (16, 16, 16, 16));
        Add(sprites, N.BatchingSprite, 48, 48, c => Button(c, new Color(0.36f, 0.4f, 0.38f)), (16, 16, 16, 16));
        Add(sprites, N.UpgradeSprite, 48, 48, c => Button(c, Color.FromBytes(70, 128, 210, 255)), (16, 16, 16, 16));
        Add(sprites, N.MaxSprite, 48, 48, c => Button(c, new Color(0.5f, 0.44f, 0.3f)), (16, 16, 16, 16));
        Add(sprites, N.LineSprite, 8, 4, c => c.Rect(0, 0, 8, 4, Red));
        // The tail hangs below the body, which starts at y 8. The red tail comes last because it
        // has to cut through the body's dark lower rim, from y 8 to 10, to join the two red areas.
        Add(sprites, N.TooltipSprite, 64, 48, c =>
        {
            c.RoundedRect(0, 8, 64, 40, 10, Outline);
            c.Triangle(new(8, 10), new(22, 10), new(6, 0), Outline);
            c.RoundedRect(2, 10, 60, 36, 9, Red);
            c.Triangle(new(10, 12), new(20, 12), new(8, 4), Red);
        }, (14, 14, 14, 12));
        Add(sprites, N.BadgeSprite, 64, 32, c =>
        {
            c.RoundedRect(0, 0, 64, 32, 8, Outline);
            c.RoundedRect(2, 2, 60, 28, 7, Color.FromBytes(86, 160, 72, 255));
        }, (10, 10, 10, 10));
        Add(sprites, N.CloseSprite, 48, 48, c =>
        {
            c.Circle(new Vector2(24, 24), 23, Outline);
            c.Circle(new Vector2(24, 24), 20, Red);
            c.Line(new(15, 15), new(33, 33), 5, Color.White);
            c.Line(new(15, 33), new(33, 15), 5, Color.White);
        });
        // The muzzle points right and the stock and magazine hang below the body. The 2 to 1 shape
        // matches the 40 × 20 at which the window shows it.
        Add(sprites, N.WeaponSprite, 48, 24, c =>
        {
            // a rifle in profile
            c.Rect(2, 11, 36, 6, Outline);
            c.Rect(38, 13, 9, 2, Outline);
            c.Polygon(Outline, new(2, 11), new(10, 11), new(8, 3), new(2, 5));
            c.Rect(20, 5, 5, 7, Outline);
            c.Rect(4, 12, 32, 4, Khaki);
        });
    }

    /// <summary>
    /// Paints a 48 × 48 button with a gloss made from the body colour times 1.25: green 160 becomes
    /// 200. The last strip, rows 22 to 28, covers the gloss's rounded lower edge so that it ends in
    /// a nearly straight line.
    /// </summary>
    private static void Button(ShapeCanvas c, Color body)
    {
        c.RoundedRect(0, 0, 48, 48, 14, Outline);
        c.RoundedRect(3, 3, 42, 42, 11, body);
        c.RoundedRect(5, 24, 38, 18, 9, body * new Color(1.25f, 1.25f, 1.25f));
        c.RoundedRect(5, 22, 38, 6, 3, body);
    }

    private static void Chevron(ShapeCanvas c, bool left)
    {
        // Points are given for the right-hand arrow and mirrored for the left one: the outline's
        // tip at x 46 moves to 48 - 46 = 2. Both arrows therefore follow from one set of numbers.
        Vector2 P(float x, float y) => left ? new Vector2(48 - x, y) : new Vector2(x, y);
        c.Polygon(Outline, P(4, 4), P(20, 4), P(46, 40), P(20, 76), P(4, 76), P(30, 40));
        // white, so the blink's colour shows true
        c.Polygon(Color.White, P(9, 9), P(18, 9), P(40, 40), P(18, 71), P(9, 71), P(31, 40));
    }

    // each rank's emblem in the rigs' flat look
    private static void RankIcon(ShapeCanvas c, int rank)
    {
        // The dark disc and its plate are common to all ranks. Emblems stay between 6 and 42
        // across, inside the disc, and face or fly sideways to fill the width.
        c.Circle(new Vector2(24, 24), 23, Outline);
        c.Circle(new Vector2(24, 24), 20, new Color(0.26f, 0.3f, 0.24f));
        var ink = Outline;
        var body = Khaki;
        switch ((eSupportType)rank)
        {
            case eSupportType.INFANTRY:
                // a helmet
                c.Ellipse(new Vector2(24, 24), 14, 12, ink);
                c.Ellipse(new Vector2(24, 25), 11, 9, body);
                c.Rect(8, 18, 32, 5, ink);
                c.Rect(10, 19, 28, 3, body);
                break;
            case eSupportType.TRUCK:
                c.Rect(8, 16, 32, 12, ink);
                c.Rect(10, 18, 18, 9, body);
                c.Rect(29, 18, 9, 12, body);
                c.Circle(new Vector2(15, 15), 5, ink);
                c.Circle(new Vector2(33, 15), 5, ink);
                break;
            case eSupportType.TANK:
                c.RoundedRect(7, 11, 34, 10, 5, ink);
                c.Rect(11, 20, 26, 8, ink);
                c.Rect(13, 21, 22, 6, body);
                c.Rect(26, 25, 16, 3, ink);
                c.RoundedRect(9, 13, 30, 6, 3, body * new Color(0.8f, 0.8f, 0.8f));
                break;
            case eSupportType.HELICOPTER:
                c.Ellipse(new Vector2(20, 23), 11, 7, ink);
                c.Ellipse(new Vector2(20, 23), 9, 5, body);
                c.Rect(28, 22, 14, 3, ink);
                c.Rect(6, 32, 30, 3, ink);
                c.Rect(19, 29, 3, 4, ink);
                c.Rect(10, 13, 20, 2, ink);
                break;
            case eSupportType.FIGHTER:
                c.Polygon(ink, new(42, 24), new(8, 30), new(8, 18));
                c.Polygon(ink, new(26, 24), new(14, 40), new(10, 40), new(16, 24));
                c.Polygon(ink, new(26, 24), new(14, 8), new(10, 8), new(16, 24));
                c.Polygon(body, new(38, 24), new(11, 28), new(11, 20));
                break;
            // Catches HERO and any rank without a case of its own, so a new rank gets a star until
            // it has an emblem. The smaller amber star over the dark one leaves an outline.
            default:
                Star(c, new Vector2(24, 24), 15, ink);
                Star(c, new Vector2(24, 24), 11, Amber);
                break;
        }
    }

    /// <summary>
    /// Ten points, 36 degrees apart from the top, alternate between r and 0.42 r. With r 15 around
    /// (24, 24) the first is at (24, 39) and the inner ones lie 6.3 from the centre.
    /// </summary>
    private static void Star(ShapeCanvas c, Vector2 center, float r, Color color)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (90f + 36f * i) * MathEx.Deg2Rad;
            float rr = i % 2 == 0 ? r : r * 0.42f;
            pts[i] = center + new Vector2(MathF.Cos(a) * rr, MathF.Sin(a) * rr);
        }
        // Fans triangles out from the centre, which copes with the notches between the tips. The
        // remainder joins point 9 back to point 0.
        for (int i = 0; i < 10; i++) c.Triangle(center, pts[i], pts[(i + 1) % 10], color);
    }

    /// <summary>
    /// The first definition of a name wins, so Register can run again without adding duplicates.
    /// Without a border argument all four widths are zero, which is right for sprites that are not
    /// sliced.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(N.Atlas, name)) sprites.Add(new SpriteDef(N.Atlas, name, w, h, draw, border));
    }
}
