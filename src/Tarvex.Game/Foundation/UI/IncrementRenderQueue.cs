namespace Tarvex;

/// <summary>Kept for templates that carry it; the engine orders by sorting order, not render queues.</summary>
public class IncrementRenderQueue : Behaviour
{
}
