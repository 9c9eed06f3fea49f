using System.Collections;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>A seeded run of the game in the lobby's state with the support units window at hand; the record is set before the window is made.</summary>
internal sealed class StrategyHost : IDisposable
{
    public HeadlessHost Host { get; }

    public StrategyHost(int cleared = 0, long bay = 0, eLanguageType language = eLanguageType.KOR, int seed = 7, ISaleTimeClock? clock = null, string? dataDir = null)
    {
        Host = LobbyRun.Open(seed, dataDir, () =>
        {
            SoundManager.Create();
            if (clock is not null)
            {
                new GameObject("SaleTimeManager").AddComponent<SaleTimeManager>().Clock = clock;
                SaleTimeManager.Create();
            }
        });
        Record.ClearStageIndex = cleared;
        Record.Bay = bay;
        Record.LanguageType = language;
    }

    public static UserData Record => USER.Record;

    public UIWindowLobbyStrategy Window => UIWindowLobbyStrategy.Get!;

    /// <summary>Shows the window and runs the frame its first look takes.</summary>
    public UIWindowLobbyStrategy Show()
    {
        var w = Window;
        w.Show();
        Host.Step();
        return w;
    }

    public void Click(Component? target) => Host.Click(target!);

    /// <summary>Opens a rank's tab by a tap on it.</summary>
    public void Rank(eSupportType rank) => Click(Window.GetRankToggle((int)rank));

    /// <summary>Presses next until the unit is in view.</summary>
    public void View(string id)
    {
        for (int i = 0; i < 20 && Window.SelectedUnit != id; i++) Click(Window.NextBtn);
        Assert.Equal(id, Window.SelectedUnit);
    }

    public static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    public int Sounds(eSoundType type) => Host.Runtime.Audio.History.Count(h => h.Clip == type.ToString());

    /// <summary>Starts a step sequence on a runner of its own; the flag turns true when it ends.</summary>
    public static Func<bool> Run(IEnumerator steps) => Story.TutorialWindowHost.Run(steps);

    public void Dispose() => Host.Dispose();
}
