namespace Tarvex;

// stub until A's work lands

/// <summary>
/// Whether a dialogue scenario or a scenario event group plays. The story's dialogue window and event
/// player set them (and forward their own static flags here), since the battle and the foundation may
/// not look into the story. Never saved: a new run starts with both false.
/// </summary>
public static class StoryFlags
{
    private static readonly RuntimeLocal<bool> s_scenarioPlaying = new();
    private static readonly RuntimeLocal<bool> s_eventGroupPlaying = new();

    /// <summary><c>UIWindowScenario.IsPlaying</c>: a dialogue scenario is on screen.</summary>
    public static bool ScenarioPlaying { get => s_scenarioPlaying.Value; set => s_scenarioPlaying.Value = value; }

    /// <summary><c>ScenarioManager.IsPlay</c>: a scenario's event group runs.</summary>
    public static bool EventGroupPlaying { get => s_eventGroupPlaying.Value; set => s_eventGroupPlaying.Value = value; }
}
