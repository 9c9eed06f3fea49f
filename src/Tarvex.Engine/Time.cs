/*
 * Reads the clocks of the runtime current at each call; only TimeScale can be set here.
 */
namespace Tarvex.Engine;

/// <summary>The current runtime's clocks.</summary>
public static class Time
{
    private static TimeState S => EngineRuntime.Current.Time;

    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float FixedDeltaTime => TimeState.FixedStep;
    /// <summary>
    /// Floats from 262144 seconds up lie at least 0.03125 apart, wider than a 0.02 step;
    /// TimeAsDouble keeps such steps.
    /// </summary>
    public static float GameTime => (float)S.GameTime;
    public static double TimeAsDouble => S.GameTime;
    public static float UnscaledTime => (float)S.RealTime;
    public static double RealtimeSinceStartup => S.RealTime;
    public static int FrameCount => S.FrameCount;
}
