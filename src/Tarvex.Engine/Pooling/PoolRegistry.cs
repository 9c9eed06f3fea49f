namespace Tarvex.Engine.Pooling;

/// <summary>Object pools of one runtime. (Stub: filled in by the pool work.)</summary>
public sealed class PoolRegistry
{
    private readonly EngineRuntime _rt;

    internal PoolRegistry(EngineRuntime rt) => _rt = rt;

    internal EngineRuntime Runtime => _rt;
}
