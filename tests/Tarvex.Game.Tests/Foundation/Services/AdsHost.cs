/*
 * Gives the ad tests a running host with shortcuts to the current AdMediation and the log
 * messages. The "Test" scene must be registered before it is loaded, and Dispose ends the run.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Services;

/// <summary>A headless run with the game's content registered and an empty scene open.</summary>
public sealed class AdsHost : IDisposable
{
    public HeadlessHost Host { get; } = new(7);

    public AdsHost()
    {
        GameSetup.Register(Host.Runtime);
        Host.Runtime.Scenes.Register("Test", () => { });
        Host.LoadScene("Test");
    }

    public AdMediation Ads => AdMediation.Current;

    public List<string> Lines(string prefix) => Host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Needs the whole message to match, unlike Lines.
    /// </summary>
    public int Count(string line) => Host.Log.Entries.Count(e => e.Message == line);

    public void Dispose() => Host.Dispose();
}
