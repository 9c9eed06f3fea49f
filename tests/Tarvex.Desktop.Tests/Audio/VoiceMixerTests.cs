/*
 * Checks the voice mixer by feeding it short synthetic clips and comparing the float samples it
 * writes. Each test builds its own mixer, adds voices, then pulls frames either through the local
 * Mix helper or directly when the return value matters. The clips are ramps or constants, so an
 * output value shows which source position was read and at what gain. Float results are compared
 * with a small tolerance, since pan and resampling leave rounding errors.
 */
using Tarvex.Desktop.Audio;

namespace Tarvex.Desktop.Tests.Audio;

public class VoiceMixerTests
{
    /// <summary>
    /// Frame i holds i / 100, so a mixed value of 0.02 at unit gain means source frame 2 was read.
    /// </summary>
    private static float[] Ramp(int frames) => Enumerable.Range(0, frames).Select(i => i / 100f).ToArray();

    /// <summary>
    /// The output is interleaved stereo, two floats a frame: even indexes are the left side and odd
    /// ones the right.
    /// </summary>
    private static float[] Mix(VoiceMixer mixer, int frames)
    {
        var output = new float[frames * 2];
        mixer.Mix(output, frames);
        return output;
    }

    [Fact]
    public void A_centred_mono_voice_at_the_output_rate_comes_out_unchanged_on_both_sides()
    {
        var mixer = new VoiceMixer();
        mixer.Add(new VoiceMixer.Voice(Ramp(10), 1, VoiceMixer.OutputRate, loop: false));
        var output = Mix(mixer, 4);
        Assert.Equal([0f, 0f, 0.01f, 0.01f, 0.02f, 0.02f, 0.03f, 0.03f], output, new Near());
    }

    [Theory]
    // raylib's law y = x(3 - x²)/2 per side, over its 0.6875 in the middle
    [InlineData(-1f, 1f / 0.6875f, 0f)]
    [InlineData(1f, 0f, 1f / 0.6875f)]
    [InlineData(0f, 1f, 1f)]
    public void Pan_follows_the_devices_law_so_voices_sound_as_loud_as_before(float pan, float left, float right)
    {
        // In the middle each side has x = 0.5, and 0.5 × (3 − 0.25) / 2 = 0.6875, which divided by
        // 0.6875 gives 1. A full side has x = 1, so y = 1 and the gain is 1 / 0.6875, about 1.45.
        var (l, r) = VoiceMixer.Levels(1f, pan);
        Assert.Equal(left, l, 4);
        Assert.Equal(right, r, 4);
    }

    [Fact]
    public void A_clip_at_half_the_rate_is_drawn_out_with_straight_lines_between_its_samples()
    {
        var mixer = new VoiceMixer();
        mixer.Add(new VoiceMixer.Voice(Ramp(10), 1, VoiceMixer.OutputRate / 2, loop: false));
        // Each output frame moves half a source frame, so the positions 0, 0.5, 1 and 1.5 read 0,
        // 0.005, 0.01 and 0.015.
        var left = Mix(mixer, 4).Where((_, i) => i % 2 == 0);
        Assert.Equal([0f, 0.005f, 0.01f, 0.015f], left, new Near());
    }

    [Fact]
    public void A_voice_that_is_not_looped_ends_and_leaves_the_mix_while_a_looped_one_wraps()
    {
        var mixer = new VoiceMixer();
        // Opposite full pans keep the two voices on separate sides, so each can be read back from
        // one mix.
        var once = new VoiceMixer.Voice(Ramp(3), 1, VoiceMixer.OutputRate, loop: false) { Pan = -1f };
        var looped = new VoiceMixer.Voice(Ramp(3), 1, VoiceMixer.OutputRate, loop: true) { Pan = 1f };
        mixer.Add(once);
        mixer.Add(looped);
        var output = Mix(mixer, 5);
        float gain = 1f / 0.6875f; // a full side
        Assert.Equal([0f, 0.01f * gain, 0.02f * gain, 0f, 0f], output.Where((_, i) => i % 2 == 0), new Near());
        // The looped clip has three frames, so output frames 3 and 4 read source frames 0 and 1
        // again.
        Assert.Equal([0f, 0.01f * gain, 0.02f * gain, 0f, 0.01f * gain], output.Where((_, i) => i % 2 == 1), new Near());
        Assert.True(once.Ended);
        Assert.False(looped.Ended);
        Assert.Equal(1, mixer.Count);
    }

    [Fact]
    public void A_paused_voice_stays_where_it_was_and_a_silent_one_keeps_time()
    {
        var mixer = new VoiceMixer();
        var paused = new VoiceMixer.Voice(Ramp(100), 1, VoiceMixer.OutputRate, loop: false);
        var silent = new VoiceMixer.Voice(Ramp(100), 1, VoiceMixer.OutputRate, loop: false) { Volume = 0f };
        mixer.Add(paused);
        mixer.Add(silent);
        mixer.SetPaused(paused, true);
        Assert.All(Mix(mixer, 10), s => Assert.Equal(0f, s));
        Assert.Equal(0, paused.Cursor);
        // Zero volume still advances the cursor by the ten mixed frames, while the paused voice
        // above stays at 0.
        Assert.Equal(10, silent.Cursor);
    }

    [Fact]
    public void A_device_that_runs_a_second_ahead_of_the_games_clock_gets_silence_until_the_game_catches_up()
    {
        var mixer = new VoiceMixer();
        mixer.Add(new VoiceMixer.Voice(Enumerable.Repeat(0.5f, 10).ToArray(), 1, VoiceMixer.OutputRate, loop: true));
        var output = new float[VoiceMixer.BankFrames * 2];
        Assert.True(mixer.Mix(output, VoiceMixer.BankFrames)); // the banked second
        // The first call used up the whole bank, so this one is refused and must overwrite the 0.5
        // samples left in the buffer with silence.
        Assert.False(mixer.Mix(output, 100));
        Assert.All(output.Take(200), s => Assert.Equal(0f, s));
        mixer.Grant(1.0 / 30); // a frame grants two frames' worth
        // A grant of 1/30 s allows 2 × OutputRate / 30 frames. Taking exactly that many succeeds,
        // and the single frame asked for afterwards is refused.
        Assert.True(mixer.Mix(output, 2 * VoiceMixer.OutputRate / 30));
        Assert.Equal(0.5f, output[0], 4);
        Assert.False(mixer.Mix(output, 1));
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Values within the tolerance must not hash differently, so they all share one hash.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
