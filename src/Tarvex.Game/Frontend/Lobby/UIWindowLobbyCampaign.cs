using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The operations window: the stage list of the two campaigns and the battle hand-over.</summary>
public partial class UIWindowLobbyCampaign : UIWindowScrollView
{
    /// <summary>Strength of the spring that settles the list on a whole row.</summary>
    public const float SnapStrength = 30f;

    /// <summary>Rows the list shows from its start before an opening scrolls to the selection.</summary>
    public const int RowsAtStart = 5;

    public const float MusicVolume = 0.5f;

    /// <summary>Seconds the music fades out over when a battle starts.</summary>
    public const float MusicFadeSeconds = 2f;

    public UILabel? SelectedName;
    [SerializeField] private int mSelectedIndex;
    public eModeType CurMode = eModeType.Delta;
    public bool CurDeltaEasy;
    public float DragTargetPosX;
    public bool GameStart;

    public UIButton? StartBtn;
    public UIButton? CloseBtn;

    [NonSerializedCopy] private Coroutine? mShow;
    [NonSerializedCopy] private bool mOpened;

    /// <summary>The opening has scrolled the list and asked for the briefing.</summary>
    public bool IsOpened => mOpened && IsShow();

    public override void Init()
    {
        base.Init();
        if (StartBtn != null) StartBtn.OnClick += OnStartGame;
        if (CloseBtn != null) CloseBtn.OnClick += OnCompaignClose;
        SetMode(USER.DATA.SelectedMode, USER.IsDeltaEasyMode, true);
    }

    /// <summary>Rebuilds the rows for a mode: every cleared row, the current one and one locked preview.</summary>
    public void SetMode(eModeType modeType, bool isDeltaEasy, bool init)
    {
        if (modeType == CurMode && isDeltaEasy == CurDeltaEasy && !init) return;
        CurMode = modeType;
        CurDeltaEasy = isDeltaEasy;
        int c = USER.ClearStageIndex;
        int t = STAGEINFO.GetTotal();
        int n = Math.Min(c + 2, t);
        // the last stage of the main campaign is never previewed; it shows once it is the current one
        if (modeType == eModeType.Delta && n >= t) n = c + 1 < t ? t - 1 : t;
        Setting(Math.Max(0, n));
        SelectedIndex = USER.SelectedCampaignIndex;
    }

    public override void Show()
    {
        base.Show();
        if (mShow is { } running) StopCoroutine(running);
        mOpened = false;
        mShow = StartCoroutine(_Show());
    }

    private IEnumerator _Show()
    {
        GameStart = false;
        SetMode(USER.DATA.SelectedMode, USER.IsDeltaEasyMode, false);
        var sv = ScrollView;
        if (sv != null) sv.ResetPosition();
        SoundManager.PlayBGM(eBGMType.LobbyBGM_MissionSelect, MusicVolume);
        float r = OpeningDragRatio();
        // by the next frame the grid has laid the rows out (a physics step would never come while
        // the game is paused)
        yield return null;
        if (sv != null) sv.SetDragAmount(r, 0f, false);
        mOpened = true;
        SCENARIODATA.PlayScenario(eScenarioType.BeginGame, USER.ClearStageIndex + 1);
    }

    /// <summary>Where the opening puts the list: at its start for the first rows, else with the row after the selected one just inside the right edge.</summary>
    public float OpeningDragRatio()
    {
        if (mSelectedIndex < RowsAtStart) return 0f;
        float length = ScrollViewLength;
        if (length <= 0f) return 0f;
        float a = Math.Min(length, CellWidth * (mSelectedIndex + 2) - PanelWidth - 3f);
        decimal ratio = (decimal)a / (decimal)length;
        return Math.Clamp((float)ratio, 0f, 1f);
    }

    public int SelectedIndex
    {
        get => mSelectedIndex;
        set
        {
            var old = Row(mSelectedIndex);
            if (old != null) old.SetSelect(false);
            var row = Row(value);
            if (row != null)
            {
                row.SetSelect(true);
                var info = STAGEINFO.GetInfo(value);
                if (info is not null && SelectedName != null) SelectedName.Text = CaptionOf(info);
            }
            mSelectedIndex = value;
        }
    }

