/*
 * Checks what a page of dialogue shows and how it gives way to the next: wrapping, typing,
 * portraits, speaker names, narration on the curtain and the choice of language. Most tests hand
 * script rows to a DialogueHost, call Show with the scenario number of those rows and then
 * alternate FinishTyping and Touch, because a touch during typing only completes the page and a
 * further one moves on. CurIndex counts lines of the script, not pages, so it stays put while a
 * long line turns its pages. Timed effects are waited for in frames, 30 to the second.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Ui;
using static Tarvex.Game.Tests.Story.DialogueHost;

namespace Tarvex.Game.Tests.Story;

public class DialoguePagesTests
{
    // at the 30 px page font a ten-letter word takes 300 px and its blank 2.4 px, so three fit in 1120 px
    private static string Words(int n) => string.Join(' ', Enumerable.Range(0, n).Select(i => new string((char)('a' + i % 26), 10)));

    /// <summary>
    /// Wrapped pages end in a blank, which is trimmed first; the breaks are then counted by
    /// splitting: "one \ntwo \nthree " gives 3. An empty page counts as 1.
    /// </summary>
    private static int LineCount(string page) => page.TrimEnd(' ').Split('\n').Length;

    [Fact]
    public void A_text_of_seven_lines_shows_in_pages_of_three_three_and_one_each_typed_anew()
    {
        // 19 words: six lines of three and one of one
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, text: Words(19)), Line(2, 7, 2, text: "next "));
        d.Show(7);
        var pages = new List<int> { LineCount(d.Page) };
        // IsNext tells that the same line has another page: true on the first of three pages,
        // false on the last.
        Assert.True(d.Window.IsNext);
        for (int i = 0; i < 2; i++)
        {
            d.FinishTyping();
            d.Touch();
            // An active typewriter right after the touch shows that the new page is typed from its
            // start and not simply put up whole.
            Assert.True(d.Window.Typewriter!.IsActive);
            pages.Add(LineCount(d.Page));
        }
        Assert.Equal([3, 3, 1], pages);
        Assert.False(d.Window.IsNext);
        Assert.Equal(0, d.Window.CurIndex);
        d.FinishTyping();
        // With no page left, the same touch that turned pages before now moves to the second row,
        // index 1.
        d.Touch();
        Assert.Equal(1, d.Window.CurIndex);
    }

    [Fact]
    public void A_line_break_starts_a_new_line_and_counts_towards_the_three()
    {
        // Each wrapped row gets a blank at its end, also where the text had a break. The three
        // breaks make four rows, so "four" falls to the second page.
        var parts = Util.WrapText(ScenarioEnglish.PageFontSize, "one\ntwo\nthree\nfour", UIWindowScenario.PageWidth, UIWindowScenario.PageLines);
        Assert.Equal("one \ntwo \nthree ", parts[0]);
        Assert.Equal("four ", parts[1]);
    }

    [Fact]
    public void A_line_that_advances_by_itself_shows_its_second_page_and_then_waits_for_a_touch()
    {
        // Twelve words make four rows: a page of three and a page of one, so a count of 1 below
        // can only be the second page.
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, text: Words(12), auto: true), Line(2, 7, 2, text: "next "));
        d.Show(7);
        // 30 visible letters and blanks a line at 40 a second: the first page is typed within 3 s
        d.Frames(3 * Second);
        Assert.Equal(1, LineCount(d.Page));
        Assert.False(d.Window.IsNext);
        // Three more seconds are ample for typing the single row left, so an index still at 0
        // means the line is waiting despite its auto flag.
        d.Frames(3 * Second);
        Assert.Equal(0, d.Window.CurIndex);
    }

    [Fact]
    public void The_typewriter_types_forty_characters_a_second_and_a_touch_completes_the_page()
    {
        // 39 characters need nearly a second of typing, so the page is still far from complete
        // after 7 frames.
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, text: "aaaa bbbb cccc dddd eeee ffff gggg hhhh"));
        d.Show(7);
        var text = d.Window.Text!;
        // 7 frames of 1/30 s at 40 characters a second: 9.3 characters
        d.Frames(7);
        Assert.Equal(9, text.VisibleCharacters);
        // a touch takes two frames (press, release) and shows the whole page
        d.Touch();
        Assert.False(d.Window.Typewriter!.IsActive);
        // -1 stands for no limit on the visible characters, unlike the running count of 9 before
        // the touch.
        Assert.Equal(-1, text.VisibleCharacters);
        Assert.Equal(0, d.Window.CurIndex);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_select_index_lights_one_portrait_and_greys_the_other(int select, bool leftLit, bool rightLit)
    {
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, left: "portrait_pan", right: "portrait_lyon", select: select));
        d.Show(7);
        // The portraits start out transparent and fade in, so alpha is set to 1 on the compared
        // colour and only the tint decides.
        Assert.Equal(leftLit ? UIWindowScenario.LitTint : UIWindowScenario.UnlitTint, d.Window.LImage!.Color.WithAlpha(1f));
        Assert.Equal(rightLit ? UIWindowScenario.LitTint : UIWindowScenario.UnlitTint, d.Window.RImage!.Color.WithAlpha(1f));
    }

    [Fact]
    public void Portraits_slide_in_to_their_sides_and_a_kept_picture_only_changes_its_tint()
    {
        // The second row keeps the left picture but lights the right side, and names no right
        // picture: one portrait must dim in place, the other must go.
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, left: "portrait_pan", right: "portrait_lyon", rightFlip: true, select: 0),
            Line(2, 7, 2, left: "portrait_pan", right: "", select: 1));
        d.Show(7);
        var l = d.Window.LImage!;
        var r = d.Window.RImage!;
        Assert.Equal(0f, l.Alpha);
        // the 0.2 s slide is over within 7 frames
        d.Frames(7);
        Assert.Equal(SCENARIOIMAGEDATA.GetPos("portrait_pan", true), l.Transform.LocalPosition);
        Assert.Equal(SCENARIOIMAGEDATA.GetPos("portrait_lyon", false), r.Transform.LocalPosition);
        Assert.Equal(new Vector3(240, -10, 0), SCENARIOIMAGEDATA.GetPos("portrait_lyon", true));
        // The right side mirrors the left on a width of 1280: x 240 becomes 1040, while y stays at
        // -10.
        Assert.Equal(new Vector3(1280 - 240, -10, 0), r.Transform.LocalPosition);
        Assert.Equal(UISpriteFlip.Horizontally, r.Flip);
        Assert.Equal(1f, l.Alpha);

        // Touches only if the typing still runs, so the touch after it is sure to turn to the
        // second row.
        d.FinishTyping();
        d.Touch();
        // the right portrait goes at once; the left one stays put and dims over 0.2 s
        Assert.False(r.GameObject.ActiveSelf);
        Assert.Equal(SCENARIOIMAGEDATA.GetPos("portrait_pan", true), l.Transform.LocalPosition);
        // The touch itself took two frames, fewer than the 0.2 s (6 frames) of the dimming, so the
        // tint is still on its way.
        Assert.NotEqual(UIWindowScenario.UnlitTint, l.Color);
        d.Frames(7);
        Assert.Equal(UIWindowScenario.UnlitTint, l.Color);
        Assert.Equal(SCENARIOIMAGEDATA.GetPos("portrait_pan", true), l.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, 146, 232, 104)]
    [InlineData(false, 242, 108, 59)]
    public void The_speaker_name_shows_in_brackets_in_the_colour_of_its_side(bool ally, byte r, byte g, byte b)
    {
        // Only the ally flag differs between the two cases; the portrait stays on the left in
        // both, so the colour can't come from its position.
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, speaker: "cate", ally: ally));
        d.Show(7);
        Assert.Equal(Color.FromBytes(r, g, b, 255), d.Window.Name!.Color);
        Assert.Equal("[" + STRING.GET("text_char_info_name_cate", "{0}") + "]", d.Window.Name.Text);
    }

    [Fact]
    public void A_speaker_line_without_speaker_clears_the_dialogue_and_needs_no_touch_to_finish()
    {
        // The second row still has a text and, by default, a left portrait, so the empty page,
        // name and picture below all come from the missing speaker.
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, text: "first "), Line(2, 7, 2, speaker: "", text: "none "));
        d.Show(7);
        d.FinishTyping();
        d.Touch();
        // the line sequence takes up again in the next frame
        d.Frames(1);
        Assert.Equal("", d.Page);
        Assert.Equal("", d.Window.Name!.Text);
        Assert.Equal("", d.Window.LImage!.SpriteName);
        Assert.True(d.Window.EnableClick);
    }

    [Fact]
    public void A_first_narration_shows_black_for_a_second_then_fades_its_text_in_and_the_curtain_out_after_the_hold()
    {
        using var d = new DialogueHost(eScene.Lobby,
            Line(1, 7, 1, kind: eScenarioScriptType.TEXTFADE, speaker: "", text: "scen_003_01", bg: "bg_hq"),
            Line(2, 7, 2, text: "after ", bg: "ui_mission_bg1"));
        d.Show(7);
        var w = d.Window;
        Assert.True(Shown(w.Fade));
        Assert.Equal(1f, w.Fade!.Alpha);
        Assert.Equal("", w.TextFade!.Text);
        Assert.True(Shown(w.DisableWidget));
        d.Frames(Second + 1);
        Assert.NotEqual("", w.TextFade.Text);
        Assert.True(w.TextFade.Alpha < 1f);
        Assert.False(w.EnableClick);
        // the 4 s hold counts from the text's fade-in; then 1 s of fade and 1 s more
        d.Frames(4 * Second);
        Assert.True(Shown(w.MainWidget));
        // Behind the curtain the panel already carries the background of the second row, although
        // CurIndex moves on only with the touch at the end.
        Assert.Equal("ui_mission_bg1", w.LobbyBG!.SpriteName);
        d.Frames(2 * Second + 2);
        Assert.False(Shown(w.Fade));
        Assert.True(w.EnableClick);
        d.Touch();
        Assert.Equal(1, w.CurIndex);
    }

    [Fact]
    public void A_later_narration_fades_the_curtain_in_with_its_text_on_it_and_as_the_last_line_hides_the_panel()
    {
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, text: "first "),
            Line(2, 7, 2, kind: eScenarioScriptType.TEXTFADE, speaker: "", text: "later"));
        d.Show(7);
        d.FinishTyping();
        d.Touch();
        var w = d.Window;
        // Unlike a narration that opens a scenario, this one has no second of black first: its
        // text is there at once, while the curtain is still fading in.
        Assert.Equal("later", w.TextFade!.Text);
        Assert.True(w.Fade!.Alpha < 1f);
        d.Frames(4 * Second + 1);
        Assert.False(Shown(w.MainWidget));
        d.Frames(2 * Second + 2);
        // Being the last line doesn't close the window by itself; it stays open until the touch.
        Assert.True(w.IsShow());
        d.Touch();
        Assert.False(w.IsShow());
    }

    [Fact]
    public void A_narration_in_a_paused_scenario_holds_on_real_time_and_ends()
    {
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, kind: eScenarioScriptType.TEXTFADE, speaker: "", text: "night"), Line(2, 7, 2, text: "after "));
        d.Show(7, pause: true);
        // With the time scale at 0 a wait on game time would never end, so the curtain's going
        // below proves that the steps run on real time.
        Assert.Equal(0f, Time.TimeScale);
        // 1 s black, 4 s hold, 1 s fade, 1 s more
        d.Frames(6 * Second + 3);
        Assert.False(Shown(d.Window.Fade));
        Assert.True(d.Window.EnableClick);
    }

    [Theory]
    [InlineData("설명은 끝났다, 신병. 이제 실전처럼 해 봐라! ", "Briefing's over, rookie. Now show me you can do it for real!")]
    [InlineData("설명은 끝났다, 신병. 이제 실전처럼 해 봐라!", "설명은 끝났다, 신병. 이제 실전처럼 해 봐라!")]
    [InlineData("no such page ", "no such page ")]
    public void A_first_page_is_replaced_only_on_an_exact_match(string shown, string expected)
        => Assert.Equal(expected, ScenarioEnglish.FirstPage.Apply(shown));

    [Fact]
    public void Every_korean_speaker_page_and_narration_of_the_story_has_its_english()
    {
        // Without rows of its own the host keeps the game's script table, which is what this test
        // goes through.
        using var d = new DialogueHost(eScene.Game);
        // The Korean text is the key of the replacement tables, so STRING.GET has to return Korean
        // here.
        USER.Record.LanguageType = eLanguageType.KOR;
        foreach (var line in SCENARIOSCRIPTDATA.GetTable()!.DataList)
        {
            string text = STRING.GET(line.Text, "{0}");
            // Spoken rows without a speaker show no text, so they need no English.
            if (line.ScenarioScriptType == eScenarioScriptType.COMMUNICATE && line.CharStringIndex.Length > 0)
            {
                // The key is the first page as wrapped, with its breaks and blanks. Changing the
                // page's font size, width or number of rows can therefore make keys miss.
                var page = Util.WrapText(ScenarioEnglish.PageFontSize, text, UIWindowScenario.PageWidth, UIWindowScenario.PageLines)[0];
                Assert.True(ScenarioEnglish.FirstPage.TryReplace(page, out _), page);
            }
            else if (line.ScenarioScriptType == eScenarioScriptType.TEXTFADE)
            {
                Assert.True(ScenarioEnglish.FirstNarration.TryReplace(text, out _), text);
                // Narration is looked up whole, without wrapping, and must be found in both
                // tables.
                Assert.True(ScenarioEnglish.Curtain.TryReplace(text, out _), text);
            }
        }
    }

    [Theory]
    [InlineData(eLanguageType.KOR, "설명은 끝났다, 신병. 이제 실전처럼 해 봐라! ")]
    [InlineData(eLanguageType.ENG, "Briefing's over, rookie. Now show me you \ncan do it for real! ")]
    public void A_page_shows_in_the_games_language(eLanguageType language, string page)
    {
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, speaker: "lyon", text: "scen_001_01"));
        // Set before Show, which is when the page's text is fetched and wrapped.
        USER.Record.LanguageType = language;
        d.Show(7);
        // the rows were wrapped at the window's page font
        Assert.Equal(ScenarioEnglish.PageFontSize, d.Window.Text!.FontSize);
        Assert.Equal(page, d.Page);
    }
}
