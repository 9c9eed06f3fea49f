namespace Tarvex.Engine.Ui;

public enum UILabelEffect
{
    None,
    /// <summary>One copy below right.</summary>
    Shadow,
    /// <summary>Four copies at the diagonals.</summary>
    Outline,
    /// <summary>Eight copies around.</summary>
    Outline8,
}
