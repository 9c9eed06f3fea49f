namespace Tarvex.Engine.Audio;

/// <summary>Where sound goes. (Stub: filled in by the audio work.)</summary>
public interface IAudioBackend
{
}

/// <summary>Sources, one-shots and the listener of one runtime. (Stub: filled in by the audio work.)</summary>
public sealed class AudioSystem
{
    private readonly EngineRuntime _rt;

    internal AudioSystem(EngineRuntime rt, IAudioBackend? backend)
    {
        _rt = rt;
        Backend = backend;
    }

    public IAudioBackend? Backend { get; }

    internal void Update(float unscaledDelta) { _ = _rt; _ = unscaledDelta; }

    internal void Shutdown() { }
}
