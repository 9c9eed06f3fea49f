using System.Globalization;
using System.Text;

namespace Tarvex;

/// <summary>
/// The games service of a desktop: one local profile per run whose achievements and leaderboard bests
/// live in one file of the user data folder, and saved games as files beside it. Files are written
/// atomically (temporary file, flush, rename); a file that cannot be read is moved aside, never
/// overwritten. Without a data folder (tests) everything stays in memory.
/// </summary>
public sealed class SocialLocalService
{
    public const string FileName = "games-service.txt";
    public const string SlotFolder = "saved-games";
    public const string PlayerName = "Local player";
    private const string Header = "tarvex-games 1";

    private static readonly RuntimeLocal<SocialLocalService> s_current = new(static () => new SocialLocalService(EngineRuntime.Current.DataDirectory));

    private readonly string _dir;
    private readonly Dictionary<string, double> _progress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _best = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _memorySlots = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _protectingDamagedFile;

    /// <summary>A service keeping its files under <paramref name="dataDirectory"/> ("" keeps them in memory).</summary>
    public SocialLocalService(string dataDirectory) => _dir = dataDirectory ?? "";

    /// <summary>The service of the current runtime, over its data folder.</summary>
    public static SocialLocalService Current => s_current.Value;

    public bool IsSignedIn { get; private set; }

    public string? FilePath => _dir.Length == 0 ? null : Path.Combine(_dir, FileName);

    /// <summary>Signs the local player in; false (and signed out) when <paramref name="refuse"/> is set.</summary>
    public bool SignIn(bool refuse)
    {
        IsSignedIn = !refuse;
        return IsSignedIn;
    }

    public void SignOut() => IsSignedIn = false;

    /// <summary>Records progress in percent (0 to 100); progress never goes back. True once it is stored.</summary>
    public bool ReportProgress(string id, double percent)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(id) || double.IsNaN(percent)) return false;
        Load();
        percent = Math.Clamp(percent, 0, 100);
        if (_progress.TryGetValue(id, out var old) && old >= percent) return true;
        _progress[id] = percent;
        return Save();
    }

    /// <summary>Records a score; a board keeps the player's best. True once it is stored.</summary>
    public bool ReportScore(string leaderboardId, long score)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(leaderboardId)) return false;
        Load();
        if (_best.TryGetValue(leaderboardId, out var old) && old >= score) return true;
        _best[leaderboardId] = score;
        return Save();
    }

    /// <summary>The achievements the game defines, in its order, followed by any others with stored progress.</summary>
    public List<SocialAchievement> LoadAchievements(IEnumerable<string> defined)
    {
        Load();
        var list = new List<SocialAchievement>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in defined.Concat(_progress.Keys.OrderBy(k => k, StringComparer.Ordinal)))
        {
            if (string.IsNullOrEmpty(id) || !seen.Add(id)) continue;
            double p = _progress.GetValueOrDefault(id);
            list.Add(new SocialAchievement(id, p >= 100, p));
        }
        return list;
    }

    /// <summary>The player's entry of a board, none when no score was reported.</summary>
    public SocialScore? GetScore(string leaderboardId)
    {
        Load();
        return _best.TryGetValue(leaderboardId, out var v) ? new SocialScore(leaderboardId, PlayerName, v, 1) : null;
    }

    /// <summary>
    /// Reads a saved game. True with the bytes, or with none for a saved game never written; false when
    /// it exists but cannot be read.
    /// </summary>
    public bool ReadSlot(string name, out byte[]? bytes)
    {
        bytes = null;
        if (!ValidSlotName(name)) return false;
        if (_dir.Length == 0)
        {
            if (_memorySlots.TryGetValue(name, out var kept)) bytes = (byte[])kept.Clone();
            return true;
        }
        var path = SlotPath(name);
        try
        {
            if (!File.Exists(path)) return !Directory.Exists(path);
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Saved game {path} could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Replaces a saved game's content; true only once it is safely on disk.</summary>
    public bool WriteSlot(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!ValidSlotName(name)) return false;
        if (_dir.Length == 0)
        {
            _memorySlots[name] = (byte[])bytes.Clone();
            return true;
        }
        return WriteAtomically(SlotPath(name), bytes);
    }

    /// <summary>Where a saved game lives (under the data folder).</summary>
    public string SlotPath(string name) => Path.Combine(_dir, SlotFolder, name);

    private static bool ValidSlotName(string name)
        => !string.IsNullOrEmpty(name) && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private void Load()
    {
        if (_loaded) return;
        _loaded = true;
        var path = FilePath;
        if (path is null || !File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path, new UTF8Encoding(false, true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside(path, $"it could not be read ({e.Message})");
            return;
        }
        if (!Parse(text))
        {
            _progress.Clear();
            _best.Clear();
            SetAside(path, "it is damaged");
        }
    }

    private bool Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines[0] != Header) return false;
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var parts = line.Split(' ');
            if (parts.Length != 3) return false;
            var id = Uri.UnescapeDataString(parts[1]);
            if (id.Length == 0) return false;
            switch (parts[0])
            {
                case "a" when double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 100:
                    _progress[id] = p;
                    break;
                case "l" when long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
                    _best[id] = s;
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    private string Serialize()
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var (id, p) in _progress.OrderBy(e => e.Key, StringComparer.Ordinal))
            sb.Append("a ").Append(Uri.EscapeDataString(id)).Append(' ').Append(p.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (id, s) in _best.OrderBy(e => e.Key, StringComparer.Ordinal))
            sb.Append("l ").Append(Uri.EscapeDataString(id)).Append(' ').Append(s.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    private bool Save()
    {
        var path = FilePath;
        if (path is null) return true;
        if (_protectingDamagedFile) return false;
        return WriteAtomically(path, Encoding.UTF8.GetBytes(Serialize()));
    }

    private static bool WriteAtomically(string path, byte[] bytes)
    {
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Games service file {path} could not be written: {e.Message}");
            try
            {
                if (File.Exists(tmp)) File.Delete(tmp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                // the temporary file is harmless; the next write replaces it
            }
            return false;
        }
    }

    private void SetAside(string path, string why)
    {
        for (int n = 1; n < 1000; n++)
        {
            var aside = path + ".damaged-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, false);
                Debug.LogError($"Games service file {path}: {why}; kept as {aside}, starting with no progress.");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Games service file {path}: {why}, and it could not be moved aside ({e.Message}); it is left as it is and not written.");
                _protectingDamagedFile = true;
                return;
            }
        }
        Debug.LogError($"Games service file {path}: {why}; too many damaged copies are kept already, so it is left as it is and not written.");
        _protectingDamagedFile = true;
    }
}
