/*
 * Checks how the registry makes its special characters: the stage boss and the hero through the
 * static BOSS and MAIN, a hunt boss through CreateBossChar, and a character that fights with
 * another row's data. Each test has its own CharField, which holds the host and the registry and
 * is disposed afterwards. Reading BOSS or MAIN can itself make the character, so the stage, the
 * mode and Init have to be settled before the first read.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class ObjectManagerMakingTests : IDisposable
{
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    private ObjectManager Om => _f.Registry;

    [Fact]
    public void The_stage_boss_is_made_once_from_the_stage_row_at_the_right_spawn_point()
    {
        var stage = STAGEINFO.GetInfo(0)!;
        PlayData.INSTANCE!.CurStageInfo = stage;
        var row = CHARINFO.GetInfo(stage.BossIndex, false)!;

        var boss = ObjectManager.BOSS;

        Assert.NotNull(boss);
        Assert.Same(boss, ObjectManager.BOSS);
        Assert.Equal(row.StringIndex, boss!.STRIndex);
        Assert.True(boss.IsBoss);
        Assert.False(boss.IsAlly);
        Assert.Equal(stage.BossGradeType, boss.GradeType);
        // the pattern row's offset (design pixels) places it from the spawn point
        float offset = BOSSPATTERNDATA.GetInfo(row.StringIndex)!.SpawnXPos * 0.01f;
        Assert.Equal(Om.RightSpawnTrans!.Position.X + offset, boss.MyTransform.Position.X, 4);
        Assert.Equal(ObjectManager.BossSortingOrder, boss.SortingOrder);
        Assert.Contains(boss, Om.CharList);
        // Id 1 belongs to the hero, so the boss must have drawn another one.
        Assert.NotEqual(1, boss.Index);
    }

    [Fact]
    public void No_boss_is_made_without_a_stage_in_the_hunt_or_after_the_battle_ended()
    {
        Assert.Null(ObjectManager.BOSS);

        PlayData.INSTANCE!.CurStageInfo = STAGEINFO.GetInfo(0);
        USER.Record.SelectedMode = eModeType.Hunt;
        Om.Init();
        // Init takes the mode into EnableSpawnBoss, which is why the mode is set first. The stage
        // is set by now, so the missing boss is due to the hunt alone.
        Assert.False(Om.EnableSpawnBoss);
        Assert.Null(ObjectManager.BOSS);

        USER.Record.SelectedMode = eModeType.Delta;
        Om.Init();
        // No hero has been read so far, so MAIN would have to make one here, and the ended battle
        // stops that as well.
        PlayData.IsGameEnd = true;
        Assert.Null(ObjectManager.BOSS);
        Assert.Null(ObjectManager.MAIN);
    }

    [Fact]
    public void A_hunt_boss_made_by_the_registry_becomes_the_boss()
    {
        var boss = Om.CreateBossChar();

        Assert.IsType<BossChar>(boss);
        Assert.Same(boss, ObjectManager.BOSS);
        Assert.Contains(boss, Om.CharList);
    }

    [Fact]
    public void A_dead_hero_stays_in_the_registry_and_in_the_scene()
    {
        var hero = ObjectManager.MAIN!;
        hero.OnDamaged(CharField.SureHit(100000), 100000, false, null);
        Assert.Same(hero, ObjectManager.MAIN);
        Assert.True(hero.Destroyed);
        Assert.Contains(hero, Om.CharList);

        // well past the removal delay of 2 s (60 frames): the body is still there
        _f.Host.Step(90);
        Assert.True(hero.IsAlive());
        Assert.Same(hero, ObjectManager.MAIN);
    }

    [Fact]
    public void Init_moves_the_right_spawn_point_to_the_end_of_the_map()
    {
        // without a stage the map's maximum x counts as one 1280-px screen
        Om.Init();
        // 640 px is half a screen: 1280 + 640 = 1920 px, which at 0.01 units a pixel puts the
        // point at 19.2.
        Assert.Equal((MAPINFO.GetMapMaxX() + 640f) * 0.01f, Om.RightSpawnTrans!.LocalPosition.X, 4);

        var stage = STAGEINFO.GetInfo(0)!;
        PlayData.INSTANCE!.CurStageInfo = stage;
        Om.Init();
        // the village is 2560 px wide: maximum x 2560 - 1280, then + 640 px
        Assert.Equal((2560f - 1280f + 640f) * 0.01f, Om.RightSpawnTrans.LocalPosition.X, 4);
    }

    [Fact]
    public void A_boss_with_copy_data_fights_with_the_copied_row_and_keeps_its_own_look()
    {
        var own = CharField.Row("goat_01");
        var copy = CharField.Row("m1a1");
        var c = Om.CreateChar(own.CharType);

        // The last argument names the row to fight with. CharData then mixes the two rows, so it
        // has to be a separate row object or the shared table would change for later characters.
        c.SetByData(own, eCharGradeType.Normal, false, false, true, false, copy.StringIndex);

        Assert.Equal(own.PrefabName, c.CharData!.PrefabName);
        Assert.Equal(own.StringIndex, c.STRIndex);
        Assert.Equal(copy.Boss_HP, c.CharData.Boss_HP);
        Assert.Equal(copy.Boss_HP, c.MaxHP);
        Assert.Equal(copy.CharType, c.CharData.CharType);
        // the table's own row is not changed
        Assert.Equal(CharField.Row("goat_01").Boss_HP, own.Boss_HP);
        // The two rows must differ in hit points, or the checks above would pass without any
        // copying.
        Assert.NotEqual(copy.Boss_HP, own.Boss_HP);
    }
}
