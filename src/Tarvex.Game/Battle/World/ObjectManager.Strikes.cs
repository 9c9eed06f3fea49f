using System.Collections;

namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>The width of the backup hero's knock-back around the view's centre: the design screen.</summary>
    public const float KnockBackWidth = 12.8f;

    private const long CoinX5 = 500_000_000, CoinX3 = 300_000_000;
    private const float CoinDelay = 1f;
    private const float CoinRise = 2f;
    private const int CoinBurst = 10;
    private const int CoinOrder = 6000;
    private const float CoinSpeedPx = 800f;
    private const float BannerDelay = 1f;
    private const float BannerTime = 3f;
    private static readonly Vector3 BannerPos = new(0f, 200f, 0f);

    private Vector3 ViewCenter => Util.GetCameraBounds(MainCamera != null ? MainCamera : Util.ObjCam).Center;

    /// <summary>The air strike: every ground unit of the other side across the weapon's width at the view's centre is hit.</summary>
    public void Bombing(WeaponData data, bool isAlly, Char owner)
    {
        if (data is null) return;
        // a list of the registry's own: every bomb of a pass would make one, and a blast may set off another
        var hit = mSpareLists.Count > 0 ? mSpareLists.Pop() : new List<Char>();
        FindTargetListInRange(ViewCenter, data.HitRange * 0.01f, isAlly, eUnitType.GROUND, hit);
        for (int i = 0; i < hit.Count; i++) hit[i].OnDamaged(data, data.DMG, true, owner);
        hit.Clear();
        mSpareLists.Push(hit);
    }

    [NonSerializedCopy] private readonly Stack<List<Char>> mSpareLists = new();

    /// <summary>The backup hero's landing throws back the other side's ground units in view; a boss only while it charges.</summary>
    public void KnockBack(bool isAlly)
    {
        foreach (var c in FindTargetListInRange(ViewCenter, KnockBackWidth, isAlly, eUnitType.GROUND))
        {
            if (c.IsBoss)
            {
                var boss = StageBossIfPresent;
                if (boss == null || !boss.IsGoBoss || !boss.MoveAble) continue;
            }
            c.PlayKnockBack();
        }
    }

    /// <summary>A fighter's insurance: the banner, the falling coins and the money, with coins flying to the money label.</summary>
    public void FIghterDestoryEvent(long addBay, bool isDie)
    {
        if (addBay <= 0) return;
        var lang = USER.Record.LanguageType;
        string text = STRING.GET(isDie ? "text_destroy_fighter_die" : "text_destroy_fighter_escape", "{0}")
            + "\n" + STRING.Format(STRING.GET("text_destroy_fighter_insuarance", "{0}"), Util.GetBayString(addBay, lang, Color.White));
        if (isDie)
        {
            text += "\n" + STRING.Format(STRING.GET("text_destroy_fighter_life_allowance", "{0}"), Util.GetBayString(GlobalType.LifeAllowance_Fighter_Add, lang, Color.White));
            addBay += GlobalType.LifeAllowance_Fighter_Add;
        }
        var effects = EffectManager.INSTANCE;
        if (effects != null) effects.DelayUITextStampEffect(BannerDelay, BannerPos, text, Color.White, 28, BannerTime, eEffectState.DELAY, null);
        StartCoroutine(_ShowFallingMoneyEffect());
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.TotalInsuaranceBay += addBay;
        USER.AddBay(addBay, false, false);
        StartCoroutine(_ShowDropMoneyEffect(addBay));
    }

    private Vector3 CoinOrigin
    {
        get
        {
            var c = ViewCenter;
            return new Vector3(c.X, c.Y + CoinRise, Transform.Position.Z);
        }
    }

    private IEnumerator _ShowFallingMoneyEffect()
    {
        yield return new WaitForSeconds(CoinDelay);
        var effects = EffectManager.INSTANCE;
        if (effects == null) yield break;
        var p = CoinOrigin;
        for (int dx = -1; dx <= 1; dx++) effects.AddFallingMoneyEffect(p + new Vector3(dx, 0f, 0f), CoinBurst, CoinOrder);
    }

    /// <summary>The coin that stands for a flight's value: the 500- and 300-million coins, else the small one.</summary>
    public static eUISpriteEffectType CoinFor(long value) => value switch
    {
        CoinX5 => eUISpriteEffectType.money_x5,
        CoinX3 => eUISpriteEffectType.money_x3,
        _ => eUISpriteEffectType.money_x1,
    };

    private IEnumerator _ShowDropMoneyEffect(long addBay)
    {
        yield return new WaitForSeconds(CoinDelay);
        var p = CoinOrigin;
        // four flights side by side: 500, 300 and 100 million, and what is left
        foreach (var (value, count) in Char.SplitMoneyIcons(addBay))
            StartCoroutine(_ShowDropMoneyEffect(CoinFor(value), p, count, value));
    }

    private IEnumerator _ShowDropMoneyEffect(eUISpriteEffectType type, Vector3 p, long count, long value)
    {
        if (count <= 0) yield break;
        var label = Util.GetBayLabelPos();
        for (long i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(Rng.Range(0.1f, 0.2f));
            var effects = EffectManager.INSTANCE;
            if (effects == null) yield break;
            var drop = new Vector3(p.X + Rng.Range(-2f, 2f), GroundYPos, p.Z);
            var target = Util.ScreenToWorldPoint(label);
            float time = Util.CalcPlayTimeByLength(Vector2.Distance(new Vector2(drop.X, drop.Y), new Vector2(target.X, target.Y)), CoinSpeedPx);
            effects.AddDropMoneyEffect(type, value, p, drop, label, time, 0.3f, CoinOrder);
        }
    }
}
