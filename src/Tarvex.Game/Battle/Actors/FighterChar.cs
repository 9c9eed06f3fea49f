namespace Tarvex;

/// <summary>
/// The jet of an air strike: it crosses the field once, bombs the ground around the view's centre,
/// fires a missile at each hostile helicopter and drone in reach, slows the game briefly when it is
/// an ally, and crashes after a burst at a hostile fighter. Nothing can hit it.
/// </summary>
public partial class FighterChar : Char
{
    public const string MuzzlePosName = "MuzzlePos";

    /// <summary>Half the design screen: the fighter is "in screen" within this of the view's centre (640 px).</summary>
    public const float HalfScreen = 6.4f;

    /// <summary>The full width of the band the fighter searches around the view's centre (1280 px).</summary>
    public const float SearchRange = 12.8f;

    public const int TrailSortingOrder = 3999;
    private static readonly Vector3 MuzzleOffset = new(0.75f, 0.65f, 0f);
    private static readonly Vector3 TrailOffset = new(-1.3f, 0.7f, 0f);
    private static readonly Vector3 TrailScale = new(0.5f, 0.25f, 1f);

    /// <summary>Where the gun flashes of a burst appear.</summary>
    public GameObject? MuzzlePos;

    /// <summary>The jet trail; a child of the fighter that the effect manager does not step.</summary>
    [NonSerializedCopy] public Effect? TrailEffect;

    /// <summary>The fighter's pass has begun (it came within half a screen of the view's centre).</summary>
    public bool IsPassing { get; private set; }

    /// <summary>The fighter has met a hostile fighter and is going down.</summary>
    public bool IsCrashing { get; private set; }

    public override void SetByData(CharInfo data, eCharGradeType gradeType, bool isAlly, bool isMain, bool isBoss, bool isHero, string? copyData)
    {
        base.SetByData(data, gradeType, isAlly, isMain, isBoss, isHero, copyData);
        StartCoroutine(_Bombing());
    }

    public override void SetMaterial(CharGradeInfo? gradeInfo, eCharGradeType gradeType)
    {
        base.SetMaterial(gradeInfo, gradeType);
        MuzzlePos = new GameObject(MuzzlePosName);
        MuzzlePos.Transform.SetParent(MyTransform, false);
        MuzzlePos.Transform.LocalScale = Vector3.One;
        MuzzlePos.Transform.LocalPosition = MuzzleOffset;
    }

    public override void SetEffect()
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        var trail = effects.CreateAnimEffect(eAnimEffectType.Fighter_Trail, MyTransform.Position, 0, TrailScale, false, null);
        if (trail == null) return;
        effects.DettachEffect(trail);
        trail.Transform.SetParent(MyTransform, true);
        trail.Transform.LocalPosition = TrailOffset;
        Missile.SetSortingOrder(trail, TrailSortingOrder);
        trail.Play();
        TrailEffect = trail;
    }

    public override void DettachObject()
    {
        if (MuzzlePos != null) DestroyImmediate(MuzzlePos);
        MuzzlePos = null;
        ReleaseTrail();
        base.DettachObject();
    }

    /// <summary>The walk never stops for a target.</summary>
    public override bool IsInRangeTarget(float delta) => false;

    public override Char? CheckAttackRange() => null;

    public override Bullet? Shoot(Char? targetChar, int damage, float length) => base.Shoot(targetChar, damage, length);

    /// <summary>Bullets and missiles pass through a fighter.</summary>
    public override void OnTriggerObject(Collider other) { }

    /// <summary>Area damage never reaches a fighter.</summary>
    public override void OnDamaged(WeaponData? data, int damage, bool isFighterBomb, Char? atkOwner) { }

    public override void Remove(float removeTime, bool isOut)
    {
        base.Remove(removeTime, isOut);
        // the trail is a pooled effect: it goes back to its pool rather than down with the fighter
        ReleaseTrail();
    }

    /// <summary>An allied fighter's crash: the pilot's fate is rolled and the insurance paid through the registry.</summary>
    public override void PayInsurance()
    {
        if (TutorialFlags.Enable || !IsAlly || CharData is null) return;
        long amount = CharData.InsurancePrice;
        var pd = PlayData.INSTANCE;
        if (pd != null && pd.IsInsuaranceEvent) amount <<= 1;
        bool died = Rng.Range(0, 100) < GlobalType.FighterDieRate;
        var om = ObjectManager.INSTANCE;
        if (om != null) om.FIghterDestoryEvent(amount, died);
    }

    /// <summary>Whether the fighter is within half a screen of <paramref name="centerX"/>, both ends included.</summary>
    public bool CheckInScreen(float centerX)
    {
        float x = MyTransform.Position.X;
        return centerX - HalfScreen <= x && x <= centerX + HalfScreen;
    }

    private void ReleaseTrail()
    {
        Missile.Release(TrailEffect);
        TrailEffect = null;
    }

    protected override void OnDestroy()
    {
        // a fighter that goes mid-ramp (the scene ends) must not leave the game slowed
        EndTimeScaleRamp();
        base.OnDestroy();
    }
}
