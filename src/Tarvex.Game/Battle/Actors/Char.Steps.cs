using System.Collections;
using Tarvex.Engine.Animation;

namespace Tarvex;

public partial class Char
{
    internal enum StepKind { Atk, Dmg, Reload, Tint, RunEnd }

    // room for one of each kind and one overlap before the list grows
    private const int StepKinds = 5;

    // Every shot, hit, reload, tint and run-out is a short step: they are kept (in the character's kit) and set
    // off again, a new one made only while all of that kind are still under way.

    private KeptStep TakeStep(StepKind kind)
    {
        var steps = Outfit.Steps;
        for (int i = 0; i < steps.Count; i++)
        {
            var s = steps[i];
            if (s.Kind == kind && !IsStepping(s)) return s.Begin();
        }
        var made = new KeptStep(this, kind);
        steps.Add(made);
        return made.Begin();
    }

    private YieldInstruction? StepStart(StepKind kind)
    {
        switch (kind)
        {
            case StepKind.Atk:
                return AttackStart();
            case StepKind.Dmg:
                if (mState == eState.BATTLE) PlayAnim(AniClip.Dmg);
                else PlayAnim(AniClip.Dmg, ContinuousFade);
                return WaitOf(ref Outfit.DmgWait, GetAnimLength(AniClip.Dmg));
            case StepKind.Reload:
                PlayAnim(AniClip.Reload02);
                return WaitOf(ref Outfit.ReloadWait, GetAnimLength(AniClip.Reload02));
            case StepKind.RunEnd:
                // none when the model has no run-out clip: the stand begins at once
                return PlayAnim(AniClip.RunEnd) ? WaitOf(ref Outfit.RunEndWait, GetAnimLength(AniClip.RunEnd)) : null;
            default:
                SetMatColor(DamageTint);
                return s_tintWait;
        }
    }

    /// <summary>An attack's clip set off, and the wait for its end.</summary>
    protected virtual YieldInstruction AttackStart()
    {
        CrossFadeQueuedAnim(AniClip.Atk01, AttackFade, QueueMode.PlayNow);
        return WaitOf(ref Outfit.AtkWait, GetAnimLength(AniClip.Atk01));
    }

    private void StepEnd(StepKind kind)
    {
        switch (kind)
        {
            case StepKind.Atk: PlayEnd(eAnimState.ATTACK); break;
            case StepKind.Dmg: PlayEnd(eAnimState.DAMAGE); break;
            case StepKind.Reload: PlayEnd(eAnimState.RELOAD); break;
            case StepKind.RunEnd: AnimState = eAnimState.IDLE; break;
            default:
                if (IsLive) SetMatColor(Color.White);
                break;
        }
    }

    /// <summary>A start, one wait, an end, written out so that one object serves many times.</summary>
    internal sealed class KeptStep(Char owner, StepKind kind) : IEnumerator
    {
        /// <summary>The character it runs for; a kit handed on gives it a new one.</summary>
        public Char Owner = owner;

        private const int Ended = -1, Starting = 0, Waiting = 1;
        private int _at = Ended;

        public StepKind Kind => kind;
        public object? Current { get; private set; }

        public KeptStep Begin()
        {
            _at = Starting;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (_at)
            {
                case Starting:
                    _at = Waiting;
                    Current = Owner.StepStart(kind);
                    if (Current is not null) return true;
                    _at = Ended;
                    Owner.StepEnd(kind);
                    return false;
                case Waiting:
                    // the end may set off a new step of this kind: this one is done before it runs
                    _at = Ended;
                    Current = null;
                    Owner.StepEnd(kind);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }
}
