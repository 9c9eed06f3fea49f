/*
 * Opens the lobby's strategy window through a StrategyHost and checks the texts, bars, badges and
 * blinking button it shows. Each test builds its own host, gets the window from Show, acts on it
 * with Rank, Click or View, then reads its widgets. NotificationTab, NotificationUpgrade and
 * NotificationHero are static, so a test fills them on the window's type after the host is built
 * and before Show. The last test needs no Show: it walks the window's fields by reflection to
 * prove that they are filled.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class StrategyViewTests
{
    /// <summary>A device clock standing still at a local hour of a test day.</summary>
    private sealed class StillClock(int hour, int minute) : ISaleTimeClock
    {
        /// <summary>
        /// The offset is fixed at +9 hours, so the hour is the same whatever time zone the test
        /// machine is in, and repeated reads give the same instant.
        /// </summary>
        public DateTimeOffset Now => new(2024, 5, 14, hour, minute, 0, TimeSpan.FromHours(9));
    }

    /// <summary>
    /// The two rows lie on either side of the window's end: 9:10 is still inside it and 9:40 is
    /// past it.
    /// </summary>
    [Theory]
    [InlineData(9, 10, true)] // inside the 9:00 discount window
    [InlineData(9, 40, false)]
    public void A_discount_window_strikes_the_hire_price_and_shows_the_sale_price_and_note(int hour, int minute, bool open)
    {
        using var h = new StrategyHost(clock: new StillClock(hour, minute));
        var w = h.Show();

        // Checked before the widgets, so that a wrong sale state fails here and is not taken for a
        // display error.
        Assert.Equal(open, SaleTimeManager.IsEvent);
        Assert.Equal(open, StrategyHost.Shown(w.UnitHireLine));
        Assert.Equal(open, StrategyHost.Shown(w.UnitHireSale));
        Assert.Equal(open, StrategyHost.Shown(w.SaleTooltipWidget));
        // the first infantry hires at 50,000,000: 70 % of it in a sale
        Assert.Equal("5000만 베이", w.UnitHire!.Text);
        // 50,000,000 x 0.7 = 35,000,000, and 만 counts ten thousands, hence 3500만. The texts are
        // expected in both rows: outside the sale the widgets are hidden, yet still filled.
        Assert.Equal("3500만 베이", w.UnitHireSale!.Text);
        Assert.Equal("30%할인적용", w.SaleTooltipValue!.Text);
    }

    [Theory]
    [InlineData(eLanguageType.KOR, "5000만 베이", "3500만 베이", "1억 베이", "(0 베이)")]
    [InlineData(eLanguageType.ENG, "50000000$", "35000000$", "100000000$", "(0 $)")]
    public void Prices_are_shown_at_their_real_amount_in_either_language(eLanguageType language, string hire, string sale, string insurance, string buy)
    {
        // No sale time is set up here, because only the texts are compared and they do not depend
        // on the sale being open.
        using var h = new StrategyHost(language: language);
        var w = h.Show();
        Assert.Equal(hire, w.UnitHire!.Text);
        Assert.Equal(sale, w.UnitHireSale!.Text);
        // 억 is a hundred million, so the Korean text shortens the same 100,000,000 that the
        // English one writes out in full.
        Assert.Equal(insurance, w.UnitInsurance!.Text);
        Assert.Equal(buy, w.UnitBuyValue!.Text);
    }

    [Fact]
    public void Next_and_prev_wrap_round_the_support_heroes_with_each_one_s_unlock_note()
    {
        using var h = new StrategyHost(cleared: 5, language: eLanguageType.ENG);
        var w = h.Show();
        h.Rank(eSupportType.HERO);
        // Levels count from 0, so the last hero's level is one less than the number of main
        // characters.
        int last = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).Count - 1;
        Assert.Equal(1, w.numlevel);
        Assert.Equal("! This role \"Operations-05\" Complete reward role !", w.UnitUnlockDesc!.Text);

        // The view starts at level 1, so last - 1 clicks reach the end: with last = 4 the loop
        // clicks three times, 1 to 4. The next click must wrap to 0.
        for (int i = 1; i < last; i++) h.Click(w.NextBtn);
        Assert.Equal(last, w.numlevel);
        h.Click(w.NextBtn);
        Assert.Equal(0, w.numlevel);
        Assert.Equal("", w.UnitUnlockDesc.Text);

        h.Click(w.PrevBtn);
        Assert.Equal(last, w.numlevel);
        // The expected text comes from the window's own HeroUnlockText, so this line proves that
        // the right level and hero are used; the literals around it pin the wording.
        Assert.Equal(UIWindowLobbyStrategy.HeroUnlockText(last, CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN)[last].Index), w.UnitUnlockDesc.Text);
        h.Click(w.PrevBtn);
        Assert.Equal("!This role \"Final battle\" Complete reward role !", w.UnitUnlockDesc.Text);
    }

    [Fact]
    public void A_korean_game_names_the_operation_that_unlocks_a_support_hero()
    {
        using var h = new StrategyHost(cleared: 5);
        var w = h.Show();
        h.Rank(eSupportType.HERO);
        // operation 5's own name, whatever the table calls it
        Assert.Equal("! \"" + STRING.GET("text_stage_name_05", "{0}") + "\" 첫 완료 보상 영웅입니다 !", w.UnitUnlockDesc!.Text);
        h.Click(w.PrevBtn);
        // the main hero comes with no operation
        Assert.Equal("", w.UnitUnlockDesc.Text);
        h.Rank(eSupportType.INFANTRY);
        Assert.Equal("", w.UnitUnlockDesc.Text);
    }

    [Fact]
    public void Ability_bars_compare_the_viewed_unit_with_the_deployed_one()
    {
        using var h = new StrategyHost(cleared: 2);
        var w = h.Show();
        var max = Util.GetUnitMaxAbility();
        // Nothing else has been viewed yet, so cat_01 is both the deployed and the viewed unit,
        // and no bar has a difference to show.
        var deployed = UIWindowLobbyStrategy.Abilities(CHARINFO.GetInfo("cat_01")!);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(deployed[i] / max[i], w.BarAbility[i]!.Value, 4);
            Assert.False(StrategyHost.Shown(w.BarUnderAbility[i]));
        }

        h.View("cat_02");
        var viewed = UIWindowLobbyStrategy.Abilities(CHARINFO.GetInfo("cat_02")!);
        for (int i = 0; i < 5; i++)
        {
            var under = w.BarUnderAbility[i]!;
            // The front bar takes the smaller value and the under bar the larger, so the
            // difference sticks out behind. With viewed 30, deployed 50 and max 100, the front is
            // 0.3 and the under bar 0.5 in AbilityLow.
            Assert.Equal(Math.Min(viewed[i], deployed[i]) / max[i], w.BarAbility[i]!.Value, 4);
            Assert.Equal(viewed[i] != deployed[i], StrategyHost.Shown(under));
            // For equal abilities the under bar is hidden, so its value and colour do not matter.
            if (viewed[i] == deployed[i]) continue;
            Assert.Equal(Math.Max(viewed[i], deployed[i]) / max[i], under.Value, 4);
            Assert.Equal(viewed[i] > deployed[i] ? StaticColor.AbilityHigh : StaticColor.AbilityLow, under.Foreground!.Color);
        }
    }

    [Fact]
    public void Announced_ranks_get_a_badge_and_the_next_button_blinks_until_next_is_pressed()
    {
        using var h = new StrategyHost(cleared: 3);
        UIWindowLobbyStrategy.NotificationTab.AddRange([(int)eSupportType.TRUCK, (int)eSupportType.TANK]);
        UIWindowLobbyStrategy.NotificationUpgrade = true;
        var w = h.Show();

        // Show takes the ranks out of the static list and keeps them as badges in the window, so a
        // later show does not announce them again.
        Assert.Empty(UIWindowLobbyStrategy.NotificationTab);
        Assert.True(w.HasNewMark(eSupportType.TRUCK));
        Assert.True(w.HasNewMark(eSupportType.TANK));
        Assert.False(w.HasNewMark(eSupportType.INFANTRY));
        // half a blink: 0.4 s at 30 frames a second
        h.Host.Step((int)(UIWindowLobbyStrategy.BlinkTime * 30) / 2);
        Assert.True(w.IsBlinking);
        Assert.NotEqual(Color.White, w.NextBtnSprite!.Color);

        // Viewing a rank removes that rank's badge alone. The blinking goes on, since it ends with
        // the next button and not with the badges.
        h.Rank(eSupportType.TRUCK);
        Assert.False(w.HasNewMark(eSupportType.TRUCK));
        Assert.True(w.HasNewMark(eSupportType.TANK));
        Assert.True(w.IsBlinking);

        h.Click(w.NextBtn);
        // One frame runs after the click before the colour is read; the button must be back to
        // plain white, not stopped halfway through a blink.
        h.Host.Step();
        Assert.False(w.IsBlinking);
        Assert.Equal(Color.White, w.NextBtnSprite.Color);
        Assert.False(UIWindowLobbyStrategy.NotificationUpgrade);
    }

    [Fact]
    public void A_requested_support_hero_is_the_one_the_next_show_views()
    {
        using var h = new StrategyHost(cleared: 15);
        UIWindowLobbyStrategy.NotificationHero = "kong";
        var w = h.Show();
        h.Rank(eSupportType.HERO);
        Assert.Equal("kong", w.SelectedUnit);
        // The request is used up once the hero is viewed, so it cannot steer a later show.
        Assert.Equal("", UIWindowLobbyStrategy.NotificationHero);
    }

    [Fact]
    public void The_template_hands_the_window_every_widget_it_names()
    {
        using var h = new StrategyHost();
        var w = h.Window;
        var missing = new List<string>();
        // DeclaredOnly leaves out inherited fields, so only what the window itself declares is
        // checked.
        foreach (var f in typeof(UIWindowLobbyStrategy).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
        {
            var v = f.GetValue(w);
            // The field's declared type decides, because a null value has no type to test.
            if (typeof(EngineObject).IsAssignableFrom(f.FieldType))
            {
                if ((EngineObject?)v == null) missing.Add(f.Name);
            }
            else if (v is Array a)
            {
                for (int i = 0; i < a.Length; i++)
                    if (a.GetValue(i) as EngineObject == null) missing.Add($"{f.Name}[{i}]");
            }
        }
        // Names are gathered first and asserted once, so a failure lists the missing widgets
        // together.
        Assert.Empty(missing);
        Assert.DoesNotContain(null, w.CaptionLabels);
        Assert.Equal(LobbyStrategyNodes.Captions.Count, w.CaptionLabels.Count);
    }
}
