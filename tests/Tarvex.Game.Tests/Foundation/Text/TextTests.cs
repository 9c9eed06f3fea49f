/*
 * Checks the text lookup of STRING, the display replacement of UIString and the moment a label
 * gets its text. The constructor loads a small TextData table through DataManager.Create, and
 * xUnit builds the class anew for each test. The language is read from USER.Record at each lookup,
 * so a test can change it without loading the table again.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Text;

public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost _host = FoundationHost.WithScene();

    public TextTests()
    {
        // The doubled backslash leaves a backslash and an n in the table, which the lookup turns
        // into a line break. The second "hello" row is there to be rejected.
        _host.Table("TextData", "Index|Kor|Eng\nhello|안녕|Hello\nlines|첫\\n둘|one\\ntwo\nbrace|{1} 남음|{1} left\nhello|중복|dup");
        DataManager.Create();
    }

    public void Dispose()
    {
        // Puts Korean back before the host goes, since some tests read Korean text without
        // choosing a language.
        USER.Record.LanguageType = eLanguageType.KOR;
        _host.Dispose();
    }

    /// <summary>
    /// A lookup that finds nothing gives back the key itself, so does COUNT, which has no column,
    /// while a null key gives an empty text. The text is put into the format as it is: the "{1}" in
    /// "brace" is not read as a placeholder.
    /// </summary>
    [Theory]
    [InlineData(eLanguageType.KOR, "hello", "{0}", "안녕")]
    [InlineData(eLanguageType.ENG, "hello", "{0}", "Hello")]
    [InlineData(eLanguageType.COUNT, "hello", "{0}", "hello")]
    [InlineData(eLanguageType.ENG, "hello", "[{0}]", "[Hello]")]
    [InlineData(eLanguageType.KOR, "missing_key", "{0}", "missing_key")]
    [InlineData(eLanguageType.KOR, "", "{0}", "")]
    [InlineData(eLanguageType.KOR, null, "{0}", "")]
    [InlineData(eLanguageType.KOR, "lines", "{0}", "첫\n둘")]
    [InlineData(eLanguageType.ENG, "brace", "{0}", "{1} left")]
    public void STRING_GET(eLanguageType language, string? key, string format, string expected)
    {
        USER.Record.LanguageType = language;
        Assert.Equal(expected, STRING.GET(key, format));
    }

    [Fact]
    public void Duplicate_text_key_is_logged_and_the_first_kept()
    {
        Assert.Equal("안녕", STRING.GET("hello", "{0}"));
        Assert.Single(_host.ErrorLines(), l => l.StartsWith("TextData DataError Index=hello, Count=2, Value=dup\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Authored_format_with_a_stray_brace_shows_as_written()
    {
        // There is only one argument, so "{1}" cannot be filled; Format then returns the text
        // unchanged instead of throwing.
        Assert.Equal("{1} 남음", STRING.Format(STRING.GET("brace", "{0}"), 5));
        Assert.Equal("5 left", STRING.Format("{0} left", 5));
    }

    /// <summary>
    /// The whole text must match an entry: a leading space is enough to leave " 출동중" as it is. Two
    /// Korean texts may share one replacement.
    /// </summary>
    [Theory]
    [InlineData("출동중", "In battle")]
    [InlineData("전투력", "In battle")]
    [InlineData("작전명 : 헌트", "Operation Name: Hunt")]
    [InlineData("스토리와 함께 플레이하는\n기본모드 입니다.", "playing with the story\nThis is the default mode")]
    [InlineData("광고를 보고 [fdbe0e]\"5억 베이\"[-]를 추가로 획득하세요", "I read the advertisement [fdbe0e]\"500000000$\"[-]Please add to get")]
    [InlineData("OPERATION : HUNT", "OPERATION : HUNT")]
    [InlineData(" 출동중", " 출동중")]
    public void UIString_display_replacement(string shown, string expected)
    {
        Assert.Equal(72, UIString.Replacement.Count);
        Assert.Equal(expected, UIString.Replacement.Apply(shown));
    }

    private sealed class TestLabel : Behaviour, IUILabel
    {
        public string Text { get; set; } = "";
        public int FontSize => 20;
        public void ProcessText() { }
    }

    [Fact]
    public void UIString_sets_its_label_when_first_shown()
    {
        // Replaces the constructor's table, so DataManager.Create has to run again to load it.
        _host.Table("TextData", "Index|Kor|Eng\nui_busy|출동중|Deployed");
        DataManager.Create();
        var go = new GameObject("label", false);
        var label = go.AddComponent<TestLabel>();
        go.AddComponent<UIString>().key = "ui_busy";
        Assert.Equal("", label.Text);

        // The first activation writes the text: "출동중" is looked up and then replaced by "In
        // battle".
        go.SetActive(true);
        Assert.Equal("In battle", label.Text);

        USER.Record.LanguageType = eLanguageType.ENG;
        // Changing the language does not refresh a label by itself. The English "Deployed" passes
        // the replacement unchanged.
        go.GetComponent<UIString>()!.UpdateText();
        Assert.Equal("Deployed", label.Text);
    }
}

/// <summary>Tests that swap the record hooks must not run beside each other.</summary>
