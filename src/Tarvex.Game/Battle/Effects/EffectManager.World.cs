/*
 * Makes the effects of the battle world: flip-books, flying sprites, bullets, money, texts and aim
 * rings. Create methods prepare an effect without starting it; Add methods also play it. Most
 * kinds are spawned from the pool, while stamps and rings are copied from held templates, rings
 * being reused first. Register puts an effect in the live list, from which UpdateMgr steps it and
 * later disposes of it. Two CreateAnimEffect overloads skip Register, and their caller must step
 * and release what they return.
 */
namespace Tarvex;

public sealed partial class EffectManager
{
    /// <summary>
    /// Layer given to the rising texts and all their children.
    /// </summary>
    public const string OverEffectLayer = "UI_OverEffect";

    /// <summary>
    /// Registered but idle until Play is called. The live list holds it meanwhile, so a caller that
    /// wants to keep it must take it out with DettachEffect.
    /// </summary>
    public Effect? CreateAnimEffect(eAnimEffectType effectType, Vector3 pos, int depth, float scale, bool flip, float alpha, Action? endEffect)
    {
        var effect = Spawn<AnimEffect>(EffectPaths.AnimEffect, pos);
        if (effect == null) return null;
        effect.SetAlpha(alpha);
        effect.EffectType = effectType;
        Place(effect.Transform, pos, scale, 0f, flip);
        Register(effect);
        return effect;
    }

    public Effect? AddAnimEffect(eAnimEffectType effectType, Vector3 pos, int depth, float scale, bool flip, float alpha, Action? endEffect)
    {
        var effect = CreateAnimEffect(effectType, pos, depth, scale, flip, alpha, endEffect);
        if (effect != null) effect.Play();
        return effect;
    }

    /// <summary>An animated effect the caller owns (not stepped here): the fighter trail.</summary>
    public Effect? CreateAnimEffect(eAnimEffectType effectType, Vector3 pos, int depth, Vector3 scale, bool flip, Action? endEffect)
    {
        // Without Register neither UpdateMgr nor the manager's OnDestroy reaches this effect, so
        // its release is up to the caller.
        var effect = Spawn<AnimEffect>(EffectPaths.AnimEffect, pos);
        if (effect == null) return null;
        effect.EffectType = effectType;
        effect.Transform.Position = pos;
        effect.Transform.LocalScale = scale;
        if (flip) Util.Flip(effect.Transform);
        return effect;
    }

    /// <summary>An animated effect under a parent that the caller owns and plays (the fury aura).</summary>
    public Effect? CreateAnimEffect(eAnimEffectType effectType, Vector3 pos, Transform? parent)
    {
        // Only the kind is set; position and parent go straight to the pool, and scale is left as
        // spawned.
        var effect = Spawn<AnimEffect>(EffectPaths.AnimEffect, pos, parent);
        if (effect != null) effect.EffectType = effectType;
        return effect;
    }

    /// <summary>The spark of a hit, picked by bullet kind and target kind, with its impact sound.</summary>
    /// <param name="targetIsHero">The target is the hero or a hero unit.</param>
    public Effect? AddHitEffect(eBulletType bulletType, eCharType targetType, bool targetIsHero, bool targetIsBoss, Vector3 pos, int depth, bool flip, float alpha, Action? endEffect)
    {
        // The number is drawn for each hit, even where HitOf ignores it, so every hit takes
        // exactly one from Rng.
        var (clip, scale, sound) = HitOf(bulletType, targetType, targetIsHero, targetIsBoss, Rng.Range(0, 2));
        // A null sound means the hit is silent, as with all the explosions.
        if (sound is { } s) SoundManager.PlaySound(s, pos);
        return AddAnimEffect(clip, pos, depth, scale, flip, alpha, null);
    }

