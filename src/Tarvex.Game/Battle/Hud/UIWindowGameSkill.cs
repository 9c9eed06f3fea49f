using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The card belt: deals skill cards onto up to six slots from the right, faster in fury, links
/// neighbours of one kind into chains and closes the gaps a used chain leaves.
/// </summary>
public partial class UIWindowGameSkill : UIWindow
{
    public const string ItemNameFormat = "SkillItem_{0}";

    public const float DealInterval = 3f;
    public const float FuryDealInterval = 0.8f;

    /// <summary>A slide across the whole view takes this long.</summary>
    public const float SlideTime = 0.3f;

    /// <summary>Room left at the belt's right end.</summary>
    public const float RightMargin = 3f;

    private static readonly RuntimeLocal<bool> s_isUpdate = new();
    private static readonly RuntimeLocal<bool?> s_enabled = new();
    private static readonly RuntimeLocal<SkillLayoutItem.eCardType> s_curSpawnCardType = new();

    // the test control's names of the kinds, in stepping order
    private static readonly string[] s_kindNames = ["랜덤", "총알", "류탄", "시가", "영웅", "지원"];

    public int SKILL_MAX = 6;
    public int ITEM_WIDTH = 110;
    public int ITEM_GAP;
    public Transform? Node;
    public Transform? EffectNode;
    public UIPanel? ClipPanel;
    public SkillLayoutItem? Prefab_SkillItem;
    public SkillItemEffect? Prefab_SkillItemEffect;
    [NonSerializedCopy] public List<SkillLayoutItem> SkillItemList = new();
    public float UpdateCardSpwanTime;

    /// <summary>Automatic dealing on; setting it does nothing else.</summary>
    public static bool IsUpdate { get => s_isUpdate.Value; set => s_isUpdate.Value = value; }

    /// <summary>Cards accept touches (the belt's switch, not the component's: hence it hides that one).</summary>
    public static new bool Enabled
    {
        get => s_enabled.Value ?? true;
        set => s_enabled.Value = value;
    }

    /// <summary>The kind forced on the next cards; NONE lets each pick its own.</summary>
    public static SkillLayoutItem.eCardType CurSpawnCardType
    {
        get => s_curSpawnCardType.Value;
        set => s_curSpawnCardType.Value = value;
    }

    /// <summary>The belt (made on first request) holds no live card, or there is no belt.</summary>
    public static bool IsEmpty
    {
        get
        {
            var belt = Belt;
            return belt == null || belt.GetSkillItemCount() == 0;
        }
    }

    private static UIWindowGameSkill? Belt => BattleWindows.Get<UIWindowGameSkill>(eUIWindowType.UIWindowGameSkill);

    /// <summary>The belt only when it has been made: switching controls never makes one.</summary>
    private static UIWindowGameSkill? MadeBelt => BattleWindows.Made<UIWindowGameSkill>(eUIWindowType.UIWindowGameSkill);

    public static void EnableControl(bool enable)
    {
        Enabled = enable;
        var belt = MadeBelt;
        if (belt == null) return;
        foreach (var item in belt.SkillItemList)
            if (item != null) item.SetEnable(enable);
    }

    /// <summary>Deals one card of <paramref name="type"/> now.</summary>
    public static void CreateSkillItem(SkillLayoutItem.eCardType type)
    {
        var belt = Belt;
        if (belt == null) return;
        CurSpawnCardType = type;
        belt.CreateSkillItem();
        CurSpawnCardType = SkillLayoutItem.eCardType.NONE;
    }

    /// <summary>Taps the card in the first slot, if any.</summary>
    public static void UseSkillItem()
    {
        var belt = Belt;
        if (belt != null) belt.UseSkillItem(0);
    }

    protected override void OnAwake()
    {
        CurSpawnCardType = SkillLayoutItem.eCardType.NONE;
        UpdateCardSpwanTime = 0f;
        Enabled = true;
        // the tutorial deals its cards itself
        if (!TutorialFlags.Enable) IsUpdate = true;
    }

    protected override void Update()
    {
        if (!IsUpdate) return;
        if (SkillItemList.Count >= SKILL_MAX)
        {
            UpdateCardSpwanTime = 0f;
            return;
        }
        UpdateCardSpwanTime += Time.DeltaTime;
        if (UpdateCardSpwanTime < DealTime) return;
        UpdateCardSpwanTime = 0f;
        CreateSkillItem();
    }

    /// <summary>Seconds between two cards now.</summary>
    public static float DealTime => USER.IsFuryMode ? FuryDealInterval : DealInterval;

