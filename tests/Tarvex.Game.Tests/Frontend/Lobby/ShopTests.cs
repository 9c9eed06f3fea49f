/*
 * Exercises the lobby shop window with its gold card tab and its money tab. Goods can be paid for
 * with game money or by watching a video, and both ways end in rewards written to the player's
 * record. Tests set the record first, open a tab through Open, then press buttons or call the
 * window's methods directly, and compare the record, the stored save and the widgets shown.
 * One-time goods are tracked by their id in BuyedShopGoods, which decides what may still be bought
 * and which goods a tab opens on.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyShopNodes;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class ShopTests : IDisposable
{
    private readonly LobbyShopHost _h = new();

    private const string GoldCardId = "goods_goldcard";
    private const string HeroPackId = "goods_bay_hero";

    private static UIWindowLobbyVIP Shop => LobbyShopHost.Window<UIWindowLobbyVIP>();

    /// <summary>
    /// Searches both goods types and demands exactly one match, so a missing or doubled id fails
    /// here rather than later in a test.
    /// </summary>
    private static ShopData Goods(string id) => Assert.Single(SHOPDATA.GetInfosByGoodsType(eGoodsType.GoldCard).Concat(SHOPDATA.GetInfosByGoodsType(eGoodsType.Bay)), g => g.IAP_ID == id);

    private UIWindowLobbyVIP Open(eGoodsType tab)
    {
        // The tab is a static value read when the window shows, so it has to be set before Show.
        UIWindowLobbyVIP.CurGoodsType = tab;
        Shop.Show();
        _h.Host.Step();
        return Shop;
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_money_purchase_pays_once_grants_the_gold_card_and_saves()
    {
        var card = Goods(GoldCardId);
        long price = card.BayPrice * UIWindowLobbyVIP.BayPriceUnit;
        // Reward types and values are parallel arrays: the position of a type in the first gives
        // its amount in the second.
        long bonus = card.RewardValueArray[card.RewardTypeArray.IndexOf(eGoodsRewardType.Bay)];
        // The extra 7 is what must remain after paying, so 7 + bonus shows that the price was
        // taken exactly once.
        USER.Record.Bay = price + 7;
        var shop = Open(eGoodsType.GoldCard);
        Assert.True(shop.BuyBay!.GameObject.ActiveSelf);
        LobbyShopHost.Click(_h.Host, shop.BuyBay);

        Assert.Equal(7 + bonus, USER.Record.Bay);
        Assert.Equal(1, USER.Record.VIPLevel);
        Assert.True(USER.Record.VIPEnable);
        Assert.Contains(GoldCardId, USER.Record.BuyedShopGoods);
        Assert.Equal(7 + bonus, LobbyShopHost.Saved()!.Bay);
        Assert.Equal(UIWindowMessage.TextTable.Apply(STRING.Format(LobbyShopHost.Text("text_msg_success_product"), LobbyShopHost.Text(card.Name))), LobbyShopHost.MessageText);
        // owned now: the mark and the switch instead of the buttons, and a second press does nothing
        Assert.True(shop.Buyed!.GameObject.ActiveSelf);
        Assert.True(shop.ActiveVIP!.GameObject.ActiveSelf);
        Assert.False(shop.BuyBay.GameObject.ActiveSelf);
        // The full price is put back so that lack of money cannot be why the second purchase
        // fails. The handler is called directly because the button is hidden by now.
        USER.Record.Bay = price;
        shop.OnBuyBay();
        Assert.Equal(price, USER.Record.Bay);
        Assert.Single(USER.Record.BuyedShopGoods, GoldCardId);
    }

    [Fact]
    public void Too_little_money_shows_the_short_money_message_and_changes_nothing()
    {
        long price = Goods(GoldCardId).BayPrice * UIWindowLobbyVIP.BayPriceUnit;
        // One below the price is the nearest amount that must still be refused.
        USER.Record.Bay = price - 1;
        var shop = Open(eGoodsType.GoldCard);
        LobbyShopHost.Click(_h.Host, shop.BuyBay!);
        Assert.Equal(LobbyShopHost.Text("text_msg_not_enough_bay"), LobbyShopHost.MessageText);
        Assert.Equal(price - 1, USER.Record.Bay);
        Assert.Equal(0, USER.Record.VIPLevel);
        Assert.Empty(USER.Record.BuyedShopGoods);
        Assert.Null(LobbyShopHost.Saved());
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void The_money_tab_opens_on_the_second_goods_when_the_first_one_time_goods_are_owned(bool owned, bool byClick, int index)
    {
        if (owned) USER.Record.BuyedShopGoods.Add(HeroPackId);
        var shop = Open(byClick ? eGoodsType.GoldCard : eGoodsType.Bay);
        // In these cases the shop opened on the gold card tab, so the tap must choose the goods in
        // the same way as opening on the money tab does.
        if (byClick) LobbyShopHost.Click(_h.Host, LobbyShopHost.Node<UIWidget>(shop, N.TabBay));
        Assert.Equal(eGoodsType.Bay, UIWindowLobbyVIP.CurGoodsType);
        Assert.Equal(index, shop.SelectedIndex);
        var shown = SHOPDATA.GetInfosByGoodsType(eGoodsType.Bay)[index];
        Assert.Equal(LobbyShopHost.Text(shown.Name), shop.ItemName!.Text);
        Assert.Equal(shown.Image, shop.ItemImage!.SpriteName);
        // The second bonus picture shows only for goods that name an image for it.
        Assert.Equal(!string.IsNullOrEmpty(shown.BonusImage2), shop.Bonus2!.GameObject.ActiveSelf);
        // a goods item sold only by video shows the lone video button
        Assert.True(shop.BuyCach2!.GameObject.ActiveSelf);
        Assert.Equal(UIWindowLobbyVIP.VideoCaption, shop.PriceCash[1]!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_pack_gives_its_hero_or_two_trillion_to_a_player_who_owns_them(bool owned)
    {
        var pack = Goods(HeroPackId);
        // The hero reward is stored as a character number; the record keeps owned heroes by string
        // index, so the number is looked up first.
        string hero = CHARINFO.GetInfo((int)pack.RewardValueArray[pack.RewardTypeArray.IndexOf(eGoodsRewardType.Hero)], false)!.StringIndex;
        long money = pack.RewardValueArray[pack.RewardTypeArray.IndexOf(eGoodsRewardType.Bay)];
        if (owned) USER.Record.BuyedHero.Add(hero);
        // Counted after the optional add: an owned hero must leave the count as it is, a new one
        // raises it by one.
        int heroes = USER.Record.BuyedHero.Count;
        USER.Record.Bay = 0;
        var shop = Open(eGoodsType.Bay);
        // Grants the rewards without any payment, so starting from zero the money shows the
        // rewards alone: the pack's own amount, plus 2,000,000,000,000 when the hero is already
        // owned.
        shop.RewardGoods(pack);
        Assert.Equal(money + (owned ? 2_000_000_000_000L : 0L), USER.Record.Bay);
        Assert.Equal(heroes + (owned ? 0 : 1), USER.Record.BuyedHero.Count);
        Assert.Contains(hero, USER.Record.BuyedHero);
        Assert.Equal(1, USER.Record.BuyedCartrigeCount);
        // the pack is one-time goods: the tab now opens on the next goods
        Assert.Equal(1, shop.SelectedIndex);
        Assert.Equal(USER.Record.Bay, LobbyShopHost.Saved()!.Bay);
    }

    [Fact]
    public void A_second_gold_card_sets_the_level_again_and_switches_the_card_on()
    {
        // Starting at level 4 tells setting from adding: the card must bring the level to 1, not
        // to 5.
        USER.Record.VIPLevel = 4;
        USER.Record.VIPEnable = false;
        var shop = Open(eGoodsType.GoldCard);
        Assert.False(shop.ActiveVIPToggle!.Value);
        shop.RewardGoods(Goods(GoldCardId));
        Assert.Equal(1, USER.Record.VIPLevel);
        Assert.True(USER.Record.VIPEnable);
        Assert.True(shop.ActiveVIPToggle.Value);
        Assert.True(USER.IsVIP);
    }

    [Fact]
    public void Switching_the_gold_card_off_changes_only_the_switch_and_saves_nothing()
    {
        USER.Record.VIPLevel = 1;
        USER.Record.VIPEnable = true;
        var shop = Open(eGoodsType.GoldCard);
        LobbyShopHost.Click(_h.Host, LobbyShopHost.Node<UIWidget>(shop, N.ActiveVIPToggle));
        Assert.False(USER.Record.VIPEnable);
        Assert.Equal(1, USER.Record.VIPLevel);
        // IsVIP needs the switch as well as the level: level 1 with the switch off does not count.
        Assert.False(USER.IsVIP);
        Assert.Null(LobbyShopHost.Saved());
    }

    [Fact]
    public void A_video_reward_goes_to_the_goods_shown_when_it_was_asked_for()
    {
        var card = Goods(GoldCardId);
        long bonus = card.RewardValueArray[card.RewardTypeArray.IndexOf(eGoodsRewardType.Bay)];
        USER.Record.Bay = 0;
        var shop = Open(eGoodsType.GoldCard);
        LobbyShopHost.Click(_h.Host, shop.BuyCach!);
        Assert.NotNull(AdMediation.Current.ShowingVideo);
        // the tab turns to the money packs while the video plays
        shop.SetToggle(eGoodsType.Bay, true);
        Assert.Equal(eGoodsType.Bay, shop.CurShopData!.GoodsType);
        Assert.True(_h.Host.StepUntil(() => AdMediation.Current.ShowingVideo is null, 200));
        Assert.Equal(1, USER.Record.VIPLevel);
        Assert.Equal(bonus, USER.Record.Bay);
        Assert.Equal([GoldCardId], USER.Record.BuyedShopGoods);
        Assert.Equal(0, USER.Record.BuyedCartrigeCount);
    }

    [Fact]
    public void A_video_for_one_time_goods_already_owned_is_refused_when_asked_and_when_it_pays()
    {
        USER.Record.Bay = 0;
        var shop = Open(eGoodsType.Bay);
        Assert.Equal(0, shop.SelectedIndex);
        // The pack is not owned yet, so the video is allowed to start; the ownership added below
        // must then stop the payout when it ends.
        LobbyShopHost.Click(_h.Host, shop.BuyCach2!);
        Assert.NotNull(AdMediation.Current.ShowingVideo);
        // granted some other way while the video plays
        USER.Record.BuyedShopGoods.Add(HeroPackId);
        Assert.True(_h.Host.StepUntil(() => AdMediation.Current.ShowingVideo is null, 200));
        Assert.Equal(0, USER.Record.Bay);
        Assert.Equal(0, USER.Record.BuyedCartrigeCount);

        // shown anyway (the tab skips it): the video is not even offered
        shop.SelectedIndex = 0;
        shop.AdsShiPing1();
        Assert.Null(AdMediation.Current.ShowingVideo);
    }

    /// <summary>
    /// The Korean unit 조 is 10 to the 12th, so 22조 must read 22 followed by twelve zeros and 2조
    /// must read 2 followed by twelve. The last two rows go through the name table, the first two
    /// through the line table.
    /// </summary>
    [Theory]
    [InlineData(false, "22조 베이는 [ffc800]모든 영웅[-] 캐릭터를 게임 머니(베이)로 구매하거나\n[ffc800]골드카드[-]를 구매하실 수 있는 금액입니다.", "22000000000000$")]
    [InlineData(false, "[ffc800]리코[-]를 이미 보유한 경우 캐릭터 대신 2조 베이가 지급됩니다.", "2000000000000$")]
    [InlineData(true, "유료상품 \"22조\" 베이 (리코 소위, 탄창+1)", "\"22000000000000\"")]
    [InlineData(true, "유료상품 \"22조\" 베이", "22000000000000$")]
    public void English_money_amounts_are_written_at_their_real_value(bool name, string korean, string amount)
    {
        var table = name ? UIWindowLobbyVIP.NameTable : UIWindowLobbyVIP.LineTable;
        Assert.True(table.TryReplace(korean, out var english));
        // The compared amount includes the sign or quotes next to it, so a number with digits too
        // many or too few beside them does not pass.
        Assert.Contains(amount, english, StringComparison.Ordinal);
    }
}
