/*
 * Draws the floating world text whose motion RisingTextEffect steps. Init clears the state,
 * SetInfo or SetInfoDelayOnly then picks the opening state and timings, and Play shows the text
 * and fixes the path it drifts along. From there the inherited UpdatePlay calls back into OnRise
 * for the pop-in and SetTextAlpha for the fade.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>A world text that rises, holds and fades (damage and miss numbers, pick-ups, heals, insurance money).</summary>
public class TextDelayEffect : RisingTextEffect
{
    public const float PopInTime = 0.2f;

    private static readonly DisplayReplacement s_english = new([
        ("보험금 100,000,000", "benefits 100,000,000"),
        ("보험금 150,000,000", "benefits 150,000,000"),
        ("보험금 200,000,000", "benefits 200,000,000"),
        ("보험금 400,000,000", "benefits 400,000,000"),
        ("보험금 500,000,000", "benefits 500,000,000"),
        ("보험금 550,000,000", "benefits 550,000,000"),
        ("보험금 600,000,000", "benefits 600,000,000"),
        ("보험금 650,000,000", "benefits 650,000,000"),
        ("보험금 700,000,000", "benefits 700,000,000"),
        ("탄약 +30", "ammunition +30"),
        ("방어구 +25", "Armor +25"),
        ("공격저지!", "Stop the attack!"),
        ("체력회복 + 25", "Physical recovery + 25"),
    ]);

    /// <summary>Scale of the pop-in over 0..1; set on the template.</summary>
    public Func<float, float>? ScaleCurve;

    [NonSerializedCopy] public TextRenderer? myTextMesh;

    public bool UseScaleCurve { get; set; }
    public TextVerticalAnchor Anchor { get; set; } = TextVerticalAnchor.Middle;

    public TextDelayEffect() => YGap = 0.5f;

    /// <summary>What a shown text becomes in English; unmatched texts stay.</summary>
    public static string Replace(string text) => s_english.Apply(text);

    public override void Init()
    {
        // Must run before SetInfo, whose values it would wipe. Changes to YGap or Anchor belong
        // between Init and Play, which reads both.
        base.Init();
        TextColor = Color.White;
        UpdatePlayTime = 0f;
        Anchor = TextVerticalAnchor.Middle;
        Size = 0;
        DelayDestroyTime = 0f;
        YGap = 0.5f;
        myTextMesh = GetComponentInChildren<TextRenderer>(true);
        // In NONE the inherited UpdatePlay does nothing, so the text stays still until SetInfo or
        // SetInfoDelayOnly picks a state.
        State = eEffectState.NONE;
        UseScaleCurve = false;
        OnlyDelay = false;
        Util.SetAlpha(myTextMesh, 1f);
    }

    /// <summary>
    /// delayTime is the hold alone; the rise gets what is left after the 0.3 s fade. With playTime
    /// 1.5 and delayTime 0.5 the text rises for 0.7 s, holds for 0.5 s and fades for 0.3 s.
    /// </summary>
    public void SetInfo(string text, Color color, int size, bool useScaleCurve, float playTime, float delayTime)
    {
        Text = text;
        TextColor = color;
        Size = size;
        PlayTime = playTime;
        DelayDestroyTime = delayTime;
        State = eEffectState.UP;
        UseScaleCurve = useScaleCurve;
    }

    public void SetInfoDelayOnly(string text, Color color, int size, float playTime) => SetHoldOnly(text, color, size, playTime);

    protected override void ShowText()
    {
        if (myTextMesh == null) return;
        // Translation happens only on display, so Text keeps the string that was passed in.
        myTextMesh.Text = Replace(Text);
        myTextMesh.FontSize = Size;
        myTextMesh.Color = TextColor;
        myTextMesh.VerticalAnchor = Anchor;
    }

    protected override void SetTextAlpha(float alpha) => Util.SetAlpha(myTextMesh, alpha);

    protected override void OnRise()
    {
        if (!UseScaleCurve) return;
        // At 0.05 s the curve is read at 0.25; past PopInTime, or with no curve set, the scale is
        // 1.
        float s = UpdatePlayTime <= PopInTime && ScaleCurve is not null ? ScaleCurve(UpdatePlayTime / PopInTime) : 1f;
        MyTransform.LocalScale = new Vector3(s, s, s);
    }
}
