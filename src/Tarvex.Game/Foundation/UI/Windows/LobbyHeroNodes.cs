/*
 * Fixes the strings by which the heroes window's template and its code agree: slash-separated
 * child paths, sprite names and caption text keys. Most are compile-time constants that spell out
 * their parents in full, so renaming a parent node means editing each path beneath it. The ability
 * rows are numbered, and their paths come from AbilityRow, which BarAbility, BarUnderAbility and
 * Captions share. Captions pairs label paths with text keys and takes its ability part from
 * AbilityKeys, whose order must match the row numbers.
 */
namespace Tarvex;

/// <summary>Child paths and sprite names of the heroes window's template: the template names them, the window finds them.</summary>
public static class LobbyHeroNodes
{
    public const string Atlas = "LobbyHeroAtlas";

    public const string Frame = "Frame";
    public const string Close = "BtnClose";
    public const string ToggleAll = "Tabs/ToggleAll";
    public const string ToggleBuyed = "Tabs/ToggleBuyed";
    public const string ToggleBuy = "Tabs/ToggleBuy";
    /// <summary>The tabs form one radio group.</summary>
    public const int TabGroup = 61;

    public const string Prev = "Hero/BtnPrev";
    public const string Next = "Hero/BtnNext";
    public const string Info = "Hero/BtnInfo";
    public const string HeroImage = "Hero/Card/HeroImage";
    public const string HeroName = "Hero/HeroName";
    public const string HeroNameEng = "Hero/HeroNameEng";
    public const string BatchLabel = "Hero/Card/Badge/BatchLabel";
    /// <summary>
    /// Parent node of BatchLabel, whose path repeats this one as a literal; a rename has to be made
    /// in both.
    /// </summary>
    public const string Badge = "Hero/Card/Badge";
    public const string HeroUnlockDesc = "Hero/HeroUnlockDesc";

    public const string HeroBullet = "Stats/HeroBullet";
    public const string HeroBulletPlus = "Stats/HeroBulletPlus";
    public const string HeroWeapon = "Stats/HeroWeapon";
    public const string WeaponImage = "Stats/WeaponImage";
    public const string HeroLevel = "Stats/HeroLevel";
    public const string HeroLevelRate = "Stats/HeroLevelRate";
    /// <summary>
    /// LevelBack is named only inside this literal, so a bar placed directly under Stats would not
    /// be found by it.
    /// </summary>
    public const string BarLevel = "Stats/LevelBack/BarLevel";

    /// <summary>Ability rows "Stats/Ability0" … "Ability4", in the order of <see cref="eAbilityType"/>.</summary>
    public static string AbilityRow(int i) => "Stats/Ability" + i;
    /// <summary>
    /// Builds on AbilityRow, so a change to the row naming carries over: BarAbility(2) gives
    /// "Stats/Ability2/Back/Bar". The index is not range checked; 5 still yields a well-formed
    /// path, though AbilityKeys ends at index 4.
    /// </summary>
    public static string BarAbility(int i) => AbilityRow(i) + "/Back/Bar";
    /// <summary>
    /// UnderBar is a sibling of Bar under the same Back node, so for one index the two paths differ
    /// only in their last segment.
    /// </summary>
    public static string BarUnderAbility(int i) => AbilityRow(i) + "/Back/UnderBar";

    public const string HeroInfoWidget = "HeroInfo";
    public const string HeroInfoClose = "HeroInfo/BtnClose";
    public const string HeroInfoName = "HeroInfo/HeroInfoName";
    public const string HeroInfoNameEng = "HeroInfo/HeroInfoNameEng";
    public const string HeroInfoSV = "HeroInfo/Scroll";
    /// <summary>
    /// Lies inside the scroll node, one level deeper than the name labels, so it moves with
    /// HeroInfoSV if that node is renamed.
    /// </summary>
    public const string HeroInfoDesc = "HeroInfo/Scroll/HeroInfoDesc";

    public const string BonusWidget = "Bonus";
    public const string BonusAbilityTitle = "Bonus/BonusAbilityTitle";
    public const string BonusAbilityValue = "Bonus/BonusAbilityValue";
    public const string BonusSkillTitle = "Bonus/BonusSkillTitle";
    public const string BonusSkillValue = "Bonus/BonusSkillValue";
    /// <summary>
    /// A separate root beside Bonus, not a child of it. It has an ability title and value but no
    /// skill pair.
    /// </summary>
    public const string BonusEasyWidget = "BonusEasy";
    public const string BonusEasyAbilityTitle = "BonusEasy/BonusEasyAbilityTitle";
    public const string BonusEasyAbilityValue = "BonusEasy/BonusEasyAbilityValue";

