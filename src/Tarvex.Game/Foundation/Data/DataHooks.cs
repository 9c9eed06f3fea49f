namespace Tarvex;

/// <summary>
/// What the table queries ask of the saved record, the run state and the battle. The record's
/// answers read the live record (a new player's without one); the others are replaced by their
/// owners when those exist, and until then answer as outside a battle.
/// </summary>
public static class DataHooks
{
    /// <summary><c>UserData.GetPlayerLV</c>: the stored (fractional) level of a hero, 0 without an entry.</summary>
    public static Func<string, decimal> GetPlayerLV = key => RecordHooks.GetPlayerLV(key);

    /// <summary><c>UserData.GetPlayerUpgrade</c>: the weapon upgrade level of a hero, 0 without an entry.</summary>
    public static Func<string, int> GetPlayerUpgrade = key => USER.FindData() is { } d ? d.GetPlayerUpgrade(key) : 0;

    /// <summary><c>USER.IsDeltaEasyMode</c>: the selected mode is Delta and its easy setting is on.</summary>
    public static Func<bool> IsDeltaEasyMode = () => USER.FindData() is { } d && d.SelectedMode == eModeType.Delta && d.IsDeltaEasyMode;

    /// <summary>The record's <c>BuyedUnit</c>: a new player owns the default units.</summary>
    public static Func<IReadOnlyList<string>> BuyedUnit = () => USER.FindData() is { } d ? d.BuyedUnit : GlobalType.DefaultUnits;

    /// <summary><c>PlayData.CurStageInfo.MapType</c>; none outside a battle.</summary>
    public static Func<eMapType?> CurStageMapType = () => PlayData.CurMapType;

    /// <summary>
    /// <c>STAGEINFO.GetName(mode, STAGEINFO.GetData(stageIndex))</c>: the shown name of a stage,
    /// none when the stage has no row.
    /// </summary>
    public static Func<eModeType, int, string?> GetStageName = (_, _) => null;

    /// <summary>
    /// <c>SocialServiceManager.ReportProgress(id, percent, callback)</c>: false when not signed in,
    /// and then the callback is not called.
    /// </summary>
    public static Func<string, double, Action<bool>?, bool> ReportProgress = SocialServiceManager.ReportProgressOfInstance;

    /// <summary><c>Tarvex.Char.DefaultWeaponData</c> of a level-up text's owner.</summary>
    public static Func<object?, WeaponData?> DefaultWeaponData = owner => owner as WeaponData;
}
