using System.Collections;

namespace Tarvex;

/// <summary>
/// The battle's scenario event player as the dialogue window drives it. The window starts both
/// sequences on its own object, so closing the window ends them.
/// </summary>
public interface IScenarioEventPlayer
{
    /// <summary><c>ScenarioManager.ScenarioStart</c>: clears the field for a scenario whose lines play event groups.</summary>
    IEnumerator ScenarioStart();

    /// <summary><c>ScenarioManager.Play</c>: plays one event group to its end.</summary>
    IEnumerator Play(int group);
}
