/*
 * Checks how the stage, stage event, enemy substitution, hunt boss and boss pattern tables answer
 * queries under the selected game mode. A test registers its rows with the StageHost made for it,
 * then creates the DataManager, which reads the tables, so rows must be in place before that call.
 * The static query classes then read the loaded tables and the mode and progress held in
 * USER.Record. A lookup can therefore change its answer between two asserts just because the
 * record changed. Disposing the host ends the run.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class StageTableTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Registers the rows before creating the manager, because creation is what loads them.
    /// </summary>
    private void Stages(params string[] rows)
    {
        _s.Table("StageInfo", rows);
        DataManager.Create();
    }

    /// <summary>
    /// Makes the two rows the Beo last stage is built from, with each overridden column differing
    /// so that an assert shows which row a value came from. Columns count from zero: 6 is the boss,
    /// 10 to 12 are the enemy ids, rates and cool times, 13 and 14 the support units and their
    /// counts, 15 the map, 16 its image and 25 the reward.
    /// </summary>
    private void LastTwo() => Stages(
        StageHost.StageRow(37, (6, "5"), (10, "3&4&5"), (11, "40&30&30"), (12, "4&12&15"), (13, "4&5"), (14, "2&1"), (15, "Ruins")),
        StageHost.StageRow(38, (6, "4"), (10, "7"), (11, "100"), (12, "9"), (13, "7"), (14, "3"), (15, "SecretBase"), (16, "ui_mission_bg7"), (25, "40000")));

    [Fact]
    public void Beo_last_stage_is_row_38_with_row_37s_boss_and_lists_and_leaves_both_rows_alone()
    {
        LastTwo();
        USER.Record.SelectedMode = eModeType.Beo;

        // GetInfo takes a zero-based stage number and GetData the row key, so GetInfo(37) asks for
        // key 38.
        var last = STAGEINFO.GetInfo(37)!;
        var r37 = STAGEINFO.GetTable()!.GetData(37)!;
        var r38 = STAGEINFO.GetTable()!.GetData(38)!;
        Assert.Equal(38, last.Index);
        Assert.Equal(5, last.BossIndex);
        // Neither row holds this map or the image below: row 37 has Ruins with ui_mission_bg1 and
        // row 38 has SecretBase with ui_mission_bg7. The last stage sets its own.
        Assert.Equal(eMapType.Village02, last.MapType);
        Assert.Equal("ui_mission_bg6", last.MapImg);
        // The reward and the Beo name come from row 38, while the boss above and the five lists
        // below come from row 37.
        Assert.Equal(40000, last.RewardBay);
        Assert.Equal("beo_name_38", last.BeoModeName);
        Assert.Equal([3, 4, 5], last.EnemyIndexArray);
        Assert.Equal([40, 30, 30], last.EnemyRateArray);
        Assert.Equal([4, 12, 15], last.EnemyCoolTimeArray);
        Assert.Equal([4, 5], last.SupportUnitArray);
        Assert.Equal([2, 1], last.SupportUnitCountArray);

        // The copy owns its lists: changing it reaches neither row.
        last.EnemyIndexArray.Add(99);
        last.SupportUnitArray[0] = 99;
        Assert.Equal([3, 4, 5], r37.EnemyIndexArray);
        Assert.Equal([4, 5], r37.SupportUnitArray);
        Assert.Equal([7], r38.EnemyIndexArray);
        Assert.Equal(eMapType.SecretBase, r38.MapType);
        Assert.Equal("ui_mission_bg7", r38.MapImg);
        Assert.Equal(4, r38.BossIndex);

        // Outside Beo the same key is the plain row, also once the last stage exists.
        USER.Record.SelectedMode = eModeType.Delta;
        Assert.Same(r38, STAGEINFO.GetInfo(37));

        // Kept for the run, not rebuilt from reloaded tables.
        DataManager.INSTANCE!.Init();
        USER.Record.SelectedMode = eModeType.Beo;
        // GetData(38) and GetInfo(37) lead to the same substituted object in Beo, so both ways in
        // have to agree.
        Assert.Same(last, STAGEINFO.GetData(38));
    }

    [Fact]
    public void Without_row_37_there_is_no_last_stage_and_lookups_stay_plain()
    {
        // Row 38 alone is not enough, since the boss and lists of the last stage are taken from
        // row 37.
        Stages(StageHost.StageRow(38));
        USER.Record.SelectedMode = eModeType.Beo;
        Assert.Null(STAGEINFO.BeoLastStageInfo);
        Assert.Same(STAGEINFO.GetTable()!.GetData(38), STAGEINFO.GetInfo(37));
        // Number 0 means key 1, which this table lacks, and a missing row answers null.
        Assert.Null(STAGEINFO.GetInfo(0));
    }

    [Fact]
    public void Hunt_and_tutorial_stages_are_copies_that_never_change_the_row()
    {
        LastTwo();
        var row = STAGEINFO.GetData(37)!;
        // The list edits below work in place, so they would show up in the table row if Clone
        // shared its lists.
        var hunt = row.Clone();
        hunt.Index = 0;
        hunt.Name = "text_stage_name_mode_hunt";
        hunt.MapType = eMapType.Ruins02;
        hunt.EnemyRateArray[0] = 0;
        hunt.SupportUnitCountArray.Clear();

        Assert.Equal(37, row.Index);
        Assert.Equal("name_37", row.Name);
        Assert.Equal(eMapType.Ruins, row.MapType);
        Assert.Equal([40, 30, 30], row.EnemyRateArray);
        Assert.Equal([2, 1], row.SupportUnitCountArray);
        Assert.Equal(row.InsuaranceEventRate, hunt.InsuaranceEventRate);
    }

    /// <summary>
    /// With 500 in the reward column, Beo and normal Delta pay double, 1000, easy Delta pays the
    /// plain 500 and Hunt pays nothing.
    /// </summary>
    [Theory]
    [InlineData(eModeType.Beo, false, 1000L)]
    [InlineData(eModeType.Delta, false, 1000L)]
    [InlineData(eModeType.Delta, true, 500L)]
    [InlineData(eModeType.Hunt, false, 0L)]
    public void Reward_by_mode(eModeType mode, bool easy, long expected)
    {
        Stages(StageHost.StageRow(1, (25, "500")));
        USER.Record.SelectedMode = mode;
        USER.Record.IsDeltaEasyMode = easy;
        Assert.Equal(expected, STAGEINFO.GetRewardBay(STAGEINFO.GetInfo(0)));
        // Number 5 asks for key 6, which is not in the table, and a missing stage is worth 0
        // instead of failing.
        Assert.Equal(0, STAGEINFO.GetRewardBay(STAGEINFO.GetInfo(5)));
    }

    /// <summary>
    /// Column 23 holds the Delta count, here 1, and column 24 the Beo count, here 4. Hunt gives 2,
    /// which is in neither column, and None gives 0.
    /// </summary>
    [Theory]
    [InlineData(eModeType.Delta, 1)]
    [InlineData(eModeType.Beo, 4)]
    [InlineData(eModeType.Hunt, 2)]
    [InlineData(eModeType.None, 0)]
    public void Backups_by_mode(eModeType mode, int expected)
    {
        Stages(StageHost.StageRow(1, (23, "1"), (24, "4")));
        USER.Record.SelectedMode = mode;
        Assert.Equal(expected, STAGEINFO.GetBackupCount(STAGEINFO.GetInfo(0)));
        Assert.Equal(0, STAGEINFO.GetBackupCount(null));
    }

    [Fact]
    public void Progress_unlocks_cards_backups_and_heroes()
    {
        // Column 17 marks a stage that adds a support card, 23 gives Delta backups, and 18 and 19
        // name the hero unlocked in Delta and in Beo, with 0 for no hero.
        Stages(
            StageHost.StageRow(1, (17, "True"), (23, "0"), (18, "11"), (19, "21")),
            StageHost.StageRow(2, (17, "True"), (23, "1"), (18, "12")),
            StageHost.StageRow(3, (17, "False"), (23, "0"), (19, "22")));

        // Nothing is cleared yet, so no card is added, but infantry is open from the start.
        Assert.Equal(0, STAGEINFO.GetAddSupportCardCount());
        Assert.True(STAGEINFO.IsUnlockSupportCard(eSupportType.INFANTRY));
        Assert.False(STAGEINFO.IsBackupAble());
        Callouts.Install(new StoryCallouts { TutorialEnable = () => true });
        Assert.Equal(4, STAGEINFO.GetAddSupportCardCount());
        // The tutorial gives 4 cards whatever the progress, so it must be off again before the
        // counts below are checked.
        Callouts.Install(new StoryCallouts { TutorialEnable = () => false });

        USER.Record.ClearStageIndex = 2;
        USER.Record.ClearBeoStageIndex = 3;
        // Cleared stages 1 and 2 both carry the card flag, which makes 2. Row 2 also brings the
        // first backup.
        Assert.Equal(2, STAGEINFO.GetAddSupportCardCount());
        Assert.True(STAGEINFO.IsUnlockSupportCard(eSupportType.TANK));
        Assert.True(STAGEINFO.IsBackupAble());
        // None joins the Delta heroes 11 and 12 with the Beo heroes 21 and 22, and the 0 cells are
        // left out.
        Assert.Equal([11, 12, 21, 22], STAGEINFO.GetUnlockHeroIndexs(eModeType.None));
        Assert.Equal([21, 22], STAGEINFO.GetUnlockHeroIndexs(eModeType.Beo));
        Assert.Empty(STAGEINFO.GetUnlockHeroIndexs(eModeType.Hunt));
        // Hero 12 stands in the Delta column of row 2 and so gets the plain name. Hero 22 stands
        // in the Beo column of row 3 and gets the Beo name.
        Assert.Equal("name_2", STAGEINFO.GetHeroUnlockStageName(12));
        Assert.Equal("beo_name_3", STAGEINFO.GetHeroUnlockStageName(22));
        Assert.Null(STAGEINFO.GetHeroUnlockStageName(99));
        Assert.Equal("beo_name_1", STAGEINFO.GetName(eModeType.Beo, STAGEINFO.GetInfo(0)));
        Assert.Equal("name_1", STAGEINFO.GetName(STAGEINFO.GetInfo(0)));
    }

    [Fact]
    public void Stage_event_row_follows_the_mode_and_a_second_row_for_a_stage_is_dropped()
    {
        _s.Table("StageEventData", "1|Beo|2|3|GoBossHeroUp|20", "1|Delta|5|5|None|0", "2|Delta|4|1|None|0");
        DataManager.Create();
        // The second row for stage 1 is refused although its mode differs, because the stage
        // number alone is the key. The clash shows after the whole row is read, so Count is 5, the
        // last of columns 0 to 5.
        Assert.Contains(_s.Host.ErrorLines(), l => l.StartsWith("StageEventData DataError Index=1, Count=5", StringComparison.Ordinal));
        // The stage 1 row that was kept belongs to Beo, so it stays hidden until that mode is
        // selected.
        Assert.Null(STAGEEVENTDATA.GetInfo(1));
        Assert.Equal(4, STAGEEVENTDATA.GetInfo(2)!.SupportCardMax);
        USER.Record.SelectedMode = eModeType.Beo;
        Assert.Equal(20, STAGEEVENTDATA.GetInfo(1)!.StageEventValue);
        Assert.Null(STAGEEVENTDATA.GetInfo(2));
    }

    [Fact]
    public void Enemy_substitution_only_in_its_own_mode()
    {
        _s.Table("StageEnemyChangeData", "goat_01|Beo|cat_01", "t80|Beo|");
        DataManager.Create();
        Assert.Equal("goat_01", STAGEENEMYCHANGEDATA.GetEnemyIndex("goat_01"));
        USER.Record.SelectedMode = eModeType.Beo;
        Assert.Equal("cat_01", STAGEENEMYCHANGEDATA.GetEnemyIndex("goat_01"));
        Assert.Equal("", STAGEENEMYCHANGEDATA.GetEnemyIndex("t80")); // an empty cell is one empty id
        // An id without a row comes back unchanged, while GetInfo below answers null for it.
        Assert.Equal("mi24", STAGEENEMYCHANGEDATA.GetEnemyIndex("mi24"));
        Assert.Null(STAGEENEMYCHANGEDATA.GetInfo("mi24"));
    }

    [Fact]
    public void Hunt_boss_pick_follows_the_weights()
    {
        _s.Table("HuntBossData", "t80|A|goat_01|3|50|0|0", "mi24|S|goat_01&m1126|4&1|80|5|120");
        DataManager.Create();
        // The zero weight of t80 keeps it out of the draw, so repeated draws must all give mi24.
        for (int i = 0; i < 20; i++) Assert.Equal("mi24", HUNTBOSSDATA.GetRandInfo()!.BossIndex);
        Assert.Equal(["goat_01", "m1126"], HUNTBOSSDATA.GetInfo("mi24")!.SupportUnitArray);
        Assert.Null(HUNTBOSSDATA.GetInfo("su27"));

        _s.Table("HuntBossData", "t80|A|goat_01|3|50|0|0");
        DataManager.Create();
        // With no weight above zero there is nothing to draw, and the answer is null.
        Assert.Null(HUNTBOSSDATA.GetRandInfo());
    }

    [Fact]
    public void Boss_pattern_by_id_and_by_zero_based_index()
    {
        _s.Table("BossPatternData",
            "1|t80|spawn|200|False|True|True|True|True|True|3|3&5|0.2&0.15|5&8|0.15&0.1|0|0|MISSILE_01",
            "2|t80|spawn|100|False|True|True|True|True|False|3|1|0.2|1|0.1|0|0|NONE");
        DataManager.Create();
        // Both rows carry the id t80, and the lookup by id gives the first of them.
        var p = BOSSPATTERNDATA.GetInfo("t80")!;
        Assert.Equal(1, p.Index);
        Assert.Equal([0.2f, 0.15f], p.ShotDelayArray);
        Assert.Equal(eWeaponItemType.MISSILE_01, p.SubWeapon);
        // The number is a position from zero, not the Index column: 1 is the second row, whose
        // spawn position is 100, and 2 is past the end.
        Assert.Equal(100, BOSSPATTERNDATA.GetInfo(1)!.SpawnXPos);
        // Ids are matched with regard to case.
        Assert.Null(BOSSPATTERNDATA.GetInfo("T80"));
        Assert.Null(BOSSPATTERNDATA.GetInfo(2));
    }
}
