namespace Tarvex.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>Fill the screen (or the camera's viewport) with a colour.</summary>
    Clear,
    /// <summary>Triangles from the vertex buffer, a colour per vertex.</summary>
    Triangles,
    /// <summary>A part of a sprite mapped onto a quadrilateral.</summary>
    Sprite,
    /// <summary>One line of text.</summary>
    Text,
}
