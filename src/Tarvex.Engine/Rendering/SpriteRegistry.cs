namespace Tarvex.Engine.Rendering;

/// <summary>Sprites by atlas and name. The game's content registers its atlases at start-up.</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, SpriteDef> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteDef>.AlternateLookup<ReadOnlySpan<char>> _byChars;
    private readonly Dictionary<string, Action<SpriteRegistry>> _pending = new(StringComparer.Ordinal);

    public SpriteRegistry() => _byChars = _sprites.GetAlternateLookup<ReadOnlySpan<char>>();

    public static string KeyOf(string atlas, string name) => atlas + "/" + name;

    /// <summary>Adds a sprite; a second sprite of the same key replaces the first with a warning.</summary>
    public void Add(SpriteDef sprite)
    {
        if (_sprites.ContainsKey(sprite.Key)) Debug.LogWarning($"Sprite '{sprite.Key}' registered twice; the later one is used.");
        _sprites[sprite.Key] = sprite;
    }

    /// <summary>
    /// Registers the sprites of <paramref name="atlas"/> only when the atlas is first asked for: <paramref name="fill"/>
    /// runs once, before the first lookup in it, so an atlas no screen shows costs nothing at start-up.
    /// </summary>
    public void AddLater(string atlas, Action<SpriteRegistry> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        _pending[atlas] = fill;
    }

    public SpriteDef? Find(string atlas, string name)
    {
        var found = FindNow(atlas, name);
        if (found is null && Fill(atlas)) found = FindNow(atlas, name);
        return found;
    }

    private SpriteDef? FindNow(string atlas, string name)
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

    public SpriteDef? Find(string key)
    {
        var found = _sprites.GetValueOrDefault(key);
        if (found is null && key.IndexOf('/', StringComparison.Ordinal) is int slash and > 0 && Fill(key[..slash])) found = _sprites.GetValueOrDefault(key);
        return found;
    }

    public bool Has(string atlas, string name)
    {
        Fill(atlas);
        return _sprites.ContainsKey(KeyOf(atlas, name));
    }

    /// <summary>Every sprite, the atlases registered for later filled first.</summary>
    public IEnumerable<SpriteDef> All
    {
        get
        {
            foreach (var atlas in _pending.Keys.ToList()) Fill(atlas);
            return _sprites.Values;
        }
    }

    public IEnumerable<string> NamesIn(string atlas)
    {
        Fill(atlas);
        return _sprites.Values.Where(s => s.Atlas == atlas).Select(s => s.Name);
    }

    private bool Fill(string atlas)
    {
        if (_pending.Count == 0 || !_pending.Remove(atlas, out var fill)) return false;
        fill(this);
        return true;
    }
}
