/*
 * Maps each layer or prop name to a picture size and a drawing routine, and wraps the pair in a
 * sprite definition that draws with one theme's colours. Wide layers pass a height function of x
 * to Skyline through Far or Mid; props are stacked from boxes, blobs and bars at fixed pixel
 * positions. The theme's seed shifts heights and scatter, with no random state, so a theme gives
 * the same picture on every draw. Coordinates are pixels with y counted up from the bottom edge,
 * and later shapes cover earlier ones, so the order of calls matters throughout.
 */
using Tarvex.Engine.Rendering;
using static Tarvex.Content.Backgrounds.BackgroundPen;

namespace Tarvex.Content.Backgrounds;

/// <summary>
/// The pictures of the background layers by the names the background-image table uses. Wide layers are one
/// repeating piece (the layer tiles it); the sky is a small picture the layer stretches to the screen.
/// </summary>
public static class BackgroundArt
{
    /// <summary>
    /// Peaks, Mesa, Bunkers and City divide this width into whole units (4, 2, 2 and 16), which
    /// lets the right edge of a piece meet the left edge of the next. Changing it means checking
    /// those divisions again.
    /// </summary>
    public const int TileWidth = 512;
    public const int GroundTile = 256;

    /// <summary>Where the ground's walkable top edge lies in its picture, in pixels from the bottom.</summary>
    public const float GroundSurface = 160f;

    private delegate void Drawer(ShapeCanvas c, BackgroundTheme t);

    /// <summary>
    /// The sizes here are repeated as plain numbers inside many drawers (Sky fills 640 by 360,
    /// House assumes a width of 280), so a size must be changed in both places. Lookup is ordinal,
    /// so names are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, (int W, int H, Drawer Draw)> Pieces = new(StringComparer.Ordinal)
    {
        ["sky"] = (640, 360, Sky),
        ["mountain_far"] = (TileWidth, 320, (c, t) => Far(c, t, x => 150 + Peaks(x, t.Seed, 110))),
        ["mesa_far"] = (TileWidth, 320, (c, t) => Far(c, t, x => Mesa(x, t.Seed))),
        ["pine_far"] = (TileWidth, 320, (c, t) => Far(c, t, x => 120 + Pines(x, 32f, 70f, t.Seed))),
        ["dune_far"] = (TileWidth, 320, (c, t) => Far(c, t, x => 90 + Wave(x, TileWidth, t.Seed, (1, 40f), (3, 14f)))),
        ["city_far"] = (TileWidth, 320, CityFar),
        ["bunker_far"] = (TileWidth, 320, (c, t) => Far(c, t, x => Bunkers(x, t.Seed))),
        ["hill_mid"] = (TileWidth, 240, (c, t) => Mid(c, t, x => 110 + Wave(x, TileWidth, t.Seed, (1, 36f), (2, 18f)))),
        ["rock_mid"] = (TileWidth, 240, (c, t) => Mid(c, t, x => 90 + MathF.Abs(Wave(x, TileWidth, t.Seed, (2, 60f), (5, 16f))))),
        ["pine_mid"] = (TileWidth, 240, (c, t) => Mid(c, t, x => 60 + Pines(x, 48f, 110f, t.Seed + 3))),
        ["dune_mid"] = (TileWidth, 240, (c, t) => Mid(c, t, x => 104 + Wave(x, TileWidth, t.Seed + 5, (2, 30f), (1, 20f)))),
        ["ruin_mid"] = (TileWidth, 240, (c, t) => Mid(c, t, x => City(x, t.Seed + 7, 90f) * (Broken(x) ? 0.6f : 1f))),
        ["fence_mid"] = (TileWidth, 240, FenceMid),
        ["ground"] = (GroundTile, 200, Ground),
        ["front"] = (GroundTile, 96, Front),
        ["house_01"] = (280, 240, (c, t) => House(c, t, false, 0)),
        ["house_02"] = (280, 240, (c, t) => House(c, t, false, 1)),
        ["house_burnt_01"] = (280, 240, (c, t) => House(c, t, true, 0)),
        ["house_burnt_02"] = (280, 240, (c, t) => House(c, t, true, 1)),
        ["cabin_01"] = (280, 220, (c, t) => House(c, t, false, 2)),
        ["tree_01"] = (180, 260, (c, t) => Tree(c, t, 180, 260)),
        ["tree_big_01"] = (240, 340, (c, t) => Tree(c, t, 240, 340)),
        ["tree_big_02"] = (220, 360, PineBig),
        ["fence_01"] = (300, 90, Fence),
        ["rock_01"] = (200, 120, (c, t) => Rock(c, t, 200, 120)),
        ["rock_02"] = (260, 170, (c, t) => Rock(c, t, 260, 170)),
        ["cactus_01"] = (120, 180, Cactus),
        ["palm_01"] = (220, 320, Palm),
        ["log_01"] = (220, 70, Log),
        ["sandbag_01"] = (240, 90, Sandbags),
        ["wreck_truck"] = (300, 150, (c, t) => Wreck(c, t, false)),
        ["wreck_tank"] = (340, 170, (c, t) => Wreck(c, t, true)),
        ["camp_tent"] = (280, 200, Tent),
        ["oil_tank_01"] = (240, 220, OilTank),
        ["ruin_wall_01"] = (280, 240, (c, t) => RuinWall(c, t, 0)),
        ["ruin_wall_02"] = (280, 260, (c, t) => RuinWall(c, t, 1)),
        ["ruin_pillar_01"] = (110, 300, Pillar),
        ["hangar_01"] = (360, 240, Hangar),
        ["radar_01"] = (200, 300, Radar),
        ["crate_01"] = (200, 130, Crates),
    };

