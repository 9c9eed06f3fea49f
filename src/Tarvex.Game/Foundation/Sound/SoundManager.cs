using System.Collections;
using Tarvex.Engine.Audio;

namespace Tarvex;

/// <summary>
/// The persistent owner of all game audio: the music and effect channels, placed one-shots, loops
/// and attached sources for callers, and the shared fury loop counted by its users.
/// </summary>
public class SoundManager : DontDestroy<SoundManager>
{
    /// <summary>Where the manager's template is registered.</summary>
    public const string TemplatePath = "Prefab/SoundManager";

    /// <summary>Volume of the shared fury loop.</summary>
    public const float FuryVolume = 0.2f;

    public Music? m_Music;
    public Sound? m_Sound;

    /// <summary>How many users hold the fury loop.</summary>
    public int FuryAudioCount;

    /// <summary>The playing fury loop, if any.</summary>
    public AudioSource? FuryAudioSource;

    /// <summary>Makes the manager from its template when there is none, then (re)initialises it.</summary>
    public static void Create()
    {
        var instance = FindOrCreate(TemplatePath, "SoundManager", false);
        if (instance == null) return;
        instance.Init();
    }

    public void Init()
    {
        AudioListener.Volume = USER.Record.GlobalVolume;
        if (m_Music != null) m_Music.Init(eSoundStateType.ON);
        if (m_Sound != null) m_Sound.Init(eSoundStateType.ON);
    }

    private static Sound? Effects
    {
        get
        {
            var m = INSTANCE;
            return m == null || m.m_Sound == null ? null : m.m_Sound;
        }
    }

    private static Music? Tracks
    {
        get
        {
            var m = INSTANCE;
            return m == null || m.m_Music == null ? null : m.m_Music;
        }
    }

    public static void PlaySound(eSoundType type) => PlaySound(type, 1f);

    public static void PlaySound(eSoundType type, float volume)
    {
        var effects = Effects;
        if (effects != null) effects.Play(EnumName<eSoundType>.Of(type), volume);
    }

    public static void PlaySound(eSoundType type, Vector3 position) => PlaySound(type, position, 1f);

    public static void PlaySound(eSoundType type, Vector3 position, float volume)
    {
        var effects = Effects;
        if (effects != null) effects.Play(EnumName<eSoundType>.Of(type), position, volume);
    }

    public static void PlayBGM(eBGMType type, float volume)
    {
        var music = Tracks;
        if (music != null) music.Play(EnumName<eBGMType>.Of(type), volume);
    }

    public static void StopBGM(float fadeoutTime)
    {
        var music = Tracks;
        if (music != null) music.Stop(fadeoutTime);
    }

    /// <summary>The effect channel's clip named after the member; null for a value without a clip.</summary>
    public static AudioClip? FindSoundClip(eSoundType type)
    {
        var effects = Effects;
        return effects == null ? null : effects.FindClip(EnumName<eSoundType>.Of(type));
    }

    public static AudioSource PlayLoopSound(eSoundType type, float playTime, float volume)
        => PlayLoopSound(FindSoundClip(type), playTime, volume);

    /// <summary>A looping source at the scene root; with a positive play time its object goes after that many seconds.</summary>
    public static AudioSource PlayLoopSound(AudioClip? clip, float playTime, float volume)
    {
        var source = CreateAudioSource();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = true;
        source.Play();
        if (playTime > 0f) Destroy(source.GameObject, playTime);
        return source;
    }

