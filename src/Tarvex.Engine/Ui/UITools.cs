using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Helpers for building UI trees in code.</summary>
public static class UITools
{
    /// <summary>A new child object on the parent's layer, at local zero with scale one.</summary>
    public static GameObject AddChild(GameObject parent, string name = "GameObject")
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go;
    }

    /// <summary>A new child object carrying a widget of type T, with a size and a depth.</summary>
    public static T AddWidget<T>(GameObject parent, string name, int width = 100, int height = 100, int depth = 0) where T : UIWidget, new()
    {
        var w = AddChild(parent, name).AddComponent<T>();
        w.Width = width;
        w.Height = height;
        w.Depth = depth;
        return w;
    }

    /// <summary>A new child object carrying a panel.</summary>
    public static UIPanel AddPanel(GameObject parent, string name, int depth = 0)
    {
        var p = AddChild(parent, name).AddComponent<UIPanel>();
        p.Depth = depth;
        return p;
    }

    /// <summary>Gives a widget's object a hit area that follows the widget.</summary>
    public static UIBoxCollider AddCollider(GameObject go)
    {
        var c = go.GetComponent<UIBoxCollider>();
        return c == null ? go.AddComponent<UIBoxCollider>() : c;
    }

    /// <summary>Sets the layer of an object and everything below it.</summary>
    public static void SetLayerRecursively(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var c in go.Transform.Children) SetLayerRecursively(c.GameObject, layer);
    }

    /// <summary>Every widget on and below an object (inactive ones with <paramref name="includeInactive"/>).</summary>
    public static UIWidget[] Widgets(GameObject go, bool includeInactive = false) => go.GetComponentsInChildren<UIWidget>(includeInactive);
}
