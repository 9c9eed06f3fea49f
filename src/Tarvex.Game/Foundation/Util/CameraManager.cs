namespace Tarvex;

/// <summary>The 1280 × 720 design resolution; the desktop letterboxes into it, so the size never changes.</summary>
public static class CameraManager
{
    public const float DefaultScreenWidth = 1280f;
    public const float DefaultScreenHeight = 720f;

    private static readonly float mWidth = DefaultScreenWidth;
    private static readonly float mHeight = DefaultScreenHeight;

    public static Vector2 GetSize() => new(mWidth, mHeight);

    public static Vector2 GetDefaultSize() => new(DefaultScreenWidth, DefaultScreenHeight);

    public static Vector2 GetSizeRate() => new(mWidth / DefaultScreenWidth, mHeight / DefaultScreenHeight);

    /// <summary>The screens call it when they start; the design screen never changes size.</summary>
    public static void UpdateResolution(bool isUpdate) { }
}
