namespace Tarvex.Engine.Animation;

/// <summary>
/// A character's visual state machine: named states with an entry method, transitions on named
/// events from one state or from any state. Entering a state (the same one again too) calls its
/// method on <see cref="Owner"/> by name.
/// </summary>
/// <remarks>
/// The init method runs once, at Start, or before the first event when one comes earlier. A
/// transition from the current state wins over an any-state transition of the same event. Events
/// sent from inside an entry method are handled after that method returns, in order. Events reach
/// the machine whether or not its object is active. A copy starts afresh: no state, init not run.
/// </remarks>
public sealed class StateMachine : Behaviour
{
    // Built once on a template and shared with its copies (every character copies its machine); a machine
    // changed once shared takes its own first.
    private sealed class Tables
    {
        public readonly Dictionary<string, string> EntryMethods;
        public readonly Dictionary<(string From, string Event), string> Transitions;
        public readonly Dictionary<string, string> AnyTransitions;
        public bool Shared;

        public Tables()
        {
            EntryMethods = new(StringComparer.Ordinal);
            Transitions = new();
            AnyTransitions = new(StringComparer.Ordinal);
        }

        private Tables(Tables other)
        {
            EntryMethods = new(other.EntryMethods, StringComparer.Ordinal);
            Transitions = new(other.Transitions);
            AnyTransitions = new(other.AnyTransitions, StringComparer.Ordinal);
        }

        public Tables Own() => Shared ? new Tables(this) : this;
    }

    [NonSerializedCopy] private Tables? _tables;
    // a copy starts afresh: no state, init not run
    [NonSerializedCopy] private readonly Queue<string> _pending = new();
    [NonSerializedCopy] private bool _busy;
    [NonSerializedCopy] private bool _initialized;
    [NonSerializedCopy] private bool _warnedNoOwner;

    /// <summary>The component whose methods the states call.</summary>
    public Component? Owner { get; set; }

    /// <summary>Method called once before anything else ("OnInit"); empty for none.</summary>
    public string InitMethod { get; set; } = "OnInit";

    /// <summary>State entered at Start when none has been entered yet; null for none.</summary>
    public string? StartState { get; set; }

    /// <summary>The state last entered, or null.</summary>
    [field: NonSerializedCopy] public string? CurrentState { get; private set; }

    /// <summary>Adds (or redefines) a state and the owner method called on entering it (empty for none).</summary>
    public StateMachine AddState(string name, string entryMethod)
    {
        ArgumentNullException.ThrowIfNull(name);
        Writable().EntryMethods[name] = entryMethod ?? "";
        return this;
    }

    /// <summary>In state <paramref name="from"/>, event <paramref name="eventName"/> goes to <paramref name="to"/>.</summary>
    public StateMachine AddTransition(string from, string eventName, string to)
    {
        Writable().Transitions[(from, eventName)] = to;
        return this;
    }

    /// <summary>In any state, event <paramref name="eventName"/> goes to <paramref name="to"/>.</summary>
    public StateMachine AddAnyStateTransition(string eventName, string to)
    {
        Writable().AnyTransitions[eventName] = to;
        return this;
    }

    public bool HasState(string name) => _tables is not null && _tables.EntryMethods.ContainsKey(name);

    private Tables Writable() => _tables = _tables is null ? new Tables() : _tables.Own();

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        _tables = ((StateMachine)source)._tables;
        if (_tables is not null) _tables.Shared = true;
    }

    /// <summary>For a machine kept for reuse: afresh again, as a new copy is (no state, init not run, nothing pending).</summary>
    public void ResetForReuse()
    {
        _pending.Clear();
        _busy = false;
        _initialized = false;
        _warnedNoOwner = false;
        CurrentState = null;
        Owner = null;
    }

    /// <summary>Takes the transition of an event from the current state, if there is one; other events are ignored.</summary>
    public void SendEvent(string eventName)
    {
        _pending.Enqueue(eventName);
        if (_busy) return;
        EnsureInitialized();
        Drain();
    }

    protected internal override void Start()
    {
        EnsureInitialized();
        if (StartState is not null && CurrentState is null) Enter(StartState);
        Drain();
    }

    private void EnsureInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        if (!string.IsNullOrEmpty(InitMethod)) Call(InitMethod);
    }

    private void Drain()
    {
        if (_busy) return;
        while (_pending.Count > 0)
        {
            var e = _pending.Dequeue();
            string? to = null;
            if (CurrentState is not null && _tables is not null) _tables.Transitions.TryGetValue((CurrentState, e), out to);
            if (to is null && _tables is not null) _tables.AnyTransitions.TryGetValue(e, out to);
            if (to is not null) Enter(to);
        }
    }

    private void Enter(string state)
    {
        CurrentState = state;
        if (_tables is not null && _tables.EntryMethods.TryGetValue(state, out var method))
        {
            if (method.Length > 0) Call(method);
        }
        else
        {
            Debug.LogWarning($"State machine on '{Name}' entered unknown state '{state}'.");
        }
    }

    private void Call(string method)
    {
        var owner = Owner;
        if (owner == null)
        {
            if (!_warnedNoOwner) Debug.LogWarning($"State machine on '{Name}' has no owner to call '{method}' on.");
            _warnedNoOwner = true;
            return;
        }
        // found once per owner type and shared: every new character would otherwise bind its own
        var call = MethodCache.Open(owner.GetType(), method);
        if (call is null)
        {
            Debug.LogWarning($"{owner.GetType().Name} has no method '{method}'.");
            return;
        }
        _busy = true;
        try
        {
            call(owner);
        }
        catch (Exception e)
        {
            Debug.LogException(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e);
        }
        finally
        {
            _busy = false;
        }
    }
}
