/*
 * Shows a clip chosen by EffectType, whose name is also the clip's name, so the type must be set
 * before Play. Play hands that name to the animator, takes PlayTime from the clip's length and
 * only then starts the base effect. Init switches the object on and Clear switches it off again.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Plays one flip-book clip named after its kind (flashes, hits, blasts, dust, trails) and lasts exactly as long as it.</summary>
public class AnimEffect : Effect
{
    [NonSerializedCopy] public eAnimEffectType EffectType = eAnimEffectType.NONE;
    [NonSerializedCopy] private SpriteRenderer? mSprite;
    [NonSerializedCopy] private SpriteAnimator? mSpriteAnimator;

    public SpriteRenderer? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponentInChildren<SpriteRenderer>(true);
            return mSprite;
        }
    }

    public SpriteAnimator? SpriteAnimator
    {
        get
        {
            // Looked up on first use and kept; while none is found, each access searches again.
            if (mSpriteAnimator == null) mSpriteAnimator = GetComponentInChildren<SpriteAnimator>(true);
            return mSpriteAnimator;
        }
    }

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
    }

    public override void Clear()
    {
        base.Clear();
        GameObject.SetActive(false);
    }

    public void SetAlpha(float a) => Util.SetAlpha(Sprite, a);

    public void SetSortingOrder(int order) { }

    public override void Play()
    {
        UpdateSpriteAnim();
        UpdateSpriteAnimPlayTime();
        var animator = SpriteAnimator;
        // An animator that plays automatically is not started here; it has only been given its
        // DefaultClip.
        if (animator != null && !animator.PlayAutomatically) animator.Play(EnumName<eAnimEffectType>.Of(EffectType));
        base.Play();
    }

    public virtual void UpdateSpriteAnim()
    {
        var animator = SpriteAnimator;
        if (animator != null) animator.DefaultClip = EnumName<eAnimEffectType>.Of(EffectType);
    }

    public virtual void UpdateSpriteAnimPlayTime()
    {
        var animator = SpriteAnimator;
        if (animator == null) return;
        // a clip the animator lacks keeps the default length
        var clip = animator.GetClipByName(EnumName<eAnimEffectType>.Of(EffectType));
        // Frames over frames per second gives seconds: 24 frames at 12 a second last 2.
        if (clip is not null) PlayTime = clip.Frames.Count / clip.Fps;
    }
}
