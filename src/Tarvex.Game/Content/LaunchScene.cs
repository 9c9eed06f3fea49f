namespace Tarvex.Content;

/// <summary>
/// Opens a battle directly, for automated runs and for a battle that lost its stage row: the stage and mode
/// the command line asked for, else the player's next operation from the saved record (the tutorial for a
/// record that has not played it).
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    /// <param name="huntStage">The hunt's stage row, which its mode object makes.</param>
    /// <param name="tutorialStage">Switches the tutorial on and gives its stage row (null: none to play).</param>
    public static void Build(Func<StageInfo?> huntStage, Func<StageInfo?>? tutorialStage = null)
    {
        ArgumentNullException.ThrowIfNull(huntStage);
        if (DataManager.INSTANCE == null) DataManager.Create();
        if (User.INSTANCE == null) User.Create();
        PlayData.Create();
        HoldingCamera();
        var record = USER.DATA;
        StageInfo? stage = null;
        if (PlaysTutorial(record) && tutorialStage is not null)
        {
            // the tutorial's scenarios are the campaign's
            record.SelectedMode = eModeType.Delta;
            stage = tutorialStage();
        }
        if (BattleLaunch.HasMode) record.SelectedMode = BattleLaunch.Mode;
        if (stage is null) stage = record.SelectedMode == eModeType.Hunt ? huntStage() : CampaignStage();
        var pd = PlayData.INSTANCE;
        if (stage is null || pd == null)
        {
            // nothing to play: the start scene rather than a battle that cannot start
            Debug.LogWarning("No stage row to play; the start scene opens instead.");
            SceneManager.LoadScene(StartScene.Name);
            return;
        }
        pd.CurStageInfo = stage;
        pd.CurStageEvent = STAGEEVENTDATA.GetInfo(stage.Index);
        pd.NextScene = eScene.Game;
        SceneManager.LoadScene(SceneNames.Game);
    }

    /// <summary>A record whose tutorial is not done plays it first, unless the command line asked for a stage or a mode.</summary>
    public static bool PlaysTutorial(UserData record)
        => !record.TuturialDone && !BattleLaunch.HasStage && !BattleLaunch.HasMode;

    /// <summary>The operation after the last cleared one, within the table; a stage the command line asked for plays first, once.</summary>
    public static StageInfo? CampaignStage()
    {
        if (BattleLaunch.HasStage)
        {
            BattleLaunch.HasStage = false;
            var asked = STAGEINFO.GetData(BattleLaunch.Stage);
            if (asked is not null) return asked;
            Debug.LogWarning($"No stage {BattleLaunch.Stage}; the next operation plays.");
        }
        return STAGEINFO.GetData(NextOperation(USER.ClearStageIndex, STAGEINFO.GetTotal()));
    }

    /// <summary>The operation after <paramref name="cleared"/>, the last one again once all are cleared.</summary>
    public static int NextOperation(int cleared, int total) => Math.Clamp(cleared + 1, 1, Math.Max(1, total));

    // the one frame before the battle opens shows the battle's sky rather than nothing
    private static void HoldingCamera()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = 3.6f;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.45f, 0.62f, 0.78f);
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);
    }
}
