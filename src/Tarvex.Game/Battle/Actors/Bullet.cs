using System.Collections;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// A projectile in flight: it flies straight from the muzzle one step per physics step, and the
/// character whose box it enters decides the hit from its side, damage with fall-off, hit chance,
/// splash and the characters it already struck. It comes from the pool and goes back when it ends.
/// </summary>
public class Bullet : Behaviour, IPoolable
{
    /// <summary>The physics layer of projectiles: they meet characters, never one another.</summary>
    public const int BulletLayer = 8;

    static Bullet() => LayerMask.Define(BulletLayer, nameof(Bullet));

    /// <summary>Projectiles pass through one another on this runtime.</summary>
    public static void IgnoreEachOther() => EngineRuntime.Current.Physics.IgnoreLayerCollision(BulletLayer, BulletLayer);

    /// <summary>The sprite collection that holds the projectiles, named after their kinds.</summary>
    public const string SpriteAtlas = "SpriteCollections/Effect";

    private const float Speed = 5f / 0.3f; // 500 design pixels per 0.3 s
    private const float TriggerDepth = 10f;
    private const float PixelsPerUnit = 100f;
    private static readonly string s_objectLayer = nameof(eSortingLayerType.Object);
    private static readonly string[] s_bulletNames = Enum.GetNames<eBulletType>();
    private static readonly string[] s_tracerNames = Enum.GetNames<eBulletTracerType>();

    [NonSerializedCopy] protected SpriteRenderer? mSprite;
    protected bool mIsAlly;
    public SpriteRenderer? Tracer;
    public float TracerLength;
    public eDirection mMoveDir = eDirection.LEFT;
    public Vector3 mDir = -Vector3.UnitX;
    public Vector3 mFrom;
    public Vector3 mTo;
    public Char? OwnerChar;
    public Char? TargetChar;
    public bool TargetOnly;
    public int HitRange = 1;
    public float MinLength;
    public float MaxLength = 5f;
    public WeaponData? Data;
    public bool IsPenetrate;
    public bool Destroyed;
    public bool CheckTrigger = true;
    protected int mDamage = 1;
    [NonSerializedCopy] public List<long> DamagedCharList = new();

    /// <summary>Drawn while the collection has no sprite of the bullet's kind, at the size of a rifle round.</summary>
    public ShapeRenderer? Placeholder;

    [NonSerializedCopy] private BoxCollider? mBox;
    [NonSerializedCopy] private float mTracerBaseWidth;

