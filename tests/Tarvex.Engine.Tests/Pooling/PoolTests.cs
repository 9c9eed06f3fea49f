/*
 * Checks that pooled objects are reused, told about it and counted correctly. A template is
 * registered under a name, PoolManager.Spawn hands out an instance of it, and Despawn switches the
 * instance off and keeps it for the next Spawn. The counts are read from the host's Pools, and a
 * journal filled by Probe and PoolProbe shows how the pool notices fall among the life-cycle
 * calls. Each test has its own host, so a template must be registered again in each.
 */
using System.Numerics;
using Tarvex.Engine.Pooling;

namespace Tarvex.Engine.Tests.Pooling;

/// <summary>Writes the pool notices next to the life-cycle calls of a <see cref="Probe"/>.</summary>
public class PoolProbe : Behaviour, IPoolable
{
    public Action<string>? Sink;

    public void OnSpawned() => Sink?.Invoke("Spawned");
    public void OnDespawned() => Sink?.Invoke("Despawned");
}

public class PoolTests
{
    /// <summary>
    /// Returns the journal that the spawned bullets write to. The sinks are delegates bound to this
    /// list, so instances made from the template still reach it.
    /// </summary>
    private static List<string> RegisterBullet(Tarvex.Engine.Headless.HeadlessHost host)
    {
        var journal = new List<string>();
        host.Runtime.Resources.RegisterTemplate("Prefab/Bullet", () =>
        {
            var go = new GameObject("Bullet");
            var probe = go.AddComponent<Probe>();
            probe.Label = "b";
            probe.Sink = journal.Add;
            go.AddComponent<PoolProbe>().Sink = s => journal.Add("b." + s);
            return go;
        });
        return journal;
    }

    [Fact]
    public void A_despawned_instance_is_reused_enabled_again_and_told()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = RegisterBullet(host);
        var parent = new GameObject("Battle").Transform;

        var first = PoolManager.Spawn("Prefab/Bullet", new Vector3(1, 2, 0), Quaternion.Identity);
        Assert.True(first != null);
        Assert.True(PoolManager.IsSpawned(first));
        host.Step();
        PoolManager.Despawn(first);
        Assert.False(first!.ActiveSelf);
        Assert.False(PoolManager.IsSpawned(first));
        // A waiting instance hangs two levels below the pool root, not directly under it.
        Assert.Equal(PoolRegistry.RootName, first.Transform.Parent!.Parent!.Name);
        Assert.Equal(1, host.Runtime.Pools.DespawnedCount("Prefab/Bullet"));

        var again = PoolManager.Spawn("Prefab/Bullet", new Vector3(5, 0, 0), Quaternion.Identity, parent);
        // The only waiting instance must come back, with the new parent and position in place of
        // the old ones.
        Assert.Same(first, again);
        Assert.True(again!.ActiveInHierarchy);
        Assert.Same(parent, again.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.Position);
        Assert.Equal(1, host.Runtime.Pools.SpawnedCount("Prefab/Bullet"));
        Assert.Equal(0, host.Runtime.Pools.DespawnedCount("Prefab/Bullet"));

        // Update entries depend on how many frames ran, so they are left out of the order.
        var order = journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal)).ToArray();
        // Spawned comes after OnEnable but before Start, and Despawned before OnDisable, so the
        // object is still enabled when it hears of either. The second spawn brings no second
        // Awake.
        Assert.Equal(
            ["b.Awake", "b.OnEnable", "b.Spawned", "b.Start", "b.Despawned", "b.OnDisable", "b.OnEnable", "b.Spawned"],
            order);

        // A second instance is needed while the first is out.
        var second = PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        PoolManager.DespawnAll();
        Assert.Equal(2, host.Runtime.Pools.DespawnedCount("Prefab/Bullet"));
    }

    [Fact]
    public void Delayed_despawn_waits_scaled_time_and_spares_a_later_spawn()
    {
        using var host = Hosts.WithEmptyScene();
        RegisterBullet(host);
        var go = PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity)!;
        PoolManager.Despawn(go, 0.5f);
        // 14 steps fall just short of 0.5 s and the 15th reaches it. The 30 steps at time scale 0
        // in between must add nothing.
        host.Step(14);
        Assert.True(PoolManager.IsSpawned(go));
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.True(PoolManager.IsSpawned(go));
        Time.TimeScale = 1f;
        host.Step(1);
        Assert.False(PoolManager.IsSpawned(go));

        // Despawned and spawned again before the delay ran out: the old request is void.
        PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity);
        PoolManager.Despawn(go, 0.2f);
        PoolManager.Despawn(go);
        Assert.Same(go, PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity));
        // Well past the 0.2 s of the old request, since 15 steps already make 0.5 s.
        host.Step(10);
        Assert.True(PoolManager.IsSpawned(go));
    }

    [Fact]
    public void A_registered_template_is_spawned_and_an_unknown_name_logs_an_error()
    {
        using var host = Hosts.WithEmptyScene();
        var template = new GameObject("Spark", false);
        PoolManager.RegisterTemplate("Spark", template);
        var spark = PoolManager.Spawn("Spark", Vector3.One, Quaternion.Identity);
        Assert.True(spark != null && spark.ActiveInHierarchy);
        // Checked before the bad name is tried, so the single error found below belongs to that
        // name alone.
        Assert.Empty(host.Log.Errors);

        Assert.Null(PoolManager.Spawn("Nothing", Vector3.Zero, Quaternion.Identity));
        Assert.Contains("Nothing", Assert.Single(host.Log.Errors).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Objects_not_from_a_pool_are_destroyed_and_a_scene_change_drops_instances()
    {
        using var host = Hosts.WithEmptyScene();
        RegisterBullet(host);
        var stray = new GameObject("stray");
        PoolManager.Despawn(stray);
        host.Step();
        // The variable still holds its reference; the engine's == reports a destroyed object as
        // null. Assert.Null would look at the reference and fail.
        Assert.True(stray == null);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("stray", StringComparison.Ordinal));

        var kept = PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity)!;
        var live = PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity)!;
        // Despawned only after "live" was spawned; the other way round, both names would hold the
        // same instance.
        PoolManager.Despawn(kept);
        host.LoadScene("Test");
        // The scene change takes the waiting instance as well as the one in use.
        Assert.True(kept == null && live == null);
        Assert.Equal(0, host.Runtime.Pools.SpawnedCount("Prefab/Bullet"));
        Assert.Equal(0, host.Runtime.Pools.DespawnedCount("Prefab/Bullet"));
        // The template outlives the scene change, so a new instance can still be made.
        var fresh = PoolManager.Spawn("Prefab/Bullet", Vector3.Zero, Quaternion.Identity);
        Assert.True(fresh != null);
        Assert.Empty(host.Log.Errors);
    }
}
