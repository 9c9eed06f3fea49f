/*
 * Covers the command line parser, its usage text and the mapping from window points to design
 * points. The option tests split a line into arguments and call Parse, which returns either
 * options with a null error or null with an error naming the problem. Battle and automation
 * options share ParseOrFail, which settles the bad lines so the callers check only parsed values.
 * The letterbox test is separate and works on numbers alone.
 */
using System.Numerics;

namespace Tarvex.Desktop.Tests;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData("", null, null, null, null, false, null)]
    [InlineData("--frames 60 --screenshot out/s.png", 60, "out/s.png", null, null, false, null)]
    [InlineData("--frames=3 --data-dir /tmp/d --scene Lobby", 3, null, "/tmp/d", "Lobby", false, null)]
    [InlineData("--help", null, null, null, null, true, null)]
    [InlineData("--frames 0", null, null, null, null, false, "--frames")]
    [InlineData("--frames -5", null, null, null, null, false, "--frames")]
    [InlineData("--frames ten", null, null, null, null, false, "--frames")]
    [InlineData("--frames", null, null, null, null, false, "needs a value")]
    [InlineData("--screenshot --frames 2", null, null, null, null, false, "needs a value")]
    [InlineData("--scene=", null, null, null, null, false, "needs a value")]
    [InlineData("--fps 30", null, null, null, null, false, "unknown option")]
    public void Parses_valid_options_and_names_the_bad_one(string line, int? frames, string? shot, string? dir, string? scene, bool help, string? errorPart)
    {
        // Dropping empty entries turns the empty line into no arguments at all, where a plain
        // split would give one empty argument.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var o = DesktopOptions.Parse(args, out var error);
        // A case with an error text must give no options, and the text need only be part of the
        // message.
        if (errorPart is not null)
        {
            Assert.Null(o);
            Assert.Contains(errorPart, error);
            return;
        }
        Assert.NotNull(o);
        Assert.Null(error);
        // The whole object is compared by value, so options the line does not name must also keep
        // their defaults.
        Assert.Equal(new DesktopOptions { Frames = frames, ScreenshotPath = shot, DataDirectory = dir, Scene = scene, Help = help }, o);
    }

    [Theory]
    [InlineData("--uncapped", true, false)]
    [InlineData("--verbose --frames 2", false, true)]
    [InlineData("--verbose --uncapped", true, true)]
    public void Switches_take_no_value(string line, bool uncapped, bool verbose)
    {
        // In the case "--verbose --frames 2" the switch must leave the next argument alone, or the
        // parse would fail.
        var o = DesktopOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(uncapped, o!.Uncapped);
        Assert.Equal(verbose, o.Verbose);
    }

    [Theory]
    [InlineData("--scene BattleField --stage 3 --mode Hunt --seed -42", 3, "Hunt", -42, null)]
    [InlineData("--stage=12 --mode=beo", 12, "Beo", null, null)]
    [InlineData("--seed 0", null, null, 0, null)]
    [InlineData("--stage 0", null, null, null, "--stage wants a whole number of at least 1")]
    [InlineData("--stage two", null, null, null, "--stage")]
    [InlineData("--mode Story", null, null, null, "--mode wants one of Delta, Beo, Hunt, not 'Story'")]
    [InlineData("--seed 1.5", null, null, null, "--seed wants a whole number")]
    [InlineData("--mode", null, null, null, "--mode needs a value")]
    public void Battle_options_are_checked_and_the_mode_is_spelled_as_the_game_spells_it(string line, int? stage, string? mode, int? seed, string? errorPart)
    {
        // A null result means the line was meant to be bad and its error has already been checked.
        var o = ParseOrFail(line, errorPart);
        if (o is null) return;
        Assert.Equal(stage, o.Stage);
        Assert.Equal(mode, o.Mode);
        Assert.Equal(seed, o.Seed);
        // Enum.TryParse is case-sensitive by default, so "beo" has to come back as "Beo" to name a
        // member of the enum.
        if (mode is not null) Assert.True(Enum.TryParse<Tarvex.eModeType>(mode, out _));
    }

    [Theory]
    [InlineData("--headless --autoplay --report out/r.json", true, true, "out/r.json", null)]
    [InlineData("--autoplay --mode Hunt", true, false, null, null)]
    [InlineData("--report=r.json --headless", false, true, "r.json", null)]
    [InlineData("--report", false, false, null, "--report needs a value")]
    [InlineData("--report --headless", false, false, null, "--report needs a value")]
    [InlineData("--autoplay=yes", false, false, null, "--autoplay takes no value")]
    public void Automation_options_parse_and_the_report_needs_a_path(string line, bool autoplay, bool headless, string? report, string? errorPart)
    {
        // In "--report --headless" the second option must not be taken as the report's path, and a
        // switch given "=yes" is an error rather than being ignored.
        var o = ParseOrFail(line, errorPart);
        if (o is null) return;
        Assert.Equal(autoplay, o.AutoPlay);
        Assert.Equal(headless, o.Headless);
        Assert.Equal(report, o.ReportPath);
    }

    // the options of a good line, or null once a bad line's error is checked
    private static DesktopOptions? ParseOrFail(string line, string? errorPart)
    {
        var o = DesktopOptions.Parse(line.Split(' '), out var error);
        if (errorPart is not null)
        {
            Assert.Null(o);
            Assert.Contains(errorPart, error);
            return null;
        }
        Assert.Null(error);
        Assert.NotNull(o);
        return o;
    }

    [Fact]
    public void The_help_lists_the_battle_options()
    {
        foreach (var option in new[] { "--stage N", "--mode M", "--seed N", "--autoplay", "--headless", "--report PATH" }) Assert.Contains(option, DesktopOptions.Usage);
        // Ties the usage text to the list of modes, so a mode added to the list without being
        // mentioned in the help fails here.
        foreach (var mode in DesktopOptions.Modes) Assert.Contains(mode, DesktopOptions.Usage);
    }

    [Theory]
    // window size, window point → design point (y up), or null in a bar
    [InlineData(1280, 720, 0f, 0f, 0f, 720f)]
    [InlineData(1280, 720, 640f, 360f, 640f, 360f)]
    [InlineData(2560, 720, 1280f, 719f, 640f, 1f)]   // bars left and right, 640 wide each
    [InlineData(2560, 720, 300f, 300f, null, null)]
    [InlineData(1280, 1440, 640f, 720f, 640f, 360f)] // bars above and below, 360 tall each
    [InlineData(1280, 1440, 640f, 100f, null, null)]
    [InlineData(640, 360, 320f, 90f, 640f, 540f)]    // half size
    public void Window_points_map_through_the_letterbox(int w, int h, float wx, float wy, float? dx, float? dy)
    {
        // The design is 1280 by 720, scaled by the smaller of the two window ratios and centred. A
        // 640 by 360 window has scale 0.5, so the point (320, 90) becomes (640, 180) from the top,
        // which is y = 720 − 180 = 540 from the bottom.
        var box = Letterbox.Fit(w, h);
        // Bars are taken off before scaling: in a 2560 by 720 window x = 1280 loses the 640 wide
        // left bar and gives 640, while x = 300 lies inside that bar and is refused.
        bool inside = box.TryToDesign(new Vector2(wx, wy), out var design);
        Assert.Equal(dx is not null, inside);
        // Cases in a bar carry no design point, so only the refusal is checked.
        if (dx is null) return;
        Assert.Equal(dx.Value, design.X, 3);
        Assert.Equal(dy!.Value, design.Y, 3);
    }
}
