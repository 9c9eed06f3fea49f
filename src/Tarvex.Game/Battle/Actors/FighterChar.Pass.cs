using System.Collections;

namespace Tarvex;

public partial class FighterChar
{
    public const float SlowScale = 0.3f;
    public const float SlowTime = 0.8f;
    public const int BombCount = 4;
    public const float BombInterval = 0.2f;
    public const float BombFallTime = 0.5f;
    public const float MissileInterval = 0.1f;
    public const int BurstCount = 3;
    public const float BurstInterval = 0.05f;
    public const float CrashTime = 1.5f;
    public const int CrashExplosions = 6;

    // the bombs land 3 units ahead, on the ground line (aimed 50 px above it, then lowered onto it)
    private const float BombAhead = 3f;
    private const float BombAimLift = 0.5f;
    private const float BombSpriteScale = 0.4f;
    private const float BoomDustScale = 4f;
    private const float BurstScale = 0.7f;
    // the crash runs 1500 px ahead and 400 px down, nose dipping 25 degrees
    private const float CrashAhead = 15f;
    private const float CrashDrop = 4f;
    private const float CrashTilt = 25f;
    private static readonly Vector3 ExplosionOffset = new(2f, 1f, 0f);

    [NonSerializedCopy] private bool mRamping;

    private float Dir => Util.GetDirValue(ShootDir);

    private static Bounds ViewBounds => Util.GetCameraBounds(Util.ObjCam);

