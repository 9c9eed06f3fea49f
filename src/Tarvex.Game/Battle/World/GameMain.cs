namespace Tarvex;

// stub until A's work lands
public sealed partial class GameMain : Singleton<GameMain>
{
    public void GoLobby() { }

    public void Restart() { }
}
