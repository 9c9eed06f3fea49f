/*
 * Checks the effects drawn on the interface: stamps, banners, rising texts and dropped coins. Each
 * test opens the shared headless scene and ages the effects with UpdateMgr in steps of an eighth
 * of a second, reading state, scale and alpha between steps. Stamps and banners move from scaling
 * to holding to fading, and the holds worked out below are the play time less 0.6 s.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Battle.Effects;

public class InterfaceEffectTests
{
    /// <summary>
    /// An eighth is exact in binary, so sums of steps carry no rounding.
    /// </summary>
    private const float Dt = 0.125f;

    [Fact]
    public void A_get_ready_stamp_slams_in_to_its_start_alpha_holds_and_fades()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var stamp = (UIStampSpriteEffect)fx.AddUIStampSpriteEffect(eUISpriteEffectType.get_ready, new Vector3(0, 100, 0), 3f, 0.9f, eEffectState.SCALE)!;
        Assert.Equal(10f, stamp.Transform.LocalScale.X);
        Assert.Equal(nameof(eUISpriteEffectType.get_ready), stamp.Sprite!.SpriteName);
        // slam-in 0.3 s: the third step of an eighth is past it
        for (int i = 0; i < 3; i++) fx.UpdateMgr(Dt);
        Assert.Equal((1f, 0.9f, eEffectState.DELAY), (stamp.Transform.LocalScale.X, stamp.Sprite.Alpha, stamp.State));
        // hold 3 − 0.6 = 2.4 s: the twentieth step after is past it
        for (int i = 0; i < 20; i++) fx.UpdateMgr(Dt);
        Assert.Equal(eEffectState.ALPHA, stamp.State);
        fx.UpdateMgr(Dt);
        // The fade counts from zero after the step that changed state, so the hold's overrun is
        // not carried in: 0.9 × (1 − 0.125 / 0.3) = 0.525.
        Assert.Equal(0.9f * (1f - Dt / 0.3f), stamp.Sprite.Alpha, 4);
        fx.UpdateMgr(Dt); // 3.125 s
        Assert.True(stamp.IsDestoryed());
    }

    /// <summary>
    /// Banners and rising texts each have their own Replace. A text without a match comes back
    /// unchanged, and a matched one keeps its amount, as +12 does.
    /// </summary>
    [Theory]
    [InlineData(false, "탄약 +12", "ammunition +12")]
    [InlineData(false, "체력회복 +70", "pick up +70")]
    [InlineData(false, "+5", "+5")]
    [InlineData(true, "\"엘리트 오마르\"의 지원군 도착!", "\"Elite Omar\"Support troops arrived!")]
    [InlineData(true, "\"부족장 카산\"의 지원군 도착!", "\"Tribal changka mountain\"Support troops arrived!")]
    [InlineData(true, "보스 출현", "보스 출현")]
    public void A_rising_text_or_banner_shows_its_own_english_replacement_or_itself(bool banner, string shown, string expected)
        => Assert.Equal(expected, banner ? UIBGTextStampEffect.Replace(shown) : UITextDelayEffect.Replace(shown));

    [Fact]
    public void A_coin_dropped_where_it_lands_waits_half_a_second_flies_and_counts_the_money_up_once()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var counted = new List<long>();
        var cam = EngineObject.FindObjectOfType<Camera>();
        // Money is counted up through the UpdateBay callout, so the list records each call and
        // would show a second one.
        Callouts.Install(new BattleCallouts { MainCamera = () => cam, UpdateBay = (bay, _) => counted.Add(bay) });
        PlayData.Create();
        PlayData.INSTANCE!.CurScene = eScene.Game;
        var coin = (DropMoneyEffect)fx.AddDropMoneyEffect(eUISpriteEffectType.money_x5, 500, new Vector3(1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0.5f, 0.8f, 0f), 0.5f, 0.3f, 6000)!;
        // The coin starts where it lands, so there is no distance to fall and the drop takes no
        // time.
        Assert.Equal(0f, coin.DropTime);
        Assert.Equal(6000, coin.Sprite!.Depth);
        fx.UpdateMgr(Dt);
        Assert.Equal(DropMoneyEffect.State.Delay, coin.CurState);
        // Dividing progress by that zero drop time would give NaN, which would then spread into
        // the position.
        Assert.False(float.IsNaN(coin.Transform.Position.X));
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt); // 0.625 s: past the wait
        Assert.Equal(DropMoneyEffect.State.Move, coin.CurState);
        for (int i = 0; i < 5; i++) fx.UpdateMgr(Dt); // 1.25 s: past 0 + 0.5 + 0.5
        Assert.Equal([500L], counted);
        fx.UpdateMgr(Dt);
        Assert.Equal([500L], counted);
    }

    [Fact]
    public void A_banner_started_in_hold_shows_at_size_and_its_backdrop_fades_with_its_own_alpha()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var banner = (UIBGTextStampEffect)fx.AddUIBGTextStampEffect(Vector3.Zero, "x", Color.White, new Color(0f, 0f, 0f, 0.5f), 50, 1f, eEffectState.DELAY, null)!;
        // Starting in DELAY skips the slam-in, so the label must be at full size before any step
        // has run.
        Assert.Equal(1f, banner.Label!.Transform.LocalScale.X);
        Assert.Equal(UILabelEffect.Outline, banner.Label.Effect);
        // hold 1 − 0.6 = 0.4 s: the fourth step of an eighth is past it
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        Assert.Equal(eEffectState.ALPHA, banner.State);
        fx.UpdateMgr(Dt);
        float a = 1f - Dt / 0.3f;
        // With a = 0.583 the backdrop goes to 0.292: the fade scales its own starting alpha of 0.5
        // and does not copy the label's.
        Assert.Equal((a, 0.5f * a), (banner.Label.Alpha, banner.BG!.Alpha), new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;
        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the values, so a constant
        /// keeps equal pairs on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void A_delayed_banner_whose_scene_ends_first_is_never_shown()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        fx.DelayUITextStampEffect(1f, Vector3.Zero, "down", Color.White, 28, 3f, eEffectState.DELAY, null);
        host.Runtime.Scenes.Register("Next", () => { });
        host.LoadScene("Next");
        // Forty frames are about 1.33 s, past the 1 s delay, so a banner still waiting would have
        // appeared by now.
        host.Step(40);
        Assert.Null(EngineObject.FindObjectOfType<UITextStampEffect>());
        Assert.Empty(host.Log.Errors);
    }
}
