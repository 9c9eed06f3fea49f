using Tarvex.Content;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;

namespace Tarvex.Game.Tests.Battle.World;

/// <summary>A seeded host with the game registered and the battle scene "Game" opened through the launch.</summary>
internal static class GameHost
{
    /// <summary>The opening: the pan to the boss and back (each at most its limit), the get-ready wait, one frame for the go.</summary>
    public static readonly int OpeningFrames = (int)((2 * CameraFollow.MaxPanTime + CameraFollow.ReadyTime) * 30) + 3;

    /// <param name="record">Changes the player record before the launch picks the stage.</param>
    /// <param name="before">Runs after the game is registered and before anything opens (to replace a table or a template).</param>
    /// <param name="stories">Scenarios open their dialogue; without, the battle plays as if it had none.</param>
    public static HeadlessHost Open(int? stage = 1, eModeType mode = eModeType.Delta, int seed = 7,
        Action<UserData>? record = null, Action<HeadlessHost>? before = null, bool stories = false)
    {
        var host = new HeadlessHost(seed);
        GameSetup.Register(host.Runtime);
        if (!stories) WithoutDialogue(host);
        before?.Invoke(host);
        DataManager.Create();
        User.Create();
        record?.Invoke(USER.DATA);
        if (stage is int s) BattleLaunch.Stage = s;
        BattleLaunch.Mode = mode;
        host.LoadScene(LaunchScene.Name);
        // the launch opens the battle at the end of its first frame
        host.Step();
        return host;
    }

    /// <summary>Leaves the run without a dialogue window, so no scenario opens.</summary>
    public static void WithoutDialogue(HeadlessHost host)
        => host.Runtime.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + eUIWindowType.UIWindowScenario,
            () => new GameObject(nameof(eUIWindowType.UIWindowScenario)));

    public static GameMain Main => GameMain.INSTANCE!;

    public static StageManager Flow => StageManager.INSTANCE!;

    /// <summary>Steps until the opening has handed over to play.</summary>
    public static void PlayOpening(this HeadlessHost host)
        => Assert.True(host.StepUntil(() => UIWindowGameBottom.IsUpdate, OpeningFrames), "the opening did not end");

    /// <summary>The record as it is stored, read into a new record.</summary>
    public static UserData SavedRecord()
    {
        var saved = new UserData();
        saved.Init();
        string stored = Preferences.GetString(User.PrefKey, "");
        if (stored.Length > 0) UserRecordXml.Read(Util.DecryptString(stored, EncryptedPlayerPrefs.privateKey), saved, new List<string>());
        return saved;
    }

    /// <summary>How many times the record was written since the host started.</summary>
    public static int SaveCount(this HeadlessHost host) => host.Log.Entries.Count(e => e.Message == "SaveData");
}
