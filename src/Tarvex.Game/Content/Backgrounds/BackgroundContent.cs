/*
 * Fills the engine's sprite and resource stores for the backgrounds. Register adds each art piece
 * once per theme, so lookups by collection and name find them, and then registers the candle
 * flame's builder under its effect path. BuildCandleFire assembles a new object on each call.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Backgrounds;

/// <summary>
/// Registers every map's sprite collection ("SpriteCollections/&lt;SC&gt;", naming its atlas), the pictures of
/// its layers and the layers' decoration ("Effect/BGEffect/CandleFire_01").
/// </summary>
public static class BackgroundContent
{
    public const string CollectionRoot = "SpriteCollections/";
    public const string BGEffectRoot = "Effect/BGEffect/";

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var sprites = rt.Rendering.Sprites;
        foreach (var theme in BackgroundThemes.All)
        {
            rt.Resources.RegisterObject(CollectionRoot + theme.Collection, theme.Collection);
            // Has skips pieces already present, so calling Register again adds no second sprite.
            // Make cannot return null here because the names come from its own table.
            foreach (var name in BackgroundArt.Names)
                if (!sprites.Has(theme.Collection, name)) sprites.Add(BackgroundArt.Make(theme, name)!);
        }
        // The path uses the enum member's name, so renaming that member changes the path.
        rt.Resources.RegisterTemplate(BGEffectRoot + nameof(eBGEffectType.CandleFire_01), BuildCandleFire);
    }

    /// <summary>A small flame in a lit window, flickering.</summary>
    public static GameObject BuildCandleFire()
    {
        var go = new GameObject(nameof(eBGEffectType.CandleFire_01));
        var glow = new GameObject("glow");
        glow.Transform.SetParent(go.Transform, false);
        var g = glow.AddComponent<ShapeRenderer>();
        g.SortingLayerName = nameof(eSortingLayerType.BG);
        g.SortingOrder = 40;
        g.Draw = c => c.Circle(Vector2.Zero, 0.2f, new Color(1f, 0.8f, 0.35f, 0.35f), 20);
        var flame = new GameObject("flame");
        flame.Transform.SetParent(go.Transform, false);
        var f = flame.AddComponent<ShapeRenderer>();
        f.SortingLayerName = nameof(eSortingLayerType.BG);
        // One above the glow's 40, so the flame draws over it.
        f.SortingOrder = 41;
        f.Draw = c =>
        {
            // The slightly larger dark ellipse comes first and remains visible as an outline.
            c.Ellipse(new Vector2(0f, 0.02f), 0.065f, 0.1f, BackgroundPen.Ink, 14);
            c.Ellipse(new Vector2(0f, 0.02f), 0.05f, 0.085f, new Color(1f, 0.55f, 0.15f), 14);
            c.Ellipse(new Vector2(0f, 0f), 0.025f, 0.045f, new Color(1f, 0.95f, 0.6f), 12);
        };
        // Only the flame's transform is handed over, not the glow's.
        go.AddComponent<FlameFlicker>().Flame = flame.Transform;
        return go;
    }
}
