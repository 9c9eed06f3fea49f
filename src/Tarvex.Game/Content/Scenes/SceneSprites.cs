/*
 * Defines the scenes' pictures as drawing callbacks and adds them to a sprite registry. Register
 * pairs each sprite name with a size, a callback and, for stretchable frames, a border, and passes
 * them to Add, which skips names the atlas already holds. Small shapes are drawn by inline
 * callbacks and larger pictures by the private methods below. Coordinates are canvas pixels with y
 * growing upwards, and later shapes cover earlier ones, so the order of the calls is part of each
 * picture.
 */
using Tarvex.Engine.Rendering;
using I = Tarvex.IntroSceneNodes;
using L = Tarvex.LoadingSceneNodes;
using P = Tarvex.PrologSceneNodes;
using E = Tarvex.EndingSceneNodes;
using B = Tarvex.BeoEndingSceneNodes;

namespace Tarvex.Content.Scenes;

/// <summary>
/// The menu scenes' pictures: the title's dusk battlefield, logo plate and start button, the loading
/// screen's bar and balloon, the prologue's night village, the ending's helicopter picture, sea and
/// sinking figure, and the Beo ending's dawn. Backdrops are drawn at half size and shown stretched.
/// </summary>
public static class SceneSprites
{
    /// <summary>
    /// The backdrop methods draw with literal 640 and 360 coordinates, so changing these two
    /// constants alone resizes the canvas without rescaling the art.
    /// </summary>
    public const int BackdropWidth = 640;
    public const int BackdropHeight = 360;

    /// <summary>
    /// Outline colour: a shape is filled with it first, then a smaller one is drawn on top, and
    /// what stays uncovered is the rim.
    /// </summary>
    private static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    private static readonly Color Olive = new(0.27f, 0.31f, 0.2f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);

    /// <summary>
    /// Runs again for each layout registered through SceneKit.Register; the check in Add turns the
    /// repeats into no-ops.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Add(sprites, I.Black, 8, 8, c => c.Rect(0, 0, 8, 8, Color.Black));
        Add(sprites, I.Ember, 16, 16, c =>
        {
            c.Circle(new(8, 8), 8, Amber.WithAlpha(0.35f));
            c.Circle(new(8, 8), 4, new Color(1f, 0.9f, 0.6f));
        });
        Add(sprites, I.Backdrop, BackdropWidth, BackdropHeight, TitleBackdrop);
        // The amber line (y 8 to 12) and the khaki line (y 52 to 55) lie inside the 16-pixel
        // borders, so they keep their thickness when the plate is stretched as a sliced sprite.
        Add(sprites, I.Logo, 128, 64, c =>
        {
            c.Polygon(Ink, new(10, 0), new(128, 0), new(118, 64), new(0, 64));
            c.Polygon(Olive, new(14, 4), new(122, 4), new(114, 60), new(6, 60));
            c.Rect(12, 8, 104, 4, Amber);
            c.Rect(16, 52, 100, 3, Khaki);
        }, (24, 16, 24, 16));
        // The border of 18 exceeds the corner radius of 14; a smaller one would let slicing
        // stretch the curves.
        Add(sprites, I.Button, 128, 48, c =>
        {
            c.RoundedRect(0, 0, 128, 48, 14, Ink);
            c.RoundedRect(3, 3, 122, 42, 12, new Color(0.78f, 0.55f, 0.2f));
            c.RoundedRect(6, 22, 116, 20, 9, Amber);
        }, (18, 18, 18, 18));