    /// <summary>
    /// Registration walks these keys, so a new table entry is picked up without a second list.
    /// </summary>
    public static IEnumerable<string> Names => Pieces.Keys;

    /// <summary>The picture of <paramref name="name"/> in a theme's colours, or none for a name without art.</summary>
    public static SpriteDef? Make(BackgroundTheme theme, string name)
    {
        ArgumentNullException.ThrowIfNull(theme);
        if (!Pieces.TryGetValue(name, out var p)) return null;
        // The lambda keeps the theme and reads its colours when it runs, not when Make returns.
        return new SpriteDef(theme.Collection, name, p.W, p.H, c => p.Draw(c, theme));
    }

    /// <summary>
    /// Linear blend: t = 0 gives a, t = 1 gives b, and red 0.2 to 0.6 at t = 0.25 gives 0.3. The
    /// result is opaque whatever alpha the inputs have, and t is not clamped.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);

    /// <summary>
    /// Scales brightness and keeps alpha. Factors above 1 lighten, as the watch tower's 1.1 does,
    /// and nothing here caps the result.
    /// </summary>
    private static Color Shade(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A);

    // ---- sky and wide layers ----

    private static void Sky(ShapeCanvas c, BackgroundTheme t)
    {
        c.GradientRect(0, 0, 640, 360, t.SkyBottom, t.SkyTop);
        var sun = t.Dusk ? new Color(1f, 0.85f, 0.6f) : new Color(1f, 0.97f, 0.8f);
        // The halo goes first; the smaller disc then covers its middle and leaves a ring 10 px
        // wide.
        c.Circle(new Vector2(470, 250), 44, Mix(sun, t.SkyBottom, 0.5f), 32);
        c.Circle(new Vector2(470, 250), 34, sun, 32);
        var cloud = Mix(Color.White, t.SkyBottom, t.Dusk ? 0.45f : 0.1f);
        Cloud(c, 120, 280, 1.0f, cloud);
        Cloud(c, 300, 220, 0.7f, cloud);
        Cloud(c, 580, 310, 0.8f, cloud);
    }

    /// <summary>
    /// Offsets and radii both scale with s, so a cloud keeps its shape at any size; at 0.7 the base
    /// ellipse is 42 by 12.6.
    /// </summary>
    private static void Cloud(ShapeCanvas c, float x, float y, float s, Color col)
    {
        c.Ellipse(new Vector2(x, y), 60 * s, 18 * s, col);
        c.Ellipse(new Vector2(x - 25 * s, y + 10 * s), 30 * s, 20 * s, col);
        c.Ellipse(new Vector2(x + 18 * s, y + 14 * s), 34 * s, 24 * s, col);
    }

