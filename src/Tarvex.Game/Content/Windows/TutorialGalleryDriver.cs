namespace Tarvex.Content.Windows;

/// <summary>Shows the gallery's guides in turn; a guide nobody closes goes after a few seconds.</summary>
public sealed class TutorialGalleryDriver : Behaviour
{
    /// <summary>Seconds of real time a guide stays before the driver closes it.</summary>
    public const float HoldTime = 3f;

    private int _next;
    private float _shownFor;

    protected override void Update()
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        var window = manager.FindWindow(eUIWindowType.UIWindowTutorial);
        if (window == null || window is not ITutorialWindow guide) return;
        if (!window.IsShow())
        {
            var (msg, finger, touch, restart) = TutorialGallery.Guides[_next];
            _next = (_next + 1) % TutorialGallery.Guides.Length;
            _shownFor = 0f;
            guide.ShowGuide(msg, finger, touch, restart);
            return;
        }
        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= HoldTime)
        {
            _shownFor = float.NegativeInfinity;
            guide.CloseGuide();
        }
    }
}
