/*
 * Checks the lobby's attendance window: showing it pays the day's reward, saves the record and
 * moves a five-day cycle on, and an animated check then marks the day. Each test gets its own
 * MedalHost, since xUnit builds a new instance of the class for every case. Tests that depend on
 * the record's state set it before Show, because Show itself pays and fills the cells. Stepping
 * the host's frames then plays the check.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class AttendWindowTests : IDisposable
{
    private readonly MedalHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>Frames of today's check: 1 s before it shows and 1 s after, at 30 frames a second, and one to hear the end.</summary>
    private static readonly int CheckFrames = (int)MathF.Round((UIAttendItem.CheckDelay + UIAttendItem.CheckHold) * 30f) + 1;

    /// <summary>
    /// The columns are the stored day, the reward, the day stored afterwards and the cell checked,
    /// all days counted from 0. A stored 4 is the fifth day: it pays 1,000,000,000 and wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 200_000_000L, 1, 0)]
    [InlineData(3, 200_000_000L, 4, 3)]
    [InlineData(4, 1_000_000_000L, 0, 4)]
    // a stored value outside the five days is taken as the first day
    [InlineData(-1, 200_000_000L, 1, 0)]
    [InlineData(5, 200_000_000L, 1, 0)]
    [InlineData(int.MaxValue, 200_000_000L, 1, 0)]
    public void A_show_pays_the_days_reward_moves_the_cycle_on_and_checks_that_day(int stored, long paid, int next, int today)
    {
        MedalHost.Record.AttendCount = stored;
        long before = MedalHost.Record.Bay;
        var w = MedalHost.Attend;
        w.Show();

        Assert.Equal(before + paid, MedalHost.Record.Bay);
        Assert.Equal(next, MedalHost.Record.AttendCount);
        for (int i = 0; i < LobbyMedalNodes.Days; i++)
        {
            var cell = w.AttendItems[i];
            Assert.Equal(i == today, cell.DailyBG!.GameObject.ActiveSelf);
            Assert.Equal(i != today, cell.BaseBG!.GameObject.ActiveSelf);
            Assert.Equal(i < today, cell.DoneCover!.GameObject.ActiveSelf);
            // Today's own check is still hidden here, because it waits for CheckDelay; the earlier
            // days show theirs at once.
            Assert.Equal(i < today, cell.Check!.GameObject.ActiveSelf);
        }

        Assert.True(w.IsChecking);
        // The delay and hold of 1 s each make CheckFrames 61, and one spare frame is allowed.
        Assert.True(_h.Host.StepUntil(() => !w.IsChecking, CheckFrames + 1));
        var check = w.AttendItems[today].Check!;
        Assert.True(check.GameObject.ActiveSelf);
        Assert.Equal(1f, check.Alpha, 3);
        Assert.Equal(1f, check.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Todays_check_waits_a_second_then_pops_in_large_and_settles()
    {
        var w = MedalHost.Attend;
        w.Show();
        var check = w.AttendItems[0].Check!;
        // 1 s at 30 frames a second, less one: not yet
        _h.Host.Step((int)MathF.Round(UIAttendItem.CheckDelay * 30f) - 1);
        Assert.False(check.GameObject.ActiveSelf);
        // 29 frames have run so far; two more reach 31, just past the 30 of the delay, while the
        // pop-in is still large.
        _h.Host.Step(2);
        Assert.True(check.GameObject.ActiveSelf);
        Assert.True(check.Transform.LocalScale.X > 1.2f);
    }

    [Fact]
    public void Each_show_pays_once_and_saves_once_and_five_shows_pay_a_whole_cycle()
    {
        var w = MedalHost.Attend;
        long before = MedalHost.Record.Bay;
        // Taken as a baseline so that saves made during setup do not count.
        int saves = _h.Saves;
        for (int day = 0; day < LobbyMedalNodes.Days; day++)
        {
            w.Show();
            Assert.Equal(saves + day + 1, _h.Saves);
            Assert.True(_h.Host.StepUntil(() => !w.IsChecking, CheckFrames + 1));
            _h.Host.Click(w.CloseBtn!);
            Assert.False(w.IsShow());
            // Closing must not write the record again; the show has already saved it.
            Assert.Equal(saves + day + 1, _h.Saves);
        }
        // Four ordinary days and the fifth make 1,800,000,000.
        Assert.Equal(before + 4 * 200_000_000L + 1_000_000_000L, MedalHost.Record.Bay);
        Assert.Equal(0, MedalHost.Record.AttendCount);
    }

    [Fact]
    public void The_cells_show_the_day_names_and_amounts_in_the_records_language()
    {
        MedalHost.Record.LanguageType = eLanguageType.ENG;
        var w = MedalHost.Attend;
        w.Show();
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5"], w.DayLabels.Select(l => l!.Text));
        // Index 4 is the fifth day. The expected text comes from the same formatter, so this
        // checks the amount and language, not the format.
        Assert.Equal(Util.GetBayString(1_000_000_000L, eLanguageType.ENG, Tarvex.Engine.Color.White), w.RewardLabels[4]!.Text);
        Assert.Equal("Daily check-in", w.TitleLabel!.Text);
    }

    [Fact]
    public void The_scripted_player_waits_for_todays_check_then_closes_the_window()
    {
        var w = MedalHost.Attend;
        w.Show();
        var done = MedalHost.Run(UIWindowLobbyAttend.AutoPlay());
        Assert.True(_h.Host.StepUntil(done, UIWindowLobbyAttend.AutoPlayWaitFrames + 30));
        Assert.False(w.IsShow());
        // The check turns active only after its delay, so finding it active shows that the player
        // did not close the window early.
        Assert.True(w.AttendItems[0].Check!.GameObject.ActiveSelf);
        // Still 1: the scripted run caused no second payment.
        Assert.Equal(1, MedalHost.Record.AttendCount);
    }

    [Fact]
    public void The_attendance_window_is_a_popup_the_back_key_chain_can_close()
    {
        var w = MedalHost.Attend;
        w.Show();
        Assert.Same(w, UIWindow.TopWindow);
        w.Close();
        Assert.Null(UIWindow.TopWindow);
    }
}
