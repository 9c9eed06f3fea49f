namespace Tarvex;

/// <summary>Fixed game-wide tuning values.</summary>
public static class GlobalType
{
    public const float CamOrthographicSize = 3.6f;
    public const float MapTotalWidth = 2560f;
    public const int GoBossSpeed = 20;
    public const int FuryMaxGage = 100;
    public const float FuryTime = 20f;
    public const float BossFuryTime = 30f;
    public const int FuryAddDamage = 20;
    public const int FuryHitRate = 98;
    public const float FuryReduceDamageRate = 0.8f;
    public const int HelicopterMissileRate = 50;
    public const int CriticalDamage = 50;
    public const int DefaultAddMAGCount = 1;
    public const int HPBarWidth = 124;
    public const int HPBarWidth_Big = 244;
    public const long StartBay = 1_000_000_000L;
    public const long LifeAllowance_Fighter_Add = 1_000_000_000L;
    public const int FighterDieRate = 50;
    public const float FireCoolTime = 15f;
    public const int PlayerMaxLV = 10;
    public const int HelpTipCount = 19;
    public const int UpgradeMax = 50;
    public const string DefaultHero = "pan";
    public const string BeoModeMain = "traitor_beo";

    /// <summary>Support units of a new record, one per <see cref="eSupportType"/> from INFANTRY to HERO.</summary>
    public static readonly IReadOnlyList<string> DefaultUnits = ["cat_01", "dpv", "m1126", "500md", "f15e", ""];

    /// <summary>Enemy units in the same order; the boss's fury call-in uses the fifth.</summary>
    public static readonly IReadOnlyList<string> DefaultEnemyUnits = ["goat_01", "toyota", "t80", "mi24", "su27", ""];

    // Kept with the record though nothing reads them: the level table carries the live values.
    public const int AdviceReviewStageIndex = 6;
    public const int MainCharSpeed = 10;
    public const long LifeAllowance_Infantry = 20_000_000L;
    public const long LifeAllowance_Truck = 40_000_000L;
    public const long LifeAllowance_Tank = 100_000_000L;
    public const long LifeAllowance_Helicopter = 50_000_000L;
    public const long LifeAllowance_Fighter = 60_000_000L;
    public const int LevelSkillMag = 2;
    public const int LevelSkillHeal = 5;
    public const int LevelSkillSpeed = 1;

    public static int GetHPBarWidth(eCharType type) => type switch
    {
        eCharType.TRUCK or eCharType.TANK or eCharType.HELICOPTER => HPBarWidth_Big,
        _ => HPBarWidth,
    };
}
