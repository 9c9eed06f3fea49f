using System.Collections;

namespace Tarvex;

/// <summary>
/// The main of the battle scene "Game": runs the fixed start order, gives the opening pan its get-ready
/// and go moments, steps the effects and the back key each frame, and ends and leaves the battle.
/// </summary>
public sealed partial class GameMain : Singleton<GameMain>
{
    /// <summary>16:9 or wider shows the whole design height.</summary>
    public const float WideAspect = 1.7777778f;

    public const float WideCameraSize = 3.6f;

    /// <summary>Game seconds from the go stamp to the insurance roll.</summary>
    public const float InsuranceRollDelay = 3.3f;

    public const float StampTime = 3f;
    public const float StampAlpha = 0.9f;
    public const float CallVolume = 0.5f;

    private static readonly Vector3 StampPos = new(0f, 100f, 0f);

    /// <summary>The windows the start order shows, in order; their set-up makes the hero and the boss.</summary>
    public static readonly eUIWindowType[] StartWindows =
    [
        eUIWindowType.UIWindowGameHud,
        eUIWindowType.UIWindowGameBottom,
        eUIWindowType.UIWindowGameSkill,
        eUIWindowType.UIWindowGameSpawn,
    ];

    // what the start order and the ends did, for tests
    internal readonly List<eUIWindowType> ShownWindows = new();
    internal int ClearCount;
    internal int OverCount;
    internal eGameResultType? Result;
    internal bool InsuranceRolled;

    /// <summary>The stage being played: the run state's row.</summary>
    public StageInfo? CurStageInfo
    {
        get
        {
            var pd = PlayData.INSTANCE;
            return pd == null ? null : pd.CurStageInfo;
        }
    }

    /// <summary>The start order, all in one frame.</summary>
    public void Init()
    {
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.CurScene = eScene.Game;
        PlayData.IsGameEnd = false;
        // nothing of an earlier battle's pause, end or controls carries over
        BattleTimeScale.Reset();
        UIWindowGameBottom.IsUpdate = false;

        EffectPoolRoot.Create();
        CameraManager.UpdateResolution(true);
        var data = DataManager.INSTANCE;
        if (data != null) data.Init();
        var registry = ObjectManager.INSTANCE;
        if (registry != null) registry.Init();
        if (pd != null) pd.InitGame();
        CameraSetting();
        UIWindowManager.Create();
        ShowStartWindows();

        var effects = EffectManager.Create();
        if (effects != null) effects.Init();
        var flow = StageManager.Create();
        if (flow != null) flow.Init();
        var stage = CurStageInfo;
        var bg = BackGround.INSTANCE;
        if (bg != null && stage is not null) bg.LoadNow(stage.MapType);
        var follow = CameraFollow.INSTANCE;
        if (follow != null) follow.Init();
        SoundManager.Create();
        if (stage is not null) SoundManager.PlayBGM(stage.BGMType, 1f);
        Util.SwitchListener(eScene.Game);
        SCENARIODATA.PlayScenario(eScenarioType.StartGame, stage is null ? 0 : stage.Index);
        if (TutorialFlags.Enable)
        {
            UIWindowGameBottom.IsUpdate = true;
            Callouts.Story.TutorialPlay();
        }
        else SoundManager.PlaySound(eSoundType.MissionStart, CallVolume);
        // no battle starts in fury mode
        if (USER.IsFuryMode) USER.FuryGage = 0;
    }

    private void ShowStartWindows()
    {
        ShownWindows.Clear();
        foreach (var type in StartWindows)
        {
            var w = BattleWindows.Get<UIWindow>(type);
            if (w == null) continue;
            w.Show();
            ShownWindows.Add(type);
        }
        // the bars' set-up asks for both; asked here as well so a battle whose bars ask for neither still has them
        _ = ObjectManager.MAIN;
        _ = ObjectManager.BOSS;
    }

    /// <summary>The world camera's size for the screen: the design height when 16:9 or wider, else exactly 1280 design pixels across.</summary>
    public static float CameraSize(float width, float height)
    {
        if (width / height >= WideAspect) return WideCameraSize;
        return CameraManager.DefaultScreenWidth / width * height * 0.5f * 0.01f;
    }

    public void CameraSetting()
    {
        var registry = ObjectManager.INSTANCE;
        var cam = registry == null ? null : registry.MainCamera;
        if (cam == null) return;
        Util.SetCameraOrthographicSize(cam, CameraSize(Screen.Width, Screen.Height), true);
    }

    /// <summary>The opening pan has reached the boss: the get-ready call and stamp.</summary>
    public void ReadyMission()
    {
        SoundManager.PlaySound(eSoundType.GetReady, CallVolume);
        var effects = EffectManager.INSTANCE;
        if (effects != null) effects.AddUIStampSpriteEffect(eUISpriteEffectType.get_ready, StampPos, StampTime, StampAlpha, eEffectState.SCALE);
    }

    /// <summary>The opening pan is back at the hero: play starts.</summary>
    public void StartMission() => StartCoroutine(_StartMissionText());

    private IEnumerator _StartMissionText()
    {
        UIWindowGameBottom.IsUpdate = true;
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.Init();
        yield return WaitForEndOfFrame.Instance;

        SoundManager.PlaySound(eSoundType.GoGoGo, CallVolume);
        var effects = EffectManager.INSTANCE;
        if (effects != null) effects.AddUIStampSpriteEffect(eUISpriteEffectType.gogogo, StampPos, StampTime, StampAlpha, eEffectState.SCALE);
        yield return new WaitForSeconds(InsuranceRollDelay);

        var stage = CurStageInfo;
        if (stage is null) yield break;
        InsuranceRolled = true;
        int r = Rng.Range(0, 100);
        if (!InsuranceEventHits(stage.InsuaranceEventRate, USER.ClearStageIndex >= stage.Index, r)) yield break;
        SCENARIODATA.PlayScenario(eScenarioType.InsuaranceEvent, 0);
        // set whether or not a scenario was found
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.IsInsuaranceEvent = true;
    }

    /// <summary>Whether the insurance event starts for roll <paramref name="r"/> (0..99): a cleared stage's chance is a third.</summary>
    public static bool InsuranceEventHits(int rate, bool cleared, int r) => rate / (float)(cleared ? 3 : 1) > r;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var effects = EffectManager.INSTANCE;
        if (effects != null) effects.UpdateMgr(dt);
        var manager = UIWindowManager.INSTANCE;
        if (manager != null) manager.UpdateMgr(dt);
        if (Input.GetButtonUp(InputState.Back)) OnBackKey();
    }

    // not during a dialogue scenario, after the end or in the tutorial; an open pause closes
    private static void OnBackKey()
    {
        if (StoryFlags.ScenarioPlaying || PlayData.IsGameEnd || TutorialFlags.Enable) return;
        var pause = BattleWindows.Get<UIWindowGamePause>(eUIWindowType.UIWindowGamePause);
        if (pause == null) return;
        if (pause.IsShow())
        {
            pause.Close();
            return;
        }
        var hud = BattleWindows.Get<UIWindowGameHud>(eUIWindowType.UIWindowGameHud);
        if (hud != null) hud.OnPause();
    }
}
