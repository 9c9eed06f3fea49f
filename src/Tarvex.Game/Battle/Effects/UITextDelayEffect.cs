using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>An interface text that rises, holds and fades (fury gain, card results, warnings).</summary>
public class UITextDelayEffect : Effect
{
    private static readonly DisplayReplacement s_english = new([
        ("탄약 +3", "ammunition +3"),
        ("탄약 +4", "ammunition +4"),
        ("탄약 +5", "ammunition +5"),
        ("탄약 +6", "ammunition +6"),
        ("탄약 +7", "ammunition +7"),
        ("탄약 +8", "ammunition +8"),
        ("탄약 +12", "ammunition +12"),
        ("탄약 +20", "ammunition +20"),
        ("체력회복 +20", "pick up +20"),
        ("체력회복 +45", "pick up +45"),
        ("체력회복 +70", "pick up +70"),
    ]);

    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public eEffectState State;
    [NonSerializedCopy] public bool OnlyDelay;
    [NonSerializedCopy] public UILabel? myLabel;

    public string Text { get; set; } = "";
    public Color TextColor { get; set; } = Color.White;
    public UITextAlignment Alignment { get; set; } = UITextAlignment.Center;
    public UIPivot Pivot { get; set; } = UIPivot.Center;
    public int Size { get; set; }
    public UILabelEffect EffectStyle { get; set; }
    public float DelayDestroyTime { get; set; }
    public float YGap { get; set; }
    public Vector3 StartPos { get; set; }
    public Vector3 TargetPos { get; set; }

    public float LastAlphaTime => 0.3f;

    public static string Replace(string text) => s_english.Apply(text);

    public override void Init()
    {
        base.Init();
        Text = "";
        TextColor = Color.White;
        Size = 0;
        DelayDestroyTime = 0f;
        Alignment = UITextAlignment.Center;
        Pivot = UIPivot.Center;
        UpdatePlayTime = 0f;
        YGap = 1f / GlobalType.CamOrthographicSize;
        myLabel = GetComponentInChildren<UILabel>(true);
        EffectStyle = UILabelEffect.None;
        if (myLabel != null) myLabel.Effect = UILabelEffect.None;
        OnlyDelay = false;
        State = eEffectState.UP;
    }

    public void SetInfo(string text, Color color, int size, float playTime, float delayTime, Action? endEffect)
    {
        Text = text;
        TextColor = color;
        Size = size;
        PlayTime = playTime;
        DelayDestroyTime = delayTime;
        EndEffect = endEffect;
    }

    public void SetInfoDelayOnly(string text, Color color, int size, UILabelEffect effectStyle, float playTime)
    {
        Text = text;
        TextColor = color;
        Size = size;
        EffectStyle = effectStyle;
        PlayTime = playTime;
        State = eEffectState.DELAY;
        DelayDestroyTime = playTime - LastAlphaTime;
        OnlyDelay = true;
    }

    public override void Play()
    {
        base.Play();
        if (myLabel != null)
        {
            myLabel.Text = Replace(Text);
            myLabel.FontSize = Size;
            myLabel.Color = TextColor;
            myLabel.Alignment = Alignment;
            myLabel.Pivot = Pivot;
            myLabel.Effect = EffectStyle;
        }
        StartPos = MyTransform.Position;
        TargetPos = StartPos + new Vector3(0f, OnlyDelay ? YGap * 0.3f : YGap, 0f);
    }

    public override void UpdatePlay(float dt)
    {
        if (Destroyed) return;
        if (State == eEffectState.UP)
        {
            UpdatePlayTime += dt;
            float rise = PlayTime - DelayDestroyTime - LastAlphaTime;
            if (UpdatePlayTime <= rise)
            {
                MyTransform.Position = MathEx.Lerp(StartPos, TargetPos, rise > 0f ? UpdatePlayTime / rise : 1f);
                return;
            }
            MyTransform.Position = TargetPos;
            UpdatePlayTime = 0f;
            State = eEffectState.DELAY;
            StartPos = MyTransform.Position;
            TargetPos = StartPos + new Vector3(0f, YGap * 0.3f, 0f);
            return;
        }
        if (State != eEffectState.DELAY) return;
        UpdatePlayTime += dt;
        if (UpdatePlayTime < DelayDestroyTime) return;
        float f = (UpdatePlayTime - DelayDestroyTime) / LastAlphaTime;
        Util.SetAlpha(myLabel, MathEx.Lerp(1f, 0f, f));
        MyTransform.Position = MathEx.Lerp(StartPos, TargetPos, f);
        if (UpdatePlayTime < DelayDestroyTime + LastAlphaTime) return;
        Destroyed = true;
        UpdatePlayTime = 0f;
        EndEffect?.Invoke();
    }
}
