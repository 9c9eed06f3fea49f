/*
 * Drives the options window: version texts, the sound switch, and the buttons for cloud save,
 * cloud load, exit and credits. Init wires the handlers, and Show brings texts and switch up to
 * date before the window appears. The saved volume, the switch and the audio listener are kept in
 * step by OnSound. A cloud save or load asked for while signed out goes through LoginGoogle, whose
 * answer starts _LoginResult, and that calls OnSave or OnLoad again.
 */
using System.Collections;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The options window: sound, versions, the cloud slot, exit and credits.</summary>
public partial class UIWindowLobbyOption : UIWindow
{
    /// <summary>Which cloud action follows a sign-in.</summary>
    public enum eCloudType
    {
        SAVE = 0,
        LOAD = 1,
    }

    public const int BGHeight = LobbyOptionNodes.BGHeight;

    public UIToggle? SoundOnOff;
    public UILabel? VisionCur;
    public UILabel? VisionNew;
    public UISprite? BG;
    public UIWidget? DataSaveBtn;
    public UIWidget? DataLoadBtn;

    /// <summary>
    /// Stays true after the first Init; a repeated Init would otherwise add each handler again, and
    /// one tap would run its action twice.
    /// </summary>
    private bool _wired;

    public override void Init()
    {
        base.Init();
        if (BG != null) BG.Height = BGHeight;
        Util.SetActive(DataSaveBtn, true);
        Util.SetActive(DataLoadBtn, true);
        if (_wired) return;
        // handlers are not copied with the template, so each window wires its own once
        _wired = true;
        if (SoundOnOff != null) SoundOnOff.OnChange += OnSound;
        Bind(DataSaveBtn, OnSave);
        Bind(DataLoadBtn, OnLoad);
        Bind(Find(LobbyOptionNodes.Exit), OnExit);
        Bind(Find(LobbyOptionNodes.Producer), OnProducer);
        Bind(Find(LobbyOptionNodes.Close), Close);
    }

    /// <summary>
    /// Null when the path has no node or the node has no UIWidget; Bind accepts that null, so a
    /// template lacking the node just leaves the button unwired.
    /// </summary>
    private UIWidget? Find(string path)
    {
        var t = Transform.Find(path);
        return t == null ? null : t.GameObject.GetComponent<UIWidget>();
    }

    private static void Bind(UIWidget? widget, Action action)
    {
        if (widget == null) return;
        var b = widget.GameObject.GetComponent<UIButton>();
        if (b != null) b.OnClick += action;
    }

    public override void Show()
    {
        string app = Application.Version;
        if (VisionCur != null) VisionCur.Text = STRING.Format(STRING.GET("text_ui_option_version_cur", "{0}"), app);
        string store = VersionChecker.PlayStoreVersion;
        // With no store version known, the app's own version stands in, so both lines show the
        // same number.
        if (VisionNew != null) VisionNew.Text = STRING.Format(STRING.GET("text_ui_option_version_new", "{0}"), string.IsNullOrEmpty(store) ? app : store);
        if (SoundOnOff != null)
        {
            // Only a volume of exactly 1 counts as on. A stored 0.5 would show as off, and the
            // OnSound call below would then store 0.
            SoundOnOff.Set(USER.Record.GlobalVolume == 1f, true);
            // before its first frame the switch only stores the value; the volume must follow now
            OnSound();
        }
        base.Show();
    }

    /// <summary>
    /// Reached from the switch itself and from Show. It changes the record without saving it;
    /// OnExit saves before quitting.
    /// </summary>
    public void OnSound()
    {
        float v = SoundOnOff != null && SoundOnOff.Value ? 1f : 0f;
        USER.Record.GlobalVolume = v;
        AudioListener.Volume = v;
    }

    /// <summary>Saves the record and quits.</summary>
    public void OnExit()
    {
        USER.SAVE();
        Application.Quit();
    }

    /// <summary>Closes the options and shows the credits.</summary>
    public void OnProducer()
    {
        Close();
        var m = UIWindowManager.INSTANCE;
        if (m == null) return;
        var credits = m.FindWindow<UIWindowLobbyProducer>();
        if (credits != null) credits.Show();
    }

    // ---- sign-in ----

    public void LoginGoogle(eCloudType cloudType)
    {
        MESSAGE.Show(eMessageType.OKCancel, STRING.GET("text_google_login", "{0}"), result =>
        {
            if (result != eMessageResultType.OK) return;
            var social = Social();
            if (social == null) return;
            // Shown before Login is called, because the answer is what closes it.
            ShowWait(true);
            social.Login(success =>
            {
                // Closed ahead of the window check, so the wait window goes away even when the
                // options were closed during the sign-in.
                ShowWait(false);
                // a window closed meanwhile ends the road, as its other steps end with it
                if (this.IsAlive() && IsShow()) StartCoroutine(_LoginResult(success, cloudType));
            });
        });
    }

    public IEnumerator _LoginResult(bool success, eCloudType cloudType)
    {
        while (MESSAGE.IsShow) yield return null;
        if (!success)
        {
            MESSAGE.Show(eMessageType.OK, STRING.GET("text_google_login_fail", "{0}"), null);
            yield break;
        }
        MESSAGE.Show(eMessageType.OK, STRING.GET("text_google_login_success", "{0}"), null);
        while (MESSAGE.IsShow) yield return null;
        // The chosen action starts again from its top: with the sign-in now in place, SAVE leads
        // to OnSave's own confirm question, not straight to an upload.
        if (cloudType == eCloudType.SAVE) OnSave();
        else OnLoad();
    }

    /// <summary>
    /// Creates the service on first need and reads INSTANCE again; the result can still be null, so
    /// callers check it.
    /// </summary>
    private static SocialServiceManager? Social()
    {
        var s = SocialServiceManager.INSTANCE;
        if (s == null)
        {
            SocialServiceManager.Create();
            s = SocialServiceManager.INSTANCE;
        }
        return s == null ? null : s;
    }

    private static void ShowWait(bool show)
    {
        var m = UIWindowManager.INSTANCE;
        if (m == null) return;
        var wait = m.FindWindow<UIWindowWait>();
        if (wait == null) return;
        if (show) wait.Show();
        else wait.Close();
    }
}
