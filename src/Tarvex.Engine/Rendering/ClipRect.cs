namespace Tarvex.Engine.Rendering;

/// <summary>A clip rectangle in screen pixels (origin top left, y down); an empty one clips nothing.</summary>
public readonly record struct ClipRect(float X, float Y, float W, float H)
{
    public static readonly ClipRect None = default;
    public bool IsSet => W > 0 || H > 0;

    public ClipRect Intersect(ClipRect o)
    {
        if (!IsSet) return o;
        if (!o.IsSet) return this;
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + W, o.X + o.W), y1 = MathF.Min(Y + H, o.Y + o.H);
        // a clip that shows nothing still counts as set: a tiny rectangle off screen
        return x1 <= x0 || y1 <= y0 ? new ClipRect(-10, -10, 0.001f, 0.001f) : new ClipRect(x0, y0, x1 - x0, y1 - y0);
    }
}
