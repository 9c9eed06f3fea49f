/*
 * Plays a named sprite as a stamp that slams in, holds and fades. Init resets the clock and state,
 * SetInfo then sets the kind, timing and start state, and Play picks the sprite and first scale.
 * UpdatePlay leaves the timing to StampSteps.Step, which works on State and UpdatePlayTime by
 * reference and reports through the two callbacks.
 */
namespace Tarvex;

/// <summary>An interface sprite that slams in, holds and fades (the get-ready and go stamps).</summary>
public class UIStampSpriteEffect : UISpriteEffect
{
    public const float ScaleTime = StampSteps.ScaleTime;
    public const float AlphaTime = StampSteps.AlphaTime;

    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public eEffectState State;
    [NonSerializedCopy] public float StartAlpha = 1f;

    private Action<float>? _scale, _alpha;

    public override void Init()
    {
        base.Init();
        UpdatePlayTime = 0f;
        State = eEffectState.SCALE;
    }

    public void SetInfo(eUISpriteEffectType effectType, float playTime, float startAlpha, eEffectState startState)
    {
        EffectType = effectType;
        PlayTime = playTime;
        StartAlpha = startAlpha;
        State = startState;
    }

    public float GetDelayTime() => PlayTime - ScaleTime - AlphaTime;

    public override void Play()
    {
        UpdateSprite();
        base.Play();
        // Only a SCALE start begins at the slam's opening scale; other states skip the slam and
        // need full size at once.
        float s = State == eEffectState.SCALE ? StampSteps.StartScale : 1f;
        MyTransform.LocalScale = new Vector3(s, s, s);
    }

    public override void UpdatePlay(float dt)
    {
        if (Destroyed) return;
        _scale ??= share => { float s = StampSteps.SlamScale(share); MyTransform.LocalScale = new Vector3(s, s, s); };
        _alpha ??= a => Util.SetAlpha(Sprite, a);
        StampSteps.Step(ref State, ref UpdatePlayTime, dt, PlayTime, StartAlpha, _scale, _alpha);
    }
}