    public const string BtnUpgrade = "Buttons/BtnUpgrade";
    public const string LabelUpgrade = "Buttons/BtnUpgrade/LabelUpgrade";
    public const string LabelUpgradeBay = "Buttons/BtnUpgrade/LabelUpgradeBay";
    public const string UpgradeLocked = "Buttons/UpgradeLocked";
    public const string LabelUpgradeLocked = "Buttons/UpgradeLocked/LabelUpgradeLocked";
    public const string BtnShop = "Buttons/BtnShop";
    public const string BtnBuyCash = "Buttons/BtnBuyCash";
    public const string LabelBuyCash = "Buttons/BtnBuyCash/LabelBuyCash";
    public const string BtnBuyBay = "Buttons/BtnBuyBay";
    /// <summary>
    /// Unlike LabelBuyCash, this label is not among the pairs from Captions, so the fixed texts
    /// leave it alone.
    /// </summary>
    public const string LabelBuyBay = "Buttons/BtnBuyBay/LabelBuyBay";
    public const string BtnBatch = "Buttons/BtnBatch";
    public const string BtnBackup = "Buttons/BtnBackup";
    public const string BatchLocked = "Buttons/BatchLocked";
    public const string BackupLocked = "Buttons/BackupLocked";
    public const string BackupLockedLabel = "Buttons/BackupLocked/BackupLockedLabel";
    public const string Locked = "Buttons/Locked";
    public const string LockedLabel = "Buttons/Locked/LockedLabel";

    public const string Title = "Title";
    public const string MagazineCaption = "Stats/MagazineCaption";
    public const string WeaponCaption = "Stats/WeaponCaption";
    /// <summary>
    /// A last segment, not a full path: Captions appends it after a slash to a tab, button or
    /// ability row, as in "Tabs/ToggleAll/Label".
    /// </summary>
    public const string CaptionLabel = "Label";

    /// <summary>Keys of the ability rows' captions, in the order of <see cref="eAbilityType"/>.</summary>
    public static readonly string[] AbilityKeys = ["text_ui_ability_hp", "text_ui_ability_dmg", "text_ui_ability_rate", "text_ui_ability_ratesec", "text_ui_ability_speed"];

    /// <summary>Fixed captions and the text keys they show, in the user's language.</summary>
    public static IEnumerable<(string Path, string Key)> Captions()
    {
        // As an iterator, the method runs only while its result is enumerated, and each
        // enumeration builds the pairs again. Title is itself the label, so no CaptionLabel is
        // appended.
        yield return (Title, "text_ui_menu_hero");
        yield return (ToggleAll + "/" + CaptionLabel, "text_ui_tab_all");
        yield return (ToggleBuyed + "/" + CaptionLabel, "text_ui_tab_owned");
        yield return (ToggleBuy + "/" + CaptionLabel, "text_ui_btn_buy");
        yield return (Info + "/" + CaptionLabel, "text_ui_detail");
        // The magazine and weapon captions are labels themselves; adding "/Label" here would point
        // below them.
        yield return (MagazineCaption, "text_ui_magazine_count");
        yield return (WeaponCaption, "text_ui_main_weapon");
        // The array's length sets the number of rows, and the index ties key to row: i = 3 gives
        // "Stats/Ability3/Label" with "text_ui_ability_ratesec". Reordering the keys would put
        // captions on the wrong rows.
        for (int i = 0; i < AbilityKeys.Length; i++) yield return (AbilityRow(i) + "/" + CaptionLabel, AbilityKeys[i]);
        yield return (BtnBatch + "/" + CaptionLabel, "text_ui_deploy");
        yield return (BtnBackup + "/" + CaptionLabel, "text_ui_backup");
        yield return (BatchLocked + "/" + CaptionLabel, "text_ui_batching");
        yield return (BtnShop + "/" + CaptionLabel, "text_ui_go_shop");
        // This label and LockedLabel have names of their own instead of "Label", so their full
        // paths are used as they stand.
        yield return (LabelBuyCash, "text_ui_watch_ad");
        yield return (LockedLabel, "text_ui_strategy_lock");
    }

    /// <summary>
    /// From here on the values are picture names, not node paths, and must not be joined with
    /// slashes.
    /// </summary>
    public const string FrameSprite = "hero_frame";
    public const string PanelSprite = "hero_panel";
    public const string CardSprite = "hero_card";
    public const string TabOnSprite = "hero_tab_on";
    public const string TabOffSprite = "hero_tab_off";
    public const string ArrowLeftSprite = "hero_arrow_l";
    public const string ArrowRightSprite = "hero_arrow_r";
    public const string InfoSprite = "hero_info";
    public const string CloseSprite = "hero_close";
    public const string BarBackSprite = "hero_bar_back";
    public const string BarSprite = "hero_bar";
    public const string LevelBarSprite = "hero_bar_level";
    public const string ButtonGoldSprite = "hero_btn_gold";
    public const string ButtonGreenSprite = "hero_btn_green";
    public const string ButtonBlueSprite = "hero_btn_blue";
    public const string ButtonLockedSprite = "hero_btn_locked";
    public const string LockSprite = "hero_lock";
    public const string BadgeSprite = "hero_badge";
    public const string CoinSprite = "hero_coin";
    public const string VideoSprite = "hero_video";
}
