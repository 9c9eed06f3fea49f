/*
 * Supplies the atlas pictures that LobbyMedalContent puts on the medals window, painted from
 * shapes in code. Register gives each picture a name, a size and a delegate that paints it, and
 * Add passes over names the atlas already holds. For a medal, Medal takes the owner's colours from
 * the rig catalogue through Colours, then picks one of three designs by key. Paint order matters:
 * a dark shape goes down first and slightly smaller coloured ones cover it, which leaves the
 * outline. Coordinates run from the bottom left with y pointing up, in units of the sprite's own
 * size.
 */
using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyMedalNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The medals window's pictures: a military medal per hero on a ribbon in that hero's colours, the
/// quartermaster's and the general's medals, the stars, the card with its flash and reward button,
/// the tabs, the frame and the close button.
/// </summary>
public static class LobbyMedalSprites
{
    /// <summary>
    /// LobbyMedalContent.Sprite asks for pictures by this atlas and a sprite name, so both sides
    /// have to keep using the same value.
    /// </summary>
    public const string Atlas = N.Atlas;

    /// <summary>
    /// Medal draws in fixed coordinates for a square of 112, with the ribbon's top at y = 112, so
    /// changing this number alone would not rescale the drawing.
    /// </summary>
    public const int MedalSize = 112;

    /// <summary>Every medal owner with a picture: the heroes, the quartermaster Rhinos and general Alex ("lyon").</summary>
    public static readonly string[] MedalKeys =
        ["pan", "dail", "bagheera", "kong", "rico", "ratty", "boomer", "beo", "cate", "gorat", "traitor_beo", "rhinos", "lyon"];

