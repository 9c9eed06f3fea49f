/*
 * Drives the hero's rifle, pistol and reload through a CharField, stepping its host by frames and
 * reading back ammunition, balance, weapon stance and target. Shots and reloads finish in later
 * frames, so a test queues the action, steps far enough for it to end, and only then asserts.
 * Settings that shape the hero, such as the bought magazines or the hunt mode, are written to
 * USER.Record before the Hero property is first read, because that read runs the frame in which
 * the hero starts.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class MainCharShootTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// field, and Dispose ends it.
    /// </summary>
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    // the model's state machine starts on the frame after the hero is made
    private MainChar Hero
    {
        // Reading this property advances the battle by one frame, so tests read it once and keep
        // the result in a local.
        get
        {
            var hero = ObjectManager.MAIN!;
            _f.Host.Step();
            return hero;
        }
    }

    /// <summary>
    /// Rounds up at 30 frames a second so that the wait is not cut short: 0.05 s is 1.5 frames and
    /// gives 2.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 30f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rifle_shot_takes_one_round_and_pays_its_price_without_a_balance_check_except_in_the_tutorial(bool tutorial)
    {
        Callouts.Install(new StoryCallouts { TutorialEnable = () => tutorial });
        var hero = Hero;
        USER.Record.Bay = 0;
        // The magazine size is read rather than assumed, so the check below holds for whatever the
        // weapon row gives.
        int mag = hero.DefaultShootCount;

        hero.Shoot(null, hero.DefaultWeaponDMG, 0f);
        // the round goes at the end of the shot's frame
        _f.Host.Step(2);

        Assert.Equal(mag - 1, hero.DefaultShootCount);
        Assert.Equal(tutorial ? 0 : -hero.DefaultWeaponData!.BulletPrice, USER.Record.Bay);
    }

    [Fact]
    public void The_last_round_with_no_reserve_leaves_the_pistol_stance_and_the_first_pistol_shot_says_so_once()
    {
        var hero = Hero;
        hero.DefaultShootCount = 1;
        hero.DefaultCartrigeBulletCount = 0;

        hero.Shoot(null, 10, 0f);
        // the shot's clip, then its end: atk01's length and a frame each side
        _f.Host.Step(Frames(hero.GetAnimLength(AniClip.Atk01)) + 3);

        Assert.False(hero.EnableBullet);
        Assert.True(hero.Gun2!.ActiveSelf);
        // Read after the last rifle round has been charged, so the difference below is the price
        // of the pistol shot alone.
        long bay = USER.Record.Bay;
        hero.ShootPistol(1);
        Assert.Equal(MSGINFO.GetMsg(eMsgType.EmptyBullet), hero.CurBalloonMsg);
        Assert.False(hero.FirstShootPistol);
        _f.Host.Step(2);
        Assert.Equal(bay - hero.SubWeaponData!.BulletPrice, USER.Record.Bay);
        // The pistol does not draw on the rifle's magazine: it stays at 0 and does not go
        // negative.
        Assert.Equal(0, hero.DefaultShootCount);
    }

    [Fact]
    public void A_reload_moves_what_the_reserve_holds_once_however_often_it_is_asked_for()
    {
        var hero = Hero;
        hero.DefaultShootCount = 0;
        hero.DefaultCartrigeBulletCount = 7;

        hero.Reload();
        hero.Reload();
        _f.Host.Step(3);
        // a hit in between replays the clip but adds no second timer
        hero.AnimState = Char.eAnimState.DAMAGE;
        hero.Reload();
        // The full charge time is counted from here although three frames have already passed, so
        // the first timer has certainly run out.
        _f.Host.Step(Frames(hero.BulletChargeSec) + 3);

        Assert.Equal(7, hero.DefaultShootCount);
        Assert.Equal(0, hero.DefaultCartrigeBulletCount);
        Assert.Equal(0f, hero.ReloadTime);
    }

    [Fact]
    public void Two_bought_magazines_give_a_reserve_of_three_magazines_at_set_up()
    {
        USER.Record.BuyedCartrigeCount = 2;
        Assert.Equal(2, PlayData.INSTANCE!.AddCartrige);

        var hero = Hero;

        // 30 rounds a magazine: 30 + 30 × 2
        Assert.Equal(30, hero.DefaultShootCount);
        Assert.Equal(90, hero.DefaultCartrigeBulletCount);
    }

    [Fact]
    public void In_the_hunt_the_hero_stops_advancing_at_its_share_of_the_field_and_may_always_walk_back()
    {
        // a map 3840 px wide: 3240 / 3840
        Assert.Equal(0.84375f, MainChar.HuntMoveLimit(3840f - 1280f), 5);

        USER.Record.SelectedMode = eModeType.Hunt;
        // the right spawn point at the map's end, as the battle puts it
        _f.Registry.Init();
        var hero = Hero;
        float l = _f.Registry.LeftSpawnTrans!.Position.X, r = _f.Registry.RightSpawnTrans!.Position.X;
        float limit = MainChar.HuntMoveLimit(MAPINFO.GetMapMaxX());
        // Places the hero a thousandth of the field past the limit, measured from the left spawn
        // point. With l = -10, r = 10 and a limit of 0.84375 that is -10 + 0.84475 × 20 = 6.895.
        hero.MyTransform.Position = new Vector3(l + (limit + 0.001f) * (MathF.Abs(l) + MathF.Abs(r)), 0f, 0f);

        Assert.False(hero.CheckMoveAble(eDirection.RIGHT, 0.01f));
        Assert.True(hero.CheckMoveAble(eDirection.LEFT, 0.01f));
    }

    [Fact]
    public void The_hero_keeps_a_target_but_never_shoots_on_its_own()
    {
        var hero = Hero;
        hero.MyTransform.Position = Vector3.Zero;
        var enemy = _f.Make(GlobalType.DefaultUnits[0], false, 2f);
        enemy.MoveDir = eDirection.LEFT;
        // Two seconds pass with an enemy two units away, so an automatic shot would show as a
        // smaller magazine.
        int mag = hero.DefaultShootCount;

        _f.Host.Step(60);

        Assert.Same(enemy, hero.CurTargetChar);
        Assert.Equal(mag, hero.DefaultShootCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_queued_in_the_battles_last_frame_fires_nothing_and_costs_nothing(bool pistol)
    {
        var hero = Hero;
        USER.Record.Bay = 0;
        int mag = hero.DefaultShootCount;

        if (pistol) hero.ShootPistol(1);
        else hero.Shoot(null, 10, 0f);
        // The shot is already queued but its frame has not ended. Setting the flag between the two
        // is what the test is about: payment, round and bullet must all be dropped together.
        PlayData.IsGameEnd = true;
        _f.Host.Step(2);

        Assert.Equal(0, USER.Record.Bay);
        Assert.Equal(mag, hero.DefaultShootCount);
        Assert.Null(EngineObject.FindObjectOfType<Bullet>());
    }
}
