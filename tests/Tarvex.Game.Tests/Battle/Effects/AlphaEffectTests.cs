/*
 * Runs a looping ping-pong fade on the headless host and samples the sprite's alpha at the middle
 * and end of the rise and of the fall.
 */
using Tarvex.Engine;
using Tarvex.Engine.Rendering;

namespace Tarvex.Game.Tests.Battle.Effects;

public class AlphaEffectTests
{
    [Fact]
    public void A_looping_ping_pong_fade_goes_up_then_down_each_over_its_duration()
    {
        var (host, _) = EffectHost.Open();
        using var __ = host;
        var go = new GameObject("Blink");
        var sprite = go.AddComponent<SpriteRenderer>();
        var fade = go.AddComponent<AlphaEffect>();
        (fade.StartValue, fade.EndValue, fade.Duration, fade.Loop, fade.PingPong) = (0f, 1f, 0.4f, true, true);
        // 0.4 s fades at 30 frames a second: 12 frames each; frame 6 is halfway up, frame 18 halfway down
        host.Step(6);
        // The ranges leave room for a frame of offset: one frame moves the alpha by 1/12, about
        // 0.083.
        Assert.InRange(sprite.Color.A, 0.4f, 0.65f);
        host.Step(6);
        Assert.InRange(sprite.Color.A, 0.9f, 1f);
        host.Step(6);
        Assert.InRange(sprite.Color.A, 0.35f, 0.6f);
        host.Step(6);
        Assert.InRange(sprite.Color.A, 0f, 0.1f);
    }
}
