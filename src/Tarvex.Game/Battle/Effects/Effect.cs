using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// A short-lived battle visual: set up, played, stepped by the effect manager with the frame's game
/// time until its play time has run, then handed back to the pool or destroyed.
/// </summary>
public class Effect : Behaviour
{
    /// <summary>Set on the pooled templates: such an effect goes back to the pool instead of being destroyed.</summary>
    public bool EnableEffectPool;

    [NonSerializedCopy] public Transform? myTransform;
    [NonSerializedCopy] public bool Destroyed;
    [NonSerializedCopy] public bool isUpdate;
    [NonSerializedCopy] public float UpdateTime;
    [NonSerializedCopy] public float PlayTime = 1f;
    [NonSerializedCopy] public Action? EndEffect;
    [NonSerializedCopy] public List<Action?>? EndCalls;
    // A pooled effect plays many times with the same renderers: gathered on its first play.
    [NonSerializedCopy] private Renderer[]? mRenderers;

    public bool IsUpdate => isUpdate;

    protected override void Awake() => myTransform = Transform;

    public virtual void Init()
    {
        Destroyed = false;
        isUpdate = false;
        UpdateTime = 0f;
        PlayTime = 1f;
        EndEffect = null;
        EndCalls ??= new List<Action?>();
    }

    public virtual void UpdateEffect(float dt)
    {
        if (!isUpdate) return;
        UpdateTime += dt;
        if (UpdateTime <= PlayTime) UpdatePlay(dt);
        else
        {
            isUpdate = false;
            UpdateEnd();
        }
    }

    public virtual void UpdatePlay(float dt) { }

    public virtual void UpdateEnd()
    {
        Clear();
        var end = EndEffect;
        EndEffect = null;
        end?.Invoke();
        if (EndCalls is null) return;
        foreach (var call in EndCalls) call?.Invoke();
        EndCalls.Clear();
    }

    public virtual void Play()
    {
        mRenderers ??= Util.WorldRenderers(GameObject, true).ToArray();
        foreach (var r in mRenderers)
            if (r != null) r.SortingLayerName = nameof(eSortingLayerType.Object);
        isUpdate = true;
    }

    public virtual void Clear() => Destroyed = true;

    public virtual bool IsDestoryed() => Destroyed;

    public virtual void AddEndCalls(Action? endCall)
    {
        if (endCall is null || EndCalls is null) return;
        EndCalls.Add(endCall);
    }

    /// <summary>The effect's own transform, taken on first use when the object has not woken yet.</summary>
    protected Transform MyTransform
    {
        get
        {
            if (myTransform == null) myTransform = Transform;
            return myTransform!;
        }
    }
}
