namespace Tarvex.Engine;

/// <summary>Waits a number of seconds of scaled game time (never ends while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
