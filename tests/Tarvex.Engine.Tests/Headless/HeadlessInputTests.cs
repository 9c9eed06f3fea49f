/*
 * Checks the host's input helpers, which advance frames themselves, by what components see: clicks
 * on a button, a per-frame key journal and a pointer log. A host.Step comes before the first input
 * in each test, so that the new objects have been through a frame.
 */
using System.Numerics;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Tests.Ui;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Headless;

public class HeadlessInputTests
{
    /// <summary>Writes what it reads of one key each frame: down, held, up.</summary>
    private sealed class KeyJournal : Behaviour
    {
        public Key Watched;
        public List<string> Frames = new();

        /// <summary>
        /// Trim turns a frame without any key activity into an empty string, so idle frames still
        /// count as entries.
        /// </summary>
        protected internal override void Update()
            => Frames.Add($"{(Input.GetKeyDown(Watched) ? "down " : "")}{(Input.GetKey(Watched) ? "held " : "")}{(Input.GetKeyUp(Watched) ? "up" : "")}".Trim());
    }

    [Fact]
    public void A_click_on_a_button_taps_the_centre_of_its_area_once()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var sprite = UITools.AddWidget<UISprite>(panel.GameObject, "Button", 200, 60);
        sprite.Pivot = UIPivot.BottomLeft; // its position is a corner, not its centre
        sprite.Transform.LocalPosition = new Vector3(300, -200, 0);
        UITools.AddCollider(sprite.GameObject);
        var button = sprite.GameObject.AddComponent<UIButton>();
        int clicks = 0;
        button.OnClick += () => clicks++;
        host.Step();

        // The corner at (300, -200) plus half of 200 × 60 gives (400, -170). Using the position
        // itself would tap the corner.
        Assert.Equal(UiHost.Screen(400, -170), host.ScreenCentre(button));
        host.Click(button);
        Assert.Equal(1, clicks);
        host.Step(10);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pressed_key_is_down_for_one_frame_and_up_in_the_next()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new GameObject("keys").AddComponent<KeyJournal>();
        journal.Watched = Key.J;
        host.Step();
        // Drops the frame stepped before the press, so that the entries compared below start with
        // the key.
        journal.Frames.Clear();

        host.PressKey(Key.J);
        // PressKey has already run two frames, down and up; this step adds only the empty one.
        host.Step();
        Assert.Equal(["down held", "up", ""], journal.Frames);

        journal.Frames.Clear();
        host.HoldKey(Key.J);
        host.Step(2);
        // Holding and releasing run one frame each, which with the two steps between makes four
        // entries.
        host.ReleaseKey(Key.J);
        Assert.Equal(["down held", "held", "held", "up"], journal.Frames);
    }

    [Fact]
    public void A_drag_presses_moves_and_releases_on_the_widget_it_began_on()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var log = new List<string>();
        var w = UITools.AddWidget<UIWidget>(panel.GameObject, "a", 100, 100);
        UITools.AddCollider(w.GameObject);
        var pointer = w.GameObject.AddComponent<PointerLog>();
        pointer.Label = "a";
        pointer.Sink = log.Add;
        host.Step();

        // The drag ends at 300, well outside a widget 100 wide. The release must still reach it,
        // and no click may follow.
        host.Drag(UiHost.Screen(0, 0), UiHost.Screen(300, 0));
        var seen = log.Where(e => !e.StartsWith("a.hover", StringComparison.Ordinal)).ToList();
        Assert.Equal("a.press(True)", seen[0]);
        Assert.Contains("a.drag", seen);
        Assert.Equal("a.press(False)", seen[^1]);
        Assert.DoesNotContain("a.click", seen);
    }
}
