using System.Collections;
using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The battle's result: a Win or Lose banner, then the clear story or the money details and the way on.</summary>
public class UIWindowGameResult : UIWindow
{
    public const string RewardTitleText = "Government support";
    public const string RewardUnit = "gulf";
    public const long AdsReward = 500_000_000L;
    public const float FadeTime = 0.5f;

    public UIWidget? Win;
    public UIWidget? Lose;
    public UILabel? TouchLabel;
    public UIWidget? WidgetResult;
    public GameObject? ResultWin;
    public GameObject? ResultFail;
    public UILabel? Title;
    public UILabel? Hire;
    public UILabel? Insuarance;
    public UILabel? RewardTitle;
    public UILabel? Reward;
    public UILabel? Calc;
    public UIWidget? Ads;
    public UIWidget? AdsLock;
    public eGameResultType CurResultType = eGameResultType.Lose;
    public bool IsFirstClear;
    public bool EnableClick;

    public override void Init()
    {
        base.Init();
        HudSteps.Bind(this, BattleWindowNodes.TouchBox, OnClick);
        HudSteps.Bind(this, BattleWindowNodes.Ads, OnWinShiPing);
        HudSteps.Bind(this, BattleWindowNodes.ResultRestart, OnRestart);
        HudSteps.Bind(this, BattleWindowNodes.Lobby, OnLobby);
    }

    public static string BuildTitle(bool english) => UIWindowGamePause.BuildTitle(english);

    private static StageInfo? Stage
    {
        get
        {
            var pd = PlayData.INSTANCE;
            return pd == null ? null : pd.CurStageInfo;
        }
    }

    public void ShowWindow(eGameResultType type, bool isFirstClear)
    {
        CurResultType = type;
        IsFirstClear = isFirstClear;
        EnableClick = false;
        long reward;
        bool win = type == eGameResultType.Win;
        if (win)
        {
            SoundManager.PlaySound(eSoundType.MissionWin);
            reward = STAGEINFO.GetRewardBay(Stage);
        }
        else
        {
            SoundManager.PlaySound(eSoundType.MissionLose);
            var stage = StageManager.INSTANCE;
            reward = USER.Record.SelectedMode == eModeType.Hunt && stage != null ? stage.TotalHuntReward : 0L;
        }
        HudSteps.Show(win ? Lose : Win, false);
        if (ResultWin != null) ResultWin.SetActive(win);
        if (ResultFail != null) ResultFail.SetActive(!win);
        if (Title != null) Title.Text = BuildTitle(true);
        var pd = PlayData.INSTANCE;
        if (Hire != null) Hire.Text = (pd == null ? 0m : pd.TotalHireBay).ToString(CultureInfo.InvariantCulture);
        if (Insuarance != null) Insuarance.Text = (pd == null ? 0m : pd.TotalInsuaranceBay).ToString(CultureInfo.InvariantCulture);
        if (RewardTitle != null) RewardTitle.Text = RewardTitleText;
        if (Reward != null) Reward.Text = reward.ToString(CultureInfo.InvariantCulture) + RewardUnit;
        if (Calc != null && pd != null) Calc.Text = pd.GetResultBayString(reward);
        HudSteps.Show(TouchLabel, true);
        HudSteps.Show(WidgetResult, false);
        Show();
        StartCoroutine(_BannerIn(win ? Win : Lose));
    }

    private IEnumerator _BannerIn(UIWidget? banner)
    {
        if (banner != null)
        {
            banner.GameObject.SetActive(true);
            yield return HudSteps.Alpha(banner, 0f, 1f, FadeTime);
        }
        SetEnableClick();
    }

    public void SetEnableClick() => EnableClick = true;

    public void ActiveResult()
    {
        if (WidgetResult == null) return;
        WidgetResult.GameObject.SetActive(true);
        StartCoroutine(HudSteps.Alpha(WidgetResult, 0f, 1f, FadeTime));
    }

    public void OnClick()
    {
        if (!EnableClick) return;
        EnableClick = false;
        var banner = CurResultType == eGameResultType.Win ? Win : Lose;
        if (banner != null) StartCoroutine(HudSteps.Alpha(banner, 1f, 0f, FadeTime));
        HudSteps.Show(TouchLabel, false);
        var stage = Stage;
        // the clear story's close shows the details itself
        if (CurResultType == eGameResultType.Win && stage is not null && SCENARIODATA.PlayScenario(eScenarioType.ClearGame, stage.Index)) return;
        if (USER.Record.BuyedRemoveAds || Rng.Range(0, 100) >= 50 || !BannerAdManager.ShowInterstitialAd())
        {
            ActiveResult();
            return;
        }
        StartCoroutine(_WaitAd());
    }

    private IEnumerator _WaitAd()
    {
        while (BannerAdManager.IsShowInterstitialAd) yield return null;
        ActiveResult();
    }

    public void OnWinShiPing() => IronManager.Instance.showVideo(OnAds);

    public void OnAds() => USER.AddBay(AdsReward, true, false);

    public void OnRestart()
    {
        USER.SAVE();
        var main = GameMain.INSTANCE;
        if (main != null) main.Restart();
    }

    public void OnLobby()
    {
        AdsSet.ShowPaced();
        USER.SAVE();
        var main = GameMain.INSTANCE;
        if (main != null) main.GoLobby();
    }
}
