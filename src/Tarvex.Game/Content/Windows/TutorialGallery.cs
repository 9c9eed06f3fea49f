using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// A scene with the tutorial guide on show over a field at dusk: a guide with the hand at the move pad,
/// one at a card without touch, and the fallen hero's guide with its Restart button, one after another.
/// </summary>
public static class TutorialGallery
{
    public const string Name = "TutorialGallery";

    /// <summary>The guides in turn: text, the hand's spot (none at zero), touch, Restart.</summary>
    public static readonly (string Msg, Vector3 Finger, bool Touch, bool Restart)[] Guides =
    [
        ("방향키를 조작하면 캐릭터가 앞뒤로 움직입니다. 뒤로 빠르게 두번 누르면 점프하며 공격을 회피할 수도 있습니다.", new Vector3(-500f, -160f, 0f), true, false),
        ("지원카드는 최대 5장을 연결하여 사용하실 수 있습니다. 직접 클릭해 보십시오.", new Vector3(360f, -160f, 0f), false, false),
        ("영웅이 죽으면 임무에 실패하게 됩니다.", Vector3.Zero, false, true),
    ];

    public static void Build()
    {
        WindowGallery.Camera(new Color(0.55f, 0.45f, 0.42f));
        var field = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        field.SortingLayerName = nameof(eSortingLayerType.BG);
        field.Draw = DrawField;

        DataManager.Create();
        UIWindowManager.Create();
        new GameObject("GalleryDriver").AddComponent<TutorialGalleryDriver>();
    }

    private static void DrawField(ShapeCanvas c)
    {
        c.GradientRect(-6.4f, -0.6f, 12.8f, 4.2f, new Color(0.86f, 0.62f, 0.42f), new Color(0.42f, 0.4f, 0.55f));
        c.GradientRect(-6.4f, -3.6f, 12.8f, 3f, new Color(0.26f, 0.24f, 0.17f), new Color(0.44f, 0.4f, 0.26f));
        // a line of sandbags where the battle's ground would be
        for (int i = 0; i < 9; i++)
        {
            float x = -5.6f + i * 1.4f;
            c.Ellipse(new Vector2(x, -1.45f), 0.62f, 0.24f, new Color(0.1f, 0.1f, 0.08f));
            c.Ellipse(new Vector2(x, -1.45f), 0.56f, 0.19f, new Color(0.6f, 0.54f, 0.38f));
        }
    }
}
