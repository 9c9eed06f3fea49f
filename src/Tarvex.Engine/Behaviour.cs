using System.Collections;

namespace Tarvex.Engine;

/// <summary>A component that can be Enabled and disabled and that runs the life-cycle calls and step sequences.</summary>
public abstract class Behaviour : Component
{
    // the object system sets these on a copy itself
    [NonSerializedCopy] internal bool _enabled = true;
    [NonSerializedCopy] internal bool _started;
    [NonSerializedCopy] internal bool _isEnabledInEngine; // OnEnable ran and OnDisable did not yet
    [NonSerializedCopy] internal BehaviourCallbacks _callbacks;
    [NonSerializedCopy] internal int _activeSlot = -1; // its place in the object system's list of enabled behaviours
    [NonSerializedCopy] internal int _updatingSlot = -1; // its place in the list of those with frame calls
    // made with the first sequence: most behaviours (every rig part) never start one
    [NonSerializedCopy] internal List<Sequence>? _sequences;

    /// <summary>An Enabled behaviour takes part in updates; a disabled one keeps its running sequences.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_destroyed || AttachedObject is not { } go) return;
            EngineRuntime.Current.Objects.RefreshBehaviour(this, go.ActiveInHierarchy);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isEnabledInEngine;

    /// <summary>Called once, when the object is first active.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called when the behaviour becomes Enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called before the behaviour's first Update.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called once a frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called once a frame after every Update and the resumed sequences.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called on every physics step (every 0.02 s of scaled time).</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called when the behaviour stops being Enabled and active.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called when the behaviour is destroyed, if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Called on the first physics step that a trigger box of this object overlaps another.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called on the first physics step two trigger boxes no longer overlap.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Called when the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Starts a step sequence on this behaviour and runs it at once Up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Sequences.Start(this, routine);

    /// <summary>Stops the sequence of this handle, if it is still that sequence and still running.</summary>
    public void StopCoroutine(Coroutine handle) => EngineRuntime.Current.Sequences.Stop(this, handle);

    /// <summary>Stops the running sequence that was started with this iterator.</summary>
    public void StopCoroutine(IEnumerator routine) => EngineRuntime.Current.Sequences.Stop(this, routine);

    /// <summary>Whether a running sequence of this behaviour is stepping the iterator, as its first step or nested.</summary>
    public bool IsStepping(IEnumerator routine)
    {
        if (_sequences is null) return false;
        foreach (var s in _sequences)
            if (s._running && s._stack.Contains(routine)) return true;
        return false;
    }

    /// <summary>Stops every sequence of this behaviour.</summary>
    public void StopAllCoroutines() => EngineRuntime.Current.Sequences.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => StartCoroutine(InvokeLater(methodName, delay));

    private IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        MethodCache.Call(this, methodName);
    }
}