    public SpriteRenderer? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<SpriteRenderer>();
            return mSprite;
        }
    }

    public bool IsAlly { get => mIsAlly; set => mIsAlly = value; }

    public BoxCollider? Box
    {
        get
        {
            if (mBox == null) mBox = GetComponent<BoxCollider>();
            return mBox;
        }
    }

    /// <summary>The damage after fall-off: from <see cref="MinLength"/> on it drops linearly to 1 at <see cref="MaxLength"/>.</summary>
    public virtual int Damage
    {
        get
        {
            if (MinLength > 0f && MoveLength >= MinLength)
            {
                float span = MaxLength - MinLength;
                if (span <= 0f || MoveLength >= MaxLength) return 1;
                return Math.Max(1, (int)((MaxLength - MoveLength) / span * mDamage));
            }
            return mDamage;
        }
        set => mDamage = value;
    }

    public float MoveLength => MathF.Abs(mFrom.X - Transform.Position.X);

    private bool IsHeroShot
    {
        get
        {
            var om = ObjectManager.INSTANCE;
            return om != null && om.IsMainChar(OwnerChar);
        }
    }

    /// <summary>The weapon's hit rate; the hero's main weapon adds its level bonus, and fury fixes it high.</summary>
    public int HitRate
    {
        get
        {
            if (Data is null) return 0;
            int rate = Data.HitRate;
            if (!IsHeroShot || !Data.IsMain || OwnerChar == null) return rate;
            int level = (int)MathF.Floor((float)USER.Record.GetPlayerLV(OwnerChar.STRIndex));
            float bonus = LEVELINFO.GetTotalReward(eLevelRewardType.HitRate, level) / 100f * Data.UpgradeHitRateValue;
            rate += (int)MathF.Round(bonus, MidpointRounding.ToEven);
            if (USER.IsFuryMode) rate = GlobalType.FuryHitRate;
            return rate;
        }
    }

    /// <summary>The hit roll. The hero's shots are near certain at the muzzle and fall to the hit rate over the flight.</summary>
    public bool IsHit => Rng.Range(0, 100) < HitChance;

    /// <summary>The chance the hit roll is made against, in percent.</summary>
    public float HitChance
    {
        get
        {
            float h = HitRate;
            if (!IsHeroShot) return h;
            if (MoveLength > 0f && MaxLength > 0f) h = MathF.Max(h, MathEx.Lerp(99f, h, MoveLength / MaxLength));
            return h;
        }
    }

    public static Vector3 FacingVector(eDirection dir) => dir == eDirection.RIGHT ? Vector3.UnitX : -Vector3.UnitX;

    public virtual void Init(Vector3 pos, WeaponData weaponData, bool isAlly, Char owner, Char? target, bool checkTrigger, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        Destroyed = false;
        DamagedCharList.Clear();
        Transform.Position = pos;
        OwnerChar = owner;
        TargetChar = target;
        mIsAlly = isAlly;
        CheckTrigger = checkTrigger;
        SetByData(weaponData, damage, length);
        SetSprite(weaponData);
        ThrowCase(weaponData, owner);
    }

    // The spent case flies from the breech to the ground beside the shooter.
    private static void ThrowCase(WeaponData weaponData, Char owner)
    {
        if (weaponData.BulletCartrige == eSpriteEffectType.NONE || owner == null) return;
        int r = Rng.Range(-2, 2);
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        var at = owner.MyTransform.Position;
        effects.AddCurveSpriteEffect(weaponData.BulletCartrige, owner.ShellPos, new Vector3(at.X + r, ObjectManager.GroundYPos, at.Z), 0.5f, weaponData.BulletScale, 6000, false, null);
    }

    public virtual void SetByData(WeaponData weaponData, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        MaxLength = length == 0f ? weaponData.MaxRange / 100f : length;
        MinLength = weaponData.MinRange / 100f;
        Damage = damage == 0 ? weaponData.DMG : damage;
        HitRange = (int)(weaponData.HitRange / 100f);
        Data = weaponData;
        IsPenetrate = weaponData.IsPenetrate;
        var sprite = Sprite;
        if (sprite != null) sprite.SortingLayerName = s_objectLayer;
        if (Placeholder != null) Placeholder.SortingLayerName = s_objectLayer;
        if (Tracer != null) Tracer.SortingLayerName = s_objectLayer;
    }

    private void SetSprite(WeaponData weaponData)
    {
        if (weaponData.BulletType == eBulletType.NONE) return;
        // a bullet of no size would pass every box unseen
        float scale = weaponData.BulletScale > 0f ? weaponData.BulletScale : 1f;
        if (IsHeroShot && USER.IsFuryMode) scale *= 2f;
        Transform.LocalScale = new Vector3(scale, scale, scale);

        var sprite = Sprite;
        var def = EngineRuntime.Current.Rendering.Sprites.Find(SpriteAtlas, SpriteName(weaponData.BulletType));
        if (sprite != null) sprite.Sprite = def;
        if (Placeholder != null) Placeholder.Enabled = def is null;
        float w = def is null ? PlaceholderWidth : def.Width, h = def is null ? PlaceholderHeight : def.Height;

        if (Tracer != null)
        {
            Tracer.Transform.LocalScale = new Vector3(1f, weaponData.BulletScale, 1f);
            var tracer = EngineRuntime.Current.Rendering.Sprites.Find(SpriteAtlas, s_tracerNames[(int)TracerOf(weaponData.BulletType)]);
            Tracer.Sprite = tracer;
            mTracerBaseWidth = tracer is null ? 0f : tracer.Width;
        }

        var box = Box;
        if (box != null)
        {
            box.Center = Vector3.Zero;
            box.Size = new Vector3(w / PixelsPerUnit, h / PixelsPerUnit, TriggerDepth);
        }
    }

    public const float PlaceholderWidth = 18f;
    public const float PlaceholderHeight = 6f;

    /// <summary>The sprite of a bullet kind; the vulcan fires the rifle's round.</summary>
    public static string SpriteName(eBulletType type)
        => type == eBulletType.Bullet_Vulcan ? s_bulletNames[(int)eBulletType.Bullet] : s_bulletNames[(int)type];

    public static eBulletTracerType TracerOf(eBulletType type) => type switch
    {
        eBulletType.Bullet_Pistol => eBulletTracerType.bullet_tracer3,
        eBulletType.Bullet_Shot or eBulletType.Bullet_Vulcan => eBulletTracerType.bullet_tracer2,
        _ => eBulletTracerType.bullet_tracer1,
    };

    /// <summary>Aims (at the target when the owner turns its upper body) and sets off.</summary>
    public virtual void Move(eDirection moveDir)
    {
        mMoveDir = moveDir;
        if (moveDir == eDirection.LEFT) Util.Flip(this);
        var face = FacingVector(moveDir);
        mDir = Turn(face, Rng.Range(-1, 2));
        var pos = Transform.Position;
        if (OwnerChar != null && TargetChar != null)
        {
            var aim = TargetChar.GetTargetPos();
            aim.Z = pos.Z;
            if (OwnerChar.IsRotation)
            {
                var d = aim - pos;
                float a = d.LengthSquared() < 1e-12f ? 0f : Util.GetAngle(face, d);
                float turn = (aim.Y > pos.Y ? -a : a) + Rng.Range(-1, 2);
                if (moveDir == eDirection.RIGHT) turn = -turn;
                mDir = Turn(face, turn);
            }
            MaxLength = MathF.Max(MaxLength, Vector3.Distance(pos, aim));
        }
        mFrom = pos;
        mTo = mFrom + mDir * MaxLength;

        float angle = Util.GetAngle(face, mDir);
        if (mTo.Y > mFrom.Y) angle = -angle;
        if (moveDir == eDirection.RIGHT) angle = -angle;
        Transform.LocalRotation = MathEx.Euler(0f, 0f, angle);

        TracerLength = Tracer == null ? 0f : mTracerBaseWidth;
        mFlightRun = StartCoroutine(_Move());
    }

    private static Vector3 Turn(Vector3 v, float degrees)
        => Vector3.Normalize(Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f)));

    /// <summary>The angle from the facing to the direction towards <paramref name="to"/>, or towards the target's centre.</summary>
    public virtual float GetAngle(Vector3 to)
    {
        mDir = FacingVector(mMoveDir);
        if (TargetChar != null) to = TargetChar.Center;
        var pos = Transform.Position;
        var d = new Vector3(to.X, to.Y, pos.Z) - pos;
        if (d.LengthSquared() > 1e-12f) mDir = Vector3.Normalize(d);
        return Util.ContAngle(FacingVector(mMoveDir), mDir);
    }

    /// <summary>
    /// The flight, one step per physics step. It ends one step after arriving, so the physics step sweeps
    /// the last stretch too; a flight of no length ends at the first step where it began.
    /// </summary>
    protected virtual IEnumerator _Move()
    {
        // a bullet flies once at a time: its stepper is set off again for every shot, unless one is still under way
        if (mFlight is null || mFlightRun.IsRunning) mFlight = new Flight(this);
        return mFlight.Begin();
    }

    [NonSerializedCopy] private Flight? mFlight;
    [NonSerializedCopy] private Coroutine mFlightRun;

    /// <summary>The flight's steps, written out so that one object serves every shot of a pooled bullet.</summary>
    private sealed class Flight(Bullet bullet) : IEnumerator
    {
        private const int Ended = -1, Starting = 0, Flying = 1, Sweeping = 2;
        private int _step = Ended;
        private float _total, _t;
        private Quaternion _rotation;

        public object? Current { get; private set; }

        public Flight Begin()
        {
            _step = Starting;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var b = bullet;
            switch (_step)
            {
                case Starting:
                    _total = b.MaxLength / Speed;
                    _rotation = b.Transform.LocalRotation;
                    _t = 0f;
                    return Wait(Flying);
                case Flying:
                    if (!b.CheckMove(b.mTo)) return End();
                    bool arrived = false;
                    _t += Time.FixedDeltaTime;
                    if (_total <= 0f || _t >= _total)
                    {
                        _t = _total;
                        arrived = true;
                    }
                    float k = _total <= 0f ? 0f : _t / _total;
                    b.Transform.Position = Vector3.Lerp(b.mFrom, b.mTo, k);
                    b.StretchTracer(k);
                    if (b.Transform.LocalRotation != _rotation) b.Transform.LocalRotation = _rotation;
                    if (!arrived) return Wait(Flying);
                    // the arrival's stretch is swept at the next step
                    return _total > 0f ? Wait(Sweeping) : End();
                case Sweeping:
                    return End();
                default:
                    return false;
            }
        }

        private bool Wait(int next)
        {
            _step = next;
            Current = WaitForFixedUpdate.Instance;
            return true;
        }

        // the ending may despawn the bullet and a new shot set this stepper off again: nothing is touched after it
        private bool End()
        {
            _step = Ended;
            Current = null;
            bullet.EndMove();
            bullet.Finish();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private void StretchTracer(float k)
    {
        if (Tracer == null || mTracerBaseWidth <= 0f) return;
        float width = MaxLength * 100f * k;
        if (Data is not null && Data.BulletType == eBulletType.Bullet_SG) width *= 0.5f;
        var s = Tracer.Transform.LocalScale;
        Tracer.Transform.LocalScale = new Vector3(width / mTracerBaseWidth, s.Y, s.Z);
    }

    /// <summary>Whether the bullet is still short of <paramref name="toPos"/> in its facing direction.</summary>
    public virtual bool CheckMove(Vector3 toPos)
    {
        float x = Transform.LocalPosition.X;
        return mMoveDir == eDirection.LEFT ? toPos.X < x : x < toPos.X;
    }

    public virtual void EndMove() { }

    /// <summary>The splash: area damage to every live opponent of that kind around a point just ahead, then the bullet ends.</summary>
    public virtual void Bomb(eUnitType targetUnitType)
    {
        var center = Transform.Position;
        var box = Box;
        if (box != null) center += mDir * box.Bounds.Size.X;
        SplashAt(center, targetUnitType);
        Finish();
    }

    protected void SplashAt(Vector3 center, eUnitType targetUnitType)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null || Data is null) return;
        int damage = Damage;
        // a blast can set off another (a vehicle's explosion): each takes its own list from the stack
        var spare = s_blastLists.Value;
        var hits = spare.Count > 0 ? spare.Pop() : new List<Char>();
        try
        {
            om.FindTargetListInRange(center, HitRange, mIsAlly, targetUnitType, hits);
            foreach (var c in hits) c.OnDamaged(Data, damage, false, OwnerChar);
        }
        finally
        {
            hits.Clear();
            spare.Push(hits);
        }
    }

    private static readonly RuntimeLocal<Stack<List<Char>>> s_blastLists = new(() => new());

    /// <summary>Ends the bullet: it strikes nothing more and goes back to its pool.</summary>
    public void Finish()
    {
        Destroyed = true;
        if (PoolManager.IsSpawned(GameObject)) PoolManager.Despawn(GameObject);
        else Destroy(GameObject);
    }

    public void OnSpawned() { }

    /// <summary>Back to a template's state, so the next shot starts clean.</summary>
    public virtual void OnDespawned()
    {
        Destroyed = true;
        DamagedCharList.Clear();
        OwnerChar = null;
        TargetChar = null;
        TargetOnly = false;
        CheckTrigger = true;
        HitRange = 1;
        MinLength = 0f;
        MaxLength = 5f;
        mDamage = 1;
        Data = null;
        IsPenetrate = false;
        mIsAlly = false;
        mMoveDir = eDirection.LEFT;
        mDir = -Vector3.UnitX;
        mFrom = mTo = Vector3.Zero;
        TracerLength = 0f;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        if (Tracer != null) Tracer.Transform.LocalScale = Vector3.One;
    }
}
