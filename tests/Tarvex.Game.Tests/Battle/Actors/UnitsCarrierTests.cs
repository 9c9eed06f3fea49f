using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class UnitsCarrierTests : IDisposable
{
    private const int Fps = 30;
    private const string Carrier = "goat_ied";

    private readonly CharField _f = new();

    // the blast is heard: the sound manager tells it apart from a plain death
    public UnitsCarrierTests() => SoundManager.Create();

    public void Dispose() => _f.Dispose();

    /// <summary>A carrier nothing stops on its way (hard to kill), whose blast always hits.</summary>
    private IEDChar MakeCarrier(bool isAlly, float x, int speed = 18)
    {
        var row = CharField.Row(Carrier).Clone();
        row.AI_HP = 1_000_000;
        row.Speed = speed;
        var c = Assert.IsType<IEDChar>(_f.Make(row, isAlly, x));
        c.DefaultWeaponData!.HitRate = 100;
        return c;
    }

    private static int Lost(Char c) => c.MaxHP - c.HP;

    private bool Blew => _f.Host.Runtime.Audio.History.Any(h => h.Clip == nameof(eSoundType.HG));

    // it stands a second before setting off, and crosses 8 units at its walking step at most
    private int WalkFrames(IEDChar c) => Fps + (int)(8f / c.MoveTick) + (int)(0.5f * Fps) + Fps;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carrier_charges_a_reach_past_where_it_saw_its_target_and_blows_up_there_on_either_side(bool isAlly)
    {
        // enemies walk left from the right, allies right from the left
        var carrier = MakeCarrier(isAlly, isAlly ? -5f : 5f);
        var target = _f.Standing("goat_01", !isAlly, 0f);
        // the weapon goes with the carrier's object
        int dmg = carrier.DefaultWeaponData!.DMG;

        Assert.True(_f.Host.StepUntil(() => carrier.IsAttack, maxFrames: WalkFrames(carrier)));
        Assert.True(_f.Host.StepUntil(() => carrier.Destroyed, maxFrames: WalkFrames(carrier)));

        Assert.True(Blew);
        Assert.True(carrier.IsAtAttackPoint);
        // it stops on the first step past the point
        Assert.InRange(MathF.Abs(carrier.CenterPos - carrier.AttackPoint), 0f, carrier.ChargeTick + 1e-4f);
        Assert.Equal(dmg, Lost(target));
        Assert.DoesNotContain(carrier, _f.Registry.CharList);
    }

    [Fact]
    public void The_blast_strikes_every_hostile_ground_unit_within_its_hit_range_and_never_an_aircraft()
    {
        var carrier = MakeCarrier(false, 5f);
        var near = _f.Standing("cat_01", true, 0f);
        var beside = _f.Standing("cat_01", true, 0.5f);
        var far = _f.Standing("cat_01", true, -5f);
        var heli = _f.Standing("500md", true, 0f, 2f);
        int dmg = carrier.DefaultWeaponData!.DMG;

        Assert.True(_f.Host.StepUntil(() => carrier.Destroyed, maxFrames: 2 * WalkFrames(carrier)));

        Assert.Equal(dmg, Lost(near));
        Assert.Equal(dmg, Lost(beside));
        Assert.Equal(0, Lost(far));
        Assert.Equal(0, Lost(heli));
    }

    [Fact]
    public void A_carrier_whose_target_falls_during_the_charge_still_runs_to_the_point_and_blows_up()
    {
        var carrier = MakeCarrier(false, 5f);
        var target = _f.Standing("cat_01", true, 0f);
        Assert.True(_f.Host.StepUntil(() => carrier.IsAttack, maxFrames: WalkFrames(carrier)));
        float point = carrier.AttackPoint;

        ActionFieldKill(target);
        Assert.True(_f.Host.StepUntil(() => carrier.Destroyed, maxFrames: WalkFrames(carrier)));

        Assert.True(Blew);
        Assert.Equal(point, carrier.AttackPoint);
        Assert.True(carrier.CenterPos <= point);
    }

    [Fact]
    public void A_carrier_killed_before_its_blast_falls_as_a_plain_soldier()
    {
        var row = CharField.Row(Carrier).Clone();
        row.Speed = 18;
        var carrier = Assert.IsType<IEDChar>(_f.Make(row, false, 5f));
        _f.Standing("cat_01", true, 0f);
        Assert.True(_f.Host.StepUntil(() => carrier.IsAttack, maxFrames: WalkFrames(carrier)));

        ActionFieldKill(carrier);
        _f.Host.Step(2 * Fps);

        Assert.False(Blew);
        Assert.Equal(Char.eState.DIE, carrier.State);
    }

    [Theory]
    // 2560 px ÷ (18 − 10) s × 0.01 units a px ÷ 30 frames
    [InlineData(18, 2560f / 8f * 0.01f / 30f)]
    // nothing left to speed up: the walking step, never a division by nothing
    [InlineData(10, 2560f / 10f * 0.01f / 30f)]
    [InlineData(6, 2560f / 6f * 0.01f / 30f)]
    public void The_charge_crosses_the_reference_width_10_s_sooner_than_the_walk(int speed, float tick)
    {
        var carrier = MakeCarrier(false, 30f, speed);
        Assert.Equal(tick, carrier.ChargeTick, 5);
        Assert.True(float.IsFinite(carrier.ChargeTick));
    }

    private static void ActionFieldKill(Char c) => c.OnDamaged(CharField.SureHit(100_000_000), 100_000_000, false, null);
}
