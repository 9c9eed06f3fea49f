using System.Collections;
using Tarvex.Engine.Pooling;

namespace Tarvex;

public partial class MainChar
{
    private const float FuryGlowScale = 0.75f;
    private const float FuryGlowAlpha = 0.7f;
    private const float FuryMsgTime = 2f;

    [NonSerializedCopy] private AnimEffect? mFuryGlow;

    /// <summary>Fury mode has no flag of its own: it is on while the stored gauge is full.</summary>
    public bool IsFuryMode => USER.IsFuryMode;

    /// <summary>The fury sequence is running (a full gauge set twice starts it once).</summary>
    public bool IsFuryRunning { get; private set; }

    /// <summary>The battle's answer to a full gauge: the present hero's check, when there is a hero.</summary>
    public static void CheckHeroFuryMode()
    {
        var hero = ObjectManager.MainIfPresent;
        if (hero == null) return;
        hero.CheckFuryMode();
    }

    /// <summary>Starts fury mode when the stored gauge is full.</summary>
    public void CheckFuryMode()
    {
        if (!USER.IsFuryMode || IsFuryRunning || !IsLive) return;
        StartCoroutine(_FuryMode());
    }

    /// <summary>A dead ally fills the gauge by its row's fury value, outside the tutorial and outside fury mode.</summary>
    public void AddFuryGage(Char c)
    {
        if (c == null || c.CharData is null || TutorialFlags.Enable || USER.IsFuryMode) return;
        USER.FuryGage += c.CharData.FuryValue;
    }

    /// <summary>The hero's main-weapon hit chance in fury mode; left as given otherwise.</summary>
    public void CalcFuryHitRate(ref int hitRate)
    {
        if (USER.IsFuryMode) hitRate = GlobalType.FuryHitRate;
    }

    private IEnumerator _FuryMode()
    {
        IsFuryRunning = true;
        SpawnFurySupport();
        StartFuryGlow();
        var dialog = CharInfoDialog.GetMain();
        if (dialog != null) dialog.SetFury();
        ShowBalloonMsg(MSGINFO.GetMsg(eMsgType.Fury), FuryMsgTime);
        SoundManager.PlayFurySound();
        FuryTime = 0f;
        string id = STRIndex;
        // the battle's end empties the gauge: that ends the glow and the sound too
        while (IsLive && USER.IsFuryMode && FuryTime <= USER.FuryTime)
        {
            // a backup swap rebuilt the model: the glow goes over it again
            if (id != STRIndex)
            {
                id = STRIndex;
                ResortFuryGlow();
            }
            FuryTime += Time.DeltaTime;
            yield return null;
        }
        USER.FuryGage = 0;
        EndFuryGlow();
        SoundManager.StopFurySound(false);
        IsFuryRunning = false;
    }

    // The selected fighter flies in as support at grade S.
    private static void SpawnFurySupport()
    {
        if (!USER.Record.SelectedUnits.TryGetValue(eSupportType.FIGHTER, out var fighter)) return;
        int index = CHARINFO.GetIndex(fighter);
        if (index <= 0) return;
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.DoSpawn(index, eCharGradeType.S, true, false, null);
    }

    private void StartFuryGlow()
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        mFuryGlow = effects.CreateAnimEffect(eAnimEffectType.Fury, Center, MyTransform) as AnimEffect;
        if (mFuryGlow == null) return;
        mFuryGlow.Transform.Position = Center;
        mFuryGlow.Transform.LocalScale = Vector3.One * (FuryGlowScale * MyScale);
        ResortFuryGlow();
        mFuryGlow.SetAlpha(FuryGlowAlpha);
        mFuryGlow.Play();
    }

    private void ResortFuryGlow()
    {
        if (mFuryGlow == null) return;
        var ctrl = mFuryGlow.GetComponent<SortingOderCtrl>();
        if (ctrl != null) ctrl.SetValue(SortingOrder + 1);
        else if (mFuryGlow.Sprite != null) mFuryGlow.Sprite.SortingOrder = SortingOrder + 1;
    }

    private void EndFuryGlow()
    {
        if (mFuryGlow == null) return;
        // the hero's removal may have ended it already; it goes back to the pool either way
        if (!mFuryGlow.IsDestoryed()) mFuryGlow.Clear();
        if (PoolManager.IsSpawned(mFuryGlow.GameObject)) PoolManager.Despawn(mFuryGlow.GameObject);
        else Destroy(mFuryGlow.GameObject);
        mFuryGlow = null;
    }

    /// <summary>The fury glow while it shows.</summary>
    public AnimEffect? FuryGlow => mFuryGlow == null || mFuryGlow.IsDestoryed() ? null : mFuryGlow;
}
