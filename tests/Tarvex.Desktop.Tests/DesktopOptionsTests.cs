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
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var o = DesktopOptions.Parse(args, out var error);
        if (errorPart is not null)
        {
            Assert.Null(o);
            Assert.Contains(errorPart, error);
            return;
        }
        Assert.NotNull(o);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions { Frames = frames, ScreenshotPath = shot, DataDirectory = dir, Scene = scene, Help = help }, o);
    }

    [Theory]
    [InlineData("--uncapped", true, false)]
    [InlineData("--verbose --frames 2", false, true)]
    [InlineData("--verbose --uncapped", true, true)]
    public void Switches_take_no_value(string line, bool uncapped, bool verbose)
    {
        var o = DesktopOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(uncapped, o!.Uncapped);
        Assert.Equal(verbose, o.Verbose);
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
        var box = Letterbox.Fit(w, h);
        bool inside = box.TryToDesign(new Vector2(wx, wy), out var design);
        Assert.Equal(dx is not null, inside);
        if (dx is null) return;
        Assert.Equal(dx.Value, design.X, 3);
        Assert.Equal(dy!.Value, design.Y, 3);
    }
}