    /// <summary>
    /// A quarter of the sky's bottom colour is mixed in, so the layer looks paler with distance.
    /// </summary>
    private static void Far(ShapeCanvas c, BackgroundTheme t, Func<float, float> h)
        => Skyline(c, TileWidth, h, Mix(t.Far, t.SkyBottom, 0.25f), 4f, edge: true);

    private static void Mid(ShapeCanvas c, BackgroundTheme t, Func<float, float> shape)
    {
        // never lower than the far layer's foot, so no sky shows between them
        float h(float x) => MathF.Max(shape(x), MidFloor);
        Skyline(c, TileWidth, h, t.Mid, 4f, edge: true);
        // a lighter band along the top edge gives the layer a lit face
        Skyline(c, TileWidth, x => h(x) - 14f, Mix(t.Mid, Color.White, 0.12f), 4f, edge: false);
        // Painting the body colour again from 30 px below the top leaves the light band only
        // between 14 and 30 px down. For a height of 110 that is 80 to 96. Swapping this pass with
        // the one before would hide the band.
        Skyline(c, TileWidth, x => h(x) - 30f, t.Mid, 4f, edge: false);
    }

    /// <summary>
    /// Lifts the low spots of the mid shapes: the foot between two mid pines is 60 and becomes 76.
    /// </summary>
    private const float MidFloor = 76f;

    /// <summary>
    /// Four triangular peaks of 128 px each, with tri going 0, 1, 0 across a peak. The scale runs
    /// from 0.6 to 1: for seed 0 the peaks take 0.6, 0.9, 0.7 and 1, so with amp 110 they rise 66,
    /// 99, 77 and 110 before the small wave is added. The % 4 wraps x = 512 back to the first peak.
    /// </summary>
    private static float Peaks(float x, int seed, float amp)
    {
        float p = TileWidth / 4f;
        float u = (x % p) / p;
        float tri = 1f - MathF.Abs(u * 2f - 1f);
        int i = (int)(x / p) % 4;
        float scale = 0.6f + 0.4f * (((seed + i * 3) % 5) / 4f);
        return tri * amp * scale + Wave(x, TileWidth, seed, (8, 6f));
    }

    /// <summary>
    /// Two flat-topped hills, each in a 256 px half. The top is 200, 218 or 236 by seed and half;
    /// the clamp turns the distance from either flank into a ramp. The left flank climbs from x =
    /// 25.6 to 57.6, and the right one falls from 160 to 192. Both ends of a half sit at 80, so
    /// halves and tiles join level.
    /// </summary>
    private static float Mesa(float x, int seed)
    {
        float p = TileWidth / 2f;
        float u = (x % p) / p;
        float top = 200f + ((seed + (int)(x / p)) % 3) * 18f;
        float edge = Math.Clamp(MathF.Min(u - 0.1f, 0.75f - u) * 8f, 0f, 1f);
        return 80f + (top - 80f) * edge;
    }

    /// <summary>
    /// A row of triangles that touch 0 at each multiple of spacing, so callers add the base height
    /// themselves. With spacing 32, amp 70 and seed 0, the second tree has 7 % 5 = 2, scale 0.825
    /// and a tip at 57.75.
    /// </summary>
    private static float Pines(float x, float spacing, float amp, int seed)
    {
        float u = (x % spacing) / spacing;
        int i = (int)(x / spacing);
        float scale = 0.65f + 0.35f * (((i * 7 + seed) % 5) / 4f);
        return (1f - MathF.Abs(u * 2f - 1f)) * amp * scale;
    }

    /// <summary>
    /// The height depends only on the 32 px column, which gives flat roofs. The hash yields
    /// sevenths from 0 to 1, so amp 140 ranges from 89 to 180.
    /// </summary>
    private static float City(float x, int seed, float amp)
    {
        float w = 32f;
        int i = (int)(x / w);
        return 40f + amp * (0.35f + 0.65f * (Hash(i, seed) % 7 / 6f));
    }

    // scattered whole numbers that repeat with the piece (16 buildings to a piece)
    private static uint Hash(int i, int seed)
    {
        // i % 16 makes column 16 equal column 0, so the skyline repeats with the tile. The
        // multiplication wraps at 32 bits and would throw in a checked context.
        uint h = (uint)(i % 16) * 2654435761u ^ (uint)seed * 40503u;
        return (h >> 13) ^ (h >> 7);
    }

