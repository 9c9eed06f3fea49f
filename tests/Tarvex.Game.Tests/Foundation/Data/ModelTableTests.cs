/*
 * Checks the per-model tables: aim axis, animation nodes and graded materials. The shared DataHost
 * is created without fixtures and the first test reads well-known models from it, while the second
 * loads two hand-made material rows to pin down duplicates and malformed box lists.
 */
using System.Numerics;

namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class ModelTableTests : IDisposable
{
    private readonly DataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Aim_rows_nodes_and_materials_by_model()
    {
        Assert.Equal(eAxisType.Z, ANIMMAIN.GetInfo("pan")!.RotationAxis);
        Assert.Null(ANIMMAIN.GetInfo("nobody"));

        var nodes = ANIMDATA.GetInfos("pan");
        // The list is compared in order, and the checks on positions 0 and 1 below rely on it.
        Assert.Equal(["rotation", "part_pistol", "part_head", "body", "shot_point01", "shot_point02", "shot_point03", "shell_point", "part_tail"],
            nodes.Select(n => n.RegisterName));
        Assert.True(nodes[0].RemoveCurve);
        Assert.False(nodes[1].Enable);
        Assert.Empty(ANIMDATA.GetInfos("nobody"));
        Assert.Equal("pan", ANIMDATA.GetInfo(0)!.AnimName);

        var t80 = MATERIALDATA.GetInfo("t80", 1)!;
        Assert.Equal("t80_02", t80.MainMaterial);
        Assert.Empty(t80.PartTypeArray);
        Assert.True(t80.HasHitBoxes);
        Assert.Equal(new Vector3(0.4f, 1.3f, 0), t80.CenterArray[1]);
        Assert.Equal([eCharPartType.HEAD, eCharPartType.TAIL], MATERIALDATA.GetInfo("goat_01", 2)!.PartTypeArray);
        // Model and material number must both match; a known model with an unknown number gives
        // null.
        Assert.Null(MATERIALDATA.GetInfo("t80", 7));
        Assert.Equal("pan", MATERIALDATA.GetInfo(0)!.AnimName);
        // Every graded material the grade table names has its row.
        foreach (var g in CHARGRADEINFO.GetTable()!.DataList)
            foreach (int m in g.MaterialArray) Assert.NotNull(MATERIALDATA.GetInfo(g.CharStringIndex, m));
    }

    [Fact]
    public void Earlier_material_row_wins_and_unequal_box_lists_make_no_boxes()
    {
        // Both rows share the key "m" and 0, so the keyed lookup returns the earlier one. Its box
        // lists hold two entries against one, which disables the boxes altogether instead of
        // pairing the first two. The second row, reached by position 1, has two empty lists, and
        // equal lengths of zero give no boxes either.
        using var data = new DataHost(("MaterialData", "h"
            + "\n1|m|0|first||p|(0, 1, 0)|(0, 2, 0)|(0, 0, 0)&(1, 0, 0)|(1, 1, 1)"
            + "\n2|m|0|second||p|(0, 1, 0)|(0, 2, 0)||"));
        var md = MATERIALDATA.GetInfo("m", 0)!;
        Assert.Equal("first", md.MainMaterial);
        Assert.False(md.HasHitBoxes);
        Assert.False(MATERIALDATA.GetInfo(1)!.HasHitBoxes);
    }
}
