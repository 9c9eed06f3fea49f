namespace Tarvex;

/// <summary>
/// What the foundation asks of the saved player record. The record's owner replaces these when it
/// exists; until then they answer as a new record would.
/// </summary>
public static class RecordHooks
{
    /// <summary>The record's <c>LanguageType</c>.</summary>
    public static Func<eLanguageType> LanguageType = () => eLanguageType.KOR;

    /// <summary>The record's <c>ClearStageIndex</c>: the player's cleared-stage number.</summary>
    public static Func<int> ClearStageIndex = () => 0;

    /// <summary><c>USER.IsVIP</c>: a VIP level above 0 and VIP enabled.</summary>
    public static Func<bool> IsVIP = () => false;

    /// <summary><c>UserData.GetPlayerLV</c>: the player's level of a unit.</summary>
    public static Func<string, int> GetPlayerLV = _ => 0;

    /// <summary>The record's money, <c>Bay</c>.</summary>
    public static Func<long> Bay = () => GlobalType.StartBay;
}
