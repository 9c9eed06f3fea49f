namespace Tarvex.Engine.Storage;

/// <summary>
/// Resources by path: text assets, and object templates made by builders registered at start-up.
/// A template is built once, on first request, as a stored object that is never updated; the game
/// instantiates copies of it.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly EngineRuntime _rt;
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<TextAsset?>> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _objects = new(StringComparer.Ordinal);

    internal ResourceRegistry(EngineRuntime rt) => _rt = rt;

    /// <summary>Registers the builder of a template. A second builder for one path replaces the first, with a warning.</summary>
    public void RegisterTemplate(string path, Func<GameObject> builder)
    {
        if (_builders.ContainsKey(path)) Debug.LogWarning($"Template '{path}' registered twice; the later builder is used.");
        _builders[path] = builder;
        _templates.Remove(path);
    }

    /// <summary>Registers a text asset, read when first asked for.</summary>
    public void RegisterText(string path, Func<TextAsset?> loader) => _texts[path] = loader;

    /// <summary>Registers any other resource object (an audio clip, a sprite atlas) by path.</summary>
    public void RegisterObject(string path, object value) => _objects[path] = value;

    public bool HasTemplate(string path) => _builders.ContainsKey(path);

    /// <summary>The stored template of a path, built on first request; null (no exception) when none is registered.</summary>
    public GameObject? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t) && !t._destroyed) return t;
        if (!_builders.TryGetValue(path, out var builder)) return null;
        try
        {
            t = _rt.Objects.BuildTemplate(builder);
        }
        catch (Exception e)
        {
            Debug.LogError($"Template '{path}' failed to build: {e}");
            return null;
        }
        _templates[path] = t;
        return t;
    }

    public TextAsset? LoadText(string path)
    {
        if (!_texts.TryGetValue(path, out var loader)) return null;
        try
        {
            return loader();
        }
        catch (Exception e)
        {
            Debug.LogError($"Text resource '{path}' failed to load: {e.Message}");
            return null;
        }
    }

    public T? LoadObject<T>(string path) where T : class => _objects.TryGetValue(path, out var o) ? o as T : null;

    /// <summary>Anything stored at a path: a template for GameObject, a text asset, or another object.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject)) return LoadTemplate(path) as T;
        if (typeof(T) == typeof(TextAsset)) return LoadText(path) as T;
        return LoadObject<T>(path);
    }
}
