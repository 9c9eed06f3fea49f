using System.Globalization;

namespace Tarvex.Desktop;

/// <summary>The command line of the desktop program (options for automated runs, not game features).</summary>
public sealed record DesktopOptions
{
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The preferences/data folder; null for the user's default one.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A registered scene to open instead of the start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Draw as fast as possible instead of 30 frames a second (for measuring).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Also show the informational log lines on the console.</summary>
    public bool Verbose { get; init; }

    public bool Help { get; init; }

    /// <summary>The stage a battle scene opened directly plays (from 1).</summary>
    public int? Stage { get; init; }

    /// <summary>The game mode of that battle: Delta, Beo or Hunt.</summary>
    public string? Mode { get; init; }

    /// <summary>The seed of the game's random numbers; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>A scripted player plays the battle (for tests, CI and benchmarks).</summary>
    public bool AutoPlay { get; init; }

    /// <summary>Run on the headless host: no window or display, frames as fast as the machine runs.</summary>
    public bool Headless { get; init; }

    /// <summary>Write a JSON report of the battle here at exit.</summary>
    public string? ReportPath { get; init; }

    /// <summary>The modes <c>--mode</c> takes.</summary>
    public static readonly IReadOnlyList<string> Modes = ["Delta", "Beo", "Hunt"];

    public const string Usage =
        """
        Usage: Tarvex.Desktop [options]
          --frames N          quit after N frames (N >= 1)
          --screenshot PATH   write the last frame as PNG to PATH
          --data-dir DIR      keep preferences and saves in DIR
          --scene NAME        open the registered scene NAME directly
          --stage N           the stage a battle scene plays (N >= 1; default 1)
          --mode M            the game mode of that battle: Delta, Beo or Hunt (default Delta)
          --seed N            seed the game's random numbers with the whole number N
          --autoplay          a scripted player plays the battle: walks into range, holds fire,
                              bombs when it can, retreats at low health; ends 2 s after the
                              result, or with --frames replays the battle until N frames
          --headless          no window or display: the same game on the headless host, as fast
                              as the machine runs (every frame 1/30 s of game time)
          --report PATH       at exit write a JSON report of the battle to PATH
          --uncapped          no frame cap (for measuring; frame times go to the log at exit)
          --verbose           show every log line on the console, not only warnings and errors
          --help              show this text
        """;

    /// <summary>Reads the arguments; on a bad one returns null and says why.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (name is "--help" or "-h" or "--uncapped" or "--verbose" or "--autoplay" or "--headless")
            {
                if (inline is not null)
                {
                    error = $"{name} takes no value";
                    return null;
                }
                o = name switch
                {
                    "--uncapped" => o with { Uncapped = true },
                    "--verbose" => o with { Verbose = true },
                    "--autoplay" => o with { AutoPlay = true },
                    "--headless" => o with { Headless = true },
                    _ => o with { Help = true },
                };
                continue;
            }
            if (name is not ("--frames" or "--screenshot" or "--data-dir" or "--scene" or "--stage" or "--mode" or "--seed" or "--report"))
            {
                error = $"unknown option '{arg}'";
                return null;
            }

            string? value = inline;
            if (value is null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value";
                    return null;
                }
                value = args[++i];
            }
            if (value.Length == 0)
            {
                error = $"{name} needs a value";
                return null;
            }

            switch (name)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames wants a whole number of at least 1, not '{value}'";
                        return null;
                    }
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = value };
                    break;
                case "--data-dir":
                    o = o with { DataDirectory = value };
                    break;
                case "--report":
                    o = o with { ReportPath = value };
                    break;
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--stage":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int stage) || stage < 1)
                    {
                        error = $"--stage wants a whole number of at least 1, not '{value}'";
                        return null;
                    }
                    o = o with { Stage = stage };
                    break;
                case "--mode":
                    string? mode = Modes.FirstOrDefault(m => string.Equals(m, value, StringComparison.OrdinalIgnoreCase));
                    if (mode is null)
                    {
                        error = $"--mode wants one of {string.Join(", ", Modes)}, not '{value}'";
                        return null;
                    }
                    o = o with { Mode = mode };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed wants a whole number, not '{value}'";
                        return null;
                    }
                    o = o with { Seed = seed };
                    break;
            }
        }
        return o;
    }
}
