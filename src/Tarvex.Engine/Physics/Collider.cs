namespace Tarvex.Engine;

/// <summary>Base of the trigger shapes. (Stub: filled in by the physics work.)</summary>
public abstract class Collider : Behaviour
{
}
