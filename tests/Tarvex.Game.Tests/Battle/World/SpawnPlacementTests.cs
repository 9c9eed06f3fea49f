/*
 * Checks where a spawned character enters and in which drawing order. DoSpawn takes a row's key
 * and a side, and places the character at that side's spawn point, raised by its kind; fighters
 * enter outside the camera's view instead. Heights are given in design pixels, 100 to a world
 * unit. Sorting orders come from counters in the static SpawnSystem.mCurSortingOrderArray, which
 * outlives a single spawner, so a new battle has to start them over.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class SpawnPlacementTests : IDisposable
{
    private readonly SpawnField _f = new();

    public void Dispose() => _f.Dispose();

    private SpawnSystem Spawner => _f.Spawner;

    /// <summary>
    /// DoSpawn gives null for a key without a row, so this helper is only for ids that the tables
    /// hold.
    /// </summary>
    private Char Spawn(string id, bool isAlly) => Spawner.DoSpawn(SpawnField.Key(id), eCharGradeType.Normal, isAlly, false, null)!;

    /// <summary>
    /// Heights are in pixels: 30 raises the character by 0.3 units and 200 by 2.
    /// </summary>
    [Theory]
    [InlineData("goat_01", 0f, eSortingLayerType.Object)]
    [InlineData("goat_ied", 0f, eSortingLayerType.Object)]
    [InlineData("toyota", 30f, eSortingLayerType.Object_UnderGround)]
    [InlineData("t80", 30f, eSortingLayerType.Object_UnderGround)]
    [InlineData("mi24", 200f, eSortingLayerType.Object_UnderGround)]
    [InlineData("drone_mg", 200f, eSortingLayerType.Object)]
    public void An_enemy_enters_at_the_right_spawn_point_raised_by_its_kind_on_its_kinds_layer(string id, float heightPx, eSortingLayerType layer)
    {
        var right = _f.Registry.RightSpawnTrans!.Position;

        var c = Spawn(id, isAlly: false);

        // the plain character template reports no width before its set-up, so no outward shift
        Assert.Equal(right.X, c.MyTransform.Position.X, 4);
        Assert.Equal(right.Y + heightPx * 0.01f, c.MyTransform.Position.Y, 4);
        Assert.False(c.IsAlly);
        Assert.Contains(c, _f.Registry.CharList);
        Assert.All(c.MyRenderers, r => Assert.Equal(layer.ToString(), r.SortingLayerName));
    }

    [Fact]
    public void An_ally_enters_at_the_left_spawn_point_facing_right()
    {
        var left = _f.Registry.LeftSpawnTrans!.Position;

        var c = Spawn("cat_01", isAlly: true);

        Assert.Equal(left.X, c.MyTransform.Position.X, 4);
        Assert.Equal(eDirection.RIGHT, c.ShootDir);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_enters_five_units_beyond_the_cameras_view_300_pixels_above_its_sides_spawn_point(bool isAlly)
    {
        var view = Util.GetCameraBounds(_f.Camera);
        var point = (isAlly ? _f.Registry.LeftSpawnTrans : _f.Registry.RightSpawnTrans)!.Position;

        var c = Spawn("f15e", isAlly);

        // The side edges come from the camera and not from the spawn point, which gives a fighter
        // only its height: 300 px, or 3 units, above it.
        float x = isAlly ? view.Min.X - 5f : view.Max.X + 5f;
        Assert.Equal(x, c.MyTransform.Position.X, 4);
        Assert.Equal(point.Y + 3f, c.MyTransform.Position.Y, 4);
    }

    [Fact]
    public void A_wider_template_enters_outward_by_half_its_width()
    {
        var template = new GameObject("wide").AddComponent<Char>();
        // The box runs from -1 to 1, so it is 2 wide and the shift is 1: to the right for an enemy
        // and to the left for an ally. The template must be in the registry's list before the
        // spawn, as the width is read from it.
        template.AddMinX = -1f;
        template.AddMaxX = 1f;
        _f.Registry.Prefab_CharList.Add(template);

        var enemy = Spawn("goat_01", isAlly: false);
        var ally = Spawn("cat_01", isAlly: true);

        Assert.Equal(_f.Registry.RightSpawnTrans!.Position.X + 1f, enemy.MyTransform.Position.X, 4);
        Assert.Equal(_f.Registry.LeftSpawnTrans!.Position.X - 1f, ally.MyTransform.Position.X, 4);
    }

    [Fact]
    public void A_band_hands_out_orders_five_apart_shared_by_its_kinds_and_starts_over_past_its_end()
    {
        var a = Spawn("goat_01", isAlly: false);
        var b = Spawn("f15e", isAlly: true);
        Assert.Equal(4001, a.SortingOrder);
        // The soldier and the fighter draw from the same counter, whichever side they are on,
        // hence 4001 and then 4006.
        Assert.Equal(4006, b.SortingOrder);

        // The slot holds the next order to hand out. 4996 is still given, but 4996 + 5 = 5001 is
        // past the band's end, so the one after starts again at 4001.
        SpawnSystem.mCurSortingOrderArray[2] = 4996;
        Assert.Equal(4996, Spawn("goat_01", isAlly: false).SortingOrder);
        Assert.Equal(4001, Spawn("goat_01", isAlly: false).SortingOrder);

        Assert.Equal(2001, Spawn("toyota", isAlly: false).SortingOrder);
        Assert.Equal(1001, Spawn("t80", isAlly: false).SortingOrder);
        // Tank and helicopter share a band as well, so the helicopter follows the tank's 1001.
        Assert.Equal(1006, Spawn("mi24", isAlly: false).SortingOrder);
    }

    [Fact]
    public void A_new_battles_spawner_starts_the_bands_over()
    {
        // The value sits in a static array and survives the spawner destroyed below; unless the
        // new spawner resets it, its first order would be 4500.
        SpawnSystem.mCurSortingOrderArray[2] = 4500;
        EngineObject.DestroyImmediate(Spawner.GameObject);

        var next = SpawnSystem.Create()!;

        Assert.Equal(4001, next.DoSpawn(SpawnField.Key("goat_01"), eCharGradeType.Normal, false, false, null)!.SortingOrder);
    }

    [Fact]
    public void A_key_without_a_row_spawns_nothing_and_says_so()
    {
        int before = _f.Registry.CharList.Count;

        Assert.Null(Spawner.DoSpawn(987654, eCharGradeType.Normal, false, false, null));
        Assert.Null(Spawner.DoBossSpawn(987654, eCharGradeType.Normal));

        // The key is refused before anything is registered, so no half-made character stays
        // behind.
        Assert.Equal(before, _f.Registry.CharList.Count);
        Assert.Contains(_f.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("987654", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hunt_boss_enters_at_the_right_spawn_point_and_becomes_the_boss()
    {
        USER.Record.SelectedMode = eModeType.Hunt;
        // Init has to follow the change of mode: in the hunt it turns the stage boss off, so
        // reading BOSS below cannot make one in place of the spawned boss.
        _f.Registry.Init();

        var boss = Spawner.DoBossSpawn(SpawnField.Key("m1a2"), eCharGradeType.S);

        Assert.NotNull(boss);
        Assert.Same(boss, ObjectManager.BOSS);
        Assert.True(boss!.IsBoss);
        Assert.Equal(eCharGradeType.S, boss.GradeType);
        Assert.Equal(_f.Registry.RightSpawnTrans!.Position.X, boss.MyTransform.Position.X, 4);
        // The boss is raised by 30 px, the same height as the t80 above.
        Assert.Equal(_f.Registry.RightSpawnTrans.Position.Y + 0.3f, boss.MyTransform.Position.Y, 4);
    }

    [Fact]
    public void The_scene_can_give_the_spawner_its_own_spawn_points()
    {
        var right = new GameObject("SpawnRight");
        right.Transform.Position = new Vector3(30f, -1f, 0f);
        // A point set on the spawner takes precedence over the registry's, for the height as well
        // as for x.
        Spawner.SpawnRightTrans = right.Transform;

        var c = Spawn("goat_01", isAlly: false);

        Assert.Equal(new Vector3(30f, -1f, 0f), c.MyTransform.Position);
    }
}
