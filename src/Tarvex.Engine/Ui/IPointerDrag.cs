using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Told each frame a pointer that pressed the widget moves, with the movement in screen pixels.</summary>
public interface IPointerDrag { void OnDrag(Vector2 delta); }
