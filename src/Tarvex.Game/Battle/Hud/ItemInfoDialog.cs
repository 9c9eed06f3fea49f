using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The label over a dropped item naming its kind; it follows the item until the item is taken.</summary>
public sealed class ItemInfoDialog : Behaviour
{
    private static readonly RuntimeLocal<List<ItemInfoDialog>> s_dialogList = new();

    /// <summary>Every label made in this run and not yet removed.</summary>
    public static IReadOnlyList<ItemInfoDialog> DialogList => List;

    private static List<ItemInfoDialog> List => s_dialogList.Value ??= new List<ItemInfoDialog>();

    // the design names the label so; the object's own name stays reachable through the game object
    public new UILabel? Name;
    [NonSerializedCopy] private SortingOderCtrl? mSortingOderCtrl;
    [NonSerializedCopy] private DropItem? mDropItem;
    private long mDropItemIndex = -1;

    public DropItem? Item => mDropItem;

    public static ItemInfoDialog Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var d = go.GetComponent<ItemInfoDialog>();
        if (d == null) d = go.AddComponent<ItemInfoDialog>();
        d.Name = DialogPaths.Find<UILabel>(d, DialogPaths.Name);
        if (!List.Contains(d)) List.Add(d);
        return d;
    }

    public SortingOderCtrl mySortingOderCtrl
    {
        get
        {
            if (mSortingOderCtrl == null)
            {
                var host = Name == null ? GameObject : Name.GameObject;
                mSortingOderCtrl = host.GetComponent<SortingOderCtrl>();
                if (mSortingOderCtrl == null) mSortingOderCtrl = host.AddComponent<SortingOderCtrl>();
                mSortingOderCtrl.SortingOrderType = eSortingOderType.Widget;
            }
            return mSortingOderCtrl;
        }
    }

    /// <summary>The name shown for a kind; other kinds keep the template's text.</summary>
    public static string? KindName(eDropItemType type) => type switch
    {
        eDropItemType.Heal => "Restorative drugs",
        eDropItemType.Def => "Armor",
        eDropItemType.Bullet => "prop",
        _ => null,
    };

    public void Init(DropItem item)
    {
        mDropItem = item;
        mDropItemIndex = item == null ? -1 : item.Index;
        if (item != null)
        {
            mySortingOderCtrl.SetValue(item.SortingOrder);
            var panel = DialogManager.Panel;
            if (panel != null) Transform.SetParent(panel, false);
            Transform.LocalScale = Vector3.One;
            if (Name != null && KindName(item.ItemType) is { } name) Name.Text = name;
        }
        UpdatePos();
        GameObject.SetActive(true);
    }

    public static void Remove(DropItem item)
    {
        // an item whose object is already gone still names its label by its identity
        if (ReferenceEquals(item, null)) return;
        var list = List;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].mDropItemIndex != item.Index) continue;
            var d = list[i];
            list.RemoveAt(i);
            if (d != null) Destroy(d.GameObject);
            return;
        }
    }

    public void UpdatePos()
    {
        if (mDropItem == null) return;
        Transform.Position = Util.WorldToScreenPoint(mDropItem.DialogPos);
    }

    protected override void LateUpdate() => UpdatePos();

    protected override void OnDestroy() => List.Remove(this);
}
