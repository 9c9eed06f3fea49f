/*
 * Loads the character table and answers lookups, lists, icons and prices from it. Parse makes one
 * CharInfo per line of cells; the query methods then reach the rows through the live DataManager,
 * by Index key or by a scan for StringIndex. CharInfo is a class, so a found row is shared, and
 * the two-key GetInfo clones it before changing values. GetRandomEnemyIndex ties the table to the
 * running battle: it draws among the enemies on offer, starts a cool-down and applies the stage's
 * substitution.
 */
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
    /// <summary>
    /// Has no fixed unit of its own: GetPrice scales it by BuyType, and returns 0 for types other
    /// than BAY and CASH.
    /// </summary>
    public long BuyPrice;
    /// <summary>
    /// The cleared stage at which the unit starts to be listed. GetInfosBySelectType treats it as a
    /// minimum, while GetInfosByShowClearStage wants an exact match.
    /// </summary>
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

    /// <summary>
    /// MemberwiseClone alone would leave both lists shared with the source row, so each is replaced
    /// by a new List. A list field added later needs the same step, or editing the clone would
    /// change the table's row.
    /// </summary>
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

    /// <summary>
    /// Each number is a fixed column, 0 to 64, and list cells are split on '&amp;'. Inserting a
    /// column means renumbering all the later ones.
    /// </summary>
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

/// <summary>Queries over the character table.</summary>
public static class CHARINFO
{
    public static CharInfoTable? GetTable() => DataManager.Table<CharInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Gives an empty list when there is no manager or table, so the searches below need no null
    /// check and just match nothing.
    /// </summary>
    private static List<CharInfo> Rows => GetTable()?.DataList ?? [];

    /// <summary>
    /// With useZeroIndex the argument counts from 0, so 0 finds key 1; without it the argument is
    /// the Index key itself.
    /// </summary>
    public static CharInfo? GetInfo(int index, bool useZeroIndex) => GetTable()?.GetData(useZeroIndex ? index + 1 : index);

    public static CharInfo? GetInfo(string? stringIndex)
    {
        if (string.IsNullOrEmpty(stringIndex)) return null;
        return Rows.Find(r => r.StringIndex == stringIndex);
    }

    /// <summary>A second-campaign unit: the row of <paramref name="stringIndex"/> with the combat values of <paramref name="copyData"/>.</summary>
    public static CharInfo? GetInfo(string? stringIndex, string? copyData)
    {
        var a = GetInfo(stringIndex);
        var b = GetInfo(copyData);
        // Without a base row the result is null. Without a copy row it is the base row itself and
        // not a clone, so callers must not write to the result.
        if (a is null || b is null) return a;
        // The assignments go to a clone because writing to the found row would change it for later
        // lookups. What is not assigned stays with the base row, such as Index, names, images,
        // sounds, Player_HP, PlayerDMG and Player_RateSec.
        var c = a.Clone();
        c.CharType = b.CharType;
        c.CharSubType = b.CharSubType;
        c.CharSelectType = b.CharSelectType;
        c.CharSelectIndex = b.CharSelectIndex;
        c.HirePrice = b.HirePrice;
        c.Boss_HP = b.Boss_HP;
        c.AI_HP = b.AI_HP;
        c.Speed = b.Speed;
        c.FuryValue = b.FuryValue;
        c.MinRange = b.MinRange;
        c.MaxRange = b.MaxRange;
        c.AI_Range = b.AI_Range;
        c.Boss_HitRate = b.Boss_HitRate;
        c.AI_HitRate = b.AI_HitRate;
        c.Player_HitRate = b.Player_HitRate;
        c.DMG = b.DMG;
        c.AI_RateSec = b.AI_RateSec;
        c.DroneIndex = b.DroneIndex;
        return c;
    }

    /// <summary>
    /// An unknown key gives 0, whereas the overload that turns a number into a key gives null.
    /// </summary>
    public static int GetIndex(string? stringIndex) => GetInfo(stringIndex)?.Index ?? 0;

    public static string? GetIndex(int index) => GetInfo(index, false)?.StringIndex;

    public static string GetSTRIndex(int index) => GetInfo(index, false)?.StringIndex ?? "";

    public static bool IsCharType(int index, eCharType charType) => GetInfo(index, false) is { } r && r.CharType == charType;

    public static List<CharInfo> GetInfosByType(eCharType type) => Rows.FindAll(r => r.CharType == type);

