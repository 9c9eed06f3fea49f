namespace Tarvex;

/// <summary>The operations window: the stage list of the two campaigns and the battle hand-over.</summary>
public partial class UIWindowLobbyCampaign : UIWindowScrollView
{
    /// <summary>
    /// The scripted player's errand in this window once it is shown: picks the current operation and presses start, by taps as a player would;
    /// ends once the battle's hand-over has begun.
    /// </summary>
    public static System.Collections.IEnumerator AutoPlay()
    {
        yield break;
    }
}
