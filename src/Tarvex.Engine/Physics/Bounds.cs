using System.Numerics;

namespace Tarvex.Engine;

/// <summary>An axis-aligned box in world space, kept as its min and max corners.</summary>
public readonly struct Bounds : IEquatable<Bounds>
{
    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        Min = center - half;
        Max = center + half;
    }

    private Bounds(Vector3 min, Vector3 max, bool _)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The box between two corners (in any order).</summary>
    public static Bounds FromMinMax(Vector3 a, Vector3 b) => new(Vector3.Min(a, b), Vector3.Max(a, b), true);

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    /// <summary>Half the size.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>Whether the point lies inside or on the box.</summary>
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Whether the two boxes overlap; touching counts, so flat boxes (zero depth) on one plane meet.</summary>
    public bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y && Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;

    /// <summary>The smallest box holding both.</summary>
    public Bounds Union(Bounds o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max), true);

    /// <summary>
    /// Slab test: the distance along the ray to where it enters the box (0 when the origin is inside);
    /// false when the ray misses or the box lies behind it.
    /// </summary>
    public bool IntersectRay(Ray ray, out float distance)
    {
        float tMin = 0f, tMax = float.PositiveInfinity;
        distance = 0f;
        if (!Slab(ray.Origin.X, ray.Direction.X, Min.X, Max.X, ref tMin, ref tMax)) return false;
        if (!Slab(ray.Origin.Y, ray.Direction.Y, Min.Y, Max.Y, ref tMin, ref tMax)) return false;
        if (!Slab(ray.Origin.Z, ray.Direction.Z, Min.Z, Max.Z, ref tMin, ref tMax)) return false;
        distance = tMin;
        return true;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max; // parallel: inside the slab or never
        float inv = 1f / d;
        float t0 = (min - o) * inv, t1 = (max - o) * inv;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > tMin) tMin = t0;
        if (t1 < tMax) tMax = t1;
        return tMin <= tMax;
    }

    public bool Equals(Bounds other) => Min == other.Min && Max == other.Max;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(Min, Max);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Bounds(min {Min}, max {Max})";
}
