/*
 * Checks how VersionChecker reads the store version from a page and decides whether an update is
 * due. Checker places a component with a substitute fetch in the scene, then VersionChecker.Create
 * starts the check on it. VersionChecked turns true once the check has ended, whatever the
 * outcome; PlayStoreVersion and CheckVersion are read after that. Whatever goes wrong on the way
 * leaves the version empty and reports no update.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Services;

public class VersionTests
{
    // The application's version on the headless host is 1.0.0.
    private static VersionChecker Checker(string url, Func<string, CancellationToken, Task<string>> fetch)
    {
        // The address, fetch and network answer must be in place before Create, because the check
        // starts there. With an empty address it even ends there.
        var m = new GameObject("VersionChecker").AddComponent<VersionChecker>();
        m.StoreURL = url;
        m.FetchPage = fetch;
        m.IsNetworkAvailable = () => true;
        return m;
    }

    [Fact]
    public void An_empty_address_ends_the_check_at_once()
    {
        using var host = ServiceHosts.Open(null);
        bool fetched = false;
        Checker("", (_, _) => { fetched = true; return Task.FromResult(""); });
        VersionChecker.Create();
        Assert.True(VersionChecker.VersionChecked);
        Assert.False(VersionChecker.CheckVersion());
        Assert.False(fetched);
    }

    /// <summary>
    /// Spaces around the number are dropped, as in the first case. A version equal to the
    /// application's 1.0.0 is no update. Empty parts, a part too large for an int, five parts or
    /// trailing letters give no version at all.
    /// </summary>
    [Theory]
    [InlineData("<html><div itemprop=\"softwareVersion\"> 1.1.0 </div></html>", "1.1.0", true)]
    [InlineData("{\"softwareVersion\": \"1.0.0\"}", "1.0.0", false)]
    [InlineData("<meta itemprop=\"softwareVersion\" content=\"2.0.0\">", "2.0.0", true)]
    [InlineData("<div itemprop=\"softwareVersion\">Varies with device</div><p>2024</p>", "", false)]
    [InlineData("softwareVersion\">1..2<", "", false)]
    [InlineData("softwareVersion\">99999999999.1<", "", false)]
    [InlineData("softwareVersion\">1.2.3.4.5<", "", false)]
    [InlineData("softwareVersion\">1.2beta<", "", false)]
    [InlineData("softwareVersion", "", false)]
    [InlineData("\0\u00ff<<<>>>", "", false)]
    [InlineData("", "", false)]
    public void The_page_gives_a_store_version_only_when_well_formed(string page, string version, bool update)
    {
        using var host = ServiceHosts.Open(null);
        Checker("https://store.example/app", (_, _) => Task.FromResult(page));
        VersionChecker.Create();
        Assert.True(host.StepUntil(() => VersionChecker.VersionChecked, 10));
        Assert.Equal(version, VersionChecker.PlayStoreVersion);
        Assert.Equal(update, VersionChecker.CheckVersion());
    }

    [Fact]
    public void A_failed_or_silent_fetch_ends_the_check_without_an_update()
    {
        using (var host = ServiceHosts.Open(null))
        {
            // The fetch fails through its task and not by throwing from the call, as a real
            // request without a route would.
            Checker("https://store.example/app", (_, _) => Task.FromException<string>(new HttpRequestException("no route")));
            VersionChecker.Create();
            Assert.True(host.StepUntil(() => VersionChecker.VersionChecked, 10));
            Assert.False(VersionChecker.CheckVersion());
        }

        using (var host = ServiceHosts.Open(null))
        {
            // This task is never completed, so only the checker's own time limit can end the wait.
            var never = new TaskCompletionSource<string>();
            CancellationToken seen = default;
            Checker("https://store.example/app", (_, token) => { seen = token; return never.Task; });
            VersionChecker.Create();
            // The two steps bracket the limit: still waiting after 9.5 seconds, given up by 10.5.
            // The fetch's token is cancelled then too, so a real request would not be left
            // running.
            host.StepSeconds(9.5);
            Assert.False(VersionChecker.VersionChecked);
            host.StepSeconds(1);
            Assert.True(VersionChecker.VersionChecked);
            Assert.True(seen.IsCancellationRequested);
            Assert.Equal("", VersionChecker.PlayStoreVersion);
        }
    }
}
