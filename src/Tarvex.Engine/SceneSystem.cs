namespace Tarvex.Engine;

/// <summary>Scenes registered by name with a builder; loads take effect at the end of the frame.</summary>
public sealed class SceneSystem
{
    // An asynchronous load climbs this much a frame until it holds at 0.9.
    private const float AsyncProgressPerFrame = 0.3f;

    private readonly EngineRuntime _rt;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private string? _requested;
    private AsyncOperation? _asyncOp;
    private string? _asyncName;

    internal SceneSystem(EngineRuntime rt)
    {
        _rt = rt;
        Active = new Scene("", SceneKind.Normal);
        Persistent = new Scene("DontDestroyOnLoad", SceneKind.Persistent);
        Templates = new Scene("Templates", SceneKind.Templates);
    }

    public Scene Active { get; private set; }
    internal Scene Persistent { get; }
    internal Scene Templates { get; }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene; it creates the scene's objects.</summary>
    public void Register(string name, Action builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Asks for a scene change at the end of this frame (the last request of a frame wins).</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' is not registered.");
            return;
        }
        _requested = name;
    }

    /// <summary>Loads over a few frames; progress holds at 0.9 until activation is allowed.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        if (!_builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' is not registered.");
            op.Finish();
            return op;
        }
        _asyncOp = op;
        _asyncName = name;
        return op;
    }

    /// <summary>Replaces the active scene at once. Hosts call this to open the first scene.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Debug.LogError($"Scene '{name}' is not registered.");
            return;
        }
        _rt.Objects.UnloadScene(Active);
        Active = new Scene(name, SceneKind.Normal);
        try
        {
            builder();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        SceneLoaded?.Invoke(Active);
    }

    /// <summary>The last phase of a frame.</summary>
    internal void EndOfFrame()
    {
        if (_asyncOp is { } op && _asyncName is { } asyncName)
        {
            if (op.Progress < 0.9f)
            {
                op.Progress = Math.Min(0.9f, op.Progress + AsyncProgressPerFrame);
            }
            else if (op.AllowSceneActivation)
            {
                _asyncOp = null;
                _asyncName = null;
                _requested = null;
                LoadNow(asyncName);
                op.Finish();
                return;
            }
        }
        if (_requested is { } name)
        {
            _requested = null;
            LoadNow(name);
        }
    }
}
