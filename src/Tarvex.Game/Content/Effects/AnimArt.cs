namespace Tarvex.Content.Effects;

/// <summary>
/// One flip-book: its clip name, look, frames, rate, picture size in pixels and two colours; a mirrored
/// trail streams to the right, for the one effect that is always shown flipped (the missile's smoke).
/// </summary>
public sealed record AnimArt(string Name, EffectLook Look, int Frames, float Fps, int Size, Color Main, Color Accent, bool Loop = false, bool Mirror = false);
