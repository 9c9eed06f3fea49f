namespace Tarvex.Engine;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : EngineObject
{
    [NonSerializedCopy] private GameObject? _gameObject; // attached by the object system
    [NonSerializedCopy] internal bool _awoken;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The Transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    internal void AttachTo(GameObject go) => _gameObject = go;

    internal GameObject? AttachedObject => _gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => GameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => GameObject.CompareTag(t);

    /// <summary>Engine components hook in here to join their system (physics, drawing, audio) while Enabled and active.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Counterpart of <see cref="EngineEnable"/>.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>
    /// Called when an object is instantiated, after the fields were copied from <paramref name="source"/>
    /// (a game type's public fields and those marked <see cref="SerializeFieldAttribute"/>; every field of an
    /// engine type not marked <see cref="NonSerializedCopyAttribute"/>), for what a field copy cannot do:
    /// state owned by this component that points back at it, or a value worked out from the source's
    /// running state. Overrides call the base.
    /// </summary>
    protected internal virtual void CopyEngineState(Component source, CloneMap map) { }

    internal void CopyAll(Component source, CloneMap map)
    {
        FieldCopier.Copy(source, this, map);
        CopyEngineState(source, map);
    }
}