    internal static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    internal static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    internal static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    internal static readonly Color Panel = new(0.15f, 0.17f, 0.15f);
    internal static readonly Color PanelLight = new(0.22f, 0.25f, 0.21f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.25f);
    private static readonly Color GoldDark = new(0.75f, 0.52f, 0.12f);
    private static readonly Color Bronze = new(0.8f, 0.52f, 0.28f);
    private static readonly Color BronzeDark = new(0.55f, 0.33f, 0.16f);
    private static readonly Color Silver = new(0.8f, 0.82f, 0.86f);
    private static readonly Color SilverDark = new(0.52f, 0.55f, 0.6f);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The key serves twice: it completes the sprite's name and selects the design inside the
        // delegate. The card template starts on MedalKeys[0], so the array needs at least one
        // entry.
        foreach (var key in MedalKeys) Add(sprites, N.MedalPrefix + key, MedalSize, MedalSize, c => Medal(c, key));
        Add(sprites, N.StarYellow, 36, 36, c => StarIcon(c, new Color(1f, 0.82f, 0.18f), new Color(1f, 0.93f, 0.55f)));
        Add(sprites, N.StarGray, 36, 36, c => StarIcon(c, new Color(0.36f, 0.38f, 0.37f), new Color(0.48f, 0.5f, 0.49f)));
        Add(sprites, N.CardSprite, 64, 64, c =>
        {
            // The border passed to Add keeps the corners from stretching when the sprite is sliced
            // to a larger size, so it must be wider than the rounding. Here the innermost panel's
            // corner ends at 8 + 8 = 16, inside the border of 18.
            c.RoundedRect(0, 0, 64, 64, 14, Outline);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, Panel);
            c.RoundedRect(8, 8, 48, 48, 8, PanelLight);
        }, (18, 18, 18, 18));
        // Size, rounding and border match the card's, so the flash covers the card exactly when
        // both are stretched to the same width and height.
        Add(sprites, N.BlinkSprite, 64, 64, c => c.RoundedRect(0, 0, 64, 64, 14, new Color(1f, 0.98f, 0.86f)), (18, 18, 18, 18));
        Add(sprites, N.RewardBtnSprite, 48, 48, c => Button(c, new Color(0.36f, 0.62f, 0.25f), new Color(0.55f, 0.8f, 0.4f)), (16, 16, 16, 16));
        Add(sprites, N.TabSprite, 48, 48, c => Button(c, new Color(0.3f, 0.33f, 0.3f), new Color(0.4f, 0.44f, 0.4f)), (16, 16, 16, 16));
        // Built by the same Button shape and border as the plain tab, so the lit picture hides the
        // plain one when laid over it.
        Add(sprites, N.TabOnSprite, 48, 48, c => Button(c, Amber, new Color(1f, 0.82f, 0.5f)), (16, 16, 16, 16));
        Add(sprites, N.FrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 16, Outline);
            c.RoundedRect(3, 3, 58, 58, 14, new Color(0.36f, 0.33f, 0.24f));
            c.RoundedRect(6, 6, 52, 52, 12, new Color(0.1f, 0.11f, 0.1f, 0.94f));
        }, (20, 20, 20, 20));
        Add(sprites, N.CloseSprite, 64, 64, Close);
    }

    // a ribbon in the owner's colours with a medal hanging from it
    private static void Medal(ShapeCanvas c, string key)
    {
        // Only the hero design uses all four colours; "lyon" and "rhinos" take the ribbon and
        // stripe and have fixed colours for the medal itself.
        var (ribbon, stripe, emblem, emblemLight) = Colours(key);
        // the ribbon: a folded band from the top edge to the ring
        c.Polygon(Outline, new(28, 112), new(84, 112), new(70, 56), new(42, 56));
        c.Polygon(ribbon, new(32, 109), new(80, 109), new(67, 59), new(45, 59));
        c.Polygon(stripe, new(50, 109), new(62, 109), new(59, 59), new(53, 59));
        c.Polygon(stripe * new Color(1f, 1f, 1f, 1f), new(38, 109), new(42, 109), new(48, 59), new(47, 59));
        c.Polygon(stripe, new(70, 109), new(74, 109), new(65, 59), new(64, 59));
        c.Rect(40, 54, 32, 8, Outline);
        c.Rect(42, 56, 28, 4, GoldDark);

        // The medal is painted after the ribbon so that it lies over the ribbon's lower end. The
        // general's star, with radius 38, reaches down to y = 38 - 38 = 0, so a larger radius
        // would cross the sprite's bottom edge.
        var mid = new Vector2(56, 38);
        switch (key)
        {
            case "lyon":
                // the general's medal: a gold star of eight points
                Star(c, mid, 38f, 8, 0.62f, Outline);
                Star(c, mid, 34f, 8, 0.62f, Gold);
                Star(c, mid, 28f, 8, 0.62f, GoldDark);
                c.Circle(mid, 18, Outline, 32);
                c.Circle(mid, 16, new Color(0.78f, 0.2f, 0.18f), 32);
                // The stars sit at x offsets -10, 0 and 10, the middle one 4 higher than its
                // neighbours (3 against -1).
                for (int s = 0; s < 3; s++) Star(c, mid + new Vector2((s - 1) * 10f, s == 1 ? 3f : -1f), 6f, 5, 0.42f, Color.White);
                break;
            case "rhinos":
                // the quartermaster's medal: a silver cross with two stars
                Cross(c, mid, 34f, 13f, Outline);
                Cross(c, mid, 31f, 10f, Silver);
                c.Circle(mid, 17, Outline, 32);
                c.Circle(mid, 15, SilverDark, 32);
                c.Circle(mid, 12, new Color(0.25f, 0.45f, 0.75f), 32);
                Star(c, mid + new Vector2(-6, 0), 7f, 5, 0.42f, Color.White);
                Star(c, mid + new Vector2(6, 0), 7f, 5, 0.42f, Color.White);
                break;
            default:
                // a hero's medal: a bronze disc with a laurel ring and the hero's colours in the middle
                bool traitor = key == "traitor_beo";
                // Silver sets "traitor_beo" apart; any other key that reaches this branch gets
                // bronze.
                var metal = traitor ? Silver : Bronze;
                var metalDark = traitor ? SilverDark : BronzeDark;
                c.Circle(mid, 35, Outline, 36);
                c.Circle(mid, 32, metal, 36);
                c.Ring(mid, 24, 29, metalDark, 0f, 360f, 36);
                // Twelve beads at 15, 45 and so on to 345 degrees form the laurel. Their radius of
                // 26.5 is the middle of the ring, which runs from 24 to 29.
                for (int i = 0; i < 12; i++)
                {
                    float a = (i * 30f + 15f) * MathEx.Deg2Rad;
                    var p = mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26.5f;
                    c.Ellipse(p, 3.2f, 3.2f, metal, 8);
                }
                c.Circle(mid, 22, Outline, 32);
                c.Circle(mid, 20, emblem, 32);
                // This faint highlight reaches about 7.1 + 9 = 16.1 from the centre, so it stays
                // inside the emblem's radius of 20. The star is painted later and stays clear of
                // it.
                c.Circle(mid + new Vector2(-5, 5), 9, emblemLight * new Color(1f, 1f, 1f, 0.35f), 20);
                Star(c, mid, 13f, 5, 0.42f, Outline);
                Star(c, mid, 10.5f, 5, 0.42f, Gold);
                break;
        }
    }

    /// <summary>The ribbon, its stripe, the emblem and its light: the owner's uniform, trim and fur.</summary>
    private static (Color Ribbon, Color Stripe, Color Emblem, Color EmblemLight) Colours(string key)
    {
        var design = Array.Find(RigCatalog.All, d => d.Model == key);
        // A key without a rig of exactly that model name still gets a medal, in these fallback
        // colours.
        if (design is null) return (new Color(0.35f, 0.45f, 0.3f), Amber, Bronze, Color.White);
        var look = design.Look;
        return (RigPalette.Hex(look.Uniform), RigPalette.Hex(look.Accent), RigPalette.Hex(look.Fur), RigPalette.Hex(look.FurLight));
    }

    private static void StarIcon(ShapeCanvas c, Color body, Color light)
    {
        var mid = new Vector2(18, 17);
        Star(c, mid, 17f, 5, 0.45f, Outline);
        Star(c, mid, 14f, 5, 0.45f, body);
        // Half the body's radius and shifted up and left, so the body colour stays visible around
        // the highlight.
        Star(c, mid + new Vector2(-1.5f, 1.5f), 7f, 5, 0.45f, light);
    }

    private static void Close(ShapeCanvas c)
    {
        var mid = new Vector2(32, 32);
        c.Circle(mid, 31, Outline, 32);
        c.Circle(mid, 28, new Color(0.72f, 0.24f, 0.18f), 32);
        c.Circle(mid + new Vector2(0, 4), 22, new Color(0.86f, 0.36f, 0.26f), 32);
        float r = 13f;
        // Both dark strokes come before both white ones; otherwise the second dark stroke would
        // cut through the first white one where they cross.
        c.Line(mid + new Vector2(-r, -r), mid + new Vector2(r, r), 9f, Outline);
        c.Line(mid + new Vector2(-r, r), mid + new Vector2(r, -r), 9f, Outline);
        c.Line(mid + new Vector2(-r, -r), mid + new Vector2(r, r), 5f, Color.White);
        c.Line(mid + new Vector2(-r, r), mid + new Vector2(r, -r), 5f, Color.White);
    }

    internal static void Button(ShapeCanvas c, Color body, Color light)
    {
        c.RoundedRect(0, 0, 48, 48, 14, Outline);
        c.RoundedRect(3, 3, 42, 42, 11, body);
        c.RoundedRect(5, 24, 38, 18, 9, light);
        // This strip repaints the light patch's lower edge, from 24 up to 28, so the highlight
        // shows only from 28 to 42.
        c.RoundedRect(5, 22, 38, 6, 3, body);
    }

    /// <summary>A star of <paramref name="points"/> points; <paramref name="inner"/> is the inner radius's share.</summary>
    internal static void Star(ShapeCanvas c, Vector2 center, float r, int points, float inner, Color color)
    {
        // Outer and inner vertices alternate, starting with a tip straight up. Five points give
        // ten vertices 36 degrees apart: a tip at 90 degrees, a notch at 126, the next tip at 162.
        int n = points * 2;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (90f + 180f / points * i) * MathEx.Deg2Rad;
            float rr = i % 2 == 0 ? r : r * inner;
            pts[i] = center + new Vector2(MathF.Cos(a) * rr, MathF.Sin(a) * rr);
        }
        // Triangles fanned from the centre fill the star, and the remainder joins the last vertex
        // back to the first.
        for (int i = 0; i < n; i++) c.Triangle(center, pts[i], pts[(i + 1) % n], color);
    }

    // a cross whose arms widen outwards
    private static void Cross(ShapeCanvas c, Vector2 mid, float arm, float half, Color color)
    {
        for (int k = 0; k < 4; k++)
        {
            float a = k * 90f * MathEx.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The side vector is the arm's direction turned a quarter. With a half-width of 13, an
            // arm is 5.85 to each side at the centre and 13 at its tip.
            var side = new Vector2(-dir.Y, dir.X);
            c.Quad(mid + side * (half * 0.45f), mid + dir * arm + side * half, mid + dir * arm - side * half, mid - side * (half * 0.45f), color);
        }
    }

    internal static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        // A name already present keeps its first definition, so registering again is harmless, but
        // a second drawing under a used name is silently ignored.
        if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw, border));
    }
}
