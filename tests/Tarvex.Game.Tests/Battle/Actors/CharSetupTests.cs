/*
 * Checks what a character holds right after Char.SetByData has run on a table row: facing, hit
 * boxes, model nodes, weapons, hit points, scale, walking step and draw order. Each test makes its
 * characters through CharField.Make, which creates them in the registry, places them on the ground
 * line and then applies the row. Expected values are either worked out again from the same row or
 * written as literals for a named one such as goat_01 or m1a1. Tests that need an unusual row
 * change a clone of it.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class CharSetupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host
    /// and registry, and Dispose ends that host afterwards.
    /// </summary>
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_enemy_faces_left_mirrored_and_an_ally_faces_right_unmirrored()
    {
        var enemy = _f.Make("goat_01", isAlly: false, x: 3f);
        var ally = _f.Make("cat_01", isAlly: true, x: -3f);

        Assert.Equal(eDirection.LEFT, enemy.ShootDir);
        // Mirroring is a negative X scale, so any check on an enemy's size has to take the
        // absolute value of that axis.
        Assert.True(enemy.MyTransform.LocalScale.X < 0f);
        Assert.Equal(eDirection.RIGHT, ally.ShootDir);
        Assert.True(ally.MyTransform.LocalScale.X > 0f);
        // the box extents are measured before the mirroring and keep their sides
        Assert.Equal(-0.3f, enemy.AddMinX, 4);
        Assert.Equal(0.3f, enemy.AddMaxX, 4);
        // the enemy's muzzle is on its left, the ally's on its right
        Assert.True(enemy.AddBulletPosX < 0f);
        Assert.True(ally.AddBulletPosX > 0f);
    }

    [Fact]
    public void Hit_boxes_come_from_the_material_row_and_the_higher_box_sets_the_height()
    {
        // m1a1: boxes centred (0, 0.6) size (3, 1.2) and (0.4, 1.3) size (1.4, 0.6)
        var tank = _f.Make("m1a1", isAlly: true, x: 0f);

        // The order of the boxes matters: index 1 is the second box of the material row, and the
        // checks below read its centre and size by that index.
        var boxes = tank.GetComponents<BoxCollider>();
        Assert.Equal(2, boxes.Length);
        Assert.Equal(new Vector3(0.4f, 1.3f, 0f), boxes[1].Center);
        Assert.Equal(new Vector3(1.4f, 0.6f, 1f), boxes[1].Size);
        Assert.Equal(2, tank.BoxColliderDataList.Count);
        // The first box alone sets the sides: 0 ± 3/2 gives -1.5 and 1.5, while the second reaches
        // only from 0.4 - 0.7 = -0.3 to 0.4 + 0.7 = 1.1. The width is the difference, 3.
        Assert.Equal(-1.5f, tank.AddMinX, 4);
        Assert.Equal(1.5f, tank.AddMaxX, 4);
        Assert.Equal(3f, tank.Width, 4);
        // second box top 1.3 + 0.3 is above the first's 0.6 + 0.6
        Assert.Equal(1.6f, tank.Height, 4);
        Assert.NotNull(tank.TargetPos);
        Assert.Equal(new Vector3(0f, 0.9f, 0f), tank.GetTargetPos());
    }

    [Fact]
    public void The_model_is_loaded_from_its_template_path_with_its_named_nodes_and_the_pistol_hidden()
    {
        var cat = _f.Make("cat_01", isAlly: true, x: 0f);

        Assert.NotNull(cat.Anim);
        Assert.NotNull(cat.FindAnimTransform(CharNode.Rotation));
        Assert.NotNull(cat.BoneBody);
        var pistol = cat.FindAnimTransform(CharNode.PartPistol);
        // A model without a pistol node passes as well; only a pistol that is there and visible
        // fails.
        Assert.True(pistol == null || !pistol.GameObject.ActiveSelf);
        Assert.NotEmpty(cat.MyRenderers);
        Assert.True(cat.RotationHeight > 0f);
    }

    [Fact]
    public void Weapons_hit_points_and_range_come_from_the_row_at_its_grade()
    {
        var row = CharField.Row("goat_01");
        var grade = CHARGRADEINFO.GetInfo("goat_01")!;
        var normal = _f.Make(row, isAlly: false, x: 2f);
        var s = _f.Make(row, isAlly: false, x: 4f, grade: eCharGradeType.S);

        // At the normal grade the hit points are the row's own AI_HP; grade S takes them, and the
        // weapon damage, from index 1 of the grade arrays instead.
        Assert.Equal(row.AI_HP, normal.MaxHP);
        Assert.Equal(row.AI_HP, normal.HP);
        Assert.Equal(grade.HPArray[1], s.MaxHP);
        Assert.Equal(grade.DMGArray[1], s.DefaultWeaponData!.DMG);
        // The row gives the range in pixels at 100 to the unit, so an AI_Range of 400 would become
        // 4 units.
        Assert.Equal(row.AI_Range / 100f, normal.AttackRange, 4);
        Assert.Equal(row.Speed, normal.MoveSpeed);
        // Comparing the two truth values covers both directions: a row without a sub weapon must
        // leave the data null, and a row with one must fill it.
        Assert.Equal(row.SubWeapon == eWeaponItemType.NONE, s.SubWeaponData is null);
    }

    [Fact]
    public void A_boss_takes_its_boss_size_and_boss_hit_points()
    {
        var row = CharField.Row("goat_01");
        var boss = _f.Make(row, isAlly: false, x: 2f, isBoss: true);

        // The scale is relative to the default size: a boss size of 3 on a default size of 2 would
        // give 1.5.
        Assert.Equal(row.BossSize / row.DefaultSize, boss.MyScale, 4);
        // This boss is an enemy and so mirrored, which makes its X scale negative; only the
        // magnitude equals MyScale.
        Assert.Equal(row.BossSize / row.DefaultSize, MathF.Abs(boss.MyTransform.LocalScale.X), 4);
        Assert.Equal(CHARGRADEINFO.GetHP(CHARGRADEINFO.GetInfo("goat_01"), eCharGradeType.Normal, row.Boss_HP), boss.MaxHP);
    }

    [Fact]
    public void A_default_size_of_zero_counts_as_one()
    {
        // The row is cloned before it is edited, so the changes stay out of the row that the table
        // lookup returns.
        var row = CharField.Row("goat_01").Clone();
        row.DefaultSize = 0f;
        row.Size = 1.2f;

        var c = _f.Make(row, isAlly: true, x: 0f);

        // The scale is Size over DefaultSize, 1.2 / 1 here. Dividing by the stored 0 would give
        // infinity in floating point instead of an error.
        Assert.Equal(1.2f, c.MyScale, 4);
        Assert.Equal(1.2f, c.MyTransform.LocalScale.X, 4);
    }

    /// <summary>
    /// The row speed is the number of seconds needed to cross 2560 px, so a larger value walks more
    /// slowly. Speed 20 gives 128 px a second, 1.28 units a second and about 0.0427 units a frame;
    /// speed 40 gives half of that.
    /// </summary>
    [Theory]
    // 2560 px ÷ 20 s × 0.01 units a px ÷ 30 frames a second
    [InlineData(20, 2560f / 20f * 0.01f / 30f)]
    [InlineData(40, 2560f / 40f * 0.01f / 30f)]
    // a speed of 0 stands still instead of crossing the map in one frame
    [InlineData(0, 0f)]
    public void The_walking_step_of_a_frame_follows_the_row_speed(int speed, float step)
    {
        var row = CharField.Row("goat_01").Clone();
        row.Speed = speed;

        var c = _f.Make(row, isAlly: false, x: 0f);

        Assert.Equal(step, c.MoveTick, 6);
        Assert.False(float.IsInfinity(c.MoveTick));
    }

    [Fact]
    public void A_row_whose_model_is_missing_is_logged_and_keeps_the_default_extents()
    {
        var row = CharField.Row("goat_01").Clone();
        row.PrefabName = "no_such_model";

        var c = _f.Make(row, isAlly: false, x: 1f);
        _f.Host.Step();

        Assert.Contains(_f.Host.Log.Entries, e => e.Message.Contains("no_such_model", StringComparison.Ordinal));
        // The character itself still exists without its model: the extents stay at their defaults,
        // and the target point falls back to the centre.
        Assert.Null(c.Anim);
        Assert.Equal(0f, c.AddMinX);
        Assert.Equal(100f, c.Height, 3);
        Assert.Equal(c.Center, c.GetTargetPos());
    }

    [Fact]
    public void A_rebuild_after_detaching_carries_the_new_row_only()
    {
        var c = _f.Make("goat_01", isAlly: false, x: 0f);
        // Detaching has to drop the model and the target node first, because the same Char object
        // is set up again below.
        c.DettachObject();
        Assert.Null(c.Anim);
        Assert.Null(c.TargetPos);

        c.SetByData(CharField.Row("m1a1"), eCharGradeType.Normal, false, false, false, false, null);

        // Two boxes and a width of 3 are the values of m1a1 alone; a goat box left over from the
        // first set-up would raise the count.
        Assert.Equal(2, c.BoxColliderDataList.Count);
        Assert.Equal(3f, c.Width, 4);
    }

    [Fact]
    public void Render_order_and_layer_reach_every_renderer()
    {
        var c = _f.Make("goat_01", isAlly: false, x: 0f);

        c.SetSortingOrder(5100);
        c.SetSoringLayer(eSortingLayerType.Object);

        Assert.All(c.MyRenderers, r => Assert.Equal(5100, r.SortingOrder));
        Assert.All(c.MyRenderers, r => Assert.Equal(nameof(eSortingLayerType.Object), r.SortingLayerName));
        Assert.Equal(5100, c.SortingOrder);
    }
}
