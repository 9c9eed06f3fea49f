using System.Collections;

namespace Tarvex.Engine;

/// <summary>One running step sequence: a stack of iterators (nested sequences run inline) and what it waits for.</summary>
internal sealed class Sequence
{
    internal int _generation;
    internal bool _running;
    internal Behaviour? _owner;
    internal int _ownerSlot; // its place in the owner's list
    internal readonly Stack<IEnumerator> _stack = new(2);
    internal IEnumerator? _root;
    internal WaitKind _wait;
    internal double _until;
    internal int _stampFrame;
    internal long _stampStep;
    internal Func<bool>? _condition;
    internal Coroutine _waitOn;
    internal AsyncOperation? _operation;
    internal int _endOfFrame; // the frame whose end an end-of-frame wait waits for
    internal List<(Sequence Seq, int Generation)>? _waiters; // sequences waiting on this one's handle
}
