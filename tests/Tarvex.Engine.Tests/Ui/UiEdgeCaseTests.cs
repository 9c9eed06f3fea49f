/*
 * Covers scroll views whose content is missing, or changes size while a pointer is down. Both
 * tests start from an empty clipped list and drive it with simulated pointers, stepping the host
 * between changes so that input and spring motion are processed. They then compare the view's
 * position with the one recorded beforehand.
 */
using System.Numerics;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiEdgeCaseTests
{
    /// <summary>
    /// The view is 300 × 200 around its centre and scrolls vertically. The grid has no widgets, so
    /// a test that needs content must add rows to it.
    /// </summary>
    private static UIScrollView EmptyList(GameObject cam, out GameObject grid)
    {
        var panel = UITools.AddPanel(cam, "List");
        panel.Clipping = UIClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, 300, 200);
        var sv = panel.GameObject.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Vertical;
        grid = UITools.AddChild(panel.GameObject, "Grid");
        return sv;
    }

    [Fact]
    public void An_empty_scroll_view_stays_put_when_reset_or_tapped()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var sv = EmptyList(cam, out _);
        // a frame widget on the panel itself takes the taps
        var frame = sv.GameObject.AddComponent<UIWidget>();
        frame.Width = 300; frame.Height = 200;
        UITools.AddCollider(sv.GameObject);
        sv.GameObject.AddComponent<UIDragScrollView>();
        host.Step();
        var start = sv.Transform.LocalPosition;
        var clip = sv.Panel.ClipOffset;

        for (int i = 0; i < 3; i++) sv.ResetPosition();
        // Thirty frames after each tap let a spring that was wrongly started move the list far
        // enough to be noticed.
        for (int i = 0; i < 3; i++) { host.Tap(UiHost.Screen(0, 0)); host.Step(30); }

        Assert.Equal(start, sv.Transform.LocalPosition);
        Assert.Equal(clip, sv.Panel.ClipOffset);
    }

    [Fact]
    public void A_release_after_the_content_shrank_to_fit_still_ends_the_press()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var sv = EmptyList(cam, out var grid);
        sv.DisableDragIfFits = true;
        var rows = new List<GameObject>();
        for (int i = 0; i < 8; i++)
        {
            var row = UITools.AddWidget<UIWidget>(grid, $"Row{i}", 300, 50);
            // Rows are centred from 75 down in steps of 50, so the first touches the view's top
            // edge at 100. Eight rows make 400, twice the view's height; one row alone fits.
            row.Transform.LocalPosition = new Vector3(0, 75 - 50 * i, 0);
            UITools.AddCollider(row.GameObject);
            row.GameObject.AddComponent<UIDragScrollView>();
            rows.Add(row.GameObject);
        }
        host.Step();

        host.Input.SetPointer(0, UiHost.Screen(0, 75), true);
        host.Step();
        // the list is cut down while held, so the content now fits
        for (int i = 1; i < rows.Count; i++) rows[i].SetActive(false);
        host.Input.SetPointer(0, UiHost.Screen(0, 75), false);
        host.Step();
        Assert.False(sv.IsDragging);

        // grown again: the next drag past the top ends on release and springs back
        for (int i = 1; i < rows.Count; i++) rows[i].SetActive(true);
        host.Step();
        int finished = 0;
        sv.OnDragFinished += () => finished++;
        var top = sv.Transform.LocalPosition.Y;
        // Pulls down from 75 to 15 in steps of 15, which moves the list below its resting place at
        // the top.
        for (int i = 0; i <= 4; i++)
        {
            host.Input.SetPointer(0, UiHost.Screen(0, 75 - i * 15), true);
            host.Step();
        }
        Assert.True(sv.Transform.LocalPosition.Y < top);
        host.Input.SetPointer(0, UiHost.Screen(0, 15), false);
        host.Step(90);
        // The handler was added after the first press had ended, so only this drag is counted.
        Assert.Equal(1, finished);
        Assert.Equal(top, sv.Transform.LocalPosition.Y, 0.01f);
    }
}
