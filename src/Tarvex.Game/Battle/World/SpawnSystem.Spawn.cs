namespace Tarvex;

public partial class SpawnSystem
{
    private const int BossTroopKinds = 5;

    /// <summary>One enemy now, at the normal grade; the boss greets it, and a raging human boss sends one of its own troops instead.</summary>
    public void DoEnemySpawn(int charInfoIndex)
    {
        var boss = ObjectManager.BOSS;
        if (boss != null)
        {
            boss.SpawnAni();
            if (boss.IsHuman && boss.IsFuryMode)
                charInfoIndex = CHARINFO.GetIndex(string.Format(System.Globalization.CultureInfo.InvariantCulture, "boss_{0:00}", Rng.Range(1, BossTroopKinds + 1)));
        }
        DoSpawn(charInfoIndex, eCharGradeType.Normal, false, false, null);
    }

    /// <summary>Makes one unit of the row <paramref name="charInfoIndex"/> on its side; none when the row or the registry is missing.</summary>
    public Char? DoSpawn(int charInfoIndex, eCharGradeType gradeType, bool isAlly, bool isHero, string? copyData)
    {
        var row = CHARINFO.GetInfo(charInfoIndex, false);
        var om = Registry(row, charInfoIndex);
        if (row is null || om == null) return null;
        var c = om.CreateChar(row.CharType);
        Place(c, row.CharType, isAlly, GetSpawnPos(row.CharType, isAlly));
        c.SetByData(row, gradeType, isAlly, false, false, isHero, copyData);
        Finish(c, row.CharType, 0);
        om.DoSpawnShadow(c);
        if (isAlly && row.CharType != eCharType.FIGHTER) UIWindowGameSpawn.Report(c);
        BattleTally.UnitSpawned(EnumName<eCharType>.Of(row.CharType));
        return c;
    }

    /// <summary>Makes a boss of the row at the right spawn point; it becomes the battle's boss.</summary>
    public BossChar? DoBossSpawn(int charInfoIndex, eCharGradeType gradeType)
    {
        var row = CHARINFO.GetInfo(charInfoIndex, false);
        var om = Registry(row, charInfoIndex);
        if (row is null || om == null) return null;
        var boss = om.CreateBossChar();
        Place(boss, row.CharType, false, GetSpawnPos(row.CharType, false));
        boss.SetByData(row, gradeType, false, false, true, false, null);
        Finish(boss, row.CharType, 0);
        om.DoSpawnShadow(boss);
        return boss as BossChar;
    }

    /// <summary>
    /// A scripted actor of the string id just outside the camera's view on its side, moved
    /// <paramref name="addXPos"/> units; with a speed and a drawing order when they are above 0.
    /// </summary>
    public ScenarioChar? DoSpawnByScenario(string charStringIndex, bool isAlly, float addXPos, int speed, int sortingOrder)
    {
        var row = CHARINFO.GetInfo(charStringIndex);
        if (row is null)
        {
            Debug.LogWarning($"Scenario actor '{charStringIndex}' has no character row; none is made.");
            return null;
        }
        var om = ObjectManager.INSTANCE;
        if (om == null)
        {
            Debug.LogWarning($"No character registry; scenario actor '{charStringIndex}' is not made.");
            return null;
        }
        var c = om.CreateScenarioChar();
        var view = Util.GetCameraBounds(Util.ObjCam);
        var point = GetSpawnPos(row.CharType, isAlly);
        var edge = new Vector3(isAlly ? view.Min.X : view.Max.X, point.Y, point.Z);
        Place(c, row.CharType, isAlly, edge);
        c.MyTransform.Position += new Vector3(addXPos, 0f, 0f);
        c.SetByData(row, eCharGradeType.Normal, isAlly, false, false, false, null);
        Finish(c, row.CharType, sortingOrder);
        if (speed > 0) c.MoveSpeed = speed;
        om.DoSpawnShadow(c);
        return c as ScenarioChar;
    }

    // outward by half the width the template reports before its set-up, up by the kind's height
    private static void Place(Char c, eCharType type, bool isAlly, Vector3 p)
    {
        float half = c.Width / 2f;
        c.MyTransform.Position = new Vector3(isAlly ? p.X - half : p.X + half, p.Y + AddSpawnYPos(type), p.Z);
    }

    private void Finish(Char c, eCharType type, int sortingOrder)
    {
        c.SetSortingOrder(sortingOrder > 0 ? sortingOrder : GetCurSortingOrder(type));
        c.SetSoringLayer(GetSortingLayer(type));
        c.MyDialog = DialogManager.CreateFor(c);
    }

    private static ObjectManager? Registry(CharInfo? row, int charInfoIndex)
    {
        if (row is null)
        {
            Debug.LogWarning($"Character key {charInfoIndex} has no row; nothing is spawned.");
            return null;
        }
        var om = ObjectManager.INSTANCE;
        if (om == null) Debug.LogWarning($"No character registry; character key {charInfoIndex} is not spawned.");
        return om;
    }
}
