/*
 * Limits the axes UIScrollView moves content on; Unrestricted allows both.
 */
namespace Tarvex.Engine.Ui;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
