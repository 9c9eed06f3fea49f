using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Shadows;

/// <summary>The ground shadow laid under infantry units: a soft dark ellipse at the feet, drawn once.</summary>
public static class ShadowContent
{
    public const string TemplatePath = "Object/Shadow";

    // sized for an infantry unit at scale 1; the shadow takes its owner's scale
    public const float HalfWidth = 0.38f;
    public const float HalfHeight = 0.07f;
    public static readonly Color Tint = new(0f, 0f, 0f, 0.3f);

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Resources.RegisterTemplate(TemplatePath, Build);
    }

    public static GameObject Build()
    {
        var go = new GameObject("Shadow");
        var r = go.AddComponent<ShapeRenderer>();
        r.SortingLayerName = nameof(eSortingLayerType.Object);
        r.ShareDrawing = true; // every unit's copy draws the same ellipse
        r.Draw = c =>
        {
            // a darker core inside a lighter rim reads as a soft edge once baked
            c.Ellipse(Vector2.Zero, HalfWidth, HalfHeight, new Color(0f, 0f, 0f, Tint.A * 0.6f), 28);
            c.Ellipse(Vector2.Zero, HalfWidth * 0.75f, HalfHeight * 0.7f, Tint, 24);
        };
        return go;
    }
}
