/*
 * Checks the battle report: what it counts from the opening on, how it counts caught exceptions
 * and which keys its JSON holds. The battles run without the scripted player, so no input of his
 * changes the figures. Each report is taken through the host, which makes its runtime current
 * before the capture reads it.
 */
using System.Collections;
using System.Text.Json;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class BattleReportTests
{
    /// <summary>
    /// Throws once from Update and once from a sequence, the two ways in which the frame loop runs
    /// a behaviour's code.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public int Frames;

        protected override void Update()
        {
            // Counted before the throw, so Frames shows how often Update was called, the failing
            // call included.
            Frames++;
            if (Frames == 2) throw new InvalidOperationException("thrown by a test");
        }

        public IEnumerator Step()
        {
            // The yield moves the throw to a later resume inside the frame loop; without it the
            // exception could come out of the call that starts the sequence.
            yield return null;
            throw new InvalidOperationException("thrown by a sequence");
        }
    }

    [Fact]
    public void The_report_names_the_battle_and_counts_from_its_opening()
    {
        using var host = BattleRun.Open(eModeType.Delta, 3, autoplay: false);
        host.Step(90);
        var report = host.Report();
        Assert.Equal(BattleRun.SceneOf(host.Runtime), report.Scene);
        Assert.Equal("Delta", report.Mode);
        Assert.Equal(3, report.Stage);
        Assert.Equal(BattleReport.None, report.Result);
        Assert.Equal(90, report.Frames);
        // 90 frames of 1/30 s make 3.0 s; frames stepped while the battle was being opened are not
        // in it.
        Assert.Equal(3.0, report.GameSeconds, 3);
        Assert.Equal(USER.DATA.Bay, report.MoneyStart);
        Assert.Equal(report.MoneyStart, report.MoneyEnd);
        Assert.Equal(host.Runtime.Objects.Count, report.LiveObjects);
        Assert.Equal(0, report.UnhandledExceptions);
    }

    [Fact]
    public void Exceptions_the_frame_loop_catches_are_counted_and_the_run_goes_on()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, autoplay: false);
        var thrower = new GameObject("Thrower").AddComponent<Thrower>();
        thrower.StartCoroutine(thrower.Step());
        host.Step(5);
        // Update ran in all five frames although it threw in the second; that throw and the
        // sequence's make the two counted below.
        Assert.Equal(5, thrower.Frames);
        Assert.Equal(2, host.Report().UnhandledExceptions);
        Assert.Equal(2, host.Log.Errors.Count(e => e.Message.Contains("thrown by a", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_json_holds_every_key_and_the_window_figures_only_when_given()
    {
        using var host = BattleRun.Open(eModeType.Hunt, 1, autoplay: false);
        host.Step();
        // Compared as a sequence, so the order of the keys counts, and the two frame_ms keys must
        // be absent as long as they are not given.
        string[] keys = ["scene", "mode", "stage", "result", "frames", "game_seconds", "kills", "money_start", "money_end", "hero_hp", "boss_hp", "live_objects", "unhandled_exceptions", "cards_played", "units_spawned", "scenarios_played", "tutorial_done", "scenes_visited", "clear_stage_index", "money"];
        using (var doc = JsonDocument.Parse(host.Report().ToJson()))
        {
            Assert.Equal(keys, doc.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal("Hunt", doc.RootElement.GetProperty("mode").GetString());
            Assert.Equal(JsonValueKind.Object, doc.RootElement.GetProperty("cards_played").ValueKind);
        }
        // The tally is static and read at capture, so these two calls show up in the next report
        // without a step.
        BattleTally.UnitSpawned("TANK");
        BattleTally.UnitSpawned("TANK");
        using (var doc = JsonDocument.Parse(host.Report().ToJson()))
            Assert.Equal(2, doc.RootElement.GetProperty("units_spawned").GetProperty("TANK").GetInt32());
        // The host's report leaves the window figures unset, so they are put on a copy of it.
        using (var doc = JsonDocument.Parse((host.Report() with { FrameMsMean = 4.5, FrameMsWorst = 20.25 }).ToJson()))
        {
            Assert.Equal(4.5, doc.RootElement.GetProperty("frame_ms_mean").GetDouble());
            Assert.Equal(20.25, doc.RootElement.GetProperty("frame_ms_worst").GetDouble());
        }
    }
}
