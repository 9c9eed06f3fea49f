/*
 * Start finds the surrounding panel, takes the renderer's own material and fixes the screen size
 * and property ids; Update then turns the panel's clip region into screen fractions and edge
 * sharpness. Start ends by calling Update, so the values are set at once.
 */
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Writes the clip region of the panel around a model into the model's own material each frame.</summary>
public class ClippedModel : Behaviour
{
    private UIPanel? _panel;
    private Material? _material;
    private int _panelSizeXProperty;
    private int _panelSizeYProperty;
    private int _panelOffsetAndSharpnessProperty;
    private float _virtualScreenWidth;
    private float _virtualScreenHeight;

    protected override void Start()
    {
        var r = GetComponent<Renderer>();
        _panel = UIPanel.Find(Transform);
        // GetMaterial makes a copy on first use, so these writes stay off the shared material.
        // Null here makes Update do nothing.
        _material = r == null || r is UIPanel ? null : r.GetMaterial();
        float adjust = UIRoot.GetPixelSizeAdjustment(GameObject);
        _virtualScreenWidth = adjust * Screen.Width;
        _virtualScreenHeight = adjust * Screen.Height;
        _panelSizeXProperty = Shader.PropertyToID("_PanelSizeX");
        _panelSizeYProperty = Shader.PropertyToID("_PanelSizeY");
        _panelOffsetAndSharpnessProperty = Shader.PropertyToID("_PanelOffsetAndSharpness");
        Update();
    }

    protected override void Update()
    {
        if (_panel == null || _material is null || _panel.Clipping == UIClipping.None) return;
        var r = _panel.BaseClipRegion;
        var soft = _panel.ClipSoftness;
        // 1000 stays for an axis without softness, which also avoids dividing by zero; width 640
        // with softness 20 gives 32.
        var sharpness = new Vector2(1000f, 1000f);
        if (soft.X > 0f) sharpness.X = r.Z / soft.X;
        if (soft.Y > 0f) sharpness.Y = r.W / soft.Y;
        _material.SetFloat(Shader.NameOf(_panelSizeXProperty), r.Z / _virtualScreenWidth);
        _material.SetFloat(Shader.NameOf(_panelSizeYProperty), r.W / _virtualScreenHeight);
        // Lower edge as a fraction: screen 1280, centre 0, width 640 gives (640 + 0 - 320) / 1280
        // = 0.25.
        _material.SetVector(Shader.NameOf(_panelOffsetAndSharpnessProperty), new Vector4(
            (_virtualScreenWidth * 0.5f + r.X - r.Z * 0.5f) / _virtualScreenWidth,
            (_virtualScreenHeight * 0.5f + r.Y - r.W * 0.5f) / _virtualScreenHeight,
            sharpness.X, sharpness.Y));
    }
}
