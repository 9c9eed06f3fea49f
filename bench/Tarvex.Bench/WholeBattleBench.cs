using BenchmarkDotNet.Attributes;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Bench;

/// <summary>
/// Three minutes of a mid-campaign battle with the scripted player on the headless host, opened as the
/// program opens it: the opening, the fight, spawns, shots and effects. One operation is one frame, so
/// the Frames/s column says how fast the game runs without a window.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WholeBattleBenchConfig))]
public class WholeBattleBench
{
    /// <summary>Three minutes of game time at 30 frames a second: the opening and the fight that follows.</summary>
    public const int Frames = 3 * 60 * 30;

    private const string GameScene = "Game";

    private HeadlessHost? _host;

    [Params(10)]
    public int Stage { get; set; }

    [IterationSetup]
    public void Open()
    {
        _host?.Dispose();
        _host = new HeadlessHost(seed: 17);
        var rt = _host.Runtime;
        GameSetup.Register(rt);
        BattleLaunch.Stage = Stage;
        BattleLaunch.Mode = eModeType.Delta;
        // the playable battle opens through the first scene; until it exists, the field that fights by itself
        if (rt.Scenes.IsRegistered(GameScene)) _host.LoadScene(GameSetup.FirstScene);
        else _host.LoadScene(BattleField.Name);
        BattleReport.Begin(rt);
        AutoPlayer.Install(rt);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void Battle() => _host!.Step(Frames);

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
