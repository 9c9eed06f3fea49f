/*
 * Ties the lobby's menu windows to the toggles' values. A changed toggle runs the handler hooked
 * in Init, and OnMenuToggle(int) then closes the last menu window, shows or hides the
 * UIWindowLobbyMain home and opens the chosen window, so Init has to run before a toggle is
 * changed. Badges come from AddNewMark, called through the static entry or by Update when a shared
 * flag is set, and go when their menu is opened. The campaign button closes the lobby windows for
 * the operations window or, in Hunt mode, loads the battle after a confirmation.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The lobby's bottom menu: the four menu toggles with their new marks and the campaign button.</summary>
public partial class UIWindowLobbyBottom : UIWindow
{
    /// <summary>Indexed by <see cref="eMainMenu"/>.</summary>
    public UIToggle?[] MenuToggles = [];

    /// <summary>The "new" badge; placed under a toggle by <see cref="AddNewMark"/>.</summary>
    public GameObject? Prefab_NewMark;

    /// <summary>The menu window opened last (kept after it closes).</summary>
    public UIWindow? OpenedMenuWin;

    /// <summary>
    /// Holds at most one badge per menu. An entry may outlast its object, so readers test the value
    /// for null as well as the key.
    /// </summary>
    [NonSerializedCopy] public Dictionary<eMainMenu, GameObject> NewMarkList = new();

    public UIButton? CampaignBtn;

    /// <summary>The menu, campaign and badge captions.</summary>
    public UILabel?[] CaptionLabels = [];
    public string[] CaptionKeys = [];

    /// <summary>The bottom menu through the window manager (made on first request).</summary>
    public static UIWindowLobbyBottom? Get
    {
        get
        {
            var m = UIWindowManager.INSTANCE;
            return m == null ? null : m.FindWindow<UIWindowLobbyBottom>();
        }
    }

    /// <summary>Sets a menu toggle; its change handler then opens or closes that menu's window.</summary>
    public static void OnMenuToggle(eMainMenu type, bool value)
    {
        var w = Get;
        if (w != null) w.SetMenuToggle((int)type, value);
    }

    /// <summary>Switches the first menu toggle that is on off; false when none was on.</summary>
    public static bool CheckedMenu()
    {
        var w = Get;
        if (w == null) return false;
        int index = w.SelectedMenuToggle();
        if (index < 0) return false;
        w.SetMenuToggle(index, false);
        return true;
    }

    /// <summary>Puts the "new" badge on a menu toggle unless it carries one.</summary>
    public static void AddMenuNewMark(eMainMenu menu)
    {
        var w = Get;
        if (w != null) w.AddNewMark(menu);
    }

    /// <summary>
    /// Subscribes with +=, so it must run once per window: a second run would make one toggle
    /// change open its window twice. MenuToggles must be filled by then, as Hook skips a missing
    /// toggle silently.
    /// </summary>
    public override void Init()
    {
        base.Init();
        Hook(eMainMenu.Hero, OnMainMenu_Hero);
        Hook(eMainMenu.Strategy, OnMainMenu_Strategy);
        Hook(eMainMenu.Medal, OnMainMenu_Medal);
        Hook(eMainMenu.VIP, OnMainMenu_VIP);
        if (CampaignBtn != null) CampaignBtn.OnClick += OnCampaign;
    }

    private void Hook(eMainMenu menu, Action handler)
    {
        var t = GetMenuToggle((int)menu);
        if (t != null) t.OnChange += handler;
    }

    public override void Show()
    {
        base.Show();
        LobbyCaptions.Apply(CaptionLabels, CaptionKeys);
        SoundManager.PlayBGM(eBGMType.LobbyBGM, 0.5f);
    }

    public void SetMenuToggle(int index, bool value)
    {
        var t = GetMenuToggle(index);
        if (t != null) t.Value = value;
    }

    /// <summary>
    /// The lowest index wins when several toggles are on. None is -1 because 0 is a valid index,
    /// and CheckedMenu relies on the sign.
    /// </summary>
    public int SelectedMenuToggle()
    {
        for (int i = 0; i < MenuToggles.Length; i++)
        {
            var t = MenuToggles[i];
            if (t != null && t.Value) return i;
        }
        return -1;
    }

    public UIToggle? GetMenuToggle(int index)
    {
        if (index < 0 || index >= MenuToggles.Length) return null;
        var t = MenuToggles[index];
        return t == null ? null : t;
    }

    /// <summary>
    /// Only the toggle's object is switched; its value stays, so a hidden toggle that is on still
    /// counts in SelectedMenuToggle.
    /// </summary>
    public void ShowMenu(eMainMenu menu, bool show)
    {
        var t = GetMenuToggle((int)menu);
        if (t != null) t.GameObject.SetActive(show);
    }

    public void OnMainMenu_Hero() => OnMenuToggle((int)eMainMenu.Hero);

    public void OnMainMenu_Strategy() => OnMenuToggle((int)eMainMenu.Strategy);

    public void OnMainMenu_Medal() => OnMenuToggle((int)eMainMenu.Medal);

    public void OnMainMenu_VIP() => OnMenuToggle((int)eMainMenu.VIP);

    /// <summary>
    /// Returns whether the toggle is on, even if no window could be found for it; a missing toggle
    /// gives false.
    /// </summary>
    public bool OnMenuToggle(int index)
    {
        // Runs for on and off alike, which is how switching a toggle off closes its window.
        // OpenedMenuWin stays set after a close, hence the IsShow test.
        if (OpenedMenuWin != null && OpenedMenuWin.IsShow()) OpenedMenuWin.Close();
        var toggle = GetMenuToggle(index);
        if (toggle == null) return false;
        bool on = toggle.Value;
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return on;
        var home = manager.FindWindow<UIWindowLobbyMain>();
        if (home != null)
        {
            if (!on) home.Show(true);
            else if (home.IsShow()) home.Show(false);
        }
        if (!on) return false;
        var menu = (eMainMenu)index;
        RemoveNewMark(menu);
        var window = manager.FindWindow(MenuWindow(menu));
        OpenedMenuWin = window;
        if (window != null) window.Show();
        return true;
    }

    /// <summary>The window a menu entry opens.</summary>
    public static eUIWindowType MenuWindow(eMainMenu menu) => menu switch
    {
        eMainMenu.Hero => eUIWindowType.UIWindowLobbyHero,
        eMainMenu.Strategy => eUIWindowType.UIWindowLobbyStrategy,
        eMainMenu.Medal => eUIWindowType.UIWindowLobbyMedal,
        _ => eUIWindowType.UIWindowLobbyVIP,
    };

    public void AddNewMark(eMainMenu menu)
    {
        var toggle = GetMenuToggle((int)menu);
        if (toggle == null || Prefab_NewMark == null) return;
        // A key whose badge object is gone falls through and gets a new badge; the indexer below
        // then replaces the stale entry, where Add would throw.
        if (NewMarkList.TryGetValue(menu, out var existing) && existing != null) return;
        var mark = Instantiate(Prefab_NewMark, toggle.Transform, false);
        mark.SetActive(true);
        mark.Transform.LocalScale = Vector3.One;
        mark.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        ReSorting();
        NewMarkList[menu] = mark;
    }

    public void RemoveNewMark(eMainMenu menu)
    {
        if (!NewMarkList.TryGetValue(menu, out var mark)) return;
        if (mark != null) Destroy(mark);
        NewMarkList.Remove(menu);
    }

    /// <summary>Whether a menu toggle carries its badge now.</summary>
    public bool HasNewMark(eMainMenu menu) => NewMarkList.TryGetValue(menu, out var mark) && mark != null;

    // a story that closed in the lobby may have announced a support unit
    protected override void Update()
    {
        // Clearing the flag before the call makes one announcement lead to one AddNewMark rather
        // than one per frame.
        if (!UnlockNotices.StrategyNewMark) return;
        UnlockNotices.StrategyNewMark = false;
        AddNewMark(eMainMenu.Strategy);
    }

    public void OnCampaign()
    {
        if (USER.Record.SelectedMode == eModeType.Hunt)
        {
            MESSAGE.Show(eMessageType.OKCancel, STRING.GET("text_hunt_ready", "{0}"), result =>
            {
                if (result == eMessageResultType.OK) StartHunt();
            });
            return;
        }
        Close();
        // With the Medal toggle on, this switches it off, and its handler closes the medal window
        // and shows the home again. The home must therefore be closed after this step, or it would
        // stay up behind the operations window.
        CheckedMenu();
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        manager.CloseWindow<UIWindowLobbyMain>();
        manager.ShowWindow<UIWindowLobbyCampaign>();
    }

    private static void StartHunt()
    {
        var pd = PlayData.INSTANCE;
        var stage = ModeManager.HuntStage;
        // Checked before anything is changed, so a refused start leaves the music, banner and
        // PlayData as they were.
        if (pd == null || stage is null)
        {
            Debug.LogWarning("The hunt has no stage to play; the lobby stays.");
            return;
        }
        BannerAdManager.DestroyBannerAd();
        // PlayData is filled before LoadScene so the next scene finds its stage. The steps mirror
        // UIWindowLobbyCampaign.HandOver, including the 2 s music fade; keep the two in step.
        pd.NextScene = eScene.Game;
        pd.CurStageInfo = stage;
        pd.CurStageEvent = STAGEEVENTDATA.GetInfo(stage.Index);
        SoundManager.StopBGM(2f);
        SceneManager.LoadScene(SceneNames.Loading);
    }
}
