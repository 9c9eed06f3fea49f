using Tarvex.Engine.Animation;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// One character of a battle (infantry, vehicles, the boss, the hero, scripted actors), built from
/// its table row at a grade: model, hit boxes, weapons, hit points and shield, facing and state.
/// </summary>
public partial class Char : Behaviour
{
    /// <summary>The physics layer of the hit boxes: characters meet projectiles, never one another.</summary>
    public const int CharLayer = 9;

    static Char() => LayerMask.Define(CharLayer, nameof(Char));

    /// <summary>Hit boxes of characters pass through one another on this runtime.</summary>
    public static void IgnoreEachOther() => EngineRuntime.Current.Physics.IgnoreLayerCollision(CharLayer, CharLayer);

    /// <summary>One hit box in the character's own frame, as the material row authors it.</summary>
    public sealed class BoxColliderData
    {
        public Vector3 Center;
        public Vector3 Size;
    }

    public enum eState
    {
        NONE = 0,
        BATTLE = 1,
        MOVE = 2,
        DIE = 3,
    }

    public enum eAnimState
    {
        NONE = 0,
        MOVE = 1,
        ATTACK = 2,
        SKL01 = 3,
        SKL02 = 4,
        IDLE = 5,
        DAMAGE = 6,
        DIE = 7,
        JUMP = 8,
        RELOAD = 9,
    }

    public long Index;
    public List<BoxColliderData> BoxColliderDataList = new();
    public bool Destroyed;
    public Animation? Anim;
    [NonSerializedCopy] private Transform? mMyTransform;
    [NonSerializedCopy] protected Renderer[] mMyRenderers = [];
    [NonSerializedCopy] protected Coroutine? mMoveCoroutine;
    [NonSerializedCopy] protected Coroutine? mBattleCoroutine;
    protected eState mState = eState.NONE;
    protected eAnimState mAnimState = eAnimState.NONE;
    public bool IsJump;
    protected eDirection mMoveDir = eDirection.LEFT;
    protected eDirection mShootDir = eDirection.LEFT;
    protected bool mIsAlly;
    protected bool mIsMain;
    protected bool mIsBoss;
    protected bool mIsHero;
    protected bool mIsScenario;
    protected eCharGradeType mGradeType = eCharGradeType.Normal;
    protected bool mIsGoBoss;
    public float AddMinX;
    public float AddMaxX;
    public float AddBulletPosX;
    protected float mHeight = 100f;
    public bool isLeftEffectPos = true;
    [NonSerializedCopy] protected Transform? mShellPoint;
    public float RotationHeight;
    public float RotationValue;
    public float AttackRange = 5f;
    public float MoveSpeed = 20f;
    public int MaxHP = 100;
    protected int mHP = 1;
    protected int mShield;
    [NonSerializedCopy] protected List<BoxCollider>? mMyColliders;
    protected Char? mCurTargetChar;
    public GameObject? TargetPos;
    public GameObject? ProgressPos;
    public GameObject? DefaultBulletPos;
    [NonSerializedCopy] protected AnimMainData? mAnimMain;
    [NonSerializedCopy] private bool mAnimMainRead;
    [NonSerializedCopy] protected AudioSource? mIdleSound;
    [NonSerializedCopy] protected AudioSource? mMoveSound;
    protected CharInfo? mCharData;
    protected WeaponData? mDefaultWeaponData;
    protected WeaponData? mSubWeaponData;
    [NonSerializedCopy] public Dictionary<string, Transform> AnimTransformDic = new(StringComparer.Ordinal);
    public int SortingOrder;
    public float FootRate;
    public bool IsFootLeftSound = true;
    public float AttackDeltaTime;
    public float AttackRateTime = 1f;
    public float RotationPlayTime = -1f;
    public float RotationFullTime = 0.2f;
    [NonSerializedCopy] protected Transform? mRotationTransform;
    [NonSerializedCopy] private bool mRotationTransformRead;
    public Quaternion RotationFrom = Quaternion.Identity;
    public Quaternion RotationTo = Quaternion.Identity;
    public float RemoveTime = 2f;

    /// <summary>The overhead dialog whoever made the character gave it; none for fighters and outside a battle's windows.</summary>
    [NonSerializedCopy] public CharInfoDialog? MyDialog;

