using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The heroes window: one hero at a time, bought, deployed, set as backup and upgraded.</summary>
public partial class UIWindowLobbyHero : UIWindow
{
    /// <summary>The biography is wrapped to this many pixels of its label.</summary>
    public const float InfoDescWidth = 463f;

    /// <summary>The picture is drawn at half its own size.</summary>
    public const float HeroImageScale = 0.5f;

    /// <summary>Height of the level bonus panel.</summary>
    public const int BonusHeight = 150;

    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>The hero the next show starts on; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    public UISprite? HeroImage;
    public UILabel? HeroName;
    public UILabel? HeroNameEng;
    public UILabel? HeroBullet;
    public UILabel? HeroBulletPlus;
    public UILabel? HeroWeapon;
    public UILabel? HeroLevel;
    public UILabel? HeroLevelRate;
    public UILabel? HeroUnlockDesc;
    public UIClipProgressBar? BarLevel;
    public UIWidget? HeroInfoWidget;
    public UILabel? HeroInfoName;
    public UILabel? HeroInfoNameEng;
    public UILabel? HeroInfoDesc;
    public UIScrollView? HeroInfoSV;
    public UIWidget? BonusWidget;
    public UILabel? BonusAbilityTitle;
    public UILabel? BonusAbilityValue;
    public UILabel? BonusSkillTitle;
    public UILabel? BonusSkillValue;
    public UIWidget? BonusEasyWidget;
    public UILabel? BonusEasyAbilityTitle;
    public UILabel? BonusEasyAbilityValue;
    public UIProgressBar?[] BarAbility = new UIProgressBar?[(int)eAbilityType.Count];
    public UIProgressBar?[] BarUnderAbility = new UIProgressBar?[(int)eAbilityType.Count];
    public UIButton? BtnUpgrade;
    public UILabel? LabelUpgrade;
    public UILabel? LabelUpgradeBay;
    public UIWidget? UpgradeLocked;
    public UILabel? LabelUpgradeLocked;
    public UIButton? BtnShop;
    public UIButton? BtnBuyCash;
    public UIButton? BtnBuyBay;
    public UILabel? LabelBuyCash;
    public UILabel? LabelBuyBay;
    public UILabel? BatchLabel;
    public UIButton? BtnBatch;
    public UIButton? BtnBackup;
    public UIWidget? BatchLocked;
    public UIWidget? BackupLocked;
    public UILabel? BackupLockedLabel;
    public UIWidget? Locked;
    public UILabel? LockedLabel;
    public UIToggle? ToggleAll;
    public UIToggle? ToggleBuyed;
    public UIToggle? ToggleBuy;
    /// <summary>The weapon's picture beside its name (the character table's WeaponImg).</summary>
    public UISprite? WeaponImage;

    [NonSerializedCopy] public List<CharInfo> HeroInfoList = new();
    public string SelectedHero = GlobalType.DefaultHero;
    [NonSerializedCopy] public List<float> MaxAbility = new();

    public override void Init()
    {
        base.Init();
        HudSteps.Bind(this, LobbyHeroNodes.Prev, OnPrev);
        HudSteps.Bind(this, LobbyHeroNodes.Next, OnNext);
        HudSteps.Bind(this, LobbyHeroNodes.Info, OnInfo);
        HudSteps.Bind(this, LobbyHeroNodes.HeroInfoClose, OnInfo);
        HudSteps.Bind(this, LobbyHeroNodes.Close, OnToggleClose);
        HudSteps.Bind(this, LobbyHeroNodes.BtnShop, OnShop);
        HudSteps.Bind(this, LobbyHeroNodes.BtnBuyBay, OnBuyBay);
        HudSteps.Bind(this, LobbyHeroNodes.BtnBuyCash, OnSetShiPing);
        HudSteps.Bind(this, LobbyHeroNodes.BtnBatch, OnBatch);
        HudSteps.Bind(this, LobbyHeroNodes.BtnBackup, OnBackup);
        HudSteps.Bind(this, LobbyHeroNodes.BtnUpgrade, OnUpgrade);
        BindToggle(ToggleAll, SortAll);
        BindToggle(ToggleBuyed, SortBuyed);
        BindToggle(ToggleBuy, SortBuy);
        InitHeroInfo();
        InitMaxInfo();
        if (BarLevel != null) BarLevel.Init(true, true);
        SelectedHero = USER.Record.SelectedHero;
        UpdateBuyTab();
    }

