/*
 * Describes the effect art as data: flip-books as a look with timing and colours, still sprites as
 * a size with a drawing delegate. EffectContent.Register turns the entries into sprite definitions
 * and clips, and EffectDraw paints the flip-book frames. Building the arrays only stores the
 * delegates; no shape is drawn then. The helpers below make families of similar sprites, usually
 * by painting a dark shape first and a smaller coloured one over it, so the order of the calls in
 * a delegate is what forms the outline.
 */
using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Effects;

/// <summary>Every flip-book and still sprite of the effects, by the names the game asks for.</summary>
public static class EffectCatalog
{
    /// <summary>
    /// These colours must stay above the arrays: static fields are initialised in the order
    /// written, and the array entries copy the values at that moment. Moved below, they would still
    /// hold their defaults when the entries are built.
    /// </summary>
    private static readonly Color Fire = new(1f, 0.62f, 0.12f), Yellow = new(1f, 0.93f, 0.45f), Red = new(0.78f, 0.08f, 0.08f);
    private static readonly Color Sand = new(0.72f, 0.63f, 0.46f), Smoke = new(0.85f, 0.85f, 0.82f), Cyan = new(0.5f, 0.95f, 1f);
    /// <summary>
    /// Ink is the rigs' outline colour, so effects and characters share the same dark edge.
    /// </summary>
    private static readonly Color Ink = RigPalette.Outline, Brass = new(0.86f, 0.68f, 0.25f), Steel = new(0.55f, 0.58f, 0.6f);

    /// <summary>One flip-book per animated effect kind; rates chosen so a blast reads in half a second.</summary>
    public static readonly AnimArt[] Anims =
    [
        new("NONE", EffectLook.Empty, 1, 30f, 8, Color.White, Color.White),
        new("AR_1", EffectLook.Flash, 3, 30f, 96, Fire, Yellow),
        new("AR_2", EffectLook.Flash, 3, 30f, 112, Fire, Yellow),
        new("Hit_Body", EffectLook.Blood, 6, 24f, 80, Red, new Color(1f, 0.6f, 0.5f)),
        new("Boom_Dust", EffectLook.Dust, 10, 20f, 160, Sand, new Color(0.5f, 0.42f, 0.3f)),
        new("Cannon", EffectLook.Flash, 5, 24f, 160, Fire, Yellow),
        new("Drop_Boom", EffectLook.Blast, 12, 24f, 160, Fire, Yellow),
        new("Explosion", EffectLook.Blast, 12, 24f, 128, Fire, Yellow),
        new("Explosion_A", EffectLook.Blast, 14, 24f, 160, new Color(1f, 0.45f, 0.1f), Yellow),
        new("HG_Explosion", EffectLook.Blast, 12, 24f, 144, Fire, Yellow),
        new("HG_Pistol", EffectLook.Flash, 3, 30f, 72, Fire, Yellow),
        new("Pistol2", EffectLook.Flash, 3, 30f, 64, new Color(1f, 0.75f, 0.3f), Yellow),
        new("Hit_Effect1", EffectLook.Spark, 6, 24f, 80, Yellow, Color.White),
        new("Hit_Effect2", EffectLook.Spark, 6, 24f, 96, new Color(1f, 0.8f, 0.35f), Color.White),
        new("Land_Explosion", EffectLook.Blast, 14, 24f, 176, Fire, Yellow),
        new("Shoot_Dust", EffectLook.Dust, 6, 24f, 96, Smoke, Sand),
        new("Sky_Explosion", EffectLook.Blast, 12, 24f, 176, new Color(1f, 0.55f, 0.2f), Color.White),
        new("Vulcan", EffectLook.Flash, 2, 30f, 120, Fire, Yellow),
        new("Missile_Trail", EffectLook.Trail, 4, 20f, 96, Smoke, Fire, Loop: true, Mirror: true),
        new("Fighter_Trail", EffectLook.Trail, 4, 20f, 320, new Color(0.95f, 0.95f, 1f, 0.8f), Cyan, Loop: true),
        new("LevelUp", EffectLook.Glow, 15, 20f, 160, Yellow, new Color(1f, 1f, 0.7f)),
        new("Heal", EffectLook.Glow, 15, 20f, 144, new Color(0.4f, 1f, 0.45f), new Color(0.75f, 1f, 0.75f)),
        new("Fury", EffectLook.Glow, 8, 16f, 192, new Color(1f, 0.3f, 0.15f), new Color(1f, 0.55f, 0.2f), Loop: true),
        new("Boom", EffectLook.Blast, 10, 24f, 128, Fire, Yellow),
    ];

