/*
 * Paints the lobby's background with plain shapes over an area 640 wide and 360 high whose y runs
 * upward. Draw works roughly from far to near: sky, ridges, ground and runway, then the buildings,
 * fence, tanks and flag. Later shapes cover earlier ones, so the order of the calls is the depth
 * of the scene. Hangar, Tower, Tank and Flag take the lower left of their object as x and y, and
 * outline most parts by laying a slightly larger ink shape underneath.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>The lobby's backdrop: a forward base at dusk, hangars, a watchtower, parked armour and the runway lights.</summary>
internal static class LobbyBackdrop
{
    /// <summary>
    /// Text that can't be parsed as a colour gives magenta instead of an exception, so a mistyped
    /// code shows up in the picture.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Magenta;

    public static void Draw(ShapeCanvas c)
    {
        var ink = LobbySprites.Ink;
        // dusk sky: violet above, embers at the horizon
        c.GradientRect(0, 150, 640, 210, Hex("e9874a"), Hex("3a2d52"));
        // A gradient's first colour is its bottom one. This band ends in e9874a, with which the
        // sky above begins, so the two run into each other.
        c.GradientRect(0, 110, 640, 60, Hex("f2b36a"), Hex("e9874a"));
        c.Circle(new(470, 150), 34, Hex("ffd98a"));
        c.Circle(new(470, 150), 26, Hex("fff0c0"));
        foreach (var (x, y, w) in new[] { (60f, 300f, 90f), (250f, 320f, 120f), (520f, 290f, 80f) })
        {
            c.Ellipse(new(x, y), w / 2f, 9, Hex("6a4a6a"));
            c.Ellipse(new(x + w * 0.2f, y + 6), w / 3f, 7, Hex("7d5676"));
        }
        // far ridge
        c.Polygon(Hex("5b3f57"), new(0, 110), new(0, 170), new(90, 200), new(170, 160), new(260, 205), new(380, 150), new(470, 185), new(560, 150), new(640, 180), new(640, 110));
        c.Polygon(Hex("43324a"), new(0, 110), new(0, 140), new(120, 165), new(230, 135), new(340, 160), new(450, 130), new(560, 158), new(640, 140), new(640, 110));
        // ground
        c.Rect(0, 0, 640, 112, Hex("3b3a30"));
        c.Rect(0, 108, 640, 4, ink);
        // Fades up into the ground's own 3b3a30 at y 60, so no edge shows there.
        c.GradientRect(0, 0, 640, 60, Hex("2a2a24"), Hex("3b3a30"));
        // runway with its lights
        c.Polygon(Hex("2e2e2e"), new(0, 40), new(640, 60), new(640, 84), new(0, 70));
        for (int i = 0; i < 16; i++)
        {
            // Marks and lamps rise by 0.9 and 1.2 a step because the runway climbs to the right:
            // over the 16 steps the marks go from y 54 to 67.5.
            float x = 20 + i * 40;
            c.Rect(x, 54 + i * 0.9f, 18, 3, Hex("8a8a7a"));
            c.Circle(new(x, 86 + i * 1.2f), 2.5f, Hex("ffcf6a"));
        }
        Hangar(c, 40, 112, 170, 78);
        Hangar(c, 230, 112, 130, 62);
        Tower(c, 400, 112);
        // fence along the front
        for (int i = 0; i < 33; i++) c.Rect(i * 20, 0, 3, 36, ink);
        c.Rect(0, 30, 640, 2, ink);
        c.Rect(0, 16, 640, 2, ink);
        // With its barrel a tank reaches 84 to the right, so this one ends at 554, just short of
        // the next one's track at 558.
        Tank(c, 470, 92);
        Tank(c, 560, 96);
        Flag(c, 220, 112);
    }

    private static void Hangar(ShapeCanvas c, float x, float y, float w, float h)
    {
        var ink = LobbySprites.Ink;
        c.Rect(x - 3, y - 1, w + 6, h * 0.55f + 3, ink);
        c.Ellipse(new(x + w / 2f, y + h * 0.55f), w / 2f + 3, h * 0.45f + 3, ink);
        c.Rect(x, y, w, h * 0.55f, Hex("5a5a4c"));
        c.Ellipse(new(x + w / 2f, y + h * 0.55f), w / 2f, h * 0.45f, Hex("66664f"));
        // Five ribs at the sixths of the width, their tops on a sine curve. The factor 0.38 stays
        // under the roof's 0.45, which keeps them inside it: for h 78 the middle rib ends at 42.9
        // + 29.6 = 72.5, below the peak at 78.
        for (int i = 1; i < 6; i++) c.Line(new(x + w * i / 6f, y), new(x + w * i / 6f, y + h * 0.55f + h * 0.38f * MathF.Sin(MathF.PI * i / 6f)), 1.5f, Hex("4a4a3e"));
        c.Rect(x + w * 0.25f, y, w * 0.5f, h * 0.5f, ink);
        c.Rect(x + w * 0.25f + 3, y, w * 0.5f - 6, h * 0.5f - 3, Hex("f3b15e"));
        c.Rect(x + w * 0.25f + 3, y, w * 0.5f - 6, h * 0.12f, Hex("e08d45"));
        c.Rect(x + w * 0.45f, y + h * 0.5f + 6, w * 0.1f, 4, LobbySprites.Signal);
    }

    private static void Tower(ShapeCanvas c, float x, float y)
    {
        var ink = LobbySprites.Ink;
        c.Line(new(x, y), new(x + 16, y + 100), 5, ink);
        c.Line(new(x + 44, y), new(x + 28, y + 100), 5, ink);
        c.Line(new(x + 4, y + 30), new(x + 38, y + 60), 3, ink);
        c.Line(new(x + 40, y + 30), new(x + 6, y + 60), 3, ink);
        // The cabin starts 2 below the tops of the legs, so no gap opens between them.
        c.Rect(x + 4, y + 98, 36, 24, ink);
        c.Rect(x + 7, y + 101, 30, 18, Hex("6c6a52"));
        c.Rect(x + 10, y + 106, 24, 8, Hex("ffd070"));
        c.Polygon(ink, new(x, y + 121), new(x + 44, y + 121), new(x + 22, y + 134));
        // the searchlight's beam into the dusk
        c.Polygon(new Color(1f, 0.95f, 0.75f, 0.18f), new(x + 34, y + 110), new(x + 160, y + 200), new(x + 190, y + 170));
    }

    private static void Tank(ShapeCanvas c, float x, float y)
    {
        var ink = LobbySprites.Ink;
        c.RoundedRect(x - 2, y - 2, 74, 20, 9, ink);
        c.RoundedRect(x + 1, y + 1, 68, 14, 7, Hex("4a4e3c"));
        for (int i = 0; i < 5; i++) c.Circle(new(x + 10 + i * 12.5f, y + 8), 4, Hex("7b7a5e"));
        c.Polygon(ink, new(x + 4, y + 16), new(x + 68, y + 16), new(x + 60, y + 32), new(x + 12, y + 32));
        c.Polygon(Hex("5c6246"), new(x + 8, y + 18), new(x + 64, y + 18), new(x + 57, y + 29), new(x + 15, y + 29));
        c.RoundedRect(x + 22, y + 28, 28, 14, 5, ink);
        c.RoundedRect(x + 25, y + 30, 22, 9, 4, Hex("66704e"));
        c.Rect(x + 48, y + 33, 36, 5, ink);
    }

    private static void Flag(ShapeCanvas c, float x, float y)
    {
        var ink = LobbySprites.Ink;
        c.Rect(x, y, 3, 110, ink);
        c.Polygon(ink, new(x + 3, y + 110), new(x + 46, y + 104), new(x + 44, y + 84), new(x + 3, y + 88));
        // The green is inset from the ink except at the pole, where both shapes start at x + 3.
        c.Polygon(Hex("3f6a4a"), new(x + 3, y + 107), new(x + 43, y + 102), new(x + 41, y + 87), new(x + 3, y + 91));
        c.Circle(new(x + 22, y + 97), 5, LobbySprites.Amber);
    }
}
