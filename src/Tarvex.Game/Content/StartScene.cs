/*
 * Builds a small scene entirely in code, with no template or asset of its own. Build is the single
 * entry: it starts the sound, sets up the camera, then creates the drawn objects through Shape and
 * the two lines of text through Text. Both helpers return what they made, so Build can position
 * it, add components or restyle it. The hint is created before the crate's clicker, which is
 * handed it as its label.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content;

/// <summary>
/// The scene the program opens until the title exists: overlapping shapes in sorting order, a line of
/// Korean and English, and a crate that answers a click.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public const string Title = "타르벡스 — Tarvex";
    public const string Hint = "상자를 누르세요 · Click the crate";
    public const string Clicked = "명중! {0} · Hit! {0}";

    /// <summary>
    /// Clicked carries only the placeholder {0}, so the digits a formatted number would bring in
    /// are listed separately.
    /// </summary>
    public static IEnumerable<string> Texts => [Title, Hint, Clicked, "0123456789"];

    public static void Build()
    {
        SoundManager.Create();
        SoundManager.PlayBGM(eBGMType.IntroBGM, 1f);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = 3.6f;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.52f, 0.72f, 0.86f);
        // windows (a notice over the scene) are drawn by their own camera only
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);

        Shape("Ground", "BG", 0, c =>
        {
            c.GradientRect(-6.4f, -3.6f, 12.8f, 2.2f, new Color(0.35f, 0.28f, 0.2f), new Color(0.55f, 0.45f, 0.3f));
            // The ground's top edge is at -3.6 + 2.2 = -1.4; this strip runs from -1.45 to -1.37
            // and so covers it.
            c.Rect(-6.4f, -1.45f, 12.8f, 0.08f, new Color(0.2f, 0.16f, 0.1f));
        });
        // three overlapping plates: the higher sorting order draws on top
        Color[] plates = [new(0.85f, 0.3f, 0.25f), new(0.95f, 0.75f, 0.2f), new(0.3f, 0.6f, 0.35f)];
        for (int i = 0; i < plates.Length; i++)
        {
            // The lambda is stored and may run after the loop, so it captures this per-iteration
            // copy; plates[i] would by then read index 3, past the end.
            var col = plates[i];
            var go = Shape($"Plate{i}", "Object", i, c =>
            {
                c.RoundedRect(-0.95f, -0.7f, 1.9f, 1.4f, 0.2f, new Color(0.12f, 0.1f, 0.1f));
                // Inset by 0.07 on each side, which leaves the dark plate beneath showing as a
                // border.
                c.RoundedRect(-0.88f, -0.63f, 1.76f, 1.26f, 0.16f, col);
            });
            // Steps of 0.9 against a width of 1.9 make neighbours overlap by 1.0 across.
            go.Transform.Position = new Vector3(-3.6f + i * 0.9f, 0.2f - i * 0.35f, 0);
        }

        var crate = Shape("Crate", "Object", 10, c =>
        {
            c.Rect(-0.6f, -0.6f, 1.2f, 1.2f, new Color(0.15f, 0.1f, 0.05f));
            c.Rect(-0.53f, -0.53f, 1.06f, 1.06f, new Color(0.72f, 0.5f, 0.26f));
            c.Line(new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), 0.1f, new Color(0.45f, 0.3f, 0.15f));
            c.Line(new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), 0.1f, new Color(0.45f, 0.3f, 0.15f));
        });
        crate.Transform.Position = new Vector3(2.6f, -0.7f, 0);
        // Matches the 1.2 by 1.2 outer square drawn above; resize both together.
        crate.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1f);

        var title = Text("Title", Title, 56, new Vector3(0, 2.6f, 0));
        title.OutlineColor = new Color(0.1f, 0.1f, 0.15f);
        title.OutlineWidth = 3;
        var hint = Text("Hint", Hint, 28, new Vector3(0, 1.7f, 0));
        hint.Color = new Color(0.1f, 0.12f, 0.2f);

        var clicker = crate.AddComponent<CrateClicker>();
        clicker.Label = hint;
    }

    private static GameObject Shape(string name, string layer, int order, Action<ShapeCanvas> draw)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<ShapeRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        r.Draw = draw;
        return go;
    }

    private static TextRenderer Text(string name, string text, float size, Vector3 pos)
    {
        var go = new GameObject(name);
        go.Transform.Position = pos;
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.SortingLayerName = "UI";
        return t;
    }
}
