namespace Tarvex;

/// <summary>The one way to the saved player record: the record, saving, money, the fury gauge and the mode-dependent stage indices.</summary>
public static class USER
{
    // Without an owner: a new-player record that is never saved, one per run.
    private static readonly RuntimeLocal<StandInRecord?> s_standIn = new();

    /// <summary>
    /// The record of the <see cref="User"/> owner. Without an owner, a new-player stand-in that is never
    /// saved (with a warning), so early callers do not fail.
    /// </summary>
    public static UserData DATA
    {
        get
        {
            if (FindData() is { } data) return data;
            return StandIn(EngineRuntime.CurrentOrNull is not null);
        }
    }

    /// <summary>
    /// The record as the queries read it: the owner's, or without one the same stand-in as
    /// <see cref="DATA"/>, quietly (tables and texts are read before the title scene makes the owner).
    /// </summary>
    public static UserData Record => FindData() ?? StandIn(false);

    /// <summary>The owner's record, or null when there is no owner (no stand-in, no warning).</summary>
    public static UserData? FindData()
    {
        if (EngineRuntime.CurrentOrNull is null) return null;
        var user = User.INSTANCE;
        return user == null ? null : user.Data;
    }

    private static UserData StandIn(bool warn)
    {
        var standIn = s_standIn.Value;
        if (standIn is null)
        {
            standIn = new StandInRecord();
            standIn.Record.Init();
            s_standIn.Value = standIn;
        }
        if (warn && !standIn.Warned)
        {
            standIn.Warned = true;
            Debug.LogWarning("The player record was read before User was created; a new-player record stands in and is not saved.");
        }
        return standIn.Record;
    }

    private sealed class StandInRecord
    {
        public readonly UserData Record = new();
        public bool Warned;
    }

    public static void SAVE()
    {
        var user = User.INSTANCE;
        if (user == null)
        {
            Debug.LogWarning("USER.SAVE without a User: nothing was saved.");
            return;
        }
        user.SaveData();
    }

    /// <summary>Adds <paramref name="bay"/> (negative to spend) to the money, unbounded; refreshes the money label when <paramref name="isUpdate"/>.</summary>
    public static void AddBay(long bay, bool isUpdate, bool isEffect)
    {
        DATA.Bay += bay;
        if (isUpdate) UpdateBay(bay, isEffect);
    }

    /// <summary>Refreshes the money label of the current scene: the battle's counts by the amount, the lobby's shows the money.</summary>
    public static void UpdateBay(long addBay, bool isEffect)
    {
        var playData = PlayData.INSTANCE;
        if (playData == null) return;
        switch (playData.CurScene)
        {
            case eScene.Game:
                Callouts.Battle.UpdateBay(addBay, isEffect);
                break;
            case eScene.Lobby:
                Callouts.Lobby.UpdateBay();
                break;
        }
    }

    /// <summary>The hero's fury gauge. Setting caps it at the maximum (no lower bound); a full gauge lets the hero check for fury mode.</summary>
    public static int FuryGage
    {
        get => DATA.FuryGage;
        set
        {
            DATA.FuryGage = Math.Min(value, GlobalType.FuryMaxGage);
            if (DATA.FuryGage >= GlobalType.FuryMaxGage) Callouts.Battle.CheckFuryMode();
        }
    }

    public static bool IsFuryMode => FuryGage >= GlobalType.FuryMaxGage;

    public static float FuryTime => GlobalType.FuryTime + (IsVIP ? 10f : 0f);

    public static bool IsVIP => Record.VIPLevel > 0 && Record.VIPEnable;

    /// <summary>The easy setting, which belongs to the main campaign: on only while Delta is selected.</summary>
    public static bool IsDeltaEasyMode => Record.SelectedMode == eModeType.Delta && Record.IsDeltaEasyMode;

    /// <summary>The cleared stage of the selected campaign; 0 (and not written) for the hunt.</summary>
    public static int ClearStageIndex
    {
        get => DATA.SelectedMode switch
        {
            eModeType.Delta => DATA.ClearStageIndex,
            eModeType.Beo => DATA.ClearBeoStageIndex,
            _ => 0,
        };
        set
        {
            if (DATA.SelectedMode == eModeType.Delta) DATA.ClearStageIndex = value;
            else if (DATA.SelectedMode == eModeType.Beo) DATA.ClearBeoStageIndex = value;
        }
    }

    /// <summary>The selected operation of the selected campaign; 0 (and not written) for the hunt.</summary>
    public static int SelectedCampaignIndex
    {
        get => DATA.SelectedMode switch
        {
            eModeType.Delta => DATA.SelectedCampaignIndex,
            eModeType.Beo => DATA.SelectedBeoCampaignIndex,
            _ => 0,
        };
        set
        {
            if (DATA.SelectedMode == eModeType.Delta) DATA.SelectedCampaignIndex = value;
            else if (DATA.SelectedMode == eModeType.Beo) DATA.SelectedBeoCampaignIndex = value;
        }
    }

    /// <summary>The second campaign always backs up with its own hero.</summary>
    public static string BackupHero => DATA.SelectedMode == eModeType.Beo ? GlobalType.BeoModeMain : DATA.BackupHero;

    /// <summary>The cloud form of the record: its XML, not enciphered. "" when there is no owner or it could not be written.</summary>
    public static string GetCloudData()
    {
        var user = User.INSTANCE;
        return user == null ? "" : user.SaveXML(false);
    }

    /// <summary>
    /// Hands a cloud record text to the owner; the next <see cref="User.Create"/> (the title scene's start)
    /// applies it and saves it locally. False, with nothing handed over, when there is no owner or the
    /// text is not a record.
    /// </summary>
    public static bool SetCloudData(string text)
    {
        var user = User.INSTANCE;
        if (user == null || string.IsNullOrEmpty(text)) return false;
        if (UserRecordXml.Read(text, new UserData(), new List<string>()) == RecordReadResult.Unreadable)
        {
            Debug.LogWarning("The cloud text is not a player record; it was not applied.");
            return false;
        }
        user.loadedCloudData = text;
        return true;
    }
}
