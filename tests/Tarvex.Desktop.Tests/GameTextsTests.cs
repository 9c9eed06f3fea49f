/*
 * Checks the set of texts the game can draw and whether the font found on the machine covers it.
 * The first two tests register the game on a seeded headless host and then collect the texts, and
 * the last feeds the codepoint step by hand.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Desktop.Tests;

public class GameTextsTests
{
    [Fact]
    public void The_texts_are_the_fixed_ones_and_both_languages_of_the_text_table()
    {
        using var host = new HeadlessHost(seed: 1);
        GameSetup.Register(host.Runtime);
        var texts = GameTexts.All();
        Assert.Empty(host.Log.Errors);
        // Both sides become sets because duplicates do not matter: every fixed text has to be
        // present, and more may be.
        Assert.Superset(GameSetup.FixedTexts.ToHashSet(), texts.ToHashSet());
        var table = new TextDataTable();
        Assert.True(table.GetTotal() > 100);
        // The first row's Kor and the last row's Eng sample both languages and both ends of the
        // table.
        Assert.Contains(table.DataList[0].Kor, texts);
        Assert.Contains(table.DataList[^1].Eng, texts);
    }

    [Fact]
    public void The_installed_font_has_a_glyph_for_every_character_of_the_texts()
    {
        var font = FontLocator.Find(out _);
        if (font is null) return; // no Hangul font on this machine: text falls back, nothing to check
        using var data = font.Value.Data;
        using var host = new HeadlessHost(seed: 1);
        GameSetup.Register(host.Runtime);
        var codepoints = GameTexts.Codepoints(GameTexts.All());
        // A newline breaks a line and is not drawn, so it needs no glyph.
        var missing = codepoints.Where(cp => cp != '\n' && !font.Value.Metrics.HasGlyph(cp)).Select(cp => $"U+{cp:X4}").ToList();
        Assert.True(missing.Count == 0, $"{font.Value.Path} has no glyph for {string.Join(", ", missing)}");
        // Guards against an empty or Latin-only list passing the glyph check for nothing.
        Assert.Contains('가', codepoints);
    }

    /// <summary>
    /// Characters below space are dropped, so the tab is missing from the third case, and the
    /// emoji's surrogate pair counts as the single value 0x1F600.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("ba ab", new[] { 0x20, 0x61, 0x62 })]
    [InlineData("탱크\t😀", new[] { 0xD06C, 0xD0F1, 0x1F600 })]
    public void Codepoints_are_distinct_in_order_from_space_up(string text, int[] expected)
        => Assert.Equal(expected, GameTexts.Codepoints([text]));
}
