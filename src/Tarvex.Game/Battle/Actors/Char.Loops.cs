using System.Collections;

namespace Tarvex;

public partial class Char
{
    internal enum LoopKind { Battle, Move }

    // The stand and the walk start again at every change of state: their loops are kept (in the
    // character's kit) and set off again, a new one made only while the others still run or are inside
    // their own step (a change of state from inside a step starts the next loop before this one has returned).
    private KeptLoop TakeLoop(List<KeptLoop> loops, LoopKind kind)
    {
        foreach (var l in loops)
            if (!l.Busy && !IsStepping(l)) return l.Begin();
        var made = new KeptLoop(this, kind);
        loops.Add(made);
        return made.Begin();
    }

    /// <summary>The stand's or the walk's loop written out, so that one object serves many times.</summary>
    internal sealed class KeptLoop(Char owner, LoopKind kind) : IEnumerator
    {
        /// <summary>The character it runs for; a kit handed on gives it a new one.</summary>
        public Char Owner = owner;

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
                    Owner.BattleBegin();
                    break;
                case SettingOff:
                    Owner.BattleSetOff();
                    return End();
                case Looping:
                    break;
                default:
                    return false;
            }
            if (!Owner.KeepsOn(eState.BATTLE)) return End();
            if (Owner.BattleFrame() is { } wait)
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
            if (kind == LoopKind.Battle) Owner.BattleEnd();
            else Owner.MoveStop();
            return false;
        }

        private bool Move()
        {
            switch (_at)
            {
                case Beginning:
                    (_step, _stopOffset) = Owner.MoveBegin();
                    break;
                case Looping:
                    break;
                default:
                    return false;
            }
            if (!Owner.KeepsOn(eState.MOVE) || !Owner.MoveFrame(_step, _stopOffset)) return End();
            _at = Looping;
            Current = null;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
