/*
 * Draws the viewed hero. SetHero fills the picture, texts, bars and bonus panels from the hero's
 * row, stores the hero's id in SelectedHero, and then has UpdateBatch and UpdateBtn choose the
 * badge and buttons from that id. The window's SelectedHero is the hero being viewed, while
 * USER.Record.SelectedHero is the deployed one; mixing them up breaks the comparisons here. The
 * button actions also call the Update methods singly after changing the record, so each reads the
 * record afresh and first hides or resets what may no longer apply. Nothing here changes the
 * user's record.
 */
using System.Globalization;
using System.Text;
using Tarvex.Engine.Ui;

namespace Tarvex;

// What the window shows for the viewed hero.
public partial class UIWindowLobbyHero
{
    /// <summary>
    /// Hex colours for the tags Coloured writes: green for an ability bonus above zero, orange for
    /// a level skill that is present, grey for either when missing.
    /// </summary>
    private const string Green = "87FF4D";
    private const string Grey = "808080";
    private const string Orange = "FFA400";

    /// <summary>Fills the window for <paramref name="info"/>; with no row only the badges and buttons are refreshed.</summary>
    public void SetHero(CharInfo? info)
    {
        // With a null row SelectedHero keeps its old value, so the badge and buttons below are
        // refreshed for the hero viewed before.
        if (info is not null)
        {
            if (HeroImage != null)
            {
                HeroImage.SpriteName = info.Image;
                // The sizing works on the current sprite, so the sprite name must be set first;
                // the window's own scale is applied last, on top of that size.
                HeroImage.MakePixelPerfect();
                HeroImage.Transform.LocalScale = new Vector3(HeroImageScale, HeroImageScale, 1f);
            }
            string name = ShownHeroName(info);
            string fullName = Util.GetCharName(info.StringIndex, info.FullName);
            SetText(HeroName, name);
            SetText(HeroNameEng, fullName);
            SetText(HeroInfoName, name);
            SetText(HeroInfoNameEng, fullName);
            SetInfoDesc(info);
            UpdateAbilityBar(info);
            SetText(HeroBullet, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", info.BulletCount, info.BulletCount));
            var pd = PlayData.INSTANCE;
            // Without a PlayData instance the bonus counts as 0, which hides the label and leaves
            // its text untouched.
            int plus = pd == null ? 0 : pd.AddCartrige;
            Util.SetActive(HeroBulletPlus, plus > 0);
            if (plus > 0) SetText(HeroBulletPlus, CartrigePlusText(plus));
            SetText(HeroWeapon, STRING.GET(info.WeaponName, "{0}"));
            if (WeaponImage != null) WeaponImage.SpriteName = info.WeaponImg;

            // The whole part of the stored level is the level, and the fraction is the progress to
            // the next one: 3.25 gives level 3 and a bar at 0.25. At the maximum level the
            // fraction may be 0, which would draw an empty bar, so the bar is set to full there.
            decimal lv = USER.Record.GetPlayerLV(info.StringIndex);
            int level = (int)decimal.Floor(lv);
            UpdateLevelBonus(level, info);
            UpdateEasyBonus(level, info);
            SetText(HeroLevel, string.Format(CultureInfo.InvariantCulture, "Lv{0}", level));
            SetText(HeroLevelRate, LevelRateText(lv));
            if (BarLevel != null) BarLevel.Value = lv >= GlobalType.PlayerMaxLV ? 1f : (float)(lv - level);
            SetText(HeroUnlockDesc, UnlockText(info.StringIndex));
            // Must come before the two calls below, which take no row and read the viewed hero
            // from SelectedHero.
            SelectedHero = info.StringIndex;
        }
        UpdateBatch();
        UpdateBtn();
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private void SetInfoDesc(CharInfo info)
    {
        // The order matters: the height is fitted to the new text before the scroll view is put
        // back to its start, so a hero's biography does not open at the previous one's scroll
        // position.
        if (HeroInfoDesc == null) return;
        HeroInfoDesc.Text = BiographyText(info.StringIndex, HeroInfoDesc.FontSize);
        FitInfoDesc();
        if (HeroInfoSV != null) HeroInfoSV.SetDragAmount(0f, 0f, true);
    }

    // the touch area follows the label, whose height follows the text once laid out
    private void FitInfoDesc()
    {
        if (HeroInfoDesc == null) return;
        // The text has to be laid out before PrintedSize describes it. The height is rounded up so
        // that the last line is not cut, and is at least 1: 83.2 becomes 84, and 0 becomes 1.
        HeroInfoDesc.ProcessText();
        HeroInfoDesc.Height = Math.Max(1, (int)MathF.Ceiling(HeroInfoDesc.PrintedSize.Y));
    }

    /// <summary>
    /// A larger number is better in all five places. Fire interval and Speed are better when small,
    /// so they are subtracted from a constant: an interval of 0.5 gives 1.5, and a Speed of 10
    /// gives 20. The order must match the bar and MaxAbility indexes, and StrongestOwned adds up
    /// the same values.
    /// </summary>
    private static float[] Abilities(CharInfo r) => [r.Player_HP, r.PlayerDMG, r.Player_HitRate, 2f - r.Player_RateSec, 30f - r.Speed];

    /// <summary>The viewed hero's bars against the deployed hero's: the smaller value in front, the larger behind in blue (better) or red (worse).</summary>
    public void UpdateAbilityBar(CharInfo? info)
    {
        // The rear bars are hidden first, so none stays lit from an earlier comparison when a row
        // is missing or the viewed hero is the deployed one.
        foreach (var under in BarUnderAbility) Util.SetActive(under, false);
        var deployed = CHARINFO.GetInfo(USER.Record.SelectedHero);
        if (info is null || deployed is null) return;
        float[] mine = Abilities(info);
        float[] theirs = Abilities(deployed);
        for (int i = 0; i < (int)eAbilityType.Count && i < BarAbility.Length; i++)
        {
            var bar = BarAbility[i];
            if (bar == null) continue;
            // A missing or zero maximum is replaced by 1, which avoids dividing by zero.
            float max = i < MaxAbility.Count && MaxAbility[i] > 0f ? MaxAbility[i] : 1f;
            if (info.StringIndex == deployed.StringIndex)
            {
                bar.Value = mine[i] / max;
                continue;
            }
            // With 120 for the viewed hero, 80 for the deployed one and a maximum of 200, the
            // front bar is 0.4 and the rear bar 0.6 in the better colour. With the two values
            // swapped the lengths are the same, but the rear bar takes the worse colour. Equal
            // values hide the rear bar.
            var under = i < BarUnderAbility.Length ? BarUnderAbility[i] : null;
            bar.Value = MathF.Min(mine[i], theirs[i]) / max;
            if (under == null) continue;
            Util.SetActive(under, mine[i] != theirs[i]);
            under.Value = MathF.Max(mine[i], theirs[i]) / max;
            if (under.Foreground != null) under.Foreground.Color = mine[i] > theirs[i] ? StaticColor.AbilityHigh : StaticColor.AbilityLow;
        }
    }

    /// <summary>
    /// The break goes before each line except the first, so there is no trailing blank line and the
    /// title and value labels stay level with each other.
    /// </summary>
    private static void AddLine(StringBuilder sb, string line)
    {
        if (sb.Length > 0) sb.Append('\n');
        sb.Append(line);
    }

    /// <summary>
    /// Wraps the text in the label's colour markup, where "[-]" ends the colour: Green and "+5"
    /// give "[87FF4D]+5[-]".
    /// </summary>
    private static string Coloured(string colour, string text) => "[" + colour + "]" + text + "[-]";

    /// <summary>The level bonus panel, for an owned hero: ability bonuses and level skills, green or orange when earned.</summary>
    public void UpdateLevelBonus(int level, CharInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        bool owned = IsOwned(info.StringIndex);
        Util.SetActive(BonusWidget, owned);
        // For a hero not owned the panel is only hidden; its labels keep their old text until an
        // owned hero is shown.
        if (!owned) return;
        var abilityTitle = new StringBuilder();
        var abilityValue = new StringBuilder();
        int hp = LEVELINFO.GetTotalReward(eLevelRewardType.HP, level);
        int dmg = LEVELINFO.GetTotalReward(eLevelRewardType.Damage, level);
        // The table's hit rate reward is a percentage of the gap between the hero's base and
        // upgraded hit rate: a reward of 50 over a gap of 10 gives 5. The result is floored for
        // display, so 4.7 reads "+4%", and anything from 0 up to 1 reads "+0%" in grey.
        float rate = LEVELINFO.GetTotalReward(eLevelRewardType.HitRate, level) / 100f * (info.UPHitRate - info.Player_HitRate);
        AbilityLine(abilityTitle, abilityValue, "text_ui_ability_hp", hp, "+{0}");
        AbilityLine(abilityTitle, abilityValue, "text_ui_ability_dmg", dmg, "+{0}");
        AbilityLine(abilityTitle, abilityValue, "text_ui_ability_rate", (int)MathF.Floor(rate), "+{0}%");

        var skillTitle = new StringBuilder();
        var skillValue = new StringBuilder();
        var skills = LEVELINFO.GetSkillDatas(level);
        SkillLine(skillTitle, skillValue, skills, eLevelSkillType.MagUp, "text_ui_level_skill_mag", 1);
        SkillLine(skillTitle, skillValue, skills, eLevelSkillType.HealUp, "text_ui_level_skill_heal", 1);
        // The speed skill is shown at ten times its table value, as a percentage: 2 reads "+20%".
        SkillLine(skillTitle, skillValue, skills, eLevelSkillType.SpeedUp, "text_ui_level_skill_speed", 10, "+{0}%");

        // In an English game a fixed text replaces the built titles, so the AbilityLine and
        // SkillLine calls above must keep the line order of those constants, or titles and values
        // no longer match. The fixed titles stay grey even when a value beside them is coloured.
        ShowBuilt(BonusAbilityTitle, English ? BonusAbilityTitleEnglish : abilityTitle.ToString(), abilityTitle.Length > 0);
        ShowBuilt(BonusAbilityValue, abilityValue.ToString(), abilityValue.Length > 0);
        ShowBuilt(BonusSkillTitle, English ? BonusSkillTitleEnglish : skillTitle.ToString(), skillTitle.Length > 0);
        ShowBuilt(BonusSkillValue, skillValue.ToString(), skillValue.Length > 0);
        if (BonusWidget != null) BonusWidget.Height = BonusHeight;
    }

    private static void AbilityLine(StringBuilder titles, StringBuilder values, string key, int value, string valueFormat)
    {
        // Zero is grey and still printed as "+0", so the number of lines does not depend on the
        // level.
        string colour = value > 0 ? Green : Grey;
        AddLine(titles, Coloured(colour, STRING.GET(key, "{0}")));
        AddLine(values, Coloured(colour, string.Format(CultureInfo.InvariantCulture, valueFormat, value)));
    }

    private static void SkillLine(StringBuilder titles, StringBuilder values, Dictionary<eLevelSkillType, int> skills, eLevelSkillType type, string key, int scale, string valueFormat = "+{0}")
    {
        // The colour depends on whether the skill is in the dictionary, not on its number; a
        // missing skill prints 0 in grey.
        bool has = skills.TryGetValue(type, out int n);
        string colour = has ? Orange : Grey;
        AddLine(titles, Coloured(colour, STRING.GET(key, "{0}")));
        AddLine(values, Coloured(colour, string.Format(CultureInfo.InvariantCulture, valueFormat, has ? n * scale : 0)));
    }

    private static void ShowBuilt(UILabel? label, string text, bool show)
    {
        if (label == null) return;
        label.Text = text;
        label.GameObject.SetActive(show);
    }

    /// <summary>The easy setting's bonus panel, for an owned hero in Delta's easy setting: the HP it adds and the weapon's upgrades.</summary>
    public void UpdateEasyBonus(int level, CharInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // Hidden before the checks, so returning early cannot leave the previous hero's panel on
        // screen.
        Util.SetActive(BonusEasyWidget, false);
        if (!IsOwned(info.StringIndex) || !USER.IsDeltaEasyMode) return;
        Util.SetActive(BonusEasyWidget, true);
        var titles = new StringBuilder();
        var values = new StringBuilder();
        // The second line prints the weapon's upgrade count itself as the bonus, so three upgrades
        // read "+3". Both lines must stay in the order of BonusEasyTitleEnglish, which replaces
        // the titles in an English game.
        AbilityLine(titles, values, "text_ui_ability_hp", LEVELINFO.GetEasyModeHP(level), "+{0}");
        AbilityLine(titles, values, "text_ui_ability_dmg", USER.Record.GetPlayerUpgrade(info.StringIndex), "+{0}");
        SetText(BonusEasyAbilityTitle, English ? BonusEasyTitleEnglish : titles.ToString());
        SetText(BonusEasyAbilityValue, values.ToString());
    }

    /// <summary>The badge on the picture: deployed, or backup; none for any other hero.</summary>
    public void UpdateBatch()
    {
        string text;
        // The deployed hero is tested first, so a hero recorded as both deployed and backup gets
        // the deployed badge. The Korean text is passed along because it is the key to the English
        // table.
        if (SelectedHero == USER.Record.SelectedHero) text = Shown(BatchTable, KoreanText("text_ui_batching"), STRING.GET("text_ui_batching", "{0}"));
        else if (SelectedHero == USER.Record.BackupHero) text = Shown(BatchTable, KoreanText("text_ui_backuping"), STRING.GET("text_ui_backuping", "{0}"));
        else
        {
            Util.SetActive(BatchLabel, false);
            SetBadge(false);
            return;
        }
        SetText(BatchLabel, text);
        Util.SetActive(BatchLabel, true);
        SetBadge(true);
    }

    // the badge's plate goes with its caption
    private void SetBadge(bool show)
    {
        if (BatchLabel == null) return;
        // The plate is the caption's parent object, so switching it off also takes the caption and
        // anything else under it off the screen.
        var plate = BatchLabel.Transform.Parent;
        if (plate != null) plate.GameObject.SetActive(show);
    }

    /// <summary>The buttons that apply to the viewed hero: deploy and backup for an owned one, the ways to get one not owned, the weapon upgrade.</summary>
    public void UpdateBtn()
    {
        // Everything is switched off first and the branches below only switch things on, so the
        // method can run again after any change to the record.
        Util.SetActive(BtnShop, false);
        Util.SetActive(BtnBuyCash, false);
        Util.SetActive(BtnBuyBay, false);
        Util.SetActive(BtnBatch, false);
        Util.SetActive(BtnBackup, false);
        Util.SetActive(BatchLocked, false);
        Util.SetActive(BackupLocked, false);
        Util.SetActive(Locked, false);
        var record = USER.Record;
        bool owned = IsOwned(SelectedHero);
        if (owned)
        {
            bool backupAble = STAGEINFO.IsBackupAble();
            if (SelectedHero == record.SelectedHero)
            {
                Util.SetActive(BatchLocked, true);
                // without a backup to swap in, the deployed hero cannot step back: no button then
                Util.SetActive(BtnBackup, backupAble && HasBackup);
                Util.SetActive(BackupLocked, !backupAble);
                // In an English game a caption with no row in the table reads "locked" here; the
                // other two branches pass null and fall back to the text table's English. The
                // caption is set whether or not BackupLocked is showing.
                SetText(BackupLockedLabel, BackupCaption(KoreanText("text_ui_backup"), STRING.GET("text_ui_backup", "{0}"), DeployedBackupTable, "locked"));
            }
            else if (SelectedHero == record.BackupHero)
            {
                // The backup hero can be deployed, which makes OnBatch swap the two. It cannot be
                // made backup again, so the locked plate takes the button's place whatever
                // IsBackupAble says.
                Util.SetActive(BtnBatch, true);
                Util.SetActive(BackupLocked, true);
                SetText(BackupLockedLabel, BackupCaption(KoreanText("text_ui_backuping"), STRING.GET("text_ui_backuping", "{0}"), OtherBackupTable, null));
            }
            else
            {
                Util.SetActive(BtnBatch, true);
                // One of the button and the locked plate is always shown for such a hero,
                // depending on IsBackupAble.
                Util.SetActive(BtnBackup, backupAble);
                Util.SetActive(BackupLocked, !backupAble);
                SetText(BackupLockedLabel, BackupCaption(KoreanText("text_ui_backup"), STRING.GET("text_ui_backup", "{0}"), OtherBackupTable, null));
            }
        }
        else
        {
            // The reward row decides how the hero can be had. With no row both buy buttons show; a
            // Mission hero shows only the lock; a Shop hero shows the shop and money buttons but
            // not the cash one. Any other reward type shows none of them.
            var reward = REWARDHERODATA.GetInfo(SelectedHero);
            bool priced = false;
            if (reward is null)
            {
                Util.SetActive(BtnBuyCash, true);
                Util.SetActive(BtnBuyBay, true);
                priced = true;
            }
            else if (reward.HeroRewardType == eHeroRewardType.Mission) Util.SetActive(Locked, true);
            else if (reward.HeroRewardType == eHeroRewardType.Shop)
            {
                Util.SetActive(BtnShop, true);
                Util.SetActive(BtnBuyBay, true);
                priced = true;
            }
            // Reads the price from the same call PayAndReward charges by, so the label and the
            // charge agree.
            if (priced) SetText(LabelBuyBay, MoneyText(CHARINFO.GetPrice(SelectedHero), LabelBuyBay));
        }

        Util.SetActive(BtnUpgrade, false);
        Util.SetActive(UpgradeLocked, false);
        // Upgrades need an owned hero and Delta's easy setting, as OnUpgrade also requires;
        // otherwise both upgrade widgets stay hidden.
        if (!owned || !USER.IsDeltaEasyMode) return;
        int u = record.GetPlayerUpgrade(SelectedHero);
        Util.SetActive(BtnUpgrade, u < GlobalType.UpgradeMax);
        // The label names the level being bought, not the current one: with two upgrades it reads
        // "WeaponLv.3" beside the price of level 3.
        SetText(LabelUpgrade, UpgradeLevelText(u + 1));
        // the table's price, which is what the upgrade charges
        SetText(LabelUpgradeBay, "(" + MoneyText(UPGRADEINFO.GetPrice(u + 1), LabelUpgradeBay) + ")");
        Util.SetActive(UpgradeLocked, u >= GlobalType.UpgradeMax);
        SetText(LabelUpgradeLocked, UpgradeMaxText);
    }

    /// <summary>
    /// A backup that is empty or equal to the deployed hero counts as none, since swapping it in
    /// would change nothing. UpdateBtn and OnBackup share this test, so for the deployed hero the
    /// button is offered only when pressing it would have an effect.
    /// </summary>
    private static bool HasBackup
    {
        get
        {
            string backup = USER.Record.BackupHero;
            return !string.IsNullOrEmpty(backup) && backup != USER.Record.SelectedHero;
        }
    }

    public static string UpgradeLevelText(int level) => "WeaponLv." + level.ToString(CultureInfo.InvariantCulture);

    public const string UpgradeMaxText = "levelMax";

    /// <summary>A money text in the user's language whose units take the label's own colour.</summary>
    private static string MoneyText(long bay, UILabel? label)
    {
        // White stands in when the label is missing, so the text can still be built; SetText then
        // drops it.
        var colour = label == null ? Color.White : label.Color;
        return Util.GetBayString(bay, USER.Record.LanguageType, colour);
    }
}
