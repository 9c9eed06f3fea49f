/*
 * Registers the art of the dialogue window as drawing callbacks in a single atlas. Register goes
 * through the window's controls, then the headquarters and mission backdrops, and ends with the
 * portraits from ScenarioPortraits, so one call supplies them all. Add skips names the atlas
 * already has, which makes repeated calls harmless. Y grows upwards: floors and ground start at 0.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.ScenarioWindowNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The dialogue window's atlas: text frame, name plate, skip control, curtain and the lobby backdrops
/// the lines name ("bg_hq", "ui_mission_bg1" to "ui_mission_bg7"), drawn at half size and shown stretched.
/// </summary>
public static class ScenarioSprites
{
    public const string HQ = "bg_hq";
    public const string MissionPrefix = "ui_mission_bg";
    /// <summary>
    /// Drives both the registration here and ScenarioGallery's list. Mission has colours of its own
    /// for 1 to 6, and its last arm serves 7 and anything above.
    /// </summary>
    public const int Missions = 7;
    /// <summary>
    /// Headquarters and Mission draw with the literal numbers 640 and 360, so a change of size has
    /// to be made there too.
    /// </summary>
    public const int BackdropWidth = 640;
    public const int BackdropHeight = 360;

    private static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The border of 18 takes in the rounded corners, whose innermost curve ends at 6 + 10 =
        // 16.
        Add(sprites, N.FrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Ink);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.1f, 0.12f, 0.11f, 0.94f));
        }, (18, 18, 18, 18));
        // The amber bar spans x 8 to 12, inside the 16 border, along with the corners.
        Add(sprites, N.PlateSprite, 64, 40, c =>
        {
            c.RoundedRect(0, 0, 64, 40, 10, Ink);
            c.RoundedRect(3, 3, 58, 34, 8, new Color(0.2f, 0.23f, 0.2f));
            c.Rect(8, 6, 4, 28, Amber);
        }, (16, 12, 16, 12));
        Add(sprites, N.SkipSprite, 128, 48, c =>
        {
            c.RoundedRect(0, 0, 128, 48, 14, Ink);
            c.RoundedRect(3, 3, 122, 42, 12, new Color(0.26f, 0.29f, 0.27f));
            // two arrows: fast forward
            c.Triangle(new(84, 12), new(84, 36), new(100, 24), Amber);
            c.Triangle(new(100, 12), new(100, 36), new(116, 24), Amber);
        });
        Add(sprites, N.CurtainSprite, 8, 8, c => c.Rect(0, 0, 8, 8, Color.Black));
        Add(sprites, N.DisableSprite, 8, 8, c => c.Rect(0, 0, 8, 8, Color.Black));
        // Dark at the bottom, fading to fully clear at the top.
        Add(sprites, N.GameBGSprite, 16, 64, c => c.GradientRect(0, 0, 16, 64, new Color(0f, 0f, 0f, 0.75f), new Color(0f, 0f, 0f, 0f)));
        Add(sprites, HQ, BackdropWidth, BackdropHeight, Headquarters);
        for (int i = 1; i <= Missions; i++)
        {
            // A for loop has one i for all its lambdas. A callback run after the loop would see i
            // as 8 and paint the same picture for each mission, so each one captures its own copy.
            int n = i;
            Add(sprites, MissionPrefix + n, BackdropWidth, BackdropHeight, c => Mission(c, n));
        }
        ScenarioPortraits.Register(sprites);
    }

    // a briefing room: wall, map board, a table lamp
    private static void Headquarters(ShapeCanvas c)
    {
        c.GradientRect(0, 0, 640, 360, new Color(0.2f, 0.22f, 0.2f), new Color(0.33f, 0.36f, 0.31f));
        c.Rect(0, 0, 640, 90, new Color(0.24f, 0.2f, 0.16f));
        c.Rect(0, 88, 640, 6, Ink);
        c.RoundedRect(150, 150, 340, 170, 8, Ink);
        c.Rect(158, 158, 324, 154, new Color(0.55f, 0.62f, 0.45f));
        c.Polygon(new Color(0.68f, 0.6f, 0.4f), new(190, 180), new(300, 200), new(330, 290), new(200, 280));
        c.Polygon(new Color(0.45f, 0.58f, 0.7f), new(360, 170), new(470, 170), new(470, 300), new(400, 290));
        c.Circle(new(300, 240), 8, Color.FromBytes(200, 50, 40, 255));
        c.Line(new(250, 230), new(300, 240), 4, Color.FromBytes(200, 50, 40, 255));
        for (int i = 0; i < 4; i++) c.Rect(40 + i * 24, 190 - i * 6, 10, 120, new Color(0.27f, 0.3f, 0.26f));
        c.Polygon(Amber, new(560, 300), new(600, 300), new(620, 250), new(540, 250));
        c.Rect(576, 110, 8, 140, Ink);
    }

    // an operation's place: sky, hills and buildings, each operation in its own light
    private static void Mission(ShapeCanvas c, int n)
    {
        // Sky top, sky at the horizon, ground and hills, as hex for RigHex.
        var (skyTop, skyLow, ground, hill) = n switch
        {
            1 => ("7fb0d8", "e6d6a8", "8a7a4a", "6e7a45"),
            2 => ("e0a060", "f2d8a0", "b09060", "8a6a40"),
            3 => ("c8b078", "ecdcb0", "c2a872", "9a8458"),
            4 => ("4a6a58", "a8c098", "4e6a3a", "365030"),
            5 => ("8a98a8", "d0d4d0", "6a6e66", "50544e"),
            6 => ("2a3050", "7a6a8a", "3a3a40", "2a2a30"),
            _ => ("a04030", "e0a070", "5a4a3a", "3e342a"),
        };
        c.GradientRect(0, 0, 640, 360, RigHex(skyLow), RigHex(skyTop));
        c.Polygon(RigHex(hill), new(0, 90), new(140, 190), new(280, 110), new(420, 200), new(640, 100), new(640, 0), new(0, 0));
        c.Rect(0, 0, 640, 90, RigHex(ground));
        for (int i = 0; i < 5; i++)
        {
            // Remainders of n give each mission a skyline that differs from the others but is the
            // same on each draw. For n = 3 the shift is 51 % 40 = 11, and the first building is 50
            // + 69 % 70 = 119 high.
            float x = 60 + i * 120 + (n * 17 % 40);
            float h = 50 + (i * 37 + n * 23) % 70;
            // An ink rectangle 3 units larger on all sides, painted first as the outline.
            c.Rect(x - 3, 87, 66, h + 6, Ink);
            c.Rect(x, 90, 60, h, RigHex(hill) * new Color(0.8f, 0.8f, 0.8f));
            // The window hangs 30 below the roof; heights of at least 50 keep it clear of the
            // ground.
            c.Rect(x + 12, 90 + h - 30, 12, 14, Amber);
        }
        if (n >= 6) c.Circle(new(520, 290), 26, new Color(0.95f, 0.92f, 0.8f));
        else c.Circle(new(520, 290), 30, new Color(1f, 0.93f, 0.6f));
    }

    /// <summary>
    /// Text that doesn't parse becomes magenta, so a mistyped colour shows up in the picture
    /// instead of throwing.
    /// </summary>
    private static Color RigHex(string hex) => Color.TryParseHex(hex, out var col) ? col : Color.Magenta;

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(N.Atlas, name)) sprites.Add(new SpriteDef(N.Atlas, name, w, h, draw, border));
    }
}
