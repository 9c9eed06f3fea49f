namespace Tarvex.Engine.Rendering;

/// <summary>Where the block of lines sits up and down from the object's origin.</summary>
public enum TextVerticalAnchor
{
    /// <summary>The first line's top is at the origin.</summary>
    Top,
    /// <summary>The block is centred on the origin.</summary>
    Middle,
    /// <summary>The last line's bottom is at the origin.</summary>
    Bottom,
}