        Add(sprites, L.Backdrop, BackdropWidth, BackdropHeight, LoadingBackdrop);
        // Borders of 11 leave only 2 of the 24 rows to stretch, which keeps the radius-10 ends
        // round on a long bar.
        Add(sprites, L.BarBack, 48, 24, c =>
        {
            c.RoundedRect(0, 0, 48, 24, 10, Ink);
            c.RoundedRect(3, 3, 42, 18, 8, new Color(0.18f, 0.2f, 0.16f));
        }, (12, 11, 12, 11));
        Add(sprites, L.BarFill, 48, 24, c =>
        {
            c.RoundedRect(0, 0, 48, 24, 10, Ink);
            c.RoundedRect(3, 3, 42, 18, 8, new Color(0.8f, 0.55f, 0.18f));
            c.RoundedRect(5, 12, 38, 7, 3, Amber);
        }, (12, 11, 12, 11));
        Add(sprites, L.Balloon, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 18, Ink);
            c.RoundedRect(3, 3, 58, 58, 16, new Color(0.96f, 0.94f, 0.86f));
        }, (20, 20, 20, 20));
        // points down and to the left; a negative x scale turns it to the right
        Add(sprites, L.Arrow, 40, 32, c =>
        {
            // The cream polygon reaches the top edge as the ink one does, leaving no rim there.
            // The loading layout overlaps the arrow with the balloon's lower edge, so the two read
            // as one shape.
            c.Polygon(Ink, new(0, 0), new(40, 32), new(8, 32));
            c.Polygon(new Color(0.96f, 0.94f, 0.86f), new(5, 6), new(33, 32), new(11, 32));
        });

        Add(sprites, P.Backdrop, BackdropWidth, BackdropHeight, PrologBackdrop);
        Add(sprites, B.Prompt, 64, 64, TouchHand);

        Add(sprites, E.Picture, BackdropWidth, BackdropHeight, EndingPicture);
        Add(sprites, E.Sky, BackdropWidth, BackdropHeight, c =>
        {
            c.GradientRect(0, 0, 640, 360, new Color(0.55f, 0.38f, 0.36f), new Color(0.12f, 0.14f, 0.26f));
            c.Circle(new(470, 250), 34, new Color(0.98f, 0.78f, 0.5f));
        });
        Add(sprites, E.Sea, 64, 64, c => c.GradientRect(0, 0, 64, 64, new Color(0.04f, 0.1f, 0.18f), new Color(0.2f, 0.36f, 0.5f)));
        Add(sprites, E.Figure, 64, 128, Figure);
        // Partly transparent, so the figure, drawn at a lower depth in the ending's layout, shows
        // through it. The light strip fills the top 3 rows, 253 to 256.
        Add(sprites, WaterFront, 64, 256, c =>
        {
            c.GradientRect(0, 0, 64, 256, new Color(0.02f, 0.06f, 0.12f, 0.92f), new Color(0.16f, 0.3f, 0.44f, 0.55f));
            c.Rect(0, 253, 64, 3, new Color(0.75f, 0.85f, 0.9f, 0.8f));
        });
        Add(sprites, B.Picture, BackdropWidth, BackdropHeight, BeoDawn);
    }

    /// <summary>The lit surface of the sea, laid over the figure as it goes under.</summary>
    public const string WaterFront = "ending_water_front";

    // dusk over a battlefield: a burning sky, far ridges, a town's ruins, a tank and a helicopter in silhouette
    private static void TitleBackdrop(ShapeCanvas c)
    {
        c.GradientRect(0, 120, 640, 240, new Color(0.93f, 0.55f, 0.28f), new Color(0.2f, 0.17f, 0.32f));
        c.Circle(new(430, 150), 46, new Color(1f, 0.82f, 0.45f));
        c.Polygon(new Color(0.42f, 0.27f, 0.3f), new(0, 110), new(90, 170), new(170, 135), new(260, 185), new(360, 140), new(470, 178), new(560, 132), new(640, 160), new(640, 100), new(0, 100));
        var ruin = new Color(0.2f, 0.14f, 0.17f);
        // Remainders vary the heights without randomness: i = 1 gives 30 + 37 = 67, i = 2 gives 30
        // + 24 = 54. The last ruin ends at x 630, inside the canvas.
        for (int i = 0; i < 9; i++)
        {
            float x = 10 + i * 72;
            float h = 30 + (i * 37 % 50);
            c.Rect(x, 100, 44, h, ruin);
            if (i % 3 == 1) c.Polygon(ruin, new(x, 100 + h), new(x + 20, 100 + h + 14), new(x + 44, 100 + h));
        }
        // Drawn after the ruins to cover their feet between y 100 and 110.
        c.GradientRect(0, 0, 640, 110, new Color(0.1f, 0.08f, 0.08f), new Color(0.26f, 0.2f, 0.16f));
        // a tank on the ridge to the left
        var shadow = new Color(0.06f, 0.05f, 0.06f);
        c.RoundedRect(60, 96, 150, 30, 12, shadow);
        c.Polygon(shadow, new(90, 126), new(190, 126), new(176, 150), new(104, 150));
        c.Rect(176, 134, 90, 8, shadow);
        // a helicopter in the sky to the right
        c.Ellipse(new(565, 300), 30, 13, shadow);
        c.Rect(585, 296, 45, 6, shadow);
        c.Rect(624, 290, 6, 18, shadow);
        c.Rect(523, 316, 84, 3, shadow);
        c.Rect(562, 312, 6, 6, shadow);
        // searchlights
        c.Polygon(new Color(1f, 0.95f, 0.75f, 0.12f), new(300, 100), new(330, 100), new(250, 360), new(170, 360));
        // The beams come last, at low alpha, so they tint what they cross instead of hiding it.
        c.Polygon(new Color(1f, 0.95f, 0.75f, 0.1f), new(520, 100), new(545, 100), new(610, 360), new(540, 360));
    }

    // a field camp at night under camouflage colours
    private static void LoadingBackdrop(ShapeCanvas c)
    {
        c.GradientRect(0, 0, 640, 360, new Color(0.12f, 0.14f, 0.1f), new Color(0.22f, 0.25f, 0.18f));
        var blob = new Color(0.27f, 0.3f, 0.21f);
        // Scattered by remainders, so each drawing is identical: i = 7 lands at x 679 % 640 = 39,
        // y 120 + 371 % 220 = 271.
        for (int i = 0; i < 14; i++)
        {
            float x = (i * 97) % 640, y = 120 + (i * 53) % 220;
            c.Ellipse(new(x, y), 40 + (i * 13) % 30, 18 + (i * 7) % 14, i % 2 == 0 ? blob : new Color(0.18f, 0.2f, 0.14f));
        }
        c.Rect(0, 0, 640, 90, new Color(0.16f, 0.13f, 0.1f));
        c.Rect(0, 88, 640, 4, Ink);
    }

    // a village asleep under the moon, with a missile silo's glow
    private static void PrologBackdrop(ShapeCanvas c)
    {
        c.GradientRect(0, 0, 640, 360, new Color(0.1f, 0.12f, 0.2f), new Color(0.02f, 0.03f, 0.08f));
        c.Circle(new(600, 330), 22, new Color(0.92f, 0.9f, 0.78f));
        // Stars stay between y 200 and 359, clear of the hills, whose highest point is 130.
        for (int i = 0; i < 30; i++) c.Circle(new((i * 131) % 640, 200 + (i * 71) % 160), 1.3f, new Color(1f, 1f, 1f, 0.6f));
        c.Polygon(new Color(0.06f, 0.08f, 0.1f), new(0, 60), new(120, 120), new(240, 80), new(380, 130), new(520, 90), new(640, 120), new(640, 0), new(0, 0));
        for (int i = 0; i < 7; i++)
        {
            // Walls are at least 26 high from y 40, so the window, which ends at y 58, always fits
            // below the roof.
            float x = 40 + i * 84, h = 26 + (i * 19) % 24;
            c.Rect(x, 40, 50, h, new Color(0.04f, 0.05f, 0.07f));
            c.Polygon(new Color(0.04f, 0.05f, 0.07f), new(x - 6, 40 + h), new(x + 25, 40 + h + 20), new(x + 56, 40 + h));
            c.Rect(x + 18, 48, 10, 10, Amber.WithAlpha(0.8f));
        }
        c.Polygon(new Color(0.8f, 0.25f, 0.2f, 0.25f), new(300, 40), new(340, 40), new(330, 150), new(310, 150));
    }

    // the last helicopter leaving over the sea at sunset
    private static void EndingPicture(ShapeCanvas c)
    {
        c.GradientRect(0, 120, 640, 240, new Color(0.98f, 0.66f, 0.36f), new Color(0.3f, 0.24f, 0.44f));
        c.Circle(new(320, 130), 60, new Color(1f, 0.86f, 0.55f));
        // Painted after the sun, whose centre is at y 130, so the sea hides its lower half.
        c.GradientRect(0, 0, 640, 130, new Color(0.08f, 0.12f, 0.22f), new Color(0.5f, 0.36f, 0.38f));
        // Glints shrink and drift left going down: i = 0 is 140 wide, centred at x 320; i = 7 is
        // 28 wide, centred at 285. A tenth glint would have a negative width.
        for (int i = 0; i < 8; i++) c.Rect(250 + i * 10 - i * i, 100 - i * 12, 140 - i * 16, 3, new Color(1f, 0.85f, 0.55f, 0.5f));
        var dark = new Color(0.08f, 0.07f, 0.1f);
        c.Ellipse(new(420, 250), 54, 20, dark);
        c.Rect(450, 244, 100, 9, dark);
        c.Polygon(dark, new(540, 240), new(556, 240), new(560, 272), new(548, 272));
        c.Rect(346, 276, 150, 4, dark);
        c.Rect(416, 268, 8, 10, dark);
        c.Rect(392, 222, 60, 4, dark);
        c.Rect(400, 222, 4, 10, dark);
        c.Rect(440, 222, 4, 10, dark);
        c.Polygon(new Color(0.12f, 0.1f, 0.12f), new(0, 130), new(80, 150), new(150, 130));
    }

    // a soldier with arms out, seen from the front
    private static void Figure(ShapeCanvas c)
    {
        c.Circle(new(32, 108), 14, Ink);
        c.Circle(new(32, 108), 11, new Color(0.86f, 0.7f, 0.55f));
        c.Ellipse(new(32, 116), 13, 6, Ink);
        c.Ellipse(new(32, 117), 11, 4.5f, new Color(0.33f, 0.38f, 0.24f));
        c.RoundedRect(16, 48, 32, 48, 8, Ink);
        c.RoundedRect(19, 51, 26, 43, 6, new Color(0.38f, 0.44f, 0.28f));
        // Limbs mirror around x 32, so a point at x pairs with 64 - x (18 with 46, 2 with 62);
        // change both sides together. Line widths 9 and 5 leave a 2-pixel rim.
        c.Line(new(18, 90), new(2, 118), 9, Ink);
        c.Line(new(46, 90), new(62, 118), 9, Ink);
        c.Line(new(18, 90), new(3, 116), 5, new Color(0.38f, 0.44f, 0.28f));
        c.Line(new(46, 90), new(61, 116), 5, new Color(0.38f, 0.44f, 0.28f));
        c.Rect(18, 4, 12, 46, Ink);
        c.Rect(34, 4, 12, 46, Ink);
        c.Rect(20, 6, 8, 42, new Color(0.3f, 0.34f, 0.22f));
        c.Rect(36, 6, 8, 42, new Color(0.3f, 0.34f, 0.22f));
    }

    // the touch prompt: a pointing finger over a ring
    private static void TouchHand(ShapeCanvas c)
    {
        // The ring goes first so that the fingertip, ending at y 48, lies over its middle.
        c.Ring(new(32, 44), 14, 18, Amber);
        c.RoundedRect(22, 2, 24, 26, 8, Ink);
        c.RoundedRect(25, 5, 18, 20, 6, new Color(0.98f, 0.9f, 0.78f));
        c.RoundedRect(27, 22, 9, 26, 4, Ink);
        c.RoundedRect(29, 24, 5, 22, 2, new Color(0.98f, 0.9f, 0.78f));
    }

    // a quiet dawn over the hills where the second campaign ended
    private static void BeoDawn(ShapeCanvas c)
    {
        c.GradientRect(0, 0, 640, 360, new Color(0.85f, 0.62f, 0.5f), new Color(0.2f, 0.26f, 0.4f));
        c.Circle(new(200, 110), 44, new Color(1f, 0.88f, 0.66f));
        // Both hill shapes run down to y 0, so the nearer one must follow the farther. This one
        // hides the sun's lower part.
        c.Polygon(new Color(0.28f, 0.3f, 0.34f), new(0, 90), new(130, 150), new(260, 100), new(400, 160), new(520, 110), new(640, 140), new(640, 0), new(0, 0));
        c.Polygon(new Color(0.16f, 0.18f, 0.2f), new(0, 40), new(180, 80), new(340, 50), new(500, 90), new(640, 60), new(640, 0), new(0, 0));
    }

    /// <summary>
    /// The first definition of a name wins: a later call with another size or drawing is ignored
    /// without an error, so names must be unique within the atlas. The default border is all zeros.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(SceneLayers.Atlas, name)) sprites.Add(new SpriteDef(SceneLayers.Atlas, name, w, h, draw, border));
    }
}