    /// <summary>Clip, scale and sound of a hit; <paramref name="index"/> (0 or 1) picks between the two metal sparks.</summary>
    public static (eAnimEffectType Clip, float Scale, eSoundType? Sound) HitOf(eBulletType bulletType, eCharType targetType, bool targetIsHero, bool targetIsBoss, int index)
    {
        // A target in neither group, such as a kind missing from both lists, gets NONE from every
        // bullet except missile_02.
        bool vehicle = targetType is eCharType.TRUCK or eCharType.TANK or eCharType.HELICOPTER or eCharType.DRONE;
        bool infantry = targetType is eCharType.INFANTRY or eCharType.INFANTRY_IED;
        switch (bulletType)
        {
            case eBulletType.Bullet or eBulletType.Bullet_Pistol or eBulletType.Bullet_SG or eBulletType.Bullet_Vulcan:
                // One index picks both spark and sound, so they stay paired: a Bullet_SG on a
                // TRUCK with index 1 gives Hit_Effect2 at 1.5 with Metal_Hit2.
                if (vehicle) return (index == 0 ? eAnimEffectType.Hit_Effect1 : eAnimEffectType.Hit_Effect2, 1.5f, index == 0 ? eSoundType.Metal_Hit1 : eSoundType.Metal_Hit2);
                // The hero flag is tested first and wins when the boss flag is set too.
                if (infantry) return (eAnimEffectType.Hit_Body, 1.5f, targetIsHero ? eSoundType.Hero_Hit : targetIsBoss ? eSoundType.Human_Hit2 : eSoundType.Human_Hit1);
                return (eAnimEffectType.NONE, 1f, null);
            case eBulletType.Bullet_GL or eBulletType.Bullet_RPG or eBulletType.Bullet_Shot or eBulletType.missile_01:
                // The blast differs by target: Explosion on infantry, Explosion_A on vehicles,
                // both at scale 3.
                if (infantry) return (eAnimEffectType.Explosion, 3f, null);
                if (vehicle) return (eAnimEffectType.Explosion_A, 3f, null);
                return (eAnimEffectType.NONE, 3f, null);
            case eBulletType.missile_02:
                // The target is not looked at here: this missile explodes the same on anything.
                return (eAnimEffectType.Explosion_A, 3f, null);
            default:
                return (eAnimEffectType.NONE, 1f, null);
        }
    }

    /// <summary>
    /// SetInfo stores the path and timing; Place then puts the sprite at its start. An angle of 0
    /// leaves the rotation from Spawn, which is identity.
    /// </summary>
    public Effect? CreateMoveSpriteEffect(eSpriteEffectType effectType, Vector3 from, Vector3 to, float angle, bool bezierCurve, float playTime, float scale, int depth, bool flip, Action? endEffect)
    {
        var effect = Spawn<MoveSpriteEffect>(EffectPaths.MoveSprite, from);
        if (effect == null) return null;
        effect.SetInfo(from, to, bezierCurve, playTime, endEffect);
        effect.EffectType = effectType;
        Place(effect.Transform, from, scale, angle, flip);
        Register(effect);
        return effect;
    }

    public Effect? AddMoveSpriteEffect(eSpriteEffectType effectType, Vector3 from, Vector3 to, float angle, bool bezierCurve, float playTime, float scale, int depth, bool flip, Action? endEffect)
    {
        var effect = CreateMoveSpriteEffect(effectType, from, to, angle, bezierCurve, playTime, scale, depth, flip, endEffect);
        if (effect != null) effect.Play();
        return effect;
    }

    public Effect? CreateCurveSpriteEffect(eSpriteEffectType effectType, Vector3 from, Vector3 to, float playTime, float scale, int depth, bool flip, Action? endEffect)
    {
        var effect = Spawn<CurveSpriteEffect>(EffectPaths.CurveSprite, from);
        if (effect == null) return null;
        effect.SetInfo(from, to, playTime, endEffect);
        effect.EffectType = effectType;
        Place(effect.Transform, from, scale, 0f, flip);
        // Place does not write the rotation when the angle is 0, so it is set here explicitly.
        effect.Transform.LocalRotation = Quaternion.Identity;
        Register(effect);
        return effect;
    }

