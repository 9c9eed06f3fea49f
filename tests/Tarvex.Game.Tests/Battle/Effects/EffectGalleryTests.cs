/*
 * Plays the effect gallery scene on a seeded headless host and gathers, from what each frame
 * draws, which animated kinds appeared, so a kind with no visible frame fails by name.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Rendering;

namespace Tarvex.Game.Tests.Battle.Effects;

public class EffectGalleryTests
{
    [Fact]
    public void The_gallery_shows_a_frame_of_every_animated_kind_within_two_seconds_without_an_error()
    {
        using var host = new HeadlessHost(seed: 2);
        GameSetup.Register(host.Runtime);
        host.LoadScene(EffectGallery.SceneName);
        var seen = new HashSet<string>();
        // 2 s at 30 frames a second: every kind starts within its first 0.21 s and again after at most 1.12 s
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            // The kind is the sprite name up to its last underscore, so Boom_Dust_3 would count
            // for Boom_Dust; a name without one gives an empty string, which matches no kind.
            foreach (var c in host.Runtime.Rendering.LastFrame.Commands)
                if (c.Kind == DrawKind.Sprite && c.Sprite is { } s && s.Atlas == EffectPaths.WorldAtlas) seen.Add(s.Name[..Math.Max(0, s.Name.LastIndexOf('_'))]);
        }
        var missing = Enum.GetNames<eAnimEffectType>().Where(n => n != nameof(eAnimEffectType.NONE) && !seen.Contains(n)).ToList();
        Assert.Empty(missing);
        Assert.Empty(host.Log.Errors);
    }
}
