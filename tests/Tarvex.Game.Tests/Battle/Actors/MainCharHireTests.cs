/*
 * Uses a hero card in a running battle: the host is stepped until the main character has started,
 * the card is played with one to three links, and the balance, the hire total and the character
 * list are read back.
 */
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class MainCharHireTests
{
    [Theory]
    [InlineData(1, eCharGradeType.Normal)]
    [InlineData(2, eCharGradeType.A)]
    [InlineData(3, eCharGradeType.S)]
    public void A_hero_card_hires_at_the_full_price_without_a_balance_check_at_the_grade_of_its_links(int links, eCharGradeType grade)
    {
        using var host = FieldHost.Open(stage: 1);
        Assert.True(host.StepUntil(() => FieldHost.Main.Started, 30 * 20));
        var hero = ObjectManager.MAIN!;
        var row = CHARINFO.GetInfo("rico")!;
        // An empty balance makes the missing check visible: the hire must still succeed and leave
        // minus the row's price.
        USER.Record.Bay = 0;

        Assert.Equal(0, hero.UseSkill(SkillLayoutItem.eCardType.HERO, links, row.Index));

        Assert.Equal(-row.HirePrice, USER.Record.Bay);
        Assert.Equal(row.HirePrice, PlayData.INSTANCE!.TotalHireBay);
        var hired = Assert.Single(ObjectManager.INSTANCE!.CharList, c => c.IsHero && c.STRIndex == "rico");
        Assert.True(hired.IsAlly);
        Assert.Equal(grade, hired.GradeType);
    }
}
