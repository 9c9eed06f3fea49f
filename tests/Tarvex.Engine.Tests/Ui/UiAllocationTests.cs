/*
 * Guards against garbage made on each UI frame: it builds a screen of labels and sliced sprites,
 * lets it settle, then measures what further frames allocate on this thread.
 */
using System.Numerics;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiAllocationTests
{
    [Fact]
    public void A_steady_ui_frame_allocates_next_to_nothing()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        UiGallery.RegisterSprites(host.Runtime.Rendering.Sprites);
        var main = UITools.AddPanel(cam, "Main").GameObject;
        for (int i = 0; i < 40; i++)
        {
            var l = UITools.AddWidget<UILabel>(main, $"Label{i}", 200, 24, 2);
            // Colour codes, Korean text and the outline send the labels through the costlier text
            // paths.
            l.Text = $"[FFCC00]{i}[-] 항목 and [00FF00]more[-]";
            l.Effect = UILabelEffect.Outline;
            var s = UITools.AddWidget<UISprite>(main, $"Row{i}", 300, 40, 1);
            s.Atlas = UiGallery.Atlas;
            s.SpriteName = "button";
            s.Type = UISpriteType.Sliced;
            UITools.AddCollider(s.GameObject);
        }
        // the mouse rests over a widget, so hover is tested every frame
        host.Input.SetMousePosition(UiHost.Screen(0, 0));
        // Warm-up: allocations made once, such as for first layout and caches, must happen before
        // the counter is read.
        host.Step(5);
        Assert.NotEmpty(host.Runtime.Rendering.LastFrame.Texts);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        // Averaged over ten frames, so a single small allocation does not fail the test.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;
        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame");
    }
}
