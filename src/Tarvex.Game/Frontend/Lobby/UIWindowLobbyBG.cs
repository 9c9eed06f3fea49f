using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The lobby's full-screen backdrop: the base at dusk behind every lobby window.</summary>
public class UIWindowLobbyBG : UIWindow
{
    public UIWidget? Widget;

    /// <summary>Stretches the picture over the screen's width, keeping the design's proportions.</summary>
    public void UpdateSize()
    {
        if (Widget == null) return;
        var r = CameraManager.GetSizeRate();
        Widget.Width = 1280;
        Widget.Height = (int)(720f * (r.Y / r.X));
    }
}
