/*
 * Holds a player's progress, purchases, settings and counters in memory; turning them into text
 * and back is the work of UserRecordXml. The constructor runs Init, so a new instance is already a
 * valid new-player record, and User runs Init again on the same instance before it loads. That
 * order matters, because reading a record text adds to the maps and lists without clearing them,
 * so entries of an earlier load would otherwise stay.
 */
namespace Tarvex;

/// <summary>The whole saved state of one player. <see cref="Init"/> gives the new-player record.</summary>
public sealed class UserData
{
    /// <summary>
    /// UserRecordXml neither writes nor reads this, so a value lasts only until the next Init sets
    /// it back to 0.
    /// </summary>
    public float TotalPlayTime;
    public Dictionary<eModeType, bool> OpenMode = new();
    public eModeType SelectedMode;
    public int ClearStageIndex;
    public int SelectedCampaignIndex;
    public int ClearBeoStageIndex;
    public int SelectedBeoCampaignIndex;
    public bool IsDeltaEasyMode;
    // Nothing removes entries from these maps, so they enumerate in insertion order, as the record is written.
    public Dictionary<string, decimal> PlayerLV = new(StringComparer.Ordinal);
    public Dictionary<string, int> PlayerUpgrade = new(StringComparer.Ordinal);
    public Dictionary<string, int> UnitUpgrade = new(StringComparer.Ordinal);
    public Dictionary<string, int> UnitUpgradeBonus = new(StringComparer.Ordinal);
    public string SelectedHero = GlobalType.DefaultHero;
    public string BackupHero = "";
    public Dictionary<eSupportType, string> SelectedUnits = new();
    public List<string> BuyedHero = new();
    public List<string> BuyedUnit = new();
    public List<string> BuyedShopGoods = new();
    public int VIPLevel;
    public bool VIPEnable;
    public int BuyedCartrigeCount;
    public long Bay;
    public int FuryGage;
    public int FireCount;
    public List<int> MedalRewardDone = new();
    public List<int> ScenarioDone = new();
    public bool TuturialDone;
    public bool BuyedRemoveAds;
    public long LastLoginDay;
    public int AttendCount;
    public bool AdviceReview;
    public long TotalKillCount;
    public long TotalClearCount;
    public long HighHuntScore;
    public eLanguageType LanguageType;
    public float GlobalVolume;
    public UserNotification userNotification = new();
    public UserMedalAchievements userMedalAchievements = new();

    /// <summary>
    /// The field initialisers have run by now, so the null checks in Init create nothing here; they
    /// matter when a public container field was set to null later.
    /// </summary>
    public UserData() => Init();

    /// <summary>Resets every field to the new player's value, keeping the existing containers.</summary>
    public void Init()
    {
        TotalPlayTime = 0;

        // Clearing the existing object, not replacing it, lets code that holds a reference to the
        // container see the reset. The containers below follow the same pattern.
        OpenMode ??= new();
        OpenMode.Clear();
        // Add throws on a key that is already present, so the Clear above has to come first when
        // Init runs again.
        OpenMode.Add(eModeType.Delta, true);
        OpenMode.Add(eModeType.Beo, false);
        OpenMode.Add(eModeType.Hunt, false);

        SelectedMode = eModeType.Delta;
        ClearStageIndex = 0;
        SelectedCampaignIndex = 0;
        ClearBeoStageIndex = 0;
        SelectedBeoCampaignIndex = 0;
        IsDeltaEasyMode = false;

        (PlayerLV ??= new(StringComparer.Ordinal)).Clear();
        (PlayerUpgrade ??= new(StringComparer.Ordinal)).Clear();
        (UnitUpgrade ??= new(StringComparer.Ordinal)).Clear();
        (UnitUpgradeBonus ??= new(StringComparer.Ordinal)).Clear();

        SelectedHero = GlobalType.DefaultHero;
        BackupHero = "";

        SelectedUnits ??= new();
        SelectedUnits.Clear();
        // Gives each support type below COUNT one unit, taken by position, so
        // GlobalType.DefaultUnits needs at least COUNT entries or the index throws.
        for (int i = 0; i < (int)eSupportType.COUNT; i++) SelectedUnits.Add((eSupportType)i, GlobalType.DefaultUnits[i]);

        (BuyedHero ??= new()).Clear();
        // The hero selected above is entered as bought too, and the default units likewise below,
        // so a new record's selection is among its own purchases.
        BuyedHero.Add(GlobalType.DefaultHero);
        (BuyedUnit ??= new()).Clear();
        // Copies the entries, so units bought later are added to this record's list and not to
        // GlobalType.DefaultUnits.
        BuyedUnit.AddRange(GlobalType.DefaultUnits);
        (BuyedShopGoods ??= new()).Clear();

        VIPLevel = 0;
        VIPEnable = false;
        BuyedCartrigeCount = 0;
        Bay = GlobalType.StartBay;
        FuryGage = 0;
        FireCount = 0;

        (MedalRewardDone ??= new()).Clear();
        (ScenarioDone ??= new()).Clear();

        TuturialDone = false;
        BuyedRemoveAds = false;
        LastLoginDay = 0;
        AttendCount = 0;
        AdviceReview = false;
        TotalClearCount = 0;
        HighHuntScore = 0;
        TotalKillCount = 0;
        LanguageType = eLanguageType.KOR;
        GlobalVolume = 1;

        (userNotification ??= new()).Clear();
        (userMedalAchievements ??= new()).Clear();
    }

    /// <summary>
    /// Adds the key or overwrites its value; an overwritten key keeps its place in the written
    /// order. The key must not contain '|', which separates the names in the stored key list.
    /// </summary>
    public void SetPlayerLV(string key, decimal value) => PlayerLV[key] = value;
    /// <summary>
    /// A key that was never set reads as 0 and is not added by the lookup, so asking for a level
    /// does not enlarge the saved record. The three getters below work the same way.
    /// </summary>
    public decimal GetPlayerLV(string key) => PlayerLV.TryGetValue(key, out var v) ? v : 0;
    public void SetPlayerUpgrade(string key, int value) => PlayerUpgrade[key] = value;
    public int GetPlayerUpgrade(string key) => PlayerUpgrade.TryGetValue(key, out var v) ? v : 0;
    public void SetUnitUpgrade(string key, int value) => UnitUpgrade[key] = value;
    public int GetUnitUpgrade(string key) => UnitUpgrade.TryGetValue(key, out var v) ? v : 0;
    public void SetUnitUpgradeBonus(string key, int value) => UnitUpgradeBonus[key] = value;
    public int GetUnitUpgradeBonus(string key) => UnitUpgradeBonus.TryGetValue(key, out var v) ? v : 0;

    /// <summary>
    /// Counts for this one character only; the field TotalKillCount is separate and is not raised
    /// here.
    /// </summary>
    public void AddKill(string charSTRIndex) => userMedalAchievements.AddKill(charSTRIndex);
    public void AddClear(string charSTRIndex) => userMedalAchievements.AddClear(charSTRIndex);
}
