/*
 * Drives the registry's battle actions on a small field with a hero and a headless host: kills and
 * their streak, level gains, drops, strikes, insurance payments and the hero swap. xUnit makes a
 * new instance of the class for each case, so each has its own ActionField, which Dispose takes
 * down. A test first sets the record, the stage or the tutorial flag that the action depends on,
 * then acts and reads the registry, the record or the effect list. What takes time, such as coins,
 * falling items and knock-backs, is followed by stepping frames, 30 to a second.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class ObjectManagerActionsTests : IDisposable
{
    private readonly ActionField _f = new();

    public void Dispose() => _f.Dispose();

    private ObjectManager Om => _f.Registry;

    private Char Enemy(float x = 3f) => _f.Make("goat_01", false, x);

    // ---- kills ----

    [Fact]
    public void Six_kills_in_a_row_give_the_backup_points_in_turn_and_the_seventh_starts_over()
    {
        var hero = _f.Hero;
        long kills = USER.Record.TotalKillCount;
        var points = new List<int>();
        var streak = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            // Points and streak are noted after each kill because the registry keeps just the
            // latest value of both.
            ActionField.Kill(Enemy(), hero);
            points.Add(Om.LastBackupPoints);
            streak.Add(Om.MainCharKillCount);
        }

        Assert.Equal([2, 5, 10, 15, 20, 30, 2], points);
        // the sixth kill shows the last banner and empties the streak
        Assert.Equal([1, 2, 3, 4, 5, 0, 1], streak);
        // The lifetime count runs on over the streak's reset: seven kills add seven.
        Assert.Equal(kills + 7, USER.Record.TotalKillCount);
    }

    [Fact]
    public void Another_allys_kill_breaks_the_streak_and_an_enemys_kill_does_not()
    {
        var hero = _f.Hero;
        ActionField.Kill(Enemy(), hero);
        ActionField.Kill(Enemy(), hero);
        // Here an ally falls to an enemy; the streak of 2 stays, as the killer is not on the
        // hero's side.
        ActionField.Kill(_f.Make("cat_01", true, -2f), Enemy());
        Assert.Equal(2, Om.MainCharKillCount);

        ActionField.Kill(Enemy(), _f.Make("cat_01", true, -2f));
        Assert.Equal(0, Om.MainCharKillCount);
        ActionField.Kill(Enemy(), hero);
        // Two points and a streak of 1 mark this as a first kill again; an unbroken streak would
        // have given 10 points for the third.
        Assert.Equal(2, Om.LastBackupPoints);
        Assert.Equal(1, Om.MainCharKillCount);
    }

    [Fact]
    public void A_hunt_kill_at_rate_12_feeds_the_gauge_twice_the_units_value_and_the_rank_its_value()
    {
        USER.Record.SelectedMode = eModeType.Hunt;
        var stage = new GameObject("StageManager").AddComponent<StageManager>();
        stage.HuntRate = 12;
        var row = CharField.Row("goat_05");

        // The killer is a common ally, so the gauge does not depend on the hero's own kills. The
        // division is in whole numbers, 12 / 10 = 1, and a rate of 20 would already reach the cap
        // of 3.
        ActionField.Kill(_f.Make("goat_05", false, 3f), _f.Make("cat_01", true, -2f));

        // min(3, 12 / 10 + 1) = 2 times the unit's hunt value
        Assert.Equal(row.HuntValue * 2, stage.SpawnBossGage);
        Assert.Equal(row.RankValue, stage.TotalRankValue);
    }

    // ---- level gain ----

    private void RollUntilLevelChanges(Char attacker)
    {
        var record = USER.Record;
        decimal start = record.GetPlayerLV(attacker.STRIndex);
        // A gain is a matter of chance, so the roll is repeated until the level moves. The bound
        // keeps a broken roll from looping for ever; the helper then returns without a word and
        // the caller's checks fail.
        for (int i = 0; i < 200_000 && record.GetPlayerLV(attacker.STRIndex) == start; i++) Om.CheckLvUp(attacker);
    }

    /// <summary>
    /// The outlined effect derives from the plain one, so OfType finds both kinds and the flag
    /// tells them apart.
    /// </summary>
    private List<(string Text, bool Outlined)> FloatingTexts()
        => _f.Fx.EffectList!.OfType<TextDelayEffect>().Select(e => (e.myTextMesh!.Text, e is TextOutlineDelayEffect)).ToList();

    [Theory]
    [InlineData(2.99, 3.00)]
    [InlineData(9.99, 10.00)]
    public void A_whole_level_brings_the_show_a_new_maximum_and_full_health(double from, double to)
    {
        var hero = _f.Hero;
        // The levels come in as double because attributes cannot hold decimals; the cast rounds to
        // about 15 digits, so 2.99 arrives as exactly 2.99.
        USER.Record.SetPlayerLV(hero.STRIndex, (decimal)from);
        // Nearly dead before the gain, so full health afterwards can't be left over from the
        // start.
        hero.HP = 1;

        RollUntilLevelChanges(hero);

        int level = (int)to;
        Assert.Equal((decimal)to, USER.Record.GetPlayerLV(hero.STRIndex));
        Assert.Equal(hero.CharData!.Player_HP + LEVELINFO.GetTotalReward(eLevelRewardType.HP, level) + LEVELINFO.GetEasyModeHP(level), hero.MaxHP);
        Assert.Equal(hero.MaxHP, hero.HP);
        Assert.Contains(nameof(eSoundType.LevelUp), _f.Host.Runtime.Audio.History.Select(h => h.Clip));
        // The show replaces the small floating text of a step, so none that begins with a plus may
        // appear.
        Assert.DoesNotContain(FloatingTexts(), t => t.Text.StartsWith('+'));
    }

    /// <summary>
    /// A step is 0.01. From 3.09 it reaches 3.10, a new tenth, which gets the outlined text with
    /// one decimal; from 3.10 it reaches 3.11, which gets the plain one with two.
    /// </summary>
    [Theory]
    [InlineData(3.09, "전투 숙련도 3.1", true)]
    [InlineData(3.10, "+3.11", false)]
    public void A_step_within_a_level_floats_the_new_level(double from, string text, bool outlined)
    {
        var hero = _f.Hero;
        USER.Record.SetPlayerLV(hero.STRIndex, (decimal)from);

        RollUntilLevelChanges(hero);

        Assert.Contains((text, outlined), FloatingTexts());
    }

    [Fact]
    public void Reaching_the_level_cap_shows_the_medal_toast()
    {
        var hero = _f.Hero;
        // One step of 0.01 short of 10, so the first gain reaches the cap.
        USER.Record.SetPlayerLV(hero.STRIndex, 9.99m);

        RollUntilLevelChanges(hero);

        var toast = UIWindowManager.INSTANCE!.FindWindow<UIWindowPopupMedal>()!;
        Assert.True(toast.IsShow());
        Assert.Equal(hero.STRIndex, toast.CurKey);
    }

    [Fact]
    public void The_level_cap_rolls_nothing_and_the_tutorial_gains_no_level()
    {
        var hero = _f.Hero;
        var record = USER.Record;
        record.SetPlayerLV(hero.STRIndex, GlobalType.PlayerMaxLV);
        // A missing gain can be shown only by many tries, as a single roll would mostly miss
        // anyway.
        for (int i = 0; i < 1000; i++) Om.CheckLvUp(hero);
        Assert.Equal(GlobalType.PlayerMaxLV, record.GetPlayerLV(hero.STRIndex));

        // Taken down from the cap, so that in the second half the tutorial alone holds the level
        // back.
        record.SetPlayerLV(hero.STRIndex, 1m);
        TutorialFlags.Enable = true;
        for (int i = 0; i < 5000; i++) Om.CheckLvUp(hero);
        Assert.Equal(1m, record.GetPlayerLV(hero.STRIndex));
    }

    // ---- drops ----

    [Theory]
    [InlineData(20, new[] { 10, 10, 20, 60 })]
    [InlineData(0, new[] { 10, 10, 0, 80 })]
    [InlineData(90, new[] { 10, 10, 90, 0 })]
    public void The_drop_weights_follow_the_stages_ammunition_rate(int bulletItemRate, int[] weights)
    {
        // Two fixed weights of 10, then the stage's rate, then what is left of 100 for no drop:
        // 100 - 10 - 10 - 20 = 60. At a rate of 90 the rest would be -10 and is held at 0, so the
        // weights then add up to 110.
        PlayData.INSTANCE!.CurStageInfo = new StageInfo { BulletItemRate = bulletItemRate };
        Assert.Equal(weights, Om.GetDropItemRate());
    }

    [Fact]
    public void Without_a_stage_ammunition_weighs_10()
    {
        // The rate falls back to 10 when there is no stage, which leaves 100 - 30 = 70 for no
        // drop.
        PlayData.INSTANCE!.CurStageInfo = null;
        Assert.Equal([10, 10, 10, 70], Om.GetDropItemRate());
    }

    [Fact]
    public void Fallen_enemies_drop_items_with_labels_and_clearing_takes_both()
    {
        PlayData.INSTANCE!.CurStageInfo = new StageInfo { BulletItemRate = 80 };
        // no weight is left for nothing: every fallen enemy drops
        for (int i = 0; i < 3; i++) ActionField.Kill(Enemy(2f + i), _f.Hero);

        var items = Om.GetComponentsInChildren<DropItem>();
        Assert.Equal(3, items.Length);
        Assert.All(items, item => Assert.Contains(ItemInfoDialog.DialogList, d => d.Item == item));

        Om.ClearDropItem();
        _f.Host.Step();
        Assert.Empty(Om.GetComponentsInChildren<DropItem>());
        // The labels are kept in a static list apart from the items, so removing the items is not
        // enough to empty it.
        Assert.Empty(ItemInfoDialog.DialogList);
    }

    [Fact]
    public void An_item_gone_with_its_scene_takes_its_label()
    {
        PlayData.INSTANCE!.CurStageInfo = new StageInfo { BulletItemRate = 80 };
        ActionField.Kill(Enemy(), _f.Hero);
        Assert.Single(ItemInfoDialog.DialogList);

        // No call to ClearDropItem here: the static label list outlives the scene, so the label
        // has to go as its item does.
        _f.Host.Runtime.Scenes.Register("Empty", () => { });
        _f.Host.LoadScene("Empty");
        _f.Host.Step();

        Assert.Empty(ItemInfoDialog.DialogList);
    }

    [Fact]
    public void No_item_drops_in_the_tutorial()
    {
        // At this rate a drop would be certain, so its absence is the tutorial's doing and not
        // luck.
        PlayData.INSTANCE!.CurStageInfo = new StageInfo { BulletItemRate = 80 };
        TutorialFlags.Enable = true;
        ActionField.Kill(Enemy(), _f.Hero);
        Assert.Empty(Om.GetComponentsInChildren<DropItem>());
    }

    private DropItem Drop(eDropItemType type, float x)
    {
        var item = Om.CreateDropItem()!;
        // The enemy just gives the item a place to fall from. It is not killed, so no drop roll
        // adds a second item.
        item.Init(type, Enemy(x));
        return item;
    }

    [Fact]
    public void An_item_that_falls_on_the_hero_is_taken_by_the_touch()
    {
        var hero = _f.Hero;
        // A known sum that covers the price, so the payment can be checked to the coin.
        USER.Record.Bay = 1000;
        var item = Drop(eDropItemType.Heal, hero.MyTransform.Position.X);

        Assert.True(_f.Host.StepUntil(() => Actors.DropItemTests.PutAway(Om, item), maxFrames: 60));
        Assert.Equal(1000 - DropItem.HealPrice, USER.Record.Bay);
    }

    // ---- strikes ----

    [Fact]
    public void The_air_strike_hits_the_other_sides_ground_units_across_its_width_at_the_views_centre()
    {
        var near = Enemy(0.5f);
        var far = Enemy(6f);
        int nearHP = near.HP, farHP = far.HP;
        // A hit rate of 100 takes chance out, so the near unit loses exactly the 5 of DMG. The
        // range has to take in x = 0.5 and leave out x = 6.
        var bomb = new WeaponData { HitRate = 100, DMG = 5, HitRange = 400 };

        Om.Bombing(bomb, true, _f.Hero);

        Assert.Equal(nearHP - 5, near.HP);
        Assert.Equal(farHP, far.HP);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_backup_landing_throws_back_a_boss_only_while_it_charges(bool goBoss, bool moved)
    {
        var boss = (BossChar)Om.CreateBossChar();
        boss.MyTransform.Position = new Vector3(1f, ObjectManager.GroundYPos, 0f);
        boss.SetByData(CharField.Row("boss_01"), eCharGradeType.Normal, false, false, true, false, null);
        boss.IsGoBoss = goBoss;
        // The soldier is the control: it moves in both rows, so a boss that stands still is not a
        // knock-back that failed to run.
        var soldier = Enemy(-1f);
        float bossX = boss.MyTransform.Position.X, soldierX = soldier.MyTransform.Position.X;

        Om.KnockBack(true);
        // the knock-back lasts half a second: 15 frames, and a few more
        _f.Host.Step(20);

        Assert.NotEqual(soldierX, soldier.MyTransform.Position.X);
        Assert.Equal(moved, bossX != boss.MyTransform.Position.X);
    }

    private List<long> CoinsOf(Action pay)
    {
        // Coins come and go while the frames pass, so each is noted once, when first seen. The
        // wait is ample: 1 s plus 5 * 0.2 s is 60 frames of the 90.
        var seen = new HashSet<DropMoneyEffect>();
        var values = new List<long>();
        pay();
        // one second before the flights, then at most 0.2 s per coin of at most five coins
        for (int frame = 0; frame < 90; frame++)
        {
            _f.Host.Step();
            foreach (var coin in _f.Fx.EffectList!.OfType<DropMoneyEffect>())
                if (seen.Add(coin)) values.Add(coin.AddBay);
        }
        // Sorted, so the expected values need not follow the order of flight.
        values.Sort();
        return values;
    }

    /// <summary>
    /// The sum is split from the largest coin down: 1,450 million gives 500, 500, 300, 100 and 50.
    /// With the pilot's allowance, two coins of 500 million join the three of the first row.
    /// </summary>
    [Theory]
    [InlineData(250_000_000L, false, new[] { 50_000_000L, 100_000_000L, 100_000_000L })]
    [InlineData(1_450_000_000L, false, new[] { 50_000_000L, 100_000_000L, 300_000_000L, 500_000_000L, 500_000_000L })]
    [InlineData(250_000_000L, true, new[] { 50_000_000L, 100_000_000L, 100_000_000L, 500_000_000L, 500_000_000L })]
    public void A_fighters_insurance_is_paid_at_once_and_flies_in_as_coins(long addBay, bool isDie, long[] coins)
    {
        long bay = USER.Record.Bay;
        decimal insured = PlayData.INSTANCE!.TotalInsuaranceBay;
        // a fighter shot down adds the pilot's allowance
        long paid = addBay + (isDie ? GlobalType.LifeAllowance_Fighter_Add : 0);

        var values = CoinsOf(() => Om.FIghterDestoryEvent(addBay, isDie));

        // The whole sum is in the record however far the coins have flown; they show the payment
        // and must not add to it.
        Assert.Equal(bay + paid, USER.Record.Bay);
        Assert.Equal(insured + paid, PlayData.INSTANCE!.TotalInsuaranceBay);
        Assert.Equal(coins, values);
    }

    [Fact]
    public void No_insurance_shows_or_pays_nothing()
    {
        long bay = USER.Record.Bay;
        // Even with the fighter shot down, an insurance of 0 pays no allowance.
        Assert.Empty(CoinsOf(() => Om.FIghterDestoryEvent(0, true)));
        Assert.Equal(bay, USER.Record.Bay);
    }

    // ---- the hero swap ----

    [Fact]
    public void The_backup_swap_rebuilds_the_hero_in_place()
    {
        var hero = _f.Hero;
        int count = Om.CharList.Count;
        var pos = hero.MyTransform.Position;
        // Picks a hero other than the present one, so the swap has something to change.
        string other = hero.STRIndex == "dail" ? "kong" : "dail";

        Om.ChangeMainChar(other);

        // The hero is the same object set up anew, so whoever holds a reference to him keeps a
        // valid one, and the list neither grows nor shrinks.
        Assert.Same(hero, ObjectManager.MAIN);
        Assert.Equal(other, hero.STRIndex);
        Assert.Equal(ObjectManager.MainCharIndex, hero.Index);
        Assert.Equal(count, Om.CharList.Count);
        Assert.Equal(pos, hero.MyTransform.Position);
        Assert.Equal(ObjectManager.MainCharSortingOrder, hero.SortingOrder);
        // Setting up again must not leave the old label beside a new one.
        Assert.Single(CharInfoDialog.DialogList, d => d.Owner == hero);
    }

    [Fact]
    public void Beos_swap_turns_dark_and_back_with_its_smoke()
    {
        USER.Record.SelectedMode = eModeType.Beo;
        var hero = _f.Hero;

        // In this mode the name passed in does not choose the hero: he stays BeoModeMain, and each
        // call turns the dark form on or off.
        Om.ChangeMainChar("dail");
        Assert.True(Om.IsDarkBeo);
        Assert.Equal(GlobalType.BeoModeMain, hero.STRIndex);
        Assert.Equal(ObjectManager.DarkBeoColor, hero.MatColor2);
        Assert.True(Om.DarkBeoSmoke.ActiveSelf);

        Om.ChangeMainChar("dail");
        Assert.False(Om.IsDarkBeo);
        Assert.Equal(Color.White, hero.MatColor2);
        Assert.False(Om.DarkBeoSmoke.ActiveSelf);
    }

    [Fact]
    public void A_swap_to_a_hero_without_a_row_leaves_the_hero_as_it_was()
    {
        var hero = _f.Hero;
        string id = hero.STRIndex;
        // The row has to be found before the hero is touched, or an unknown name would leave him
        // half changed.
        Om.ChangeMainChar("no_such_hero");
        Assert.Equal(id, hero.STRIndex);
    }

    // ---- scenario helpers ----

    [Fact]
    public void The_tutorial_respawn_stands_the_fallen_hero_up_again_and_does_nothing_outside_it()
    {
        var hero = _f.Hero;
        TutorialFlags.Enable = true;
        ActionField.Kill(hero, null);
        Assert.True(hero.Destroyed);

        Om.TutorialRespawnMainChar();

        Assert.False(hero.Destroyed);
        Assert.Equal(hero.MaxHP, hero.HP);
        // He comes back one unit to the right of the left spawn point, not where he fell.
        Assert.Equal(Om.LeftSpawnTrans!.Position.X + 1f, hero.MyTransform.Position.X, 4);

        TutorialFlags.Enable = false;
        // Moved to 0 with the tutorial off, so a respawn that ran anyway would show as a move back
        // to the spawn point.
        hero.MyTransform.Position = Vector3.Zero;
        Om.TutorialRespawnMainChar();
        Assert.Equal(0f, hero.MyTransform.Position.X);
    }
}
