namespace Tarvex.Engine;

/// <summary>Marks a private field to be copied when its object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
