
/*
 * Drives the lobby's hero window through a HeroWindowHost that is built fresh and disposed in each
 * test. A test sets up HeroWindowHost.Record, opens the window on a hero with Show, then presses
 * buttons with Click or calls a handler directly, and steps the host where the result needs a
 * frame. The outcome is read from three places: the record in memory, the window's own widgets,
 * and Stored(), which tells whether a change was also saved. Record, Message and Window are
 * reached statically, so the host must be constructed before they are touched.
 */
namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class HeroWindowTests
{
    /// <summary>
    /// Read from the character table at each use, so the sums in the tests follow a changed price
    /// without being edited.
    /// </summary>
    private static long DailPrice => CHARINFO.GetPrice("dail");

    [Fact]
    public void A_purchase_pays_once_and_saves_even_when_pressed_twice()
    {
        using var h = new HeroWindowHost();
        // Twice the price, so a second charge would be affordable: a double payment would leave 0
        // here instead of being stopped by lack of money.
        HeroWindowHost.Record.Bay = DailPrice * 2;
        var w = h.Show("dail");
        Assert.True(HeroWindowHost.Shown(w.BtnBuyBay));
        // Counted after Show, so only saves caused by the purchase itself are compared below.
        int saves = h.Saves;

        h.Click(w.BtnBuyBay!);
        // a second press that still reaches the button's handler
        w.OnBuyBay();
        h.Host.Step();

        Assert.Equal(DailPrice, HeroWindowHost.Record.Bay);
        // Single with a predicate fails on no match and on two, so it also catches the hero being
        // added twice.
        Assert.Single(HeroWindowHost.Record.BuyedHero, id => id == "dail");
        Assert.Equal(saves + 1, h.Saves);
        // The stored copy is read back separately from the record in memory, so both the hero and
        // the reduced money must have reached the save.
        var stored = HeroWindowHost.Stored();
        Assert.Contains("dail", stored.BuyedHero);
        Assert.Equal(DailPrice, stored.Bay);
        Assert.True(HeroWindowHost.Message.IsShow());
        Assert.Contains(STRING.GET("text_char_info_name_dail", "{0}"), HeroWindowHost.Message.Text!.Text);
        Assert.True(HeroWindowHost.Shown(w.BtnBatch));
        Assert.False(HeroWindowHost.Shown(w.BtnBuyBay));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_money_shows_the_message_and_grants_nothing(bool byVideo)
    {
        using var h = new HeroWindowHost();
        // One below the price is the tightest case that must be refused; the test with exactly the
        // price further down covers the other side of the limit.
        HeroWindowHost.Record.Bay = DailPrice - 1;
        var w = h.Show("dail");
        int saves = h.Saves;

        // the video's reward is the completed showing's callback
        if (byVideo) w.OnBuyCash();
        else h.Click(w.BtnBuyBay!);
        h.Host.Step();

        Assert.Equal(DailPrice - 1, HeroWindowHost.Record.Bay);
        Assert.DoesNotContain("dail", HeroWindowHost.Record.BuyedHero);
        // A refused purchase changes nothing, so it must not write the record either.
        Assert.Equal(saves, h.Saves);
        Assert.True(HeroWindowHost.Message.IsShow());
        Assert.Equal(STRING.GET("text_msg_not_enough_bay", "{0}"), HeroWindowHost.Message.Text!.Text);
    }

    [Fact]
    public void Buying_the_last_missing_hero_hides_the_not_owned_tab_and_switches_to_all()
    {
        using var h = new HeroWindowHost();
        var all = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN);
        // A fresh record already owns pan. Without the Clear, pan would stand in the list twice,
        // since the added rows leave out only dail.
        HeroWindowHost.Record.BuyedHero.Clear();
        HeroWindowHost.Record.BuyedHero.AddRange(all.Where(r => r.StringIndex != "dail").Select(r => r.StringIndex));
        // Exactly the price, so a check that demanded more than the price would refuse this
        // purchase and fail the test.
        HeroWindowHost.Record.Bay = DailPrice;
        var w = h.Show("pan");
        h.Click(w.ToggleBuy!);
        h.Host.Step();
        // The window was opened on pan, which is owned and so drops out of the not-owned list; the
        // selection has to move to the one hero left.
        Assert.Equal(["dail"], w.HeroInfoList.Select(r => r.StringIndex));
        Assert.Equal("dail", w.SelectedHero);

        h.Click(w.BtnBuyBay!);
        h.Host.Step();

        // With nothing left to buy, the not-owned tab would be empty, so the window hides it and
        // turns the all tab on, which brings the full list back.
        Assert.False(HeroWindowHost.Shown(w.ToggleBuy));
        Assert.True(w.ToggleAll!.Value);
        Assert.Equal(all.Count, w.HeroInfoList.Count);
    }

    [Fact]
    public void A_video_reward_lands_on_the_hero_it_was_asked_for()
    {
        using var h = new HeroWindowHost();
        HeroWindowHost.Record.Bay = DailPrice * 10;
        var w = h.Show("dail");
        // The order matters: the video is asked for while dail is selected, and OnNext moves the
        // selection before the reward arrives. OnBuyCash must therefore use the hero remembered at
        // the request, not SelectedHero.
        w.OnSetShiPing();
        w.OnNext();
        Assert.Equal("bagheera", w.SelectedHero);

        w.OnBuyCash();

        Assert.Contains("dail", HeroWindowHost.Record.BuyedHero);
        Assert.DoesNotContain("bagheera", HeroWindowHost.Record.BuyedHero);
        // the video's buy is paid with money, as the buy button's is
        Assert.Equal(DailPrice * 9, HeroWindowHost.Record.Bay);
    }

    /// <summary>
    /// The list is pan, dail, boomer, cate. Going back from pan wraps to cate, and going on from
    /// cate wraps to pan. An id that is not in the list gets the last hero as its previous and the
    /// first as its next.
    /// </summary>
    [Theory]
    [InlineData("pan", "cate", "dail")]
    [InlineData("cate", "boomer", "pan")]
    [InlineData("nobody", "cate", "pan")]
    public void The_arrows_wrap_around_the_tabs_list(string from, string prev, string next)
    {
        using var h = new HeroWindowHost();
        var w = h.Show("pan");
        var owned = HeroWindowHost.Record.BuyedHero;
        // These heroes are added after Show, so it is the click on the owned tab that makes the
        // window gather its list again.
        owned.AddRange(["dail", "boomer", "cate"]);
        h.Click(w.ToggleBuyed!);
        h.Host.Step();
        Assert.Equal(["pan", "dail", "boomer", "cate"], w.HeroInfoList.Select(r => r.StringIndex));
        Assert.Equal(prev, w.GetPrevInfo(from)!.StringIndex);
        Assert.Equal(next, w.GetNextInfo(from)!.StringIndex);
    }

    [Fact]
    public void The_level_bonus_shows_earned_bonuses_green_and_the_rest_grey()
    {
        using var h = new HeroWindowHost();
        // The whole part is the level and the fraction is the progress to the next one: 3.5 gives
        // Lv3 and a bar at 0.5.
        HeroWindowHost.Record.SetPlayerLV("pan", 3.5m);
        var w = h.Show("pan");
        int hp = LEVELINFO.GetTotalReward(eLevelRewardType.HP, 3);
        // Guards the colour checks below: with a total of 0 at level 3 there would be no earned HP
        // bonus to show in green.
        Assert.True(hp > 0);
        Assert.True(HeroWindowHost.Shown(w.BonusWidget));
        Assert.StartsWith("[87FF4D]+" + hp + "[-]\n", w.BonusAbilityValue!.Text);
        Assert.StartsWith("[87FF4D]" + STRING.GET("text_ui_ability_hp", "{0}") + "[-]", w.BonusAbilityTitle!.Text);
        Assert.Equal(0.5f, w.BarLevel!.Value);
        Assert.Equal("Lv3", w.HeroLevel!.Text);
        // a hero not owned shows no bonus panels
        w.OnNext();
        Assert.False(HeroWindowHost.Shown(w.BonusWidget));
        Assert.False(HeroWindowHost.Shown(w.BonusEasyWidget));
    }

    [Fact]
    public void Deploying_the_backup_hero_makes_the_deployed_one_the_backup()
    {
        using var h = new HeroWindowHost();
        var r = HeroWindowHost.Record;
        r.BuyedHero.Add("dail");
        r.ClearStageIndex = 3;
        r.BackupHero = "dail";
        var w = h.Show("dail");
        Assert.True(HeroWindowHost.Shown(w.BtnBatch));
        // The viewed hero already is the backup, so the backup control shows its locked state
        // while the deploy button stays usable.
        Assert.True(HeroWindowHost.Shown(w.BackupLocked));

        h.Click(w.BtnBatch!);
        h.Host.Step();

        // The roles swap: pan deployed with dail as backup becomes dail deployed with pan as
        // backup. Setting only SelectedHero would leave dail in both roles.
        Assert.Equal("dail", r.SelectedHero);
        Assert.Equal("pan", r.BackupHero);
        Assert.Equal("dail", HeroWindowHost.Stored().SelectedHero);
        Assert.Equal(STRING.GET("text_ui_batching", "{0}"), w.BatchLabel!.Text);
        Assert.True(HeroWindowHost.Shown(w.BatchLocked));
    }

    [Fact]
    public void The_deployed_hero_with_no_backup_offers_no_backup_and_stays_deployed()
    {
        using var h = new HeroWindowHost();
        var r = HeroWindowHost.Record;
        r.ClearStageIndex = 3;
        // Checked first, so that the hidden backup button below is down to the missing backup hero
        // and not to the feature still being closed at this stage.
        Assert.True(STAGEINFO.IsBackupAble());
        var w = h.Show("pan");

        Assert.False(HeroWindowHost.Shown(w.BtnBackup));
        // the handler, reached all the same, leaves a hero deployed
        w.OnBackup();
        Assert.Equal("pan", r.SelectedHero);
        Assert.Equal("", r.BackupHero);

        // with a backup set, backing up the deployed hero swaps the two
        r.BuyedHero.Add("dail");
        r.BackupHero = "dail";
        // The record was changed directly, which the open window does not notice, so its buttons
        // have to be refreshed before they are read.
        w.UpdateBtn();
        Assert.True(HeroWindowHost.Shown(w.BtnBackup));
        h.Click(w.BtnBackup!);
        Assert.Equal("dail", r.SelectedHero);
        Assert.Equal("pan", r.BackupHero);
    }

    /// <summary>
    /// The price of 9,900,000,000 is grouped by language: Korean counts in units of 100,000,000,
    /// giving 99, while English splits it into 9 billion and 900 million.
    /// </summary>
    [Theory]
    [InlineData(eLanguageType.KOR, "(99억 베이)")]
    [InlineData(eLanguageType.ENG, "(9B 900M Bay)")]
    public void The_last_upgrade_costs_the_tables_price_and_then_shows_levelMax(eLanguageType language, string priceText)
    {
        using var h = new HeroWindowHost();
        var r = HeroWindowHost.Record;
        r.LanguageType = language;
        r.SelectedMode = eModeType.Delta;
        r.IsDeltaEasyMode = true;
        // Level 49 is one below the last. The upgrade label names the level being bought, so it
        // reads 50 before the purchase.
        r.SetPlayerUpgrade("pan", 49);
        long price = UPGRADEINFO.GetPrice(50);
        Assert.Equal(9_900_000_000L, price);
        // The 5 left over proves that exactly the price was taken; a balance merely set to zero
        // would not pass.
        r.Bay = price + 5;
        var w = h.Show("pan");
        Assert.Equal("WeaponLv.50", w.LabelUpgrade!.Text);
        // The markup is stripped so that the comparison covers the words of the price and not
        // their colouring.
        Assert.Equal(priceText, Tarvex.Engine.Ui.UILabel.StripMarkup(w.LabelUpgradeBay!.Text));

        h.Click(w.BtnUpgrade!);
        h.Host.Step();

        Assert.Equal(5, r.Bay);
        Assert.Equal(50, r.GetPlayerUpgrade("pan"));
        Assert.Equal(50, HeroWindowHost.Stored().GetPlayerUpgrade("pan"));
        Assert.False(HeroWindowHost.Shown(w.BtnUpgrade));
        Assert.True(HeroWindowHost.Shown(w.UpgradeLocked));
        Assert.Equal("levelMax", w.LabelUpgradeLocked!.Text);
        Assert.Contains("+50", w.BonusEasyAbilityValue!.Text);
    }

    [Fact]
    public void The_comparison_bars_are_blue_where_the_viewed_hero_is_better_and_red_where_worse()
    {
        using var h = new HeroWindowHost();
        var w = h.Show("pan");
        // The array holds the best value per ability in the order HP, damage, hit rate, firing
        // interval, speed; the indices used below rely on that order.
        var max = Util.GetHeroMaxAbility();
        var pan = CHARINFO.GetInfo("pan")!;
        // The viewed hero is also the deployed one, so it is compared with itself and no ability
        // has a difference to show.
        Assert.All(w.BarUnderAbility, b => Assert.False(HeroWindowHost.Shown(b)));
        Assert.Equal(pan.Player_HP / max[0], w.BarAbility[0]!.Value, 4);

        w.OnNext();
        var other = CHARINFO.GetInfo(w.SelectedHero)!;
        // The order must match that of max. The last two are turned round because a smaller figure
        // counts as better: an interval of 0.5 gives 1.5, one of 1.5 gives only 0.5.
        float[] mine = [other.Player_HP, other.PlayerDMG, other.Player_HitRate, 2f - other.Player_RateSec, 30f - other.Speed];
        float[] theirs = [pan.Player_HP, pan.PlayerDMG, pan.Player_HitRate, 2f - pan.Player_RateSec, 30f - pan.Speed];
        // Without one real difference the loop would skip its length and colour checks at every
        // index and pass without testing them.
        Assert.Contains(Enumerable.Range(0, 5), i => mine[i] != theirs[i]);
        for (int i = 0; i < 5; i++)
        {
            var under = w.BarUnderAbility[i]!;
            // The front bar takes the smaller value and the bar under it the larger, so the part
            // sticking out is the difference. With 60 for the viewed hero, 80 for the deployed one
            // and a best of 100, the front is 0.6, the under bar 0.8, and the colour is
            // AbilityLow.
            Assert.Equal(MathF.Min(mine[i], theirs[i]) / max[i], w.BarAbility[i]!.Value, 4);
            Assert.Equal(mine[i] != theirs[i], HeroWindowHost.Shown(under));
            if (mine[i] == theirs[i]) continue;
            Assert.Equal(MathF.Max(mine[i], theirs[i]) / max[i], under.Value, 4);
            Assert.Equal(mine[i] > theirs[i] ? StaticColor.AbilityHigh : StaticColor.AbilityLow, under.Foreground!.Color);
        }
    }

    /// <summary>
    /// Level 10 has a fraction of 0, which would draw an empty bar by the usual rule; the highest
    /// level is shown as full instead.
    /// </summary>
    [Theory]
    [InlineData(eLanguageType.KOR, "판 중령")]
    [InlineData(eLanguageType.ENG, "Lt. Colonel Pan")]
    public void A_hero_at_level_10_shows_the_lv10_name_and_a_full_level_bar(eLanguageType language, string name)
    {
        using var h = new HeroWindowHost();
        HeroWindowHost.Record.LanguageType = language;
        HeroWindowHost.Record.SetPlayerLV("pan", GlobalType.PlayerMaxLV);
        var w = h.Show("pan");
        Assert.Equal(name, w.HeroName!.Text);
        Assert.Equal(1f, w.BarLevel!.Value);
        Assert.Equal("Lv10", w.HeroLevel!.Text);
    }

    /// <summary>
    /// The names cannot be built from the ids or from one pattern: kong is shown as Bean, cate as
    /// Kate, and the rank stands before some names and after others.
    /// </summary>
    [Theory]
    [InlineData("pan", "Major Pan")]
    [InlineData("dail", "Dail Sergeant")]
    [InlineData("bagheera", "Bagheera Lieutenant")]
    [InlineData("kong", "Bean Lieutenant")]
    [InlineData("rico", "Lieutenant Rico")]
    [InlineData("ratty", "Captain Ratty")]
    [InlineData("boomer", "Boomer Sergeant")]
    [InlineData("beo", "Sergeant Beo")]
    [InlineData("cate", "Sergeant Kate")]
    // beyond the table: the text table's English rather than an empty name
    [InlineData("lyon", "Lieutenant General Alex")]
    public void An_english_game_names_the_heroes_by_the_hero_name_table(string hero, string english)
    {
        using var h = new HeroWindowHost();
        HeroWindowHost.Record.LanguageType = eLanguageType.ENG;
        var w = h.Show(hero);
        Assert.Equal(english, w.HeroName!.Text);
        Assert.Equal(english, w.HeroInfoName!.Text);
    }

    [Fact]
    public void Every_biography_row_is_a_heros_korean_biography_and_an_english_game_shows_its_english()
    {
        using var h = new HeroWindowHost();
        string[] nine = ["pan", "dail", "bagheera", "kong", "rico", "ratty", "boomer", "beo", "cate"];
        // The count and the loop work together: the loop finds a row for all nine heroes, and the
        // equal count then leaves no room for a row that matches none of them.
        Assert.Equal(nine.Length, UIWindowLobbyHero.BiographyTable.Count);
        var texts = STRING.GetTable()!;
        foreach (var id in nine)
            Assert.True(UIWindowLobbyHero.BiographyTable.TryReplace(texts.GetData("text_char_info_" + id)!.Kor, out _), id);

        HeroWindowHost.Record.LanguageType = eLanguageType.ENG;
        var w = h.Show("kong");
        // The table is keyed by the Korean text itself, so an edit to a Korean biography in the
        // text table must be repeated in the key or the lookup fails.
        UIWindowLobbyHero.BiographyTable.TryReplace(texts.GetData("text_char_info_kong")!.Kor, out var english);
        Assert.Equal(english, w.HeroInfoDesc!.Text);
    }

    [Theory]
    [InlineData(eLanguageType.KOR, 2, "+2탄창")]
    [InlineData(eLanguageType.KOR, 1, "+1탄창")]
    [InlineData(eLanguageType.ENG, 1, "+1 magazine")]
    public void The_extra_magazines_show_their_count(eLanguageType language, int count, string text)
    {
        using var h = new HeroWindowHost();
        HeroWindowHost.Record.LanguageType = language;
        HeroWindowHost.Record.BuyedCartrigeCount = count;
        var w = h.Show("pan");
        Assert.True(HeroWindowHost.Shown(w.HeroBulletPlus));
        Assert.Equal(text, w.HeroBulletPlus!.Text);
    }

    [Fact]
    public void The_scripted_player_buys_deploys_the_strongest_and_upgrades_by_taps()
    {
        using var h = new HeroWindowHost();
        var r = HeroWindowHost.Record;
        r.SelectedMode = eModeType.Delta;
        r.IsDeltaEasyMode = true;
        // After dail and one upgrade, the reserve plus one more GetPrice(1) is left, and the
        // script is still expected to stop at weapon level 1.
        r.Bay = DailPrice + UIWindowLobbyHero.AutoPlayReserve + UPGRADEINFO.GetPrice(1) * 2;
        h.Show("pan");

        var done = Tarvex.Game.Tests.Story.TutorialWindowHost.Run(UIWindowLobbyHero.AutoPlay());
        // each tap takes its frames; a round of the list, a round to the strongest and one to the deployed
        int heroes = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).Count;
        // The limit grows with the list: for 10 heroes it is 10 * 3 + 10 = 40 taps' worth of
        // frames. A longer walk in the script needs a larger limit here.
        Assert.True(h.Host.StepUntil(done, maxFrames: UIWindowLobbyHero.AutoTapFrames * (heroes * 3 + 10)));

        Assert.Contains("dail", r.BuyedHero);
        var owned = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).Where(c => r.BuyedHero.Contains(c.StringIndex)).ToList();
        Assert.Equal(2, owned.Count);
        // the strongest: the five abilities, each against the best of all heroes, summed
        var max = Util.GetHeroMaxAbility();
        // Dividing by the best value puts the abilities on one scale before they are added. The
        // formula has to agree with the script's own choice, or the expected hero differs.
        float Score(CharInfo c) => c.Player_HP / max[0] + c.PlayerDMG / max[1] + c.Player_HitRate / max[2] + (2f - c.Player_RateSec) / max[3] + (30f - c.Speed) / max[4];
        Assert.Equal(owned.MaxBy(Score)!.StringIndex, r.SelectedHero);
        Assert.Equal(1, r.GetPlayerUpgrade(r.SelectedHero));
        Assert.True(HeroWindowHost.Window.IsShow());
        Assert.False(HeroWindowHost.Message.IsShow());
    }
}
