namespace Tarvex;

/// <summary>
/// Where the dialogue window finds the event player of the running scene. The player registers itself
/// when it starts; without one (the lobby, a scene before the player exists) event groups are passed over.
/// </summary>
public static class ScenarioEvents
{
    private static readonly RuntimeLocal<IScenarioEventPlayer?> s_player = new();

    /// <summary>The registered player; a destroyed engine object counts as none.</summary>
    public static IScenarioEventPlayer? Player
    {
        get
        {
            var p = s_player.Value;
            if (p is EngineObject o && !o.IsAlive()) return null;
            return p;
        }
        set => s_player.Value = value;
    }
}
