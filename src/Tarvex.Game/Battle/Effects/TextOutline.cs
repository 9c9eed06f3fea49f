using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Keeps a world text's outline one design pixel wide and fading faster than the text.</summary>
public sealed class TextOutline : Behaviour
{
    public Color outlineColor = Color.Black;

    [NonSerializedCopy] private TextRenderer? textMesh;

    protected override void LateUpdate()
    {
        if (textMesh == null) textMesh = GetComponentInChildren<TextRenderer>(true);
        if (textMesh == null) return;
        float a = textMesh.Tint.A; // the fade goes through the tint
        textMesh.OutlineWidth = 1f;
        textMesh.OutlineColor = new Color(outlineColor.R, outlineColor.G, outlineColor.B, a * a);
    }
}
