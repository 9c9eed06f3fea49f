namespace Tarvex.Engine.Ui;

/// <summary>
/// A tween of one value between <see cref="From"/> and <see cref="To"/>: each kind says how to read
/// and write its value and how to mix two of them; the base does the rest.
/// </summary>
public abstract class UIValueTweener<T> : UITweener
{
    [NonSerializedCopy] private Component? _target; // found on this tween's own object, once

    public T From;
    public T To;

    protected UIValueTweener(T from, T to)
    {
        From = from;
        To = to;
    }

    /// <summary>The value shown now.</summary>
    public T Value
    {
        get => Read();
        set => Write(value);
    }

    /// <summary>
    /// The component the value lives on: looked up on the first read after each enable, and again
    /// while there is none or it has been destroyed.
    /// </summary>
    protected Component? Target
    {
        get
        {
            if (_target == null) _target = FindTarget();
            return _target;
        }
    }

    /// <summary>Finds the component the value lives on (none for values on the transform).</summary>
    protected virtual Component? FindTarget() => null;

    protected abstract T Read();

    protected abstract void Write(T value);

    /// <summary>The value at a curved factor between two ends (0 = from, 1 = to).</summary>
    protected abstract T Lerp(T from, T to, float factor);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _target = null;
    }

    protected sealed override void OnUpdate(float factor, bool isFinished) => Write(Lerp(From, To, factor));

    /// <summary>Gets or adds a tween of kind TTween on an object and plays it from the value shown now to <paramref name="to"/>.</summary>
    protected static TTween Begin<TTween>(GameObject go, float duration, T to) where TTween : UIValueTweener<T>, new()
    {
        var tw = go.GetComponent<TTween>();
        if (tw == null) tw = go.AddComponent<TTween>();
        tw.From = tw.Value;
        tw.To = to;
        return Begin<TTween>(go, duration);
    }
}
