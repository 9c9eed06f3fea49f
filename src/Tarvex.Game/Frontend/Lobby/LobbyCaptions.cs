using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Labels of a lobby window whose texts come from the text table in the record's language, written at each show.</summary>
public static class LobbyCaptions
{
    /// <summary>The labels a table names under <paramref name="root"/> and their keys; paths without a label are left out.</summary>
    public static (UILabel?[] Labels, string[] Keys) Find(GameObject root, IEnumerable<(string Path, string Key)> table)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(table);
        var labels = new List<UILabel?>();
        var keys = new List<string>();
        foreach (var (path, key) in table)
        {
            var t = root.Transform.Find(path);
            var label = t == null ? null : t.GameObject.GetComponent<UILabel>();
            if (label == null) continue;
            labels.Add(label);
            keys.Add(key);
        }
        return (labels.ToArray(), keys.ToArray());
    }

    public static void Apply(UILabel?[] labels, string[] keys)
    {
        ArgumentNullException.ThrowIfNull(labels);
        ArgumentNullException.ThrowIfNull(keys);
        for (int i = 0; i < labels.Length && i < keys.Length; i++)
        {
            var label = labels[i];
            if (label != null) label.Text = STRING.GET(keys[i], "{0}");
        }
    }
}
