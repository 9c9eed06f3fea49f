using System.Numerics;

namespace Tarvex.Engine;

/// <summary>
/// Position, Rotation and scale of an object relative to its Parent. A negative x scale mirrors
/// the object and everything under it.
/// </summary>
public sealed class Transform : Component
{
    // the object system builds a copy's tree itself
    [NonSerializedCopy] internal Transform? _parent;
    [NonSerializedCopy] internal readonly List<Transform> _children = new(0);
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    [NonSerializedCopy] private Matrix4x4 _world = Matrix4x4.Identity; // worked out again on first use
    [NonSerializedCopy] private bool _worldDirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    // An unchanged value keeps the subtree's matrices: animation writes every channel every frame.
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { bool same = _localPosition == value; _localPosition = value; if (!same) MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { bool same = _localRotation == value; _localRotation = value; if (!same) MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { bool same = _localScale == value; _localScale = value; if (!same) MarkDirty(); }
    }

    /// <summary>Local Rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathEx.ToEuler(_localRotation);
        set => LocalRotation = MathEx.Euler(value);
    }

    /// <summary>The local-to-world matrix (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalToWorldMatrix => World;

    // Read in place: positions and boxes are asked for thousands of times a frame, and the matrix is 64 bytes.
    internal ref readonly Matrix4x4 World
    {
        get
        {
            if (_worldDirty)
            {
                // scale × rotation × translation, written out: the rows of the rotation scaled, the position below
                var local = Matrix4x4.CreateFromQuaternion(_localRotation);
                var s = _localScale;
                local.M11 *= s.X; local.M12 *= s.X; local.M13 *= s.X;
                local.M21 *= s.Y; local.M22 *= s.Y; local.M23 *= s.Y;
                local.M31 *= s.Z; local.M32 *= s.Z; local.M33 *= s.Z;
                local.M41 = _localPosition.X; local.M42 = _localPosition.Y; local.M43 = _localPosition.Z;
                _world = _parent is null ? local : local * _parent.World;
                _worldDirty = false;
            }
            return ref _world;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get { ref readonly var m = ref World; return new Vector3(m.M41, m.M42, m.M43); }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => MathEx.ToEuler(Rotation);
        set => Rotation = MathEx.Euler(value);
    }

    /// <summary>The product of the scales Up the tree (exact for unrotated parents).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Right => Vector3.Normalize(TransformDirection(Vector3.UnitX));
    public Vector3 Up => Vector3.Normalize(TransformDirection(Vector3.UnitY));
    public Vector3 Forward => Vector3.Normalize(TransformDirection(Vector3.UnitZ));

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.TransformNormal(d, LocalToWorldMatrix);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.TransformNormal(d, WorldToLocalMatrix);

    public void Translate(Vector3 delta) => LocalPosition += delta;

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        Rotation = rot;
        Position = pos;
    }

    /// <summary>Moves under a new Parent, keeping the world placement or the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this) throw new InvalidOperationException("A Transform cannot be its own ancestor.");

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;

        _parent?._children.RemoveFromEnd(this);
        _parent = newParent;
        newParent?._children.Add(this);

        if (worldPositionStays)
        {
            _localPosition = newParent is null ? pos : newParent.InverseTransformPoint(pos);
            _localRotation = newParent is null ? rot : Quaternion.Concatenate(rot, Quaternion.Inverse(newParent.Rotation));
            var ps = newParent is null ? Vector3.One : newParent.LossyScale;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        EngineRuntime.Current.Objects.OnParentChanged(GameObject);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // walked as spans: animation binds its nodes by path, so this must not make strings
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t._children)
                if (!c._destroyed && part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == childName && !c._destroyed) return c;
            var d = c.FindDeep(childName);
            if (d is not null) return d;
        }
        return null;
    }

    public int GetSiblingIndex() => _parent is null ? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.RemoveFromEnd(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    private void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    internal void ForceDirty()
    {
        _worldDirty = true;
        foreach (var c in _children) c.ForceDirty();
    }
}