    /// <summary>Deals a card: a copy of the template that picks its kind and slides to its slot.</summary>
    public SkillLayoutItem? CreateSkillItem()
    {
        if (Prefab_SkillItem == null || Node == null) return null;
        var go = Instantiate(Prefab_SkillItem.GameObject);
        go.SetActive(true);
        var item = go.GetComponent<SkillLayoutItem>()!;
        int index = GetSkillItemCount();
        item.Init(Node, index);
        go.Name = STRING.Format(ItemNameFormat, index);
        item.SetEnable(Enabled);
        var panel = MyPanel;
        int order = panel == null ? 0 : panel.Depth;
        Util.SetChildSortingOrder(Transform, ref order);
        SkillItemList.Add(item);
        Move(item, EndMoveSkillItem);
        return item;
    }

    public void UseSkillItem(int index)
    {
        if (index < 0 || index >= SkillItemList.Count) return;
        var item = SkillItemList[index];
        if (item != null) item.Click();
    }

    /// <summary>Cards on the belt that are present and not used.</summary>
    public int GetSkillItemCount()
    {
        int n = 0;
        foreach (var item in SkillItemList)
            if (item != null && !item.Destoryed) n++;
        return n;
    }

    /// <summary>The x of a slot: slot 0 at the right end.</summary>
    public float SlotX(int index)
    {
        float w = ViewWidth;
        return w - RightMargin - (ITEM_WIDTH * (index + 1) + ITEM_GAP * index);
    }

    public float ViewWidth => ClipPanel == null ? Screen.Width : ClipPanel.FinalClipRegion.Z;

    public void Move(SkillLayoutItem item, Action<SkillLayoutItem> endMove)
    {
        float w = ViewWidth;
        float from = item.Transform.LocalPosition.X;
        float to = SlotX(item.Index);
        item.Move(from, to, w <= 0f ? 0f : (to - from) / w * SlideTime, endMove);
    }

    private void UpdateIndex()
    {
        for (int i = 0; i < SkillItemList.Count; i++)
        {
            var item = SkillItemList[i];
            if (item == null || item.Index == i) continue;
            item.Index = i;
            Move(item, EndMoveSkillItem);
        }
    }

    /// <summary>The list position of the first card that carries <paramref name="index"/>; the index itself when none does.</summary>
    private int GetRealIndex(int index)
    {
        for (int i = 0; i < SkillItemList.Count; i++)
        {
            var item = SkillItemList[i];
            if (item != null && item.Index == index) return i;
        }
        return index;
    }

    private void EndMoveSkillItem(SkillLayoutItem item)
    {
        if (item == null)
        {
            ApplyAllItemLink();
            return;
        }
        int real = GetRealIndex(item.Index);
        if (real == item.Index)
        {
            ApplyAllItemLink();
            return;
        }
        item.Index = real;
        Move(item, EndMoveSkillItem);
    }

    /// <summary>Links neighbours of one kind into chains up to each kind's length; a full air-strike chain plays itself.</summary>
    public void ApplyAllItemLink()
    {
        SkillItemList.RemoveAll(i => i == null);
        foreach (var item in SkillItemList) item.ResetLink();
        SkillLayoutItem? auto = null;
        for (int i = 0; i < SkillItemList.Count; i++)
        {
            var c = SkillItemList[i];
            var p = i > 0 ? SkillItemList[i - 1] : null;
            if (p == null || p.Destoryed || p.CardType != c.CardType) continue;
            if (p.IsMax)
            {
                c.PreLinkItem = null;
                c.SetLink(false);
                continue;
            }
            p.NextLinkItem = c;
            c.PreLinkItem = p;
            c.NextLinkItem = null;
            c.SetLink(true);
            if (c.IsSupport && SkillLayoutItem.SupportTypeOf(c.GetLinkCount()) == eSupportType.FIGHTER) auto = c;
        }
        for (int i = 0; i < SkillItemList.Count; i++) SkillItemList[i].UpdateInfo(i);
        if (auto != null) auto.AutoUse();
    }

    /// <summary>Takes out the used cards, each leaving its flash, and closes the gaps.</summary>
    public void ApplyItem()
    {
        var used = SkillItemList.Where(i => i != null && i.Destoryed).ToList();
        var effects = EffectManager.INSTANCE;
        foreach (var item in used)
        {
            if (effects != null) effects.AddSkillItemEffect(EffectNode, item);
            SkillItemList.Remove(item);
            Destroy(item.GameObject);
        }
        UpdateIndex();
    }

    /// <summary>The test control: steps the forced kind round and names it on the label.</summary>
    public void ChangeCardType(UILabel? label)
    {
        var next = CurSpawnCardType + 1;
        if (next >= SkillLayoutItem.eCardType.MAX) next = SkillLayoutItem.eCardType.NONE;
        CurSpawnCardType = next;
        if (label != null) label.Text = s_kindNames[(int)next];
    }
}
