namespace Tarvex;

/// <summary>Texts in order; two are equal when they hold the same texts in the same order, so reports compare by value.</summary>
public sealed class OrderedTexts : List<string>
{
    public OrderedTexts() { }

    public OrderedTexts(IEnumerable<string> texts) : base(texts) { }

    public override bool Equals(object? obj) => obj is OrderedTexts other && this.SequenceEqual(other, StringComparer.Ordinal);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var t in this) hash.Add(t, StringComparer.Ordinal);
        return hash.ToHashCode();
    }

    public override string ToString() => "[" + string.Join(", ", this) + "]";
}
