/*
 * Keeps the battle's top bar in step with the boss, the money, the hunt and the pause state. Init
 * binds the buttons, decides which widgets this battle shows and sets the first values. After that
 * Update refreshes the fury bar and hides the pause button at the end, while HP, money, hunt rate
 * and rank score change when their own methods are called. OnPause stops the battle and hands
 * OnPauseClose to the pause window, whose closing undoes the pause.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The battle's top bar: boss HP and fury bars (the hunt gauge while no hunt boss lives), money
/// counter, pause button, boss tag and, in the hunt, the rate and the rank score.
/// </summary>
public class UIWindowGameHud : UIWindow
{
    public const string FuryBarAngry = "ui_gauge_bg_angry";
    public const string FuryDeckAngry = "ui_gauge_deck_angry";
    public const string FuryBarWhite = "ui_gauge_bg_white";
    public const string FuryDeckWhite = "ui_gauge_deck_white";
    public const string PauseIconOff = "ui_bt_image_pause1";
    public const string PauseIconOn = "ui_bt_image_pause2";
    public const string HuntRateKey = "text_hunt_rate";

    public GameObject? TestOptionMenu;
    public UIClipProgressBar? BossHP;
    public UIClipProgressBar? BossFury;
    public UISprite? BossFuryDeck;
    public UICountLabel? LabelBay;
    public UIButton? PauseBtn;
    public UISprite? PauseIcon;
    public GameObject? BossTag;
    public UILabel? HuntRate;
    public UIWidget? RankScore;
    public UILabel? RankScoreValue;
    public UIBackupButton? BackupBtn;
    public float curTimeScale = 1f;

    private static bool IsHunt => USER.Record.SelectedMode == eModeType.Hunt;

    public override void Init()
    {
        base.Init();
        HudSteps.Bind(this, BattleWindowNodes.PauseBtn, OnPause);
        if (BackupBtn != null) HudSteps.Bind(this, BattleWindowNodes.Backup, BackupBtn.OnClick);
        if (BossHP != null) BossHP.Init(true, true);
        var boss = ObjectManager.BOSS;
        if (BossFury != null)
        {
            // Visibility is decided here from the boss present during Init; UpdateBossFury later
            // changes the fill and the sprites but does not show or hide the bar.
            bool rage = boss != null && boss.FuryModeAble;
            BossFury.Init(rage, true);
            BossFury.GameObject.SetActive(rage);
        }
        if (BackupBtn != null) BackupBtn.Init(CHARINFO.GetBackupImg(USER.BackupHero), STAGEINFO.GetBackupCount(Stage));
        HudSteps.Show(PauseBtn, !TutorialFlags.Enable);
        // A missing stage counts as one without a boss tag.
        if (BossTag != null) BossTag.SetActive(Stage is { } s && s.BossTag);
        HudSteps.Show(RankScore, IsHunt);
        if (LabelBay != null) LabelBay.Init(USER.Record.Bay, true, "{0}");
        // RankText gives an empty text for 0, so the score label starts blank.
        UpdateRankScoreValue(0);
        UpdateHuntRate(1, false);
        UpdateBossHP();
    }

    private static StageInfo? Stage
    {
        get
        {
            var pd = PlayData.INSTANCE;
            return pd == null ? null : pd.CurStageInfo;
        }
    }

    protected override void Update()
    {
        UpdateBossFury();
        // the end hides the pause for good: nothing is left to pause
        if (PlayData.IsGameEnd && PauseBtn != null && PauseBtn.GameObject.ActiveSelf) PauseBtn.GameObject.SetActive(false);
    }

    private void UpdateBossFury()
    {
        var boss = ObjectManager.BOSS;
        if (boss == null || BossFury == null) return;
        bool angry = boss.IsFuryMode;
        // In fury the bar runs down as FuryTime rises: with a total of 10 and a FuryTime of 4 it
        // stands at (10 - 4) / 10 = 0.6. Otherwise it fills with the gauge, and the cast keeps
        // that division from dropping the fraction.
        BossFury.Value = angry
            ? (GlobalType.BossFuryTime - boss.FuryTime) / GlobalType.BossFuryTime
            : boss.FuryGage / (float)GlobalType.FuryMaxGage;
        if (BossFury.FG != null) BossFury.FG.SpriteName = angry ? FuryBarAngry : FuryBarWhite;
        if (BossFuryDeck != null) BossFuryDeck.SpriteName = angry ? FuryDeckAngry : FuryDeckWhite;
    }

    public void UpdateBossHP()
    {
        if (BossHP == null) return;
        var boss = ObjectManager.BOSS;
        if (boss != null && !boss.Destroyed)
        {
            // The cast keeps the fraction: 250 of 1000 gives 0.25. A MaxHP of 0 or less shows an
            // empty bar instead of being divided by.
            BossHP.Value = boss.MaxHP <= 0 ? 0f : boss.HP / (float)boss.MaxHP;
            return;
        }
        // Outside the hunt the bar keeps its last value once the boss is gone. In the hunt it
        // turns into the boss spawn gauge, where 40 gives 0.4.
        if (!IsHunt) return;
        var stage = StageManager.INSTANCE;
        BossHP.Value = stage == null ? 0f : stage.SpawnBossGage / 100f;
    }

    public void UpdateBay(long addBay, bool isEffect)
    {
        if (LabelBay != null) LabelBay.StartCounting(addBay, isEffect);
    }

    public void UpdateHuntRate(int rate, bool effect)
    {
        if (HuntRate == null) return;
        // The mode is checked on each call, so callers need not know whether this battle is a
        // hunt.
        if (!IsHunt)
        {
            HuntRate.GameObject.SetActive(false);
            return;
        }
        HuntRate.GameObject.SetActive(true);
        HuntRate.Text = STRING.Format(STRING.GET(HuntRateKey, "{0}"), rate);
        if (effect) StartCoroutine(HudSteps.Pulse(HuntRate.Transform, new Vector3(1.05f, 1.05f, 1f), 0.3f));
    }

    /// <summary>"#,###": thousands separators, and nothing at all for 0.</summary>
    public static string RankText(long v) => v.ToString("#,###", System.Globalization.CultureInfo.InvariantCulture);

    public void UpdateRankScoreValue(long v)
    {
        if (RankScoreValue != null) RankScoreValue.Text = RankText(v);
    }

    /// <summary>Pause is offered only while the battle runs: not after its end, nor while a scenario plays.</summary>
    public static bool CanPause => !PlayData.IsGameEnd && !StoryFlags.ScenarioPlaying;

    public void OnPause()
    {
        // A refused press has to leave before the steps below, so that icon, time and controls
        // stay as they were.
        if (!CanPause) return;
        if (!USER.Record.BuyedRemoveAds) IronManager.Instance.showChaping();
        SetPauseIcon(PauseIconOn);
        // Time and controls are stopped before the window opens. OnPauseClose reverses icon,
        // paused flag and controls, so a further step added here needs its counterpart there.
        BattleTimeScale.SetPaused(true);
        UIWindowGameBottom.EnableControl(false);
        var mgr = UIWindowManager.INSTANCE;
        var pause = mgr == null ? null : mgr.FindWindow<UIWindowGamePause>();
        if (pause != null) pause.Show(OnPauseClose);
    }

    public void OnPauseClose()
    {
        SetPauseIcon(PauseIconOff);
        // closing gives back "not paused": the end's slow motion or a scenario's scale stays as it was
        BattleTimeScale.SetPaused(false);
        UIWindowGameBottom.EnableControl(true);
    }

    private void SetPauseIcon(string sprite)
    {
        if (PauseIcon == null) return;
        PauseIcon.SpriteName = sprite;
        // Has to follow the name change so that it works on the new picture.
        PauseIcon.MakePixelPerfect();
    }

    public void GoLobby()
    {
        if (TestOptionMenu != null) TestOptionMenu.SetActive(false);
        var main = GameMain.INSTANCE;
        if (main != null) main.GoLobby();
    }

    public void OnGameClear() { }

    public void OnChangeTimeScale(UILabel label) { }

    public void OnChangeCardType(UILabel label)
    {
        // The card type is handled by the skill window; without that window the call does nothing.
        var belt = BattleWindows.Made<UIWindowGameSkill>(eUIWindowType.UIWindowGameSkill);
        if (belt != null) belt.ChangeCardType(label);
    }

    public void OnSpawnHero(UIButton button) { }
}
