using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The scripted player's hand on the menu scenes: it answers the update offer with Cancel, taps the
/// title's start button once it shows, taps through the prologue (first to finish the typing, then to
/// go on) and taps the Beo ending's touch prompt, each after a moment of reading, through the input
/// state as a person would.
/// </summary>
public sealed class FrontendAutoTap : Behaviour
{
    /// <summary>Frames a control stays in sight before the tap (1 s at 30 frames a second).</summary>
    public const int ReadFrames = 30;

    private int _readFrames;
    private UIWidget? _target;

    /// <summary>Taps made, for tests.</summary>
    public int Taps { get; private set; }

    public static FrontendAutoTap Attach(GameObject host) => host.AddComponent<FrontendAutoTap>();

    /// <summary>Puts the hand into the open scene and every scene this run opens from now on.</summary>
    public static void Install(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        using var _ = rt.MakeCurrent();
        rt.Scenes.SceneLoaded += _ => Attach(new GameObject(nameof(FrontendAutoTap)));
        Attach(new GameObject(nameof(FrontendAutoTap)));
    }

    protected override void Update()
    {
        var target = Target();
        if (target == null || !target.GameObject.ActiveInHierarchy)
        {
            _target = null;
            _readFrames = 0;
            return;
        }
        if (target != _target)
        {
            _target = target;
            _readFrames = 0;
        }
        if (++_readFrames < ReadFrames) return;
        _readFrames = 0;
        if (AutoPlayer.Tap(EngineRuntime.Current.Input, target)) Taps++;
    }

    // what there is to tap in this scene now, if anything
    private static UIWidget? Target()
    {
        var manager = UIWindowManager.INSTANCE;
        var message = manager == null ? null : manager.FindWindow<UIWindowMessage>();
        if (message != null && message.IsShow())
        {
            // the update offer: not now
            foreach (var cancel in new[] { message.CancelBtn2, message.CancelBtn })
                if (cancel != null && cancel.GameObject.ActiveInHierarchy) return cancel.GetComponent<UIWidget>();
            return null;
        }
        var intro = IntroMain.INSTANCE;
        if (intro != null)
        {
            if (intro.StartBtn == null || intro.Leaving is not null || intro.Starts > 0) return null;
            return intro.StartBtn.GetComponent<UIWidget>();
        }
        var prolog = PrologMain.INSTANCE;
        if (prolog != null) return prolog.touch ? null : prolog.TouchWidget;
        var beo = BeoEndingMain.INSTANCE;
        if (beo != null) return beo.touch ? null : beo.TouchWidget;
        return null;
    }
}
