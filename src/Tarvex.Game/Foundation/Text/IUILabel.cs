namespace Tarvex;

/// <summary>What the text code needs of a UI label; the UI toolkit's label is adapted to it.</summary>
public interface IUILabel
{
    string Text { get; set; }

    /// <summary>The label's current font size.</summary>
    int FontSize { get; }

    /// <summary>Refreshes the label's text settings (font size from its style) before measuring.</summary>
    void ProcessText();
}
