namespace Tarvex.Engine.Audio;

/// <summary>The ear: 3D sources are heard by their distance and side from this object (usually the camera).</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Listener volume 0..1 of the current runtime, multiplied into everything.</summary>
    public static float Volume
    {
        get => EngineRuntime.Current.Audio.ListenerVolume;
        set => EngineRuntime.Current.Audio.ListenerVolume = value;
    }

    /// <summary>Pauses all sound of the current runtime (positions hold) while true.</summary>
    public static bool Pause
    {
        get => EngineRuntime.Current.Audio.Paused;
        set => EngineRuntime.Current.Audio.Paused = value;
    }

    internal override void EngineEnable() => EngineRuntime.Current.Audio.AddListener(this);
    internal override void EngineDisable() => EngineRuntime.Current.Audio.RemoveListener(this);
}
