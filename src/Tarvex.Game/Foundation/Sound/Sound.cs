using System.Collections;
using Tarvex.Engine.Audio;

namespace Tarvex;

/// <summary>
/// One audio channel of the sound manager: its clips by name and the sources it plays them on.
/// The effect channel is a plain <see cref="Sound"/>; the music channel is <see cref="Music"/>.
/// </summary>
public class Sound : Behaviour
{
    /// <summary>The channel's volume while it is on.</summary>
    public float Scale = 1f;

    /// <summary>How many sources <see cref="Init"/> makes.</summary>
    public int AudioSourceCount = 1;

    /// <summary>The channel's clips, each found by its name.</summary>
    public List<AudioClip> Sources = new();

    /// <summary>The channel's sources in creation order, each on a child "AudioSource".</summary>
    public List<AudioSource> MyList = new();

    private int mCurSoruceIndex;
    private Dictionary<string, AudioClip>? mSourceDic;

    public int CurSoruceIndex
    {
        get => mCurSoruceIndex;
        set => mCurSoruceIndex = value >= MyList.Count ? 0 : value;
    }

    /// <summary>The clips by name, built from <see cref="Sources"/> on first use.</summary>
    public Dictionary<string, AudioClip> SourceDic
    {
        get
        {
            if (mSourceDic is not null) return mSourceDic;
            mSourceDic = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
            foreach (var clip in Sources)
            {
                if (clip is null) continue;
                // A template fault: keep the first clip and say so instead of failing the channel.
                if (!mSourceDic.TryAdd(clip.Name, clip))
                    Debug.LogError($"Sound channel '{Name}' has two clips named '{clip.Name}'; the first is used.");
            }
            return mSourceDic;
        }
    }

    public virtual AudioSource? CurAudioSource
        => mCurSoruceIndex >= 0 && mCurSoruceIndex < MyList.Count ? MyList[mCurSoruceIndex] : null;

    /// <summary>A new source on a child object "AudioSource" that does not play by itself.</summary>
    public virtual AudioSource CreateSource()
    {
        var go = new GameObject("AudioSource");
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    public virtual void Init(eSoundStateType type)
    {
        foreach (var source in MyList)
        {
            if (source == null) continue;
            // Destruction waits for the frame's end; the old track must end now.
            source.Stop();
            Destroy(source.GameObject);
        }
        MyList.Clear();
        for (int i = 0; i < AudioSourceCount; i++) MyList.Add(CreateSource());
        CurSoruceIndex = 0;
        UpdateVolume(type);
    }

    public virtual AudioClip? FindClip(string clipName)
    {
        if (string.IsNullOrEmpty(clipName)) return null;
        if (SourceDic.TryGetValue(clipName, out var clip)) return clip;
        foreach (var c in Sources)
            if (c is not null && c.Name == clipName) return c;
        return null;
    }

    /// <summary>Per-frame hook of a channel; the plain channels need none.</summary>
    public virtual void UpdateSound() { }

    public virtual void Play(string clipName) => Play(clipName, 1f);

    public virtual void Play(string clipName, float volume)
    {
        var source = CurAudioSource;
        if (source == null || source.Mute) return;
        source.PlayOneShot(FindClip(clipName), volume);
    }

    public virtual void Play(string clipName, Vector3 position) => Play(clipName, position, 1f);

    public virtual void Play(string clipName, Vector3 position, float volume)
    {
        var source = CurAudioSource;
        if (source == null || source.Mute) return;
        var clip = FindClip(clipName);
        if (clip is null) return;
        SoundManager.PlayAudioClip(clip, position, volume);
    }

    public virtual bool IsPlay()
    {
        var source = CurAudioSource;
        return source != null && source.IsPlaying;
    }

    public virtual void Stop()
    {
        var source = CurAudioSource;
        if (source != null) source.Stop();
    }

    public virtual void UpdateVolume(eSoundStateType type)
    {
        var source = CurAudioSource;
        if (source == null) return;
        if (type == eSoundStateType.ON)
        {
            source.Volume = Scale;
            source.Mute = Scale <= 0f;
        }
        else
        {
            source.Volume = 0f;
            source.Mute = true;
        }
    }

    /// <summary>Lowers a source to silence over <paramref name="fadeTime"/> seconds of game time, then stops it.</summary>
    public static IEnumerator FadeOut(AudioSource? audioSource, float fadeTime)
    {
        if (audioSource == null) yield break;
        float start = audioSource.Volume;
        float elapsed = 0f;
        while (audioSource.Volume > 0f)
        {
            audioSource.Volume = Lerp(start, 0f, Progress(elapsed, fadeTime));
            elapsed += Time.DeltaTime;
            yield return null;
            if (audioSource == null) yield break;
        }
        audioSource.Volume = 0f;
        audioSource.Stop();
    }

    /// <summary>Starts a source from silence and raises it evenly to <paramref name="volume"/> over <paramref name="fadeTime"/> seconds of game time.</summary>
    public static IEnumerator FadeIn(AudioSource? audioSource, float fadeTime, float volume)
    {
        if (audioSource == null) yield break;
        // The engine caps a source at 1; a higher target would never be reached.
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        audioSource.Volume = 0f;
        audioSource.Play();
        float elapsed = 0f;
        while (audioSource.Volume < volume)
        {
            audioSource.Volume = Lerp(0f, volume, Progress(elapsed, fadeTime));
            elapsed += Time.DeltaTime;
            yield return null;
            if (audioSource == null) yield break;
        }
        audioSource.Volume = volume;
    }

    private static float Progress(float elapsed, float fadeTime)
        => fadeTime > 0f ? Math.Clamp(elapsed / fadeTime, 0f, 1f) : 1f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
