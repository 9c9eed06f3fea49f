namespace Tarvex;

/// <summary>
/// The battle's one writer of the global time scale. The pause, the battle's end, a playing scenario and
/// an allied fighter's pass each hold their own layer, and the scale is worked out from all of them, so
/// none undoes another: a pause stops time whatever else holds; a story event's row sets the pace over the
/// end's slow motion; the end's slow motion outlasts a closed pause and a fighter's ramp; a scenario's
/// value wins over the ramp.
/// </summary>
public static class BattleTimeScale
{
    /// <summary>The slow motion of a battle that has ended.</summary>
    public const float EndScale = 0.3f;

    private static readonly RuntimeLocal<State> s_state = new(() => new State());

    private sealed class State
    {
        public bool Paused;
        public bool Ended;
        public float? Scenario;
        public float? Event;
        public float? Ramp;
    }

    private static State S => s_state.Value;

    /// <summary>The scale the layers give now.</summary>
    public static float Effective
    {
        get
        {
            var s = S;
            if (s.Paused) return 0f;
            if (s.Event is { } ev) return ev;
            if (s.Ended) return EndScale;
            if (s.Scenario is { } scenario) return scenario;
            if (s.Ramp is { } ramp) return ramp;
            return 1f;
        }
    }

    public static bool IsPaused => S.Paused;

    public static bool IsEnded => S.Ended;

    /// <summary>The pause window opens (true) or closes (false); closing gives back whatever the other layers hold.</summary>
    public static void SetPaused(bool paused)
    {
        S.Paused = paused;
        Apply();
    }

    /// <summary>The battle has ended: slow motion until the scene is left.</summary>
    public static void SetEnded()
    {
        S.Ended = true;
        Apply();
    }

    /// <summary>A scenario's own scale while it plays; none when it closes.</summary>
    public static void SetScenario(float? scale)
    {
        S.Scenario = scale;
        Apply();
    }

    /// <summary>The pace a story event sets while it plays; none when its group is over.</summary>
    public static void SetEvent(float? scale)
    {
        S.Event = scale;
        Apply();
    }

    /// <summary>An allied fighter's ramp back to normal speed; none when it is over.</summary>
    public static void SetRamp(float? scale)
    {
        S.Ramp = scale;
        Apply();
    }

    /// <summary>Leaving the battle (or starting one): every layer off, normal speed.</summary>
    public static void Reset()
    {
        var s = S;
        s.Paused = false;
        s.Ended = false;
        s.Scenario = null;
        s.Event = null;
        s.Ramp = null;
        Apply();
    }

    private static void Apply() => Time.TimeScale = Effective;
}
