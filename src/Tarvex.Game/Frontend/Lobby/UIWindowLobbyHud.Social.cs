/*
 * Signs the player in to the games service, sends it what the record has earned, then opens its
 * achievements or leaderboard screen. A button handler either starts its coroutine or goes through
 * SignIn, which calls the same handler again on success. Each coroutine shows the wait window,
 * sends its reports one after another and closes the window before the service's screen opens.
 * WaitAnswer does the waiting for both and shares WaitingFor and _gaveUp with them; a timeout
 * skips the remaining reports but the screen is still opened.
 */
using System.Collections;

namespace Tarvex;

public partial class UIWindowLobbyHud
{
    /// <summary>
    /// Real seconds a games-service answer is waited for: one that never comes must not leave the wait
    /// window up (and with it the back key dead) for the rest of the visit.
    /// </summary>
    public const float AnswerTimeOut = 10f;

    public const string AchievementsRequest = "the achievements request";

    /// <summary>Game seconds the wait window shows before the first request.</summary>
    public const float UpdateDelay = 0.5f;

    private static UIWindowWait? WaitWindow
    {
        get
        {
            var m = UIWindowManager.INSTANCE;
            return m == null ? null : m.FindWindow<UIWindowWait>();
        }
    }

    /// <summary>
    /// Does nothing when the wait window is missing or already hidden, so callers need no check of
    /// their own.
    /// </summary>
    private static void CloseWait()
    {
        var w = WaitWindow;
        if (w != null && w.IsShow()) w.Close();
    }

    public void OnAchievements()
    {
        if (SocialServiceManager.IsLogin) StartCoroutine(_ShowAchievementsUI());
        else SignIn(OnAchievements);
    }

    public void OnLeaderboard()
    {
        if (SocialServiceManager.IsLogin) StartCoroutine(_ShowLeaderboardUI());
        else SignIn(OnLeaderboard);
    }

    /// <summary>
    /// Without a service the click has no effect. The wait window is closed before the result is
    /// used, so the repeated handler can show it again with its own text, and a failure message
    /// does not appear under it.
    /// </summary>
    private static void SignIn(Action then)
    {
        var service = SocialServiceManager.INSTANCE;
        if (service == null) return;
        var wait = WaitWindow;
        if (wait != null) wait.Show();
        service.Login(ok =>
        {
            CloseWait();
            if (ok) then();
            else MESSAGE.Show(eMessageType.OK, STRING.GET("text_google_login_fail", "{0}"), null);
        });
    }

    /// <summary>What the top bar waits for the games service to answer now; empty when nothing.</summary>
    public string WaitingFor { get; private set; } = "";

    // a service that left one request unanswered is not asked again in the same errand
    private bool _gaveUp;

    /// <summary>Waits until <paramref name="answered"/>, at most <see cref="AnswerTimeOut"/> real seconds.</summary>
    private IEnumerator WaitAnswer(Func<bool> answered, string what)
    {
        WaitingFor = what;
        _gaveUp = false;
        float waited = 0f;
        // The answer is tested before the clock, so one that is already in costs no frame and one
        // that arrives in the last frame still counts.
        while (!answered())
        {
            if (waited >= AnswerTimeOut)
            {
                Debug.LogWarning($"Games service: no answer to {what} within {AnswerTimeOut} s; going on without it.");
                _gaveUp = true;
                break;
            }
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        WaitingFor = "";
    }

    public IEnumerator _ShowAchievementsUI()
    {
        var wait = WaitWindow;
        if (wait != null) wait.Show(STRING.GET("text_achievements_update", "{0}"));
        yield return new WaitForSeconds(UpdateDelay);
        var service = SocialServiceManager.INSTANCE;
        IReadOnlyList<SocialAchievement>? list = null;
        // A request that returns false is not waited for. After that, or after a timeout, the list
        // is still null, so the reports are skipped.
        if (service != null && service.LoadAchievements(a => list = a))
            yield return WaitAnswer(() => list is not null, AchievementsRequest);
        if (list is not null) yield return _ReportAllAchievements(list);
        CloseWait();
        if (service != null) service.ShowAchievementsUI();
    }

    /// <summary>Whether the record now earns an achievement the service does not count as complete.</summary>
    public static bool IsDue(AchievementsInfo row, SocialAchievement achievement)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(achievement);
        var record = USER.Record;
        switch (row.AchievementsType)
        {
            case eAchievementsType.StageClear:
                // A value that does not parse as a whole number is never due.
                return int.TryParse(row.Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int clears)
                    && record.ClearStageIndex >= clears;
            case eAchievementsType.GetMedal:
                return MEDALINFO.IsGetMedal(row.Value);
            case eAchievementsType.LevelUp:
                // The level is cut to whole levels and turned into a share of the maximum: level
                // 12.7 with a maximum of 50, say, gives 24, which is due while the service holds
                // less than 24 percent. Partial progress is therefore reported too, not just the
                // final level.
                double percent = Math.Floor((double)record.GetPlayerLV(row.Value)) / GlobalType.PlayerMaxLV * 100.0;
                return achievement.PercentCompleted < percent;
            default:
                return false;
        }
    }

    public IEnumerator _ReportAllAchievements(IReadOnlyList<SocialAchievement> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var a in list)
        {
            if (a.Completed) continue;
            var row = ACHIEVEMENTSINFO.GetInfoByGPGSID(a.Id);
            if (row is null || !IsDue(row, a)) continue;
            // Declared inside the loop, so each callback sets the flag of its own report. Success
            // and failure both end the wait.
            bool answered = false;
            ACHIEVEMENTSINFO.ReportAchievements(row.AchievementsType, row.Value, _ => answered = true);
            yield return WaitAnswer(() => answered, "the report of " + a.Id);
            if (_gaveUp) yield break;
        }
    }

    public IEnumerator _ShowLeaderboardUI()
    {
        var wait = WaitWindow;
        if (wait != null) wait.Show(STRING.GET("text_leaderboard_update", "{0}"));
        yield return new WaitForSeconds(UpdateDelay);
        var record = USER.Record;
        // Cleared here because Report can finish without reaching WaitAnswer, and a timeout left
        // from an earlier errand would then end the loop after the first board.
        _gaveUp = false;
        foreach (var (board, score) in new[]
        {
            (SocialSettings.LeaderboardTotalKills, record.TotalKillCount),
            (SocialSettings.LeaderboardTotalClears, record.TotalClearCount),
            (SocialSettings.LeaderboardHighHuntScore, record.HighHuntScore),
        })
        {
            yield return Report(board, score);
            if (_gaveUp) break;
        }
        CloseWait();
        var service = SocialServiceManager.INSTANCE;
        if (service != null) service.ShowLeaderboardUI();
    }

    /// <summary>
    /// A score of zero or less is not sent. When the service is missing or refuses the score, this
    /// returns without waiting and _gaveUp stays false, so the next board is still tried.
    /// </summary>
    private IEnumerator Report(string board, long score)
    {
        if (score <= 0) yield break;
        var service = SocialServiceManager.INSTANCE;
        bool answered = false;
        if (service == null || !service.ReportScore(board, score, _ => answered = true)) yield break;
        yield return WaitAnswer(() => answered, "the score of " + board);
    }
}
