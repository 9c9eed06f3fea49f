/*
 * Plays skill cards on the hero and makes it jump back, then checks what UseSkill returns against
 * what really changed. The constructor creates the effect manager, takes the hero from
 * ObjectManager and steps one frame, so each test begins with a started hero. Bullet and healing
 * cards are checked straight after the call, while the reload, the grenade throw and the jump need
 * frames worked out from the hero's own clip lengths and times.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class MainCharSkillTests : IDisposable
{
    private readonly CharField _f = new();
    private readonly MainChar _hero;

    public MainCharSkillTests()
    {
        EffectManager.Create();
        _hero = ObjectManager.MAIN!;
        // the model's state machine starts on the next frame
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 30f);

    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 8)]
    [InlineData(3, 0, 14)]
    [InlineData(3, 1, 17)]
    public void A_bullet_card_adds_to_the_reserve_by_its_links_and_the_magazine_skill(int links, int magUp, int added)
    {
        // One level of the magazine skill is worth 3 more rounds at three links: 14 becomes 17.
        PlayData.INSTANCE!.AddSkillMagUp = magUp;
        int reserve = _hero.DefaultCartrigeBulletCount;

        Assert.Equal(added, _hero.UseSkill(SkillLayoutItem.eCardType.BULLET, links, 0));
        Assert.Equal(reserve + added, _hero.DefaultCartrigeBulletCount);
    }

    [Fact]
    public void A_bullet_card_with_an_empty_magazine_starts_a_reload_at_once()
    {
        _hero.DefaultShootCount = 0;
        _hero.DefaultCartrigeBulletCount = 0;

        _hero.UseSkill(SkillLayoutItem.eCardType.BULLET, 1, 0);
        // The test never calls Reload itself, so rounds in the magazine can only come from a
        // reload the card started.
        _f.Host.Step(Frames(_hero.BulletChargeSec) + 3);

        // The 3 rounds of a one-link card pass through the reserve into the magazine, which leaves
        // the reserve at 0 again.
        Assert.Equal(3, _hero.DefaultShootCount);
        Assert.Equal(0, _hero.DefaultCartrigeBulletCount);
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(3, 300)]
    [InlineData(4, 0)]
    public void A_healing_card_is_paid_and_returns_its_whole_amount_even_at_full_health(int links, int healed)
    {
        USER.Record.Bay = 0;
        int hp = _hero.HP;

        Assert.Equal(healed, _hero.UseSkill(SkillLayoutItem.eCardType.BAMBOO, links, 0));
        // The return value is the card's nominal amount, not the health gained: three links return
        // 300 while HP stays put. Four links return 0, yet the kit is still paid for.
        Assert.Equal(hp, _hero.HP);
        Assert.Equal(-_hero.TraumaKitWeaponData!.BulletPrice, USER.Record.Bay);
    }

    [Fact]
    public void A_grenade_card_throws_a_bomb_three_fifths_into_the_throw_and_pays_for_it()
    {
        USER.Record.Bay = 0;
        _hero.MyTransform.Position = Vector3.Zero;

        _hero.UseSkill(SkillLayoutItem.eCardType.GRENADE, 2, 0);
        _f.Host.Step(Frames(_hero.GetAnimLength(AniClip.Skl02) * 3f / 5f) + 2);

        var bomb = EngineObject.FindObjectOfType<Bomb>();
        Assert.NotNull(bomb);
        Assert.Equal(150, bomb.Damage);
        Assert.Equal(-_hero.GrenadeWeaponData!.BulletPrice, USER.Record.Bay);
    }

    [Theory]
    [InlineData(0f, MainChar.BackJumpDistance)]
    // from the start post one unit right of the left spawn point: only to 0.2 + a third of the width in
    [InlineData(-5.4f, 0.5f)]
    public void The_back_jump_hops_two_units_back_but_never_out_of_the_field(float x, float distance)
    {
        _hero.MyTransform.Position = new Vector3(x, 0f, 0f);

        _hero.Jump();
        Assert.True(_hero.IsJump);
        // the flight lasts the take-off clip and half the landing clip
        _f.Host.Step(Frames(_hero.BackJumpTime) + 2);

        Assert.False(_hero.IsJump);
        // The second row starts at -5.4 with the left spawn point at -6.4. The stop lies 0.5
        // inside the field, at -5.9, so the hop is cut from 2 units to 0.5.
        Assert.Equal(x - distance, _hero.MyTransform.Position.X, 3);
        Assert.Equal(0f, _hero.MyTransform.Position.Y, 3);
    }

    [Fact]
    public void Every_attack_misses_during_the_back_jump()
    {
        int hp = _hero.HP;
        _hero.Jump();
        _f.Host.Step();

        // The hit is one that cannot miss by chance, so unchanged health is due to the jump.
        _hero.OnDamaged(CharField.SureHit(50), 50, false, null);

        Assert.Equal(hp, _hero.HP);
    }
}
