namespace Tarvex;

/// <summary>Counts by kind name, in name order; two are equal when they hold the same counts, so reports compare by value.</summary>
public sealed class KindCounts : SortedDictionary<string, int>
{
    public KindCounts() : base(StringComparer.Ordinal) { }

    public KindCounts(IReadOnlyDictionary<string, int> counts) : base(StringComparer.Ordinal)
    {
        ArgumentNullException.ThrowIfNull(counts);
        foreach (var (kind, n) in counts) Add(kind, n);
    }

    public override bool Equals(object? obj)
    {
        if (obj is not KindCounts other || other.Count != Count) return false;
        foreach (var (kind, n) in this)
            if (!other.TryGetValue(kind, out int m) || m != n) return false;
        return true;
    }

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var (kind, n) in this)
        {
            hash.Add(kind, StringComparer.Ordinal);
            hash.Add(n);
        }
        return hash.ToHashCode();
    }

    public override string ToString() => "{" + string.Join(", ", this.Select(p => p.Key + ": " + p.Value)) + "}";
}
