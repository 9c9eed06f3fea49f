/*
 * Resizes one side of the widget on its object from the size it had when first looked up, on each
 * call to UpdateWidget.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Stretches a widget with the screen's ratio to the design screen.</summary>
public class UIWidgetUtil : Behaviour
{
    public bool SameScreenSize;

    private UIWidget? mWidget;

    public Vector2 DefaultSize;

    public UIWidget? Widget
    {
        get
        {
            if (mWidget == null)
            {
                mWidget = GetComponent<UIWidget>();
                // Kept once, before any resize here, so repeated updates scale from the same base
                // and don't add up.
                if (mWidget != null) DefaultSize = mWidget.LocalSize;
            }
            return mWidget;
        }
    }

    public void UpdateWidget()
    {
        var w = Widget;
        if (w == null) return;
        w.MarkAsChanged();
        if (!SameScreenSize) return;
        var cam = Util.UICam;
        if (cam == null) cam = UICamera.FindCameraForLayer(GameObject.Layer);
        var fit = cam == null ? null : cam.GetComponent<CameraUtil>();
        if (fit == null) return;
        var r = CameraManager.GetSizeRate();
        // With a rate of (1.2, 0.9) and a 100 by 100 base, HEIGHT gives width 120; otherwise
        // height becomes 75.
        if (fit.CameraFitType == CameraUtil.eCameraFitType.HEIGHT)
            w.Width = (int)MathF.Round(r.X * DefaultSize.X);
        else
            w.Height = (int)MathF.Round(r.Y / r.X * DefaultSize.Y);
    }
}
