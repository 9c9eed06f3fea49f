/*
 * Supplies the storage tests with a private data folder, a headless host and a sample record. A
 * test that runs the game twice passes the same TempDataDir path to Open each time, disposing the
 * first host before opening the second, so that the second run finds what the first one stored.
 * Filled builds a record to compare against after such a round trip.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Save;

/// <summary>A folder for one test's preferences file, removed afterwards.</summary>
public sealed class TempDataDir : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder. The Guid keeps tests that run side by side out
    /// of each other's files.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tarvex-save-" + Guid.NewGuid().ToString("N"));

    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.txt");

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
        else File.Delete(Path); // a test that made the folder a file
    }
}

public static class SaveHosts
{
    /// <summary>A headless run with the record's template registered and an empty scene open; files under <paramref name="dataDir"/> when given.</summary>
    public static HeadlessHost Open(string? dataDir = null)
    {
        // The caller owns the returned host. Disposing it ends the run, and that quit also saves
        // the current record.
        var host = new HeadlessHost(1, dataDir);
        Tarvex.Content.ManagerContent.Register(host.Runtime);
        host.Runtime.Scenes.Register("Test", () => { });
        host.LoadScene("Test");
        return host;
    }

    /// <summary>A record with a value other than the new player's in every kind of field, Korean text included.</summary>
    public static UserData Filled()
    {
        var d = new UserData
        {
            TotalPlayTime = 12.5f,
            SelectedMode = eModeType.Beo,
            ClearStageIndex = 7,
            SelectedCampaignIndex = 6,
            ClearBeoStageIndex = 3,
            SelectedBeoCampaignIndex = 2,
            IsDeltaEasyMode = true,
            SelectedHero = "tiger",
            BackupHero = "호랑이",
            VIPLevel = 2,
            VIPEnable = true,
            BuyedCartrigeCount = 4,
            Bay = -12_345_678_901L,
            FuryGage = 55,
            FireCount = 3,
            TuturialDone = true,
            BuyedRemoveAds = true,
            LastLoginDay = 638_000_000_000_000_000L,
            AttendCount = 4,
            AdviceReview = true,
            TotalKillCount = 9_000_000_000L,
            TotalClearCount = 42,
            HighHuntScore = 1_234_567,
            LanguageType = eLanguageType.ENG,
            GlobalVolume = 0.25f,
        };
        // New players have Delta open and the other two closed. All three are turned round here,
        // so a mode that is not read back shows up.
        d.OpenMode[eModeType.Beo] = true;
        d.OpenMode[eModeType.Hunt] = true;
        d.OpenMode[eModeType.Delta] = false;
        d.SetPlayerLV("pan", 3.27m);
        d.SetPlayerLV("호랑이", 10m);
        d.SetPlayerUpgrade("pan", 12);
        d.SetUnitUpgrade("cat_01", 50);
        // Negative on purpose, so that the sign has to survive the text as well.
        d.SetUnitUpgradeBonus("m1126", -2);
        d.SelectedUnits[eSupportType.TANK] = "t90";
        d.SelectedUnits[eSupportType.HERO] = "호랑이";
        d.BuyedHero.Add("tiger");
        d.BuyedHero.Add("호랑이");
        d.BuyedUnit.Add("t90");
        d.BuyedShopGoods.Add("shop_1");
        d.BuyedShopGoods.Add("상점 <2> & \"3\"");
        d.MedalRewardDone.Add(5);
        d.MedalRewardDone.Add(1);
        d.ScenarioDone.Add(101);
        // Added out of menu order: the Hero notice below sorts in front of this one, which readers
        // of the list by index have to allow for.
        d.userNotification.Add(new Notification(eMainMenu.Medal, 1, "호랑이"));
        d.userNotification.Add(new Notification(eMainMenu.Hero, "tiger") { ShowMsg = false });
        d.userMedalAchievements.Add(new MedalAchievements("pan", 3, 1));
        d.userMedalAchievements.Add(new MedalAchievements("호랑이", 0, 9));
        return d;
    }
}
