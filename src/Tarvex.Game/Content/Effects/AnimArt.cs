namespace Tarvex.Content.Effects;

/// <summary>One flip-book: its clip name, look, frames, rate, picture size in pixels and two colours.</summary>
public sealed record AnimArt(string Name, EffectLook Look, int Frames, float Fps, int Size, Color Main, Color Accent, bool Loop = false);
