/*
 * Guards the direction of dependencies in two ways: by the references of the built assemblies, and
 * by the names used in the game's source text. For the second, GameSources reads the files from
 * disk and LayerScan.Find checks them against MayUse, leaving out names the engine declares.
 * Breaches listed in Waiting are tolerated, but an entry without a breach fails as well. The last
 * two tests give the scan small in-memory files to prove that it does report breaches and unknown
 * folders.
 */
using System.Reflection;

namespace Tarvex.Game.Tests.Layers;

public class LayerRulesTests
{
    /// <summary>
    /// The layers inside the game, by top folder of src/Tarvex.Game, and what each may use besides
    /// itself and the engine. Content registers templates by path; the others load them by that path
    /// and never name Content's classes. The files at the top (GameSetup) may use everything.
    /// </summary>
    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Foundation"] = [],
        ["Content"] = ["Foundation"],
        ["Battle"] = ["Foundation"],
        ["Story"] = ["Foundation", "Battle"],
        ["Frontend"] = ["Foundation", "Battle", "Story"],
    };

    /// <summary>Known breaches waiting for their files' rework: file and name. Empty it, do not grow it.</summary>
    private static readonly (string File, string Name)[] Waiting =
    [
    ];

    /// <summary>
    /// Reads the assembly's manifest, which lists direct references only; what those assemblies
    /// reference in turn is not seen.
    /// </summary>
    private static string[] ReferencesOf(Assembly a) => a.GetReferencedAssemblies().Select(r => r.Name ?? "").ToArray();

    /// <summary>
    /// Reflection names a generic type with its arity, such as List`1, while source text says List,
    /// so the part from the backtick on is cut off.
    /// </summary>
    private static readonly HashSet<string> EngineTypes =
        typeof(Tarvex.Engine.EngineRuntime).Assembly.GetTypes().Select(t => t.Name.Split('`')[0]).ToHashSet();

    private static List<(string Path, string Text)> GameSources()
    {
        // Climbs from the test's output folder to the one holding Tarvex.sln. Run from outside the
        // source tree, the climb ends at null and the assertion fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        string root = Path.Combine(dir.FullName, "src", "Tarvex.Game");
        // Paths are made relative with '/', because the scan takes the layer from the text before
        // the first slash. Build folders must go, since bin and obj have no row in the table and
        // would make it throw. Ordinal sorting keeps the order of reported breaches the same on
        // each machine.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(p => !p.StartsWith("bin/", StringComparison.Ordinal) && !p.StartsWith("obj/", StringComparison.Ordinal))
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(p => (p, File.ReadAllText(Path.Combine(root, p))))
            .ToList();
    }

    [Fact]
    public void Engine_knows_neither_Raylib_nor_the_game_and_the_game_knows_no_Raylib()
    {
        var engine = ReferencesOf(typeof(Tarvex.Engine.EngineRuntime).Assembly);
        var game = ReferencesOf(typeof(Tarvex.GameSetup).Assembly);
        // The engine may reference nothing whose name starts with Tarvex. The game does need the
        // engine, so below only Tarvex.Desktop is barred by its exact name.
        Assert.DoesNotContain(engine, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase) || n.StartsWith("Tarvex", StringComparison.Ordinal));
        Assert.DoesNotContain(game, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase) || n == "Tarvex.Desktop");
    }

    [Fact]
    public void No_file_of_the_game_names_a_type_or_namespace_of_a_layer_it_may_not_use()
    {
        var breaches = LayerScan.Find(GameSources(), MayUse, EngineTypes);
        // Entries match on file and name without the line, so edits that move a breach up or down
        // do not matter.
        var waiting = Waiting.ToHashSet();
        var unexpected = breaches.Where(b => !waiting.Contains((b.File, b.Name))).Select(b => b.ToString()).ToList();
        // With an empty waiting list this is empty too, and any breach fails the test.
        var mended = Waiting.Where(w => !breaches.Any(b => (b.File, b.Name) == w)).Select(w => $"{w.File}: {w.Name} is mended; take it off the waiting list").ToList();
        Assert.True(unexpected.Count == 0 && mended.Count == 0, string.Join("\n", unexpected.Concat(mended)));
    }

    [Fact]
    public void A_battle_file_importing_the_rigs_is_named_with_its_line_and_so_is_a_foundation_file_using_a_battle_type()
    {
        // The samples also hold names that must not be reported: Clips in a comment of
        // StageInfo.cs, Clips as an enum member in Enums.cs, and both uses in GameSetup.cs, which
        // has no folder and so may use everything. The Clips inside the interpolation hole is code
        // and must be found.
        var files = new List<(string, string)>
        {
            ("Content/Rigs/RigClips.cs", "namespace Tarvex.Content.Rigs;\npublic static class RigClips { public static void Strip() { } }"),
            ("Battle/Actors/CharFSM.cs", "using System.Collections;\nusing Tarvex.Content.Rigs;\n\nnamespace Tarvex;\n\npublic sealed class CharFSM { void F() => RigClips.Strip(); }"),
            ("Battle/Actors/Clips.cs", "namespace Tarvex;\n/// <summary>see StageInfo</summary>\ninternal static class Clips { public const string Idle = \"StageInfo\"; }"),
            ("Foundation/Data/StageInfo.cs", "namespace Tarvex;\n// Clips are Battle's\npublic class StageInfo { public string Clip = $\"{Clips.Idle}\"; }"),
            ("Foundation/Core/Enums.cs", "namespace Tarvex;\npublic enum eMsgType\n{\n    Clips = 1,\n}"),
            ("GameSetup.cs", "namespace Tarvex;\npublic static class GameSetup { static void F() { Tarvex.Content.Rigs.RigClips.Strip(); _ = Clips.Idle; } }"),
        };
        // The engine's names are left out here, so the result rests on the sample files alone. The
        // using line gives one breach, Tarvex.Content, because the scan stops at the first
        // forbidden part of a dotted name.
        var found = LayerScan.Find(files, MayUse, new HashSet<string>()).Select(b => b.ToString()).ToList();
        Assert.Equal(
            [
                "Battle/Actors/CharFSM.cs:2: Tarvex.Content (Content)",
                "Battle/Actors/CharFSM.cs:6: RigClips (Content)",
                "Foundation/Data/StageInfo.cs:3: Clips (Battle)",
            ],
            found);
    }

    [Fact]
    public void A_source_folder_missing_from_the_table_is_a_failure_not_a_free_pass()
    {
        var files = new List<(string, string)> { ("Tools/Probe.cs", "namespace Tarvex;\npublic class Probe { }") };
        // The layer is looked up for each file before names are compared, so even a file that
        // breaks no rule throws. A new source folder needs its row in MayUse first.
        var e = Assert.Throws<InvalidOperationException>(() => LayerScan.Find(files, MayUse, new HashSet<string>()));
        Assert.Contains("Tools", e.Message, StringComparison.Ordinal);
    }
}
