using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>Easing curves over 0..1 for tweens.</summary>
public static class Ease
{
    public static readonly Func<float, float> Linear = t => t;
    public static readonly Func<float, float> EaseIn = t => t * t;
    public static readonly Func<float, float> EaseOut = t => 1f - (1f - t) * (1f - t);
    public static readonly Func<float, float> EaseInOut = t => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
}

/// <summary>A curve through keys (time, value), evaluated by straight lines between them and flat beyond the ends.</summary>
public sealed class KeyedCurve
{
    private readonly List<(float Time, float Value)> _keys = new();

    public KeyedCurve(params (float Time, float Value)[] keys)
    {
        _keys.AddRange(keys);
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    public void AddKey(float time, float value)
    {
        _keys.Add((time, value));
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public float Evaluate(float t)
    {
        if (_keys.Count == 0) return t;
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1) continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return _keys[^1].Value;
    }

    public static implicit operator Func<float, float>(KeyedCurve c) => c.Evaluate;
}

public enum UITweenStyle
{
    /// <summary>Plays once, ends exactly on its end value, calls its end callbacks and switches itself off.</summary>
    Once,
    /// <summary>Starts over from the beginning.</summary>
    Loop,
    /// <summary>Runs forth and back.</summary>
    PingPong,
}

/// <summary>
/// Base of the tweens: moves a factor from 0 to 1 over <see cref="Duration"/> seconds of real time
/// (so it runs while the time scale is 0) after <see cref="Delay"/>, maps it through
/// <see cref="Curve"/> and applies it. A tween runs while it is enabled. End callbacks (once per
/// completion) are not copied by Instantiate.
/// </summary>
public abstract class UITweener : Behaviour
{
    private double _startTime = -1;
    private float _factor;
    private float _direction = 1f;
    private bool _begun;
    private readonly List<Action> _onFinished = new();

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
    public static UITweener? Current { get; private set; }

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
        double now = EngineRuntime.Current.Time.RealTime;
        float dt = Time.UnscaledDeltaTime;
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
        var prev = Current;
        Current = this;
        try
        {
            foreach (var cb in _onFinished.ToArray())
            {
                try { cb(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { Current = prev; }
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

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (UITweener)source;
        Style = s.Style;
        Curve = s.Curve;
        Delay = s.Delay;
        Duration = s.Duration;
        TweenGroup = s.TweenGroup;
        _factor = s._factor;
        _direction = s._direction;
    }
}

/// <summary>Tweens the alpha of the panel on its object, else of its widget, else the tint alpha of its renderer.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From = 1f;
    public float To = 1f;

    /// <summary>The alpha shown now.</summary>
    public float Value
    {
        get
        {
            var p = GetComponent<UIPanel>();
            if (p is not null) return p.Alpha;
            var w = GetComponent<UIWidget>();
            if (w is not null) return w.Alpha;
            var r = GetComponent<Renderer>();
            return r is not null ? r.Tint.A : 1f;
        }
        set
        {
            var p = GetComponent<UIPanel>();
            if (p is not null) { p.Alpha = value; return; }
            var w = GetComponent<UIWidget>();
            if (w is not null) { w.Alpha = value; return; }
            var r = GetComponent<Renderer>();
            if (r is not null) r.Tint = r.Tint.WithAlpha(value);
        }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;

    /// <summary>Tweens the object's alpha from what it is now to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var tw = go.GetComponent<TweenAlpha>();
        if (tw == null) tw = go.AddComponent<TweenAlpha>();
        tw.From = tw.Value;
        tw.To = alpha;
        return Begin<TweenAlpha>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenAlpha)source;
        From = s.From;
        To = s.To;
    }
}

/// <summary>Tweens the colour of the widget on its object, else the tint of its renderer.</summary>
public sealed class TweenColor : UITweener
{
    public Color From = Color.White;
    public Color To = Color.White;

    public Color Value
    {
        get
        {
            var w = GetComponent<UIWidget>();
            if (w is not null) return w.Color;
            var r = GetComponent<Renderer>();
            return r is not null ? r.Tint : Color.White;
        }
        set
        {
            var w = GetComponent<UIWidget>();
            if (w is not null) { w.Color = value; return; }
            var r = GetComponent<Renderer>();
            if (r is not null) r.Tint = value;
        }
    }

    protected override void OnUpdate(float f, bool isFinished)
        => Value = new Color(From.R + (To.R - From.R) * f, From.G + (To.G - From.G) * f, From.B + (To.B - From.B) * f, From.A + (To.A - From.A) * f);

