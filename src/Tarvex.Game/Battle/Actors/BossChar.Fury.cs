using System.Collections;
using Tarvex.Engine.Pooling;

namespace Tarvex;

public partial class BossChar
{
    private const int FighterUnitSlot = 4;
    private const float GlowScale = 0.75f;
    private const float GlowAlpha = 0.7f;
    private const float FuryBalloonTime = 2f;

    [NonSerializedCopy] private Coroutine? mFury;
    [NonSerializedCopy] private Effect? mFuryGlow;
    private bool mFurySoundHeld;

    /// <summary>The boss's own rage gauge; reaching the top starts the rage once.</summary>
    public int FuryGage
    {
        get => mFuryGage;
        set
        {
            mFuryGage = Math.Clamp(value, 0, GlobalType.FuryMaxGage);
            if (mFuryGage >= GlobalType.FuryMaxGage) CheckFuryMode();
        }
    }

    public bool IsFuryMode => mFuryGage >= GlobalType.FuryMaxGage;

    /// <summary>Starts the rage on a full gauge of a live boss, unless one is already running.</summary>
    public void CheckFuryMode()
    {
        if (!IsFuryMode || !IsLive || mFury is not null) return;
        mFury = StartCoroutine(_FuryMode());
    }

    /// <summary>Thirty seconds of rage: an enemy fighter strike, a glow, a shout and the fury loop; then the gauge empties.</summary>
    protected IEnumerator _FuryMode()
    {
        CallFighter();
        ShowGlow();
        ShowBalloonMsg(MSGINFO.GetMsg(IsHuman ? eMsgType.BossFury : eMsgType.Fury), FuryBalloonTime);
        SoundManager.PlayFurySound();
        mFurySoundHeld = true;
        FuryTime = 0f;
        while (IsLive && FuryTime <= GlobalType.BossFuryTime)
        {
            FuryTime += Time.DeltaTime;
            yield return null;
        }
        EndFury();
    }

    private void CallFighter()
    {
        string id = STAGEENEMYCHANGEDATA.GetEnemyIndex(GlobalType.DefaultEnemyUnits[FighterUnitSlot]);
        var row = CHARINFO.GetInfo(id);
        if (row is null || row.Index <= 0) return;
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.DoSpawn(row.Index, eCharGradeType.Normal, false, false, null);
    }

    private void ShowGlow()
    {
        var effects = EffectManager.INSTANCE;
        var glow = effects == null ? null : effects.CreateAnimEffect(eAnimEffectType.Fury, Center, MyTransform);
        if (glow == null) return;
        var order = glow.GetComponent<SortingOderCtrl>();
        if (order != null) order.SetValue(SortingOrder + 1);
        else Util.SetSortingOrder(glow.GameObject, SortingOrder + 1);
        glow.Transform.LocalScale = Vector3.One * (GlowScale * MyScale);
        if (glow is AnimEffect anim) anim.SetAlpha(GlowAlpha);
        glow.Play();
        mFuryGlow = glow;
    }

    private void EndFury()
    {
        mFuryGage = 0;
        if (mFuryGlow != null)
        {
            mFuryGlow.Clear();
            PoolManager.Despawn(mFuryGlow.GameObject);
        }
        mFuryGlow = null;
        ReleaseFurySound();
        mFury = null;
    }

    private void ReleaseFurySound()
    {
        if (!mFurySoundHeld) return;
        mFurySoundHeld = false;
        SoundManager.StopFurySound(false);
    }

    // a boss taken away mid-rage must not keep the fury loop playing
    protected override void OnDestroy()
    {
        ReleaseFurySound();
        base.OnDestroy();
    }
}
