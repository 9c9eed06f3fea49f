using System.Collections;
using Tarvex.Content.Rigs;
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

    protected override void Awake()
    {
        // the machine needs someone to call; in the preview that is us
        if (FSM != null && FSM.Owner == null) FSM.Owner = this;
    }

    public void OnBtnPlayRun() => Send("EVENT_PLAY_RUN");
    public void OnBtnPlayAtk() => Send("EVENT_PLAY_ATK");
    public void OnBtnPlaySkl() => Send("EVENT_PLAY_SKL");
    public void OnBtnStopRun() => Send("EVENT_STOP_RUN");
    public void OnBtnPlayDie() => Send("EVENT_PLAY_DIE");
    public void OnBtnPlayDmg() => Send("EVENT_PLAY_DMG");
    public void OnBtnPlaySkl02() => Send("EVENT_PLAY_SKL02");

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
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} {2} {3}",
                r.GameObject.Name, r.SortingOrder, layers.IndexOf(r.SortingLayerName), r.SortingLayerName));
            r.SortingOrder = sortingOrder;
        }
        if (Anim != null) RigClips.RemoveRotationCurve(Anim, AniClip.Idle, BodyRotationPath);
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
        yield return new WaitForSeconds(LengthOf(clip));
        SendEnd();
    }

    private IEnumerator Skl()
    {
        if (goGun2 != null) goGun2.SetActive(true);
        for (int i = 0; i < 3; i++)
        {
            if (Anim != null) Anim.CrossFadeQueued(AniClip.Skl01, 0f, QueueMode.CompleteOthers);
            yield return new WaitForSeconds(LengthOf(AniClip.Skl01));
        }
        if (goGun2 != null) goGun2.SetActive(false);
        SendEnd();
    }

    private void SendEnd() => Send(IsIdle ? "EVENT_PLAY_END" : "EVENT_RUN_PLAY_END");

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
