namespace Tarvex;

/// <summary>
/// The lobby's scene object: makes the managers afresh, shows the four base windows, runs the entry
/// sequence and turns the back key into closing the top window, closing the open menu or asking to quit.
/// </summary>
public sealed partial class LobbyMain : Singleton<LobbyMain>
{
    public const string TemplatePath = "Prefab/LobbyMain";

    /// <summary>The lobby of the open scene, made bare when there is none.</summary>
    public static LobbyMain? Create() => FindOrCreate(TemplatePath, nameof(LobbyMain), true);

    protected override void Awake() => Init();

    public void Init()
    {
        CameraManager.UpdateResolution(true);
        EffectPoolRoot.Create();
        User.Create();
        DataManager.Create();
        PlayData.Create();
        SoundManager.Create();
        UIWindowManager.Create();
        VersionChecker.Create();
        SocialServiceManager.Create();
        // the money label and the sale caption answer from this scene on
        Callouts.Install(new LobbyCallouts { UpdateBay = RefreshBay });
        SaleTimeManager.RefreshLobbyCaption = RefreshSaleCaption;
        var manager = UIWindowManager.INSTANCE;
        if (manager != null)
        {
            manager.ShowWindow<UIWindowLobbyBG>();
            manager.ShowWindow<UIWindowLobbyMain>();
            manager.ShowWindow<UIWindowLobbyHud>();
            manager.ShowWindow<UIWindowLobbyBottom>();
        }
        SaleTimeManager.Create();
        Util.SwitchListener(eScene.Lobby);
        StartCoroutine(_JoinLobbyAction());
    }

    private static T? Window<T>() where T : UIWindow
    {
        var m = UIWindowManager.INSTANCE;
        return m == null ? null : m.FindWindow<T>();
    }

    private static void RefreshBay()
    {
        var hud = Window<UIWindowLobbyHud>();
        if (hud != null) hud.UpdateBay();
    }

    private static void RefreshSaleCaption()
    {
        var home = Window<UIWindowLobbyMain>();
        if (home != null) home.UpdateSaleStatus();
    }

    protected override void Update()
    {
        if (Input.GetButtonUp(InputState.Back)) OnBackKey();
    }

    public static void OnBackKey()
    {
        if (UIWindowScenario.IsPlaying) return;
        var wait = Window<UIWindowWait>();
        if (wait != null && wait.IsShow()) return;
        var top = UIWindow.TopWindow;
        if (top != null)
        {
            top.Close();
            return;
        }
        if (UIWindowLobbyBottom.CheckedMenu()) return;
        MESSAGE.Show(eMessageType.OKCancel, STRING.GET("text_msg_logout", "{0}"), result =>
        {
            if (result != eMessageResultType.OK) return;
            USER.SAVE();
            Application.Quit();
        });
    }
}
