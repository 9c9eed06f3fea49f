namespace Tarvex;

/// <summary>
/// What the sound manager needs from parts of the foundation that may not exist yet. Their owners
/// replace these at start-up; until then they answer as a new record and the plain loader would.
/// </summary>
public static class SoundHooks
{
    /// <summary>The saved record's <c>GlobalVolume</c> (1 on, 0 off).</summary>
    public static Func<float> GlobalVolume = () => USER.FindData() is { } data ? data.GlobalVolume : 1f;

    /// <summary>Called with a track before the music channel plays it, so content can render tracks on first use.</summary>
    public static Action<Tarvex.Engine.Audio.AudioClip> PrepareClip = _ => { };

    /// <summary><c>Util.LoadResource</c>: a new instance of the template at a path, or null when there is none.</summary>
    public static Func<string, Transform?, bool, GameObject?> LoadResource = Util.LoadResource;
}
