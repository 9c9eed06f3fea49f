namespace Tarvex.Engine.Rendering;

/// <summary>Metrics that need no font file: Hangul and other wide characters a full em, the rest about half.</summary>
public sealed class FixedFontMetrics : FontMetrics
{
    public static readonly FixedFontMetrics Instance = new();

    public override float Advance(int cp, float fontSize)
    {
        if (cp == ' ') return fontSize * 0.3f;
        if (cp >= 0x1100 && (cp <= 0x11FF || (cp >= 0x3000 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7A3) || (cp >= 0xFF00 && cp <= 0xFFEF)))
            return fontSize * 0.92f;
        if (cp is 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';') return fontSize * 0.26f;
        if (cp is 'm' or 'w' or 'M' or 'W') return fontSize * 0.8f;
        if (char.IsUpper((char)cp) || char.IsDigit((char)cp)) return fontSize * 0.6f;
        return fontSize * 0.5f;
    }
}
