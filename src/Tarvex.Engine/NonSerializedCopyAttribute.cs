namespace Tarvex.Engine;

/// <summary>
/// Marks a field not to be copied when its object is instantiated: the copy keeps the value it was
/// made with. Engine components mark their running state with it (registrations, caches, found
/// components, per-frame buffers, callbacks wired by code).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedCopyAttribute : Attribute { }
