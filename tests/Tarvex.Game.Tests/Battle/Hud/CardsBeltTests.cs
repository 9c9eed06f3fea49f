/*
 * Checks the card belt's dealing clock, slot positions, slides, switches and tutorial hooks. Each
 * test opens a battle through CardsHost with automatic dealing off, then either deals chosen cards
 * or sets IsUpdate to let the belt deal by itself. Time passes only when the host is stepped, at
 * 30 frames a second, so the intervals are checked as frame counts. Calls that create or play
 * cards outside a step are wrapped in MakeCurrent.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using K = Tarvex.SkillLayoutItem.eCardType;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class CardsBeltTests
{
    [Theory]
    [InlineData(false, UIWindowGameSkill.DealInterval)]
    [InlineData(true, UIWindowGameSkill.FuryDealInterval)]
    public void A_card_is_dealt_every_three_seconds_and_every_0_8_seconds_in_fury(bool fury, float interval)
    {
        using var host = CardsHost.Open();
        if (fury) USER.FuryGage = GlobalType.FuryMaxGage;
        // Starts the clock from zero, so time counted while the battle opened does not shorten the
        // first interval.
        CardsHost.Belt.UpdateCardSpwanTime = 0f;
        UIWindowGameSkill.IsUpdate = true;
        // 3 s are 90 frames of 1/30 s and 0.8 s are 24; summed thirds may fall a hair short, so one more may be needed
        int expected = (int)MathF.Round(interval * 30f);
        // The second card shows that the clock starts over after a deal.
        for (int card = 1; card <= 2; card++)
        {
            int frames = 0;
            // The bound ends the loop if no card comes; the count is then expected + 2 and fails
            // the range check below.
            while (CardsHost.Cards.Count < card && frames <= expected + 1)
            {
                host.Step();
                frames++;
            }
            Assert.InRange(frames, expected, expected + 1);
        }
    }

    [Fact]
    public void A_full_belt_deals_nothing_and_after_a_use_the_next_card_comes_a_whole_interval_later()
    {
        using var host = CardsHost.Open();
        // Six cards fill the belt. Only the two bullets are neighbours of one kind, so the tap on
        // slot 0 takes out exactly those two and leaves four.
        host.Deal(K.BULLET, K.BULLET, K.GRENADE, K.BAMBOO, K.SUPPORT, K.BAMBOO);
        UIWindowGameSkill.IsUpdate = true;
        // four intervals' worth of frames: a belt with room would have been dealt to
        host.Step(4 * 90);
        Assert.Equal(6, CardsHost.Cards.Count);
        // The clock stands still on a full belt, so no saved-up time can deal a card the moment
        // room appears.
        Assert.Equal(0f, CardsHost.Belt.UpdateCardSpwanTime);

        host.Click(CardsHost.Cards[0]);
        Assert.Equal(4, CardsHost.Cards.Count);
        // the tap's release frame already counts towards the next card; 88 more frames stay below 3 s
        host.Step(88);
        Assert.Equal(4, CardsHost.Cards.Count);
        // Release frame plus 88 makes 89 frames, or 2.97 s; the card is due on the 90th or, with
        // rounding, the 91st.
        Assert.True(host.StepUntil(() => CardsHost.Cards.Count == 5, maxFrames: 3));
    }

    [Fact]
    public void A_700_pixel_view_puts_slot_0_at_587_and_slot_5_at_37_and_a_new_card_slides_in_from_minus_120()
    {
        using var host = CardsHost.Open();
        var belt = CardsHost.Belt;
        Assert.Equal(700f, belt.ViewWidth);
        Assert.Equal(587f, belt.SlotX(0));
        // Slots run from right to left, 110 pixels apart: 587 - 5 × 110 = 37.
        Assert.Equal(37f, belt.SlotX(5));

        // Created directly, because Deal waits until the card has landed and the starting position
        // could no longer be read.
        using (host.Runtime.MakeCurrent()) UIWindowGameSkill.CreateSkillItem(K.BULLET);
        var card = CardsHost.Cards[0];
        Assert.Equal(-120f, card.Transform.LocalPosition.X);
        // (587 + 120) / 700 × 0.3 s = 0.303 s: nine frames (0.3 s) still slide, the tenth lands
        host.Step(9);
        Assert.True(card.IsMove);
        Assert.True(host.StepUntil(() => !card.IsMove, maxFrames: 2));
        Assert.Equal(587f, card.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_switched_off_belt_greys_its_cards_and_ignores_their_taps_until_it_is_switched_on()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET);
        var card = CardsHost.Cards[0];
        using (host.Runtime.MakeCurrent()) UIWindowGameSkill.EnableControl(false);
        host.Click(card);
        Assert.Single(CardsHost.Cards);
        Assert.NotEqual(Color.White, card.Sprite!.Color);

        using (host.Runtime.MakeCurrent()) UIWindowGameSkill.EnableControl(true);
        Assert.Equal(Color.White, card.Sprite!.Color);
        host.Click(card);
        Assert.Empty(CardsHost.Cards);
    }

    [Fact]
    public void The_test_control_forces_its_kind_on_every_card_until_stepped_back_to_random()
    {
        using var host = CardsHost.Open();
        var belt = CardsHost.Belt;
        // NONE → BULLET → GRENADE → BAMBOO → HERO → SUPPORT: five steps
        for (int i = 0; i < 5; i++) belt.ChangeCardType(null);
        Assert.Equal(K.SUPPORT, UIWindowGameSkill.CurSpawnCardType);
        using (host.Runtime.MakeCurrent())
        {
            // No kind is passed here, so the forced kind decides what is dealt.
            belt.CreateSkillItem();
            belt.CreateSkillItem();
        }
        Assert.All(CardsHost.Cards, c => Assert.Equal(K.SUPPORT, c.CardType));
        // The sixth step wraps round from SUPPORT to NONE, which means random again.
        belt.ChangeCardType(null);
        Assert.Equal(K.NONE, UIWindowGameSkill.CurSpawnCardType);
    }

    [Fact]
    public void The_tutorial_deals_and_plays_cards_itself_and_its_card_lock_holds_taps()
    {
        using var host = CardsHost.Open();
        using (host.Runtime.MakeCurrent())
        {
            Assert.True(UIWindowGameSkill.IsEmpty);
            UIWindowGameSkill.CreateSkillItem(K.BULLET);
            Assert.False(UIWindowGameSkill.IsEmpty);
        }
        // Lets the card come to rest, so that the tap is aimed at a card in its slot.
        host.Settle();
        TutorialFlags.Enable = true;
        TutorialFlags.LockCard = true;
        host.Click(CardsHost.Cards[0]);
        Assert.Single(CardsHost.Cards);
        TutorialFlags.LockCard = false;
        // Plays the card by code, without any tap, while the tutorial is still on.
        using (host.Runtime.MakeCurrent()) UIWindowGameSkill.UseSkillItem();
        Assert.Empty(CardsHost.Cards);
        using (host.Runtime.MakeCurrent()) Assert.True(UIWindowGameSkill.IsEmpty);
    }

    [Fact]
    public void A_tutorial_support_chain_calls_the_tutorial_unit_free_at_the_normal_grade()
    {
        using var host = CardsHost.Open();
        TutorialFlags.Enable = true;
        string id = TutorialFlags.TutorialUnits[(int)eSupportType.TRUCK];
        long bay = USER.Record.Bay;
        host.Deal(K.SUPPORT, K.SUPPORT);
        host.Click(CardsHost.Cards[0]);
        // Single demands exactly one such ally on the field, so it also fails if the chain hires
        // one for each card.
        var hired = Assert.Single(ObjectManager.INSTANCE!.CharList, c => c.IsAlly && c.STRIndex == id);
        Assert.Equal(eCharGradeType.Normal, hired.GradeType);
        // The tutorial's hire costs nothing: the balance is the one read before the deal.
        Assert.Equal(bay, USER.Record.Bay);
    }

    [Theory]
    // 0.3 s: nine frames slide, the tenth lands; a negative time is taken as its size; none lands at once
    [InlineData(0.3f, 10)]
    [InlineData(-0.3f, 10)]
    [InlineData(0f, 0)]
    public void A_slide_lands_on_its_end_after_its_time_and_calls_its_end_once(float time, int frames)
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET);
        var card = CardsHost.Cards[0];
        int ends = 0;
        card.Move(587f, 37f, time, _ => ends++);
        // With a time of 0 no frame is stepped, so Move itself must already have placed the card
        // and called its end.
        if (frames > 0)
        {
            // Stops one frame short of landing to show that the end is not called early.
            host.Step(frames - 1);
            Assert.Equal(0, ends);
            Assert.InRange(card.Transform.LocalPosition.X, 37f, 587f);
            host.Step();
        }
        Assert.Equal(1, ends);
        Assert.Equal(37f, card.Transform.LocalPosition.X);
        Assert.False(card.IsMove);
    }

    [Fact]
    public void A_restarted_battle_opens_an_empty_belt_that_deals_again()
    {
        using var host = CardsHost.Open();
        host.Deal(K.BULLET, K.GRENADE);
        int loads = 0;
        // Subscribed before the restart, so the load that it triggers is counted.
        host.Runtime.Scenes.SceneLoaded += s => { if (s.Name == BattleRun.GameScene) loads++; };
        using (host.Runtime.MakeCurrent()) GameMain.INSTANCE!.Restart();
        Assert.True(host.StepUntil(() => loads == 1, 30 * 5));
        // the old battle's windows go at the end of the frame that opened the new one
        host.Step();
        // Open had switched dealing off, so the new battle must have switched it on again.
        Assert.True(UIWindowGameSkill.IsUpdate);
        Assert.Empty(CardsHost.Cards);
        // one deal interval: 90 frames and one for the summed thirds
        Assert.True(host.StepUntil(() => CardsHost.Cards.Count == 1, 91));
    }
}
