/*
 * Checks that the rig templates have the nodes, clips, layers and state machines that the
 * character set-up relies on, and that they animate and paint as expected. The table-wide tests
 * inspect templates directly, while the others spawn copies, drive them through CharFSM previews
 * or raw events, and step a headless host to let time pass. Rig content is registered in the
 * constructor, before any template is loaded. Most tests first make the host's runtime current and
 * keep it so until they end.
 */
using Tarvex.Content.Rigs;
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Rendering;
using Tarvex.Game.Tests.Foundation.Data;

namespace Tarvex.Game.Tests.Content.Rigs;

/// <summary>Records the state machine's calls by name.</summary>
public sealed class CallRecorder : Behaviour
{
    /// <summary>
    /// Null until a test sets it; callbacks that arrive earlier are dropped.
    /// </summary>
    public Action<string>? Sink;

    private void Log(string m) => Sink?.Invoke(m);
    /// <summary>
    /// These method names must equal the callback names the state machine calls on its Owner, since
    /// the tests compare the logged strings with them.
    /// </summary>
    public void OnInit() => Log("OnInit");
    public void OnIdle() => Log("OnIdle");
    public void OnRun() => Log("OnRun");
    public void OnDie() => Log("OnDie");
    public void OnAtk() => Log("OnAtk");
    public void OnDmg() => Log("OnDmg");
    public void OnSkl() => Log("OnSkl");
    public void OnSkl02() => Log("OnSkl02");
    public void OnJump() => Log("OnJump");
    public void OnReload() => Log("OnReload");
}

public sealed class RigTests : IDisposable
{
    /// <summary>
    /// The shorter list asked of models that are not infantry.
    /// </summary>
    private static readonly string[] VehicleClips = [AniClip.Idle, AniClip.Run, AniClip.Backwalk, AniClip.Die, AniClip.Atk01, AniClip.Dmg];

    private readonly DataHost _data = new();

    /// <summary>
    /// The templates come from the registered rig content, so this has to run before the first
    /// LoadTemplate.
    /// </summary>
    public RigTests() => RigContent.Register(_data.Host.Runtime);

    public void Dispose() => _data.Dispose();

    private HeadlessHost Host => _data.Host;

    private static IEnumerable<CharInfo> Rows => CHARINFO.GetTable()!.DataList;

    /// <summary>
    /// Returns a new copy of the model's template, or fails the test with the model's name. The
    /// runtime must already be current.
    /// </summary>
    private GameObject Spawn(string model)
    {
        var template = Host.Runtime.Resources.LoadTemplate(RigCatalog.TemplatePath(model));
        Assert.True(template is not null, model + " has no template");
        return EngineObject.Instantiate(template!);
    }

    /// <summary>
    /// Puts a CharFSM on the copy, with the body node and, where the model has one, the pistol as
    /// second gun. A model without that node gets null.
    /// </summary>
    private static CharFSM Preview(GameObject go)
    {
        var pistol = go.Transform.Find(InfantryRig.PartPistol);
        return CharFSM.AddTo(go, go.Transform.Find(InfantryRig.B), pistol == null ? null : pistol.GameObject, 0);
    }

