/*
 * Hands Value to the sprite on Awake; Value is a plain field, so a later change needs a call to
 * UpdateOnlyColor to reach the sprite.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Draws the sprite on its object in one colour.</summary>
public class UIOnlyColor : Behaviour
{
    public Color Value = Color.White;

    private UISprite? mSprite;

    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<UISprite>();
            return mSprite;
        }
    }

    protected override void Awake() => UpdateOnlyColor();

    public void UpdateOnlyColor() => Util.SetOnlyColor(Sprite, Value);
}