    /// <summary>Still sprites of the world: thrown and flying things, bullets and their tracers, coins, shadow, aim ring.</summary>
    public static readonly SpriteArt[] WorldSprites =
    [
        new("NONE", 4, 4, _ => { }),
        new("BombPin", 20, 20, c => { c.Ring(new Vector2(10, 10), 4, 8, Ink); c.Ring(new Vector2(10, 10), 5, 7, Steel); }),
        Case("Cartrige", 8, 20, Brass),
        Case("Cartrige_Pistol", 8, 14, Brass),
        Case("Cartrige_SG", 12, 24, new Color(0.8f, 0.15f, 0.12f)),
        Case("Cartrige_GL", 16, 28, new Color(0.55f, 0.6f, 0.35f)),
        Slug("Bullet_SG", 10, 10, Yellow),
        Rocket("missile_01", 64, 16, new Color(0.85f, 0.85f, 0.8f)),
        Rocket("missile_02", 80, 18, new Color(0.45f, 0.5f, 0.4f)),
        new("missile_03", 40, 24, c => { Outlined(c, 20, 12, 16, 9, new Color(0.3f, 0.32f, 0.3f)); c.Rect(2, 6, 6, 12, Ink); c.Rect(3, 7, 4, 10, new Color(0.45f, 0.47f, 0.45f)); }),
        new("ui_icon_fury", 48, 48, c => { c.Circle(new(24, 24), 22, Ink); c.Circle(new(24, 24), 19, new Color(0.9f, 0.2f, 0.1f)); c.Polygon(Yellow, new(24, 40), new(14, 20), new(22, 22), new(18, 8), new(34, 28), new(26, 26)); }),
        new("ui_icon_skull", 48, 48, c => { c.Circle(new(24, 27), 19, Ink); c.Circle(new(24, 27), 16, Color.White); c.Rect(15, 6, 18, 14, Ink); c.Rect(17, 8, 14, 12, Color.White); c.Circle(new(18, 27), 5, Ink); c.Circle(new(30, 27), 5, Ink); c.Rect(20, 9, 2, 6, Ink); c.Rect(26, 9, 2, 6, Ink); }),
        Money("money_x1", 1), Money("money_x3", 3), Money("money_x5", 5),
        Slug("Bullet", 18, 6, Yellow),
        Slug("Bullet_Pistol", 12, 6, Yellow),
        new("Bullet_GL", 20, 20, c => Outlined(c, 10, 10, 8, 8, new Color(0.4f, 0.45f, 0.3f))),
        Rocket("Bullet_RPG", 48, 14, new Color(0.45f, 0.5f, 0.35f)),
        Slug("Bullet_Shot", 24, 10, new Color(1f, 0.6f, 0.2f)),
        Slug("Bullet_Vulcan", 22, 6, new Color(1f, 0.85f, 0.4f)),
        Tracer("bullet_tracer1", new Color(1f, 0.9f, 0.5f)),
        Tracer("bullet_tracer2", new Color(1f, 0.6f, 0.25f)),
        Tracer("bullet_tracer3", new Color(1f, 1f, 0.8f)),
        Coin("effect_money01", new Color(1f, 0.82f, 0.2f)),
        Coin("effect_money02", new Color(0.95f, 0.75f, 0.15f)),
        Coin("effect_money03", new Color(0.45f, 0.75f, 0.35f)),
        Coin("effect_money04", new Color(1f, 0.9f, 0.45f)),
        new("shadow", 96, 24, c => { c.Ellipse(new(48, 12), 46, 11, new Color(0f, 0f, 0f, 0.3f), 24); c.Ellipse(new(48, 12), 34, 8, new Color(0f, 0f, 0f, 0.15f), 24); }),
        new("aim_ring", 128, 128, c =>
        {
            var o = new Vector2(64, 64);
            // The dark ring spans radius 50 to 60 and the red one 53 to 57, which leaves a 3 pixel
            // edge on both sides.
            c.Ring(o, 50, 60, Ink);
            c.Ring(o, 53, 57, new Color(1f, 0.2f, 0.15f));
            // Four ticks at 0, 90, 180 and 270 degrees cross the ring. They reach radius 62 from a
            // centre at 64, so they end 2 pixels inside the 128 pixel picture.
            for (int i = 0; i < 4; i++)
            {
                var d = new Vector2(MathF.Cos(i * MathF.PI / 2f), MathF.Sin(i * MathF.PI / 2f));
                c.Line(o + d * 36, o + d * 62, 7, Ink);
                // One pixel shorter at each end and 4 pixels thinner than the dark line, so ink
                // stays visible all round.
                c.Line(o + d * 37, o + d * 61, 3, new Color(1f, 0.2f, 0.15f));
            }
        }),
    ];

