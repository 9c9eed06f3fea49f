namespace Tarvex.Engine;

/// <summary>
/// Handle of a running step sequence. It carries the generation of the sequence slot it was given,
/// so a handle kept after its sequence ended never stops a newer sequence that reuses the slot.
/// </summary>
public readonly struct Coroutine : IEquatable<Coroutine>
{
    internal readonly Sequence? _seq;
    internal readonly int _generation;

    internal Coroutine(Sequence seq)
    {
        _seq = seq;
        _generation = seq._generation;
    }

    /// <summary>True while the sequence this handle names is still running.</summary>
    public bool IsRunning => _seq is not null && _seq._generation == _generation && _seq._running;

    /// <summary>True for a handle that names no sequence at all.</summary>
    public bool IsEmpty => _seq is null;

    public bool Equals(Coroutine other) => ReferenceEquals(_seq, other._seq) && _generation == other._generation;
    public override bool Equals(object? obj) => obj is Coroutine c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(_seq, _generation);
    public static bool operator ==(Coroutine a, Coroutine b) => a.Equals(b);
    public static bool operator !=(Coroutine a, Coroutine b) => !a.Equals(b);
}
