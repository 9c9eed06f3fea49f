using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The medals window: the medal table by tab, rewards taken once.</summary>
public partial class UIWindowLobbyMedal : UIWindowScrollView
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>The medal (by its character id) the next build of the list scrolls to; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    public UIToggle? ToggleAll;
    public UIToggle? ToggleGain;
    public UIToggle? ToggleNoGain;
    public UIButton? CloseBtn;
    public UILabel? TitleLabel;

    public const string TitleKey = "text_ui_menu_medal";
    public const string TabAllKey = "text_ui_tab_all";
    public const string TabGainKey = "text_ui_tab_gain";
    public const string TabNoGainKey = "text_ui_tab_nogain";

    /// <summary>The rows' medals in order: row i shows entry i.</summary>
    [NonSerializedCopy] public List<MedalInfo> MedalInfoList = new();

    [NonSerializedCopy] private bool _wired;
    [NonSerializedCopy] private bool _built;

    /// <summary>The medals window held by the window manager (made on first request).</summary>
    public static UIWindowLobbyMedal? Get
    {
        get
        {
            var m = UIWindowManager.INSTANCE;
            return m == null ? null : m.FindWindow<UIWindowLobbyMedal>();
        }
    }

    public override void Init()
    {
        base.Init();
        // written per window, so a language switched since the template was built shows
        if (TitleLabel != null) TitleLabel.Text = STRING.GET(TitleKey, "{0}");
        Caption(ToggleAll, TabAllKey);
        Caption(ToggleGain, TabGainKey);
        Caption(ToggleNoGain, TabNoGainKey);
        // toggle and button handlers are not copied with the template, so each window wires its own once
        if (_wired) return;
        _wired = true;
        if (ToggleAll != null) ToggleAll.OnChange += SortAll;
        if (ToggleGain != null) ToggleGain.OnChange += SortGain;
        if (ToggleNoGain != null) ToggleNoGain.OnChange += SortNoGain;
        if (CloseBtn != null) CloseBtn.OnClick += OnToggleClose;
    }

    private static void Caption(UIToggle? tab, string key)
    {
        if (tab == null) return;
        var t = tab.Transform.Find(LobbyMedalNodes.TabLabel);
        var label = t == null ? null : t.GameObject.GetComponent<UILabel>();
        if (label != null) label.Text = STRING.GET(key, "{0}");
    }

    protected override void OnShow()
    {
        base.OnShow();
        // the tab on keeps its place, but medals may have been gained and a scroll asked for since the last build
        if (_built) Resort();
    }

    private void Resort()
    {
        if (ToggleGain != null && ToggleGain.Value) SortGain();
        else if (ToggleNoGain != null && ToggleNoGain.Value) SortNoGain();
        else Build(AllMedals());
    }

    public void SortAll()
    {
        if (ToggleAll == null || !ToggleAll.Value) return;
        Build(AllMedals());
    }

    public void SortGain()
    {
        if (ToggleGain == null || !ToggleGain.Value) return;
        Build(MEDALINFO.GetGainList(true));
    }

    public void SortNoGain()
    {
        if (ToggleNoGain == null || !ToggleNoGain.Value) return;
        Build(MEDALINFO.GetGainList(false));
    }

    private static List<MedalInfo> AllMedals()
    {
        var table = MEDALINFO.GetTable();
        return table is null ? new() : new(table.DataList);
    }

    private void Build(List<MedalInfo> medals)
    {
        _built = true;
        MedalInfoList = medals;
        Setting(MedalInfoList.Count);
    }

    public MedalInfo? GetMedalInfo(int index) => index >= 0 && index < MedalInfoList.Count ? MedalInfoList[index] : null;

    /// <summary>Entry <paramref name="index"/> of the list of the window held by the window manager; none out of range.</summary>
    public static MedalInfo? GetInfo(int index)
    {
        var w = Get;
        return w == null ? null : w.GetMedalInfo(index);
    }

    public void UpdateList()
    {
        foreach (var row in LayoutItemList)
        {
            if (row == null) continue;
            var card = row.Cast<MedalLayoutItem>();
            if (card != null) card.UpdateInfo();
        }
    }

    public void OnToggleClose() => UIWindowLobbyBottom.OnMenuToggle(eMainMenu.Medal, false);
}
