/*
 * Tests the small UI components that sit on widgets: counting labels, clip and dot progress bars,
 * the toggle helper, list rows, press tracking and greying. Each test attaches the component to
 * widgets under the fixture's root, drives it through its properties or the host's simulated
 * input, and checks the text, size, depth or active state of the widgets. Time moves forward just
 * when a test steps the host, so animations can be sampled at known moments. The fixture is
 * created anew for each test case and disposed after it.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.UI;

public sealed class WidgetComponentsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The label hangs under its own holder because the pulse scales the label's parent, not the
    /// label. The curve peaks at 1.5 halfway and returns to 1, so a finished pulse leaves the scale
    /// as it was.
    /// </summary>
    private UICountLabel CountLabel()
    {
        var holder = UITools.AddChild(_ui.RootObject, "LabelBay");
        var count = holder.AddComponent<UICountLabel>();
        count.Label = UITools.AddWidget<UILabel>(holder, "Label", 200, 30);
        count.ScaleCurve = new KeyedCurve((0f, 1f), (0.5f, 1.5f), (1f, 1f));
        return count;
    }

    [Fact]
    public void Money_label_counts_down_to_its_target_with_a_pulse()
    {
        var count = CountLabel();
        count.Init(1000, true, "");
        Assert.Equal("1000$", count.Label!.Text);

        // StartCounting takes a difference, not a target: 1000 - 300 = 700. The second argument
        // turns the pulse on.
        count.StartCounting(-300, true);
        var parent = count.Label.Transform.Parent!;
        var scales = new List<float>();
        // Eight frames at 30 per second are about 0.27 s: long enough for the 0.2 s pulse to end,
        // but too short for the count. The scale is collected on each frame because a single
        // sample could miss the peak.
        for (int i = 0; i < 8; i++)
        {
            _ui.Host.Step();
            scales.Add(parent.LocalScale.X);
        }
        // the pulse follows the curve up and settles back at 1 after 0.2 s
        Assert.True(scales.Max() > 1.3f);
        Assert.Equal(Vector3.One, parent.LocalScale);
        // The upper bound of 999 shows that the count has left 1000 while the pulse was playing.
        Assert.InRange(count.CurCount, 700, 999);
        _ui.Host.StepSeconds(0.3);
        Assert.Equal("700$", count.Label.Text);
        Assert.Equal(700, count.CurCount);
    }

    [Fact]
    public void A_second_count_adds_up_and_ends_half_a_second_after_it()
    {
        var count = CountLabel();
        count.Init(0, false, "{0} pts");
        count.StartCounting(100, false);
        _ui.Host.StepSeconds(0.1);
        // The second amount is added to the first target, 0 + 100 + 50 = 150, and the half second
        // starts again. The count therefore ends at 0.1 + 0.5 = 0.6 s, and the next wait takes the
        // clock to 0.65 s.
        count.StartCounting(50, false);
        // The number runs on from where it was; a restart from zero would fail the lower bound of
        // 1.
        Assert.InRange(count.CurCount, 1, 149);
        _ui.Host.StepSeconds(0.55);
        Assert.Equal("150 pts", count.Label!.Text);
        Assert.Equal(1f, count.Label.Transform.Parent!.LocalScale.X);
    }

    [Fact]
    public void A_hidden_label_lands_on_its_target()
    {
        var count = CountLabel();
        count.Init(10, true, "");
        count.StartCounting(90, true);
        _ui.Host.Step(2);
        // Hiding the label mid-count must finish it at once, since its animation cannot go on
        // while it is inactive: 10 + 90 = 100.
        count.GameObject.SetActive(false);
        Assert.Equal("100$", count.Label!.Text);
        // A count started on an inactive label also jumps to its result. The log check below makes
        // sure that no sequence was started on the inactive object along the way.
        count.StartCounting(5, false);
        Assert.Equal("105$", count.Label.Text);
        Assert.DoesNotContain(_ui.Host.Log.Entries, e => e.Message.Contains("Sequence not started"));
    }

    [Fact]
    public void Negative_money_keeps_its_sign()
    {
        var count = CountLabel();
        count.Init(-1234567, true, "");
        Assert.Equal("-1234567$", count.Label!.Text);
    }

    [Fact]
    public void Clip_bar_hides_at_zero_sizes_by_value_and_stays_hidden_when_disabled()
    {
        var fg = _ui.Widget<UISprite>(_ui.RootObject, "fg");
        // The width must be set before Init, which takes the sprite's current size as the full
        // length of the bar.
        fg.Width = 124;
        var bar = fg.GameObject.AddComponent<UIClipProgressBar>();
        bar.Init(true, true);
        Assert.Equal(124, bar.FGLength);

        // Zero hides the sprite instead of giving it a width of 0, and any later positive value
        // has to show it again: 124 * 0.5 = 62.
        bar.Value = 0f;
        Assert.False(fg.GameObject.ActiveSelf);
        bar.Value = 0.5f;
        Assert.True(fg.GameObject.ActiveSelf);
        Assert.Equal(62, fg.Width);
        // Values outside 0 to 1 are clamped, and the property reads back the clamped value.
        bar.Value = 7f;
        Assert.Equal(1f, bar.Value);
        Assert.Equal(124, fg.Width);
        bar.Value = -1f;
        Assert.Equal(0f, bar.Value);

        // The first argument of Init enables the bar. Once it is false, even a positive value must
        // not bring the sprite back.
        bar.Init(false, true);
        bar.Value = 0.8f;
        Assert.False(fg.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clip_bar_by_height_rounds_halves_to_even()
    {
        var fg = _ui.Widget<UISprite>(_ui.RootObject, "fg");
        // A height of 5 makes both test values land on a half. One rounds down and the other up,
        // which tells rounding to even apart from rounding halves in one fixed direction.
        fg.Height = 5;
        var bar = fg.GameObject.AddComponent<UIClipProgressBar>();
        bar.Init(true, false);
        bar.Value = 0.5f; // 2.5 → 2
        Assert.Equal(2, fg.Height);
        bar.Value = 0.7f; // 3.5 → 4
        Assert.Equal(4, fg.Height);
    }

    [Theory]
    [InlineData(0.35f, true, 3)]
    [InlineData(0.35f, false, 4)]
    [InlineData(0.3f, false, 4)]
    [InlineData(0.3f, true, 3)]
    [InlineData(1f, true, 10)]
    [InlineData(0f, false, 0)]
    public void Dot_progress_shows_the_first_dots(float value, bool floor, int shown)
    {
        // With ten dots, 0.35 stands for 3.5 dots: 3 when rounded down, 4 when rounded up. 0.3f is
        // stored slightly above 0.3, and the four dots expected without IsFloor come from that
        // small excess.
        var go = UITools.AddChild(_ui.RootObject, "dots");
        var dots = go.AddComponent<UIDotProgress>();
        dots.Progress = Enumerable.Range(0, 10).Select(i => (UIWidget)_ui.Widget<UISprite>(go, "dot" + i)).ToArray();
        dots.IsFloor = floor;
        // Five dots are lit first, so the value under test has to switch some dots off or on and
        // cannot pass on the starting state.
        dots.Value = 0.5f;
        dots.Value = value;
        Assert.Equal(10, dots.Count);
        Assert.Equal(shown, dots.Progress.Count(d => d.GameObject.ActiveSelf));
        // The right count is not enough; the lit dots must also be the leading ones, without gaps.
        Assert.All(dots.Progress.Take(shown), d => Assert.True(d.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    public void Toggle_helper_switches_the_parts_by_enable_and_value(bool enable, bool on, bool activateOn, bool deactivateOn)
    {
        var go = UITools.AddChild(_ui.RootObject, "mode");
        var toggle = go.AddComponent<UIToggle>();
        var parts = go.AddComponent<UIToggledComponents>();
        var onMark = _ui.Widget<UISprite>(go, "on");
        var offMark = _ui.Widget<UISprite>(go, "off");
        parts.Activate.Add(onMark);
        parts.Deactivate.Add(offMark);
        var overlay = _ui.Widget<UISprite>(go, "lock");
        var helper = go.AddComponent<UIToggleHelper>();
        helper.DisableImage = overlay;
        // Setting the toggle without notification leaves the parts untouched, so the states
        // checked below come from assigning IsEnable.
        toggle.Set(on, notify: false);

        helper.IsEnable = enable;
        // While disabled, both marks are off whatever the toggle says, and the overlay shows
        // instead. While enabled, exactly one mark is on, chosen by the toggle's value.
        Assert.Equal((activateOn, deactivateOn), (onMark.Enabled, offMark.Enabled));
        Assert.Equal(!enable, overlay.GameObject.ActiveSelf);
        Assert.Equal(enable, helper.IsEnable);
    }

    /// <summary>
    /// Counts clicks, so a test can tell one click from none or several.
    /// </summary>
    private sealed class Row : LayoutItem
    {
        public int Clicks;
        public override void OnItemClick() => Clicks++;
    }

    [Fact]
    public void Row_sits_one_above_its_list_and_lifts_its_children()
    {
        var list = _ui.Widget<UISprite>(_ui.RootObject, "list", depth: 5);
        // The row starts outside the list, scaled by 3 and with a hidden child, so that Init has
        // something to correct in each respect.
        var rowGo = new GameObject("row") { Layer = UIRoot.DefaultLayer };
        var own = rowGo.AddComponent<UISprite>();
        var icon = UITools.AddWidget<UISprite>(rowGo, "icon", depth: 2);
        var hidden = UITools.AddWidget<UILabel>(rowGo, "hidden", depth: 3);
        hidden.GameObject.SetActive(false);
        rowGo.Transform.LocalScale = new Vector3(3, 3, 3);
        var row = rowGo.AddComponent<Row>();

        // The list has depth 5, so the row's own widget gets 6 and its children 7 and 8. The
        // inactive label is lifted too; otherwise it would appear behind the row when shown later.
        row.Init(list.Transform, 4);
        Assert.Same(list.Transform, rowGo.Transform.Parent);
        Assert.Equal(Vector3.One, rowGo.Transform.LocalScale);
        Assert.Equal((6, 7, 8), (own.Depth, icon.Depth, hidden.Depth));
        Assert.Equal(4, row.Index);
        Assert.Same(own, row.MyWidget);
        Assert.Same(row, row.Cast<Row>());

        row.Click();
        Assert.Equal(1, row.Clicks);
    }

    [Fact]
    public void A_tap_on_the_row_clicks_it()
    {
        var rowGo = UITools.AddChild(_ui.RootObject, "row");
        rowGo.AddComponent<UISprite>();
        // The simulated tap finds the row through its collider, so this covers the input path that
        // the direct Click call in the test above skips.
        UITools.AddCollider(rowGo);
        var row = rowGo.AddComponent<Row>();
        _ui.Host.Step();

        _ui.Host.Click(row);
        Assert.Equal(1, row.Clicks);
    }

    [Fact]
    public void Pressed_state_follows_the_press_notifications()
    {
        var go = UITools.AddChild(_ui.RootObject, "attack");
        go.AddComponent<UISprite>();
        UITools.AddCollider(go);
        var pressed = go.AddComponent<UIButtonPressed>();
        var seen = new List<bool>();
        pressed._OnPress = seen.Add;
        _ui.Host.Step();

        _ui.Host.Hold(new Vector2(640, 360));
        // The press is checked after a frame has run, whereas the release is checked straight
        // away. The list then proves that each change was reported once and in order.
        _ui.Host.Step();
        Assert.True(pressed.pressedState);
        _ui.Host.Release(new Vector2(640, 360));
        Assert.False(pressed.pressedState);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Grey_component_greys_its_sprite_from_creation()
    {
        var s = _ui.Widget<UISprite>(_ui.RootObject, "bg");
        // Adding the component is enough to grey the sprite; an amount of 0 turns the effect off
        // again.
        var grey = s.GameObject.AddComponent<UIGrayScale>();
        Assert.True(s.Grey);
        grey.UpdateGrayScale(0f);
        Assert.False(s.Grey);
    }
}
