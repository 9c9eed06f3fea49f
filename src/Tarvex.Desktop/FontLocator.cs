using System.Diagnostics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Desktop;

/// <summary>Finds a TrueType/OpenType font with Hangul through fontconfig.</summary>
internal static class FontLocator
{
    /// <summary>
    /// The first font fontconfig offers for Korean that really has Hangul and Latin letters, with its
    /// metrics and its bytes (the caller disposes them); null and the reason when there is none.
    /// TARVEX_FONT names a file to use instead ("none" runs with Raylib's built-in font).
    /// </summary>
    public static (string Path, TrueTypeFontMetrics Metrics, MappedFile Data)? Find(out string reason)
    {
        var forced = Environment.GetEnvironmentVariable("TARVEX_FONT");
        if (!string.IsNullOrEmpty(forced))
        {
            if (forced == "none") { reason = "TARVEX_FONT=none"; return null; }
            return Check(forced, out reason);
        }

        var candidates = new List<string>();
        var best = RunFontconfig("fc-match", "-f", "%{file}", ":lang=ko");
        if (best is null)
        {
            reason = "fontconfig (fc-match) is not installed";
            return null;
        }
        candidates.Add(best.Trim());
        // fc-match may pick a collection or a font without Hangul; then walk the sorted list
        var sorted = RunFontconfig("fc-sort", "-f", "%{file}\n", ":lang=ko");
        if (sorted is not null) candidates.AddRange(sorted.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Take(40));

        string? firstReason = null;
        foreach (var path in candidates.Distinct())
        {
            var found = Check(path, out var why);
            if (found is not null) { reason = ""; return found; }
            firstReason ??= why;
        }
        reason = $"fontconfig offers no TrueType/OpenType font with Hangul ({firstReason ?? "no candidates"})";
        return null;
    }

    private static (string, TrueTypeFontMetrics, MappedFile)? Check(string path, out string reason)
    {
        if (path.Length == 0 || !File.Exists(path)) { reason = $"'{path}' does not exist"; return null; }
        // Raylib reads only a lone font file, not a collection
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext is not (".ttf" or ".otf")) { reason = $"'{path}' is not a .ttf/.otf file"; return null; }
        var data = MappedFile.Open(path, out var openError);
        if (data is null) { reason = $"'{path}': {openError}"; return null; }
        var metrics = TrueTypeFontMetrics.Parse(data.Span, out var error);
        if (metrics is null || !metrics.HasGlyph('가') || !metrics.HasGlyph('힣') || !metrics.HasGlyph('A'))
        {
            reason = metrics is null ? $"'{path}': {error}" : $"'{path}' lacks Hangul syllables";
            data.Dispose();
            return null;
        }
        reason = "";
        return (path, metrics, data);
    }

    private static string? RunFontconfig(string tool, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(10_000);
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
