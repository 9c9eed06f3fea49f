using Tarvex.Engine.Audio;
using Tarvex.Engine.Storage;

namespace Tarvex.Content.Sounds;

/// <summary>Registers the synthesised clips and the sound manager's template with a runtime.</summary>
public static class SoundContent
{
    /// <summary>Resource path of an effect clip: this prefix and the <see cref="eSoundType"/> member name.</summary>
    public const string EffectPrefix = "Sound/";

    /// <summary>Resource path of a track: this prefix and the <see cref="eBGMType"/> member name.</summary>
    public const string MusicPrefix = "Music/";

    /// <summary>Sources of the music channel: two, so a switch can fade one out while the other fades in.</summary>
    public const int MusicSourceCount = 2;

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var res = rt.Resources;
        foreach (var (name, clip) in SoundLibrary.Effects) res.RegisterObject(EffectPrefix + name, clip);
        foreach (var (name, clip) in SoundLibrary.Music) res.RegisterObject(MusicPrefix + name, clip);
        res.RegisterTemplate(SoundManager.TemplatePath, () => BuildManager(res));
    }

    private static GameObject BuildManager(ResourceRegistry res)
    {
        var root = new GameObject("SoundManager");
        var manager = root.AddComponent<SoundManager>();

        var music = Channel<Music>(root, "Music");
        music.AudioSourceCount = MusicSourceCount;
        music.PrepareClip = SoundLibrary.Prepare;
        music.Sources = Clips(res, MusicPrefix, MusicTunes.Members.Select(m => m.ToString()));

        var effects = Channel<Sound>(root, "Sound");
        effects.AudioSourceCount = 1;
        effects.Sources = Clips(res, EffectPrefix, SoundEffects.Members.Select(m => m.ToString()));

        manager.m_Music = music;
        manager.m_Sound = effects;
        return root;
    }

    private static T Channel<T>(GameObject root, string name) where T : Sound, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var channel = go.AddComponent<T>();
        channel.Scale = 1f;
        return channel;
    }

    private static List<AudioClip> Clips(ResourceRegistry res, string prefix, IEnumerable<string> names)
    {
        var list = new List<AudioClip>();
        foreach (var name in names)
        {
            var clip = res.LoadObject<AudioClip>(prefix + name);
            if (clip is null) Debug.LogError($"Sound clip '{prefix}{name}' is not registered.");
            else list.Add(clip);
        }
        return list;
    }
}