    private static void CityFar(ShapeCanvas c, BackgroundTheme t)
    {
        Far(c, t, x => City(x, t.Seed, 140f));
        var lit = Mix(t.Far, new Color(1f, 0.9f, 0.6f), t.Dusk ? 0.55f : 0.25f);
        for (int i = 0; i < TileWidth / 32; i++)
        {
            // Seed and amp must match the skyline call above, or windows would float over roofs.
            // Sampling 1 px inside the column avoids its boundary.
            float top = City(i * 32f + 1f, t.Seed, 140f);
            // Rows stop 16 px short of the roof: a top of 89 gets rows at 20, 42 and 64. Two
            // windows per row leave 7 px at either side, and those whose hash divides by three
            // stay dark.
            for (float y = 20f; y < top - 16f; y += 22f)
                for (int k = 0; k < 2; k++)
                    if (Hash(i * 5 + k + (int)y, t.Seed) % 3 != 0) c.Rect(i * 32f + 7f + k * 12f, y, 6f, 8f, lit);
        }
    }

    /// <summary>
    /// True for one 16 px strip in three, such as x from 0 to 15 and from 48 to 63. The ruins use
    /// it to notch their tops.
    /// </summary>
    private static bool Broken(float x) => ((int)(x / 16f)) % 3 == 0;

