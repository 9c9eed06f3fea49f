using System.Globalization;
using System.Text;

namespace Tarvex.Engine.Storage;

/// <summary>
/// String and integer preferences kept in one file. Every <see cref="Save"/> writes a temporary file,
/// flushes it to disk and renames it over the store, so a crash never leaves a half-written store.
/// A store file that cannot be read is moved aside (never deleted) with a log line, and an empty
/// store starts.
/// </summary>
public sealed class PreferenceStore
{
    private const string Header = "tarvex-prefs 1";
    private readonly Dictionary<string, (bool IsInt, string Value)> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>A store kept only in memory (tests that do not care about files).</summary>
    public PreferenceStore() { }

    /// <summary>A store backed by a file; reads it now if it exists.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string? FilePath { get; }

    /// <summary>Where the user's data lives: TARVEX_DATA_DIR, else $XDG_DATA_HOME/tarvex, else ~/.local/share/tarvex.</summary>
    public static string DefaultDataDirectory()
    {
        var over = Environment.GetEnvironmentVariable("TARVEX_DATA_DIR");
        if (!string.IsNullOrEmpty(over)) return over;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "tarvex");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "tarvex");
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && !v.IsInt ? v.Value : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.IsInt && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = (false, value ?? "");
        _dirty = true;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = (true, value.ToString(CultureInfo.InvariantCulture));
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the store atomically when it changed. Errors are logged, never thrown.</summary>
    public void Save()
    {
        if (FilePath is null || !_dirty || _readOnlyBecauseDamaged) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            var tmp = FilePath + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(Serialize());
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(tmp, FilePath, true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    private string Serialize()
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var (k, (isInt, v)) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.Append(isInt ? 'i' : 's').Append(' ').Append(Escape(k)).Append(' ').Append(Escape(v)).Append('\n');
        return sb.ToString();
    }

    private void Load()
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath, new UTF8Encoding(false, true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside($"it could not be read ({e.Message})");
            return;
        }
        var parsed = Parse(text);
        if (parsed is null)
        {
            SetAside("it is damaged");
            return;
        }
        foreach (var (k, v) in parsed) _values[k] = v;
    }

    private static Dictionary<string, (bool, string)>? Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0] != Header) return null;
        var result = new Dictionary<string, (bool, string)>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var parts = line.Split(' ');
            if (parts.Length != 3 || (parts[0] != "i" && parts[0] != "s")) return null;
            var key = Unescape(parts[1]);
            var value = Unescape(parts[2]);
            if (key is null || value is null) return null;
            if (parts[0] == "i" && !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return null;
            result[key] = (parts[0] == "i", value);
        }
        return result;
    }

    private void SetAside(string why)
    {
#pragma warning disable RS0030 // a set-aside file is named after the moment it was kept, not game time
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
#pragma warning restore RS0030
        try
        {
            File.Move(FilePath!, aside, false);
            Debug.LogError($"Preferences file {FilePath}: {why}; kept as {aside}, starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences file {FilePath}: {why}, and it could not be moved aside ({e.Message}); starting with empty preferences without overwriting it.");
            _readOnlyBecauseDamaged = true;
        }
    }

    private bool _readOnlyBecauseDamaged;

    /// <summary>True when a damaged file could not be moved aside; the store then never overwrites it.</summary>
    public bool IsProtectingDamagedFile => _readOnlyBecauseDamaged;

    // Keys and values are written percent-escaped so that any text survives one line.
    private static string Escape(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (var b in Encoding.UTF8.GetBytes(s))
        {
            char c = (char)b;
            if (b > 0x20 && b < 0x7F && c != '%') sb.Append(c);
            else sb.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    private static string? Unescape(string s)
    {
        var bytes = new List<byte>(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] > 0x7E) return null;
            if (s[i] != '%') { bytes.Add((byte)s[i]); continue; }
            if (i + 2 >= s.Length || !byte.TryParse(s.AsSpan(i + 1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b)) return null;
            bytes.Add(b);
            i += 2;
        }
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}

/// <summary>Preference facade of the current runtime.</summary>
public static class Preferences
{
    private static PreferenceStore S => EngineRuntime.Current.Preferences;

    public static bool HasKey(string key) => S.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
