using System.Collections;
using System.Text;

namespace Tarvex;

/// <summary>
/// Keeps one copy of the player record in the games service's saved game "game_save_data": the
/// record's XML text as UTF-8, nothing else. Each operation completes on a later frame and shows its
/// progress through the flags, which callers poll.
/// </summary>
public sealed class CloudDataManager : Behaviour
{
    public const string m_saveFileName = "game_save_data";

    private static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    private bool _isProcessing;
    private bool _isSuccess;
    private string? _loadedData;

    /// <summary>A read or write is under way.</summary>
    public bool isProcessing { get => _isProcessing; set => _isProcessing = value; }

    /// <summary>The last read or write succeeded; cleared when one starts.</summary>
    public bool isSuccess { get => _isSuccess; set => _isSuccess = value; }

    /// <summary>The text of the last successful read, or the text handed to the last write.</summary>
    public string? loadedData { get => _loadedData; set => _loadedData = value; }

    /// <summary>
    /// Starts reading the saved game; false while another operation runs. The action gets the read
    /// text, or none when the read failed.
    /// </summary>
    public bool LoadFromCloud(Action<string?>? afterLoadAction)
    {
        if (isProcessing) return false;
        StartCoroutine(LoadFromCloudRoutin(afterLoadAction));
        return true;
    }

    /// <summary>Starts writing <paramref name="dataToSave"/> to the saved game, also while another operation runs.</summary>
    public bool SaveToCloud(string dataToSave, Action? afterSaveAction)
    {
        loadedData = dataToSave;
        StartCoroutine(SaveToCloudRoutin(dataToSave ?? "", afterSaveAction));
        return true;
    }

    /// <summary>Does nothing: the options window shows the outcome itself.</summary>
    public void ShowMessage(string msg) { }

    /// <summary>Strict UTF-8 decoding: bytes that are not UTF-8 throw <see cref="DecoderFallbackException"/>.</summary>
    public static string BytesToString(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var text = s_strictUtf8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    public static byte[] StringToBytes(string text) => s_strictUtf8.GetBytes(text ?? "");

    private IEnumerator LoadFromCloudRoutin(Action<string?>? afterLoadAction)
    {
        isProcessing = true;
        isSuccess = false;
        OpenSavedGame(OnFileOpenToLoad);
        while (isProcessing) yield return null;
        afterLoadAction?.Invoke(isSuccess ? loadedData : null);
    }

    private IEnumerator SaveToCloudRoutin(string text, Action? afterSaveAction)
    {
        isSuccess = false;
        isProcessing = true;
        OpenSavedGame(ok => OnFileOpenToSave(ok, text));
        while (isProcessing) yield return null;
        afterSaveAction?.Invoke();
    }

    // The local service answers on the next frame, on the main thread, as the platform's would.
    private void OpenSavedGame(Action<bool> onOpened) => StartCoroutine(NextFrame(onOpened));

    private static IEnumerator NextFrame(Action<bool> onOpened)
    {
        yield return null;
        onOpened(SocialLocalService.Current.IsSignedIn);
    }

    private void OnFileOpenToLoad(bool opened)
    {
        if (!opened)
        {
            Debug.LogWarning("Cloud load: the saved game could not be opened.");
            isProcessing = false;
            return;
        }
        bool read = SocialLocalService.Current.ReadSlot(m_saveFileName, out var bytes);
        OnGameLoad(read, bytes);
    }

    private void OnGameLoad(bool read, byte[]? bytes)
    {
        if (read && ProcessCloudData(bytes) is { } text)
        {
            loadedData = text;
            isSuccess = true;
        }
        isProcessing = false;
    }

    /// <summary>
    /// The saved game's text: "" for one never written; none when it is not UTF-8 or not a player
    /// record, so a damaged or foreign file is reported as a failed load.
    /// </summary>
    private static string? ProcessCloudData(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return "";
        string text;
        try
        {
            text = BytesToString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Debug.LogWarning("Cloud load: the saved game is not text.");
            return null;
        }
        if (text.Length > 0 && UserRecordXml.Read(text, new UserData(), new List<string>()) == RecordReadResult.Unreadable)
        {
            Debug.LogWarning("Cloud load: the saved game is not a player record.");
            return null;
        }
        return text;
    }

    private void OnFileOpenToSave(bool opened, string text)
    {
        if (!opened)
        {
            Debug.LogWarning("Cloud save: the saved game could not be opened.");
            isProcessing = false;
            return;
        }
        OnGameSave(SocialLocalService.Current.WriteSlot(m_saveFileName, StringToBytes(text)));
    }

    private void OnGameSave(bool committed)
    {
        if (committed) isSuccess = true;
        else Debug.LogWarning("Cloud save: the saved game could not be written.");
        isProcessing = false;
    }
}
