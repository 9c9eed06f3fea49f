/*
 * Start launches one coroutine that steps the sprite's alpha once a frame from StartValue to
 * EndValue; without Loop it ends after a single pass.
 */
using System.Collections;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Fades a sprite's alpha once, or back and forth for ever.</summary>
public sealed class AlphaEffect : Behaviour
{
    public float StartValue;
    public float EndValue = 1f;
    public float Duration = 1f;
    public bool Loop;
    public bool PingPong;

    [NonSerializedCopy] private SpriteRenderer? mSprite;

    public SpriteRenderer? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<SpriteRenderer>();
            return mSprite;
        }
    }

    protected override void Start() => StartCoroutine(Fade());

    private IEnumerator Fade()
    {
        do
        {
            float played = 0f;
            while (played < Duration)
            {
                played += Time.DeltaTime;
                Util.SetAlpha(Sprite, MathEx.Lerp(StartValue, EndValue, Duration > 0f ? played / Duration : 1f));
                yield return WaitForEndOfFrame.Instance;
            }
            // The last step can run past Duration, so the pass is closed on exactly EndValue.
            Util.SetAlpha(Sprite, EndValue);
            // Swapping the fields themselves turns the next pass round: 0 to 1, then 1 to 0.
            if (Loop && PingPong) (StartValue, EndValue) = (EndValue, StartValue);
        }
        while (Loop);
    }
}
