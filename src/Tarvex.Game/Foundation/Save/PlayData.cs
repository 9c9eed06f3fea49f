using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>
/// The run state: what the lobby hands to a battle and what the battle gathers while it runs.
/// Never saved; it lives for the run.
/// </summary>
public sealed class PlayData : DontDestroy<PlayData>
{
    public const string TemplatePath = "Prefab/PlayData";

    public eScene CurScene = eScene.Lobby;
    public eScene NextScene = eScene.Game;
    public StageInfo? CurStageInfo;
    public StageEventData? CurStageEvent;
    public eStageEventType CurPlayEvent = eStageEventType.None;
    public int AddSupportCardCount;
    public float HireSaleRate;
    public int HeroIndex;
    private static readonly RuntimeLocal<bool> s_isGameEnd = new();

    /// <summary>The battle of this run has ended (won or lost).</summary>
    public static bool IsGameEnd
    {
        get => s_isGameEnd.Value;
        set => s_isGameEnd.Value = value;
    }
    public decimal TotalHireBay;
    public decimal TotalInsuaranceBay;
    public bool IsInsuaranceEvent;
    public int AddSkillMagUp;
    public int AddSkillHealUp;
    public int AddSkillSpeedUp;

    public int SupportCardMax => CurStageEvent is not null ? CurStageEvent.SupportCardMax : AddSupportCardCount + 1;

    public int HeroCardMax => CurStageEvent is not null ? CurStageEvent.HeroCardMax : 3;

    /// <summary>Extra magazines of the run: the easy setting, the bought ones and the Alex medal.</summary>
    public int AddCartrige
    {
        get
        {
            return (USER.IsDeltaEasyMode ? GlobalType.DefaultAddMAGCount : 0)
                + USER.Record.BuyedCartrigeCount
                + (MEDALINFO.IsGetMedal(eMedalType.Alex, "lyon") ? 1 : 0);
        }
    }

    /// <summary>The map of the running stage, for map queries; none without a run state or a stage.</summary>
    public static eMapType? CurMapType
    {
        get
        {
            var pd = INSTANCE;
            if (pd == null || pd.CurStageInfo is null) return null;
            return pd.CurStageInfo.MapType;
        }
    }

    /// <summary>Makes the run state from its template when there is none, then resets it for the lobby.</summary>
    public static void Create()
    {
        var instance = FindOrCreate(TemplatePath, "PlayData", true);
        if (instance == null) return;
        instance.Init();
    }

    public void Init()
    {
        CurScene = eScene.Lobby;
        CurStageInfo = null;
        AddSupportCardCount = STAGEINFO.GetAddSupportCardCount();
        HeroIndex = 0;
    }

    /// <summary>Prepares a battle run for <see cref="CurStageInfo"/>; the discount is fixed here for the whole run.</summary>
    public void InitGame()
    {
        string? hero = USER.Record.SelectedMode switch
        {
            eModeType.Beo => BEOMODECHARINFO.GetRandHero(),
            eModeType.Delta => USER.Record.SelectedUnits.GetValueOrDefault(eSupportType.HERO),
            _ => null,
        };
        HeroIndex = string.IsNullOrEmpty(hero) ? 0 : CHARINFO.GetIndex(hero);
        TotalHireBay = 0;
        TotalInsuaranceBay = 0;
        CurStageEvent = CurStageInfo is null ? null : STAGEEVENTDATA.GetInfo(CurStageInfo.Index);
        CurPlayEvent = eStageEventType.None;
        HireSaleRate = MEDALINFO.IsGetMedal(eMedalType.Rhinos, "rhinos") ? 3 : 0;
        if (!TutorialFlags.Enable && SaleTimeManager.IsEvent) HireSaleRate += SaleTimeManager.SALERATE;
        IsInsuaranceEvent = false;
    }

    /// <summary>Starts the stage's event once; it then runs to the end of the run.</summary>
    public void PlayEvent(eStageEventType type)
    {
        if (CurPlayEvent != eStageEventType.None || CurStageEvent is null) return;
        if (CurStageEvent.ModeType == USER.Record.SelectedMode && CurStageEvent.StageEventType == type) CurPlayEvent = type;
    }

    public bool IsPlayEvent(eStageEventType type) => type == CurPlayEvent;

    public int GetEventValue(eStageEventType type)
        => type == CurPlayEvent && CurStageEvent is not null ? CurStageEvent.StageEventValue : 0;

    /// <summary>The run's money result: insurance and reward less hires, signed.</summary>
    public string GetResultBayString(long rewardBay)
    {
        decimal d = TotalInsuaranceBay + rewardBay - TotalHireBay;
        string text = Util.GetBayString((long)decimal.Truncate(d), USER.Record.LanguageType, new Color(0, 0, 0, 0));
        return d >= 0 ? "+" + text : text;
    }

    public void UpdateLevelUpSkill(string charSTRIndex)
    {
        int level = (int)MathF.Floor((float)USER.Record.GetPlayerLV(charSTRIndex));
        var skills = LEVELINFO.GetSkillDatas(level);
        AddSkillMagUp = skills.GetValueOrDefault(eLevelSkillType.MagUp);
        AddSkillHealUp = skills.GetValueOrDefault(eLevelSkillType.HealUp);
        // The hero's speed is a crossing time: a smaller value is faster.
        AddSkillSpeedUp = -skills.GetValueOrDefault(eLevelSkillType.SpeedUp);
    }
}
