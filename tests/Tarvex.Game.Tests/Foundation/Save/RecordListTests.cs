/*
 * Checks two list holders of the player record, the per-character medal counters and the queued
 * notifications, and the pipe-separated text their entries are built from and written back to. The
 * counter test opens a headless host because it reads the log lines that AddKill leaves; the other
 * two work on plain objects.
 */
namespace Tarvex.Game.Tests.Foundation.Save;

public sealed class RecordListTests
{
    [Fact]
    public void Medal_counters_are_created_on_first_use_and_kills_are_logged()
    {
        using var host = SaveHosts.Open();
        var d = new UserData();
        Assert.Equal(0m, d.GetPlayerLV("nobody"));
        Assert.Empty(d.PlayerLV);

        d.AddKill("cat");
        d.AddKill("cat");
        d.AddClear("dog");
        Assert.Equal(["cat|2|0", "dog|0|1"], d.userMedalAchievements.ItemList.Select(m => m.GetData()));
        Assert.Equal(["AddKill: cat / 1", "AddKill: cat / 2"], host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("AddKill", StringComparison.Ordinal)));

        // Get adds an entry for a key it does not have, so the count goes from 2 to 3. Index 3 is
        // then one past the end, where GetAt gives null instead of throwing.
        d.userMedalAchievements.Get("owl");
        Assert.Equal(3, d.userMedalAchievements.GetCount());
        Assert.Null(d.userMedalAchievements.GetAt(3));
        var twoParts = new MedalAchievements("pan|3");
        Assert.Equal(("", 0, 0), (twoParts.CharSTRIndex, twoParts.Kill, twoParts.Clear));
    }

    [Theory]
    [InlineData("2|-1|cat_01|True", eMainMenu.Medal, -1, "cat_01", true, "2|-1|cat_01|True")]
    [InlineData("3|2||false", eMainMenu.VIP, 2, "", false, "3|2||False")]
    [InlineData("no separators", eMainMenu.Hero, -1, "", true, "0|-1||True")]
    [InlineData("9|0|x|True", eMainMenu.Hero, -1, "", true, "0|-1||True")]
    public void Notification_text(string data, eMainMenu menu, int tab, string hero, bool show, string back)
    {
        var n = new Notification(data);
        Assert.Equal((menu, tab, hero, show, back), (n.MainMenu, n.Tab, n.HeroIndex, n.ShowMsg, n.GetData()));
    }

    [Fact]
    public void Notifications_stay_sorted_by_menu_in_arrival_order()
    {
        var q = new UserNotification();
        q.Add(new Notification(eMainMenu.Medal, "a"));
        q.Add(new Notification(eMainMenu.Hero, "b"));
        q.Add(new Notification(eMainMenu.Strategy, "c"));
        q.Add(new Notification(eMainMenu.Hero, "d"));
        // Menus sort by number, Hero 0, Strategy 1, Medal 2, so "a" arrives first and ends last,
        // while the two Hero entries keep their order, "b" before "d".
        Assert.Equal(["b", "d", "c", "a"], q.ItemList.Select(n => n.HeroIndex));
    }
}
