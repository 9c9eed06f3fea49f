using System.Collections;

namespace Tarvex;

/// <summary>
/// The battlefield side of the story: plays a scenario's event groups row by row and clears the field
/// for a scenario that plays them. The dialogue window runs both sequences on itself, so its close
/// ends them where they stand; the manager notices a sequence that stopped stepping and ends it soundly.
/// </summary>
public sealed partial class ScenarioManager : Singleton<ScenarioManager>, IScenarioEventPlayer
{
    public const string TemplatePath = "Prefab/ScenarioManager";

    /// <summary>The clear-up's curtain fades and waits.</summary>
    public const float ClearUpFade = 0.2f;

    /// <summary>How far left of the boss "pan" stops after the clear-up (in the tutorial twice as far).</summary>
    public const float PanBossGap = 4f;
    public const float PanBossGapTutorial = 8f;

    /// <summary>"pan" is made this far inside the view's left edge.</summary>
    public const float PanInset = 2f;

    /// <summary>The hero's draw-order band, which "pan" takes over.</summary>
    public const int PanSortingOrder = 5020;

    // a wait counts as over within this much, so 1 s at 30 frames a second is 30 frames
    private const float WaitSlack = 1e-4f;

    /// <summary>A group is playing; read by the battle through the story flags.</summary>
    public static bool IsPlay
    {
        get => StoryFlags.EventGroupPlaying;
        set => StoryFlags.EventGroupPlaying = value;
    }

    [NonSerializedCopy] public List<ScenarioEventData> EventDataList = new();
    [NonSerializedCopy] public Dictionary<int, Char?> SpawnCharList = new();
    public ScenarioChar? Helicopter;

    // the sequence the dialogue window runs now (a group or the clear-up) and the frame it last stepped
    private bool _running;
    private bool _runIsGroup;
    private int _steppedFrame;

    public static ScenarioManager? Create()
    {
        var m = FindOrCreate(TemplatePath, nameof(ScenarioManager), true);
        if (m != null) ScenarioEvents.Player = m;
        return m;
    }

    protected override void Awake() => ScenarioEvents.Player = this;

    protected override void LateUpdate()
    {
        // a sequence that missed a whole frame was stopped with the dialogue window
        if (_running && Time.FrameCount - _steppedFrame > 1) EndRun(cutOff: true);
    }

    protected override void OnDestroy()
    {
        if (_running) EndRun(cutOff: false);
    }

    // ---- the dialogue window's two sequences ----

    public IEnumerator Play(int scenarioEventGroup)
    {
        BeginRun(group: true);
        IsPlay = true;
        EventDataList = SCENARIOEVENTDATA.FindEvent(scenarioEventGroup);
        var rows = EventDataList.ToArray();
        foreach (var row in rows)
        {
            StartEvent(row);
            BattleTimeScale.SetEvent(row.TimeScale);
            yield return Wait(row.NextDelay);
            BattleTimeScale.SetEvent(1f);
        }
        EndRun(cutOff: false);
    }

    public IEnumerator ScenarioStart()
    {
        BeginRun(group: false);
        var window = Window;
        if (window != null) window.FadeIn(ClearUpFade, null);
        yield return Wait(ClearUpFade);
        ClearField();
        yield return Wait(ClearUpFade);
        window = Window;
        if (window != null) window.FadeOut(ClearUpFade);
        EndRun(cutOff: false);
    }

    private void BeginRun(bool group)
    {
        // an earlier run that was cut off and not yet noticed ends first
        if (_running) EndRun(cutOff: true);
        _running = true;
        _runIsGroup = group;
        Stepped();
    }

    private void Stepped() => _steppedFrame = Time.FrameCount;

    // Scaled time, stepped every frame so the manager sees the sequence live; a wait of 0 lasts one
    // frame. While the scale stands at 0 (a pausing scenario, a row of scale 0) it counts real time,
    // or it would never end.
    private IEnumerator Wait(float seconds)
    {
        do
        {
            Stepped();
            yield return null;
            seconds -= ElapsedThisFrame();
        } while (seconds > WaitSlack);
    }

