namespace Tarvex.Engine.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once; at the end the state stops (and rewinds).</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,
    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever,
}
