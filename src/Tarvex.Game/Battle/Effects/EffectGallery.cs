/*
 * Builds a screen that replays effects through EffectManager so that their look can be compared.
 * Build makes the camera, windows, pool root, manager, gallery component, labels and hero; Start
 * then staggers the first showings and rings the hero. Update steps the manager itself with
 * UpdateMgr, restarts each animated kind at its own due time, and starts everything else together
 * once per Round. The slot methods are shared by Build and Update, so labels and effects stay
 * lined up by index.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Every effect kind playing over and over on one screen, each under its name, to check their look.</summary>
public sealed class EffectGallery : Behaviour
{
    public const string SceneName = "EffectGallery";

    private const int Columns = 8;

    /// <summary>Seconds between two showings of the sprites, texts and stamps.</summary>
    private const float Round = 1.6f;

    /// <summary>
    /// The position in this array is the kind's identity on the screen: it selects the slot, the
    /// label and the entry in _animDue.
    /// </summary>
    private static readonly eAnimEffectType[] Anims = Enum.GetValues<eAnimEffectType>().Where(t => t != eAnimEffectType.NONE).ToArray();
    private static readonly eSpriteEffectType[] Sprites = Enum.GetValues<eSpriteEffectType>().Where(t => t != eSpriteEffectType.NONE).ToArray();

    /// <summary>
    /// Game time at which each animated kind plays next, index for index with Anims.
    /// </summary>
    private readonly float[] _animDue = new float[Anims.Length];
    /// <summary>
    /// Starts at 0, so the first round plays on the first Update that finds a manager.
    /// </summary>
    private float _roundDue;

    /// <summary>
    /// Build creates the hero after this component, so the lookup by name depends on Start running
    /// once Build is through. The stagger repeats every four kinds: due times 0, 0.07, 0.14, 0.21,
    /// then 0 again.
    /// </summary>
    protected override void Start()
    {
        // staggered, so that a still catches the short flashes at different frames
        for (int i = 0; i < _animDue.Length; i++) _animDue[i] = i % 4 * 0.07f;
        var fx = EffectManager.INSTANCE;
        var hero = GameObject.Find("Hero");
        if (fx != null && hero != null) fx.AddTutorialAimEffect(hero.Transform, new Vector3(0f, 0.5f, 0f), 0.6f);
    }

    /// <summary>
    /// The window manager comes before any effect because screen effects take their parent panel
    /// from it.
    /// </summary>
    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = GlobalType.CamOrthographicSize;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.42f, 0.52f, 0.58f);
        // Draws every layer except the one at the UI's default index, which keeps UI objects out
        // of the world camera.
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);
        // the dropped coin maps battle points through the world camera
        Callouts.Install(new BattleCallouts { MainCamera = () => cam });
        UIWindowManager.Create();
        EffectPoolRoot.Create();
        var manager = EffectManager.Create();
        // Init empties the live list without disposing of what is in it, so it has to come before
        // effects are added.
        if (manager != null) manager.Init();
        new GameObject(SceneName).AddComponent<EffectGallery>();
        // Each label sits 0.62 below its slot: slot 0 is at (-5.6, 2.75), its label at (-5.6,
        // 2.13). Slot 8 starts the second row at y 1.3.
        for (int i = 0; i < Anims.Length; i++) Label(Anims[i].ToString(), AnimSlot(i) + new Vector3(0f, -0.62f, 0f));
        for (int i = 0; i < Sprites.Length; i++) Label(Sprites[i].ToString(), SpriteSlot(i) + new Vector3(0f, -0.35f, 0f));
        // a stand-in hero: its ground shadow and the tutorial's aim ring on it
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(5.6f, -2.6f, 0f);
        var shadow = new GameObject("Shadow").AddComponent<SpriteRenderer>();
        shadow.SetSprite(EffectPaths.WorldAtlas, EffectPaths.Shadow);
        shadow.Transform.SetParent(hero.Transform, false);
        Label("shadow, aim ring", new Vector3(5.6f, -2.85f, 0f));
    }

    /// <summary>
    /// Effect.Play puts its renderers on this same sorting layer, so the high sorting order is what
    /// keeps the names above the effects.
    /// </summary>
    private static void Label(string text, Vector3 at)
    {
        var label = new GameObject("Label_" + text).AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = 13;
        label.OutlineWidth = 2;
        label.SortingLayerName = nameof(eSortingLayerType.Object);
        label.SortingOrder = 30000;
        label.Transform.Position = at;
    }

    /// <summary>Where the n-th animated kind plays: eight to a row across the upper screen.</summary>
    public static Vector3 AnimSlot(int n) => new(-5.6f + n % Columns * 1.6f, 2.75f - n / Columns * 1.45f, 0f);

    /// <summary>Where the n-th sprite kind is thrown from: one row below the flip-books.</summary>
    public static Vector3 SpriteSlot(int n) => new(-6.1f + n * 0.87f, -1.35f, 0f);

    /// <summary>
    /// The fixed strings repeat the literals in Build and Update; a text changed there must be
    /// changed here too.
    /// </summary>
    public static IEnumerable<string> Texts =>
        Anims.Select(a => a.ToString()).Concat(Sprites.Select(s => s.ToString())).Concat(["1234", "MISS", "+500", "BOSS IS COMING", "ENEMY FIGHTER DOWN", "shadow, aim ring"]);

    protected override void Update()
    {
        var fx = EffectManager.INSTANCE;
        if (fx == null) return;
        // Stepping comes before the new effects are added, so those get their first step in the
        // next frame, not a partial one now.
        fx.UpdateMgr(Time.DeltaTime);
        float now = Time.GameTime;
        for (int i = 0; i < Anims.Length; i++)
        {
            if (now < _animDue[i]) continue;
            // With no effect made, the kind is tried again after 1.12 s. A 0.4 s clip comes back
            // after 0.52 s, a 3 s one after 1.12 s.
            var effect = fx.AddAnimEffect(Anims[i], AnimSlot(i), 0, 0.8f, false, 1f, null);
            // loops would never end: show them a second, then start again
            _animDue[i] = now + (effect == null ? 1f : MathF.Min(effect.PlayTime, 1f)) + 0.12f;
            // Shortening PlayTime after Play still works because Effect.UpdateEffect compares it
            // with the elapsed time at each step.
            if (effect != null && effect.PlayTime > 1f) effect.PlayTime = 1f;
        }
        if (now < _roundDue) return;
        // Counted from now, not from the old due time, so a long stall leads to one round and not
        // a burst of missed ones.
        _roundDue = now + Round;
        for (int i = 0; i < Sprites.Length; i++)
        {
            var from = SpriteSlot(i);
            // Playing 1.5 s of the 1.6 s round lets each sprite finish before its successor
            // starts.
            fx.AddMoveSpriteEffect(Sprites[i], from, from + new Vector3(0f, 0.2f, 0f), 0f, false, Round - 0.1f, 1f, 0, false, null);
        }
        fx.AddCurveSpriteEffect(eSpriteEffectType.BombPin, new Vector3(-6f, -2.2f, 0), new Vector3(-4.5f, -3.3f, 0), 1f, 1f, 0, false, null);
        fx.AddCurveSpriteEffect(eSpriteEffectType.Cartrige_SG, new Vector3(-5.6f, -2.2f, 0), new Vector3(-4.2f, -3.3f, 0), 1f, 1f, 0, false, null);
        fx.AddMoveSpriteEffect(eSpriteEffectType.missile_03, new Vector3(-4f, -2.3f, 0), new Vector3(-1.6f, -3.3f, 0), 0f, true, 1f, 1f, 0, false, null);
        fx.AddbulletEffect(eSpriteEffectType.Bullet_SG, eBulletType.Bullet_SG, new Vector3(-1.4f, -2.4f, 0), new Vector3(2.2f, -2.4f, 0), true, 0f, 0.8f, 1f, 0, false, null);
        fx.AddbulletEffect(eSpriteEffectType.Bullet_SG, eBulletType.Bullet_Pistol, new Vector3(-1.4f, -2.7f, 0), new Vector3(2.2f, -2.9f, 0), true, -3f, 0.8f, 1f, 0, false, null);
        fx.AddFallingMoneyEffect(new Vector3(2.9f, -1.9f, 0), 8, 10);
        fx.AddTextDelayEffect(new Vector3(0.2f, -3.1f, 0), "1234", new Color(1f, 0.85f, 0.25f), 40, true, 1.4f, 0.4f);
        fx.AddTextOutlineDelayEffect(new Vector3(1.6f, -3.1f, 0), "MISS", Color.White, 30, true, 1.4f, 0.4f);
        // Stamps are placed in the effect panel's local units, hence the hundreds; the world
        // effects above use battle units.
        fx.AddUIStampSpriteEffect(eUISpriteEffectType.get_ready, new Vector3(-400f, -300f, 0), Round, 0.9f, eEffectState.SCALE);
        fx.AddUIStampSpriteEffect(eUISpriteEffectType.gogogo, new Vector3(400f, -300f, 0), Round, 0.9f, eEffectState.SCALE);
        fx.AddUIBGTextStampEffect(new Vector3(0f, 320f, 0), "BOSS IS COMING", StaticColor.GoBoss, StaticColor.GoBossBG, 36, Round, eEffectState.SCALE, null);
        fx.AddUITextStampEffect(new Vector3(0f, 40f, 0), "ENEMY FIGHTER DOWN", Color.White, 28, Round, eEffectState.DELAY, null);
        // Unlike the stamps, this text and the dropped coin below are placed by world position, so
        // their coordinates are small again.
        fx.AddUITextDelayEffect(new Vector3(0.9f, -0.2f, 0f), "+500", new Color(1f, 0.5f, 0.2f), 24, Round, 0.2f, null);
        fx.AddDropMoneyEffect(eUISpriteEffectType.money_x3, 0, new Vector3(3.8f, -1.9f, 0), new Vector3(4.4f, -2.6f, 0), new Vector3(1.6f, 0.9f, 0f), 0.6f, 0.5f, 10);
    }
}
