using System.Collections;

namespace Tarvex;

public partial class UIWindowLobbyAttend
{
    /// <summary>
    /// Frames the scripted player waits for today's check before it taps anyway: the check's 1 s delay and
    /// 1 s hold at 30 frames a second, with a second to spare.
    /// </summary>
    public static readonly int AutoPlayWaitFrames = (int)MathF.Ceiling((UIAttendItem.CheckDelay + UIAttendItem.CheckHold + 1f) * 30f);

    /// <summary>Frames between two taps on the close button, so each tap is a press and a release.</summary>
    private const int TapGapFrames = 15;

    private const int CloseTries = 3;

    /// <summary>
    /// The scripted player's errand in this window once it is shown: waits for today's check and taps the close button;
    /// ends once the window is closed.
    /// </summary>
    public static IEnumerator AutoPlay()
    {
        var w = Get;
        if (w == null) yield break;
        for (int i = 0; i < AutoPlayWaitFrames && w.IsShow() && w.IsChecking; i++) yield return null;
        for (int t = 0; t < CloseTries && w != null && w.IsShow(); t++)
        {
            if (w.CloseBtn == null || !AutoPlayer.Tap(EngineRuntime.Current.Input, w.CloseBtn)) yield break;
            for (int i = 0; i < TapGapFrames && w.IsShow(); i++) yield return null;
        }
    }
}