    private void EndRun(bool cutOff)
    {
        if (cutOff) Debug.Log("Scenario events cut off by the dialogue's close; the group ends where it stands.");
        _running = false;
        IsPlay = false;
        // "pan" of a clear-up stays filed under 0 for the group after it
        if (_runIsGroup) SpawnCharList.Clear();
        // the battle goes on at the scale its other layers hold
        BattleTimeScale.SetEvent(null);
    }

    private static float ElapsedThisFrame() => Time.TimeScale > 0f ? Time.DeltaTime : Time.UnscaledDeltaTime;

    private static UIWindowScenario? Window
    {
        get
        {
            var wm = UIWindowManager.INSTANCE;
            return wm == null ? null : wm.FindWindow<UIWindowScenario>();
        }
    }

    // ---- the clear-up ----

    private void ClearField()
    {
        var wm = UIWindowManager.INSTANCE;
        if (wm != null) wm.CloseWindow(eUIWindowType.UIWindowGameHud);
        UIWindowGameBottom.EnableControl(false);
        UIWindowGameSkill.EnableControl(false);
        UIWindowGameSkill.IsUpdate = false;
        BattleTimeScale.SetEvent(1f);
        if (wm != null) wm.ClearDialog();
        var om = ObjectManager.INSTANCE;
        if (om == null) return;
        om.ClearDropItem();
        var hero = ObjectManager.MAIN;
        if (hero != null) hero.RemoveDrone();
        var boss = ObjectManager.BOSS;
        if (boss != null) boss.RemoveDrone();
        foreach (var c in om.CharList.ToArray())
        {
            if (c == null || c.IsBoss) continue;
            om.RemoveChar(c.Index, 0f, true);
        }
        var follow = CameraFollow.INSTANCE;
        if (follow != null && boss != null) follow.SetForceXPos(boss.MyTransform.Position.X);
        var pan = SpawnChar(0, GlobalType.DefaultHero, true, PanInset, 0, PanSortingOrder);
        if (pan == null) return;
        if (boss != null) pan.Move(boss.MyTransform.Position, -(TutorialManager.Enable ? PanBossGapTutorial : PanBossGap));
        if (follow != null) follow.SetPlayer(pan.MyTransform, true);
    }

    // ---- spawning, walking, finding ----

    public ScenarioChar? SpawnChar(int order, string charStringIndex, bool isAlly, float addXPos, int speed, int sortingOrder)
    {
        var spawner = SpawnSystem.INSTANCE;
        var c = spawner == null ? null : spawner.DoSpawnByScenario(charStringIndex, isAlly, addXPos, speed, sortingOrder);
        SpawnCharList[order] = c;
        return c;
    }

    public void SpawnChar(ScenarioEventData data)
        => MoveChar(SpawnChar(data.Order, data.CharStringIndex, data.IsAlly, 0f, data.Speed, 0), data);

    public void MoveChar(ScenarioEventData data) => MoveChar(FindScenarioChar(data.CharStringIndex), data);

    public void MoveChar(ScenarioChar? c, ScenarioEventData data)
    {
        if (c == null) return;
        Vector3 target;
        switch (data.ScenarioMoveTargetType)
        {
            case eScenarioMoveTargetType.BOSS:
                var boss = ObjectManager.BOSS;
                if (boss == null) return;
                target = boss.MyTransform.Position;
                break;
            case eScenarioMoveTargetType.HELICOPTER:
                if (Helicopter == null) return;
                target = Helicopter.MyTransform.Position;
                break;
            case eScenarioMoveTargetType.CAMERA_RIGHT:
            case eScenarioMoveTargetType.CAMERA_LEFT:
                var view = Util.GetCameraBounds(Util.ObjCam);
                var p = c.MyTransform.Position;
                target = new Vector3(data.IsAlly ? view.Max.X : view.Min.X, p.Y, p.Z);
                break;
            default:
                return;
        }
        c.Move(target, Util.ConvertWorldPos(data.MoveTargetRange));
    }

    /// <summary>The first scripted character of the registry with that string id.</summary>
    public static ScenarioChar? FindScenarioChar(string charStringIndex)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return null;
        foreach (var c in om.CharList)
        {
            if (c == null || !c.IsScenario || c.STRIndex != charStringIndex) continue;
            if (c is ScenarioChar sc) return sc;
        }
        return null;
    }
}
