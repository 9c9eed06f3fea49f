using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>A seeded run with the game registered whose saved record the test prepares before the lobby opens.</summary>
internal sealed class LobbyHost : IDisposable
{
    /// <summary>One second of real time at the host's 30 frames a second.</summary>
    public const int Second = 30;

    public HeadlessHost Host { get; }

    /// <param name="stories">False marks every story as played, so no dialogue opens on the way in.</param>
    /// <param name="before">Runs just before the lobby opens (its first frame starts the entry sequence).</param>
    public LobbyHost(Action<UserData>? record = null, bool stories = false, ISaleTimeClock? clock = null, Action<HeadlessHost>? before = null, int seed = 7)
    {
        Host = new HeadlessHost(seed);
        GameSetup.Register(Host.Runtime);
        Host.Runtime.Scenes.Register("Before", () => { });
        Host.LoadScene("Before");
        DataManager.Create();
        User.Create();
        var data = USER.Record;
        // the attendance of today is taken unless a test asks for it
        data.LastLoginDay = (clock ?? Clock).Now.DateTime.Date.Ticks;
        if (!stories)
        {
            var table = SCENARIODATA.GetTable();
            if (table is not null) foreach (var row in table.DataList) if (!data.ScenarioDone.Contains(row.Index)) data.ScenarioDone.Add(row.Index);
        }
        record?.Invoke(data);
        USER.SAVE();
        LobbyClock.Current = clock ?? Clock;
        before?.Invoke(Host);
        Host.LoadScene(SceneNames.Lobby);
    }

    /// <summary>A record with the Beo and hunt modes open.</summary>
    public static void AllModesOpen(UserData r)
    {
        r.OpenMode[eModeType.Beo] = true;
        r.OpenMode[eModeType.Hunt] = true;
    }

    /// <summary>A fixed local clock: 28 December 2026, 10:00, two hours after universal time.</summary>
    public static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 28, 10, 0, 0, TimeSpan.FromHours(2)));

    public void Step(int frames = 1) => Host.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 3000) => Host.StepUntil(condition, maxFrames);

    public static UIWindowManager Manager => UIWindowManager.INSTANCE!;

    public static T Window<T>() where T : UIWindow => Manager.FindWindow<T>()!;

    public static LobbyMain Main => LobbyMain.INSTANCE!;

    public static UIWindowMessage Message => Window<UIWindowMessage>();

    public static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    /// <summary>Runs until the entry sequence has come to its banner step.</summary>
    public void Enter() => Assert.True(StepUntil(() => LobbyHost.Main.EntryDone, 30 * Second));

    /// <summary>Waits for the message, checks its text and presses OK (or Cancel).</summary>
    public void Answer(string text, bool ok = true)
    {
        Assert.True(StepUntil(() => Message.IsShow(), 10 * Second), "no message came");
        Assert.Equal(text, Message.Text!.Text);
        var button = new[] { ok ? Message.OKBtn : Message.CancelBtn, ok ? Message.OKBtn2 : Message.CancelBtn2 }.First(b => b != null && b.GameObject.ActiveInHierarchy)!;
        Host.Click(button);
        Assert.False(Message.IsShow());
    }

    public void Back() => Host.PressKey(Key.Escape);

    /// <summary>The record as it is stored now, read back without touching the live one.</summary>
    public static UserData Stored()
    {
        var user = User.INSTANCE!;
        var live = user.userData;
        user.userData = new UserData();
        user.LoadData();
        var stored = user.userData;
        user.userData = live;
        return stored;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A device clock that stands still where the test puts it.</summary>
internal sealed class FixedClock(DateTimeOffset now) : ISaleTimeClock
{
    public DateTimeOffset Now { get; set; } = now;
}
