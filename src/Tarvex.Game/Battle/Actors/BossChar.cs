namespace Tarvex;

/// <summary>
/// The stage boss: an enemy that holds the right end of the field, fires in volleys, throws grenades at
/// vehicles, rages when its own gauge fills and charges at half health; its pattern row tunes all of it.
/// </summary>
public partial class BossChar : Char
{
    public const string HumanStrIndex = "human";

    public BossPatternData? PatternData;
    protected int mFuryGage;
    public float BossAttackShotDelayTime;
    public float BossAttackShotDelayDeltaTime;
    public float FuryTime;

    private static bool IsHunt => USER.Record.SelectedMode == eModeType.Hunt;

    public bool IsHuman => STRIndex == HumanStrIndex;

    /// <summary>The entrance clip; none without a row or with an empty cell.</summary>
    public string? SpawnAniClip => PatternData is null || string.IsNullOrEmpty(PatternData.SpawnAniClip) ? null : PatternData.SpawnAniClip;

    /// <summary>A hunt boss always goes: the next one needs the room.</summary>
    public bool DontDestroy => !IsHunt && PatternData is not null && PatternData.DontDestroy;

    public bool DieAniAble => IsHunt || PatternData is null || PatternData.DieAniAble;
    public bool FuryModeAble => PatternData is null || PatternData.FuryModeAble;
    public bool MoveAble => PatternData is null || PatternData.MoveAble;
    public bool AtkAble => PatternData is null || PatternData.AtkAble;
    public bool IsShotPattern => PatternData is null || PatternData.IsShotPattern;
    public bool IsSubWeapon => PatternData is null || PatternData.SubWeapon != eWeaponItemType.NONE;

    public override void SetByData(CharInfo data, eCharGradeType gradeType, bool isAlly, bool isMain, bool isBoss, bool isHero, string? copyData)
    {
        base.SetByData(data, gradeType, isAlly, isMain, isBoss, isHero, copyData);
        PatternData = BOSSPATTERNDATA.GetInfo(data.StringIndex);
        if (PatternData is null) return;
        if (PatternData.ChangeDMG > 0 && mDefaultWeaponData is not null) mDefaultWeaponData.DMG = PatternData.ChangeDMG;
        if (PatternData.SubWeapon != eWeaponItemType.NONE) mSubWeaponData = WEAPONITEMINFO.CreateWeaponData(PatternData.SubWeapon, false);
        var p = MyTransform.LocalPosition;
        MyTransform.LocalPosition = new Vector3(p.X + Util.ConvertWorldPos(PatternData.SpawnXPos), p.Y, p.Z);
    }

    public override eMsgType GetMsgType() => eMsgType.Boss;
}
