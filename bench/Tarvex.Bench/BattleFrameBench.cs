using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Bench;

/// <summary>
/// One headless frame of the field scene with allies and enemies fighting: their behaviour, targeting,
/// shooting, bullets and effects, at several head counts. Fallen characters are replaced between
/// iterations, so every measured frame has about the asked number on the field.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleFrameBench
{
    private const int FramesPerIteration = 30;
    private static readonly string[] Allies = ["cat_01", "cat_02", "dpv", "m1126"];
    private static readonly string[] Enemies = ["goat_01", "goat_02", "toyota", "bmp3"];

    private HeadlessHost _host = null!;
    private int _made;

    [Params(50, 100, 200, 400)]
    public int Characters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 11);
        GameSetup.Register(_host.Runtime);
        BattleLaunch.Stage = 21; // a wide map
        _host.LoadScene(BattleField.Name);
        SoundManager.Create(); // the start scene makes it in the game; without it every shot searches for it
        _host.StepUntil(() => BattleFieldMain.INSTANCE!.Started, 30 * 20);
        TopUp();
        _host.Step(60); // into the fight: bullets and effects in flight
    }

    [IterationSetup]
    public void TopUp()
    {
        var registry = ObjectManager.INSTANCE!;
        var spawner = SpawnSystem.INSTANCE!;
        float width = MAPINFO.GetMapMaxX() * 0.01f;
        while (registry.CharList.Count < Characters)
        {
            bool ally = _made % 2 == 0;
            var pool = ally ? Allies : Enemies;
            var row = CHARINFO.GetInfo(pool[_made / 2 % pool.Length])!;
            var c = spawner.DoSpawn(row.Index, eCharGradeType.Normal, ally, false, null);
            if (c != null)
            {
                // spread over the field, allies on the left half and enemies on the right
                float x = (ally ? 0.1f : 0.55f) * width + (_made * 0.37f % 0.35f) * width - 6.4f;
                c.MyTransform.Position = new Vector3(x, c.MyTransform.Position.Y, c.MyTransform.Position.Z);
            }
            _made++;
        }
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
