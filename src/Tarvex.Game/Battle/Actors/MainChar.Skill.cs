using System.Collections;

namespace Tarvex;

public partial class MainChar
{
    private const float BombMsgTime = 1f;
    private const float BombPinTime = 0.5f;
    private const float BombPinScale = 0.3f;
    private const int BombPinDepth = 6000;
    // the grenade leaves the hand three fifths into the throw
    private const float ThrowPoint = 3f / 5f;
    private const float WalkThrowFade = 0.1f;

    /// <summary>Plays a card of <paramref name="linkCount"/> linked cards; the bullets or hit points it gave, else 0.</summary>
    public int UseSkill(SkillLayoutItem.eCardType type, int linkCount, int value) => type switch
    {
        SkillLayoutItem.eCardType.BULLET => ChargeBullet(linkCount),
        SkillLayoutItem.eCardType.GRENADE => ShootGrenade(linkCount),
        SkillLayoutItem.eCardType.BAMBOO => EatBambooCigar(linkCount),
        SkillLayoutItem.eCardType.HERO => SpawnHero(linkCount, value),
        _ => 0,
    };

    /// <summary>The reserve a bullet card of <paramref name="linkCount"/> links gives with <paramref name="magUp"/> of the level skill.</summary>
    public static int ChargeBulletCount(int linkCount, int magUp)
        => (int)MathF.Floor((linkCount - 1) * 2.5f) + linkCount * (3 + magUp);

    /// <summary>A free card: reserve bullets, and a reload at once when the magazine is empty and none is timing.</summary>
    public int ChargeBullet(int linkCount)
    {
        var pd = PlayData.INSTANCE;
        int a = ChargeBulletCount(linkCount, pd == null ? 0 : pd.AddSkillMagUp);
        DefaultCartrigeBulletCount += a;
        if (mDefaultShootCount <= 0 && ReloadTime == 0f)
        {
            Reload();
            ShowGun2(false);
        }
        return a;
    }

    /// <summary>The throw; without a throwing clip nothing is thrown and nothing paid.</summary>
    public int ShootGrenade(int linkCount)
    {
        AnimState = eAnimState.SKL02;
        if (Util.HasAnimClip(Anim, AniClip.Skl02)) StartCoroutine(_ShootBomb(GetAnimLength(AniClip.Skl02) * ThrowPoint, linkCount));
        return 0;
    }

    protected override IEnumerator _Skl02()
    {
        if (mState == eState.BATTLE) PlayAnim(AniClip.Skl02);
        else PlayAnim(AniClip.Skl02, WalkThrowFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.Skl02));
        PlayEnd(eAnimState.SKL02);
    }

    private IEnumerator _ShootBomb(float delay, int linkCount)
    {
        ShowBalloonMsg(MSGINFO.GetMsg(eMsgType.Bomb), BombMsgTime);
        yield return new WaitForSeconds(delay);
        var weapon = GrenadeWeaponData;
        if (weapon is null || PlayData.IsGameEnd) yield break;
        PayShot(weapon);
        var om = ObjectManager.INSTANCE;
        if (om == null) yield break;
        var bomb = om.CreateBullet<Bomb>();
        if (bomb == null) yield break;
        bomb.Transform.SetParent(om.Transform, false);
        var from = GranadePos;
        bomb.Init(from, weapon, mIsAlly, this, null, false, LinkValue(weapon, linkCount), 0f);

        var effects = EffectManager.INSTANCE;
        if (effects != null)
        {
            var at = MyTransform.Position;
            int r = Rng.Range(-2, 2);
            effects.AddCurveSpriteEffect(eSpriteEffectType.BombPin, from, new Vector3(at.X + r, at.Y, at.Z), BombPinTime, BombPinScale, BombPinDepth, false, null);
        }

        var target = CurTargetChar;
        if (target == null) target = CheckAttackRange();
        if (target != null) bomb.CalculatorTargetPos(target);
        else bomb.CalculatorTargetPos(from, ObjectManager.GroundYPos, Bullet.FacingVector(mShootDir));
        bomb.Move(mShootDir);
    }

    // entry n − 1 of the weapon's links; 0 past the end
    private static int LinkValue(WeaponData weapon, int linkCount)
    {
        var links = weapon.LinkArray;
        int i = linkCount - 1;
        return links is not null && i >= 0 && i < links.Count ? links[i] : 0;
    }

    /// <summary>Heals by the kit's links; returns the whole amount, also the part the cap cut off.</summary>
    public int EatBambooCigar(int linkCount)
    {
        var weapon = TraumaKitWeaponData;
        if (weapon is null) return 0;
        PayShot(weapon);
        var pd = PlayData.INSTANCE;
        int i = linkCount - 1;
        int h = weapon.LinkArray is { } links && i >= 0 && i < links.Count
            ? links[i] + linkCount * (pd == null ? 0 : pd.AddSkillHealUp)
            : 0;
        HP += h;
        return h;
    }

    /// <summary>Hires a hero unit at its full price (no discount, no balance check); grade by the links.</summary>
    public int SpawnHero(int linkCount, int heroIndex)
    {
        if (TutorialFlags.Enable) return 0;
        string id = CHARINFO.GetSTRIndex(heroIndex);
        string? copy = BEOMODECHARINFO.GetCopyData(id);
        var row = CHARINFO.GetInfo(id, copy);
        if (row is null) return 0;
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.TotalHireBay += row.HirePrice;
        USER.AddBay(-row.HirePrice, true, false);
        var grade = linkCount switch
        {
            2 => eCharGradeType.A,
            3 => eCharGradeType.S,
            _ => eCharGradeType.Normal,
        };
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.DoSpawn(heroIndex, grade, true, true, copy);
        return 0;
    }
}
