/*
 * Runs small scene behaviours frame by frame inside an AdsHost: a spinner, a bobbing mover, the
 * tap trigger that opens the about panel, that panel's close button, and the navigation list. Time
 * passes only through the host's steps and clicks, so the tap timings can be counted in frames.
 * The tap tests share the Trigger helper, which builds the UI, and Panels, which finds the open
 * about panels. Each test gets a fresh host, disposed afterwards.
 */
using System.Numerics;
using Tarvex.Content.Services;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Foundation.Services;

namespace Tarvex.Game.Tests.Foundation.Behaviours;

public sealed class BehaviourTests : IDisposable
{
    private readonly AdsHost _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Rotate_turns_about_the_vertical_axis_at_100_degrees_a_second()
    {
        var go = new GameObject("Spinner");
        go.Transform.EulerAngles = new Vector3(0, 20, 0);
        go.AddComponent<Rotate>();
        _h.Host.StepSeconds(0.5);
        // Half a second at 100 degrees a second adds 50 to the starting 20, giving 70. Forward
        // vectors are compared instead of angles, since one rotation can be written as different
        // Euler angles.
        var expected = Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0, 20 + 50, 0));
        Assert.True(Vector3.Distance(expected, go.Transform.Forward) < 0.01f, $"{go.Transform.Forward}");
    }

    [Fact]
    public void Mover_bobs_between_half_a_unit_and_three()
    {
        var go = new GameObject("Bobber");
        go.Transform.Position = new Vector3(0, 2, 0);
        var mover = go.AddComponent<Mover>();
        mover.speed = 3f;
        var heights = new List<float>();
        // At 30 frames a second this covers 5 s, long enough for the mover to climb, fall and
        // start rising again, which the last assertion relies on.
        for (int i = 0; i < 150; i++)
        {
            _h.Host.Step();
            heights.Add(go.Transform.Position.Y);
        }
        // up first, then it turns above 3 and below 0.5, overshooting by at most a step or two
        Assert.True(heights[0] > 2f);
        int top = heights.IndexOf(heights.Max());
        Assert.InRange(heights.Max(), 3f, 3.25f);
        Assert.InRange(heights.Min(), 0.25f, 0.5f);
        Assert.True(heights.IndexOf(heights.Min()) > top);
        Assert.True(heights[^1] > heights.Min());
    }

    /// <summary>A UI root with a low and a high panel, and the about trigger on the low one.</summary>
    private (TouchCo Trigger, UIPanel High) Trigger()
    {
        var root = UIRoot.Create("UI");
        var cam = root.Transform.Find("Camera")!.GameObject;
        var low = UITools.AddPanel(cam, "Low");
        low.SortingLayerName = nameof(eSortingLayerType.UI);
        var high = UITools.AddPanel(cam, "High");
        high.SortingLayerName = nameof(eSortingLayerType.UI_Effect);
        // The trigger sits under the low panel, so finding the about panel under the high one
        // shows that the parent is chosen by panel and not taken from the trigger.
        var go = EngineObject.Instantiate(_h.Host.Runtime.Resources.LoadTemplate(ServicesContent.AboutTriggerPath)!, low.Transform, true);
        return (go.GetComponent<TouchCo>()!, high);
    }

    private static List<AboutCo> Panels() => EngineObject.FindObjectsOfType<AboutCo>();

    [Theory]
    [InlineData(20, 0, 9, 9)]   // nine taps 0.4 s apart: open on the ninth
    [InlineData(20, 0, 10, 9)]  // a tenth opens no second panel
    [InlineData(20, 4, 9, 0)]   // one gap of 0.6 s starts the count over
    [InlineData(3, 0, 8, 8)]    // the first tap within 0.5 s of creation: the creation counts as a tap
    public void Nine_quick_taps_open_the_about_panel_once(int framesBeforeFirst, int slowGapAfter, int taps, int opensOn)
    {
        var (trigger, high) = Trigger();
        _h.Host.Step(framesBeforeFirst);
        // Zero means that no tap opened a panel, which matches the case where opensOn is 0.
        int openedOn = 0;
        for (int i = 1; i <= taps; i++)
        {
            // The gap falls before tap i, so slowGapAfter 4 delays the fifth tap and 0 delays
            // none. The steps are shorter than the gaps named in the cases because the click takes
            // frames too: 0.4 s is 12 frames and 0.6 s is 18, two more than the 10 and 16 stepped
            // here.
            if (i > 1) _h.Host.Step(i - 1 == slowGapAfter ? 16 : 10);
            _h.Host.Click(trigger);
            if (openedOn == 0 && Panels().Count > 0) openedOn = i;
        }
        _h.Host.Step();
        Assert.Equal(opensOn, openedOn);
        Assert.Equal(opensOn == 0 ? 0 : 1, Panels().Count);
        if (opensOn > 0) Assert.Same(high.Transform, Panels()[0].Transform.Parent);
    }

    [Fact]
    public void Without_an_enabled_panel_the_about_panel_opens_at_the_top()
    {
        var go = EngineObject.Instantiate(_h.Host.Runtime.Resources.LoadTemplate(ServicesContent.AboutTriggerPath)!, null, true);
        var trigger = go.GetComponent<TouchCo>()!;
        // No frames pass, so the creation still counts as a tap and these eight make nine. There
        // is no UI root here, hence no panel to be the parent.
        for (int i = 0; i < 8; i++) trigger.TouchDown();
        Assert.Null(Assert.Single(Panels()).Transform.Parent);
    }

    [Fact]
    public void The_about_panel_shows_the_ad_version_and_closes_only_after_a_second()
    {
        var (trigger, _) = Trigger();
        for (int i = 0; i < 8; i++) trigger.TouchDown();
        _h.Host.Step();
        var about = Assert.Single(Panels());
        Assert.Equal("v1.12.4", about._verText!.Text);
        var close = about.GetComponentInChildren<UIButton>()!;

        // This click comes within the panel's first second and must be ignored; the same click
        // after another second closes it.
        _h.Host.Click(close);
        Assert.True(about.IsAlive());
        _h.Host.StepSeconds(1);
        _h.Host.Click(close);
        Assert.False(about.IsAlive());
    }

    [Fact]
    public void Navigation_keeps_each_unit_once()
    {
        var nav = new GameObject("Navi").AddComponent<Navigation>();
        var unit = new GameObject("Unit").AddComponent<Mover>();
        nav.AddUnit(unit);
        nav.AddUnit(unit);
        // Assert.Single also returns the entry, so this proves both that the second AddUnit added
        // nothing and that the entry holds this unit.
        Assert.Same(unit, Assert.Single(nav.NaviDataList).Unit);
        Assert.True(nav.ContainsUnit(unit));
        nav.DelUnit(unit);
        Assert.False(nav.ContainsUnit(unit));
        Assert.Null(nav.GetData(unit));
    }
}
