namespace Tarvex;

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
