/*
 * Checks the shipped character tables against each other: rigs, materials, weapons, drones, the
 * Beo mode rows and the defaults of a new player. The DataHost field builds the tables before a
 * test body runs, and the static readers such as CHARINFO then read from them. No fixtures are
 * given, so a failure here points to the shipped data or to the code that reads it.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class CharContentTests : IDisposable
{
    private readonly DataHost _data = new();

    public void Dispose() => _data.Dispose();

    private static List<CharInfo> Cast => CHARINFO.GetTable()!.DataList;

    [Fact]
    public void Every_character_can_be_hit_in_every_grade_and_has_its_rig_rows()
    {
        Assert.Empty(_data.Errors);
        foreach (var c in Cast)
        {
            // The grade row is fetched once per character and passed on with MaterialIndex, the
            // character's own material, as the default for grades that name none.
            var grade = CHARGRADEINFO.GetInfo(c.StringIndex);
            foreach (var g in new[] { eCharGradeType.Normal, eCharGradeType.A, eCharGradeType.S })
            {
                var md = MATERIALDATA.GetInfo(c.PrefabName, CHARGRADEINFO.GetMaterial(grade, g, c.MaterialIndex));
                // The pattern also fails on null, so a missing material row and a row without hit
                // boxes give the same message.
                Assert.True(md is { HasHitBoxes: true }, $"{c.StringIndex} {g} has no hit boxes");
            }
            Assert.NotNull(ANIMMAIN.GetInfo(c.PrefabName));
            var nodes = ANIMDATA.GetInfos(c.PrefabName).Select(n => n.RegisterName).ToList();
            Assert.Contains("body", nodes);
            // Fighters are the one type excused from having a first shot point.
            if (c.CharType != eCharType.FIGHTER) Assert.Contains("shot_point01", nodes);
            // Nodes are known by their register name, so a name used twice within one prefab would
            // be ambiguous.
            Assert.Equal(nodes.Count, nodes.Distinct().Count());
        }
    }

    [Fact]
    public void Weapons_and_drones_the_cast_needs_exist()
    {
        // Missiles of drones and fighters, and any sub weapon, read the first damage entry.
        Assert.All(Cast.Where(c => c.CharSubType == eCharSubType.DRONE_MISSILE || c.CharType == eCharType.FIGHTER),
            c => Assert.NotEqual(eWeaponItemType.NONE, c.SubWeapon));
        Assert.All(Cast.Where(c => c.SubWeapon != eWeaponItemType.NONE), c => Assert.NotEmpty(WEAPONITEMINFO.GetSkillInfo(c.SubWeapon)!.LinkArray));
        Assert.All(Cast.Where(c => c.CharType == eCharType.INFANTRY_IED), c => Assert.True(c.Speed > 10));
        // Only a positive drone index refers to a row; zero or less means the character has no
        // drone.
        Assert.All(Cast.Where(c => c.DroneIndex > 0), c => Assert.NotNull(DRONEINFO.GetInfo(c.DroneIndex)));
        Assert.All(Cast.Where(c => c.CharSelectType == eCharSelectType.MAIN), c => Assert.Equal(eWeaponItemType.PISTOL, c.SubWeapon));
        // Both names must resolve. The combining lookup returns the plain base row when the copy
        // is unknown, so a wrong CopyData would go unnoticed in play.
        foreach (var b in BEOMODECHARINFO.GetTable()!.DataList)
            Assert.True(CHARINFO.GetInfo(b.CharStringIndex) is not null && CHARINFO.GetInfo(b.CopyData) is not null, b.CharStringIndex);
        foreach (eSupportType t in new[] { eSupportType.INFANTRY, eSupportType.TRUCK, eSupportType.TANK, eSupportType.HELICOPTER, eSupportType.FIGHTER })
            Assert.NotNull(BEOMODECHARINFO.GetSupport(t));
    }

    [Fact]
    public void A_new_player_starts_with_listed_units_and_shots_cost_little()
    {
        // The starting units and the hero must be listed with no stage cleared and must cost
        // nothing.
        foreach (string id in GlobalType.DefaultUnits.Where(u => u != "").Append(GlobalType.DefaultHero))
        {
            var c = CHARINFO.GetInfo(id)!;
            Assert.Equal(0, c.ShowClearStage);
            Assert.Equal(0L, CHARINFO.GetPrice(id));
        }
        Assert.All(GlobalType.DefaultEnemyUnits.Where(u => u != ""), id => Assert.NotNull(CHARINFO.GetInfo(id)));
        // A whole magazine of the default hero costs less than a thousandth of the start money.
        var pan = CHARINFO.GetInfo(GlobalType.DefaultHero)!;
        // The cast to long comes first, so the whole product is computed in 64 bits and cannot
        // overflow int.
        Assert.True((long)pan.BulletPrice * pan.BulletCount * 1000 < GlobalType.StartBay);
        Assert.NotNull(CHARINFO.GetInfo(GlobalType.BeoModeMain));
        // The two-digit format gives boss_01 to boss_05.
        for (int n = 1; n <= 5; n++) Assert.NotNull(CHARINFO.GetInfo($"boss_{n:00}"));
    }
}
