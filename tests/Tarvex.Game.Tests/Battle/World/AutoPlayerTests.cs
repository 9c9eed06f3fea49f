/*
 * Checks which keys the scripted player holds, by stepping a seeded battle frame by frame and
 * reading the host's input. One test puts the hero just under the retreat health and folds the
 * per-frame state of the left key into runs, so press, gap and hold can be judged by their
 * lengths. The other sets the hero's health to 0, if there is a hero, and expects the keys to be
 * up.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class AutoPlayerTests
{
    // runs of frames with the key held (true) or not, in order
    private static List<(bool Held, int Frames)> Runs(IEnumerable<bool> frames)
    {
        var runs = new List<(bool, int)>();
        foreach (bool held in frames)
        {
            // A run grows by writing a new tuple over the last one: true, false, false, true gives
            // (true, 1), (false, 2), (true, 1).
            if (runs.Count > 0 && runs[^1].Item1 == held) runs[^1] = (held, runs[^1].Item2 + 1);
            else runs.Add((held, 1));
        }
        return runs;
    }

    [Fact]
    public void Below_30_percent_health_it_presses_left_twice_within_the_pads_window_then_holds_it_and_stops_firing()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, seed: 9);
        Assert.True(host.StepUntil(() => ObjectManager.MainIfPresent != null, BattleRun.OneMinute));
        var player = EngineObject.FindObjectOfType<AutoPlayer>()!;
        var hero = ObjectManager.MainIfPresent!;
        // One point under the truncated threshold, so the health is below it however the product
        // rounds.
        hero.HP = (int)(hero.MaxHP * AutoPlayer.RetreatHealth) - 1;

        // the longest retreat at 30 frames a second, and a little for the presses before it
        int frames = (int)(AutoPlayer.MaxRetreatSeconds * 30) + 2 * AutoPlayer.JumpGapFrames;
        var left = new List<bool>();
        bool fired = false;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            left.Add(host.Input.GetKey(AutoPlayer.LeftKey));
            // Firing counts only from the second frame with left held, so a trigger still down at
            // the first press does not fail the test.
            if (left.Count(h => h) > 1) fired |= host.Input.GetKey(AutoPlayer.FireKey);
        }
        // The frames before the first press are dropped, so runs[0] is the press, runs[1] the gap
        // and runs[2] the hold.
        var runs = Runs(left).SkipWhile(r => !r.Held).ToList();
        Assert.Equal(1, player.Retreats);
        Assert.Equal((true, 1), runs[0]);
        Assert.False(runs[1].Held);
        // the second press comes well inside the pad's 0.3 s (9 frames) for a back-jump
        Assert.True(runs[1].Frames + 1 < 0.3 * 30);
        Assert.True(runs[2].Held && runs[2].Frames >= AutoPlayer.MinRetreatSeconds * 30);
        Assert.False(fired);
    }

    [Fact]
    public void With_no_hero_it_holds_nothing()
    {
        using var host = BattleRun.Open(eModeType.Hunt, 1, seed: 9);
        host.Step(60);
        var hero = ObjectManager.MainIfPresent;
        if (hero != null) hero.HP = 0;
        host.Step(3);
        foreach (var key in new[] { AutoPlayer.FireKey, AutoPlayer.LeftKey, AutoPlayer.RightKey }) Assert.False(host.Input.GetKey(key));
    }
}
