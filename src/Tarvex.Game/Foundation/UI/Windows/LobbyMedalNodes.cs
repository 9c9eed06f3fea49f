/*
 * Keeps the names and sizes on which the medal list, its cards and the attendance window must
 * agree with their templates. Node names come in two forms: bare segments for a child seen from
 * its parent, and slash paths joined from those segments for a lookup from higher up. The joined
 * forms are constant expressions, so changing a segment changes its paths at compile time. Star
 * and Day add a slot number to a prefix, and nothing here holds changing state.
 */
namespace Tarvex;

/// <summary>
/// Child names, sprite names and sizes of the medals window, its row card and the attendance window:
/// the templates name them, the windows find them.
/// </summary>
public static class LobbyMedalNodes
{
    /// <summary>The atlas of the medal and attendance pictures.</summary>
    public const string Atlas = "LobbyMedalAtlas";

    // medals window
    public const string Title = "Title";
    /// <summary>
    /// Joined from segments declared further down, which C# allows for constants in any order; the
    /// value is "Tabs/ToggleAll".
    /// </summary>
    public const string ToggleAll = Tabs + "/" + ToggleAllNode;
    public const string ToggleGain = Tabs + "/" + ToggleGainNode;
    public const string ToggleNoGain = Tabs + "/" + ToggleNoGainNode;
    public const string TabLabel = "Label";
    public const string Tabs = "Tabs";
    public const string ToggleAllNode = "ToggleAll";
    public const string ToggleGainNode = "ToggleGain";
    public const string ToggleNoGainNode = "ToggleNoGain";
    public const string TabOn = "On";
    public const string CloseBtn = "CloseBtn";
    public const string ScrollView = "ScrollView";
    public const string GridNode = "Grid";
    public const string Grid = ScrollView + "/" + GridNode;
    public const string Frame = "Frame";
    public const string RowTemplate = "RowTemplate";

    /// <summary>The medal tabs' toggle group; no other window's toggles use it.</summary>
    public const int TabGroup = 80;

    /// <summary>One card per cell of the horizontal list; the clipped list is this wide.</summary>
    public const int CellWidth = 300;
    /// <summary>
    /// Narrower than CellWidth by 300 - 284 = 16, which leaves a gap between neighbouring cards.
    /// </summary>
    public const int CardWidth = 284;
    public const int CardHeight = 440;
    /// <summary>
    /// Exactly four cells, 4 x 300 = 1200. Changing CellWidth alone would leave part of a card at
    /// the list's edge.
    /// </summary>
    public const int ListWidth = 1200;

    // row card
    public const string BG = "BG";
    public const string Blink = "Blink";
    public const string Name = "Name";
    public const string Img = "Img";
    public const string StarPrefix = "Star";
    /// <summary>
    /// Same text as Img but a constant of its own, so the star's picture node can be renamed
    /// without touching the card's.
    /// </summary>
    public const string StarImg = "Img";
    public const int StarSlots = 3;
    public const string Normal = "Normal";
    public const string ConditionNode = "Condition";
    public const string Condition = Normal + "/" + ConditionNode;
    public const string RewardNode = "Reward";
    public const string Reward = Normal + "/" + RewardNode;
    public const string Complete = "Complete";
    public const string DescNode = "Desc";
    /// <summary>
    /// Hangs under Complete, while Condition and Reward hang under Normal, so the card's texts sit
    /// in two separate branches.
    /// </summary>
    public const string Desc = Complete + "/" + DescNode;
    public const string Benefits = "Benefits";
    public const string RewardBtn = "RewardBtn";
    public const string LabelNode = "Label";
    public const string RewardBtnLabel = RewardBtn + "/" + LabelNode;

    /// <summary>
    /// Appends the number as given, with no offset and no check against StarSlots: Star(2) is
    /// "Star2". Code that names the nodes and code that finds them must count from the same start.
    /// </summary>
    public static string Star(int i) => StarPrefix + i;

    // medal cell (a small picture with a caption)
    public const string MedalIcon = "MedalIcon";
    public const string MedalTextBG = "MedalTextBG";
    public const string MedalText = "MedalText";

    // attendance window
    public const string AttendTitle = "Title";
    public const string AttendDesc = "Desc";
    public const string AttendHeader = "Header";
    public const string DayPrefix = "Day";
    public const int Days = 5;
    public const string BaseBG = "BaseBG";
    public const string DailyBG = "DailyBG";
    public const string DoneCover = "DoneCover";
    public const string Check = "Check";
    public const string DayLabel = "DayLabel";
    /// <summary>
    /// A bare "Reward", not to be mixed up with the card's Reward, whose value is "Normal/Reward".
    /// </summary>
    public const string DayReward = "Reward";
    public const string DayPicture = "Picture";
    public const string AttendClose = "CloseBtn";

    /// <summary>
    /// Works like Star: Day(3) is "Day3", and an index outside the range set by Days still returns
    /// a name.
    /// </summary>
    public static string Day(int i) => DayPrefix + i;

    // sprites
    public const string MedalPrefix = "ui_medal_";
    public const string StarYellow = "ui_icon_star_yellow";
    public const string StarGray = "ui_icon_star_gray";
    public const string CardSprite = "medal_card";
    public const string BlinkSprite = "medal_card_blink";
    public const string RewardBtnSprite = "medal_btn_reward";
    public const string TabSprite = "medal_tab";
    public const string TabOnSprite = "medal_tab_on";
    public const string FrameSprite = "medal_frame";
    public const string CloseSprite = "medal_btn_close";
    public const string DayBaseSprite = "attend_day_base";
    /// <summary>
    /// The stored name ends in "today" although the constant says Daily; the picture must carry the
    /// stored name.
    /// </summary>
    public const string DayDailySprite = "attend_day_today";
    public const string DayDoneSprite = "attend_day_done";
    public const string CheckSprite = "attend_check";
    public const string CoinSprite = "attend_coin";
    public const string BagSprite = "attend_bag";
}
