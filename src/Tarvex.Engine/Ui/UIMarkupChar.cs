namespace Tarvex.Engine.Ui;

/// <summary>
/// One character of a text read for colour markup: the character, its colour (0: the label's own,
/// else an index into <see cref="UITextMarkup.Colors"/>) and its position in the text without markup.
/// </summary>
public readonly record struct UIMarkupChar(char Char, int Color, int Index);
