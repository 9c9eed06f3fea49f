namespace Tarvex.Engine.Animation;

/// <summary>How a state combines with the states below it.</summary>
public enum BlendMode
{
    /// <summary>Takes its share of the weight and blends with the others.</summary>
    Blend,
    /// <summary>Adds its change since the clip's first frame on top of the blended pose.</summary>
    Additive,
}
