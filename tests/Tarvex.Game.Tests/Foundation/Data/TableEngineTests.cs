/*
 * Checks the text table engine from single cells up to the shipped data. ReaderTable opens the
 * protected cell readers to a table of cases, while the other tests register table text with a
 * headless host and look at both the loaded rows and the logged errors. Loading happens when a
 * table object is constructed, directly or through DataManager.Create, so the text must be
 * registered first. Two ways of failing are told apart: a guarded table drops the bad row, and an
 * unguarded one ends up empty.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Data;

public class TableEngineTests
{
    /// <summary>Exposes the cell readers over a single cell.</summary>
    private sealed class ReaderTable() : DataParser<string, string>("Data/__none__")
    {
        /// <summary>
        /// Treats the cell as a row of one column. Lists are joined to text so that they compare by
        /// content, and the brackets around strings make an empty entry visible, as in
        /// "a&amp;&amp;b" giving [a],[],[b].
        /// </summary>
        public object Read(string kind, string cell)
        {
            string[] c = [cell];
            return kind switch
            {
                "int" => ToInt32(c, 0),
                "long" => ToInt64(c, 0),
                "float" => ToFloat(c, 0),
                "decimal" => ToDecimal(c, 0),
                "bool" => ToBool(c, 0),
                "enum" => ToEnum<eModeType>(c, 0),
                "strings" => string.Join(",", ToStringArray(c, 0, '&').Select(s => $"[{s}]")),
                "ints" => string.Join(",", ToInt32Array(c, 0, '&')),
                "enums" => string.Join(",", ToEnumArray<eModeType>(c, 0, '&')),
                "vector" => ToVector3(c, 0),
                "color" => ToColor(c, 0),
                _ => throw new ArgumentException(kind),
            };
        }
    }

    /// <summary>
    /// An expected null means the reader must throw. Enum cells need the exact member name, so
    /// numbers, other case, spaces and comma lists are refused, though Enum.Parse would accept some
    /// of them. Empty input depends on the reader: a string list gets one empty entry, an enum list
    /// none, a number list throws and a colour becomes white. A vector without brackets is zero,
    /// but one in brackets with two parts throws.
    /// </summary>
    public static TheoryData<string, string, object?> Cells => new()
    {
        { "int", " -42 ", -42 },
        { "int", "", null },
        { "int", "4.5", null },
        { "long", "15000000000", 15_000_000_000L },
        { "float", "1.5", 1.5f },
        { "float", "1,5", null },
        { "decimal", "0.25", 0.25m },
        { "bool", " tRuE ", true },
        { "bool", "1", null },
        { "enum", "Delta", eModeType.Delta },
        { "enum", "delta", null },
        { "enum", "", null },
        { "enum", "1", null },
        { "enum", "99", null },
        { "enum", "Delta, Beo", null },
        { "enum", " Delta", null },
        { "strings", "", "[]" },
        { "strings", "a&&b", "[a],[],[b]" },
        { "ints", "1&2&3", "1,2,3" },
        { "ints", "", null },
        { "ints", "1&&2", null },
        { "enums", "", "" },
        { "enums", "Beo&&Hunt", "Beo,Hunt" },
        { "enums", "Beo&beo", null },
        { "enums", "Beo&7", null },
        { "enums", "Beo,Hunt", null },
        { "vector", "(1.5, -2, 0)", new Vector3(1.5f, -2, 0) },
        { "vector", "1,2,3", Vector3.Zero },
        { "vector", "(1, 2)", null },
        { "color", "#FF000080", Color.FromBytes(255, 0, 0, 128) },
        { "color", "#f00", Color.FromBytes(255, 0, 0) },
        { "color", "", Color.White },
        { "color", "#zz0000", Color.White },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Cell_readers(string kind, string cell, object? expected)
    {
        using var host = FoundationHost.WithScene();
        var t = new ReaderTable();
        // ThrowsAny also accepts derived types, so a reader is free in which exception it throws.
        if (expected is null) Assert.ThrowsAny<Exception>(() => t.Read(kind, cell));
        else Assert.Equal(expected, t.Read(kind, cell));
    }

    [Fact]
    public void Guarded_table_logs_a_bad_row_and_keeps_the_rest()
    {
        using var host = FoundationHost.WithScene();
        // After the good first row come an unknown enum name in column 5, a blank line, a repeated
        // key and a row with two cells too many.
        host.Table("CharInfo", string.Join("\n",
            FoundationHost.CharHeader,
            FoundationHost.CharRow(1, "pan"),
            FoundationHost.CharRow(2, "bad", (5, "Robot")),
            "",
            FoundationHost.CharRow(1, "dup"),
            FoundationHost.CharRow(3, "cat_01") + "|extra|cells"));

        var t = new CharInfoTable();

        // Surplus cells do no harm, so row 3 is kept, and the repeated key leaves the first row 1
        // in place.
        Assert.Equal([1, 3], t.DataList.Select(r => r.Index));
        Assert.Equal("pan", t.GetData(1)!.StringIndex);
        var errors = host.ErrorLines();
        Assert.Equal(3, errors.Count);
        // Count is the zero-based column of the last cell read and Value its text. The unknown
        // name stops at column 5 and the blank line at 0, but the repeated key is noticed after
        // the last cell, at 64.
        Assert.StartsWith("CharInfo DataError Index=2, Count=5, Value=Robot\n", errors[0], StringComparison.Ordinal);
        Assert.StartsWith("CharInfo DataError Index=, Count=0, Value=\n", errors[1], StringComparison.Ordinal);
        Assert.StartsWith("CharInfo DataError Index=1, Count=64, Value=GRENADE\n", errors[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_that_fails_leaves_the_others_loaded()
    {
        using var host = FoundationHost.WithScene();
        // RawTable registers the text as it is, so it cannot be deciphered and the load of
        // TextData fails as a whole.
        host.RawTable("TextData", "this is not a cipher text");
        host.Table("CharInfo", FoundationHost.CharHeader + "\n" + FoundationHost.CharRow(1, "pan"));
        host.Table("CharGradeInfo", "h\npan|a&s|1&2|1&2|5&6|100&200|0&0");
        host.Table("BeoModeCharInfo", "header only");

        DataManager.Create();

        var dm = DataManager.INSTANCE!;
        Assert.Equal(0, dm.FindTable<TextDataTable>()!.GetTotal());
        Assert.Equal("pan", CHARINFO.GetInfo(1, false)!.StringIndex);
        // S is the second grade in "a&s", so it takes the second entry of "100&200".
        Assert.Equal(200, CHARGRADEINFO.GetHP(CHARGRADEINFO.GetInfo("pan"), eCharGradeType.S, 0));
        Assert.Empty(dm.FindTable<BeoModeCharInfoTable>()!.DataList);
        Assert.Single(host.ErrorLines(), l => l.StartsWith("TextData failed to load", StringComparison.Ordinal));
    }

    private sealed class PlainTable() : DataParser<int, string>("Data/Plain")
    {
        /// <summary>
        /// Has no guard of its own, so an exception from ToInt32 leaves the row loop and fails the
        /// whole load.
        /// </summary>
        protected override void Parse(string[] cells) => Add(ToInt32(cells, 0), ToString(cells, 1));
    }

    [Fact]
    public void Unguarded_table_with_a_bad_row_is_logged_and_kept_empty()
    {
        using var host = FoundationHost.WithScene();
        host.Table("Plain", "Index|Value\n1|a\nx|b\n3|c");

        var t = new PlainTable();

        // Row 1 was read before the bad one, yet it is not kept: a partly loaded table would look
        // complete to its callers.
        Assert.Equal(0, t.GetTotal());
        Assert.Empty(t.DataList);
        Assert.Single(host.ErrorLines(), l => l.StartsWith("Plain failed to load", StringComparison.Ordinal) && l.Contains("line 2", StringComparison.Ordinal));
    }

    [Fact]
    public void Unregistered_tables_and_a_missing_manager_answer_empty()
    {
        using var host = FoundationHost.WithScene();
        // No DataManager has been created here, so the queries must cope without one: null for a
        // row, empty for a list and the key itself for a text.
        Assert.Null(CHARINFO.GetInfo("pan"));
        Assert.Empty(CHARINFO.GetInfosByType(eCharType.INFANTRY));
        Assert.Equal("key", STRING.GET("key", "{0}"));
        Assert.Null(DataManager.INSTANCE);
    }

    [Fact]
    public void Shipped_tables_load_through_the_embedded_resources()
    {
        using var host = FoundationHost.WithScene();
        GameResources.RegisterData(host.Runtime);

        DataManager.Create();

        // Load failures are logged and not thrown, so an empty error log is what shows that the
        // shipped tables were read cleanly.
        Assert.Empty(host.ErrorLines());
        foreach (var id in new[] { "pan", "goat_01", "tutorialboss" }) Assert.NotNull(CHARINFO.GetInfo(id));
        Assert.Contains(CHARINFO.GetTable()!.DataList, r => r.CharType == eCharType.TANK);
        Assert.Contains(CHARINFO.GetTable()!.DataList, r => r.CharType == eCharType.HELICOPTER);
        // A missing text would come back as its key, so a different answer proves that the text
        // was found.
        Assert.NotEqual("text_bay", STRING.GET("text_bay", "{0}"));
    }
}
