/*
 * Turns a 0..1 value into a pixel length along one axis of the widget on the same object. Init
 * measures the full length from the widget's current size, so it must run while the bar is at full
 * size; it does not apply the value. After that, setting Value resizes the widget through Apply.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A bar that shows its value as the width (or height) of the widget on its object.</summary>
public class UIClipProgressBar : Behaviour
{
    private UIWidget? mClipWidget;

    public UISprite? FG;

    [SerializeField] private float mValue = 1f;

    public int FGLength = 100;
    public bool Enable = true;
    public bool IsWidth = true;

    public UIWidget? ClipWidget
    {
        get
        {
            if (mClipWidget == null) mClipWidget = GetComponent<UIWidget>();
            return mClipWidget;
        }
    }

    public void Init(bool enable, bool isWidth)
    {
        Enable = enable;
        IsWidth = isWidth;
        var w = ClipWidget;
        if (w != null) FGLength = isWidth ? w.Width : w.Height;
        Util.SetActive(GameObject, enable);
    }

    /// <summary>0..1; an unchanged value is not applied again.</summary>
    public float Value
    {
        get => mValue;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == mValue) return;
            mValue = v;
            Apply();
        }
    }

    private void Apply()
    {
        if (!Enable)
        {
            Util.SetActive(GameObject, false);
            return;
        }
        var w = ClipWidget;
        if (w != null)
        {
            // Halves round to the even pixel: 0.5 of 25 is 12.5 and gives 12.
            int len = (int)MathF.Round(mValue * FGLength, MidpointRounding.ToEven);
            if (IsWidth) w.Width = len;
            else w.Height = len;
        }
        // An empty bar is hidden whole; the next value above 0 shows it again.
        Util.SetActive(GameObject, mValue > 0f);
    }
}
