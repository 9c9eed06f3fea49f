namespace Tarvex;

/// <summary>
/// The device's clock as the discount timer sees it: the local time with its offset from universal
/// time. The schedule is fixed to local hours, so it cannot come from the engine's clocks.
/// </summary>
public interface ISaleTimeClock
{
    DateTimeOffset Now { get; }
}
