using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Tarvex.Bench;

/// <summary>
/// A cold start of the built program to its first frame: a new process each time, with a fresh data folder,
/// in the window when a display is there (else on the headless host). The program quits after that frame, so
/// the figure is an upper bound; the program's own log line gives the time to the first frame alone.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ColdStartBench
{
    private string _program = "";
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _program = FindProgram();
        _data = Path.Combine(Path.GetTempPath(), "tarvex-coldstart-" + Environment.ProcessId);
    }

    [Benchmark]
    public int StartToTitle()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { _program, "--frames", "1", "--data-dir", _data }) info.ArgumentList.Add(a);
        if (!window) info.ArgumentList.Add("--headless");
        using var p = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the program ended with {p.ExitCode}");
        return p.ExitCode;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static string FindProgram()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        if (dir is null) throw new InvalidOperationException("run the benchmark inside the repository");
        string dll = Path.Combine(dir.FullName, "src", "Tarvex.Desktop", "bin", "Release", "net10.0", "Tarvex.Desktop.dll");
        if (!File.Exists(dll)) throw new InvalidOperationException($"build the program first: dotnet build -c Release src/Tarvex.Desktop ({dll} is missing)");
        return dll;
    }
}
