using BenchmarkDotNet.Attributes;
using Tarvex.Engine.Headless;

namespace Tarvex.Bench;

/// <summary>One headless frame of the lobby with its four base windows up and the entry sequence done.</summary>
[MemoryDiagnoser]
public class LobbyFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7);
        GameSetup.Register(_host.Runtime);
        _host.LoadScene(SceneNames.Lobby);
        // past the entry's short waits (0.2 s and 0.3 s of real time)
        _host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
