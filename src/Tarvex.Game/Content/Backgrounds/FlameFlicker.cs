namespace Tarvex.Content.Backgrounds;

/// <summary>Makes a background flame waver in height, each flame on its own beat.</summary>
public sealed class FlameFlicker : Behaviour
{
    public Transform? Flame;
    private float _phase;

    protected override void Start() => _phase = Rng.Range(0f, 6.28f);

    protected override void Update()
    {
        if (Flame == null) return;
        float t = Time.GameTime * 9f + _phase;
        float s = 1f + 0.12f * MathF.Sin(t) + 0.06f * MathF.Sin(t * 2.3f);
        Flame.LocalScale = new Vector3(1f, s, 1f);
    }
}
