/*
 * The states a UIButton shows, each selecting a colour and sprite.
 */
namespace Tarvex.Engine.Ui;

public enum UIButtonState
{
    /// <summary>
    /// Value zero, so a new button's state field starts here.
    /// </summary>
    Normal,
    Hover,
    Pressed,
    Disabled,
}
