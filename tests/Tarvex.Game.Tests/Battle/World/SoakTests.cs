using Tarvex.Engine;
using Xunit.Abstractions;

namespace Tarvex.Game.Tests.Battle.World;

[Trait("Category", "Soak")]
public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>One hour of game time at 30 frames a second.</summary>
    private const int OneHour = 60 * 60 * 30;

    /// <summary>Minutes averaged at each end of the hour.</summary>
    private const int Window = 10;

    /// <summary>
    /// The field fills during the first minutes (the opening takes part of the first), so the count is
    /// compared once it has filled: the last ten minutes may hold at most this share more than minutes 2 to 11.
    /// </summary>
    private const double Allowance = 0.1;

    private static int Characters()
    {
        var om = ObjectManager.INSTANCE;
        return om == null ? 0 : om.CharList.Count;
    }

    [SoakFact]
    public void An_hour_of_the_hunt_with_the_scripted_player_leaks_no_objects_and_throws_nothing()
    {
        // a lost hunt is replayed from its result, as a player would, so the whole hour is fought
        using var host = BattleRun.Open(eModeType.Hunt, 1, seed: 21, playOn: true);
        int opened = 0;
        host.Runtime.Scenes.SceneLoaded += _ => opened++;
        var perMinute = new List<int>();
        for (int minute = 1; minute <= OneHour / BattleRun.OneMinute; minute++)
        {
            host.Step(BattleRun.OneMinute);
            var r = host.Report();
            perMinute.Add(r.LiveObjects);
            output.WriteLine($"minute {minute}: {r.LiveObjects} live objects, {Characters()} characters, result {r.Result}");
        }
        var end = host.Report();
        double early = perMinute.Skip(1).Take(Window).Average();
        double late = perMinute.TakeLast(Window).Average();
        output.WriteLine($"live objects: {perMinute[0]} after the first minute, {end.LiveObjects} at the end; mean {early:0} in minutes 2-11, {late:0} in the last ten; kills {end.Kills}, scenes opened since the start {opened}");
        Assert.Equal(OneHour, end.Frames);
        Assert.Equal(0, end.UnhandledExceptions);
        Assert.Empty(host.Log.Errors.Select(e => e.Message));
        Assert.True(late <= early * (1 + Allowance), $"live objects grew from a mean of {early:0} to {late:0}");
        // and the fight went on to the end: a field where nothing comes or goes has stalled
        Assert.True(perMinute.TakeLast(Window).Distinct().Count() > 1, "the last ten minutes show the same count each minute");
    }
}