    /// <summary>Tweens the object's colour from what it is now to <paramref name="color"/>.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var tw = go.GetComponent<TweenColor>();
        if (tw == null) tw = go.AddComponent<TweenColor>();
        tw.From = tw.Value;
        tw.To = color;
        return Begin<TweenColor>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenColor)source;
        From = s.From;
        To = s.To;
    }
}

/// <summary>Tweens the local position (or the world position with <see cref="Worldspace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From;
    public Vector3 To;
    public bool Worldspace;

    public Vector3 Value
    {
        get => Worldspace ? Transform.Position : Transform.LocalPosition;
        set { if (Worldspace) Transform.Position = value; else Transform.LocalPosition = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;

    /// <summary>Tweens the object's position from where it is now to <paramref name="pos"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos, bool worldSpace = false)
    {
        var tw = go.GetComponent<TweenPosition>();
        if (tw == null) tw = go.AddComponent<TweenPosition>();
        tw.Worldspace = worldSpace;
        tw.From = tw.Value;
        tw.To = pos;
        return Begin<TweenPosition>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenPosition)source;
        From = s.From;
        To = s.To;
        Worldspace = s.Worldspace;
    }
}

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;

    /// <summary>Tweens the object's scale from what it is now to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tw = go.GetComponent<TweenScale>();
        if (tw == null) tw = go.AddComponent<TweenScale>();
        tw.From = tw.Value;
        tw.To = scale;
        return Begin<TweenScale>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenScale)source;
        From = s.From;
        To = s.To;
    }
}

/// <summary>
/// Reveals the text of the label on its object a character at a time, in real time. Markup counts as
/// no characters. It restarts when enabled or when the label's text changes, and switches itself
/// off after calling its finished callbacks once.
/// </summary>
public sealed class TypewriterEffect : Behaviour
{
    private UILabel? _label;
    private string? _text;
    private double _shown;
    private bool _active;
    private float _pause;

    /// <summary>Characters revealed per second.</summary>
    public int CharsPerSecond = 20;

    /// <summary>Extra seconds after a '.', '!' or '?'.</summary>
    public float DelayOnPeriod;

    /// <summary>Extra seconds after a line break.</summary>
    public float DelayOnNewLine;

    /// <summary>Called once each time the whole text has been revealed (not copied by Instantiate).</summary>
    public event Action? OnFinished;

    /// <summary>Whether it is still revealing.</summary>
    public bool IsActive => _active;

    private UILabel? Label
    {
        get
        {
            if (_label == null) _label = GetComponent<UILabel>();
            return _label;
        }
    }

    /// <summary>Starts revealing from the first character again.</summary>
    public void ResetToBeginning()
    {
        var l = Label;
        _text = l is null ? "" : l.Text;
        _shown = 0;
        _pause = 0;
        _active = true;
        if (l is not null) l.VisibleCharacters = 0;
        if (!Enabled) Enabled = true;
    }

    /// <summary>Shows the whole text now and calls the finished callbacks.</summary>
    public void Finish()
    {
        if (!_active) return;
        var l = Label;
        if (l is not null) l.VisibleCharacters = -1;
        _active = false;
        try { OnFinished?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    protected internal override void OnEnable()
    {
        if (!_active) ResetToBeginning();
    }

    protected internal override void OnDisable()
    {
        var l = Label;
        if (l is not null) l.VisibleCharacters = -1;
        _active = false;
    }

    protected internal override void Update()
    {
        var l = Label;
        if (l is null) return;
        // a new text starts over
        if (l.Text != _text) ResetToBeginning();
        if (!_active) return;
        float dt = Time.UnscaledDeltaTime;
        if (_pause > 0f)
        {
            _pause -= dt;
            if (_pause > 0f) return;
            dt = -_pause;
            _pause = 0f;
        }
        int total = l.CharacterCount;
        int before = (int)_shown;
        _shown += dt * Math.Max(1, CharsPerSecond);
        int now = Math.Min(total, (int)_shown);
        var stripped = l.StrippedText;
        for (int i = before; i < now; i++)
        {
            char c = stripped[i];
            float extra = c is '.' or '!' or '?' ? DelayOnPeriod : c == '\n' ? DelayOnNewLine : 0f;
            if (extra > 0f)
            {
                now = i + 1;
                _shown = now;
                _pause = extra;
                break;
            }
        }
        l.VisibleCharacters = now;
        if (now >= total) Finish();
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TypewriterEffect)source;
        CharsPerSecond = s.CharsPerSecond;
        DelayOnPeriod = s.DelayOnPeriod;
        DelayOnNewLine = s.DelayOnNewLine;
    }
}
