namespace Tarvex.Engine.Ui;

public enum UITextAlignment
{
    /// <summary>By the pivot: left pivots align left, centre ones centre, right ones right.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
