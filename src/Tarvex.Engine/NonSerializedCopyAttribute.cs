namespace Tarvex.Engine;

/// <summary>Marks a public field not to be copied when its object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedCopyAttribute : Attribute { }
