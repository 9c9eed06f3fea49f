/*
 * Fills the atlas LobbyHeroNodes.Atlas with sprites described by drawing code. Register pairs each
 * name with a size, a draw delegate and, for sprites meant to stretch, borders; Add passes them to
 * the registry. The drawings stack inset shapes from the outline inward, so the order of calls
 * matters, and y runs upward. LobbyHeroContent.Register calls this before it registers the window
 * that uses the names.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyHeroNodes;

namespace Tarvex.Content.Windows;

/// <summary>The code-drawn atlas of the heroes window: frames, tabs, arrows, bars, buttons and badges.</summary>
public static class LobbyHeroSprites
{
    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    private static readonly Color Olive = new(0.2f, 0.23f, 0.19f);
    private static readonly Color DeepOlive = new(0.13f, 0.15f, 0.13f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color LightAmber = new(1f, 0.82f, 0.5f);

    /// <summary>
    /// Can be called again on the same registry, because Add skips names that are already there.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // A border must be at least as wide as the rounded corner or slicing would stretch the
        // curve: here 18 covers the radius of 14 and leaves 28 of 64 units to stretch. The insets
        // of 3, 3 and 2 form the rings of the frame.
        Add(sprites, N.FrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Outline);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, DeepOlive);
            c.RoundedRect(8, 8, 48, 48, 8, Olive);
        }, (18, 18, 18, 18));
        Add(sprites, N.PanelSprite, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 10, Outline);
            c.RoundedRect(2, 2, 44, 44, 9, new Color(0.1f, 0.11f, 0.1f));
            c.RoundedRect(4, 4, 40, 40, 7, new Color(0.15f, 0.17f, 0.15f));
        }, (12, 12, 12, 12));
        Add(sprites, N.CardSprite, 96, 96, DrawCard, (24, 24, 24, 24));
        // Both tabs share one drawing routine and one border and differ in colour alone, so the
        // lit plate covers the unlit one exactly.
        Add(sprites, N.TabOffSprite, 48, 40, c => Tab(c, new Color(0.3f, 0.33f, 0.29f), new Color(0.38f, 0.41f, 0.36f)), (14, 10, 14, 14));
        Add(sprites, N.TabOnSprite, 48, 40, c => Tab(c, Amber, LightAmber), (14, 10, 14, 14));
        // No border is given, so the arrows scale as a whole; the window shows these 48 × 80
        // drawings at 56 × 92.
        Add(sprites, N.ArrowLeftSprite, 48, 80, c => Arrow(c, flip: true));
        Add(sprites, N.ArrowRightSprite, 48, 80, c => Arrow(c, flip: false));
        Add(sprites, N.InfoSprite, 40, 40, c =>
        {
            c.Circle(new Vector2(20, 20), 19, Outline);
            c.Circle(new Vector2(20, 20), 16, Amber);
            c.Rect(17, 8, 6, 15, Outline);
            c.Circle(new Vector2(20, 29), 3.5f, Outline);
        });
        Add(sprites, N.CloseSprite, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 12, Outline);
            c.RoundedRect(3, 3, 42, 42, 10, new Color(0.7f, 0.25f, 0.2f));
            c.Line(new Vector2(14, 14), new Vector2(34, 34), 6, Color.White);
            c.Line(new Vector2(14, 34), new Vector2(34, 14), 6, Color.White);
        }, (14, 14, 14, 14));
        Add(sprites, N.BarBackSprite, 24, 16, c =>
        {
            c.RoundedRect(0, 0, 24, 16, 6, Outline);
            c.RoundedRect(2, 2, 20, 12, 4, new Color(0.24f, 0.26f, 0.24f));
        }, (8, 7, 8, 7));
        // white, so the bars take their colour from the widget
        Add(sprites, N.BarSprite, 24, 12, c =>
        {
            // The lower half is a light grey, so a tinted bar keeps some shading: its lower part
            // comes out at 82% of the tint.
            c.Rect(0, 0, 24, 12, new Color(0.82f, 0.82f, 0.82f));
            c.Rect(0, 6, 24, 6, Color.White);
        }, (2, 2, 2, 2));
        Add(sprites, N.LevelBarSprite, 24, 12, c =>
        {
            c.RoundedRect(0, 0, 24, 12, 5, new Color(0.85f, 0.55f, 0.15f));
            c.RoundedRect(1, 6, 22, 5, 2, LightAmber);
        }, (7, 5, 7, 5));
        Add(sprites, N.ButtonGoldSprite, 48, 48, c => Button(c, Amber, LightAmber), (16, 16, 16, 16));
        Add(sprites, N.ButtonGreenSprite, 48, 48, c => Button(c, new Color(0.36f, 0.62f, 0.3f), new Color(0.55f, 0.8f, 0.45f)), (16, 16, 16, 16));
        Add(sprites, N.ButtonBlueSprite, 48, 48, c => Button(c, new Color(0.27f, 0.46f, 0.72f), new Color(0.45f, 0.64f, 0.9f)), (16, 16, 16, 16));
        // Stripes 5 wide repeat every 10 units and lean 10 to the right over their height of 36.
        Add(sprites, N.ButtonLockedSprite, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 14, Outline);
            c.RoundedRect(3, 3, 42, 42, 11, new Color(0.3f, 0.31f, 0.3f));
            // hazard stripes: not pressable
            for (int i = -2; i < 6; i++)
                c.Quad(new Vector2(6 + i * 10, 6), new Vector2(11 + i * 10, 6), new Vector2(21 + i * 10, 42), new Vector2(16 + i * 10, 42), new Color(0.36f, 0.37f, 0.35f));
            // Drawn after the stripes so that the inner rim stays unbroken on top of them.
            c.RectOutline(3, 3, 42, 42, 2, new Color(0.22f, 0.23f, 0.22f));
        }, (16, 16, 16, 16));
        // The shackle is a half ring from 0 to 180 degrees whose feet meet the body's top edge at
        // y = 30. The ink ring is 2 units wider on either side than the metal one, which gives its
        // outline.
        Add(sprites, N.LockSprite, 40, 48, c =>
        {
            c.Ring(new Vector2(20, 30), 7, 13, Outline, 0f, 180f);
            c.Ring(new Vector2(20, 30), 9, 11, new Color(0.75f, 0.75f, 0.72f), 0f, 180f);
            c.RoundedRect(4, 2, 32, 28, 5, Outline);
            c.RoundedRect(7, 5, 26, 22, 4, Amber);
            c.Circle(new Vector2(20, 18), 4, Outline);
            c.Rect(18.5f, 9, 3, 8, Outline);
        });
        // The lighter band lies in the upper half, y 16 to 27, and reads as a gloss; the border of
        // 12 covers the corner radius of 10.
        Add(sprites, N.BadgeSprite, 48, 32, c =>
        {
            c.RoundedRect(0, 0, 48, 32, 10, Outline);
            c.RoundedRect(2, 2, 44, 28, 9, new Color(0.72f, 0.2f, 0.16f));
            c.RoundedRect(4, 16, 40, 11, 5, new Color(0.85f, 0.32f, 0.24f));
        }, (12, 12, 12, 12));
        Add(sprites, N.CoinSprite, 32, 32, c =>
        {
            c.Circle(new Vector2(16, 16), 15, Outline);
            c.Circle(new Vector2(16, 16), 12, Amber);
            c.Circle(new Vector2(16, 16), 8, LightAmber);
            c.Rect(14, 9, 4, 14, new Color(0.7f, 0.45f, 0.1f));
        });
        Add(sprites, N.VideoSprite, 40, 32, c =>
        {
            c.RoundedRect(0, 0, 40, 32, 6, Outline);
            c.RoundedRect(2, 2, 36, 28, 5, new Color(0.2f, 0.22f, 0.3f));
            c.Triangle(new Vector2(15, 8), new Vector2(15, 24), new Vector2(28, 16), Color.White);
        });
    }

    // a briefing card: dusk sky over sand, where the hero's picture stands
    private static void DrawCard(ShapeCanvas c)
    {
        c.RoundedRect(0, 0, 96, 96, 16, Outline);
        c.RoundedRect(3, 3, 90, 90, 14, Khaki);
        // The sky starts at y = 30 and the ground, drawn next, ends at 32, so the overlap leaves
        // no gap. The two ellipses then break the straight horizon.
        c.GradientRect(6, 30, 84, 60, new Color(0.78f, 0.58f, 0.38f), new Color(0.34f, 0.42f, 0.55f));
        c.GradientRect(6, 6, 84, 26, new Color(0.36f, 0.32f, 0.2f), new Color(0.52f, 0.46f, 0.3f));
        c.Ellipse(new Vector2(30, 32), 26, 7, new Color(0.46f, 0.42f, 0.28f));
        c.Ellipse(new Vector2(72, 31), 24, 6, new Color(0.44f, 0.4f, 0.27f));
    }

    /// <summary>
    /// The last strip repaints the lowest 3 units of the highlight in the body colour, so the light
    /// area begins with a straight edge at y = 23.
    /// </summary>
    private static void Tab(ShapeCanvas c, Color body, Color light)
    {
        c.RoundedRect(0, 0, 48, 40, 12, Outline);
        c.RoundedRect(3, 3, 42, 34, 10, body);
        c.RoundedRect(5, 20, 38, 14, 7, light);
        c.RoundedRect(5, 18, 38, 5, 2, body);
    }

    /// <summary>
    /// One set of points serves both arrows: P mirrors x within the 48-wide sprite, so the tip at
    /// (44, 40) becomes (4, 40) when flipped. Points added here must go through P too.
    /// </summary>
    private static void Arrow(ShapeCanvas c, bool flip)
    {
        Vector2 P(float x, float y) => flip ? new Vector2(48 - x, y) : new Vector2(x, y);
        c.Polygon(Outline, P(6, 4), P(44, 40), P(6, 76), P(6, 58), P(24, 40), P(6, 22));
        c.Polygon(Amber, P(10, 12), P(38, 40), P(10, 68), P(10, 56), P(28, 40), P(10, 24));
    }

    /// <summary>
    /// Works like Tab on a taller face: the strip from 22 to 28 hides the highlight's lowest 4
    /// units, so the light part starts at y = 28.
    /// </summary>
    private static void Button(ShapeCanvas c, Color body, Color light)
    {
        c.RoundedRect(0, 0, 48, 48, 14, Outline);
        c.RoundedRect(3, 3, 42, 42, 11, body);
        c.RoundedRect(5, 24, 38, 18, 9, light);
        c.RoundedRect(5, 22, 38, 6, 3, body);
    }

    /// <summary>
    /// The first definition of a name wins, and a later one is dropped without an error. Nothing is
    /// drawn here; the delegate is stored in the SpriteDef. An omitted border is four zeros.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(N.Atlas, name)) sprites.Add(new SpriteDef(N.Atlas, name, w, h, draw, border));
    }
}
