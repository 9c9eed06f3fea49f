namespace Tarvex.Engine;

/// <summary>The clocks of one runtime.</summary>
public sealed class TimeState
{
    /// <summary>Scaled game time advanced between physics steps.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    internal double _gameTime;
    internal double _realTime;
    internal double _fixedTime;
    internal double _fixedAccumulator;
    internal float _deltaTime;
    internal float _unscaledDeltaTime;
    internal float _timeScale = 1f;
    internal int _frameCount;
    internal long _fixedStepCount;
    internal bool _inFixedStep;

    /// <summary>Multiplier of game time: 0 pauses, 0.3 slows, 1 is normal.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame (the physics step inside a fixed update).</summary>
    public float DeltaTime => _inFixedStep ? FixedStep : _deltaTime;
    public float UnscaledDeltaTime => _unscaledDeltaTime;
    /// <summary>Scaled seconds since start, in double precision.</summary>
    public double GameTime => _inFixedStep ? _fixedTime : _gameTime;
    /// <summary>Unscaled seconds since start.</summary>
    public double RealTime => _realTime;
    public double FixedTime => _fixedTime;
    public int FrameCount => _frameCount;
    public long FixedStepCount => _fixedStepCount;
    public bool InFixedStep => _inFixedStep;
}
