namespace Tarvex;

/// <summary>One text of the game in Korean and English.</summary>
public sealed class TextData
{
    public string Index = "";
    public string Kor = "";
    public string Eng = "";
}

public sealed class TextDataTable : DataParser<string, TextData>
{
    public TextDataTable() : base("Data/TextData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        // Authors write line breaks as the two characters \ and n.
        var d = new TextData
        {
            Index = ToString(cells, 0),
            Kor = ToString(cells, 1).Replace("\\n", "\n", StringComparison.Ordinal),
            Eng = ToString(cells, 2).Replace("\\n", "\n", StringComparison.Ordinal),
        };
        Add(d.Index, d);
    }
}