    public Effect? AddCurveSpriteEffect(eSpriteEffectType effectType, Vector3 from, Vector3 to, float playTime, float scale, int depth, bool flip, Action? endEffect)
    {
        var effect = CreateCurveSpriteEffect(effectType, from, to, playTime, scale, depth, flip, endEffect);
        if (effect != null) effect.Play();
        return effect;
    }

    /// <summary>
    /// The scale goes to SetInfo and the transform itself is placed at 1, so sizing is left to
    /// BulletEffect. Passing it to Place as well would apply it to the whole object.
    /// </summary>
    public Effect? CreateBulletEffect(eSpriteEffectType effectType, eBulletType bulletType, Vector3 from, Vector3 to, bool isAlly, float angle, float playTime, float scale, int depth, bool flip, Action? endEffect)
    {
        var effect = Spawn<BulletEffect>(EffectPaths.Bullet, from);
        if (effect == null) return null;
        effect.EffectType = effectType;
        effect.SetInfo(bulletType, from, to, isAlly, scale, playTime, endEffect);
        Place(effect.Transform, from, 1f, angle, flip);
        Register(effect);
        return effect;
    }

    public Effect? AddbulletEffect(eSpriteEffectType effectType, eBulletType bulletType, Vector3 from, Vector3 to, bool isAlly, float angle, float playTime, float scale, int depth, bool flip, Action? endEffect)
    {
        var effect = CreateBulletEffect(effectType, bulletType, from, to, isAlly, angle, playTime, scale, depth, flip, endEffect);
        if (effect != null) effect.Play();
        return effect;
    }

    /// <summary>
    /// The effect is played before it is registered, so its first step always finds it started.
    /// </summary>
    public Effect? AddFallingMoneyEffect(Vector3 pos, int count, int sortingOrder)
    {
        var effect = Spawn<FallingMoneyEffect>(EffectPaths.FallingMoney, pos);
        if (effect == null) return null;
        effect.Transform.Position = pos;
        effect.SetInfo(count, sortingOrder);
        effect.Play();
        Register(effect);
        return effect;
    }

    /// <summary>
    /// The scale curve is the one EffectKinds put on the template; useScaleCurve is passed on to
    /// SetInfo with the timing.
    /// </summary>
    public Effect? AddTextDelayEffect(Vector3 pos, string text, Color color, int size, bool useScaleCurve, float playTime, float delayTime)
        => AddRisingText<TextDelayEffect>(EffectPaths.TextDelay, pos, text, color, size, useScaleCurve, playTime, delayTime);

    /// <summary>The hold-and-fade form: no rise, and the engine layer is left alone.</summary>
    public Effect? AddTextDelayEffect(Vector3 pos, string text, Color color, int size, float playTime)
    {
        var effect = Spawn<TextDelayEffect>(EffectPaths.TextDelay, pos);
        if (effect == null) return null;
        effect.SetInfoDelayOnly(text, color, size, playTime);
        effect.Transform.Position = pos;
        effect.Play();
        Register(effect);
        // Queued after Play, so the text's object is switched on when the frame has been drawn.
        ShowAtEndOfFrame(effect);
        return effect;
    }

    /// <summary>
    /// Uses its own template because Spawn looks for the exact component asked for; a template
    /// without it is logged, despawned and gives null.
    /// </summary>
    public Effect? AddTextOutlineDelayEffect(Vector3 pos, string text, Color color, int size, bool useScaleCurve, float playTime, float delayTime)
        => AddRisingText<TextOutlineDelayEffect>(EffectPaths.TextOutlineDelay, pos, text, color, size, useScaleCurve, playTime, delayTime);

