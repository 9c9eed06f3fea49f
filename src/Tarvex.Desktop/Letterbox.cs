using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>Where the 1280 × 720 design screen sits in a window of any size: scaled to fit, centred, black bars around.</summary>
public readonly record struct Letterbox(float X, float Y, float Scale)
{
    public float Width => Screen.Width * Scale;
    public float Height => Screen.Height * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 1);
        float scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        return new Letterbox((windowWidth - Screen.Width * scale) / 2f, (windowHeight - Screen.Height * scale) / 2f, scale);
    }

    /// <summary>A window pixel → design pixel with the origin bottom left, y up; false in the bars.</summary>
    public bool TryToDesign(Vector2 window, out Vector2 design)
    {
        design = ToDesignClamped(window);
        float x = (window.X - X) / Scale, y = (window.Y - Y) / Scale;
        return x >= 0 && x < Screen.Width && y >= 0 && y < Screen.Height;
    }

    /// <summary>A window pixel → design pixel (y up), held to the edge of the design screen.</summary>
    public Vector2 ToDesignClamped(Vector2 window)
    {
        float x = Math.Clamp((window.X - X) / Scale, 0f, Screen.Width);
        float yDown = Math.Clamp((window.Y - Y) / Scale, 0f, Screen.Height);
        return new Vector2(x, Screen.Height - yDown);
    }
}
