using System.Collections;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// The small companion that flies with the hero or a boss: it hovers behind its owner's head, follows
/// when the owner walks off and, as a healer, now and then patches up one soldier of its side. It is
/// no battle character: nothing hits it, nothing targets it, and it never fires.
/// </summary>
public class Drone : Behaviour
{
    /// <summary>How far the owner's drone point may drift before the drone sets off, in px.</summary>
    public const float FollowGapPx = 100f;

    /// <summary>How close to its target a following drone comes before it hovers again, in px.</summary>
    public const float ArriveGapPx = 10f;

    /// <summary>The pause before a drone that fell behind sets off.</summary>
    public const float FollowDelay = 0.5f;

    /// <summary>A following drone flies ahead of a walking owner by this much, in px.</summary>
    public const float LeadPx = 50f;

    // the owner's walking speed divided by this: the drone lags a little
    private const float SpeedRate = 1.2f;
    private const float SnapY = 0.001f;
    private const string HealBox = "healbox";
    private const int HealTextSize = 30;
    private const float HealTextTime = 1.5f;
    private const float HealTextDelay = 0.2f;
    private static readonly Color HealTextColor = Color.FromBytes(120, 230, 110, 255);

    [NonSerializedCopy] protected DroneInfo? mDroneData;
    [NonSerializedCopy] protected Char? mOwnerChar;
    [NonSerializedCopy] protected Animation? mAnim;
    [NonSerializedCopy] public Dictionary<string, Transform> AnimTransformDic = new(StringComparer.Ordinal);
    [NonSerializedCopy] private SortingOderCtrl? mSortingOderCtrl;
    [NonSerializedCopy] private GameObject? mModel;

    public DroneInfo? DroneData => mDroneData;
    public Char? OwnerChar => mOwnerChar;
    public Animation? Anim => mAnim;

    /// <summary>Whether the drone is following its owner (else it hovers).</summary>
    public bool IsMoving { get; private set; }

    /// <summary>How many heals it has given, for the battle's probes.</summary>
    public int HealCount { get; private set; }

    /// <summary>The owner's draw order reaches the drone through this.</summary>
    public SortingOderCtrl SortingCtrl
    {
        get
        {
            if (mSortingOderCtrl == null)
            {
                mSortingOderCtrl = GetComponent<SortingOderCtrl>();
                if (mSortingOderCtrl == null)
                {
                    mSortingOderCtrl = GameObject.AddComponent<SortingOderCtrl>();
                    mSortingOderCtrl.SortingOrderType = eSortingOderType.MeshRenderer;
                }
            }
            return mSortingOderCtrl;
        }
    }

    /// <summary>Builds the model of the row and puts the drone at its owner's drone point.</summary>
    public virtual void SetByData(DroneInfo? data, Char owner)
    {
        mDroneData = data;
        mOwnerChar = owner;
        AnimTransformDic.Clear();
        if (data is not null)
        {
            var model = Util.LoadResource(CharNode.ModelRoot + data.PrefabName + CharNode.ModelSuffix, Transform, true);
            if (model == null)
            {
                Debug.LogWarning($"Drone model '{data.PrefabName}' not found; the drone flies without one.");
            }
            else
            {
                mModel = model;
                mAnim = model.GetComponent<Animation>();
                // the drone plays its own clips; the model's state graph has no character to call
                var fsm = model.GetComponent<StateMachine>();
                if (fsm != null) fsm.Enabled = false;
                RegisterNodes(model, data.PrefabName);
                var box = FindAnimTransform(HealBox);
                if (box != null) box.GameObject.SetActive(true);
                model.Transform.SetParent(Transform, false);
                model.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            }
            Transform.LocalScale = Vector3.One * data.Size;
        }
        if (owner == null) return;
        if (owner.ShootDir == eDirection.LEFT) Util.Flip(this);
        Transform.Position = owner.DronePos;
    }

    private void RegisterNodes(GameObject model, string prefabName)
    {
        foreach (var row in ANIMDATA.GetInfos(prefabName))
        {
            var node = model.Transform.Find(row.NodePath);
            if (node == null) continue;
            AnimTransformDic[row.RegisterName] = node;
            node.GameObject.SetActive(row.Enable);
        }
    }

    /// <summary>Starts hovering and, for a healer, healing; once, right after the set-up.</summary>
    public void Init()
    {
        Util.SetSortingLayer(GameObject, nameof(eSortingLayerType.Object));
        StartCoroutine(_Idle());
        if (mDroneData is not null && mDroneData.DroneType == eDroneType.HEALER) StartCoroutine(_Heal());
    }

