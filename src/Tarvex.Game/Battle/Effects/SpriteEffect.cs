using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>An effect that shows the world sprite named after its kind.</summary>
public class SpriteEffect : Effect
{
    public eSpriteEffectType EffectType = eSpriteEffectType.BombPin;

    /// <summary>The sprite collection the sprite is taken from.</summary>
    public string Collection = EffectPaths.WorldAtlas;

    [NonSerializedCopy] private SpriteRenderer? mSprite;

    public SpriteRenderer? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponentInChildren<SpriteRenderer>(true);
            return mSprite;
        }
    }

    public override void Play()
    {
        UpdateSprite();
        base.Play();
    }

    public virtual void UpdateSprite()
    {
        var sprite = Sprite;
        if (sprite != null) sprite.SetSprite(Collection, EnumName<eSpriteEffectType>.Of(EffectType));
    }
}
