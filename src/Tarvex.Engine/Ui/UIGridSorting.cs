namespace Tarvex.Engine.Ui;

public enum UIGridSorting
{
    /// <summary>The children's sibling order.</summary>
    None,
    /// <summary>By object name.</summary>
    Alphabetic,
}
