using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The tutorial's guide: a message at the top of the screen, a hand that points at a screen position
/// and nudges up and down, a touch area that closes the guide and a Restart button that revives a
/// fallen hero. It shows while the game is paused or slowed, so all its timing is real time.
/// </summary>
public sealed class UIWindowTutorial : UIWindow, ITutorialWindow
{
    public delegate void MsgCallBackDelegate();

    /// <summary>The width the message is wrapped at, as the wrap estimates it.</summary>
    public const float TextWidth = 600f;
    public const float PopTime = 0.2f;
    public const float RestartFadeTime = 0.5f;
    public const float FingerFadeTime = 0.2f;
    /// <summary>One nudge of the hand: up by <see cref="NudgeHeight"/> and back in this time.</summary>
    public const float NudgeTime = 1f;
    public const float NudgeHeight = 10f;

    private const int BubblePadX = 100;
    private const int BubblePadY = 56;
    private const int BubbleMinWidth = 360;
    private const int BubbleMinHeight = 110;

    /// <summary>
    /// The guide's Korean texts as the wrap at 600 px breaks them at the message's font size, and the
    /// English an English game shows instead. They are matched with spaces and breaks collapsed, so another font size's
    /// wrapping still finds them, while a text that differs by a word or a joined word stays Korean.
    /// </summary>
    public static readonly IReadOnlyList<(string Korean, string English)> EnglishRows =
    [
        ("영웅 캐릭터를 직접 조작하여 전투에 참여할 수 있습니다. ", "You can directly operate hero characters to participate in combat."),
        ("방향키를 조작하면 캐릭터가 앞뒤로 움직입니다. 뒤로 \n빠르게 두번 누르면 점프하며 공격을 회피할 수도 \n있습니다. ", "Operate the arrow keys to move the character back and forth. Back \nPress twice quickly to avoid the attack yes. "),
        ("[f5b24a]앗! 위험합니다!![-] 적이 조준했다는 표시가 뜨면 즉시 \n뒤로 피하시길 바랍니다. ", "[f5b24a]Ah! DANGER!![-] Once the sign of the enemy's aim appears,\nPlease step back. "),
        ("공격버튼을 눌러 적을 처치할 수 있습니다. 단! 총알은 \n위급한 상황을 위해 전략적으로 사용하는 것이 더 \n효율적입니다. ", "You can click the attack button to kill the enemy. a section! bullet \n Use strategically for critical situations\nVery efficient. "),
        ("영웅이 쓰러지면 작전은 실패하게 됩니다. 적극적으로 \n지원유닛들을 활용하시기 바랍니다. \n[f5b24a]\"지원카드를 직접 클릭해 보병유닛을 출동시켜 \n보십시오.\"[-] ", "If the hero falls, the battle will fail. Positively\n Please use the support unit. \n[f5b24a]\"Click the support card directly to dispatch the infantry team\n Please look.\"[-] "),
        ("지원카드는 최대 5장, 전술카드는 최대 3장을 연결하여 \n사용하실 수 있습니다. ", "Up to 5 support cards and up to 3 tactical cards \n have access to. "),
        ("지원카드 5장을 연결하면 이곳에 저장되어 필요할 때 \n폭격지원을 요청할 수 있습니다. 출동비용이 비싼 편이니 \n신중하게 사용하시길 바랍니다. ", "Connect 5 support cards and save them here when necessary \n You can apply for bombing support. The dispatch cost is quite expensive. \n Please use it carefully. "),
        ("설명은 여기까지입니다. 이제부터 모든 것은 영웅인 \n당신의 손에 달려 있습니다. ", "That's it From now on, everything is a hero \n In your hands. "),
        ("영웅이 죽으면 임무에 실패하게 됩니다. ", "When the hero dies, the mission will fail"),
    ];

    private static readonly DisplayReplacement s_english = TextSpacing.Table(EnglishRows);

    public UIWidget? MainWidget;
    public UILabel? Text;
    public UIButton? Restart;
    public UISprite? Finger;
    /// <summary>The easing of one nudge: 0 at both ends, so the loop has no jump.</summary>
    public KeyedCurve? FingerAnimationCurve;
    /// <summary>The speech panel behind the message, fitted to it.</summary>
    public UISprite? Bubble;
    public UIWidget? Badge;

    /// <summary>Called when the guide is touched away.</summary>
    [NonSerializedCopy] public MsgCallBackDelegate? MsgCallback;

    // the pop-in or the close now running; a new guide or a close stops it
    [NonSerializedCopy] private Coroutine _step;
    [NonSerializedCopy] private bool _closing;

