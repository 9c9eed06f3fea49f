using System.Collections;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// A pick-up a fallen enemy leaves: first aid, armour or ammunition for the hero. It arcs from the
/// enemy's head to the ground and lies there until the hero taps or touches it.
/// </summary>
public class DropItem : Behaviour, IPoolable
{
    public const int HealHP = 25;
    public const long HealPrice = 100;
    public const int DefShield = 25;
    public const long DefPrice = 250;

    /// <summary>The physics layer of the items: they meet characters' hit boxes only, never projectiles.</summary>
    public const int DropLayer = 10;

    static DropItem() => LayerMask.Define(DropLayer, nameof(DropItem));

    /// <summary>Items are picked by the hero's touch: every other layer passes through them on this runtime.</summary>
    public static void MeetCharsOnly()
    {
        var physics = EngineRuntime.Current.Physics;
        for (int layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(DropLayer, layer, layer != Char.CharLayer);
    }

    /// <summary>Items draw over every unit, level with the hero.</summary>
    public const int ItemSortingOrder = 5020;

    private const float DropSpreadPx = 50f;
    private const float DropSpeedPx = 500f;
    private const float TextTime = 1.5f;
    private const float TextDelay = 0.2f;
    private static readonly Color TextColor = Color.FromBytes(120, 230, 110, 255);

    public long Index;
    public eDropItemType Type = eDropItemType.Heal;
    [NonSerializedCopy] private SpriteRenderer? mSprite;
    [NonSerializedCopy] private Transform? mDialogPosTrans;
    [NonSerializedCopy] private SortingOderCtrl? mSortingOderCtrl;
    private bool mTaken;

    public eDropItemType ItemType => Type;

    public SpriteRenderer? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<SpriteRenderer>();
            return mSprite;
        }
    }

    public Transform? DialogPosTrans
    {
        get
        {
            if (mDialogPosTrans == null) mDialogPosTrans = Transform.Find(DialogPaths.DialogPos);
            return mDialogPosTrans;
        }
    }

    public Vector3 DialogPos => DialogPosTrans == null ? Transform.Position : DialogPosTrans.Position;

    public SortingOderCtrl SortingCtrl
    {
        get
        {
            if (mSortingOderCtrl == null)
            {
                mSortingOderCtrl = GetComponent<SortingOderCtrl>();
                if (mSortingOderCtrl == null) mSortingOderCtrl = GameObject.AddComponent<SortingOderCtrl>();
            }
            return mSortingOderCtrl;
        }
    }

    public int SortingOrder => SortingCtrl.SortingOrder;

    /// <summary>Whether the item has been taken (it stays taken until it is reused).</summary>
    public bool Taken => mTaken;

    public void Init(eDropItemType type, Char c)
    {
        Type = type;
        mTaken = false;
        SortingCtrl.SetValue(ItemSortingOrder);
        UpdateSprite();
        Util.SetSortingLayer(GameObject, nameof(eSortingLayerType.Object));
        if (c != null) StartCoroutine(_InitDrop(c));
    }

    public void UpdateSprite()
    {
        int i = (int)Type;
        if (i < 0 || i >= DialogPaths.DropSprites.Length || Sprite == null) return;
        Sprite.SetSprite(DialogPaths.DropAtlas, DialogPaths.DropSprites[i]);
    }

    private IEnumerator _InitDrop(Char c)
    {
        var from = c.TopPos;
        var to = new Vector3(c.MyTransform.Position.X + Util.ConvertWorldPos(Rng.Range(-DropSpreadPx, DropSpreadPx)), ObjectManager.GroundYPos, from.Z);
        var control = (from + to) / 2f;
        control.Y = from.Y + MathF.Abs(from.Y - to.Y) * 0.3f;
        float duration = Util.CalcPlayTimeByLength(Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)), DropSpeedPx);
        Transform.Position = from;
        float t = 0f;
        while (t < duration)
        {
            Transform.Position = Util.BezierCurve(t / duration, from, control, to);
            t += Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        Transform.Position = to;
    }

    /// <summary>The hero takes the item: pays for it, gains what it gives, and the item goes. Once only.</summary>
    public void OnClick(MainChar mainChar)
    {
        // a tap and a touch in one frame must not pay twice
        if (mTaken || mainChar == null) return;
        mTaken = true;
        SoundManager.PlaySound(eSoundType.GetItem, 0.5f);
        string? key = null;
        int amount = 0;
        switch (Type)
        {
            case eDropItemType.Bullet:
                amount = mainChar.CharData is null ? 0 : mainChar.CharData.BulletCount;
                mainChar.DefaultCartrigeBulletCount += amount;
                if (mainChar.DefaultShootCount <= 0)
                {
                    mainChar.Reload();
                    if (mainChar.Gun2 != null) mainChar.Gun2.SetActive(false);
                }
                key = "text_get_item_bullet";
                break;
            case eDropItemType.Def:
                USER.AddBay(-DefPrice, true, false);
                mainChar.Shield += DefShield;
                amount = DefShield;
                key = "text_get_item_def";
                break;
            case eDropItemType.Heal:
                USER.AddBay(-HealPrice, true, false);
                mainChar.HP += HealHP;
                var fx = EffectManager.INSTANCE;
                if (fx != null) fx.AddAnimEffect(eAnimEffectType.Heal, mainChar.MyTransform.Position, mainChar.SortingOrder + 1, 1f, false, 1f, null);
                amount = HealHP;
                key = "text_get_item_heal";
                break;
        }
        if (key is not null)
        {
            var effects = EffectManager.INSTANCE;
            string text = STRING.Format(STRING.GET(key, "{0}"), amount);
            if (effects != null) effects.AddTextDelayEffect(DialogPos, text, TextColor, 20, true, TextTime, TextDelay);
        }
        ItemInfoDialog.Remove(this);
        ObjectManager.Release(GameObject);
    }

    public void OnSpawned() => mTaken = false;

    // put away: its label goes, its fall stops, and it starts over as a fresh item when reused
    public void OnDespawned()
    {
        ItemInfoDialog.Remove(this);
        StopAllCoroutines();
        Index = 0;
        Type = eDropItemType.Heal;
        mTaken = true;
    }

    // the labels hang under the window root, which outlives the battle: an item gone with its scene takes its label
    protected override void OnDestroy() => ItemInfoDialog.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var hero = other.GetComponent<MainChar>();
        if (hero != null && hero.IsLive) OnClick(hero);
    }
}
