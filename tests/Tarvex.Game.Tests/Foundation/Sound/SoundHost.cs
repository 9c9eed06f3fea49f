using Tarvex.Content.Sounds;
using Tarvex.Engine;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Sound;

/// <summary>A headless run with the sound content registered, the manager made and a listener at the origin.</summary>
internal static class SoundHost
{
    public static HeadlessHost Create()
    {
        var host = new HeadlessHost(seed: 7);
        host.Runtime.Scenes.Register("Test", () => new GameObject("Ear").AddComponent<AudioListener>());
        host.Runtime.Scenes.Register("Other", () => new GameObject("Ear").AddComponent<AudioListener>());
        SoundContent.Register(host.Runtime);
        host.LoadScene("Test");
        SoundManager.Create();
        return host;
    }

    public static SoundManager Manager => SoundManager.INSTANCE!;
}
