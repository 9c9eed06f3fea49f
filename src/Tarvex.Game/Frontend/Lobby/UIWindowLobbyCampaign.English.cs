using System.Globalization;

namespace Tarvex;

public partial class UIWindowLobbyCampaign
{
    public const string CaptionFallback = "Operations";
    public const string NameFallback = "Operations..";
    public const string ToyodaKorean = "TOYODA-테크니컬";
    public const string ToyodaEnglish = "Toyda technical";

    /// <summary>The caption's operation names: "작전-01" … "작전-17".</summary>
    public static readonly DisplayReplacement CaptionTable = new(
        Enumerable.Range(1, 17).Select(n => ("작전-" + Two(n), "Operations-" + Two(n))));

    /// <summary>The rows' operation names; some keys carry the boss suffix "(B)", the English never does.</summary>
    public static readonly DisplayReplacement OperationNameTable = new(OperationNames());

    public static readonly DisplayReplacement BossNameTable = new(
    [
        ("엘리트 애덤", "Elite Adam"),
        ("부족장 고마드", "Tribal chief gomad"),
        ("엘리트 마샬", "Elite Marshall"),
        ("부족장 하쿨", "Tribal chief Haku"),
        ("엘리트 앤드류", "Elite Andrew"),
        ("부족장 카산", "Tribal changka mountain"),
        ("엘리트 오마르", "Elite Omar"),
    ]);

    /// <summary>First-clear rewards of 10,000,000 to 150,000,000 Bay, by their Korean money text.</summary>
    public static readonly IReadOnlyList<(string Korean, long Bay)> RewardRows =
    [
        ("1000만 베이", 10_000_000), ("2000만 베이", 20_000_000), ("3000만 베이", 30_000_000),
        ("4000만 베이", 40_000_000), ("5000만 베이", 50_000_000), ("6000만 베이", 60_000_000),
        ("7000만 베이", 70_000_000), ("8000만 베이", 80_000_000), ("9000만 베이", 90_000_000),
        ("1억 베이", 100_000_000), ("1억 1000만 베이", 110_000_000), ("1억 2000만 베이", 120_000_000),
        ("1억 3000만 베이", 130_000_000), ("1억 4000만 베이", 140_000_000), ("1억 5000만 베이", 150_000_000),
    ];

    public static readonly DisplayReplacement RewardTable = new(RewardRows.Select(r => (r.Korean, RewardEnglish(r.Bay))));

    private static string Two(int n) => n.ToString("D2", CultureInfo.InvariantCulture);

    private static string RewardEnglish(long bay) => bay.ToString(CultureInfo.InvariantCulture) + "$";

    private static IEnumerable<(string, string)> OperationNames()
    {
        int[] boss = [5, 10, 15, 20, 25, 31, 41];
        foreach (int n in Enumerable.Range(1, 36).Concat([39, 40, 41]))
        {
            string key = "작전-" + Two(n) + (boss.Contains(n) ? "(B)" : "");
            yield return (key, "Operations-" + Two(n));
            if (n == 36)
            {
                yield return ("최후의 작전", "The last battle");
                yield return ("비밀작전", "Secret operations");
            }
        }
    }

    private static bool IsEnglish => USER.Record.LanguageType == eLanguageType.ENG;

    /// <summary>
    /// The Korean text of a key. The English tables were written against the Korean texts; the text
    /// table's own English would match none of their keys and every label would fall back.
    /// </summary>
    public static string KoreanText(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var row = STRING.GetTable()?.GetData(key, false);
        return row is null ? key : row.Kor;
    }

    /// <summary>The caption of a stage: its name, and in an English game the caption table's name or "Operations".</summary>
    public static string CaptionOf(StageInfo info)
    {
        string shown = STAGEINFO.GetName(info);
        return IsEnglish ? CaptionTable.Apply(KoreanText(NameKey(info)), _ => CaptionFallback) : shown;
    }

    /// <summary>A row's operation name: its name, and in an English game the name table's name or "Operations..".</summary>
    public static string OperationNameOf(StageInfo info)
    {
        string shown = STAGEINFO.GetName(info);
        return IsEnglish ? OperationNameTable.Apply(KoreanText(NameKey(info)), _ => NameFallback) : shown;
    }

    /// <summary>A boss's name: in an English game the boss table's name or nothing.</summary>
    public static string BossNameOf(CharInfo boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        string shown = STRING.GET(boss.Name, "{0}");
        return IsEnglish ? BossNameTable.Apply(KoreanText(boss.Name), _ => "") : shown;
    }

    /// <summary>A list of enemy support units: in an English game only the technical has an English name, any other list shows nothing.</summary>
    public static string SupporterOf(IReadOnlyList<CharInfo> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        if (!IsEnglish) return string.Join("\n", units.Select(u => STRING.GET(u.Name, "{0}")));
        return string.Join("\n", units.Select(u => KoreanText(u.Name))) == ToyodaKorean ? ToyodaEnglish : "";
    }

    /// <summary>
    /// The first-clear reward: the money text, and in an English game the reward table's plain amount,
    /// found by the amount (the English money text would match none of the Korean keys), or nothing.
    /// </summary>
    public static string RewardOf(long bay)
    {
        var language = USER.Record.LanguageType;
        string shown = Util.GetBayString(bay, language, new Color(0, 0, 0, 0));
        if (language != eLanguageType.ENG) return shown;
        foreach (var (korean, amount) in RewardRows)
            if (amount == bay) return RewardTable.Apply(korean);
        return "";
    }

    private static string NameKey(StageInfo info) => USER.Record.SelectedMode == eModeType.Beo ? info.BeoModeName : info.Name;
}
