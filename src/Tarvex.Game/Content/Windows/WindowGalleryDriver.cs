namespace Tarvex.Content.Windows;

/// <summary>Opens the gallery's windows and keeps them coming back.</summary>
public sealed class WindowGalleryDriver : Behaviour
{
    private float _nextMessage;
    private int _shown;

    protected override void Start()
    {
        ShowQuestion();
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        var wait = manager.FindWindow<UIWindowWait>();
        if (wait != null)
        {
            // below the message box and without its dim, so all three can be seen at once
            var dim = wait.Transform.Find("Dim");
            if (dim != null) dim.GameObject.SetActive(false);
            wait.Transform.LocalPosition = new Vector3(0, -272, 0);
            wait.Show(WindowGallery.Waiting);
        }
        QueueMedals();
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(InputState.Back))
        {
            var top = UIWindow.TopWindow;
            if (top != null) top.Close();
        }
        if (!MESSAGE.IsShow)
        {
            _nextMessage += Time.DeltaTime;
            if (_nextMessage >= 1f) ShowQuestion();
        }
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        var medal = manager.FindWindow<UIWindowPopupMedal>();
        if (medal != null && !medal.IsShow()) QueueMedals();
    }

    private void ShowQuestion()
    {
        _nextMessage = 0f;
        _shown++;
        MESSAGE.Show(eMessageType.OKCancel, WindowGallery.Question, result =>
        {
            if (result == eMessageResultType.OK) MESSAGE.Show(eMessageType.OK, WindowGallery.NotEnough, null);
        });
    }

    private static void QueueMedals()
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        var medal = manager.FindWindow<UIWindowPopupMedal>();
        if (medal == null) return;
        // a longer hold than the game's, so a short automated run still catches the first toast whole
        medal.WaitTime = 3f;
        foreach (var (key, text) in WindowGallery.Medals) medal.ShowMedal(key, text);
    }
}
