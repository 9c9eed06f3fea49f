using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The fury gauge: a row of dots, each standing for 5 %.</summary>
public class UIFuryProgress : Behaviour
{
    public const float PercentPerDot = 5f;

    public List<UIWidget> Progress = new();
    private float mValue = 1f;
    public bool IsFloor = true;

    public float Value
    {
        get => mValue;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == mValue) return;
            mValue = v;
            Apply();
        }
    }

    /// <summary>Dots lit for a value; whole dots taken down (<see cref="IsFloor"/>) or up.</summary>
    public int LitCount
    {
        get
        {
            // rounded to 4 places first so 0.75 × 100 / 5 lands on 15, not on 15.000001
            double dots = Math.Round(mValue * 100.0 / PercentPerDot, 4);
            int n = (int)(IsFloor ? Math.Floor(dots) : Math.Ceiling(dots));
            return Math.Clamp(n, 0, Progress.Count);
        }
    }

    public void Apply()
    {
        int n = LitCount;
        for (int i = 0; i < Progress.Count; i++)
            if (Progress[i] != null) Progress[i].GameObject.SetActive(i < n);
    }
}
