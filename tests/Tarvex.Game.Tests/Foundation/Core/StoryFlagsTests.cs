/*
 * Checks the starting state of the story and tutorial flags, and the unit that each tutorial card
 * calls. The flags are reached through static members but belong to the current run, so a new host
 * must see them off whatever the previous one set.
 */
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Foundation.Core;

public sealed class StoryFlagsTests
{
    [Fact]
    public void A_new_run_starts_with_every_story_flag_off_and_one_run_does_not_see_another()
    {
        // The first host is disposed before the second is made, so this covers runs that follow
        // one another; flags left on here must not reach the next.
        using (var first = FoundationHost.WithScene())
        {
            Assert.False(TutorialFlags.Enable);
            Assert.False(TutorialFlags.Briefing);
            Assert.False(TutorialFlags.LockCard);
            Assert.False(StoryFlags.ScenarioPlaying);
            Assert.False(StoryFlags.EventGroupPlaying);
            TutorialFlags.Enable = true;
            TutorialFlags.Briefing = true;
            StoryFlags.ScenarioPlaying = true;
            Assert.True(TutorialFlags.Enable);
        }
        using var second = FoundationHost.WithScene();
        Assert.False(TutorialFlags.Enable);
        Assert.False(TutorialFlags.Briefing);
        Assert.False(StoryFlags.ScenarioPlaying);
    }

    /// <summary>
    /// TutorialUnits is indexed by the numeric value of eSupportType, so reordering the enum or the
    /// array alone would give cards the wrong unit. For example, the TANK position must hold m1a1.
    /// </summary>
    [Theory]
    [InlineData(eSupportType.INFANTRY, "cat_04")]
    [InlineData(eSupportType.TRUCK, "hmmwv")]
    [InlineData(eSupportType.TANK, "m1a1")]
    [InlineData(eSupportType.HELICOPTER, "uh60")]
    [InlineData(eSupportType.FIGHTER, "f22")]
    [InlineData(eSupportType.HERO, "")]
    public void The_tutorial_cards_call_their_own_units(eSupportType type, string id)
        => Assert.Equal(id, TutorialFlags.TutorialUnits[(int)type]);
}
