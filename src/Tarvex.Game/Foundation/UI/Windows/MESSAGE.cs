namespace Tarvex;

/// <summary>Shows the message window.</summary>
public static class MESSAGE
{
    /// <summary>Shows <paramref name="msg"/> with the buttons of <paramref name="type"/>; the callback hears the result once.</summary>
    public static void Show(eMessageType type, string msg, UIWindowMessage.MsgCallBackDelegate? msgCallBack)
    {
        var window = Window;
        if (window != null) window.ShowMsg(type, msg, msgCallBack);
    }

    public static bool IsShow
    {
        get
        {
            var window = Window;
            return window != null && window.IsShow();
        }
    }

    private static UIWindowMessage? Window
    {
        get
        {
            var manager = UIWindowManager.INSTANCE;
            return manager == null ? null : manager.FindWindow<UIWindowMessage>();
        }
    }
}
