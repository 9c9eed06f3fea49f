/*
 * Checks the Util helpers that work on plain values: money and countdown text, interpolation, word
 * wrap, colour tags, weighted picks and small conversions. The constructor prepares a headless
 * host with a text table for each test case, because the money text takes its unit words from
 * loaded data. Random helpers are run many times and judged by ranges rather than exact results.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Utils;

public sealed class UtilTests : IDisposable
{
    private readonly HeadlessHost _host = FoundationHost.WithScene();

    public UtilTests()
    {
        // The table has to be registered before DataManager.Create, which loads it. The unit rows
        // leave their English column empty.
        _host.Table("TextData", "Index|Kor|Eng\ntext_bay|베이|Bay\ntext_money_b|만|\ntext_money_c|억|\ntext_money_d|조|");
        DataManager.Create();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The language argument picks the grouping, not the currency word. KOR splits by 10,000, so
    /// 1,234,567,890,123 becomes 1, 2345, 6789 and 123 without zero padding. ENG splits by 1,000
    /// and drops groups that are zero, as in 1M. COUNT just adds commas. long.MinValue is covered
    /// because its absolute value does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0L, eLanguageType.KOR, "0 베이")]
    [InlineData(0L, eLanguageType.ENG, "0 베이")]
    [InlineData(1_234_567_890_123L, eLanguageType.KOR, "1조 2345억 6789만 123 베이")]
    [InlineData(1_234_567_890_123L, eLanguageType.ENG, "1[FFFFFF]T[-]234[FFFFFF]B[-] 567M 890K 123 베이")]
    [InlineData(-5_000L, eLanguageType.KOR, "-5000 베이")]
    [InlineData(1_000_000L, eLanguageType.ENG, "1M 베이")]
    [InlineData(1_000L, eLanguageType.ENG, "1K 베이")]
    [InlineData(1_234_567L, eLanguageType.COUNT, "1,234,567 베이")]
    [InlineData(long.MinValue, eLanguageType.KOR, "-9223372조 368억 5477만 5808 베이")]
    public void Money_text(long bay, eLanguageType language, string expected)
        => Assert.Equal(expected, Util.GetBayString(bay, language, Color.White));

    /// <summary>
    /// 75.5 s reads as minutes, seconds and hundredths, while 9.25 s drops the minutes. Zero and
    /// negative times give the caller's replacement text.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15:50")]
    [InlineData(9.25f, "09:25")]
    [InlineData(3600.5f, "01:00:50")]
    [InlineData(0f, "-")]
    [InlineData(-3f, "-")]
    public void Countdown_text(float seconds, string expected) => Assert.Equal(expected, Util.GetTimeText(seconds, "-"));

    /// <summary>
    /// t is a double here because an attribute cannot hold a decimal. In the last case the distance
    /// is 2^64 - 1, too large for a long, and the exact middle of -0.5 comes out as -1.
    /// </summary>
    [Theory]
    [InlineData(0L, 100L, 0.5, 50L)]
    [InlineData(100L, 0L, 0.25, 75L)]
    [InlineData(0L, long.MaxValue, 1.0, long.MaxValue)]
    [InlineData(long.MinValue, long.MaxValue, 0.5, -1L)]
    public void Money_lerp_never_overflows(long a, long b, double t, long expected) => Assert.Equal(expected, Util.Lerp(a, b, (decimal)t));

    [Fact]
    public void Word_wrap()
    {
        // font 10: a word of n letters costs 10n, each placed word adds 7.2 for its space
        var all = Util.WrapText(10, "aa bb cc dd\nee", 50, 0);
        // "aa" takes 27.2 and "bb" ends at 47.2, within 50; "cc" would start at 54.4 and so moves
        // down. A limit of 0 lines means no limit.
        Assert.Equal("aa bb \ncc dd \nee ", all[0]);
        Assert.Equal("", all[1]);

        var one = Util.WrapText(10, "aa bb cc dd", 50, 1);
        Assert.Equal("aa bb ", one[0]);
        // With a limit of one line, the text that did not fit is returned as the second element.
        Assert.Equal("cc dd ", one[1]);

        var brk = Util.WrapText(10, "aa\nbb", 50, 1);
        Assert.Equal("aa ", brk[0]);
        Assert.Equal("bb ", brk[1]);

        // A word wider than the line is not split, yet the break before it is still made, even on
        // an empty line.
        Assert.Equal("\nlongword ", Util.WrapText(10, "longword", 50, 0)[0]);
        // Tags cost no width: counted as letters, the first word alone would take 130.
        Assert.Equal("[ff0000]aa[-] bb ", Util.WrapText(10, "[ff0000]aa[-] bb", 50, 0)[0]);
    }

    /// <summary>
    /// A tag is whatever stands between [ and the next ], colour or not, so "[c]" goes too.
    /// Unpaired brackets stay.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]red[-] word", "red word")]
    [InlineData("a [b", "a [b")]
    [InlineData("a ] b [c] d", "a ] b  d")]
    public void Color_tags_are_removed(string text, string expected) => Assert.Equal(expected, Util.RemoveColorTag(text));

    [Fact]
    public void Weighted_pick()
    {
        // When nothing can be picked the result is the length of the list, one past the last
        // index, so callers must check for it.
        Assert.Equal(3, Util.GetRandomIndexByRate([0f, 0f, 0f]));
        Assert.Equal(0, Util.GetRandomIndexByRate([]));
        for (int i = 0; i < 200; i++) Assert.InRange(Util.GetRandomIndexByRate([0f, 5f]), 1, 2);

        var counts = new int[3];
        // A result of 3 would fall outside counts and throw. The expected shares of 3000 picks are
        // 2700, 270 and 30.
        for (int i = 0; i < 3000; i++) counts[Util.GetRandomIndexByRate([90f, 9f, 1f])]++;
        Assert.InRange(counts[0], 2550, 2850);
        Assert.InRange(counts[1], 180, 360);
    }

    [Fact]
    public void Random_grade_is_always_a_member()
    {
        USER.Record.VIPLevel = 1;
        USER.Record.VIPEnable = true;
        for (int i = 0; i < 500; i++) Assert.InRange(CHARGRADEINFO.GetRandomGrade(), eCharGradeType.A, eCharGradeType.S);
        USER.Record.VIPEnable = false;
        for (int i = 0; i < 500; i++) Assert.True(Enum.IsDefined(CHARGRADEINFO.GetRandomGrade()));
    }

    [Fact]
    public void Small_rules()
    {
        // The lower bound belongs to the range and the upper one does not.
        Assert.False(Util.Compare(5, 0, 5));
        Assert.True(Util.Compare(0, 0, 5));
        Assert.Equal(eCharSelectType.SUPPORT_INFANTRY, Util.SupportToCharSelect(eSupportType.COUNT));
        Assert.Equal([eBuyType.CASH, eBuyType.BAY, eBuyType.NONE], Util.GetTypeArray<eBuyType>());
        Assert.Equal(90f, Util.ContAngle(Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(90f, Util.ContAngle(Vector3.UnitY, Vector3.UnitX), 3);
        // X to Z also spans 90 degrees, but the cross product points down the Y axis, so it is
        // reported as 360 - 90 = 270.
        Assert.Equal(270f, Util.ContAngle(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(new Vector3(1.5f, -2, 0), Util.StringToVector3("( 1.5, -2 ,0 )"));
    }
}
