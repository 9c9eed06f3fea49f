namespace Tarvex;

/// <summary>Which stage and mode a battle opened straight from the command line plays; stage 1 in the first campaign unless told.</summary>
public static class BattleLaunch
{
    private static readonly RuntimeLocal<int> s_stage = new(1);
    private static readonly RuntimeLocal<eModeType> s_mode = new(eModeType.Delta);
    private static readonly RuntimeLocal<bool> s_hasStage = new();
    private static readonly RuntimeLocal<bool> s_hasMode = new();

    public static int Stage
    {
        get => s_stage.Value;
        set
        {
            s_stage.Value = value;
            s_hasStage.Value = true;
        }
    }

    public static eModeType Mode
    {
        get => s_mode.Value;
        set
        {
            s_mode.Value = value;
            s_hasMode.Value = true;
        }
    }

    /// <summary>A stage was asked for and has not yet been played by the launch.</summary>
    public static bool HasStage { get => s_hasStage.Value; set => s_hasStage.Value = value; }

    /// <summary>A mode was asked for.</summary>
    public static bool HasMode { get => s_hasMode.Value; set => s_hasMode.Value = value; }
}
