/*
 * Numbers slots across the whole process, while each store, a runtime's or a thread's detached
 * one, keeps its own values at those indexes.
 */
namespace Tarvex.Engine;

/// <summary>The per-runtime values of every <see cref="RuntimeLocal{T}"/>, by slot.</summary>
public sealed class RuntimeLocalStore
{
    private static int s_slots;
    [ThreadStatic] private static RuntimeLocalStore? t_detached;

    private object?[] _values = new object?[16];

    internal static int NewSlot() => Interlocked.Increment(ref s_slots) - 1;

    internal static RuntimeLocalStore Current
        => EngineRuntime.CurrentOrNull is { } rt ? rt.Locals : (t_detached ??= new RuntimeLocalStore());

    internal object? Get(int slot) => slot < _values.Length ? _values[slot] : null;

    internal bool Has(int slot) => Get(slot) is not null;

    internal void Set(int slot, object value)
    {
        // Doubling alone may not reach the slot: from 16 entries, slot 16 grows the array to 32,
        // but slot 40 needs 41.
        if (slot >= _values.Length) Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        _values[slot] = value;
    }

    internal void Clear(int slot)
    {
        if (slot < _values.Length) _values[slot] = null;
    }
}
