using System.Collections;

namespace Tarvex;

/// <summary>
/// Makes and places every unit that enters a battle after its start: enemies on a timer from the
/// right with a weighted pick and per-enemy cool-downs, hired and called allies from the left, the
/// bosses of the hunt and the actors of scripted scenes.
/// </summary>
public partial class SpawnSystem : Singleton<SpawnSystem>
{
    public const string TemplatePath = "Prefab/SpawnSystem";

    /// <summary>The heavy units that come in the hunt once the player fields more than <see cref="HuntHeavyAllyCount"/> of its own.</summary>
    public static readonly string[] HuntHeavyUnits = ["ka50", "mi24", "t80"];
    public const int HuntHeavyAllyCount = 3;

    // the count-down before an enemy fighter opens this long before it comes
    private const float FighterAlarmLead = 3f;
    private const float BalloonTime = 2f;

    /// <summary>One stage enemy's cool-down: it may be picked again from <see cref="EndTime"/> (game time) on.</summary>
    public sealed class EnemySpawnData
    {
        public int CharIndex;
        public float CoolTime;
        public float EndTime;
    }

    public Transform? SpawnRightTrans;
    public Transform? SpawnLeftTrans;
    public bool bStart;
    public float SpawnRemainTime;
    public float SpawnTimeMin = 5f;
    public float SpawnTimeMax = 7f;
    public int NextEnemyIndex;
    [NonSerializedCopy] public List<EnemySpawnData> EnemySpawnDataList = new();

    [NonSerializedCopy] private Coroutine? _timer;

    /// <summary>Raised when the enemy fighter comes, with the hero, its shout and how long it shows; the hero's balloon shows it.</summary>
    public event Action<Char, string, float>? FighterAlarmed;

    /// <summary>The spawner of the scene, made bare when the scene has none and no template is registered.</summary>
    public static SpawnSystem? Create() => FindOrCreate(TemplatePath, nameof(SpawnSystem), true);

    protected override void Awake() => ResetBattleStatics();

    /// <summary>
    /// What outlives a scene starts over with each battle: the drawing-order bands and the shadows
    /// listed by an earlier scene.
    /// </summary>
    public static void ResetBattleStatics()
    {
        s_sortingOrders.Reset();
        Shadow.ResetList();
    }

    protected override void OnEnable() => _timer = StartCoroutine(_SpawnTimer());

    protected override void OnDisable()
    {
        if (_timer is { } t) StopCoroutine(t);
        _timer = null;
    }

    /// <summary>Starts the enemy timer: the first enemy comes on the next frame, then one every stage pause.</summary>
    public void Init()
    {
        Callouts.Install(WithCallouts(Callouts.Battle));
        SpawnRemainTime = 0f;
        bStart = true;
        var stage = CurStage;
        if (stage is not null)
        {
            SpawnTimeMin = stage.SpawnTimeMin;
            SpawnTimeMax = stage.SpawnTimeMax;
        }
        InitEnemySpawnData();
        PrewarmStageModels();
    }

    // The stage's enemy models are built now, at the battle's load, not in the frame their first one comes.
    private void PrewarmStageModels()
    {
        var resources = EngineRuntime.Current.Resources;
        foreach (var d in EnemySpawnDataList)
        {
            var row = CHARINFO.GetInfo(d.CharIndex, false);
            if (row is not null) resources.LoadTemplate(CharNode.ModelRoot + row.PrefabName + CharNode.ModelSuffix);
        }
    }

    /// <summary>The battle call-outs with the spawner's answers to the enemy pick laid over them.</summary>
    public static BattleCallouts WithCallouts(BattleCallouts group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group with
        {
            GetAbleEnemyIndexList = static (keys, rates) =>
            {
                var s = INSTANCE;
                return s != null && s.GetAbleEnemyIndexList(keys, rates);
            },
            SetEnemySpawnCoolTime = static key =>
            {
                var s = INSTANCE;
                if (s != null) s.SetEnemySpawnCoolTime(key);
            },
        };
    }

    private static StageInfo? CurStage
    {
        get
        {
            var pd = PlayData.INSTANCE;
            return pd == null ? null : pd.CurStageInfo;
        }
    }

    // ---- the enemy timer ----

