namespace Tarvex;

/// <summary>The dialogue window (<c>UIWindowScenario</c>) as the scenario trigger starts it.</summary>
public interface IScenarioWindow
{
    /// <summary><c>UIWindowScenario.Show</c>: opens the window and starts playing the scenario's lines.</summary>
    void Show(eScenarioType type, int scenarioIndex, bool skipAble, bool pause, eSupportType unlock);
}
