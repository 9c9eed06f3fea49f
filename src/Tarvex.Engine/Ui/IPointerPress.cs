namespace Tarvex.Engine.Ui;

/// <summary>Told when a pointer goes down on the widget (true) and when it is released (false), wherever that is.</summary>
public interface IPointerPress { void OnPress(bool isPressed); }
