/*
 * Stamps a text on the screen: it slams in, holds and fades. Init must run first, as it finds the
 * label and clears the values that SetInfo then fills; Play copies them to the label and sets the
 * first scale. UpdatePlay passes State and UpdatePlayTime by reference to StampSteps.Step, whose
 * callbacks scale this object's transform and fade the label.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>An interface text that slams in, holds and fades (the fighter-destroyed banner).</summary>
public class UITextStampEffect : Effect
{
    public const float ScaleTime = StampSteps.ScaleTime;
    public const float AlphaTime = StampSteps.AlphaTime;

    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public UILabel? myLabel;
    [NonSerializedCopy] public eEffectState State;

    public string Text { get; set; } = "";
    public Color TextColor { get; set; } = Color.White;
    public int Size { get; set; }

    private Action<float>? _scale, _alpha;

    public override void Init()
    {
        base.Init();
        Text = "";
        TextColor = Color.White;
        Size = 0;
        UpdatePlayTime = 0f;
        myLabel = GetComponentInChildren<UILabel>(true);
        State = eEffectState.SCALE;
    }

    public void SetInfo(string text, Color color, int size, float playTime, eEffectState startState, Action? endEffect)
    {
        Text = text;
        TextColor = color;
        Size = size;
        PlayTime = playTime;
        State = startState;
        EndEffect = endEffect;
    }

    public float GetDelayTime() => PlayTime - ScaleTime - AlphaTime;

    public override void Play()
    {
        base.Play();
        // Without a label the text is skipped, but the scale below is still set and the steps
        // still run.
        if (myLabel != null)
        {
            // The text is shown exactly as given, with no replacement table as in
            // UIBGTextStampEffect.
            myLabel.Text = Text;
            myLabel.FontSize = Size;
            myLabel.Color = TextColor;
        }
        // Full size unless the slam-in is to run, since a later start state never passes through
        // it.
        float s = State == eEffectState.SCALE ? StampSteps.StartScale : 1f;
        MyTransform.LocalScale = new Vector3(s, s, s);
    }

    public override void UpdatePlay(float dt)
    {
        if (Destroyed) return;
        _scale ??= share => { float s = StampSteps.SlamScale(share); MyTransform.LocalScale = new Vector3(s, s, s); };
        _alpha ??= a => Util.SetAlpha(myLabel, a);
        // The 1f stands where UIStampSpriteEffect passes its StartAlpha, so this text starts from
        // full alpha.
        StampSteps.Step(ref State, ref UpdatePlayTime, dt, PlayTime, 1f, _scale, _alpha);
    }
}
