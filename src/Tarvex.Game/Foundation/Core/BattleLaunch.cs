namespace Tarvex;

/// <summary>Which stage and mode a battle opened straight from the command line plays; stage 1 in the first campaign unless told.</summary>
public static class BattleLaunch
{
    private static readonly RuntimeLocal<int> s_stage = new(1);
    private static readonly RuntimeLocal<eModeType> s_mode = new(eModeType.Delta);

    public static int Stage { get => s_stage.Value; set => s_stage.Value = value; }

    public static eModeType Mode { get => s_mode.Value; set => s_mode.Value = value; }
}
