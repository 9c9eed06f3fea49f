namespace Tarvex.Engine.Rendering;

/// <summary>Text measurement shared by the layout of labels and world text (the same on every backend).</summary>
public abstract class FontMetrics
{
    /// <summary>Horizontal advance of a character at a font size in pixels.</summary>
    public abstract float Advance(int codepoint, float fontSize);

    /// <summary>Distance between two lines at a font size.</summary>
    public virtual float LineHeight(float fontSize) => fontSize * 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            w += Advance(cp, fontSize);
        }
        return w;
    }
}
