using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The lobby's top bar: money, options, achievements and leaderboards.</summary>
public partial class UIWindowLobbyHud : UIWindow
{
    public UILabel? LabelBay;
    public UIButton? OptionBtn;
    public UIButton? AchievementsBtn;
    public UIButton? LeaderboardBtn;

    public override void Init()
    {
        base.Init();
        if (OptionBtn != null) OptionBtn.OnClick += OnOption;
        if (AchievementsBtn != null) AchievementsBtn.OnClick += OnAchievements;
        if (LeaderboardBtn != null) LeaderboardBtn.OnClick += OnLeaderboard;
    }

    public override void Show()
    {
        base.Show();
        UpdateBay();
    }

    /// <summary>The money as the label shows it: the plain number, then "$".</summary>
    public static string BayText(long bay) => bay.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>Writes the money label.</summary>
    public void UpdateBay()
    {
        if (LabelBay == null) return;
        var record = USER.Record;
        LabelBay.Text = Util.GetBayString(record.Bay, record.LanguageType, StaticColor.AddBay);
        // then replaced by the whole amount, so a grouped text never hides what the player really holds
        LabelBay.Text = BayText(record.Bay);
    }

    public void OnOption()
    {
        IronManager.Instance.showChaping();
        var manager = UIWindowManager.INSTANCE;
        if (manager != null) manager.ShowWindow<UIWindowLobbyOption>();
    }
}
