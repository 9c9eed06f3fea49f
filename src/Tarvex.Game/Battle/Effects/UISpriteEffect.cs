/*
 * Shows the child sprite whose name equals the name of the EffectType value. Play refreshes the
 * sprite before the base play begins, so EffectType must be set by then.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>An interface sprite named after its kind, under the interface's effect panel.</summary>
public class UISpriteEffect : Effect
{
    [NonSerializedCopy] public eUISpriteEffectType EffectType;
    [NonSerializedCopy] private UISprite? mSprite;

    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponentInChildren<UISprite>(true);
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
        if (sprite == null) return;
        sprite.SpriteName = EnumName<eUISpriteEffectType>.Of(EffectType);
        // Runs after the name is set, so that it works on the new sprite.
        sprite.MakePixelPerfect();
    }
}
