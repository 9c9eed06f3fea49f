/*
 * Validates the campaign data across tables: stages against maps, layers, characters, boss
 * patterns and the second campaign's replacements. The constructor registers and loads the real
 * tables, and the tests then read them through the static lookups. Some answers depend on
 * USER.Record, such as the selected mode, the easy flag and the cleared stage, so those tests set
 * it before they ask.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

/// <summary>The shipped operations, maps and bosses hold together the way the battle and the lobby read them.</summary>
public sealed class StageCampaignContentTests : IDisposable
{
    private readonly StageHost _s = new();

    public StageCampaignContentTests()
    {
        GameResources.RegisterData(_s.Host.Runtime);
        DataManager.Create();
    }

    public void Dispose() => _s.Dispose();

    private static List<StageInfo> Stages => STAGEINFO.GetTable()!.DataList;

    [Fact]
    public void Thirty_eight_operations_with_lists_read_position_by_position()
    {
        Assert.Empty(_s.Host.ErrorLines());
        // Indexes must run from 1 to 38 in table order without gaps, so the first element of the
        // list is operation 1.
        Assert.Equal(Enumerable.Range(1, 38), Stages.Select(s => s.Index));
        Assert.All(Stages, s =>
        {
            Assert.NotEmpty(s.EnemyIndexArray);
            // Enemy, rate and cooldown lists are read by shared position, so a shorter one would
            // leave an enemy without its values. The support list and its counts pair up likewise.
            Assert.Equal(s.EnemyIndexArray.Count, s.EnemyRateArray.Count);
            Assert.Equal(s.EnemyIndexArray.Count, s.EnemyCoolTimeArray.Count);
            Assert.Equal(s.EnemyIndexArray.Count, s.EnemyIndexArray.Distinct().Count());
            Assert.Equal(s.SupportUnitArray.Count, s.SupportUnitCountArray.Count);
            Assert.True(s.SpawnTimeMin > 0 && s.SpawnTimeMin <= s.SpawnTimeMax);
        });
    }

    [Fact]
    public void Every_map_a_battle_can_load_has_a_width_and_layers_on_known_draw_layers()
    {
        // The three appended maps are added by hand so that they are checked even if no stage row
        // names them.
        var maps = Stages.Select(s => s.MapType).Append(eMapType.Village).Append(eMapType.Village02).Append(eMapType.Ruins02).Distinct();
        var layerNames = Enum.GetNames<eSortingLayerType>();
        Assert.All(maps, m =>
        {
            // At exactly 1280 the map is one screen wide and its scroll limit, width less 1280, is
            // zero; anything narrower would make it negative.
            Assert.True(MAPINFO.GetInfo(m)!.Width >= 1280);
            var layers = BGIMAGEINFO.GetInfoList(m);
            Assert.Contains(layers, l => l.Depth == 10);
            // The layer name is kept as text, so a misspelt one would load without complaint and
            // is caught only by comparing it with the enum's names.
            Assert.All(layers, l => Assert.Contains(l.SortingLayer, layerNames));
        });
    }

    [Theory]
    [InlineData(eModeType.Delta, false)]
    [InlineData(eModeType.Delta, true)]
    [InlineData(eModeType.Beo, false)]
    public void Rewards_grow_and_are_amounts_the_operation_list_can_show(eModeType mode, bool easy)
    {
        // Mode and easy flag are set first because the rewards are to be read under that
        // combination.
        USER.Record.SelectedMode = mode;
        USER.Record.IsDeltaEasyMode = easy;
        var rewards = Stages.Select(STAGEINFO.GetRewardBay).ToList();
        // Amounts are whole steps of 10 million: 20,000,000 passes and 25,000,000 fails. The value
        // is passed as the message so a failure shows it.
        Assert.All(rewards, r => Assert.True(r is >= 10_000_000 and <= 150_000_000 && r % 10_000_000 == 0, r.ToString()));
        // Comparing the list with its sorted self allows equal neighbours but no drop. The last
        // two operations are left out of this rule.
        Assert.Equal(rewards.Take(36).Order(), rewards.Take(36));
    }

    [Fact]
    public void Bosses_of_both_campaigns_and_of_the_hunt_have_patterns_with_matching_volley_lists()
    {
        // Stage rows hold a numeric boss key that must first be turned into a string id, whereas
        // the second campaign and the hunt already store string ids.
        var ids = Stages.Select(s => CHARINFO.GetSTRIndex(s.BossIndex))
            .Concat(Stages.Select(s => s.BeoModeBossIndex))
            .Concat(HUNTBOSSDATA.GetTable()!.DataList.Select(h => h.BossIndex))
            .Append("tutorialboss");
        Assert.All(ids, id => Assert.NotNull(BOSSPATTERNDATA.GetInfo(id)));
        Assert.All(BOSSPATTERNDATA.GetTable()!.DataList, p =>
        {
            // Each volley takes its count and delay from the same position, in the normal and the
            // GoBoss lists alike, so all four must be equally long and not empty.
            Assert.NotEmpty(p.ShotCountArray);
            Assert.Equal(p.ShotCountArray.Count, p.ShotDelayArray.Count);
            Assert.Equal(p.ShotCountArray.Count, p.GoBossShotCountArray.Count);
            Assert.Equal(p.ShotCountArray.Count, p.GoBossShotDelayArray.Count);
        });
    }

    [Fact]
    public void First_operation_is_a_gentle_start_and_the_campaign_opens_every_support_rank()
    {
        var first = Stages[0];
        Assert.All(first.EnemyIndexArray.Concat(first.SupportUnitArray), k => Assert.True(CHARINFO.IsCharType(k, eCharType.INFANTRY)));
        Assert.Equal(eCharGradeType.Normal, first.BossGradeType);
        Assert.Equal(0, first.BackupCnt);

        // With all 38 operations cleared, the support count must reach at least the numeric value
        // of FIGHTER, so the check leans on the order of that enum.
        USER.Record.ClearStageIndex = 38;
        Assert.True(STAGEINFO.GetAddSupportCardCount() >= (int)eSupportType.FIGHTER);
        // Nine stage-unlocked support heroes, shown in the lobby's order of unlocks.
        Assert.Equal(9, STAGEINFO.GetUnlockHeroIndexs(eModeType.Delta).Distinct().Count());
    }

    [Fact]
    public void Second_campaign_fights_the_squad_in_place_of_the_goats()
    {
        USER.Record.SelectedMode = eModeType.Beo;
        // Drones keep flying for whichever side: the squad has none of its own to stand in.
        var enemies = Stages.SelectMany(s => s.EnemyIndexArray.Concat(s.SupportUnitArray)).Distinct()
            .Where(k => !CHARINFO.IsCharType(k, eCharType.DRONE)).Select(CHARINFO.GetSTRIndex);
        Assert.All(enemies, id =>
        {
            var change = STAGEENEMYCHANGEDATA.GetInfo(id);
            Assert.NotNull(change);
            Assert.All(change.ChangeDataArray, c => Assert.NotNull(CHARINFO.GetInfo(c)));
        });
        Assert.All(Stages, s => Assert.NotNull(CHARINFO.GetInfo(s.BeoModeBossIndex)));
        Assert.All(HUNTBOSSDATA.GetTable()!.DataList, h => Assert.All(h.SupportUnitArray, u => Assert.NotNull(CHARINFO.GetInfo(u))));
    }
}
