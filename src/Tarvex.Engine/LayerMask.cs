using System.Collections.Concurrent;

namespace Tarvex.Engine;

/// <summary>Names of the 32 layers. The engine knows a few; the game names the rest at start-up.</summary>
public static class LayerMask
{
    private static readonly ConcurrentDictionary<string, int> s_byName = new(StringComparer.Ordinal);
    private static readonly string?[] s_names = new string?[32];

    static LayerMask()
    {
        Define(0, "Default");
        Define(1, "TransparentFX");
        Define(2, "Ignore Raycast");
        Define(4, "Water");
        Define(5, "UI");
    }

    /// <summary>Names a layer (the same name for the same layer may be given again).</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        lock (s_names)
        {
            s_names[layer] = name;
            s_byName[name] = layer;
        }
    }

    /// <summary>The layer of a name, −1 when there is none.</summary>
    public static int NameToLayer(string name) => s_byName.TryGetValue(name, out var l) ? l : -1;

    public static string LayerToName(int layer) => (uint)layer <= 31 ? s_names[layer] ?? "" : "";

    /// <summary>A mask with the bits of the named layers.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
