/*
 * Drives a model's StateMachine and Animation by hand. A button method sends an event through
 * Send, and the machine, with this component as its Owner, calls back a handler such as OnRun or
 * OnAtk. Idle, run and die only start their clip, while attack, damage and skill run as coroutines
 * that wait out the clip and then send an end event to the machine. OnInit sets up the layers
 * these clips play on, so it belongs before them.
 */
using System.Collections;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// Development rig for trying a model's clips against its state machine outside a battle: the
/// buttons send the events a battle character sends, and the machine calls the handlers below.
/// </summary>
public sealed class CharFSM : Behaviour
{
    public StateMachine? FSM;
    public Animation? Anim;
    public Transform? trBoneBODY;
    public GameObject? goGun2;
    public int sortingOrder;

    // the original rig's spine bone; code turns it while idling
    private const string BodyRotationPath = "main/panda01_pelvis_D/panda01_body_rotation";

    public bool IsIdle => Anim != null && Anim.IsPlaying(AniClip.Idle);

    /// <summary>Puts a preview on a model, set up as an editor would: its upper-body node, its second gun and a draw order.</summary>
    public static CharFSM AddTo(GameObject model, Transform? body, GameObject? gun2, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(model);
        var fsm = model.AddComponent<CharFSM>();
        fsm.FSM = model.GetComponent<StateMachine>();
        fsm.Anim = model.GetComponent<Animation>();
        fsm.trBoneBODY = body;
        fsm.goGun2 = gun2;
        fsm.sortingOrder = sortingOrder;
        // FSM is assigned only after AddComponent returns, so an Awake that runs inside that call
        // has no machine to claim. The owner is set here instead, replacing any earlier one.
        if (fsm.FSM != null) fsm.FSM.Owner = fsm;
        return fsm;
    }

    protected override void Awake()
    {
        // the machine needs someone to call; in the preview that is us
        if (FSM != null && FSM.Owner == null) FSM.Owner = this;
    }

    public void OnBtnPlayRun() => Send(AniEvent.PlayRun);
    public void OnBtnPlayAtk() => Send(AniEvent.PlayAtk);
    public void OnBtnPlaySkl() => Send(AniEvent.PlaySkl);
    public void OnBtnStopRun() => Send(AniEvent.StopRun);
    public void OnBtnPlayDie() => Send(AniEvent.PlayDie);
    public void OnBtnPlayDmg() => Send(AniEvent.PlayDmg);
    public void OnBtnPlaySkl02() => Send(AniEvent.PlaySkl02);

    public void OnInit()
    {
        if (Anim != null)
        {
            foreach (var name in new[] { AniClip.Idle, AniClip.Run, AniClip.Die })
            {
                var s = Anim.GetState(name);
                if (s is not null) s.Layer = 0;
            }
            var atk = Anim.GetState(AniClip.Atk01);
            if (atk is not null)
            {
                atk.Layer = 1;
                atk.Weight = 1f;
            }
            // Layer 1 plays over idle and run on layer 0, and the mixing transform limits it to
            // the body node and its children, so the rest of the model keeps running during an
            // attack. With no body node the clip drives the whole model.
            foreach (var name in new[] { AniClip.Atk01, AniClip.Skl01, AniClip.Skl02, AniClip.Dmg })
            {
                var s = Anim.GetState(name);
                if (s is null) continue;
                s.Layer = 1;
                s.BlendMode = BlendMode.Blend;
                s.WrapMode = WrapMode.Once;
                if (trBoneBODY != null) s.AddMixingTransform(trBoneBODY);
            }
        }
        if (goGun2 != null) goGun2.SetActive(false);
        var layers = EngineRuntime.Current.Rendering.SortingLayers;
        foreach (var r in GetComponentsInChildren<ShapeRenderer>(true))
        {
            // Logged before the order is overwritten, so the output shows the one each renderer
            // came with.
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} {2} {3}",
                r.GameObject.Name, r.SortingOrder, layers.IndexOf(r.SortingLayerName), r.SortingLayerName));
            r.SortingOrder = sortingOrder;
        }
        if (Anim != null) ClipCurves.RemoveRotationCurve(Anim, AniClip.Idle, BodyRotationPath);
    }

    public void OnIdle()
    {
        if (Anim != null) Anim.CrossFade(AniClip.Idle, 0.2f);
    }

    public void OnRun()
    {
        if (Anim != null) Anim.CrossFade(AniClip.Run, 0.2f);
    }

    public void OnDie()
    {
        if (Anim != null) Anim.Play(AniClip.Die);
    }

    public void OnAtk() => StartCoroutine(OneShot(AniClip.Atk01));
    public void OnDmg() => StartCoroutine(OneShot(AniClip.Dmg));
    public void OnSkl02() => StartCoroutine(OneShot(AniClip.Skl02));
    public void OnSkl() => StartCoroutine(Skl());

    private IEnumerator OneShot(string clip)
    {
        if (Anim != null)
        {
            if (IsIdle) Anim.Play(clip);
            else Anim.CrossFade(clip, 0.1f);
        }
        // The wait is the clip's length in seconds; a missing clip counts as 0, so the end event
        // still goes out.
        yield return new WaitForSeconds(LengthOf(clip));
        SendEnd();
    }

    private IEnumerator Skl()
    {
        if (goGun2 != null) goGun2.SetActive(true);
        // Each round is waited out in full: a 0.8 s clip keeps the second gun visible for about
        // 2.4 s.
        for (int i = 0; i < 3; i++)
        {
            if (Anim != null) Anim.CrossFadeQueued(AniClip.Skl01, 0f, QueueMode.CompleteOthers);
            yield return new WaitForSeconds(LengthOf(AniClip.Skl01));
        }
        if (goGun2 != null) goGun2.SetActive(false);
        SendEnd();
    }

    /// <summary>
    /// Idle is checked when the clip ends, not when it began: an attack started while standing ends
    /// with RunPlayEnd if a run has replaced idle meanwhile.
    /// </summary>
    private void SendEnd() => Send(IsIdle ? AniEvent.PlayEnd : AniEvent.RunPlayEnd);

    private float LengthOf(string clip)
    {
        if (Anim == null) return 0f;
        var c = Anim.GetClip(clip);
        return c is null ? 0f : c.Length;
    }

    private void Send(string e)
    {
        if (FSM != null) FSM.SendEvent(e);
    }
}
