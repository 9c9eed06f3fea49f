/*
 * Draws the dialogue portraits from plain shapes and registers them as sprites. Register pairs
 * each model with its rig design and palette and stores a callback to Bust, which paints back to
 * front: torso, kit, what lies behind the head, head, face, hat. Blob, Box and Poly give a shape
 * its outline by painting a larger one in Ink first. Y grows upwards from the bottom edge, and
 * head parts are placed as fractions of the head radius r, so they scale together for big animals.
 */
using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// The dialogue's portraits "portrait_&lt;model&gt;": a bust of the battle rig's animal in its uniform,
/// in the rig's own colours, facing right (the right-hand portrait is mirrored by its line).
/// </summary>
public static class ScenarioPortraits
{
    public const string Prefix = "portrait_";
    public const int Width = 320;
    public const int Height = 400;

    /// <summary>The models the portrait table names.</summary>
    public static readonly string[] Models =
    [
        "pan", "beo", "traitor_beo", "gorat", "boomer", "cate", "lyon", "rhinos", "tutorialboss",
        "boss_01", "boss_02", "boss_03", "boss_04", "boss_05", "goat_01", "cat_01",
    ];

    /// <summary>
    /// Outline width in canvas units. Blob and Box grow by this much on all sides, while Poly moves
    /// its corners 1.4 times as far.
    /// </summary>
    private const float O = 5f;
    private static readonly Color Ink = RigPalette.Outline;

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        foreach (var model in Models)
        {
            string name = Prefix + model;
            // A name already in the atlas is left alone, so calling Register again adds nothing
            // and a sprite registered earlier under that name wins.
            if (sprites.Has(ScenarioWindowNodes.Atlas, name)) continue;
            var design = RigCatalog.Find(model);
            var p = RigPalette.Get(model, 0);
            sprites.Add(new SpriteDef(ScenarioWindowNodes.Atlas, name, Width, Height, c => Bust(c, p, design)));
        }
    }

    private static void Blob(ShapeCanvas c, float x, float y, float rx, float ry, Color fill)
    {
        c.Ellipse(new Vector2(x, y), rx + O, ry + O, Ink, 32);
        c.Ellipse(new Vector2(x, y), rx, ry, fill, 32);
    }

    private static void Box(ShapeCanvas c, float x, float y, float w, float h, float r, Color fill)
    {
        c.RoundedRect(x - O, y - O, w + 2 * O, h + 2 * O, r + O, Ink);
        c.RoundedRect(x, y, w, h, r, fill);
    }

    /// <summary>
    /// Outlines a polygon by pushing each corner 7 units (5 * 1.4) away from the average of the
    /// corners. Moving a corner shifts the edges beside it by less than that distance, hence the
    /// factor. For the collar (112, 150), (160, 96), (208, 150) the centre is (160, 132), so the
    /// lowest corner moves to (160, 89).
    /// </summary>
    private static void Poly(ShapeCanvas c, Color fill, params Vector2[] pts)
    {
        var centre = Vector2.Zero;
        foreach (var v in pts) centre += v;
        centre /= pts.Length;
        var grown = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++)
        {
            var d = pts[i] - centre;
            float len = d.Length();
            // A corner on the centre has no direction to move in, and dividing by its length would
            // give NaN, so it stays put.
            grown[i] = len < 0.001f ? pts[i] : pts[i] + d / len * O * 1.4f;
        }
        c.Polygon(grown, Ink);
        c.Polygon(pts, fill);
    }

    /// <summary>
    /// The order of the calls is the layering: whatever is painted later covers what came before. A
    /// null design is allowed and gives a cat of normal size with a helmet and no kit.
    /// </summary>
    private static void Bust(ShapeCanvas c, RigPalette p, RigDesign? design)
    {
        var species = design?.Species ?? Species.Cat;
        // Bosses get the big build even when their design isn't marked Big.
        bool big = design is { Big: true } || design is { Boss: true };
        float shoulders = big ? 300f : 270f;
        // torso: uniform, vest, collar
        Box(c, (Width - shoulders) / 2f, 0f, shoulders, 150f, 46f, p.Uniform);
        c.RoundedRect((Width - shoulders) / 2f + 40f, 0f, shoulders - 80f, 120f, 30f, p.Vest);
        Poly(c, p.UniformDark, new(112, 150), new(160, 96), new(208, 150));
        c.Rect(154f, 0f, 12f, 100f, p.Belt);
        // Matches only a design that isn't null. The kit flags are tested one by one, so a model
        // can wear several at once.
        if (design is { Kit: var kit })
        {
            if ((kit & Kit.Medals) != 0)
                for (int i = 0; i < 3; i++) Blob(c, 92f + i * 20f, 86f, 7f, 7f, i == 1 ? Color.FromBytes(200, 60, 50, 255) : p.Accent);
            if ((kit & Kit.Cape) != 0) c.Polygon(p.Accent, new(20, 0), new(60, 0), new(70, 140), new(40, 140));
            if ((kit & Kit.Explosives) != 0)
                for (int i = 0; i < 3; i++) Box(c, 190f + i * 24f, 40f, 16f, 44f, 6f, Color.FromBytes(170, 60, 40, 255));
        }
        c.RoundedRect(200f, 92f, 30f, 18f, 6f, p.Accent);

        const float hx = 160f, hy = 232f;
        // The tallest part is the OneHorn horn, at 1.45 r above the head's centre. With r = 100
        // its tip is at y 377, close under the canvas height of 400, so a larger r or hy would cut
        // it off.
        float r = big ? 100f : 92f;
        // Painted before the head so that the head covers the inner ends of the ears, mane or
        // wool.
        BehindHead(c, p, species, hx, hy, r);
        Blob(c, hx, hy, r, r * 0.92f, p.Fur);
        Face(c, p, species, hx, hy, r);
        Hat(c, p, design, species, hx, hy, r);
    }

    /// <summary>
    /// Species without a case here get nothing behind the head; the horned ones receive their horns
    /// in Face.
    /// </summary>
    private static void BehindHead(ShapeCanvas c, RigPalette p, Species s, float hx, float hy, float r)
    {
        switch (s)
        {
            case Species.Lion:
                for (int i = 0; i < 14; i++)
                {
                    // Divides the full turn by the number of tufts, about 25.7 degrees each, so
                    // the last one doesn't fall on the first.
                    float a = i / 14f * MathF.Tau;
                    Blob(c, hx + MathF.Cos(a) * r * 0.95f, hy + MathF.Sin(a) * r * 0.9f, r * 0.36f, r * 0.36f, p.FurDark);
                }
                break;
            case Species.Panda or Species.Bear or Species.Raccoon or Species.Gorilla:
                Blob(c, hx - r * 0.62f, hy + r * 0.7f, r * 0.3f, r * 0.3f, s == Species.Panda ? p.FurDark : p.Fur);
                Blob(c, hx + r * 0.5f, hy + r * 0.76f, r * 0.3f, r * 0.3f, s == Species.Panda ? p.FurDark : p.Fur);
                break;
            case Species.Cat or Species.Fox or Species.Tiger or Species.Panther or Species.Dog:
                Poly(c, p.Fur, new(hx - r * 0.85f, hy + r * 0.3f), new(hx - r * 0.7f, hy + r * 1.25f), new(hx - r * 0.15f, hy + r * 0.8f));
                Poly(c, p.Fur, new(hx + r * 0.05f, hy + r * 0.85f), new(hx + r * 0.55f, hy + r * 1.3f), new(hx + r * 0.8f, hy + r * 0.35f));
                // The darker inner ear is painted on the left ear only.
                c.Polygon(p.FurDark, new(hx - r * 0.7f, hy + r * 0.5f), new(hx - r * 0.65f, hy + r * 1.05f), new(hx - r * 0.3f, hy + r * 0.78f));
                break;
            case Species.Sheep:
                for (int i = 0; i < 10; i++)
                {
                    float a = i / 10f * MathF.Tau;
                    Blob(c, hx + MathF.Cos(a) * r * 0.85f, hy + MathF.Sin(a) * r * 0.8f, r * 0.32f, r * 0.32f, p.FurLight);
                }
                break;
            case Species.Bulldog:
                Blob(c, hx - r * 0.85f, hy + r * 0.2f, r * 0.28f, r * 0.45f, p.FurDark);
                break;
        }
    }

    private static void Face(ShapeCanvas c, RigPalette p, Species s, float hx, float hy, float r)
    {
        // the muzzle points to the right, towards the other speaker
        float mx = hx + r * 0.45f, my = hy - r * 0.28f;
        // Markings that must lie under the muzzle and eye come first: the panda's patch sits
        // almost on the eye's centre and would cover it if painted later.
        switch (s)
        {
            case Species.Tiger:
                for (int i = -1; i <= 1; i++) c.Polygon(p.FurDark, new(hx + i * r * 0.3f - 8, hy + r * 0.9f), new(hx + i * r * 0.3f + 8, hy + r * 0.9f), new(hx + i * r * 0.3f, hy + r * 0.5f));
                c.Polygon(p.FurDark, new(hx - r, hy), new(hx - r * 0.55f, hy + 10), new(hx - r, hy + 22));
                break;
            case Species.Panda:
                Blob(c, hx + r * 0.3f, hy + r * 0.12f, r * 0.22f, r * 0.28f, p.FurDark);
                break;
        }
        Blob(c, mx, my, r * 0.5f, r * 0.38f, p.FurLight);
        // eye with a highlight
        float ex = hx + r * 0.3f, ey = hy + r * 0.15f;
        // The head is turned to the side, so there is just this one eye; the highlight sits up and
        // to the right of its centre.
        c.Ellipse(new Vector2(ex, ey), r * 0.11f, r * 0.14f, p.Eye, 20);
        c.Circle(new Vector2(ex + r * 0.03f, ey + r * 0.05f), r * 0.04f, Color.White, 12);
        c.Rect(ex - r * 0.16f, ey + r * 0.2f, r * 0.3f, r * 0.06f, p.FurDark);
        // nose and mouth
        Blob(c, mx + r * 0.38f, my + r * 0.1f, r * 0.1f, r * 0.08f, p.Nose);
        c.Line(new Vector2(mx + r * 0.05f, my - r * 0.16f), new Vector2(mx + r * 0.36f, my - r * 0.12f), 5f, Ink);
        // Features that lie over the muzzle or stand out from the finished head, so this second
        // switch has to follow the nose and mouth.
        switch (s)
        {
            case Species.Rhino:
                Poly(c, p.Horn, new(mx + r * 0.2f, my + r * 0.28f), new(mx + r * 0.62f, my + r * 0.95f), new(mx + r * 0.5f, my + r * 0.2f));
                break;
            case Species.OneHorn:
                Poly(c, p.Horn, new(hx, hy + r * 0.8f), new(hx + r * 0.3f, hy + r * 1.45f), new(hx + r * 0.3f, hy + r * 0.75f));
                Beard(c, p, mx, my, r);
                break;
            case Species.Goat:
                Poly(c, p.Horn, new(hx - r * 0.4f, hy + r * 0.75f), new(hx - r * 0.55f, hy + r * 1.4f), new(hx - r * 0.1f, hy + r * 0.85f));
                Beard(c, p, mx, my, r);
                break;
            case Species.Ram:
                // The curled horn is a ring, which Blob can't outline, so a wider ink ring goes
                // first. It shows 0.05 r inside and 0.06 r outside the horn, about 5 units at r =
                // 92.
                c.Ring(new Vector2(hx - r * 0.45f, hy + r * 0.2f), r * 0.2f, r * 0.48f, Ink, 0f, 360f, 32);
                c.Ring(new Vector2(hx - r * 0.45f, hy + r * 0.2f), r * 0.25f, r * 0.42f, p.Horn, 0f, 360f, 32);
                break;
            case Species.Fox or Species.Cat:
                for (int i = 0; i < 2; i++) c.Line(new Vector2(mx + r * 0.3f, my + i * 10f), new Vector2(mx + r * 0.75f, my + 6f + i * 14f), 3f, Ink);
                break;
            case Species.Bulldog:
                Blob(c, mx - r * 0.05f, my - r * 0.3f, r * 0.45f, r * 0.2f, p.FurLight);
                break;
        }
    }

    /// <summary>
    /// The upper half of an ellipse as 17 points from right to left: i = 0 gives (rx, 0), i = 8 the
    /// top (0, ry) and i = 16 (-rx, 0). Closing the polygon makes the flat lower edge.
    /// </summary>
    private static Vector2[] Dome(Vector2 centre, float rx, float ry)
    {
        var pts = new Vector2[17];
        for (int i = 0; i <= 16; i++)
        {
            float a = i / 16f * MathF.PI;
            pts[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>
    /// Hangs from the muzzle down over the uniform: at r = 92 the tip is near y 119, below the
    /// torso's top at 150.
    /// </summary>
    private static void Beard(ShapeCanvas c, RigPalette p, float mx, float my, float r)
        => Poly(c, p.FurLight, new(mx - r * 0.1f, my - r * 0.3f), new(mx + r * 0.1f, my - r * 0.95f), new(mx + r * 0.3f, my - r * 0.3f));

    /// <summary>
    /// A boss wears the cap whatever its hat number. Otherwise 3 is the cap, 2 the beret, and any
    /// other number, or no design, the helmet.
    /// </summary>
    private static void Hat(ShapeCanvas c, RigPalette p, RigDesign? design, Species s, float hx, float hy, float r)
    {
        int hat = design?.Hat ?? 1;
        if (design is { Boss: true } || hat == 3)
        {
            // an officer's peaked cap
            Box(c, hx - r * 0.75f, hy + r * 0.62f, r * 1.5f, r * 0.42f, 14f, p.Hat);
            c.Rect(hx - r * 0.75f, hy + r * 0.62f, r * 1.5f, r * 0.1f, p.Accent);
            // The peak juts out to the right, the way the face looks.
            Poly(c, p.HatDark, new(hx + r * 0.2f, hy + r * 0.66f), new(hx + r * 1.05f, hy + r * 0.5f), new(hx + r * 0.75f, hy + r * 0.74f));
            Blob(c, hx, hy + r * 0.84f, r * 0.11f, r * 0.11f, p.Accent);
            return;
        }
        if (hat == 2)
        {
            // a beret tipped over one ear
            Blob(c, hx - r * 0.1f, hy + r * 0.78f, r * 0.85f, r * 0.3f, p.Hat);
            Blob(c, hx - r * 0.45f, hy + r * 0.78f, r * 0.1f, r * 0.1f, p.Accent);
            return;
        }
        // a helmet dome with its rim above the eyes
        var rim = new Vector2(hx - r * 0.02f, hy + r * 0.4f);
        // Both domes share one centre, so the ink shows around the curve but not along the flat
        // edge. The rim bar, from 0.34 r to 0.48 r, covers that edge at 0.4 r and so must come
        // last.
        c.Polygon(Dome(rim, r * 1.02f + O, r * 0.72f + O), Ink);
        c.Polygon(Dome(rim, r * 1.02f, r * 0.72f), p.Hat);
        c.Rect(hx - r * 1.08f, hy + r * 0.34f, r * 2.12f, r * 0.14f, p.HatDark);
        _ = s;
    }
}
