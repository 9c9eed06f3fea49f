namespace Tarvex.Engine.Rendering;

/// <summary>Sprites by atlas and name. The game's content registers its atlases at start-up.</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, SpriteDef> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteDef>.AlternateLookup<ReadOnlySpan<char>> _byChars;

    public SpriteRegistry() => _byChars = _sprites.GetAlternateLookup<ReadOnlySpan<char>>();

    public static string KeyOf(string atlas, string name) => atlas + "/" + name;

    /// <summary>Adds a sprite; a second sprite of the same key replaces the first with a warning.</summary>
    public void Add(SpriteDef sprite)
    {
        if (_sprites.ContainsKey(sprite.Key)) Debug.LogWarning($"Sprite '{sprite.Key}' registered twice; the later one is used.");
        _sprites[sprite.Key] = sprite;
    }

    public SpriteDef? Find(string atlas, string name)
    {
        // widgets look their sprite up every frame: build the key on the stack, not as a new string
        int length = atlas.Length + 1 + name.Length;
        if (length > 256) return _sprites.GetValueOrDefault(KeyOf(atlas, name));
        Span<char> key = stackalloc char[length];
        atlas.CopyTo(key);
        key[atlas.Length] = '/';
        name.CopyTo(key[(atlas.Length + 1)..]);
        return _byChars.TryGetValue(key, out var sprite) ? sprite : null;
    }

    public SpriteDef? Find(string key) => _sprites.GetValueOrDefault(key);

    public bool Has(string atlas, string name) => _sprites.ContainsKey(KeyOf(atlas, name));

    public IEnumerable<SpriteDef> All => _sprites.Values;

    public IEnumerable<string> NamesIn(string atlas) => _sprites.Values.Where(s => s.Atlas == atlas).Select(s => s.Name);
}
