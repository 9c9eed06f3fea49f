namespace Tarvex.Engine.Animation;

/// <summary>When a queued play starts.</summary>
public enum QueueMode
{
    /// <summary>Once the other states of its layer (every layer with <see cref="PlayMode.StopAll"/>) have stopped.</summary>
    CompleteOthers,
    /// <summary>At once.</summary>
    PlayNow,
}
