using System.Collections;
using System.Globalization;

namespace Tarvex;

public partial class BossChar
{
    private const float DeathFade = 0.2f;
    private const float SkullRise = 0.2f;
    private const int RewardTextSize = 25;
    private const float RewardTextTime = 2f;
    private const int RewardCoins = 6;

    /// <summary>Hits fill the rage gauge (twice as fast while charging); the campaign boss's death wins the battle.</summary>
    public override void OnHPChanged(bool isDamaged)
    {
        // a loss absorbed by the shield counts too: the setter reports it as damage
        if (isDamaged && FuryModeAble && !IsFuryMode && IsLive) FuryGage = mFuryGage + (mIsGoBoss ? 2 : 1);
        base.OnHPChanged(isDamaged);
        if (Destroyed && !IsHunt && !PlayData.IsGameEnd)
        {
            var main = GameMain.INSTANCE;
            if (main != null) main.GameClear();
        }
        if (mHud == null) mHud = FindObjectOfType<UIWindowGameHud>();
        if (mHud != null) mHud.UpdateBossHP();
    }

    // the top bar, once it is open; looked for again while it is not
    [NonSerializedCopy] private UIWindowGameHud? mHud;

    /// <summary>
    /// The boss's removal: no insurance and no death motion. A campaign boss stays as a white or grey body and
    /// stays the battle's boss; a hunt boss pays its reward and leaves the registry.
    /// </summary>
    public override void Remove(float removeTime, bool isOut)
    {
        CharInfoDialog.Remove(this);
        SetMatColor(DontDestroy ? Color.White : RemovedTint);
        Destroyed = true;
        RemoveSound();
        RemoveDrone();
        var effects = EffectManager.INSTANCE;
        // its aim ring over the hero goes with it
        if (effects != null) effects.DelAimEffect(this);
        if (IsHunt)
        {
            PayHuntReward();
            var registry = ObjectManager.INSTANCE;
            if (registry != null) registry.RemoveChar(Index, removeTime, isOut);
        }
        if (effects != null)
            effects.AddMoveSpriteEffect(eSpriteEffectType.ui_icon_skull, TopPos, TopPos + new Vector3(0f, SkullRise, 0f), 0f, false, 1f, 1f, SortingOrder, false, null);
        RemoveAttachedEffects();
    }

    /// <summary>The hunt boss's reward: the money, its line, falling coins and icons flying to the money counter.</summary>
    public void PayHuntReward()
    {
        var stage = StageManager.INSTANCE;
        long reward = stage == null ? 0 : stage.CurHuntReward;
        if (reward < 1) return;
        // the label counts up as the icons land
        USER.AddBay(reward, false, false);
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        string text = string.Format(CultureInfo.InvariantCulture, "{0} {1:0,000}", STRING.GET("text_ui_result_reward_hunt", "{0}"), reward);
        effects.AddTextDelayEffect(Center, text, StaticColor.AddBay, RewardTextSize, RewardTextTime);
        effects.AddFallingMoneyEffect(TopPos, RewardCoins, SortingOrder);
        ShowDropMoneyIcons(reward);
    }

    /// <summary>Replays the entrance clip; when it is over the state machine goes back to standing or walking.</summary>
    public void SpawnAni() => StartCoroutine(_SpawnAni());

    private IEnumerator _SpawnAni()
    {
        // a fallen boss plays no entrance on its body
        if (!IsLive)
        {
            Die();
            yield break;
        }
        string? clip = SpawnAniClip;
        float length = clip is not null && PlayAnim(clip) ? GetAnimLength(clip) : 0f;
        yield return new WaitForSeconds(length);
        if (!IsLive) Die();
        else SendEvent(IsIdle ? AniEvent.PlayEnd : AniEvent.RunPlayEnd);
    }

    /// <summary>The death clip; a boss that may not die on screen just stands.</summary>
    public override void OnDie()
    {
        if (!DieAniAble)
        {
            PlayAnim(AniClip.Idle, DeathFade);
            return;
        }
        if (Util.HasAnimClip(Anim, AniClip.Die)) PlayAnim(AniClip.Die, DeathFade);
        else StartCoroutine(_Die());
    }

    private IEnumerator _Die()
    {
        PlayAnim(AniClip.DieStart, DeathFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.DieStart));
        PlayAnim(AniClip.DieStay, DeathFade);
    }
}
