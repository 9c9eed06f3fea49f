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
    // Ground units with a helicopter (and, on the enemy side, drones) among them; fighters come on top.
    private static readonly string[] Allies = ["cat_01", "cat_02", "dpv", "m1126", "cat_01", "cat_02", "dpv", "500md"];
    private static readonly string[] Enemies = ["goat_01", "goat_02", "toyota", "bmp3", "goat_01", "mi24", "drone_mg", "drone_missile"];
    private static readonly string[] GroundAllies = ["cat_01", "cat_02", "dpv", "m1126"];
    private static readonly string[] GroundEnemies = ["goat_01", "goat_02", "toyota", "bmp3"];
    // Fighters cross the field once and leave: each iteration brings a few in again.
    private const int FightersPerSide = 2;
    private static readonly string[] AllyFighters = ["f15e", "f22"];
    private static readonly string[] EnemyFighters = ["su27"];

    /// <summary>Whether helicopters, drones and fighters join the ground units (the profile switch can leave them out).</summary>
    public static bool WithAir { get; set; } = true;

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
        if (WithAir)
        {
            // from their spawn points, so that they cross the whole field
            TopUpFighters(registry, spawner, true, AllyFighters);
            TopUpFighters(registry, spawner, false, EnemyFighters);
        }
        PickUpItems();
        while (registry.CharList.Count < Characters)
        {
            bool ally = _made % 2 == 0;
            var pool = WithAir ? ally ? Allies : Enemies : ally ? GroundAllies : GroundEnemies;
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

    // Nobody collects the kills' drops here: left alone they pile up on the ground (hundreds over a
    // profile run), each a fresh copy once the pool is empty, meeting every passing character. A hero
    // walks over them in play; all but a few go back to the pool here, as if picked up.
    private const int ItemsLeftLying = 16;

    private static void PickUpItems()
    {
        var items = EngineObject.FindObjectsOfType<DropItem>();
        for (int i = 0; i < items.Count - ItemsLeftLying; i++) ObjectManager.Release(items[i].GameObject);
    }

    private void TopUpFighters(ObjectManager registry, SpawnSystem spawner, bool ally, string[] pool)
    {
        int flying = 0;
        foreach (var c in registry.CharList)
            if (c != null && c.IsAlly == ally && c.CharData is { CharType: eCharType.FIGHTER }) flying++;
        for (; flying < FightersPerSide; flying++)
        {
            var row = CHARINFO.GetInfo(pool[_made % pool.Length])!;
            spawner.DoSpawn(row.Index, eCharGradeType.Normal, ally, false, null);
            _made++;
        }
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The benchmark's loop without the harness: topped up every iteration's worth of frames.</summary>
    public static void Profile(int characters, int frames, bool withAir)
    {
        WithAir = withAir;
        var b = new BattleFrameBench { Characters = characters };
        b.Setup();
        using var sampler = new AllocSampler();
        sampler.On = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        long frameBytes = 0, lateBytes = 0, contacts = 0;
        var lateTimes = new List<double>();
        for (int i = 0; i < frames; i++)
        {
            if (i % FramesPerIteration == 0)
            {
                clock.Stop();
                sampler.On = false;
                b.TopUp();
                sampler.On = i >= frames / 2;
                clock.Start();
            }
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            double t0 = clock.Elapsed.TotalMilliseconds;
            b.Frame();
            long made = GC.GetAllocatedBytesForCurrentThread() - a0;
            frameBytes += made;
            contacts += EngineRuntime.Current.Physics.ContactCount;
            if (i >= frames / 2)
            {
                lateBytes += made;
                lateTimes.Add(clock.Elapsed.TotalMilliseconds - t0);
            }
            if ((i + 1) % 300 == 0)
            {
                double now = clock.Elapsed.TotalMilliseconds;
                Console.WriteLine($"  frames to {i + 1}: {(now - last) / 300:F3} ms/frame, {frameBytes / 300} B/frame, {ObjectManager.INSTANCE!.CharList.Count} characters, {contacts / 300} contacts, {EngineObject.FindObjectsOfType<DropItem>().Count} items");
                frameBytes = 0;
                contacts = 0;
                last = now;
            }
        }
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        sampler.On = false;
        sampler.Print();
        lateTimes.Sort();
        Console.WriteLine($"{characters} characters: {clock.Elapsed.TotalMilliseconds / frames:F3} ms/frame (mean), ~{bytes / frames} B/frame incl. top-ups");
        Console.WriteLine($"second half: median {lateTimes[lateTimes.Count / 2]:F3} ms, {lateBytes / lateTimes.Count} B/frame");
        b.Cleanup();
    }
}