    /// <summary>Waits until the fighter is within half a screen of the view's centre, then starts the pass once.</summary>
    protected virtual IEnumerator _Bombing()
    {
        while (true)
        {
            var center = ViewBounds.Center;
            if (CheckInScreen(center.X))
            {
                IsPassing = true;
                if (IsAlly) StartCoroutine(_TimeScaleUp());
                StartCoroutine(_StartShotBomb());
                StartCoroutine(_StartShotMissile(center, [eCharType.HELICOPTER, eCharType.DRONE], 1));
                StartCoroutine(_StartMuzzle(BurstCount));
                yield break;
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// An ally's slow motion: from 0.3 back to 1 over 0.8 s of game time. It holds its own layer of the
    /// battle's time scale, so a pause or the end's slow motion still wins over it.
    /// </summary>
    protected virtual IEnumerator _TimeScaleUp()
    {
        mRamping = true;
        float t = 0f;
        while (t < SlowTime)
        {
            t += Time.DeltaTime;
            BattleTimeScale.SetRamp(MathEx.Lerp(SlowScale, 1f, Math.Clamp(t / SlowTime, 0f, 1f)));
            yield return WaitForEndOfFrame.Instance;
        }
        EndTimeScaleRamp();
    }

    private void EndTimeScaleRamp()
    {
        if (!mRamping) return;
        mRamping = false;
        BattleTimeScale.SetRamp(null);
    }

    /// <summary>Four bombs 0.2 s apart; their area damage comes once, 0.2 s after the last, around the view's centre.</summary>
    protected virtual IEnumerator _StartShotBomb()
    {
        int count = BombCount;
        var wait = new WaitForSeconds(BombInterval);
        while (true)
        {
            ShotBomb();
            count--;
            yield return wait;
            if (count > 0) continue;
            var om = ObjectManager.INSTANCE;
            if (om != null && DefaultWeaponData is not null) om.Bombing(DefaultWeaponData, IsAlly, this);
            yield break;
        }
    }

    /// <summary>One falling bomb, for the eye only: the damage is the pass's.</summary>
    public void ShotBomb()
    {
        var p = MyTransform.Position;
        var aim = new Vector3(p.X + (IsAlly ? BombAhead : -BombAhead), ObjectManager.GroundYPos + BombAimLift, p.Z);
        SoundManager.PlaySound(eSoundType.BombingStart, p);
        var effects = EffectManager.INSTANCE;
        if (effects != null)
            effects.AddMoveSpriteEffect(eSpriteEffectType.missile_03, p, aim, 0f, true, BombFallTime, BombSpriteScale, SortingOrder, ShootDir == eDirection.LEFT, null);
        StartCoroutine(_EndShotBomb(BombFallTime, aim));
    }

    protected virtual IEnumerator _EndShotBomb(float delayTime, Vector3 pos)
    {
        pos.Y -= BombAimLift;
        yield return new WaitForSeconds(delayTime);
        var effects = EffectManager.INSTANCE;
        if (effects != null)
        {
            effects.AddAnimEffect(eAnimEffectType.Boom, pos, 0, 1f, false, 1f, null);
            effects.AddAnimEffect(eAnimEffectType.Boom_Dust, pos, 0, BoomDustScale, false, 1f, null);
        }
        SoundManager.PlaySound(eSoundType.BombingEnd, pos);
    }

    /// <summary>
    /// One missile for each hostile aircraft of the kinds in reach when the pass begins, 0.1 s apart. The
    /// list is not looked at again, so one that has fallen meanwhile is passed over.
    /// </summary>
    protected virtual IEnumerator _StartShotMissile(Vector3 screenCenter, eCharType[] targetCharTypes, int missileCount)
    {
        var om = ObjectManager.INSTANCE;
        var weapon = SubWeaponData;
        if (om == null || weapon is null) yield break;
        var list = new List<Char>();
        foreach (var type in targetCharTypes) list.AddRange(om.FindTargetListInRange(screenCenter, SearchRange, IsAlly, type));
        if (list.Count == 0) yield break;
        int damage = FirstLink(weapon);
        var wait = new WaitForSeconds(MissileInterval);
        foreach (var target in list)
        {
            for (int i = 0; i < missileCount; i++)
            {
                yield return wait;
                if (target == null || !target.IsLive) break;
                ShootMissile(target, weapon, damage, 0f);
            }
        }
    }

    /// <summary>A missile weapon's damage: the first of its link values, else the weapon's own.</summary>
    public static int FirstLink(WeaponData weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        return weapon.LinkArray is { Count: > 0 } links ? links[0] : 0;
    }

    /// <summary>A missile from shot point 2 that only its target can stop.</summary>
    public Missile? ShootMissile(Char targetChar, WeaponData weaponData, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        var start = GetShotPoint(2);
        var missile = Missile.Launch(this, start, targetChar, weaponData, damage, length);
        if (missile == null) return null;
        missile.SetDipCurve(ShootDir == eDirection.LEFT);
        missile.TargetOnly = true;
        missile.Move(ShootDir);
        return missile;
    }

    /// <summary>While in screen, looks for hostile fighters; on finding some, three bursts at them and the crash.</summary>
    protected virtual IEnumerator _StartMuzzle(int muzzleCount)
    {
        List<Char> list;
        while (true)
        {
            var om = ObjectManager.INSTANCE;
            var center = ViewBounds.Center;
            if (om == null || !CheckInScreen(center.X)) yield break;
            list = om.FindTargetListInRange(center, SearchRange, IsAlly, eCharType.FIGHTER);
            if (list.Count > 0) break;
            yield return WaitForEndOfFrame.Instance;
        }

        var wait = new WaitForSeconds(BurstInterval);
        for (int i = 0; i < muzzleCount; i++)
        {
            yield return wait;
            var effects = EffectManager.INSTANCE;
            if (effects == null) continue;
            var at = MuzzlePos != null ? MuzzlePos.Transform.Position : GetShotPoint(1);
            AttachTo(effects.AddAnimEffect(eAnimEffectType.AR_1, at, 0, BurstScale, ShootDir == eDirection.LEFT, 1f, null), MyTransform);
            foreach (var foe in list)
            {
                if (foe == null) continue;
                AttachTo(effects.AddAnimEffect(eAnimEffectType.Hit_Effect1, foe.GetTargetPos(), 0, BurstScale, false, 1f, null), foe.MyTransform);
            }
        }

        yield return _Crash();
    }

    private static void AttachTo(Effect? effect, Transform parent)
    {
        if (effect != null) effect.Transform.SetParent(parent, true);
    }

    // down along a curve ahead for 1.5 s of game time, nose dipping, then out of the battle with the insurance roll
    private IEnumerator _Crash()
    {
        IsCrashing = true;
        Destroyed = true;
        ReleaseTrail();
        SetMatColor(RemovedTint);
        StartCoroutine(_StartDestoryEffect(CrashTime, CrashExplosions));
        float dir = Dir;
        var from = MyTransform.LocalPosition;
        var control = from + new Vector3(CrashAhead * dir, 0f, 0f);
        var to = from + new Vector3(CrashAhead * dir, -CrashDrop, 0f);
        var tilt = MathEx.Euler(0f, 0f, dir * -CrashTilt);
        float t = 0f;
        while (t <= CrashTime)
        {
            float k = t / CrashTime;
            MyTransform.LocalPosition = Util.BezierCurve(k, from, control, to);
            MyTransform.LocalRotation = Quaternion.Slerp(Quaternion.Identity, tilt, k);
            t += Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        MyTransform.LocalPosition = to;
        Remove(0f, false);
    }

    /// <summary>Explosions along the fall, evenly spread over its time.</summary>
    protected virtual IEnumerator _StartDestoryEffect(float playTime, int effectCount)
    {
        if (effectCount <= 0) yield break;
        var wait = new WaitForSeconds(playTime / effectCount);
        for (int i = 0; i < effectCount; i++)
        {
            var effects = EffectManager.INSTANCE;
            if (effects != null)
                effects.AddAnimEffect(eAnimEffectType.Sky_Explosion, Center + new Vector3(ExplosionOffset.X * Dir, ExplosionOffset.Y, 0f), SortingOrder, 1f, false, 1f, null);
            yield return wait;
        }
    }
}
