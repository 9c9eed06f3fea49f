/*
 * Pins the order of the engine's phases within one frame. A behaviour, its coroutine and a
 * renderer on one object all write to the same list, so the order of entries is the order of the
 * calls. The first frame is stepped and its entries cleared, and the object is marked for
 * destruction before the second, whose entries are compared.
 */
using System.Collections;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Journal : Behaviour
    {
        public List<string> Log = new();

        protected internal override void FixedUpdate() => Log.Add("fixed");
        protected internal override void Update() => Log.Add("update");
        protected internal override void LateUpdate() => Log.Add("late");
        protected internal override void OnDestroy() => Log.Add("destroyed");

        /// <summary>
        /// Each pass logs once after a plain yield and once after the end-of-frame wait, so a
        /// single frame shows both resume points.
        /// </summary>
        public IEnumerator Waits()
        {
            while (true)
            {
                yield return null;
                Log.Add("resumed");
                yield return WaitForEndOfFrame.Instance;
                Log.Add("end-of-frame");
            }
        }
    }

    private sealed class DrawSpy : Renderer
    {
        public List<string>? Log;
        protected internal override void Emit(RenderContext ctx) => Log?.Add("draw");
    }

    [Fact]
    public void One_frame_runs_physics_update_sequences_late_update_drawing_end_of_frame_then_destruction()
    {
        using var host = Hosts.WithEmptyScene();
        new GameObject("cam").AddComponent<Camera>();
        var go = new GameObject("j");
        var j = go.AddComponent<Journal>();
        go.AddComponent<DrawSpy>().Log = j.Log;
        j.StartCoroutine(j.Waits());
        host.Step(); // start-up frame
        j.Log.Clear();
        EngineObject.Destroy(go);
        host.Step(); // 2/30 s: two physics steps
        Assert.Equal(["fixed", "fixed", "update", "resumed", "late", "draw", "end-of-frame", "destroyed"], j.Log);
    }
}