    // a copy of a template keeps no handlers, so they are bound on the window's own copy
    private static void BindToggle(UIToggle? toggle, Action action)
    {
        if (toggle == null) return;
        toggle.OnChange -= action;
        toggle.OnChange += action;
    }

    public void InitHeroInfo() => HeroInfoList = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN);

    public void InitMaxInfo() => MaxAbility = Util.GetHeroMaxAbility();

    public override void Show()
    {
        if (!string.IsNullOrEmpty(NotificationHero))
        {
            SelectedHero = NotificationHero;
            NotificationHero = "";
        }
        ApplyCaptions();
        SetHero(CHARINFO.GetInfo(SelectedHero));
        base.Show();
    }

    // the fixed captions follow the record's language, which the options can switch between two shows
    private void ApplyCaptions()
    {
        foreach (var (path, key) in LobbyHeroNodes.Captions())
        {
            var t = Transform.Find(path);
            var label = t == null ? null : t.GameObject.GetComponent<UILabel>();
            if (label != null) label.Text = STRING.GET(key, "{0}");
        }
    }

    public override void Close()
    {
        Util.SetActive(HeroInfoWidget, false);
        base.Close();
    }

    protected override void OnClose() => base.OnClose();

    /// <summary>The entry before <paramref name="id"/>, wrapping to the last; an id not in the list also gives the last.</summary>
    public CharInfo? GetPrevInfo(string id)
    {
        if (HeroInfoList.Count == 0) return null;
        int i = HeroInfoList.FindIndex(r => r.StringIndex == id);
        return i <= 0 ? HeroInfoList[^1] : HeroInfoList[i - 1];
    }

    /// <summary>The entry after <paramref name="id"/>, wrapping to the first; an id not in the list gives the first.</summary>
    public CharInfo? GetNextInfo(string id)
    {
        if (HeroInfoList.Count == 0) return null;
        int i = HeroInfoList.FindIndex(r => r.StringIndex == id);
        return i < 0 || i == HeroInfoList.Count - 1 ? HeroInfoList[0] : HeroInfoList[i + 1];
    }

    public void OnPrev()
    {
        var info = GetPrevInfo(SelectedHero);
        if (info is not null) SetHero(info);
    }

    public void OnNext()
    {
        var info = GetNextInfo(SelectedHero);
        if (info is not null) SetHero(info);
    }

    public void SortAll()
    {
        if (ToggleAll == null || !ToggleAll.Value) return;
        InitHeroInfo();
        SetHero(CHARINFO.GetInfo(SelectedHero));
    }

    public void SortBuyed()
    {
        if (ToggleBuyed == null || !ToggleBuyed.Value) return;
        var owned = USER.Record.BuyedHero;
        HeroInfoList = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).FindAll(r => owned.Contains(r.StringIndex));
        var viewed = HeroInfoList.Find(r => r.StringIndex == SelectedHero);
        if (viewed is not null) SetHero(viewed);
        else if (HeroInfoList.Count > 0) SetHero(HeroInfoList[0]);
    }

    public void SortBuy()
    {
        if (ToggleBuy == null || !ToggleBuy.Value) return;
        var owned = USER.Record.BuyedHero;
        HeroInfoList = CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).FindAll(r => !owned.Contains(r.StringIndex));
        if (HeroInfoList.Count > 0) SetHero(HeroInfoList[0]);
    }

    /// <summary>Shows or hides the biography; an opened one fits its touch area to the text.</summary>
    public void OnInfo()
    {
        if (HeroInfoWidget == null) return;
        bool open = !HeroInfoWidget.GameObject.ActiveSelf;
        HeroInfoWidget.GameObject.SetActive(open);
        if (open) FitInfoDesc();
    }

    public void OnToggleClose() => UIWindowLobbyBottom.OnMenuToggle(eMainMenu.Hero, false);

    public void OnShop()
    {
        UIWindowLobbyVIP.CurGoodsType = eGoodsType.Bay;
        UIWindowLobbyBottom.OnMenuToggle(eMainMenu.VIP, true);
    }

    /// <summary>Hides the not-owned tab once every hero is owned, falling back on the all tab.</summary>
    public void UpdateBuyTab()
    {
        var owned = USER.Record.BuyedHero;
        if (CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).Exists(r => !owned.Contains(r.StringIndex))) return;
        Util.SetActive(ToggleBuy, false);
        if (ToggleAll != null && !ToggleAll.Value) ToggleAll.Set(true);
    }

    private bool IsOwned(string id) => USER.Record.BuyedHero.Contains(id);
}
