namespace Tarvex.Engine.Ui;

/// <summary>What a label does when its text does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Wrap at the width and make the font smaller until the text fits.</summary>
    ShrinkContent,
    /// <summary>Wrap at the width and drop the lines below the height.</summary>
    ClampContent,
    /// <summary>No wrapping (only line breaks); the label takes the size of its text.</summary>
    ResizeFreely,
    /// <summary>Wrap at the width; the height follows the text.</summary>
    ResizeHeight,
}
