/*
 * Runs real spawns in a SpawnField and checks how each unit's ground shadow is made, placed, put
 * away and reused. Spawn goes through the field's spawner, Host.Step runs the frame that shows and
 * moves the shadows, and ShadowOf or the shared Shadow.ShadowList tells who owns what. Most tests
 * therefore spawn, step once, and only then look. Every test gets its own field, disposed
 * afterwards.
 */
using Tarvex.Engine;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class SpawnShadowTests : IDisposable
{
    private readonly SpawnField _f = new();

    public void Dispose() => _f.Dispose();

    private Char Spawn(string id) => _f.Spawner.DoSpawn(SpawnField.Key(id), eCharGradeType.Normal, false, false, null)!;

    /// <summary>
    /// Matches by owner, so it gives null both for a unit that never had a shadow and for one whose
    /// shadow was put away and lost its Owner.
    /// </summary>
    private static Shadow? ShadowOf(Char c) => Shadow.ShadowList.Find(s => s.Owner == c);

    [Fact]
    public void The_shadow_template_is_registered_where_the_registry_looks_for_it()
        => Assert.Equal(ObjectManager.ShadowTemplatePath, Tarvex.Content.Shadows.ShadowContent.TemplatePath);

    [Fact]
    public void An_infantry_unit_gets_its_shadow_at_the_end_of_the_frame_just_under_it_on_the_ground()
    {
        var c = Spawn("goat_01");
        var shadow = Assert.Single(Shadow.ShadowList);
        // The shadow is listed as soon as the unit is spawned but stays hidden until the frame has
        // run.
        Assert.False(shadow.GameObject.ActiveSelf);

        _f.Host.Step();

        Assert.Same(c, shadow.Owner);
        Assert.True(shadow.GameObject.ActiveInHierarchy);
        var r = shadow.GetComponentInChildren<Renderer>()!;
        Assert.Equal(c.SortingOrder - 1, r.SortingOrder);
        Assert.Equal(nameof(eSortingLayerType.Object), r.SortingLayerName);
        Assert.Equal(c.MyTransform.Position.Y, shadow.MyTransform.Position.Y, 4);
        Assert.Equal(c.MyTransform.LocalScale, shadow.MyTransform.LocalScale);
    }

    [Fact]
    public void A_shadow_follows_its_owner_sideways_and_in_depth_and_keeps_the_ground_line()
    {
        var c = Spawn("goat_01");
        _f.Host.Step();
        var shadow = ShadowOf(c)!;
        // Read before the throw, because the unit's own height no longer tells where the ground is
        // once it is 1.5 up.
        float ground = shadow.DefaultY;

        // thrown up and back, as a knock-back does
        c.MyTransform.Position += new System.Numerics.Vector3(-2f, 1.5f, 0.5f);
        _f.Host.Step();

        Assert.Equal(c.MyTransform.Position.X, shadow.MyTransform.Position.X, 4);
        Assert.Equal(c.MyTransform.Position.Z, shadow.MyTransform.Position.Z, 4);
        Assert.Equal(ground, shadow.MyTransform.Position.Y, 4);
    }

    [Fact]
    public void A_shadow_goes_with_its_owners_death_after_the_owners_removal_delay()
    {
        var c = Spawn("goat_01");
        _f.Host.Step();
        var shadow = ShadowOf(c)!;

        c.OnDamaged(CharField.SureHit(100000), 100000, false, null);

        // Death takes the shadow off the list at once, while its object stays alive until the
        // owner's delay has run out.
        Assert.DoesNotContain(shadow, Shadow.ShadowList);
        Assert.True(shadow.IsAlive());
        // the removal delay in frames, and one for the deferred destruction
        _f.Host.Step((int)Math.Ceiling(c.RemoveTime * 30f) + 1);
        // put away for reuse: out of the pool's live set, hidden, answering for no one
        Assert.False(PoolManager.IsSpawned(shadow.GameObject));
        Assert.False(shadow.GameObject.ActiveSelf);
        Assert.Null(shadow.Owner);
        Assert.Null(ShadowOf(c));
    }

    [Fact]
    public void A_put_away_shadow_is_reused_for_the_next_unit_and_lies_under_it()
    {
        var a = Spawn("goat_01");
        _f.Host.Step();
        var shadow = ShadowOf(a)!;
        // With a delay of 0 a single step is enough to put the shadow away, so the next spawn can
        // pick it up.
        _f.Registry.RemoveChar(a.Index, 0f, true);
        _f.Host.Step();

        var b = Spawn("goat_01");
        _f.Host.Step();

        Assert.Same(shadow, ShadowOf(b));
        Assert.Single(Shadow.ShadowList);
        Assert.True(shadow.GameObject.ActiveInHierarchy);
        Assert.Equal(b.MyTransform.Position.X, shadow.MyTransform.Position.X, 4);
    }

    [Fact]
    public void Vehicles_get_no_shadow_and_removing_a_character_without_one_does_nothing()
    {
        var tank = Spawn("t80");
        _f.Host.Step();

        Assert.Empty(Shadow.ShadowList);
        // Nothing is asserted on this call: it passes by not throwing for a unit without a shadow.
        // RemoveChar must then still report success.
        Shadow.Remove(tank, 0f);
        Assert.True(_f.Registry.RemoveChar(tank.Index, 0f, true));
    }

    [Fact]
    public void A_shadow_destroyed_with_its_object_leaves_the_list()
    {
        var c = Spawn("goat_01");
        _f.Host.Step();
        var shadow = ShadowOf(c)!;

        EngineObject.Destroy(shadow.GameObject);
        _f.Host.Step();

        Assert.DoesNotContain(shadow, Shadow.ShadowList);
        Assert.Null(ShadowOf(c));
    }

    [Fact]
    public void Without_a_shadow_template_units_come_without_shadows_and_it_is_logged_once()
    {
        // The throwing template has to be in place before the first spawn. Two units are spawned
        // so that a warning given per unit would show up as two entries.
        _f.Host.Runtime.Resources.RegisterTemplate(ObjectManager.ShadowTemplatePath, () => throw new InvalidOperationException("no shadow art"));

        var a = Spawn("goat_01");
        var b = Spawn("goat_01");
        _f.Host.Step();

        Assert.Empty(Shadow.ShadowList);
        Assert.True(a.IsLive && b.IsLive);
        Assert.Single(_f.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Shadow template", StringComparison.Ordinal));
    }
}
