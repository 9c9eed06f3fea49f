using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Hud;

/// <summary>The field of a stage with the battle's bars shown, as the battle's start shows them.</summary>
internal static class HudHost
{
    /// <param name="before">Runs before the bars are made (to set the record they first show).</param>
    public static HeadlessHost Open(int stage = 1, eModeType mode = eModeType.Delta, int seed = 7, Action? before = null)
    {
        var host = FieldHost.Open(stage, mode, seed);
        SoundManager.Create();
        UIWindowManager.Create();
        before?.Invoke();
        host.Step();
        Hud.Show();
        Bottom.Show();
        host.Step();
        return host;
    }

    public static UIWindowGameBottom Bottom => UIWindowManager.INSTANCE!.FindWindow<UIWindowGameBottom>()!;

    public static UIWindowGameHud Hud => UIWindowManager.INSTANCE!.FindWindow<UIWindowGameHud>()!;

    public static MainChar Hero => ObjectManager.MAIN!;

    public static UIWindowGamePause Pause => UIWindowManager.INSTANCE!.FindWindow<UIWindowGamePause>()!;

    public static UIWindowGameResult Result => UIWindowManager.INSTANCE!.FindWindow<UIWindowGameResult>()!;

    /// <summary>A record far enough on that backups are open, with a backup hero chosen.</summary>
    public static void OpenBackups()
    {
        for (int k = 0; k < 60 && !STAGEINFO.IsBackupAble(); k++) USER.ClearStageIndex = k;
        Assert.True(STAGEINFO.IsBackupAble());
        // a swap needs a hero to swap in
        USER.Record.BackupHero = GlobalType.DefaultHero;
    }

    /// <summary>The mission is on: the controls switch on, as at the end of the opening.</summary>
    public static void StartControls() => UIWindowGameBottom.IsUpdate = true;
}
