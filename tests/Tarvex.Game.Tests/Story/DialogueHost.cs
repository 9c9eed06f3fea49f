using System.Globalization;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Story;

/// <summary>A seeded run with the game registered, the dialogue window at hand and scenario lines of the test's own.</summary>
internal sealed class DialogueHost : IDisposable
{
    public const string Header = "Index|ScenarioIndex|Order|ScenarioScriptType|CharStringIndex|IsAlly|Text|BGImage|L_Image|R_Image|L_Flip|R_Flip|SelectIndex|AutoClick|BeginScenarioEventGroup|FinishScenarioEventGroup";

    /// <summary>One second of real time at the host's 30 frames a second.</summary>
    public const int Second = 30;

    public HeadlessHost Host { get; }

    /// <param name="lines">Rows of the script table (see <see cref="Line"/>); none keeps the game's own.</param>
    public DialogueHost(eScene scene, params string[] lines)
    {
        Host = new HeadlessHost(5);
        GameSetup.Register(Host.Runtime);
        if (lines.Length > 0) Host.Table("ScenarioScriptData", string.Join("\n", [Header, .. lines]));
        Host.Runtime.Scenes.Register("Test", () => { });
        Host.LoadScene("Test");
        Host.Step();
        DataManager.Create();
        User.Create();
        PlayData.Create();
        PlayData.INSTANCE!.CurScene = scene;
        UIWindowManager.Create();
    }

    public UIWindowScenario Window => UIWindowManager.INSTANCE!.FindWindow<UIWindowScenario>()!;

    public void Show(int scenario, bool skip = true, bool pause = false, eSupportType unlock = eSupportType.COUNT, eScenarioType type = eScenarioType.StartGame)
        => Window.Show(type, scenario, skip, pause, unlock);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step();
    }

    public void Touch() => Host.Click(Window.TouchArea!);

    /// <summary>Touches until the typing of the page is over (one touch finishes it).</summary>
    public void FinishTyping()
    {
        if (Window.Typewriter!.IsActive) Touch();
    }

    public string Page => Window.Text!.Text;

    public static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    public static string Line(int index, int scenario, int order, eScenarioScriptType kind = eScenarioScriptType.COMMUNICATE,
        string speaker = "pan", bool ally = true, string text = "hello ", string bg = "", string left = "portrait_pan", string right = "",
        bool leftFlip = false, bool rightFlip = true, int select = 0, bool auto = false, int begin = 0, int finish = 0)
        => string.Join('|', I(index), I(scenario), I(order), kind, speaker, ally, text, bg, left, right, leftFlip, rightFlip, I(select), auto, I(begin), I(finish));

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => Host.Dispose();
}
