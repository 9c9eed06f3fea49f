using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// Plays flip-book clips on the sprite renderer of its object, on scaled game time. The clips are
/// shared by every copy; a clip that is not in the library plays nothing.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    /// <summary>The clips this animator can play, by name; shared between copies.</summary>
    public Dictionary<string, SpriteAnimClip> Library = new(StringComparer.Ordinal);

    /// <summary>Name of the clip that plays when the object is switched on.</summary>
    public string DefaultClip = "";

    public bool PlayAutomatically;

    [NonSerializedCopy] private SpriteAnimClip? _current;
    [NonSerializedCopy] private float _time;
    [NonSerializedCopy] private SpriteRenderer? _renderer;

    public SpriteAnimClip? CurrentClip => _current;
    public bool Playing => _current is not null && (_current.Loop || _time < _current.Length);

    public SpriteAnimClip? GetClipByName(string name) => Library.GetValueOrDefault(name);

    public void Play(string name)
    {
        _current = GetClipByName(name);
        _time = 0f;
        ShowFrame();
    }

    public void Stop() => _current = null;

    /// <summary>The frame shown at a time into the current clip: the last frame once a single pass is over.</summary>
    public int FrameAt(float time)
    {
        if (_current is null || _current.Frames.Count == 0) return -1;
        int n = _current.Frames.Count;
        int f = (int)MathF.Floor(time * _current.Fps + 1e-4f);
        return _current.Loop ? ((f % n) + n) % n : Math.Clamp(f, 0, n - 1);
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && DefaultClip.Length > 0) Play(DefaultClip);
    }

    protected override void Update()
    {
        if (_current is null) return;
        _time += Time.DeltaTime;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (_renderer == null) _renderer = GetComponent<SpriteRenderer>();
        if (_renderer == null) return;
        int f = FrameAt(_time);
        _renderer.Sprite = f < 0 ? null : _current!.Frames[f];
    }
}
