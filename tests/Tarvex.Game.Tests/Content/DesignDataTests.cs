/*
 * Loads the game's design tables through a DataHost and checks that they are complete and agree
 * with each other. Some tests read typed tables such as STRING and CHARINFO directly. The
 * required-names test works on any table by reflection: FindTable picks the table, Names tries the
 * text as a row key through KeyOf, and then as cells of a single row through CellsOf. Findings are
 * mostly gathered in a list and asserted at the end, so one run shows them all.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Tarvex.Game.Tests.Foundation.Data;

namespace Tarvex.Game.Tests.Content;

/// <summary>The shipped design tables, read through the enciphered resources the game itself uses.</summary>
public sealed class DesignDataTests : IDisposable
{
    private readonly DataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_table_is_shipped_and_loads_without_an_error()
    {
        Assert.Empty(_data.Errors);
        var shipped = GameResources.EmbeddedTables().ToHashSet(StringComparer.Ordinal);
        // A fixed count, so adding or dropping a table means changing this number too.
        Assert.Equal(28, DataManager.TableOrder.Count);
        Assert.All(DataManager.TableOrder, slot =>
        {
            Assert.Contains(slot.Name, shipped);
            var table = FindTable(slot.Name);
            Assert.True(table is not null, slot.Name + " was not built");
            Assert.True(RowsOf(table!).Count > 0, slot.Name + " has no rows");
        });
    }

    [Fact]
    public void Every_required_name_exists_in_its_table()
    {
        // The lists are read from the Content folder beside the test assembly, and finding none
        // fails the test instead of passing with nothing checked.
        string dir = Path.Combine(AppContext.BaseDirectory, "Content");
        var files = Directory.GetFiles(dir, "RequiredNames-*.txt");
        Assert.NotEmpty(files);

        var problems = new List<string>();
        foreach (var file in files)
        {
            int n = 0;
            foreach (var line in File.ReadLines(file))
            {
                // Counted before blank lines are skipped, so the reported position matches the
                // file.
                n++;
                if (string.IsNullOrWhiteSpace(line)) continue;
                string where = $"{Path.GetFileName(file)}:{n}";
                var cells = line.Split('|');
                // Exactly three filled cells are needed, so a '|' inside the key or the use makes
                // the line malformed. This also keeps blank names away from Names.
                if (cells.Length != 3 || cells.Any(string.IsNullOrWhiteSpace))
                {
                    problems.Add($"{where}: not Table|key|use: {line}");
                    continue;
                }
                var table = FindTable(cells[0]);
                if (table is null) problems.Add($"{where}: no table {cells[0]}");
                else if (!Names(cells[0], table, cells[1])) problems.Add($"{where}: {cells[0]} has no '{cells[1]}' ({cells[2]})");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_text_has_Korean_and_English()
    {
        var rows = STRING.GetTable()!.DataList;
        Assert.NotEmpty(rows);
        var bad = rows.Where(r => string.IsNullOrWhiteSpace(r.Kor) || string.IsNullOrWhiteSpace(r.Eng)).Select(r => r.Index).ToList();
        Assert.True(bad.Count == 0, "texts missing a language: " + string.Join(", ", bad));
    }

    [Fact]
    public void Every_character_gets_hit_boxes_at_every_grade()
    {
        var bad = new List<string>();
        foreach (var c in CHARINFO.GetTable()!.DataList)
        {
            // Without a valid material there is nothing to look up per grade, so the character is
            // reported once and not three times.
            if (c.MaterialIndex < 0)
            {
                bad.Add($"{c.StringIndex}: material index {c.MaterialIndex} builds no hit boxes");
                continue;
            }
            var grades = CHARGRADEINFO.GetInfo(c.StringIndex);
            foreach (var g in new[] { eCharGradeType.Normal, eCharGradeType.A, eCharGradeType.S })
            {
                // The material is worked out anew for each grade and looked up with the prefab
                // name, so a character can pass at Normal and still fail at S.
                int m = CHARGRADEINFO.GetMaterial(grades, g, c.MaterialIndex);
                var md = MATERIALDATA.GetInfo(c.PrefabName, m);
                if (md is null || !md.HasHitBoxes) bad.Add($"{c.StringIndex} {g}: no hit boxes for {c.PrefabName} material {m}");
            }
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Fact]
    public void Scenarios_keep_the_rules_of_the_dialogue_window_and_the_event_player()
    {
        var problems = ScenarioRules.Check();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // ---- looking names up in any table ----

    private static object? FindTable(string name)
    {
        // Matches on the class name of the table: "CharInfo" finds the one whose type is called
        // CharInfoTable. Null means there is no data manager, no loaded data or no such table.
        var dm = DataManager.INSTANCE;
        if (dm == null || dm.datas is null) return null;
        return dm.datas.Values.FirstOrDefault(t => t.GetType().Name == name + "Table");
    }

    /// <summary>
    /// Row types differ from table to table, so the list is fetched by reflection and handled as a
    /// plain IList.
    /// </summary>
    private static IList RowsOf(object table) => (IList)table.GetType().GetProperty("DataList")!.GetValue(table)!;

    /// <summary>
    /// A name exists when it is a row key. Texts are found by key only; in the other tables a name may
    /// also be any cell of a row (a string id, a sprite or map name, an enum member, an entry of a list),
    /// and several names separated by blanks must all be cells of one row (for instance "StartGame Delta 1").
    /// </summary>
    private static bool Names(string tableName, object table, string name)
    {
        // The key's runtime type picks the GetData overload. A null row is not yet a failure,
        // since the name may still be a cell.
        if (KeyOf(table, name) is { } key)
        {
            var get = table.GetType().GetMethod("GetData", [key.GetType(), typeof(bool)])!;
            if (get.Invoke(table, [key, false]) is not null) return true;
        }
        if (tableName == "TextData") return false;
        // With no parts, All would hold for the first row and any name would pass; the caller has
        // already refused blank names.
        var parts = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var row in RowsOf(table))
        {
            var cells = CellsOf(row!);
            if (parts.All(cells.Contains)) return true;
        }
        return false;
    }

    /// <summary>
    /// Climbs the base classes to the closed DataParser type and turns the text into its first type
    /// argument, the key type. Text that does not fit, such as "goat_01" for an int key, gives null
    /// and leaves only the cell search.
    /// </summary>
    private static object? KeyOf(object table, string name)
    {
        var t = table.GetType();
        while (t is not null && !(t.IsGenericType && t.GetGenericTypeDefinition() == typeof(DataParser<,>))) t = t.BaseType;
        if (t is null) return null;
        var keyType = t.GetGenericArguments()[0];
        if (keyType == typeof(string)) return name;
        if (keyType == typeof(int)) return int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : null;
        if (keyType.IsEnum) return Enum.TryParse(keyType, name, false, out var e) ? e : null;
        return null;
    }

    /// <summary>
    /// Gathers the public instance fields of a row as text, compared with case. A list adds each of
    /// its items, an enum its member name, and a null field nothing.
    /// </summary>
    private static HashSet<string> CellsOf(object row)
    {
        var cells = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(row);
            // Strings must be tested first: a string is also IEnumerable and would otherwise be
            // added letter by letter.
            if (v is string s) cells.Add(s);
            else if (v is IEnumerable list) foreach (var item in list) cells.Add(Convert.ToString(item, CultureInfo.InvariantCulture) ?? "");
            else if (v is not null) cells.Add(Convert.ToString(v, CultureInfo.InvariantCulture) ?? "");
        }
        return cells;
    }
}
