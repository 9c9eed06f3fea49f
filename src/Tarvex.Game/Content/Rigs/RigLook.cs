namespace Tarvex.Content.Rigs;

/// <summary>A model's base colours, as hex: uniform (or hull), vest, trim, headgear, and fur.</summary>
public sealed record RigLook(string Uniform, string Vest, string Accent, string Hat, string Fur, string FurLight, string FurDark);
