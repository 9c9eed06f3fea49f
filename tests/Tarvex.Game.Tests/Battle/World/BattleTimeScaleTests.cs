/*
 * Checks that the battle's time scale is combined from separate layers (ramp, scenario, end,
 * pause) and that the result lands in Time.TimeScale. The first test walks through the layers in
 * one run, so each check depends on the values set before it. The second looks at the game clock
 * under a pause, and the last searches the battle's source for other code that assigns the scale.
 */
using System.Text.RegularExpressions;
using Tarvex.Engine;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Battle.World;

public sealed partial class BattleTimeScaleTests
{
    [Fact]
    public void Each_writer_holds_its_own_layer_and_none_undoes_another()
    {
        using var host = FoundationHost.WithScene();
        BattleTimeScale.SetRamp(0.3f);
        Assert.Equal(0.3f, Time.TimeScale);
        // a ramp while paused keeps the pause
        BattleTimeScale.SetPaused(true);
        // The 0.8 is stored while the pause hides it, and comes out when the pause closes.
        BattleTimeScale.SetRamp(0.8f);
        Assert.Equal(0f, Time.TimeScale);
        BattleTimeScale.SetPaused(false);
        Assert.Equal(0.8f, Time.TimeScale);
        // a scenario's value wins over the ramp
        BattleTimeScale.SetScenario(0.5f);
        BattleTimeScale.SetRamp(1f);
        Assert.Equal(0.5f, Time.TimeScale);
        // Null takes the scenario's layer away, which uncovers the ramp of 1 set underneath it.
        BattleTimeScale.SetScenario(null);
        Assert.Equal(1f, Time.TimeScale);
        // the end's slow motion outlasts a pause closed after it and a fighter's ramp
        BattleTimeScale.SetEnded();
        BattleTimeScale.SetPaused(true);
        Assert.Equal(0f, Time.TimeScale);
        BattleTimeScale.SetPaused(false);
        BattleTimeScale.SetRamp(1f);
        Assert.Equal(BattleTimeScale.EndScale, Time.TimeScale);
        // leaving the battle gives normal speed back
        BattleTimeScale.Reset();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, BattleTimeScale.Effective);
    }

    [Fact]
    public void A_pause_stops_the_battles_game_time_and_its_close_resumes_it()
    {
        using var host = GameHost.Open(stage: 1);
        host.Step();
        BattleTimeScale.SetPaused(true);
        double paused = Time.TimeAsDouble;
        host.Step(30);
        // Compared without a tolerance, since a frame at scale 0 adds exactly nothing.
        Assert.Equal(paused, Time.TimeAsDouble);
        BattleTimeScale.SetPaused(false);
        host.Step(30);
        // 30 frames of 1/30 s at normal speed
        Assert.Equal(paused + 1.0, Time.TimeAsDouble, 6);
    }

    [Fact]
    public void Nothing_in_the_battle_but_its_time_scale_writes_the_time_scale()
    {
        // Climbs from the test's output folder to the one that holds the solution; past the root
        // dir becomes null and the check after the loop ends the test.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        string root = Path.Combine(dir.FullName, "src", "Tarvex.Game", "Battle");
        // Each hit is kept as file, line number and text, so a failure shows where the assignment
        // stands.
        var writers = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "BattleTimeScale.cs")
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetRelativePath(root, f), Line: i + 1, Text: line)))
            .Where(l => TimeScaleWrite().IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}")
            .ToList();
        Assert.Empty(writers);
    }

    /// <summary>
    /// Matches plain and compound assignment; the lookahead keeps comparisons out, so
    /// "Time.TimeScale = 0" is a hit and "Time.TimeScale == 0" is not.
    /// </summary>
    [GeneratedRegex(@"Time\.TimeScale\s*(=(?!=)|\+=|-=|\*=|/=)")]
    private static partial Regex TimeScaleWrite();
}
