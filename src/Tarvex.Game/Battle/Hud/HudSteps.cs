using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// Step sequences the battle windows share: fades and scale pulses on interface time, so a pause
/// (time scale 0) does not freeze a window's own feedback.
/// </summary>
internal static class HudSteps
{
    public static IEnumerator Alpha(UIWidget? w, float from, float to, float time)
    {
        if (w == null) yield break;
        float t = 0f;
        w.Alpha = from;
        while (t < time)
        {
            yield return null;
            if (w == null) yield break;
            t += Time.UnscaledDeltaTime;
            w.Alpha = MathEx.Lerp(from, to, Math.Clamp(t / time, 0f, 1f));
        }
        w.Alpha = to;
    }

    public static IEnumerator Scale(Transform? tr, Vector3 from, Vector3 to, float time)
    {
        if (tr == null) yield break;
        float t = 0f;
        tr.LocalScale = from;
        while (t < time)
        {
            yield return null;
            if (tr == null) yield break;
            t += Time.UnscaledDeltaTime;
            float k = Math.Clamp(t / time, 0f, 1f);
            tr.LocalScale = from + (to - from) * k;
        }
        tr.LocalScale = to;
    }

    public static IEnumerator Wait(float time)
    {
        float t = 0f;
        while (t < time)
        {
            yield return null;
            t += Time.UnscaledDeltaTime;
        }
    }

    /// <summary>Up and back down again: a pulse that draws the eye to a changed number.</summary>
    public static IEnumerator Pulse(Transform? tr, Vector3 peak, float half)
    {
        yield return Scale(tr, Vector3.One, peak, half);
        yield return Scale(tr, peak, Vector3.One, half);
    }

    /// <summary>
    /// Binds a click handler to the button at a path under a window. Handlers are bound on the
    /// window's own copy (in its Init), since a copy of a template keeps no handlers.
    /// </summary>
    public static void Bind(Component root, string path, Action action)
    {
        var t = root.Transform.Find(path);
        var b = t == null ? null : t.GameObject.GetComponent<UIButton>();
        if (b == null) return;
        b.OnClick -= action;
        b.OnClick += action;
    }

    public static void Show(Component? c, bool show)
    {
        if (c != null) c.GameObject.SetActive(show);
    }
}
