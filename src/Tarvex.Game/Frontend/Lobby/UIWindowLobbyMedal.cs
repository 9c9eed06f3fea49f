namespace Tarvex;

/// <summary>The medals window: the medal table by tab, rewards taken once.</summary>
public class UIWindowLobbyMedal : UIWindowScrollView
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>The medal (by its character id) the next build of the list scrolls to; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }
}
