using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The shop: the gold card and the money packs.</summary>
public partial class UIWindowLobbyVIP : UIWindow
{
    private static readonly RuntimeLocal<eGoodsType> s_curGoodsType = new(() => eGoodsType.GoldCard);

    /// <summary>The tab the next show opens.</summary>
    public static eGoodsType CurGoodsType { get => s_curGoodsType.Value; set => s_curGoodsType.Value = value; }

    /// <summary>Money prices in the table count in units of this.</summary>
    public const long BayPriceUnit = 100_000_000;

    /// <summary>Paid instead of a reward hero the player already owns.</summary>
    public const long OwnedHeroBay = 2_000_000_000_000;

    /// <summary>The caption of every video button.</summary>
    public const string VideoCaption = "Watch videos";

    public UIToggle?[] Toggles = new UIToggle?[2];
    public UISprite? ItemImage;
    public UILabel? ItemName;
    public UILabel? ItemDesc;
    public UISprite? Bonus1;
    public UISprite? Bonus2;
    public UILabel?[] LabelFrame = [];
    public UIWidget? ActiveVIP;
    public UIToggle? ActiveVIPToggle;
    public UILabel?[] PriceCash = [];
    public UILabel?[] PriceBay = [];
    public UIWidget? BuyCach;
    public UIWidget? BuyBay;
    public UIWidget? BuyCach2;
    public UIWidget? Buyed;

    [NonSerializedCopy] public List<ShopData> ShopDataList = new();
    public int SelectedIndex;

    private bool _wired;

    /// <summary>The goods on show; none when the tab has none at the index.</summary>
    public ShopData? CurShopData => SelectedIndex >= 0 && SelectedIndex < ShopDataList.Count ? ShopDataList[SelectedIndex] : null;

    /// <summary>The goods on show are one-time goods the player already has.</summary>
    public bool IsOnlyBuyed => IsOwnedOnce(CurShopData);

    private static bool IsOwnedOnce(ShopData? data) => data is not null && data.Only && USER.Record.BuyedShopGoods.Contains(data.IAP_ID);

    public override void Init()
    {
        base.Init();
        ShopDataList = SHOPDATA.GetInfosByGoodsType(eGoodsType.GoldCard);
        if (_wired) return;
        // handlers are not copied with the template, so each window wires its own once
        _wired = true;
        var gold = GetToggle((int)eGoodsType.GoldCard);
        if (gold != null) gold.OnChange += OnGoldCard;
        var bay = GetToggle((int)eGoodsType.Bay);
        if (bay != null) bay.OnChange += OnBay;
        if (ActiveVIPToggle != null) ActiveVIPToggle.OnChange += OnActiveVIP;
        Bind(BuyCach, AdsShiPing);
        Bind(BuyCach2, AdsShiPing1);
        Bind(BuyBay, OnBuyBay);
        var close = Transform.Find(LobbyShopNodes.Close);
        if (close != null) Bind(close.GameObject.GetComponent<UIWidget>(), OnToggleClose);
    }

    private static void Bind(UIWidget? widget, Action action)
    {
        if (widget == null) return;
        var b = widget.GameObject.GetComponent<UIButton>();
        if (b != null) b.OnClick += action;
    }

    public override void Show()
    {
        base.Show();
        var type = CurGoodsType;
        // set quietly and filled here: a tab that has not had its first frame would only tell its handler later
        for (int i = 0; i < Toggles.Length; i++)
        {
            var t = GetToggle(i);
            if (t != null) t.Set(i == (int)type, false);
        }
        Refill(type);
    }

    private void Refill(eGoodsType type)
    {
        if (type == eGoodsType.Bay) FillBay();
        else FillGoldCard();
    }

    public void SetToggle(eGoodsType type, bool value)
    {
        var t = GetToggle((int)type);
        if (t != null) t.Set(value, true);
    }

    public UIToggle? GetToggle(int index)
    {
        if (index < 0 || index >= Toggles.Length) return null;
        var t = Toggles[index];
        return t == null ? null : t;
    }

    /// <summary>True when that tab is on, which then becomes the tab of the next show.</summary>
    public bool OnToggle(int index)
    {
        var t = GetToggle(index);
        if (t == null || !t.Value) return false;
        CurGoodsType = (eGoodsType)index;
        return true;
    }

    public void OnGoldCard()
    {
        if (!OnToggle((int)eGoodsType.GoldCard)) return;
        FillGoldCard();
    }

    public void OnBay()
    {
        if (!OnToggle((int)eGoodsType.Bay)) return;
        FillBay();
    }

    private void FillGoldCard()
    {
        ShopDataList = SHOPDATA.GetInfosByGoodsType(eGoodsType.GoldCard);
        SelectedIndex = 0;
        SetItemInfo();
    }

    private void FillBay()
    {
        ShopDataList = SHOPDATA.GetInfosByGoodsType(eGoodsType.Bay);
        SelectedIndex = 0;
        if (IsOnlyBuyed) SelectedIndex = 1;
        SetItemInfo();
    }

    /// <summary>The close button: the bottom menu closes the shop and shows the home window.</summary>
    public void OnToggleClose() => UIWindowLobbyBottom.OnMenuToggle(eMainMenu.VIP, false);

    public void OnActiveVIP()
    {
        if (ActiveVIPToggle == null) return;
        USER.Record.VIPEnable = ActiveVIPToggle.Value;
    }
}
