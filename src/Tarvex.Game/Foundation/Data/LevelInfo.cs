namespace Tarvex;

/// <summary>What one hero level adds.</summary>
public sealed class LevelInfo
{
    public int Level;
    public int RewardHP;
    public int RewardDMG;
    public int RewardHitRate;
    public int EasyModeHP;
    public eLevelSkillType LevelSkillType;
    public int LevelSkillValue;
}

public sealed class LevelInfoTable : DataParser<int, LevelInfo>
{
    public LevelInfoTable() : base("Data/LevelInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new LevelInfo
        {
            Level = ToInt32(cells, 0),
            RewardHP = ToInt32(cells, 1),
            RewardDMG = ToInt32(cells, 2),
            RewardHitRate = ToInt32(cells, 3),
            EasyModeHP = ToInt32(cells, 4),
            LevelSkillType = ToEnum<eLevelSkillType>(cells, 5),
            LevelSkillValue = ToInt32(cells, 6),
        };
        Add(d.Level, d);
    }
}

/// <summary>The chance of a level gain per hit below a level bound, out of 10,000.</summary>
public sealed class LevelRateInfo
{
    public int Index;
    public decimal MinLevel;
    public int Rate;
}

public sealed class LevelRateInfoTable : DataParser<int, LevelRateInfo>
{
    public LevelRateInfoTable() : base("Data/LevelRateInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new LevelRateInfo
        {
            Index = ToInt32(cells, 0),
            MinLevel = ToDecimal(cells, 1),
            Rate = ToInt32(cells, 2),
        };
        Add(d.Index, d);
    }
}

/// <summary>The price of one weapon upgrade level, in millions of Bay.</summary>
public sealed class UpgradeInfo
{
    public int Level;
    public int Price;
}

public sealed class UpgradeInfoTable : DataParser<int, UpgradeInfo>
{
    public UpgradeInfoTable() : base("Data/UpgradeInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new UpgradeInfo
        {
            Level = ToInt32(cells, 0),
            Price = ToInt32(cells, 1),
        };
        Add(d.Level, d);
    }
}

/// <summary>How a hero that is not bought is obtained.</summary>
public sealed class RewardHeroData
{
    public string RewardHero = "";
    public eHeroRewardType HeroRewardType;
    public int Value;
    public eModeType ModeType;
    public string RewardTextFormat = "";
}

public sealed class RewardHeroDataTable : DataParser<string, RewardHeroData>
{
    public RewardHeroDataTable() : base("Data/RewardHeroData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new RewardHeroData
        {
            RewardHero = ToString(cells, 0),
            HeroRewardType = ToEnum<eHeroRewardType>(cells, 1),
            Value = ToInt32(cells, 2),
            ModeType = ToEnum<eModeType>(cells, 3),
            RewardTextFormat = ToString(cells, 4),
        };
        Add(d.RewardHero, d);
    }
}

/// <summary>Goods of the lobby shop.</summary>
public sealed class ShopData
{
    public int Index;
    public string Name = "";
    public string Desc = "";
    public string Image = "";
    public string BonusImage1 = "";
    public string BonusImage2 = "";
    public List<string> GoodsDescArray = new();
    public bool Only;
    public string IAP_ID = "";
    public eGoodsType GoodsType;
    public long CashPrice;
    public long BayPrice;
    public List<eGoodsRewardType> RewardTypeArray = new();
    public List<long> RewardValueArray = new();
}

public sealed class ShopDataTable : DataParser<int, ShopData>
{
    public ShopDataTable() : base("Data/ShopData") { }

    protected override void Parse(string[] cells)
    {
        var d = new ShopData
        {
            Index = ToInt32(cells, 0),
            Name = ToString(cells, 1),
            Desc = ToString(cells, 2),
            Image = ToString(cells, 3),
            BonusImage1 = ToString(cells, 4),
            BonusImage2 = ToString(cells, 5),
            GoodsDescArray = ToStringArray(cells, 6, '&'),
            Only = ToBool(cells, 7),
            IAP_ID = ToString(cells, 8),
            GoodsType = ToEnum<eGoodsType>(cells, 9),
            CashPrice = ToInt64(cells, 10),
            BayPrice = ToInt64(cells, 11),
            RewardTypeArray = ToEnumArray<eGoodsRewardType>(cells, 12, '&'),
            RewardValueArray = ToInt64Array(cells, 13, '&'),
        };
        Add(d.Index, d);
    }
}
