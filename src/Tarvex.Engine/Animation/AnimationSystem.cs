namespace Tarvex.Engine.Animation;

/// <summary>Evaluates every playing clip once a frame. (Stub: filled in by the animation work.)</summary>
public sealed class AnimationSystem
{
    private readonly EngineRuntime _rt;

    internal AnimationSystem(EngineRuntime rt) => _rt = rt;

    internal void Update(float deltaTime) { _ = _rt; _ = deltaTime; }
}
