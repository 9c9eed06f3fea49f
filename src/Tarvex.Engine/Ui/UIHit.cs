using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>What a pointer hit: the object, the point in world space, its hit area and widget.</summary>
public readonly record struct UIHit(GameObject? GameObject, Vector3 Point, UIBoxCollider? Collider, UIWidget? Widget, UICamera? Camera)
{
    public bool IsHit => GameObject is not null;
}
