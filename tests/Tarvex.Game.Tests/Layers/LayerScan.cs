using System.Text.RegularExpressions;

namespace Tarvex.Game.Tests.Layers;

/// <summary>A reference from a file to a type or namespace of a layer it may not use.</summary>
internal sealed record LayerBreach(string File, int Line, string Name, string Layer)
{
    public override string ToString() => $"{File}:{Line}: {Name} ({Layer})";
}

/// <summary>
/// Reads the game's sources by their top folder (the layer) and finds the names a file uses of a
/// layer it may not use. Much of the game shares one namespace, so the names are the types each
/// folder declares, matched as whole words in code; namespaces declared only in a folder count too.
/// </summary>
internal static partial class LayerScan
{
    /// <summary>The files at the top of the project (the composition root), which may use every layer.</summary>
    public const string Top = "top";

    /// <param name="files">Paths relative to the project folder, with '/', and their text.</param>
    /// <param name="mayUse">Each layer and the layers it may use besides itself.</param>
    /// <param name="outside">Type names declared outside the game (the engine), which no layer owns.</param>
    public static List<LayerBreach> Find(IReadOnlyList<(string Path, string Text)> files, IReadOnlyDictionary<string, string[]> mayUse, ISet<string> outside)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(mayUse);
        ArgumentNullException.ThrowIfNull(outside);
        var code = files.Select(f => (f.Path, Layer: LayerOf(f.Path, mayUse), Code: CodeText.Of(f.Text))).ToList();

        var owners = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var f in code)
            foreach (var name in Declared(f.Code))
            {
                if (!owners.TryGetValue(name, out var set)) owners[name] = set = new HashSet<string>();
                set.Add(f.Layer);
            }

        var breaches = new List<LayerBreach>();
        foreach (var f in code)
        {
            var allowed = f.Layer == Top ? owners.Values.SelectMany(v => v).ToHashSet() : mayUse[f.Layer].Append(f.Layer).ToHashSet();
            // a name that an allowed layer or the engine also declares may well mean that one
            string? Forbidden(string name) =>
                owners.TryGetValue(name, out var layers) && !outside.Contains(name) && !layers.Overlaps(allowed)
                    ? layers.First() : null;

            var lines = WithoutEnumMembers(f.Code).Split('\n');
            for (int n = 0; n < lines.Length; n++)
            {
                foreach (Match m in Name().Matches(lines[n]))
                {
                    foreach (var candidate in Candidates(m.Value))
                    {
                        string? layer = Forbidden(candidate);
                        if (layer is null) continue;
                        breaches.Add(new LayerBreach(f.Path, n + 1, candidate, layer));
                        break;
                    }
                }
            }
        }
        return breaches.Distinct().ToList();
    }

    /// <summary>The code with enumeration bodies blanked (lines kept): a member named like a type is no reference to it.</summary>
    private static string WithoutEnumMembers(string code)
        => EnumBody().Replace(code, m => m.Groups["head"].Value + new string(m.Groups["body"].Value.Select(ch => ch == '\n' ? '\n' : ' ').ToArray()) + "}");

    /// <summary>A plain name, or for "Tarvex.A.B" the namespaces "Tarvex.A", "Tarvex.A.B" and the names A and B.</summary>
    private static IEnumerable<string> Candidates(string match)
    {
        var parts = match.Split('.', StringSplitOptions.TrimEntries);
        if (parts.Length == 1) return parts;
        return Enumerable.Range(2, parts.Length - 1).Select(k => string.Join('.', parts[..k])).Concat(parts[1..]);
    }

    /// <summary>The layer of a file: its top folder, or <see cref="Top"/>.</summary>
    public static string LayerOf(string path, IReadOnlyDictionary<string, string[]> mayUse)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(mayUse);
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0) return Top;
        string top = path[..slash];
        if (!mayUse.ContainsKey(top)) throw new InvalidOperationException($"{path}: folder {top} has no row in the layer table");
        return top;
    }

    /// <summary>Top-level types of a file, and its namespace with each of its parents below "Tarvex".</summary>
    private static IEnumerable<string> Declared(string code)
    {
        foreach (Match m in TypeDeclaration().Matches(code))
        {
            if (Depth(code, m.Index) != 0) continue;
            string name = m.Groups["name"].Value;
            yield return name;
            // [Foo] names FooAttribute
            if (name.EndsWith("Attribute", StringComparison.Ordinal)) yield return name[..^"Attribute".Length];
        }
        foreach (Match m in NamespaceDeclaration().Matches(code))
        {
            var parts = m.Groups["name"].Value.Split('.');
            for (int k = 2; k <= parts.Length; k++) yield return string.Join('.', parts[..k]);
        }
    }

    private static int Depth(string code, int at)
    {
        int depth = 0;
        for (int k = 0; k < at; k++)
        {
            if (code[k] == '{') depth++;
            else if (code[k] == '}') depth--;
        }
        return depth;
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?:(?:class|struct)\s+)?(?<name>[A-Za-z_]\w*)|\bdelegate\s+[\w<>\[\],.?\s]+?\s(?<name>[A-Za-z_]\w*)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"(?<head>\benum\s+\w+\s*(?::\s*\w+\s*)?\{)(?<body>[^{}]*)\}")]
    private static partial Regex EnumBody();

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    /// <summary>Every identifier but a member's after a dot, and every dotted run starting at "Tarvex" (a namespace or a qualified name).</summary>
    [GeneratedRegex(@"(?<![\w.])(?:Tarvex(?:\s*\.\s*\w+)+|[A-Za-z_]\w*)")]
    private static partial Regex Name();
}
