/*
 * Replaces zero components with 1: (0, 2, 0) becomes (1, 2, 1).
 */
using System.Numerics;

namespace Tarvex.Engine;

internal static class VectorExtensions
{
    public static Vector3 WithNoZeros(this Vector3 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y, v.Z == 0 ? 1 : v.Z);
}
