using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Sizes of the effect sprites in world units, for hit boxes fitted to what is drawn.</summary>
public static class EffectSprites
{
    /// <summary>The world size of a sprite of the effect collection; (0.1, 0.1) when there is none.</summary>
    public static Vector2 SpriteSize(string name)
    {
        var sprite = EngineRuntime.Current.Rendering.Sprites.Find(EffectPaths.WorldAtlas, name);
        return sprite is null ? new Vector2(0.1f, 0.1f) : new Vector2(sprite.Width / 100f, sprite.Height / 100f);
    }

    /// <summary>The world size of a bullet's sprite, for the bullet's own hit box.</summary>
    public static Vector2 BulletSize(eBulletType type) => SpriteSize(EnumName<eBulletType>.Of(type));

    public static SpriteDef? Find(string name) => EngineRuntime.Current.Rendering.Sprites.Find(EffectPaths.WorldAtlas, name);
}
