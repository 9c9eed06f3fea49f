/*
 * Runs the desktop program's Main in-process with headless arguments and reads back its exit code
 * and JSON report. Each run gets a fresh temporary folder for its data and report, so no state
 * carries over between tests. The seeds are fixed for the runs that play a battle. The last test
 * calls the report writer directly to reach its failure path.
 */
using System.Text.Json;

namespace Tarvex.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tarvex-headless-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_headless_run_plays_its_frames_without_a_display_and_writes_the_report()
    {
        // The "out" folder does not exist yet, so writing the report has to create it.
        string report = Path.Combine(_dir, "out", "report.json");
        int code = Program.Main(["--headless", "--autoplay", "--scene", "BattleField", "--stage", "2", "--seed", "5", "--frames", "45", "--data-dir", _dir, "--report", report]);
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal("BattleField", root.GetProperty("scene").GetString());
        Assert.Equal(2, root.GetProperty("stage").GetInt64());
        Assert.Equal(45, root.GetProperty("frames").GetInt64());
        // Game time follows the frame count, not the wall clock: 45 frames at 30 a second are 1.5
        // seconds.
        Assert.Equal(1.5, root.GetProperty("game_seconds").GetDouble(), 3);
        Assert.Equal(0, root.GetProperty("unhandled_exceptions").GetInt32());
        Assert.False(root.TryGetProperty("frame_ms_mean", out _));
        // No temporary file may remain beside the finished report.
        Assert.False(File.Exists(report + ".tmp"));
    }

    [Fact]
    public void With_the_scripted_player_the_headless_run_ends_two_seconds_after_the_result()
    {
        string report = Path.Combine(_dir, "report.json");
        // No frame limit is given, so the run has to stop by itself once the battle has a result;
        // otherwise this call would not return.
        Assert.Equal(0, Program.Main(["--headless", "--autoplay", "--stage", "1", "--seed", "4", "--data-dir", _dir, "--report", report]));
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal("Game", root.GetProperty("scene").GetString());
        Assert.Equal("win", root.GetProperty("result").GetString());
        Assert.Equal(0, root.GetProperty("unhandled_exceptions").GetInt32());
        Assert.True(root.GetProperty("kills").GetInt64() > 0);
    }

    [Fact]
    public void An_unknown_scene_ends_the_headless_run_with_no_report()
    {
        string report = Path.Combine(_dir, "report.json");
        // Exit code 2 marks the refused scene, against 0 for a run that completed.
        Assert.Equal(2, Program.Main(["--headless", "--scene", "Nowhere", "--data-dir", _dir, "--report", report]));
        Assert.False(File.Exists(report));
    }

    [Fact]
    public void A_report_that_cannot_be_written_says_why()
    {
        // The target path is an existing folder, so the write must fail and return false with a
        // reason instead of throwing.
        Assert.False(ReportFile.Write(_dir, "{}", out var error));
        Assert.Contains("folder", error, StringComparison.Ordinal);
    }
}
