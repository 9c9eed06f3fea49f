using System.Globalization;

namespace Tarvex;

public partial class UIWindowLobbyStrategy
{
    /// <summary>What a label shows of a text: the table's English in an English game, the text itself in a Korean one.</summary>
    private static string English(DisplayReplacement table, string text)
        => table.InEnglishGame(text);

    /// <summary>
    /// A money amount as the window writes it: the money text in a Korean game, plain digits and "$" in an
    /// English one. The English is the amount itself (the fixed English texts of these prices said ten times it).
    /// </summary>
    public static string MoneyText(long amount)
    {
        if (USER.Record.LanguageType != eLanguageType.ENG) return Util.GetBayString(amount, USER.Record.LanguageType, new Color(0, 0, 0, 0));
        return amount == 0 ? "0 $" : amount.ToString(CultureInfo.InvariantCulture) + "$";
    }

    /// <summary>
    /// The support hero's unlock note: in an English game the fixed note of the hero's place in the rank's
    /// list, in a Korean one the operation whose first clear brings the hero, as the stage table says.
    /// </summary>
    public static string HeroUnlockText(int position, int heroIndex)
    {
        if (USER.Record.LanguageType == eLanguageType.ENG)
            return position >= 1 && position <= HeroUnlocks.Length ? HeroUnlocks[position - 1] : "";
        var table = STAGEINFO.GetTable();
        if (table is null || heroIndex <= 0) return "";
        string? stage = null;
        foreach (var r in table.DataList)
            if (r.UnlockHero == heroIndex) { stage = r.Name; break; }
        if (stage is null)
            foreach (var r in table.DataList)
                if (r.BeoModeUnlockHero == heroIndex) { stage = r.BeoModeName; break; }
        return stage is null ? "" : STRING.Format(STRING.GET("text_reward_hero_mission", "{0}"), STRING.GET(stage, "{0}"));
    }

    private static readonly string[] HeroUnlocks =
    [
        "! This role \"Operations-05\" Complete reward role !",
        "! This role \"Operations-09\" Complete reward role !",
        "! This role \"Operations-15\" Complete reward role !",
        "! This role \"Operations-20\" Complete reward role !",
        "! This role \"Operations-24\" Complete reward role !",
        "! This role \"Operations-29\" Complete reward role !",
        "! This role \"Operations-31\" Complete reward role !",
        "! This role \"Secret operations\" Complete reward role !",
        "!This role \"Final battle\" Complete reward role !",
    ];

    private static readonly DisplayReplacement UnitNames = new(
    [
        ("SC-달타냥", "SC-Daltagnan"), ("SC-콘스냥", "SC-Consnan"), ("SC-프로냥", "SC-Fronan"),
        ("바기라 소위", "Bagheera Lieutenant"), ("콩 중위", "Bean Lieutenant"), ("리코 소위", "Lieutenant Rico"),
        ("래티 대위", "Captain Ratty"), ("부머 상사", "Boomer Sergeant"), ("베오 중사", "Sergeant Beo"),
        ("케이트 상사", "Sergeant Kate"), ("판 소령", "Major Pan"), ("다일 중사", "Dail Sergeant"),
    ]);

    private static readonly DisplayReplacement Weapons = new(
    [
        ("M2 브라우닝 기관총 Mk1", "M2 Browning machine gun Mk1"),
        ("M2 브라우닝 기관총 Mk2", "M2 Browning machine gun Mk2"),
        ("M2 브라우닝 기관총 Mk3", "M2 Browning machine gun Mk3"),
        ("M2 브라우닝 기관총 Mk4", "M2 Browning machine gun Mk4"),
        ("M256 120mm 44구경장 활강포 Mk1", "M256 120mm 44 caliber smoothbore gun Mk1"),
        ("M256 120mm 44구경장 활강포 Mk2", "M256 120mm 44 caliber smoothbore gun Mk2"),
        ("M134 미니건", "M134 minigun"),
        ("M230 체인건 Mk1", "M230 chain gun Mk1"),
        ("M230 체인건 Mk2", "M230 chain gun Mk2"),
        ("AIM-9 사이드와인더, JDAM Mk82", "AIM-9 Sidewinder, JDAM Mk82"),
        ("AIM-9 사이드와인더, JDAM Mk83", "AIM-9 Sidewinder, JDAM Mk83"),
        ("AIM-9 사이드와인더, JDAM Mk84", "AIM-9 Sidewinder, JDAM Mk84"),
    ]);

    private static readonly DisplayReplacement LockCaptions = new([("잠김", "locked"), ("출동중", "In battle")]);

    private static readonly DisplayReplacement DeployedCaptions = new([("출동중", "In battle")]);

    private static readonly DisplayReplacement UpgradeCaptions = new([("성능강화 Lv.1", "Enhancement Lv.1")]);

    private static readonly DisplayReplacement MaxCaptions = new([("성능강화 Lv.MAX", "LevelMax")]);

    private static readonly DisplayReplacement BonusTitles = new([("[808080]생명력[-]\n[808080]공격력[-]", "[808080]vitality[-]\n[808080]power[-]")]);

    private static readonly DisplayReplacement SaleNotes = new([("30%할인적용", "30% discount applied")]);
}
