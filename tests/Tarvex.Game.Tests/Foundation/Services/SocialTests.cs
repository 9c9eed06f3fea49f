/*
 * Checks the local games service behind SocialServiceManager: signing in, achievements,
 * leaderboards, the overlay and the file that holds them. A request returns at once whether it was
 * started, and its callback comes when the host steps a frame, so each test sends requests, steps
 * and then looks at the answers. The persistence tests share a ServiceDataDir between hosts or
 * prepare its file beforehand. Signing in has to come first, since a signed-out manager refuses
 * requests.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Foundation.Services;

public class SocialTests
{
    private static readonly string Kills = SocialSettings.LeaderboardTotalKills;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sign_in_answers_on_the_next_frame_and_a_failure_stays_signed_out(bool fail)
    {
        using var host = ServiceHosts.Open(null);
        SocialServiceManager.Create();
        var m = SocialServiceManager.INSTANCE!;
        m.SignInFails = fail;
        var answers = new List<bool>();
        m.Login(answers.Add);
        // The answer must not come inside Login itself; the step below delivers it.
        Assert.Empty(answers);
        host.Step();
        Assert.Equal([!fail], answers);
        Assert.Equal(!fail, SocialServiceManager.IsLogin);

        // signed out, nothing starts and no callback comes
        int callbacks = 0;
        Assert.Equal(!fail, m.ReportProgress("ach_x", 100, _ => callbacks++));
        Assert.Equal(!fail, m.ReportScore(Kills, 5, _ => callbacks++));
        Assert.Equal(!fail, m.SaveToCloud("<UserData />", () => callbacks++));
        Assert.Equal(!fail, m.ShowAchievementsUI());
        host.Step(3);
        // Three, not four: ShowAchievementsUI takes no callback.
        Assert.Equal(fail ? 0 : 3, callbacks);
    }

    [Fact]
    public void Achievements_and_leaderboards_persist_across_runs()
    {
        using var dir = new ServiceDataDir();
        // The first host is disposed before the second opens, so the second can know the values
        // only from the data folder.
        using (var host = ServiceHosts.Open(dir.Path))
        {
            var m = host.SignedIn();
            var stored = new List<bool>();
            m.ReportProgress("ach_level_pan", 40, stored.Add);
            m.ReportProgress("ach_level_pan", 20, stored.Add); // progress never goes back
            m.ReportProgress("ach_clear_01", 100, stored.Add);
            m.ReportScore(Kills, 500, stored.Add);
            m.ReportScore(Kills, 300, stored.Add); // the board keeps the best
            host.Step();
            // A lower value is still answered with true, although it changes nothing: 20 after 40
            // leaves 40, and 300 after 500 leaves 500.
            Assert.Equal([true, true, true, true, true], stored);
        }

        using (var host = ServiceHosts.Open(dir.Path))
        {
            var m = host.SignedIn();
            IReadOnlyList<SocialAchievement>? achievements = null;
            IReadOnlyList<SocialScore>? scores = null;
            Assert.True(m.LoadAchievements(a => achievements = a));
            Assert.True(m.LoadScores(Kills, s => scores = s));
            host.Step();
            // The order counts here: ach_clear_01 comes first although it was reported last.
            Assert.Equal(
                [new SocialAchievement("ach_clear_01", true, 100), new SocialAchievement("ach_level_pan", false, 40)],
                achievements);
            Assert.Equal(500, Assert.Single(scores!).Value);

            Assert.True(m.ShowAchievementsUI());
            var overlay = EngineObject.FindObjectOfType<SocialOverlay>()!;
            Assert.Same(overlay, UIWindow.TopWindow);
            Assert.Contains(overlay.RowTexts, r => r.Contains("ach_level_pan", StringComparison.Ordinal) && r.Contains("40%", StringComparison.Ordinal));
            overlay.CloseBtn!.Click();
            Assert.False(overlay.IsShow());

            Assert.True(m.ShowLeaderboardUI());
            // One row for each board, whether it has a score or not. Only the first, total kills,
            // was given one.
            Assert.Equal(3, overlay.RowTexts.Count);
            Assert.Contains("500", overlay.RowTexts[0], StringComparison.Ordinal);
            Assert.Contains("no score", overlay.RowTexts[1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_damaged_service_file_is_kept_aside_and_a_new_one_starts()
    {
        using var dir = new ServiceDataDir();
        Directory.CreateDirectory(dir.Path);
        // The progress field is not a number, so the file cannot be read in full.
        File.WriteAllText(dir.GamesFile, "tarvex-games 1\na ach_x not-a-number\n");
        using var host = ServiceHosts.Open(dir.Path);
        var m = host.SignedIn();
        IReadOnlyList<SocialAchievement>? achievements = null;
        m.LoadAchievements(a => achievements = a);
        host.Step();
        Assert.Empty(achievements!);
        // The old text must survive unchanged under the new name, and the damage is logged as a
        // single error.
        Assert.Equal("tarvex-games 1\na ach_x not-a-number\n", File.ReadAllText(dir.GamesFile + ".damaged-1"));
        Assert.Single(host.Log.Errors);

        m.ReportProgress("ach_y", 100, null);
        // No frame is stepped before the read: the report writes the file at once, and a null
        // callback is accepted.
        Assert.Contains("ach_y", File.ReadAllText(dir.GamesFile), StringComparison.Ordinal);
    }
}
