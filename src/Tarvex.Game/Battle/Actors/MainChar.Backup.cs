/*
 * Swaps the hero on the field for the other of two heroes in mid-battle, while the same actor
 * object goes on running. StartBackup checks CanStartBackup and starts _StartBackup, which keeps a
 * fixed order: the call, the jump out, the change of hero, the drop at the remembered spot, then
 * controls and battle again. IsBackupRunning stays set from start to end and keeps a second swap
 * from starting. SavedBackupHero holds the first hero's id while the backup is on the field, and
 * so decides whom the next swap brings.
 */
using System.Collections;
using Tarvex.Engine.Animation;

namespace Tarvex;

public partial class MainChar
{
    public const string BackupCallMsg = "백업을 요청한다!";
    public const string BackupArriveMsg = "내가 나설 차례군!";

    private const float CallTime = 0.5f;
    private const float JumpOutTime = 0.5f;
    private const float JumpOutPlannedTime = 1f;
    private const float JumpOutDistance = 10f;
    private const float JumpOutHeight = 3f;
    private const float DropHeight = 7f;
    private const float DropTime = 0.2f;
    private const float DropStayTime = 0.15f;
    private const float DropEndTime = 0.1f;
    private const float ArriveMsgTime = 1f;
    private const int DustDepth = 6001;

    /// <summary>The swap is under way.</summary>
    public bool IsBackupRunning { get; private set; }

    /// <summary>
    /// A swap may start: a live hero on the ground of a running battle, with a hero to swap to. The
    /// backup button asks this before it spends a use.
    /// </summary>
    public bool CanStartBackup
        => !IsJump && !IsBackupRunning && IsLive && !PlayData.IsGameEnd && CHARINFO.GetInfo(NextBackupHero) is not null;

    /// <summary>The hero the next swap brings: the backup hero while the first is on the field, else the first.</summary>
    public string NextBackupHero => string.IsNullOrEmpty(SavedBackupHero) ? USER.BackupHero : SavedBackupHero;

    private bool IsFemale(CharInfo? row) => row is not null && row.GenderType == eGenderType.FEMALE;

    /// <summary>Flies the hero out and drops the other hero in its place; refused while jumping, dead or after the end.</summary>
    public void StartBackup()
    {
        if (!CanStartBackup) return;
        StartCoroutine(_StartBackup());
    }

    private IEnumerator _StartBackup()
    {
        // Both this flag and IsJump go up before the first wait, so a second request during the
        // call is already refused. While IsJump is set, OnDamaged also treats area blasts as
        // misses, which covers the hero until the landing.
        IsBackupRunning = true;
        // call
        IsJump = true;
        UIWindowGameBottom.IsUpdate = false;
        UIWindowGameSkill.EnableControl(false);
        var follow = CameraFollow.INSTANCE;
        if (follow != null) follow.Lock();
        // Taken before the call and the jump, because the flight leaves the hero up and to the
        // left; the new hero must land where the swap began.
        var p = MyTransform.LocalPosition;
        ShowBalloonMsg(BackupCallMsg, CallTime);
        SoundManager.PlaySound(IsFemale(mCharData) ? eSoundType.Cover_Me_Female : eSoundType.Cover_Me);
        yield return new WaitForSeconds(CallTime);

        // Each stage is waited for, so the hero changes only once the old one has left the spot,
        // and the drop starts a frame after the change.
        yield return StartCoroutine(_BackupBackJump());
        _ChangeBackupHero();
        yield return null;

        yield return StartCoroutine(_SpawnBackupHero(p));

        // resume
        if (follow != null) follow.Play();
        IsJump = false;
        ShowBalloonMsg(BackupArriveMsg, ArriveMsgTime);
        // mCharData is read again after the change, so this voice suits the arriving hero, while
        // the call above used the leaving one.
        SoundManager.PlaySound(IsFemale(mCharData) ? eSoundType.LetsMove_Female : eSoundType.LetsMove_Male);
        // a battle that ended during the swap keeps its controls off
        if (!PlayData.IsGameEnd)
        {
            UIWindowGameBottom.IsUpdate = true;
            UIWindowGameSkill.EnableControl(true);
        }
        Battle();
        IsBackupRunning = false;
    }

