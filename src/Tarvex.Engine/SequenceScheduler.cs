using System.Collections;

namespace Tarvex.Engine;

/// <summary>Runs the step sequences of one runtime in the frame phases of the engine.</summary>
public sealed class SequenceScheduler
{
    // Time waits are compared with a little slack so that 0.1 s at 30 frames a second is 3 frames, not 4.
    private const double TimeSlack = 1e-7;

    // A float wait carries the rounding of its float (up to half a unit in the last place, about
    // 6e-8 of its value): 10.1f is 10.1000004, which would end a frame late at 303 frames.
    private const double FloatRounding = 1.2e-7;

    private readonly EngineRuntime _rt;
    private readonly List<Sequence> _live = new();
    private readonly Stack<Sequence> _free = new();
    // the emptied sequence lists of destroyed behaviours, grown to what a character runs at once
    private readonly Stack<List<Sequence>> _spareLists = new();
    private const int SpareListLimit = 256;
    private bool _dirty;
    private WaitKind _phase; // the phase being resumed now, None outside Resume

    internal SequenceScheduler(EngineRuntime rt) => _rt = rt;

    /// <summary>Number of sequences running now.</summary>
    public int RunningCount { get; private set; }

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner._destroyed || owner.AttachedObject is not { } go || !go.ActiveInHierarchy)
        {
            Debug.LogWarning($"Sequence not started: {owner.GetType().Name} on '{owner.Name}' is inactive or destroyed.");
            return default;
        }
        var seq = _free.Count > 0 ? _free.Pop() : new Sequence();
        seq._running = true;
        seq._owner = owner;
        seq._root = routine;
        seq._stack.Clear();
        seq._stack.Push(routine);
        seq._wait = WaitKind.None;
        _live.Add(seq);
        var owned = owner._sequences ??= _spareLists.Count > 0 ? _spareLists.Pop() : new List<Sequence>(4);
        seq._ownerSlot = owned.Count;
        owned.Add(seq);
        RunningCount++;
        var handle = new Coroutine(seq);
        Advance(seq);
        return handle;
    }

    internal void Stop(Behaviour owner, Coroutine handle)
    {
        if (!handle.IsRunning || handle._seq!._owner != owner) return;
        End(handle._seq);
    }

    internal void Stop(Behaviour owner, IEnumerator routine)
    {
        // End takes only that one sequence out of the list, so walking backwards is safe.
        var owned = owner._sequences;
        if (owned is null) return;
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            var s = owned[i];
            if (s._running && ReferenceEquals(s._root, routine)) End(s);
        }
    }

    /// <summary>Takes the list of a destroyed behaviour (none of its sequences left) for the next behaviour to start one.</summary>
    internal void GiveBackList(Behaviour owner)
    {
        if (owner._sequences is not { Count: 0 } list) return;
        owner._sequences = null;
        if (_spareLists.Count < SpareListLimit) _spareLists.Push(list);
    }

    internal void StopAll(Behaviour owner)
    {
        var owned = owner._sequences;
        if (owned is null) return;
        for (int i = owned.Count - 1; i >= 0; i--) End(owned[i]);
    }

    private void End(Sequence s)
    {
        if (!s._running) return;
        s._running = false;
        if (s._owner is not null && s._owner._sequences is { } owned) TakeOut(owned, s);
        s._owner = null;
        s._stack.Clear();
        s._root = null;
        s._condition = null;
        s._operation = null;
        s._waitOn = default;
        s._waiters?.Clear(); // they see the handle stopped at their next check
        s._generation++;
        RunningCount--;
        _dirty = true;
    }

    // The owner's list has no order (stops end every match): the last one fills the gap.
    private static void TakeOut(List<Sequence> list, Sequence s)
    {
        int i = s._ownerSlot;
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], s))
        {
            list.Remove(s);
            return;
        }
        var last = list[^1];
        list[i] = last;
        last._ownerSlot = i;
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Runs the sequence until it yields a wait that is not yet over, or ends.</summary>
    private void Advance(Sequence s)
    {
        while (s._running)
        {
            var top = s._stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                End(s);
                return;
            }
            if (!s._running) return; // stopped from inside
            if (!more)
            {
                s._stack.Pop();
                if (s._stack.Count == 0)
                {
                    Finish(s);
                    return;
                }
                continue;
            }
            if (SetWait(s, top.Current)) return;
        }
    }

    /// <summary>Ends a sequence that ran to its end; sequences waiting on its handle go on at once, as a nested iterator would.</summary>
    private void Finish(Sequence s)
    {
        var waiters = s._waiters;
        s._waiters = null;
        End(s);
        if (waiters is null) return;
        if (waiters.Count > 0)
        {
            for (int i = 0; i < waiters.Count; i++)
            {
                var (w, gen) = waiters[i];
                if (w._generation != gen || !w._running || w._wait != WaitKind.Sequence || !ReferenceEquals(w._waitOn._seq, s)) continue;
                w._wait = WaitKind.None;
                w._waitOn = default;
                Advance(w);
            }
            waiters.Clear();
        }
        s._waiters ??= waiters; // the slot is not reused before the next compaction, so the list goes back to it
    }

    private static double Deadline(double now, float seconds)
    {
        if (float.IsPositiveInfinity(seconds)) return double.PositiveInfinity;
        return now + seconds - Math.Abs((double)seconds) * FloatRounding;
    }

    /// <summary>Records what the sequence waits for; false when it can go on at once (a nested iterator was pushed).</summary>
    private bool SetWait(Sequence s, object? y)
    {
        var t = _rt.Time;
        s._stampFrame = t._frameCount;
        s._stampStep = t._fixedStepCount;
        switch (y)
        {
            case null:
                s._wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                s._wait = WaitKind.GameSeconds;
                s._until = Deadline(t.GameTime, w.Seconds);
                return true;
            case WaitForSecondsRealtime w:
                s._wait = WaitKind.RealSeconds;
                s._until = Deadline(t.RealTime, w.Seconds);
                return true;
            case WaitForEndOfFrame:
                s._wait = WaitKind.EndOfFrame;
                // yielded while the end-of-frame waits run: the end of the next frame
                s._endOfFrame = _phase == WaitKind.EndOfFrame ? t._frameCount + 1 : t._frameCount;
                return true;
            case WaitForFixedUpdate:
                s._wait = WaitKind.FixedStep;
                return true;
            case WaitWhile w:
                s._wait = WaitKind.While;
                s._condition = w.Condition;
                return true;
            case WaitUntil w:
                s._wait = WaitKind.Until;
                s._condition = w.Condition;
                return true;
            case Coroutine c:
                if (!c.IsRunning) { s._wait = WaitKind.NextFrame; return true; }
                s._wait = WaitKind.Sequence;
                s._waitOn = c;
                (c._seq!._waiters ??= new List<(Sequence, int)>(1)).Add((s, s._generation));
                return true;
            case AsyncOperation op:
                s._wait = WaitKind.Operation;
                s._operation = op;
                return true;
            case IEnumerator nested:
                s._stack.Push(nested);
                return false;
            default:
                // Anything else (a number, a string) waits one frame.
                s._wait = WaitKind.NextFrame;
                return true;
        }
    }

    private bool IsReady(Sequence s, WaitKind phase)
    {
        var t = _rt.Time;
        switch (s._wait)
        {
            case WaitKind.FixedStep:
                return phase == WaitKind.FixedStep && t._fixedStepCount > s._stampStep;
            case WaitKind.EndOfFrame:
                return phase == WaitKind.EndOfFrame && t._frameCount >= s._endOfFrame;
        }
        if (phase != WaitKind.NextFrame || t._frameCount <= s._stampFrame) return false;
        switch (s._wait)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameSeconds: return t._gameTime + TimeSlack >= s._until;
            case WaitKind.RealSeconds: return t._realTime + TimeSlack >= s._until;
            case WaitKind.While: return !Eval(s);
            case WaitKind.Until: return Eval(s);
            case WaitKind.Sequence: return !s._waitOn.IsRunning;
            case WaitKind.Operation: return s._operation!.IsDone;
            default: return false;
        }
    }

    private bool Eval(Sequence s)
    {
        try
        {
            return s._condition!();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            End(s);
            return false;
        }
    }

    /// <summary>Resumes every sequence whose wait ends in this phase (frame, end of frame or physics step).</summary>
    internal void Resume(WaitKind phase)
    {
        var outer = _phase;
        _phase = phase;
        int count = _live.Count; // sequences started during this pass wait for a later one
        for (int i = 0; i < count; i++)
        {
            var s = _live[i];
            if (!s._running || !IsReady(s, phase)) continue;
            if (!s._running) continue;
            s._wait = WaitKind.None;
            s._condition = null;
            s._operation = null;
            s._waitOn = default;
            Advance(s);
        }
        _phase = outer;
        Compact();
    }

    private void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var s = _live[r];
            if (s._running) _live[w++] = s;
            else _free.Push(s);
        }
        _live.RemoveRange(w, _live.Count - w);
    }
}
