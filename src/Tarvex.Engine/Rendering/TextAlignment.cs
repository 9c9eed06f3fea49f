namespace Tarvex.Engine.Rendering;

/// <summary>Where lines sit across the object's origin.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the origin.</summary>
    Left,
    /// <summary>Lines are centred on the origin.</summary>
    Center,
    /// <summary>Lines end at the origin.</summary>
    Right,
}