    // A one-second flight out to the left, cut off half-way: the hero is left about 5 units back and 1.5 up.
    private IEnumerator _BackupBackJump()
    {
        var ani = StartCoroutine(_BackupBackJump_Ani());
        var move = StartCoroutine(_BackupBackJump_Move());
        yield return new WaitForSeconds(JumpOutTime);
        // Both coroutines must be stopped here: the movement is planned for a full second and
        // would otherwise go on writing LocalPosition during the drop.
        StopCoroutine(ani);
        StopCoroutine(move);
    }

    private IEnumerator _BackupBackJump_Ani()
    {
        SoundManager.PlaySound(eSoundType.JumpUp, MyTransform.Position);
        bool ammo = EnableBullet;
        PlayAnim(ammo ? AniClip.JumpStart : AniClip.JumpStart02, ClipFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.JumpStart));
        CrossFadeQueuedAnim(ammo ? AniClip.JumpStay : AniClip.JumpStay02, 0f, QueueMode.PlayNow);
    }

    private IEnumerator _BackupBackJump_Move()
    {
        var start = MyTransform.LocalPosition;
        var end = start - new Vector3(JumpOutDistance, 0f, 0f);
        var control = (start + end) / 2f + new Vector3(0f, JumpOutHeight, 0f);
        var effects = EffectManager.INSTANCE;
        if (effects != null)
            effects.AddAnimEffect(eAnimEffectType.Shoot_Dust, MyTransform.Position - new Vector3(Util.ConvertWorldPos(100f), 0f, 0f), SortingOrder, 1.2f, mShootDir == eDirection.LEFT, 1f, null);
        float elapsed = 0f;
        while (elapsed < JumpOutPlannedTime)
        {
            elapsed += Time.DeltaTime;
            MyTransform.LocalPosition = Util.BezierCurve(MathF.Min(1f, elapsed / JumpOutPlannedTime), start, control, end);
            yield return null;
        }
    }

    private void _ChangeBackupHero()
    {
        string next;
        if (string.IsNullOrEmpty(SavedBackupHero))
        {
            // STRIndex has to be saved before ChangeMainChar replaces the hero. With A on the
            // field and B as backup, the first swap saves A and brings B; the second brings A and
            // clears the saved id, so the one after brings B again.
            SavedBackupHero = STRIndex;
            next = USER.BackupHero;
        }
        else
        {
            next = SavedBackupHero;
            SavedBackupHero = "";
        }
        var om = ObjectManager.INSTANCE;
        if (om != null) om.ChangeMainChar(next);
        var button = FindObjectOfType<UIBackupButton>();
        // Set after SavedBackupHero has changed, so NextBackupHero already names the hero of the
        // following swap.
        if (button != null) button.SetImg(CHARINFO.GetBackupImg(NextBackupHero));
    }

    private IEnumerator _SpawnBackupHero(Vector3 p)
    {
        var from = p + new Vector3(0f, DropHeight, 0f);
        MyTransform.LocalPosition = from;
        // Runs beside the fall and is not waited for: the landing clip starts after 0.15 s,
        // shortly before the 0.2 s fall ends.
        StartCoroutine(_SpawnBackupHero_Ani());
        float elapsed = 0f;
        while (elapsed < DropTime)
        {
            // Waiting before adding time leaves the hero at the top of the drop for one frame.
            yield return null;
            elapsed += Time.DeltaTime;
            MyTransform.LocalPosition = Vector3.Lerp(from, p, MathF.Min(1f, elapsed / DropTime));
        }
        MyTransform.LocalPosition = p;
        var at = MyTransform.Position;
        var effects = EffectManager.INSTANCE;
        if (effects != null)
        {
            effects.AddAnimEffect(eAnimEffectType.Boom_Dust, at - new Vector3(Util.ConvertWorldPos(20f), 0f, 0f), DustDepth, 4f, false, 1f, null);
            effects.AddAnimEffect(eAnimEffectType.Boom_Dust, at + new Vector3(Util.ConvertWorldPos(50f), 0f, 0f), DustDepth, 5f, true, 1f, null);
        }
        // The knock-back comes only after the fall, at the moment of the dust.
        var om = ObjectManager.INSTANCE;
        if (om != null) om.KnockBack(mIsAlly);
    }

    private IEnumerator _SpawnBackupHero_Ani()
    {
        CrossFadeQueuedAnim(AniClip.JumpStay, 0f, QueueMode.PlayNow);
        yield return new WaitForSeconds(DropStayTime);
        CrossFadeQueuedAnim(AniClip.JumpEnd, 0f, QueueMode.PlayNow);
        yield return new WaitForSeconds(DropEndTime);
    }
}
