using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>Opens the heroes window, steps through the heroes (forwards, or backwards when negative) and, when asked, opens the biography.</summary>
public sealed class LobbyHeroGalleryDriver : Behaviour
{
    public bool OpenInfo;
    public int Steps = 1;

    private int _frames;

    protected override void Start()
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager != null) manager.ShowWindow(eUIWindowType.UIWindowLobbyHero);
    }

    protected override void Update()
    {
        // a few frames in, once the window has laid itself out
        if (++_frames != 5) return;
        for (int i = 0; i < Math.Abs(Steps); i++) Click(Steps > 0 ? LobbyHeroNodes.Next : LobbyHeroNodes.Prev);
        if (OpenInfo) Click(LobbyHeroNodes.Info);
    }

    private static void Click(string path)
    {
        var manager = UIWindowManager.INSTANCE;
        var window = manager == null ? null : manager.FindWindow(eUIWindowType.UIWindowLobbyHero);
        if (window == null) return;
        var t = window.Transform.Find(path);
        var button = t == null ? null : t.GameObject.GetComponent<UIButton>();
        if (button != null) button.Click();
    }
}
