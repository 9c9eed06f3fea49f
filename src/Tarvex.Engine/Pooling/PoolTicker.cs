namespace Tarvex.Engine.Pooling;

/// <summary>Runs the delayed despawns once a frame; lives on the hidden pool root.</summary>
internal sealed class PoolTicker : Behaviour
{
    [NonSerializedCopy] internal PoolRegistry? Registry;

    protected internal override void Update() => Registry?.RunDelayed();
}
