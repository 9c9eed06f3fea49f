namespace Tarvex.Content.Effects;

/// <summary>How a flip-book is drawn.</summary>
public enum EffectLook
{
    Empty,
    Flash,
    Spark,
    Blood,
    Blast,
    Dust,
    Trail,
    Glow,
}
