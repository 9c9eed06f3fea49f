/*
 * Checks the items that fallen units leave behind: their look, layer and landing spot, and what
 * picking one up costs and gives. Drop makes an item and throws it from a new goat_01; the hero
 * then takes it through OnClick, or by tap and touch in one test. The results are read from the
 * hero, from USER.Record.Bay and from the audio history. Taken items go back to a pool and come
 * out again, so a pick-up must count once and a reused item must start fresh.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Pooling;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class DropItemTests : IDisposable
{
    private readonly ActionField _f = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the field is already set up when the
    /// starting money is written. The price checks all count from this 1000 unless a test sets its
    /// own amount.
    /// </summary>
    public DropItemTests() => USER.Record.Bay = 1000;

    public void Dispose() => _f.Dispose();

    private ObjectManager Om => _f.Registry;

    /// <summary>
    /// The item starts at the unit made here, so x is the fallen unit's place and not the exact
    /// spot where the item lands.
    /// </summary>
    private DropItem Drop(eDropItemType type, float x)
    {
        var item = Om.CreateDropItem()!;
        item.Init(type, _f.Make("goat_01", false, x));
        return item;
    }

    // a taken item is put away for reuse: out of the pool's live set, hidden, and no longer under the registry
    internal static bool PutAway(ObjectManager om, DropItem item)
        => item == null || (!PoolManager.IsSpawned(item.GameObject) && !item.GameObject.ActiveSelf && !om.GetComponentsInChildren<DropItem>(true).Contains(item));

    /// <summary>
    /// The whole play history is counted, so a second pick-up shows up even when it falls into the
    /// same frame.
    /// </summary>
    private int PickUpSounds => _f.Host.Runtime.Audio.History.Count(h => h.Clip == nameof(eSoundType.GetItem));

    [Theory]
    [InlineData(eDropItemType.Heal, "drop_item_heal", "Restorative drugs")]
    [InlineData(eDropItemType.Def, "drop_item_def", "Armor")]
    [InlineData(eDropItemType.Bullet, "drop_item_bullet", "prop")]
    public void An_item_shows_its_kinds_sprite_and_name_and_draws_at_5020(eDropItemType type, string sprite, string name)
    {
        var item = Drop(type, 2f);
        var label = DialogManager.Create()!.CreateItemInfoDialog(item)!;

        Assert.Equal(sprite, item.Sprite!.Sprite!.Name);
        Assert.Equal(DropItem.ItemSortingOrder, item.SortingOrder);
        Assert.Equal(5020, item.Sprite.SortingOrder);
        Assert.Equal(name, label.Name!.Text);
    }

    [Theory]
    [InlineData(Bullet.BulletLayer, false)]
    [InlineData(0, false)]
    [InlineData(DropItem.DropLayer, false)]
    [InlineData(Char.CharLayer, true)]
    public void An_item_lies_on_its_own_layer_and_meets_only_character_boxes(int layer, bool meets)
    {
        var item = Om.CreateDropItem()!;

        Assert.Equal(DropItem.DropLayer, item.GameObject.Layer);
        // The engine stores which pairs of layers ignore each other, so meeting is the negation.
        // Only the character layer meets items; bullets, the default layer and other items pass
        // through.
        Assert.Equal(meets, !Physics.GetIgnoreLayerCollision(DropItem.DropLayer, layer));
    }

    [Fact]
    public void Two_items_made_in_one_frame_have_different_identities()
    {
        var a = Om.CreateDropItem()!;
        var b = Om.CreateDropItem()!;
        // Identities must differ even without a frame between the two, so they cannot rest on the
        // frame time alone.
        Assert.NotEqual(a.Index, b.Index);
    }

    [Fact]
    public void An_item_lands_on_the_ground_line_within_50_px_of_the_fallen_unit()
    {
        var item = Drop(eDropItemType.Heal, 2f);
        // the arc runs at 500 px a second over less than two units: two seconds are plenty
        _f.Host.StepSeconds(2);

        Assert.Equal(ObjectManager.GroundYPos, item.Transform.Position.Y, 4);
        // 50 px are 0.5 units, so a unit that fell at 2 allows 1.5 to 2.5.
        Assert.InRange(item.Transform.Position.X, 1.5f, 2.5f);
    }

    [Fact]
    public void A_tap_and_a_touch_in_the_same_frame_take_the_item_once()
    {
        var hero = _f.Hero;
        // Three units away, less the half unit of scatter, keeps the item at least 2.5 units from
        // the hero until the test moves him.
        var item = Drop(eDropItemType.Def, hero.MyTransform.Position.X + 3f);
        _f.Host.StepSeconds(2);
        // The screen point is taken only after the landing, since a tap aimed at an item in flight
        // would miss it.
        var screen = _f.Camera.WorldToScreenPoint(item.Transform.Position);

        // the hero steps onto the item in the frame the player taps it
        hero.MyTransform.Position = new Vector3(item.Transform.Position.X, hero.MyTransform.Position.Y, hero.MyTransform.Position.Z);
        _f.Host.Tap(new Vector2(screen.X, screen.Y));
        _f.Host.Step();

        Assert.True(PutAway(Om, item));
        // Paying twice would take the armour price off a second time, so the exact balance proves
        // that one of the two ways was ignored.
        Assert.Equal(1000 - DropItem.DefPrice, USER.Record.Bay);
        Assert.Equal(1, PickUpSounds);
        Assert.Empty(ItemInfoDialog.DialogList);
    }

    [Fact]
    public void Taking_an_item_twice_in_one_frame_pays_and_gives_once()
    {
        var hero = _f.Hero;
        // Starting from an empty shield, one pick-up gives exactly DefShield, and a second would
        // show as more.
        hero.Shield = 0;
        var item = Drop(eDropItemType.Def, 2f);

        item.OnClick(hero);
        item.OnClick(hero);

        Assert.Equal(1000 - DropItem.DefPrice, USER.Record.Bay);
        Assert.Equal(DropItem.DefShield, hero.Shield);
        Assert.Equal(1, PickUpSounds);
    }

    /// <summary>
    /// Armour adds 25: 10 becomes 35, while 90 would become 115 and is held at 100.
    /// </summary>
    [Theory]
    // armour tops the shield up to 100 at most, and costs the same
    [InlineData(eDropItemType.Def, 90, 100, DropItem.DefPrice)]
    [InlineData(eDropItemType.Def, 10, 35, DropItem.DefPrice)]
    // first aid at full health heals nothing, and still costs 100
    [InlineData(eDropItemType.Heal, 0, 0, DropItem.HealPrice)]
    public void Armour_and_first_aid_cost_their_price_whatever_they_give(eDropItemType type, int shield, int shieldAfter, long price)
    {
        var hero = _f.Hero;
        hero.Shield = shield;
        int hp = hero.HP;
        Assert.Equal(hero.MaxHP, hp);

        Drop(type, 2f).OnClick(hero);

        Assert.Equal(1000 - price, USER.Record.Bay);
        Assert.Equal(shieldAfter, hero.Shield);
        Assert.Equal(hp, hero.HP);
    }

    [Fact]
    public void First_aid_heals_a_hurt_hero_25_and_money_may_go_below_zero()
    {
        var hero = _f.Hero;
        hero.HP = hero.MaxHP - 100;
        // The balance is not checked before buying: 50 less the price of 100 leaves -50.
        USER.Record.Bay = 50;

        Drop(eDropItemType.Heal, 2f).OnClick(hero);

        Assert.Equal(hero.MaxHP - 100 + DropItem.HealHP, hero.HP);
        Assert.Equal(50 - DropItem.HealPrice, USER.Record.Bay);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Ammunition_fills_the_reserve_and_reloads_an_empty_magazine_at_once(int magazine, bool reloads)
    {
        var hero = _f.Hero;
        // Only an empty magazine starts the reload; with 3 rounds left the ammunition goes to the
        // reserve alone.
        hero.DefaultShootCount = magazine;
        int reserve = hero.DefaultCartrigeBulletCount;
        long bay = USER.Record.Bay;

        Drop(eDropItemType.Bullet, 2f).OnClick(hero);

        Assert.Equal(reserve + hero.CharData!.BulletCount, hero.DefaultCartrigeBulletCount);
        // a reload under way counts its time from the next frame
        _f.Host.Step();
        Assert.Equal(reloads, hero.ReloadTime > 0f);
        Assert.Equal(bay, USER.Record.Bay);
    }

    [Fact]
    public void An_item_of_no_kind_goes_without_effect_or_text()
    {
        var hero = _f.Hero;
        // Count is a value of the enum without an item of its own, so it stands for a kind that no
        // case handles.
        var item = Drop(eDropItemType.Count, 2f);
        // Only texts still running are counted, and the number before the click is the baseline,
        // since other texts may already be showing.
        int texts = _f.Fx.EffectList!.OfType<TextDelayEffect>().Count(e => e.isUpdate);

        item.OnClick(hero);
        _f.Host.Step();

        Assert.True(PutAway(Om, item));
        Assert.Equal(1000, USER.Record.Bay);
        Assert.Equal(texts, _f.Fx.EffectList!.OfType<TextDelayEffect>().Count(e => e.isUpdate));
    }

    [Fact]
    public void A_reused_item_starts_over_untaken_with_a_new_identity_and_no_label()
    {
        var hero = _f.Hero;
        var first = Drop(eDropItemType.Def, 2f);
        DialogManager.Create()!.CreateItemInfoDialog(first);
        long firstIndex = first.Index;
        first.OnClick(hero);

        var again = Drop(eDropItemType.Heal, 2f);

        // The pool hands back the very same object, so any state left over from the first item
        // would show up here.
        Assert.Same(first, again);
        Assert.False(again.Taken);
        // A new identity on the same object lets a holder of the old number tell the two items
        // apart.
        Assert.NotEqual(firstIndex, again.Index);
        Assert.Equal(eDropItemType.Heal, again.ItemType);
        Assert.Empty(ItemInfoDialog.DialogList);
        again.OnClick(hero);
        // Both prices are gone from the balance, which shows that the second pick-up was not
        // refused as already taken.
        Assert.Equal(1000 - DropItem.DefPrice - DropItem.HealPrice, USER.Record.Bay);
    }
}
