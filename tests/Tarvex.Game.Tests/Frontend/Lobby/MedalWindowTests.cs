/*
 * Checks the cards of the medals window: paying a reward, its flash and message, the stars, and
 * the texts for gained and missing medals. A test prepares the record through MedalHost, calls
 * ShowMedals to build the list, and then inspects or clicks a card. Switching a tab rebuilds the
 * list, so cards are fetched again after it. Expected texts are put together from the same string
 * table the game uses, with the record left in its starting language.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class MedalWindowTests : IDisposable
{
    private readonly MedalHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>Frames of the reward flash before the message: 0.2 s at 30 frames a second.</summary>
    private static readonly int RewardActionFrames = (int)MathF.Round(MedalLayoutItem.RewardActionWait * 30f);

    /// <summary>
    /// Tests with values to show pass the result on to STRING.Format, which fills the placeholders.
    /// </summary>
    private static string Text(string key) => STRING.GET(key, "{0}");

    /// <summary>
    /// Row and key differ on purpose: row 0 holds key 2 and row 1 holds key 7. Paying by row number
    /// would give the wrong amount and mark the wrong medal as done.
    /// </summary>
    [Theory]
    // the gained tab lists Beo's medal (key 2) then the quartermaster's (key 7)
    [InlineData(0, 2, 1_000_000_000L)]
    [InlineData(1, 7, 15_000_000_000L)]
    public void A_reward_taken_in_the_gained_tab_pays_that_rows_medal_once_for_a_double_press(int row, int key, long paid)
    {
        MedalHost.GainHero("beo");
        MedalHost.BuyEveryUnit();
        var w = _h.ShowMedals();
        _h.Tab(w.ToggleGain!);
        Assert.Equal(["beo", "rhinos"], w.MedalInfoList.Select(m => m.CharStringIndex));
        long before = MedalHost.Record.Bay;
        // Counted after the window is built and the tab switched, so that just the saving done by
        // the reward is measured.
        int saves = _h.Saves;

        var card = _h.Card(row);
        _h.Host.Click(card.RewardBtn!);
        // the second press lands where the button was, and a press by code finds the reward taken
        _h.Host.Click(card.RewardBtn!);
        // Calling the handler directly gets past the hidden button, so the record of taken rewards
        // has to stop a second payment.
        card.OnReward();

        Assert.Equal(before + paid, MedalHost.Record.Bay);
        Assert.Equal([key], MedalHost.Record.MedalRewardDone);
        Assert.Equal(saves + 1, _h.Saves);
        Assert.False(card.RewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_taken_reward_flashes_the_card_then_tells_the_amount_and_the_card_shows_it_done_after_a_rebuild()
    {
        // The level is set before the window is shown because the card takes its status when the
        // list is built.
        MedalHost.GainHero("pan");
        var w = _h.ShowMedals();
        var card = _h.Card("pan");
        Assert.Equal(MedalLayoutItem.eMedalStatus.Reward, card.CurStatus);
        Assert.Equal(MedalLayoutItem.BenefitsRewardY, card.Benefits!.Transform.LocalPosition.Y);
        Assert.Equal("1000000000" + MedalLayoutItem.RewardBtnSuffix, card.RewardBtnLabel!.Text);

        _h.Host.Click(card.RewardBtn!);
        Assert.True(card.Blink!.GameObject.ActiveSelf);
        // The flash takes 0.2 × 30 = 6 frames; two more are allowed for the message to open.
        Assert.True(_h.Host.StepUntil(() => MESSAGE.IsShow, RewardActionFrames + 2));
        Assert.False(card.Blink.GameObject.ActiveSelf);
        Assert.Equal(MedalLayoutItem.BenefitsY, card.Benefits.Transform.LocalPosition.Y);
        var message = UIWindowManager.INSTANCE!.FindWindow<UIWindowMessage>()!;
        // The bytes 255, 120, 0 are the orange ff7800 that the reward texts use for money.
        string amount = Util.GetBayString(1_000_000_000L, eLanguageType.KOR, Color.FromBytes(255, 120, 0, 255));
        Assert.Equal(STRING.Format(Text("text_msg_reward_result"), amount), message.Text!.Text);

        _h.Host.Click(message.OKBtn!);
        Assert.False(MESSAGE.IsShow);
        // The rebuild makes the card read the record again, where the reward is now marked as
        // taken.
        _h.Tab(w.ToggleGain!);
        Assert.Equal(MedalLayoutItem.eMedalStatus.Done, _h.Card("pan").CurStatus);
        Assert.False(_h.Card("pan").RewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reward_of_a_medal_not_gained_is_not_paid()
    {
        _h.ShowMedals();
        var card = _h.Card("pan");
        long before = MedalHost.Record.Bay;
        // The button is hidden on this card, so the handler is called directly to show that it
        // checks the medal itself.
        card.OnReward();
        Assert.Equal(before, MedalHost.Record.Bay);
        Assert.Empty(MedalHost.Record.MedalRewardDone);
        Assert.False(card.RewardBtn!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Star i of n stands at (i - (n - 1) / 2) × 40, so two stars are at -20 and 20 and three at
    /// -40, 0 and 40. Being gained changes the colour and not the place.
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { 0f })]
    [InlineData(2, false, new[] { -20f, 20f })]
    [InlineData(3, true, new[] { -40f, 0f, 40f })]
    [InlineData(3, false, new[] { -40f, 0f, 40f })]
    public void Stars_stand_centred_forty_apart_yellow_when_gained_and_grey_otherwise(int count, bool gained, float[] xs)
    {
        _h.ShowMedals();
        var card = _h.Card(0);
        card.UpdateStar(count, gained);
        for (int i = 0; i < card.Stars.Length; i++)
        {
            Assert.Equal(i < count, card.Stars[i].GameObject.ActiveSelf);
            // Hidden stars have no expected position, and reading xs for them would run past its
            // end.
            if (i >= count) continue;
            Assert.Equal(xs[i], card.Stars[i].Transform.LocalPosition.X);
            Assert.Equal(gained ? MedalLayoutItem.StarYellow : MedalLayoutItem.StarGray, card.StarImgs[i].SpriteName);
        }
    }

    [Fact]
    public void The_generals_three_stars_are_grey_until_every_hero_is_at_the_cap_and_yellow_after()
    {
        _h.ShowMedals();
        Assert.All(_h.Card("lyon").StarImgs, s => Assert.Equal(MedalLayoutItem.StarGray, s.SpriteName));
        foreach (var hero in MedalHost.Heroes) MedalHost.GainHero(hero);
        // The gained tab lists the general's medal once the six heroes are at the cap, so finding
        // the card here also proves that it counts as gained.
        _h.Tab(MedalHost.Medals.ToggleGain!);
        var lyon = _h.Card("lyon");
        Assert.Equal([-40f, 0f, 40f], lyon.Stars.Select(s => s.Transform.LocalPosition.X));
        Assert.All(lyon.StarImgs, s => Assert.Equal(MedalLayoutItem.StarYellow, s.SpriteName));
    }

    [Fact]
    public void A_medal_without_insurance_hire_sale_or_magazine_shows_only_the_two_star_marks_as_its_benefits()
    {
        _h.ShowMedals();
        var card = _h.Card(0);
        // A made-up medal with money but no benefit leaves nothing between the marks "* " and "
        // *", hence the two spaces. The table's medal after it has one benefit, a hire sale of 3.
        card.SetInfo(new MedalInfo { Index = 99, CharStringIndex = "pan", MedalType = eMedalType.Hero, StarCount = 1, RewardClass = "text_medal_class_hero", RewardBay = 5 });
        Assert.Equal("*  *", card.Benefits!.Text);

        card.SetInfo(MEDALINFO.GetInfo("rhinos"));
        Assert.Equal("* " + STRING.Format(Text("text_medal_reward_hire_sale"), 3) + " *", card.Benefits.Text);
    }

    [Fact]
    public void The_reward_text_lists_the_money_the_benefits_and_last_the_rank()
    {
        _h.ShowMedals();
        var reward = _h.Card("lyon").Reward!.Text;
        string bay = Util.GetBayString(1_000_000_000_000L, eLanguageType.KOR, Color.FromBytes(255, 120, 0, 255));
        // The parts are joined by line breaks in a fixed order, and the benefit in the middle is
        // one magazine.
        Assert.Equal(
            STRING.Format(Text("text_medal_reward_bay"), bay) + "\n" + STRING.Format(Text("text_medal_reward_catrige"), 1) + "\n" + Text("text_medal_class_lyon"),
            reward);
    }

    [Theory]
    [InlineData("pan", 26, 7)]
    [InlineData("cate", 3, 0)]
    public void A_heros_card_describes_that_heros_own_kill_and_clear_counts(string hero, int kills, int clears)
    {
        // Get hands out the record's own counts, so writing to them is enough, provided it happens
        // before the cards are built.
        var own = MedalHost.Record.userMedalAchievements.Get(hero);
        own.Kill = kills;
        own.Clear = clears;
        // another hero's counts must not show on this card
        var other = MedalHost.Record.userMedalAchievements.Get("boomer");
        other.Kill = 500;
        other.Clear = 50;
        _h.ShowMedals();
        Assert.Equal(STRING.Format(Text("text_ui_medal_achievements"), kills, clears), _h.Card(hero).Desc!.Text);
    }

    [Fact]
    public void A_gained_card_shows_its_description_in_colour_and_a_card_not_gained_its_condition_in_grey()
    {
        MedalHost.GainHero("pan");
        _h.ShowMedals();
        var pan = _h.Card("pan");
        // Complete and Normal are two halves of the card, and one of them is on at a time:
        // Complete for a gained medal, Normal for one still to be earned.
        Assert.True(pan.Complete!.GameObject.ActiveSelf);
        Assert.False(pan.Normal!.GameObject.ActiveSelf);
        Assert.Equal(Text("text_char_info_name_pan_lv10"), pan.Name!.Text);
        var cate = _h.Card("cate");
        Assert.False(cate.Complete!.GameObject.ActiveSelf);
        Assert.True(cate.Normal!.GameObject.ActiveSelf);
        Assert.Equal(Text("text_char_info_name_cate"), cate.Name!.Text);
        Assert.Equal(STRING.Format(Text("text_medal_condition_levelup10"), Text("text_char_info_name_cate")), cate.Condition!.Text);
        // A missing medal keeps its own picture; the Grey flag, not another sprite, makes it look
        // locked.
        Assert.Equal(LobbyMedalNodes.MedalPrefix + "cate", cate.Img!.SpriteName);
        Assert.False(pan.BG!.Grey);
        Assert.False(pan.Img!.Grey);
        Assert.True(cate.BG!.Grey);
        Assert.True(cate.Img.Grey);
    }
}
