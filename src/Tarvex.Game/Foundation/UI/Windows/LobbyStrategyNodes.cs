/*
 * Ties the support units window to its template through child paths, sprite names and a table of
 * fixed captions. Tab, Ability and RankIcon build numbered names from a rank or ability value,
 * without checking its range. Captions is built once, when the class is initialised, and calls Tab
 * for ranks 0 to 5 and Ability for values 0 to 4, so its paths follow any change in those methods.
 * Short names such as BarNode or ButtonCaption are last segments that need a parent path in front.
 */
namespace Tarvex;

/// <summary>Child names and sprite names of the support units window's template: the template names them, the window finds them.</summary>
public static class LobbyStrategyNodes
{
    public const string Atlas = "LobbyStrategyAtlas";

    public const string Frame = "Frame";
    public const string Close = "Close";
    public const string Tabs = "Tabs";
    /// <summary>A rank's tab: <c>Tabs/Rank0</c> … <c>Tabs/Rank5</c>, by the rank's value.</summary>
    public static string Tab(int rank) => Tabs + "/Rank" + rank;

    public const string Picture = "Picture";
    public const string UnitImage = "Picture/UnitImage";
    /// <summary>
    /// Holds a label rather than being one: Captions appends ButtonCaption to it, giving
    /// "Picture/BatchLabel/Label".
    /// </summary>
    public const string BatchLabel = "Picture/BatchLabel";
    public const string Prev = "Picture/Prev";
    public const string Next = "Picture/Next";
    /// <summary>
    /// A node path in spite of its name; the picture's own name is in NextArrowSprite.
    /// </summary>
    public const string NextSprite = "Picture/Next/Arrow";
    /// <summary>
    /// Sits directly under the window's root, not under Picture or Info, so it does not depend on
    /// either of those nodes.
    /// </summary>
    public const string UnitUnlockDesc = "UnitUnlockDesc";

    public const string LockWidget = "Lock";
    public const string LockLabel = "Lock/Label";
    public const string LockIcon = "Lock/Padlock";

    public const string Buttons = "Buttons";
    public const string HeroBatchBtn = "Buttons/HeroBatch";
    public const string UnitBuyBtn = "Buttons/Buy";
    public const string UnitBuyValue = "Buttons/Buy/Value";
    public const string UnitBatchBtn = "Buttons/Batch";
    /// <summary>
    /// A node of its own beside Batch, with its own entry in Captions: "text_ui_batching" here,
    /// "text_ui_deploy" there.
    /// </summary>
    public const string UnitBatching = "Buttons/Batching";
    public const string UnitUpgradeBtn = "Buttons/Upgrade";
    /// <summary>
    /// Equals UnitUpgradeBtn plus "/" plus ButtonCaption, yet Captions has no entry for it, so the
    /// fixed texts do not set it.
    /// </summary>
    public const string UnitUpgradeLabel = "Buttons/Upgrade/Label";
    public const string UnitUpgradeValue = "Buttons/Upgrade/Value";
    /// <summary>
    /// A sibling of Upgrade, not a child, so the two nodes can be switched independently.
    /// </summary>
    public const string UnitUpgradeMax = "Buttons/UpgradeMax";
    public const string UnitUpgradeMaxLabel = "Buttons/UpgradeMax/Label";

    public const string Info = "Info";
    public const string UnitName = "Info/UnitName";
    public const string UnitNameEng = "Info/UnitNameEng";
    public const string UnitWeapon = "Info/UnitWeapon";
    public const string UnitHire = "Info/Hire/Value";
    /// <summary>
    /// Nested under the value label, while the sale price in UnitHireSale is a sibling of that
    /// label. Moving the value therefore carries the line along but not the sale price.
    /// </summary>
    public const string UnitHireLine = "Info/Hire/Value/Line";
    public const string UnitHireSale = "Info/Hire/Sale";
    public const string UnitInsurance = "Info/Insurance/Value";
    public const string SaleTooltipWidget = "Info/SaleTooltip";
    public const string SaleTooltipValue = "Info/SaleTooltip/Label";

    /// <summary>An ability's row: <c>Info/Ability0</c> … <c>Info/Ability4</c>, by <see cref="eAbilityType"/>.</summary>
    public static string Ability(int ability) => Info + "/Ability" + ability;
    /// <summary>
    /// Carries no parent path, so it has to be joined to a row first: Ability(1) + "/" + BarNode
    /// gives "Info/Ability1/Bar".
    /// </summary>
    public const string BarNode = "Bar";
    public const string UnderBarNode = "Under";

