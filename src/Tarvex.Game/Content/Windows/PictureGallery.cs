/*
 * Builds a scene for checking the lobby pictures by eye. Build makes the UI root, panel and
 * backdrop, takes the grouped names from LobbyPictures and passes each group to Page, which lays
 * out a grid of captioned pictures and returns it hidden. Fitted sizes a picture to its cell. The
 * finished pages go to a PictureGalleryDriver, whose Start shows the first and whose Update turns
 * them by count or input; after the first turn by hand the count stops for good.
 */
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>
/// A scene with every lobby picture on show, a page per kind: heroes, units, weapons, bosses and
/// maps. The pages turn by themselves every <see cref="PageFrames"/> frames; the arrow keys or a
/// click turn them by hand.
/// </summary>
public static class PictureGallery
{
    public const string Name = "PictureGallery";

    public const int PageFrames = 60;

    /// <summary>
    /// Y of the first row's upper edge. Rows go down from here, so a grid of the full 600 height
    /// ends at -300.
    /// </summary>
    private const int Top = 300;

    public static void Build()
    {
        var root = UIRoot.Create("GalleryRoot", UIRoot.DefaultLayer, cameraDepth: 10f);
        var cam = root.GameObject.Transform.Find("Camera")!.GameObject;
        var panel = UITools.AddPanel(cam, "Panel", 0);
        var back = UITools.AddWidget<UIColorRect>(panel.GameObject, "Back", Screen.Width, Screen.Height, 0);
        back.Color = new Color(0.3f, 0.34f, 0.32f);
        DataManager.Create();
        var names = LobbyPictures.Names();
        // Rounds up, so an odd count puts the extra unit on the first page: 7 units split into 4
        // and 3.
        int half = (names.Units.Count + 1) / 2;
        var pages = new List<GameObject>
        {
            Page(panel.GameObject, "Heroes", names.Heroes, 6, 200, 280),
            Page(panel.GameObject, "Units 1", names.Units.Take(half).ToList(), 6, 200, 118),
            Page(panel.GameObject, "Units 2", names.Units.Skip(half).ToList(), 6, 200, 118),
            Page(panel.GameObject, "Weapons", names.Weapons, 5, 230, 100),
            Page(panel.GameObject, "Bosses", names.Bosses, 8, 150, 163),
            Page(panel.GameObject, "Maps", names.Maps, 4, LobbyPictures.MapWidth, LobbyPictures.MapHeight),
        };
        // The driver's Start activates the first page from this list, so Pages has to be set
        // before Start runs; until then all pages are hidden.
        var driver = new GameObject("GalleryDriver").AddComponent<PictureGalleryDriver>();
        driver.Pages = pages;
    }

    private static GameObject Page(GameObject parent, string title, IReadOnlyList<string> names, int columns, int cellW, int cellH)
    {
        var page = UITools.AddChild(parent, title);
        var head = WindowContent.Label(page, "Title", 30, 1200, 40, new Vector2(0, Top + 30), 2);
        head.Alignment = UITextAlignment.Center;
        head.Text = title + " (" + names.Count + ")";
        // Division rounded up: 13 names in 6 columns give (13 + 5) / 6 = 3 rows.
        int rows = (names.Count + columns - 1) / columns;
        const int gap = 8, caption = 22;
        float width = columns * (cellW + gap) - gap;
        float height = rows * (cellH + caption + gap) - gap;
        // Only ever shrinks. Two rows of heroes are 2 * 310 - 8 = 612 high, so they scale by 600 /
        // 612, about 0.98. With no names the height is -8 and the scale negative, but the loop
        // that uses it doesn't run.
        float scale = MathF.Min(1f, MathF.Min(1240f / width, 600f / height));
        for (int i = 0; i < names.Count; i++)
        {
            float cx = (-width / 2f + (i % columns) * (cellW + gap) + cellW / 2f) * scale;
            float top = Top - (i / columns) * (cellH + caption + gap) * scale;
            var cell = UITools.AddWidget<UIColorRect>(page, "Cell" + i, (int)(cellW * scale), (int)(cellH * scale), 1);
            cell.Color = new Color(0.22f, 0.25f, 0.24f);
            cell.Transform.LocalPosition = new Vector3(cx, top - cellH * scale / 2f, 0);
            var (w, h) = Fitted(names[i], cellW * scale, cellH * scale);
            WindowContent.Sprite(page, LobbyPictures.Atlas, names[i], names[i], w, h, new Vector2(cx, top - cellH * scale / 2f), 2);
            var label = WindowContent.Label(page, "Name" + i, 16, (int)(cellW * scale), caption, new Vector2(cx, top - cellH * scale - caption / 2f), 3);
            label.Alignment = UITextAlignment.Center;
            label.Overflow = UILabelOverflow.ShrinkContent;
            label.Text = names[i];
        }
        page.SetActive(false);
        return page;
    }

    // the picture's own proportions, as large as the cell holds; a name without a picture keeps the cell
    private static (int W, int H) Fitted(string name, float cellW, float cellH)
    {
        var sprite = EngineRuntime.Current.Rendering.Sprites.Find(LobbyPictures.Atlas, name);
        if (sprite is null) return ((int)cellW, (int)cellH);
        // The tighter side decides: a 400 by 200 picture in a 200 by 118 cell gets min(0.5, 0.59)
        // and becomes 200 by 100. Small pictures are enlarged the same way.
        float s = MathF.Min(cellW / sprite.Width, cellH / sprite.Height);
        return (Math.Max(1, (int)(sprite.Width * s)), Math.Max(1, (int)(sprite.Height * s)));
    }
}
