using System.Collections;

namespace Tarvex;

/// <summary>
/// The game's front to the games service: sign-in, achievements, leaderboards and the cloud saved
/// game. Every operation needs a signed-in player; results arrive on a later frame, on the main thread.
/// </summary>
public sealed class SocialServiceManager : DontDestroy<SocialServiceManager>
{
    public const string TemplatePath = "Prefab/SocialServiceManager";

    private CloudDataManager? mCDManager;
    public bool IsInit;

    /// <summary>Makes every sign-in fail (a setting; see <see cref="SocialSettings.SignInFails"/>).</summary>
    public bool SignInFails = SocialSettings.SignInFails;

    private SocialOverlay? _overlay;

    /// <summary>The cloud component on this object.</summary>
    public CloudDataManager CDManager
    {
        get
        {
            if (mCDManager == null) mCDManager = GetComponent<CloudDataManager>();
            // a hand-made manager (tests, tools) gets its cloud component on first use
            if (mCDManager == null) mCDManager = GameObject.AddComponent<CloudDataManager>();
            return mCDManager;
        }
    }

    /// <summary>The manager with its cloud component, as its template makes it.</summary>
    internal static GameObject Build()
    {
        var go = new GameObject("SocialServiceManager");
        go.AddComponent<SocialServiceManager>();
        go.AddComponent<CloudDataManager>();
        return go;
    }

    /// <summary>Makes the manager from its template when there is none.</summary>
    public static void Create()
    {
        if (INSTANCE == null)
        {
            var go = Util.LoadResource(TemplatePath, null, true);
            if (go == null) go = Build();
            go.Name = "SocialServiceManager";
        }
        var m = INSTANCE;
        if (m == null)
        {
            Debug.LogError("SocialServiceManager could not be created.");
            return;
        }
        m.Init();
    }

    public void Init() { }

    /// <summary>The local player is signed in.</summary>
    public static bool IsLogin => EngineRuntime.CurrentOrNull is not null && SocialLocalService.Current.IsSignedIn;

    /// <summary>Signs the local player in; the callback gets the outcome on the next frame.</summary>
    public void Login(Action<bool>? callback) => StartCoroutine(Later(() =>
    {
        bool ok = SocialLocalService.Current.SignIn(SignInFails);
        if (!ok) Debug.LogWarning("Games service: sign-in failed.");
        callback?.Invoke(ok);
    }));

    public bool ShowAchievementsUI()
    {
        if (!IsLogin) return false;
        var rows = SocialLocalService.Current.LoadAchievements(DefinedAchievements());
        Overlay().ShowAchievements(rows);
        return true;
    }

    /// <summary>Signed in: the achievements arrive through the callback on the next frame.</summary>
    public bool LoadAchievements(Action<IReadOnlyList<SocialAchievement>>? callback)
    {
        if (!IsLogin) return false;
        StartCoroutine(Later(() => callback?.Invoke(SocialLocalService.Current.LoadAchievements(DefinedAchievements()))));
        return true;
    }

    /// <summary>Signed in: stores the progress (percent) now; the callback gets whether it was stored.</summary>
    public bool ReportProgress(string achievementID, double progress, Action<bool>? callback)
    {
        if (!IsLogin) return false;
        bool ok = SocialLocalService.Current.ReportProgress(achievementID, progress);
        StartCoroutine(Later(() => callback?.Invoke(ok)));
        return true;
    }

    public bool ShowLeaderboardUI()
    {
        if (!IsLogin) return false;
        var service = SocialLocalService.Current;
        var rows = SocialSettings.Leaderboards.Select(b => (b.Title, service.GetScore(b.Id))).ToList();
        Overlay().ShowLeaderboards(rows);
        return true;
    }

    /// <summary>Signed in: stores the score now (the board keeps the best); the callback gets whether it was stored.</summary>
    public bool ReportScore(string leaderboardID, long score, Action<bool>? callback)
    {
        if (!IsLogin) return false;
        bool ok = SocialLocalService.Current.ReportScore(leaderboardID, score);
        StartCoroutine(Later(() => callback?.Invoke(ok)));
        return true;
    }

    /// <summary>Signed in: the board's entries (the local player's, when there is a score) arrive on the next frame.</summary>
    public bool LoadScores(string leaderboardID, Action<IReadOnlyList<SocialScore>>? callback)
    {
        if (!IsLogin) return false;
        StartCoroutine(Later(() =>
        {
            var entry = SocialLocalService.Current.GetScore(leaderboardID);
            callback?.Invoke(entry is null ? [] : [entry]);
        }));
        return true;
    }

    public bool LoadFromCloud(Action<string?>? afterLoadAction) => IsLogin && CDManager.LoadFromCloud(afterLoadAction);

    public bool SaveToCloud(string dataToSave, Action? afterSaveAction) => IsLogin && CDManager.SaveToCloud(dataToSave, afterSaveAction);

    public static bool IsProcessing_CD
    {
        get
        {
            var c = Cloud();
            return c != null && c.isProcessing;
        }
    }

    public static bool IsSuccess_CD
    {
        get
        {
            var c = Cloud();
            return c != null && c.isSuccess;
        }
    }

    public static string? LoadedData_CD
    {
        get
        {
            var c = Cloud();
            return c == null ? null : c.loadedData;
        }
    }

    /// <summary>The achievement hook of the table queries: false, without a callback, when there is no manager or no sign-in.</summary>
    public static bool ReportProgressOfInstance(string achievementID, double progress, Action<bool>? callback)
    {
        if (EngineRuntime.CurrentOrNull is null) return false;
        var m = INSTANCE;
        return m != null && m.ReportProgress(achievementID, progress, callback);
    }

    private static CloudDataManager? Cloud()
    {
        if (EngineRuntime.CurrentOrNull is null) return null;
        var m = INSTANCE;
        return m == null ? null : m.CDManager;
    }

    private static IEnumerable<string> DefinedAchievements()
    {
        var table = ACHIEVEMENTSINFO.GetTable();
        return table is null ? [] : table.DataList.Select(r => r.GPGSID);
    }

    private SocialOverlay Overlay()
    {
        if (_overlay == null) _overlay = SocialOverlay.Build();
        return _overlay;
    }

    private static IEnumerator Later(Action action)
    {
        yield return null;
        action();
    }
}
