using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// A visual pellet with a growing tracer that flies straight and vanishes on the first character of
/// the other side it touches. Which side an object is on is answered by <see cref="SideOf"/>, which
/// the battle's characters install.
/// </summary>
public class BulletEffect : MoveSpriteEffect
{
    private static readonly RuntimeLocal<Func<GameObject, bool?>?> s_sideOf = new();

    /// <summary>The side (true for allies) of the character an object belongs to; null for anything else.</summary>
    public static Func<GameObject, bool?>? SideOf { get => s_sideOf.Value; set => s_sideOf.Value = value; }

    /// <summary>The tracer, a child sprite stretched behind the pellet; may be absent.</summary>
    public SpriteRenderer? Tracer;

    /// <summary>Tracer length in pixels at the start.</summary>
    public float DefaultTracerLen = 20f;

    [NonSerializedCopy] public bool IsAlly = true;
    [NonSerializedCopy] private BoxCollider? _box;

    public void SetInfo(eBulletType bulletType, Vector3 from, Vector3 to, bool isAlly, float scale, float playTime, Action? endEffect)
    {
        SetInfo(from, to, false, playTime, endEffect);
        IsAlly = isAlly;
        var sprite = Sprite;
        if (sprite != null) sprite.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (Tracer != null)
        {
            Tracer.SetSprite(Collection, EnumName<eBulletTracerType>.Of(TracerOf(bulletType)));
            SetTracer(DefaultTracerLen);
            Tracer.Transform.LocalScale = new Vector3(Tracer.Transform.LocalScale.X, scale, 1f);
        }
        if (_box == null) _box = GetComponent<BoxCollider>();
        if (_box == null) _box = GameObject.AddComponent<BoxCollider>();
        var size = EffectSprites.SpriteSize(EnumName<eSpriteEffectType>.Of(EffectType));
        _box.Size = new Vector3(size.X * scale, size.Y * scale, 10f);
    }

    public static eBulletTracerType TracerOf(eBulletType type) => type switch
    {
        eBulletType.Bullet_Pistol => eBulletTracerType.bullet_tracer3,
        eBulletType.Bullet_Shot or eBulletType.Bullet_Vulcan => eBulletTracerType.bullet_tracer2,
        _ => eBulletTracerType.bullet_tracer1,
    };

    /// <summary>The tracer's length in pixels; its height stays.</summary>
    public void SetTracer(float len)
    {
        if (Tracer == null) return;
        var sprite = Tracer.Sprite;
        float w = sprite is null || sprite.Width == 0 ? 1f : sprite.Width;
        var s = Tracer.Transform.LocalScale;
        Tracer.Transform.LocalScale = new Vector3(len / w, s.Y, s.Z);
    }

    public override void UpdatePlay(float dt)
    {
        base.UpdatePlay(dt);
        if (Destroyed) return;
        SetTracer((ToPos - FromPos).Length() * 100f * Progress * 0.5f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Destroyed || other == null || SideOf is not { } sideOf) return;
        var side = sideOf(other.GameObject);
        // a hit ends the pellet without its end action
        if (side is { } s && s != IsAlly) Destroyed = true;
    }
}
