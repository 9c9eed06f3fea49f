namespace Tarvex.Engine.Ui;

/// <summary>
/// Reveals the text of the label on its object a character at a time, in real time. Markup counts as
/// no characters. It restarts when enabled or when the label's text changes, and switches itself
/// off after calling its finished callbacks once.
/// </summary>
public sealed class TypewriterEffect : Behaviour
{
    // the typing in progress: a copy waits for its own label and text
    [NonSerializedCopy] private UILabel? _label;
    [NonSerializedCopy] private string? _text;
    [NonSerializedCopy] private double _shown;
    [NonSerializedCopy] private bool _active;
    [NonSerializedCopy] private float _pause;

    /// <summary>Characters revealed per second.</summary>
    public int CharsPerSecond = 20;

    /// <summary>Extra seconds after a '.', '!' or '?'.</summary>
    public float DelayOnPeriod;

    /// <summary>Extra seconds after a line break.</summary>
    public float DelayOnNewLine;

    /// <summary>Called once each time the whole text has been revealed (not copied by Instantiate).</summary>
    [field: NonSerializedCopy] public event Action? OnFinished;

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
}
