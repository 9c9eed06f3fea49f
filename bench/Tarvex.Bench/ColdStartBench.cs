using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Tarvex.Bench;

/// <summary>
/// A cold start of the built program to the title's first frame on screen: a new process each time, with a fresh
/// data folder, in the window (it needs a display). The figure runs from starting the process until the program
/// logs that its first frame is shown; the process is then stopped, so its shutdown is not counted. The program is
/// the one ./play starts: the native one where ./play built it, else the portable one on the .NET runtime.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ColdStartBench
{
    private string[] _command = [];
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _command = FindProgram();
        _data = Path.Combine(Path.GetTempPath(), "tarvex-coldstart-" + Environment.ProcessId);
    }

    [Benchmark]
    public void StartToTitle()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) throw new InvalidOperationException("the cold start is measured in the window: set DISPLAY (e.g. under Xvfb)");
        var info = new ProcessStartInfo(_command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in _command.Skip(1).Concat(["--verbose", "--frames", "300", "--data-dir", _data])) info.ArgumentList.Add(a);
        // the same first-generation budget as ./play gives the game
        info.Environment["DOTNET_GCgen0size"] = "200000";
        using var p = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null)
            if (line.Contains("Start-up: first frame shown", StringComparison.Ordinal)) break;
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        if (line is null) throw new InvalidOperationException("the program ended before its first frame");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static string[] FindProgram()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        if (dir is null) throw new InvalidOperationException("run the benchmark inside the repository");
        string built = Path.Combine(dir.FullName, "src", "Tarvex.Desktop", "bin", "Release", "net10.0");
        string native = Path.Combine(built, "native", "Tarvex.Desktop");
        if (File.Exists(native)) return [native];
        string dll = Path.Combine(built, "Tarvex.Desktop.dll");
        if (!File.Exists(dll)) throw new InvalidOperationException($"build the program first: ./play --help ({dll} is missing)");
        return ["dotnet", dll];
    }
}
