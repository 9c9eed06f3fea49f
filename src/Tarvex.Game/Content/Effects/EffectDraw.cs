/*
 * Paints one flip-book frame at a time. Frame turns the frame number into a progress p from 0 to 1
 * and hands it, with the picture's size and centre, to the routine for the look. No state is kept
 * and no random numbers are used, so a frame comes out the same whenever it is drawn and in any
 * order. Sizes are shares of the picture size s, apart from a few fixed outline and line widths,
 * and y grows upwards.
 */
using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Effects;

/// <summary>The frames of the flip-books, drawn from a look and the share of the clip run.</summary>
public static class EffectDraw
{
    private static readonly Color Ink = RigPalette.Outline;

    public static void Frame(ShapeCanvas c, AnimArt art, int frame)
    {
        // Frames - 1 makes the last frame reach exactly 1: three frames give 0, 0.5 and 1. A
        // single frame stays at 0 instead of dividing by zero.
        float p = art.Frames <= 1 ? 0f : frame / (float)(art.Frames - 1);
        float s = art.Size, h = s / 2f;
        var o = new Vector2(h, h);
        // Empty has no case, so its picture stays blank.
        switch (art.Look)
        {
            case EffectLook.Flash: Flash(c, o, s, p, art); break;
            case EffectLook.Spark: Spark(c, o, s, p, art, frame); break;
            case EffectLook.Blood: Blood(c, o, s, p, art, frame); break;
            case EffectLook.Blast: Blast(c, o, s, p, art, frame); break;
            case EffectLook.Dust: Dust(c, o, s, p, art, frame); break;
            case EffectLook.Trail: Trail(c, o, s, p, art); break;
            case EffectLook.Glow: Glow(c, o, s, p, art); break;
        }
    }

    /// <summary>
    /// Scales red, green and blue together with alpha: half of (1, 0.62, 0.12, 1) is (0.5, 0.31,
    /// 0.06, 0.5).
    /// </summary>
    private static Color Fade(Color c, float a) => new(c.R * a, c.G * a, c.B * a, c.A * a);

    // a muzzle flash points along +x from the picture's left middle
    private static void Flash(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a)
    {
        // Full strength for the first third, then a straight fall to 0 at the end: three frames
        // give 1, about 0.76 and 0.
        float k = p < 0.34f ? 1f : 1f - (p - 0.34f) / 0.66f;
        // At full strength the length is 0.95 s, which from a root at 0.05 s just reaches the
        // right edge.
        float len = s * (0.45f + 0.5f * k), w = s * 0.22f * (0.5f + k);
        var root = new Vector2(s * 0.05f, o.Y);
        c.Polygon(Fade(Ink, k), root + new Vector2(0, -w * 0.6f), root + new Vector2(len * 0.55f, -w - 3), root + new Vector2(len + 3, 0), root + new Vector2(len * 0.55f, w + 3), root + new Vector2(0, w * 0.6f));
        c.Polygon(Fade(a.Main, k), root + new Vector2(0, -w * 0.5f), root + new Vector2(len * 0.55f, -w), root + new Vector2(len, 0), root + new Vector2(len * 0.55f, w), root + new Vector2(0, w * 0.5f));
        c.Ellipse(root + new Vector2(len * 0.35f, 0), len * 0.3f, w * 0.45f, Fade(a.Accent, k), 16);
        c.Polygon(Fade(a.Main, k), root + new Vector2(len * 0.3f, w * 0.3f), root + new Vector2(len * 0.45f, w * 1.5f), root + new Vector2(len * 0.55f, w * 0.3f));
        c.Polygon(Fade(a.Main, k), root + new Vector2(len * 0.3f, -w * 0.3f), root + new Vector2(len * 0.45f, -w * 1.5f), root + new Vector2(len * 0.55f, -w * 0.3f));
    }

