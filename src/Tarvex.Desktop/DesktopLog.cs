using System.Globalization;
using System.Text;
using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>
/// Where the desktop program's log lines go: every line to a log file in the data folder (the one
/// of the run before is kept beside it as .old, so the file never grows past one run), and
/// warnings and errors to the console too, or every line with verbose on. Lines may come from
/// Raylib's audio thread, so writing is locked.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "tarvex.log";

    private readonly object _lock = new();
    private readonly Func<double> _seconds;
    private readonly TextWriter _out, _error;
    private StreamWriter? _file;

    /// <summary>Opens the log in the folder (none when null); the console's two streams may be given for tests.</summary>
    public DesktopLog(string? directory, bool verbose, Func<double> seconds, TextWriter? output = null, TextWriter? error = null)
    {
        Verbose = verbose;
        _seconds = seconds;
        _out = output ?? Console.Out;
        _error = error ?? Console.Error;
        if (directory is null) return;
        Path = System.IO.Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            if (File.Exists(Path)) File.Move(Path, Path + ".old", overwrite: true);
            _file = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _file = null;
            _error.WriteLine($"[Warning] The log file {Path} cannot be written ({e.Message}); log lines go to the console only.");
        }
    }

    /// <summary>The log file, or null when there is none.</summary>
    public string? Path { get; }

    /// <summary>Whether the file is being written.</summary>
    public bool HasFile => _file is not null;

    public bool Verbose { get; }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_file is not null)
            {
                try
                {
                    _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_seconds(),9:0.000} {Tag(level)} {message}"));
                }
                catch (IOException)
                {
                    // a full disk must not stop the game; the console still gets what matters
                    _file = null;
                }
            }
            if (level == LogLevel.Info && !Verbose) return;
            if (level == LogLevel.Info) _out.WriteLine(message);
            else _error.WriteLine($"[{level}] {message}");
        }
    }

    public void Write(LogEntry entry) => Write(entry.Level, entry.Message);

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "info ",
    };

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
