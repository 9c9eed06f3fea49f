namespace Tarvex;

// stub until A's work lands
public class GameMain : Singleton<GameMain>
{
    public void Restart() { }
}
