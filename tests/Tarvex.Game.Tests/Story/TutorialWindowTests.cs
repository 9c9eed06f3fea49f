/*
 * Tests the guide window by itself: its hand, its touch and Restart handling, its closing, and the
 * text it shows per language. TutorialWindowHost supplies the field and runs the window's step
 * sequences; the function Run returns turns true when its sequence has ended. The usual path is
 * _ShowGuide, the pop-in, TouchEnable or RestartEnable turning true, a touch, then the shrink that
 * hides the window. Those flags are static and the window is shared through Guide, so the tests
 * read state there and step frames between checks. The text tests call Show or ShownText directly
 * and need no frames.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Story;

public sealed class TutorialWindowTests : IDisposable
{
    private const string Message = "text_tutorial_guide_01";
    /// <summary>
    /// Must differ from zero, because a guide at the zero position shows no hand.
    /// </summary>
    private static readonly Vector3 CardSpot = new(360f, -160f, 0f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets a fresh
    /// field, and Dispose takes it down.
    /// </summary>
    private readonly TutorialWindowHost _h = new();

    public void Dispose() => _h.Dispose();

    private static UIWindowTutorial Guide => TutorialWindowHost.Guide;

    /// <summary>
    /// Reads the column straight from the table, whatever language the record is set to, because
    /// the window looks up its English by the Korean text.
    /// </summary>
    private static string Korean(string key) => TextRow(key).Kor;

    private static TextData TextRow(string key) => STRING.GetTable()!.GetData(key)!;

    [Fact]
    public void The_hand_stands_at_its_spot_and_nudges_ten_pixels_up_and_back_each_real_second_while_the_game_is_paused()
    {
        // With the game clock stopped, a hand that still moves must be driven by real time;
        // gameTime is compared at the end to prove the clock stood still.
        Time.TimeScale = 0f;
        float gameTime = Time.GameTime;
        TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean(Message), CardSpot, true, false, null));

        var finger = Guide.Finger!;
        // No frame has been stepped yet: the sequence runs up to its first wait as soon as it is
        // started, so the hand is already in place.
        Assert.True(finger.GameObject.ActiveSelf);
        Assert.Equal(CardSpot, finger.Transform.LocalPosition);
        // the pop-in, then one nudge; the second nudge repeats the first frame for frame
        _h.Step(TutorialWindowHost.PopFrames + 1);
        var first = new List<float>();
        var second = new List<float>();
        for (int i = 0; i < TutorialWindowHost.NudgeFrames; i++) { _h.Step(); first.Add(finger.Transform.LocalPosition.Y); }
        for (int i = 0; i < TutorialWindowHost.NudgeFrames; i++) { _h.Step(); second.Add(finger.Transform.LocalPosition.Y); }

        // From a spot at Y -160, a nudge of ten pixels peaks at -150; the comparison allows for
        // frames that fall just beside the peak.
        Assert.Equal(CardSpot.Y + UIWindowTutorial.NudgeHeight, first.Max(), 1);
        Assert.Equal(CardSpot.Y, first.Min(), 1);
        Assert.Equal(first, second, (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Equal(CardSpot.X, finger.Transform.LocalPosition.X);
        Assert.Equal(1f, finger.Alpha, 3);
        Assert.Equal(gameTime, Time.GameTime);
    }

    [Fact]
    public void A_guide_at_the_zero_position_shows_no_hand_and_starts_no_nudge()
    {
        TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean(Message), Vector3.Zero, true, false, null));
        _h.Step(TutorialWindowHost.PopFrames + 3);

        var finger = Guide.Finger!;
        Assert.False(finger.GameObject.ActiveSelf);
        // A hidden hand could still have a tween running on it, so the tweeners are checked apart
        // from the active flag.
        Assert.DoesNotContain(finger.GetComponents<UITweener>(), t => t.Enabled);
    }

    [Fact]
    public void A_touch_does_nothing_in_the_pop_in_then_closes_the_guide_and_calls_back_once()
    {
        Time.TimeScale = 0f;
        int calls = 0;
        var shown = TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean(Message), CardSpot, true, false, () => calls++));
        var centre = new Vector2(640f, 360f);

        // a tap is a press frame and a release frame, both inside the 6 frames of the pop-in
        _h.Host.Tap(centre);
        Assert.True(Guide.IsShow());
        Assert.False(UIWindowTutorial.TouchEnable);
        Assert.Equal(0, calls);

        Assert.True(_h.Host.StepUntil(() => UIWindowTutorial.TouchEnable, TutorialWindowHost.PopFrames + 2));
        // Being live is not the end of the sequence: with touch asked for, it goes on waiting
        // until the guide is touched and closed.
        Assert.False(shown());
        _h.Host.Tap(centre);
        // The callback comes with the tap itself, before the shrink has hidden the window.
        Assert.Equal(1, calls);
        Assert.False(UIWindowTutorial.TouchEnable);
        // the script's own close of a guide already touched away calls back no second time
        var closed = TutorialWindowHost.Run(UIWindowTutorial._CloseGuide());

        // the end of the frame, then the 0.2 s shrink
        Assert.True(_h.Host.StepUntil(() => !Guide.IsShow(), TutorialWindowHost.PopFrames + 3));
        _h.Step();
        Assert.True(shown());
        Assert.True(closed());
        Assert.Equal(1, calls);
        Assert.False(Guide.Finger!.GameObject.ActiveSelf && Guide.Finger.GetComponents<UITweener>().Any(t => t.Enabled));
    }

    [Fact]
    public void A_guide_without_touch_or_restart_returns_at_once_and_stays_until_the_script_closes_it()
    {
        int calls = 0;
        var shown = TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean(Message), CardSpot, false, false, () => calls++));
        // With neither touch nor restart to wait for, the sequence ends without a single frame
        // stepped, though the guide stays up.
        Assert.True(shown());

        _h.Step(30);
        _h.Host.Tap(new Vector2(640f, 360f));
        Assert.True(Guide.IsShow());
        Assert.Equal(0, calls);

        var closed = TutorialWindowHost.Run(UIWindowTutorial._CloseGuide());
        Assert.True(_h.Host.StepUntil(closed, TutorialWindowHost.PopFrames + 4));
        Assert.False(Guide.IsShow());
        // No touch ever called back, so the script's close does it; either way the callback runs
        // once for a guide.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_death_guide_ignores_touches_and_its_restart_revives_the_hero_runs_the_game_and_goes()
    {
        _h.KillHero();
        // Destroyed is a state of the hero here and not the end of the object: the same instance
        // is revived below.
        Assert.True(_h.Hero.Destroyed);
        Time.TimeScale = 0f;
        var shown = TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean("text_tutorial_guide_die"), Vector3.Zero, false, true, null));

        // the pop-in and the button's 0.5 s fade-in: 6 + 15 frames
        int live = TutorialWindowHost.PopFrames + (int)MathF.Round(UIWindowTutorial.RestartFadeTime * 30f);
        // 6 frames of pop-in and 15 of fade make 21, with 2 to spare.
        Assert.True(_h.Host.StepUntil(() => UIWindowTutorial.RestartEnable, live + 2));
        Assert.False(UIWindowTutorial.TouchEnable);
        var restart = Guide.Restart!;
        Assert.True(restart.GameObject.ActiveSelf);
        _h.Host.Tap(new Vector2(640f, 620f));
        Assert.True(Guide.IsShow());
        Assert.True(_h.Hero.Destroyed);

        _h.Host.Click(restart);

        Assert.False(_h.Hero.Destroyed);
        Assert.Equal(_h.Hero.MaxHP, _h.Hero.HP);
        // The hero comes back one unit to the right of the left spawn point, not where he fell.
        Assert.Equal(_h.Registry.LeftSpawnTrans!.Position.X + 1f, _h.Hero.MyTransform.Position.X, 3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(UIWindowTutorial.RestartEnable);
        Assert.True(_h.Host.StepUntil(shown, TutorialWindowHost.PopFrames + 4));
        Assert.False(Guide.IsShow());
        Assert.False(restart.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Pairs each text key with its index in UIWindowTutorial.EnglishRows; a row inserted or moved
    /// there shifts the numbers here.
    /// </summary>
    public static TheoryData<string, int> GuideKeys => new()
    {
        { "text_tutorial_guide_01", 0 },
        { "text_tutorial_guide_02", 1 },
        { "text_tutorial_guide_03", 2 },
        { "text_tutorial_guide_04", 3 },
        { "text_tutorial_guide_05", 4 },
        { "text_tutorial_guide_06", 5 },
        { "text_tutorial_guide_07", 6 },
        { "text_tutorial_guide_end", 7 },
        { "text_tutorial_guide_die", 8 },
    };

    [Theory]
    [MemberData(nameof(GuideKeys))]
    public void In_an_English_game_each_Korean_guide_text_shows_its_English_wrapped_at_600_px_whatever_the_font_size(string key, int row)
    {
        USER.Record.LanguageType = eLanguageType.ENG;
        var (korean, english) = UIWindowTutorial.EnglishRows[row];
        // The English is collapsed before wrapping, so the breaks come from the window's width and
        // not from those stored in the row.
        string expected = Util.WrapText(24, TextSpacing.Collapse(english), UIWindowTutorial.TextWidth, 0)[0];
        // at the window's font size the wrap breaks the Korean just as the row has it
        Assert.Equal(korean, Util.WrapText(24, Korean(key), UIWindowTutorial.TextWidth, 0)[0]);

        Guide.Show(Korean(key), Vector3.Zero, true, false, null);
        // Pins the font size that the wraps above assume; at another size the expected breaks
        // would no longer apply.
        Assert.Equal(24, Guide.Text!.FontSize);
        Assert.Equal(expected, Guide.Text.Text);
        // a larger font breaks the lines elsewhere and still finds the row
        Assert.Equal(Util.WrapText(30, TextSpacing.Collapse(english), UIWindowTutorial.TextWidth, 0)[0], UIWindowTutorial.ShownText(30, Korean(key)));
    }

    [Theory]
    [InlineData("text_tutorial_guide_03")]
    [InlineData("text_tutorial_guide_05")]
    public void A_coloured_guide_keeps_its_colour_marks_in_the_English(string key)
    {
        USER.Record.LanguageType = eLanguageType.ENG;
        string shown = UIWindowTutorial.ShownText(24, Korean(key));
        Assert.Contains("[f5b24a]", shown);
        Assert.Contains("[-]", shown);
        // The range holds the Hangul syllables, so a single Korean one left in the text fails the
        // test.
        Assert.DoesNotContain(shown, c => c is >= '\uAC00' and <= '\uD7A3');
    }

    [Theory]
    [InlineData("text_tutorial_guide_02")]
    [InlineData("text_tutorial_guide_05")]
    public void A_Korean_game_shows_the_Korean_guide_text_as_wrapped(string key)
    {
        USER.Record.LanguageType = eLanguageType.KOR;
        Guide.Show(Korean(key), Vector3.Zero, true, false, null);
        Assert.Equal(Util.WrapText(24, Korean(key), UIWindowTutorial.TextWidth, 0)[0], Guide.Text!.Text);
    }

    [Theory]
    // one space taken out joins two words
    [InlineData("영웅 캐릭터를 직접 조작하여 전투에 참여할수 있습니다.")]
    // the colour mark dropped
    [InlineData("앗! 위험합니다!! 적이 조준했다는 표시가 뜨면 즉시 뒤로 피하시길 바랍니다.")]
    [InlineData("Tap the card to send in the infantry, then watch the belt.")]
    public void A_text_that_matches_no_row_is_shown_as_wrapped(string msg)
    {
        USER.Record.LanguageType = eLanguageType.ENG;
        Guide.Show(msg, Vector3.Zero, true, false, null);
        // Even in an English game the fallback is the given text, wrapped, and not an empty or
        // nearest row.
        Assert.Equal(Util.WrapText(24, msg, UIWindowTutorial.TextWidth, 0)[0], Guide.Text!.Text);
    }

    [Fact]
    public void A_guide_shown_again_over_a_closing_one_stays_and_goes_live_anew()
    {
        int calls = 0;
        TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean(Message), CardSpot, true, false, () => calls++));
        Assert.True(_h.Host.StepUntil(() => UIWindowTutorial.TouchEnable, TutorialWindowHost.PopFrames + 2));
        // Starts the close and steps no frame, so the next guide is shown while this one is still
        // closing.
        Guide.OnClick();

        var second = TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(Korean("text_tutorial_guide_02"), Vector3.Zero, true, false, null));
        Assert.False(UIWindowTutorial.TouchEnable);
        // 18 frames, three times the pop-in: enough for the old close to hide the window if the
        // new guide had not stopped it.
        _h.Step(TutorialWindowHost.PopFrames * 3);

        Assert.True(Guide.IsShow());
        Assert.True(UIWindowTutorial.TouchEnable);
        Assert.False(second());
        Assert.False(Guide.Finger!.GameObject.ActiveSelf);
        Assert.Equal(1, calls);
    }
}
