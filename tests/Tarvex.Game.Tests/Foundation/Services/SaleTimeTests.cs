/*
 * Checks that SaleTimeManager opens and closes its sale windows by the local hour and passes the
 * discount on to a battle. Start puts a manager with a RunningClock into a headless run.
 * RunningClock adds the engine's real time to a fixed start, so stepping the host moves the
 * schedule along. The tests read the result from the static IsEvent and from EndTime, which is in
 * universal time and holds the next change: the close of an open window or the start of the
 * following one.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Services;

public class SaleTimeTests
{
    private static SaleTimeManager Start(HeadlessHost host, ISaleTimeClock clock)
    {
        // The clock has to be set before Create, which works out the schedule from it. Create
        // takes up the component already in the scene instead of making its own, as the Same check
        // shows.
        var m = new GameObject("SaleTimeManager").AddComponent<SaleTimeManager>();
        m.Clock = clock;
        SaleTimeManager.Create();
        Assert.Same(m, SaleTimeManager.INSTANCE);
        return m;
    }

    /// <summary>
    /// The last value counts minutes to the next change. At 21:10 the window closes at 21:30, so
    /// 20; at 9:30 the next opens at 12:00, so 150.
    /// </summary>
    [Theory]
    [InlineData(21, 10, true, 20)] // inside the 21:00 window
    [InlineData(21, 40, false, 11 * 60 + 20)] // next is 9:00 tomorrow
    [InlineData(9, 30, false, 150)] // the 9:00 window has just ended
    [InlineData(0, 30, false, 8 * 60 + 30)]
    [InlineData(8, 59, false, 1)]
    public void Schedule_follows_the_local_hours(int hour, int minute, bool open, int minutesToEndTime)
    {
        using var host = ServiceHosts.Open(null);
        var clock = RunningClock.At(hour, minute);
        var m = Start(host, clock);
        Assert.Equal(open, SaleTimeManager.IsEvent);
        Assert.Equal(clock.Now.UtcDateTime.AddMinutes(minutesToEndTime), m.EndTime);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused: the timer still runs
    public void Windows_open_and_close_in_real_time(float timeScale)
    {
        using var host = ServiceHosts.Open(null);
        Time.TimeScale = timeScale;
        var clock = RunningClock.At(8, 59, 55);
        var m = Start(host, clock);
        Assert.False(SaleTimeManager.IsEvent);

        // 8:59:55 plus 6 seconds is 9:00:01, just past the opening.
        host.StepSeconds(6);
        Assert.True(SaleTimeManager.IsEvent);
        var start = RunningClock.Local(9, 0).UtcDateTime;
        Assert.Equal(start + SaleTimeManager.WindowLength, m.EndTime);

        // a battle started inside the window keeps its discount after the window has closed
        PlayData.Create();
        var run = PlayData.INSTANCE!;
        run.InitGame();
        // InitGame copies the rate into the run, so the run keeps it until the next InitGame.
        Assert.Equal(SaleTimeManager.SALERATE, run.HireSaleRate);

        host.StepSeconds(30 * 60);
        Assert.False(SaleTimeManager.IsEvent);
        Assert.Equal(RunningClock.Local(12, 0).UtcDateTime, m.EndTime);
        Assert.Equal(SaleTimeManager.SALERATE, run.HireSaleRate);
        run.InitGame();
        Assert.Equal(0, run.HireSaleRate);
    }

    [Fact]
    public void Create_again_replaces_the_running_schedule()
    {
        using var host = ServiceHosts.Open(null);
        var m = Start(host, RunningClock.At(21, 10));
        Assert.True(SaleTimeManager.IsEvent);
        // The new clock counts only from the second Create. The first window would have closed at
        // 21:30, which the 21 minutes stepped below go past.
        m.Clock = RunningClock.At(22, 0);
        SaleTimeManager.Create();
        Assert.False(SaleTimeManager.IsEvent);
        // the old window's end passing changes nothing
        host.StepSeconds(21 * 60);
        Assert.False(SaleTimeManager.IsEvent);
        Assert.Empty(host.Log.Errors);
    }
}
