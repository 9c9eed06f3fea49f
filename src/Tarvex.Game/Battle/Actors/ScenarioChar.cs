using System.Collections;
using System.Globalization;

namespace Tarvex;

/// <summary>
/// The actor of scripted scenes: walked to a mark and left standing there; it never fights and
/// never gets a drone.
/// </summary>
public class ScenarioChar : Char
{
    // walking against the facing is slower, as for every character
    private const float BackwardRate = 0.7f;

    /// <summary>Where the current walk ends (world position).</summary>
    public Vector3 MoveTo;

    /// <summary>Walks towards <paramref name="to"/> moved <paramref name="range"/> units along x; the side is decided on <paramref name="to"/> itself.</summary>
    public void Move(Vector3 to, float range)
    {
        MoveTo = to + new Vector3(range, 0f, 0f);
        Move(MyTransform.Position.X < to.X ? eDirection.RIGHT : eDirection.LEFT);
        // the walk goes on whatever the state: a model's state machine starting in this very frame
        // puts the actor into its stand, and the walk must not end there
        if (mMoveCoroutine is { IsRunning: true } || MyTransform.Position == MoveTo) return;
        mMoveCoroutine = StartCoroutine(_Move());
    }

    /// <summary>True while the mark still lies ahead in the direction of the walk.</summary>
    public bool CheckMove() => mMoveDir switch
    {
        eDirection.RIGHT => MyTransform.Position.X < MoveTo.X,
        eDirection.LEFT => MyTransform.Position.X > MoveTo.X,
        _ => false,
    };

    public override void SetDrone() { }

    protected override IEnumerator _Move()
    {
        AnimState = eAnimState.MOVE;
        float step = MoveTick;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", STRIndex, step));
        while (true)
        {
            if (!CheckMove())
            {
                // all three coordinates: an actor sent to a raised mark ends at its height
                MyTransform.Position = MoveTo;
                MoveStop();
                // the stand's loop, unless the behaviour state started it already
                if (mState == eState.BATTLE && mBattleCoroutine is not { IsRunning: true }) mBattleCoroutine = StartCoroutine(_Battle());
                yield break;
            }
            OnFootSound();
            float d = step * Time.TimeScale;
            if (mMoveDir != mShootDir) d *= BackwardRate;
            var p = MyTransform.LocalPosition;
            p.X += mMoveDir == eDirection.RIGHT ? d : -d;
            MyTransform.LocalPosition = p;
            yield return null;
        }
    }

    protected override IEnumerator _Battle()
    {
        AnimState = eAnimState.IDLE;
        yield return null;
    }
}
