namespace Tarvex.Engine;

/// <summary>
/// State that belongs to one run of the game: every runtime sees its own value, made on first use
/// from the initial value or factory. Declare it as a <c>static readonly</c> field; read and write
/// <see cref="Value"/> through the runtime current on this thread. Without a current runtime (tools,
/// tests that make none) the thread keeps one detached set of values, so code never has to ask.
/// This is the only way the engine and the game keep per-run state; no thread statics, weak tables
/// or plain statics for it.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly int _slot;
    private readonly Func<T> _initial;

    /// <summary>Each runtime starts with <paramref name="initial"/> (default when omitted).</summary>
    public RuntimeLocal(T initial = default!) : this(() => initial) { }

    /// <summary>Each runtime starts with a value made by <paramref name="factory"/> on first use.</summary>
    public RuntimeLocal(Func<T> factory)
    {
        _initial = factory ?? throw new ArgumentNullException(nameof(factory));
        _slot = RuntimeLocalStore.NewSlot();
    }

    /// <summary>The value of the runtime current on this thread (or of the thread's detached set).</summary>
    public T Value
    {
        get => Box(RuntimeLocalStore.Current).Value;
        set => Box(RuntimeLocalStore.Current).Value = value;
    }

    /// <summary>The value of a given runtime.</summary>
    public T Of(EngineRuntime runtime) => Box(runtime.Locals).Value;

    /// <summary>True when this runtime (or the detached set) has made its value already.</summary>
    public bool HasValue => RuntimeLocalStore.Current.Has(_slot);

    /// <summary>Forgets the current runtime's value; the next read makes a new one.</summary>
    public void Reset() => RuntimeLocalStore.Current.Clear(_slot);

    private Holder Box(RuntimeLocalStore store)
    {
        var box = store.Get(_slot) as Holder;
        if (box is null)
        {
            box = new Holder(_initial());
            store.Set(_slot, box);
        }
        return box;
    }

    // A reference holder, so writing a value type never boxes again.
    private sealed class Holder(T value)
    {
        public T Value = value;
    }
}