    /// <summary>The guide window, made by the window manager on the first request.</summary>
    public static UIWindowTutorial? Get
    {
        get
        {
            var manager = UIWindowManager.INSTANCE;
            if (manager == null) return null;
            var w = manager.FindWindow<UIWindowTutorial>();
            return w == null ? null : w;
        }
    }

    /// <summary>Whether a touch on the screen closes the guide.</summary>
    public static bool TouchEnable
    {
        get
        {
            var w = Get;
            return w != null && IsColliderOn(w.MainWidget);
        }
        set
        {
            var w = Get;
            if (w != null) SetCollider(w.MainWidget, value);
        }
    }

    /// <summary>Whether the Restart button takes a touch.</summary>
    public static bool RestartEnable
    {
        get
        {
            var w = Get;
            return w != null && IsColliderOn(w.Restart);
        }
        set
        {
            var w = Get;
            if (w != null) SetCollider(w.Restart, value);
        }
    }

    /// <summary>True from a touch or a Restart until the next guide is shown.</summary>
    public bool IsClosing => _closing;

    public override void Init()
    {
        base.Init();
        // a copy of the template keeps no click handlers
        var main = MainWidget == null ? null : MainWidget.GetComponent<UIButton>();
        if (main != null)
        {
            main.OnClick -= OnClick;
            main.OnClick += OnClick;
        }
        if (Restart != null)
        {
            Restart.OnClick -= OnRestart;
            Restart.OnClick += OnRestart;
        }
        SetCollider(MainWidget, false);
        SetCollider(Restart, false);
    }

    /// <summary>
    /// Shows a guide; with touch or Restart on, waits until it has been closed, else returns at once and
    /// the guide stays until <see cref="_CloseGuide"/>.
    /// </summary>
    public static IEnumerator _ShowGuide(string msg, Vector3 fingerPos, bool touchEnable, bool restartEnable, MsgCallBackDelegate? msgCallBack)
    {
        var w = Get;
        if (w == null) yield break;
        w.Show(msg, fingerPos, touchEnable, restartEnable, msgCallBack);
        if (!touchEnable && !restartEnable) yield break;
        // a window dropped with its scene counts as closed, so the caller cannot hang on it
        while (IsOpen(w)) yield return null;
    }

    /// <summary>Closes the guide as a touch would, and waits until it has gone.</summary>
    public static IEnumerator _CloseGuide()
    {
        var w = Get;
        if (w == null) yield break;
        w.OnClick();
        while (IsOpen(w)) yield return null;
    }

    private static bool IsOpen(UIWindowTutorial? w) => w != null && w.GameObject.ActiveSelf;

    /// <summary>
    /// Shows the message, the hand at <paramref name="fingerPos"/> (none at the zero position) and, when
    /// asked, the Restart button; touch and Restart come alive only when the pop-in has ended.
    /// </summary>
    public void Show(string msg, Vector3 fingerPos, bool touchEnable, bool restartEnable, MsgCallBackDelegate? msgCallBack)
    {
        StopStep();
        _closing = false;
        // a guide shown over a live one is not live until its own pop-in ends
        SetCollider(MainWidget, false);
        SetCollider(Restart, false);
        SetText(msg ?? "");
        StopTweens(Finger);
        bool finger = fingerPos != Vector3.Zero;
        if (Finger != null)
        {
            Util.SetActive(Finger, finger);
            Finger.Transform.LocalPosition = fingerPos;
            // it fades in at the end of the pop-in, not shown whole before that
            Finger.Alpha = 0f;
        }
        MsgCallback = msgCallBack;
        Show();
        _step = StartCoroutine(_Show(touchEnable, restartEnable));
    }

    void ITutorialWindow.ShowGuide(string msg, Vector3 fingerPos, bool touchEnable, bool restartEnable)
        => Show(msg, fingerPos, touchEnable, restartEnable, null);

    void ITutorialWindow.CloseGuide() => OnClick();

    /// <summary>The touch area (or a close by the script): the callback, then the guide goes.</summary>
    public void OnClick()
    {
        // one close per guide: a touch and the script's close, or two touches, call back once
        if (!IsShow() || _closing) return;
        _closing = true;
        var callback = MsgCallback;
        callback?.Invoke();
        SetCollider(MainWidget, false);
        BeginClose();
    }

