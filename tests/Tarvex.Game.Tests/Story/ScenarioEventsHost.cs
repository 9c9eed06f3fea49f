using System.Globalization;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Story;

/// <summary>A seeded battle with the dialogue window and event rows and script lines of the test's own.</summary>
internal static class ScenarioEventsHost
{
    public const string Header = "Index|Group|Order|NextDelay|ScenarioEventType|CharStringIndex|OrderSelect|IsAlly|Speed|TimeScale|ScenarioMoveTargetType|MoveTargetRange|AtkLength";

    /// <summary>The scenario the tests' own lines belong to.</summary>
    public const int TestScenario = 901;

    public const int Second = DialogueHost.Second;

    /// <summary>Opens the battle of <paramref name="stage"/>; given lines replace the whole script table, so the opening has none.</summary>
    public static HeadlessHost Open(string[] events, string[] lines, int stage = 1)
    {
        var host = GameHost.Open(stage: stage, stories: true, before: h =>
        {
            if (events.Length > 0) h.Table("ScenarioEventData", string.Join("\n", [Header, .. events]));
            if (lines.Length > 0) h.Table("ScenarioScriptData", string.Join("\n", [DialogueHost.Header, .. lines]));
        });
        // an opening left without lines closes at once; a real one is skipped
        var w = Window;
        if (w.IsShow()) host.Click(w.XWidget!);
        host.PlayOpening();
        return host;
    }

    public static UIWindowScenario Window => UIWindowManager.INSTANCE!.FindWindow<UIWindowScenario>()!;

    public static ScenarioManager Manager => ScenarioManager.INSTANCE!;

    public static void Show(bool pause = false, eScenarioType type = eScenarioType.StartGame)
        => Window.Show(type, TestScenario, true, pause, eSupportType.COUNT);

    /// <summary>A line that shows nothing, plays <paramref name="group"/> before it and goes on by itself.</summary>
    public static string GroupLine(int index, int order, int group, eScenarioScriptType kind = eScenarioScriptType.NONE)
        => DialogueHost.Line(index, TestScenario, order, kind: kind, speaker: "", auto: kind == eScenarioScriptType.NONE, begin: group);

    public static string Row(int index, int group, int order, float delay, eScenarioEventType kind, string id = "", int select = 0,
        bool ally = false, int speed = 0, float scale = 1f, eScenarioMoveTargetType target = eScenarioMoveTargetType.NONE,
        float range = 0f, int atk = 0)
        => string.Join('|', I(index), I(group), I(order), F(delay), kind, id, I(select), ally, I(speed), F(scale), target, F(range), I(atk));

    public static List<Char> Scripted() => ObjectManager.INSTANCE!.CharList.Where(c => c != null && c.IsScenario).ToList();

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
