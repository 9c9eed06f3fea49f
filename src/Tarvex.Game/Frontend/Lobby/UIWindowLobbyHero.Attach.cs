/*
 * Adds the window component to a template object, looks up the template's widgets by path and
 * stores them in the component's fields. The view code draws through those fields, so Attach has
 * to run before a hero is shown. The progress bars are not looked up: the template supplies only
 * their fill widgets, and the bar components are added to those here. A fill that is not found
 * leaves its bar null, and the drawing code skips that bar.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyHeroNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

// Puts the window's behaviour on its template and hands it the widgets the template names.
public partial class UIWindowLobbyHero
{
    /// <summary>
    /// Throws on a null object before anything is added to it. Each call adds a new window
    /// component and new bars, so call it once per template object.
    /// </summary>
    public static void Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var w = go.AddComponent<UIWindowLobbyHero>();
        w.WindowType = eUIWindowType.UIWindowLobbyHero;
        w.IsPopup = false;
        w.UsedScene = eScene.Lobby;
        w.HeroImage = Find<UISprite>(go, N.HeroImage);
        w.HeroName = Find<UILabel>(go, N.HeroName);
        w.HeroNameEng = Find<UILabel>(go, N.HeroNameEng);
        w.HeroBullet = Find<UILabel>(go, N.HeroBullet);
        w.HeroBulletPlus = Find<UILabel>(go, N.HeroBulletPlus);
        w.HeroWeapon = Find<UILabel>(go, N.HeroWeapon);
        w.WeaponImage = Find<UISprite>(go, N.WeaponImage);
        w.HeroLevel = Find<UILabel>(go, N.HeroLevel);
        w.HeroLevelRate = Find<UILabel>(go, N.HeroLevelRate);
        w.HeroUnlockDesc = Find<UILabel>(go, N.HeroUnlockDesc);
        // The bar component goes on the fill sprite's own object and takes that sprite as its FG.
        // Without the sprite BarLevel stays unset, and SetHero leaves the level bar out.
        var level = Find<UISprite>(go, N.BarLevel);
        if (level != null)
        {
            w.BarLevel = level.GameObject.AddComponent<UIClipProgressBar>();
            w.BarLevel.FG = level;
        }
        w.HeroInfoWidget = Find<UIWidget>(go, N.HeroInfoWidget);
        w.HeroInfoName = Find<UILabel>(go, N.HeroInfoName);
        w.HeroInfoNameEng = Find<UILabel>(go, N.HeroInfoNameEng);
        w.HeroInfoDesc = Find<UILabel>(go, N.HeroInfoDesc);
        w.HeroInfoSV = Find<UIScrollView>(go, N.HeroInfoSV);
        w.BonusWidget = Find<UIWidget>(go, N.BonusWidget);
        w.BonusAbilityTitle = Find<UILabel>(go, N.BonusAbilityTitle);
        w.BonusAbilityValue = Find<UILabel>(go, N.BonusAbilityValue);
        w.BonusSkillTitle = Find<UILabel>(go, N.BonusSkillTitle);
        w.BonusSkillValue = Find<UILabel>(go, N.BonusSkillValue);
        w.BonusEasyWidget = Find<UIWidget>(go, N.BonusEasyWidget);
        w.BonusEasyAbilityTitle = Find<UILabel>(go, N.BonusEasyAbilityTitle);
        w.BonusEasyAbilityValue = Find<UILabel>(go, N.BonusEasyAbilityValue);
        // The index ties a bar to its ability: UpdateAbilityBar reads both arrays, Abilities() and
        // MaxAbility by the same number. Both arrays need at least eAbilityType.Count slots, or
        // the assignment throws.
        for (int i = 0; i < (int)eAbilityType.Count; i++)
        {
            w.BarAbility[i] = Bar(go, N.BarAbility(i));
            w.BarUnderAbility[i] = Bar(go, N.BarUnderAbility(i));
        }
        w.BtnUpgrade = Find<UIButton>(go, N.BtnUpgrade);
        w.LabelUpgrade = Find<UILabel>(go, N.LabelUpgrade);
        w.LabelUpgradeBay = Find<UILabel>(go, N.LabelUpgradeBay);
        w.UpgradeLocked = Find<UIWidget>(go, N.UpgradeLocked);
        w.LabelUpgradeLocked = Find<UILabel>(go, N.LabelUpgradeLocked);
        w.BtnShop = Find<UIButton>(go, N.BtnShop);
        w.BtnBuyCash = Find<UIButton>(go, N.BtnBuyCash);
        w.BtnBuyBay = Find<UIButton>(go, N.BtnBuyBay);
        w.LabelBuyCash = Find<UILabel>(go, N.LabelBuyCash);
        w.LabelBuyBay = Find<UILabel>(go, N.LabelBuyBay);
        w.BatchLabel = Find<UILabel>(go, N.BatchLabel);
        w.BtnBatch = Find<UIButton>(go, N.BtnBatch);
        w.BtnBackup = Find<UIButton>(go, N.BtnBackup);
        w.BatchLocked = Find<UIWidget>(go, N.BatchLocked);
        w.BackupLocked = Find<UIWidget>(go, N.BackupLocked);
        w.BackupLockedLabel = Find<UILabel>(go, N.BackupLockedLabel);
        w.Locked = Find<UIWidget>(go, N.Locked);
        w.LockedLabel = Find<UILabel>(go, N.LockedLabel);
        w.ToggleAll = Find<UIToggle>(go, N.ToggleAll);
        w.ToggleBuyed = Find<UIToggle>(go, N.ToggleBuyed);
        w.ToggleBuy = Find<UIToggle>(go, N.ToggleBuy);
    }

    /// <summary>
    /// Turns a fill widget into a progress bar by adding the component and making the widget its
    /// foreground, which UpdateAbilityBar later colours on the rear bars. Returns null when the
    /// path finds no widget.
    /// </summary>
    private static UIProgressBar? Bar(GameObject go, string path)
    {
        var fill = Find<UIWidget>(go, path);
        if (fill == null) return null;
        var bar = fill.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        return bar;
    }
}
