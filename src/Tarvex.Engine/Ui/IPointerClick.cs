namespace Tarvex.Engine.Ui;

/// <summary>Told when a press is released over the same widget it began on (and did not turn into a long drag).</summary>
public interface IPointerClick { void OnClick(); }
