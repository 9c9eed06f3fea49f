/*
 * Builds small UI scenes on a headless host and checks the result: draw order, colours, text runs,
 * wrapped lines and sprite quads. Most tests add panels and widgets under the camera object, step
 * the host so the scene settles, then let UiHost.Draw emit the renderers into a fresh list and
 * pick out the commands of one widget. The wrapping test reads the label's measurements directly,
 * with neither a step nor a draw. Changes made between two draws show only in the second list, so
 * a test has to draw again before asserting on them.
 */
using System.Numerics;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiDrawTests
{
    [Fact]
    public void Panels_draw_widgets_by_depth_and_a_renderer_ordered_between_panels_draws_between_them()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var low = UITools.AddPanel(cam, "Low");
        var high = UITools.AddPanel(cam, "High");
        high.SortingOrder = 10;
        var w5 = UITools.AddWidget<UIColorRect>(low.GameObject, "w5", depth: 5);
        var w1 = UITools.AddWidget<UIColorRect>(low.GameObject, "w1", depth: 1);
        // A child of w5 that is expected before it: within a panel, depth outranks the hierarchy.
        var w3 = UITools.AddWidget<UIColorRect>(w5.GameObject, "w3", depth: 3);
        var w1b = UITools.AddWidget<UIColorRect>(low.GameObject, "w1b", depth: 1); // same depth: hierarchy order
        // The very low depth must not pull this widget down, because the panel's sorting order of
        // 10 is compared first.
        var top = UITools.AddWidget<UIColorRect>(high.GameObject, "top", depth: -100);
        var between = UITools.AddChild(cam, "Character").AddComponent<RectRenderer>();
        between.SortingOrder = 5;
        // a nested panel draws its own widgets, not its parent
        var nested = UITools.AddPanel(low.GameObject, "Nested", 0);
        var inner = UITools.AddWidget<UIColorRect>(nested.GameObject, "inner", depth: 100);
        host.Step();

        var list = UiHost.Draw(host, cam.GetComponent<Camera>()!);
        var order = new EngineObject[] { w1, w1b, w3, w5, between, top };
        var at = order.Select(list.IndexOf).ToArray();
        // A missing renderer gives -1, which would pass the ascending check if it stood first, so
        // absence is ruled out beforehand.
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.OrderBy(i => i), at);
        // Exactly one command proves that the outer panel does not emit the nested panel's widget
        // a second time.
        Assert.Single(list.From(inner));
        Assert.True(list.IndexOf(inner) < list.IndexOf(between));

        // panels of one sorting order draw by depth, whatever order they were enabled in
        low.Depth = 3;
        nested.Depth = 1;
        // Drawn without another step, so the new depths must already count. Nested at 1 now comes
        // before Low at 3, although inner's own depth of 100 is far above w1's.
        list = UiHost.Draw(host, cam.GetComponent<Camera>()!);
        Assert.True(list.IndexOf(inner) < list.IndexOf(w1));
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_the_tint_darkens()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        panel.Alpha = 0.5f;
        var parent = UITools.AddWidget<UIWidget>(panel.GameObject, "Parent");
        parent.Alpha = 0.5f;
        var label = UITools.AddWidget<UILabel>(parent.GameObject, "Label", 300, 40);
        label.Text = "알파 alpha";
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        label.AddColor = new Color(0.5f, 0.5f, 0.5f);
        host.Step();

        // Panel 0.5 × parent 0.5 × the label colour's own alpha 0.5 = 0.125.
        Assert.Equal(0.125f, label.FinalAlpha, 0.0001f);
        var text = UiHost.Draw(host, cam.GetComponent<Camera>()!).From(label).Single();
        // AddColor scales the colour channels, 1 × 0.5 = 0.5, and leaves the alpha at the 0.125
        // from above.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.125f), text.Color);
    }

    [Fact]
    public void Markup_colours_the_right_characters_and_closing_restores_the_colour()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var label = UITools.AddWidget<UILabel>(panel.GameObject, "L", 600, 40);
        label.Overflow = UILabelOverflow.ResizeFreely;
        label.Color = Color.White;
        label.Text = "[FF0000]빨강[-] red";
        host.Step();

        var cmds = UiHost.Draw(host, cam.GetComponent<Camera>()!).From(label).ToList();
        // The label emits one command per colour run, so the tags split the text in two and the
        // space stays with the second run.
        Assert.Equal(["빨강", " red"], cmds.Select(c => c.Text));
        Assert.Equal(Color.Red, cmds[0].Color);
        Assert.Equal(Color.White, cmds[1].Color);
        Assert.True(cmds[1].Position.X > cmds[0].Position.X);

        var green = new Color(0, 1, 0);
        var blue = new Color(0, 0, 1);
        label.Text = "[00FF00]a[0000FF80]b[-]c[-]d[b]e";
        Assert.Equal("abcd[b]e", label.StrippedText);
        var colors = label.CharacterColors();
        // Colours nest like a stack: the first close returns from blue to green, the second to the
        // label's white. "[b]" is not a colour, so its three characters stay in the text, giving
        // eight entries. Alpha 80 in hex is 128 of 255.
        Assert.Equal([green, blue.WithAlpha(128 / 255f), green, Color.White, Color.White, Color.White, Color.White, Color.White], colors.Select(c => c.Color));
    }

    /// <summary>
    /// At size 20, "aaa bbb" measures 66 and fits in 70. Three Hangul syllables take 55.2 of 60,
    /// and a fourth would reach 73.6. "개시." needs 42 of 45, so the period fits beside its word.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 70, new[] { "aaa bbb", "ccc" })]           // Latin breaks at spaces
    [InlineData("가나다라마바사", 60, new[] { "가나다", "라마바", "사" })]  // Hangul between any syllables
    [InlineData("작전 개시.", 45, new[] { "작전", "개시." })]               // a period stays with its word
    [InlineData("one\ntwo", 500, new[] { "one", "two" })]
    public void Labels_wrap_Latin_at_spaces_and_Hangul_at_any_syllable(string text, int width, string[] lines)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var label = UITools.AddWidget<UILabel>(cam, "L", width, 40);
        label.FontSize = 20;
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.Text = text;
        // No step has run since the text was set, so reading Lines has to bring the layout up to
        // date by itself.
        Assert.Equal(lines, label.Lines);
        var m = FixedFontMetrics.Instance;
        Assert.Equal(lines.Length * m.LineHeight(20), label.PrintedSize.Y, 0.01f);
        Assert.Equal((int)MathF.Ceiling(label.PrintedSize.Y), label.Height);

        // shrinking instead: the same text in one line's height gets a smaller font
        label.Overflow = UILabelOverflow.ShrinkContent;
        // This height is too low for two lines at size 20, so a text that wrapped must come out
        // smaller. A single line could keep its size, hence the condition.
        label.Height = 26;
        if (lines.Length > 1) Assert.True(label.FinalFontSize < 20);
        Assert.True(label.PrintedSize.Y <= 26);
    }

    [Theory]
    [InlineData(UIFillDirection.Radial360, 0.5f, 0.5f)]
    [InlineData(UIFillDirection.Radial360, 0.25f, 0.25f)]
    [InlineData(UIFillDirection.Radial360, 0.125f, 0.125f)]
    [InlineData(UIFillDirection.Radial180, 0.5f, 0.5f)]
    [InlineData(UIFillDirection.Radial90, 0.5f, 0.5f)]
    [InlineData(UIFillDirection.Horizontal, 0.3f, 0.3f)]
    public void Filled_sprites_cover_their_share_without_distorting_the_picture(UIFillDirection dir, float amount, float share)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        UiGallery.RegisterSprites(host.Runtime.Rendering.Sprites);
        var s = UITools.AddWidget<UISprite>(cam, "S", 128, 128);
        // The panel sits on the sprite's own object, which must be enough for the sprite to be
        // drawn by it.
        s.GameObject.AddComponent<UIPanel>();
        s.Atlas = UiGallery.Atlas;
        s.SpriteName = "icon"; // 64 × 64 pixels
        s.Type = UISpriteType.Filled;
        s.FillDirection = dir;
        s.FillAmount = amount;
        host.Step();

        var cmds = UiHost.Draw(host, cam.GetComponent<Camera>()!).From(s).ToList();
        float area = 0;
        foreach (var c in cmds)
        {
            float w = c.P1.X - c.P0.X, h = c.P3.Y - c.P0.Y;
            area += w * h;
            // 64 source pixels over 128 units give 0.5 pixels per unit. A piece that squeezed or
            // stretched the picture would change this ratio on one axis.
            Assert.Equal(0.5f, c.SrcW / w, 0.001f);
            Assert.Equal(0.5f, c.SrcH / h, 0.001f);
        }
        // The pieces' summed area is compared with the full square, within 3% of the whole. An
        // empty command list gives 0 and fails here.
        Assert.Equal(share, area / (128f * 128f), 0.03f);
    }

    [Fact]
    public void Sliced_sprites_keep_their_border_at_its_size()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        UiGallery.RegisterSprites(host.Runtime.Rendering.Sprites);
        var s = UITools.AddWidget<UISprite>(cam, "S", 300, 100);
        s.GameObject.AddComponent<UIPanel>();
        s.Atlas = UiGallery.Atlas;
        s.SpriteName = "panel"; // border 12
        s.Type = UISpriteType.Sliced;
        host.Step();

        var cmds = UiHost.Draw(host, cam.GetComponent<Camera>()!).From(s).ToList();
        Assert.Equal(9, cmds.Count);
        var corner = cmds[0]; // bottom left
        Assert.Equal(12f, corner.P1.X - corner.P0.X, 0.001f);
        Assert.Equal(12f, corner.P3.Y - corner.P0.Y, 0.001f);
        Assert.Equal((0f, 0f, 12f, 12f), (corner.SrcX, corner.SrcY, corner.SrcW, corner.SrcH));
        // Four corners, four edges and a 276 × 76 centre add up to 30000: 576 + 6624 + 1824 +
        // 20976. A gap or an overlap would change the sum.
        Assert.Equal(300f * 100f, cmds.Sum(c => (c.P1.X - c.P0.X) * (c.P3.Y - c.P0.Y)), 0.5f);
    }

    [Fact]
    public void The_gallery_builds_and_draws_every_widget_kind()
    {
        // The gallery brings its own root and camera, so the scene starts without one.
        using var host = Hosts.WithEmptyScene();
        var root = UiGallery.Build();
        host.Step(5);
        Assert.Empty(host.Log.Errors);
        var list = UiHost.Draw(host, root.GetComponentInChildren<Camera>()!);
        Assert.Contains(list.Texts, t => t == "빨강");
        Assert.Contains(list.Commands, c => c.Kind == DrawKind.Sprite && c.Sprite!.Name == "panel");
        Assert.Contains(list.Texts, t => t.StartsWith("Row 12", StringComparison.Ordinal));
    }
}
