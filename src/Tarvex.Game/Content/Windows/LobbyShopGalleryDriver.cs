/*
 * Polls each frame: Back closes the top window, and once the chosen window is hidden and no
 * message is up, it is shown again, on the Bay tab if asked.
 */
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>Shows the gallery's window and brings it back when it closes.</summary>
public sealed class LobbyShopGalleryDriver : Behaviour
{
    public eUIWindowType Window;
    public bool BayTab;

    protected override void Update()
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        if (Input.GetButtonDown(InputState.Back))
        {
            var top = UIWindow.TopWindow;
            if (top != null) top.Close();
        }
        var window = manager.FindWindow(Window);
        if (window == null || window.IsShow() || MESSAGE.IsShow) return;
        window.Show();
        if (!BayTab) return;
        var tab = window.Transform.Find(LobbyShopNodes.TabBay);
        var toggle = tab == null ? null : tab.GameObject.GetComponent<UIToggle>();
        // Reached only on a fresh show, so the viewer can change tabs afterwards.
        if (toggle != null) toggle.Set(true, true);
    }
}
