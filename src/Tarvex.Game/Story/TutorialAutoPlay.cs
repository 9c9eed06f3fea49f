using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The scripted player's hand on the tutorial: once a guide is live and has been read for a moment it
/// touches the screen where the guide's hand points (or anywhere on the guide), uses the cards a hand-out
/// deals and presses Restart after a death. It taps through the input state, as a person would.
/// </summary>
public sealed class TutorialAutoPlay : Behaviour
{
    /// <summary>Frames a live guide stays before the touch (1 s at 30 frames a second).</summary>
    public const int ReadFrames = 30;

    private const int LookGapFrames = 15;

    private UIWindowTutorial? _guide;
    private UIWindowGameSkill? _belt;
    private int _lookWait;
    private int _readFrames;

    /// <summary>Touches made, for tests.</summary>
    public int Taps { get; private set; }

    public static TutorialAutoPlay Attach(GameObject host) => host.AddComponent<TutorialAutoPlay>();

    /// <summary>Puts the hand into the open scene and every scene this run opens from now on.</summary>
    public static void Install(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        using var _ = rt.MakeCurrent();
        rt.Scenes.SceneLoaded += _ => Attach(new GameObject(nameof(TutorialAutoPlay)));
        Attach(new GameObject(nameof(TutorialAutoPlay)));
    }

    protected override void Update()
    {
        var target = Target();
        if (target is not { } point)
        {
            _readFrames = 0;
            return;
        }
        if (++_readFrames < ReadFrames) return;
        _readFrames = 0;
        var input = EngineRuntime.Current.Input;
        input.SetPointer(0, point, true);
        input.SetPointer(0, point, false);
        Taps++;
    }

    // where the next touch goes, or none while nothing waits for one
    private Vector2? Target()
    {
        if (!TutorialFlags.Enable) return null;
        var guide = Guide();
        if (guide == null || !guide.IsShow() || guide.IsClosing) return null;
        if (UIWindowTutorial.RestartEnable && guide.Restart != null) return ScreenPoint(guide.Restart, true);
        if (UIWindowTutorial.TouchEnable)
        {
            if (Util.IsActive(guide.Finger)) return ScreenPoint(guide.Finger!, false);
            return guide.MainWidget == null ? null : ScreenPoint(guide.MainWidget, true);
        }
        // a hand-out waits for its cards to be used
        if (TutorialFlags.LockCard || UIWindowGameSkill.IsEmpty) return null;
        var belt = Belt();
        if (belt == null || belt.SkillItemList.Count == 0 || belt.SkillItemList[0] == null) return null;
        return ScreenPoint(belt.SkillItemList[0], true);
    }

    private UIWindowTutorial? Guide()
    {
        if (_guide != null) return _guide;
        if (_lookWait-- > 0) return null;
        _lookWait = LookGapFrames;
        _guide = FindObjectOfType<UIWindowTutorial>();
        _belt = FindObjectOfType<UIWindowGameSkill>();
        return _guide;
    }

    private UIWindowGameSkill? Belt()
    {
        if (_belt == null) _belt = FindObjectOfType<UIWindowGameSkill>();
        return _belt;
    }

    private static Vector2? ScreenPoint(Component target, bool boxCentre)
    {
        var cam = UICamera.FindCameraForLayer(target.GameObject.Layer);
        if (cam == null) return null;
        var box = boxCentre ? target.GetComponent<UIBoxCollider>() : null;
        var centre = box == null ? Vector2.Zero : box.Rect.Center;
        var s = cam.Camera.WorldToScreenPoint(target.Transform.TransformPoint(new Vector3(centre, 0f)));
        return new Vector2(s.X, s.Y);
    }
}
