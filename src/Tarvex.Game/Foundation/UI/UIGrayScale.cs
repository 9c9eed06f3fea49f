using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Draws the sprite on its object in grey by <see cref="Value"/> (1 grey, 0 colour).</summary>
public class UIGrayScale : Behaviour
{
    public float Value = 1f;

    private UISprite? mSprite;

    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<UISprite>();
            return mSprite;
        }
    }

    protected override void Awake() => UpdateGrayScale();

    public void UpdateGrayScale() => Util.SetGrayScale(Sprite, Value);

    public void UpdateGrayScale(float value)
    {
        Value = value;
        UpdateGrayScale();
    }
}