    /// <summary>
    /// Common path of plain and outlined numbers. T must derive from TextDelayEffect for its
    /// SetInfo, and template must be the path that carries T.
    /// </summary>
    private Effect? AddRisingText<T>(string template, Vector3 pos, string text, Color color, int size, bool useScaleCurve, float playTime, float delayTime) where T : TextDelayEffect
    {
        var effect = Spawn<T>(template, pos);
        if (effect == null) return null;
        effect.SetInfo(text, color, size, useScaleCurve, playTime, delayTime);
        effect.Transform.Position = pos;
        effect.Play();
        // Changes the whole object tree, so child objects move to the overlay layer with the text.
        Util.ChangeLayersRecursively(effect.Transform, OverEffectLayer);
        Register(effect);
        ShowAtEndOfFrame(effect);
        return effect;
    }

    /// <summary>
    /// Copied without a parent, so pos is a world position and the stamp does not follow anything.
    /// </summary>
    public Effect? AddTextStampEffect(Vector3 pos, string text, Color color, int size, float playTime, Action? endEffect)
    {
        var effect = Copy<TextStampEffect>(null);
        if (effect == null) return null;
        effect.SetInfo(text, color, size, playTime, endEffect);
        effect.Transform.Position = pos;
        effect.Play();
        Register(effect);
        return effect;
    }

    /// <summary>
    /// The ring on the hero while <paramref name="owner"/> aims at him: none unless its target is the
    /// hero. It starts at a size in proportion to the part of the owner's interval still to run.
    /// </summary>
    /// <param name="heroCentre">The hero's centre in its own local space.</param>
    public Effect? AddAimEffect(Component? owner, Component? ownerTarget, Component? hero, Vector3 heroCentre, float heroScale, float attackRateTime, float attackDeltaTime)
    {
        // The target must be the very same component as the hero; another component on the hero's
        // object does not count.
        if (owner == null || hero == null || ownerTarget == null || !ReferenceEquals(ownerTarget, hero)) return null;
        float remaining = attackRateTime - attackDeltaTime;
        // With an interval of 2, 0.5 elapsed and heroScale 1, the ring lasts 1.5 s and starts at
        // 1.3 * 1.5 / 2 = 0.975. A zero interval gives scale 0 and avoids the division.
        float scale = attackRateTime > 0f ? heroScale * 1.3f * remaining / attackRateTime : 0f;
        return AddRing(hero, heroCentre, owner, remaining, scale, false);
    }

    /// <summary>The tutorial's ring: shrinks on the hero every 0.5 s until something clears it.</summary>
    public Effect? AddTutorialAimEffect(Component? hero, Vector3 heroCentre, float heroScale)
        => hero == null ? null : AddRing(hero, heroCentre, null, 0.5f, heroScale * 1.3f, true);

    /// <summary>
    /// Reuses a spare ring before copying the template. Both ways run Init, so SetInfo starts from
    /// the same state. The owner stored here is what DelAimEffect matches later; the tutorial ring
    /// has none.
    /// </summary>
    private Effect? AddRing(Component hero, Vector3 centre, Component? owner, float playTime, float scale, bool loop)
    {
        var effect = TakeRing();
        if (effect == null) effect = Copy<AimEffect>(null);
        if (effect == null) return null;
        effect.SetInfo(hero, centre, owner, playTime, scale, loop);
        effect.Play();
        Register(effect);
        return effect;
    }

    /// <summary>
    /// Ends the first live ring that IsSame matches to the owner and leaves any further ones alone.
    /// </summary>
    public void DelAimEffect(Component? owner)
    {
        if (EffectList is null) return;
        foreach (var e in EffectList)
        {
            // The null test skips rings that went away with their parent. The exact type test
            // matches the one Dispose uses for keeping rings.
            if (e == null || e.GetType() != typeof(AimEffect)) continue;
            var ring = (AimEffect)e;
            if (!ring.IsSame(owner)) continue;
            // The ring stays in the list, which must not change inside this loop; UpdateMgr drops
            // it once it reports itself destroyed.
            ring.Clear();
            return;
        }
    }
}
