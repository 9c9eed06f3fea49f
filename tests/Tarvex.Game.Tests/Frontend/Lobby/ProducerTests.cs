/*
 * Times the credits window frame by frame: five characters in turn, each with two lines of text
 * and two shots. The tests turn the window's own time constants into frames, step the headless
 * host that far, and read the audio history, the labels' alpha and the character shown. Shots are
 * the main clock mark, since the history keeps their order. A change to the window's timing
 * constants moves the expected frames with it, except for the small margins written as plain
 * numbers.
 */
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;
using O = Tarvex.LobbyOptionNodes;
using P = Tarvex.UIWindowLobbyProducer;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class ProducerTests : IDisposable
{
    private readonly LobbyShopHost _h = new();

    private static UIWindowLobbyProducer Credits => LobbyShopHost.Window<UIWindowLobbyProducer>();

    /// <summary>
    /// One clip per character in the order they appear. P_AR stands twice because the second and
    /// fourth characters share it, so position matters and the list must not be reduced to distinct
    /// names.
    /// </summary>
    private static readonly string[] ShotClips =
        [nameof(eSoundType.E_AR), nameof(eSoundType.P_AR), nameof(eSoundType.GL), nameof(eSoundType.P_AR), nameof(eSoundType.Pistol02)];

    /// <summary>
    /// Keeps only the character clips, in playing order, so other sounds in the history do not
    /// disturb the counts.
    /// </summary>
    private List<string> Shots() => _h.Host.Runtime.Audio.History.Select(h => h.Clip).Where(ShotClips.Contains).ToList();

    /// <summary>
    /// Uses 30 frames to the second: 2.3 s gives 69 frames. Rounding keeps sums of fractions from
    /// losing a frame.
    /// </summary>
    private static int Frames(double seconds) => (int)Math.Round(seconds * 30);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Each_character_fires_twice_with_its_own_sound_and_the_run_closes_after_about_twenty_and_a_half_seconds()
    {
        _h.Host.Runtime.Audio.ClearHistory();
        var credits = Credits;
        credits.Show();
        // five credits of 1 + 0.3 + 1 + 0.3 + 0.3 + 1 = 3.9 s, then 1 s: 20.5 s
        double total = 5 * P.CreditTime + P.EndTime;
        // 20.5 s is 615 frames. The window must still be open at 612 and closed by 618 at the
        // latest.
        _h.Host.Step(Frames(total) - 3);
        Assert.True(credits.IsShow());
        Assert.True(_h.Host.StepUntil(() => !credits.IsShow(), 6));
        Assert.Equal(ShotClips.SelectMany(c => new[] { c, c }), Shots());
    }

    [Fact]
    public void The_two_lines_of_a_credit_appear_with_the_two_shots_and_are_still_fading_when_the_next_credit_begins()
    {
        var credits = Credits;
        credits.Show();
        // lead 1 s, pop 0.3 s, run 1 s: the first line and shot
        _h.Host.Step(Frames(P.LeadTime + P.PopTime + P.RunTime) + 1);
        Assert.Equal(LobbyShopHost.Text(credits.Name1Array[0]), credits.Name1!.Text);
        Assert.Equal(1f, credits.Name1.Alpha);
        Assert.Equal(0f, credits.Name2!.Alpha);
        Assert.Single(Shots());
        _h.Host.Step(Frames(P.LineTime));
        Assert.Equal(LobbyShopHost.Text(credits.Name2Array[0]), credits.Name2.Text);
        Assert.Equal(2, Shots().Count);
        // the end step does not wait for its 0.3 s fade
        _h.Host.Step(Frames(P.CreditTime - P.LeadTime - P.PopTime - P.RunTime - P.LineTime) + 3);
        // The steps so far add up to one credit plus 4 frames: 117 for 3.9 s, then the extra 1 and
        // 3. That is inside the 9 frame fade, so alpha lies strictly between its ends, and the
        // next credit's lead time still shows the first character.
        Assert.InRange(credits.Name1.Alpha, 0.01f, 0.99f);
        Assert.True(credits.ProducerChar!.GameObject.ActiveSelf);
        Assert.NotNull(credits.ProducerChar.CharData);
        Assert.Equal(credits.Chars[0], credits.ProducerChar.STRIndex);
    }

    [Fact]
    public void A_click_during_a_credit_closes_the_window_at_once_and_no_further_shot_sounds()
    {
        var credits = Credits;
        credits.Show();
        // Two frames past the first shot and before the second, so exactly one has sounded when
        // the click comes.
        _h.Host.Step(Frames(P.LeadTime + P.PopTime + P.RunTime) + 2);
        int shots = Shots().Count;
        Assert.Equal(1, shots);
        _h.Host.Click(LobbyShopHost.Node<UIWidget>(credits, O.ProducerTouch));
        Assert.False(credits.IsShow());
        // Long enough for further shots to sound if the sequence had gone on after the window
        // closed.
        _h.Host.Step(Frames(2 * P.CreditTime));
        Assert.Equal(shots, Shots().Count);
        Assert.Null(UIWindow.TopWindow);
    }

    [Fact]
    public void Showing_the_credits_again_starts_over_from_the_first_character()
    {
        var credits = Credits;
        credits.Show();
        // Runs past two characters first, so resuming instead of restarting would give another
        // clip and another character than the first.
        _h.Host.Step(Frames(2 * P.CreditTime));
        credits.Close();
        _h.Host.Runtime.Audio.ClearHistory();
        credits.Show();
        _h.Host.Step(Frames(P.LeadTime + P.PopTime + P.RunTime) + 1);
        Assert.Equal([ShotClips[0]], Shots());
        Assert.Equal(credits.Chars[0], credits.ProducerChar!.STRIndex);
    }
}
