namespace Tarvex.Engine;

/// <summary>Waits until a condition holds (tested once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}
