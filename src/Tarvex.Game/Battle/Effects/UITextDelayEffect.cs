/*
 * Shows a label text that rises, holds and fades, with the motion left to RisingTextEffect. Init
 * finds the label and restores the defaults, so SetInfo or SetInfoDelayOnly must come after it.
 * This class supplies the base's text and alpha overrides, which write to the label and do nothing
 * visible without one.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>An interface text that rises, holds and fades (fury gain, card results, warnings).</summary>
public class UITextDelayEffect : RisingTextEffect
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

    [NonSerializedCopy] public UILabel? myLabel;

    public UITextAlignment Alignment { get; set; } = UITextAlignment.Center;
    public UIPivot Pivot { get; set; } = UIPivot.Center;
    public UILabelEffect EffectStyle { get; set; }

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
        // The gap shrinks as the camera's view grows: an orthographic size of 5 gives 0.2, a size
        // of 10 gives 0.1.
        YGap = 1f / GlobalType.CamOrthographicSize;
        myLabel = GetComponentInChildren<UILabel>(true);
        EffectStyle = UILabelEffect.None;
        if (myLabel != null) myLabel.Effect = UILabelEffect.None;
        OnlyDelay = false;
        State = eEffectState.UP;
    }

    /// <summary>
    /// Takes no outline style, alignment or pivot, so those keep Init's defaults unless their
    /// properties are set separately.
    /// </summary>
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
        // SetHoldOnly has no parameter for the style, so it is stored here for ShowText to put on
        // the label.
        EffectStyle = effectStyle;
        SetHoldOnly(text, color, size, playTime);
    }

    protected override void ShowText()
    {
        if (myLabel == null) return;
        // The replacement reaches the label only; Text stays as it was given.
        myLabel.Text = Replace(Text);
        myLabel.FontSize = Size;
        myLabel.Color = TextColor;
        myLabel.Alignment = Alignment;
        myLabel.Pivot = Pivot;
        myLabel.Effect = EffectStyle;
    }

    protected override void SetTextAlpha(float alpha) => Util.SetAlpha(myLabel, alpha);
}
