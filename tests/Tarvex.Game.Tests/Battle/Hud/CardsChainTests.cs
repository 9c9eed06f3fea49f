/*
 * Checks how neighbouring cards of one kind link into chains and what playing a chain does:
 * ammunition, a hired truck or an air strike. Most tests deal a fixed row through CardsHost, tap
 * one card and compare the belt, the hero, the player's balance and BattleTally with values read
 * before the tap. Pure rules, such as card weights, hire price and captions, are checked through
 * SkillLayoutItem's static functions without opening a battle.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using K = Tarvex.SkillLayoutItem.eCardType;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class CardsChainTests
{
    [Theory]
    [InlineData(1, 0, 0, 25f, 0f, 25f)]
    // stage 11: s = 2, so 25 − 2 × 0.6666667 for each plain kind and 25 + 4 for support
    [InlineData(11, 0, 0, 23.666666f, 0f, 29f)]
    [InlineData(1, 23, 0, 24.75f, 1f, 24.75f)]
    public void Card_kinds_are_weighted_by_the_operation_and_the_hero_call(int stage, int heroIndex, int heroEvent, float plain, float hero, float support)
    {
        var w = SkillLayoutItem.CardWeights(stage, heroIndex, heroEvent);
        // The order is the three plain kinds, hero, support. The total stays 100: at stage 11 the
        // 4 that support gains is taken from the plain kinds, 3 × 1.333, and a hero weight of 1
        // takes 0.25 from each of the other four.
        Assert.Equal([plain, plain, plain, hero, support], w, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(100f, w.Sum(), 3);
    }

    [Fact]
    public void Three_bullet_cards_make_a_full_chain_and_a_fourth_starts_a_new_one()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET, K.BULLET, K.BULLET, K.BULLET);
        // Each card reports the length of its own chain, so a chain of three reads 3, 3, 3.
        Assert.Equal([3, 3, 3, 1], CardsHost.ChainLengths);
        var cards = CardsHost.Cards;
        Assert.True(cards[0].IsMax);
        Assert.Same(cards[1], cards[0].NextLinkItem);
        Assert.Null(cards[3].PreLinkItem);
        // The link mark is off on a card that stands alone.
        Assert.False(cards[3].LinkSprite!.GameObject.ActiveSelf);
        Assert.True(cards[2].LinkSprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_middle_card_plays_the_whole_chain_once()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET, K.BULLET, K.BULLET);
        var hero = ObjectManager.MAIN!;
        int before = hero.DefaultCartrigeBulletCount;
        // Worked out for three cards with the game's own formula, so the test checks that the tap
        // pays it once, not what the formula gives.
        int gain = MainChar.ChargeBulletCount(3, PlayData.INSTANCE!.AddSkillMagUp);
        host.Click(CardsHost.Cards[1]);
        Assert.Empty(CardsHost.Cards);
        Assert.Equal(before + gain, hero.DefaultCartrigeBulletCount);
        // The tally counts a played chain once, not once for each card.
        Assert.Equal(1, BattleTally.CardsPlayed[nameof(K.BULLET)]);
    }

    [Fact]
    public void Taking_a_chain_out_of_the_middle_closes_the_gap_and_links_the_neighbours()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BAMBOO, K.BULLET, K.BULLET, K.BAMBOO);
        Assert.Equal([1, 2, 2, 1], CardsHost.ChainLengths);
        host.Click(CardsHost.Cards[2]);
        // The last card has to slide from slot 3 to slot 1, at 587 - 110 = 477, before its
        // position can be compared.
        host.Settle();
        Assert.Equal([2, 2], CardsHost.ChainLengths);
        Assert.Equal([587f, 477f], CardsHost.Cards.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal([0, 1], CardsHost.Cards.Select(c => c.Index));
    }

    [Fact]
    public void Five_linked_support_cards_add_one_air_strike_half_a_second_later_and_ignore_taps_meanwhile()
    {
        using var host = CardsHost.Open();
        var pd = PlayData.INSTANCE!;
        pd.CurStageEvent = null;
        pd.AddSupportCardCount = 4;
        int charges = USER.Record.FireCount;
        long bay = USER.Record.Bay;
        host.Deal(K.SUPPORT, K.SUPPORT, K.SUPPORT, K.SUPPORT, K.SUPPORT);
        // The full chain locks by itself, before any tap.
        Assert.All(CardsHost.Cards, c => Assert.True(c.Lock));

        // a tap takes two frames; 0.5 s are 15
        host.Click(CardsHost.Cards[0]);
        Assert.Equal(5, CardsHost.Cards.Count);
        Assert.True(host.StepUntil(() => CardsHost.Cards.Count == 0, maxFrames: 15));
        Assert.Equal(charges + 1, USER.Record.FireCount);
        // The air strike is free; only the charge count changes.
        Assert.Equal(bay, USER.Record.Bay);
        Assert.Equal(1, BattleTally.CardsPlayed[nameof(eSupportType.FIGHTER)]);
        // Another second shows that the charge is not added again.
        host.Step(30);
        Assert.Equal(charges + 1, USER.Record.FireCount);
    }

    /// <summary>
    /// The rate is a percentage: 1000 less 3 % is 970. Half of 5 is 2.5 and goes down to 2, half of
    /// 7 is 3.5 and goes up to 4.
    /// </summary>
    [Theory]
    [InlineData(1000L, 3f, 970L)]
    [InlineData(1000L, 0f, 1000L)]
    // halves go to the even neighbour
    [InlineData(5L, 50f, 2L)]
    [InlineData(7L, 50f, 4L)]
    public void The_hire_price_loses_the_discount_rounded_half_to_even(long price, float rate, long paid)
        => Assert.Equal(paid, SkillLayoutItem.HirePrice(price, rate));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_two_card_support_chain_hires_the_truck_at_the_discount_or_floats_a_refusal(bool rich)
    {
        using var host = CardsHost.Open();
        var pd = PlayData.INSTANCE!;
        pd.HireSaleRate = 3f;
        var row = CHARINFO.GetInfo(USER.Record.SelectedUnits[eSupportType.TRUCK])!;
        long price = SkillLayoutItem.HirePrice(row.HirePrice, 3f);
        // One short of the discounted price is the largest balance that must still be refused.
        USER.Record.Bay = rich ? price * 2 : price - 1;
        long bay = USER.Record.Bay;
        // Counted beforehand, so trucks already on the field do not pass for the hired one.
        int trucks = ObjectManager.INSTANCE!.CharList.Count(c => c.IsAlly && c.STRIndex == row.StringIndex);
        host.Deal(K.SUPPORT, K.SUPPORT);

        host.Click(CardsHost.Cards[1]);

        // The cards are spent even when the hire is refused, and the tally below counts the chain
        // in both cases.
        Assert.Empty(CardsHost.Cards);
        int hired = ObjectManager.INSTANCE!.CharList.Count(c => c.IsAlly && c.STRIndex == row.StringIndex) - trucks;
        Assert.Equal(rich ? 1 : 0, hired);
        Assert.Equal(rich ? bay - price : bay, USER.Record.Bay);
        Assert.Equal(rich ? price : 0m, pd.TotalHireBay);
        bool refused = EngineObject.FindObjectsOfType<UITextDelayEffect>()
            .Any(e => e.myLabel != null && e.myLabel.Text == STRING.GET(SkillLayoutItem.NotEnoughBayKey, "{0}"));
        Assert.Equal(!rich, refused);
        Assert.Equal(1, BattleTally.CardsPlayed[nameof(eSupportType.TRUCK)]);
    }

    [Fact]
    public void A_used_card_leaves_a_flash_that_ends_as_a_one_pixel_line_three_times_as_tall()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET);
        host.Hold(host.ScreenCentre(CardsHost.Cards[0]));
        host.Release(host.ScreenCentre(CardsHost.Cards[0]));
        var flash = EngineObject.FindObjectOfType<SkillItemEffect>();
        Assert.NotNull(flash);
        // Read now, because the flash is gone by the time the width is needed.
        float w = flash.Sprite!.Width;
        var last = flash.Transform.LocalScale;
        // 0.2 s are 6 frames; the manager lets it go on the step after
        for (int i = 0; i < 10 && flash != null; i++)
        {
            // Taken before each step, so the last value outlives the flash. The variable is never
            // reassigned: the loop ends because the engine's comparison treats a destroyed object
            // as null.
            last = flash.Transform.LocalScale;
            host.Step();
        }
        Assert.True(flash == null, "the flash did not end");
        // A scale of 1 / w on a sprite w pixels wide leaves one pixel.
        Assert.Equal(1f / w, last.X, 4);
        Assert.Equal(3f, last.Y, 4);
    }

    [Fact]
    public void Captions_from_the_table_show_in_english_in_an_english_game_and_others_unchanged()
    {
        Assert.Equal("ammunition", SkillLayoutItem.ReplaceCaption("탄약", eLanguageType.ENG));
        Assert.Equal("First aid kit", SkillLayoutItem.ReplaceCaption("구급상자", eLanguageType.ENG));
        Assert.Equal("Call DPV", SkillLayoutItem.ReplaceCaption("Call DPV", eLanguageType.ENG));
        Assert.Equal("탄약", SkillLayoutItem.ReplaceCaption("탄약", eLanguageType.KOR));
    }

    [Fact]
    public void A_chain_that_grows_blinks_and_a_redraw_of_an_unchanged_chain_does_not()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET, K.BULLET);
        // the blink runs 0.5 s: 15 frames, and a few more for its end
        host.Step(20);
        Assert.All(CardsHost.Cards, c => Assert.False(c.Blink!.GameObject.ActiveSelf));
        // Links the same two cards again; their chain length stays 2, so nothing may blink.
        CardsHost.Belt.ApplyAllItemLink();
        Assert.All(CardsHost.Cards, c => Assert.False(c.Blink!.GameObject.ActiveSelf));
        host.Deal(K.BULLET);
        // The third card slides (367 + 120) / 700 × 0.3 s = 0.21 s, about seven frames, so a
        // 15-frame blink is still lit when Deal returns.
        Assert.All(CardsHost.Cards, c => Assert.True(c.Blink!.GameObject.ActiveSelf));
    }
}
