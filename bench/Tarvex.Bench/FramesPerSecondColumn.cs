/*
 * Adds a results column that turns a benchmark's mean time into a rate. BenchmarkDotNet asks for
 * each cell through GetValue, and both overloads give the same text. The figure is per frame only
 * where one operation is one frame, as WholeBattleBench arranges with OperationsPerInvoke.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tarvex.Bench;

/// <summary>Frames of game a wall-clock second runs, from the mean time of one frame (a benchmark's operation is one frame).</summary>
public sealed class FramesPerSecondColumn : IColumn
{
    public string Id => nameof(FramesPerSecondColumn);
    public string ColumnName => "Frames/s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "frames of game time run per second of wall time";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        // A case without results, or with a mean that cannot be divided by, shows a dash.
        if (stats is null || stats.Mean <= 0) return "-";
        // The mean is in nanoseconds: 2,000,000 ns a frame gives 1e9 / 2,000,000 = 500.
        return (1e9 / stats.Mean).ToString("0", CultureInfo.InvariantCulture);
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
