/*
 * Numbers property names in order of first request, with one lock guarding both collections, so
 * NameOf can turn an id back into its name.
 */
namespace Tarvex;

/// <summary>Shader property identifiers, one per name for the life of the process.</summary>
public static class Shader
{
    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly List<string> s_names = new();
    private static readonly Lock s_lock = new();

    public static int PropertyToID(string name)
    {
        lock (s_lock)
        {
            if (s_ids.TryGetValue(name, out int id)) return id;
            // The id is the name's list index: 0, then 1.
            id = s_names.Count;
            s_names.Add(name);
            s_ids[name] = id;
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (s_lock) return id >= 0 && id < s_names.Count ? s_names[id] : "";
    }
}
