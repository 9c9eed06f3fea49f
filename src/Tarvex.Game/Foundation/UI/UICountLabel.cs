using System.Collections;
using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A label that counts towards its value over half a second, with an optional scale pulse.</summary>
public class UICountLabel : Behaviour
{
    private const decimal CountTime = 0.5m;
    private const float PulseTime = 0.2f;

    public UILabel? Label;

    /// <summary>Scale factor over a pulse, read at 0..1; none holds the scale at 1.</summary>
    public Func<float, float>? ScaleCurve;

    public long RealCount;
    public long CurCount;
    public bool IsBay;
    public string Format = "{0}";

    [NonSerializedCopy] public Coroutine? CountingCoroutine;

    public void Init(long count, bool isBay, string format)
    {
        RealCount = CurCount = count;
        IsBay = isBay;
        Format = format;
        SetCount(count);
    }

    public void SetCount(long count)
    {
        if (Label == null) return;
        Label.Text = IsBay
            ? count.ToString(CultureInfo.InvariantCulture) + "$"
            : string.Format(CultureInfo.InvariantCulture, Format ?? "{0}", count);
    }

    /// <summary>Adds to the target and counts there from the shown value; a running count is replaced, a running pulse kept.</summary>
    public void StartCounting(long addCount, bool isEffect)
    {
        RealCount += addCount;
        if (CountingCoroutine is { } running) StopCoroutine(running);
        if (!IsActiveAndEnabled)
        {
            // a hidden label cannot run the count: it shows the target when it is seen again
            CountingCoroutine = null;
            CurCount = RealCount;
            SetCount(RealCount);
            return;
        }
        CountingCoroutine = StartCoroutine(Count());
        if (isEffect) StartCoroutine(Pulse());
    }

    // hiding the label ends its sequences; the shown value must not stay halfway
    protected override void OnDisable()
    {
        if (CountingCoroutine is null) return;
        CountingCoroutine = null;
        CurCount = RealCount;
        SetCount(RealCount);
        var t = PulseTarget;
        if (t != null) t.LocalScale = Vector3.One;
    }

    private IEnumerator Count()
    {
        // decimal time so the count lands after exactly half a second, not a rounding later
        decimal elapsed = 0m;
        while (elapsed < CountTime)
        {
            CurCount = Util.Lerp(CurCount, RealCount, elapsed / CountTime);
            SetCount(CurCount);
            elapsed += (decimal)Time.DeltaTime;
            if (elapsed >= CountTime) break;
            yield return null;
        }
        CurCount = RealCount;
        SetCount(RealCount);
        CountingCoroutine = null;
    }

    private IEnumerator Pulse()
    {
        float elapsed = 0f;
        while (elapsed < PulseTime)
        {
            var target = PulseTarget;
            float k = ScaleCurve is null ? 1f : ScaleCurve(elapsed / PulseTime);
            if (target != null) target.LocalScale = Vector3.One * k;
            elapsed += Time.DeltaTime;
            if (elapsed >= PulseTime) break;
            yield return null;
        }
        var t = PulseTarget;
        if (t != null) t.LocalScale = Vector3.One;
    }

    private Transform? PulseTarget => Label == null ? null : Label.Transform.Parent;
}
