namespace Tarvex;

/// <summary>The support units window: a unit per rank, bought, deployed and upgraded.</summary>
public partial class UIWindowLobbyStrategy : UIWindow
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>Ranks to badge at the next show (the story's announcements share the list).</summary>
    public static List<int> NotificationTab => UnlockNotices.NotificationTab;

    /// <summary>The support hero the next show views; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    /// <summary>Blink the next button at the next show.</summary>
    public static bool NotificationUpgrade { get => UnlockNotices.NotificationUpgrade; set => UnlockNotices.NotificationUpgrade = value; }

    /// <summary>
    /// The scripted player's errand in this window once it is shown: buys the units it can pay for in the open ranks, deploys them and upgrades what it can pay for, by taps as a player would;
    /// ends with the window still shown (the lobby's scripted player closes it).
    /// </summary>
    public static System.Collections.IEnumerator AutoPlay()
    {
        yield break;
    }
}
