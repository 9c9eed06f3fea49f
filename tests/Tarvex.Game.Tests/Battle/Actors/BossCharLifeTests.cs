/*
 * Follows a boss through damage, rage, death and reward in a battle field built for the mode under
 * test. Hit and Kill deal exact damage directly, without bullets, and the tests then read the
 * boss, the registry, the stage and the effects. Some results are there as soon as the hit
 * returns, such as the win count, the paid reward and the start of a rage. Others need the host to
 * run on: clips, falling money, the end of a rage and the removal of a body. Campaign and hunt
 * modes treat a dead boss differently, so the mode is chosen when the field is made.
 */
using System.Globalization;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class BossCharLifeTests
{
    private const int Fps = 30;

    /// <summary>
    /// No attacker is passed, so each call is one hit of a known size with no shooter involved.
    /// </summary>
    private static void Hit(Char c, int damage) => c.OnDamaged(CharField.SureHit(damage), damage, false, null);

    /// <summary>
    /// The shield absorbs damage first, so a lethal hit must cover both: 100 health behind a shield
    /// of 50 takes 150.
    /// </summary>
    private static void Kill(Char c) => Hit(c, c.HP + c.Shield);

    [Theory]
    [InlineData(false, 0, true, 1)]
    // twice as fast while charging
    [InlineData(true, 0, true, 2)]
    // a hit the shield takes whole still counts; the heal after it never does
    [InlineData(false, 50, true, 1)]
    [InlineData(false, 0, false, 0)]
    public void Each_hit_fills_the_rage_gauge_and_healing_does_not(bool charging, int shield, bool furyAble, int gauge)
    {
        using var f = new BossField();
        var boss = f.Boss("boss_01", 3f);
        // A row made for the test replaces the boss's own, so that the rage switch can be turned
        // off.
        var row = BossField.Volley(1, 0f, 0.2f);
        row.FuryModeAble = furyAble;
        boss.PatternData = row;
        boss.IsGoBoss = charging;
        boss.Shield = shield;

        Hit(boss, 10);
        // Healing goes through the same HP property as damage, and this checks that a rise is not
        // counted as a hit.
        boss.HP += 5;

        Assert.Equal(gauge, boss.FuryGage);
        // Without a shield the boss loses 10 and regains 5. Behind a shield of 50 its health never
        // drops, and the heal may not lift it above the maximum.
        Assert.Equal(shield == 0 ? boss.MaxHP - 5 : boss.MaxHP, boss.HP);
    }

    [Theory]
    [InlineData(eModeType.Delta, new[] { "su27" })]
    // the Beo mode substitutes its own fighters
    [InlineData(eModeType.Beo, new[] { "f15e", "f22", "f35" })]
    public void A_full_gauge_rages_for_thirty_seconds_with_an_enemy_fighter_strike_and_then_empties(eModeType mode, string[] fighters)
    {
        using var f = new BossField(mode);
        var boss = f.Boss("boss_01", 3f);
        f.Host.Step();
        // One short of full, so the next hit starts the rage whatever its damage.
        boss.FuryGage = GlobalType.FuryMaxGage - 1;

        Hit(boss, 1);

        Assert.True(boss.IsFuryMode);
        // The fighter is in the registry before any further frame, and there is just one.
        var fighter = Assert.Single(f.Registry.CharList, c => c.CharData!.CharType == eCharType.FIGHTER);
        // The mode allows several fighters but sends one, so only membership in the list is
        // checked.
        Assert.Contains(fighter.STRIndex, fighters);
        Assert.False(fighter.IsAlly);
        Assert.Equal(MSGINFO.GetMsg(eMsgType.Fury), boss.CurBalloonMsg);
        Assert.Single(Glows(boss));
        // a full gauge takes no more: the rage starts once
        Hit(boss, 1);
        Assert.Single(f.Registry.CharList, c => c.CharData!.CharType == eCharType.FIGHTER);

        // 30 s of rage at 30 frames a second, and the frame that ends it
        f.Host.Step((int)(GlobalType.BossFuryTime * Fps) - 2);
        // 898 frames have passed and the rage still holds; four more reach 902, so the end must
        // fall within two frames of 900.
        Assert.True(boss.IsFuryMode);
        f.Host.Step(4);
        Assert.False(boss.IsFuryMode);
        Assert.Equal(0, boss.FuryGage);
        // the glow went back to its pool
        Assert.Empty(Glows(boss));
        Assert.Empty(f.Host.Log.Errors);
    }

    /// <summary>
    /// An effect may stay under the boss after it is switched off, so only active ones count as a
    /// visible glow.
    /// </summary>
    private static List<AnimEffect> Glows(BossChar boss)
        => boss.GetComponentsInChildren<AnimEffect>().Where(e => e.EffectType == eAnimEffectType.Fury && e.GameObject.ActiveInHierarchy).ToList();

    [Theory]
    // boss_01 leaves a grey body, pan (a boss that stays) a white one
    [InlineData("boss_01", false)]
    [InlineData("pan", true)]
    public void The_campaign_boss_wins_the_battle_once_and_its_body_stays_the_battles_boss(string id, bool white)
    {
        using var f = new BossField();
        var boss = f.Boss(id, 3f);
        f.Host.Step();

        Kill(boss);
        // Setting the health of a dead boss to zero again must not report a second win.
        boss.HP = 0;

        Assert.Equal(1, f.Main.ClearCount);
        Assert.True(boss.Destroyed);
        Assert.Equal(white ? Color.White : Char.RemovedTint, boss.MatColor);
        // the removal time passes and the body is still there
        f.Host.StepSeconds(boss.RemoveTime + 1);
        // Destroyed marks the death in battle, while IsAlive tells that the engine object itself
        // still exists.
        Assert.True(boss.IsAlive());
        Assert.Contains(boss, f.Registry.CharList);
        Assert.Same(boss, ObjectManager.BOSS);
    }

    [Fact]
    public void A_boss_killed_after_the_battle_has_ended_does_not_win_it()
    {
        using var f = new BossField();
        var boss = f.Boss("boss_01", 3f);
        f.Host.Step();
        // The flag is set before the kill, because the death checks it at that moment.
        PlayData.IsGameEnd = true;

        Kill(boss);

        Assert.True(boss.Destroyed);
        Assert.Equal(0, f.Main.ClearCount);
    }

    [Fact]
    public void A_hunt_boss_pays_its_reward_in_icons_of_500_and_100_million_and_leaves_the_registry()
    {
        using var f = new BossField(eModeType.Hunt);
        var boss = f.Boss("boss_01", 3f);
        f.Host.Step();
        // The reward splits into two icons of 500 million, two of 100 million and one for the
        // remaining 50 million, so each step of the split is exercised.
        const long reward = 1_250_000_000;
        f.Stage.CurHuntReward = reward;
        long before = USER.Record.Bay;

        Kill(boss);

        // The money is credited with the kill, before any icon has fallen.
        Assert.Equal(before + reward, USER.Record.Bay);
        Assert.Equal(0, f.Main.ClearCount);
        Assert.DoesNotContain(boss, f.Registry.CharList);
        Assert.Equal(Char.RemovedTint, boss.MatColor);
        string line = STRING.GET("text_ui_result_reward_hunt", "{0}") + " " + reward.ToString("0,000", CultureInfo.InvariantCulture);
        Assert.Contains(f.Effects.EffectList!.OfType<TextDelayEffect>(), t => t.Text == line);
        // two icons in the longest run, each after 0.1 to 0.2 s
        f.Host.StepSeconds(0.5);
        // Icons that have already finished wait in the destroy list, so both lists are read.
        // Sorting by amount makes the result independent of the order in which they appeared.
        var icons = f.Effects.EffectList!.Concat(f.Effects.DestroyList!).OfType<DropMoneyEffect>()
            .Select(e => (e.EffectType, e.AddBay)).OrderByDescending(i => i.AddBay).ToList();
        Assert.Equal(
        [
            (eUISpriteEffectType.money_x5, 500_000_000L), (eUISpriteEffectType.money_x5, 500_000_000L),
            (eUISpriteEffectType.money_x1, 100_000_000L), (eUISpriteEffectType.money_x1, 100_000_000L),
            (eUISpriteEffectType.money_x1, 50_000_000L),
        ], icons);
        // destroyed after its removal time: then there is no boss
        f.Host.StepSeconds(boss.RemoveTime);
        // In contrast to the campaign, the dead hunt boss really goes, and the shared reference to
        // it ends with it.
        Assert.Null(ObjectManager.BOSS);
    }

    [Fact]
    public void A_hunt_boss_without_a_reward_pays_nothing()
    {
        using var f = new BossField(eModeType.Hunt);
        var boss = f.Boss("boss_01", 3f);
        f.Host.Step();
        long before = USER.Record.Bay;

        // No reward was set on the stage, so the death must leave both the balance and the effects
        // alone.
        Kill(boss);
        f.Host.StepSeconds(0.5);

        Assert.Equal(before, USER.Record.Bay);
        Assert.DoesNotContain(f.Effects.EffectList!, e => e is DropMoneyEffect);
    }

    [Theory]
    // the row's death clip
    [InlineData(true, AniClip.Die)]
    // a boss that may not fall on screen just stands
    [InlineData(false, AniClip.Idle)]
    public void The_death_clip_follows_the_row(bool dieAniAble, string clip)
    {
        using var f = new BossField();
        var boss = f.Boss("boss_01", 3f);
        var row = BossField.Volley(1, 0f, 0.2f);
        row.DieAniAble = dieAniAble;
        // The row has to be in place before the kill, since the death picks its clip from it.
        boss.PatternData = row;
        f.Host.Step();

        Kill(boss);
        f.Host.StepSeconds(0.5);

        Assert.True(boss.Anim!.IsPlaying(clip));
    }

    [Fact]
    public void Each_enemy_that_comes_is_greeted_by_the_entrance_clip_and_a_raging_human_boss_sends_its_own_troops()
    {
        using var f = new BossField();
        var boss = f.Boss("human", 3f);
        f.Host.Step();
        var spawner = SpawnSystem.INSTANCE!;

        spawner.DoEnemySpawn(CHARINFO.GetIndex("goat_01"));
        f.Host.Step();
        // One frame after the spawn the entrance clip is already running.
        Assert.True(boss.Anim!.IsPlaying(boss.SpawnAniClip!));
        // the clip over, the boss stands again
        f.Host.StepSeconds(boss.GetAnimLength(boss.SpawnAniClip!) + 0.5);
        Assert.False(boss.Anim!.IsPlaying(boss.SpawnAniClip!));

        // Filling the gauge directly starts the rage just as a hit would.
        boss.FuryGage = GlobalType.FuryMaxGage;
        Assert.Equal(MSGINFO.GetMsg(eMsgType.BossFury), boss.CurBalloonMsg);
        for (int i = 0; i < 5; i++) spawner.DoEnemySpawn(CHARINFO.GetIndex("goat_01"));

        // Fighters are left out because the rage brings its own. Skip(1) drops the goat spawned
        // before the rage, which relies on the list keeping the order of arrival.
        var troops = f.Registry.CharList.Where(c => !c.IsAlly && !c.IsBoss && c.CharData!.CharType != eCharType.FIGHTER).Skip(1).ToList();
        Assert.Equal(5, troops.Count);
        // All five were requested as goat_01, so these names show that the boss swapped them.
        Assert.All(troops, t => Assert.Matches("^boss_0[1-5]$", t.STRIndex));
    }
}
