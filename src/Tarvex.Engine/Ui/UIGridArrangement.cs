namespace Tarvex.Engine.Ui;

public enum UIGridArrangement
{
    /// <summary>Left to right, then the next line down.</summary>
    Horizontal,
    /// <summary>Top to bottom, then the next column right.</summary>
    Vertical,
}
