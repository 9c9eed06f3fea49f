using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiLineBreakerTests
{
    // fixed metrics at 20 px: Latin letters 10, spaces 6, "i l . , ! :" 5.2, Hangul 18.4
    [Theory]
    [InlineData("aaa bbb ccc", 70, new[] { "aaa bbb", "ccc" })]           // Latin breaks at spaces
    [InlineData("가나다라마바사", 60, new[] { "가나다", "라마바", "사" })]  // Hangul between any syllables
    [InlineData("작전 개시.", 45, new[] { "작전", "개시." })]               // a period stays with its word
    [InlineData("one\ntwo", 500, new[] { "one", "two" })]                   // always at a newline
    [InlineData("a\n\nb", 500, new[] { "a", "", "b" })]                     // an empty line stays
    [InlineData("abcdefgh", 35, new[] { "abc", "def", "gh" })]              // a word wider than the line breaks where it runs over
    [InlineData("aaa     bbb", 40, new[] { "aaa", "bbb" })]                 // no space starts a wrapped line
    [InlineData("go 전진", 50, new[] { "go 전", "진" })]                      // Latin then Hangul
    [InlineData("가나다)", 60, new[] { "가나", "다)" })]                      // closing punctuation never starts a line
    [InlineData("", 100, new string[0])]
    public void Text_breaks_Latin_at_spaces_Hangul_between_syllables_and_always_at_newlines(string text, int width, string[] lines)
    {
        var breaker = Break(text, width);
        Assert.Equal(lines, breaker.Lines.Select(l => l.ToString()));
        Assert.All(breaker.Lines, l => Assert.True(l.Width <= width + 0.01f || l.Chars.Count == 1));
    }

    [Fact]
    public void Trailing_spaces_take_no_room_and_heights_add_line_spacing()
    {
        var m = FixedFontMetrics.Instance;
        var breaker = Break("ab   \ncd", 500);
        Assert.Equal(2 * m.Advance('a', 20), breaker.Lines[0].Width, 0.01f);
        Assert.Equal(2 * m.Advance('a', 20), breaker.MaxWidth, 0.01f);
        Assert.Equal(2 * m.LineHeight(20) + 4, breaker.Height(m, 20, 4), 0.01f);

        breaker.Clamp(1);
        Assert.Equal(["ab"], breaker.Lines.Select(l => l.ToString()));
        Assert.Equal(m.LineHeight(20), breaker.Height(m, 20, 4), 0.01f);
    }

    [Fact]
    public void Character_spacing_counts_towards_the_width()
    {
        var plain = Break("aaaa", 45);
        var spaced = Break("aaaa", 45, spacingX: 2);
        Assert.Equal(["aaaa"], plain.Lines.Select(l => l.ToString()));
        Assert.Equal(["aaa", "a"], spaced.Lines.Select(l => l.ToString()));
        Assert.Equal(36f, spaced.Lines[0].Width, 0.01f);
    }

    private static UILineBreaker Break(string text, float width, int spacingX = 0)
    {
        var markup = new UITextMarkup();
        markup.Parse(text);
        var breaker = new UILineBreaker { SpacingX = spacingX };
        breaker.Break(markup.Chars, FixedFontMetrics.Instance, 20, width);
        return breaker;
    }
}
