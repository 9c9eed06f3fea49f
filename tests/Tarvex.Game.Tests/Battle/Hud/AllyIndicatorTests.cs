/*
 * Checks the queue of hired allies that are still out of view and the widget that names the one at
 * its head. Every test gets its own ActionField and open UIWindowGameSpawn, places allies left of
 * the camera's view, hands them to AddAlly and reads AllyList and the widget. To move the queue
 * on, a test puts an ally inside the view or kills it and then steps the host, since the list is
 * brought up to date while the battle runs.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.Actors;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class AllyIndicatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the battle world exists by the time
    /// the constructor asks for the window manager.
    /// </summary>
    private readonly ActionField _f = new();
    private readonly UIWindowGameSpawn _w;

    public AllyIndicatorTests()
    {
        UIWindowManager.INSTANCE!.ShowWindow<UIWindowGameSpawn>();
        _w = UIWindowManager.INSTANCE.FindWindow<UIWindowGameSpawn>()!;
    }

    public void Dispose() => _f.Dispose();

    private float ViewLeft => Util.GetCameraBounds(_f.Camera).Min.X;

    /// <summary>
    /// A widget that does not exist and one that is inactive both count as not shown.
    /// </summary>
    private bool Shown => _w.AllyWidget != null && _w.AllyWidget.GameObject.ActiveSelf;

    private string ShownName => _w.AllyName!.Text;

    private static string NameOf(Char c) => Util.GetCharName(c.STRIndex, c.CharData!.Name);

    // an ally whose front stands `out` units left of the view
    private Char Ally(string id, float @out)
    {
        var c = _f.Make(id, true, 0f);
        // Shifts by the front, not the centre: with the view's edge at -4, `out` 5 and the front
        // at 0.5, the move is -9.5 and the front ends at -9, 5 units outside.
        c.MyTransform.Position += new Vector3(ViewLeft - @out - c.FrontX, 0f, 0f);
        return c;
    }

    /// <summary>
    /// Keeps the height, so an aircraft stays in the air when it enters the view.
    /// </summary>
    private void Arrive(Char c) => c.MyTransform.Position = new Vector3(ViewLeft + 3f, c.MyTransform.Position.Y, 0f);

    [Fact]
    public void An_ally_hired_inside_the_view_is_not_queued_and_nothing_shows()
    {
        _w.AddAlly(_f.Make("cat_01", true, 0f));

        Assert.Empty(_w.AllyList);
        Assert.False(Shown);
    }

    [Theory]
    [InlineData("cat_01", UIWindowGameSpawn.GroundY)]
    [InlineData("uh60", UIWindowGameSpawn.AirY)]
    public void The_indicator_names_the_ally_and_stands_at_its_kinds_height(string id, float y)
    {
        var c = Ally(id, 5f);

        _w.AddAlly(c);

        Assert.True(Shown);
        Assert.Equal(y, _w.AllyWidget!.Transform.LocalPosition.Y);
        Assert.Equal(NameOf(c), ShownName);
    }

    [Fact]
    public void A_distance_of_3_9_units_shows_3()
    {
        _w.AddAlly(Ally("cat_01", 3.9f));

        Assert.Equal(UIWindowGameSpawn.LengthText(3.9f), _w.AllyLength!.Text);
        Assert.Equal(STRING.Format(STRING.GET("text_ally_length", "{0}"), 3), UIWindowGameSpawn.LengthText(3.9f));
        // Pins the text itself; the comparison above takes its format from the string table and
        // would follow a change there.
        Assert.Equal("3m", UIWindowGameSpawn.LengthText(3.9f));
    }

    [Fact]
    public void Two_allies_are_shown_one_after_the_other_in_hiring_order_each_at_its_own_height()
    {
        var first = Ally("cat_01", 6f);
        var second = Ally("uh60", 8f);
        _w.AddAlly(first);
        _w.AddAlly(second);
        // Adding an ally that is already queued must not give it a second place.
        _w.AddAlly(first);
        Assert.Equal([first, second], _w.AllyList);
        Assert.Equal(NameOf(first), ShownName);

        Arrive(first);
        _f.Host.Step(2);
        Assert.Equal([second], _w.AllyList);
        Assert.Equal(NameOf(second), ShownName);
        Assert.Equal(UIWindowGameSpawn.AirY, _w.AllyWidget!.Transform.LocalPosition.Y);

        Arrive(second);
        _f.Host.Step(2);
        Assert.Empty(_w.AllyList);
        Assert.False(Shown);
        Assert.False(_w.IsWatching);
    }

    [Fact]
    public void Allies_that_arrived_or_fell_meanwhile_are_dropped_without_being_shown()
    {
        var a = Ally("cat_01", 6f);
        var b = Ally("cat_01", 7f);
        var c = Ally("cat_01", 8f);
        var d = Ally("cat_01", 9f);
        foreach (var x in new[] { a, b, c, d }) _w.AddAlly(x);

        Arrive(b);
        ActionField.Kill(c, null);
        // The head goes last, with b and c already out behind it, so the queue has to pass over
        // all three to reach d.
        Arrive(a);
        _f.Host.Step(2);

        Assert.Equal([d], _w.AllyList);
        Assert.Equal(NameOf(d), ShownName);
    }

    [Fact]
    public void The_spawner_reports_hired_allies_but_not_fighters_or_enemies()
    {
        // the view well right of the left spawn point, so every newcomer is out of sight
        _f.Camera.Transform.Position = new Vector3(6f, 0f, -10f);
        var spawner = SpawnSystem.Create()!;

        var soldier = spawner.DoSpawn(SpawnField.Key("cat_01"), eCharGradeType.Normal, true, false, null)!;
        // Comes in on the same side as the soldier, so it is its kind that must keep it out of the
        // list.
        spawner.DoSpawn(SpawnField.Key("f15e"), eCharGradeType.Normal, true, false, null);
        spawner.DoSpawn(SpawnField.Key("goat_01"), eCharGradeType.Normal, false, false, null);

        Assert.Equal([soldier], _w.AllyList);
    }
}
