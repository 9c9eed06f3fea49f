using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The guided first battle: the persistent manager that switches the tutorial on and, when the battle
/// scene starts, runs its script of guide messages, card hand-outs and the short fight. Its static flags
/// live in the foundation (<see cref="TutorialFlags"/>), where the battle reads them.
/// </summary>
public sealed partial class TutorialManager : DontDestroy<TutorialManager>
{
    public const string TemplatePath = "Prefab/TutorialManager";
    public const string ObjectName = "TutorialManager";
    public const string LogStart = "[Tutorial Start]";
    public const string LogEnd = "[Tutorial End]";
    public const string TutorialBoss = "tutorialboss";
    public const string StageName = "text_stage_name_tutorial";

    /// <summary>What everything but the explained widget or character is darkened to.</summary>
    public static readonly Color DimColor = Util.ConvertColor(50f, 50f, 50f, 255f);

    public static bool Enable { get => TutorialFlags.Enable; set => TutorialFlags.Enable = value; }

    public static bool Briefing { get => TutorialFlags.Briefing; set => TutorialFlags.Briefing = value; }

    public static bool LockCard { get => TutorialFlags.LockCard; set => TutorialFlags.LockCard = value; }

    public static IReadOnlyList<string> TutorialUnits => TutorialFlags.TutorialUnits;

    [NonSerializedCopy] public StageInfo? mTutorialStageInfo;
    public Color ChangeColor = Color.White;
    public List<GameObject> IgnoreWidgetColor = new();
    public List<Char> IgnoreCharColor = new();

    // the script now running and the scene it guides: a scene change ends it
    [NonSerializedCopy] private Coroutine _script;
    [NonSerializedCopy] private Scene? _scene;

    /// <summary>The step the script has reached, for tests and the report; -1 before it starts.</summary>
    [NonSerializedCopy] public int Step = -1;

    /// <summary>True once the script has passed its last step in this run.</summary>
    [NonSerializedCopy] public bool Finished;

    /// <summary>Makes the manager when there is none and switches the tutorial on.</summary>
    public static void Create()
    {
        var m = FindOrCreate(TemplatePath, ObjectName, true);
        if (m != null) m.Init(true);
    }

    public void Init(bool enable) => Enable = enable;

    /// <summary>The start of a first run: the tutorial on, and its stage to play (none without a manager).</summary>
    public static StageInfo? Begin()
    {
        Create();
        var m = INSTANCE;
        return m == null ? null : m.TutorialStageInfo;
    }

    /// <summary>The battle scene's start: runs the script while the tutorial is on.</summary>
    public static void Play()
    {
        if (!Enable) return;
        var m = FindOrCreate(TemplatePath, ObjectName, true);
        if (m == null) return;
        m.StopScript();
        m._scene = SceneManager.GetActiveScene();
        m.Step = -1;
        m.Finished = false;
        m._script = m.StartCoroutine(m._Play());
    }

    /// <summary>The tutorial stage: the first stage's row made over, built once and kept.</summary>
    public StageInfo? TutorialStageInfo
    {
        get
        {
            if (mTutorialStageInfo is not null) return mTutorialStageInfo;
            var first = STAGEINFO.GetInfo(0);
            if (first is null) return null;
            var s = first.Clone();
            s.Index = 0;
            s.Name = StageName;
            s.MapType = eMapType.Village;
            s.BossIndex = CHARINFO.GetIndex(TutorialBoss);
            s.BossGradeType = eCharGradeType.Normal;
            s.RewardBay = 0;
            mTutorialStageInfo = s;
            return s;
        }
    }

    /// <summary>The battle's call-outs to the story: the battle scene asks for the script through them.</summary>
    public static void InstallCallouts() => Callouts.Install(new StoryCallouts { TutorialPlay = Play });

    /// <summary>
    /// Dims every widget and character but the lit ones to <paramref name="c"/>; white undims. The
    /// background takes the colour as well.
    /// </summary>
    public void SetChangeColor(Color c)
    {
        ChangeColor = c;
        var lit = new HashSet<UIWidget>();
        foreach (var go in IgnoreWidgetColor)
        {
            if (go == null) continue;
            foreach (var w in go.GetComponentsInChildren<UIWidget>(true)) lit.Add(w);
        }
        var manager = UIWindowManager.INSTANCE;
        if (manager != null)
        {
            var all = new HashSet<UIWidget>(manager.GameObject.GetComponentsInChildren<UIWidget>(true));
            // the interface camera may sit apart from the manager's object
            var cam = manager.UICam;
            if (cam != null) all.UnionWith(cam.GameObject.GetComponentsInChildren<UIWidget>(true));
            foreach (var w in all)
                if (w != null) w.AddColor = lit.Contains(w) ? Color.White : c;
        }
        var bg = BackGround.INSTANCE;
        if (bg != null) bg.SetMaterialColor(c);
        var registry = ObjectManager.INSTANCE;
        if (registry == null) return;
        foreach (var ch in registry.CharList.ToArray())
        {
            if (ch == null) continue;
            ch.UpdateMyRenderer();
            ch.UpdateShader();
            ch.SetMatColor(IgnoreCharColor.Contains(ch) ? Color.White : c);
        }
    }

    protected override void Update()
    {
        // a persistent manager outlives the battle it guides: leaving the scene ends the script
        if (!_script.IsRunning || ReferenceEquals(_scene, SceneManager.GetActiveScene())) return;
        StopScript();
        // a script cut off mid-way leaves no guided phase, locked cards or lit objects to the next scene
        Briefing = false;
        LockCard = false;
        IgnoreWidgetColor.Clear();
        IgnoreCharColor.Clear();
        ChangeColor = Color.White;
    }

    private void StopScript()
    {
        if (_script.IsRunning) StopCoroutine(_script);
        _script = default;
    }
}