    /// <summary>Sprites of the interface effects.</summary>
    public static readonly SpriteArt[] UISprites =
    [
        Money("money_x1", 1), Money("money_x3", 3), Money("money_x5", 5),
        Stamp("get_ready", "GET READY", new Color(1f, 0.85f, 0.2f)),
        Stamp("gogogo", "GO GO GO!", new Color(0.45f, 1f, 0.35f)),
        new("banner_bg", 64, 32, c => { c.Rect(0, 0, 64, 32, Color.White); c.Rect(0, 0, 64, 3, new Color(0.8f, 0.8f, 0.8f)); c.Rect(0, 29, 64, 3, new Color(0.8f, 0.8f, 0.8f)); }),
    ];

    /// <summary>
    /// The radii are those of the fill, and the ink adds 2 pixels on each side, so the picture
    /// needs that room: radius 16 around x = 20 covers 2 to 38 of the 40 pixel wide missile_03.
    /// </summary>
    private static void Outlined(ShapeCanvas c, float x, float y, float rx, float ry, Color fill)
    {
        c.Ellipse(new Vector2(x, y), rx + 2, ry + 2, Ink, 16);
        c.Ellipse(new Vector2(x, y), rx, ry, fill, 16);
    }

    /// <summary>
    /// Here w and h are the size of the coloured body, and the picture grows by 4 for the outline:
    /// "Cartrige" at 8 by 20 becomes 12 by 24. Slug and Rocket instead take the size of the whole
    /// picture.
    /// </summary>
    private static SpriteArt Case(string name, int w, int h, Color fill) => new(name, w + 4, h + 4, c =>
    {
        c.RoundedRect(0, 0, w + 4, h + 4, 2, Ink, 3);
        c.RoundedRect(2, 2, w, h, 1.5f, fill, 3);
        // A band at 70 percent brightness near the top: for h = 20 the body covers y 2 to 22 and
        // the band 18 to 21.
        c.Rect(2, h - 2, w, 3, new Color(fill.R * 0.7f, fill.G * 0.7f, fill.B * 0.7f));
    });

    /// <summary>
    /// The ink fills the whole w by h picture and the fill is cut 1.5 pixels smaller on each side,
    /// so both sizes must be above 3 for any colour to show. "Bullet" at 18 by 6 keeps fill radii
    /// of 7.5 and 1.5.
    /// </summary>
    private static SpriteArt Slug(string name, int w, int h, Color fill) => new(name, w, h, c =>
    {
        c.Ellipse(new Vector2(w / 2f, h / 2f), w / 2f, h / 2f, Ink, 12);
        c.Ellipse(new Vector2(w / 2f, h / 2f), w / 2f - 1.5f, h / 2f - 1.5f, fill, 12);
        // The highlight sits at 65 percent of the width, towards the right end.
        c.Ellipse(new Vector2(w * 0.65f, h / 2f), w * 0.2f, h * 0.2f, Color.White, 8);
    });

