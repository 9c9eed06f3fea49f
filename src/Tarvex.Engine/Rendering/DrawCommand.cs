using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// One thing to draw, in the order of the list. Positions are in design-screen pixels with the
/// origin top left and y down, already transformed by the object's transform and its camera.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ClipRect Clip;
    /// <summary>The renderer or widget that made the command (for tests and debugging).</summary>
    public EngineObject? Source;

    // Clear: the colour. Text: its colour. Sprite: the tint multiplied in.
    public Color Color;

    // Triangles: a range of the vertex buffer; when they came from a canvas through an affine map,
    // that canvas and map too, so a backend may draw a picture of the canvas instead.
    public int First;
    public int Count;
    public ShapeCanvas? Canvas;
    public Matrix3x2 ToScreen;

    // Sprite: the corners on screen (top left, top right, bottom right, bottom left) and the part of
    // the sprite shown, in sprite pixels (origin bottom left, y up).
    public SpriteDef? Sprite;
    public Vector2 P0, P1, P2, P3;
    public float SrcX, SrcY, SrcW, SrcH;
    public bool Grey;

    // Text: the top-left corner of the line's box, its size in pixels and its rotation in degrees
    // (clockwise on screen) about that corner.
    public string? Text;
    public Vector2 Position;
    public float FontSize;
    public float Rotation;
}
