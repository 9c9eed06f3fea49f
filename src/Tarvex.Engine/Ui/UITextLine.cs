namespace Tarvex.Engine.Ui;

/// <summary>One laid-out line of a label: its characters and how wide they print.</summary>
public sealed class UITextLine
{
    public readonly List<UIMarkupChar> Chars = new();

    /// <summary>Printed width in pixels, trailing spaces not counted.</summary>
    public float Width;

    /// <summary>The line's text.</summary>
    public override string ToString()
    {
        var chars = new char[Chars.Count];
        for (int i = 0; i < chars.Length; i++) chars[i] = Chars[i].Char;
        return new string(chars);
    }
}
