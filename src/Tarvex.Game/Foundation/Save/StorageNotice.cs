using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>
/// Tells the player in the message window that progress is not being saved: once at start when the
/// data folder cannot be written, and again after a save that fails. Lives for the whole run.
/// </summary>
public sealed class StorageNotice : DontDestroy<StorageNotice>
{
    public const string TemplatePath = "Prefab/StorageNotice";

    /// <summary>The notice; {0} is the data folder.</summary>
    public const string Text = "진행 상황을 저장할 수 없습니다.\nProgress cannot be saved.\n저장 폴더 · Data folder:\n{0}";

    // A folder name can hold any of these; baked up front so it shows at once.
    private static readonly string PrintableAscii = new(Enumerable.Range(0x20, 0x5F).Select(c => (char)c).ToArray());

    /// <summary>The notice and the characters a folder name is made of, for font baking.</summary>
    public static IEnumerable<string> Texts => [Text, PrintableAscii];

    private bool _unanswered;
    private int _failuresSeen;
    private bool _windowsMade;

    /// <summary>Makes the notice when the run keeps its preferences in a folder; a store in memory has nothing to tell.</summary>
    public static void Create()
    {
        if (EngineRuntime.Current.Preferences.FilePath is null) return;
        // found once now, so it is kept across scene loads
        FindOrCreate(TemplatePath, "StorageNotice", true);
    }

    /// <summary>The notice's text for <paramref name="store"/>.</summary>
    public static string Message(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return STRING.Format(Text, store.Folder);
    }

    protected override void OnStart() => _unanswered = Store.Problem is not null;

    protected override void Update()
    {
        var store = Store;
        if (store.FailedSaves != _failuresSeen)
        {
            _failuresSeen = store.FailedSaves;
            _unanswered = true;
        }
        // another message keeps its place; this one follows when it closes
        if (!_unanswered || MESSAGE.IsShow) return;
        if (!_windowsMade)
        {
            // the start screen has neither windows nor the text table of their buttons
            _windowsMade = true;
            if (DataManager.INSTANCE == null) DataManager.Create();
            if (UIWindowManager.INSTANCE == null) UIWindowManager.Create();
        }
        // Answered only by the player: a message shown over it, or windows dropped by a scene
        // change, bring it back.
        MESSAGE.Show(eMessageType.OK, Message(store), _ => _unanswered = false);
        // no message window in this run: the log line is all there is
        if (!MESSAGE.IsShow) _unanswered = false;
    }

    private static PreferenceStore Store => EngineRuntime.Current.Preferences;
}
