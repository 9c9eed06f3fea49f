namespace Tarvex.Engine.Ui;

/// <summary>How a panel cuts its widgets.</summary>
public enum UIClipping
{
    /// <summary>Nothing is cut.</summary>
    None,
    /// <summary>Cut at the clip region.</summary>
    HardClip,
    /// <summary>Soft edges; drawn as a hard cut (a scissor) at the clip region.</summary>
    SoftClip,
    /// <summary>Nothing is cut, but scroll views keep their content within the region.</summary>
    ConstrainButDontClip,
}
