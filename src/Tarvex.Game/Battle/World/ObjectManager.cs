using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// The battle's registry of live characters: every battle character is made through it, lives in
/// its list until removed, and is found through it; it also answers where characters stand.
/// </summary>
public partial class ObjectManager : Singleton<ObjectManager>
{
    public const string TemplatePath = "Prefab/ObjectManager";
    public const int MainCharSortingOrder = 5020;
    public const int BossSortingOrder = 5010;
    public const long MainCharIndex = 1;

    // half the design screen, in world units: where the spawn points stand until the scene places them
    private const float DefaultSpawnX = 6.4f;

    private static readonly RuntimeLocal<long> s_lastIndex = new();

    public Camera? MainCamera;
    public Camera? UIOverCamera;
    public Transform? LeftSpawnTrans;
    public Transform? RightSpawnTrans;
    public bool EnableSpawnBoss = true;
    public Char? Prefab_MainChar;
    [NonSerializedCopy] protected Char? mMainChar;
    public bool IsDarkBeo;
    public GameObject? Prefab_SmokeEffect;
    [NonSerializedCopy] protected GameObject? mDarkBeoSmoke;
    public Char? Prefab_BossChar;
    [NonSerializedCopy] protected Char? mMainBoss;
    public List<Char> Prefab_CharList = new();
    [NonSerializedCopy] public List<Char> CharList = new();
    public List<Bullet> Prefab_Bullets = new();
    public GameObject? Prefab_Next_Enemys;
    public int MainCharKillCount;
    public int[] BackupScore = [2, 5, 10, 15, 20, 30];

    /// <summary>The registry of the scene, made bare when the scene has none and no template is registered.</summary>
    public static ObjectManager? Create() => FindOrCreate(TemplatePath, nameof(ObjectManager), true);

    /// <summary>The battle's ground line: the height of the left spawn point.</summary>
    public static float GroundYPos
    {
        get
        {
            var om = INSTANCE;
            return om == null || om.LeftSpawnTrans == null ? 0f : om.LeftSpawnTrans.Position.Y;
        }
    }

    public static MainChar? MAIN
    {
        get
        {
            var om = INSTANCE;
            return om == null ? null : om.MainChar;
        }
    }

    /// <summary>The hero when one is on the field; unlike <see cref="MAIN"/> it never makes one.</summary>
    public static MainChar? MainIfPresent
    {
        get
        {
            var om = INSTANCE;
            return om == null || om.mMainChar == null ? null : om.mMainChar as MainChar;
        }
    }

    public static BossChar? BOSS
    {
        get
        {
            var om = INSTANCE;
            return om == null ? null : om.MainBoss;
        }
    }

    protected override void Awake()
    {
        if (LeftSpawnTrans == null) LeftSpawnTrans = SpawnPoint("LeftSpawn", -DefaultSpawnX);
        if (RightSpawnTrans == null) RightSpawnTrans = SpawnPoint("RightSpawn", DefaultSpawnX);
    }

    private Transform SpawnPoint(string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return go.Transform;
    }

    /// <summary>Battle set-up: a fresh registry, boss making by mode, the right spawn point at the map's end.</summary>
    public void Init()
    {
        // nothing of an earlier battle stays registered
        CharList.Clear();
        mMainChar = null;
        mMainBoss = null;
        MainCharKillCount = 0;
        IsDarkBeo = false;
        mDarkBeoSmoke = null;
        EnableSpawnBoss = USER.Record.SelectedMode != eModeType.Hunt;
        if (RightSpawnTrans != null) Util.SetXLocalPos(RightSpawnTrans, (MAPINFO.GetMapMaxX() + 640f) * 0.01f);
    }

    /// <summary>
    /// A fresh identity: a counter for the run, so characters made in one frame never share one. The
    /// hero's is always 1.
    /// </summary>
    public static long NextIndex()
    {
        long next = Math.Max(s_lastIndex.Value, MainCharIndex) + 1;
        s_lastIndex.Value = next;
        return next;
    }

    // ---- the hero and the boss ----

    public MainChar? MainChar
    {
        get
        {
            if (mMainChar == null && !PlayData.IsGameEnd) mMainChar = MakeMainChar();
            return mMainChar as MainChar;
        }
    }

