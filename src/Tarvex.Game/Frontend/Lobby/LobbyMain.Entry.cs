/*
 * Plays the lobby's entry sequence, which Init starts as a coroutine once the base windows have
 * been asked for. _JoinLobbyAction runs the steps strictly one after another: closing the
 * tutorial, the stage story, the mode unlock, the queued notifications, the attendance window and
 * the banner. Each step decides from static flags or the player's record whether it has work, and
 * ends at once, without a pause, when it has none. Otherwise it holds the sequence until its
 * story, message or window is gone.
 */
using System.Collections;

namespace Tarvex;

public sealed partial class LobbyMain
{
    /// <summary>Real seconds after a story, a message or a notification.</summary>
    public const float StepGap = 0.2f;

    /// <summary>Real seconds after the notification queue and the attendance.</summary>
    public const float EndGap = 0.3f;

    /// <summary>Game seconds a medal toast is given.</summary>
    public const float MedalWait = 3f;

    /// <summary>The main campaign's clear count that opens the two later modes.</summary>
    public const int UnlockClearCount = 38;

    /// <summary>The step of the entry sequence running now, for the scripted player and tests.</summary>
    public string CurrentStep { get; private set; } = "";

    /// <summary>Whether the entry sequence has come to its banner step.</summary>
    public bool EntryDone { get; private set; }

    /// <summary>
    /// CurrentStep is set before its step starts, so a sequence that hangs shows where it stands;
    /// after the end it keeps the banner step's name.
    /// </summary>
    public IEnumerator _JoinLobbyAction()
    {
        CurrentStep = nameof(_TutorialScenario);
        yield return StartCoroutine(_TutorialScenario());
        CurrentStep = nameof(_PlayScenario);
        yield return StartCoroutine(_PlayScenario());
        CurrentStep = nameof(_UnlockMode);
        yield return StartCoroutine(_UnlockMode());
        CurrentStep = nameof(_Notification);
        yield return StartCoroutine(_Notification());
        CurrentStep = nameof(_CheckAttend);
        yield return StartCoroutine(_CheckAttend());
        CurrentStep = nameof(_LoadBannerAd);
        // Set before the banner step starts, because that step waits for the advert without a time
        // limit and the flag might otherwise stay false.
        EntryDone = true;
        yield return StartCoroutine(_LoadBannerAd());
    }

    /// <summary>
    /// Runs only while the tutorial flag is up. The result of PlayScenario is not needed: if no
    /// story starts, the wait below ends straight away.
    /// </summary>
    public IEnumerator _TutorialScenario()
    {
        if (!TutorialFlags.Enable) yield break;
        SCENARIODATA.PlayScenario(eScenarioType.TutorialEndLobby, 0);
        // The flag is lowered and the record saved before the wait, so leaving the game during the
        // story does not lose the finished tutorial.
        TutorialFlags.Enable = false;
        USER.Record.TuturialDone = true;
        USER.SAVE();
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.Init();
        yield return new WaitWhile(() => UIWindowScenario.IsPlaying);
        yield return new WaitForSecondsRealtime(StepGap);
    }

    public IEnumerator _PlayScenario()
    {
        // False means there is no story to wait for at this clear count, so the gap is left out
        // too.
        if (!SCENARIODATA.PlayScenario(eScenarioType.ClearGameLobby, USER.ClearStageIndex)) yield break;
        yield return new WaitWhile(() => UIWindowScenario.IsPlaying);
        yield return new WaitForSecondsRealtime(StepGap);
    }

    public IEnumerator _UnlockMode()
    {
        var record = USER.Record;
        // An exact match: the step goes on at a count of 38, and ends at 37 or 39.
        if (record.ClearStageIndex != UnlockClearCount) yield break;
        bool opened = false;
        foreach (var (mode, name) in new[] { (eModeType.Beo, "text_ui_mode_name_beo"), (eModeType.Hunt, "text_ui_mode_name_hunt") })
        {
            // A mode that is missing from the record counts as closed. One already open is passed
            // over, so coming back at the same count does not announce it again.
            if (record.OpenMode.TryGetValue(mode, out bool open) && open) continue;
            record.OpenMode[mode] = true;
            opened = true;
            bool answered = false;
            MESSAGE.Show(eMessageType.OK, STRING.Format(STRING.GET("text_unlock_mode", "{0}"), STRING.GET(name, "{0}")), _ => answered = true);
            yield return WaitAnswered(() => answered);
            yield return new WaitForSecondsRealtime(StepGap);
        }
        if (!opened) yield break;
        // Reached once after both messages, and only if at least one mode was opened in this run.
        var home = Window<UIWindowLobbyMain>();
        if (home != null) home.ShowUnlockMode();
        yield return new WaitForSecondsRealtime(StepGap);
    }

