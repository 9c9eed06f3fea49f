using System.Text;
using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>Start-up registration of the resources that ship inside the game assembly.</summary>
public static class GameResources
{
    private const string DataPrefix = "Data/";

    /// <summary>Registers every enciphered design table embedded as "Data/&lt;Table&gt;" with the runtime's resources.</summary>
    public static void RegisterData(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var assembly = typeof(GameResources).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(DataPrefix, StringComparison.Ordinal)) continue;
            string path = name;
            rt.Resources.RegisterText(path, () =>
            {
                using var stream = assembly.GetManifestResourceStream(path);
                if (stream is null) return null;
                using var reader = new StreamReader(stream, Encoding.UTF8);
                return new TextAsset(path, reader.ReadToEnd());
            });
        }
    }

    /// <summary>The names of the embedded design tables ("CharInfo", ...).</summary>
    public static IEnumerable<string> EmbeddedTables()
        => typeof(GameResources).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(DataPrefix, StringComparison.Ordinal))
            .Select(n => n[DataPrefix.Length..]);
}
