namespace Tarvex.Content.Effects;

/// <summary>How a flip-book is drawn.</summary>
public enum EffectLook
{
    Empty,
    Flash,
    Spark,
    Blood,
    Blast,
    Dust,
    Trail,
    Glow,
}

/// <summary>One flip-book: its clip name, look, frames, rate, picture size in pixels and two colours.</summary>
public sealed record AnimArt(string Name, EffectLook Look, int Frames, float Fps, int Size, Color Main, Color Accent, bool Loop = false);

/// <summary>One still sprite: its name, size in pixels and drawing in its own pixel space.</summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<Tarvex.Engine.Rendering.ShapeCanvas> Draw);
