namespace Tarvex;

/// <summary>Finds the parts of a loaded scene layout by their node paths, for the scene mains.</summary>
public static class SceneWiring
{
    public static T? Find<T>(GameObject? root, string path) where T : Component
    {
        if (root == null) return null;
        var t = root.Transform.Find(path);
        if (t == null) return null;
        var c = t.GameObject.GetComponent<T>();
        return c == null ? null : c;
    }

    public static GameObject? Node(GameObject? root, string path)
    {
        if (root == null) return null;
        var t = root.Transform.Find(path);
        return t == null ? null : t.GameObject;
    }

    /// <summary>The objects directly under a node (none when it is missing).</summary>
    public static GameObject[] Children(GameObject? root, string path)
    {
        var node = Node(root, path);
        if (node == null) return [];
        return node.Transform.Children.Select(c => c.GameObject).ToArray();
    }
}
