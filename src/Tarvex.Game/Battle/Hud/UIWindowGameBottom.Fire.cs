using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class UIWindowGameBottom
{
    /// <summary>Shot feedback length handed to the fire button.</summary>
    public const float ShotEffectTime = 0.2f;

    /// <summary>Pistol cadence of a hero without a sub weapon.</summary>
    public const float DefaultPistolRate = 0.3f;

    /// <summary>The fire input is held: the named fire button or the fire button under a pointer.</summary>
    public bool IsPressedAtk
    {
        get
        {
            if (TutorialFlags.Enable && TutorialFlags.Briefing) return false;
            var hero = Owner;
            if (hero == null || !hero.IsLive) return false;
            if (Input.GetButton(InputState.Fire)) return true;
            if (Btn_Atk == null) return false;
            var pressed = Btn_Atk.GetComponent<UIButtonPressed>();
            return pressed != null && pressed.pressedState;
        }
    }

    // Besides the switch the loop needs the widgets on, a running battle, no scenario and running
    // time: a held key must not shoot (and pay) while paused, during a scenario or after the end.
    private static bool FireGateOpen
        => IsUpdate && ControlsEnabled && !PlayData.IsGameEnd && !StoryFlags.ScenarioPlaying && BattleTimeScale.Effective > 0f;

    private void UpdateAutoShoot()
    {
        var hero = Owner;
        if (hero == null || hero.CharData is null || !FireGateOpen) return;
        if (shootFillAmount > 0f)
        {
            shootFillAmount = MathF.Max(0f, shootFillAmount - Time.DeltaTime);
            return;
        }
        var atk = AtkButton;
        if (atk == null || !IsPressedAtk) return;
        if (hero.DefaultShootCount >= 1)
        {
            atk.ShotEffect(ShotEffectTime);
            hero.Shoot(hero.CurTargetChar, hero.DefaultWeaponDMG, 0f);
            var main = hero.DefaultWeaponData;
            shootFillAmount = main is null ? 0f : main.Player_RateSec;
        }
        else if (hero.DefaultCartrigeBulletCount == 0)
        {
            atk.ShotEffect(ShotEffectTime);
            hero.ShootPistol(1);
            var sub = hero.SubWeaponData;
            shootFillAmount = sub is null ? DefaultPistolRate : sub.Player_RateSec;
        }
    }

    /// <summary>Press handler of the jump button; the briefing does not block it.</summary>
    public void OnJump(GameObject sender, bool isPressed)
    {
        if (!isPressed) return;
        var hero = Owner;
        if (hero != null) hero.Jump();
    }
}
