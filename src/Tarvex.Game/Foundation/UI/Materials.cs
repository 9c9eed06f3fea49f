using System.Runtime.CompilerServices;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The materials of renderers and UI sprites, kept beside the engine's objects.</summary>
public static class Materials
{
    private sealed class Slot
    {
        public Material? Shared;
        public Material? Own;
        public MaterialPropertyBlock? Block;
    }

    private static readonly ConditionalWeakTable<EngineObject, Slot> s_slots = new();

    /// <summary>The shader that draws a UI sprite mixed towards grey by "_EffectAmount".</summary>
    public const string GrayShader = "Unlit/Transparent Colored (Gray)";

    /// <summary>The shader that draws a UI sprite's shape in the flat colour "_Color".</summary>
    public const string OnlyColorShader = "Unlit/Transparent Colored (OnlyColor)";

    public static Material? GetSharedMaterial(this Renderer r) => s_slots.TryGetValue(r, out var s) ? s.Shared : null;

    /// <summary>Sets the shared material (dropping an own copy); its colour becomes the renderer's tint.</summary>
    public static void SetSharedMaterial(this Renderer r, Material? m)
    {
        var s = s_slots.GetOrCreateValue(r);
        s.Shared = m;
        s.Own = null;
        if (m is not null) r.Tint = m.Color;
    }

    /// <summary>For a renderer kept for reuse: no material, own copy or block values, as a new copy has.</summary>
    public static void ResetMaterials(this Renderer r)
    {
        if (!s_slots.TryGetValue(r, out var s)) return;
        s.Shared = null;
        s.Own = null;
        s.Block = null;
    }

    /// <summary>The renderer's own material: a copy of the shared one made on first use.</summary>
    public static Material GetMaterial(this Renderer r)
    {
        var s = s_slots.GetOrCreateValue(r);
        if (s.Own is null)
        {
            s.Own = s.Shared is null ? new Material(r.GameObject.Name) : new Material(s.Shared);
            s.Own.Color = r.Tint;
        }
        return s.Own;
    }

    /// <summary>The material the renderer draws with: its own copy when it has one, else the shared one.</summary>
    public static Material? GetDrawnMaterial(this Renderer r)
        => s_slots.TryGetValue(r, out var s) ? s.Own ?? s.Shared : null;

    /// <summary>Gives the renderer a copy of a block's values (none clears them).</summary>
    public static void SetPropertyBlock(this Renderer r, MaterialPropertyBlock? block)
    {
        var s = s_slots.GetOrCreateValue(r);
        if (block is null || block.IsEmpty) { s.Block = null; return; }
        s.Block ??= new MaterialPropertyBlock();
        s.Block.CopyFrom(block);
    }

    /// <summary>The renderer's block values, or none.</summary>
    public static MaterialPropertyBlock? GetPropertyBlock(this Renderer r) => s_slots.TryGetValue(r, out var s) ? s.Block : null;

    /// <summary>The sprite's own material, or none while it draws with the atlas's.</summary>
    public static Material? GetMaterial(this UIWidget w) => s_slots.TryGetValue(w, out var s) ? s.Own : null;

    /// <summary>Gives a UI sprite its own material; the grey and flat-colour shaders reach the engine's sprite.</summary>
    public static void SetMaterial(this UISprite sprite, Material m)
    {
        s_slots.GetOrCreateValue(sprite).Own = m;
        if (m.Shader == GrayShader)
            sprite.Grey = m.GetFloat("_EffectAmount") >= 0.5f;
        else if (m.Shader == OnlyColorShader)
        {
            // the engine has no flat-colour fill: grey times the colour comes closest
            sprite.Grey = true;
            sprite.AddColor = m.GetColor("_Color");
        }
    }
}
