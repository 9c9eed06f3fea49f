/*
 * Shows the goods selected in the window, CurShopData, and handles buying them. SetItemInfo fills
 * the picture, texts, bonus icons, description lines, price and buttons. Goods are obtained in two
 * ways that meet in RewardGoods: a video, whose callback carries the goods it was asked for, and
 * game money, which OnBuyBay checks and takes first. RewardGoods notes one-time goods as owned,
 * applies each reward to the player's record, shows a message, refills the list and saves.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class UIWindowLobbyVIP
{
    // The fixed English of the goods texts. Money amounts are written at their real value: "22조" is
    // 22,000,000,000,000 and "2조" 2,000,000,000,000.
    public static readonly DisplayReplacement NameTable = new(
    [
        ("유료상품 \"골드카드\" 팍스 아메리카나", "Paid goodsgold cardAmerican Fuji"),
        ("유료상품 \"22조\" 베이 (리코 소위, 탄창+1)", "Paid goods \"22000000000000\" $ (Science Lieutenant, Magazine + 1)"),
        ("유료상품 \"22조\" 베이", "Charged commodity 22000000000000$"),
    ]);

    public static readonly DisplayReplacement DescTable = new([("22,000,000,000,000 BAY", "22,000,000,000,000 $")]);

    /// <summary>
    /// The Korean side has to match what STRING.GET returns, including the colour markup ([ffc800]
    /// opens a colour, [-] ends it) and the line breaks, so a change to such a text needs the same
    /// change here.
    /// </summary>
    public static readonly DisplayReplacement LineTable = new(
    [
        ("지원 유닛이 출동할 때 [ffc800]100% 확률[-]로 [ffc800]엘리트[-]와 [ffc800]전설급 유닛[-]들이 출동합니다.",
            "When the support team is dispatched, [ffc800] 100% probability [-], [ffc800] elite [-] and [ffc800] legendary team [-] are dispatched."),
        ("엘리트와 전설급은 A급 유닛들 보다도 능력치가 높습니다.", "The ability value of elite and legend is higher than that of A-level team"),
        ("카드를 사용 중일때는 [ffc800]분노[-]상태 지속시간이 [ffc800]+10초 증가[-]합니다.",
            "When using the card, the [ffc800] anger [-] state duration [ffc800] + 10 seconds increases [-]"),
        ("22조 베이는 [ffc800]모든 영웅[-] 캐릭터를 게임 머니(베이)로 구매하거나\n[ffc800]골드카드[-]를 구매하실 수 있는 금액입니다.",
            "22000000000000$can buy all [ffc800] hero [-] characters with game currency ($), or buy \n [ffc800] Gold Coin Card [-]."),
        ("구입시 모든 영웅 캐릭터의 [ffc800]최대 탄장수[-]가 [ffc800]+1 증가[-]합니다.\n(최초 구입시 1회만 지급됩니다.)",
            "When purchasing, [ffc800] maximum bullets of all hero characters will be [-] and [ffc800] + 1 will be increased by [-]\n (only issued once at the initial purchase.)"),
        ("[ffc800]리코 소위 (영웅 등급) 캐릭터[-]를 보너스로 드립니다.\n(최초 구입시 1회만 지급됩니다.)",
            "[ffc800] reward Lieutenant Rico (hero level) role [-]\n (only issued once at the initial purchase.)"),
        ("[ffc800]리코[-]를 이미 보유한 경우 캐릭터 대신 2조 베이가 지급됩니다.",
            "[ffc800] if you already have Rico [-], you will provide 2000000000000$instead of the role"),
    ]);

    public static readonly DisplayReplacement PriceTable = new([("10조 베이", "10000000000000$"), ("20,000원", "20,000circle")]);

    private static string Shown(DisplayReplacement table, string text) => table.InEnglishGame(text);

    public void SetItemInfo()
    {
        var data = CurShopData;
        // With nothing selected the window keeps what it showed before.
        if (data is null) return;
        if (ItemImage != null)
        {
            ItemImage.SpriteName = data.Image;
            ItemImage.MakePixelPerfect();
        }
        if (ItemName != null) ItemName.Text = Shown(NameTable, STRING.GET(data.Name, "{0}"));
        if (ItemDesc != null) ItemDesc.Text = Shown(DescTable, STRING.GET(data.Desc, "{0}"));
        SetBonus();
        SetDesc();
        SetPrice();
        if (ActiveVIPToggle != null) ActiveVIPToggle.Set(USER.Record.VIPEnable, false);
        UpdateBtn();
    }

    public void SetBonus()
    {
        var data = CurShopData;
        if (data is null) return;
        Bonus(Bonus1, data.BonusImage1);
        Bonus(Bonus2, data.BonusImage2);
    }

    private static void Bonus(UISprite? sprite, string name)
    {
        if (sprite == null) return;
        // Goods may have fewer than two bonus pictures; an empty name hides the sprite so the icon
        // of the goods shown before does not stay.
        bool shown = !string.IsNullOrEmpty(name);
        Util.SetActive(sprite, shown);
        if (!shown) return;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
    }

    public void SetDesc()
    {
        // Comes before the null test, so having no goods also clears the lines, and goods with
        // fewer lines leave none of the earlier ones behind.
        foreach (var label in LabelFrame) Util.SetActive(FrameOf(label), false);
        var data = CurShopData;
        if (data is null) return;
        int next = 0;
        foreach (var key in data.GoodsDescArray)
        {
            // Empty keys use up no label, so the lines stay packed: "a", "", "b" fill the first
            // two labels. Keys beyond the number of labels are dropped.
            if (string.IsNullOrEmpty(key) || next >= LabelFrame.Length) continue;
            var label = LabelFrame[next++];
            if (label == null) continue;
            Util.SetActive(FrameOf(label), true);
            label.Text = Shown(LineTable, STRING.GET(key, "{0}"));
        }
    }

    /// <summary>
    /// A line is shown and hidden through its label's parent, so that whatever frames it goes
    /// along; a label without a parent is its own frame. Each label needs its own parent, or the
    /// lines sharing one would switch together.
    /// </summary>
    private static GameObject? FrameOf(UILabel? label)
    {
        if (label == null) return null;
        var parent = label.Transform.Parent;
        return parent == null ? label.GameObject : parent.GameObject;
    }

    public void SetPrice()
    {
        var data = CurShopData;
        if (data is null) return;
        // CashPrice is not printed: above zero it means the goods can be had for a video, and the
        // labels get the video caption. A price of zero leaves the old text in place, which does
        // not show because UpdateBtn hides the buttons of that kind.
        if (data.CashPrice > 0)
        {
            foreach (var l in PriceCash)
                if (l != null) l.Text = VideoCaption;
        }
        if (data.BayPrice > 0)
        {
            // the money text of the record's language, its unit letters in the caption's own white
            string price = Shown(PriceTable, Util.GetBayString(MoneyPrice(data), USER.Record.LanguageType, Color.White));
            foreach (var l in PriceBay)
                if (l != null) l.Text = price;
        }
    }

    /// <summary>The money a goods item costs; 0 when it is not sold for money.</summary>
    public static long MoneyPrice(ShopData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // BayPrice is counted in BayPriceUnit. An overflow throws here, since a wrapped product
        // could pass for a much lower price.
        return data.BayPrice <= 0 ? 0 : checked(data.BayPrice * BayPriceUnit);
    }

    public void UpdateBtn()
    {
        // ActiveVIP is not among the parts hidden here; both paths below set it, and without goods
        // it stays as it was.
        Util.SetActive(BuyCach, false);
        Util.SetActive(BuyBay, false);
        Util.SetActive(BuyCach2, false);
        Util.SetActive(Buyed, false);
        var data = CurShopData;
        if (data is null) return;
        // A gold card is owned once the VIP level is above zero, whatever the list of bought goods
        // says. The buy buttons then give way to the owned mark and the VIP switch.
        if (data.GoodsType == eGoodsType.GoldCard && USER.Record.VIPLevel > 0)
        {
            Util.SetActive(Buyed, true);
            Util.SetActive(ActiveVIP, true);
            return;
        }
        // Goods with both prices show the video and money buttons side by side; otherwise the lone
        // video button shows if there is a video price.
        if (data.CashPrice > 0 && data.BayPrice > 0)
        {
            Util.SetActive(BuyCach, true);
            Util.SetActive(BuyBay, true);
        }
        else Util.SetActive(BuyCach2, data.CashPrice > 0);
        Util.SetActive(ActiveVIP, false);
    }

    /// <summary>The video button beside the money button.</summary>
    public void AdsShiPing()
    {
        var goods = VideoGoods();
        if (goods is not null) IronManager.Instance.showVideo(() => OnBuyCash1(goods));
    }

    /// <summary>The video button shown alone.</summary>
    public void AdsShiPing1()
    {
        var goods = VideoGoods();
        if (goods is not null) IronManager.Instance.showVideo(() => OnBuyCash(goods));
    }

    // The reward belongs to the goods on show when the video was asked for: the tab may change while it plays.
    private ShopData? VideoGoods()
    {
        var goods = CurShopData;
        // Null stops the caller before a video starts, so the player does not watch one that could
        // bring nothing.
        return goods is null || goods.CashPrice <= 0 || IsOwnedOnce(goods) ? null : goods;
    }

    /// <summary>The reward of a video asked for by the video button beside the money button.</summary>
    public void OnBuyCash1(ShopData goods) => OnBuyCash(goods);

    /// <summary>The reward of a video asked for by the lone video button.</summary>
    public void OnBuyCash(ShopData goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        // a second video for one-time goods must not grant them twice
        if (IsOwnedOnce(goods)) return;
        RewardGoods(goods);
    }

    public void OnBuyBay()
    {
        var data = CurShopData;
        if (data is null) return;
        long price = MoneyPrice(data);
        // A price of zero means the goods are not sold for money, and without this test they would
        // be handed out free.
        if (price <= 0 || IsOnlyBuyed) return;
        // A balance equal to the price is enough.
        if (USER.Record.Bay < price)
        {
            MESSAGE.Show(eMessageType.OK, STRING.GET("text_msg_not_enough_bay", "{0}"), null);
            return;
        }
        // Paid before the reward, so the save at the end of RewardGoods holds both the payment and
        // what it bought.
        USER.AddBay(-price, true, false);
        RewardGoods(data);
    }

    public void RewardGoods(ShopData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var record = USER.Record;
        // The id is listed once at most, and only for one-time goods; others can be bought again
        // without a trace here.
        if (data.Only && !record.BuyedShopGoods.Contains(data.IAP_ID)) record.BuyedShopGoods.Add(data.IAP_ID);
        // Types and values are paired by place, and the shorter list sets the count: three types
        // with two values give two rewards. A type without a case below is passed over.
        int pairs = Math.Min(data.RewardTypeArray.Count, data.RewardValueArray.Count);
        for (int i = 0; i < pairs; i++)
        {
            long value = data.RewardValueArray[i];
            switch (data.RewardTypeArray[i])
            {
                case eGoodsRewardType.VIP:
                    // The level is replaced, not added to. Clamping first keeps a value beyond the
                    // int range from wrapping into an unrelated level.
                    record.VIPLevel = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
                    record.VIPEnable = true;
                    if (ActiveVIPToggle != null) ActiveVIPToggle.Set(true, false);
                    break;
                case eGoodsRewardType.Bay:
                    USER.AddBay(value, true, false);
                    break;
                case eGoodsRewardType.Hero:
                    RewardHero(value);
                    break;
                case eGoodsRewardType.Catrige:
                    // Adds one per entry; the entry's value is not used.
                    record.BuyedCartrigeCount++;
                    break;
            }
        }
        MESSAGE.Show(eMessageType.OK, STRING.Format(STRING.GET("text_msg_success_product", "{0}"), STRING.GET(data.Name, "{0}")), null);
        // Refills the goods type on show now, which after a video may differ from the type of the
        // goods just rewarded.
        Refill(CurGoodsType);
        // Last, so that one save covers every reward of the goods.
        USER.SAVE();
    }

    private static void RewardHero(long index)
    {
        // The cast below would wrap a larger number onto another character: 4,294,967,301 would
        // become 5. Such a value, like an index with no row, grants nothing.
        if (index < int.MinValue || index > int.MaxValue) return;
        var row = CHARINFO.GetInfo((int)index, false);
        if (row is null) return;
        var owned = USER.Record.BuyedHero;
        // Ownership goes by the string id, not the number. A hero already owned is not listed
        // again; the player gets OwnedHeroBay in money instead.
        if (!owned.Contains(row.StringIndex)) owned.Add(row.StringIndex);
        else USER.AddBay(OwnedHeroBay, true, false);
    }
}
