using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

/// <summary>A boss that records when it fires.</summary>
public sealed class BossShotProbe : BossChar
{
    public List<double> ShotTimes { get; } = new();

    public override Bullet? Shoot(Char? targetChar, int damage, float length)
    {
        ShotTimes.Add(Time.TimeAsDouble);
        return base.Shoot(targetChar, damage, length);
    }
}

/// <summary>
/// The spawner's field with what a boss talks to: effects, the battle's main and the stage flow, in the
/// mode asked for. There is no map (one screen to scroll), so the spawn span runs from −6.4 to 19.2 and the
/// charge limit stands half way, at 6.4.
/// </summary>
public sealed class BossField : IDisposable
{
    private readonly SpawnField _f;

    public BossField(eModeType mode = eModeType.Delta, int seed = 7)
    {
        _f = new SpawnField(seed);
        USER.Record.SelectedMode = mode;
        // the battle's set-up: the right spawn point at the end of the map
        Registry.Init();
        EffectPoolRoot.Create();
        Effects = EffectManager.Create()!;
        Effects.Init();
        Main = new GameObject(nameof(GameMain)).AddComponent<GameMain>();
        Stage = new GameObject(nameof(StageManager)).AddComponent<StageManager>();
    }

    public HeadlessHost Host => _f.Host;

    public ObjectManager Registry => _f.Registry;

    public EffectManager Effects { get; }

    public GameMain Main { get; }

    public StageManager Stage { get; }

    /// <summary>The battle's boss, made as the registry makes it, set up from <paramref name="id"/> and put at <paramref name="x"/>.</summary>
    public BossChar Boss(string id, float x)
    {
        var boss = (BossChar)Registry.CreateBossChar();
        return Place(boss, id, x);
    }

    /// <summary>A registered boss that records its shots; not the battle's boss.</summary>
    public BossShotProbe Probe(string id, float x)
    {
        var go = new GameObject("boss probe");
        go.Transform.SetParent(Registry.Transform, false);
        var probe = go.AddComponent<BossShotProbe>();
        probe.Index = ObjectManager.NextIndex();
        Registry.CharList.Add(probe);
        return Place(probe, id, x);
    }

    private static T Place<T>(T boss, string id, float x) where T : BossChar
    {
        boss.SetByData(CharField.Row(id), eCharGradeType.Normal, false, false, true, false, null);
        // the row's own offset is tested apart; here the boss stands where the test puts it
        boss.MyTransform.Position = new Vector3(x, ObjectManager.GroundYPos, 0f);
        return boss;
    }

    /// <summary>An ally that stands still, lives long and fires at nothing (10 px of reach).</summary>
    public Char Dummy(string id, float x)
    {
        var row = CharField.Row(id).Clone();
        row.Speed = 0;
        row.AI_HP = 1_000_000;
        row.AI_Range = 10;
        var c = Registry.CreateChar(row.CharType);
        c.MyTransform.Position = new Vector3(x, ObjectManager.GroundYPos, 0f);
        c.SetByData(row, eCharGradeType.Normal, true, false, false, false, null);
        return c;
    }

    /// <summary>A pattern row that lets the boss stand and fire, with one volley of <paramref name="count"/> shots and its pause.</summary>
    public static BossPatternData Volley(int count, float delay, float rate) => new()
    {
        BossStrIndex = "boss_01",
        DieAniAble = true,
        FuryModeAble = true,
        MoveAble = false,
        AtkAble = true,
        IsShotPattern = true,
        ShotRateSec = rate,
        ShotCountArray = [count],
        ShotDelayArray = [delay],
        GoBossShotCountArray = [count],
        GoBossShotDelayArray = [delay],
    };

    public void Dispose() => _f.Dispose();
}
