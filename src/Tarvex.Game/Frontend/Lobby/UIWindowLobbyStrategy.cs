using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The support units window: a unit per rank, bought, deployed and upgraded.</summary>
public partial class UIWindowLobbyStrategy : UIWindow
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>Ranks to badge at the next show (the story's announcements share the list).</summary>
    public static List<int> NotificationTab => UnlockNotices.NotificationTab;

    /// <summary>The support hero the next show views; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    /// <summary>Blink the next button at the next show.</summary>
    public static bool NotificationUpgrade { get => UnlockNotices.NotificationUpgrade; set => UnlockNotices.NotificationUpgrade = value; }

    /// <summary>Half a blink of the next button: white to red.</summary>
    public const float BlinkTime = 0.4f;

    /// <summary>Pictures of the ground and air units are kept at most this tall.</summary>
    public const int MaxImageHeight = 320;

    public const float HeroImageScale = 0.5f;

    /// <summary>One upgrade in five raises the bonus (whole percent).</summary>
    public const int BonusRate = 20;

    public const float BonusSoundVolume = 0.2f;

    public UIToggle?[] RankToggles = new UIToggle?[(int)eSupportType.COUNT];
    public UISprite? UnitImage;
    public UILabel? UnitName;
    public UILabel? UnitNameEng;
    public UILabel? UnitWeapon;
    public UILabel? UnitHire;
    public UIWidget? UnitHireLine;
    public UILabel? UnitHireSale;
    public UILabel? UnitInsurance;
    public UIProgressBar?[] BarAbility = new UIProgressBar?[(int)eAbilityType.Count];
    public UIProgressBar?[] BarUnderAbility = new UIProgressBar?[(int)eAbilityType.Count];
    public UILabel? UnitUnlockDesc;
    public UIWidget? BatchLabel;
    public UIWidget? LockWidget;
    public UILabel? LockLabel;
    /// <summary>The padlock on the cover; hidden when the cover only says the support hero is deployed.</summary>
    public UIWidget? LockIcon;
    public UIWidget? HeroBatchBtn;
    public UIWidget? UnitBuyBtn;
    public UIWidget? UnitBatchBtn;
    public UIWidget? UnitBatching;
    public UIWidget? UnitUpgradeBtn;
    public UIWidget? UnitUpgradeMax;
    public UILabel? UnitBuyValue;
    public UILabel? UnitUpgradeLabel;
    public UILabel? UnitUpgradeValue;
    public UILabel? UnitUpgradeMaxLabel;
    public UIWidget? BonusWidget;
    public UILabel? BonusAbilityTitle;
    public UILabel? BonusAbilityValue;
    public UIWidget? SaleTooltipWidget;
    public UILabel? SaleTooltipValue;
    public UISprite? NextBtnSprite;
    public GameObject? Prefab_NewMark;

    /// <summary>The controls the template binds: prev, next and close.</summary>
    public UIButton? PrevBtn;
    public UIButton? NextBtn;
    public UIButton? CloseBtn;

    /// <summary>The template's fixed captions and their text keys, written at each show in the record's language.</summary>
    public List<UILabel?> CaptionLabels = new();
    public List<string> CaptionKeys = new();

    public eSupportType SelectedRank = eSupportType.INFANTRY;
    [NonSerializedCopy] public Dictionary<eSupportType, string> SelectedUnits = new();
    [NonSerializedCopy] public Dictionary<eSupportType, List<CharInfo>> UnitInfoList = new();
    [NonSerializedCopy] public List<float> MaxAbility = new();
    public bool IsClickedNext;
    [NonSerializedCopy] public Dictionary<eSupportType, GameObject> NewMarkList = new();
    public int numlevel = -1;

    private bool _wired;
    private Coroutine _show;

    /// <summary>The window from the window manager (made on first request).</summary>
    public static UIWindowLobbyStrategy? Get
    {
        get
        {
            var m = UIWindowManager.INSTANCE;
            return m == null ? null : m.FindWindow<UIWindowLobbyStrategy>();
        }
    }

    /// <summary>The viewed unit's string id in the viewed rank.</summary>
    public string SelectedUnit => SelectedUnits.TryGetValue(SelectedRank, out var id) ? id ?? "" : "";

    /// <summary>The viewed unit is the one deployed in its rank.</summary>
    public bool IsBatch
    {
        get
        {
            var deployed = USER.Record.SelectedUnits.GetValueOrDefault(SelectedRank);
            return !string.IsNullOrEmpty(deployed) && deployed == SelectedUnit;
        }
    }

    public bool IsBuyed => SelectedRank == eSupportType.HERO || USER.Record.BuyedUnit.Contains(SelectedUnit);

    public bool IsLockRank => IsRankLocked(SelectedRank);

    public bool IsLock
    {
        get
        {
            if (SelectedRank != eSupportType.HERO) return IsLockRank;
            return !STAGEINFO.GetUnlockHeroIndexs(eModeType.None).Contains(CHARINFO.GetIndex(SelectedUnit));
        }
    }

    /// <summary>A rank stays shut until operations unlock it: a support hero, or as many support cards as the rank's number.</summary>
    public static bool IsRankLocked(eSupportType rank)
    {
        if (rank == eSupportType.HERO) return STAGEINFO.GetUnlockHeroIndexs(eModeType.None).Count == 0;
        return STAGEINFO.GetAddSupportCardCount() < (int)rank;
    }

    public override void Init()
    {
        base.Init();
        Wire();
        InitUnitInfo();
        MaxAbility = Util.GetUnitMaxAbility();
        numlevel = PositionOf(SelectedRank, SelectedUnit);
    }

    // handlers are not copied with the template, so the window wires its own once
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        for (int i = 0; i < RankToggles.Length; i++)
        {
            var tab = RankToggles[i];
            if (tab == null) continue;
            var rank = (eSupportType)i;
            tab.OnChange += () => OnRankToggle(rank);
        }
        Click(PrevBtn, OnPrev);
        Click(NextBtn, OnNext);
        Click(CloseBtn, OnToggleClose);
        Click(UnitBuyBtn, OnBuy);
        Click(UnitBatchBtn, OnBatch);
        Click(HeroBatchBtn, OnBatch);
        Click(UnitUpgradeBtn, OnUpgrade);
    }

    private static void Click(Component? c, Action handler)
    {
        if (c == null) return;
        var button = c.GetComponent<UIButton>();
        if (button != null) button.OnClick += handler;
    }

    public void InitUnitInfo()
    {
        UnitInfoList.Clear();
        for (int i = 0; i < (int)eSupportType.COUNT; i++)
        {
            var rank = (eSupportType)i;
            UnitInfoList[rank] = CHARINFO.GetInfosBySelectType(Util.SupportToCharSelect(rank));
        }
        SelectedUnits = new Dictionary<eSupportType, string>(USER.Record.SelectedUnits);
        if (string.IsNullOrEmpty(SelectedUnits.GetValueOrDefault(eSupportType.HERO)))
        {
            var unlocked = STAGEINFO.GetUnlockHeroIndexs(eModeType.None);
            SelectedUnits[eSupportType.HERO] = unlocked.Count > 0 ? CHARINFO.GetSTRIndex(unlocked[0]) : GlobalType.DefaultHero;
        }
    }

    public void InitMaxInfo() => MaxAbility = Util.GetUnitMaxAbility();

    public override void Show()
    {
        foreach (int rank in NotificationTab) AddNewMark((eSupportType)rank);
        NotificationTab.Clear();
        if (NotificationHero.Length > 0)
        {
            SelectedUnits[eSupportType.HERO] = NotificationHero;
            NotificationHero = "";
        }
        for (int i = 0; i < CaptionLabels.Count && i < CaptionKeys.Count; i++)
        {
            var label = CaptionLabels[i];
            if (label != null) label.Text = STRING.GET(CaptionKeys[i], "{0}");
        }
        OnRankToggle(SelectedRank);
        UpdateSale();
        base.Show();
        if (_show.IsRunning) StopCoroutine(_show);
        _show = StartCoroutine(_Show());
    }

    private IEnumerator _Show()
    {
        StopBlink();
        if (!NotificationUpgrade) yield break;
        // a press from an earlier visit must not end this blink before it is seen
        IsClickedNext = false;
        if (NextBtnSprite != null)
        {
            var tween = Util.PlayTweenColor(NextBtnSprite, Color.White, Color.Red, BlinkTime, null);
            if (tween != null) tween.Style = UITweenStyle.PingPong;
        }
        while (!IsClickedNext) yield return null;
        StopBlink();
        NotificationUpgrade = false;
    }

    private void StopBlink()
    {
        if (NextBtnSprite == null) return;
        var tween = NextBtnSprite.GetComponent<TweenColor>();
        if (tween != null) tween.Enabled = false;
        NextBtnSprite.Color = Color.White;
    }

    /// <summary>The next button blinks for a rank that has just opened.</summary>
    public bool IsBlinking
    {
        get
        {
            if (NextBtnSprite == null) return false;
            var tween = NextBtnSprite.GetComponent<TweenColor>();
            return tween != null && tween.Enabled;
        }
    }

    public void OnRankToggle(eSupportType type)
    {
        var tab = GetRankToggle((int)type);
        if (tab == null || !tab.Value) return;
        SelectedRank = type;
        RemoveNewMark(type);
        SetUnit(CHARINFO.GetInfo(SelectedUnit));
    }

    public void OnRank0() => OnRankToggle(eSupportType.INFANTRY);
    public void OnRank1() => OnRankToggle(eSupportType.TRUCK);
    public void OnRank2() => OnRankToggle(eSupportType.TANK);
    public void OnRank3() => OnRankToggle(eSupportType.HELICOPTER);
    public void OnRank4() => OnRankToggle(eSupportType.FIGHTER);
    public void OnRank5() => OnRankToggle(eSupportType.HERO);

    public UIToggle? GetRankToggle(int index)
    {
        if (index < 0 || index >= RankToggles.Length) return null;
        var tab = RankToggles[index];
        return tab == null ? null : tab;
    }

    public void AddNewMark(eSupportType type)
    {
        var tab = GetRankToggle((int)type);
        if (tab == null || Prefab_NewMark == null) return;
        if (NewMarkList.TryGetValue(type, out var old) && old != null) return;
        var mark = Instantiate(Prefab_NewMark, tab.Transform, true);
        mark.Transform.LocalScale = Vector3.One;
        mark.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        ReSorting();
        NewMarkList[type] = mark;
    }

    public void RemoveNewMark(eSupportType type)
    {
        if (!NewMarkList.TryGetValue(type, out var mark)) return;
        if (mark != null) Destroy(mark);
        NewMarkList.Remove(type);
    }

    /// <summary>Whether a rank's tab carries the "new" badge.</summary>
    public bool HasNewMark(eSupportType type) => NewMarkList.TryGetValue(type, out var mark) && mark != null;

    private List<CharInfo> RankList(eSupportType rank) => UnitInfoList.TryGetValue(rank, out var list) ? list : [];

    private int PositionOf(eSupportType rank, string id) => RankList(rank).FindIndex(r => r.StringIndex == id);

    public CharInfo? GetPrevInfo()
    {
        var list = RankList(SelectedRank);
        if (list.Count == 0) return null;
        int i = PositionOf(SelectedRank, SelectedUnit) - 1;
        return list[i < 0 ? list.Count - 1 : i];
    }

    public CharInfo? GetNextInfo()
    {
        var list = RankList(SelectedRank);
        if (list.Count == 0) return null;
        int i = PositionOf(SelectedRank, SelectedUnit) + 1;
        return list[i >= list.Count ? 0 : i];
    }

    public void OnPrev()
    {
        SetUnit(GetPrevInfo());
        IsClickedNext = true;
    }

    public void OnNext()
    {
        SetUnit(GetNextInfo());
        IsClickedNext = true;
    }

    public void OnToggleClose() => UIWindowLobbyBottom.OnMenuToggle(eMainMenu.Strategy, false);
}
