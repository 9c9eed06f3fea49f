using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Rigs;

/// <summary>Making the nodes and drawn pieces of a rig.</summary>
internal static class RigNodes
{
    public const string SortingLayer = nameof(eSortingLayerType.Object);

    public static GameObject Node(string name, Transform parent, float x, float y, float z = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(x, y, z);
        return go;
    }

    public static GameObject Node(string name, GameObject parent, float x, float y, float z = 0f) => Node(name, parent.Transform, x, y, z);

    /// <summary>Adds a drawn piece to a node.</summary>
    public static RigPart Paint(this GameObject go, string model, Action<ShapeCanvas, RigPalette> paint)
    {
        var part = go.AddComponent<RigPart>();
        part.Model = model;
        part.Paint = paint;
        part.SortingLayerName = SortingLayer;
        return part;
    }

    /// <summary>A child node holding only a drawn piece.</summary>
    public static GameObject Piece(string name, GameObject parent, string model, float x, float y, float z, Action<ShapeCanvas, RigPalette> paint)
    {
        var go = Node(name, parent, x, y, z);
        go.Paint(model, paint);
        return go;
    }
}
