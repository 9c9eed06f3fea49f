/*
 * Shows a line of text over a backdrop sprite as a stamp that slams in, holds and fades. Init
 * clears the state, SetInfo must follow it with the text, colours and timing, and Play then writes
 * them to the label and sets its first scale. On each update UpdatePlay lends State and
 * UpdatePlayTime by reference to StampSteps.Step, together with two callbacks that apply scale and
 * alpha. Only the label is scaled; the backdrop takes part in the fade alone.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A stamp text on a backdrop (the go-boss, hunt-boss and reinforcement banners).</summary>
public class UIBGTextStampEffect : Effect
{
    public const float ScaleTime = StampSteps.ScaleTime;
    public const float AlphaTime = StampSteps.AlphaTime;

    private static readonly DisplayReplacement s_english = new([
        ("\"엘리트 애덤\"의 지원군 도착!", "\"Elite Adam\"Support troops arrived!"),
        ("\"엘리트 마샬\"의 지원군 도착!", "\"Elite Marshall\"Support troops arrived!"),
        ("\"부족장 하쿨\"의 지원군 도착!", "\"Tribal chief Haku\"Support troops arrived!"),
        ("\"엘리트 앤드류\"의 지원군 도착!", "\"Elite Andrew\"Support troops arrived!"),
        ("\"부족장 카산\"의 지원군 도착!", "\"Tribal changka mountain\"Support troops arrived!"),
        ("\"엘리트 오마르\"의 지원군 도착!", "\"Elite Omar\"Support troops arrived!"),
    ]);

    /// <summary>The label's scale over the slam-in (0..1); set on the template.</summary>
    public Func<float, float>? Curve;

    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public eEffectState State;
    [NonSerializedCopy] private UILabel? _label;
    [NonSerializedCopy] private UISprite? _bg;

    public string Text { get; set; } = "";
    public Color TextColor { get; set; } = Color.White;
    public Color BGColor { get; set; } = Color.White;
    public int Size { get; set; }

    /// <summary>
    /// Made on the first UpdatePlay and kept, so later updates allocate no new delegates; they read
    /// Label, BG, Curve and BGColor when called.
    /// </summary>
    private Action<float>? _scale, _alpha;

    public UILabel? Label
    {
        get
        {
            // A lookup that finds nothing is not remembered, so the next read searches again.
            if (_label == null) _label = GetComponentInChildren<UILabel>(true);
            return _label;
        }
    }

    public UISprite? BG
    {
        get
        {
            if (_bg == null) _bg = GetComponentInChildren<UISprite>(true);
            return _bg;
        }
    }

    public static string Replace(string text) => s_english.Apply(text);

    public override void Init()
    {
        base.Init();
        Text = "";
        TextColor = Color.White;
        Size = 0;
        UpdatePlayTime = 0f;
        State = eEffectState.SCALE;
    }

    public void SetInfo(string text, Color color, Color bgColor, int size, float playTime, eEffectState startState, Action? endEffect)
    {
        Text = text;
        TextColor = color;
        BGColor = bgColor;
        Size = size;
        PlayTime = playTime;
        State = startState;
        EndEffect = endEffect;
    }

    /// <summary>
    /// The hold between slam-in and fade; it goes negative when PlayTime is shorter than those two
    /// together.
    /// </summary>
    public float GetDelayTime() => PlayTime - ScaleTime - AlphaTime;

    public override void Play()
    {
        base.Play();
        var label = Label;
        if (label == null) return;
        // Only the label gets the replaced line; Text keeps the string SetInfo was given.
        label.Text = Replace(Text);
        label.FontSize = Size;
        label.Color = TextColor;
        label.Effect = UILabelEffect.Outline;
        // A stamp that starts in any state but SCALE has no slam-in to shrink it, so it must begin
        // at full size.
        float s = State == eEffectState.SCALE ? StampSteps.StartScale : 1f;
        label.Transform.LocalScale = new Vector3(s, s, s);
    }

    public override void UpdatePlay(float dt)
    {
        if (Destroyed) return;
        _scale ??= share =>
        {
            var label = Label;
            if (label == null) return;
            // The end is pinned to 1, so a Curve that finishes at 0.98 still leaves the label at
            // full size.
            float s = share >= 1f ? 1f : Curve is not null ? Curve(share) : StampSteps.SlamScale(share);
            label.Transform.LocalScale = new Vector3(s, s, s);
        };
        _alpha ??= a =>
        {
            Util.SetAlpha(Label, a);
            // The fade multiplies the backdrop's own alpha: with BGColor.A at 0.5, a fade value of
            // 0.5 gives 0.25.
            Util.SetAlpha(BG, BGColor.A * a);
        };
        StampSteps.Step(ref State, ref UpdatePlayTime, dt, PlayTime, 1f, _scale, _alpha);
    }
}
