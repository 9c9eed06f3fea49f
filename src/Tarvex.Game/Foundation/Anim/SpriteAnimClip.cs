using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>A flip-book: sprites shown one after another at a frame rate, once or looping.</summary>
public sealed class SpriteAnimClip
{
    public SpriteAnimClip(string name, IReadOnlyList<SpriteDef> frames, float fps, bool loop = false)
    {
        Name = name;
        Frames = frames;
        Fps = fps;
        Loop = loop;
    }

    public string Name { get; }
    public IReadOnlyList<SpriteDef> Frames { get; }
    public float Fps { get; }
    public bool Loop { get; }

    /// <summary>Seconds of one pass: frames ÷ rate.</summary>
    public float Length => Fps > 0f ? Frames.Count / Fps : 0f;
}
