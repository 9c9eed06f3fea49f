/*
 * Holds the palette table for the map backgrounds and looks themes up by sprite collection name.
 * The table is built once when the class is first used, and Find hands back the shared entries
 * themselves. Row order matters only if two rows share a collection name, since the first match
 * wins.
 */
namespace Tarvex.Content.Backgrounds;

/// <summary>One theme per sprite collection that the background-image table names.</summary>
public static class BackgroundThemes
{
    /// <summary>
    /// Scales 0 to 255 channels to the engine's 0 to 1 floats without clamping; C(120, 180, 230)
    /// gives about (0.47, 0.71, 0.90).
    /// </summary>
    private static Color C(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// The eight colours are positional: sky top, sky bottom, far, mid, ground top, ground, dark
    /// ground, accent. Two swapped colours still compile, so check new rows against the record.
    /// Each row has its own seed, 1 to 11.
    /// </summary>
    public static readonly IReadOnlyList<BackgroundTheme> All =
    [
        new("BG_Village", BackgroundKind.Village, C(120, 180, 230), C(210, 235, 250), C(120, 150, 175), C(110, 160, 90), C(120, 175, 80), C(140, 110, 75), C(100, 78, 55), C(200, 90, 70), false, 1),
        new("BG_Badlands", BackgroundKind.Badlands, C(150, 190, 225), C(245, 220, 180), C(185, 130, 100), C(170, 110, 75), C(200, 150, 100), C(165, 110, 70), C(125, 80, 50), C(120, 150, 80), false, 2),
        new("BG_Badlands02", BackgroundKind.Badlands, C(200, 120, 100), C(250, 200, 140), C(160, 95, 85), C(150, 90, 65), C(190, 130, 85), C(150, 95, 60), C(110, 70, 45), C(110, 140, 75), true, 3),
        new("BG_Forest", BackgroundKind.Forest, C(130, 190, 225), C(220, 240, 235), C(90, 135, 130), C(60, 115, 75), C(95, 150, 65), C(105, 85, 60), C(75, 60, 45), C(140, 100, 60), false, 4),
        new("BG_Forest02", BackgroundKind.Forest, C(95, 120, 150), C(185, 200, 205), C(70, 100, 105), C(45, 90, 65), C(80, 125, 60), C(90, 75, 55), C(65, 52, 40), C(150, 105, 60), true, 5),
        new("BG_Desert", BackgroundKind.Desert, C(110, 175, 225), C(250, 235, 200), C(225, 190, 140), C(230, 185, 115), C(240, 205, 140), C(220, 175, 110), C(180, 135, 80), C(90, 140, 70), false, 6),
        new("BG_Desert02", BackgroundKind.Desert, C(215, 130, 90), C(250, 210, 150), C(200, 150, 115), C(215, 160, 100), C(230, 185, 120), C(205, 155, 95), C(160, 115, 70), C(85, 125, 65), true, 7),
        new("BG_Ruins", BackgroundKind.Ruins, C(140, 155, 175), C(215, 215, 215), C(120, 125, 140), C(135, 130, 125), C(150, 145, 130), C(120, 110, 100), C(90, 82, 75), C(190, 80, 60), false, 8),
        new("BG_SecretBase", BackgroundKind.Base, C(55, 70, 95), C(140, 160, 175), C(40, 50, 62), C(95, 105, 100), C(120, 130, 105), C(105, 100, 85), C(75, 72, 62), C(220, 190, 60), true, 9),
        new("BG_Village02", BackgroundKind.Village, C(190, 110, 90), C(250, 195, 140), C(130, 110, 125), C(115, 120, 75), C(130, 140, 70), C(125, 95, 65), C(90, 68, 48), C(90, 80, 75), true, 10),
        new("BG_Ruins02", BackgroundKind.Ruins, C(110, 95, 120), C(205, 175, 175), C(100, 90, 110), C(120, 105, 105), C(140, 125, 115), C(110, 95, 85), C(80, 68, 62), C(200, 90, 60), true, 11),
    ];

    /// <summary>
    /// Matches the whole name, case included, so "bg_forest" finds nothing.
    /// </summary>
    public static BackgroundTheme? Find(string collection)
    {
        foreach (var t in All)
            if (t.Collection == collection) return t;
        // An unknown collection gives null, so the caller must choose its own fallback.
        return null;
    }
}
