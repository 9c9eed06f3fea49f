namespace Tarvex.Content.Backgrounds;

/// <summary>The shape family of a map's distant and middle layers.</summary>
public enum BackgroundKind
{
    Village,
    Badlands,
    Forest,
    Desert,
    Ruins,
    Base,
}

/// <summary>The colours and shape family of one map's background art (one per sprite collection).</summary>
public sealed record BackgroundTheme(
    string Collection, BackgroundKind Kind, Color SkyTop, Color SkyBottom, Color Far, Color Mid,
    Color GroundTop, Color Ground, Color GroundDark, Color Accent, bool Dusk, int Seed);
