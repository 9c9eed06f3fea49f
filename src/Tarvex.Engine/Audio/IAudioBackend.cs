namespace Tarvex.Engine.Audio;

/// <summary>
/// Where sound goes. Voice based: the engine keeps every voice's time and state and only asks the
/// backend to make sound. Pan runs from -1 (left) to 1 (right); volume from 0 to 1.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a voice of a clip <paramref name="offset"/> seconds in; returns its id, or 0 when it cannot sound.</summary>
    int StartVoice(AudioClip clip, double offset, float volume, float pan, float pitch, bool loop);

    /// <summary>Changes a playing voice's volume, pan and pitch.</summary>
    void SetVoice(int voice, float volume, float pan, float pitch);

    /// <summary>Holds a voice where it is.</summary>
    void PauseVoice(int voice);

    /// <summary>Carries on a held voice.</summary>
    void ResumeVoice(int voice);

    /// <summary>Silences a voice for good; unknown or finished ids are ignored.</summary>
    void StopVoice(int voice);

    /// <summary>Called once a frame after the voices were updated (refills, loop restarts).</summary>
    void Tick();
}
