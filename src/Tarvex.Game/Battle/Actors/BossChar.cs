namespace Tarvex;

/// <summary>A stage or hunt boss; its patterns and rage build on the battle character.</summary>
public class BossChar : Char
{
    // stub until C's work lands
    public int FuryGage { get; set; }
    // stub until C's work lands
    public float FuryTime;
    // stub until C's work lands
    public float BossAttackShotDelayTime;
    // stub until C's work lands
    public float BossAttackShotDelayDeltaTime;
    // stub until C's work lands
    public bool IsFuryMode => FuryGage >= GlobalType.FuryMaxGage;
    // stub until C's work lands
    public bool FuryModeAble => true;
    // stub until C's work lands
    public bool MoveAble => true;
    // stub until C's work lands
    public bool IsHuman => STRIndex == "human";
}