    /// <summary>The vertical shape of a vehicle's death bounce, over 0..1; a single hump when the template gives none.</summary>
    public Func<float, float> RemoveEffectCurve = t => MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));

    [NonSerializedCopy] protected StateMachine? mFSM;
    public Transform? BoneBody;
    [NonSerializedCopy] protected Coroutine? mPlayCoroutine;
    [NonSerializedCopy] public MaterialPropertyBlock? MyMatPropertyBlock;
    [NonSerializedCopy] protected ClipObjectPanel? mClipObject;
    public bool IsClipObject;

    /// <summary>The model instance the set-up loaded, kept so a rebuild can drop it.</summary>
    [NonSerializedCopy] protected GameObject? mModel;

    /// <summary>The colour last given to the materials.</summary>
    public Color MatColor { get; private set; } = Color.White;

    /// <summary>The second tint colour last given to the materials.</summary>
    public Color MatColor2 { get; private set; } = Color.White;

    protected override void Awake() => Init();

    /// <summary>Per-object set-up at creation, before any row is applied.</summary>
    public virtual void Init()
    {
        MyMatPropertyBlock ??= new MaterialPropertyBlock();
        if (GetComponent<ClipObjectPanel>() != null) IsClipObject = true;
    }

    protected override void OnDestroy()
    {
        mDefaultWeaponData = null;
        // a character that goes without being removed (off the field at once, a scene's end) takes its dialogs along
        CharInfoDialog.Remove(this);
        BalloonMsgDialog.Remove(this);
    }

    protected override void Update()
    {
        UpdateRotation();
        UpdateEffect();
        UpdateBalloonMsg();
    }

    protected override void LateUpdate() => UpdateClipping();

    // ---- flags and values ----

    public bool IsLive => HP > 0 && !Destroyed;
    public bool IsBattle => !PlayData.IsGameEnd && mState == eState.BATTLE;
    public bool IsMoving => !PlayData.IsGameEnd && mState == eState.MOVE;
    public bool IsIdle => mState == eState.BATTLE;
    public bool IsRotation => RotationValue != 0f;
    public bool IsInfantry => mCharData is not null && mCharData.CharType is eCharType.INFANTRY or eCharType.INFANTRY_IED;

    public eUnitType UnitType => mCharData is not null && mCharData.CharType is eCharType.HELICOPTER or eCharType.FIGHTER or eCharType.DRONE
        ? eUnitType.AIR
        : eUnitType.GROUND;

    public string STRIndex => mCharData is null ? "" : mCharData.StringIndex;

    /// <summary>Scale of the row; a default size of 0 counts as 1 rather than dividing by it.</summary>
    public float MyScale
    {
        get
        {
            if (mCharData is null) return 1f;
            float size = mIsBoss ? mCharData.BossSize : mCharData.Size;
            float def = mCharData.DefaultSize == 0f ? 1f : mCharData.DefaultSize;
            return size / def;
        }
    }

    /// <summary>The walking step of one frame; a speed of 0 stands still instead of crossing the map at once.</summary>
    public float MoveTick => MoveSpeed <= 0f ? 0f : Util.GetDeltaX(GlobalType.MapTotalWidth / MoveSpeed, 60f);

    public CharInfo? CharData => mCharData;
    public WeaponData? DefaultWeaponData => mDefaultWeaponData;
    public WeaponData? SubWeaponData => mSubWeaponData;
    public Renderer[] MyRenderers => mMyRenderers;

    public Transform MyTransform => mMyTransform == null ? (mMyTransform = Transform) : mMyTransform;

    public StateMachine? FSM
    {
        get
        {
            if (mFSM != null) return mFSM;
            mFSM = GetComponent<StateMachine>();
            if (mFSM == null) mFSM = GetComponentInChildren<StateMachine>(true);
            return mFSM;
        }
    }

    public ClipObjectPanel? ClipObject
    {
        get
        {
            if (mClipObject == null) mClipObject = GetComponent<ClipObjectPanel>();
            return mClipObject;
        }
    }

    public AnimMainData? AnimMain
    {
        get
        {
            if (!mAnimMainRead && mCharData is not null)
            {
                mAnimMainRead = true;
                mAnimMain = ANIMMAIN.GetInfo(mCharData.PrefabName);
            }
            return mAnimMain;
        }
    }

    public Transform? RotationTransform
    {
        get
        {
            if (!mRotationTransformRead || (mRotationTransform is not null && mRotationTransform == null))
            {
                mRotationTransformRead = true;
                mRotationTransform = FindAnimTransform(CharNode.Rotation);
            }
            return mRotationTransform == null ? null : mRotationTransform;
        }
    }

    public eDirection MoveDir { get => mMoveDir; set => mMoveDir = value; }
    public eDirection ShootDir { get => mShootDir; set => mShootDir = value; }
    public bool IsAlly { get => mIsAlly; set => mIsAlly = value; }
    public bool IsMain { get => mIsMain; set => mIsMain = value; }
    public bool IsBoss { get => mIsBoss; set => mIsBoss = value; }
    public bool IsHero { get => mIsHero; set => mIsHero = value; }
    public bool IsScenario { get => mIsScenario; set => mIsScenario = value; }
    public eCharGradeType GradeType { get => mGradeType; set => mGradeType = value; }
    public bool IsGoBoss { get => mIsGoBoss; set => mIsGoBoss = value; }

    /// <summary>The character as the kind <typeparamref name="T"/>, or none when it is not one.</summary>
    public T? Cast<T>() where T : Char => this as T;

    /// <summary>Back to no behaviour and no animation state; the only way out of death (the tutorial's respawn).</summary>
    public void ResetState()
    {
        mState = eState.NONE;
        mAnimState = eAnimState.NONE;
    }

    // ---- hit points and shield ----

    public virtual int HP
    {
        get => mHP;
        set
        {
            int old = mHP;
            if (value < old && mShield > 0)
            {
                int loss = old - value;
                if (mShield < loss)
                {
                    int shield = mShield;
                    mShield = 0;
                    mHP = value + shield;
                }
                else
                {
                    mShield = Math.Clamp(mShield - loss, 0, 100);
                    mHP = old;
                }
                OnShieldChanged();
            }
            else
            {
                mHP = value;
            }
            mHP = Math.Clamp(mHP, 0, Math.Max(0, MaxHP));
            if (IsBattleScene) OnHPChanged(value < old);
        }
    }

    public int Shield
    {
        get => mShield;
        set
        {
            mShield = Math.Clamp(value, 0, 100);
            OnShieldChanged();
        }
    }

    private static bool IsBattleScene
    {
        get
        {
            var pd = PlayData.INSTANCE;
            return pd != null && pd.CurScene == eScene.Game;
        }
    }
}
