using System.Numerics;

namespace Tarvex.Engine;

/// <summary>One pointer on the screen. The mouse is touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
