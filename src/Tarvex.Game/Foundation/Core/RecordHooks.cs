namespace Tarvex;

/// <summary>
/// What the foundation asks of the saved player record. Each answer reads the record of the live
/// <see cref="User"/>; without one it answers as a new record would.
/// </summary>
public static class RecordHooks
{
    /// <summary>The record's <c>LanguageType</c>.</summary>
    public static Func<eLanguageType> LanguageType = RecordLanguageType;

    /// <summary>The record's <c>ClearStageIndex</c>: the player's cleared-stage number.</summary>
    public static Func<int> ClearStageIndex = RecordClearStageIndex;

    /// <summary><c>USER.IsVIP</c>: a VIP level above 0 and VIP enabled.</summary>
    public static Func<bool> IsVIP = RecordIsVIP;

    /// <summary><c>UserData.GetPlayerLV</c>: the player's level of a unit.</summary>
    public static Func<string, decimal> GetPlayerLV = RecordGetPlayerLV;

    /// <summary>The record's money, <c>Bay</c>.</summary>
    public static Func<long> Bay = RecordBay;

    /// <summary>Points every answer back at the record (tests that replaced some call this).</summary>
    public static void UseRecord()
    {
        LanguageType = RecordLanguageType;
        ClearStageIndex = RecordClearStageIndex;
        IsVIP = RecordIsVIP;
        GetPlayerLV = RecordGetPlayerLV;
        Bay = RecordBay;
    }

    private static eLanguageType RecordLanguageType() => USER.FindData() is { } d ? d.LanguageType : eLanguageType.KOR;
    private static int RecordClearStageIndex() => USER.FindData() is { } d ? d.ClearStageIndex : 0;
    private static bool RecordIsVIP() => USER.FindData() is { } d && d.VIPLevel > 0 && d.VIPEnable;
    private static decimal RecordGetPlayerLV(string key) => USER.FindData() is { } d ? d.GetPlayerLV(key) : 0;
    private static long RecordBay() => USER.FindData() is { } d ? d.Bay : GlobalType.StartBay;
}
