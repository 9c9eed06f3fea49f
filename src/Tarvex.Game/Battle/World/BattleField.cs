namespace Tarvex;

/// <summary>
/// The battlefield of one stage: the world camera, the map's background and the spawn line, the camera's
/// opening over the map and then its follow. The stage and mode come from <see cref="BattleLaunch"/>.
/// </summary>
public static class BattleField
{
    public const string Name = "BattleField";

    /// <summary>The map's left bottom corner in the world: the camera's leftmost view shows x from -6.4 to 6.4.</summary>
    public static readonly Vector3 LeftBottomPos = new(-CameraManager.DefaultScreenWidth * 0.005f, -CameraManager.DefaultScreenHeight * 0.005f, 0f);

    /// <summary>The line the units stand on: 1.2 units above the map's bottom, inside the ground's band.</summary>
    public static readonly float GroundY = LeftBottomPos.Y + 1.2f;

    public const float CameraZ = -10f;

    public static void Build()
    {
        DataManager.Create();
        User.Create();
        PlayData.Create();
        USER.Record.SelectedMode = BattleLaunch.Mode;
        var stage = StageOf(BattleLaunch.Stage, BattleLaunch.Mode);
        var playData = PlayData.INSTANCE;
        if (playData != null)
        {
            playData.CurScene = eScene.Game;
            playData.CurStageInfo = stage;
        }
        if (stage is null) Debug.LogWarning($"No stage {BattleLaunch.Stage}: the field shows the first map.");
        var map = stage is null ? eMapType.Village : stage.MapType;
        BattleFieldMain.Make(map);
    }

    /// <summary>The stage row a launch plays: the row of that index, or in the hunt the hunt mode's own row.</summary>
    public static StageInfo? StageOf(int stage, eModeType mode)
        => mode == eModeType.Hunt ? ModeManager.HuntStage : STAGEINFO.GetData(stage);
}
