namespace Tarvex;

/// <summary>The device's own clock; the only place the game reads the wall clock.</summary>
public sealed class SaleTimeSystemClock : ISaleTimeClock
{
    public static readonly SaleTimeSystemClock Instance = new();

#pragma warning disable RS0030 // the one wall clock of the game
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}
