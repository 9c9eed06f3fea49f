using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>A ring on the hero that shrinks to nothing over the time an enemy still needs before it fires at him.</summary>
public class AimEffect : Effect
{
    /// <summary>The ring; the template's own sprite when unset.</summary>
    public SpriteRenderer? SpriteRing;

    /// <summary>The character the ring sits on, and the one that aims (none for the tutorial ring).</summary>
    [NonSerializedCopy] public Component? Target;
    [NonSerializedCopy] public Component? Owner;
    [NonSerializedCopy] public float RingScale = 1f;
    [NonSerializedCopy] public float CurRingScale = 1f;
    [NonSerializedCopy] public bool Loop;

    public override void Init()
    {
        base.Init();
        RingScale = 1f;
    }

    /// <param name="centre">The target's centre, in its own local space.</param>
    public void SetInfo(Component? target, Vector3 centre, Component? owner, float playTime, float scale, bool loop)
    {
        Target = target;
        if (target != null)
        {
            MyTransform.SetParent(target.Transform, false);
            MyTransform.LocalScale = Vector3.One;
            MyTransform.LocalPosition = centre;
        }
        Owner = owner;
        PlayTime = playTime;
        RingScale = CurRingScale = scale;
        SetRing(scale);
        Loop = loop;
    }

    public bool IsSame(Component? owner) => Owner != null && owner != null && ReferenceEquals(Owner, owner);

    /// <summary>
    /// Whether <paramref name="ring"/> is still up for <paramref name="owner"/>: finished rings are handed out
    /// again, so a reference kept from an earlier shot may now be someone else's.
    /// </summary>
    public static bool IsUpFor(Effect? ring, Component owner)
        => ring != null && !ring.IsDestoryed() && (ring.GetType() != typeof(AimEffect) || ((AimEffect)ring).IsSame(owner));

    public override void UpdateEffect(float dt)
    {
        if (!isUpdate) return;
        UpdateTime += dt;
        if (UpdateTime <= PlayTime)
        {
            UpdatePlay(dt);
            return;
        }
        if (Loop)
        {
            UpdateTime = 0f;
            return;
        }
        isUpdate = false;
        UpdateEnd();
    }

    public override void UpdatePlay(float dt)
    {
        SetRing(CurRingScale);
        CurRingScale = MathEx.Lerp(RingScale, 0f, PlayTime > 0f ? UpdateTime / PlayTime : 1f);
    }

    private void SetRing(float scale)
    {
        var ring = SpriteRing != null ? SpriteRing : GetComponentInChildren<SpriteRenderer>(true);
        if (ring != null) ring.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
