/*
 * Loads the medal table and decides which medals the player holds. Nothing is stored about a
 * gained medal: each query takes the rows and tests them against the levels and purchases in
 * USER.Record, so the answer follows the record as it changes. The medal type selects the test,
 * and the list and name queries all pass through the same one.
 */
namespace Tarvex;

/// <summary>A medal: its owner, what gains it and what it shows and pays.</summary>
public sealed class MedalInfo
{
    public int Index;
    public string CharStringIndex = "";
    public eMedalType MedalType;
    public eMedalConditionType MedalConditionType;
    public int StarCount;
    public string RewardClass = "";
    public long RewardBay;
    public long RewardInsuarance;
    public int RewardHireSale;
    public int RewardCatrige;
}

public sealed class MedalInfoTable : DataParser<int, MedalInfo>
{
    public MedalInfoTable() : base("Data/MedalInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new MedalInfo
        {
            Index = ToInt32(cells, 0),
            CharStringIndex = ToString(cells, 1),
            MedalType = ToEnum<eMedalType>(cells, 2),
            MedalConditionType = ToEnum<eMedalConditionType>(cells, 3),
            StarCount = ToInt32(cells, 4),
            RewardClass = ToString(cells, 5),
            RewardBay = ToInt64(cells, 6),
            RewardInsuarance = ToInt64(cells, 7),
            RewardHireSale = ToInt32(cells, 8),
            RewardCatrige = ToInt32(cells, 9),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the medal table; whether a medal is gained is worked out from the record each time.</summary>
public static class MEDALINFO
{
    /// <summary>
    /// The slots whose units must all be bought for the Rhinos medal; adding one here makes that
    /// medal harder to gain.
    /// </summary>
    private static readonly eCharSelectType[] SupportSlots =
    [
        eCharSelectType.SUPPORT_INFANTRY,
        eCharSelectType.SUPPORT_TRUCK,
        eCharSelectType.SUPPORT_TANK,
        eCharSelectType.SUPPORT_HELICOPTER,
        eCharSelectType.SUPPORT_FIGHTER,
    ];

    public static MedalInfoTable? GetTable() => DataManager.Table<MedalInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// The list is the table's own cached one, so callers must not sort or change it; without a
    /// table it is empty.
    /// </summary>
    private static List<MedalInfo> Rows => GetTable()?.DataList ?? [];

    public static MedalInfo? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// The first row in file order wins when several share the text.
    /// </summary>
    public static MedalInfo? GetInfo(string? charStringIndex) => Rows.Find(r => r.CharStringIndex == charStringIndex);

    public static bool IsGetMedal(string? strIndex) => GetInfo(strIndex) is { } row && IsGetMedal(row.MedalType, strIndex);

    /// <summary>
    /// Only the Hero case looks at strIndex; the other two judge the record as a whole.
    /// </summary>
    public static bool IsGetMedal(eMedalType type, string? strIndex)
    {
        switch (type)
        {
            case eMedalType.Hero:
                // The level must equal the cap exactly, whereas the Alex case also accepts one
                // above it.
                return strIndex is not null && USER.Record.GetPlayerLV(strIndex) == GlobalType.PlayerMaxLV;
            case eMedalType.Rhinos:
            {
                var units = new List<CharInfo>();
                foreach (var slot in SupportSlots) units.AddRange(CHARINFO.GetInfosBySelectType(slot));
                // TrueForAll is true for an empty list, so without this check a missing unit table
                // would grant the medal.
                if (units.Count == 0) return false;
                var bought = USER.Record.BuyedUnit;
                return units.TrueForAll(u => bought.Contains(u.StringIndex));
            }
            case eMedalType.Alex:
            {
                // The heroes that count are those named by rows with the Level10 condition, so the
                // medal table itself sets the requirement.
                var heroes = Rows.FindAll(r => r.MedalConditionType == eMedalConditionType.Level10);
                if (heroes.Count == 0) return false;
                return heroes.TrueForAll(r => USER.Record.GetPlayerLV(r.CharStringIndex) >= GlobalType.PlayerMaxLV);
            }
            default:
                return false;
        }
    }

    /// <summary>
    /// With false it lists the medals still missing, including rows whose type has no test.
    /// </summary>
    public static List<MedalInfo> GetGainList(bool gain) => Rows.FindAll(r => IsGetMedal(r.MedalType, r.CharStringIndex) == gain);

    public static bool IsRhinos(MedalInfo? info) => info is not null && info.CharStringIndex == "rhinos";

    /// <summary>
    /// Tests the row's text key, which is "lyon" here, and not its medal type.
    /// </summary>
    public static bool IsAlex(MedalInfo? info) => info is not null && info.CharStringIndex == "lyon";
}
