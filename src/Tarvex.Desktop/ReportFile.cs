using System.Text;

namespace Tarvex.Desktop;

/// <summary>Writes the battle report of an automated run: the whole file or none, never half of one.</summary>
public static class ReportFile
{
    /// <summary>Writes <paramref name="json"/> to <paramref name="path"/> through a temporary file; false and the reason when it cannot.</summary>
    public static bool Write(string path, string json, out string error)
    {
        var full = ScreenshotFile.Prepare(path, out error);
        if (full is null) return false;
        string temp = full + ".tmp";
        try
        {
            File.WriteAllText(temp, json + "\n", new UTF8Encoding(false));
            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