    /// <summary>
    /// Each 256 px half holds a half-ellipse dome, peaking at 130 near x = 90, and a flat block of
    /// 120, or 140 for an odd positive seed. Their spans do not overlap, so Max just picks
    /// whichever is present; elsewhere the height is 60. The inner Max keeps rounding from giving
    /// Sqrt a negative.
    /// </summary>
    private static float Bunkers(float x, int seed)
    {
        float p = TileWidth / 2f;
        float u = (x % p) / p;
        float dome = u > 0.2f && u < 0.5f ? MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((u - 0.35f) / 0.15f, 2))) * 70f : 0f;
        float block = u > 0.6f && u < 0.9f ? 60f + (seed % 2) * 20f : 0f;
        return 60f + MathF.Max(dome, block);
    }

    private static void FenceMid(ShapeCanvas c, BackgroundTheme t)
    {
        Skyline(c, TileWidth, x => 40f + Wave(x, TileWidth, t.Seed, (1, 6f)), t.Mid, 8f);
        var post = Shade(t.Far, 0.9f);
        // Eight posts from 16 to 464; the next tile's first post falls at 528, so the 64 px
        // spacing carries across the seam.
        for (float x = 16; x < TileWidth; x += 64)
        {
            Box(c, x, 40, 8, 120, post);
        }
        for (int k = 0; k < 4; k++) c.Rect(0, 70 + k * 26, TileWidth, 3, Ink);
        // a watch tower each piece
        Box(c, 300, 40, 10, 150, post);
        Box(c, 350, 40, 10, 150, post);
        Box(c, 285, 190, 90, 36, Shade(post, 1.1f));
        c.Rect(300, 200, 60, 14, Ink);
    }

    private static void Ground(ShapeCanvas c, BackgroundTheme t)
    {
        float s = GroundSurface;
        c.Rect(0, 0, GroundTile, s, t.Ground);
        // The gradient ends in the plain ground colour at 60, so it melts into the fill drawn
        // before it.
        c.GradientRect(0, 0, GroundTile, 60, t.GroundDark, t.Ground);
        c.Rect(0, s - 16, GroundTile, 16, t.GroundTop);
        // The outline lies above the surface height, so the turf band ends exactly at
        // GroundSurface.
        c.Rect(0, s, GroundTile, O, Ink);
        // pebbles and grass tufts repeat with the piece
        for (int i = 0; i < 6; i++)
        {
            float x = (i * 47 + t.Seed * 13) % GroundTile;
            // Pebble heights run from 20 to 107, below the turf band that starts at 144.
            float y = 20 + (i * 29) % 100;
            c.Ellipse(new Vector2(x, y), 7, 4, t.GroundDark, 10);
        }
        for (int i = 0; i < 5; i++)
        {
            // For a seed of zero or more, x stays within 12 to 243, so a tuft 8 px to either side
            // is never cut by the tile edge.
            float x = 12 + (i * 53 + t.Seed * 7) % (GroundTile - 24);
            c.Triangle(new Vector2(x - 8, s), new Vector2(x, s + 14), new Vector2(x + 8, s), Shade(t.GroundTop, 0.85f));
        }
    }

    private static void Front(ShapeCanvas c, BackgroundTheme t)
    {
        var near = Shade(t.GroundDark, 0.75f);
        Skyline(c, GroundTile, x => 40f + Wave(x, GroundTile, t.Seed, (1, 10f), (3, 6f)), near, 4f);
        for (int i = 0; i < 3; i++)
        {
            float x = 30 + i * 86 + (t.Seed * 11 + i * 17) % 24;
            // The remainder is taken before the multiplication, so r is 14, 19 or 24 for seeds of
            // zero or more.
            float r = 14 + (i * 7 + t.Seed) % 3 * 5;
            Blob(c, x, 40, r * 1.5f, r, Shade(t.GroundTop, 0.62f + 0.08f * (i % 2)), 14);
        }
    }

    // ---- single pieces (drawn standing on their bottom centre) ----

    private static void House(ShapeCanvas c, BackgroundTheme t, bool burnt, int style)
    {
        float w = 280, wall = style == 2 ? 140 : 160;
        var body = burnt ? new Color(0.42f, 0.36f, 0.32f) : style == 1 ? new Color(0.86f, 0.8f, 0.66f) : new Color(0.9f, 0.86f, 0.76f);
        // Style 2 replaces the colour chosen above, even when burnt is set.
        if (style == 2) body = new Color(0.6f, 0.42f, 0.28f);
        var roof = burnt ? new Color(0.25f, 0.22f, 0.22f) : t.Accent;
        Box(c, 40, 0, w - 80, wall, body);
        if (burnt)
        {
            // The burnt roof covers only x from 30 to 170, leaving the right side open.
            Tri(c, new Vector2(30, wall), new Vector2(140, wall + 60), new Vector2(170, wall), roof);
            c.Rect(40, wall - 30, 60, 30, Ink);
        }
        else Tri(c, new Vector2(24, wall), new Vector2(w / 2, wall + 80), new Vector2(w - 24, wall), roof);
        if (style == 2)
            for (float y = 20; y < wall; y += 28) c.Rect(40, y, w - 80, 3, Shade(body, 0.7f));
        // the lit windows sit where the table puts the flames: 60 px either side of the centre, 140 up
        Window(c, w / 2 + 60, 140, burnt);
        Window(c, w / 2 - 60, 140, burnt);
        // The door spans 18 px either side of the centre, clear of the windows, which begin 40 px
        // out.
        Box(c, w / 2 - 18, 0, 36, 70, Shade(body, 0.55f));
    }

    /// <summary>
    /// cx and cy are the centre of a 40 by 36 pane, and the two bars cross there.
    /// </summary>
    private static void Window(ShapeCanvas c, float cx, float cy, bool dark)
    {
        Box(c, cx - 20, cy - 18, 40, 36, dark ? new Color(0.15f, 0.12f, 0.1f) : new Color(0.98f, 0.85f, 0.45f));
        c.Rect(cx - 1.5f, cy - 18, 3, 36, Ink);
        c.Rect(cx - 20, cy - 1.5f, 40, 3, Ink);
    }

    /// <summary>
    /// Crown and trunk height are fractions of w and h, so one routine serves both sizes; only the
    /// trunk's 24 px width is fixed. At 180 by 260 the trunk ends at 117 and the crown starts near
    /// 99, which hides the joint.
    /// </summary>
    private static void Tree(ShapeCanvas c, BackgroundTheme t, float w, float h)
    {
        var trunk = new Color(0.42f, 0.3f, 0.2f);
        Box(c, w / 2 - 12, 0, 24, h * 0.45f, trunk);
        var leaf = Mix(t.Mid, new Color(0.2f, 0.5f, 0.2f), 0.4f);
        Blob(c, w / 2, h * 0.62f, w * 0.42f, h * 0.24f, leaf);
        Blob(c, w / 2 - w * 0.18f, h * 0.72f, w * 0.24f, h * 0.16f, Mix(leaf, Color.White, 0.08f));
        Blob(c, w / 2 + w * 0.16f, h * 0.8f, w * 0.22f, h * 0.14f, Mix(leaf, Color.White, 0.14f));
    }

    private static void PineBig(ShapeCanvas c, BackgroundTheme t)
    {
        Box(c, 98, 0, 24, 80, new Color(0.4f, 0.28f, 0.18f));
        var leaf = Mix(t.Mid, new Color(0.1f, 0.35f, 0.2f), 0.5f);
        for (int i = 0; i < 3; i++)
        {
            // Tiers start at 60, 150 and 240 and narrow from 100 to 50 at each side. Each begins
            // 40 px below the tip of the tier before and covers it.
            float y = 60 + i * 90, hw = 100 - i * 25;
            Tri(c, new Vector2(110 - hw, y), new Vector2(110, y + 130), new Vector2(110 + hw, y), Mix(leaf, Color.White, i * 0.06f));
        }
    }

    private static void Fence(ShapeCanvas c, BackgroundTheme t)
    {
        var wood = new Color(0.62f, 0.46f, 0.3f);
        Box(c, 6, 36, 288, 10, wood);
        Box(c, 6, 62, 288, 10, wood);
        for (float x = 10; x < 300; x += 56) Box(c, x, 0, 14, 84, Shade(wood, 0.9f));
    }

    private static void Rock(ShapeCanvas c, BackgroundTheme t, float w, float h)
    {
        var rock = Mix(t.Mid, new Color(0.55f, 0.5f, 0.48f), 0.5f);
        Blob(c, w * 0.45f, h * 0.35f, w * 0.42f, h * 0.4f, rock);
        Blob(c, w * 0.7f, h * 0.25f, w * 0.25f, h * 0.26f, Shade(rock, 0.88f));
        c.Ellipse(new Vector2(w * 0.35f, h * 0.55f), w * 0.14f, h * 0.08f, Mix(rock, Color.White, 0.2f), 12);
        // The blobs dip slightly below the picture (0.35 h less 0.4 h), so this strip draws the
        // foot line they lose.
        c.Rect(0, 0, w, 4, Ink);
    }

    private static void Cactus(ShapeCanvas c, BackgroundTheme t)
    {
        var g = new Color(0.36f, 0.58f, 0.32f);
        Box(c, 48, 0, 26, 170, g);
        Box(c, 14, 70, 18, 60, g);
        Box(c, 14, 62, 40, 14, g);
        Box(c, 90, 90, 18, 56, g);
        Box(c, 68, 82, 40, 14, g);
        // Fills the trunk again over the arm ends that reach into it: the left arm runs to 54 and
        // the right starts at 68, while the trunk spans 48 to 74.
        c.Rect(48, 0, 26, 170, g);
    }

    private static void Palm(ShapeCanvas c, BackgroundTheme t)
    {
        var trunk = new Color(0.55f, 0.4f, 0.25f);
        for (int i = 0; i < 8; i++)
        {
            float y = i * 30f;
            // Each segment is 32 tall on a 30 px step, so neighbours overlap by 2. It moves 2 px
            // right and loses 1 px of width, which makes the trunk lean and taper.
            Box(c, 100 + i * 2, y, 22 - i, 32, i % 2 == 0 ? trunk : Shade(trunk, 0.88f));
        }
        var leaf = new Color(0.3f, 0.55f, 0.28f);
        var top = new Vector2(114, 250);
        float[] ang = [10f, 50f, 140f, 175f, 95f];
        foreach (var a in ang)
        {
            float r = a * MathF.PI / 180f;
            // The angle gives a direction that is flattened and pulled down, so leaves droop. At
            // 10 degrees the offset is about 98 right and 25 down, although the angle points up.
            var tip = top + new Vector2(MathF.Cos(r), MathF.Sin(r) * 0.55f - 0.35f) * 100f;
            Bar(c, top, tip, 16, leaf);
        }
        // Covers the point where the leaves meet, so it must come last.
        Blob(c, top.X, top.Y, 14, 12, new Color(0.45f, 0.32f, 0.2f), 12);
    }

    private static void Log(ShapeCanvas c, BackgroundTheme t)
    {
        var wood = new Color(0.5f, 0.34f, 0.22f);
        Box(c, 20, 4, 180, 50, wood);
        // Centre 29 and half-height 25 match the trunk box, which runs from 4 to 54.
        Blob(c, 200, 29, 14, 25, new Color(0.72f, 0.55f, 0.35f), 16);
        c.Rect(40, 30, 120, 3, Shade(wood, 0.75f));
    }

    private static void Sandbags(ShapeCanvas c, BackgroundTheme t)
    {
        var bag = new Color(0.72f, 0.64f, 0.45f);
        // Rows of 4, 3 and 2 bags, each shifted by 28, half the 56 px spacing, so a bag rests over
        // the gap below.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++)
                Blob(c, 40 + row * 28 + i * 56, 16 + row * 26, 28, 14, row % 2 == 0 ? bag : Shade(bag, 0.92f), 14);
    }

    private static void Wreck(ShapeCanvas c, BackgroundTheme t, bool tank)
    {
        var hull = new Color(0.36f, 0.36f, 0.3f);
        var rust = new Color(0.5f, 0.3f, 0.2f);
        if (tank)
        {
            Box(c, 20, 10, 300, 60, Shade(hull, 0.8f));
            for (int i = 0; i < 6; i++) Blob(c, 45 + i * 50, 28, 18, 18, Shade(hull, 0.6f), 12);
            Box(c, 60, 70, 200, 46, hull);
            Box(c, 110, 116, 100, 36, hull);
            // The gun drops from 134 to 110 towards its muzzle, so it hangs.
            Bar(c, new Vector2(210, 134), new Vector2(300, 110), 12, hull);
            c.Ellipse(new Vector2(150, 90), 26, 14, rust, 12);
        }
        else
        {
            Box(c, 20, 30, 260, 60, hull);
            Box(c, 190, 90, 80, 50, hull);
            Box(c, 205, 102, 50, 26, new Color(0.2f, 0.22f, 0.25f));
            Blob(c, 70, 30, 26, 26, Shade(hull, 0.5f), 14);
            Blob(c, 230, 30, 26, 26, Shade(hull, 0.5f), 14);
            c.Ellipse(new Vector2(110, 60), 30, 12, rust, 12);
        }
    }

    private static void Tent(ShapeCanvas c, BackgroundTheme t)
    {
        var cloth = new Color(0.55f, 0.55f, 0.38f);
        Tri(c, new Vector2(10, 0), new Vector2(140, 190), new Vector2(270, 0), cloth);
        Tri(c, new Vector2(110, 0), new Vector2(140, 90), new Vector2(170, 0), new Color(0.18f, 0.15f, 0.12f));
        // a lantern hangs where the flame goes
        Box(c, 196, 120, 8, 40, Shade(cloth, 0.7f));
    }

    private static void OilTank(ShapeCanvas c, BackgroundTheme t)
    {
        var steel = new Color(0.78f, 0.76f, 0.7f);
        Box(c, 20, 0, 200, 170, steel);
        Blob(c, 120, 170, 100, 24, Mix(steel, Color.White, 0.1f), 24);
        for (float y = 30; y < 170; y += 40) c.Rect(20, y, 200, 3, Shade(steel, 0.75f));
        // Drawn after the bands, so the plate hides the middle of the one at 70.
        Box(c, 60, 60, 120, 40, t.Accent);
        Bar(c, new Vector2(200, 0), new Vector2(200, 190), 6, Shade(steel, 0.6f));
    }

    private static void RuinWall(ShapeCanvas c, BackgroundTheme t, int style)
    {
        var stone = Mix(t.Mid, new Color(0.7f, 0.66f, 0.6f), 0.5f);
        float top = style == 0 ? 220 : 240;
        // Zero outside 20 to 260, full height up to 180, then a slope down to the right, with 20
        // px notches where Broken holds. At x = 260 style 0 is 220 - 128 = 92 and style 1 is 240 -
        // 72 = 168.
        float h(float x) => x < 20 || x > 260 ? 0 : top - (x > 180 ? (x - 180) * (style == 0 ? 1.6f : 0.9f) : 0) - (Broken(x) ? 20 : 0);
        Skyline(c, 280, h, stone, 4f);
        Sides(c, 20, 260, h(20), h(260));
        // mortar lines end where the broken wall does
        for (float y = 30; y < top; y += 34)
            for (float x = 20; x < 260; x += 4)
                if (h(x) > y + 6 && h(x + 4) > y + 6) c.Rect(x, y, 4, 3, Shade(stone, 0.75f));
        Window(c, 200, 140, true);
        Window(c, 80, 140, true);
    }

    /// <summary>The dark sides of a skyline-drawn piece standing from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    private static void Sides(ShapeCanvas c, float x0, float x1, float h0, float h1)
    {
        // The strips lie outside x0 and x1 and rise O above the given heights.
        c.Rect(x0 - O, 0, O, h0 + O, Ink);
        c.Rect(x1, 0, O, h1 + O, Ink);
    }

    private static void Pillar(ShapeCanvas c, BackgroundTheme t)
    {
        var stone = Mix(t.Mid, new Color(0.75f, 0.7f, 0.62f), 0.6f);
        Box(c, 15, 0, 80, 20, Shade(stone, 0.85f));
        Box(c, 27, 20, 56, 230, stone);
        Tri(c, new Vector2(27, 250), new Vector2(50, 290), new Vector2(83, 250), stone);
        for (float x = 37; x < 83; x += 14) c.Rect(x, 24, 3, 220, Shade(stone, 0.8f));
    }

    private static void Hangar(ShapeCanvas c, BackgroundTheme t)
    {
        var metal = new Color(0.55f, 0.6f, 0.55f);
        // A half ellipse on 120 px walls: 210 at the middle, 120 at x = 10 and 350, which are the
        // heights Sides gets next. Max guards Sqrt against a negative.
        Skyline(c, 360, x => x < 10 || x > 350 ? 0 : 120 + 90 * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((x - 180) / 170f, 2))), metal, 4f);
        Sides(c, 10, 350, 120, 120);
        // Ribs stop at 150, under the roof, which is still about 171 high at the outermost ones.
        for (float x = 40; x < 340; x += 40) c.Rect(x, 0, 3, 150, Shade(metal, 0.8f));
        Box(c, 120, 0, 120, 110, new Color(0.22f, 0.24f, 0.24f));
        Window(c, 240, 140, false);
        Window(c, 120, 140, false);
    }

    private static void Radar(ShapeCanvas c, BackgroundTheme t)
    {
        var metal = new Color(0.62f, 0.65f, 0.62f);
        Bar(c, new Vector2(70, 0), new Vector2(100, 200), 10, metal);
        Bar(c, new Vector2(130, 0), new Vector2(100, 200), 10, metal);
        Bar(c, new Vector2(78, 60), new Vector2(122, 60), 8, metal);
        // The dish's lower edge is at 200, where the two legs meet.
        Blob(c, 100, 240, 80, 40, Mix(metal, Color.White, 0.2f), 24);
        c.Ellipse(new Vector2(100, 240), 60, 26, Shade(metal, 0.8f), 20);
        c.Circle(new Vector2(100, 290), 8, t.Accent, 10);
    }

    private static void Crates(ShapeCanvas c, BackgroundTheme t)
    {
        var wood = new Color(0.6f, 0.48f, 0.3f);
        Crate(c, 10, 0, 90, wood);
        Crate(c, 104, 0, 86, Shade(wood, 0.9f));
        // Stands at 90, the top of the larger crate, and bridges the 4 px gap between the lower
        // two.
        Crate(c, 56, 90, 70, Mix(wood, t.Accent, 0.2f));
    }

    private static void Crate(ShapeCanvas c, float x, float y, float s, Color wood)
    {
        Box(c, x, y, s, s, wood);
        c.Line(new Vector2(x + 6, y + 6), new Vector2(x + s - 6, y + s - 6), 6, Shade(wood, 0.7f));
        c.Line(new Vector2(x + 6, y + s - 6), new Vector2(x + s - 6, y + 6), 6, Shade(wood, 0.7f));
    }
}
