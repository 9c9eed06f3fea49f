namespace Tarvex;

/// <summary>Carried by templates; does nothing while the game runs.</summary>
public sealed class TrackMouseMovement : Behaviour
{
}
