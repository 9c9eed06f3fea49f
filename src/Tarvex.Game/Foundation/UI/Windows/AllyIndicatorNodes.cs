namespace Tarvex;

/// <summary>Child names of the ally indicator's template: the template names them, the window finds them.</summary>
public static class AllyIndicatorNodes
{
    /// <summary>The top-left corner of the screen; the indicator's height is measured down from it.</summary>
    public const string Anchor = "Anchor";
    public const string AllyWidget = "Anchor/AllyWidget";
    public const string AllyName = "Anchor/AllyWidget/AllyName";
    public const string AllyLength = "Anchor/AllyWidget/AllyLength";
    public const string Arrow = "Anchor/AllyWidget/Arrow";
}
