/*
 * Sends simulated pointer and key input through the UI and checks which widget receives which
 * notice. Most tests build targets that write their notices as "name.event" into one shared list,
 * so the order and absence of events can be read from it. Pointer states take effect when the host
 * steps; Tap needs no further step before its result is checked. UICamera's hit and hover state is
 * static and is read right after the input that set it.
 */
using System.Numerics;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiInputTests
{
    /// <summary>
    /// Builds a square widget with a collider, which hit testing needs, and a recorder on the same
    /// object. The size is the full side, so the default reaches 50 units from pos in each
    /// direction.
    /// </summary>
    private static PointerLog Target(GameObject parent, string name, Vector2 pos, int depth, List<string> log, int size = 100)
    {
        var w = UITools.AddWidget<UIWidget>(parent, name, size, size, depth);
        w.Transform.LocalPosition = new Vector3(pos, 0);
        UITools.AddCollider(w.GameObject);
        var p = w.GameObject.AddComponent<PointerLog>();
        p.Label = name;
        p.Sink = log.Add;
        return p;
    }

    [Theory]
    // panel depths, widget depths → who is on top
    [InlineData(0, 1, 10, 0, "b")]   // the higher panel wins over a higher widget depth
    [InlineData(1, 0, 0, 10, "a")]
    [InlineData(0, 0, 3, 4, "b")]    // one depth of panel: the widget depth decides
    [InlineData(0, 0, 4, 3, "a")]
    public void Hit_testing_picks_the_topmost_widget(int panelA, int panelB, int depthA, int depthB, string expected)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var log = new List<string>();
        var pa = UITools.AddPanel(cam, "PA", panelA);
        // Equal panel depths share one panel, so that the widget depths are compared directly and
        // not across two panels of the same rank.
        var pb = panelA == panelB ? pa : UITools.AddPanel(cam, "PB", panelB);
        Target(pa.GameObject, "a", Vector2.Zero, depthA, log);
        // Overlaps a: a spans -50 to 50 and b -30 to 70, so the tap at 10 lies on both and only
        // depth can decide.
        Target(pb.GameObject, "b", new Vector2(20, 0), depthB, log);
        host.Step();

        host.Tap(UiHost.Screen(10, 0));

        Assert.Contains($"{expected}.click", log);
        // The widget underneath must not get a click as well.
        Assert.DoesNotContain(log, e => e.EndsWith(".click") && !e.StartsWith(expected));
        Assert.Equal(expected, UICamera.LastHit.GameObject!.Name);
        Assert.True(UICamera.IsOverUI(UiHost.Screen(10, 0)));
        Assert.False(UICamera.IsOverUI(UiHost.Screen(400, 300)));
    }

    [Fact]
    public void Press_drag_release_and_click_go_to_the_pressed_widget()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var log = new List<string>();
        var panel = UITools.AddPanel(cam, "P");
        Target(panel.GameObject, "a", new Vector2(-200, 0), 0, log);
        Target(panel.GameObject, "b", new Vector2(200, 0), 0, log);
        host.Step();

        // pressed on a, dragged over to b and released there: no click for either
        host.Input.SetPointer(0, UiHost.Screen(-200, 0), true);
        host.Step();
        // Ten moves end at 180, already inside b, which spans 150 to 250. The release at 200 is
        // therefore over b while the press still belongs to a.
        for (int x = -180; x <= 200; x += 40)
        {
            host.Input.SetPointer(0, UiHost.Screen(x, 0), true);
            host.Step();
        }
        host.Input.SetPointer(0, UiHost.Screen(200, 0), false);
        host.Step();
        Assert.Equal("a.press(True)", log[0]);
        Assert.Contains("a.drag", log);
        Assert.Contains("a.press(False)", log);
        // The pointer's owner is fixed at the press, so b may learn of the hover but of no press,
        // drag or click.
        Assert.DoesNotContain(log, e => e.StartsWith("b.") && !e.StartsWith("b.hover"));
        Assert.DoesNotContain(log, e => e.EndsWith(".click"));
        Assert.Equal("b", UICamera.HoveredObject!.Name);

        // two pointers in the same frames: each clicks its own widget
        log.Clear();
        // Both pointers go down in one frame and up in another, so a press kept in one shared slot
        // would lose a click.
        host.Input.SetPointer(0, UiHost.Screen(-200, 0), true);
        host.Input.SetPointer(1, UiHost.Screen(200, 0), true);
        host.Step();
        host.Input.SetPointer(0, UiHost.Screen(-200, 0), false);
        host.Input.SetPointer(1, UiHost.Screen(200, 0), false);
        host.Step();
        Assert.Equal(1, log.Count(e => e == "a.click"));
        Assert.Equal(1, log.Count(e => e == "b.click"));

        // the keyboard clicks nothing
        log.Clear();
        host.Input.SetKey(Key.Enter, true);
        host.Input.SetKey(Key.Space, true);
        host.Step(2);
        Assert.DoesNotContain(log, e => e.EndsWith(".click"));
    }

    [Fact]
    public void A_disabled_button_gets_no_click()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var sprite = UITools.AddWidget<UISprite>(panel.GameObject, "Button", 200, 60);
        UITools.AddCollider(sprite.GameObject);
        var button = sprite.GameObject.AddComponent<UIButton>();
        // A second listener on the button's object: disabling must silence this route too, not
        // just the button's own event.
        var listener = UIEventListener.Get(sprite.GameObject);
        int clicks = 0, listened = 0;
        button.OnClick += () => clicks++;
        listener.OnClick += _ => listened++;
        host.Step();

        button.IsEnabled = false;
        host.Tap(UiHost.Screen(0, 0));
        Assert.Equal(0, clicks);
        Assert.Equal(0, listened);
        Assert.Equal(UIButtonState.Disabled, button.State);
        host.Step(10); // the colour fades over the button's duration
        Assert.Equal(button.DisabledColor, sprite.Color);

        button.IsEnabled = true;
        // Exactly one each shows that clicks work again and that the tap made while disabled was
        // not saved up.
        host.Tap(UiHost.Screen(0, 0));
        Assert.Equal(1, clicks);
        Assert.Equal(1, listened);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_quick_click_between_two_frames_clicks_once(int clicks)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var log = new List<string>();
        Target(UITools.AddPanel(cam, "P").GameObject, "a", Vector2.Zero, 0, log);
        host.Step();

        // pressed and released again before the next frame, like a touchpad tap
        for (int i = 0; i < clicks; i++)
        {
            host.Input.SetPointer(0, UiHost.Screen(0, 0), true);
            host.Input.SetPointer(0, UiHost.Screen(0, 0), false);
        }
        // Each click has a press and a release, and each may take a frame of its own. Three clicks
        // make six changes, and two spare frames bring the total to eight.
        host.Step(2 * clicks + 2);

        Assert.Equal(clicks, log.Count(e => e == "a.click"));
        // The last release must be processed too, leaving no touch held down.
        Assert.Equal(0, host.Input.TouchCount);
    }
}
