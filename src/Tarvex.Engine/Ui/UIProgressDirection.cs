/*
 * Sets which way UIProgressBar fills; the vertical directions measure along height.
 */
namespace Tarvex.Engine.Ui;

public enum UIProgressDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
