/*
 * Measures the engine's frame cost on a synthetic scene instead of the game's own. Setup registers
 * a scene whose builder makes the camera and the units, loads it and steps past the start-up
 * frames; Frame then advances that same host by one step per call. State carries over from one
 * call to the next, as each unit's Walker coroutine keeps moving it.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Rendering;

namespace Tarvex.Bench;

/// <summary>One headless frame with 200 moving objects, each with a running sequence, a trigger box and a shape.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost _host = null!;

    [Params(200)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7);
        _host.Runtime.Scenes.Register("Bench", () =>
        {
            var cam = new GameObject("Camera").AddComponent<Camera>();
            cam.Tag = "MainCamera";
            cam.ClearColor = true;
            for (int i = 0; i < Objects; i++)
            {
                var go = new GameObject($"unit{i}");
                go.Transform.Position = new Vector3(Rng.Range(-6f, 6f), Rng.Range(-3f, 3f), 0);
                go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.5f, 1f);
                var shape = go.AddComponent<ShapeRenderer>();
                shape.Draw = c =>
                {
                    c.Rect(-0.15f, -0.25f, 0.3f, 0.5f, Color.Green);
                    c.Circle(new Vector2(0, 0.3f), 0.1f, Color.White, 12);
                };
                go.AddComponent<Walker>();
            }
        });
        _host.LoadScene("Bench");
        // These unmeasured frames let the walkers start their coroutines, so that start-up work
        // stays out of the figures.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Walker : Behaviour
    {
        protected override void Start() => StartCoroutine(Walk());

        private IEnumerator Walk()
        {
            float dir = Rng.Range(0, 2) == 0 ? -1f : 1f;
            while (true)
            {
                var p = Transform.Position;
                p.X += dir * 0.05f;
                // The turn comes after the step, so a unit may overshoot slightly: at 5.98 moving
                // right it reaches 6.03, flips, and is back at 5.98 on the next frame.
                if (MathF.Abs(p.X) > 6f) dir = -dir;
                Transform.Position = p;
                yield return null;
            }
        }
    }
}
