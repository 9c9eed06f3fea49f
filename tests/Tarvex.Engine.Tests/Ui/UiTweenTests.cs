/*
 * Runs UI tweens and the typewriter effect on a headless host and reads back what they did to
 * widgets, renderers and transforms. Each test builds its own root and camera, starts an effect on
 * a child object, then advances time with host.Step, since nothing moves between steps. A step is
 * a thirtieth of a second, so the frame counts below are durations in disguise. The table of tween
 * kinds feeds one theory through its keys, which lets the same timing checks run on every kind
 * listed there.
 */
using System.Numerics;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

public class UiTweenTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // real time: runs while the game is paused
    public void A_tween_ends_exactly_on_its_end_value_and_calls_back_once(float timeScale)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var w = UITools.AddWidget<UIWidget>(cam, "W");
        host.Runtime.Time.TimeScale = timeScale;
        int done = 0;
        var tw = TweenAlpha.Begin(w.GameObject, 0.7f, 0.3f);
        // The curve, delay and callback are set after Begin but before the first step, so they
        // govern the whole run.
        tw.Curve = Ease.EaseOut;
        tw.Delay = 0.2f;
        tw.SetOnFinished(() => done++);
        var pos = TweenPosition.Begin(w.GameObject, 0.45f, new Vector3(123.4f, -56.7f, 0f));

        // Five frames are about 0.17 s, just short of the 0.2 s delay.
        host.Step(5);
        Assert.Equal(1f, w.Alpha); // still in its delay
        host.Step(60);
        // No tolerance here: delay and duration end at 0.9 s, well within the 65 frames, and the
        // tween must land on 0.3 itself, not on a curve sample close to it.
        Assert.Equal(0.3f, w.Alpha);
        Assert.Equal(new Vector3(123.4f, -56.7f, 0f), w.Transform.LocalPosition);
        Assert.Equal(1, done);
        // A finished tween switches itself off, and PlayReverse has to wake it again.
        Assert.False(tw.Enabled);

        // played back, it ends exactly on its start and calls back again, once
        tw.PlayReverse();
        host.Step(60);
        Assert.Equal(1f, w.Alpha);
        Assert.Equal(2, done);
        // The position tween shares the object with the alpha tween but must stay off when only
        // the alpha is reversed.
        Assert.False(pos.Enabled);
    }

    // each sets its value to 0.8, tweens it to 0.2 over half a second, and returns a reading of it
    private static readonly Dictionary<string, Func<GameObject, Func<float>>> s_tweens = new()
    {
        ["alpha of a panel"] = go => { var p = go.AddComponent<UIPanel>(); p.Alpha = 0.8f; TweenAlpha.Begin(go, 0.5f, 0.2f); return () => p.Alpha; },
        ["alpha of a widget"] = go => { var w = go.AddComponent<UIColorRect>(); w.Alpha = 0.8f; TweenAlpha.Begin(go, 0.5f, 0.2f); return () => w.Alpha; },
        ["alpha of a renderer"] = go => { var r = go.AddComponent<RectRenderer>(); r.Tint = Color.White.WithAlpha(0.8f); TweenAlpha.Begin(go, 0.5f, 0.2f); return () => r.Tint.A; },
        ["colour of a widget"] = go => { var w = go.AddComponent<UIColorRect>(); w.Color = Grey(0.8f); TweenColor.Begin(go, 0.5f, Grey(0.2f)); return () => w.Color.G; },
        ["colour of a renderer"] = go => { var r = go.AddComponent<RectRenderer>(); r.Tint = Grey(0.8f); TweenColor.Begin(go, 0.5f, Grey(0.2f)); return () => r.Tint.G; },
        ["position"] = go => { go.Transform.LocalPosition = new Vector3(0.8f, 0, 0); TweenPosition.Begin(go, 0.5f, new Vector3(0.2f, 0, 0)); return () => go.Transform.LocalPosition.X; },
        ["scale"] = go => { go.Transform.LocalScale = new Vector3(0.8f); TweenScale.Begin(go, 0.5f, new Vector3(0.2f)); return () => go.Transform.LocalScale.X; },
    };

    /// <summary>
    /// Equal channels let the reading of G alone stand for the colour.
    /// </summary>
    private static Color Grey(float v) => new(v, v, v, 1f);

    /// <summary>
    /// The theory receives the keys and looks the delegates up itself, so a new entry in the table
    /// becomes a new case.
    /// </summary>
    public static TheoryData<string> Tweens => new(s_tweens.Keys);

    [Theory]
    [MemberData(nameof(Tweens))]
    public void Each_tween_plays_from_the_value_shown_now_to_its_end_value(string tween)
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var read = s_tweens[tween](UITools.AddChild(cam, "Target"));

        // Begin is given only the end value, so it has to take 0.8 from the object and leave it
        // showing until time moves.
        Assert.Equal(0.8f, read(), 4);
        host.Step(5);
        // A sixth of a second into a half-second tween the value lies strictly between both ends,
        // whatever the curve.
        Assert.InRange(read(), 0.2001f, 0.7999f);
        host.Step(60);
        Assert.Equal(0.2f, read(), 4);
    }

    [Fact]
    public void A_tween_whose_widget_was_destroyed_drives_the_one_that_replaces_it()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var go = UITools.AddChild(cam, "Fading");
        var first = go.AddComponent<UIColorRect>();
        var tw = go.AddComponent<TweenAlpha>();
        tw.From = 1f;
        tw.To = 0f;
        // Two seconds keep the tween running through both groups of five frames, which together
        // last a third of a second.
        tw.Duration = 2f;
        host.Step(5);
        Assert.True(first.Alpha < 1f);

        // The widget goes at once while the tween stays on the object, so the tween has to find
        // its target anew.
        EngineObject.DestroyImmediate(first);
        var second = go.AddComponent<UIColorRect>();
        host.Step(5);
        Assert.InRange(second.Alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void A_ping_pong_tween_returns_to_its_start_and_a_loop_starts_over()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var go = UITools.AddChild(cam, "Moving");
        var tw = go.AddComponent<TweenPosition>();
        tw.From = Vector3.Zero;
        tw.To = new Vector3(100, 0, 0);
        tw.Duration = 0.5f;
        tw.Style = UITweenStyle.PingPong;
        var scale = go.AddComponent<TweenScale>();
        scale.From = Vector3.One;
        scale.To = new Vector3(2, 2, 2);
        scale.Duration = 0.5f;
        scale.Style = UITweenStyle.Loop;
        int ends = 0;
        tw.AddOnFinished(() => ends++);

        var xs = new List<float>();
        var sx = new List<float>();
        // 75 frames are 2.5 s, or five legs of 0.5 s.
        for (int i = 0; i < 75; i++)
        {
            host.Step();
            xs.Add(go.Transform.LocalPosition.X);
            sx.Add(go.Transform.LocalScale.X);
        }
        // IndexOf finds the first highest sample, so the search for the way back starts from
        // there.
        int peak = xs.IndexOf(xs.Max());
        // At an even pace a frame covers about 6.7 units, so the samples may straddle the turn and
        // miss 100 by a few units.
        Assert.True(xs[peak] > 95f);
        Assert.True(xs.Skip(peak).Min() < 5f); // back at the start
        Assert.All(xs, x => Assert.InRange(x, 0f, 100f));
        // Neighbouring frames are compared: at an even pace the scale changes by about 0.07 a
        // frame, so a drop of more than 0.5 can only be the jump from 2 to 1.
        Assert.Contains(sx.Zip(sx.Skip(1)), p => p.Second < p.First - 0.5f); // the loop jumped back
        Assert.Equal(0, ends); // repeating tweens never end
        Assert.True(tw.Enabled);
    }

    [Fact]
    public void A_typewriter_reveals_without_counting_markup_and_finishes_on_request()
    {
        using var host = UiHost.WithRoot(out _, out var cam);
        var panel = UITools.AddPanel(cam, "P");
        var label = UITools.AddWidget<UILabel>(panel.GameObject, "L", 600, 40);
        label.Overflow = UILabelOverflow.ResizeFreely;
        // Without the markup 8 characters remain: three Hangul, a space and four letters.
        label.Text = "[FF0000]가나다[-] abcd";
        var tw = label.GameObject.AddComponent<TypewriterEffect>();
        tw.CharsPerSecond = 30; // one a frame
        int finished = 0;
        tw.OnFinished += () => finished++;
        // With game time stopped, the reveal can advance only on real time.
        host.Runtime.Time.TimeScale = 0f;

        host.Step(3);
        Assert.True(tw.IsActive);
        Assert.InRange(label.VisibleCharacters, 1, 3);
        // The text is collected from the draw output, which proves that hidden characters are not
        // drawn.
        var drawn = string.Concat(UiHost.Draw(host, cam.GetComponent<Camera>()!).From(label).Select(c => c.Text));
        Assert.Equal(label.StrippedText[..label.VisibleCharacters], drawn);

        tw.Finish();
        Assert.False(tw.IsActive);
        Assert.Equal(1, finished);
        Assert.Equal("가나다 abcd", string.Concat(UiHost.Draw(host, cam.GetComponent<Camera>()!).From(label).Select(c => c.Text)));
        // Another second must not report the end again.
        host.Step(30);
        Assert.Equal(1, finished);

        // restart, and left alone it reveals all 8 characters and finishes by itself
        tw.ResetToBeginning();
        Assert.True(tw.IsActive);
        Assert.Equal(0, label.VisibleCharacters);
        // Eight characters at one a frame leave four frames to spare.
        host.Step(12);
        Assert.False(tw.IsActive);
        Assert.Equal(2, finished);
        Assert.Equal(8, label.CharacterCount);
    }
}
