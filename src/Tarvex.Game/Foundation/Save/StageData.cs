/*
 * Carries one stage row's values in plain public fields. Create builds an instance and hands the
 * row to Copy, which assigns field by field and can be called again on the same instance to take
 * over another row. After that, numbers, flags and strings are independent of the row, but a
 * change made inside one of the lists shows on both sides.
 */
namespace Tarvex;

/// <summary>A copy of a stage row's first 26 columns. Nothing in the game makes one.</summary>
public sealed class StageData
{
    public int Index;
    public int MainIndex;
    public int SubIndex;
    public string Name = "";
    public string BeoModeName = "";
    public eBGMType BGMType;
    public int BossIndex;
    public eCharGradeType BossGradeType;
    public bool BossTag;
    public string BeoModeBossIndex = "";
    /// <summary>
    /// The lists start empty rather than null, so an instance that never went through Copy can
    /// still be enumerated. Copy swaps in other list objects and does not fill these.
    /// </summary>
    public List<int> EnemyIndexArray = new();
    public List<int> EnemyRateArray = new();
    public List<int> EnemyCoolTimeArray = new();
    public List<int> SupportUnitArray = new();
    public List<int> SupportUnitCountArray = new();
    public eMapType MapType;
    public string MapImg = "";
    public bool UnlockSupportLink;
    public int UnlockHero;
    public int BeoModeUnlockHero;
    public float SpawnTimeMin;
    public float SpawnTimeMax;
    public int BulletItemRate;
    public int BackupCnt;
    public int BeoBackupCnt;
    public long RewardBay;

    public static StageData Create(StageInfo stageInfo)
    {
        var d = new StageData();
        d.Copy(stageInfo);
        return d;
    }

    /// <summary>Takes the row's values; the lists are shared with the row, not copied.</summary>
    public void Copy(StageInfo stageInfo)
    {
        // Checked before the first assignment, so a null row throws and leaves this instance as it
        // was.
        ArgumentNullException.ThrowIfNull(stageInfo);
        Index = stageInfo.Index;
        MainIndex = stageInfo.MainIndex;
        SubIndex = stageInfo.SubIndex;
        Name = stageInfo.Name;
        BeoModeName = stageInfo.BeoModeName;
        BGMType = stageInfo.BGMType;
        BossIndex = stageInfo.BossIndex;
        BossGradeType = stageInfo.BossGradeType;
        BossTag = stageInfo.BossTag;
        BeoModeBossIndex = stageInfo.BeoModeBossIndex;
        // Only the reference is assigned for this and the next four lists: after Copy,
        // EnemyIndexArray.Add(5) would also lengthen the row's own list.
        EnemyIndexArray = stageInfo.EnemyIndexArray;
        EnemyRateArray = stageInfo.EnemyRateArray;
        EnemyCoolTimeArray = stageInfo.EnemyCoolTimeArray;
        SupportUnitArray = stageInfo.SupportUnitArray;
        SupportUnitCountArray = stageInfo.SupportUnitCountArray;
        MapType = stageInfo.MapType;
        MapImg = stageInfo.MapImg;
        UnlockSupportLink = stageInfo.UnlockSupportLink;
        UnlockHero = stageInfo.UnlockHero;
        BeoModeUnlockHero = stageInfo.BeoModeUnlockHero;
        SpawnTimeMin = stageInfo.SpawnTimeMin;
        SpawnTimeMax = stageInfo.SpawnTimeMax;
        BulletItemRate = stageInfo.BulletItemRate;
        BackupCnt = stageInfo.BackupCnt;
        BeoBackupCnt = stageInfo.BeoBackupCnt;
        RewardBay = stageInfo.RewardBay;
    }
}
