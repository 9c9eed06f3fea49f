namespace Tarvex;

/// <summary>
/// The stage's mid-battle events: the campaign boss's go-boss charge at half health, and the hunt's boss
/// cycle (a gauge fed by kills brings a hunt boss; its death books the reward, the rank and the rate).
/// </summary>
public sealed partial class StageManager : Singleton<StageManager>
{
    public const string TemplatePath = "Prefab/StageManager";
    public const int MaxSpawnBossGage = 100;
    public const float BalloonTime = 2f;

    // where the banners stand and how they look
    private static readonly Vector3 BannerPos = new(0f, 100f, 0f);
    private const int BannerSize = 50;
    private const float BannerTime = 3f;

    private int mSpawnBossGage;
    private long mTotalRankValue;
    public long TotalHuntReward;
    public long CurHuntReward;
    public int HuntRate = 1;

    /// <summary>Set once the go-boss moment has come (for tests).</summary>
    public bool GoBossDone => GoBossCount > 0;

    internal int GoBossCount;

    /// <summary>The stage flow of the scene, made bare when the scene has none.</summary>
    public static StageManager? Create() => FindOrCreate(TemplatePath, nameof(StageManager), true);

    /// <summary>
    /// The hunt boss gauge. Ignored while a live boss exists or when unchanged; capped at 100; the top
    /// bar's boss bar shows it.
    /// </summary>
    public int SpawnBossGage
    {
        get => mSpawnBossGage;
        set
        {
            if (IsBossAlive() || value == mSpawnBossGage) return;
            mSpawnBossGage = Math.Min(value, MaxSpawnBossGage);
            var hud = Hud;
            if (hud != null) hud.UpdateBossHP();
        }
    }

    /// <summary>The hunt's rank score; the top bar's rank label follows it.</summary>
    public long TotalRankValue
    {
        get => mTotalRankValue;
        set
        {
            if (value == mTotalRankValue) return;
            mTotalRankValue = value;
            var hud = Hud;
            if (hud != null) hud.UpdateRankScoreValue(value);
        }
    }

    private static bool IsBossAlive()
    {
        var boss = ObjectManager.BOSS;
        return boss != null && !boss.Destroyed;
    }

    // the top bar, once the start order has made it; the refreshes are skipped without one
    private static UIWindowGameHud? Hud => BattleWindows.Made<UIWindowGameHud>(eUIWindowType.UIWindowGameHud);

    private static StageInfo? CurStage
    {
        get
        {
            var pd = PlayData.INSTANCE;
            return pd == null ? null : pd.CurStageInfo;
        }
    }

    /// <summary>Starts the stage's watch: the hunt's boss cycle, or outside the tutorial the campaign boss's half-health watch.</summary>
    public void Init()
    {
        if (USER.Record.SelectedMode == eModeType.Hunt)
        {
            TotalRankValue = 0;
            StartCoroutine(_CheckSpawnHuntBoss());
            var hud = Hud;
            if (hud != null) hud.UpdateBossHP();
            return;
        }
        if (TutorialFlags.Enable) return;
        StartCoroutine(_CheckGoBoss(ObjectManager.BOSS));
    }

    /// <summary>The go-boss moment: its scenario and event, the boss's charge, the stage's support troops and the banner.</summary>
    public void OnGoBoss(BossChar boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        GoBossCount++;
        var stage = CurStage;
        SCENARIODATA.PlayScenario(eScenarioType.GoBoss, stage is null ? 0 : stage.Index);
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.PlayEvent(eStageEventType.GoBossHeroUp);
        Charge(boss);
        boss.ShowBalloonMsg(MSGINFO.GetMsg(boss.IsHuman ? eMsgType.GoLastBoss : eMsgType.GoBoss), BalloonTime);
        if (stage is null) return;
        if (stage.SupportUnitArray.Count == stage.SupportUnitCountArray.Count)
        {
            for (int i = 0; i < stage.SupportUnitArray.Count; i++)
                SpawnSupport(CHARINFO.GetSTRIndex(stage.SupportUnitArray[i]), stage.SupportUnitCountArray[i]);
        }
        ShowHeroBalloon(eMsgType.EnemySupporter);
        ShowBanner("text_go_boss", boss.CharData is null ? "" : boss.CharData.Name);
    }

    /// <summary>Saves the hunt's best rank score, raised only.</summary>
    public void Save()
    {
        var record = USER.DATA;
        if (mTotalRankValue > record.HighHuntScore) record.HighHuntScore = mTotalRankValue;
        USER.SAVE();
    }

    private static void Charge(Char boss)
    {
        boss.IsGoBoss = true;
        boss.MoveSpeed = GlobalType.GoBossSpeed;
    }

    // the substitution is drawn once per list entry, then that many enemies of it come
    private static void SpawnSupport(string id, int count)
    {
        var spawner = SpawnSystem.INSTANCE;
        if (spawner == null || string.IsNullOrEmpty(id)) return;
        int index = CHARINFO.GetIndex(STAGEENEMYCHANGEDATA.GetEnemyIndex(id));
        for (int n = 0; n < count; n++) spawner.DoSpawn(index, eCharGradeType.Normal, false, false, null);
    }

    private static void ShowHeroBalloon(eMsgType type)
    {
        var hero = ObjectManager.MAIN;
        if (hero != null) hero.ShowBalloonMsg(MSGINFO.GetMsg(type), BalloonTime);
    }

    private static void ShowBanner(string formatKey, string nameKey)
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        string text = STRING.Format(STRING.GET(formatKey, "{0}"), STRING.GET(nameKey, "{0}"));
        effects.AddUIBGTextStampEffect(BannerPos, text, StaticColor.GoBoss, StaticColor.GoBossBG, BannerSize, BannerTime, eEffectState.SCALE, null);
    }
}
