using BenchmarkDotNet.Configs;

namespace Tarvex.Bench;

/// <summary>The whole battle's figures with the frames per second beside them.</summary>
public sealed class WholeBattleBenchConfig : ManualConfig
{
    public WholeBattleBenchConfig() => AddColumn(new FramesPerSecondColumn());
}
