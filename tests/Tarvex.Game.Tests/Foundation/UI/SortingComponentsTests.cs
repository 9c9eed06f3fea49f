/*
 * Tests the components that set draw order and clipping on game objects: SortingOderCtrl,
 * SortingLayerCtrl and ClipObjectPanel. Each test builds a small object tree, adds the component,
 * then triggers it through SetValue, ReSorting, SetClipping or by waking an inactive object, and
 * reads the resulting depths, orders or shader values. xUnit makes a new instance of the class for
 * each test case, so each case gets its own UiFixture and disposes it afterwards. Order matters in
 * the wake tests: the object is created inactive, so that settings are in place before the
 * component first runs.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.UI;

public sealed class SortingComponentsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Widget_order_sets_its_depth_and_renumbers_the_children_after_it()
    {
        // Starting from 50, the children are numbered in sequence. The sprite gets 50 + 1 = 51,
        // and the label gets 50 + 2 + 600 = 652, so it draws well above the sprites. The label
        // still uses up one number, which is why the sprite added later becomes 53.
        var top = _ui.Widget<UISprite>(_ui.RootObject, "top");
        var a = _ui.Widget<UISprite>(top.GameObject, "a");
        var b = _ui.Widget<UILabel>(top.GameObject, "b");
        var ctrl = top.GameObject.AddComponent<SortingOderCtrl>();
        ctrl.SortingOrderType = eSortingOderType.Widget;

        ctrl.SetValue(50);
        Assert.Equal((50, 51, 652), (top.Depth, a.Depth, b.Depth));

        // a widget added later is numbered on the next re-sort
        var c = _ui.Widget<UISprite>(top.GameObject, "c", depth: 999);
        // The depth of 999 given to c does not survive: its place in the sequence decides, while
        // the other three keep their numbers when the sort runs again.
        ctrl.ReSorting();
        Assert.Equal((50, 51, 652, 53), (top.Depth, a.Depth, b.Depth, c.Depth));
    }

    [Fact]
    public void Panel_order_without_a_panel_still_renumbers_the_children()
    {
        // The holder has no panel of its own, so the value goes to the first panel below it (20)
        // and the widget inside follows with 21. Compare the second half, where the object has a
        // panel and that panel takes the value 7 itself.
        var holder = UITools.AddChild(_ui.RootObject, "holder");
        var inner = UITools.AddPanel(holder, "inner");
        var w = _ui.Widget<UISprite>(inner.GameObject, "w");
        var ctrl = holder.AddComponent<SortingOderCtrl>();
        ctrl.SortingOrderType = eSortingOderType.Panel;
        ctrl.SetValue(20);
        Assert.Equal((20, 21), (inner.Depth, w.Depth));

        var own = UITools.AddPanel(_ui.RootObject, "own");
        var pctrl = own.GameObject.AddComponent<SortingOderCtrl>();
        pctrl.SortingOrderType = eSortingOderType.Panel;
        pctrl.SetValue(7);
        Assert.Equal(7, own.Depth);
    }

    [Fact]
    public void Renderer_order_reaches_inactive_children_but_not_panels()
    {
        // SortingOrderType is left at its default here, which is the mode that drives renderers.
        // The template starts inactive so that SortingOrder can be set before the component wakes.
        var template = new GameObject("fx", false);
        template.AddComponent<ShapeRenderer>();
        var hidden = UITools.AddChild(template, "hidden");
        hidden.AddComponent<SpriteRenderer>();
        hidden.SetActive(false);
        var panel = UITools.AddPanel(template, "panel");
        // A panel also has a SortingOrder, so it gets a distinct value of 3 to show that the
        // renderer mode leaves it alone.
        panel.SortingOrder = 3;
        var ctrl = template.AddComponent<SortingOderCtrl>();
        ctrl.SortingOrder = 5020;

        // the template's order applies when the component wakes
        template.SetActive(true);
        Assert.Equal(5020, template.GetComponent<ShapeRenderer>()!.SortingOrder);
        Assert.Equal(5020, hidden.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(3, panel.SortingOrder);

        ctrl.SetValue(10);
        Assert.Equal(10, hidden.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Theory]
    [InlineData(typeof(ShapeRenderer))]
    [InlineData(typeof(SpriteRenderer))]
    [InlineData(typeof(TextRenderer))]
    public void Renderer_order_reaches_every_kind_of_world_renderer_on_and_below_the_object(Type kind)
    {
        var go = new GameObject("effect");
        var own = (Renderer)go.AddComponent(kind);
        // Two levels of nesting show that the order reaches deeper descendants as well as direct
        // children.
        var below = (Renderer)UITools.AddChild(UITools.AddChild(go, "a"), "b").AddComponent(kind);
        var ctrl = go.AddComponent<SortingOderCtrl>();

        ctrl.SetValue(6000);
        Assert.Equal((6000, 6000), (own.SortingOrder, below.SortingOrder));
    }

    [Fact]
    public void Sorting_layer_control_moves_every_renderer_below_when_it_wakes()
    {
        var go = new GameObject("char", false);
        var child = UITools.AddChild(go, "body").AddComponent<ShapeRenderer>();
        go.AddComponent<SortingLayerCtrl>().SortingLayerName = "Object";
        // Setting the layer name changes nothing while the object is inactive; the renderer moves
        // when the object wakes.
        Assert.Equal("Default", child.SortingLayerName);
        go.SetActive(true);
        Assert.Equal("Object", child.SortingLayerName);
    }

    [Fact]
    public void Clip_values_of_a_panel_and_of_a_widget()
    {
        var holder = new GameObject("model");
        var clip = holder.AddComponent<ClipObjectPanel>();
        var block = new MaterialPropertyBlock();

        var panel = UITools.AddPanel(_ui.RootObject, "list");
        // A panel without clipping writes nothing, so the block stays empty.
        clip.SetClipping(block, panel, Vector2.Zero);
        Assert.True(block.IsEmpty);

        panel.Clipping = UIClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(10, 20, 400, 200);
        panel.ClipSoftness = new Vector2(4, 0);
        // The range holds the centre and one over the half size: 400 x 200 gives 1/200 and 1/100.
        // For softness, 200 / 4 = 50 across, while a softness of zero gives 1000 instead of a
        // division by zero. The offset (99, 99) must not show up in the result.
        clip.SetClipping(block, panel, new Vector2(99, 99));
        Assert.Equal(new Vector4(10, 20, 1f / 200f, 1f / 100f), block.GetVector("_ClipRange0"));
        // a panel's softness divides its half size
        Assert.Equal(new Vector4(50f, 1000f, 0f, 1f), block.GetVector("_ClipArgs0"));

        var w = _ui.Widget<UISprite>(_ui.RootObject, "frame");
        w.Width = 300;
        w.Height = 100;
        // A quarter turn moves the last two values from (0, 1) to (-1, 0), which matches minus the
        // sine and the cosine of the angle. They are compared to five decimals because the
        // rotation goes through floating point.
        w.Transform.LocalRotation = MathEx.Euler(0, 0, 90);
        clip.SetClipping(block, w, Vector2.Zero);
        var args = block.GetVector("_ClipArgs0");
        Assert.Equal((1000f, 1000f), (args.X, args.Y));
        Assert.Equal(-1f, args.Z, 5);
        Assert.Equal(0f, args.W, 5);
        var range = block.GetVector("_ClipRange0");
        Assert.Equal(1f / 150f, range.Z, 5);
        Assert.Equal(1f / 50f, range.W, 5);
    }

    [Fact]
    public void Clip_object_gives_its_renderers_a_block_and_takes_it_back_when_disabled()
    {
        var go = new GameObject("model", false);
        var r = UITools.AddChild(go, "mesh").AddComponent<ShapeRenderer>();
        var clip = go.AddComponent<ClipObjectPanel>();
        var panel = UITools.AddPanel(_ui.RootObject, "list");
        panel.Clipping = UIClipping.HardClip;
        // Rect is set before the object wakes, because SettingClipping takes no panel argument and
        // needs to find it there.
        clip.Rect = panel;
        go.SetActive(true);
        Assert.Null(r.GetPropertyBlock()); // an empty block carries nothing yet

        clip.SettingClipping(clip.MyMatPropBlock);
        r.SetPropertyBlock(clip.MyMatPropBlock);
        Assert.True(r.GetPropertyBlock()!.HasProperty("_ClipRange0"));

        // Disabling must remove the block from the renderer, or the mesh would stay clipped by a
        // panel it no longer follows.
        clip.Enabled = false;
        Assert.Null(r.GetPropertyBlock());
    }
}
