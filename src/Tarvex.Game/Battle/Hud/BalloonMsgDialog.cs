using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// A speech balloon a character shows for a few seconds (battle shouts, reload and injury calls, the
/// backup call): beside its owner towards the middle of the view, its tail pointing at the owner.
/// </summary>
public sealed class BalloonMsgDialog : Behaviour
{
    private const float MaxLineWidth = 280f;
    private const float PopTime = 0.2f;
    private const float RiseY = 82f;
    private const int FramePadX = 24;
    private const int FramePadY = 20;

    private static readonly RuntimeLocal<List<BalloonMsgDialog>> s_dialogList = new();

    /// <summary>Every balloon made in this run and not yet removed.</summary>
    public static IReadOnlyList<BalloonMsgDialog> DialogList => List;

    private static List<BalloonMsgDialog> List => s_dialogList.Value ??= new List<BalloonMsgDialog>();

    /// <summary>
    /// The lines that show in English: each Korean line as it was wrapped once, and its English. They
    /// are matched with spaces and breaks collapsed, so a different font's wrapping still finds them.
    /// </summary>
    public static readonly IReadOnlyList<(string Korean, string English)> EnglishRows =
    [
        ("당분간 교전수칙 따위는 \n집어치워라! ", "Temporary rules of engagement or something \nStop it "),
        ("다크서클이냐고? 이런\n종차별주의자 같으니라고! ", "Ask me if I have dark circles under my eyes? In this way\nYou different racist!"),
        ("시원한 밤부비어 한 잔 땡기는 \n구만! ", "I'd like a cool night beer\nninety thousand!"),
        ("탈리오 법칙 가라사대… 눈에는 \n눈, 이에는 이. ", "Talio's law says... In the eyes\nanswer blows with blows"),
        ("전진하라! ", "Go ahead!"),
        ("재장전 중이다! ", "Reloading!"),
        ("부상이 심각하다! ", "Serious injury!"),
        ("난 곰탕은 별루야.. 그냥 이름이 \n마음에 안 들어. ", "I don't like beef bone soup... Just the name."),
        ("손에 든 물건이 이쪽을 바라보고 \n있으면 전부 적이다! ", "Look at the things in your hand here \n NIF you are here, it is all!"),
        ("다크서클이냐고? 이런 \n종차별주의자 같으니라고! ", "Ask me if I have dark circles under my eyes? In this way\nYou different racist!"),
        ("내가 열 받으면 만두 한 판으로는 \n봐주기 어렵지. ", "If I'm angry, a plate of dumplings\nIt's hard to forgive."),
        ("당분간 교전수칙 따위는\n집어치워라!", "Temporary rules of engagement or something\nStop it!"),
        ("이놈들에게 공포가 뭔지 가르쳐 \n주지! ", "Tell them what terror is \n give it to me! "),
        ("나의 세련된 외교능력을 \n보여줘야겠군. ", "I have strong diplomatic skills\nI want to show you"),
        ("복수의 시간이다아아아! ", "Time for revenge!"),
        ("적의 지원군이 도착했다! ", "The enemy's support Army has arrived!"),
        ("탄약이 부족하다! ", "Insufficient ammunition!"),
        ("수류탄 투척! ", "Throw a grenade!"),
        ("난 보호종이라 함부로 총질하면 \n안돼~ ", "I'm protective paper. If you shoot casually, you can't ~"),
        ("당분간 교전수칙 따위는\n집어치워라! ", "Temporary rules of engagement or something\nStop it"),
    ];

    /// <summary>What an English display shows for a Korean line it has no English for.</summary>
    public const string Unlisted = "...";

    private static readonly Dictionary<string, string> s_english = BuildEnglish();

