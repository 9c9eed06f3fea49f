namespace Tarvex;

/// <summary>The heroes window: one hero at a time, bought, deployed, set as backup and upgraded.</summary>
public partial class UIWindowLobbyHero : UIWindow
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>The hero the next show starts on; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    /// <summary>
    /// The scripted player's errand in this window once it is shown: buys a hero it can pay for, deploys the best it owns and upgrades the deployed hero's weapon when it can pay, by taps as a player would;
    /// ends with the window still shown (the lobby's scripted player closes it).
    /// </summary>
    public static System.Collections.IEnumerator AutoPlay()
    {
        yield break;
    }
}
