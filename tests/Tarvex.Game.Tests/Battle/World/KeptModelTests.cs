using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Rendering;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class KeptModelTests : IDisposable
{
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    private static GameObject ModelOf(Char c) => c.Anim!.GameObject;

    // what a model shows of itself: every node's place, turn, size and flag, every drawn piece's sorting and tint
    private static List<string> Looks(Char c)
    {
        var looks = new List<string>();
        foreach (var t in ModelOf(c).GetComponentsInChildren<Transform>(true))
        {
            looks.Add($"{t.Name} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} {t.GameObject.ActiveSelf}");
            foreach (var r in t.GameObject.GetComponents<Renderer>())
                looks.Add($"  {r.SortingLayerName} {r.SortingOrder} {r.Tint} {r.Visible} {r.Enabled} {r.GetDrawnMaterial()?.Name}");
        }
        return looks;
    }

    private static List<string> Sounds(Char c)
        => c.GetComponentsInChildren<AudioSource>(true)
            .Select(a => $"{a.Clip?.Name} {a.Volume} {a.Pitch} {a.Loop} {a.Mute} {a.IsPlaying} {a.SpatialBlend} {a.MaxDistance}")
            .ToList();

    [Theory]
    [InlineData("goat_01")]
    [InlineData("bmp3")]
    [InlineData("mi24")]
    public void A_fallen_units_model_loops_and_kit_serve_the_next_unit_of_its_kind_as_new_ones_would(string id)
    {
        var first = _f.Make(id, isAlly: false, x: 3f);
        var model = ModelOf(first);
        _f.Host.Step(20); // walking, posed, a sound or two
        first.SetMatColor(Color.Red);
        // what a life may leave on a model beyond what setting up a unit redoes
        var node = model.GetComponentsInChildren<Renderer>()[0];
        node.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        node.Visible = false;
        node.SortingOrder = 999;
        new GameObject("Spark").Transform.SetParent(node.Transform, false);
        var loops = first.GetComponentsInChildren<AudioSource>(true);
        foreach (var src in loops)
        {
            src.Pitch = 2.5f;
            src.Mute = true;
        }
        first.Remove(0.5f, false);
        // 0.5 s at 30 frames a second, the frame it goes and one more for the model to wait out
        _f.Host.Step(17);
        Assert.False(first.IsAlive());

        var reused = _f.Make(id, isAlly: false, x: 3f);
        var fresh = _f.Make(id, isAlly: false, x: 3f);
        Assert.Same(model, ModelOf(reused));
        Assert.NotSame(model, ModelOf(fresh));
        Assert.Same(reused.MyTransform, model.Transform.Parent);

        _f.Host.Step(10);
        Assert.Equal(Looks(fresh), Looks(reused));
        Assert.Equal(fresh.State, reused.State);
        // its stand (a loop of the fallen one's kit) aims and fires for it, not for the fallen
        Assert.Equal(fresh.AttackDeltaTime, reused.AttackDeltaTime);
        Assert.Equal(fresh.CurTargetChar, reused.CurTargetChar);
        Assert.Equal(Sounds(fresh), Sounds(reused));
        // the loops went on too, when the unit had any
        Assert.Equal(loops.Length > 0, reused.GetComponentsInChildren<AudioSource>(true).Intersect(loops).Any());
        Assert.Equal(
            fresh.Anim!.States.Select(s => (s.Name, s.Enabled, s.Layer, s.Speed)),
            reused.Anim!.States.Select(s => (s.Name, s.Enabled, s.Layer, s.Speed)));
        Assert.Equal(fresh.Anim.GetComponent<StateMachine>()!.CurrentState, reused.Anim.GetComponent<StateMachine>()!.CurrentState);
    }

    [Fact]
    public void The_heros_model_goes_with_him()
    {
        var hero = ObjectManager.MAIN!;
        Assert.False(hero.KeepsModel);
        Assert.True(_f.Make("goat_01", isAlly: false, x: 3f).KeepsModel);
    }
}
