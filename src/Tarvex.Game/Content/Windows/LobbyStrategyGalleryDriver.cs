using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>Shows the support units window and switches its rank tabs in turn.</summary>
public sealed class LobbyStrategyGalleryDriver : Behaviour
{
    /// <summary>Frames each rank stays in view (2 s).</summary>
    public const int RankFrames = 60;

    private UIWindow? _window;
    private int _frames;
    private int _rank;

    protected override void Start()
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        _window = manager.FindWindow(eUIWindowType.UIWindowLobbyStrategy);
        if (_window != null) _window.Show();
    }

    protected override void Update()
    {
        if (_window == null || ++_frames < RankFrames) return;
        _frames = 0;
        _rank = (_rank + 1) % (int)eSupportType.COUNT;
        var tab = _window.Transform.Find(LobbyStrategyNodes.Tab(_rank));
        var toggle = tab == null ? null : tab.GameObject.GetComponent<UIToggle>();
        if (toggle != null) toggle.Value = true;
    }
}