    private Char? MakeMainChar()
    {
        string id = USER.Record.SelectedMode == eModeType.Beo ? GlobalType.BeoModeMain : USER.Record.SelectedHero;
        var row = CHARINFO.GetInfo(id);
        if (row is null)
        {
            Debug.LogWarning($"Hero '{id}' has no character row; no hero is made.");
            return null;
        }
        var hero = Instantiate<MainChar>(Prefab_MainChar);
        // known before its set-up: a bar it refreshes on the way asks for the hero and must not make another
        mMainChar = hero;
        hero.Index = MainCharIndex;
        var pos = LeftSpawnTrans == null ? Vector3.Zero : LeftSpawnTrans.Position;
        hero.MyTransform.Position = pos;
        hero.ShootDir = eDirection.RIGHT;
        hero.MyTransform.Position += new Vector3(1f, 0f, 0f);
        hero.SetByData(row, eCharGradeType.Normal, true, true, false, false, null);
        hero.SetSortingOrder(MainCharSortingOrder);
        hero.SetSoringLayer(eSortingLayerType.Object);
        DoSpawnShadow(hero);
        CharList.Add(hero);
        hero.MyDialog = DialogManager.CreateFor(hero);
        return hero;
    }

    public BossChar? MainBoss
    {
        get
        {
            if (mMainBoss == null && EnableSpawnBoss && !PlayData.IsGameEnd) mMainBoss = MakeStageBoss();
            return mMainBoss == null ? null : mMainBoss as BossChar;
        }
    }

    private Char? MakeStageBoss()
    {
        var pd = PlayData.INSTANCE;
        var stage = pd == null ? null : pd.CurStageInfo;
        if (stage is null) return null;
        var mode = USER.Record.SelectedMode;
        CharInfo? row;
        string? copy = null;
        if (mode == eModeType.Beo)
        {
            row = CHARINFO.GetInfo(stage.BeoModeBossIndex);
            copy = CHARINFO.GetSTRIndex(stage.BossIndex);
        }
        else if (mode == eModeType.Delta) row = CHARINFO.GetInfo(stage.BossIndex, false);
        else return null;
        if (row is null)
        {
            Debug.LogWarning($"The stage boss has no character row; no boss is made.");
            return null;
        }
        var boss = Instantiate<BossChar>(Prefab_BossChar);
        // known before its set-up: the top bar it refreshes on the way asks for the boss and must not make another
        mMainBoss = boss;
        boss.Index = NextIndex();
        boss.MyTransform.Position = RightSpawnTrans == null ? Vector3.Zero : RightSpawnTrans.Position;
        boss.SetByData(row, stage.BossGradeType, false, false, true, false, copy);
        boss.SetSortingOrder(BossSortingOrder);
        boss.SetSoringLayer(eSortingLayerType.Object);
        DoSpawnShadow(boss);
        CharList.Add(boss);
        boss.MyDialog = DialogManager.CreateFor(boss);
        return boss;
    }

    /// <summary>The battle's boss when one is on the field; unlike <see cref="BOSS"/> it never makes one.</summary>
    public BossChar? StageBossIfPresent => mMainBoss == null ? null : mMainBoss as BossChar;

    public bool IsMainChar(Char? obj) => obj != null && mMainChar != null && obj == mMainChar;

    // ---- making, finding and removing ----

    /// <summary>A new registered character of the class the kind needs; position and set-up are the caller's.</summary>
    public Char CreateChar(eCharType type) => type switch
    {
        eCharType.FIGHTER => Register(Instantiate<FighterChar>(FindTemplate(typeof(FighterChar)))),
        eCharType.HELICOPTER => Register(Instantiate<HelicopterChar>(FindTemplate(typeof(HelicopterChar)))),
        eCharType.DRONE => Register(Instantiate<DroneChar>(FindTemplate(typeof(DroneChar)))),
        eCharType.INFANTRY_IED => Register(Instantiate<IEDChar>(FindTemplate(typeof(IEDChar)))),
        _ => Register(Instantiate<Char>(FindTemplate(typeof(Char)))),
    };

    /// <summary>A new registered boss that becomes the battle's boss.</summary>
    public Char CreateBossChar()
    {
        var boss = Register(Instantiate<BossChar>(Prefab_BossChar));
        mMainBoss = boss;
        return boss;
    }