    public Transform? FindAnimTransform(string name)
        => AnimTransformDic.TryGetValue(name, out var t) && t != null ? t : null;

    /// <summary>True when the drone is more than <paramref name="dist"/> units from its owner's drone point moved by <paramref name="addPos"/>.</summary>
    public bool CheckPos(float dist, Vector3 addPos)
    {
        if (mOwnerChar == null) return false;
        return Vector3.Distance(Transform.Position, mOwnerChar.DronePos + addPos) > dist;
    }

    public int GetValue(int i)
    {
        if (mDroneData is null || i < 0 || i >= mDroneData.ValueArray.Count) return 0;
        return mDroneData.ValueArray[i];
    }

    public int GetHealValue() => GetValue(0);

    public float GetHealRange() => Util.ConvertWorldPos(GetValue(1));

    public float GetHealTime() => GetValue(2);

    /// <summary>One heal: a random soldier of the owner's side within reach, the owner included.</summary>
    public void Heal()
    {
        var owner = mOwnerChar;
        var om = ObjectManager.INSTANCE;
        if (owner == null || om == null) return;
        var list = om.FindTargetListInRange(owner.MyTransform.Position, GetHealRange(), !owner.IsAlly, eUnitType.GROUND);
        // the owner is one candidate, however the registry counts it
        if (owner.IsLive && !list.Contains(owner)) list.Add(owner);
        list.RemoveAll(c => c == null || c.CharData is null || c.CharData.CharType is not (eCharType.INFANTRY or eCharType.INFANTRY_IED));
        if (list.Count == 0) return;
        var target = list[Rng.Range(0, list.Count)];
        int amount = GetHealValue();
        target.HP += amount;
        HealCount++;
        var fx = EffectManager.INSTANCE;
        if (fx == null) return;
        fx.AddAnimEffect(eAnimEffectType.Heal, target.MyTransform.Position, target.SortingOrder + 1, 1f, false, 1f, null);
        fx.AddTextDelayEffect(target.TopPos, amount.ToString(System.Globalization.CultureInfo.InvariantCulture), HealTextColor, HealTextSize, true, HealTextTime, HealTextDelay);
    }

    private void CrossFade(string clip)
    {
        if (mAnim != null && mAnim.GetClip(clip) is not null) mAnim.CrossFade(clip);
    }

    protected IEnumerator _Idle()
    {
        IsMoving = false;
        CrossFade(AniClip.Idle);
        float gap = Util.ConvertWorldPos(FollowGapPx);
        while (!CheckPos(gap, Vector3.Zero)) yield return null;
        yield return new WaitForSeconds(FollowDelay);
        StartCoroutine(_Move());
    }

    protected IEnumerator _Move()
    {
        var owner = mOwnerChar;
        if (owner == null) yield break;
        IsMoving = true;
        CrossFade(AniClip.Run);
        // the owner's walking step at 1/1.2 of its speed; a standing row has no step, and the drone then jumps
        float step = owner.MoveSpeed > 0f ? GlobalType.MapTotalWidth / (owner.MoveSpeed * SpeedRate) * 0.01f / 30f : 0f;
        float lead = 0f;
        if (owner.MoveDir == owner.ShootDir)
        {
            if (owner.MoveDir == eDirection.RIGHT) lead = Util.ConvertWorldPos(LeadPx);
            else if (owner.MoveDir == eDirection.LEFT) lead = -Util.ConvertWorldPos(LeadPx);
        }
        var addPos = new Vector3(lead, 0f, 0f);
        float arrive = Util.ConvertWorldPos(ArriveGapPx);
        while (mOwnerChar != null)
        {
            var target = mOwnerChar.DronePos + addPos;
            if (!CheckPos(arrive, addPos)) break;
            var p = Transform.Position;
            if (step <= 0f)
            {
                Transform.Position = target;
                break;
            }
            float dx = step * Time.TimeScale;
            p.X += p.X < target.X ? dx : -dx;
            if (p.Y != target.Y)
            {
                p.Y += step * (target.Y - p.Y);
                if (MathF.Abs(target.Y - p.Y) < SnapY) p.Y = target.Y;
            }
            Transform.Position = p;
            yield return null;
        }
        StartCoroutine(_Idle());
    }

    protected IEnumerator _Heal()
    {
        float timer = 0f;
        while (!PlayData.IsGameEnd)
        {
            timer += Time.DeltaTime;
            if (timer >= GetHealTime())
            {
                timer = 0f;
                Heal();
            }
            yield return null;
        }
    }
}
