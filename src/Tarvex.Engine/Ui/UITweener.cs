namespace Tarvex.Engine.Ui;

/// <summary>
/// Base of the tweens: moves a factor from 0 to 1 over <see cref="Duration"/> seconds of real time
/// (so it runs while the time scale is 0) after <see cref="Delay"/>, maps it through
/// <see cref="Curve"/> and applies it. A tween runs while it is enabled. End callbacks (once per
/// completion) are not copied by Instantiate.
/// </summary>
public abstract class UITweener : Behaviour
{
    // the one whose handlers are running, per run
    private static readonly RuntimeLocal<UITweener?> s_current = new();

    [NonSerializedCopy] private double _startTime = -1;
    private float _factor;
    private float _direction = 1f;
    [NonSerializedCopy] private bool _begun;
    [NonSerializedCopy] private readonly List<Action> _onFinished = new();

    public UITweenStyle Style = UITweenStyle.Once;

    /// <summary>Maps the linear factor to the applied one.</summary>
    public Func<float, float> Curve = Ease.Linear;

    /// <summary>Seconds before it starts moving (each time it is played from the beginning).</summary>
    public float Delay;

    /// <summary>Seconds from start to end.</summary>
    public float Duration = 1f;

    /// <summary>Free label for finding one of several tweens on an object.</summary>
    public int TweenGroup;

    /// <summary>The tween whose end callbacks are running, or null.</summary>
    public static UITweener? Current => s_current.Value;

    /// <summary>The linear factor, 0..1.</summary>
    public float TweenFactor
    {
        get => _factor;
        set => _factor = MathEx.Clamp01(value);
    }

    /// <summary>Whether it plays towards the end (true) or back to the start.</summary>
    public bool IsForward => _direction > 0f;

    /// <summary>Adds an end callback.</summary>
    public void AddOnFinished(Action callback) => _onFinished.Add(callback);

    /// <summary>Replaces the end callbacks by one (none when null).</summary>
    public void SetOnFinished(Action? callback)
    {
        _onFinished.Clear();
        if (callback is not null) _onFinished.Add(callback);
    }

    public void RemoveOnFinished(Action callback) => _onFinished.Remove(callback);

    /// <summary>Plays towards the end from where it is.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back towards the start from where it is.</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        if (!Enabled) Enabled = true;
        else if (!_begun) _startTime = -1;
    }

    /// <summary>Goes back to the start of its direction (the delay waits again) and shows that value.</summary>
    public void ResetToBeginning()
    {
        _begun = false;
        _startTime = -1;
        _factor = _direction > 0f ? 0f : 1f;
        Sample(_factor, false);
    }

    /// <summary>Flips the direction and plays.</summary>
    public void Toggle() => Play(_direction < 0f);

    /// <summary>Applies the value at a linear factor.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float f = MathEx.Clamp01(factor);
        float v = isFinished && (f == 0f || f == 1f) ? f : Curve(f);
        OnUpdate(v, isFinished);
    }

    /// <summary>Applies the curved factor (0 = from, 1 = to).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected internal override void OnEnable() => _startTime = -1;

    protected internal override void Update()
    {
        var clock = EngineRuntime.Current.Time;
        double now = clock.RealTime;
        float dt = clock.UnscaledDeltaTime;
        if (_startTime < 0)
        {
            // the frame that enabled it counts from its end
            _startTime = now + Delay;
            if (Delay > 0f) return;
        }
        if (now < _startTime) return;
        if (!_begun)
        {
            _begun = true;
            dt = (float)Math.Min(dt, now - _startTime);
        }
        if (Duration <= 0f)
        {
            _factor = _direction > 0f ? 1f : 0f;
            if (Style == UITweenStyle.Once) { Finish(); return; }
        }
        else _factor += _direction * dt / Duration;

        switch (Style)
        {
            case UITweenStyle.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                Sample(_factor, false);
                break;
            case UITweenStyle.PingPong:
                while (_factor > 1f || _factor < 0f)
                {
                    if (_factor > 1f) { _factor = 2f - _factor; _direction = -_direction; }
                    else { _factor = -_factor; _direction = -_direction; }
                }
                Sample(_factor, false);
                break;
            default:
                if (_factor >= 1f && _direction > 0f || _factor <= 0f && _direction < 0f) Finish();
                else Sample(_factor, false);
                break;
        }
    }

    private void Finish()
    {
        _factor = _direction > 0f ? 1f : 0f;
        Sample(_factor, true);
        Enabled = false;
        _begun = false;
        _startTime = -1;
        var prev = s_current.Value;
        s_current.Value = this;
        try
        {
            foreach (var cb in _onFinished.ToArray())
            {
                try { cb(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { s_current.Value = prev; }
    }

    /// <summary>Gets or adds a tween of type T on an object and restarts it from the beginning over <paramref name="duration"/>.</summary>
    public static T Begin<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var tw = go.GetComponent<T>();
        if (tw == null) tw = go.AddComponent<T>();
        tw.Style = UITweenStyle.Once;
        tw.Curve = Ease.Linear;
        tw.Delay = 0f;
        tw.Duration = duration;
        tw._direction = 1f;
        tw._factor = 0f;
        tw._begun = false;
        tw._startTime = -1;
        tw._onFinished.Clear();
        tw.Enabled = true;
        if (duration <= 0f)
        {
            tw.Sample(1f, true);
            tw.Finish();
        }
        return tw;
    }
}
