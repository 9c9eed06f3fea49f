/*
 * Tests the medal toast, which queues medals and shows them in turn, and the wait window with its
 * pulsing dots. Both windows come from WindowHost, and the tests move time by stepping whole
 * frames, 30 to a second. The expected states therefore depend on frame counts, and a change to a
 * fade, hold or delay time means working out the sample points again.
 */
namespace Tarvex.Game.Tests.Foundation.UI.Windows;

public sealed class MedalAndWaitTests : IDisposable
{
    private readonly WindowHost _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Steps from the last sampled frame to the given one and returns the medal on show, or "-"
    /// when the toast is closed. Frames must be passed in ascending order, because the step count
    /// is the difference from the previous one. The icon and text are checked against the key on
    /// the way.
    /// </summary>
    private string ShownAfter(UIWindowPopupMedal medal, int frame, ref int at)
    {
        _w.Host.Step(frame - at);
        at = frame;
        if (!medal.IsShow()) return "-";
        Assert.Equal("ui_medal_" + medal.CurKey, medal.MedalIcon!.SpriteName);
        Assert.Equal("text " + medal.CurKey, medal.MedalText!.Text);
        return medal.CurKey;
    }

    // each toast lasts WaitTime + 0.5 s (75 frames); samples sit a few frames off the hand-overs
    [Theory]
    [InlineData("pan rhinos lyon", "pan pan rhinos rhinos lyon lyon -")]
    [InlineData("pan rhinos pan", "pan pan rhinos rhinos - - -")]
    public void Queued_medals_show_one_after_another_and_the_toast_closes_after_the_last(string keys, string expected)
    {
        var medal = _w.Window<UIWindowPopupMedal>();
        // In the second case the last "pan" arrives while "pan" is already showing, so it is not
        // queued and the toast closes after two medals, at frame 150.
        foreach (var key in keys.Split(' ')) medal.ShowMedal(key, "text " + key);
        int at = 0;
        // Select is lazy, so the host is stepped while string.Join reads the sequence. It must be
        // read just once, as a second pass would begin at frame 2 with the clock at 232.
        var seen = new[] { 2, 72, 80, 148, 156, 224, 232 }.Select(f => ShownAfter(medal, f, ref at));
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_toast_fades_in_holds_and_fades_out()
    {
        var medal = _w.Window<UIWindowPopupMedal>();
        medal.ShowMedal("pan", "text pan");
        var panel = medal.MyPanel!;
        Assert.Equal(0f, panel.Alpha);
        // The samples fall at frames 20, 58 and 68 of a toast that lasts 75: after the fade in,
        // late in the hold, and within the fade out.
        _w.Host.Step(20);
        Assert.Equal(1f, panel.Alpha);
        _w.Host.Step(38);
        Assert.Equal(1f, panel.Alpha);
        _w.Host.Step(10);
        Assert.InRange(panel.Alpha, 0.05f, 0.95f);
    }

    [Fact]
    public void A_toast_closed_from_outside_starts_afresh_with_the_next_medal()
    {
        var medal = _w.Window<UIWindowPopupMedal>();
        medal.ShowMedal("pan", "text pan");
        medal.ShowMedal("rhinos", "text rhinos");
        // Closing must also empty the queue. If "rhinos" were still waiting, it would follow
        // "lyon" after 75 frames and the window would be open at frame 80.
        medal.Close();
        medal.ShowMedal("lyon", "text lyon");
        Assert.Equal("lyon", medal.CurKey);
        Assert.Equal("text lyon", medal.MedalText!.Text);
        _w.Host.Step(80);
        Assert.False(medal.IsShow());
    }

    [Fact]
    public void The_wait_window_shows_its_description_only_when_given_and_pulses_its_dots()
    {
        var wait = _w.Window<UIWindowWait>();
        wait.Show("업적 준비 중");
        Assert.True(wait.IsShow());
        Assert.True(wait.Desc!.GameObject.ActiveSelf);
        Assert.Equal("업적 준비 중", wait.Desc.Text);
        // A call without a description must clear the one from the previous call, since the same
        // window is reused.
        wait.Show();
        Assert.False(wait.Desc.GameObject.ActiveSelf);
        Assert.Equal("", wait.Desc.Text);

        var dots = wait.Dots;
        Assert.Equal(3, dots.Length);
        // The dots rest at half alpha and rise to 1 one after another, so the first and third
        // differ early in each round.
        Assert.All(dots, d => Assert.Equal(0.5f, d.Alpha));
        _w.Host.Step(9); // 0.3 s: the first dot has risen, the third waits for its delay
        Assert.Equal(1f, dots[0].Alpha);
        Assert.Equal(0.5f, dots[2].Alpha);
        _w.Host.Step(18); // 0.9 s: all up
        Assert.All(dots, d => Assert.Equal(1f, d.Alpha));
        _w.Host.Step(6); // 1.1 s: the pulse has started over
        Assert.Equal(0.5f, dots[2].Alpha);

        wait.Show("again");
        wait.Close();
        Assert.False(wait.IsShow());
        Assert.False(wait.Desc.GameObject.ActiveSelf);
        Assert.Equal("", wait.Desc.Text);
    }
}