    /// <summary>
    /// Lives inside Info, so renaming Info affects this path and the two below, which repeat it as
    /// literals.
    /// </summary>
    public const string BonusWidget = "Info/Bonus";
    public const string BonusAbilityTitle = "Info/Bonus/Title";
    public const string BonusAbilityValue = "Info/Bonus/Value";

    /// <summary>The badge template a rank tab gets when it is new; kept inactive under the window.</summary>
    public const string NewMarkTemplate = "Prefab_NewMark";

    public const string FrameSprite = "strat_frame";
    public const string PanelSprite = "strat_panel";
    public const string TabSprite = "strat_tab";
    public const string TabOnSprite = "strat_tab_on";
    /// <summary>A rank's tab icon: "strat_rank0" … "strat_rank5".</summary>
    public static string RankIcon(int rank) => "strat_rank" + rank;
    public const string NewMarkSprite = "strat_new";
    public const string PrevSprite = "strat_prev";
    /// <summary>
    /// The picture's name, as opposed to NextSprite, which holds the path of the arrow node.
    /// </summary>
    public const string NextArrowSprite = "strat_next";
    public const string BarBackSprite = "strat_bar_back";
    public const string BarSprite = "strat_bar";
    public const string LockSprite = "strat_lock";
    public const string PadlockSprite = "strat_padlock";
    public const string BuySprite = "strat_btn_buy";
    public const string BatchSprite = "strat_btn_batch";
    public const string BatchingSprite = "strat_btn_batching";
    public const string UpgradeSprite = "strat_btn_upgrade";
    public const string MaxSprite = "strat_btn_max";
    public const string LineSprite = "strat_line";
    public const string TooltipSprite = "strat_tooltip";
    public const string BadgeSprite = "strat_badge";
    public const string CloseSprite = "strat_close";
    public const string WeaponSprite = "strat_weapon";

    /// <summary>
    /// Tabs and ability rows name their label "Caption" while buttons name it "Label". Using the
    /// wrong segment gives a path that compiles but matches no node of that kind.
    /// </summary>
    public const string TabCaption = "Caption";
    public const string ButtonCaption = "Label";
    /// <summary>
    /// A full path that Captions uses as it stands, unlike TabCaption, ButtonCaption and
    /// AbilityCaption, which are appended to a parent.
    /// </summary>
    public const string HireCaption = "Info/Hire/Caption";
    public const string InsuranceCaption = "Info/Insurance/Caption";
    /// <summary>
    /// Captions joins this to each ability row, so Ability(3) gives "Info/Ability3/Caption" with
    /// "text_ui_ability_ratesec". The five rows are listed there by hand, so a further ability
    /// needs its own entry to get a caption.
    /// </summary>
    public const string AbilityCaption = "Caption";

    /// <summary>The fixed captions of the template and their text keys; the window writes them in the record's language.</summary>
    public static readonly IReadOnlyList<(string Path, string Key)> Captions =
    [
        (Tab(0) + "/" + TabCaption, "text_ui_support_1"),
        (Tab(1) + "/" + TabCaption, "text_ui_support_2"),
        (Tab(2) + "/" + TabCaption, "text_ui_support_3"),
        (Tab(3) + "/" + TabCaption, "text_ui_support_4"),
        (Tab(4) + "/" + TabCaption, "text_ui_support_5"),
        (Tab(5) + "/" + TabCaption, "text_ui_coop_hero"),
        (BatchLabel + "/" + ButtonCaption, "text_ui_batching"),
        (HeroBatchBtn + "/" + ButtonCaption, "text_ui_deploy"),
        (UnitBuyBtn + "/" + ButtonCaption, "text_ui_btn_buy"),
        (UnitBatchBtn + "/" + ButtonCaption, "text_ui_deploy"),
        (UnitBatching + "/" + ButtonCaption, "text_ui_batching"),
        (HireCaption, "text_ui_hire_price"),
        (InsuranceCaption, "text_ui_insurance_price"),
        (Ability(0) + "/" + AbilityCaption, "text_ui_ability_hp"),
        (Ability(1) + "/" + AbilityCaption, "text_ui_ability_dmg"),
        (Ability(2) + "/" + AbilityCaption, "text_ui_ability_rate"),
        (Ability(3) + "/" + AbilityCaption, "text_ui_ability_ratesec"),
        (Ability(4) + "/" + AbilityCaption, "text_ui_ability_speed"),
    ];
}