    /// <summary>Plays a clip once at a world position on a 3D source of its own that switches off after the clip; its object is reused by a later one-shot.</summary>
    public static AudioSource? PlayAudioClip(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip is null) return null;
        var source = FreeOneShotSource();
        source.Transform.Position = position;
        // A reused source starts as a new one would: nothing of the last shot carries over.
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = 1f;
        source.Mute = false;
        source.Loop = false;
        source.MinDistance = 2f;
        source.MaxDistance = 5f;
        source.SpatialBlend = 1f;
        source.GameObject.SetActive(true);
        source.Play();
        // Nothing sounds (audio shut down): the source must not stay on with nothing to end it.
        if (source.MainVoice is null) source.GameObject.SetActive(false);
        return source;
    }

    // The one-shot sources of this run; they live in the scene and go with it.
    private static readonly RuntimeLocal<List<AudioSource>> s_oneShots = new(() => new List<AudioSource>());

    private static AudioSource FreeOneShotSource()
    {
        var pool = s_oneShots.Value;
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var s = pool[i];
            if (s == null)
            {
                pool[i] = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                continue;
            }
            if (!s.GameObject.ActiveSelf) return s;
        }
        var go = new GameObject("One shot audio");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.DeactivateWhenDone = true;
        pool.Add(source);
        return source;
    }

    /// <summary>A source on a new object "AudioSource" at the scene root; it goes with the scene.</summary>
    public static AudioSource CreateAudioSource()
    {
        var go = new GameObject("AudioSource");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    public static AudioSource CreateAttachAudioSource(Transform parent)
    {
        var source = CreateAudioSource();
        source.Transform.SetParent(parent, false);
        source.Transform.LocalPosition = Vector3.Zero;
        return source;
    }

    /// <summary>An attached source heard by distance: full up to 2 units, silent from 5.</summary>
    public static AudioSource CreateAttach3DAudioSource(Transform parent)
    {
        var source = CreateAttachAudioSource(parent);
        HearBy3DDistance(source);
        return source;
    }

    /// <summary>Makes a used source as a new attached 3D one: silent, no clip, heard by distance.</summary>
    public static void ResetAttach3DAudioSource(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Stop();
        source.Clip = null;
        source.Pitch = 1f;
        source.Loop = false;
        source.Mute = false;
        source.PlayOnAwake = false;
        source.DeactivateWhenDone = false;
        HearBy3DDistance(source);
    }

    private static void HearBy3DDistance(AudioSource source)
    {
        source.Volume = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 5f;
        source.SpatialBlend = 1f;
    }

    /// <summary>One more user of the fury loop; the first one starts it.</summary>
    public static void PlayFurySound()
    {
        var m = INSTANCE;
        if (m == null) return;
        if (m.FuryAudioSource == null)
        {
            // Users counted on a loop that a scene change destroyed hold nothing any more.
            m.FuryAudioCount = 0;
            var source = PlayLoopSound(FindSoundClip(eSoundType.Fury), 0f, FuryVolume);
            m.FuryAudioSource = source;
            m.StartCoroutine(m.FuryPitch(source));
        }
        m.FuryAudioCount++;
    }

    /// <summary>One user fewer of the fury loop; the last one (or <paramref name="force"/>) removes it.</summary>
    public static void StopFurySound(bool force)
    {
        var m = INSTANCE;
        if (m == null) return;
        if (force)
        {
            m.DropFurySource();
            return;
        }
        if (m.FuryAudioSource == null)
        {
            m.FuryAudioSource = null;
            m.FuryAudioCount = 0;
            return;
        }
        if (m.FuryAudioCount <= 0) return;
        m.FuryAudioCount = Math.Max(0, m.FuryAudioCount - 1);
        if (m.FuryAudioCount == 0) m.DropFurySource();
    }

    private void DropFurySource()
    {
        if (FuryAudioSource != null) Destroy(FuryAudioSource.GameObject);
        FuryAudioSource = null;
        FuryAudioCount = 0;
    }

    // Slow motion and pause slow the loop down with the game.
    private IEnumerator FuryPitch(AudioSource source)
    {
        while (source != null && source.IsPlaying)
        {
            source.Pitch = Time.TimeScale;
            yield return null;
        }
        if (source == null && ReferenceEquals(FuryAudioSource, source))
        {
            FuryAudioSource = null;
            FuryAudioCount = 0;
        }
    }

    public static void UpdateMusicVolume(eSoundStateType type)
    {
        var music = Tracks;
        if (music != null) music.UpdateVolume(type);
    }

    public static void UpdateSoundVolume(eSoundStateType type)
    {
        var effects = Effects;
        if (effects != null) effects.UpdateVolume(type);
    }
}
