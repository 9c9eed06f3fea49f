/*
 * Builds the node tree that the animation tests pose, and wraps its root with lookups for nodes
 * and angles. Build makes the tree and wraps it; the constructor alone serves for a copy made by
 * Instantiate, since a root that already carries a player is enough.
 */
using System.Numerics;
using Tarvex.Engine.Animation;
using Player = Tarvex.Engine.Animation.Animation;

namespace Tarvex.Engine.Tests.Animation;

/// <summary>A small character rig: root (player) → rotation → body → arm, and rotation → leg.</summary>
internal sealed class Rig
{
    public readonly GameObject Root;
    public readonly Player Anim;

    public Rig(GameObject root)
    {
        Root = root;
        Anim = root.GetComponent<Player>()!;
    }

    public static Rig Build(string name = "char", bool active = true)
    {
        var root = new GameObject(name, active);
        var rotation = Child(root.Transform, "rotation");
        var body = Child(rotation, "body");
        // The one rest position that is not zero, so a test can tell an axis left alone from one
        // reset to 0.
        Child(body, "arm").LocalPosition = new Vector3(0, 2, 0);
        Child(rotation, "leg");
        root.AddComponent<Player>();
        return new Rig(root);
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    public Transform Node(string path) => Root.Transform.Find(path)!;

    /// <summary>Local z angle of a node in degrees (-180..180).</summary>
    public float AngleZ(string path)
    {
        // Angles above 180 drop by a full turn: 350 becomes −10.
        float z = MathEx.ToEuler(Node(path).LocalRotation).Z;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>A clip holding constant values.</summary>
    public static AnimationClip Constant(string name, float length, WrapMode wrap, params (string Path, AnimProperty Property, float Value)[] values)
    {
        var clip = new AnimationClip(name, length, wrap);
        // A lone key at time 0 holds its value for the whole clip.
        foreach (var (path, property, value) in values) clip.SetCurve(path, property, new Keyframe(0, value));
        return clip;
    }
}
