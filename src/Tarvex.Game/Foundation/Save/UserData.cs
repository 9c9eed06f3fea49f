using System.Globalization;

namespace Tarvex;

/// <summary>The whole saved state of one player. <see cref="Init"/> gives the new-player record.</summary>
public sealed class UserData
{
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

    public UserData() => Init();

    /// <summary>Resets every field to the new player's value, keeping the existing containers.</summary>
    public void Init()
    {
        TotalPlayTime = 0;

        OpenMode ??= new();
        OpenMode.Clear();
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
        for (int i = 0; i < (int)eSupportType.COUNT; i++) SelectedUnits.Add((eSupportType)i, GlobalType.DefaultUnits[i]);

        (BuyedHero ??= new()).Clear();
        BuyedHero.Add(GlobalType.DefaultHero);
        (BuyedUnit ??= new()).Clear();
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

    public void SetPlayerLV(string key, decimal value) => PlayerLV[key] = value;
    public decimal GetPlayerLV(string key) => PlayerLV.TryGetValue(key, out var v) ? v : 0;
    public void SetPlayerUpgrade(string key, int value) => PlayerUpgrade[key] = value;
    public int GetPlayerUpgrade(string key) => PlayerUpgrade.TryGetValue(key, out var v) ? v : 0;
    public void SetUnitUpgrade(string key, int value) => UnitUpgrade[key] = value;
    public int GetUnitUpgrade(string key) => UnitUpgrade.TryGetValue(key, out var v) ? v : 0;
    public void SetUnitUpgradeBonus(string key, int value) => UnitUpgradeBonus[key] = value;
    public int GetUnitUpgradeBonus(string key) => UnitUpgradeBonus.TryGetValue(key, out var v) ? v : 0;

    public void AddKill(string charSTRIndex) => userMedalAchievements.AddKill(charSTRIndex);
    public void AddClear(string charSTRIndex) => userMedalAchievements.AddClear(charSTRIndex);
}

/// <summary>The lobby's queue of notifications, kept sorted by menu.</summary>
public sealed class UserNotification
{
    public List<Notification> ItemList = new();

    public void Clear() => ItemList.Clear();
    public int GetCount() => ItemList.Count;
    public Notification? GetAt(int i) => i >= 0 && i < ItemList.Count ? ItemList[i] : null;

    public void Add(Notification? item)
    {
        if (item is null) return;
        ItemList.Add(item);
        // Stable, so notifications of one menu keep the order they came in; sorted in place so the list itself stays the same object.
        var sorted = ItemList.OrderBy(n => (int)n.MainMenu).ToList();
        ItemList.Clear();
        ItemList.AddRange(sorted);
    }

    public void Del(int index)
    {
        if (index >= 0 && index < ItemList.Count) ItemList.RemoveAt(index);
    }
}

/// <summary>One queued lobby notification.</summary>
public sealed class Notification
{
    public eMainMenu MainMenu = eMainMenu.Hero;
    public int Tab = -1;
    public string HeroIndex = "";
    public bool ShowMsg = true;

    public Notification(string data) => SetData(data);

    public Notification(eMainMenu mainMenu, string heroIndex)
    {
        MainMenu = mainMenu;
        HeroIndex = heroIndex ?? "";
    }

    public Notification(eMainMenu mainMenu, int tab, string heroIndex)
    {
        MainMenu = mainMenu;
        Tab = tab;
        HeroIndex = heroIndex ?? "";
    }

    public Notification(eMainMenu mainMenu, int tab)
    {
        MainMenu = mainMenu;
        Tab = tab;
    }

    /// <summary>Reads "menu|tab|hero|show". False, with the fields untouched, when a part cannot be read; another number of parts keeps the fields too.</summary>
    public bool SetData(string? data)
    {
        var parts = (data ?? "").Split('|');
        if (parts.Length != 4) return true;
        if (!RecordValue.TryInt(parts[0], out int menu) || !Enum.IsDefined((eMainMenu)menu)) return false;
        if (!RecordValue.TryInt(parts[1], out int tab)) return false;
        if (!bool.TryParse(parts[3], out bool show)) return false;
        MainMenu = (eMainMenu)menu;
        Tab = tab;
        HeroIndex = parts[2];
        ShowMsg = show;
        return true;
    }

    public string GetData() => string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3}", (int)MainMenu, Tab, HeroIndex, ShowMsg ? "True" : "False");
}

/// <summary>Kill and clear counters per character, for the medals.</summary>
public sealed class UserMedalAchievements
{
    public List<MedalAchievements> ItemList = new();

    public void Clear() => ItemList.Clear();

    public void Add(MedalAchievements? item)
    {
        if (item is not null) ItemList.Add(item);
    }

    /// <summary>The counter of <paramref name="charSTRIndex"/>, created (0, 0) when there is none yet.</summary>
    public MedalAchievements Get(string charSTRIndex)
    {
        foreach (var m in ItemList)
            if (string.Equals(m.CharSTRIndex, charSTRIndex, StringComparison.Ordinal)) return m;
        var created = new MedalAchievements(charSTRIndex, 0, 0);
        ItemList.Add(created);
        return created;
    }

    public int GetCount() => ItemList.Count;
    public MedalAchievements? GetAt(int i) => i >= 0 && i < ItemList.Count ? ItemList[i] : null;

    public void AddKill(string charSTRIndex)
    {
        var m = Get(charSTRIndex);
        m.Kill++;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "AddKill: {0} / {1}", charSTRIndex, m.Kill));
    }

    public void AddClear(string charSTRIndex) => Get(charSTRIndex).Clear++;
}

/// <summary>One character's medal counter.</summary>
public sealed class MedalAchievements
{
    public string CharSTRIndex = "";
    public int Kill;
    public int Clear;

    public MedalAchievements(string data) => SetData(data);

    public MedalAchievements(string charSTRIndex, int kill, int clear)
    {
        CharSTRIndex = charSTRIndex ?? "";
        Kill = kill;
        Clear = clear;
    }

    /// <summary>Reads "id|kill|clear". False, with the fields untouched, when a count cannot be read; another number of parts keeps the fields too.</summary>
    public bool SetData(string? data)
    {
        var parts = (data ?? "").Split('|');
        if (parts.Length != 3) return true;
        if (!RecordValue.TryInt(parts[1], out int kill) || !RecordValue.TryInt(parts[2], out int clear)) return false;
        CharSTRIndex = parts[0];
        Kill = kill;
        Clear = clear;
        return true;
    }

    public string GetData() => string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", CharSTRIndex, Kill, Clear);

    public string GetCountString() => STRING.Format(STRING.GET("text_ui_medal_achievements", "{0}"), Kill, Clear);
}
