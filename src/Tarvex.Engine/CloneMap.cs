namespace Tarvex.Engine;

/// <summary>Original → copy of every object and component of one instantiation.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map;

    internal CloneMap(Dictionary<EngineObject, EngineObject> map) => _map = map;

    internal void Add(EngineObject src, EngineObject dst) => _map[src] = dst;

    internal int Count => _map.Count;

    internal void Clear() => _map.Clear();

    /// <summary>The copy of an object inside the copied hierarchy; any other object as it is.</summary>
    public T? Remap<T>(T? obj) where T : EngineObject
        => obj is not null && _map.TryGetValue(obj, out var copy) ? (T)copy : obj;

    internal object? RemapAny(object? obj)
        => obj is EngineObject e && _map.TryGetValue(e, out var copy) ? copy : obj;

    /// <summary>A delegate whose targets inside the copied hierarchy are moved to the copies.</summary>
    public TDelegate? RemapDelegate<TDelegate>(TDelegate? d) where TDelegate : Delegate => (TDelegate?)RemapDelegateAny(d);

    internal Delegate? RemapDelegateAny(Delegate? d)
    {
        if (d is null) return null;
        // most handlers have one target: asking for the invocation list would make an array each time
        if (d.HasSingleTarget) return RemapPart(d);
        Delegate? result = null;
        foreach (var part in d.GetInvocationList()) result = Delegate.Combine(result, RemapPart(part));
        return result;
    }

    private Delegate RemapPart(Delegate part)
    {
        var target = part.Target;
        var mapped = RemapAny(target);
        return ReferenceEquals(mapped, target) || mapped is null
            ? part
            : Delegate.CreateDelegate(part.GetType(), mapped, part.Method);
    }
}
