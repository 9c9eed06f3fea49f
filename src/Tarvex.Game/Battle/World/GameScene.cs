using Tarvex.Engine.Audio;

namespace Tarvex;

/// <summary>
/// Builds the battle scene "Game" for the run state's stage: the world camera with its follow, the
/// background, the spawn posts, the registry, the spawner and the stage flow, then the battle's main,
/// whose start order sets them going. Without a stage row it goes back to the first scene, which picks one.
/// </summary>
public static class GameScene
{
    public const string Name = SceneNames.Game;

    public static void Build(string firstScene)
    {
        // made by the launch; made here only when the scene opens by itself (making them again would drop the record's unsaved choices)
        if (DataManager.INSTANCE == null) DataManager.Create();
        if (User.INSTANCE == null) User.Create();
        ModeManager.Create();
        var pd = PlayData.INSTANCE;
        if (pd == null || pd.CurStageInfo is null)
        {
            Debug.LogWarning("The battle has no stage to play; back to the first scene.");
            SceneManager.LoadScene(firstScene);
            return;
        }

        var mainGo = new GameObject(nameof(GameMain));
        var main = mainGo.AddComponent<GameMain>();

        var camGo = new GameObject("Main Camera");
        // made inactive so its ear starts off: the listener switch turns it on once the interface's is off
        camGo.SetActive(false);
        camGo.Tag = "MainCamera";
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = GameMain.WideCameraSize;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.45f, 0.62f, 0.78f);
        // windows are drawn by their own camera only
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        camGo.Transform.Position = new Vector3(0f, 0f, BattleField.CameraZ);
        camGo.AddComponent<AudioListener>().Enabled = false;
        camGo.SetActive(true);
        InstallCallouts(cam);

        var bg = new GameObject("BackGround").AddComponent<BackGround>();
        var leftBottom = new GameObject("LeftBottom").Transform;
        leftBottom.SetParent(bg.Transform, false);
        leftBottom.Position = BattleField.LeftBottomPos;
        bg.LeftBottom = leftBottom;

        float maxX = MAPINFO.GetMapMaxX() * 0.01f;
        var left = Post("LeftSpawn", mainGo.Transform, BattleField.LeftBottomPos.X);
        var right = Post("RightSpawn", mainGo.Transform, maxX - BattleField.LeftBottomPos.X);
        var heroPost = Post("HeroPost", mainGo.Transform, BattleField.LeftBottomPos.X + 1f);

        var registry = ObjectManager.Create();
        if (registry != null)
        {
            registry.LeftSpawnTrans = left;
            registry.RightSpawnTrans = right;
            registry.MainCamera = cam;
            registry.Prefab_Next_Enemys = NextEnemyGroup.Template(registry.Transform);
        }
        SpawnSystem.Create();
        StageManager.Create();

        var follow = camGo.AddComponent<CameraFollow>();
        follow.MainTarget = () =>
        {
            var hero = ObjectManager.MAIN;
            return hero == null ? heroPost : hero.MyTransform;
        };
        follow.BossTarget = () =>
        {
            var boss = ObjectManager.BOSS;
            return boss == null ? right : boss.MyTransform;
        };
        follow.RightSpawnTarget = () => registry == null || registry.RightSpawnTrans == null ? right : registry.RightSpawnTrans;
        follow.ReadyMission = main.ReadyMission;
        follow.StartMission = main.StartMission;

        main.Init();
    }

    // the battle's one group of call-outs; the spawner lays its enemy pick over it
    private static void InstallCallouts(Camera cam)
    {
        Callouts.Install(SpawnSystem.WithCallouts(new BattleCallouts
        {
            MainCamera = () => cam == null ? null : cam,
            LabelBay = static () =>
            {
                var hud = BattleWindows.Made<UIWindowGameHud>(eUIWindowType.UIWindowGameHud);
                return hud == null || hud.LabelBay == null ? null : hud.LabelBay;
            },
            UpdateBay = static (bay, effect) =>
            {
                var hud = BattleWindows.Made<UIWindowGameHud>(eUIWindowType.UIWindowGameHud);
                if (hud != null) hud.UpdateBay(bay, effect);
            },
            CheckFuryMode = static () =>
            {
                var hero = ObjectManager.MainIfPresent;
                if (hero != null) hero.CheckFuryMode();
            },
        }));
    }

    private static Transform Post(string name, Transform parent, float x)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.Position = new Vector3(x, BattleField.GroundY, 0f);
        return t;
    }
}
