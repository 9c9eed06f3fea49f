/*
 * Makes the hero leap backwards, to the left, as his jump action. _Jump starts _BackJumpMove,
 * which carries him along a curve and holds IsJump for the flight, and that starts _BackJumpAni
 * for the clips and sounds. The two run side by side and are tied only by clip lengths, so a
 * change to BackJumpTime must be matched in the waits of _BackJumpAni.
 */
using System.Collections;
using Tarvex.Engine.Animation;

namespace Tarvex;

public partial class MainChar
{
    /// <summary>How far a back-jump carries, in units (200 px).</summary>
    public const float BackJumpDistance = 2f;
    private const float BackJumpHeight = 2f;

    /// <summary>The seconds a back-jump flies: the take-off clip and half the landing clip.</summary>
    public float BackJumpTime => GetAnimLength(AniClip.JumpStart) + GetAnimLength(AniClip.JumpEnd) / 2f;

    protected override IEnumerator _Jump()
    {
        StartCoroutine(_BackJumpMove());
        yield return null;
    }

    private IEnumerator _BackJumpMove()
    {
        StartCoroutine(_BackJumpAni());
        IsJump = true;
        var start = MyTransform.LocalPosition;
        var end = start - new Vector3(BackJumpDistance, 0f, 0f);
        var om = ObjectManager.INSTANCE;
        if (om != null) end = om.ConfirmLeftPos(end, AddMinX, Width / 3f);
        // Computed after ConfirmLeftPos may have moved the end, so the arc stays centred. The
        // curve rises half as high as its control point: 2 units here give a peak of 1.
        var control = (start + end) / 2f + new Vector3(0f, BackJumpHeight, 0f);
        float d = BackJumpTime;
        float elapsed = 0f;
        while (elapsed < d)
        {
            elapsed += Time.DeltaTime;
            MyTransform.LocalPosition = Util.BezierCurve(MathF.Min(1f, elapsed / d), start, control, end);
            yield return null;
        }
        IsJump = false;
        MyTransform.LocalPosition = end;
    }

    private IEnumerator _BackJumpAni()
    {
        SoundManager.PlaySound(eSoundType.JumpUp, MyTransform.Position);
        bool ammo = EnableBullet;
        PlayAnim(ammo ? AniClip.JumpStart : AniClip.JumpStart02, ClipFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.JumpStart));
        CrossFadeQueuedAnim(ammo ? AniClip.JumpStay : AniClip.JumpStay02, 0f, QueueMode.PlayNow);
        string endClip = ammo ? AniClip.JumpEnd : AniClip.JumpEnd02;
        CrossFadeQueuedAnim(endClip, 0f, QueueMode.PlayNow);
        // Sent when the take-off clip is over, while the hero is still in the air.
        if (IsLive) SendEvent(mState == eState.BATTLE ? AniEvent.PlayEnd : AniEvent.RunPlayEnd);
        else Die();
        yield return new WaitForSeconds(GetAnimLength(endClip) / 2f);
        SoundManager.PlaySound(eSoundType.JumpLanding, MyTransform.Position);
    }
}
