namespace Tarvex;

/// <summary>
/// The slam-in, hold and fade that the interface stamps share: 0.3 s from ten times the size, a hold
/// until the play time less 0.6 s, a 0.3 s fade.
/// </summary>
public static class StampSteps
{
    public const float ScaleTime = 0.3f;
    public const float AlphaTime = 0.3f;
    public const float StartScale = 10f;

    /// <summary>One step of a stamp; <paramref name="setScale"/> gets the share of the slam-in run (0..1), <paramref name="setAlpha"/> the alpha.</summary>
    public static void Step(ref eEffectState state, ref float time, float dt, float playTime, float startAlpha, Action<float> setScale, Action<float> setAlpha)
    {
        switch (state)
        {
            case eEffectState.SCALE:
                time += dt;
                if (time <= ScaleTime)
                {
                    setScale(time / ScaleTime);
                    setAlpha(MathEx.Lerp(0f, startAlpha, time / ScaleTime));
                    return;
                }
                setScale(1f);
                setAlpha(startAlpha);
                time = 0f;
                state = eEffectState.DELAY;
                return;
            case eEffectState.DELAY:
                time += dt;
                if (time <= playTime - ScaleTime - AlphaTime) return;
                time = 0f;
                state = eEffectState.ALPHA;
                return;
            case eEffectState.ALPHA:
                time += dt;
                if (time <= AlphaTime)
                {
                    setAlpha(MathEx.Lerp(startAlpha, 0f, time / AlphaTime));
                    return;
                }
                setAlpha(0f);
                time = 0f;
                state = eEffectState.NONE;
                return;
        }
    }

    /// <summary>Scale during the slam-in, ten times down to once.</summary>
    public static float SlamScale(float share) => MathEx.Lerp(StartScale, 1f, share);
}
