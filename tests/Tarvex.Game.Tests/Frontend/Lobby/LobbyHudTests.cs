/*
 * Checks the lobby's top window: its money label, its leaderboard and achievement buttons, and the
 * rule that tells when an achievement is due for reporting. A test opens its own LobbyHost, whose
 * callback edits the record before it is saved and the lobby scene loads, then reads the windows
 * through the host's static helpers. Tests that press a button run Enter first, so the entry
 * sequence has reached its banner step. Time passes in stepped frames, 30 to a second, so the
 * waits are frame budgets.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using static Tarvex.Game.Tests.Frontend.Lobby.LobbyHost;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class LobbyHudTests
{
    /// <summary>
    /// The amount has no digit grouping, a minus sign stays in front, and the dollar sign follows
    /// in Korean as in English.
    /// </summary>
    [Theory]
    [InlineData(0L, eLanguageType.KOR, "0$")]
    [InlineData(1500L, eLanguageType.ENG, "1500$")]
    [InlineData(123456789L, eLanguageType.ENG, "123456789$")]
    [InlineData(-20L, eLanguageType.KOR, "-20$")]
    public void The_money_label_shows_the_whole_amount_and_a_dollar_sign(long bay, eLanguageType language, string shown)
    {
        using var lobby = new LobbyHost(r =>
        {
            r.Bay = bay;
            r.LanguageType = language;
        });
        lobby.Step();
        Assert.Equal(shown, Window<UIWindowLobbyHud>().LabelBay!.Text);
    }

    [Fact]
    public void A_change_of_money_in_the_lobby_refreshes_the_label()
    {
        using var lobby = new LobbyHost(r => r.Bay = 100);
        lobby.Step();
        // No frame is stepped before the check, so AddBay itself has to bring the label up to
        // date: 100 - 30 = 70.
        USER.AddBay(-30, true, false);
        Assert.Equal("70$", Window<UIWindowLobbyHud>().LabelBay!.Text);
    }

    [Fact]
    public void With_no_kills_clears_or_hunt_score_the_leaderboards_open_half_a_second_later_with_no_report()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        SocialLocalService.Current.SignIn(false);
        var hud = Window<UIWindowLobbyHud>();
        lobby.Host.Click(hud.LeaderboardBtn!);
        Assert.True(Window<UIWindowWait>().IsShow());
        // 0.5 s of game time is 15 frames
        Assert.True(lobby.StepUntil(() => !Window<UIWindowWait>().IsShow(), (int)(UIWindowLobbyHud.UpdateDelay * Second) + 1));
        // A score of zero is left out, so the service holds no entry, which differs from an entry
        // of 0.
        foreach (var (id, _) in SocialSettings.Leaderboards) Assert.Null(SocialLocalService.Current.GetScore(id));
        Assert.Equal("", hud.WaitingFor);
    }

    [Fact]
    public void Scores_above_zero_are_reported_before_the_leaderboards_open()
    {
        using var lobby = new LobbyHost(r =>
        {
            r.TotalKillCount = 250;
            r.HighHuntScore = 9;
        });
        lobby.Enter();
        SocialLocalService.Current.SignIn(false);
        lobby.Host.Click(Window<UIWindowLobbyHud>().LeaderboardBtn!);
        Assert.True(lobby.StepUntil(() => !Window<UIWindowWait>().IsShow(), 3 * Second));
        Assert.Equal(250, SocialLocalService.Current.GetScore(SocialSettings.LeaderboardTotalKills)!.Value);
        // Clears were not set in the record, so this board gets no entry while the other two do.
        Assert.Null(SocialLocalService.Current.GetScore(SocialSettings.LeaderboardTotalClears));
        Assert.Equal(9, SocialLocalService.Current.GetScore(SocialSettings.LeaderboardHighHuntScore)!.Value);
    }

    [Theory]
    [InlineData(50.0, true)]
    [InlineData(70.0, false)]
    public void A_level_achievement_is_due_while_the_service_counts_less_than_the_heros_whole_level(double percent, bool due)
    {
        // Whole levels count: 7.99 is taken as 7, which the service matches at 70 percent. So 50
        // is due and 70 is not; rounding up to 8 would make both due.
        using var lobby = new LobbyHost(r => r.SetPlayerLV("rico", 7.99m));
        var row = new AchievementsInfo { AchievementsType = eAchievementsType.LevelUp, Value = "rico", GPGSID = "ach_test" };
        Assert.Equal(due, UIWindowLobbyHud.IsDue(row, new SocialAchievement("ach_test", false, percent)));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_clear_achievement_is_due_once_the_main_campaign_has_that_many_clears(int clears, bool due)
    {
        using var lobby = new LobbyHost(r =>
        {
            r.ClearStageIndex = clears;
            // Beo mode is selected to show that the count comes from ClearStageIndex, not from the
            // mode being played.
            r.SelectedMode = eModeType.Beo;
        });
        var row = new AchievementsInfo { AchievementsType = eAchievementsType.StageClear, Value = "10", GPGSID = "ach_test" };
        Assert.Equal(due, UIWindowLobbyHud.IsDue(row, new SocialAchievement("ach_test", false, 0)));
    }

    [Fact]
    public void A_report_that_never_answers_gives_up_after_ten_seconds_closes_the_wait_window_and_frees_the_back_key()
    {
        // The clears give the achievements button something to report; without a due achievement
        // there would be no answer to wait for.
        using var lobby = new LobbyHost(r => r.ClearStageIndex = 10);
        lobby.Enter();
        SocialLocalService.Current.SignIn(false);
        var hud = Window<UIWindowLobbyHud>();
        lobby.Host.Click(hud.AchievementsBtn!);
        Assert.True(lobby.StepUntil(() => hud.WaitingFor == UIWindowLobbyHud.AchievementsRequest, Second));
        // the service goes away once the list is asked for: the report it is sent never answers
        SocialLocalService.Current.SignOut();
        // Two requests follow each other, the list and then the report. The length check rules out
        // the empty text, which means that nothing is awaited.
        Assert.True(lobby.StepUntil(() => hud.WaitingFor.Length > 0 && hud.WaitingFor != UIWindowLobbyHud.AchievementsRequest, Second));
        lobby.Back();
        // During the wait the back key must not open the message that it opens at the end of this
        // test.
        Assert.False(Message.IsShow());
        Assert.True(Window<UIWindowWait>().IsShow());
        // 10 s of real time, 300 frames
        lobby.Step((int)(UIWindowLobbyHud.AnswerTimeOut * Second) - 3);
        Assert.True(Window<UIWindowWait>().IsShow());
        Assert.True(lobby.StepUntil(() => !Window<UIWindowWait>().IsShow(), 5 * Second));
        lobby.Back();
        Assert.True(Message.IsShow());
    }

    [Fact]
    public void A_failed_sign_in_says_so_and_reports_nothing()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        // Nobody is signed in yet, so the click itself has to try, and that attempt is made to
        // fail.
        SocialServiceManager.INSTANCE!.SignInFails = true;
        lobby.Host.Click(Window<UIWindowLobbyHud>().AchievementsBtn!);
        lobby.Answer(STRING.GET("text_google_login_fail", "{0}"));
        Assert.False(Window<UIWindowWait>().IsShow());
        Assert.False(SocialServiceManager.IsLogin);
    }
}
