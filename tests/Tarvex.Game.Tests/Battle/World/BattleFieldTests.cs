/*
 * Opens the battle field for given stages and modes and checks what stands there: map, camera
 * bounds, spawn point, hero, boss and the first arrivals. FieldHost writes stage and mode to the
 * static BattleLaunch before the scene loads, and the tests read the outcome through the static
 * BattleFieldMain and ObjectManager. Waits for the opening carry a frame limit, so an opening that
 * never ends fails the test instead of hanging it.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
namespace Tarvex.Game.Tests.Battle.World;

public sealed class BattleFieldTests
{
    [Theory]
    [InlineData(1, eModeType.Delta, eMapType.Village)]
    [InlineData(3, eModeType.Delta, eMapType.Badlands01)]
    [InlineData(38, eModeType.Delta, eMapType.SecretBase)]
    [InlineData(2, eModeType.Beo, eMapType.Village)]
    [InlineData(5, eModeType.Hunt, eMapType.Ruins02)]
    public void The_field_opens_the_map_of_the_stage_and_mode_asked_for(int stage, eModeType mode, eMapType map)
    {
        using var host = FieldHost.Open(stage, mode);
        host.Step();
        Assert.Equal(map, FieldHost.Main.Map);
        Assert.Equal(map, PlayData.CurMapType);
        Assert.Equal(BGIMAGEINFO.GetInfoList(map).Count, BackGround.INSTANCE!.DataList.Count);
        // The camera's right bound is the map width less the 1280 pixels of the screen, at 100
        // pixels a unit: a map 2560 wide gives 12.8.
        Assert.Equal((MAPINFO.GetInfo(map)!.Width - 1280) * 0.01f, FieldHost.Follow.maxXAndY.X, 4);
        Assert.Equal(CameraFollow.eCamState.TrackPlayer, FieldHost.Follow.myCamState);
        Assert.NotEmpty(host.Runtime.Rendering.LastFrame.Commands);
    }

    [Fact]
    public void In_the_hunt_the_opening_pans_to_the_right_spawn_point()
    {
        using var host = FieldHost.Open(stage: 1, mode: eModeType.Hunt);
        host.Step();
        Assert.Equal(FieldHost.Main.RightSpawn, FieldHost.Follow.player);
        // The spawn point mirrors LeftBottomPos: the same offset, taken the other way from the
        // camera's right bound.
        Assert.Equal(FieldHost.MaxX - BattleField.LeftBottomPos.X, FieldHost.Main.RightSpawn!.Position.X, 4);
    }

    [Fact]
    public void A_stage_without_a_row_shows_the_first_map_and_says_so()
    {
        // No stage has this number, so the field has to open on a fallback map and name the number
        // in a warning.
        using var host = FieldHost.Open(stage: 999);
        Assert.Equal(eMapType.Village, FieldHost.Main.Map);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("999", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stage_hero_and_boss_stand_at_the_ends_of_the_field_and_the_opening_visits_the_boss()
    {
        using var host = FieldHost.Open(stage: 1);
        host.Step();
        var hero = ObjectManager.MAIN;
        var boss = ObjectManager.BOSS;
        Assert.NotNull(hero);
        Assert.NotNull(boss);
        Assert.Equal(ObjectManager.MainCharIndex, hero.Index);
        Assert.Equal(BattleField.GroundY, ObjectManager.GroundYPos, 4);
        Assert.True(boss.MyTransform.Position.X > hero.MyTransform.Position.X);
        // the opening pans to the boss first: the camera ends up right of where it started
        Assert.True(host.StepUntil(() => FieldHost.Follow.Transform.Position.X >= FieldHost.Follow.maxXAndY.X - 0.05f, maxFrames: 30 * 10));
        // Exceptions thrown inside a frame are caught and logged, so a failing update would show
        // only here.
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Enemies_start_coming_from_the_right_once_the_opening_is_over()
    {
        using var host = FieldHost.Open(stage: 1);
        var main = FieldHost.Main;
        Assert.True(host.StepUntil(() => main.Started, 30 * 20));
        var stage = STAGEINFO.GetData(1)!;
        // the first enemy comes the frame after the go, the next within the stage's longest pause
        host.StepSeconds(stage.SpawnTimeMax + 0.1);
        // The list holds both sides, so enemies are picked by IsAlly; two are expected because the
        // wait covers the first spawn and one longest pause.
        var enemies = ObjectManager.INSTANCE!.CharList.Where(c => !c.IsAlly).ToList();
        Assert.True(enemies.Count >= 2);
        Assert.All(enemies, e => Assert.True(e.MyTransform.Position.X > ObjectManager.MAIN!.MyTransform.Position.X));
        // and the deployed support comes from the left, one kind after another
        var allies = ObjectManager.INSTANCE!.CharList.Where(c => c.IsAlly && c != ObjectManager.MAIN).ToList();
        Assert.NotEmpty(allies);
        // Reading allies[0] as the first arrival relies on CharList keeping the order in which
        // units came; the hero is an ally too and was filtered out above.
        Assert.Equal(GlobalType.DefaultUnits[(int)eSupportType.INFANTRY], allies[0].CharData!.StringIndex);
        Assert.Empty(host.Log.Errors);
    }
}
