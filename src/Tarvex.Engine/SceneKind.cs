/*
 * Separates the replaceable active scene (Normal) from SceneSystem's two lasting ones.
 */
namespace Tarvex.Engine;

internal enum SceneKind
{
    Normal,
    Persistent,
    Templates,
}
