namespace Tarvex;

/// <summary>Persistent type without behaviour of its own.</summary>
public sealed class InputManager : DontDestroy<InputManager>
{
}