    /// <summary>The row at a list position; none outside the list.</summary>
    public CampaignLayoutItem? Row(int index)
    {
        if (index < 0 || index >= LayoutItemList.Count) return null;
        var row = LayoutItemList[index];
        return row == null ? null : row.Cast<CampaignLayoutItem>();
    }

    private float CellWidth
    {
        get
        {
            var grid = Grid;
            return grid == null ? 0f : grid.CellWidth;
        }
    }

    private float PanelWidth
    {
        get
        {
            var sv = ScrollView;
            return sv == null ? 0f : sv.Panel.BaseClipRegion.Z;
        }
    }

    /// <summary>How far the content can scroll.</summary>
    public float ScrollViewLength => Math.Max(0f, CellWidth * LayoutItemList.Count - PanelWidth - 3f);

    // the scroll view's glide covers its momentum divided by its damping before it dies away
    private static float GlideSeconds(UIScrollView sv) => sv.Dampen > 0f ? 1f / sv.Dampen : 0f;

    /// <summary>Picks the whole row a released drag should settle on and glides toward it.</summary>
    public override void OnDragFinished()
    {
        base.OnDragFinished();
        DragTargetPosX = 0f;
        var sv = ScrollView;
        float cell = CellWidth;
        if (sv == null || cell <= 0f) return;
        float x = sv.Transform.LocalPosition.X;
        float m = sv.CurrentMomentum.X;
        if (x >= 0f) return;
        float length = ScrollViewLength;
        float p = x + m * GlideSeconds(sv);
        // a throw beyond the last row is left to the scroll view's own bounds
        if (p <= -length) return;
        int k = 0;
        // a throw back past the start settles on the start
        if (p < 0f)
        {
            float q = MathF.Abs(p / cell);
            k = (int)MathF.Truncate(q);
            float f = q - k;
            if ((f > 0.01f && m < 0f) || (f > 0.99f && m >= 0f)) k++;
        }
        float t = k > 0 ? -cell * k + 3f : 0f;
        if (t < -length) t = -length;
        sv.CurrentMomentum = new Vector3((t - x) * sv.Dampen, 0f, 0f);
        DragTargetPosX = t;
    }

    public override void OnStoppedMoving()
    {
        base.OnStoppedMoving();
        var sv = ScrollView;
        if (sv == null || DragTargetPosX >= 0f) return;
        UISpringPanel.Begin(sv.GameObject, new Vector3(DragTargetPosX, 0f, 0f), SnapStrength);
    }

    /// <summary>Start button: the battle of the selected operation, when it is a playable row of the list.</summary>
    public void OnStartGame()
    {
        // a stored selection that names no row of the list (or a locked one) starts nothing
        if (Row(mSelectedIndex) == null || mSelectedIndex > USER.ClearStageIndex) return;
        var info = STAGEINFO.GetInfo(mSelectedIndex);
        if (info is null) return;
        GoGame(info);
    }

    /// <summary>The battle hand-over: the run state names the stage, the music fades and the loading scene opens the battle.</summary>
    public void GoGame(StageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (GameStart) return;
        HandOver(info);
        GameStart = true;
        Close();
    }

    /// <summary>
    /// The hand-over steps of a battle start, for every road into a battle: the run state names the
    /// stage and its event row, the music fades and the loading scene opens the battle. Hero, backup,
    /// units, mode and upgrades the battle reads from the record.
    /// </summary>
    public static void HandOver(StageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        BannerAdManager.DestroyBannerAd();
        var pd = PlayData.INSTANCE;
        if (pd != null)
        {
            pd.NextScene = eScene.Game;
            pd.CurStageInfo = info;
            pd.CurStageEvent = STAGEEVENTDATA.GetInfo(info.Index);
        }
        SoundManager.StopBGM(MusicFadeSeconds);
        SceneManager.LoadScene(SceneNames.Loading);
    }

    /// <summary>Close button: every third close of this kind (counted with the battle's returns to the lobby) shows an interstitial.</summary>
    public void OnCompaignClose()
    {
        AdsSet.ShowPaced();
        Close();
    }

    protected override void OnClose()
    {
        base.OnClose();
        mOpened = false;
        if (GameStart) return;
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        manager.ShowWindow(eUIWindowType.UIWindowLobbyMain);
        manager.ShowWindow(eUIWindowType.UIWindowLobbyBottom);
    }
}
