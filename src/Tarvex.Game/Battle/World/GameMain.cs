namespace Tarvex;

// stub until A's work lands
/// <summary>The battle scene's main: start order, clear and loss.</summary>
public sealed class GameMain : Singleton<GameMain>
{
    internal int ClearCount;

    public void GameClear()
    {
        if (PlayData.IsGameEnd) return;
        PlayData.IsGameEnd = true;
        ClearCount++;
    }
}
