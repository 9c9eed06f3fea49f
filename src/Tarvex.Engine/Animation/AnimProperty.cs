namespace Tarvex.Engine.Animation;

/// <summary>A local value of a node that a curve animates. Rotations are Euler degrees (z, then x, then y).</summary>
public enum AnimProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
