using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Moves its object toward a local target (real time, exponential), and when it is within half a
/// pixel puts it there, switches itself off and calls <see cref="OnFinished"/>. On a scroll view's
/// panel it moves the content, keeping the clip region in place.
/// </summary>
public sealed class UISpringPanel : Behaviour
{
    /// <summary>The local position to reach.</summary>
    public Vector3 Target;

    /// <summary>How fast it closes in (per second).</summary>
    public float Strength = 10f;

    /// <summary>Called once when the target is reached; cleared by <see cref="Begin"/>.</summary>
    [NonSerializedCopy] public Action? OnFinished;

    /// <summary>Starts (or restarts) the spring of an object toward a local position.</summary>
    public static UISpringPanel Begin(GameObject go, Vector3 target, float strength)
    {
        var sp = go.GetComponent<UISpringPanel>();
        if (sp == null) sp = go.AddComponent<UISpringPanel>();
        sp.Target = target;
        sp.Strength = strength;
        sp.OnFinished = null;
        sp.Enabled = true;
        return sp;
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        var pos = Transform.LocalPosition;
        var next = Vector3.Lerp(pos, Target, 1f - MathF.Exp(-Strength * dt));
        bool done = (next - Target).Length() < 0.5f;
        if (done) next = Target;
        var sv = GetComponent<UIScrollView>();
        if (sv is not null) sv.MoveRelative(next - pos);
        else Transform.LocalPosition = next;
        if (!done) return;
        Enabled = false;
        var cb = OnFinished;
        OnFinished = null;
        try { cb?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
