namespace Tarvex.Desktop;

/// <summary>Gets the place for a screenshot ready before the image is written.</summary>
public static class ScreenshotFile
{
    /// <summary>
    /// The full path with its folder created; null and the reason when the path is unusable (a file
    /// where a folder should be, no permission, a malformed name), so a run reports it instead of dying.
    /// </summary>
    public static string? Prepare(string path, out string error)
    {
        error = "";
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                error = $"'{full}' is a folder";
                return null;
            }
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }
}