    private static Dictionary<string, string> BuildEnglish()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // the first row of a line wins, as the rows are listed
        foreach (var (korean, english) in EnglishRows) map.TryAdd(Normalise(korean), Normalise(english));
        return map;
    }

    public UILabel? LabelText;
    public UIWidget? Frame;
    public GameObject? LArrow;
    public GameObject? RArrow;
    [NonSerializedCopy] private Char? mOwner;
    private long mOwnerIndex = -1;
    public bool Destroyed;
    public bool IsLeft;
    public Vector3 AddPos;

    /// <summary>The pop-in running on the dialog manager, so a removal can stop it.</summary>
    [NonSerializedCopy] internal Coroutine? ShowHandle;

    public Char? Owner => mOwner;

    public static BalloonMsgDialog Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var d = go.GetComponent<BalloonMsgDialog>();
        if (d == null) d = go.AddComponent<BalloonMsgDialog>();
        d.LabelText = DialogPaths.Find<UILabel>(d, DialogPaths.LabelText);
        d.Frame = DialogPaths.Find<UIWidget>(d, DialogPaths.Frame);
        d.LArrow = DialogPaths.FindObject(d, DialogPaths.LArrow);
        d.RArrow = DialogPaths.FindObject(d, DialogPaths.RArrow);
        if (!List.Contains(d)) List.Add(d);
        return d;
    }

    /// <summary>The text with every run of spaces and breaks made one space, and trimmed.</summary>
    public static string Normalise(string? text) => TextSpacing.Collapse(text);

    /// <summary>The English of a Korean line, found whatever its spacing and breaks; false when it has none.</summary>
    public static bool TryEnglish(string? msg, out string english)
    {
        if (s_english.TryGetValue(Normalise(msg), out var e))
        {
            english = e;
            return true;
        }
        english = "";
        return false;
    }

    /// <summary>
    /// The shown line, wrapped at 280 px. A Korean game shows the line itself; an English one shows the
    /// English of a listed Korean line, "..." for an unlisted Korean line, and a line that is already
    /// English (the text table's, in an English game) as it is.
    /// </summary>
    public static string ShownText(int fontSize, string msg)
    {
        msg ??= "";
        if (USER.Record.LanguageType != eLanguageType.ENG) return Wrap(fontSize, msg);
        if (TryEnglish(msg, out var english)) return Wrap(fontSize, english);
        return HasHangul(msg) ? Unlisted : Wrap(fontSize, msg);
    }

    // the first block of the wrap, without the space the wrap leaves after each line's last word
    private static string Wrap(int fontSize, string text)
    {
        var parts = Util.WrapText(fontSize, text, MaxLineWidth, 0);
        string wrapped = parts.Count == 0 ? "" : parts[0];
        var lines = wrapped.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = lines[i].TrimEnd();
        return string.Join('\n', lines).TrimEnd();
    }

    private static bool HasHangul(string text)
    {
        foreach (char ch in text)
        {
            if (ch is (>= '\uAC00' and <= '\uD7A3') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F')) return true;
        }
        return false;
    }

    public void Init(Char owner, string msg)
    {
        mOwner = owner;
        mOwnerIndex = owner == null ? -1 : owner.Index;
        var panel = DialogManager.Panel;
        if (panel != null) Transform.SetParent(panel, false);
        Transform.LocalScale = Vector3.One;
        var view = Util.GetCameraBounds(Util.ObjCam);
        IsLeft = owner != null && owner.MyTransform.Position.X < view.Center.X;
        if (LArrow != null) LArrow.SetActive(IsLeft);
        if (RArrow != null) RArrow.SetActive(!IsLeft);
        if (LabelText != null)
        {
            LabelText.GameObject.SetActive(false);
            LabelText.Overflow = UILabelOverflow.ResizeFreely;
            LabelText.Text = ShownText(LabelText.FontSize, msg ?? "");
        }
        FitFrame();
        if (Frame != null)
        {
            float x = Util.ConvertWorldPos(Frame.Width * 0.5f);
            AddPos = new Vector3(IsLeft ? x : -x, Util.ConvertWorldPos(RiseY), 0f);
        }
        UpdatePos();
    }

    // the frame wraps the text, its tails at its lower corners
    private void FitFrame()
    {
        if (Frame == null || LabelText == null) return;
        var size = LabelText.PrintedSize;
        Frame.Width = Math.Max(80, (int)MathF.Ceiling(size.X) + FramePadX);
        Frame.Height = Math.Max(48, (int)MathF.Ceiling(size.Y) + FramePadY);
        float tailX = Frame.Width * 0.5f - 30f, tailY = -Frame.Height * 0.5f - 8f;
        if (LArrow != null) LArrow.Transform.LocalPosition = new Vector3(-tailX, tailY, 0f);
        if (RArrow != null) RArrow.Transform.LocalPosition = new Vector3(tailX, tailY, 0f);
    }

    public void UpdatePos()
    {
        if (mOwner == null) return;
        Transform.Position = Util.WorldToScreenPoint(mOwner.DialogPos + AddPos);
    }

    protected override void LateUpdate() => UpdatePos();

    /// <summary>The pop-in, run by the dialog manager: shown after this frame, grown over 0.2 s, then the text.</summary>
    internal IEnumerator _Show()
    {
        yield return WaitForEndOfFrame.Instance;
        if (Destroyed || this == null) yield break;
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        float elapsed = 0f;
        while (!Destroyed && elapsed < PopTime)
        {
            elapsed += Time.DeltaTime;
            Transform.LocalScale = Vector3.One * MathEx.Clamp01(elapsed / PopTime);
            yield return WaitForEndOfFrame.Instance;
            if (this == null) yield break;
        }
        if (Destroyed) yield break;
        Transform.LocalScale = Vector3.One;
        if (LabelText != null) LabelText.GameObject.SetActive(true);
    }

    /// <summary>Closes every live balloon of the character.</summary>
    public static void Remove(Char owner)
    {
        // a character whose object is already gone still names its balloons by its identity
        if (ReferenceEquals(owner, null)) return;
        long index = owner.Index;
        var list = List;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var d = list[i];
            if (d == null)
            {
                list.RemoveAt(i);
                continue;
            }
            if (d.Destroyed || d.mOwnerIndex != index) continue;
            d.Remove();
            list.RemoveAt(i);
            Destroy(d.GameObject, PopTime);
        }
    }

    /// <summary>Closes this balloon: the text goes and the balloon shrinks away.</summary>
    public void Remove()
    {
        Destroyed = true;
        var dm = DialogManager.INSTANCE;
        if (dm != null) dm.StopShow(ShowHandle);
        ShowHandle = null;
        if (GameObject.ActiveInHierarchy) StartCoroutine(_Close());
    }

    private IEnumerator _Close()
    {
        if (LabelText != null) LabelText.GameObject.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        float from = Transform.LocalScale.X, elapsed = 0f;
        while (elapsed <= PopTime)
        {
            elapsed += Time.DeltaTime;
            Transform.LocalScale = Vector3.One * MathEx.Lerp(from, 0f, elapsed / PopTime);
            yield return WaitForEndOfFrame.Instance;
        }
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroy() => List.Remove(this);
}
