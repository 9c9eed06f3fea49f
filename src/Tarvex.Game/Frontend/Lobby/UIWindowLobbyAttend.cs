using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The attendance window: the daily login reward of a five-day cycle.</summary>
public partial class UIWindowLobbyAttend : UIWindow
{
    /// <summary>Rewards count in units of this much money.</summary>
    public const long RewardUnit = 100_000_000L;

    public const string DayKey = "text_ui_attendance_day";

    /// <summary>The five day cells in day order.</summary>
    public List<UIAttendItem> AttendItems = new();
    public UIButton? CloseBtn;
    public UILabel? TitleLabel;
    public UILabel? DescLabel;

    public const string TitleKey = "text_ui_attendance_title";
    public const string DescKey = "text_ui_attendance_desc";
    /// <summary>Day 1 … 5 in units of <see cref="RewardUnit"/>: 200,000,000 on days 1 to 4, 1,000,000,000 on day 5.</summary>
    public long[] Rewards = [2, 2, 2, 2, 10];

    /// <summary>Each cell's day name and reward amount, in day order.</summary>
    public UILabel?[] DayLabels = [];
    public UILabel?[] RewardLabels = [];

    [NonSerializedCopy] private bool _wired;
    [NonSerializedCopy] private bool _checking;

    /// <summary>The attendance window held by the window manager (made on first request).</summary>
    public static UIWindowLobbyAttend? Get
    {
        get
        {
            var m = UIWindowManager.INSTANCE;
            return m == null ? null : m.FindWindow<UIWindowLobbyAttend>();
        }
    }

    /// <summary>Whether today's check is still being drawn.</summary>
    public bool IsChecking => _checking;

    public override void Init()
    {
        base.Init();
        if (_wired) return;
        _wired = true;
        if (CloseBtn != null) CloseBtn.OnClick += Close;
    }

    public override void Show()
    {
        base.Show();
        StartCoroutine(_Show());
    }

    /// <summary>The cycle day paid next: a stored value outside the cycle (a damaged record) pays day 1.</summary>
    public int CurrentDay
    {
        get
        {
            int d = USER.Record.AttendCount;
            return d < 0 || d >= Rewards.Length ? 0 : d;
        }
    }

    private IEnumerator _Show()
    {
        _checking = true;
        int d = CurrentDay;
        USER.DATA.AttendCount = d + 1 >= Rewards.Length ? 0 : d + 1;
        USER.AddBay(Rewards[d] * RewardUnit, true, false);
        USER.SAVE();
        WriteCaptions();
        for (int i = 0; i < AttendItems.Count; i++)
            if (AttendItems[i] != null) AttendItems[i].SetInfo(i, d);
        if (d < AttendItems.Count && AttendItems[d] != null) yield return StartCoroutine(AttendItems[d]._CheckToday());
        _checking = false;
    }

    private void WriteCaptions()
    {
        var lang = USER.Record.LanguageType;
        if (TitleLabel != null) TitleLabel.Text = STRING.GET(TitleKey, "{0}");
        if (DescLabel != null) DescLabel.Text = STRING.GET(DescKey, "{0}");
        for (int i = 0; i < DayLabels.Length; i++)
            if (DayLabels[i] != null) DayLabels[i]!.Text = STRING.Format(STRING.GET(DayKey, "{0}"), i + 1);
        for (int i = 0; i < RewardLabels.Length && i < Rewards.Length; i++)
            if (RewardLabels[i] != null) RewardLabels[i]!.Text = Util.GetBayString(Rewards[i] * RewardUnit, lang, Color.White);
    }

    protected override void OnClose()
    {
        _checking = false;
        base.OnClose();
    }
}
