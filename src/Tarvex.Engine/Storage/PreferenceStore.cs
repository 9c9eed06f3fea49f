using System.Globalization;
using System.Text;

namespace Tarvex.Engine.Storage;

/// <summary>
/// String and integer preferences kept in one file. Every <see cref="Save"/> writes a temporary file,
/// flushes it to disk and renames it over the store, so a crash never leaves a half-written store.
/// Opening the store checks that its folder can be written. A file with lines that do not read keeps
/// every entry that does; the file as it was is copied aside (never deleted) with a log line, and
/// the readable entries are written back at once.
/// </summary>
public sealed class PreferenceStore
{
    private const string Header = "tarvex-prefs 1";
    private const int ProblemsShown = 5;
    private readonly Dictionary<string, (bool IsInt, string Value)> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _protectingDamagedFile;

    /// <summary>A store kept only in memory (tests that do not care about files).</summary>
    public PreferenceStore() { }

    /// <summary>A store backed by a file; checks its folder can be written and reads the file if it exists.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? "";
        ProbeFolder();
        Load();
    }

    public string? FilePath { get; }

    /// <summary>The folder the file is kept in; "" for a store in memory.</summary>
    public string Folder { get; } = "";

    /// <summary>Why the store is not on disk, naming the folder or file; null while it saves.</summary>
    public string? Problem { get; private set; }

    /// <summary>How many saves of this run have failed; a watcher compares it with the count it saw last.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>True when a damaged file could not be copied aside; the store then never overwrites it.</summary>
    public bool IsProtectingDamagedFile => _protectingDamagedFile;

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

    /// <summary>
    /// Writes the store atomically when it changed. True when the store is on disk (or kept in memory
    /// by design); false, with a log line, <see cref="Problem"/> set and <see cref="FailedSaves"/>
    /// counted, when it could not be written. Never throws for a file system fault.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null || !_dirty) return true;
        if (_protectingDamagedFile)
            return Fail($"Preferences were not saved: {FilePath} is damaged and could not be copied aside, so it is not written over.");
        try
        {
            Directory.CreateDirectory(Folder);
            var tmp = FilePath + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Encoding.UTF8.GetBytes(Serialize()));
                fs.Flush(true);
            }
            File.Move(tmp, FilePath, true);
            _dirty = false;
            Problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    private bool Fail(string problem)
    {
        Problem = problem;
        FailedSaves++;
        Debug.LogError(problem);
        return false;
    }

    // Said at start rather than at the first save, which may come long after the player began.
    private void ProbeFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            CreateNew(Path.Combine(Folder, ".write-test"), out var probe).Dispose();
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"The data folder {Folder} cannot be written ({e.Message}); nothing will be saved while it cannot.";
            Debug.LogError(Problem);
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
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Protect($"Preferences file {FilePath} could not be read ({e.Message}); starting with empty preferences, and the file is not written over.");
            return;
        }
        // Latin-1 maps every byte to one char, so a line of stray bytes fails alone in Unescape.
        var read = Parse(Encoding.Latin1.GetString(bytes), _values);
        if (read.Problems.Count == 0) return;

        var damage = $"Preferences file {FilePath}: {read.Unreadable} of {read.Lines} lines could not be read ({Describe(read.Problems)})";
        string aside;
        try
        {
            aside = CopyAside(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Protect($"{damage}, and it could not be copied aside ({e.Message}); what did read is used ({Entries(_values.Count)}), and the file is not written over.");
            return;
        }
        Debug.LogError($"{damage}; the file as it was is kept as {aside}, and what did read is kept ({Entries(_values.Count)}).");
        // Written back now, so the next start reads a clean file instead of setting the same damage aside again.
        _dirty = true;
        Save();
    }

    private static string Entries(int n) => n == 1 ? "1 entry" : $"{n.ToString(CultureInfo.InvariantCulture)} entries";

    private void Protect(string why)
    {
        _protectingDamagedFile = true;
        Problem = why;
        Debug.LogError(why);
    }

    // Named after the damaged file's own last write, with a counter when that name is taken.
    private string CopyAside(byte[] bytes)
    {
        var stamp = File.GetLastWriteTimeUtc(FilePath!).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        using var fs = CreateNew($"{FilePath}.damaged-{stamp}", out var aside);
        fs.Write(bytes);
        fs.Flush(true);
        return aside;
    }

    /// <summary>Creates <paramref name="basePath"/>, or the first of basePath-2, -3 … that is free; a taken name is never opened.</summary>
    private static FileStream CreateNew(string basePath, out string path)
    {
        const int MaxTries = 10_000;
        for (int n = 1; n <= MaxTries; n++)
        {
            path = n == 1 ? basePath : basePath + "-" + n.ToString(CultureInfo.InvariantCulture);
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
            }
        }
        throw new IOException($"{MaxTries} names like {basePath} are all taken.");
    }

    private readonly record struct ReadResult(List<string> Problems, int Unreadable, int Lines);

    // Every line that reads is kept. A line that does not read is left out and named; so is the
    // last line when the file does not end with a newline, since it may have been cut short. Of
    // a key written twice the later line wins. A missing header loses nothing, but is named.
    private static ReadResult Parse(string text, Dictionary<string, (bool, string)> into)
    {
        var problems = new List<string>();
        var lineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        int unreadable = 0, counted = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            int number = i + 1;
            if (line.Length == 0) continue;
            counted++;
            if (i == 0 && line == Header) continue;
            string? why = ReadEntry(line, out var key, out var entry);
            if (i == lines.Length - 1) why = "cut short";
            if (i == 0) problems.Add(why is null ? "no header" : "line 1: not the header");
            if (why is not null)
            {
                if (i != 0) problems.Add($"line {number}: {why}");
                unreadable++;
                continue;
            }
            if (lineOf.TryGetValue(key, out var earlier))
            {
                problems.Add($"line {earlier}: written again on line {number}, which is kept");
                unreadable++;
            }
            into[key] = entry;
            lineOf[key] = number;
        }
        if (text.Length == 0) problems.Add("the file is empty");
        return new ReadResult(problems, unreadable, counted);
    }

    private static string? ReadEntry(string line, out string key, out (bool, string) entry)
    {
        key = "";
        entry = default;
        var parts = line.Split(' ');
        if (parts.Length != 3) return "not three fields";
        if (parts[0] != "i" && parts[0] != "s") return "unknown kind";
        var k = Unescape(parts[1]);
        var v = Unescape(parts[2]);
        if (k is null || v is null) return "bad escape";
        bool isInt = parts[0] == "i";
        if (isInt && !int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return "not a number";
        key = k;
        entry = (isInt, v);
        return null;
    }

    private static string Describe(List<string> problems)
    {
        var text = string.Join(", ", problems.Take(ProblemsShown));
        return problems.Count > ProblemsShown ? $"{text} and {problems.Count - ProblemsShown} more" : text;
    }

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
            // Escape writes nothing raw outside printable ASCII
            if (s[i] <= 0x20 || s[i] > 0x7E) return null;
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