    private IEnumerator _SpawnTimer()
    {
        while (true)
        {
            yield return null;
            if (!bStart) continue;
            SpawnRemainTime -= Time.DeltaTime;
            if (SpawnRemainTime > 0f) continue;
            DoEnemySpawn(NextEnemyIndex);
            NextEnemyIndex = PickNextEnemy();
            SpawnRemainTime = Rng.Range(SpawnTimeMin, SpawnTimeMax);
            if (CHARINFO.IsCharType(NextEnemyIndex, eCharType.FIGHTER)) StartCoroutine(_AlarmEnemyFighter());
        }
    }

    private static int PickNextEnemy()
    {
        if (USER.Record.SelectedMode == eModeType.Hunt)
        {
            var om = ObjectManager.INSTANCE;
            if (om != null && om.GetCountWithoutMain() > HuntHeavyAllyCount)
                return CHARINFO.GetIndex(HuntHeavyUnits[Rng.Range(0, HuntHeavyUnits.Length)]);
        }
        return CHARINFO.GetRandomEnemyIndex();
    }

    /// <summary>Warns of an enemy fighter: a count-down over its last seconds, then the hero's shout as it comes.</summary>
    private IEnumerator _AlarmEnemyFighter()
    {
        if (SpawnRemainTime > FighterAlarmLead) yield return new WaitForSeconds(SpawnRemainTime - FighterAlarmLead);
        float left = SpawnRemainTime;
        var dm = DialogManager.Create();
        if (dm != null) dm.ShowEnemySpawnInfoDialog(left);
        yield return new WaitForSeconds(left);
        var hero = ObjectManager.MAIN;
        if (hero != null) FighterAlarmed?.Invoke(hero, MSGINFO.GetMsg(eMsgType.EnemyBomb), BalloonTime);
    }

    // ---- cool-downs ----

    /// <summary>Every stage enemy starts cooling down now; then the first enemy is picked.</summary>
    public void InitEnemySpawnData()
    {
        EnemySpawnDataList.Clear();
        var stage = CurStage;
        if (stage is not null)
        {
            int n = StageEnemyCount(stage);
            if (n != stage.EnemyIndexArray.Count || n != stage.EnemyRateArray.Count || n != stage.EnemyCoolTimeArray.Count)
                Debug.LogWarning($"Stage {stage.Index}: enemy, weight and cool-down lists differ in length; {n} enemies are used.");
            float now = Time.GameTime;
            for (int i = 0; i < n; i++)
            {
                float cool = stage.EnemyCoolTimeArray[i];
                EnemySpawnDataList.Add(new EnemySpawnData { CharIndex = stage.EnemyIndexArray[i], CoolTime = cool, EndTime = now + cool });
            }
        }
        NextEnemyIndex = CHARINFO.GetRandomEnemyIndex();
    }

    // A stage enemy is a key with its weight and cool-down: lists of unequal length are read as far
    // as all three go.
    private static int StageEnemyCount(StageInfo stage)
        => Math.Min(stage.EnemyIndexArray.Count, Math.Min(stage.EnemyRateArray.Count, stage.EnemyCoolTimeArray.Count));

    /// <summary>Fills the keys and weights of the stage enemies free to spawn, in stage order; false when none is.</summary>
    public bool GetAbleEnemyIndexList(List<int> indexList, List<int> rateList)
    {
        ArgumentNullException.ThrowIfNull(indexList);
        ArgumentNullException.ThrowIfNull(rateList);
        var stage = CurStage;
        if (stage is null) return false;
        int n = StageEnemyCount(stage);
        for (int i = 0; i < n; i++)
        {
            int key = stage.EnemyIndexArray[i];
            if (!IsAbleEnemySpawn(key)) continue;
            indexList.Add(key);
            rateList.Add(stage.EnemyRateArray[i]);
        }
        return indexList.Count > 0;
    }

    /// <summary>One answer per stage enemy: whether it is free to spawn now.</summary>
    public List<bool> GetAbleEnemyIndex()
    {
        var list = new List<bool>();
        var stage = CurStage;
        if (stage is null) return list;
        int n = StageEnemyCount(stage);
        for (int i = 0; i < n; i++) list.Add(IsAbleEnemySpawn(stage.EnemyIndexArray[i]));
        return list;
    }

    public bool IsAbleEnemySpawn(int charIndex)
    {
        var d = EnemySpawnDataList.Find(e => e.CharIndex == charIndex);
        return d is null || Time.GameTime >= d.EndTime;
    }

    public void SetEnemySpawnCoolTime(int charIndex)
    {
        var d = EnemySpawnDataList.Find(e => e.CharIndex == charIndex);
        if (d is not null) d.EndTime = Time.GameTime + d.CoolTime;
    }
}
