namespace Tarvex.Engine;

/// <summary>A node of the Scene: a Transform, a set of components, an active flag, a Layer and a Tag.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene? _scene;
    internal bool _isTemplate;
    internal long _creationOrder;
    internal int _allSlot = -1; // its place in the object system's list of live objects

    /// <summary>Creates an active object at the Root of the current Scene.</summary>
    public GameObject(string name = "GameObject") : this(name, true) { }

    /// <summary>Creates an object at the Root of the current Scene, active or not.</summary>
    public GameObject(string name, bool active)
    {
        Name = name;
        _activeSelf = active;
        Transform = new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        EngineRuntime.Current.Objects.Register(this);
    }

    /// <summary>The object's Transform; always its first component.</summary>
    public Transform Transform { get; }

    /// <summary>The Layer (0 to 31), used by cameras and triggers.</summary>
    public int Layer { get; set; }

    /// <summary>A free Tag, compared with <see cref="CompareTag"/>.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every Parent active, in a live Scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The Scene the object lives in.</summary>
    public Scene? Scene => _scene;

    /// <summary>True for a stored template (a prefab): never updated, only copied.</summary>
    public bool IsTemplate => _isTemplate;

    public bool CompareTag(string t) => Tag == t;

    /// <summary>Sets the object's own active flag and runs enable/disable (and first Awake) down the tree.</summary>
    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value) return;
        _activeSelf = value;
        EngineRuntime.Current.Objects.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Components are types of the engine's and the game's assemblies, which the program keeps whole.")]
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one Transform.");
        c.AttachTo(this);
        _components.Add(c);
        EngineRuntime.Current.Objects.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c._destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    // counted first, so the answer is the only object made (none when there is nothing to give)
    public T[] GetComponents<T>() where T : class
    {
        int n = 0;
        foreach (var c in _components)
            if (c is T && !c._destroyed) n++;
        if (n == 0) return [];
        var found = new T[n];
        n = 0;
        foreach (var c in _components)
            if (c is T t && !c._destroyed) found[n++] = t;
        return found;
    }

    /// <summary>This object's component or the first found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !_isTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform._children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        int n = CountInChildren<T>(includeInactive);
        if (n == 0) return [];
        var found = new T[n];
        n = 0;
        FillFromChildren(found, ref n, includeInactive);
        return found;
    }

    // the same walk as CollectInChildren, counting and then filling an array of the count
    private int CountInChildren<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !_isTemplate) return 0;
        if (!includeInactive && _isTemplate && !_activeSelf) return 0;
        int n = 0;
        foreach (var c in _components)
            if (c is T && !c._destroyed) n++;
        foreach (var child in Transform._children)
            n += child.GameObject.CountInChildren<T>(includeInactive);
        return n;
    }

    private void FillFromChildren<T>(T[] found, ref int n, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !_isTemplate) return;
        if (!includeInactive && _isTemplate && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c._destroyed) found[n++] = t;
        foreach (var child in Transform._children)
            child.GameObject.FillFromChildren(found, ref n, includeInactive);
    }

    /// <summary>Adds this object's and its children's components of a type to <paramref name="results"/>, which is not cleared first.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !_isTemplate) return;
        if (!includeInactive && _isTemplate && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c._destroyed) list.Add(t);
        foreach (var child in Transform._children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t._parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path of names ("UIRoot/Camera"), anywhere in the loaded scenes (roots first); a leading '/' ("/UIRoot") asks for a root.</summary>
    public static GameObject? Find(string path) => EngineRuntime.Current.Objects.FindByPath(path);
}
