namespace Tarvex.Engine.Ui;

/// <summary>The nine anchor points of a widget's rectangle.</summary>
public enum UIPivot
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