    /// <summary>The units of a slot already shown to the player, by their lobby sort position.</summary>
    public static List<CharInfo> GetInfosBySelectType(eCharSelectType type)
    {
        // Read once, so that the whole scan uses the same progress. With 5 cleared, a unit with
        // ShowClearStage 5 is listed and one with 6 is not.
        int cleared = USER.Record.ClearStageIndex;
        var list = Rows.FindAll(r => r.CharSelectType == type && r.ShowClearStage <= cleared);
        // FindAll made a new list, so sorting does not disturb the table's order. List.Sort is not
        // stable: units with equal CharSelectIndex can come out in any order.
        list.Sort((x, y) => x.CharSelectIndex.CompareTo(y.CharSelectIndex));
        return list;
    }

    public static List<CharInfo> GetInfosByShowClearStage(int clearStageIndex) => Rows.FindAll(r => r.ShowClearStage == clearStageIndex);

    public static string GetIcon(CharInfo? info, eSupportType type)
    {
        if (info is not null) return info.Icon;
        return type switch
        {
            eSupportType.INFANTRY => "icon_unit_cat_01",
            eSupportType.TRUCK => "icon_unit_dpv_01",
            eSupportType.TANK => "icon_unit_m1126_01",
            eSupportType.HELICOPTER => "icon_unit_md500_01",
            eSupportType.FIGHTER => "icon_unit_f15e_01",
            eSupportType.HERO => "icon_hero_dail",
            _ => "",
        };
    }

    public static string GetIcon(int index, eSupportType type) => GetIcon(GetInfo(index, false), type);

    public static string GetIcon(string? stringIndex, eSupportType type) => GetIcon(GetInfo(stringIndex), type);

    /// <summary>Money prices are stored in units of 100,000,000; cash prices as they are.</summary>
    public static long GetPrice(string? stringIndex)
    {
        var r = GetInfo(stringIndex);
        if (r is null) return 0;
        // A stored 3 gives 300,000,000 for BAY and 3 for CASH. Other types give 0, the same answer
        // as an unknown unit.
        return r.BuyType switch
        {
            eBuyType.BAY => r.BuyPrice * 100_000_000L,
            eBuyType.CASH => r.BuyPrice,
            _ => 0,
        };
    }

    public static string GetBackupImg(string? stringIndex) => GetInfo(stringIndex)?.BackupImg ?? "";

    /// <summary>The enemy that comes when the stage has none free to pick.</summary>
    public const string FallbackEnemy = "goat_01";

    /// <summary>
    /// The next enemy's key: a draw by the stage weights among the enemies whose cool-down has passed
    /// (the chosen one starts cooling again), then the mode's substitution; the fallback enemy when
    /// there is no stage, nothing is free or every weight is 0.
    /// </summary>
    public static int GetRandomEnemyIndex()
    {
        var pd = PlayData.INSTANCE;
        // The instance must be checked before its CurStageInfo is read. The fallback is found by
        // name, so it too becomes 0 if the table has no such row.
        if (pd == null || pd.CurStageInfo is null) return GetIndex(FallbackEnemy);
        var keys = new List<int>();
        var rates = new List<int>();
        Callouts.Battle.GetAbleEnemyIndexList(keys, rates);
        // The lists are parallel, rates[i] being the weight of keys[i], so an empty or uneven pair
        // cannot be drawn from. Leaving here starts no cool-down.
        if (keys.Count == 0 || rates.Count == 0 || keys.Count != rates.Count) return GetIndex(FallbackEnemy);

        int sum = 0;
        foreach (int w in rates) sum += w;
        // With a total of 0 there is nothing to draw: r stays 0, no running sum exceeds it, and
        // the loop chooses nothing.
        int r = sum > 0 ? Rng.Range(0, sum) : 0;
        int chosen = -1;
        int run = 0;
        for (int i = 0; i < rates.Count; i++)
        {
            run += rates[i];
            // The strict comparison gives each entry a share equal to its weight. With rates 5, 0
            // and 3 the sum is 8: r from 0 to 4 picks entry 0 and 5 to 7 picks entry 2, while
            // entry 1 is passed over because the running sum is still 5.
            if (run > r)
            {
                chosen = i;
                break;
            }
        }
        if (chosen < 0)
        {
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GetRandomEnemyIndex error {0} {1}", sum, r));
            return GetIndex(FallbackEnemy);
        }

        int key = keys[chosen];
        // The cool-down goes to the enemy that was drawn, not to its substitute, because the next
        // draw is made among the drawn keys.
        Callouts.Battle.SetEnemySpawnCoolTime(key);
        string id = GetSTRIndex(key);
        string sub = STAGEENEMYCHANGEDATA.GetEnemyIndex(id);
        // An unchanged id can return the drawn key without another scan. A substitute's name is
        // turned back into a number, which is 0 if no row has it.
        return sub == id ? key : GetIndex(sub);
    }
}
