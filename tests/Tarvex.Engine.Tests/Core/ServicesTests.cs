/*
 * Covers four engine services side by side: seeded random ranges, input state, resource loading
 * and scene loading. Apart from the random test, each one opens a host, sets state or registers
 * builders on it, and reads the outcome through the static classes that game code calls. Input
 * changes and scene requests show up only after a host.Step, so the order of set, step and assert
 * matters.
 */
using System.Numerics;
using Tarvex.Engine.Storage;

namespace Tarvex.Engine.Tests.Core;

public class ServicesTests
{
    [Fact]
    public void Random_ranges_follow_the_engine_rules_and_repeat_with_a_seed()
    {
        // Both generators have the same seed and must make the same calls in the same order. The
        // discarded calls on b below keep it level with a, without which the next comparison would
        // fail.
        var a = new RandomState(42);
        var b = new RandomState(42);
        var seenMax = false;
        for (int i = 0; i < 10_000; i++)
        {
            int v = a.Range(0, 100);
            Assert.Equal(v, b.Range(0, 100));
            Assert.InRange(v, 0, 99);
            float f = a.Range(1f, 2f);
            b.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
            // The upper bound of an integer range is excluded, so 6 is the highest value that
            // Range(5, 7) can give.
            seenMax |= a.Range(5, 7) == 6;
            b.Range(5, 7);
        }
        Assert.True(seenMax);
        Assert.Equal(3, a.Range(3, 3));
        // With the bounds reversed, the first is still included and the second still excluded: 10
        // down to 6, never 5.
        Assert.InRange(a.Range(10, 5), 6, 10);
        Assert.Equal(1f, new RandomState(1).Range(1f, 1f));
    }

    [Fact]
    public void Input_reports_down_held_and_up_once_and_touches_by_phase()
    {
        using var host = Hosts.WithEmptyScene();
        host.Input.SetKey(Key.J, true);
        host.Step();
        Assert.True(Input.GetButtonDown(InputState.Fire));
        Assert.True(Input.GetButton(InputState.Fire));
        host.Step();
        Assert.False(Input.GetButtonDown(InputState.Fire));
        Assert.True(Input.GetButton(InputState.Fire));
        // One key is released and another pressed before the same step, and both changes must be
        // visible in that one frame.
        host.Input.SetKey(Key.J, false);
        host.Input.SetKey(Key.Left, true);
        host.Step();
        Assert.True(Input.GetButtonUp(InputState.Fire));
        Assert.Equal(-1f, Input.GetAxis(InputState.Horizontal));

        host.Input.SetPointer(0, new Vector2(10, 20), true);
        host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(0));
        host.Input.SetPointer(0, new Vector2(15, 20), true);
        host.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        host.Input.SetPointer(0, new Vector2(15, 20), false);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // An ended touch is reported for one frame and is gone in the next.
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Resources_give_text_assets_and_a_template_built_once()
    {
        using var host = Hosts.WithEmptyScene();
        int builds = 0;
        host.Runtime.Resources.RegisterTemplate("Prefab/User", () => { builds++; return new GameObject("User"); });
        host.Runtime.Resources.RegisterText("Data/CharInfo", () => new TextAsset("CharInfo", "abc"));
        var t1 = Resources.Load<GameObject>("Prefab/User");
        var t2 = Resources.Load<GameObject>("Prefab/User");
        Assert.Same(t1, t2);
        Assert.Equal(1, builds);
        Assert.True(t1!.IsTemplate);
        // The template itself stays inactive although its builder returned a plain new object.
        Assert.False(t1.ActiveInHierarchy);
        Assert.Equal("abc", Resources.Load<TextAsset>("Data/CharInfo")!.Text);
        Assert.Null(Resources.Load<TextAsset>("Data/Nope"));
    }

    [Fact]
    public void Scene_load_waits_for_the_end_of_the_frame_and_last_request_wins()
    {
        using var host = Hosts.WithEmptyScene();
        var built = new List<string>();
        host.Runtime.Scenes.Register("A", () => built.Add("A"));
        host.Runtime.Scenes.Register("B", () => built.Add("B"));
        SceneManager.LoadScene("A");
        SceneManager.LoadScene("B");
        // An unknown name logs an error but does not displace the pending request, so B is still
        // built. A is dropped without ever being built.
        SceneManager.LoadScene("Missing");
        Assert.Empty(built);
        host.Step();
        Assert.Equal(["B"], built);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("Missing"));
    }
}
