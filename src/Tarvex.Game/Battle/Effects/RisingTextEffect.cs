namespace Tarvex;

/// <summary>
/// A text that rises, holds and fades out while drifting a little higher: the stepping shared by the
/// world's and the interface's floating texts, which differ only in what draws the text.
/// </summary>
public abstract class RisingTextEffect : Effect
{
    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public eEffectState State;
    [NonSerializedCopy] public bool OnlyDelay;

    public string Text { get; set; } = "";
    public Color TextColor { get; set; } = Color.White;
    public int Size { get; set; }
    public float DelayDestroyTime { get; set; }
    public float YGap { get; set; }
    public Vector3 StartPos { get; set; }
    public Vector3 TargetPos { get; set; }

    public float LastAlphaTime => 0.3f;

    /// <summary>Only holds and fades, for the play time less the fade.</summary>
    protected void SetHoldOnly(string text, Color color, int size, float playTime)
    {
        Text = text;
        TextColor = color;
        Size = size;
        PlayTime = playTime;
        State = eEffectState.DELAY;
        DelayDestroyTime = playTime - LastAlphaTime;
        OnlyDelay = true;
    }

    public override void Play()
    {
        base.Play();
        ShowText();
        StartPos = MyTransform.Position;
        TargetPos = StartPos + new Vector3(0f, OnlyDelay ? YGap * 0.3f : YGap, 0f);
    }

    /// <summary>Puts the text, size and colour on the drawing component.</summary>
    protected abstract void ShowText();

    protected abstract void SetTextAlpha(float alpha);

    /// <summary>Called on each rising step before the move; the world text pops in here.</summary>
    protected virtual void OnRise() { }

    public override void UpdatePlay(float dt)
    {
        if (Destroyed) return;
        if (State == eEffectState.UP) Rise(dt);
        else if (State == eEffectState.DELAY) HoldAndFade(dt);
    }

    private void Rise(float dt)
    {
        UpdatePlayTime += dt;
        float rise = PlayTime - DelayDestroyTime - LastAlphaTime;
        if (UpdatePlayTime <= rise)
        {
            OnRise();
            MyTransform.Position = MathEx.Lerp(StartPos, TargetPos, rise > 0f ? UpdatePlayTime / rise : 1f);
            return;
        }
        MyTransform.Position = TargetPos;
        UpdatePlayTime = 0f;
        State = eEffectState.DELAY;
        StartPos = MyTransform.Position;
        TargetPos = StartPos + new Vector3(0f, YGap * 0.3f, 0f);
    }

    private void HoldAndFade(float dt)
    {
        UpdatePlayTime += dt;
        if (UpdatePlayTime < DelayDestroyTime) return;
        float f = (UpdatePlayTime - DelayDestroyTime) / LastAlphaTime;
        SetTextAlpha(MathEx.Lerp(1f, 0f, f));
        MyTransform.Position = MathEx.Lerp(StartPos, TargetPos, f);
        if (UpdatePlayTime < DelayDestroyTime + LastAlphaTime) return;
        Destroyed = true;
        UpdatePlayTime = 0f;
        EndEffect?.Invoke();
    }
}
