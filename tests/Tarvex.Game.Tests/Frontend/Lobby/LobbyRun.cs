using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>The start the lobby windows' hosts share.</summary>
internal static class LobbyRun
{
    /// <summary>
    /// A seeded run with the game registered, the tables, the record and the run state in the lobby, and
    /// the window root; <paramref name="beforeWindows"/> runs just before the window root is made.
    /// </summary>
    public static HeadlessHost Open(int seed, string? dataDir = null, Action? beforeWindows = null)
    {
        var host = new HeadlessHost(seed, dataDir);
        GameSetup.Register(host.Runtime);
        host.Runtime.Scenes.Register("Test", () => { });
        host.LoadScene("Test");
        host.Step();
        DataManager.Create();
        User.Create();
        PlayData.Create();
        PlayData.INSTANCE!.CurScene = eScene.Lobby;
        beforeWindows?.Invoke();
        UIWindowManager.Create();
        return host;
    }
}
