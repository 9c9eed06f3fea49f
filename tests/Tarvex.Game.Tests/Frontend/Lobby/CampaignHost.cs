using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>A seeded run with the game registered, a record of the test's choosing and the operations window at hand; the loading scene only counts its openings.</summary>
internal sealed class CampaignHost : IDisposable
{
    public HeadlessHost Host { get; }

    /// <summary>How often the loading scene was opened.</summary>
    public int Loadings { get; private set; }

    /// <param name="stories">Without, the run has no dialogue window and no briefing opens.</param>
    public CampaignHost(eModeType mode, int cleared, int selected, eLanguageType language = eLanguageType.KOR, bool stories = false, int seed = 4)
    {
        Host = new HeadlessHost(seed);
        GameSetup.Register(Host.Runtime);
        if (!stories)
            Host.Runtime.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + eUIWindowType.UIWindowScenario,
                () => new GameObject(nameof(eUIWindowType.UIWindowScenario)));
        // the home window and the bottom bar as bare windows: the test only asks whether they show
        StandInWindow<UIWindowLobbyMain>(eUIWindowType.UIWindowLobbyMain);
        StandInWindow<UIWindowLobbyBottom>(eUIWindowType.UIWindowLobbyBottom);
        Host.Runtime.Scenes.Register(SceneNames.Loading, () => Loadings++);
        Host.Runtime.Scenes.Register("Test", () => { });
        Host.LoadScene("Test");
        Host.Step();
        DataManager.Create();
        User.Create();
        PlayData.Create();
        var d = USER.DATA;
        d.LanguageType = language;
        d.SelectedMode = mode;
        USER.ClearStageIndex = cleared;
        USER.SelectedCampaignIndex = selected;
        UIWindowManager.Create();
    }

    private void StandInWindow<T>(eUIWindowType type) where T : UIWindow, new()
        => Host.Runtime.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + type, () =>
        {
            var go = new GameObject(type.ToString()) { Layer = UIRoot.DefaultLayer };
            go.AddComponent<UIPanel>();
            go.AddComponent<UIWidget>();
            var w = go.AddComponent<T>();
            w.WindowType = type;
            return go;
        });

    public UIWindowLobbyCampaign Window => UIWindowManager.INSTANCE!.FindWindow<UIWindowLobbyCampaign>()!;

    public UIWindow Home => UIWindowManager.INSTANCE!.FindWindow(eUIWindowType.UIWindowLobbyMain)!;

    public UIWindow Bottom => UIWindowManager.INSTANCE!.FindWindow(eUIWindowType.UIWindowLobbyBottom)!;

    public UIScrollView ScrollView => Window.ScrollView!;

    /// <summary>The scroll content's x: 0 at the list's start, negative further on.</summary>
    public float ContentX => ScrollView.Transform.LocalPosition.X;

    /// <summary>Opens the window and runs its opening (the scroll waits one frame).</summary>
    public UIWindowLobbyCampaign Open()
    {
        UIWindowManager.INSTANCE!.ShowWindow(eUIWindowType.UIWindowLobbyCampaign);
        Host.Step(2);
        return Window;
    }

    public CampaignLayoutItem Row(int index) => Window.Row(index)!;

    public int SaveCount() => Host.Log.Entries.Count(e => e.Message == "SaveData");

    public static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    public void Dispose() => Host.Dispose();
}
