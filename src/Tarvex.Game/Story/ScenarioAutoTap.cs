using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The scripted player's hand on the dialogue: once a page has been typed and read for a moment it taps
/// the dialogue's touch area, and it answers the unlock message a closing scenario shows. It taps through
/// the input state, as a person would.
/// </summary>
public sealed class ScenarioAutoTap : Behaviour
{
    /// <summary>Frames a typed page stays before the tap (1 s at 30 frames a second).</summary>
    public const int ReadFrames = 30;

    /// <summary>Frames between two searches for the dialogue window while there is none.</summary>
    private const int LookGapFrames = 15;

    private UIWindowScenario? _window;
    private int _lookWait;
    private int _readFrames;

    /// <summary>Taps made, for tests.</summary>
    public int Taps { get; private set; }

    public static ScenarioAutoTap Attach(GameObject host) => host.AddComponent<ScenarioAutoTap>();

    /// <summary>Puts the tapping hand into the open scene and every scene this run opens from now on.</summary>
    public static void Install(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        using var _ = rt.MakeCurrent();
        rt.Scenes.SceneLoaded += _ => Attach(new GameObject(nameof(ScenarioAutoTap)));
        Attach(new GameObject(nameof(ScenarioAutoTap)));
    }

    protected override void Update()
    {
        if (!UIWindowScenario.IsPlaying)
        {
            _readFrames = 0;
            return;
        }
        var input = EngineRuntime.Current.Input;
        var message = UIWindowManager.INSTANCE == null ? null : UIWindowManager.INSTANCE.FindWindow<UIWindowMessage>();
        if (message != null && message.IsShow())
        {
            if (++_readFrames < ReadFrames) return;
            _readFrames = 0;
            if (message.OKBtn != null && message.OKBtn.GameObject.ActiveInHierarchy && AutoPlayer.Tap(input, message.OKBtn)) Taps++;
            return;
        }
        var w = Window();
        if (w == null || !w.IsShow() || !w.EnableClick || (w.Typewriter != null && w.Typewriter.IsActive) || w.TouchArea == null)
        {
            _readFrames = 0;
            return;
        }
        if (++_readFrames < ReadFrames) return;
        _readFrames = 0;
        if (AutoPlayer.Tap(input, w.TouchArea)) Taps++;
    }

    private UIWindowScenario? Window()
    {
        if (_window != null) return _window;
        if (_lookWait-- > 0) return null;
        _lookWait = LookGapFrames;
        _window = FindObjectOfType<UIWindowScenario>();
        return _window;
    }
}
