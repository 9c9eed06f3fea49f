using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using Tarvex.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tarvex.Game.Tests.Frontend;

[Trait("Category", "Soak")]
public sealed class JourneySoakTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>One hour of game time at 30 frames a second.</summary>
    private const int OneHour = 60 * 60 * 30;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tarvex-journey-soak-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [SoakFact]
    public void An_hour_of_the_whole_game_from_a_new_record_leaks_nothing_between_lobby_visits_and_throws_nothing()
    {
        using var host = new HeadlessHost(seed: 23, _data);
        GameSetup.Register(host.Runtime);
        GameSetup.InstallAutoPlay(host.Runtime, playOn: true, toLobby: true);
        host.LoadScene(GameSetup.FirstScene);
        // the objects alive each time the lobby has run its entry: every visit holds the same lobby
        var atLobby = new List<int>();
        bool counted = false;
        for (int frame = 0; frame < OneHour; frame++)
        {
            host.Step();
            bool entryDone = host.Active() == SceneNames.Lobby && LobbyMain.INSTANCE != null && LobbyMain.INSTANCE.EntryDone;
            if (entryDone && !counted) atLobby.Add(host.Runtime.Objects.Count);
            counted = entryDone;
        }
        output.WriteLine($"lobby visits {atLobby.Count}: live objects {string.Join(", ", atLobby)}; cleared {USER.Record.ClearStageIndex}, money {USER.Record.Bay}");
        Assert.Equal(0, host.Log.ExceptionCount);
        Assert.Empty(host.Log.Errors.Select(e => e.Message));
        Assert.True(atLobby.Count >= 5, $"only {atLobby.Count} lobby visits in an hour");
        Assert.True(USER.Record.ClearStageIndex >= 3, $"only {USER.Record.ClearStageIndex} operations cleared in an hour");
        // a later visit may hold a few more (a badge, a row of the operations list) but never grows with the hour
        int first = atLobby.Skip(1).Take(3).Max();
        Assert.True(atLobby.TakeLast(3).Max() <= first + 50, $"live objects at the lobby grew from {first} to {atLobby.TakeLast(3).Max()}");
    }
}
