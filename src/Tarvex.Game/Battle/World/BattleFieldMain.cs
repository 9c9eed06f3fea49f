namespace Tarvex;

/// <summary>
/// The field scene's main: makes the world camera, the map's background, the spawn line and the character
/// registry, and starts the camera's opening over the stage's hero and boss. Without a hero or boss (a
/// stage without a row, the hunt) the camera follows posts: the right spawn point for the boss and a post
/// one unit right of the left spawn point for the hero.
/// </summary>
public sealed class BattleFieldMain : Singleton<BattleFieldMain>
{
    public Camera? WorldCamera;
    public CameraFollow? Follow;
    public BackGround? Background;
    public Transform? LeftSpawn;
    public Transform? RightSpawn;
    public Transform? HeroPost;
    public eMapType Map;
    public FieldSupport Support = null!;

    /// <summary>Set when the opening's get-ready and go steps have run.</summary>
    public bool Ready { get; private set; }
    public bool Started { get; private set; }

    public static BattleFieldMain Make(eMapType map)
    {
        var main = new GameObject("BattleField").AddComponent<BattleFieldMain>();
        main.Map = map;
        main.Support = main.GameObject.AddComponent<FieldSupport>();

        var camGo = new GameObject("Main Camera");
        camGo.Tag = "MainCamera";
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = CameraManager.DefaultScreenHeight * 0.005f;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.45f, 0.62f, 0.78f);
        // windows are drawn by their own camera only
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        camGo.Transform.Position = new Vector3(0f, 0f, BattleField.CameraZ);
        main.WorldCamera = cam;
        Callouts.Install(new BattleCallouts { MainCamera = () => main.WorldCamera == null ? null : main.WorldCamera });

        var bg = new GameObject("BackGround").AddComponent<BackGround>();
        var leftBottom = new GameObject("LeftBottom").Transform;
        leftBottom.SetParent(bg.Transform, false);
        leftBottom.Position = BattleField.LeftBottomPos;
        bg.LeftBottom = leftBottom;
        main.Background = bg;

        float maxX = MAPINFO.GetMapMaxX() * 0.01f;
        main.LeftSpawn = Post("LeftSpawn", main.Transform, BattleField.LeftBottomPos.X);
        main.RightSpawn = Post("RightSpawn", main.Transform, maxX - BattleField.LeftBottomPos.X);
        main.HeroPost = Post("HeroPost", main.Transform, BattleField.LeftBottomPos.X + 1f);

        bg.LoadNow(map);

        EffectPoolRoot.Create();
        var effects = EffectManager.Create();
        if (effects != null) effects.Init();

        var registry = ObjectManager.Create();
        if (registry != null)
        {
            registry.LeftSpawnTrans = main.LeftSpawn;
            registry.RightSpawnTrans = main.RightSpawn;
            registry.MainCamera = cam;
            registry.Init();
        }

        var follow = camGo.AddComponent<CameraFollow>();
        main.Follow = follow;
        follow.MainTarget = () =>
        {
            var hero = ObjectManager.MAIN;
            return hero == null ? main.HeroPost : hero.MyTransform;
        };
        follow.BossTarget = () =>
        {
            var boss = ObjectManager.BOSS;
            return boss == null ? main.RightSpawn : boss.MyTransform;
        };
        follow.RightSpawnTarget = () => registry == null ? main.RightSpawn : registry.RightSpawnTrans;
        follow.ReadyMission = () => main.Ready = true;
        follow.StartMission = () =>
        {
            main.Started = true;
            // the go stamp lets the enemies come
            var spawner = SpawnSystem.Create();
            if (spawner != null) spawner.Init();
            main.Support.Begin();
        };
        follow.Init();
        return main;
    }

    // effects are stepped by the battle's main with the frame time, as the battle does
    protected override void Update()
    {
        var effects = EffectManager.INSTANCE;
        if (effects != null) effects.UpdateMgr(Time.DeltaTime);
    }

    private static Transform Post(string name, Transform parent, float x)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.Position = new Vector3(x, BattleField.GroundY, 0f);
        return t;
    }
}
