namespace Tarvex;

public partial class ObjectManager
{
    private const int HealDropRate = 10;
    private const int DefDropRate = 10;
    private const int DefaultBulletDropRate = 10;
    private const int DropRateTotal = 100;

    public GameObject? Prefab_DropItem;

    /// <summary>The drop roll of a fallen enemy: maybe an item at its feet, with its label.</summary>
    public void DoSpawnDropItem(Char c)
    {
        var type = GetSpawnDropItemType();
        if (type is not (eDropItemType.Heal or eDropItemType.Def or eDropItemType.Bullet)) return;
        var item = CreateDropItem();
        // no template, no item: the roll ends here rather than set up nothing
        if (item == null) return;
        item.Init(type, c);
        var dm = DialogManager.Create();
        if (dm != null) dm.CreateItemInfoDialog(item);
    }

    /// <summary>Weights of heal, armour, ammunition and no item, in that order.</summary>
    public List<int> GetDropItemRate()
    {
        Span<int> rates = stackalloc int[DropKinds];
        FillDropItemRate(rates);
        return [.. rates];
    }

    private const int DropKinds = 4;

    // written into the caller's room: every fallen enemy rolls, and a list each time would be garbage
    private static void FillDropItemRate(Span<int> rates)
    {
        var pd = PlayData.INSTANCE;
        var stage = pd == null ? null : pd.CurStageInfo;
        int bullet = stage is null ? DefaultBulletDropRate : stage.BulletItemRate;
        int sum = HealDropRate + DefDropRate + bullet;
        rates[0] = HealDropRate;
        rates[1] = DefDropRate;
        rates[2] = bullet;
        rates[3] = Math.Max(0, DropRateTotal - sum);
    }

    /// <summary>A weighted pick over <see cref="GetDropItemRate"/>; <see cref="eDropItemType.Count"/> means none.</summary>
    public eDropItemType GetSpawnDropItemType()
    {
        Span<int> rates = stackalloc int[DropKinds];
        FillDropItemRate(rates);
        int total = 0;
        foreach (int r in rates) total += Math.Max(0, r);
        if (total <= 0) return eDropItemType.Count;
        int roll = Rng.Range(0, total);
        int sum = 0;
        for (int i = 0; i < rates.Length; i++)
        {
            sum += Math.Max(0, rates[i]);
            if (sum > roll) return (eDropItemType)i;
        }
        return eDropItemType.Count;
    }

    /// <summary>A drop item from the pool under the registry with a fresh identity; none without a template.</summary>
    public DropItem? CreateDropItem()
    {
        var go = SpawnPooled(DialogPaths.DropItem, Prefab_DropItem);
        if (go == null)
        {
            Debug.LogWarning($"Drop item template '{DialogPaths.DropItem}' not found; nothing drops.");
            return null;
        }
        // off the default layer, whose pairs with every projectile filled the contact table
        go.Layer = DropItem.DropLayer;
        DropItem.MeetCharsOnly();
        go.SetActive(true);
        var item = go.GetComponent<DropItem>();
        if (item == null) item = go.AddComponent<DropItem>();
        item.Index = NextIndex();
        return item;
    }

    /// <summary>Picks up the first drop item under a screen point for the hero; false when none is there.</summary>
    public bool CheckDropItem(Vector3 touchPos)
    {
        var cam = MainCamera != null ? MainCamera : Util.ObjCam;
        if (cam == null) return false;
        var hits = Physics.RaycastAll(cam.ScreenPointToRay(new Vector2(touchPos.X, touchPos.Y)));
        foreach (var hit in hits)
        {
            if (hit.Collider == null) continue;
            var item = hit.Collider.GetComponent<DropItem>();
            // one taken this frame is still there until the frame ends: the tap goes to the next
            if (item == null || item.Taken) continue;
            var hero = MainIfPresent;
            if (hero != null) item.OnClick(hero);
            return true;
        }
        return false;
    }

    /// <summary>Removes every item on the field, with its label.</summary>
    public void ClearDropItem()
    {
        foreach (var item in GetComponentsInChildren<DropItem>(true))
        {
            ItemInfoDialog.Remove(item);
            Release(item.GameObject);
        }
    }

    // a tap on an item picks it up: every touch that began this frame is tried
    private void UpdateDropItemTouch()
    {
        int n = Input.TouchCount;
        for (int i = 0; i < n; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) CheckDropItem(new Vector3(touch.Position, 0f));
        }
    }

    protected override void Update() => UpdateDropItemTouch();
}
