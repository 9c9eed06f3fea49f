using System.Numerics;

namespace Tarvex.Engine.Pooling;

/// <summary>
/// Object pools of one runtime, by template name. Spawning reuses a despawned instance of that name,
/// else copies the template registered here or, failing that, the resource template of that path.
/// Despawned instances wait deactivated under a hidden root of the active scene; instances destroyed
/// by a scene change (or by anyone) simply drop out.
/// </summary>
public sealed class PoolRegistry
{
    private sealed class Pool(string name)
    {
        public readonly string Name = name;
        public GameObject? Registered;
        public readonly List<GameObject> Free = new();
        public readonly HashSet<GameObject> Live = new(ReferenceEqualityComparer.Instance);
        public GameObject? Holder; // under the hidden root: the last one put away is its last child
    }

    private sealed class Entry(Pool pool)
    {
        public readonly Pool Pool = pool;
        public bool Spawned;
        public int Serial; // bumped on every spawn, so a stale delayed despawn is ignored
    }

    private readonly EngineRuntime _rt;
    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<(GameObject Go, double Due, int Serial)> _delayed = new();
    private GameObject? _root;
    private readonly Stack<List<IPoolable>> _lists = new();
    private readonly List<GameObject> _due = new();

    internal PoolRegistry(EngineRuntime rt)
    {
        _rt = rt;
        // The hidden root dies with its scene; delayed despawns of surviving objects need a new one.
        rt.Scenes.SceneLoaded += _ =>
        {
            Purge();
            if (_delayed.Count > 0) EnsureRoot();
        };
    }

    internal EngineRuntime Runtime => _rt;

    /// <summary>Name of the hidden object under which despawned instances wait.</summary>
    public const string RootName = "[Pool]";

    /// <summary>Registers (or, with null, forgets) the template spawned under a name; it wins over a resource template.</summary>
    public void RegisterTemplate(string name, GameObject? template) => PoolOf(name).Registered = template;

