namespace Tarvex;

// stub until A's work lands
/// <summary>The stage flow: go-boss phase and the hunt's boss cycle.</summary>
public sealed class StageManager : Singleton<StageManager>
{
    public long CurHuntReward;
}
