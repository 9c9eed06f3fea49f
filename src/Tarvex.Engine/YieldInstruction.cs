namespace Tarvex.Engine;

/// <summary>Base of the things a step sequence can yield to wait on.</summary>
public abstract class YieldInstruction { }
