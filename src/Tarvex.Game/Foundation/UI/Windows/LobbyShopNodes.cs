namespace Tarvex;

/// <summary>Child names and sprite names of the shop window's template: the template names them, the window finds them.</summary>
public static class LobbyShopNodes
{
    /// <summary>The shop's own atlas: goods pictures, badges, tabs and buttons.</summary>
    public const string Atlas = "LobbyShopAtlas";

    public const int DescLines = 3;
    public const int PriceCaptions = 2;

    public const string TabGoldCard = "Tabs/GoldCard";
    public const string TabBay = "Tabs/Bay";
    public const string Close = "Frame/Close";
    public const string ItemImage = "Frame/ItemImage";
    public const string Bonus1 = "Frame/ItemImage/Bonus1";
    public const string Bonus2 = "Frame/ItemImage/Bonus2";
    public const string ItemName = "Frame/ItemName";
    public const string ItemDesc = "Frame/ItemDesc";
    /// <summary>Followed by the line's number from 0: a frame holding its label "Label".</summary>
    public const string LineFrame = "Frame/Line";
    public const string LineLabel = "Label";
    public const string ActiveVIP = "Frame/ActiveVIP";
    public const string ActiveVIPToggle = "Frame/ActiveVIP/Switch";
    public const string BuyCach = "Frame/BuyCach";
    public const string BuyBay = "Frame/BuyBay";
    public const string BuyCach2 = "Frame/BuyCach2";
    public const string Buyed = "Frame/Buyed";
    /// <summary>The caption of each price button.</summary>
    public const string Price = "Price";

    public const string FrameSprite = "shop_frame";
    public const string LineSprite = "shop_line";
    public const string TabSprite = "shop_tab";
    public const string TabOnSprite = "shop_tab_on";
    public const string VideoButtonSprite = "shop_btn_video";
    public const string MoneyButtonSprite = "shop_btn_money";
    public const string OwnedSprite = "shop_owned";
    public const string SwitchSprite = "shop_switch";
    public const string SwitchOnSprite = "shop_switch_on";
    public const string CloseSprite = "shop_close";
    public const string VideoIcon = "shop_icon_video";
    public const string CoinIcon = "shop_icon_coin";
}
