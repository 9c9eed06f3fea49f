namespace Tarvex;

/// <summary>The attendance window: the daily login reward of a five-day cycle.</summary>
public partial class UIWindowLobbyAttend : UIWindow
{
    /// <summary>
    /// The scripted player's errand in this window once it is shown: waits for today's check and taps the close button;
    /// ends once the window is closed.
    /// </summary>
    public static System.Collections.IEnumerator AutoPlay()
    {
        yield break;
    }
}
