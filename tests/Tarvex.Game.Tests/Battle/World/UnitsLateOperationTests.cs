namespace Tarvex.Game.Tests.Battle.World;

public sealed class UnitsLateOperationTests
{
    // five minutes at 30 frames a second: the replays after a loss pass through the loading scene
    private const int Frames = 5 * BattleRun.OneMinute;

    // a pass, a crash and a crossing of the field all end within 20 s
    private const int Settle = 20 * 30;

    [Fact]
    public void A_late_operation_fields_fighters_helicopters_and_drones_that_fight_and_leave_without_an_error()
    {
        // an operation whose rows hold all three; the scripted player plays on after a loss
        using var host = BattleRun.Open(eModeType.Delta, 16, seed: 3, playOn: true);
        var passed = new Dictionary<FighterChar, int>();
        var missiles = new HashSet<Missile>();
        var shooters = new HashSet<string>();

        for (int i = 0; i < Frames; i++)
        {
            host.Step();
            using var _ = host.Runtime.MakeCurrent();
            var om = ObjectManager.INSTANCE;
            if (om == null) continue;
            foreach (var c in om.CharList)
                if (c is FighterChar f && f.IsPassing) passed.TryAdd(f, i);
            foreach (var m in om.GetComponentsInChildren<Missile>())
                if (!m.Destroyed && missiles.Add(m) && m.OwnerChar != null) shooters.Add(m.OwnerChar.GetType().Name);
            missiles.RemoveWhere(m => m.Destroyed);
        }

        var report = host.Report();
        Assert.Equal(0, report.UnhandledExceptions);
        Assert.Empty(host.Log.Errors.Select(e => e.Message));
        foreach (var kind in new[] { eCharType.FIGHTER, eCharType.HELICOPTER, eCharType.DRONE })
            Assert.Contains(kind.ToString(), report.UnitsSpawned.Keys);
        // every fighter that made its pass a while ago is gone again: off the field or down
        var early = passed.Where(p => p.Value < Frames - Settle).Select(p => p.Key).ToList();
        Assert.NotEmpty(early);
        Assert.All(early, f => Assert.True(f == null));
        Assert.NotEmpty(shooters);
    }
}
