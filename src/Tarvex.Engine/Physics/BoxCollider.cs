using System.Numerics;

namespace Tarvex.Engine;

/// <summary>A box trigger: <see cref="Center"/> and <see cref="Size"/> in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The world box around the transformed local box (rotation, scale and mirroring of every parent included).</summary>
    public override Bounds Bounds
    {
        get
        {
            ref readonly var m = ref Transform.World;
            var c = Vector3.Transform(Center, m);
            var e = Vector3.Abs(Size) * 0.5f;
            // Same box as transforming the 8 corners: each world axis gathers |row| × extent.
            var w = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return Bounds.FromMinMax(c - w, c + w);
        }
    }
}
