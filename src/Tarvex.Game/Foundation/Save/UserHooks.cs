namespace Tarvex;

/// <summary>
/// The calls of the record's facade into the battle, the lobby and the run state. Those parts install
/// their own answers; until they do, the defaults change nothing.
/// </summary>
public static class UserHooks
{
    /// <summary><c>PlayData.CurScene</c>: the scene whose money label a money change refreshes.</summary>
    public static Func<eScene> CurScene = () => eScene.All;

    /// <summary><c>UIWindowGameHud.UpdateBay</c>: counts the battle's money label by the amount, with its effect when asked.</summary>
    public static Action<long, bool> GameHudUpdateBay = (_, _) => { };

    /// <summary><c>UIWindowLobbyHud.UpdateBay</c>: shows the record's money in the lobby's top bar.</summary>
    public static Action LobbyHudUpdateBay = () => { };

    /// <summary><c>MainChar.CheckFuryMode</c> on the battle's hero, when the fury gauge is full.</summary>
    public static Action CheckFuryMode = () => { };

    /// <summary>World position of the left end of the battle's money label (flying-money effects aim at it).</summary>
    public static Func<Vector3> GetBayLabelPos = () => Vector3.Zero;

    /// <summary><c>TutorialManager.Enable</c>: the tutorial runs.</summary>
    public static Func<bool> TutorialEnable = () => false;
}
