using BenchmarkDotNet.Attributes;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Bench;

/// <summary>Deciphering and parsing every design table from the embedded resources, as each scene start does.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TableLoadBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7);
        GameResources.RegisterData(_host.Runtime);
        _host.Runtime.Scenes.Register("Empty", () => { });
        _host.LoadScene("Empty");
        DataManager.Create();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void LoadAllTables() => DataManager.INSTANCE!.Init();
}
