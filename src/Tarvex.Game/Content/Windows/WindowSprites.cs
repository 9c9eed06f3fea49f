/*
 * Draws the shared windows' pictures with shape commands and registers them by name in one atlas,
 * so no image files are needed for them. Register adds the frames, buttons and dot, then calls
 * RegisterMedalIcon for each listed medal key; MedalLook and Hue turn a key into colours and a
 * star count. Everything goes through Add, which skips a name already present, so registering
 * again changes nothing. Within a picture later shapes cover earlier ones, and y points up.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>The code-drawn atlas of the shared windows: frames, buttons, dots and the medal icons.</summary>
public static class WindowSprites
{
    /// <summary>
    /// TutorialWindowSprites draws into this atlas too, so sprite names must be unique across both
    /// classes: Add silently keeps the first picture under a name.
    /// </summary>
    public const string Atlas = "WindowAtlas";

    public const string Frame = "win_frame";
    public const string Header = "win_header";
    public const string ButtonOK = "btn_ok";
    public const string ButtonCancel = "btn_cancel";
    public const string Dot = "win_dot";
    public const string Toast = "toast_frame";

    /// <summary>Medal keys with an icon of their own: the medal table's owners.</summary>
    public static readonly string[] MedalKeys = ["pan", "rhinos", "lyon"];

    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    /// <summary>
    /// The same amber as the wait dots in WindowContent and the f5b24a colour tags in the gallery
    /// texts (f5 = 245, b2 = 178, 4a = 74). Each place holds its own copy, so change them together.
    /// </summary>
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // Each rectangle covers the middle of the one before and leaves a rim: 3 px of outline, 3
        // of khaki, 2 of dark. The border of 16 exceeds the outer corner radius of 14, which keeps
        // the round corners out of the stretched parts when the sprite is sliced; the other sliced
        // pictures keep their border at or above the radius as well.
        Add(sprites, Frame, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Outline);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.13f, 0.15f, 0.14f));
            c.RoundedRect(8, 8, 48, 48, 8, new Color(0.19f, 0.22f, 0.2f));
        }, (16, 16, 16, 16));
        Add(sprites, Header, 24, 12, c =>
        {
            c.RoundedRect(0, 0, 24, 12, 5, Outline);
            c.RoundedRect(1, 1, 22, 10, 4, Amber);
        }, (6, 5, 6, 5));
        Add(sprites, ButtonOK, 48, 48, c => Button(c, Amber, new Color(1f, 0.82f, 0.5f)), (16, 16, 16, 16));
        Add(sprites, ButtonCancel, 48, 48, c => Button(c, new Color(0.42f, 0.45f, 0.44f), new Color(0.58f, 0.61f, 0.6f)), (16, 16, 16, 16));
        Add(sprites, Dot, 32, 32, c =>
        {
            c.Circle(new Vector2(16, 16), 15, Outline);
            c.Circle(new Vector2(16, 16), 12, Color.White);
        });
        Add(sprites, Toast, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 18, Outline);
            c.RoundedRect(3, 3, 58, 58, 16, Amber);
            c.RoundedRect(6, 6, 52, 52, 14, new Color(0.12f, 0.13f, 0.12f));
        }, (20, 20, 20, 20));
        foreach (var key in MedalKeys) RegisterMedalIcon(sprites, key);
    }

    /// <summary>Draws "ui_medal_&lt;key&gt;" when it is missing: a ribboned disc whose colours follow the key.</summary>
    public static void RegisterMedalIcon(SpriteRegistry sprites, string key)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The look is worked out once here and captured by the drawing delegate. The key must not
        // be null, since Hue walks its characters.
        var (metal, ribbon, stars) = MedalLook(key);
        Add(sprites, UIWindowPopupMedal.IconPrefix + key, 96, 96, c =>
        {
            // ribbon tails behind the disc
            c.Polygon(Outline, new(22, 96), new(48, 96), new(56, 46), new(36, 40));
            // Both outlines come before both fills; drawn tail by tail, the second outline would
            // cut across the first fill where they cross.
            c.Polygon(Outline, new(74, 96), new(48, 96), new(40, 46), new(60, 40));
            c.Polygon(ribbon, new(26, 93), new(46, 93), new(52, 48), new(38, 43));
            c.Polygon(ribbon * new Color(0.8f, 0.8f, 0.8f), new(70, 93), new(50, 93), new(44, 48), new(58, 43));
            c.Circle(new Vector2(48, 38), 34, Outline, 32);
            c.Circle(new Vector2(48, 38), 31, metal, 32);
            c.Circle(new Vector2(48, 38), 24, metal * new Color(0.82f, 0.82f, 0.82f), 32);
            for (int s = 0; s < stars; s++)
            {
                // Spaces the stars 16 apart around the middle: two land at 40 and 56, three at 32,
                // 48 and 64. The division must be by 2f, as whole-number division would push a
                // pair off centre.
                float x = 48 + (s - (stars - 1) / 2f) * 16f;
                Star(c, new Vector2(x, 38), stars == 1 ? 17f : 9f, Color.White);
            }
        });
    }

    /// <summary>
    /// A key without a case of its own, "pan" among them, gets bronze, one star and a ribbon colour
    /// computed from its letters.
    /// </summary>
    private static (Color Metal, Color Ribbon, int Stars) MedalLook(string key) => key switch
    {
        "rhinos" => (new Color(0.78f, 0.8f, 0.84f), new Color(0.25f, 0.45f, 0.75f), 2),
        "lyon" => (new Color(0.98f, 0.78f, 0.25f), new Color(0.78f, 0.2f, 0.18f), 3),
        _ => (new Color(0.8f, 0.52f, 0.28f), Hue(key), 1),
    };

    // a stable ribbon colour per hero so the toasts of different heroes look apart
    private static Color Hue(string key)
    {
        // A hand-written hash, because string.GetHashCode can differ between runs of the program.
        int h = 0;
        foreach (char ch in key) h = h * 31 + ch;
        // The mask keeps the low byte, so t stays within 0 to 1 even for a negative hash. For
        // "pan" the hash is 110749, the byte 157 and t about 0.62, giving roughly (0.61, 0.40,
        // 0.46).
        float t = (h & 0xFF) / 255f;
        return new Color(0.3f + 0.5f * t, 0.55f - 0.25f * t, 0.35f + 0.3f * (1f - t));
    }

    /// <summary>
    /// The light patch spans y 24 to 42; the last strip, in the body colour, covers 22 to 28 and
    /// trims its lower edge, so the shine shows only from 28 up.
    /// </summary>
    internal static void Button(ShapeCanvas c, Color body, Color light)
    {
        c.RoundedRect(0, 0, 48, 48, 14, Outline);
        c.RoundedRect(3, 3, 42, 42, 11, body);
        c.RoundedRect(5, 24, 38, 18, 9, light);
        c.RoundedRect(5, 22, 38, 6, 3, body);
    }

    internal static void Star(ShapeCanvas c, Vector2 center, float r, Color color)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up, alternate between the full radius
            // and 0.42 of it: tips on even indexes, notches on odd ones.
            float a = (90f + 36f * i) * MathEx.Deg2Rad;
            float rr = i % 2 == 0 ? r : r * 0.42f;
            pts[i] = center + new Vector2(MathF.Cos(a) * rr, MathF.Sin(a) * rr);
        }
        // Fans triangles out from the centre, which fills the notched outline correctly; the
        // modulo joins point 9 back to point 0.
        for (int i = 0; i < 10; i++) c.Triangle(center, pts[i], pts[(i + 1) % 10], color);
    }

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw, border));
    }
}
