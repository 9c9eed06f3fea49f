using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiTextMarkupTests
{
    // colours: per character, the index of the colour it is drawn in (0: the label's own)
    [Theory]
    [InlineData("[FF0000]빨강[-] red", "빨강 red", "110000")]
    [InlineData("[00FF00]a[0000FF80]b[-]c[-]d[b]e", "abcd[b]e", "12100000")] // nested; "[b]" is no colour
    [InlineData("[-]a[-]", "a", "0")]                                       // a close too many is ignored
    [InlineData("[FF0000]abc", "abc", "111")]                                // an unclosed colour runs to the end
    [InlineData("[FF00]a[GG0000]b", "[FF00]a[GG0000]b", "0000000000000000")] // too short, not hex: plain text
    [InlineData("[FF0000]a[-]\r\nb[", "a\nb[", "1000")]                       // carriage returns dropped, a lone bracket kept
    [InlineData("[FF0000][00FF00]a[-]b", "ab", "21")]
    public void Markup_is_left_out_of_the_text_and_gives_each_character_its_colour(string text, string stripped, string colours)
    {
        var markup = new UITextMarkup();
        markup.Parse(text);

        Assert.Equal(stripped, markup.Stripped);
        Assert.Equal(stripped, UITextMarkup.Strip(text).Replace("\r", "", StringComparison.Ordinal));
        Assert.Equal(stripped, new string(markup.Chars.Select(c => c.Char).ToArray()));
        Assert.Equal(colours, string.Concat(markup.Chars.Select(c => c.Color)));
        Assert.Equal(Enumerable.Range(0, stripped.Length), markup.Chars.Select(c => c.Index));
    }

    [Fact]
    public void Colours_read_as_hex_with_an_optional_alpha_and_entry_zero_is_the_labels_own()
    {
        var markup = new UITextMarkup();
        markup.Parse("[00FF00]a[0000FF80]b[-]c[-]d");

        var own = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal([new Color(0, 1, 0), new Color(0, 0, 1, 128 / 255f), new Color(0, 1, 0), own], markup.Chars.Select(c => markup.ColorOf(c, own)));
    }

    [Fact]
    public void Without_markup_reading_brackets_are_plain_text()
    {
        var markup = new UITextMarkup();
        markup.Parse("[FF0000]a[-]", readMarkup: false);

        Assert.Equal("[FF0000]a[-]", markup.Stripped);
        Assert.All(markup.Chars, c => Assert.Equal(0, c.Color));

        // read again, the same object forgets the colours of the text before
        markup.Parse("[FF0000]a");
        markup.Parse("b");
        Assert.Single(markup.Colors);
        Assert.Equal(0, markup.Chars.Single().Color);
    }
}