    /// <summary>The Restart button: the game runs again, the hero stands up near the left edge, the guide goes.</summary>
    public void OnRestart()
    {
        if (!IsShow() || _closing) return;
        _closing = true;
        Time.TimeScale = 1f;
        var registry = ObjectManager.INSTANCE;
        if (registry != null) registry.TutorialRespawnMainChar();
        SetCollider(Restart, false);
        BeginClose();
    }

    /// <summary>
    /// What the message label shows for a text: the text wrapped at 600 px; in an English game one of
    /// the guide's Korean texts shows its English instead, wrapped the same way. A Korean game shows
    /// its own texts, as the story does.
    /// </summary>
    public static string ShownText(int fontSize, string msg)
    {
        string wrapped = FirstPage(fontSize, msg ?? "");
        if (USER.Record.LanguageType != eLanguageType.ENG) return wrapped;
        if (s_english.TryReplace(TextSpacing.Collapse(wrapped), out var english)) return FirstPage(fontSize, TextSpacing.Collapse(english));
        return wrapped;
    }

    private static string FirstPage(int fontSize, string text)
    {
        var pages = Util.WrapText(fontSize, text, TextWidth, 0);
        return pages.Count == 0 ? "" : pages[0];
    }

    private void SetText(string msg)
    {
        if (Text == null) return;
        Text.Text = ShownText(Text.FontSize, msg);
        FitBubble();
    }

    private void FitBubble()
    {
        if (Bubble == null || Text == null) return;
        var size = Text.PrintedSize;
        Bubble.Width = Math.Max(BubbleMinWidth, (int)MathF.Ceiling(size.X) + BubblePadX);
        Bubble.Height = Math.Max(BubbleMinHeight, (int)MathF.Ceiling(size.Y) + BubblePadY);
        if (Badge != null) Badge.Transform.LocalPosition = new Vector3(-Bubble.Width * 0.5f + 6f, Bubble.Height * 0.5f - 6f, 0f);
    }

    private IEnumerator _Show(bool touchEnable, bool restartEnable)
    {
        Util.PlayTweenScale(Text, Vector3.Zero, Vector3.One, PopTime, null);
        yield return new WaitForSecondsRealtime(PopTime);
        if (Restart != null)
        {
            Util.SetActive(Restart, restartEnable);
            if (restartEnable)
            {
                Util.PlayTweenAlpha(Restart.GetComponent<UIWidget>(), 0f, 1f, RestartFadeTime, 0f, null);
                yield return new WaitForSecondsRealtime(RestartFadeTime);
            }
        }
        if (Util.IsActive(Finger))
        {
            Util.PlayTweenAlpha(Finger, 0f, 1f, FingerFadeTime, 0f, null);
            var start = Finger!.Transform.LocalPosition;
            var nudge = Util.PlayTweenPosition(Finger, start, start + new Vector3(0f, NudgeHeight, 0f), NudgeTime, false, null);
            if (nudge != null)
            {
                nudge.Style = UITweenStyle.Loop;
                if (FingerAnimationCurve is not null) nudge.Curve = FingerAnimationCurve;
            }
        }
        SetCollider(MainWidget, touchEnable);
        SetCollider(Restart, restartEnable);
        _step = default;
    }

    private void BeginClose()
    {
        StopStep();
        _step = StartCoroutine(_Close());
    }

    private IEnumerator _Close()
    {
        yield return new WaitForEndOfFrame();
        bool finger = Util.IsActive(Finger);
        bool restart = Util.IsActive(Restart);
        if (finger) Util.PlayTweenAlpha(Finger, 1f, 0f, PopTime, 0f, null);
        if (restart) Util.PlayTweenAlpha(Restart!.GetComponent<UIWidget>(), 1f, 0f, PopTime, 0f, null);
        Util.PlayTweenScale(Text, Vector3.One, Vector3.Zero, PopTime, null);
        yield return new WaitForSecondsRealtime(PopTime);
        if (finger) StopTweens(Finger);
        if (restart) Util.SetActive(Restart, false);
        _step = default;
        Close();
    }

    private void StopStep()
    {
        if (_step.IsRunning) StopCoroutine(_step);
        _step = default;
    }

    private static void StopTweens(Component? c)
    {
        if (c == null) return;
        foreach (var tw in c.GetComponents<UITweener>()) tw.Enabled = false;
    }

    private static bool IsColliderOn(Component? c)
    {
        var box = c == null ? null : c.GetComponent<UIBoxCollider>();
        return box != null && box.Enabled;
    }

    private static void SetCollider(Component? c, bool on)
    {
        var box = c == null ? null : c.GetComponent<UIBoxCollider>();
        if (box != null) box.Enabled = on;
    }
}
