using System.Text.RegularExpressions;

namespace Tarvex.Game.Tests.Content.Story;

/// <summary>
/// The rows the story lint reads, held apart from the tables so that a test can build a small story in
/// memory and see one rule catch one bad row.
/// </summary>
internal sealed class StoryContent
{
    public List<ScenarioData> Scenarios = [];
    public List<ScenarioScriptData> Lines = [];
    public List<ScenarioEventData> Events = [];
    public Dictionary<string, TextData> Texts = new(StringComparer.Ordinal);
    public List<MsgInfo> Messages = [];
    public List<StageInfo> Stages = [];
    public HashSet<string> Characters = new(StringComparer.Ordinal);

    /// <summary>Speakers that can earn a medal, and then are named by their promoted name.</summary>
    public HashSet<string> MedalSpeakers = new(StringComparer.Ordinal);

    /// <summary>Text keys the story's code names itself: the tutorial's guide messages, its stage, the unlock messages.</summary>
    public List<string> CodeTexts = [];

    /// <summary>The loaded design tables of the current run, and the text keys written in the story's sources.</summary>
    public static StoryContent FromTables() => new()
    {
        Scenarios = SCENARIODATA.GetTable()!.DataList,
        Lines = SCENARIOSCRIPTDATA.GetTable()!.DataList,
        Events = SCENARIOEVENTDATA.GetTable()!.DataList,
        Texts = STRING.GetTable()!.DataList.ToDictionary(t => t.Index, StringComparer.Ordinal),
        Messages = MSGINFO.GetTable()!.DataList,
        Stages = STAGEINFO.GetTable()!.DataList,
        Characters = CHARINFO.GetTable()!.DataList.Select(c => c.StringIndex).ToHashSet(StringComparer.Ordinal),
        MedalSpeakers = MEDALINFO.GetTable()!.DataList.Select(m => m.CharStringIndex).ToHashSet(StringComparer.Ordinal),
        CodeTexts = StoryCodeTexts(),
    };

    // A whole key in quotes; a prefix the code completes (ending in '_') is left to the table rows.
    private static readonly Regex TextKey = new("\"(text_[a-z0-9_]*[a-z0-9])\"", RegexOptions.CultureInvariant);

    private static List<string> StoryCodeTexts()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        if (dir is null) throw new DirectoryNotFoundException("no Tarvex.sln above " + AppContext.BaseDirectory);
        string root = Path.Combine(dir.FullName, "src", "Tarvex.Game", "Story");
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => TextKey.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
    }

    public List<ScenarioScriptData> ScriptOf(ScenarioData s) =>
        Lines.Where(l => l.ScenarioIndex == s.Index).OrderBy(l => l.Order).ToList();

    public List<ScenarioEventData> GroupRows(int group) =>
        Events.Where(e => e.Group == group).OrderBy(e => e.Order).ToList();
}
