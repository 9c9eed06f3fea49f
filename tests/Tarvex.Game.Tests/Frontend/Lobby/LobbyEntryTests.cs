/*
 * Follows the lobby's entry, the chain of steps that LobbyMain runs after the scene loads: the
 * story after the tutorial, the opening of later modes, the queued notifications and the daily
 * attendance window. The record is prepared in the LobbyHost constructor, because the entry reads
 * it as soon as frames are stepped. CurrentStep tells which step is running, and Enter carries the
 * entry to its end. Messages that a step waits on must be answered first, in the order they come.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using static Tarvex.Game.Tests.Frontend.Lobby.LobbyHost;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class LobbyEntryTests
{
    [Fact]
    public void The_lobby_opens_with_its_four_windows_and_the_lobby_music()
    {
        using var lobby = new LobbyHost();
        lobby.Step();
        Assert.True(Window<UIWindowLobbyBG>().IsShow());
        Assert.True(Window<UIWindowLobbyMain>().IsShow());
        Assert.True(Window<UIWindowLobbyHud>().IsShow());
        Assert.True(Window<UIWindowLobbyBottom>().IsShow());
        Assert.Equal(eScene.Lobby, PlayData.INSTANCE!.CurScene);
        Assert.Contains(nameof(eBGMType.LobbyBGM), lobby.Host.Runtime.Audio.History.Select(h => h.Clip));
        lobby.Enter();
        Assert.Empty(lobby.Host.ErrorLines());
    }

    [Fact]
    public void After_the_tutorial_the_end_story_plays_and_the_tutorial_is_done_and_saved_before_it_ends()
    {
        using var lobby = new LobbyHost(stories: true, before: _ => TutorialFlags.Enable = true);
        lobby.Step();
        Assert.True(UIWindowScenario.IsPlaying);
        // The flag is used up, and the record saved, while the story is still on screen. A player
        // who leaves in the middle of it therefore does not get the tutorial again.
        Assert.False(TutorialFlags.Enable);
        Assert.True(USER.Record.TuturialDone);
        Assert.True(Stored().TuturialDone);
        Assert.Equal(nameof(LobbyMain._TutorialScenario), LobbyHost.Main.CurrentStep);
        // the scripted hand reads through the story; the entry goes on once it has closed
        ScenarioAutoTap.Install(lobby.Host.Runtime);
        Assert.True(lobby.StepUntil(() => !UIWindowScenario.IsPlaying, 120 * Second));
        Assert.True(lobby.StepUntil(() => LobbyHost.Main.CurrentStep != nameof(LobbyMain._TutorialScenario), Second));
    }

    /// <summary>
    /// The neighbours 37 and 39 show that the modes open at exactly 38 clears and not from 38
    /// upwards.
    /// </summary>
    [Theory]
    [InlineData(37, false)]
    [InlineData(38, true)]
    [InlineData(39, false)]
    public void The_later_modes_open_only_at_the_main_campaigns_thirty_eighth_clear(int clears, bool opens)
    {
        using var lobby = new LobbyHost(r => r.ClearStageIndex = clears);
        lobby.Step();
        if (opens)
        {
            // The two unlock messages come one after the other, Beo before hunt, and the entry
            // waits for each answer.
            lobby.Answer(Unlock("text_ui_mode_name_beo"));
            lobby.Answer(Unlock("text_ui_mode_name_hunt"));
        }
        lobby.Enter();
        Assert.Equal(opens, USER.Record.OpenMode[eModeType.Beo]);
        Assert.Equal(opens, USER.Record.OpenMode[eModeType.Hunt]);
        var home = Window<UIWindowLobbyMain>();
        Assert.Equal(opens, home.ModeToggle(eModeType.Hunt)!.Enabled);
        // the next button blinks until it is pressed
        lobby.Step(6);
        // Six frames let the blink move away from white; without an unlock the button keeps its
        // plain colour.
        Assert.Equal(opens, home.ModeNextBtnSprite!.Color != Color.White);
        lobby.Host.Click(home.ModeNextBtn!);
        lobby.Step();
        Assert.Equal(Color.White, home.ModeNextBtnSprite.Color);
    }

    [Fact]
    public void With_both_later_modes_open_the_thirty_eighth_clear_unlocks_nothing()
    {
        using var lobby = new LobbyHost(r =>
        {
            r.ClearStageIndex = 38;
            r.OpenMode[eModeType.Beo] = true;
            r.OpenMode[eModeType.Hunt] = true;
        });
        lobby.Enter();
        Assert.False(Message.IsShow());
        // IsClickedNext stays false because no unlock took place, so there is nothing new to point
        // the player to.
        Assert.False(Window<UIWindowLobbyMain>().IsClickedNext);
    }

    private static string Unlock(string mode) => STRING.Format(STRING.GET("text_unlock_mode", "{0}"), STRING.GET(mode, "{0}"));

    [Fact]
    public void A_queue_of_a_hero_a_support_unit_and_a_medal_announces_badges_waits_and_is_cleared_and_saved()
    {
        using var lobby = new LobbyHost(r =>
        {
            // Queued as medal, support unit, hero, but announced as hero, support unit, medal: the
            // entry goes by kind and not by the order of adding.
            r.userNotification.Add(new Notification(eMainMenu.Medal, "pan"));
            // ShowMsg is off, so this entry sets the badge, the tab and the hero but opens no
            // message that would need an answer.
            r.userNotification.Add(new Notification(eMainMenu.Strategy, (int)eSupportType.TANK, "kong") { ShowMsg = false });
            r.userNotification.Add(new Notification(eMainMenu.Hero, "rico"));
        });
        lobby.Step();
        var bottom = Window<UIWindowLobbyBottom>();
        lobby.Answer(STRING.Format(STRING.GET("text_get_hero", "{0}"), STRING.GET(CHARINFO.GetInfo("rico")!.Name, "{0}")));
        Assert.Equal("rico", UIWindowLobbyHero.NotificationHero);
        Assert.True(bottom.HasNewMark(eMainMenu.Hero));
        // 0.2 s after the hero, 0.2 s after the unit (no message): then the medal's toast
        Assert.True(lobby.StepUntil(() => Window<UIWindowPopupMedal>().IsShow(), Second));
        Assert.Equal("kong", UIWindowLobbyStrategy.NotificationHero);
        Assert.Contains((int)eSupportType.TANK, UIWindowLobbyStrategy.NotificationTab);
        Assert.Equal("pan", UIWindowLobbyMedal.NotificationHero);
        Assert.True(bottom.HasNewMark(eMainMenu.Strategy));
        Assert.True(bottom.HasNewMark(eMainMenu.Medal));
        Assert.False(bottom.HasNewMark(eMainMenu.VIP));
        // the toast is given 3 s of game time (90 frames) before the queue is cleared
        lobby.Step(3 * Second - 2);
        Assert.Equal(3, USER.Record.userNotification.GetCount());
        Assert.True(lobby.StepUntil(() => USER.Record.userNotification.GetCount() == 0, 3));
        Assert.Equal(0, Stored().userNotification.GetCount());
        Assert.Equal(nameof(LobbyMain._Notification), LobbyHost.Main.CurrentStep);
        // then 0.3 s of real time
        lobby.Step(EndGapFrames - 1);
        Assert.Equal(nameof(LobbyMain._Notification), LobbyHost.Main.CurrentStep);
        lobby.Step(2);
        Assert.NotEqual(nameof(LobbyMain._Notification), LobbyHost.Main.CurrentStep);
    }

    // 0.3 s at 30 frames a second
    private const int EndGapFrames = (int)(LobbyMain.EndGap * Second);

    [Fact]
    public void A_notification_whose_character_is_missing_gets_only_its_badge()
    {
        // The id has no row in the character table, so there is no name to announce and the hero
        // window is given no hero to point to.
        using var lobby = new LobbyHost(r => r.userNotification.Add(new Notification(eMainMenu.Hero, "nobody")));
        lobby.Enter();
        Assert.True(Window<UIWindowLobbyBottom>().HasNewMark(eMainMenu.Hero));
        Assert.Equal("", UIWindowLobbyHero.NotificationHero);
        Assert.False(Message.IsShow());
    }

    [Fact]
    public void The_attendance_window_opens_once_a_day()
    {
        // A clock the test can move, so that the change of day does not depend on the machine's
        // date.
        var clock = new FixedClock(LobbyHost.Clock.Now);
        AttendProbe attend = new();
        using var lobby = new LobbyHost(r => r.LastLoginDay = 0, clock: clock, before: h => attend = AttendStandIn(h));
        lobby.Step();
        Assert.True(lobby.StepUntil(() => attend.Opened == 1, 2 * Second));
        // The day is kept as the ticks of midnight, so two visits at different hours of one day
        // compare as equal.
        Assert.Equal(clock.Now.DateTime.Date.Ticks, USER.Record.LastLoginDay);
        Assert.Equal(nameof(LobbyMain._CheckAttend), LobbyHost.Main.CurrentStep);
        // the window grants and saves the day; the entry waits until it closes
        USER.SAVE();
        attend.Window!.Close();
        lobby.Enter();

        // a second visit the same day: no attendance
        lobby.Host.LoadScene(SceneNames.Lobby);
        // Loading the scene again runs the entry from its start; the day stored on the first visit
        // is what keeps Opened at 1.
        lobby.Enter();
        Assert.Equal(1, attend.Opened);

        // the next day it opens again
        clock.Now = clock.Now.AddDays(1);
        lobby.Host.LoadScene(SceneNames.Lobby);
        Assert.True(lobby.StepUntil(() => attend.Opened == 2, 2 * Second));
    }

    /// <summary>The attendance window's template is another window's; a bare window stands in and counts its showings.</summary>
    private static AttendProbe AttendStandIn(HeadlessHost host)
    {
        var probe = new AttendProbe();
        host.Runtime.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + eUIWindowType.UIWindowLobbyAttend, () =>
        {
            var go = new GameObject(nameof(UIWindowLobbyAttend));
            var w = go.AddComponent<AttendCounter>();
            w.WindowType = eUIWindowType.UIWindowLobbyAttend;
            return go;
        });
        AttendCounter.Probe = probe;
        return probe;
    }

    internal sealed class AttendProbe
    {
        public int Opened;
        public UIWindow? Window;
    }

    private sealed class AttendCounter : UIWindowLobbyAttend
    {
        /// <summary>
        /// Static because the window is created from a template and cannot be handed its probe.
        /// Being per thread, it keeps hosts on different threads apart, but it must be set on the
        /// thread that later shows the window.
        /// </summary>
        [ThreadStatic] public static AttendProbe? Probe;

        public override void Show()
        {
            base.Show();
            if (Probe is null) return;
            // Counted after the base Show, so a showing that throws is not counted.
            Probe.Opened++;
            Probe.Window = this;
        }
    }
}
