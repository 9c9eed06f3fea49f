using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// What a used card leaves in its place: a copy of its face that lights up and folds into a thin
/// upright line within its play time, then goes.
/// </summary>
public class SkillItemEffect : Effect
{
    public const float PlayLength = 0.2f;

    /// <summary>Each half of the play: the light comes up and the copy narrows, then it becomes the line.</summary>
    public const float StepTime = 0.1f;

    /// <summary>Pixels wide after the first half, and the line's width and height factor at the end.</summary>
    public const float NarrowWidth = 3f;
    public const float LineWidth = 1f;
    public const float LineHeight = 3f;

    public UILabel? Label;
    public UISprite? Icon;
    public UISprite? LinkSprite;
    public UISprite? Blink;
    [NonSerializedCopy] private UISprite? mSprite;

    /// <summary>The frame: the sprite on the effect's own object.</summary>
    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<UISprite>();
            return mSprite == null ? null : mSprite;
        }
    }

    /// <summary>Copies the card's face and takes its place.</summary>
    public void SetInfo(Transform? parent, SkillLayoutItem item, float playTime)
    {
        ArgumentNullException.ThrowIfNull(item);
        var t = MyTransform;
        t.SetParent(parent, false);
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        var w = item.MyWidget;
        var centre = w == null ? Vector3.Zero : new Vector3(w.Width / 2f, -w.Height / 2f, 0f);
        t.Position = item.Transform.TransformPoint(centre);
        PlayTime = playTime;
        var frame = Sprite;
        if (frame != null && item.Sprite != null) frame.SpriteName = item.Sprite.SpriteName;
        if (Label != null && item.Label != null)
        {
            Label.Text = item.Label.Text;
            Label.EffectColor = item.Label.EffectColor;
        }
        if (Icon != null && item.Icon != null)
        {
            Icon.SpriteName = item.Icon.SpriteName;
            Icon.MakePixelPerfect();
        }
        if (LinkSprite != null) LinkSprite.GameObject.SetActive(item.LinkSprite != null && item.LinkSprite.GameObject.ActiveSelf);
        if (Blink != null) Blink.Color = item.GetLinkCount() > 1 ? StaticColor.SkillLinkEffect : Color.White;
    }

    public override void Play()
    {
        base.Play();
        if (Blink != null) Blink.Alpha = 0f;
        StartCoroutine(_FadeIn());
        StartCoroutine(_Collapse());
    }

    public void SetAlpha(float a)
    {
        Util.SetAlpha(Sprite, a);
        Util.SetAlpha(Label, a);
        Util.SetAlpha(Icon, a);
        Util.SetAlpha(LinkSprite, a);
    }

    private float FrameWidth
    {
        get
        {
            var s = Sprite;
            return s == null || s.Width <= 0 ? 1f : s.Width;
        }
    }

    private IEnumerator _FadeIn()
    {
        float t = 0f;
        do
        {
            t += Time.DeltaTime;
            if (Blink != null) Blink.Alpha = MathEx.Lerp(0f, 1f, Math.Clamp(t / StepTime, 0f, 1f));
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < StepTime);
        if (Blink != null) Blink.Alpha = 1f;
    }

    private IEnumerator _Collapse()
    {
        float w = FrameWidth;
        var tr = MyTransform;
        float t = 0f;
        do
        {
            t += Time.DeltaTime;
            tr.LocalScale = new Vector3(MathEx.Lerp(1f, NarrowWidth / w, Math.Clamp(t / StepTime, 0f, 1f)), 1f, 1f);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < StepTime);
        tr.LocalScale = new Vector3(NarrowWidth / w, 1f, 1f);
        t = 0f;
        do
        {
            t += Time.DeltaTime;
            float k = Math.Clamp(t / StepTime, 0f, 1f);
            tr.LocalScale = new Vector3(MathEx.Lerp(NarrowWidth / w, LineWidth / w, k), MathEx.Lerp(1f, LineHeight, k), 1f);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < StepTime);
        ShowLine();
    }

    private void ShowLine() => MyTransform.LocalScale = new Vector3(LineWidth / FrameWidth, LineHeight, 1f);

    // the manager's stepping may end the play a frame before the fold has run out: it ends as the line all the same
    public override void UpdateEnd()
    {
        ShowLine();
        if (Blink != null) Blink.Alpha = 1f;
        base.UpdateEnd();
    }
}
