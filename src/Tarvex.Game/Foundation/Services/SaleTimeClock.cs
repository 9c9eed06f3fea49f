namespace Tarvex;

/// <summary>
/// The device's clock as the discount timer sees it: the local time with its offset from universal
/// time. The schedule is fixed to local hours, so it cannot come from the engine's clocks.
/// </summary>
public interface ISaleTimeClock
{
    DateTimeOffset Now { get; }
}

/// <summary>The device's own clock; the only place the game reads the wall clock.</summary>
public sealed class SaleTimeSystemClock : ISaleTimeClock
{
    public static readonly SaleTimeSystemClock Instance = new();

#pragma warning disable RS0030 // the one wall clock of the game
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}
