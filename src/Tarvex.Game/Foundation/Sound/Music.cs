using Tarvex.Engine.Audio;

namespace Tarvex;

/// <summary>The music channel: looping tracks, switched with a cross-fade between its sources.</summary>
public class Music : Sound
{
    /// <summary>Seconds the outgoing track takes to fade out on a switch.</summary>
    public const float SwitchFadeOutTime = 0.5f;

    /// <summary>Seconds the incoming track takes to rise to its volume.</summary>
    public const float SwitchFadeInTime = 2f;

    /// <summary>Called with a track before it plays, so content can render its tracks on first use.</summary>
    public Action<AudioClip>? PrepareClip;

    public override AudioSource CreateSource()
    {
        var source = base.CreateSource();
        source.Loop = true;
        return source;
    }

    public override void Play(string clipName, float volume)
    {
        var source = CurAudioSource;
        if (source == null || source.Mute) return;
        // At most one fade-out and one fade-in run on the channel.
        StopAllCoroutines();
        if (source.IsPlaying)
        {
            StartCoroutine(FadeOut(source, SwitchFadeOutTime));
            CurSoruceIndex = CurSoruceIndex + 1;
        }
        var next = CurAudioSource;
        if (next == null) return;
        var clip = FindClip(clipName);
        if (clip is not null && PrepareClip is not null) PrepareClip(clip);
        next.Clip = clip;
        if (clip is not null) StartCoroutine(FadeIn(next, SwitchFadeInTime, volume));
    }

    /// <summary>Fades the current track out over <paramref name="fadeoutTime"/> seconds.</summary>
    public void Stop(float fadeoutTime)
    {
        StopAllCoroutines();
        StartCoroutine(FadeOut(CurAudioSource, fadeoutTime));
    }
}
