/*
 * Checks the UI controls as a player and a script use them: buttons, toggles, scroll views, grids,
 * sliders and progress bars. UiHost.WithRoot gives a host and the UI camera object that the
 * controls are hung under, and UiHost.Screen turns UI positions into pointer positions. Pointer
 * tests set the input and then step, since a press, move or release takes effect in a step.
 * Setting a value from code acts at once, so those checks need no step. Colliders are added to the
 * widgets the pointer has to hit.
 */
using System.Numerics;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiControlTests
{
    // each adds its control to the object with the handler, and sets the handler off (at once or on the next steps)
    private static readonly Dictionary<string, Action<GameObject, Action>> s_controls = new()
    {
        ["button"] = (go, handler) => { var b = go.AddComponent<UIButton>(); b.OnClick += handler; b.Click(); },
        ["toggle"] = (go, handler) => { var t = go.AddComponent<UIToggle>(); t.OnChange += handler; t.Value = true; },
        ["progress bar"] = (go, handler) => { var p = go.AddComponent<UIProgressBar>(); p.OnValueChanged += _ => handler(); p.Value = 0.5f; },
        ["tween"] = (go, handler) => { var tw = go.AddComponent<TweenScale>(); tw.Duration = 0f; tw.SetOnFinished(handler); },
    };

    public static TheoryData<string> Controls => new(s_controls.Keys);

    [Theory]
    [MemberData(nameof(Controls))]
    public void The_control_whose_handler_runs_is_current_only_in_its_own_run_and_only_meanwhile(string control)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        // A second runtime, used only to see whether Current leaks from one runtime into another.
        var other = new EngineRuntime();
        var go = UITools.AddChild(cam, "Control");
        var seen = new List<Component?>();
        s_controls[control](go, () =>
        {
            seen.Add(CurrentOf(control));
            // Making the other runtime current in the middle of the handler must hide the control,
            // so Current belongs to a runtime and is not one plain static value. Leaving the scope
            // brings the first runtime back.
            using (other.MakeCurrent()) seen.Add(CurrentOf(control));
        });
        host.Step(3);

        // Each run of the handler adds two entries, so 2 also proves that it ran exactly once.
        Assert.Equal(2, seen.Count);
        Assert.Same(go, seen[0]!.GameObject);
        Assert.Null(seen[1]);
        Assert.Null(CurrentOf(control));
    }

    /// <summary>
    /// Keys match those of s_controls; anything not named here, which is the tween, falls to the
    /// last arm.
    /// </summary>
    private static Component? CurrentOf(string control) => control switch
    {
        "button" => UIButton.Current,
        "toggle" => UIToggle.Current,
        "progress bar" => UIProgressBar.Current,
        _ => UITweener.Current,
    };

    [Fact]
    public void Toggle_groups_keep_one_on_and_run_handlers_once_per_change()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var toggles = new UIToggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var w = UITools.AddWidget<UIWidget>(panel.GameObject, $"T{i}", 100, 50);
            // Widgets 100 wide set 150 apart do not overlap: a tap at x = 150 falls in the second,
            // which spans 100 to 200.
            w.Transform.LocalPosition = new Vector3(i * 150, 0, 0);
            UITools.AddCollider(w.GameObject);
            var t = toggles[i] = w.GameObject.AddComponent<UIToggle>();
            t.Group = 1;
            t.StartsActive = i == 0;
            // A lambda captures the loop variable itself, which is 3 once the loop ends, so each
            // handler needs its own copy.
            int k = i;
            t.OnChange += () => changes.Add($"{k}:{toggles[k].Value}");
        }
        host.Step();
        Assert.True(toggles[0].Value);
        // Drops whatever the starting state reported, so that only the tap is judged.
        changes.Clear();

        host.Tap(UiHost.Screen(150, 0));
        // The old toggle goes off before the new one reports on, and each handler already sees its
        // toggle's new value.
        Assert.Equal(["0:False", "1:True"], changes);
        Assert.Same(toggles[1], UIToggle.GetActiveToggle(1));

        // clicking the one that is on changes nothing: a group keeps one on
        changes.Clear();
        host.Tap(UiHost.Screen(150, 0));
        Assert.Empty(changes);
        Assert.True(toggles[1].Value);

        // set from code: handlers run; without notification they do not
        toggles[2].Value = true;
        Assert.Equal(["1:False", "2:True"], changes);
        changes.Clear();
        // The second argument turns off notification only. The group rule still holds, so toggle 2
        // goes off without a word.
        toggles[0].Set(true, false);
        Assert.Empty(changes);
        Assert.Equal([true, false, false], toggles.Select(t => t.Value));
    }

    /// <summary>
    /// Builds a vertical list in a clipped window of 300 × 200, with rows 50 high that pass drags
    /// on to the scroll view.
    /// </summary>
    private static (UIScrollView View, UIGrid Grid) ListOf(GameObject cam, int rows)
    {
        var panel = UITools.AddPanel(cam, "List");
        panel.Clipping = UIClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, 300, 200);
        var sv = panel.GameObject.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Vertical;
        var gridGo = UITools.AddChild(panel.GameObject, "Grid");
        // The window reaches from -100 to 100 in y, so a first row centred at 75 has its top edge
        // exactly at the window's top.
        gridGo.Transform.LocalPosition = new Vector3(0, 75, 0);
        var grid = gridGo.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = 50;
        for (int i = 0; i < rows; i++)
        {
            var row = UITools.AddWidget<UIWidget>(gridGo, $"Row{i}", 300, 50);
            UITools.AddCollider(row.GameObject);
            row.GameObject.AddComponent<UIDragScrollView>();
        }
        // The rows must be in place before the view is reset, since resetting measures the content
        // to find its top.
        grid.Reposition();
        sv.ResetPosition();
        return (sv, grid);
    }

    /// <summary>
    /// Follows one fling from press to rest. The events must come in order, and the stop may be
    /// reported only when the glide is over.
    /// </summary>
    [Fact]
    public void A_flung_scroll_view_glides_with_decaying_momentum_and_reports_stopping_once()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var (sv, _) = ListOf(cam, 12);
        var events = new List<string>();
        sv.OnDragStarted += () => events.Add("started");
        sv.OnDragFinished += () => events.Add("finished");
        sv.OnStoppedMoving += () => events.Add("stopped");
        int glides = 0;
        sv.OnMomentumMove += () => glides++;
        host.Step();
        float top = sv.Transform.LocalPosition.Y;

        // drag up 20 px a frame, then let go while moving
        for (int i = 0; i <= 6; i++)
        {
            host.Input.SetPointer(0, UiHost.Screen(0, i * 20), true);
            host.Step();
        }
        host.Input.SetPointer(0, UiHost.Screen(0, 120), false);
        host.Step();
        // "stopped" must still be missing here: the finger is up, but the view is moving.
        Assert.Equal(["started", "finished"], events);
        float released = sv.Transform.LocalPosition.Y;
        Assert.True(sv.CurrentMomentum.Y > 0);

        var speeds = new List<float>();
        // Ends as soon as the momentum is exactly zero; the limit of 90 frames keeps a glide that
        // never ends from hanging the test.
        for (int i = 0; i < 90 && sv.CurrentMomentum != Vector3.Zero; i++)
        {
            speeds.Add(sv.CurrentMomentum.Y);
            host.Step();
        }
        Assert.Equal(Vector3.Zero, sv.CurrentMomentum);
        Assert.True(speeds.Count > 3);
        // Strictly falling speed rules out both a constant glide and a new push after release.
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] < speeds[i - 1]);
        Assert.True(sv.Transform.LocalPosition.Y > released); // it glided on
        Assert.True(glides > 0);
        // A second of extra frames at 60 a second would bring out a repeated stop report or a late
        // spring.
        host.Step(60);
        Assert.Equal(["started", "finished", "stopped"], events);
        Assert.True(sv.Transform.LocalPosition.Y > top);
        // A zero offset means that the content came to rest inside its limits and needs no pulling
        // back.
        Assert.Equal(Vector3.Zero, sv.ConstrainOffset());
    }

    [Fact]
    public void A_scroll_view_dragged_past_its_top_springs_back_and_drag_amounts_place_it()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var (sv, _) = ListOf(cam, 12);
        int stopped = 0;
        sv.OnStoppedMoving += () => stopped++;
        host.Step();
        float top = sv.Transform.LocalPosition.Y;

        // Moves the pointer down 15 pixels a frame to -60. The list already shows its top, so this
        // pulls it past its limit.
        for (int i = 0; i <= 4; i++)
        {
            host.Input.SetPointer(0, UiHost.Screen(0, -i * 15), true);
            host.Step();
        }
        host.Input.SetPointer(0, UiHost.Screen(0, -60), false);
        host.Step();
        Assert.True(sv.Transform.LocalPosition.Y < top);
        host.Step(90);
        Assert.Equal(top, sv.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(1, stopped);

        // 12 rows of 50 in a 200 window: the bottom is 400 further
        sv.SetDragAmount(0f, 1f, false);
        Assert.Equal(top + 400f, sv.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(1f, sv.GetDragAmount().Y, 0.001f);
        sv.ResetPosition();
        Assert.Equal(top, sv.Transform.LocalPosition.Y, 0.01f);
        // the window stays where it is on screen while the content moves
        Assert.Equal(new Vector2(0, 0), sv.Panel.ClipOffset + new Vector2(sv.Transform.LocalPosition.X, sv.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// A MaxPerLine of 0 means a single line without wrapping. The arrangement picks the axis a
    /// line runs along, and full lines continue on the other axis.
    /// </summary>
    [Theory]
    [InlineData(UIGridArrangement.Horizontal, 0, 5)]
    [InlineData(UIGridArrangement.Horizontal, 3, 7)]
    [InlineData(UIGridArrangement.Vertical, 2, 5)]
    public void A_grid_places_its_children_at_cell_multiples(UIGridArrangement arrangement, int perLine, int count)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var grid = UITools.AddChild(cam, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = arrangement;
        grid.CellWidth = 120;
        grid.CellHeight = 40;
        grid.MaxPerLine = perLine;
        // Starts far from any cell, so a child the grid missed would be noticed. The z of 3 must
        // survive, since the grid sets x and y only.
        for (int i = 0; i < count; i++) UITools.AddChild(grid.GameObject, $"C{i}").Transform.LocalPosition = new Vector3(999, 999, 3);
        // Added last, so the active children keep the indexes 0 to count - 1 that the check below
        // relies on.
        var hidden = UITools.AddChild(grid.GameObject, "Hidden");
        hidden.SetActive(false);
        int reposed = 0;
        grid.OnReposition += () => reposed++;
        host.Step(); // Start repositions

        for (int i = 0; i < count; i++)
        {
            int along = perLine > 0 ? i % perLine : i, line = perLine > 0 ? i / perLine : 0;
            var expected = arrangement == UIGridArrangement.Horizontal
                ? new Vector3(120 * along, -40 * line, 3)
                : new Vector3(120 * line, -40 * along, 3);
            Assert.Equal(expected, grid.Transform.GetChild(i).LocalPosition);
        }
        Assert.Equal(1, reposed);

        grid.RepositionNow = true;
        host.Step();
        Assert.Equal(2, reposed);
        // The request clears itself once carried out; otherwise the grid would be laid out again
        // on each frame.
        Assert.False(grid.RepositionNow);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_progress_bar_sizes_its_foreground()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var bg = UITools.AddWidget<UIWidget>(panel.GameObject, "Slider", 400, 20);
        // With the pivot on the left, the bar runs from x = 0 to 400, so a pointer at 300 means
        // 300 / 400 = 0.75 and one at 100 means 0.25.
        bg.Pivot = UIPivot.Left;
        UITools.AddCollider(bg.GameObject);
        var fg = UITools.AddWidget<UIWidget>(bg.GameObject, "Fg", 400, 20);
        fg.Pivot = UIPivot.Left;
        var slider = bg.GameObject.AddComponent<UISlider>();
        slider.Background = bg;
        slider.Foreground = fg;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        host.Step();

        host.Input.SetPointer(0, UiHost.Screen(300, 0), true);
        host.Step();
        Assert.Equal(0.75f, slider.Value, 0.001f);
        // The pointer is 5 off the centre line but still inside the 20-high bar; only its x
        // decides the value.
        host.Input.SetPointer(0, UiHost.Screen(100, 5), true);
        host.Step();
        host.Input.SetPointer(0, UiHost.Screen(100, 5), false);
        host.Step();
        Assert.Equal(0.25f, slider.Value, 0.001f);
        Assert.Equal(100, fg.Width);
        // One report for each of the two values. The release happens where the pointer already was
        // and must not add a third.
        Assert.Equal(2, seen.Count);

        slider.Value = 0f;
        // At zero the foreground is switched off instead of being given no width, so a later value
        // above zero has to switch it on again.
        Assert.False(fg.Enabled);
        slider.Value = 2f; // clamped
        Assert.Equal(400, fg.Width);
        Assert.True(fg.Enabled);
    }
}
