/*
 * Measures a frame of a UI screen built from two panels under one camera: a fixed block of icons
 * with captions, and a clipped scrolling list of rows. Setup registers the scene's builder, loads
 * it and steps a few frames; Frame then advances the same host once per call. Nothing here changes
 * the widgets after the build, so the measured frames are those of a screen at rest.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Bench;

/// <summary>One headless frame of a screen with 300 widgets: labels and sprites, half of them in a scroll view.</summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7);
        _host.Runtime.Scenes.Register("UiBench", () =>
        {
            // The sprites are registered before any widget refers to the atlas by name.
            UiGallery.RegisterSprites(EngineRuntime.Current.Rendering.Sprites);
            var root = UIRoot.Create();
            var camGo = root.Transform.Find("Camera")!.GameObject;
            var main = UITools.AddPanel(camGo, "Main", 0).GameObject;
            for (int i = 0; i < 75; i++)
            {
                // Fifteen to a row, five rows, 60 apart: i = 17 is column 2 of row 1, at x = -600
                // + 120 = -480 and y = 300 - 60 = 240.
                var pos = new Vector3(-600 + (i % 15) * 60, 300 - (i / 15) * 60, 0);
                var s = UITools.AddWidget<UISprite>(main, $"Icon{i}", 48, 48, 1);
                s.Atlas = UiGallery.Atlas;
                s.SpriteName = "icon";
                s.Transform.LocalPosition = pos;
                var l = UITools.AddWidget<UILabel>(main, $"Label{i}", 60, 20, 2);
                // Even captions carry colour tags and Korean text, odd ones plain Latin text, so
                // both kinds are in the measured frame.
                l.Text = i % 2 == 0 ? $"[FFCC00]{i}[-] 항목" : $"Item {i}";
                l.FontSize = 16;
                l.Transform.LocalPosition = pos - new Vector3(0, 30, 0);
            }

            var svPanel = UITools.AddPanel(camGo, "List", 1);
            svPanel.Transform.LocalPosition = new Vector3(360, -100, 0);
            svPanel.Clipping = UIClipping.SoftClip;
            svPanel.BaseClipRegion = new Vector4(0, 0, 400, 400);
            var sv = svPanel.GameObject.AddComponent<UIScrollView>();
            sv.Movement = UIScrollMovement.Vertical;
            var gridGo = UITools.AddChild(svPanel.GameObject, "Grid");
            var grid = gridGo.AddComponent<UIGrid>();
            grid.Arrangement = UIGridArrangement.Vertical;
            grid.CellWidth = 380;
            grid.CellHeight = 56;
            // At 56 apart, 75 rows take 4200 units against a clip region of 400, so most of the
            // list lies outside it.
            for (int i = 0; i < 75; i++)
            {
                var row = UITools.AddWidget<UISprite>(gridGo, $"Row{i:00}", 380, 50, 2);
                row.Atlas = UiGallery.Atlas;
                row.SpriteName = "button";
                row.Type = UISpriteType.Sliced;
                UITools.AddCollider(row.GameObject);
                row.GameObject.AddComponent<UIDragScrollView>();
                var l = UITools.AddWidget<UILabel>(row.GameObject, "Label", 300, 24, 3);
                l.Text = $"Row {i + 1} · 항목 {i + 1}";
                l.FontSize = 18;
            }
            // The rows are given no position of their own, so the grid places them once all exist;
            // the scroll view is reset after that, when its content has its final extent.
            grid.Reposition();
            sv.ResetPosition();
        });
        _host.LoadScene("UiBench");
        _host.Step(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
