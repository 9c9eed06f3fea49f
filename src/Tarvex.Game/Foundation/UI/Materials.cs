using System.Runtime.CompilerServices;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// What the game's code keeps of a material: a name (the content picks palettes by it), a shader
/// name, a render queue, a colour and named shader values. The engine draws no shaders: the colour
/// reaches the screen as the renderer's tint, a grey shader as a sprite's grey flag, and the rest is
/// kept for whoever reads it (the clip values, for instance).
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name, string shader = "")
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy with every value of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Shader = source.Shader;
        RenderQueue = source.RenderQueue;
        Color = source.Color;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public string Name { get; set; }
    public string Shader { get; set; }

    /// <summary>-1: the shader's own queue.</summary>
    public int RenderQueue { get; set; } = -1;

    public Color Color { get; set; } = Color.White;

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _colors.ContainsKey(name);
}

/// <summary>Per-renderer shader values set over its material without copying it.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public bool IsEmpty => _vectors.Count == 0 && _floats.Count == 0;
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public bool HasProperty(string name) => _vectors.ContainsKey(name) || _floats.ContainsKey(name);

    public void Clear()
    {
        _vectors.Clear();
        _floats.Clear();
    }

    /// <summary>Replaces every value by those of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        Clear();
        foreach (var kv in other._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
    }

    /// <summary>Shader property names stand for their identifiers.</summary>
    public static int PropertyToID(string name) => Shader.PropertyToID(name);
}

/// <summary>Shader property identifiers, one per name for the life of the process.</summary>
public static class Shader
{
    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly List<string> s_names = new();
    private static readonly Lock s_lock = new();

    public static int PropertyToID(string name)
    {
        lock (s_lock)
        {
            if (s_ids.TryGetValue(name, out int id)) return id;
            id = s_names.Count;
            s_names.Add(name);
            s_ids[name] = id;
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (s_lock) return id >= 0 && id < s_names.Count ? s_names[id] : "";
    }
}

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
