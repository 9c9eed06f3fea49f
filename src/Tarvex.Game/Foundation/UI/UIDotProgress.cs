using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A row of dots showing a value: the first dots on, the rest off.</summary>
public class UIDotProgress : Behaviour
{
    public UIWidget[] Progress = [];

    [SerializeField] private float mValue = 1f;

    public bool IsFloor = true;

    public int Count => Progress is null ? 0 : Progress.Length;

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

    private void Apply()
    {
        int n = Count;
        if (n == 0) return;
        // single precision on purpose: 0.3 rounded up shows 4 of 10, as the layouts were tuned with
        float x = mValue * 100f / (100f / n);
        int k = Math.Min(n, (int)(IsFloor ? MathF.Floor(x) : MathF.Ceiling(x)));
        for (int i = 0; i < n; i++) Util.SetActive(Progress[i], i < k);
    }
}
