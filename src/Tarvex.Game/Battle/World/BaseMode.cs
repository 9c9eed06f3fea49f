namespace Tarvex;

/// <summary>A game mode kept by the mode manager; it builds its own stage row once, on first request.</summary>
public class BaseMode : Behaviour
{
    protected StageInfo? mStage;

    /// <summary>The mode's stage row, built by <see cref="MakeStage"/> the first time; none when it built nothing.</summary>
    public StageInfo? Stage
    {
        get
        {
            if (mStage is null) MakeStage();
            return mStage;
        }
    }

    public virtual void MakeStage() { }
}