    /// <summary>
    /// Places an instance of <paramref name="name"/> at a world position and rotation, optionally
    /// under a parent, activates it and tells its <see cref="IPoolable"/> behaviours. Null, with an
    /// error logged, when nothing of that name exists.
    /// </summary>
    public GameObject? Spawn(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = PoolOf(name);
        Transform? under = parent == null ? null : parent;
        GameObject go;
        Entry entry;
        if (TakeFree(pool) is { } reused)
        {
            go = reused;
            entry = _entries[go];
            go.Transform.SetParent(under, false);
            go.Transform.SetPositionAndRotation(position, rotation);
            entry.Spawned = true;
            entry.Serial++;
            pool.Live.Add(go);
            go.SetActive(true);
        }
        else
        {
            var template = pool.Registered != null ? pool.Registered : _rt.Resources.LoadTemplate(name);
            if (template == null)
            {
                Debug.LogError($"Pool: there is no template '{name}' to spawn.");
                return null;
            }
            go = EngineObject.Instantiate(template!, position, rotation, under, true);
            entry = new Entry(pool) { Spawned = true, Serial = 1 };
            _entries[go] = entry;
            pool.Live.Add(go);
        }

        // OnEnable may have destroyed or despawned it already.
        if (go == null) return null;
        if (!entry.Spawned) return go;
        var listeners = Rent(go);
        foreach (var p in listeners)
        {
            try { p.OnSpawned(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        GiveBack(listeners);
        return go;
    }

    /// <summary>The most recently despawned live instance of a pool, taken off its free list; null when there is none.</summary>
    private GameObject? TakeFree(Pool pool)
    {
        while (pool.Free.Count > 0)
        {
            var candidate = pool.Free[^1];
            pool.Free.RemoveAt(pool.Free.Count - 1);
            if (candidate != null) return candidate;
            _entries.Remove(candidate!); // destroyed, not a null reference
        }
        return null;
    }

    /// <summary>Puts a spawned instance away for reuse. Anything not from a pool is destroyed, with a warning.</summary>
    public void Despawn(GameObject? go)
    {
        if (go == null) return;
        if (!_entries.TryGetValue(go!, out var entry))
        {
            Debug.LogWarning($"Pool: '{go!.Name}' was not spawned from a pool; it is destroyed instead.");
            EngineObject.Destroy(go);
            return;
        }
        if (!entry.Spawned) return;
        entry.Spawned = false;
        entry.Pool.Live.Remove(go!);
        var listeners = Rent(go!);
        foreach (var p in listeners)
        {
            try { p.OnDespawned(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        GiveBack(listeners);
        if (go == null) return; // OnDespawned destroyed it
        go.SetActive(false);
        go.Transform.SetParent(EnsureHolder(entry.Pool).Transform, false);
        entry.Pool.Free.Add(go);
    }

    /// <summary>Despawns after <paramref name="delay"/> seconds of scaled game time, unless it is despawned (and spawned again) before.</summary>
    public void Despawn(GameObject? go, float delay)
    {
        if (go == null) return;
        if (delay <= 0f)
        {
            Despawn(go);
            return;
        }
        if (!_entries.TryGetValue(go!, out var entry))
        {
            Debug.LogWarning($"Pool: '{go!.Name}' was not spawned from a pool; it is destroyed instead.");
            EngineObject.Destroy(go, delay);
            return;
        }
        if (!entry.Spawned) return;
        for (int i = _delayed.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_delayed[i].Go, go)) _delayed.RemoveAt(i);
        _delayed.Add((go!, _rt.Time.GameTime + delay, entry.Serial));
        EnsureRoot();
    }

    /// <summary>Whether the object is a live instance spawned from a pool and not despawned.</summary>
    public bool IsSpawned(GameObject? go)
        => go != null && _entries.TryGetValue(go!, out var entry) && entry.Spawned;

    /// <summary>Despawns every spawned instance of every pool.</summary>
    public void DespawnAll()
    {
        foreach (var pool in _pools.Values)
            foreach (var go in pool.Live.ToArray())
                Despawn(go);
    }

    /// <summary>Live spawned instances of a name.</summary>
    public int SpawnedCount(string name) => _pools.TryGetValue(name, out var p) ? Prune(p.Live) : 0;

    /// <summary>Instances of a name waiting for reuse.</summary>
    public int DespawnedCount(string name)
    {
        if (!_pools.TryGetValue(name, out var p)) return 0;
        p.Free.RemoveAll(go => go == null);
        return p.Free.Count;
    }

    /// <summary>Live spawned instances of all names.</summary>
    public int TotalSpawned => _pools.Values.Sum(p => Prune(p.Live));

    private static int Prune(HashSet<GameObject> set)
    {
        set.RemoveWhere(go => go == null);
        return set.Count;
    }

    /// <summary>Forgets instances that were destroyed (a scene change, or by anyone).</summary>
    private void Purge()
    {
        _delayed.RemoveAll(d => d.Go == null);
        foreach (var pool in _pools.Values)
        {
            pool.Free.RemoveAll(go => go == null);
            pool.Live.RemoveWhere(go => go == null);
        }
        foreach (var go in _entries.Keys.Where(go => go == null).ToList()) _entries.Remove(go);
    }

    // The IPoolable behaviours of an instance, in a list reused across calls (a callback may spawn or despawn in turn).
    private List<IPoolable> Rent(GameObject go)
    {
        var list = _lists.Count > 0 ? _lists.Pop() : new List<IPoolable>();
        go.CollectInChildren(list, false);
        return list;
    }

    private void GiveBack(List<IPoolable> list)
    {
        list.Clear();
        _lists.Push(list);
    }

    private Pool PoolOf(string name)
    {
        if (!_pools.TryGetValue(name, out var pool))
        {
            pool = new Pool(name);
            _pools[name] = pool;
        }
        return pool;
    }

    // One holder per pool, so taking the latest free instance out of its parent's children costs nothing.
    private GameObject EnsureHolder(Pool pool)
    {
        var root = EnsureRoot();
        if (pool.Holder != null && pool.Holder!.Transform.Parent == root.Transform) return pool.Holder!;
        using var _ = _rt.MakeCurrent();
        pool.Holder = new GameObject(pool.Name);
        pool.Holder.Transform.SetParent(root.Transform, false);
        return pool.Holder;
    }

    private GameObject EnsureRoot()
    {
        if (_root != null) return _root!;
        using var _ = _rt.MakeCurrent();
        _root = new GameObject(RootName);
        _root.AddComponent<PoolTicker>().Registry = this;
        return _root;
    }

    internal void RunDelayed()
    {
        if (_delayed.Count == 0) return;
        double now = _rt.Time.GameTime;
        var due = _due;
        due.Clear();
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var d = _delayed[i];
            if (d.Go == null)
            {
                _delayed.RemoveAt(i);
                continue;
            }
            if (d.Due > now + 1e-9) continue;
            _delayed.RemoveAt(i);
            if (_entries.TryGetValue(d.Go, out var entry) && entry.Spawned && entry.Serial == d.Serial) due.Add(d.Go);
        }
        // despawning never runs the delayed list, so the one list serves
        foreach (var go in due) Despawn(go);
        due.Clear();
    }
}
