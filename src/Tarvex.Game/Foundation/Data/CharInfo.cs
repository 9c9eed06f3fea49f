namespace Tarvex;

/// <summary>One unit of the game: a row of the character table, fields in column order.</summary>
public sealed class CharInfo
{
    public int Index;
    public string StringIndex = "";
    public string Name = "";
    public string FullName = "";
    public string SkillName = "";
    public eGenderType GenderType;
    public eCharType CharType;
    public eCharSubType CharSubType;
    public eCharSelectType CharSelectType;
    public int CharSelectIndex;
    public eBuyType BuyType;
    public long BuyPrice;
    public int ShowClearStage;
    public long HirePrice;
    public long InsurancePrice;
    public string PrefabName = "";
    public int MaterialIndex;
    public string Image = "";
    public string BackupImg = "";
    public string Icon = "";
    public List<eCharPartType> PartTypeArray = new();
    public int PartCount;
    public int PartIndex;
    public float DefaultSize;
    public float Size;
    public float BossSize;
    public bool IsTargetAble;
    public eAnimPlayType AnimPlayType;
    public int Player_HP;
    public int Boss_HP;
    public int AI_HP;
    public int Speed;
    public eSoundType IdleSound;
    public eSoundType MoveSound;
    public int FuryValue;
    public int HuntValue;
    public int RankValue;
    public string WeaponName = "";
    public string WeaponImg = "";
    public eBulletType BulletType;
    public eSpriteEffectType BulletCartrige;
    public float BulletScale;
    public int BulletPrice;
    public eSoundType ShootSound;
    public float ShootSoundScale;
    public List<eAnimEffectType> ShootEffectArray = new();
    public eAnimEffectType ShootLandEffect;
    public float ShootEffectScale;
    public int MinRange;
    public int MaxRange;
    public int AI_Range;
    public int Boss_HitRate;
    public int AI_HitRate;
    public int Player_HitRate;
    public int UPHitRate;
    public int StuckRate;
    public int BulletCount;
    public float BulletChargeSec;
    public int PlayerDMG;
    public int DMG;
    public float Player_RateSec;
    public float AI_RateSec;
    public int HitRange;
    public int DroneIndex;
    public eWeaponItemType SubWeapon;

    public CharInfo Clone()
    {
        var c = (CharInfo)MemberwiseClone();
        c.PartTypeArray = new List<eCharPartType>(PartTypeArray);
        c.ShootEffectArray = new List<eAnimEffectType>(ShootEffectArray);
        return c;
    }
}

public sealed class CharInfoTable : DataParser<int, CharInfo>
{
    public CharInfoTable() : base("Data/CharInfo") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new CharInfo
        {
            Index = ToInt32(cells, 0),
            StringIndex = ToString(cells, 1),
            Name = ToString(cells, 2),
            FullName = ToString(cells, 3),
            SkillName = ToString(cells, 4),
            GenderType = ToEnum<eGenderType>(cells, 5),
            CharType = ToEnum<eCharType>(cells, 6),
            CharSubType = ToEnum<eCharSubType>(cells, 7),
            CharSelectType = ToEnum<eCharSelectType>(cells, 8),
            CharSelectIndex = ToInt32(cells, 9),
            BuyType = ToEnum<eBuyType>(cells, 10),
            BuyPrice = ToInt64(cells, 11),
            ShowClearStage = ToInt32(cells, 12),
            HirePrice = ToInt64(cells, 13),
            InsurancePrice = ToInt64(cells, 14),
            PrefabName = ToString(cells, 15),
            MaterialIndex = ToInt32(cells, 16),
            Image = ToString(cells, 17),
            BackupImg = ToString(cells, 18),
            Icon = ToString(cells, 19),
            PartTypeArray = ToEnumArray<eCharPartType>(cells, 20, '&'),
            PartCount = ToInt32(cells, 21),
            PartIndex = ToInt32(cells, 22),
            DefaultSize = ToFloat(cells, 23),
            Size = ToFloat(cells, 24),
            BossSize = ToFloat(cells, 25),
            IsTargetAble = ToBool(cells, 26),
            AnimPlayType = ToEnum<eAnimPlayType>(cells, 27),
            Player_HP = ToInt32(cells, 28),
            Boss_HP = ToInt32(cells, 29),
            AI_HP = ToInt32(cells, 30),
            Speed = ToInt32(cells, 31),
            IdleSound = ToEnum<eSoundType>(cells, 32),
            MoveSound = ToEnum<eSoundType>(cells, 33),
            FuryValue = ToInt32(cells, 34),
            HuntValue = ToInt32(cells, 35),
            RankValue = ToInt32(cells, 36),
            WeaponName = ToString(cells, 37),
            WeaponImg = ToString(cells, 38),
            BulletType = ToEnum<eBulletType>(cells, 39),
            BulletCartrige = ToEnum<eSpriteEffectType>(cells, 40),
            BulletScale = ToFloat(cells, 41),
            BulletPrice = ToInt32(cells, 42),
            ShootSound = ToEnum<eSoundType>(cells, 43),
            ShootSoundScale = ToFloat(cells, 44),
            ShootEffectArray = ToEnumArray<eAnimEffectType>(cells, 45, '&'),
            ShootLandEffect = ToEnum<eAnimEffectType>(cells, 46),
            ShootEffectScale = ToFloat(cells, 47),
            MinRange = ToInt32(cells, 48),
            MaxRange = ToInt32(cells, 49),
            AI_Range = ToInt32(cells, 50),
            Boss_HitRate = ToInt32(cells, 51),
            AI_HitRate = ToInt32(cells, 52),
            Player_HitRate = ToInt32(cells, 53),
            UPHitRate = ToInt32(cells, 54),
            StuckRate = ToInt32(cells, 55),
            BulletCount = ToInt32(cells, 56),
            BulletChargeSec = ToFloat(cells, 57),
            PlayerDMG = ToInt32(cells, 58),
            DMG = ToInt32(cells, 59),
            Player_RateSec = ToFloat(cells, 60),
            AI_RateSec = ToFloat(cells, 61),
            HitRange = ToInt32(cells, 62),
            DroneIndex = ToInt32(cells, 63),
            SubWeapon = ToEnum<eWeaponItemType>(cells, 64),
        };
        Add(d.Index, d);
    }
}
