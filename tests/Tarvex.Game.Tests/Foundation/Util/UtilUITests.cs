/*
 * Covers the Util helpers that change UI objects, renderers and cameras: active state, colour,
 * tweens, flipping, depth, sorting, sprite materials and screen fitting. Widgets are built under
 * the root of a UiFixture, created anew for each test, and time moves only when a test steps the
 * host. Tween tests therefore read a widget straight after the call for its start value, then step
 * past the duration for the end value and the callback.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Foundation.UI;

// not ".Util": that namespace would hide the Util class from the other tests
namespace Tarvex.Game.Tests.Foundation.Utils;

public sealed class UtilUITests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Counts real state changes, since setting an object to the state it already has must not run
    /// the callbacks again.
    /// </summary>
    private sealed class EnableCounter : Behaviour
    {
        public int Enables, Disables;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void SetActive_changes_only_what_differs()
    {
        var go = new GameObject("a");
        var counter = go.AddComponent<EnableCounter>();
        Util.SetActive(go, true);
        Util.SetActive(counter, true);
        // The single enable comes from adding the component; neither call above caused another.
        Assert.Equal((1, 0), (counter.Enables, counter.Disables));

        // The component overload switches off the component's whole GameObject, so the second call
        // finds nothing left to change and the disable count stays at 1.
        Util.SetActive(counter, false);
        Util.SetActive(go, false);
        Assert.Equal((1, 1), (counter.Enables, counter.Disables));
        Assert.False(Util.IsActive(counter));

        // only the own flag counts: a child under an inactive parent still reads active
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform, false);
        Assert.True(Util.IsActive(child));

        // Null is accepted and ignored. The cast is needed to choose between the GameObject and
        // Component overloads.
        Util.SetActive((GameObject?)null, true);
        Assert.False(Util.IsActive((Component?)null));
    }

    [Fact]
    public void SetColor_with_children_skips_inactive_widgets()
    {
        var top = _ui.Widget<UISprite>(_ui.RootObject, "top");
        var on = _ui.Widget<UILabel>(top.GameObject, "on");
        var off = _ui.Widget<UISprite>(top.GameObject, "off");
        // Switched off before colouring, so that it should keep its white while its active sibling
        // changes.
        off.GameObject.SetActive(false);

        Util.SetColor(top, Color.Red, child: false);
        Assert.Equal(Color.White, on.Color);

        Util.SetColor(top, Color.Green, child: true);
        Assert.Equal(Color.Green, top.Color);
        Assert.Equal(Color.Green, on.Color);
        Assert.Equal(Color.White, off.Color);

        Util.SetAlpha(on, 0.25f);
        // SetAlpha keeps the red, green and blue parts.
        Assert.Equal(Color.Green.WithAlpha(0.25f), on.Color);
        // Channels are given from 0 to 255 and divided by 255, so 127.5 becomes 0.5.
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), Util.ConvertColor(255, 127.5f, 0, 255));
    }

    [Fact]
    public void PlayTweenAlpha_shows_the_start_at_once_and_ends_on_the_end_after_its_delay()
    {
        // Without a widget there is no tween, and the end callback is not run either: it would
        // throw here.
        Assert.Null(Util.PlayTweenAlpha(null, 0f, 1f, 1f, 0f, () => throw new InvalidOperationException()));

        var w = _ui.Widget<UISprite>(_ui.RootObject, "w");
        int ends = 0;
        var tw = Util.PlayTweenAlpha(w, 0.2f, 0.8f, 0.5f, 0.5f, () => ends++);
        Assert.NotNull(tw);
        // The start value is applied by the call itself, not when the delay is over, so the widget
        // does not show its old alpha while waiting.
        Assert.Equal(0.2f, w.Alpha);

        _ui.Host.StepSeconds(0.4);
        Assert.Equal(0.2f, w.Alpha);   // still in its delay
        // At 0.8 s the 0.5 s delay is over and the tween is 0.3 s into its 0.5 s, so alpha lies
        // strictly between its ends. The next step, to 1.2 s, passes the end at 1.0 s.
        _ui.Host.StepSeconds(0.4);
        Assert.InRange(w.Alpha, 0.21f, 0.79f);
        _ui.Host.StepSeconds(0.4);
        Assert.Equal(0.8f, w.Alpha);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// A duration of zero must still reach the end values and run the callbacks.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Colour_position_and_scale_tweens_end_on_their_values(float duration)
    {
        var w = _ui.Widget<UISprite>(_ui.RootObject, "w");
        var box = new GameObject("box");
        int ends = 0;
        // Colour, position and scale run on one widget at the same time, so starting one tween
        // must not stop another of a different kind.
        Assert.NotNull(Util.PlayTweenColor(w, Color.Black, Color.Red, duration, () => ends++));
        Assert.NotNull(Util.PlayTweenPosition(w, new Vector3(1, 2, 0), new Vector3(10, 20, 0), duration, false, () => ends++));
        Assert.NotNull(Util.PlayTweenScale(w, Vector3.Zero, new Vector3(2, 2, 1), duration, () => ends++));
        Util.PlayTweenScale(box, Vector3.One, new Vector3(3, 3, 3), duration, () => ends++);
        // Checked for a real duration only, since a tween of zero length need not show its start.
        if (duration > 0f) Assert.Equal(new Vector3(1, 2, 0), w.Transform.LocalPosition);

        _ui.Host.StepSeconds(0.7);
        Assert.Equal(Color.Red, w.Color);
        Assert.Equal(new Vector3(10, 20, 0), w.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), w.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 3, 3), box.Transform.LocalScale);
        Assert.Equal(4, ends);
    }

    [Fact]
    public void Flip_twice_restores_the_scale()
    {
        var go = new GameObject("f");
        go.Transform.LocalScale = new Vector3(2, 3, 1);
        // The result tells whether the object is now mirrored: true once x is negative, false when
        // the second flip brings it back.
        Assert.True(Util.Flip(go));
        Assert.Equal(new Vector3(-2, 3, 1), go.Transform.LocalScale);
        Assert.False(Util.Flip(go.Transform));
        Assert.Equal(new Vector3(2, 3, 1), go.Transform.LocalScale);
    }

    [Fact]
    public void SetChildSortingOrder_puts_labels_over_atlas_sprites_over_the_rest()
    {
        var root = UITools.AddChild(_ui.RootObject, "root");
        var label = _ui.Widget<UILabel>(root, "label");
        var sprite = _ui.Widget<UISprite>(root, "sprite");
        sprite.Atlas = "MainAtlas";
        var panel = UITools.AddPanel(sprite.GameObject, "panel");
        var plain = _ui.Widget<UIColorRect>(root, "plain");
        var game = _ui.Widget<UISprite>(root, "game");
        game.Atlas = "GameAtlas";
        game.GameObject.AddComponent<SortingOrderUtil>().SortingOrderAddValue = 5;

        int order = 10;
        Util.SetChildSortingOrder(root.Transform, ref order);
        // Objects are numbered depth first from 10: label 10, sprite 11, its child panel 12, plain
        // 13, game 14. Labels add 600, the MainAtlas sprite 200 and the GameAtlas sprite 400,
        // while panel and plain add nothing. The last one also gets its own 5, so 14 + 400 + 5 =
        // 419.
        Assert.Equal([610, 211, 12, 13, 419], new[] { label.Depth, sprite.Depth, panel.Depth, plain.Depth, game.Depth });
        // The counter comes back as the next free number, so a caller can go on with another tree
        // without overlap.
        Assert.Equal(15, order);
    }

    [Fact]
    public void Parent_depth_is_the_nearest_widget_else_the_nearest_panel()
    {
        var panelGo = UITools.AddPanel(_ui.RootObject, "p", depth: 7).GameObject;
        var bare = UITools.AddChild(panelGo, "bare");
        // No widget stands above this object, so the search falls back to the panel's 7.
        Assert.Equal(7, Util.GetUIParentDepth(bare.Transform));
        var w = _ui.Widget<UISprite>(bare, "w", depth: 3);
        var inner = UITools.AddChild(w.GameObject, "inner");
        // The widget wins although the panel further up has the higher depth: nearness counts, not
        // size.
        Assert.Equal(3, Util.GetUIParentDepth(inner.Transform));
        // With neither a widget nor a panel above it, the depth is 0.
        Assert.Equal(0, Util.GetUIParentDepth(new GameObject("loose").Transform));
    }

    [Fact]
    public void Sorting_setters_reach_inactive_renderers_and_reorder_the_frame()
    {
        var a = new GameObject("a").AddComponent<ShapeRenderer>();
        // The shapes need something to draw, and the scene a camera, for the frame to hold entries
        // that can be compared.
        a.Draw = c => c.Rect(0, 0, 1, 1, Color.Red);
        var bRoot = new GameObject("b");
        var b = bRoot.AddComponent<ShapeRenderer>();
        b.Draw = c => c.Rect(0, 0, 1, 1, Color.Blue);
        var hidden = UITools.AddChild(bRoot, "hidden").AddComponent<ShapeRenderer>();
        hidden.GameObject.SetActive(false);
        new GameObject("cam").AddComponent<Camera>();
        // The order of the names is the drawing order of the layers, so UI comes after Default.
        _ui.Host.Runtime.Rendering.SortingLayers.Define("Default", "UI");

        // The low order would put b before a within one layer, which lets the two checks below
        // tell layer from order.
        Util.SetSortingOrder(bRoot, -5);
        Util.SetSortingLayer(bRoot, "UI");
        Assert.Equal((-5, "UI"), (hidden.SortingOrder, hidden.SortingLayerName));
        Assert.Equal("UI", Util.GetSortingLayerName(b));
        Assert.Equal("Default", Util.GetSortingLayerName(_ui.Root));

        // a later layer draws after, whatever the order inside it
        _ui.Host.Step();
        // Fetched once and asked again after the second step, so the test relies on the same
        // object holding the newest frame.
        var frame = _ui.Host.Runtime.Rendering.LastFrame;
        Assert.True(frame.IndexOf(a) < frame.IndexOf(b));

        Util.SetSortingLayer(bRoot, "Default");
        _ui.Host.Step();
        // Back in one shared layer, the order of -5 decides and b is drawn first.
        Assert.True(frame.IndexOf(b) < frame.IndexOf(a));
    }

    [Fact]
    public void Grey_and_flat_colour_reach_the_sprite()
    {
        var s = _ui.Widget<UISprite>(_ui.RootObject, "s");
        Util.SetGrayScale(s, 1f);
        Assert.True(s.Grey);
        // The grey amount has to reach the material as well as the widget's flag, because the
        // shader reads it from there.
        Assert.Equal(1f, s.GetMaterial()!.GetFloat("_EffectAmount"));
        Util.SetGrayScale(s, 0f);
        Assert.False(s.Grey);

        Util.SetOnlyColor(s, Color.Red);
        Assert.Equal(Materials.OnlyColorShader, s.GetMaterial()!.Shader);
        Assert.Equal(Color.Red, s.GetMaterial()!.GetColor("_Color"));
    }

    [Fact]
    public void Camera_bounds_are_a_16_by_9_box_around_the_camera()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(5, 1, -10);
        cam.OrthographicSize = 3.6f;
        var b = Util.GetCameraBounds(cam);
        // The centre keeps the camera's own z of -10, so the box is not moved to the plane of the
        // world.
        Assert.Equal(new Vector3(5, 1, -10), b.Center);
        // The height is 2 * 3.6 = 7.2 and the width 7.2 * 16 / 9 = 12.8.
        Assert.Equal(12.8f, b.Size.X, 4);
        Assert.Equal(7.2f, b.Size.Y, 4);

        var child = UITools.AddChild(cam.GameObject, "child").AddComponent<Camera>();
        Util.SetCameraOrthographicSize(cam, 5f, child: false);
        // 3.6 is the size the child camera started with; nothing here has set it.
        Assert.Equal(3.6f, child.OrthographicSize);
        Util.SetCameraOrthographicSize(cam, 5f, child: true);
        Assert.Equal(5f, child.OrthographicSize);
    }

    /// <summary>
    /// The longer side is cut: 2000 by 720 keeps 720 * 16 / 9 = 1280 of its width, with an offset
    /// of 360 on the left. 1280 by 1000 keeps 720 of its height, with an offset of 140.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1280f, 720f)]
    [InlineData(2000f, 720f, 1280f, 720f)]
    [InlineData(1280f, 1000f, 1280f, 720f)]
    public void Used_resolution_is_the_16_by_9_part_of_the_screen(float w, float h, float uw, float uh)
    {
        Assert.Equal(new Vector2(uw, uh), Util.GetUsedResolution(new Vector2(w, h)));
        Assert.Equal(new Vector2((w - uw) / 2f, (h - uh) / 2f), Util.GetScreenOffset(new Vector2(w, h)));
    }
}
