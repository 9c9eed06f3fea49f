namespace Tarvex.Engine.Ui;

public enum UIFillDirection
{
    /// <summary>From the left edge (the right edge when inverted).</summary>
    Horizontal,
    /// <summary>From the bottom edge (the top edge when inverted).</summary>
    Vertical,
    /// <summary>A quarter turn about the lower-left corner, clockwise from the top edge (from the right edge when inverted).</summary>
    Radial90,
    /// <summary>A half turn about the middle of the bottom edge, clockwise from the left (from the right when inverted).</summary>
    Radial180,
    /// <summary>A full turn about the centre, clockwise from the top (counter-clockwise when inverted).</summary>
    Radial360,
}
