namespace Tarvex;

/// <summary>A stage or hunt boss; its patterns and rage build on the battle character.</summary>
// stub until C's work lands
public partial class BossChar : Char
{
    public float FuryTime;
    public int FuryGage { get; set; }
    public bool IsFuryMode => FuryGage >= GlobalType.FuryMaxGage;
    public bool FuryModeAble => true;
}
