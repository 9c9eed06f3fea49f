namespace Tarvex.Desktop;

/// <summary>
/// Tells a drawing that changes frame after frame (an animation, a count, a typewriter) from one
/// that changes now and then: making a picture of the first kind costs more than drawing it.
/// </summary>
internal sealed class Churn
{
    /// <summary>Frames without a change before a churning drawing is trusted again.</summary>
    public const int QuietFrames = 30;

    private ulong _hash;
    private bool _seen;
    private int _changed = int.MinValue;
    private int _churningUntil = int.MinValue;

    /// <summary>Notes what the drawing was in a frame.</summary>
    public void Note(int frame, ulong hash)
    {
        if (!_seen)
        {
            // the first sight is no change
            _seen = true;
            _hash = hash;
            return;
        }
        if (hash == _hash) return;
        // a change in this frame and the one before
        if (_changed >= frame - 1) _churningUntil = frame + QuietFrames;
        _changed = frame;
        _hash = hash;
    }

    public bool IsChurning(int frame) => frame <= _churningUntil;
}
