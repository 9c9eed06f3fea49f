namespace Tarvex.Content.Effects;

/// <summary>One still sprite: its name, size in pixels and drawing in its own pixel space.</summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<Tarvex.Engine.Rendering.ShapeCanvas> Draw);
