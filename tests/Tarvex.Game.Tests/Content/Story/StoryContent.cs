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

    /// <summary>The loaded design tables of the current run.</summary>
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
    };

    public List<ScenarioScriptData> ScriptOf(ScenarioData s) =>
        Lines.Where(l => l.ScenarioIndex == s.Index).OrderBy(l => l.Order).ToList();

    public List<ScenarioEventData> GroupRows(int group) =>
        Events.Where(e => e.Group == group).OrderBy(e => e.Order).ToList();
}
