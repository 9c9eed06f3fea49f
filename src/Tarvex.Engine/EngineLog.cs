namespace Tarvex.Engine;

/// <summary>Where log lines go: the console by default; a host may add its own sink and keeps the lines for tests.</summary>
public sealed class EngineLog
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>Lines kept in memory (the headless host keeps them; the desktop keeps only the last few hundred).</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>How many lines are kept; older lines are dropped.</summary>
    public int KeepLimit { get; set; } = 10_000;

    /// <summary>Also write every line to the console (standard error for warnings and errors).</summary>
    public bool WriteToConsole { get; set; } = true;

    public event Action<LogEntry>? Logged;

    /// <summary>Exceptions caught and logged by the frame loop (a throwing sequence or callback), since the run began.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Logs an exception that was caught so the run could go on, and counts it.</summary>
    public void WriteException(Exception e)
    {
        ExceptionCount++;
        Write(LogLevel.Error, e.ToString());
    }

    public void Write(LogLevel level, string message)
    {
        var e = new LogEntry(level, message);
        if (_entries.Count >= KeepLimit && KeepLimit > 0) _entries.RemoveRange(0, Math.Max(1, KeepLimit / 10));
        _entries.Add(e);
        if (WriteToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(message);
            else Console.Error.WriteLine($"[{level}] {message}");
        }
        Logged?.Invoke(e);
    }

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level == LogLevel.Error);

    public void Clear() => _entries.Clear();
}
