/*
 * Checks which enemy the stage sends next and when it comes. CHARINFO.GetRandomEnemyIndex draws by
 * weight among the stage enemies whose cool-down is over, as the running spawner reports them, and
 * gives the fallback enemy when none can be drawn. A test therefore sets the stage lists first and
 * calls Spawner.Init after, because Init reads the lists and starts the cool-downs. Some tests
 * then hold the timer and pick by hand, while others step the host and let the spawner bring
 * enemies itself.
 */
using Tarvex.Engine;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class SpawnPickTests : IDisposable
{
    private readonly SpawnField _f = new();

    public void Dispose() => _f.Dispose();

    private SpawnSystem Spawner => _f.Spawner;

    private static int Goat => SpawnField.Key(CHARINFO.FallbackEnemy);

    /// <summary>Starts the spawner with the timer held, so only the test picks.</summary>
    private void StartHeld()
    {
        Spawner.Init();
        // Cleared only after Init, which starts the timer. Left running, the spawner would make
        // picks of its own and restart cool-downs while the test steps the host.
        Spawner.bStart = false;
    }

    /// <summary>
    /// Each draw is a real pick and restarts the cool-down of the enemy it takes, so long runs use
    /// cool-downs of 0. ToList makes the draws happen here, once.
    /// </summary>
    private List<int> Picks(int n) => Enumerable.Range(0, n).Select(_ => CHARINFO.GetRandomEnemyIndex()).ToList();

    [Fact]
    public void Over_many_picks_each_free_enemy_comes_by_its_weight_and_none_from_past_the_list()
    {
        _f.Enemies(["toyota", "t80"], [10, 30], [0, 0]);
        StartHeld();

        var picks = Picks(4000);

        Assert.All(picks, k => Assert.Contains(k, new[] { SpawnField.Key("toyota"), SpawnField.Key("t80") }));
        // weights 10 and 30: a quarter of the draws pick the first
        double first = picks.Count(k => k == SpawnField.Key("toyota")) / 4000.0;
        // The expected share is 10 / (10 + 30) = 0.25. Over 4000 draws the standard deviation is
        // about 0.007, so a margin of 0.03 is more than four of them.
        Assert.InRange(first, 0.22, 0.28);
    }

    [Fact]
    public void The_first_enemy_is_the_fallback_while_every_cool_down_has_just_started_and_it_comes_on_the_next_frame()
    {
        _f.Enemies(["toyota"], [100], [4]);

        Spawner.Init();
        // The only stage enemy has just begun its 4 s, so there is nothing free to draw.
        Assert.Equal(Goat, Spawner.NextEnemyIndex);
        // the spawner's answers are laid over the scene's call-outs, not in place of them
        Assert.Same(_f.Camera, Util.ObjCam);
        Assert.Empty(_f.Enemies());

        _f.Host.Step();
        var first = Assert.Single(_f.Enemies());
        Assert.Equal(CHARINFO.FallbackEnemy, first.STRIndex);
        Assert.InRange(Spawner.SpawnRemainTime, _f.Stage.SpawnTimeMin, _f.Stage.SpawnTimeMax);
    }

    [Fact]
    public void A_picked_enemy_waits_out_its_cool_down_and_meanwhile_the_fallback_comes()
    {
        _f.Enemies(["toyota"], [100], [4]);
        StartHeld();
        // 4 s of cool-down at 30 frames a second, and one frame to be past it
        _f.Host.Step(4 * 30 + 1);

        // The pick itself restarts the cool-down, so the very next call in the same frame already
        // gets the fallback.
        Assert.Equal(SpawnField.Key("toyota"), CHARINFO.GetRandomEnemyIndex());
        Assert.False(Spawner.IsAbleEnemySpawn(SpawnField.Key("toyota")));
        Assert.Equal(Goat, CHARINFO.GetRandomEnemyIndex());

        _f.Host.Step(4 * 30 + 1);
        Assert.Equal(SpawnField.Key("toyota"), CHARINFO.GetRandomEnemyIndex());
    }

    [Fact]
    public void All_weights_zero_log_the_sum_and_draw_and_give_the_fallback()
    {
        _f.Enemies(["toyota", "t80"], [0, 0], [0, 0]);
        StartHeld();

        Assert.Equal(Goat, CHARINFO.GetRandomEnemyIndex());
        // The two numbers are the sum of the weights and the draw, both 0 here.
        Assert.Contains(_f.Host.Log.Entries, e => e.Message == "GetRandomEnemyIndex error 0 0");
    }

    [Fact]
    public void Without_a_running_stage_or_a_spawner_the_pick_is_the_fallback()
    {
        PlayData.INSTANCE!.CurStageInfo = null;
        Assert.Equal(Goat, CHARINFO.GetRandomEnemyIndex());

        // The field has created a spawner but Init has not run, so even with a stage set nothing
        // reports a free enemy.
        PlayData.INSTANCE.CurStageInfo = _f.Stage;
        // no spawner has laid its answers over the call-outs yet
        Assert.Equal(Goat, CHARINFO.GetRandomEnemyIndex());
    }

    [Fact]
    public void Stage_lists_of_unequal_length_are_read_as_far_as_all_three_go()
    {
        // The lists hold 3, 2 and 4 entries, so only the first two enemies have all three values
        // and ka50 is dropped.
        _f.Stage.EnemyIndexArray = [SpawnField.Key("toyota"), SpawnField.Key("t80"), SpawnField.Key("ka50")];
        _f.Stage.EnemyRateArray = [10, 30];
        _f.Stage.EnemyCoolTimeArray = [0, 0, 0, 0];
        StartHeld();

        Assert.Equal(2, Spawner.EnemySpawnDataList.Count);
        Assert.DoesNotContain(SpawnField.Key("ka50"), Picks(500));
        Assert.Contains(_f.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("differ in length", StringComparison.Ordinal));
    }

    [Fact]
    public void A_substituted_pick_restarts_the_cool_down_of_the_stage_enemy_and_answers_the_substitute()
    {
        USER.Record.SelectedMode = eModeType.Beo;
        // The weight of 0 rules out t80, so goat_02 is certain to be drawn and the answer shows
        // the substitution alone.
        _f.Enemies(["goat_02", "t80"], [100, 0], [5, 0]);
        StartHeld();
        // 5 s of cool-down, and one frame past it
        _f.Host.Step(5 * 30 + 1);

        int pick = CHARINFO.GetRandomEnemyIndex();

        Assert.Equal(SpawnField.Key("cat_02"), pick);
        Assert.False(Spawner.IsAbleEnemySpawn(SpawnField.Key("goat_02")));
        // The cool-down is kept under the stage's own enemy; the substitute's key is not blocked
        // by the pick.
        Assert.True(Spawner.IsAbleEnemySpawn(SpawnField.Key("cat_02")));
    }

    [Fact]
    public void In_the_hunt_with_more_than_three_allies_out_the_next_enemies_are_heavy_units()
    {
        USER.Record.SelectedMode = eModeType.Hunt;
        _f.Enemies(["toyota"], [100], [0]);
        // Four allies, one over the limit of three.
        for (int i = 0; i < 4; i++) Spawner.DoSpawn(SpawnField.Key("cat_01"), eCharGradeType.Normal, true, false, null);
        Spawner.Init();

        var heavy = SpawnSystem.HuntHeavyUnits.Select(SpawnField.Key).ToList();
        var next = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            // With no pause left, each step spawns one enemy and chooses the next, so twelve
            // choices are seen in twelve frames.
            Spawner.SpawnRemainTime = 0f;
            _f.Host.Step();
            next.Add(Spawner.NextEnemyIndex);
        }

        Assert.All(next, k => Assert.Contains(k, heavy));
    }

    [Fact]
    public void The_timer_stops_with_the_battle_and_spawns_nothing_more()
    {
        _f.Enemies(["toyota"], [100], [0]);
        Spawner.Init();
        _f.Host.Step();
        // A copy, since the registry's own list changes as characters come and go.
        var before = _f.Registry.CharList.ToList();
        float remain = Spawner.SpawnRemainTime;

        Spawner.bStart = false;
        // longer than the stage's longest pause
        _f.Host.StepSeconds(_f.Stage.SpawnTimeMax + 1f);

        Assert.Equal(remain, Spawner.SpawnRemainTime);
        // Only newcomers would be wrong here: characters may leave the field during the wait, so
        // the lists are not compared for equality.
        Assert.All(_f.Registry.CharList, c => Assert.Contains(c, before));
    }

    [Fact]
    public void When_a_fighter_is_next_the_hero_is_warned_as_it_comes()
    {
        _f.Enemies(["f15e"], [100], [0]);
        var warned = new List<(Char Hero, string Msg, float Time, int Fighters)>();
        _f.Spawner.FighterAlarmed += (hero, msg, time) => warned.Add((hero, msg, time, _f.Enemies().Count));
        Spawner.Init();
        _f.Host.Step();
        Assert.Single(_f.Enemies());
        // The first fighter arrives on the first frame without a warning; the event is raised for
        // the second one.
        Assert.Empty(warned);

        // the pause before the second fighter, and a frame
        _f.Host.StepSeconds(_f.Stage.SpawnTimeMax + HeadlessHostFrame);

        var w = Assert.Single(warned);
        Assert.Same(ObjectManager.MAIN, w.Hero);
        Assert.Equal(MSGINFO.GetMsg(eMsgType.EnemyBomb), w.Msg);
        Assert.Equal(2f, w.Time);
        // the first fighter may have crossed the field already: count the spawns
        Assert.Equal(2, BattleTally.UnitsSpawned[nameof(eCharType.FIGHTER)]);
    }

    [Fact]
    public void The_warning_counts_down_the_last_seconds_before_an_enemy_fighter()
    {
        UIWindowManager.Create();
        _f.Enemies(["f15e"], [100], [0]);
        Spawner.Init();
        _f.Host.Step();
        // Upper bound for the waits below: the longest pause plus one second at 30 frames a
        // second. A pause of 4 s would give 150 frames.
        int frames = (int)((_f.Stage.SpawnTimeMax + 1f) * 30);

        Assert.True(_f.Host.StepUntil(() => Warning() != null && Warning()!.GameObject.ActiveSelf, frames));
        // The dialog is already showing while only the first fighter is out, so the warning comes
        // before the spawn.
        Assert.Single(_f.Enemies());
        Assert.True(_f.Host.StepUntil(() => _f.Enemies().Count == 2, frames));
        // The countdown runs over many frames but has to open the dialog only once.
        Assert.Equal(1, Warning()!.ShownCount);
    }

    /// <summary>
    /// Gives null while the manager or the dialog does not exist, so StepUntil can ask from the
    /// first frame on.
    /// </summary>
    private static EnemySpawnInfoDialog? Warning()
    {
        var dm = DialogManager.INSTANCE;
        return dm == null ? null : dm.CurEnemySpawnInfoDialog;
    }

    /// <summary>
    /// Length of one frame, added to a pause so that the wait ends after the spawn and not just
    /// before it.
    /// </summary>
    private const double HeadlessHostFrame = Tarvex.Engine.Headless.HeadlessHost.FrameTime;
}
