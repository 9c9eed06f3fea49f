/*
 * Exercises the desktop log against a temporary folder and string writers that stand in for the
 * two console streams. Lines pass through Write with a level, and the tests compare what reached
 * the file, the output stream and the error stream. A clock passed in as a function returns a
 * fixed time, so stamps can be compared exactly. The log is disposed before its file is read or
 * another run starts.
 */
using Tarvex.Engine;

namespace Tarvex.Desktop.Tests;

public class DesktopLogTests
{
    /// <summary>
    /// Gives a test its own folder and deletes it with everything inside on disposal, so a log in
    /// it has to be closed first.
    /// </summary>
    private sealed class TempFolder : IDisposable
    {
        public readonly DirectoryInfo Dir = Directory.CreateTempSubdirectory("tarvex-log-");
        public string Path => Dir.FullName;
        public void Dispose() => Dir.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false, "", "[Warning] careful\n[Error] broken\n")]
    [InlineData(true, "hello\n", "[Warning] careful\n[Error] broken\n")]
    public void Every_line_goes_to_the_file_and_the_console_gets_warnings_unless_verbose(bool verbose, string expectedOut, string expectedError)
    {
        using var folder = new TempFolder();
        // A fixed newline keeps the expected strings the same on every platform.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        using (var log = new DesktopLog(folder.Path, verbose, () => 1.5, output, error))
        {
            log.Write(LogLevel.Info, "hello");
            log.Write(LogLevel.Warning, "careful");
            log.Write(LogLevel.Error, "broken");
        }
        Assert.Equal(expectedOut, output.ToString());
        Assert.Equal(expectedError, error.ToString());
        var lines = File.ReadAllLines(System.IO.Path.Combine(folder.Path, DesktopLog.FileName));
        // The fixed clock value 1.5 is printed with three decimals and padded on the left. The
        // file gets the info line in both cases, though the console shows it only when verbose.
        Assert.Equal(["    1.500 info  hello", "    1.500 WARN  careful", "    1.500 ERROR broken"], lines);
    }

    [Fact]
    public void Each_start_keeps_only_the_run_before_beside_the_new_file()
    {
        using var folder = new TempFolder();
        for (int run = 1; run <= 3; run++)
        {
            // Declared inside the loop body, the log is disposed at the end of each pass, before
            // the next start moves its file aside.
            using var log = new DesktopLog(folder.Path, false, () => 0, TextWriter.Null, TextWriter.Null);
            log.Write(LogLevel.Info, $"run {run}");
        }
        string file = System.IO.Path.Combine(folder.Path, DesktopLog.FileName);
        Assert.EndsWith("run 3", File.ReadAllText(file).Trim());
        Assert.EndsWith("run 2", File.ReadAllText(file + ".old").Trim());
        // Three runs leave two files: run 3 in the current one and run 2 in the .old one, with run
        // 1 gone.
        Assert.Equal(2, folder.Dir.GetFiles().Length);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_leaves_the_console_only()
    {
        using var folder = new TempFolder();
        // A regular file stands where a parent folder is needed, so the log's folder cannot be
        // created under it.
        var blocker = System.IO.Path.Combine(folder.Path, "file");
        File.WriteAllText(blocker, "");
        var error = new StringWriter();
        using var log = new DesktopLog(System.IO.Path.Combine(blocker, "sub"), false, () => 0, TextWriter.Null, error);
        log.Write(LogLevel.Error, "still said");
        Assert.False(log.HasFile);
        Assert.Contains("cannot be written", error.ToString());
        // The failure is reported on the error stream, and later errors still arrive there.
        Assert.Contains("still said", error.ToString());
    }
}
