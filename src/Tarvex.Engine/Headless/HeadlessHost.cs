namespace Tarvex.Engine.Headless;

/// <summary>
/// Runs a runtime without a window: exact 1/30 s frames, seeded random numbers, injected input and an
/// inspectable draw list. Every game test runs on it; <see cref="HeadlessInput"/> taps, clicks and
/// presses keys on it. Dispose it to end the run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time of the game: 30 frames a second.</summary>
    public const double FrameTime = 1.0 / 30.0;

    private EngineRuntime.Scope _scope;
    private bool _disposed;

    public HeadlessHost(int seed = 12345, string? dataDirectory = null, bool logToConsole = false)
    {
        Runtime = new EngineRuntime(new RuntimeOptions { Seed = seed, DataDirectory = dataDirectory, LogToConsole = logToConsole });
        // The test thread talks to this runtime through the static facades.
        _scope = Runtime.MakeCurrent();
    }

    public EngineRuntime Runtime { get; }
    public InputState Input => Runtime.Input;
    public EngineLog Log => Runtime.Log;

    /// <summary>Opens a registered scene at once.</summary>
    public void LoadScene(string name)
    {
        using var _ = Runtime.MakeCurrent();
        Runtime.Scenes.LoadNow(name);
    }

    /// <summary>Runs <paramref name="frames"/> frames of exactly 1/30 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time (rounded to whole frames).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Shutdown();
        _scope.Dispose();
    }
}
