/*
 * Handles the bombing button: whether it can be used, what a press costs and how charges, icon and
 * cool-down are shown. OnFire makes its checks first, then pays, spawns the fighter, refreshes the
 * button and starts the cool-down. UpdateFireCoolTime has to be called every frame to run
 * FireCoolTime down, and it brings the button back when the time is over. The button's state
 * combines IsEnableFire with ControlsEnabled.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class UIWindowGameBottom
{
    public const string NotEnoughBayKey = "text_dont_spwan_not_enough_bay";
    public const float BlinkHalf = 0.1f;

    /// <summary>The bombing button can be used: fighters unlocked, a charge stored, no cool-down.</summary>
    public bool IsEnableFire
        => STAGEINFO.IsUnlockSupportCard(eSupportType.FIGHTER) && USER.Record.FireCount > 0 && FireCoolTime <= 0f;

    /// <summary>
    /// Beo mode has its own fighter and the other modes take the selected one. A missing entry
    /// gives an empty string, so callers need no null check.
    /// </summary>
    public string GetFighterUnit()
    {
        if (USER.Record.SelectedMode == eModeType.Beo) return BEOMODECHARINFO.GetSupport(eSupportType.FIGHTER) ?? "";
        return USER.Record.SelectedUnits.TryGetValue(eSupportType.FIGHTER, out var id) ? id : "";
    }

    public void OnFire()
    {
        if (TutorialFlags.Briefing || !IsEnableFire) return;
        // the pad and buttons are off while paused or after the end; a click that still gets here spends nothing
        if (!ControlsEnabled || PlayData.IsGameEnd) return;
        var info = CHARINFO.GetInfo(GetFighterUnit());
        if (info is null) return;
        var rec = USER.Record;
        var spawner = SpawnSystem.INSTANCE;
        // The tutorial takes a charge but no Bay, and it spawns the Normal grade instead of a
        // random one.
        if (TutorialFlags.Enable)
        {
            rec.FireCount--;
            if (spawner != null) spawner.DoSpawn(info.Index, eCharGradeType.Normal, true, false, null);
        }
        else if (rec.Bay < info.HirePrice)
        {
            // Leaving here keeps the charge and starts no cool-down. Bay equal to the price is
            // enough: with 100 Bay a price of 100 is paid, while 101 ends here.
            ShowNotEnoughBay();
            return;
        }
        else
        {
            var pd = PlayData.INSTANCE;
            if (pd != null) pd.TotalHireBay += info.HirePrice;
            USER.AddBay(-info.HirePrice, true, false);
            rec.FireCount--;
            if (spawner != null) spawner.DoSpawn(info.Index, CHARGRADEINFO.GetRandomGrade(), true, false, null);
        }
        UpdateFire(false);
        FireCoolTime = GlobalType.FireCoolTime;
        // UpdateFire ran before the cool-down was set and may have left the button enabled, so it
        // is switched off here.
        if (Btn_Fire != null) Btn_Fire.IsEnabled = false;
        UpdateFireCoolTimeLabel();
    }

    private void ShowNotEnoughBay()
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null || Btn_Fire == null) return;
        var at = Btn_Fire.Transform.TransformPoint(new Vector3(30f, 70f, 0f));
        effects.AddUITextDelayEffect(at, STRING.GET(NotEnoughBayKey, "{0}"), StaticColor.DontSpwan, 24, UILabelEffect.Outline, 2f);
    }

    private void UpdateFireCoolTime()
    {
        if (FireCoolTime <= 0f) return;
        // The clamp makes the last step land on exactly 0: 0.01 s left minus a 0.016 s frame gives
        // 0, and the button check below then sees the cool-down as over.
        FireCoolTime = MathF.Max(0f, FireCoolTime - Time.DeltaTime);
        UpdateFireCoolTimeLabel();
        if (Btn_Fire != null) Btn_Fire.IsEnabled = ControlsEnabled && IsEnableFire;
    }

    private void UpdateFireCoolTimeLabel()
    {
        if (Label_FireCoolTime != null) Label_FireCoolTime.Text = Util.GetTimeText(FireCoolTime, "00:00");
    }

    public void UpdateFire(bool effect)
    {
        if (Sprite_FireIcon != null)
        {
            // a unit without a drawn icon keeps the button's own picture
            string icon = CHARINFO.GetIcon(GetFighterUnit(), eSupportType.FIGHTER);
            if (EngineRuntime.Current.Rendering.Sprites.Has(Sprite_FireIcon.Atlas, icon))
            {
                Sprite_FireIcon.SpriteName = icon;
                Sprite_FireIcon.MakePixelPerfect();
            }
        }
        if (Btn_Fire != null) Btn_Fire.IsEnabled = ControlsEnabled && IsEnableFire;
        if (Label_Fire != null) Label_Fire.Text = STRING.Format("Bombing supportx{0}", USER.Record.FireCount);
        if (effect && Sprite_FireBlink != null) StartCoroutine(Blink(Sprite_FireBlink));
    }

    private static System.Collections.IEnumerator Blink(UIWidget w)
    {
        yield return HudSteps.Alpha(w, 0f, 1f, BlinkHalf);
        yield return HudSteps.Alpha(w, 1f, 0f, BlinkHalf);
    }
}
