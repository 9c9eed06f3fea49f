namespace Tarvex;

/// <summary>The heroes window: one hero at a time, bought, deployed, set as backup and upgraded.</summary>
public class UIWindowLobbyHero : UIWindow
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>The hero the next show starts on; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }
}
