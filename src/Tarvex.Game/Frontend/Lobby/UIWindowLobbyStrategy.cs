namespace Tarvex;

/// <summary>The support units window: a unit per rank, bought, deployed and upgraded.</summary>
public class UIWindowLobbyStrategy : UIWindow
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>Ranks to badge at the next show (the story's announcements share the list).</summary>
    public static List<int> NotificationTab => UnlockNotices.NotificationTab;

    /// <summary>The support hero the next show views; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    /// <summary>Blink the next button at the next show.</summary>
    public static bool NotificationUpgrade { get => UnlockNotices.NotificationUpgrade; set => UnlockNotices.NotificationUpgrade = value; }
}