    private Char Register(Char c)
    {
        c.Index = NextIndex();
        CharList.Add(c);
        return c;
    }

    /// <summary>The template whose class is exactly the one wanted; a derived class does not count.</summary>
    private Char? FindTemplate(Type type)
    {
        foreach (var t in Prefab_CharList)
            if (t != null && t.GetType() == type) return t;
        return null;
    }

    /// <summary>A copy of the template under the registry, or a bare object carrying the class when the scene has none.</summary>
    private T Instantiate<T>(Char? template) where T : Char, new()
    {
        if (template != null && template is T typed) return EngineObject.Instantiate(typed, Transform);
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(Transform, false);
        return go.AddComponent<T>();
    }

    public Char? GetChar(long index)
    {
        int i = IndexOfChar(index);
        return i < 0 ? null : CharList[i];
    }

    // a loop rather than FindIndex with a lambda: the index caught would be an object more per removal
    private int IndexOfChar(long index)
    {
        for (int i = 0; i < CharList.Count; i++)
            if (CharList[i].Index == index) return i;
        return -1;
    }

    /// <summary>Unregisters a character and destroys it after <paramref name="removeTime"/>; false when it was not registered.</summary>
    public bool RemoveChar(long index, float removeTime, bool isOut)
    {
        int i = IndexOfChar(index);
        if (i < 0) return false;
        var c = CharList[i];
        if (c != null && !isOut) FeedOrDrop(c);
        CharList.RemoveAt(i);
        CharInfoDialog.Remove(c!);
        if (c != null) Shadow.Remove(c, removeTime);
        if (c != null) Leave(c, removeTime);
        return true;
    }

    // a fallen ally feeds the hero's fury; a fallen enemy may leave an item
    private void FeedOrDrop(Char c)
    {
        if (c.IsAlly)
        {
            var hero = MainIfPresent;
            if (hero != null) hero.AddFuryGage(c);
        }
        else if (!TutorialFlags.Enable)
        {
            DoSpawnDropItem(c);
        }
    }

    // ---- projectiles ----

    [NonSerializedCopy] private readonly HashSet<Type> mBulletPools = new();

    /// <summary>
    /// A projectile of exactly the class <typeparamref name="T"/> from the pool, not parented and not
    /// registered; the class's template in <see cref="Prefab_Bullets"/>, or a bare one when the scene has none.
    /// </summary>
    public T? CreateBullet<T>() where T : Bullet, new()
    {
        string name = BulletPool<T>.Name;
        if (mBulletPools.Add(typeof(T)))
        {
            Bullet? template = null;
            foreach (var b in Prefab_Bullets)
                if (b != null && b.GetType() == typeof(T)) { template = b; break; }
            var go = template != null ? template.GameObject : BareBullet<T>();
            go.Layer = Bullet.BulletLayer;
            Bullet.IgnoreEachOther();
            PoolManager.RegisterTemplate(name, go);
        }
        var spawned = PoolManager.Spawn(name, Vector3.Zero, Quaternion.Identity);
        return spawned == null ? null : spawned.GetComponent<T>();
    }

    private static class BulletPool<T> where T : Bullet
    {
        public static readonly string Name = "Projectile_" + typeof(T).Name;
    }

    /// <summary>A projectile with a box and a sprite, kept inactive under the registry so that it goes with the scene.</summary>
    private GameObject BareBullet<T>() where T : Bullet, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.Transform.SetParent(Transform, false);
        go.AddComponent<SpriteRenderer>();
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Draw = DrawPlaceholderBullet;
        go.AddComponent<BoxCollider>();
        go.AddComponent<T>().Placeholder = shape;
        return go;
    }

    // a rifle round: brass slug with a dark outline, pointing along +x
    private static void DrawPlaceholderBullet(ShapeCanvas c)
    {
        float w = Bullet.PlaceholderWidth / 100f, h = Bullet.PlaceholderHeight / 100f;
        c.Rect(-w / 2f, -h / 2f, w, h, new Color(0.15f, 0.12f, 0.08f, 1f));
        c.Rect(-w / 2f + 0.01f, -h / 2f + 0.01f, w - 0.02f, h - 0.02f, new Color(1f, 0.82f, 0.3f, 1f));
    }
}
