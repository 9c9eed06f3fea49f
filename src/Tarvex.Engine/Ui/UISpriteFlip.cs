/*
 * Mirroring bits that UISprite tests separately for each axis.
 */
namespace Tarvex.Engine.Ui;

[Flags]
public enum UISpriteFlip
{
    Nothing = 0,
    Horizontally = 1,
    Vertically = 2,
    /// <summary>
    /// Equals 1 | 2, so both tests pass.
    /// </summary>
    Both = 3,
}
