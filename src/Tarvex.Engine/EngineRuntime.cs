using Tarvex.Engine.Animation;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Storage;

namespace Tarvex.Engine;

/// <summary>
/// One running game: its objects, scenes, clocks, input and systems, stepped a frame at a time by a
/// host. The runtime whose <see cref="MakeCurrent"/> is in force on a thread is the one the static
/// facades (Time, Input, SceneManager, Debug …) speak to, so tests can run several side by side.
/// </summary>
public sealed class EngineRuntime
{
    [ThreadStatic] private static EngineRuntime? t_current;

    private readonly List<Camera> _cameras = new();
    private bool _camerasSorted = true;

    public EngineRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Log = new EngineLog { WriteToConsole = options.LogToConsole };
        Time = new TimeState();
        Input = new InputState();
        Random = new RandomState(options.Seed);
        Objects = new ObjectSystem(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneSystem(this);
        Resources = new ResourceRegistry(this);
        DataDirectory = options.DataDirectory ?? "";
        Preferences = options.DataDirectory is null
            ? new PreferenceStore()
            : WithCurrent(() => new PreferenceStore(Path.Combine(options.DataDirectory, "prefs.txt")));
        AppVersion = options.AppVersion;
        AppIdentifier = options.AppIdentifier;
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this, options.AudioBackend);
        Rendering = new RenderSystem(this, options.RenderBackend);
        Pools = new PoolRegistry(this);
    }

    public RuntimeOptions Options { get; }
    public EngineLog Log { get; }
    public TimeState Time { get; }
    public InputState Input { get; }
    public RandomState Random { get; }
    public ObjectSystem Objects { get; }
    public SequenceScheduler Sequences { get; }
    public SceneSystem Scenes { get; }
    public ResourceRegistry Resources { get; }
    public PreferenceStore Preferences { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public RenderSystem Rendering { get; }
    public PoolRegistry Pools { get; }

    /// <summary>Values of every <see cref="RuntimeLocal{T}"/> for this run.</summary>
    public RuntimeLocalStore Locals { get; } = new();

    public string DataDirectory { get; }
    public string AppVersion { get; }
    public string AppIdentifier { get; }
    public int TargetFrameRate { get; set; } = 30;
    public int VSyncCount { get; set; }
    public bool QuitRequested { get; private set; }
    public Func<string, bool>? OpenUrlHandler { get; set; }

    /// <summary>The runtime current on this thread.</summary>
    public static EngineRuntime Current => t_current ?? throw new InvalidOperationException("No engine runtime is current on this thread.");

    public static EngineRuntime? CurrentOrNull => t_current;

    /// <summary>Makes this runtime current on this thread until the returned scope is disposed.</summary>
    public Scope MakeCurrent()
    {
        var prev = t_current;
        t_current = this;
        return new Scope(prev);
    }

    private T WithCurrent<T>(Func<T> f)
    {
        using var _ = MakeCurrent();
        return f();
    }

    public readonly struct Scope : IDisposable
    {
        private readonly EngineRuntime? _previous;
        internal Scope(EngineRuntime? previous) => _previous = previous;
        public void Dispose() => t_current = _previous;
    }

    internal IReadOnlyList<Camera> Cameras
    {
        get
        {
            for (int i = 1; i < _cameras.Count && _camerasSorted; i++)
                if (_cameras[i - 1].Depth > _cameras[i].Depth) _camerasSorted = false;
            if (!_camerasSorted)
            {
                // stable: equal depths keep the order they were enabled in
                var sorted = _cameras.OrderBy(c => c.Depth).ToList();
                _cameras.Clear();
                _cameras.AddRange(sorted);
                _camerasSorted = true;
            }
            return _cameras;
        }
    }

    internal void AddCamera(Camera c)
    {
        _cameras.Add(c);
        _camerasSorted = false;
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> seconds: input → physics steps → Update →
    /// resumed sequences → animation → LateUpdate → drawing → end-of-frame waits → deferred
    /// destruction → a requested scene change.
    /// </summary>
    public void Frame(double unscaledDelta)
    {
        using var _ = MakeCurrent();
        var t = Time;
        if (unscaledDelta < 0 || double.IsNaN(unscaledDelta)) unscaledDelta = 0;
        double scaled = unscaledDelta * t._timeScale;
        t._frameCount++;
        t._unscaledDeltaTime = (float)unscaledDelta;
        t._deltaTime = (float)scaled;
        t._realTime += unscaledDelta;
        t._gameTime += scaled;

        Input.BeginFrame();

        int steps = 0;
        while (t._fixedTime + TimeState.FixedStep <= t._gameTime + 1e-9)
        {
            if (steps == TimeState.MaxStepsPerFrame)
            {
                t._fixedTime = t._gameTime; // drop the backlog of a very long frame
                break;
            }
            steps++;
            t._fixedTime += TimeState.FixedStep;
            t._fixedStepCount++;
            t._inFixedStep = true;
            try
            {
                Objects.RunPendingStarts();
                Objects.RunCallbacks(BehaviourCallbacks.FixedUpdate);
                Physics.Step();
                Sequences.Resume(WaitKind.FixedStep);
            }
            finally
            {
                t._inFixedStep = false;
            }
        }

        Objects.RunPendingStarts();
        Objects.RunCallbacks(BehaviourCallbacks.Update);
        Sequences.Resume(WaitKind.NextFrame);
        Animation.Update(t._deltaTime);
        Objects.RunCallbacks(BehaviourCallbacks.LateUpdate);
        Rendering.Draw();
        Sequences.Resume(WaitKind.EndOfFrame);
        Objects.ProcessDestroys();
        Scenes.EndOfFrame();
        Audio.Update((float)unscaledDelta);
    }

    /// <summary>Tells every active behaviour that the application pauses or resumes.</summary>
    public void SetPaused(bool paused)
    {
        using var _ = MakeCurrent();
        Objects.ForEachActive(b => b.OnApplicationPause(paused));
    }

    /// <summary>Ends the run: quit notices, then the preferences are written.</summary>
    public void Shutdown()
    {
        using var _ = MakeCurrent();
        Objects.ForEachActive(b => b.OnApplicationQuit());
        Preferences.Save();
        Audio.Shutdown();
    }
}
