using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Every effect kind playing over and over on one screen, to check their look.</summary>
public sealed class EffectGallery : Behaviour
{
    public const string SceneName = "EffectGallery";

    private const float Columns = 8f;
    private float _next;

    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = GlobalType.CamOrthographicSize;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.36f, 0.46f, 0.52f);
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);
        UIWindowManager.Create();
        EffectPoolRoot.Create();
        var manager = EffectManager.Create();
        if (manager != null) manager.Init();
        new GameObject(SceneName).AddComponent<EffectGallery>();
        for (int i = 0; i < 3; i++)
        {
            var ground = new GameObject("Shadow").AddComponent<SpriteRenderer>();
            ground.SetSprite(EffectPaths.WorldAtlas, EffectPaths.Shadow);
            ground.Transform.Position = new Vector3(-4f + i * 4f, -3.2f, 0f);
        }
    }

    /// <summary>Where the n-th animated kind plays: eight to a row across the upper screen.</summary>
    public static Vector3 Slot(int n) => new(-5.6f + n % (int)Columns * 1.6f, 2.6f - n / (int)Columns * 1.4f, 0f);

    protected override void Update()
    {
        var fx = EffectManager.INSTANCE;
        if (fx == null) return;
        fx.UpdateMgr(Time.DeltaTime);
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next = 1.2f;
        int n = 0;
        foreach (var type in Enum.GetValues<eAnimEffectType>())
        {
            if (type == eAnimEffectType.NONE) continue;
            fx.AddAnimEffect(type, Slot(n++), 0, 1f, false, 1f, null);
        }
        var sprites = Enum.GetValues<eSpriteEffectType>().Where(t => t != eSpriteEffectType.NONE).ToArray();
        for (int i = 0; i < sprites.Length; i++)
        {
            var from = new Vector3(-6.2f + i * 0.85f, -1.6f, 0f);
            fx.AddCurveSpriteEffect(sprites[i], from, from + new Vector3(0.3f, -1.2f, 0f), 1.1f, 1f, 0, false, null);
        }
        fx.AddMoveSpriteEffect(eSpriteEffectType.missile_03, new Vector3(-6f, -2f, 0), new Vector3(-2f, -2f, 0), 0f, true, 1.1f, 1f, 0, false, null);
        fx.AddbulletEffect(eSpriteEffectType.Bullet_SG, eBulletType.Bullet_SG, new Vector3(-1f, -2.4f, 0), new Vector3(3f, -2.4f, 0), true, 0f, 1f, 1f, 0, false, null);
        fx.AddFallingMoneyEffect(new Vector3(4.5f, -1.8f, 0), 6, 10);
        fx.AddTextDelayEffect(new Vector3(1f, -3f, 0), "1234", new Color(1f, 0.9f, 0.3f), 40, true, 1f, 0.2f);
        fx.AddTextOutlineDelayEffect(new Vector3(2.5f, -3f, 0), "MISS", Color.White, 30, true, 1f, 0.2f);
        fx.AddUIStampSpriteEffect(eUISpriteEffectType.get_ready, new Vector3(-300f, -250f, 0), 1.2f, 0.9f, eEffectState.SCALE);
        fx.AddUIStampSpriteEffect(eUISpriteEffectType.gogogo, new Vector3(300f, -250f, 0), 1.2f, 0.9f, eEffectState.SCALE);
        fx.AddUIBGTextStampEffect(new Vector3(0f, 300f, 0), "BOSS IS COMING", StaticColor.GoBoss, StaticColor.GoBossBG, 40, 1.2f, eEffectState.SCALE, null);
    }

    public static IEnumerable<string> Texts => ["1234", "MISS", "BOSS IS COMING"];
}
