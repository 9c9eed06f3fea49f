using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Frontend.Lobby;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Frontend;

public sealed class WholeJourneyTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tarvex-journey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    // the title, the prologue with its reading pauses, the tutorial, the lobby's stories and errands, the first
    // operation and the way back: about six minutes of game time at most
    private static readonly int JourneyFrames = MenuSceneHost.Frames(12 * 60);

    private static readonly DateTimeOffset Day = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);

    private HeadlessHost Start(int seed)
    {
        var host = new HeadlessHost(seed, _data);
        GameSetup.Register(host.Runtime);
        using var _ = host.Runtime.MakeCurrent();
        LobbyClock.Current = new FixedClock(Day);
        return host;
    }

    [Fact]
    public void A_new_player_is_played_from_the_title_through_the_tutorial_and_the_first_operation_back_to_the_lobby_and_the_record_keeps_it()
    {
        using (var host = Start(seed: 3))
        {
            SceneTally.Clear();
            GameSetup.InstallAutoPlay(host.Runtime, playOn: true, toLobby: true);
            host.LoadScene(GameSetup.FirstScene);
            // back in the lobby after the first operation's result, with its entry sequence run to its end
            bool back = host.StepUntil(() => USER.Record.ClearStageIndex >= 1 && host.Active() == SceneNames.Lobby
                && LobbyMain.INSTANCE != null && LobbyMain.INSTANCE.EntryDone, JourneyFrames);
            Assert.True(back, "the journey did not come back to the lobby: " + string.Join(" > ", SceneTally.Visited));
            Assert.Equal(
                [SceneNames.Intro, SceneNames.Prolog, SceneNames.Loading, SceneNames.Game, SceneNames.Loading, SceneNames.Lobby,
                 SceneNames.Loading, SceneNames.Game, SceneNames.Loading, SceneNames.Lobby],
                SceneTally.Visited);
            Assert.True(USER.Record.TuturialDone);
            Assert.Equal(1, USER.Record.ClearStageIndex);
            Assert.Equal(1, USER.SelectedCampaignIndex);
            // the day's attendance was paid once, on the first lobby visit
            Assert.Equal(1, USER.Record.AttendCount);
            Assert.Equal(Day.DateTime.Date.Ticks, USER.Record.LastLoginDay);
            // the notifications the clear left were worked through and the queue saved empty
            Assert.Equal(0, USER.Record.userNotification.GetCount());
            Assert.Contains("TutorialEndLobby 0", ScenarioTally.Played);
            Assert.Contains("ClearGame 1", ScenarioTally.Played);
            Assert.Equal(0, host.Log.ExceptionCount);
            Assert.Empty(host.Log.Errors);
        }

        // a new start of the program reads the same record from disk and goes to the lobby, not the prologue
        using (var again = Start(seed: 4))
        {
            SceneTally.Clear();
            FrontendAutoTap.Install(again.Runtime);
            again.LoadScene(GameSetup.FirstScene);
            Assert.True(USER.Record.TuturialDone);
            Assert.Equal(1, USER.Record.ClearStageIndex);
            Assert.Equal(1, USER.Record.AttendCount);
            Assert.True(again.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(10)));
            Assert.Equal([SceneNames.Intro, SceneNames.Lobby], SceneTally.Visited);
            // the same day: no second attendance
            Assert.True(again.StepUntil(() => LobbyMain.INSTANCE != null && LobbyMain.INSTANCE.EntryDone, MenuSceneHost.Frames(30)));
            Assert.Equal(1, USER.Record.AttendCount);
        }
    }
}
