namespace Tarvex;

/// <summary>The shop: the gold card and the money packs.</summary>
public partial class UIWindowLobbyVIP : UIWindow
{
    private static readonly RuntimeLocal<eGoodsType> s_curGoodsType = new(() => eGoodsType.GoldCard);

    /// <summary>The tab the next show opens.</summary>
    public static eGoodsType CurGoodsType { get => s_curGoodsType.Value; set => s_curGoodsType.Value = value; }
}
