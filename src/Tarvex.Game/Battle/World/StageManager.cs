namespace Tarvex;

// stub until A's work lands
public sealed partial class StageManager : Singleton<StageManager>
{
    public int SpawnBossGage { get; set; }
    public long TotalRankValue { get; set; }
    public long TotalHuntReward;
    public long CurHuntReward;
    public int HuntRate = 1;
}
