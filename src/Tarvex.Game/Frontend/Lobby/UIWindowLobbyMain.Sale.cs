using System.Globalization;

namespace Tarvex;

public partial class UIWindowLobbyMain
{
    public static readonly DisplayReplacement SaleCaptionTable = new(
    [
        ("다음 할인까지", "until the next discount"),
        ("할인 종료까지", "Until the end of the discount"),
    ]);

    /// <summary>The discount caption.</summary>
    public void UpdateSaleStatus()
    {
        if (SaleStatus == null) return;
        string text = STRING.GET(SaleTimeManager.IsEvent ? "text_ui_saletime_cur" : "text_ui_saletime_next", "{0}");
        SaleStatus.Text = SaleCaptionTable.InEnglishGame(text);
    }

    /// <summary>The two numbers of the countdown: hours and minutes, or minutes and seconds in the last hour.</summary>
    public static (string First, string Second) Countdown(TimeSpan remaining)
    {
        // a window that ended a moment ago shows zeros until the timer moves on
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        var inv = CultureInfo.InvariantCulture;
        return remaining.Hours <= 0
            ? (remaining.Minutes.ToString("00", inv), remaining.Seconds.ToString("00", inv))
            : (remaining.Hours.ToString("00", inv), remaining.Minutes.ToString("00", inv));
    }

    protected override void Update()
    {
        var timer = SaleTimeManager.INSTANCE;
        if (timer != null)
        {
            var (first, second) = Countdown(timer.EndTime - timer.Clock.Now.UtcDateTime);
            if (EndTime1 != null) EndTime1.Text = first;
            if (EndTime2 != null) EndTime2.Text = second;
        }
        if (ColonBlinkTime > 1f) ColonBlinkTime = 0f;
        else ColonBlinkTime += Time.UnscaledDeltaTime;
        if (EndTimeColon != null) EndTimeColon.Alpha = ColonBlinkTime <= 0.5f ? 0.5f : 1f;
    }
}
