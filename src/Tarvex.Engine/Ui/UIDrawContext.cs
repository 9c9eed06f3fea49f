using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>What a widget needs to put itself into the frame: the panel's clip, its placement on screen and its final colour.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext() { }

    /// <summary>The camera's render context.</summary>
    public RenderContext Render { get; internal set; } = null!;
    public DrawList List => Render.List;
    public FontMetrics Metrics => Render.Metrics;
    /// <summary>The widget's local x-y → screen pixels.</summary>
    public Matrix3x2 LocalToScreen { get; internal set; }
    /// <summary>The panel's scissor rectangle.</summary>
    public ClipRect Clip { get; internal set; }
    /// <summary>Colour × tint, with the final alpha.</summary>
    public Color Color { get; internal set; }
    public float FinalAlpha { get; internal set; }

    /// <summary>Screen pixels per local unit (the length of the local x axis on screen).</summary>
    public float Scale => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    /// <summary>Rotation of the local x axis on screen, in degrees clockwise.</summary>
    public float Rotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * MathEx.Rad2Deg;

    public Vector2 ToScreen(float x, float y) => Vector2.Transform(new Vector2(x, y), LocalToScreen);
}
