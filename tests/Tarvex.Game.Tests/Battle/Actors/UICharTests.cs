/*
 * Checks that a character built for a screen is inert: it takes the MOVE and BATTLE states it is
 * given, but over many frames it does not walk, sound, aim or fire.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class UICharTests : IDisposable
{
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    // as the screens build it: a row at the normal grade, on no side, not main, boss or hero
    private static UIChar Screen(string id, float x)
    {
        var c = new GameObject("ScreenChar").AddComponent<UIChar>();
        c.MyTransform.Position = new Vector3(x, 0f, 0f);
        c.SetByData(CharField.Row(id), eCharGradeType.Normal, false, false, false, false, null);
        c.OnInit();
        c.SetSoringLayer(eSortingLayerType.UI_Object);
        c.SetSortingOrder(10000);
        return c;
    }

    [Fact]
    public void A_screen_character_set_to_walk_neither_moves_nor_makes_a_sound()
    {
        var c = Screen("cat_01", 0f);
        _f.Host.Step();
        // Counted after the first step, so any sound made while the character starts is left out
        // of the comparison.
        int sounds = _f.Host.Runtime.Audio.History.Count;
        var at = c.MyTransform.Position;

        c.Move(eDirection.RIGHT);
        _f.Host.Step(60);

        Assert.Equal(Char.eState.MOVE, c.State);
        Assert.Equal(at, c.MyTransform.Position);
        Assert.Equal(sounds, _f.Host.Runtime.Audio.History.Count);
    }

    [Fact]
    public void A_screen_character_never_takes_a_target_or_fires_whatever_stands_near()
    {
        var c = Screen("cat_01", 0f);
        // The foe's side flag is true where the screen character's is false, and it stands one
        // unit away, so it is there to be targeted.
        var foe = _f.Make("cat_01", true, 1f);
        int hp = foe.HP;

        c.Battle();
        _f.Host.Step(90);

        Assert.Equal(Char.eState.BATTLE, c.State);
        Assert.Null(c.CurTargetChar);
        Assert.Equal(hp, foe.HP);
        // The screen character must not have been given a drone either.
        Assert.Null(c.MyDrone);
    }
}