    // a message that could not be shown is taken as answered, or the lobby would wait for ever
    private static WaitUntil WaitAnswered(Func<bool> answered) => new(() => answered() || !MESSAGE.IsShow);

    public IEnumerator _Notification()
    {
        var queue = USER.Record.userNotification;
        int n = queue.GetCount();
        // An empty queue costs neither a save nor a pause.
        if (n == 0) yield break;
        for (int i = 0; i < n; i++)
        {
            var item = queue.GetAt(i);
            if (item is null) continue;
            // The mark is set before the switch, so an item whose hero is unknown, or whose menu
            // has no case below, still marks its menu.
            UIWindowLobbyBottom.AddMenuNewMark(item.MainMenu);
            switch (item.MainMenu)
            {
                case eMainMenu.Medal:
                    // This leaves the switch and not the loop, so the next item follows without
                    // the medal pause.
                    if (string.IsNullOrEmpty(item.HeroIndex)) break;
                    var toast = Window<UIWindowPopupMedal>();
                    if (toast != null) toast.ShowMedal(item.HeroIndex, STRING.GET("text_medal_get_" + item.HeroIndex, "{0}"));
                    UIWindowLobbyMedal.NotificationHero = item.HeroIndex;
                    ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.GetMedal, item.HeroIndex);
                    // Game time, unlike the other waits here: it stretches or stops with the time
                    // scale.
                    yield return new WaitForSeconds(MedalWait);
                    break;
                case eMainMenu.Strategy:
                {
                    var row = CHARINFO.GetInfo(item.HeroIndex);
                    if (row is null) break;
                    if (item.ShowMsg) yield return Announce("text_unlock_unit_hero", row.Name);
                    UIWindowLobbyStrategy.NotificationTab.Add(item.Tab);
                    UIWindowLobbyStrategy.NotificationHero = item.HeroIndex;
                    yield return new WaitForSecondsRealtime(StepGap);
                    break;
                }
                case eMainMenu.Hero:
                {
                    var row = CHARINFO.GetInfo(item.HeroIndex);
                    if (row is null) break;
                    if (item.ShowMsg) yield return Announce("text_get_hero", row.Name);
                    UIWindowLobbyHero.NotificationHero = item.HeroIndex;
                    yield return new WaitForSecondsRealtime(StepGap);
                    break;
                }
            }
        }
        // Emptied only after the last item, so a sequence that is cut short leaves the queue whole
        // for the next visit.
        queue.Clear();
        USER.SAVE();
        yield return new WaitForSecondsRealtime(EndGap);
    }

    private static IEnumerator Announce(string key, string nameKey)
    {
        bool answered = false;
        MESSAGE.Show(eMessageType.OK, STRING.Format(STRING.GET(key, "{0}"), STRING.GET(nameKey, "{0}")), _ => answered = true);
        yield return WaitAnswered(() => answered);
    }

    public IEnumerator _CheckAttend()
    {
        var record = USER.Record;
        var today = LobbyClock.Today;
        // Both sides are ticks of a local midnight. A second visit at 23:00 gives the same value
        // and ends here; one just after midnight gives a larger value and goes on.
        if (record.LastLoginDay >= today.Ticks) yield break;
        record.LastLoginDay = today.Ticks;
        var attend = Window<UIWindowLobbyAttend>();
        if (attend == null) yield break;
        attend.Show();
        // The null test also ends the wait when the window is destroyed instead of closed.
        yield return new WaitWhile(() => attend != null && attend.IsShow());
        yield return new WaitForSecondsRealtime(EndGap);
    }

    public IEnumerator _LoadBannerAd()
    {
        Debug.Log("_LoadBannerAd");
        // A player who has paid to remove adverts leaves before the banner manager is made.
        if (USER.Record.BuyedRemoveAds) yield break;
        Debug.Log("_LoadBannerAd 1");
        BannerAdManager.Create();
        yield return new WaitUntil(() => BannerAdManager.IsBannerLoaded);
        Debug.Log($"IsBannerLoaded = {BannerAdManager.IsBannerLoaded}");
        BannerAdManager.ShowBannerAd(true);
    }
}
