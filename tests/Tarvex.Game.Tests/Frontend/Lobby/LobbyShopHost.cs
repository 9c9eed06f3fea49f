using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Foundation.Services;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>A lobby-like run for the shop, options and credits windows: the game's content, the record, tables, sound and windows.</summary>
public sealed class LobbyShopHost : IDisposable
{
    public const string SceneName = "ShopTest";

    private readonly ServiceDataDir _dir = new();

    public HeadlessHost Host { get; }

    /// <summary>How many times the title scene was opened.</summary>
    public int IntroLoads { get; private set; }

    public LobbyShopHost(int seed = 5)
    {
        Host = new HeadlessHost(seed, _dir.Path);
        GameSetup.Register(Host.Runtime);
        Host.Runtime.Scenes.Register(SceneName, () => { });
        // the title reads the record again, the cloud text first
        Host.Runtime.Scenes.Register(SceneNames.Intro, () =>
        {
            IntroLoads++;
            User.Create();
        });
        Host.LoadScene(SceneName);
        User.Create();
        DataManager.Create();
        SoundManager.Create();
        UIWindowManager.Create();
        IronManager.Instance.Init();
        Host.Step();
    }

    public string DataDir => _dir.Path;

    public string SlotFile => _dir.SlotFile;

    public static T Window<T>() where T : UIWindow => UIWindowManager.INSTANCE!.FindWindow<T>()!;

    public static UIWindowMessage Message => Window<UIWindowMessage>();

    /// <summary>The text of the open message window; none when it is closed.</summary>
    public static string? MessageText => MESSAGE.IsShow ? Message.Text!.Text : null;

    /// <summary>Answers the open message with its OK button (the one of one-button or two-button messages).</summary>
    public void AnswerOK()
    {
        var m = Message;
        Assert.True(m.IsShow());
        Host.Click(m.OKBtn2!.GameObject.ActiveSelf ? m.OKBtn2 : m.OKBtn!);
        Host.Step();
    }

    /// <summary>The record as last saved to the preferences; none before the first save.</summary>
    public static UserData? Saved()
    {
        string stored = Preferences.GetString(User.PrefKey, "");
        if (stored.Length == 0) return null;
        var d = new UserData();
        UserRecordXml.Read(Util.DecryptString(stored, EncryptedPlayerPrefs.privateKey), d, new List<string>());
        return d;
    }

    public static string Text(string key) => STRING.GET(key, "{0}");

    public static T Node<T>(Component window, string path) where T : Component
    {
        var t = window.Transform.Find(path);
        Assert.NotNull(t);
        return t.GameObject.GetComponent<T>()!;
    }

    public static void Click(HeadlessHost host, UIWidget widget)
    {
        host.Click(widget);
        host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        _dir.Dispose();
    }
}
