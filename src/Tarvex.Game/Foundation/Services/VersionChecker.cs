using System.Collections;
using System.Globalization;
using System.Net.NetworkInformation;

namespace Tarvex;

/// <summary>
/// Fetches the store page once per process and reads the store's version from it. The address is a
/// setting, empty by default, so a desktop build ends the check at once and never offers an update.
/// </summary>
public sealed class VersionChecker : DontDestroy<VersionChecker>
{
    public const string TemplatePath = "Prefab/VersionChecker";

    /// <summary>The environment variable holding the store page's address.</summary>
    public const string StoreUrlVariable = "TARVEX_STORE_URL";

    /// <summary>Seconds of game time the fetch may take.</summary>
    public const float TimeOut = 10f;

    /// <summary>The store page's address; empty skips the check.</summary>
    public string StoreURL = Environment.GetEnvironmentVariable(StoreUrlVariable) ?? "";

    /// <summary>Fetches a page as text; tests put their own in.</summary>
    [NonSerializedCopy] public Func<string, CancellationToken, Task<string>> FetchPage = FetchOverHttp;

    /// <summary>Whether the device has a network connection; tests put their own in.</summary>
    [NonSerializedCopy] public Func<bool> IsNetworkAvailable = NetworkAvailable;

    private bool _running;

    // One check per process: kept per runtime so headless runs side by side never share it.
    private sealed class State
    {
        public bool Checked;
        public string StoreVersion = "";
    }

    private static readonly RuntimeLocal<State> s_state = new(static () => new State());

    private static State Current => s_state.Value;

    /// <summary>Set once the store check has ended, whatever its outcome; never cleared.</summary>
    public static bool VersionChecked
    {
        get => Current.Checked;
        private set => Current.Checked = value;
    }

    /// <summary>The store's version text; empty until a fetched page carried a well-formed one.</summary>
    public static string PlayStoreVersion
    {
        get => Current.StoreVersion;
        set => Current.StoreVersion = value ?? "";
    }

    /// <summary>Makes the checker from its template when there is none, then starts the check unless it has run.</summary>
    public static void Create()
    {
        var m = FindOrCreate(TemplatePath, "VersionChecker", true);
        if (m == null)
        {
            VersionChecked = true;
            return;
        }
        m.Init();
    }

    public void Init()
    {
        if (VersionChecked || _running) return;
        StartCoroutine(CheckStore());
    }

    /// <summary>True when the store's version is newer than the application's; false on any doubt.</summary>
    public static bool CheckVersion()
    {
        if (EngineRuntime.CurrentOrNull is null) return false;
        if (!ReadNumber(Application.Version, out int app) || !ReadNumber(PlayStoreVersion, out int store)) return false;
        return app < store;
    }

    private static bool ReadNumber(string? version, out int number)
    {
        number = 0;
        if (string.IsNullOrEmpty(version)) return false;
        return int.TryParse(version.Replace(".", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
    }

    private IEnumerator CheckStore()
    {
        if (string.IsNullOrWhiteSpace(StoreURL) || !SafeNetworkAvailable())
        {
            VersionChecked = true;
            yield break;
        }
        _running = true;
        var cancel = new CancellationTokenSource();
        try
        {
            var request = StartFetch(StoreURL, cancel.Token);
            float timer = 0f;
            while (!request.IsCompleted)
            {
                if (timer > TimeOut)
                {
                    cancel.Cancel();
                    Debug.LogWarning("Version check: the store page did not answer in time.");
                    VersionChecked = true;
                    yield break;
                }
                timer += Time.DeltaTime;
                yield return null;
            }
            if (request.IsCompletedSuccessfully)
            {
                var version = ReadStoreVersion(request.Result);
                if (version is not null) PlayStoreVersion = version;
            }
            else
            {
                Debug.LogWarning("Version check: the store page could not be fetched (" + request.Exception?.GetBaseException().Message + ").");
            }
            VersionChecked = true;
        }
        finally
        {
            _running = false;
            cancel.Dispose();
        }
    }

    private bool SafeNetworkAvailable()
    {
        try
        {
            return IsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    // The fetch's own failures become a faulted task, so the sequence has one way to see them.
    private Task<string> StartFetch(string url, CancellationToken token)
    {
        Task<string> task;
        try
        {
            task = FetchPage(url, token);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Task.FromException<string>(e);
        }
        // a fetch given up on at the time-out may still fail later: its fault is seen here, not lost
        _ = task.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return task;
    }

    private static readonly HttpClient s_http = new()
    {
        // a second guard when game time stands still (the sequence's timer counts scaled time)
        Timeout = TimeSpan.FromSeconds(TimeOut),
        MaxResponseContentBufferSize = 4 * 1024 * 1024,
    };

    private static Task<string> FetchOverHttp(string url, CancellationToken token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Task.FromException<string>(new ArgumentException("not an http(s) address: " + url, nameof(url)));
        return s_http.GetStringAsync(uri, token);
    }

    private static bool NetworkAvailable() => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The version text that follows a "softwareVersion" marker (an HTML item, an attribute or a JSON
    /// field), such as "1.1.0"; none when no marker is followed by a well-formed version.
    /// </summary>
    public static string? ReadStoreVersion(string? page)
    {
        const string Marker = "softwareVersion";
        if (string.IsNullOrEmpty(page)) return null;
        int from = 0;
        for (int tries = 0; tries < 16; tries++)
        {
            int at = page.IndexOf(Marker, from, StringComparison.Ordinal);
            if (at < 0) return null;
            from = at + Marker.Length;
            var version = VersionAfter(page, from);
            if (version is not null) return version;
        }
        return null;
    }

    private static string? VersionAfter(string page, int i)
    {
        // only quoting and separators may stand between the marker and the number, so a number
        // further on in unrelated text is never taken for the version
        i = SkipSeparators(page, i);
        if (string.CompareOrdinal(page, i, "content", 0, 7) == 0) i = SkipSeparators(page, i + 7);
        int start = i;
        int parts = 1, digits = 0;
        while (i < page.Length && (char.IsAsciiDigit(page[i]) || page[i] == '.'))
        {
            if (page[i] == '.')
            {
                if (digits == 0) return null;
                parts++;
                digits = 0;
            }
            else if (++digits > 9) return null;
            i++;
        }
        if (digits == 0 || parts > 4) return null;
        if (i < page.Length && !(page[i] is '"' or '\'' or '<' or ',' or '}' or ';' || char.IsWhiteSpace(page[i]))) return null;
        var text = page[start..i];
        return ReadNumber(text, out _) ? text : null;
    }

    private static int SkipSeparators(string page, int i)
    {
        int limit = Math.Min(page.Length, i + 32);
        while (i < limit && (page[i] is '"' or '\'' or ':' or '=' or '>' || char.IsWhiteSpace(page[i]))) i++;
        return i;
    }
}
