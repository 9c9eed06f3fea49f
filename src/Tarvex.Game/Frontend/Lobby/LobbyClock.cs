namespace Tarvex;

/// <summary>The device clock the lobby reads for the day of the attendance check; tests put their own in.</summary>
public static class LobbyClock
{
    private static readonly RuntimeLocal<ISaleTimeClock> s_clock = new(() => SaleTimeSystemClock.Instance);

    public static ISaleTimeClock Current
    {
        get => s_clock.Value;
        set => s_clock.Value = value ?? SaleTimeSystemClock.Instance;
    }

    /// <summary>Today's local midnight.</summary>
    public static DateTime Today => Current.Now.DateTime.Date;
}
