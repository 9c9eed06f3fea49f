using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The placeholder of a reward video: a screen over everything with a countdown on real time (it
/// runs while the game is paused). Running out completes the video; the close button ends it early,
/// without reward. Either way it reports once and removes itself. It leaves the back key alone:
/// the scene already answers it, and one press must not do two things.
/// </summary>
public sealed class AdsRewardVideoScreen : Behaviour
{
    public const string TemplatePath = "UI/Ads/RewardVideo";

    /// <summary>"{0}" is the whole seconds left.</summary>
    public const string CountFormat = "{0}초 후 보상 · Reward in {0} s";

    public UILabel? CountLabel;
    public UIProgressBar? Bar;
    public UIButton? CloseBtn;

    private float _seconds;
    private float _remaining;
    private bool _running;
    private bool _finished;
    private Action<AdsRewardVideoScreen, bool>? _done;

    /// <summary>The root made for this screen alone (when there was no window root), removed with it.</summary>
    internal GameObject? OwnedRoot { get; set; }

    public bool IsRunning => _running && !_finished;

    /// <summary>Seconds left before the reward.</summary>
    public float Remaining => _remaining;

    protected override void Awake()
    {
        // button handlers are not copied with the template
        if (CloseBtn != null) CloseBtn.OnClick += Close;
    }

    internal void Begin(float seconds, Action<AdsRewardVideoScreen, bool> done)
    {
        _seconds = MathF.Max(0.1f, seconds);
        _remaining = _seconds;
        _done = done;
        _running = true;
        Refresh();
    }

    protected override void Update()
    {
        if (!IsRunning) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = 0f;
            Finish(true);
            return;
        }
        Refresh();
    }

    /// <summary>Ends the video before its end: no reward.</summary>
    public void Close() => Finish(false);

    private void Refresh()
    {
        // a hair of slack so frame-time sums that land on a whole second show it
        int whole = (int)MathF.Ceiling(_remaining - 1e-4f);
        if (CountLabel != null) CountLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, CountFormat, whole);
        if (Bar != null) Bar.Value = 1f - _remaining / _seconds;
    }

    private void Finish(bool completed)
    {
        if (!_running || _finished) return;
        _finished = true;
        var done = _done;
        _done = null;
        try
        {
            done?.Invoke(this, completed);
        }
        finally
        {
            if (OwnedRoot != null) Destroy(OwnedRoot);
            else if (GameObject.IsAlive()) Destroy(GameObject);
        }
    }

    // removed some other way (its root destroyed): a cancelled showing
    protected override void OnDestroy()
    {
        if (!_running || _finished) return;
        _finished = true;
        var done = _done;
        _done = null;
        done?.Invoke(this, false);
    }
}
