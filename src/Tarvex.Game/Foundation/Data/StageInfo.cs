namespace Tarvex;

/// <summary>One operation of the game: a row of the stage table, fields in column order.</summary>
public sealed class StageInfo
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
    public int InsuaranceEventRate;

    /// <summary>A copy with lists of its own, for stages built at run time from a row.</summary>
    public StageInfo Clone()
    {
        var c = (StageInfo)MemberwiseClone();
        c.EnemyIndexArray = new List<int>(EnemyIndexArray);
        c.EnemyRateArray = new List<int>(EnemyRateArray);
        c.EnemyCoolTimeArray = new List<int>(EnemyCoolTimeArray);
        c.SupportUnitArray = new List<int>(SupportUnitArray);
        c.SupportUnitCountArray = new List<int>(SupportUnitCountArray);
        return c;
    }
}

public sealed class StageInfoTable : DataParser<int, StageInfo>
{
    public StageInfoTable() : base("Data/StageInfo") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new StageInfo
        {
            Index = ToInt32(cells, 0),
            MainIndex = ToInt32(cells, 1),
            SubIndex = ToInt32(cells, 2),
            Name = ToString(cells, 3),
            BeoModeName = ToString(cells, 4),
            BGMType = ToEnum<eBGMType>(cells, 5),
            BossIndex = ToInt32(cells, 6),
            BossGradeType = ToEnum<eCharGradeType>(cells, 7),
            BossTag = ToBool(cells, 8),
            BeoModeBossIndex = ToString(cells, 9),
            EnemyIndexArray = ToInt32Array(cells, 10, '&'),
            EnemyRateArray = ToInt32Array(cells, 11, '&'),
            EnemyCoolTimeArray = ToInt32Array(cells, 12, '&'),
            SupportUnitArray = ToInt32Array(cells, 13, '&'),
            SupportUnitCountArray = ToInt32Array(cells, 14, '&'),
            MapType = ToEnum<eMapType>(cells, 15),
            MapImg = ToString(cells, 16),
            UnlockSupportLink = ToBool(cells, 17),
            UnlockHero = ToInt32(cells, 18),
            BeoModeUnlockHero = ToInt32(cells, 19),
            SpawnTimeMin = ToFloat(cells, 20),
            SpawnTimeMax = ToFloat(cells, 21),
            BulletItemRate = ToInt32(cells, 22),
            BackupCnt = ToInt32(cells, 23),
            BeoBackupCnt = ToInt32(cells, 24),
            RewardBay = ToInt64(cells, 25),
            InsuaranceEventRate = ToInt32(cells, 26),
        };
        Add(d.Index, d);
    }
}

/// <summary>Per-stage card limits and the event the go-boss phase may start.</summary>
public sealed class StageEventData
{
    public int StageInfoIndex;
    public eModeType ModeType;
    public int SupportCardMax;
    public int HeroCardMax;
    public eStageEventType StageEventType;
    public int StageEventValue;
}

public sealed class StageEventDataTable : DataParser<int, StageEventData>
{
    public StageEventDataTable() : base("Data/StageEventData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new StageEventData
        {
            StageInfoIndex = ToInt32(cells, 0),
            ModeType = ToEnum<eModeType>(cells, 1),
            SupportCardMax = ToInt32(cells, 2),
            HeroCardMax = ToInt32(cells, 3),
            StageEventType = ToEnum<eStageEventType>(cells, 4),
            StageEventValue = ToInt32(cells, 5),
        };
        Add(d.StageInfoIndex, d);
    }
}

/// <summary>A per-mode substitution of one enemy kind.</summary>
public sealed class StageEnemyChangeData
{
    public string CharStringIndex = "";
    public eModeType ModeType;
    public List<string> ChangeDataArray = new();
}

public sealed class StageEnemyChangeDataTable : DataParser<string, StageEnemyChangeData>
{
    public StageEnemyChangeDataTable() : base("Data/StageEnemyChangeData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new StageEnemyChangeData
        {
            CharStringIndex = ToString(cells, 0),
            ModeType = ToEnum<eModeType>(cells, 1),
            ChangeDataArray = ToStringArray(cells, 2, '&'),
        };
        Add(d.CharStringIndex, d);
    }
}

/// <summary>A boss of the endless hunt with its escort and pick weight.</summary>
public sealed class HuntBossData
{
    public string BossIndex = "";
    public eCharGradeType GradeType;
    public List<string> SupportUnitArray = new();
    public List<int> SupportUnitCountArray = new();
    public int HuntReward;
    public int SpawnRate;
    public int DMG;
}

public sealed class HuntBossDataTable : DataParser<string, HuntBossData>
{
    public HuntBossDataTable() : base("Data/HuntBossData") { }

    protected override void Parse(string[] cells)
    {
        var d = new HuntBossData
        {
            BossIndex = ToString(cells, 0),
            GradeType = ToEnum<eCharGradeType>(cells, 1),
            SupportUnitArray = ToStringArray(cells, 2, '&'),
            SupportUnitCountArray = ToInt32Array(cells, 3, '&'),
            HuntReward = ToInt32(cells, 4),
            SpawnRate = ToInt32(cells, 5),
            DMG = ToInt32(cells, 6),
        };
        Add(d.BossIndex, d);
    }
}

/// <summary>How one boss enters, moves and shoots.</summary>
public sealed class BossPatternData
{
    public int Index;
    public string BossStrIndex = "";
    public string SpawnAniClip = "";
    public int SpawnXPos;
    public bool DontDestroy;
    public bool DieAniAble;
    public bool FuryModeAble;
    public bool MoveAble;
    public bool AtkAble;
    public bool IsShotPattern;
    public float ShotRateSec;
    public List<int> ShotCountArray = new();
    public List<float> ShotDelayArray = new();
    public List<int> GoBossShotCountArray = new();
    public List<float> GoBossShotDelayArray = new();
    public int ChangeDMG;
    public int ChangeHP;
    public eWeaponItemType SubWeapon;
}

public sealed class BossPatternDataTable : DataParser<int, BossPatternData>
{
    public BossPatternDataTable() : base("Data/BossPatternData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new BossPatternData
        {
            Index = ToInt32(cells, 0),
            BossStrIndex = ToString(cells, 1),
            SpawnAniClip = ToString(cells, 2),
            SpawnXPos = ToInt32(cells, 3),
            DontDestroy = ToBool(cells, 4),
            DieAniAble = ToBool(cells, 5),
            FuryModeAble = ToBool(cells, 6),
            MoveAble = ToBool(cells, 7),
            AtkAble = ToBool(cells, 8),
            IsShotPattern = ToBool(cells, 9),
            ShotRateSec = ToFloat(cells, 10),
            ShotCountArray = ToInt32Array(cells, 11, '&'),
            ShotDelayArray = ToFloatArray(cells, 12, '&'),
            GoBossShotCountArray = ToInt32Array(cells, 13, '&'),
            GoBossShotDelayArray = ToFloatArray(cells, 14, '&'),
            ChangeDMG = ToInt32(cells, 15),
            ChangeHP = ToInt32(cells, 16),
            SubWeapon = ToEnum<eWeaponItemType>(cells, 17),
        };
        Add(d.Index, d);
    }
}
