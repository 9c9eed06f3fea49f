using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

/// <summary>
/// The bare battle field with a spawner and a world camera: the shipped tables, a stage to run and the
/// battle's call-outs installed the way the battle installs them.
/// </summary>
public sealed class SpawnField : IDisposable
{
    private readonly CharField _f;

    public SpawnField(int seed = 7, int stageIndex = 0)
    {
        _f = new CharField(seed);
        var camGo = new GameObject("ObjCam");
        camGo.Transform.Position = new Vector3(10f, 1f, -10f);
        Camera = camGo.AddComponent<Camera>();
        var cam = Camera;
        Callouts.Install(new BattleCallouts { MainCamera = () => cam });
        Stage = STAGEINFO.GetInfo(stageIndex)!.Clone();
        PlayData.INSTANCE!.CurStageInfo = Stage;
        Spawner = SpawnSystem.Create()!;
    }

    public HeadlessHost Host => _f.Host;

    public ObjectManager Registry => _f.Registry;

    public SpawnSystem Spawner { get; }

    public Camera Camera { get; }

    /// <summary>The running stage: a copy, so a test may rewrite its enemy lists.</summary>
    public StageInfo Stage { get; }

    public static int Key(string id) => CHARINFO.GetIndex(id);

    /// <summary>Gives the stage these enemies (string ids), weights and cool-downs.</summary>
    public void Enemies(string[] ids, int[] rates, int[] coolTimes)
    {
        Stage.EnemyIndexArray = ids.Select(Key).ToList();
        Stage.EnemyRateArray = rates.ToList();
        Stage.EnemyCoolTimeArray = coolTimes.ToList();
    }

    /// <summary>The spawned enemies; the stage boss, made when the first spawn greets it, is not one of them.</summary>
    public List<Char> Enemies() => Registry.CharList.Where(c => c != null && !c.IsAlly && !c.IsBoss).ToList();

    public void Dispose() => _f.Dispose();
}
