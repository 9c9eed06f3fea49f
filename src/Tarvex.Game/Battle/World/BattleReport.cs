using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvex;

/// <summary>
/// What an automated run says about its battle at exit: where it played, how it ended, what the hero
/// earned and what is left alive. The host takes it with <see cref="Capture"/> and writes
/// <see cref="ToJson"/>; the desktop window adds its frame times.
/// </summary>
public sealed record BattleReport
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string None = "none";

    [JsonPropertyName("scene")] public string Scene { get; init; } = "";
    [JsonPropertyName("mode")] public string Mode { get; init; } = "";
    [JsonPropertyName("stage")] public long? Stage { get; init; }
    [JsonPropertyName("result")] public string Result { get; init; } = None;
    [JsonPropertyName("frames")] public long Frames { get; init; }
    [JsonPropertyName("game_seconds")] public double GameSeconds { get; init; }
    [JsonPropertyName("kills")] public long Kills { get; init; }
    [JsonPropertyName("money_start")] public long MoneyStart { get; init; }
    [JsonPropertyName("money_end")] public long MoneyEnd { get; init; }
    [JsonPropertyName("hero_hp")] public int? HeroHP { get; init; }
    [JsonPropertyName("boss_hp")] public int? BossHP { get; init; }
    [JsonPropertyName("live_objects")] public int LiveObjects { get; init; }
    [JsonPropertyName("unhandled_exceptions")] public int UnhandledExceptions { get; init; }
    [JsonPropertyName("cards_played")] public KindCounts CardsPlayed { get; init; } = new();
    [JsonPropertyName("units_spawned")] public KindCounts UnitsSpawned { get; init; } = new();
    [JsonPropertyName("scenarios_played")] public OrderedTexts ScenariosPlayed { get; init; } = new();
    [JsonPropertyName("tutorial_done")] public bool TutorialDone { get; init; }
    /// <summary>The scenes the run opened, by name, in order.</summary>
    [JsonPropertyName("scenes_visited")] public OrderedTexts ScenesVisited { get; init; } = new();
    /// <summary>The record's count of cleared operations of the main campaign.</summary>
    [JsonPropertyName("clear_stage_index")] public int ClearStageIndex { get; init; }
    /// <summary>The record's money at the end.</summary>
    [JsonPropertyName("money")] public long Money { get; init; }

    [JsonPropertyName("frame_ms_mean"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? FrameMsMean { get; init; }

    [JsonPropertyName("frame_ms_worst"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? FrameMsWorst { get; init; }

    private sealed class Start
    {
        public long Frame;
        public double GameTime;
        public long Money;
        public long Kills;
        public bool Taken;
    }

    private static readonly RuntimeLocal<Start?> s_start = new();


    /// <summary>
    /// Marks the start of the run's report: frames, game time, money and kills count from here. Taken
    /// now when the player record is loaded, else when the first scene that loads it opens.
    /// </summary>
    public static void Begin(EngineRuntime rt)
    {
        using var _ = rt.MakeCurrent();
        var start = new Start();
        s_start.Value = start;
        if (TakeStart(start)) return;
        Action<Scene>? hook = null;
        hook = _ =>
        {
            if (TakeStart(start)) rt.Scenes.SceneLoaded -= hook;
        };
        rt.Scenes.SceneLoaded += hook;
    }

    private static bool TakeStart(Start start)
    {
        if (start.Taken) return true;
        var data = USER.FindData();
        start.Frame = Time.FrameCount;
        start.GameTime = Time.TimeAsDouble;
        if (data is null) return false;
        start.Money = data.Bay;
        start.Kills = data.TotalKillCount;
        start.Taken = true;
        return true;
    }

    /// <summary>The report of the battle as it stands now.</summary>
    public static BattleReport Capture()
    {
        var rt = EngineRuntime.Current;
        var start = s_start.Value ?? new Start();
        var data = USER.FindData();
        var playData = PlayData.INSTANCE;
        var stage = playData == null ? null : playData.CurStageInfo;
        var hero = ObjectManager.MainIfPresent;
        var boss = PresentBoss();
        return new BattleReport
        {
            Scene = SceneManager.GetActiveScene().Name,
            Mode = USER.Record.SelectedMode.ToString(),
            Stage = stage is null ? null : stage.Index,
            Result = CurrentResult(),
            Frames = Time.FrameCount - start.Frame,
            GameSeconds = Math.Round(Time.TimeAsDouble - start.GameTime, 3),
            Kills = data is null ? 0 : data.TotalKillCount - start.Kills,
            MoneyStart = start.Money,
            MoneyEnd = data is null ? start.Money : data.Bay,
            HeroHP = hero == null ? null : hero.HP,
            BossHP = boss == null ? null : boss.HP,
            LiveObjects = rt.Objects.Count,
            UnhandledExceptions = rt.Log.ExceptionCount,
            CardsPlayed = new KindCounts(BattleTally.CardsPlayed),
            UnitsSpawned = new KindCounts(BattleTally.UnitsSpawned),
            ScenariosPlayed = new OrderedTexts(ScenarioTally.Played),
            TutorialDone = USER.Record.TuturialDone,
            ScenesVisited = new OrderedTexts(SceneTally.Visited),
            ClearStageIndex = USER.Record.ClearStageIndex,
            Money = USER.Record.Bay,
        };
    }

    /// <summary>How the battle ended as its result window shows it: "win", "lose", or "none" while no result shows.</summary>
    public static string CurrentResult()
    {
        var result = EngineObject.FindObjectOfType<UIWindowGameResult>();
        if (result == null || !result.IsShow()) return None;
        return result.CurResultType == eGameResultType.Win ? Win : Lose;
    }

    // the registry's boss if one was made; asking ObjectManager.BOSS would make one
    private static BossChar? PresentBoss()
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return null;
        for (int i = om.CharList.Count - 1; i >= 0; i--)
        {
            var c = om.CharList[i];
            if (c != null && c is BossChar boss) return boss;
        }
        return null;
    }

    public string ToJson() => JsonSerializer.Serialize(this, BattleReportJson.Default.BattleReport);
}

// Written by the source generator: the desktop program is compiled ahead of time, without reflection over it.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(BattleReport))]
internal sealed partial class BattleReportJson : JsonSerializerContext;
