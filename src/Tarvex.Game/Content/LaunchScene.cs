namespace Tarvex.Content;

/// <summary>
/// The program's first scene until the title and lobby exist: picks the battle of the player's next
/// operation from the saved record (or the stage and mode the command line asked for) and opens it.
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    /// <param name="huntStage">The hunt's stage row, which its mode object makes.</param>
    public static void Build(Func<StageInfo?> huntStage)
    {
        ArgumentNullException.ThrowIfNull(huntStage);
        if (DataManager.INSTANCE == null) DataManager.Create();
        if (User.INSTANCE == null) User.Create();
        PlayData.Create();
        HoldingCamera();
        var record = USER.DATA;
        if (BattleLaunch.HasMode) record.SelectedMode = BattleLaunch.Mode;
        var stage = record.SelectedMode == eModeType.Hunt ? huntStage() : CampaignStage();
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