    [Fact]
    public void Every_model_of_the_character_table_has_a_template_with_the_nodes_the_set_up_reads()
    {
        // The variable is unused but holds the runtime current until the end of the method, where
        // it is disposed.
        using var _ = Host.Runtime.MakeCurrent();
        // Problems are collected rather than asserted one by one, so that a single run lists every
        // broken model.
        var problems = new List<string>();
        // The healer drone is added by hand so that it is checked even if no row names it;
        // Distinct keeps it from counting twice.
        var models = Rows.Select(r => r.PrefabName).Append("drone_healer").Distinct().ToList();
        // A fixed count catches models that drop out of the table unnoticed; it has to change
        // along with the set of models.
        Assert.Equal(56, models.Count);
        foreach (var model in models)
        {
            var template = Host.Runtime.Resources.LoadTemplate(RigCatalog.TemplatePath(model));
            // The remaining checks read the template, so a missing one ends this model's turn.
            if (template is null) { problems.Add(model + ": no template"); continue; }
            var t = template.Transform;
            var rows = ANIMDATA.GetInfos(model);
            if (rows.Count == 0) problems.Add(model + ": no node rows");
            foreach (var row in rows)
                if (t.Find(row.NodePath) is null) problems.Add($"{model}: no node {row.NodePath}");
            if (template.GetComponent<Animation>() is null) problems.Add(model + ": no clip player");
            if (template.GetComponent<StateMachine>() is null) problems.Add(model + ": no state machine");
        }
        foreach (var row in Rows)
        {
            var t = Host.Runtime.Resources.LoadTemplate(RigCatalog.TemplatePath(row.PrefabName))!.Transform;
            // the part candidates the set-up shows one of
            foreach (var part in row.PartTypeArray)
            {
                // The part test sits in the loop condition, so only HEAD entries are walked. A
                // PartCount of 2 asks for the nodes ending in _head01 and _head02.
                for (int j = 1; j <= row.PartCount && part == eCharPartType.HEAD; j++)
                {
                    string path = $"root/body/part_head/{row.PrefabName}_head{j:00}";
                    if (t.Find(path) is null) problems.Add($"{row.PrefabName}: no {path}");
                }
            }
            // the mixing root of the upper-body clips
            if (t.Find("root/body") is null) problems.Add(row.PrefabName + ": no body");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Each_kind_has_its_clips_and_upper_body_clips_move_only_the_body()
    {
        using var _ = Host.Runtime.MakeCurrent();
        var problems = new List<string>();
        // Several rows can share a prefab; the first of them decides which clip list applies.
        foreach (var row in Rows.DistinctBy(r => r.PrefabName))
        {
            var anim = Host.Runtime.Resources.LoadTemplate(RigCatalog.TemplatePath(row.PrefabName))!.GetComponent<Animation>()!;
            bool infantry = row.CharType is eCharType.INFANTRY or eCharType.INFANTRY_IED;
            // Infantry needs the full clip list plus the clips that start and end a run; other
            // kinds need only the six vehicle clips.
            var needed = infantry ? AniClip.All.Append("run_start").Append("run_end") : VehicleClips;
            foreach (var name in needed)
            {
                var clip = anim.GetClip(name);
                if (clip is null) problems.Add($"{row.PrefabName}: no {name}");
                else if (!(clip.Length > 0f)) problems.Add($"{row.PrefabName}: {name} has no length");
            }
            foreach (var name in AniClip.Layer1)
            {
                var clip = anim.GetClip(name);
                // Having no such clip is no problem here, because the needed clips were reported
                // above.
                if (clip is null) continue;
                // Upper-body clips play over a base clip, so a curve outside root/body would
                // disturb the legs. The prefix ends in a slash so that a sibling such as
                // root/body2 does not pass as part of the body.
                foreach (var curve in clip.Curves)
                    if (curve.Path != "root/body" && !curve.Path.StartsWith("root/body/", StringComparison.Ordinal))
                        problems.Add($"{row.PrefabName}: {name} moves {curve.Path}");
                if (anim.GetState(name)!.Layer != 1) problems.Add($"{row.PrefabName}: {name} is not on the upper layer");
            }
            foreach (var name in AniClip.Layer0)
            {
                var state = anim.GetState(name);
                if (state is not null && state.Layer != 0) problems.Add($"{row.PrefabName}: {name} is not on the base layer");
            }
            var atk = anim.GetClip(AniClip.Atk01);
            // A shot has to last between 0.2 and 0.4 seconds, both included.
            if (atk is not null && (atk.Length < 0.2f || atk.Length > 0.4f)) problems.Add($"{row.PrefabName}: atk01 lasts {atk.Length}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Several events share a callback: stopping a run, idling and the end of a clip lead to
    /// OnIdle, while the run variant of the end leads to OnRun.
    /// </summary>
    [Theory]
    [InlineData("EVENT_PLAY_RUN", "OnRun")]
    [InlineData("EVENT_STOP_RUN", "OnIdle")]
    [InlineData("EVENT_PLAY_IDLE", "OnIdle")]
    [InlineData("EVENT_PLAY_DIE", "OnDie")]
    [InlineData("EVENT_PLAY_ATK", "OnAtk")]
    [InlineData("EVENT_PLAY_DMG", "OnDmg")]
    [InlineData("EVENT_PLAY_SKL", "OnSkl")]
    [InlineData("EVENT_PLAY_SKL02", "OnSkl02")]
    [InlineData("EVENT_PLAY_JUMP", "OnJump")]
    [InlineData("EVENT_PLAY_RELOAD", "OnReload")]
    [InlineData("EVENT_PLAY_END", "OnIdle")]
    [InlineData("EVENT_RUN_PLAY_END", "OnRun")]
    public void The_template_state_machine_answers_each_event_with_its_callback(string e, string callback)
    {
        using var _ = Host.Runtime.MakeCurrent();
        var calls = new List<string>();
        var go = Spawn("t80");
        var recorder = new GameObject("owner").AddComponent<CallRecorder>();
        recorder.Sink = calls.Add;
        var fsm = go.GetComponent<StateMachine>()!;
        // The owner must be set before the first step, because OnInit is called during that step
        // and would otherwise not be recorded.
        fsm.Owner = recorder;
        Host.Step();
        Assert.Equal(["OnInit"], calls);
        // twice: a repeated event (a second shot) calls again
        fsm.SendEvent(e);
        // No step lies between the events and the assert, so the callback has to run inside
        // SendEvent.
        fsm.SendEvent(e);
        Assert.Equal(["OnInit", callback, callback], calls);
    }

    /// <summary>
    /// Walks one rig through stand, shot, run, skill and death. The order matters, since a one-shot
    /// is expected to return to whichever state it interrupted: Idle after the shot, Run after the
    /// skill.
    /// </summary>
    [Fact]
    public void A_preview_rig_plays_the_clips_the_events_ask_for_and_returns_after_a_one_shot()
    {
        using var _ = Host.Runtime.MakeCurrent();
        var go = Spawn("pan");
        var preview = Preview(go);
        var anim = preview.Anim!;
        Host.Step();
        Assert.False(preview.goGun2!.ActiveSelf);

        preview.OnBtnStopRun();
        Host.StepSeconds(0.3);
        Assert.True(preview.IsIdle);
        var weapon = go.Transform.Find("root/body/rotation/weapon")!;
        // The rest position is read after the stand has settled, so that the recoil below is
        // measured against it.
        float restX = weapon.LocalPosition.X;

        preview.OnBtnPlayAtk();
        Host.Step(2);
        Assert.True(anim.IsPlaying(AniClip.Atk01));
        Assert.True(anim.IsPlaying(AniClip.Idle), "the shot plays over the stand");
        Assert.True(weapon.LocalPosition.X < restX - 0.01f, "recoil pulls the weapon back");
        // Waits out the whole shot plus a tenth of a second, so that the return to Idle has
        // happened.
        Host.StepSeconds(anim.GetClip(AniClip.Atk01)!.Length + 0.1);
        Assert.False(anim.IsPlaying(AniClip.Atk01));
        Assert.Equal("Idle", preview.FSM!.CurrentState);

        preview.OnBtnPlayRun();
        Host.StepSeconds(0.4);
        Assert.True(anim.IsPlaying(AniClip.Run));
        preview.OnBtnPlaySkl();
        Host.Step();
        Assert.True(preview.goGun2.ActiveSelf);
        // Waits three lengths of the skill clip and a little more; by then the pistol must be
        // hidden again and the run resumed.
        Host.StepSeconds(3 * anim.GetClip(AniClip.Skl01)!.Length + 0.2);
        Assert.False(preview.goGun2.ActiveSelf);
        Assert.Equal("Run", preview.FSM.CurrentState);

        preview.OnBtnPlayDie();
        Host.Step();
        Assert.True(anim.IsPlaying(AniClip.Die));
        Assert.Empty(Host.ErrorLines());
    }

    [Fact]
    public void Taking_a_node_out_of_a_clip_drops_only_its_rotation_and_leaves_the_template_and_the_playing_state_alone()
    {
        using var _ = Host.Runtime.MakeCurrent();
        var go = Spawn("pan");
        var anim = go.GetComponent<Animation>()!;
        static bool IsRotation(AnimProperty p) => p is AnimProperty.RotationX or AnimProperty.RotationY or AnimProperty.RotationZ;
        var before = anim.GetClip(AniClip.Idle)!;
        // The node is picked from the clip itself, so the test does not depend on a particular
        // bone name.
        string path = before.Curves.First(c => IsRotation(c.Property)).Path;
        anim.Play(AniClip.Idle);
        // Moves the clip off its start, so that a restart would show up as a changed time.
        Host.Step(3);
        float time = anim.GetState(AniClip.Idle)!.Time;

        Assert.True(ClipCurves.RemoveRotationCurve(anim, AniClip.Idle, path));
        var after = anim.GetClip(AniClip.Idle)!;
        Assert.DoesNotContain(after.Curves, c => c.Path == path && IsRotation(c.Property));
        // The curves that are not rotations of this node must survive, its position curves
        // included.
        Assert.Equal(before.Curves.Count(c => !(c.Path == path && IsRotation(c.Property))), after.Curves.Count());
        Assert.True(anim.IsPlaying(AniClip.Idle));
        // Exact equality is fair because no step runs between the two readings.
        Assert.Equal(time, anim.GetState(AniClip.Idle)!.Time);
        Assert.False(ClipCurves.RemoveRotationCurve(anim, AniClip.Idle, path), "nothing left to take");

        // The template is loaded again to show that only the copy's clip was changed. Editing a
        // shared clip in place would alter every rig built from it.
        var template = Host.Runtime.Resources.LoadTemplate(RigCatalog.TemplatePath("pan"))!.GetComponent<Animation>()!;
        Assert.Contains(template.GetClip(AniClip.Idle)!.Curves, c => c.Path == path && IsRotation(c.Property));
    }

    [Fact]
    public void The_rig_gallery_drives_every_model_through_a_preview_that_answers_its_state_machine()
    {
        // The gallery scene needs the whole game set-up, so this test makes its own host instead
        // of using the shared field.
        using var host = new HeadlessHost(seed: 5);
        GameSetup.Register(host.Runtime);
        host.LoadScene(RigGallery.Name);
        host.StepSeconds(0.5);
        var previews = EngineObject.FindObjectsOfType<CharFSM>();
        Assert.Equal(60, previews.Count);
        // The state machine calls back on its Owner, so each must point at its own preview for the
        // callbacks to reach the right rig.
        Assert.All(previews, p => Assert.Same(p, p.FSM!.Owner));
        Assert.Contains(previews, p => p.FSM!.CurrentState == "Run");
        Assert.Contains(previews, p => p.FSM!.CurrentState == "Idle");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Every_model_instantiates_and_plays_headless_without_errors()
    {
        using var _ = Host.Runtime.MakeCurrent();
        // ToList matters: without it, each loop below would run the query again and spawn a fresh
        // set of rigs.
        var previews = RigCatalog.All.Select(s => Preview(Spawn(s.Model))).ToList();
        Host.Step();
        // Each action goes to all rigs before time moves on, so the models run side by side in one
        // scene and the test pays for each wait only once.
        foreach (var p in previews) p.OnBtnPlayRun();
        Host.StepSeconds(0.5);
        foreach (var p in previews) p.OnBtnPlayAtk();
        Host.StepSeconds(0.5);
        foreach (var p in previews) p.OnBtnPlayDmg();
        Host.StepSeconds(0.5);
        foreach (var p in previews) p.OnBtnPlayDie();
        Host.StepSeconds(1.0);
        Assert.Empty(Host.ErrorLines());
        // The death clip must still count as playing a full second after it was asked for.
        Assert.All(previews, p => Assert.True(p.Anim!.IsPlaying(AniClip.Die), p.GameObject.Name));
    }

    [Fact]
    public void Graded_materials_repaint_the_uniform_but_not_the_fur()
    {
        using var _ = Host.Runtime.MakeCurrent();
        new GameObject("cam").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var normal = Spawn("goat_01").Transform;
        var elite = Spawn("goat_01").Transform;
        var material = Host.Runtime.Resources.LoadObject<Material>(RigContent.MaterialRoot + "goat_01/goat_01_s");
        Assert.NotNull(material);
        // The argument true includes inactive parts, so hidden candidates are repainted as well.
        foreach (var r in elite.GameObject.GetComponentsInChildren<RigPart>(true)) r.SetSharedMaterial(material);
        Host.Step();

        // Reduces a part's painting to its distinct colours in order of first use, which the
        // asserts then compare element by element.
        static List<Color> Colors(Transform t, string path) => t.Find(path)!.GameObject.GetComponent<RigPart>()!.Canvas.Colors.Distinct().ToList();
        Assert.NotEqual(Colors(normal, "root/body/torso"), Colors(elite, "root/body/torso"));
        Assert.Equal(Colors(normal, "root/body/part_head/head"), Colors(elite, "root/body/part_head/head"));
    }

    [Fact]
    public void Copies_of_one_model_share_a_painting_per_material()
    {
        using var _ = Host.Runtime.MakeCurrent();
        new GameObject("cam").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var a = Spawn("goat_01").Transform;
        var b = Spawn("goat_01").Transform;
        Host.Step();
        static ShapeCanvas Torso(Transform t) => t.Find("root/body/torso")!.GameObject.GetComponent<RigPart>()!.Canvas;
        // Same compares references: both copies use one canvas object, so painting on it would
        // show on both.
        Assert.Same(Torso(a), Torso(b));

        var elite = Host.Runtime.Resources.LoadObject<Material>(RigContent.MaterialRoot + "goat_01/goat_01_s");
        foreach (var r in b.GameObject.GetComponentsInChildren<RigPart>(true)) r.SetSharedMaterial(elite!);
        Host.Step();
        // Only b changed its material, so it must move to another canvas and leave a's as it was.
        Assert.NotSame(Torso(a), Torso(b));
        Assert.NotEqual(Torso(a).Colors.Distinct(), Torso(b).Colors.Distinct());
    }
}
