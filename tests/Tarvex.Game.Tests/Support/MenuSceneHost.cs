using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Support;

/// <summary>
/// Headless hosts for the menu scenes: the whole game registered, a plain stand-in for the lobby (so a
/// test sees the journey arrive there), and the saved record prepared before the first scene opens.
/// </summary>
public static class MenuSceneHost
{
    /// <summary>Objects of the stand-in lobby, for tests that look for it.</summary>
    public const string LobbyMark = "TestLobby";

    public static HeadlessHost Create(int seed = 5, eLanguageType language = eLanguageType.KOR, bool tutorialDone = false)
    {
        var host = new HeadlessHost(seed);
        GameSetup.Register(host.Runtime);
        host.Runtime.Scenes.Register(SceneNames.Lobby, static () => _ = new GameObject(LobbyMark));
        DataManager.Create();
        User.Create();
        USER.DATA.LanguageType = language;
        USER.DATA.TuturialDone = tutorialDone;
        USER.SAVE();
        return host;
    }

    public static string Active(this HeadlessHost host) => host.Runtime.Scenes.Active.Name;

    /// <summary>Steps until the named scene is the active one.</summary>
    public static bool StepUntilScene(this HeadlessHost host, string scene, int maxFrames)
        => host.StepUntil(() => host.Active() == scene, maxFrames);

    /// <summary>Frames of a span of seconds at 30 frames a second.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * 30);

    /// <summary>Frames the loading scene takes before its destination opens (2 s of bar, 0.2 s closing, 1 s full), and a few for the scene changes.</summary>
    public static readonly int LoadingFrames = Frames(LoadingMain.LeastTime + LoadingMain.FinalApproach + LoadingMain.FullHold) + 10;

    /// <summary>The version checker made before the title asks for it, with a store page of the test's own.</summary>
    public static void StoreCheck(this HeadlessHost host, Func<string, CancellationToken, Task<string>> fetch)
    {
        using var _ = host.Runtime.MakeCurrent();
        var go = new GameObject("VersionChecker");
        EngineObject.DontDestroyOnLoad(go);
        var checker = go.AddComponent<VersionChecker>();
        checker.StoreURL = "https://store.invalid/app";
        checker.IsNetworkAvailable = static () => true;
        checker.FetchPage = fetch;
        checker.Init();
    }
}
