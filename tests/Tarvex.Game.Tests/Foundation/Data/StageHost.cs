using Tarvex.Engine;
using System.Globalization;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Data;

/// <summary>A headless run for the stage and scenario tables; the record is this run's new-player stand-in.</summary>
public sealed class StageHost : IDisposable
{
    public HeadlessHost Host { get; } = FoundationHost.WithScene();

    /// <summary>The record the queries read.</summary>
    public UserData Record => USER.Record;

    /// <summary>The played list of this run's record.</summary>
    public List<int> Done => Record.ScenarioDone;

    public StageHost Table(string name, params string[] rows)
    {
        Host.Table(name, string.Join("\n", ["header", .. rows]));
        return this;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Makes the window manager of <paramref name="host"/> with a probe for the dialogue window.</summary>
    public static void WithScenarioWindow(HeadlessHost host)
    {
        Tarvex.Content.Windows.WindowContent.Register(host.Runtime);
        host.Runtime.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + eUIWindowType.UIWindowScenario,
            () => new GameObject("UIWindowScenario").AddComponent<ScenarioWindowProbe>().GameObject);
        UIWindowManager.Create();
    }

    /// <summary>A stage row with every column filled; <paramref name="set"/> overrides columns by number.</summary>
    public static string StageRow(int index, params (int Column, string Value)[] set)
    {
        string i = index.ToString(CultureInfo.InvariantCulture);
        string[] c =
        [
            i, "1", "1", "name_" + i, "beo_name_" + i, "MissionBGM_Normal", "4", "Normal", "False", "t80",
            "3", "100", "5", "3", "2", "Village", "ui_mission_bg1", "False", "0", "0",
            "3", "6", "20", "1", "2", "500", "10",
        ];
        foreach (var (col, v) in set) c[col] = v;
        return string.Join('|', c);
    }
}
