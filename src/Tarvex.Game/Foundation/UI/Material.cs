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
