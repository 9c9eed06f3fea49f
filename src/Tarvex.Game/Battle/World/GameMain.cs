namespace Tarvex;

// stub until A's work lands
public class GameMain : Singleton<GameMain>
{
    internal int ClearCount;

    public void GameOver() => PlayData.IsGameEnd = true;

    public void GameClear()
    {
        if (PlayData.IsGameEnd) return;
        PlayData.IsGameEnd = true;
        ClearCount++;
    }
}
