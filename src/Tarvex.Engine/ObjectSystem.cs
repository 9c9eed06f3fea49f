namespace Tarvex.Engine;

[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    TriggerEnter = 8,
    TriggerExit = 16,
    Known = 1 << 30,
}

/// <summary>Keeps every object of a runtime: activation, the life-cycle calls, destruction and copying.</summary>
public sealed class ObjectSystem
{
    private readonly EngineRuntime _rt;
    // Both lists keep their order; a removal leaves a hole that a later pass closes.
    private readonly List<GameObject?> _all = new();
    private int _allHoles;
    private readonly List<Behaviour?> _active = new();
    private int _activeCount;
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Obj, double At)> _delayed = new();
    private int _activeHoles; // a walk skips them; they are closed once they are many
    // the enabled behaviours that have a frame call, in enable order: most (shapes, boxes) have none
    private readonly List<Behaviour?> _updating = new();
    private int _updatingHoles;
    private const BehaviourCallbacks FrameCalls = BehaviourCallbacks.Update | BehaviourCallbacks.LateUpdate | BehaviourCallbacks.FixedUpdate;
    private long _creationCounter;
    private int _templateBuildDepth;

    internal ObjectSystem(EngineRuntime rt) => _rt = rt;

    /// <summary>Live objects of the loaded scenes (templates excluded).</summary>
    public int Count => _all.Count - _allHoles;

    /// <summary>Behaviours enabled and active now.</summary>
    public int ActiveBehaviourCount => _activeCount;

    // ---------- registration ----------

    internal void Register(GameObject go)
    {
        go._creationOrder = ++_creationCounter;
        CountIn(go.Transform);
        if (_templateBuildDepth > 0)
        {
            go._isTemplate = true;
            go._scene = _rt.Scenes.Templates;
            go._scene._roots.Add(go);
            return;
        }
        go._scene = _rt.Scenes.Active;
        go._scene._roots.Add(go);
        go._allSlot = _all.Count;
        _all.Add(go);
        // A new root object in a live scene is active at once when its own flag is set.
        if (go._activeSelf) go._activeInHierarchy = true;
    }

    /// <summary>Runs a template builder: objects it creates are stored templates, never updated.</summary>
    internal GameObject BuildTemplate(Func<GameObject> builder)
    {
        _templateBuildDepth++;
        try
        {
            return builder();
        }
        finally
        {
            _templateBuildDepth--;
        }
    }

    internal void OnComponentAdded(Component c)
    {
        CountIn(c);
        var go = c.GameObject;
        if (c is Behaviour b)
        {
            b._callbacks = CallbacksOf(b.GetType());
            if (go._activeInHierarchy) Activate(b);
        }
    }

    internal void OnParentChanged(GameObject go)
    {
        var t = go.Transform;
        var scene = go._scene!;
        if (t._parent is null)
        {
            scene._roots.Add(go); // it had a parent until now, so it was not a root
        }
        else
        {
            scene._roots.RemoveFromEnd(go);
            var ps = t._parent.GameObject._scene!;
            if (ps != scene) SetScene(go, ps);
        }
        RefreshActive(go);
    }

    private void SetScene(GameObject go, Scene s)
    {
        go._scene = s;
        foreach (var c in go.Transform._children) SetScene(c.GameObject, s);
    }

    internal void MarkPersistent(GameObject go)
    {
        if (go._isTemplate) return;
        var root = go.Transform.Root.GameObject;
        if (root._scene == _rt.Scenes.Persistent) return;
        root._scene!._roots.RemoveFromEnd(root);
        SetScene(root, _rt.Scenes.Persistent);
        _rt.Scenes.Persistent._roots.Add(root);
    }

    // ---------- activation ----------

    private bool ParentActive(GameObject go)
    {
        if (go._isTemplate) return false;
        var p = go.Transform._parent;
        return p is null || p.GameObject._activeInHierarchy;
    }

    /// <summary>Recomputes the hierarchy-active flag of an object and its subtree and runs the calls that follow.</summary>
    internal void RefreshActive(GameObject go)
    {
        bool now = !go._destroyed && go._activeSelf && ParentActive(go);
        if (now == go._activeInHierarchy && !(now && HasUnwokenBehaviours(go))) return;
        if (now) ActivateTree(go);
        else DeactivateTree(go);
    }

    private static bool HasUnwokenBehaviours(GameObject go)
    {
        foreach (var c in go._components)
            if (c is Behaviour { _awoken: false }) return true;
        return false;
    }

    private void ActivateTree(GameObject go)
    {
        if (go._destroyed || !go._activeSelf) return;
        go._activeInHierarchy = true;
        // Walk copies: Awake may add components or children.
        var comps = Snapshot(go._components);
        foreach (var c in comps)
        {
            if (!go._activeInHierarchy) break; // Awake deactivated it
            if (c is Behaviour b && !b._destroyed) Activate(b);
        }
        Release(comps);
        if (!go._activeInHierarchy || go.Transform._children.Count == 0) return;
        var children = Snapshot(go.Transform._children);
        foreach (var child in children)
            if (go._activeInHierarchy) ActivateTree(child.GameObject);
        Release(children);
    }

    private void DeactivateTree(GameObject go)
    {
        if (!go._activeInHierarchy) return;
        go._activeInHierarchy = false;
        var comps = Snapshot(go._components);
        foreach (var c in comps)
        {
            if (go._activeInHierarchy) break; // OnDisable activated it again; that pass set everything up
            if (c is Behaviour b) Deactivate(b, true);
        }
        Release(comps);
        if (go._activeInHierarchy || go.Transform._children.Count == 0) return;
        var children = Snapshot(go.Transform._children);
        foreach (var child in children)
            if (!go._activeInHierarchy) DeactivateTree(child.GameObject);
        Release(children);
    }

    // Reused copies of component and child lists: callbacks may change a list while it is walked,
    // and activation runs for every pooled spawn, so the copies should not be garbage.
    private readonly Stack<List<Component>> _componentBuffers = new();
    private readonly Stack<List<Transform>> _childBuffers = new();

    private List<Component> Snapshot(List<Component> source)
    {
        var list = _componentBuffers.Count > 0 ? _componentBuffers.Pop() : new List<Component>(8);
        list.AddRange(source);
        return list;
    }

    private List<Transform> Snapshot(List<Transform> source)
    {
        var list = _childBuffers.Count > 0 ? _childBuffers.Pop() : new List<Transform>(8);
        list.AddRange(source);
        return list;
    }

    private void Release(List<Component> list)
    {
        list.Clear();
        _componentBuffers.Push(list);
    }

    private void Release(List<Transform> list)
    {
        list.Clear();
        _childBuffers.Push(list);
    }

    private void Activate(Behaviour b)
    {
        if (!b._awoken)
        {
            b._awoken = true;
            try { b.Awake(); }
            catch (Exception e) { Debug.LogException(e); }
            if (b._destroyed || !b.GameObject._activeInHierarchy) return;
        }
        if (b._enabled) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        if (b._isEnabledInEngine || b._destroyed) return;
        b._isEnabledInEngine = true;
        b._activeSlot = _active.Count;
        _active.Add(b);
        _activeCount++;
        if ((b._callbacks & FrameCalls) != 0 || b._callbacks == BehaviourCallbacks.None)
        {
            b._updatingSlot = _updating.Count;
            _updating.Add(b);
        }
        b.EngineEnable();
        if (!b._started) _pendingStart.Add(b);
        try { b.OnEnable(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    private void Deactivate(Behaviour b, bool objectDeactivated)
    {
        if (objectDeactivated) _rt.Sequences.StopAll(b);
        if (!b._isEnabledInEngine) return;
        b._isEnabledInEngine = false;
        if (b._activeSlot >= 0)
        {
            _active[b._activeSlot] = null;
            b._activeSlot = -1;
            _activeCount--;
            _activeHoles++;
        }
        if (b._updatingSlot >= 0)
        {
            _updating[b._updatingSlot] = null;
            b._updatingSlot = -1;
            _updatingHoles++;
        }
        try { b.OnDisable(); }
        catch (Exception e) { Debug.LogException(e); }
        b.EngineDisable();
    }

    internal void RefreshBehaviour(Behaviour b, bool objectActive)
    {
        if (!objectActive) return;
        if (b._enabled) Activate(b);
        else Deactivate(b, false);
    }

    // ---------- frame phases ----------

    private void CompactActive()
    {
        if (_activeHoles > 64 && _activeHoles * 4 >= _active.Count)
        {
            _activeHoles = 0;
            int w = 0;
            for (int r = 0; r < _active.Count; r++)
            {
                var b = _active[r];
                if (b is null) continue;
                _active[w] = b;
                b._activeSlot = w;
                w++;
            }
            _active.RemoveRange(w, _active.Count - w);
        }
        if (_updatingHoles > 64 && _updatingHoles * 4 >= _updating.Count)
        {
            _updatingHoles = 0;
            int w = 0;
            for (int r = 0; r < _updating.Count; r++)
            {
                var b = _updating[r];
                if (b is null) continue;
                _updating[w] = b;
                b._updatingSlot = w;
                w++;
            }
            _updating.RemoveRange(w, _updating.Count - w);
        }
    }

    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Start may enable more behaviours; they wait in the other list for the next pass.
        var batch = _pendingStart;
        _pendingStart = _startBatch;
        _startBatch = batch;
        foreach (var b in batch)
        {
            if (b._started || !b._isEnabledInEngine) continue;
            b._started = true;
            try { b.Start(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        batch.Clear();
    }

    internal void RunCallbacks(BehaviourCallbacks which)
    {
        CompactActive();
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _updating[i];
            if (b is null || !b._started || (b._callbacks & which) == 0) continue;
            try
            {
                switch (which)
                {
                    case BehaviourCallbacks.Update: b.Update(); break;
                    case BehaviourCallbacks.LateUpdate: b.LateUpdate(); break;
                    case BehaviourCallbacks.FixedUpdate: b.FixedUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Calls an action on every enabled, active behaviour (quit and pause notices).</summary>
    internal void ForEachActive(Action<Behaviour> action)
    {
        CompactActive();
        foreach (var b in _active.ToArray())
        {
            if (b is null) continue;
            try { action(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, BehaviourCallbacks> s_callbacks = new();

    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The program keeps the engine's and the game's assemblies whole, with every method.")]
    private static BehaviourCallbacks CallbacksOf(Type t)
        => s_callbacks.TryGetValue(t, out var cb) ? cb : s_callbacks.GetOrAdd(t, static type =>
        {
            var cb = BehaviourCallbacks.Known;
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            if (type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour)) cb |= BehaviourCallbacks.Update;
            if (type.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour)) cb |= BehaviourCallbacks.LateUpdate;
            if (type.GetMethod("FixedUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour)) cb |= BehaviourCallbacks.FixedUpdate;
            Type[] collider = [typeof(Collider)];
            if (type.GetMethod("OnTriggerEnter", flags, collider)?.DeclaringType != typeof(Behaviour)) cb |= BehaviourCallbacks.TriggerEnter;
            if (type.GetMethod("OnTriggerExit", flags, collider)?.DeclaringType != typeof(Behaviour)) cb |= BehaviourCallbacks.TriggerExit;
            return cb;
        });

    // ---------- destruction ----------

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((obj, _rt.Time._gameTime + delay));
            return;
        }
        if (obj._pendingDestroy) return;
        obj._pendingDestroy = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Deferred destruction, at the end of the frame.</summary>
    internal void ProcessDestroys()
    {
        if (_delayed.Count > 0)
        {
            double now = _rt.Time._gameTime;
            for (int i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].At > now + 1e-9) continue;
                var o = _delayed[i].Obj;
                _delayed.RemoveAt(i);
                if (!o._destroyed && !o._pendingDestroy)
                {
                    o._pendingDestroy = true;
                    _destroyQueue.Add(o);
                }
            }
        }
        // OnDestroy may destroy more; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (_allHoles > 64 && _allHoles * 4 > _all.Count) CompactAll();
    }

    private void CompactAll()
    {
        int w = 0;
        for (int r = 0; r < _all.Count; r++)
        {
            var go = _all[r];
            if (go is null) continue;
            _all[w] = go;
            go._allSlot = w;
            w++;
        }
        _all.RemoveRange(w, _all.Count - w);
        _allHoles = 0;
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj._destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                Debug.LogError($"Cannot destroy the transform of '{t.Name}'; destroy its object instead.");
                t._pendingDestroy = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go._activeInHierarchy) DeactivateTree(go);
        go._activeInHierarchy = false;
        FinishDestroy(go);
        var t = go.Transform;
        if (t._parent is { } p && !p._destroyed) p._children.RemoveFromEnd(t);
        t._parent = null;
    }

    private void FinishDestroy(GameObject go)
    {
        go._destroyed = true; // set first, so OnDestroy sees the object as going
        if (go.Transform._children.Count > 0)
        {
            var children = Snapshot(go.Transform._children);
            foreach (var child in children) FinishDestroy(child.GameObject);
            Release(children);
        }
        // A copy: OnDestroy may destroy a sibling at once.
        var comps = Snapshot(go._components);
        foreach (var c in comps)
        {
            if (c._destroyed) continue;
            if (c is Behaviour b)
            {
                _rt.Sequences.StopAll(b);
                if (b._awoken)
                {
                    try { b.OnDestroy(); }
                    catch (Exception e) { Debug.LogException(e); }
                    _rt.Sequences.StopAll(b); // whatever OnDestroy started goes with it
                }
                _rt.Sequences.GiveBackList(b);
            }
            CountOut(c);
            c._destroyed = true;
        }
        Release(comps);
        go._scene?._roots.RemoveFromEnd(go);
        if (go._allSlot >= 0)
        {
            _all[go._allSlot] = null;
            go._allSlot = -1;
            _allHoles++;
        }
    }

    private void DestroyComponent(Component c)
    {
        var go = c.AttachedObject;
        if (c is Behaviour b)
        {
            Deactivate(b, true);
            if (b._awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Debug.LogException(e); }
                _rt.Sequences.StopAll(b); // whatever OnDestroy started goes with it
            }
            _rt.Sequences.GiveBackList(b);
        }
        if (!c._destroyed) CountOut(c);
        c._destroyed = true;
        go?._components.Remove(c);
    }

    /// <summary>Destroys every root of a scene at once (a scene change).</summary>
    internal void UnloadScene(Scene scene)
    {
        // OnDestroy may create objects (an explosion, a sound); they are made in this scene too and go with it.
        for (int pass = 0; pass < 8 && scene._roots.Count > 0; pass++)
            foreach (var root in scene._roots.ToArray()) DestroyNow(root);
        if (scene._roots.Count > 0) Debug.LogWarning($"Objects kept being made while scene '{scene.Name}' was closed; {scene._roots.Count} left behind.");
        scene._roots.Clear();
        scene.IsLoaded = false;
        // Pending destroys of unloaded objects are moot; delayed ones of persistent objects stay.
        _delayed.RemoveAll(d => d.Obj._destroyed);
    }

    // ---------- queries ----------

    // Live components by exact type (templates too), so that asking for a kind nothing has needs no walk
    // over every object: managers that a scene lacks are asked for every frame.
    private sealed class Tally
    {
        public int Live;
    }

    private readonly Dictionary<Type, Tally> _tallies = new();
    // per asked type, the tallies of the kinds that are one; forgotten when a new kind appears
    private readonly Dictionary<Type, Tally[]> _kindsOf = new();

    private void CountIn(Component c)
    {
        var type = c.GetType();
        if (!_tallies.TryGetValue(type, out var tally))
        {
            tally = new Tally();
            _tallies.Add(type, tally);
            _kindsOf.Clear();
        }
        tally.Live++;
    }

    private void CountOut(Component c)
    {
        if (_tallies.TryGetValue(c.GetType(), out var tally) && tally.Live > 0) tally.Live--;
    }

    /// <summary>Whether any live component (on any object, active or not) is a T.</summary>
    private bool AnyLive<T>() where T : class
    {
        if (!_kindsOf.TryGetValue(typeof(T), out var kinds))
        {
            var list = new List<Tally>();
            foreach (var (type, tally) in _tallies)
                if (typeof(T).IsAssignableFrom(type)) list.Add(tally);
            kinds = list.ToArray();
            _kindsOf.Add(typeof(T), kinds);
        }
        foreach (var k in kinds)
            if (k.Live > 0) return true;
        return false;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        if (!AnyLive<T>()) return null;
        foreach (var go in _all)
        {
            if (go is null || go._destroyed || (!includeInactive && !go._activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        if (!AnyLive<T>()) return list;
        foreach (var go in _all)
        {
            if (go is null || go._destroyed || (!includeInactive && !go._activeInHierarchy)) continue;
            foreach (var c in go._components)
                if (c is T t && !c._destroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>
    /// An active object by name or by path ("UIRoot/Camera"). The first name may be any object of the
    /// loaded scenes, roots first; a leading '/' asks for a root.
    /// </summary>
    internal GameObject? FindByPath(string path)
    {
        bool rootOnly = path.StartsWith('/');
        if (rootOnly) path = path[1..];
        if (path.Length == 0) return null;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        var found = FindAmongRoots(_rt.Scenes.Active, first, rest);
        if (found is null) found = FindAmongRoots(_rt.Scenes.Persistent, first, rest);
        if (found is not null || rootOnly) return found;
        found = FindBelowRoots(_rt.Scenes.Active, first, rest);
        if (found is null) found = FindBelowRoots(_rt.Scenes.Persistent, first, rest);
        return found;
    }

    private static GameObject? FindAmongRoots(Scene scene, string first, string? rest)
    {
        foreach (var root in scene._roots)
        {
            var hit = Match(root, first, rest);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? FindBelowRoots(Scene scene, string first, string? rest)
    {
        foreach (var root in scene._roots)
        {
            if (root._destroyed || !root._activeInHierarchy) continue;
            var hit = FindBelow(root.Transform, first, rest);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? FindBelow(Transform t, string first, string? rest)
    {
        foreach (var c in t._children)
        {
            var go = c.GameObject;
            if (go._destroyed || !go._activeInHierarchy) continue; // nothing active below an inactive object
            var hit = Match(go, first, rest);
            if (hit is null) hit = FindBelow(c, first, rest);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? Match(GameObject go, string first, string? rest)
    {
        if (go._destroyed || !go._activeInHierarchy || go.Name != first) return null;
        if (rest is null) return go;
        var t = go.Transform.Find(rest);
        return t is not null && t.GameObject._activeInHierarchy ? t.GameObject : null;
    }

    // ---------- copying ----------

    // One copy's working map and pairs, kept for the next: a battle copies a character's rig many times a
    // minute. A copy made inside another (from a component's copy) finds them taken and makes its own.
    private CloneMap? _spareMap;
    private List<(Component Src, Component Dst)>? _sparePairs;

    // a map grown by a huge copy is not kept: clearing it would cost every later copy
    private const int SpareMapLimit = 4096;

    internal GameObject Clone(GameObject original, Transform? parent, bool? active, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation)
        => Clone(original, parent, active, position, rotation, null, out _);

    /// <summary>A copy of <paramref name="original"/>; <paramref name="copyOfWanted"/> is the copy of <paramref name="wanted"/> inside it.</summary>
    internal GameObject Clone(GameObject original, Transform? parent, bool? active, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation, EngineObject? wanted, out EngineObject? copyOfWanted)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original._destroyed) throw new ArgumentException("Cannot copy a destroyed object.", nameof(original));
        var map = _spareMap ?? new CloneMap(new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance));
        var pairs = _sparePairs ?? new List<(Component Src, Component Dst)>();
        _spareMap = null;
        _sparePairs = null;
        try
        {
            // Outside a template builder copies go to the live scene; inside one they are part of the template being built.
            var root = CloneNode(original, null, map, pairs, true);
            foreach (var (src, dst) in pairs) dst.CopyAll(src, map);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, false);
            }
            else if (original.Transform._parent is not null)
            {
                // A loose copy of a child stands where the child stands (its own scale kept).
                root.Transform.LocalPosition = original.Transform.Position;
                root.Transform.LocalRotation = original.Transform.Rotation;
            }
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            root._activeSelf = active ?? original._activeSelf;
            copyOfWanted = wanted is null ? null : map.Remap(wanted);
            RefreshActive(root);
            return root;
        }
        finally
        {
            // nothing of this copy stays reachable from the kept map
            int count = map.Count;
            map.Clear();
            pairs.Clear();
            if (count <= SpareMapLimit)
            {
                _spareMap = map;
                _sparePairs = pairs;
            }
        }
    }

    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Components are types of the engine's and the game's assemblies, which the program keeps whole.")]
    private GameObject CloneNode(GameObject src, Transform? parent, CloneMap map, List<(Component, Component)> pairs, bool isRoot)
    {
        var go = new GameObject(src.Name, isRoot ? false : src._activeSelf);
        go._activeInHierarchy = false;
        go.Layer = src.Layer;
        go.Tag = src.Tag;
        map.Add(src, go);
        map.Add(src.Transform, go.Transform);
        pairs.Add((src.Transform, go.Transform));
        if (parent is not null)
        {
            go._scene!._roots.Remove(go);
            go.Transform._parent = parent;
            parent._children.Add(go.Transform);
        }
        // sized once: growing them step by step made most of a rig copy's spare arrays
        if (go._components.Capacity < src._components.Count) go._components.Capacity = src._components.Count;
        go.Transform._children.Capacity = src.Transform._children.Count;
        foreach (var c in src._components)
        {
            if (c is Transform || c._destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.AttachTo(go);
            go._components.Add(copy);
            CountIn(copy);
            if (copy is Behaviour b)
            {
                b._callbacks = CallbacksOf(b.GetType());
                b._enabled = ((Behaviour)c)._enabled;
            }
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform._children)
            if (!child._destroyed) CloneNode(child.GameObject, go.Transform, map, pairs, false);
        return go;
    }
}
