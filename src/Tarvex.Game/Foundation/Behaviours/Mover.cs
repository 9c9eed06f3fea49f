namespace Tarvex;

/// <summary>Bobs its object up and down between world heights 0.5 and 3, a step each physics step.</summary>
public sealed class Mover : Behaviour
{
    public const float Top = 3f;
    public const float Bottom = 0.5f;

    // how quickly the smoothed frame time follows the real one
    private const float Smoothing = 0.2f;

    /// <summary>World units a second.</summary>
    public float speed;

    public Vector3 MovingDirection = Vector3.UnitY;

    // the frame time, smoothed over the last frames; a frame at the target rate until measured
    private float _smoothDeltaTime = 1f / 30f;

    protected override void Update() => _smoothDeltaTime += (Time.DeltaTime - _smoothDeltaTime) * Smoothing;

    protected override void FixedUpdate()
    {
        var t = Transform;
        // along the object's own axes
        t.Position += Vector3.Transform(MovingDirection * (_smoothDeltaTime * speed), t.Rotation);
        float y = t.Position.Y;
        if (y > Top) MovingDirection = -Vector3.UnitY;
        else if (y < Bottom) MovingDirection = Vector3.UnitY;
    }
}
