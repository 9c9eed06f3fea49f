namespace Tarvex.Engine.Animation;

/// <summary>A value at a time. With <paramref name="Ease"/> the segment that starts here eases in and out instead of running straight.</summary>
public readonly record struct Keyframe(float Time, float Value, bool Ease = false);
