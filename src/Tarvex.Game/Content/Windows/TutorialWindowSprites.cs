using Tarvex.Engine.Rendering;
using N = Tarvex.TutorialWindowNodes;

namespace Tarvex.Content.Windows;

/// <summary>The tutorial guide's pictures, drawn into the shared window atlas: speech panel, drill badge, pointing hand, Restart button.</summary>
public static class TutorialWindowSprites
{
    public const string Atlas = WindowSprites.Atlas;

    /// <summary>The hand's picture is this size; its fingertip is the bottom middle.</summary>
    public const int FingerWidth = 96;
    public const int FingerHeight = 128;

    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Olive = new(0.3f, 0.34f, 0.24f);
    private static readonly Color Glove = new(0.98f, 0.97f, 0.93f);
    private static readonly Color GloveShade = new(0.8f, 0.79f, 0.74f);
    private static readonly Color Sleeve = new(0.42f, 0.47f, 0.32f);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Add(sprites, N.BubbleSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 18, Outline);
            c.RoundedRect(3, 3, 58, 58, 16, Amber);
            c.RoundedRect(6, 6, 52, 52, 14, new Color(0.1f, 0.11f, 0.1f, 0.94f));
        }, (22, 22, 22, 22));
        Add(sprites, N.BadgeSprite, 64, 64, Badge);
        Add(sprites, N.FingerSprite, FingerWidth, FingerHeight, Finger);
        Add(sprites, N.RestartSprite, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 14, Outline);
            c.RoundedRect(3, 3, 42, 42, 11, new Color(0.78f, 0.3f, 0.2f));
            c.RoundedRect(5, 24, 38, 18, 9, new Color(0.93f, 0.5f, 0.36f));
            c.RoundedRect(5, 22, 38, 6, 3, new Color(0.78f, 0.3f, 0.2f));
        }, (16, 16, 16, 16));
    }

    // a drill sergeant's round badge with three amber chevrons
    private static void Badge(ShapeCanvas c)
    {
        var mid = new Vector2(32, 32);
        c.Circle(mid, 31, Outline, 32);
        c.Circle(mid, 28, Olive, 32);
        c.Circle(mid, 23, new Color(0.36f, 0.41f, 0.29f), 32);
        for (int i = 0; i < 3; i++)
        {
            float y = 18 + i * 10;
            Chevron(c, new Vector2(32, y), 16f, 5f, Outline, 2.5f);
            Chevron(c, new Vector2(32, y), 16f, 5f, Amber, 0f);
        }
    }

    // a point-up stripe; grow widens it for the outline pass
    private static void Chevron(ShapeCanvas c, Vector2 tip, float half, float thick, Color color, float grow)
    {
        float h = half * 0.6f;
        var a = new Vector2(tip.X - half - grow, tip.Y - h - grow);
        var b = new Vector2(tip.X, tip.Y + grow);
        var d = new Vector2(tip.X + half + grow, tip.Y - h - grow);
        var t = thick + grow * 2f;
        c.Quad(a, b, b + new Vector2(0, t), a + new Vector2(0, t), color);
        c.Quad(b, d, d + new Vector2(0, t), b + new Vector2(0, t), color);
    }

    // a gloved hand pointing down, the fingertip at the bottom middle, a sleeve cuff at the top
    private static void Finger(ShapeCanvas c)
    {
        const float o = 3f;
        // outline pass: every part a little larger in the outline colour
        c.RoundedRect(38 - o, 2 - o, 20 + 2 * o, 66 + 2 * o, 10 + o, Outline);
        c.RoundedRect(22 - o, 52 - o, 56 + 2 * o, 52 + 2 * o, 16 + o, Outline);
        c.Circle(new Vector2(66, 54), 10 + o, Outline);
        c.Circle(new Vector2(74, 62), 9 + o, Outline);
        c.Ellipse(new Vector2(24, 72), 10 + o, 16 + o, Outline);
        c.RoundedRect(16 - o, 98 - o, 64 + 2 * o, 26 + 2 * o, 6, Outline);

        // fill pass
        c.Ellipse(new Vector2(24, 72), 10, 16, GloveShade);
        c.RoundedRect(22, 52, 56, 52, 16, Glove);
        c.Circle(new Vector2(74, 62), 9, GloveShade);
        c.Circle(new Vector2(66, 54), 10, Glove);
        c.RoundedRect(38, 2, 20, 66, 10, Glove);
        // a crease down the pointing finger and the knuckle line
        c.Rect(52, 14, 3, 44, GloveShade);
        c.Line(new Vector2(30, 86), new Vector2(70, 86), 2.5f, GloveShade);
        c.Rect(16, 98, 64, 26, Sleeve);
        c.Rect(16, 98, 64, 6, new Color(0.33f, 0.37f, 0.25f));
        c.Rect(16, 116, 64, 4, new Color(0.5f, 0.56f, 0.39f));
    }

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw, border));
    }
}
