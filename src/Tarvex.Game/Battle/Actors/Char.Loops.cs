using System.Collections;

namespace Tarvex;

public partial class Char
{
    private enum LoopKind { Battle, Move }

    // The stand and the walk start again at every change of state: their loops are kept per character
    // and set off again, a new one made only while the others still run or are inside their own step
    // (a change of state from inside a step starts the next loop before this one has returned).
    [NonSerializedCopy] private List<KeptLoop>? _battleLoops, _moveLoops;

    private KeptLoop TakeLoop(ref List<KeptLoop>? loops, LoopKind kind)
    {
        loops ??= new List<KeptLoop>(2);
        foreach (var l in loops)
            if (!l.Busy && !IsStepping(l)) return l.Begin();
        var made = new KeptLoop(this, kind);
        loops.Add(made);
        return made.Begin();
    }

    /// <summary>The stand's or the walk's loop written out, so that one object serves many times.</summary>
    private sealed class KeptLoop(Char owner, LoopKind kind) : IEnumerator
    {
        private const int Beginning = 0, Looping = 1, SettingOff = 2, Ended = 3;
        private int _at = Ended;
        private float _step, _stopOffset;

        public bool Busy { get; private set; }
        public object? Current { get; private set; }

        public KeptLoop Begin()
        {
            _at = Beginning;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            Busy = true;
            try
            {
                return kind == LoopKind.Battle ? Battle() : Move();
            }
            finally
            {
                Busy = false;
            }
        }

        private bool Battle()
        {
            switch (_at)
            {
                case Beginning:
                    owner.BattleBegin();
                    break;
                case SettingOff:
                    owner.BattleSetOff();
                    return End();
                case Looping:
                    break;
                default:
                    return false;
            }
            if (!owner.KeepsOn(eState.BATTLE)) return End();
            if (owner.BattleFrame() is { } wait)
            {
                _at = SettingOff;
                Current = wait;
                return true;
            }
            _at = Looping;
            Current = WaitForEndOfFrame.Instance;
            return true;
        }

        private bool End()
        {
            _at = Ended;
            Current = null;
            if (kind == LoopKind.Battle) owner.BattleEnd();
            else owner.MoveStop();
            return false;
        }

        private bool Move()
        {
            switch (_at)
            {
                case Beginning:
                    (_step, _stopOffset) = owner.MoveBegin();
                    break;
                case Looping:
                    break;
                default:
                    return false;
            }
            if (!owner.KeepsOn(eState.MOVE) || !owner.MoveFrame(_step, _stopOffset)) return End();
            _at = Looping;
            Current = null;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
