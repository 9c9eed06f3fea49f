namespace Tarvex;

/// <summary>Child names and sprite names of the lobby's base windows (backdrop, home, top bar, bottom menu): the templates name them, the windows find them.</summary>
public static class LobbyNodes
{
    public const string Atlas = "LobbyAtlas";

    // backdrop
    public const string BGWidget = "BG";

    // home window
    public const string ModeScrollView = "Modes/ScrollView";
    public const string ModeGrid = "Modes/ScrollView/Grid";
    /// <summary>Card objects under the grid, by <c>eModeType</c> name ("Delta", "Beo", "Hunt").</summary>
    public const string ModeCardPrefix = "Modes/ScrollView/Grid/";
    public const string CardPicture = "Picture";
    public const string CardLock = "Lock";
    public const string CardSelected = "Selected";
    public const string CardTitle = "Title";
    public const string DeltaModeImg = "Modes/ScrollView/Grid/Delta/Picture";
    public const string DeltaDifficultyToggle = "Modes/ScrollView/Grid/Delta/Easy";
    public const string EasyCheck = "Check";
    public const string EasyCaption = "Caption";
    public const string ChangeEffect = "Modes/ScrollView/Grid/Delta/Flash";
    public const string ModeNextBtn = "Modes/Next";
    /// <summary>The arrow on the next button: the press tints it, so the button's own blink stays its own.</summary>
    public const string ModeNextArrow = "Arrow";
    public const string HeroCard = "HeroCard";
    public const string HeroName = "HeroCard/Name";
    public const string HeroNameEng = "HeroCard/NameEng";
    /// <summary>The hero's pictures hang under a holder whose scale fits them to the card.</summary>
    public const string HeroBackImg = "HeroCard/Portrait/HeroBack";
    public const string HeroImg = "HeroCard/Portrait/Hero";
    public const string WeaponImg = "HeroCard/Arms/Weapon";
    public const string WeaponName = "HeroCard/WeaponName";
    public const string WeaponUpgrade = "HeroCard/WeaponUpgrade";
    /// <summary>Dot rows under the hero card, "HeroCard/Ability0" … "Ability4" in the order of <c>eAbilityType</c>.</summary>
    public const string AbilityPrefix = "HeroCard/Ability";
    public const string AbilityCaption = "Caption";
    public const string Dot = "Dot";
    public const int AbilityDots = 10;
    public const string SaleStatus = "Sale/Status";
    public const string EndTime1 = "Sale/Time1";
    public const string EndTimeColon = "Sale/Colon";
    public const string EndTime2 = "Sale/Time2";

    // top bar
    public const string LabelBay = "Money/Label";
    public const string OptionBtn = "Option";
    public const string AchievementsBtn = "Achievements";
    public const string LeaderboardBtn = "Leaderboard";

    // bottom menu
    /// <summary>Menu toggles under the bottom menu, by <c>eMainMenu</c> name ("Hero", "Strategy", "Medal", "VIP").</summary>
    public const string MenuPrefix = "Menu/";
    public const string NewMark = "NewMark";
    public const string CampaignBtn = "Campaign";

    // sprites
    public const string BackdropSprite = "lobby_bg";
    public const string PlateSprite = "lobby_plate";
    public const string CardFrameSprite = "lobby_card";
    public const string CardSelectedSprite = "lobby_card_on";
    public const string LockSprite = "lobby_lock";
    public const string DeltaNormalSprite = "ui_lobby_image2";
    public const string DeltaEasySprite = "ui_lobby_image4";
    public const string BeoSprite = "ui_lobby_image1";
    public const string HuntSprite = "ui_lobby_image3";
    public const string NextSprite = "lobby_next";
    public const string NextArrowSprite = "lobby_next_arrow";
    public const string CheckBoxSprite = "lobby_check_box";
    public const string CheckMarkSprite = "lobby_check";
    public const string FlashSprite = "lobby_flash";
    public const string HeroFrameSprite = "lobby_hero_frame";
    public const string DotOnSprite = "lobby_dot_on";
    public const string DotOffSprite = "lobby_dot_off";
    public const string BarSprite = "lobby_bar";
    public const string MoneySprite = "lobby_money";
    public const string OptionSprite = "lobby_icon_option";
    public const string AchievementsSprite = "lobby_icon_achievements";
    public const string LeaderboardSprite = "lobby_icon_leaderboard";
    public const string RoundButtonSprite = "lobby_round";
    public const string MenuSprite = "lobby_menu";
    public const string MenuOnSprite = "lobby_menu_on";
    public const string NewMarkSprite = "lobby_new";
    public const string CampaignSprite = "lobby_campaign";
    /// <summary>Menu icons: prefix + <c>eMainMenu</c> name.</summary>
    public const string MenuIconPrefix = "lobby_icon_";

    // texts the windows write on their labels at each show, by the record's language
    public const string CampaignCaptionKey = "text_ui_lobby_campaign";
    public const string NewMarkCaptionKey = "text_ui_lobby_new";
    public const string LockedCaptionKey = "text_ui_lobby_locked";

    /// <summary>Label paths of the home window and the keys of their texts.</summary>
    public static readonly (string Path, string Key)[] MainCaptions =
    [
        (ModeCardPrefix + "Delta/Title", "text_ui_mode_delta"),
        (ModeCardPrefix + "Delta/Desc", "text_ui_mode_desc_delta"),
        (ModeCardPrefix + "Delta/Easy/Caption", "text_ui_mode_easy"),
        (ModeCardPrefix + "Beo/Title", "text_ui_mode_beo"),
        (ModeCardPrefix + "Beo/Desc", "text_ui_mode_desc_beo"),
        (ModeCardPrefix + "Beo/Lock/Caption", LockedCaptionKey),
        (ModeCardPrefix + "Hunt/Title", "text_ui_mode_hunt"),
        (ModeCardPrefix + "Hunt/Desc", "text_ui_mode_desc_hunt"),
        (ModeCardPrefix + "Hunt/Lock/Caption", LockedCaptionKey),
        (AbilityPrefix + "0/Caption", "text_ui_ability_hp"),
        (AbilityPrefix + "1/Caption", "text_ui_ability_dmg"),
        (AbilityPrefix + "2/Caption", "text_ui_ability_rate"),
        (AbilityPrefix + "3/Caption", "text_ui_ability_ratesec"),
        (AbilityPrefix + "4/Caption", "text_ui_ability_speed"),
    ];

    /// <summary>Label paths of the bottom menu and the keys of their texts.</summary>
    public static readonly (string Path, string Key)[] BottomCaptions =
    [
        (MenuPrefix + "Hero/Caption", "text_ui_menu_hero"),
        (MenuPrefix + "Strategy/Caption", "text_ui_menu_strategy"),
        (MenuPrefix + "Medal/Caption", "text_ui_menu_medal"),
        (MenuPrefix + "VIP/Caption", "text_ui_menu_shop"),
        (CampaignBtn + "/Caption", CampaignCaptionKey),
        (NewMark + "/Badge/Caption", NewMarkCaptionKey),
    ];
}
