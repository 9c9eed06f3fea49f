using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.World;

/// <summary>
/// A whole battle on a seeded host, opened as the program opens it: the playable battle through the
/// first scene when the game has it, else the field that fights by itself. The report counts from the
/// opening; the scripted player joins every scene when asked.
/// </summary>
internal static class BattleRun
{
    public const string GameScene = "Game";

    /// <summary>60 s of game time at 30 frames a second.</summary>
    public const int OneMinute = 60 * 30;

    /// <param name="playOn">The scripted player replays the battle from the result window.</param>
    /// <summary>The scene the battle plays in on this build.</summary>
    public static string SceneOf(EngineRuntime rt) => rt.Scenes.IsRegistered(GameScene) ? GameScene : BattleField.Name;

    public static HeadlessHost Open(eModeType mode, int stage, int seed = 7, bool autoplay = true, bool playOn = false, string? dataDirectory = null)
    {
        var host = new HeadlessHost(seed, dataDirectory);
        GameSetup.Register(host.Runtime);
        BattleLaunch.Stage = stage;
        BattleLaunch.Mode = mode;
        if (SceneOf(host.Runtime) == GameScene)
        {
            // the first scene picks the operation and opens the battle
            host.LoadScene(GameSetup.BattleLaunchScene);
            host.StepUntil(() => SceneManager.GetActiveScene().Name == GameScene, maxFrames: 30);
        }
        else
        {
            host.LoadScene(BattleField.Name);
        }
        BattleReport.Begin(host.Runtime);
        if (autoplay)
        {
            AutoPlayer.Install(host.Runtime, playOn);
            // the scripted player reads and taps through the dialogue as well
            ScenarioAutoTap.Install(host.Runtime);
            TutorialAutoPlay.Install(host.Runtime);
        }
        return host;
    }

    public static BattleReport Report(this HeadlessHost host)
    {
        using var _ = host.Runtime.MakeCurrent();
        return BattleReport.Capture();
    }

    /// <summary>Every operation of both campaigns, and the hunt once (it plays one row whatever stage is asked).</summary>
    public static TheoryData<eModeType, int> AllOperations()
    {
        int total;
        using (var host = new HeadlessHost())
        {
            GameSetup.Register(host.Runtime);
            DataManager.Create();
            total = STAGEINFO.GetTotal();
        }
        var data = new TheoryData<eModeType, int>();
        foreach (var mode in new[] { eModeType.Delta, eModeType.Beo })
            for (int stage = 1; stage <= total; stage++) data.Add(mode, stage);
        data.Add(eModeType.Hunt, 1);
        return data;
    }
}
