namespace Tarvex.Engine;

/// <summary>Waits while a condition holds (tested once a frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}
