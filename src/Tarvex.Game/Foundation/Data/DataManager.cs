using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>The persistent registry of the design tables, rebuilt at every main scene start.</summary>
public sealed class DataManager : DontDestroy<DataManager>
{
    /// <summary>One registration slot: the table's name and how to build it; no factory yet means its table code is still to come.</summary>
    public readonly record struct TableSlot(string Name, Func<object>? Build);

    /// <summary>
    /// The 28 tables in registration order.
    /// </summary>
    public static readonly IReadOnlyList<TableSlot> TableOrder =
    [
        new("TextData", () => new TextDataTable()),
        new("MapInfo", () => new MapInfoTable()),
        new("BGImageInfo", () => new BGImageInfoTable()),
        new("CharInfo", () => new CharInfoTable()),
        new("CharGradeInfo", () => new CharGradeInfoTable()),
        new("BeoModeCharInfo", () => new BeoModeCharInfoTable()),
        new("DroneInfo", () => new DroneInfoTable()),
        new("WeaponItemInfo", () => new WeaponItemInfoTable()),
        new("AnimMainData", () => new AnimMainDataTable()),
        new("AnimData", () => new AnimDataTable()),
        new("MaterialData", () => new MaterialDataTable()),
        new("RewardHeroData", () => new RewardHeroDataTable()),
        new("StageInfo", () => new StageInfoTable()),
        new("HuntBossData", () => new HuntBossDataTable()),
        new("StageEventData", () => new StageEventDataTable()),
        new("StageEnemyChangeData", () => new StageEnemyChangeDataTable()),
        new("BossPatternData", () => new BossPatternDataTable()),
        new("LevelInfo", () => new LevelInfoTable()),
        new("UpgradeInfo", () => new UpgradeInfoTable()),
        new("LevelRateInfo", () => new LevelRateInfoTable()),
        new("MsgInfo", () => new MsgInfoTable()),
        new("ShopData", () => new ShopDataTable()),
        new("MedalInfo", () => new MedalInfoTable()),
        new("ScenarioData", () => new ScenarioDataTable()),
        new("ScenarioScriptData", () => new ScenarioScriptDataTable()),
        new("ScenarioEventData", () => new ScenarioEventDataTable()),
        new("ScenarioImageData", () => new ScenarioImageDataTable()),
        new("AchievementsInfo", () => new AchievementsInfoTable()),
    ];

    public const string TemplatePath = "Prefab/DataManager";

    public Dictionary<Type, object>? datas;

    /// <summary>Makes the manager from "Prefab/DataManager" when none exists, then (re)builds the tables.</summary>
    public static void Create()
    {
        var instance = FindOrCreate(TemplatePath, "DataManager", true);
        if (instance == null) return;
        instance.Init();
    }

    /// <summary>Drops the old tables and builds all of them again in their fixed order.</summary>
    public void Init()
    {
        datas = new Dictionary<Type, object>();
        foreach (var slot in TableOrder)
        {
            if (slot.Build is null) continue;
            object table;
            try
            {
                table = slot.Build();
            }
            catch (Exception e)
            {
                // Tables catch their own load failures; this only guards a faulty table class.
                Debug.LogError($"{slot.Name} table could not be built: {e.Message}");
                continue;
            }
            datas[table.GetType()] = table;
        }
    }

    /// <summary>The registered table of type <typeparamref name="T"/>, or null.</summary>
    public T? FindTable<T>() where T : class
    {
        if (datas is null) return null;
        return datas.TryGetValue(typeof(T), out var t) ? t as T : null;
    }

    /// <summary>The table of the live manager, or null when there is no manager or no such table.</summary>
    internal static T? Table<T>() where T : class
    {
        var dm = INSTANCE;
        return dm == null ? null : dm.FindTable<T>();
    }
}
