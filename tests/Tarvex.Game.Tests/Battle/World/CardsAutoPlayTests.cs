using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class CardsAutoPlayTests
{
    [Fact]
    public void The_scripted_player_of_a_late_operation_plays_cards_of_every_support_kind()
    {
        using var host = BattleRun.Open(eModeType.Delta, stage: 20, seed: 1, playOn: true);
        // three minutes of play: enough deals (one each 3 s) for five-card chains to come together
        host.Step(3 * BattleRun.OneMinute);
        var played = host.Report().CardsPlayed;
        foreach (var kind in new[] { eSupportType.INFANTRY, eSupportType.TRUCK, eSupportType.TANK, eSupportType.HELICOPTER, eSupportType.FIGHTER })
            Assert.True(played.ContainsKey(kind.ToString()), $"no {kind} card was played: {string.Join(", ", played.Select(p => $"{p.Key}={p.Value}"))}");
        Assert.Contains(nameof(SkillLayoutItem.eCardType.BULLET), played.Keys);
    }
}
