/*
 * Steps the start scene once in a headless host and checks its texts, empty error log and plate
 * order, then presses on the crate and beside it to check the hit count, the two sounds and the
 * hit text.
 */
using System.Numerics;
using Tarvex.Content;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Rendering;

namespace Tarvex.Game.Tests.Content;

public class StartSceneTests
{
    [Fact]
    public void Start_scene_draws_its_texts_and_a_click_on_the_crate_counts()
    {
        using var host = new HeadlessHost(seed: 3);
        GameSetup.Register(host.Runtime);
        host.LoadScene(StartScene.Name);
        host.Step();
        var frame = host.Runtime.Rendering.LastFrame;
        Assert.Contains(StartScene.Title, frame.Texts);
        Assert.Contains(StartScene.Hint, frame.Texts);
        Assert.Empty(host.Log.Errors);

        // plates overlap in sorting order
        var plates = Enumerable.Range(0, 3).Select(i => GameObject.Find($"Plate{i}")!.GetComponent<ShapeRenderer>()!).ToArray();
        Assert.True(frame.IndexOf(plates[0]) < frame.IndexOf(plates[1]));
        Assert.True(frame.IndexOf(plates[1]) < frame.IndexOf(plates[2]));

        // the crate stands at world (2.6, -0.7): screen (900, 290) with y up
        host.Tap(new Vector2(900, 290));
        host.Hold(new Vector2(100, 600)); // a miss
        // The count is read after both presses, so 1 shows that the press beside the crate added
        // nothing.
        var clicker = EngineObject.FindObjectOfType<CrateClicker>()!;
        Assert.Equal(1, clicker.Hits);
        var played = host.Runtime.Audio.History.Select(h => h.Clip).ToList();
        Assert.Contains(nameof(eSoundType.Metal_Hit1), played);
        Assert.Contains(nameof(eBGMType.IntroBGM), played);
        // The last frame is read again here, because the one captured above dates from before the
        // click.
        Assert.Contains("Hit! 1", host.Runtime.Rendering.LastFrame.Texts.Single(t => t.Contains("Hit!")));
    }
}
