using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class BossCharTests : IDisposable
{
    private const int Fps = 30;
    private const double Frame = 1.0 / Fps;
    // the spawn span of the field: −6.4 to 19.2
    private const float Span = 25.6f;

    private readonly BossField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>The weapon's own interval set to one second, before the boss's first frame reads it.</summary>
    private static void FireEverySecond(BossChar boss)
    {
        boss.DefaultWeaponData!.AI_RateSec = 1f;
        boss.AttackRateTime = 1f;
    }

    [Fact]
    public void A_boss_without_a_pattern_row_has_every_switch_on_and_fires_single_shots_at_its_weapons_rate()
    {
        var boss = _f.Probe("goat_01", 3f);
        FireEverySecond(boss);
        _f.Dummy("cat_01", 2f);

        Assert.Null(boss.PatternData);
        Assert.True(boss.MoveAble && boss.AtkAble && boss.FuryModeAble && boss.IsShotPattern && boss.DieAniAble && boss.IsSubWeapon);
        Assert.False(boss.DontDestroy);
        Assert.Null(boss.SpawnAniClip);
        Assert.False(boss.CheckSubWeapon());

        // shots at 1, 2 and 3 s
        _f.Host.StepSeconds(3.5);

        Assert.Equal(3, boss.ShotTimes.Count);
        for (int i = 1; i < 3; i++) Assert.Equal(1.0, boss.ShotTimes[i] - boss.ShotTimes[i - 1], Frame + 1e-6);
        Assert.Equal(0f, boss.BossAttackShotDelayDeltaTime);
    }

    [Theory]
    // four shots 0.2 s apart, all within the first 0.6 s; the 2 s pause runs from the first shot
    [InlineData(4, 2f, false, 4, 2f)]
    // a single shot still imposes its pause
    [InlineData(1, 2f, false, 1, 2f)]
    // charging, the go-boss lists (2 shots, 1 s) take over
    [InlineData(4, 2f, true, 2, 1f)]
    public void A_volley_fires_its_count_at_the_row_rate_and_the_next_one_waits_for_the_pause_and_a_full_interval(
        int count, float delay, bool charging, int shots, float pause)
    {
        var boss = _f.Probe("boss_01", 3f);
        var row = BossField.Volley(count, delay, 0.2f);
        row.GoBossShotCountArray = [2];
        row.GoBossShotDelayArray = [1f];
        boss.PatternData = row;
        boss.IsGoBoss = charging;
        FireEverySecond(boss);
        _f.Dummy("cat_01", 2f);

        // the first volley opens at 1 s, the next at 1 s + the pause + 1 s
        _f.Host.StepSeconds(1 + pause + 1 + 0.5);

        var t = boss.ShotTimes;
        double first = t[0];
        Assert.Equal(1.0, first, 2 * Frame);
        Assert.Equal(shots, t.Count(x => x < first + pause));
        // the volley's timer starts from what the first shot left over, so its first gap may be short
        Assert.All(t.Take(shots), x => Assert.InRange(x, first, first + 0.2 * (shots - 1) + Frame));
        for (int i = 2; i < shots; i++) Assert.Equal(0.2, t[i] - t[i - 1], Frame + 1e-6);
        Assert.Equal(first + pause + 1, t[shots], 2 * Frame);
    }

    [Fact]
    public void While_a_volley_pauses_the_overhead_delay_runs_down_from_the_pause_and_the_rate_comes_back()
    {
        var boss = _f.Probe("boss_01", 3f);
        boss.PatternData = BossField.Volley(3, 2f, 0.2f);
        FireEverySecond(boss);
        _f.Dummy("cat_01", 2f);

        Assert.True(_f.Host.StepUntil(() => boss.ShotTimes.Count == 3, 2 * Fps));
        Assert.Equal(2f, boss.BossAttackShotDelayTime);
        Assert.InRange(boss.BossAttackShotDelayDeltaTime, 1.4f, 1.7f);
        _f.Host.Step();
        Assert.Equal(1f, boss.AttackRateTime);
    }

    [Theory]
    [InlineData("boss_02", eWeaponItemType.GRENADE_BOSS)]
    [InlineData("boss_01", eWeaponItemType.NONE)]
    public void The_pattern_row_moves_the_boss_by_its_offset_and_may_give_it_the_boss_grenade(string id, eWeaponItemType sub)
    {
        var boss = (BossChar)_f.Registry.CreateBossChar();
        boss.SetByData(CharField.Row(id), eCharGradeType.Normal, false, false, true, false, null);

        var row = BOSSPATTERNDATA.GetInfo(id)!;
        Assert.Same(row, boss.PatternData);
        Assert.Equal(row.SpawnXPos * 0.01f, boss.MyTransform.LocalPosition.X, 4);
        if (sub == eWeaponItemType.NONE) Assert.Null(boss.SubWeaponData);
        else Assert.Equal(WEAPONITEMINFO.CreateWeaponData(sub, false)!.WeaponName, boss.SubWeaponData!.WeaponName);
        Assert.Equal(eMsgType.Boss, boss.GetMsgType());
    }

    [Fact]
    public void A_changed_damage_in_the_row_replaces_the_main_weapons()
    {
        var boss = (BossChar)_f.Registry.CreateBossChar();
        boss.SetByData(CharField.Row("tutorialboss"), eCharGradeType.Normal, false, false, true, false, null);

        Assert.Equal(BOSSPATTERNDATA.GetInfo("tutorialboss")!.ChangeDMG, boss.DefaultWeaponData!.DMG);
    }

    [Theory]
    // one fire in five becomes a grenade at a truck or a tank, never at infantry
    [InlineData("hmmwv", true)]
    [InlineData("m1a1", true)]
    [InlineData("cat_01", false)]
    public void The_boss_grenade_replaces_some_shots_at_trucks_and_tanks_only(string target, bool throws)
    {
        var boss = _f.Probe("boss_02", 3f);
        var row = BossField.Volley(1, 0f, 0.2f);
        row.IsShotPattern = false;
        row.SubWeapon = eWeaponItemType.GRENADE_BOSS;
        boss.PatternData = row;
        FireEverySecond(boss);
        _f.Dummy(target, 1.5f);
        var bombs = new HashSet<Bomb>();

        // twenty fires, one a second from 1 s on
        for (int i = 0; i < 20 * Fps + Fps / 2; i++)
        {
            _f.Host.Step();
            foreach (var b in EngineObject.FindObjectsOfType<Bomb>()) bombs.Add(b);
        }

        if (throws)
        {
            Assert.InRange(boss.ShotTimes.Count, 1, 19);
            Assert.NotEmpty(bombs);
        }
        else
        {
            Assert.Equal(20, boss.ShotTimes.Count);
            Assert.Empty(bombs);
        }
        Assert.Empty(_f.Host.Log.Errors);
    }

    [Theory]
    // alone with the hero it walks in and stops at the charge limit
    [InlineData(false)]
    // with another player unit and no troops of its own it falls back to the end of the span
    [InlineData(true)]
    public void A_charging_boss_without_a_target_advances_to_the_limit_or_falls_back(bool otherAlly)
    {
        var hero = ObjectManager.MAIN!;
        hero.MoveSpeed = 0f;
        hero.AttackRange = 0.5f;
        var boss = _f.Boss("boss_01", 10f);
        boss.AttackRange = 0.5f;
        if (otherAlly) _f.Dummy("cat_01", -4f);
        _f.Host.Step();

        boss.IsGoBoss = true;
        boss.MoveSpeed = GlobalType.GoBossSpeed;
        // a second's wait, then 3.6 units in at 1.28 units a second (2560 px in 20 s), or 9 units back at
        // 0.7 of that: within 14 s either way
        _f.Host.StepSeconds(14);

        float rate = _f.Registry.GetObjectPosRate(boss);
        if (!otherAlly)
        {
            Assert.InRange(rate, BossChar.ChargeLimit - boss.MoveTick / Span, BossChar.ChargeLimit);
        }
        else
        {
            Assert.True(boss.MyTransform.Position.X > 10f);
            Assert.False(_f.Registry.IsMoveAble(boss, eDirection.RIGHT, boss.MoveTick * 0.7f));
        }
        float x = boss.MyTransform.Position.X;
        _f.Host.StepSeconds(3);
        Assert.Equal(x, boss.MyTransform.Position.X, 4);
        Assert.Equal(Char.eState.BATTLE, boss.State);
    }

    [Fact]
    public void A_boss_that_may_not_move_never_sets_off_even_while_charging()
    {
        ObjectManager.MAIN!.MoveSpeed = 0f;
        var boss = _f.Boss("boss_01", 3f);
        boss.PatternData = BossField.Volley(1, 0f, 0.2f);
        _f.Host.Step();
        boss.IsGoBoss = true;

        _f.Host.StepSeconds(4);

        Assert.Equal(3f, boss.MyTransform.Position.X, 4);
        boss.Move(eDirection.LEFT);
        _f.Host.Step();
        Assert.Equal(Char.eState.BATTLE, boss.State);
        Assert.Equal(3f, boss.MyTransform.Position.X, 4);
    }
}
