namespace Tarvex.Engine;

/// <summary>The design screen: every screen position is in pixels of this 1280 × 720 screen, origin bottom left, y up.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;
}
