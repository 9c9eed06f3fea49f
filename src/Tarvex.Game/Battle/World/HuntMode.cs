namespace Tarvex;

/// <summary>The endless hunt: a copy of the last campaign row on its own map, with no reward and a faster spawn.</summary>
public sealed class HuntMode : BaseMode
{
    public const int SourceStageRow = 37;
    public const string StageName = "text_stage_name_mode_hunt";
    public const eMapType Map = eMapType.Ruins02;
    public const float SpawnTimeMin = 3f;
    public const float SpawnTimeMax = 6f;

    public override void MakeStage()
    {
        var row = STAGEINFO.GetData(SourceStageRow);
        if (row is null) return;
        var stage = row.Clone();
        stage.Index = 0;
        stage.Name = StageName;
        stage.MapType = Map;
        stage.RewardBay = 0;
        stage.BossTag = false;
        stage.SpawnTimeMin = SpawnTimeMin;
        stage.SpawnTimeMax = SpawnTimeMax;
        mStage = stage;
    }
}
