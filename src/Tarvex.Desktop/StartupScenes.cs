/*
 * Registers a start scene made of a main camera and one card that shows shapes, clipped stripes,
 * sprites, text and a click count. RegisterScenes adds the arrow sprite and a callback that builds
 * the scene's objects. In the card, Update records clicks; the frame is then filled by Emit when
 * the engine calls it, or by LateUpdate when Emit has not run lately. Both pass Fill a draw list
 * and a local-to-screen matrix. Shapes go through that matrix, while texts, sprites and the clip
 * rectangle are given screen positions directly.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;

namespace Tarvex.Desktop;

/// <summary>The scenes the program can open. For now one small "Start" card; the game's own scenes replace it.</summary>
public static class StartupScenes
{
    public const string StartScene = "Start";

    private const string Title = "타르벡스 — Tarvex";
    private const string Prompt = "화면을 눌러 보세요";
    /// <summary>
    /// The numbers put in at run time are not part of this string, so Texts lists the ten digits
    /// separately for the atlas.
    /// </summary>
    private const string Clicked = "클릭 {0}번 — 마지막 위치 ({1:0}, {2:0})";
    private const string Keys = "Space/J 발사 · A/D 이동 · Esc 뒤로";
    private const string Firing = "발사!";
    private const string Tilted = "기울인 글씨";

    /// <summary>The fixed texts of these scenes, for the font atlas.</summary>
    public static IEnumerable<string> Texts => [Title, Prompt, Clicked, Keys, Firing, Tilted, "0123456789"];

    public static void RegisterScenes(EngineRuntime rt)
    {
        // Fill looks the arrow up by this same pair of names; if they differ, it finds null and
        // leaves the sprites out silently.
        rt.Rendering.Sprites.Add(new SpriteDef("Start", "arrow", 64, 64, DrawArrow));
        rt.Scenes.Register(StartScene, () =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            var camera = cam.AddComponent<Camera>();
            camera.ClearColor = true;
            camera.BackgroundColor = new Color(0.16f, 0.22f, 0.30f);
            new GameObject("StartCard").AddComponent<StartCard>();
        });
    }

    // an up arrow, red tip on top, so a flipped sprite shows at once
    private static void DrawArrow(ShapeCanvas c)
    {
        c.Circle(new Vector2(32, 32), 31, new Color(0.1f, 0.1f, 0.1f));
        c.Circle(new Vector2(32, 32), 28, new Color(0.95f, 0.85f, 0.3f));
        c.Rect(26, 8, 12, 30, new Color(0.2f, 0.5f, 0.9f));
        // Canvas y points up here: the tip at y 56 lies above the base at 36, and the shaft ends
        // at 38 to overlap the base by 2.
        c.Polygon(new Color(0.9f, 0.2f, 0.15f), new Vector2(16, 36), new Vector2(48, 36), new Vector2(32, 56));
    }

    private sealed class StartCard : Renderer
    {
        private readonly ShapeCanvas _canvas = new();
        private int _clicks;
        private Vector2 _lastClick;
        /// <summary>
        /// Last frame in which Emit ran. LateUpdate accepts the current or the previous frame:
        /// after an Emit in frame 10 it stays idle in frame 11, but draws in frame 12 if no other
        /// Emit came.
        /// </summary>
        private int _emittedFrame = -1;

        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0))
            {
                _clicks++;
                _lastClick = Input.MousePosition;
            }
        }

        protected override void LateUpdate()
        {
            // Until the engine's render system draws renderers itself, put this card into the frame
            // directly. Once Emit runs every frame this does nothing.
            if (_emittedFrame >= Time.FrameCount - 1) return;
            var cam = Camera.Main;
            if (cam == null) return;
            var list = EngineRuntime.Current.Rendering.LastFrame;
            // Fill only appends, so the list must be emptied first and the background added before
            // the card.
            list.Clear();
            list.Sprites = EngineRuntime.Current.Rendering.Sprites;
            list.AddClear(cam.BackgroundColor);
            float ppu = 1f / cam.UnitsPerPixel;
            var cp = cam.Transform.Position;
            // Puts the camera's position at the screen's centre and flips y. With 100 pixels per
            // unit, a 1280 × 720 screen and the camera at the origin, (1, 1) lands at (740, 260).
            var worldToScreen = new Matrix3x2(ppu, 0, 0, -ppu, Screen.Width / 2f - cp.X * ppu, Screen.Height / 2f + cp.Y * ppu);
            var m = Transform.LocalToWorldMatrix;
            var local = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            // Row vectors: the left matrix applies first, so local to world must come before world
            // to screen.
            Fill(list, local * worldToScreen, EngineRuntime.Current.Rendering.Metrics, EngineRuntime.Current.Rendering.Sprites);
        }

        protected override void Emit(RenderContext ctx)
        {
            _emittedFrame = Time.FrameCount;
            Fill(ctx.List, ctx.LocalToScreen(Transform), ctx.Metrics, ctx.Sprites);
        }

        private void Fill(DrawList list, Matrix3x2 toScreen, FontMetrics metrics, SpriteRegistry sprites)
        {
            // world units: the camera shows 12.8 × 7.2 around the origin
            _canvas.Clear();
            // The ground's top edge is -3.6 + 2.2 = -1.4, which is also the lowest point of the
            // wheels: -1.2 - 0.2.
            _canvas.GradientRect(-6.4f, -3.6f, 12.8f, 2.2f, new Color(0.25f, 0.35f, 0.15f), new Color(0.45f, 0.55f, 0.25f));
            _canvas.Circle(new Vector2(4.6f, 2.3f), 0.7f, new Color(1f, 0.8f, 0.3f));
            // a small tank on the ground
            _canvas.RoundedRect(-2.2f, -1.4f, 2.6f, 0.7f, 0.3f, new Color(0.2f, 0.25f, 0.2f));
            _canvas.Rect(-1.9f, -0.75f, 2.0f, 0.55f, new Color(0.35f, 0.45f, 0.3f));
            _canvas.Line(new Vector2(0f, -0.45f), new Vector2(1.6f, -0.1f), 0.14f, new Color(0.3f, 0.38f, 0.28f));
            for (int i = 0; i < 4; i++) _canvas.Circle(new Vector2(-1.8f + 0.6f * i, -1.2f), 0.2f, new Color(0.1f, 0.1f, 0.1f), 12);
            // anticlockwise on screen too: both windings must show
            _canvas.Triangle(new Vector2(-5.5f, 1.0f), new Vector2(-4.5f, 1.0f), new Vector2(-5.0f, 2.0f), new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.9f, 0.3f), new Color(0.3f, 0.3f, 0.9f));
            _canvas.Triangle(new Vector2(-4.0f, 1.0f), new Vector2(-4.5f, 2.0f), new Vector2(-3.5f, 2.0f), new Color(0.9f, 0.9f, 0.3f));
            list.AddTriangles(_canvas, toScreen, Tint, ClipRect.None, this);

            // stripes cut by a clip rectangle
            _canvas.Clear();
            for (int i = 0; i < 8; i++) _canvas.Rect(2.4f + 0.3f * i, -3.4f, 0.15f, 1.8f, new Color(0.9f, 0.9f, 0.95f));
            // This clip is constant and does not follow toScreen, so moving the camera shifts the
            // stripes under it.
            list.AddTriangles(_canvas, toScreen, Tint, new ClipRect(950, 560, 100, 100), this);

            var arrow = sprites.Find("Start", "arrow");
            if (arrow is not null)
            {
                AddSprite(list, arrow, new Vector2(980, 40), 96, false);
                // Starts 10 pixels right of the first arrow's edge at 980 + 96; top 56 centres it
                // on the same height, 40 + 48 = 56 + 32 = 88.
                AddSprite(list, arrow, new Vector2(990 + 96, 56), 64, true);
            }

            CenteredText(list, metrics, Title, 150, 64, Color.White);
            // The prompt stands until the first click, so the unset _lastClick is not shown.
            // Positions are rounded: (412.6, 88.2) reads (413, 88).
            string status = _clicks == 0 ? Prompt : string.Format(System.Globalization.CultureInfo.InvariantCulture, Clicked, _clicks, _lastClick.X, _lastClick.Y);
            CenteredText(list, metrics, status, 250, 32, new Color(1f, 0.9f, 0.5f));
            CenteredText(list, metrics, Keys, 300, 22, new Color(0.8f, 0.85f, 0.9f));
            if (Input.GetButton(InputState.Fire)) CenteredText(list, metrics, Firing, 340, 28, new Color(1f, 0.4f, 0.3f));
            list.AddText(Tilted, new Vector2(60, 420), 26, new Color(0.9f, 0.95f, 1f), -15f, ClipRect.None, this);
        }

        /// <summary>
        /// Corners run top left, top right, bottom right, bottom left with y down, matched to the
        /// sprite's whole area.
        /// </summary>
        private void AddSprite(DrawList list, SpriteDef s, Vector2 topLeft, float size, bool grey)
            => list.AddSprite(s, topLeft, topLeft + new Vector2(size, 0), topLeft + new Vector2(size, size), topLeft + new Vector2(0, size),
                0, 0, s.Width, s.Height, Tint, grey, ClipRect.None, this);

        /// <summary>
        /// Text wider than the screen gets a negative x and overhangs both sides equally.
        /// </summary>
        private void CenteredText(DrawList list, FontMetrics metrics, string text, float top, float size, Color color)
        {
            float w = metrics.MeasureWidth(text, size);
            list.AddText(text, new Vector2((Screen.Width - w) / 2f, top), size, color, 0f, ClipRect.None, this);
        }
    }
}
