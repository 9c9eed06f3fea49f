namespace Tarvex.Engine.Ui;

public enum UISpriteType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine parts: the border (from the sprite) kept at its size, the edges and centre stretched.</summary>
    Sliced,
    /// <summary>The sprite repeated at its own size, cut at the far edges.</summary>
    Tiled,
    /// <summary>Only a part shown, by <see cref="UISprite.FillAmount"/> and <see cref="UISprite.FillDirection"/>.</summary>
    Filled,
}
