namespace Tarvex.Engine.Animation;

/// <summary>Which other states a play stops (or fades out).</summary>
public enum PlayMode
{
    /// <summary>The other states of the same layer.</summary>
    StopSameLayer,
    /// <summary>Every other state.</summary>
    StopAll,
}
