namespace Tarvex;

/// <summary>Bounds of a field for the editing tools; no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float minLimit { get; } = minLimit;
    public float maxLimit { get; } = maxLimit;
}