    /// <summary>
    /// Draws a rocket pointing right, with proportions taken from w and h but outlines of fixed
    /// pixel width. Small sizes therefore lose relatively more colour: h = 16 gives a hull 9.6 high
    /// with only 5.6 of body colour.
    /// </summary>
    private static SpriteArt Rocket(string name, int w, int h, Color body) => new(name, w, h, c =>
    {
        float m = h / 2f;
        // The tail fins span the full height at the left edge and narrow to 4 pixels a quarter of
        // the way along.
        c.Polygon(Ink, new(0, 0), new(w * 0.25f, m - 2), new(w * 0.25f, m + 2), new(0, h));
        c.RoundedRect(w * 0.1f, m - h * 0.3f, w * 0.75f, h * 0.6f, 2, Ink, 3);
        // The nose starts at 80 percent of the width while the hull runs to 85, so the overlap
        // leaves no gap between them.
        c.Polygon(Ink, new(w * 0.8f, m - h * 0.3f), new(w, m), new(w * 0.8f, m + h * 0.3f));
        c.Rect(w * 0.1f + 2, m - h * 0.3f + 2, w * 0.72f, h * 0.6f - 4, body);
        c.Polygon(new Color(0.8f, 0.2f, 0.15f), new(w * 0.8f, m - h * 0.3f + 2), new(w - 3, m), new(w * 0.8f, m + h * 0.3f - 2));
    });

    private static SpriteArt Tracer(string name, Color color) => new(name, 64, 6, c =>
    {
        // The clear end keeps the tracer's own red, green and blue and drops only the alpha, so
        // the blend runs between two strengths of one colour.
        c.GradientRect(0, 0, 64, 6, new Color(color.R, color.G, color.B, 0f), color);
        c.Rect(0, 2, 64, 2, new Color(1f, 1f, 1f, 0.6f));
    });

    // drawn large: a burst shows its coins at a fifth of their size
    private static SpriteArt Coin(string name, Color face) => new(name, 100, 100, c =>
    {
        // Blue is cut more than red and green, which makes the shade warmer as well as darker.
        var dark = new Color(face.R * 0.75f, face.G * 0.75f, face.B * 0.6f);
        // The 6 pixel rim looks heavy here but shrinks to about 1.2 pixels at a fifth of the size.
        c.Circle(new(50, 50), 48, Ink);
        c.Circle(new(50, 50), 42, face);
        c.Ring(new(50, 50), 27, 32, dark);
        c.Rect(45, 30, 10, 40, dark);
    });

    /// <summary>
    /// Stacks the bills from the lowest up, each painted over the one before. Five bills just fit:
    /// the last starts at x = 14 and its outline ends at 72, the picture's width, so a sixth would
    /// be cut off.
    /// </summary>
    private static SpriteArt Money(string name, int bills) => new(name, 72, 56, c =>
    {
        for (int i = 0; i < bills; i++)
        {
            // The vertical spread is 6 pixels however many bills there are: three sit at y 6, 9
            // and 12, five at steps of 1.5. Math.Max keeps a single bill from dividing by zero.
            float x = 6 + i * 2f, y = 6 + i * 6f / Math.Max(1, bills - 1) * (bills > 1 ? 1 : 0);
            c.RoundedRect(x - 2, y - 2, 60, 34, 4, Ink, 3);
            c.RoundedRect(x, y, 56, 30, 3, new Color(0.45f, 0.78f, 0.4f), 3);
            c.Circle(new Vector2(x + 28, y + 15), 9, new Color(0.3f, 0.6f, 0.3f), 14);
            c.Rect(x + 26, y + 8, 4, 14, new Color(0.85f, 1f, 0.8f));
        }
    });

    /// <summary>
    /// Sizes the picture from the text, so a longer stamp gets a wider sprite with the same
    /// margins.
    /// </summary>
    private static SpriteArt Stamp(string name, string text, Color fill)
    {
        // Leaves 18 pixels on each side: "GET READY" gives 318 + 36 = 354 by 42 + 36 = 78. The
        // cell size 6 must match the one passed to Write below.
        int w = BlockFont.Width(text, 6) + 36, h = BlockFont.Height(6) + 36;
        return new(name, w, h, c =>
        {
            c.RoundedRect(0, 0, w, h, 16, new Color(0f, 0f, 0f, 0.55f), 6);
            // The shadow copy goes first, 4 pixels right and 4 down, so the coloured text covers
            // it.
            BlockFont.Write(c, text, 18 + 4, 18 - 4, 6, Ink);
            BlockFont.Write(c, text, 18, 18, 6, fill);
        });
    }
}
