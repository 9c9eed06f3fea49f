using Tarvex.Engine.Pooling;

namespace Tarvex;

/// <summary>
/// The flat ground shadow under an infantry unit: it follows its owner sideways and in depth but
/// keeps the ground line it started on, so it stays down while the owner jumps or is thrown.
/// </summary>
public class Shadow : Behaviour, IPoolable
{
    private static readonly RuntimeLocal<List<Shadow>> s_shadowList = new(() => new List<Shadow>());

    /// <summary>Every shadow that exists in this run.</summary>
    public static List<Shadow> ShadowList => s_shadowList.Value;

    public Char? Owner;
    public float DefaultY;
    [NonSerializedCopy] private Transform? mMyTransform;

    public Transform MyTransform => mMyTransform == null ? (mMyTransform = Transform) : mMyTransform;

    /// <summary>The drawing order of the shadow's renderers.</summary>
    public int SortingOrder
    {
        set => Util.SetSortingOrder(GameObject, value);
    }

    protected override void Awake()
    {
        if (!ShadowList.Contains(this)) ShadowList.Add(this);
    }

    // however it goes (its scene unloaded, say), a destroyed shadow never stays in the list
    protected override void OnDestroy() => ShadowList.Remove(this);

    // a reused shadow is listed again, hidden until it lies under its new owner
    public void OnSpawned()
    {
        if (!ShadowList.Contains(this)) ShadowList.Add(this);
    }

    // put away: it answers for no one
    public void OnDespawned()
    {
        ShadowList.Remove(this);
        Owner = null;
        DefaultY = 0f;
    }

    /// <summary>Lays the shadow under <paramref name="owner"/> on the ground line it stands on now, at its size now.</summary>
    public void Init(Char owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        GameObject.SetActive(true);
        Util.SetSortingLayer(GameObject, nameof(eSortingLayerType.Object));
        Owner = owner;
        SortingOrder = owner.SortingOrder - 1;
        DefaultY = owner.MyTransform.Position.Y;
        MyTransform.LocalScale = owner.MyTransform.LocalScale;
        Follow();
    }

    // after the owner's own step and walk in this frame
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Owner == null) return;
        var p = Owner.MyTransform.Position;
        MyTransform.Position = new Vector3(p.X, DefaultY, p.Z);
    }

    /// <summary>Takes the owner's shadow out of the list and puts it away after <paramref name="removeTime"/>; nothing when it has none.</summary>
    public static void Remove(Char owner, float removeTime)
    {
        if (owner == null) return;
        var list = ShadowList;
        list.RemoveAll(s => s == null);
        // a plain loop: a search by lambda would capture the owner, a new closure each death
        int i = 0;
        for (; i < list.Count; i++)
        {
            var o = list[i].Owner;
            if (o != null && o.Index == owner.Index) break;
        }
        if (i == list.Count) return;
        var shadow = list[i];
        list.RemoveAt(i);
        ObjectManager.Release(shadow.GameObject, removeTime);
    }

    /// <summary>At a battle's start: no shadow of an earlier scene is still listed.</summary>
    public static void ResetList() => ShadowList.RemoveAll(s => s == null);
}
