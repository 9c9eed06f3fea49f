using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// A scene with the shared windows on show: a message box whose OK opens a second message, the wait
/// overlay below it, and medal toasts one after another. Escape closes the top popup, as in the lobby.
/// </summary>
public static class WindowGallery
{
    public const string Name = "WindowGallery";

    public const string Question = "작전 본부와 연결되었습니다.\n[f5b24a]보상을 받으시겠습니까?[-]\nHQ is on the line. Collect the reward?";
    public const string NotEnough = "금액이 부족합니다.";
    public const string Waiting = "게임 서비스 준비 중… · Please wait";

    public static readonly (string Key, string Text)[] Medals =
    [
        ("pan", "[f5b24a]판 중사[-] 레벨 10 달성!\nSgt. Pan reached level 10"),
        ("rhinos", "[f5b24a]라이노스[-] 모든 지원 부대 구입\nEvery support unit bought"),
        ("lyon", "[f5b24a]알렉스[-] 모든 영웅 최고 레벨\nEvery hero at the top level"),
    ];

    public static IEnumerable<string> Texts =>
        new[] { Question, NotEnough, Waiting, "Confirm Cancel" }
            .Concat(Medals.Select(m => m.Text));

    /// <summary>The world camera of a gallery: the design screen's size, the given sky, windows left to their own camera.</summary>
    internal static Camera Camera(Color background)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = 3.6f;
        cam.ClearColor = true;
        cam.BackgroundColor = background;
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam;
    }

    public static void Build()
    {
        Camera(new Color(0.46f, 0.6f, 0.66f));
        var ground = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        ground.SortingLayerName = nameof(eSortingLayerType.BG);
        ground.Draw = DrawBackdrop;

        DataManager.Create();
        UIWindowManager.Create();
        new GameObject("GalleryDriver").AddComponent<WindowGalleryDriver>();
    }

    private static void DrawBackdrop(ShapeCanvas c)
    {
        c.GradientRect(-6.4f, -3.6f, 12.8f, 2.4f, new Color(0.3f, 0.26f, 0.18f), new Color(0.48f, 0.42f, 0.28f));
        // far hills and a row of tents
        c.Ellipse(new Vector2(-4f, -1.2f), 3.2f, 0.9f, new Color(0.36f, 0.46f, 0.36f));
        c.Ellipse(new Vector2(3.2f, -1.2f), 4f, 1.1f, new Color(0.32f, 0.42f, 0.33f));
        for (int i = 0; i < 5; i++)
        {
            float x = -5.2f + i * 2.6f;
            c.Polygon(new Color(0.12f, 0.13f, 0.1f), new(x - 0.75f, -1.3f), new(x + 0.75f, -1.3f), new(x, -0.35f));
            c.Polygon(new Color(0.4f, 0.44f, 0.3f), new(x - 0.65f, -1.25f), new(x + 0.65f, -1.25f), new(x, -0.45f));
        }
    }
}
