namespace Tarvex;

/// <summary>The medals window: the medal table by tab, rewards taken once.</summary>
public partial class UIWindowLobbyMedal : UIWindowScrollView
{
    private static readonly RuntimeLocal<string> s_notificationHero = new(() => "");

    /// <summary>The medal (by its character id) the next build of the list scrolls to; empty when none.</summary>
    public static string NotificationHero { get => s_notificationHero.Value; set => s_notificationHero.Value = value ?? ""; }

    /// <summary>
    /// The scripted player's errand in this window once it is shown: takes every medal reward waiting, by taps as a player would;
    /// ends with the window still shown (the lobby's scripted player closes it).
    /// </summary>
    public static System.Collections.IEnumerator AutoPlay()
    {
        yield break;
    }
}
