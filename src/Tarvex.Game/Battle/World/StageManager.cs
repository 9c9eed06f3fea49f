namespace Tarvex;

// stub until A's work lands
public class StageManager : Singleton<StageManager>
{
    public int SpawnBossGage { get; set; }
    public long TotalRankValue { get; set; }
    public int HuntRate { get; set; } = 1;
}
