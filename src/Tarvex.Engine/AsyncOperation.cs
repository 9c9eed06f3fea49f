namespace Tarvex.Engine;

/// <summary>An operation that finishes some frames later (a scene load); sequences can wait on it.</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;

    /// <summary>0 to 1; a scene load stops at 0.9 until <see cref="AllowSceneActivation"/> is set.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Called when the operation is done (at once when it already is).</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else _completed += value; }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
    }
}
