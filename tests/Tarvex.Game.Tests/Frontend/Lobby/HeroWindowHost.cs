using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>A seeded run with the game registered, a lobby's run state and the heroes window at hand.</summary>
internal sealed class HeroWindowHost : IDisposable
{
    public HeadlessHost Host { get; }

    public HeroWindowHost(int seed = 14)
    {
        Host = LobbyRun.Open(seed);
    }

    public static UserData Record => USER.Record;

    public static UIWindowLobbyHero Window => UIWindowManager.INSTANCE!.FindWindow<UIWindowLobbyHero>()!;

    public static UIWindowMessage Message => UIWindowManager.INSTANCE!.FindWindow<UIWindowMessage>()!;

    /// <summary>Shows the window on a hero and lets it lay itself out.</summary>
    public UIWindowLobbyHero Show(string hero)
    {
        UIWindowLobbyHero.NotificationHero = hero;
        Window.Show();
        Host.Step();
        return Window;
    }

    public void Click(Component c) => Host.Click(c);

    public static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    /// <summary>How many times the record was written.</summary>
    public int Saves => Host.Log.Entries.Count(e => e.Message == "SaveData");

    /// <summary>The record as it was last written, read back from storage.</summary>
    public static UserData Stored()
    {
        var data = new UserData();
        data.Init();
        string plain = Util.DecryptString(Preferences.GetString(User.PrefKey, ""), EncryptedPlayerPrefs.privateKey);
        UserRecordXml.Read(plain, data, new List<string>());
        return data;
    }

    public void Dispose() => Host.Dispose();
}