    private static void Spark(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a, int frame)
    {
        float k = 1f - p;
        float r = s * (0.15f + 0.3f * p);
        for (int i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart, turned 7 degrees further each frame so the burst seems
            // to spin.
            float ang = (i * 45f + frame * 7f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            // Odd rays are 60 percent as long, which gives the star its uneven points.
            float len = (i % 2 == 0 ? 1f : 0.6f) * r;
            c.Line(o + d * len * 0.3f, o + d * len, 3f + 3f * k, Fade(a.Main, k));
        }
        c.Circle(o, s * 0.14f * k + 1f, Fade(Ink, k), 12);
        c.Circle(o, s * 0.11f * k + 1f, Fade(a.Accent, k), 12);
    }

    private static void Blood(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a, int frame)
    {
        // Falls only to 0.2, so the drops are still faintly there in the last frame, while the
        // centre splash fades out fully.
        float k = 1f - p * 0.8f;
        for (int i = 0; i < 6; i++)
        {
            float ang = (20f + i * 56f + frame * 3f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            // The drops move outwards evenly but sink with p squared, like falling bodies: 12
            // pixels at the end of an 80 pixel clip.
            var at = o + d * s * (0.08f + 0.32f * p) + new Vector2(0, -s * 0.15f * p * p);
            float r = s * (0.07f - 0.03f * p) * (i % 2 == 0 ? 1f : 0.7f);
            c.Circle(at, r + 2f, Fade(Ink, k), 10);
            c.Circle(at, r, Fade(a.Main, k), 10);
        }
        c.Circle(o, s * 0.12f * (1f - p) + 1f, Fade(a.Accent, 1f - p), 12);
    }

    private static void Blast(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a, int frame)
    {
        // a fireball that swells and turns to smoke
        float grow = MathF.Min(1f, p * 2.2f);
        // The fire burns fully until p = 0.55, then fades to 0 at the end.
        float fire = p < 0.55f ? 1f : MathF.Max(0f, 1f - (p - 0.55f) / 0.45f);
        // Smoke starts at 0, peaks at about 0.53 when p is two thirds, and still holds 0.3 in the
        // last frame.
        float smoke = MathF.Min(1f, p * 1.5f) * (1f - p * 0.7f);
        var smokeC = new Color(0.35f, 0.33f, 0.32f);
        for (int i = 0; i < 7; i++)
        {
            float ang = (i * 51.4f + frame * 4f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            var at = o + d * s * 0.22f * grow + new Vector2(0, s * 0.12f * p);
            float r = s * (0.12f + 0.1f * grow);
            c.Circle(at, r + 3f, Fade(Ink, smoke), 14);
            c.Circle(at, r, Fade(smokeC, smoke), 14);
        }
        // The fireball swells until p is about 0.45, then shrinks with the fire. It is painted
        // over the puffs, so the smoke shows through as it fades.
        float fr = s * (0.1f + 0.3f * grow) * (0.4f + 0.6f * fire);
        c.Circle(o, fr + 3f, Fade(Ink, fire), 20);
        c.Circle(o, fr, Fade(a.Main, fire), 20);
        c.Circle(o + new Vector2(0, fr * 0.1f), fr * 0.65f, Fade(a.Accent, fire), 18);
        c.Circle(o + new Vector2(0, fr * 0.15f), fr * 0.3f, Fade(new Color(1f, 1f, 0.85f), fire), 14);
    }

    private static void Dust(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a, int frame)
    {
        float k = 1f - p;
        var ground = new Vector2(o.X, s * 0.3f);
        for (int i = -3; i <= 3; i++)
        {
            // The puffs spread sideways from 0.4 to 1.4 times their spacing, and only the middle
            // three rise, which forms a low mound.
            var at = ground + new Vector2(i * s * 0.12f * (0.4f + p), MathF.Abs(i) < 2 ? s * 0.1f * p : 0f);
            float r = s * (0.07f + 0.07f * p) * (1.2f - MathF.Abs(i) * 0.12f);
            c.Circle(at, r + 2f, Fade(Ink, k * 0.6f), 12);
            c.Circle(at, r, Fade(a.Main, k), 12);
        }
        c.Ellipse(ground + new Vector2(0, -s * 0.02f), s * 0.4f * (0.5f + p), s * 0.04f, Fade(a.Accent, k), 16);
        _ = frame;
    }

    // a trail streams to the left of the picture's right middle
    private static void Trail(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a)
    {
        // One whole sine turn per clip: the wobble is 0 at both p = 0 and p = 1, so a looping
        // trail joins without a jump.
        float wob = MathF.Sin(p * MathF.PI * 2f) * s * 0.02f;
        // the flame at the right end and the smoke thickening to the left, or the other way round
        float X(float x) => a.Mirror ? s - x : x;
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            // Five puffs run from 0.9 s back to 0.15 s, growing and thinning, with neighbours
            // wobbling in opposite directions. X mirrors the positions, so 0.9 s becomes 0.1 s.
            var at = new Vector2(X(s * (0.9f - 0.75f * t)), o.Y + (i % 2 == 0 ? wob : -wob));
            float r = s * (0.05f + 0.09f * t);
            c.Circle(at, r, Fade(a.Main, 1f - t * 0.8f), 12);
        }
        c.Ellipse(new Vector2(X(s * 0.92f), o.Y), s * 0.08f, s * 0.045f, a.Accent, 12);
    }

    private static void Glow(ShapeCanvas c, Vector2 o, float s, float p, AnimArt a)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(p * MathF.PI * 2f);
        // A looping glow keeps a steady 0.75, since fading would make it jump at each restart; a
        // single run falls from 1 to 0.4.
        float k = a.Loop ? 0.75f : 1f - p * 0.6f;
        c.Ring(o, s * (0.28f + 0.12f * p), s * (0.34f + 0.12f * p), Fade(a.Main, k), 0f, 360f, 32);
        c.Circle(o, s * (0.22f + 0.05f * pulse), Fade(a.Accent, 0.35f * k), 24);
        for (int i = 0; i < 6; i++)
        {
            float ang = (i * 60f + p * 90f) * MathF.PI / 180f;
            // The signs circle a quarter turn while rising by 0.15 s. At the very top, 0.3 + 0.15
            // + 0.05 for the sign's own arm is 0.5, exactly the picture's edge.
            var at = o + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * s * 0.3f + new Vector2(0, s * 0.15f * p);
            Plus(c, at, s * 0.05f, Fade(a.Main, k));
        }
    }

    /// <summary>
    /// r is half the length of each bar, and the bars are 0.7 r thick.
    /// </summary>
    public static void Plus(ShapeCanvas c, Vector2 at, float r, Color color)
    {
        c.Rect(at.X - r, at.Y - r * 0.35f, 2 * r, r * 0.7f, color);
        c.Rect(at.X - r * 0.35f, at.Y - r, r * 0.7f, 2 * r, color);
    }
}
