using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class CardsAutoPlayTests
{
    private static readonly string[] SupportKinds =
        [.. new[] { eSupportType.INFANTRY, eSupportType.TRUCK, eSupportType.TANK, eSupportType.HELICOPTER, eSupportType.FIGHTER }.Select(k => k.ToString())];

    [Fact]
    public void The_scripted_player_of_a_late_operation_plays_cards_of_every_support_kind()
    {
        using var host = BattleRun.Open(eModeType.Delta, stage: 20, seed: 1, playOn: true);
        // five-card chains come together by chance: a few minutes of deals (one each 3 s) usually do,
        // ten minutes always should
        host.StepUntil(() => SupportKinds.All(BattleTally.CardsPlayed.ContainsKey), 10 * BattleRun.OneMinute);
        var played = host.Report().CardsPlayed;
        foreach (var kind in SupportKinds)
            Assert.True(played.ContainsKey(kind), $"no {kind} card was played: {played}");
        Assert.Contains(nameof(SkillLayoutItem.eCardType.BULLET), played.Keys);
    }
}
