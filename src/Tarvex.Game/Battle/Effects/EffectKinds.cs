/*
 * Turns a plain template object into a usable effect or manager by adding the component that
 * belongs to its path. Kinds added through Pooled carry the flag that makes EffectManager return
 * them to the pool; the remaining effects are copied from templates held by the manager. PopIn and
 * BannerIn are handed to the text kinds as scale curves over a progress from 0 to 1.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Puts each effect kind's component, with its settings, on the template registered under a path.</summary>
public static class EffectKinds
{
    /// <summary>The pop-in of the rising numbers: overshoot, then settle.</summary>
    public static float PopIn(float t) => t < 0.6f ? MathEx.Lerp(0.3f, 1.4f, t / 0.6f) : MathEx.Lerp(1.4f, 1f, (t - 0.6f) / 0.4f);

    /// <summary>The banners' scale-in: from large down to size, overshooting a little.</summary>
    public static float BannerIn(float t) => t < 0.8f ? MathEx.Lerp(StampSteps.StartScale, 0.9f, t / 0.8f) : MathEx.Lerp(0.9f, 1f, (t - 0.8f) / 0.2f);

    /// <summary>
    /// A path that matches no case leaves the object as it is. Each call adds a component, so a
    /// template should pass through here once.
    /// </summary>
    public static void Attach(string path, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        switch (path)
        {
            case EffectPaths.AnimEffect: Pooled<AnimEffect>(go); break;
            case EffectPaths.MoveSprite: Pooled<MoveSpriteEffect>(go); break;
            case EffectPaths.CurveSprite: Pooled<CurveSpriteEffect>(go); break;
            case EffectPaths.Bullet:
                var bullet = Pooled<BulletEffect>(go);
                // The tracer child is optional: without it the field stays null.
                var tracer = go.Transform.Find("tracer");
                bullet.Tracer = tracer == null ? null : tracer.GetComponent<SpriteRenderer>();
                break;
            case EffectPaths.FallingMoney:
                var money = Pooled<FallingMoneyEffect>(go);
                var coin = go.Transform.Find("MoneySprite");
                money.Prefab_MoneySprite = coin == null ? null : coin.GameObject;
                break;
            // PopIn gives 0.3 at 0, 0.85 at 0.3, 1.4 at 0.6 and 1 at 1.
            case EffectPaths.TextDelay: Pooled<TextDelayEffect>(go).ScaleCurve = PopIn; break;
            case EffectPaths.TextOutlineDelay:
                Pooled<TextOutlineDelayEffect>(go).ScaleCurve = PopIn;
                go.AddComponent<TextOutline>();
                break;
            case EffectPaths.StampSprite: Pooled<UIStampSpriteEffect>(go); break;
            case EffectPaths.DropMoney: Pooled<DropMoneyEffect>(go); break;
            case EffectPaths.AimRing:
                // Left unflagged because EffectManager keeps finished rings in its own spare list,
                // not in the pool.
                var aim = go.AddComponent<AimEffect>();
                var ring = go.Transform.Find("ring");
                aim.SpriteRing = ring == null ? null : ring.GetComponent<SpriteRenderer>();
                break;
            case EffectPaths.TextStamp: go.AddComponent<TextStampEffect>(); break;
            case EffectPaths.UITextStamp: go.AddComponent<UITextStampEffect>(); break;
            // BannerIn falls from StartScale to 0.9 at 0.8, then grows to 1.
            case EffectPaths.UIBGTextStamp: go.AddComponent<UIBGTextStampEffect>().Curve = BannerIn; break;
            case EffectPaths.UITextDelay: go.AddComponent<UITextDelayEffect>(); break;
            case EffectPaths.EffectPool: go.AddComponent<EffectPoolRoot>(); break;
            case EffectPaths.Manager: go.AddComponent<EffectManager>(); break;
        }
    }

    /// <summary>
    /// EffectManager.Dispose reads this flag to choose between despawning and destroying.
    /// </summary>
    private static T Pooled<T>(GameObject go) where T : Effect, new()
    {
        var effect = go.AddComponent<T>();
        effect.EnableEffectPool = true;
        return effect;
    }
}
