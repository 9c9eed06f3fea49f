namespace Tarvex;

/// <summary>Looks up the parts a window's template names, for the functions that put a window's behaviour on its template.</summary>
public static class TemplateParts
{
    /// <summary>The component <typeparamref name="T"/> on the node at <paramref name="path"/> under <paramref name="root"/>; null when either is missing.</summary>
    public static T? Find<T>(GameObject root, string path) where T : Component
    {
        ArgumentNullException.ThrowIfNull(root);
        var t = root.Transform.Find(path);
        if (t == null) return null;
        var c = t.GameObject.GetComponent<T>();
        return c == null ? null : c;
    }

    /// <summary>The node at <paramref name="path"/> under <paramref name="root"/>, or null.</summary>
    public static GameObject? Node(GameObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        var t = root.Transform.Find(path);
        return t == null ? null : t.GameObject;
    }
}
