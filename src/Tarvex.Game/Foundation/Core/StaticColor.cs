/*
 * Holds fixed RGBA colours, each built once by Color.FromBytes from four byte values when the
 * class initialises. The fields are readonly and don't refer to one another, so their order
 * carries no meaning. Several names repeat the same bytes as independent copies: changing one
 * leaves its lookalikes as they were.
 */
namespace Tarvex;

/// <summary>Named colours of texts, bars and labels.</summary>
public static class StaticColor
{
    /// <summary>
    /// The amber 254, 191, 15 is written out again for LevelUp, MissionReady, GradeS and
    /// SkillLinkEffect; a change of that shade has to be made in all five.
    /// </summary>
    public static readonly Color HPBarFill = Color.FromBytes(254, 191, 15, 255);
    public static readonly Color HPBarFill_Ememy = Color.FromBytes(228, 72, 49, 255);
    public static readonly Color Damage = Color.FromBytes(255, 127, 39, 255);
    /// <summary>
    /// MissionStart and Fury carry these same bytes.
    /// </summary>
    public static readonly Color Critical = Color.FromBytes(255, 62, 62, 255);
    public static readonly Color Miss = Color.FromBytes(255, 190, 39, 255);
    public static readonly Color LevelUp = Color.FromBytes(254, 191, 15, 255);
    public static readonly Color BG_Sky = Color.FromBytes(151, 168, 184, 255);
    public static readonly Color MissionReady = Color.FromBytes(254, 191, 15, 255);
    public static readonly Color MissionStart = Color.FromBytes(255, 62, 62, 255);
    public static readonly Color Fury = Color.FromBytes(255, 62, 62, 255);
    /// <summary>
    /// GradeA (65, 181, 255) and CampaignReward (63, 181, 254) differ from this blue by a single
    /// step in some channels, so an equality test between them fails.
    /// </summary>
    public static readonly Color AddBay = Color.FromBytes(64, 181, 255, 255);
    public static readonly Color Stuck = Color.FromBytes(255, 255, 255, 255);
    public static readonly Color GradeA = Color.FromBytes(65, 181, 255, 255);
    public static readonly Color GradeS = Color.FromBytes(254, 191, 15, 255);
    public static readonly Color GoBoss = Color.FromBytes(213, 73, 52, 255);
    /// <summary>
    /// The one translucent entry: alpha 40 of 255 is about 16% black, so what lies behind stays
    /// visible.
    /// </summary>
    public static readonly Color GoBossBG = Color.FromBytes(0, 0, 0, 40);
    public static readonly Color CampaignNormal = Color.FromBytes(37, 40, 45, 255);
    public static readonly Color CampaignSelectedTitle = Color.FromBytes(179, 79, 67, 255);
    public static readonly Color CampaignSelectedBody = Color.FromBytes(229, 170, 76, 255);
    public static readonly Color CampaignStatusSelected = Color.FromBytes(209, 72, 53, 255);
    public static readonly Color CampaignStatusClear = Color.FromBytes(226, 168, 75, 255);
    public static readonly Color CampaignReward = Color.FromBytes(63, 181, 254, 255);
    public static readonly Color SkillLinkEffect = Color.FromBytes(254, 191, 15, 255);
    public static readonly Color ScenarioNameAlly = Color.FromBytes(146, 232, 104, 255);
    public static readonly Color ScenarioNameEnemy = Color.FromBytes(242, 108, 59, 255);
    public static readonly Color AbilityHigh = Color.FromBytes(80, 150, 255, 255);
    public static readonly Color AbilityLow = Color.FromBytes(255, 80, 55, 255);
    public static readonly Color SkillLabelColor_Gray = Color.FromBytes(38, 40, 37, 255);
    public static readonly Color SkillLabelColor_Blue = Color.FromBytes(30, 35, 50, 255);
    public static readonly Color SkillLabelColor_Green = Color.FromBytes(45, 50, 35, 255);
    public static readonly Color SkillLabelColor_Yellow = Color.FromBytes(100, 73, 25, 255);
    /// <summary>
    /// Same bytes as GoBoss.
    /// </summary>
    public static readonly Color DontSpwan = Color.FromBytes(213, 73, 52, 255);
    public static readonly Color BossTag = Color.FromBytes(236, 197, 63, 255);
}
