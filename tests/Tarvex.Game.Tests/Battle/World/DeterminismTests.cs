/*
 * Plays the same seeded battle twice with the scripted player and compares the two runs as text.
 * PlayFrames closes its host before it returns, so the second run starts on a new one, and static
 * state left over from the first would show up as a difference.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class DeterminismTests
{
    // the report's moving parts, one line a frame
    private static List<string> PlayFrames(eModeType mode, int stage, int seed, int frames)
    {
        using var host = BattleRun.Open(mode, stage, seed);
        // One place more than the frames, for the full JSON report added at the end.
        var lines = new List<string>(frames + 1);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var r = host.Report();
            lines.Add($"{r.Frames} {r.HeroHP} {r.BossHP} {r.MoneyEnd} {r.Kills} {r.LiveObjects} {r.Result}");
        }
        lines.Add(host.Report().ToJson());
        return lines;
    }

    [Theory]
    [InlineData(eModeType.Delta, 3, 11)]
    [InlineData(eModeType.Beo, 10, 12)]
    [InlineData(eModeType.Hunt, 1, 13)]
    public void The_same_seed_and_input_give_the_same_report_frame_for_frame(eModeType mode, int stage, int seed)
    {
        const int frames = BattleRun.OneMinute;
        var first = PlayFrames(mode, stage, seed, frames);
        var second = PlayFrames(mode, stage, seed, frames);
        // Stops at the first line that differs and shows both; the last pair is the JSON.
        for (int i = 0; i < first.Count; i++) Assert.True(first[i] == second[i], $"frame {i + 1}: {first[i]} / {second[i]}");
        // the runs did something worth comparing: units came and went
        Assert.True(first.Take(frames).Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]).Distinct().Count() > 10);
    }
}
