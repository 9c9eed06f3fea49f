/*
 * Checks TemplateReset.TryReset, which turns a used copy of a template back into the state of a
 * new one, or refuses and leaves it alone. RegisterModel registers a small model, Copy makes an
 * instance, and a test changes that instance, switches it off and calls TryReset with the
 * template. The copy must be inactive, have the template's components and nodes, and come with a
 * callback for component kinds the reset cannot handle alone. An added child does not prevent a
 * reset; it is destroyed.
 */
using System.Numerics;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;
using Player = Tarvex.Engine.Animation.Animation;

namespace Tarvex.Engine.Tests.Pooling;

public class TemplateResetTests
{
    private const string Path = "Object/Model";

    // a small character model: root with a player, a machine and a journal; a body node that draws
    private static List<string> RegisterModel(Tarvex.Engine.Headless.HeadlessHost host)
    {
        var journal = new List<string>();
        host.Runtime.Resources.RegisterTemplate(Path, () =>
        {
            var root = new GameObject("Model");
            // Player is the alias from the top: inside Tarvex.Engine the plain name Animation
            // means the namespace.
            var anim = root.AddComponent<Player>();
            anim.PlayAutomatically = false;
            // The two clips move Body along different axes, x up to 2 and y up to 1, so the reset
            // has an animated position to put back.
            anim.AddClip(new AnimationClip("idle", 1f, WrapMode.Loop).SetCurve("Body", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 2)));
            anim.AddClip(new AnimationClip("atk", 0.5f).SetCurve("Body", AnimProperty.PositionY, new Keyframe(0, 0), new Keyframe(0.5f, 1)));
            var sm = root.AddComponent<StateMachine>();
            sm.InitMethod = "";
            sm.StartState = "Idle";
            sm.AddState("Idle", "");
            root.AddComponent<Probe>().Sink = journal.Add;
            var body = new GameObject("Body");
            body.Transform.SetParent(root.Transform, false);
            body.Transform.LocalPosition = new Vector3(0, 1, 0);
            var shape = body.AddComponent<ShapeRenderer>();
            shape.SortingOrder = 3;
            // An inactive node in the template, so that the active flag of a child has to be
            // restored too.
            var hidden = new GameObject("Part");
            hidden.Transform.SetParent(root.Transform, false);
            hidden.SetActive(false);
            return root;
        });
        return journal;
    }

    private static GameObject Copy(Tarvex.Engine.Headless.HeadlessHost host)
        => EngineObject.Instantiate(host.Runtime.Resources.LoadTemplate(Path)!);

    [Fact]
    public void A_worn_copy_is_made_as_a_new_copy_and_runs_start_again()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = RegisterModel(host);
        var template = host.Runtime.Resources.LoadTemplate(Path)!;
        var model = Copy(host);
        // Lets the first life start, so that the start seen at the end is a second one.
        host.Step();

        // a life's worth of changes
        var anim = model.GetComponent<Player>()!;
        var body = model.Transform.Find("Body")!;
        anim.Play("idle");
        anim.CrossFadeQueued("atk", 0.1f, QueueMode.PlayNow);
        anim["idle"].Speed = 3f;
        anim["idle"].AddMixingTransform(body);
        host.Step(5);
        body.LocalScale = new Vector3(-1, 1, 1);
        var shape = body.GameObject.GetComponent<ShapeRenderer>()!;
        shape.Tint = Color.Red;
        shape.SortingOrder = 40;
        shape.Visible = false;
        model.Transform.Find("Part")!.GameObject.SetActive(true);
        var extra = new GameObject("Effect");
        extra.Transform.SetParent(body, false);
        // Needed before the reset, because an active copy is refused.
        model.SetActive(false);
        // Drops the first life's entries, so a p.Start found later can only come from the second.
        journal.Clear();

        var asked = new List<string>();
        Assert.True(TemplateReset.TryReset(model, template, (c, _) => asked.Add(c.GetType().Name)));
        // The callback is asked about these two kinds only, root before child. The player and the
        // state machine are reset without it.
        Assert.Equal(["Probe", "ShapeRenderer"], asked);
        host.Step(); // the extra child goes at the frame's end

        Assert.Equal(new Vector3(0, 1, 0), body.LocalPosition);
        Assert.Equal(Vector3.One, body.LocalScale);
        // The callback only notes names, so the tint, order and visibility were restored by
        // TryReset itself.
        Assert.Equal((Color.White, 3, true), (shape.Tint, shape.SortingOrder, shape.Visible));
        Assert.False(model.Transform.Find("Part")!.GameObject.ActiveSelf);
        Assert.False(extra.IsAlive());
        Assert.False(anim.IsPlayingAny);
        Assert.Equal(1f, anim["idle"].Speed);
        Assert.True(anim["idle"]._mixing is null or { Count: 0 });
        // The reset clears the state; the start state is entered only once the copy is active and
        // stepped again.
        Assert.Null(model.GetComponent<StateMachine>()!.CurrentState);

        model.SetActive(true);
        host.Step();
        Assert.Contains("p.Start", journal);
        Assert.Equal("Idle", model.GetComponent<StateMachine>()!.CurrentState);
    }

    [Fact]
    public void A_copy_that_grew_a_component_or_lost_a_node_is_refused_untouched()
    {
        using var host = Hosts.WithEmptyScene();
        RegisterModel(host);
        var template = host.Runtime.Resources.LoadTemplate(Path)!;

        var grown = Copy(host);
        // Unlike the extra child in the test above, an extra component makes the copy unfit.
        grown.Transform.Find("Body")!.GameObject.AddComponent<Probe>();
        grown.SetActive(false);
        Assert.False(TemplateReset.TryReset(grown, template, (_, _) => { }));

        var cut = Copy(host);
        // Removed at once, so the node is already missing when TryReset compares the copy with the
        // template.
        EngineObject.DestroyImmediate(cut.Transform.Find("Part")!.GameObject);
        cut.Transform.Find("Body")!.LocalScale = new Vector3(2, 2, 2);
        cut.SetActive(false);
        Assert.False(TemplateReset.TryReset(cut, template, (_, _) => { }));
        // The scale would be back at 1 if the reset had begun before it noticed the missing node.
        Assert.Equal(new Vector3(2, 2, 2), cut.Transform.Find("Body")!.LocalScale);

        var active = Copy(host);
        Assert.False(TemplateReset.TryReset(active, template, (_, _) => { }));

        // without a hand for the journal's kind the copy is refused too
        var plain = Copy(host);
        // Inactive and unchanged in structure, so the missing callback is the only reason left to
        // refuse.
        plain.SetActive(false);
        Assert.False(TemplateReset.TryReset(plain, template));
    }
}
