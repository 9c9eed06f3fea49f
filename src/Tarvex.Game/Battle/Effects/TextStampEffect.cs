/*
 * Runs a world text through SCALE, DELAY and ALPHA to NONE, with UpdatePlayTime counting the time
 * inside the current state and restarting at zero on each change. Init sets the opening state and
 * clears the text, so it comes before SetInfo, and Play then puts the values on the renderer.
 * After that each UpdatePlay call advances one state at most.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>A world text that slams in, holds and fades.</summary>
public class TextStampEffect : Effect
{
    /// <summary>Steps of the world stamp.</summary>
    public enum EffectState
    {
        NONE = 0,
        SCALE = 1,
        DELAY = 2,
        ALPHA = 3,
    }

    /// <summary>
    /// Seconds of the slam-in, fixed whatever the play time; the hold and fade are shares of
    /// PlayTime instead. A PlayTime of 1.5 gives 0.3 + 0.9 + 0.3 = 1.5 s, while a shorter one makes
    /// the three steps together outlast it.
    /// </summary>
    public const float ScaleTime = 0.3f;

    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public TextRenderer? myTextMesh;
    [NonSerializedCopy] public EffectState State;

    public string Text { get; set; } = "";
    public Color TextColor { get; set; } = Color.White;
    public int Size { get; set; }

    public override void Init()
    {
        base.Init();
        Text = "";
        TextColor = Color.White;
        Size = 0;
        UpdatePlayTime = 0f;
        myTextMesh = GetComponentInChildren<TextRenderer>(true);
        State = EffectState.SCALE;
    }

    public void SetInfo(string text, Color color, int size, float playTime, Action? endEffect)
    {
        Text = text;
        TextColor = color;
        Size = size;
        PlayTime = playTime;
        EndEffect = endEffect;
    }

    public override void Play()
    {
        base.Play();
        if (myTextMesh != null)
        {
            myTextMesh.Text = Text;
            myTextMesh.FontSize = Size;
            myTextMesh.Color = TextColor;
        }
        // the first step brings it down to its stamp size
        MyTransform.LocalScale = new Vector3(100f, 100f, 100f);
    }

    public override void UpdatePlay(float dt)
    {
        if (Destroyed) return;
        switch (State)
        {
            case EffectState.SCALE:
                UpdatePlayTime += dt;
                if (UpdatePlayTime <= ScaleTime)
                {
                    // Falls linearly from 10 to 1: halfway, at 0.15 s, the scale is 5.5.
                    float s = 10f - 9f * UpdatePlayTime / ScaleTime;
                    MyTransform.LocalScale = new Vector3(s, s, s);
                    break;
                }
                // A step rarely lands exactly on ScaleTime, so the final size is set outright.
                MyTransform.LocalScale = Vector3.One;
                UpdatePlayTime = 0f;
                State = EffectState.DELAY;
                break;
            case EffectState.DELAY:
                UpdatePlayTime += dt;
                if (UpdatePlayTime <= 0.6f * PlayTime) break;
                UpdatePlayTime = 0f;
                State = EffectState.ALPHA;
                break;
            case EffectState.ALPHA:
                UpdatePlayTime += dt;
                float fade = 0.2f * PlayTime;
                if (UpdatePlayTime <= fade)
                {
                    // A zero PlayTime makes the fade zero long; the check avoids dividing by it
                    // and gives alpha 0.
                    Util.SetAlpha(myTextMesh, MathEx.Lerp(1f, 0f, fade > 0f ? UpdatePlayTime / fade : 1f));
                    break;
                }
                Util.SetAlpha(myTextMesh, 0f);
                UpdatePlayTime = 0f;
                // No case handles NONE, so later steps change nothing and the text stays
                // invisible. EndEffect is not called here.
                State = EffectState.NONE;
                break;
        }
    }
}
