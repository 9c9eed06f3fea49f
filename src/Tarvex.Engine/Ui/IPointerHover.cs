namespace Tarvex.Engine.Ui;

/// <summary>Told when the mouse comes over the widget (true) and leaves it (false).</summary>
public interface IPointerHover { void OnHover(bool isOver); }
