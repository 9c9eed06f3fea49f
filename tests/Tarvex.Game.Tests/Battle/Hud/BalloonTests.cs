/*
 * Checks on which side of its speaker a speech balloon stands, in which language its line appears
 * and how the English is wrapped. Placement tests make a soldier in the ActionField and read the
 * dialog it carries, while text tests call BalloonMsgDialog's static functions directly. The
 * language is read from USER.Record, so a test sets it before the text is made.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class BalloonTests : IDisposable
{
    private readonly ActionField _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(-3f, true)]
    [InlineData(3f, false)]
    public void A_balloon_stands_beside_its_owner_towards_the_middle_with_its_tail_towards_the_owner(float x, bool left)
    {
        var soldier = _f.Make("cat_01", true, x);

        soldier.ShowBalloonMsg("전진하라!", 5f);
        var b = soldier.CurBalloonMsgDialog!;

        // A speaker at x -3 gives IsLeft, the left arrow and an offset to the right; one at x 3
        // gives the mirror image.
        Assert.Equal(left, b.IsLeft);
        Assert.Equal(left, b.LArrow!.ActiveSelf);
        Assert.Equal(!left, b.RArrow!.ActiveSelf);
        // half the frame's width sideways, towards the view's middle, and 82 px up
        Assert.Equal(left, b.AddPos.X > 0f);
        // World units: 82 pixels at 100 pixels to the unit.
        Assert.Equal(0.82f, b.AddPos.Y, 4);
    }

    [Theory]
    // the hero's backup calls have no English: an English game shows dots
    [InlineData("백업을 요청한다!", eLanguageType.ENG, BalloonMsgDialog.Unlisted)]
    [InlineData("내가 나설 차례군!", eLanguageType.ENG, BalloonMsgDialog.Unlisted)]
    [InlineData("전진하라!", eLanguageType.ENG, "Go ahead!")]
    // an English game's own lines are English already
    [InlineData("Out of ammo!", eLanguageType.ENG, "Out of ammo!")]
    // a Korean game shows the line itself
    [InlineData("백업을 요청한다!", eLanguageType.KOR, "백업을 요청한다!")]
    [InlineData("전진하라!", eLanguageType.KOR, "전진하라!")]
    public void A_line_shows_in_the_games_language(string msg, eLanguageType language, string shown)
    {
        USER.Record.LanguageType = language;
        // The 20 is the font size, used for wrapping. The longest English line here, 12
        // characters, takes 240 of the 280 pixels and so stays unbroken.
        Assert.Equal(shown, BalloonMsgDialog.ShownText(20, msg));
    }

    [Theory]
    [InlineData("당분간 교전수칙 따위는 집어치워라!")]
    [InlineData("당분간 교전수칙 따위는 \n집어치워라! ")]
    [InlineData("당분간\n교전수칙   따위는\n집어치워라!")]
    [InlineData("  당분간 교전수칙 따위는 집어치워라!\n")]
    public void The_english_of_a_line_is_found_whatever_its_spacing_and_breaks(string msg)
    {
        USER.Record.LanguageType = eLanguageType.ENG;

        Assert.True(BalloonMsgDialog.TryEnglish(msg, out var english));
        Assert.Equal("Temporary rules of engagement or something Stop it", english);
        // wrapped afresh at 280 px, whatever font size the label has
        foreach (int size in new[] { 14, 20, 26 })
        {
            var lines = BalloonMsgDialog.ShownText(size, msg).Split('\n');
            // Joining with single spaces must give the sentence back, so a break may only replace
            // a space and never cut a word.
            Assert.Equal(english, string.Join(' ', lines));
            // Width is reckoned as characters times font size: 20 characters fit at size 14, 14 at
            // size 20 and 10 at size 26. Only a single word, which has no space to break at, may
            // run over.
            Assert.All(lines, l => Assert.True(l.Length * size <= 280 || !l.Contains(' '), l));
        }
    }

    [Fact]
    public void A_shown_balloon_in_an_english_game_carries_the_english_line()
    {
        USER.Record.LanguageType = eLanguageType.ENG;
        var soldier = _f.Make("cat_01", true, -2f);

        soldier.ShowBalloonMsg("재장전 중이다!", 5f);

        Assert.Equal("Reloading!", soldier.CurBalloonMsgDialog!.LabelText!.Text);
    }

    [Fact]
    public void A_plain_balloon_stands_in_world_space_at_its_owners_dialog_point()
    {
        var soldier = _f.Make("cat_01", true, 3f);
        var go = EngineObject.Instantiate(Util.LoadResource(DialogPaths.BalloonMsg, null, false)!);
        go.SetActive(true);
        var d = LoadingMsgDialog.Attach(go);

        d.Init(soldier, "a line long enough to be wider than the two hundred pixels it may take");

        Assert.False(d.IsLeft);
        Assert.True(d.RArrow!.ActiveSelf);
        // The text is far longer than the label may be, so the width stops at its upper limit.
        Assert.Equal(200, d.LabelText!.Width);
        // The offset is added to the owner's dialog point in world units; for an owner at x 3 its
        // X is negative, towards the middle.
        Assert.Equal(soldier.DialogPos + d.AddPos, d.Transform.Position);
        Assert.True(d.AddPos.X < 0f);
    }
}
