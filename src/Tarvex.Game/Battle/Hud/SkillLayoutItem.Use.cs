/*
 * Turns a tap on one card into the effect of its whole chain. OnItemClick marks the linked cards
 * as used, tallies the play, runs UseItem and only then has the belt apply the change. UseItem
 * counts the chain again through the cards' links, so these must stay intact until it has run.
 * Support cards go on to UseSupport, where chain length picks the support; the other kinds go
 * through the main character's UseSkill, with length and Value as inputs.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class SkillLayoutItem
{
    public const string NotEnoughBayKey = "text_dont_spwan_not_enough_bay";
    public const string HealTextKey = "text_get_item_heal";
    public const string BulletGetTextKey = "text_get_item_bullet";

    /// <summary>A five-card support chain waits this long before it plays itself.</summary>
    public const float AutoUseDelay = 0.5f;

    public const float ResultTextTime = 3f;
    public const float ResultTextDelay = 0.2f;
    public const int ResultTextSize = 20;
    public const float RefusalTime = 2f;
    public const int RefusalSize = 24;

    private static readonly Color HealGreen = Color.FromBytes(84, 222, 84, 255);

    /// <summary>
    /// Reaches the cards linked at the moment of the call, since the chain is gathered afresh each
    /// time.
    /// </summary>
    public void SetLock(bool b)
    {
        foreach (var c in GetLinked()) c.Lock = b;
    }

    /// <summary>Locks the chain against taps and plays it a moment later, as a tap would.</summary>
    public void AutoUse()
    {
        SetLock(true);
        StartCoroutine(_AutoUse());
    }

    private IEnumerator _AutoUse()
    {
        yield return new WaitForSeconds(AutoUseDelay);
        // The lock must come off before the click, because OnItemClick returns at once for a
        // locked card.
        SetLock(false);
        Click();
    }

    public override void OnItemClick()
    {
        if (TutorialFlags.Enable && TutorialFlags.LockCard) return;
        // a used card may still be tapped in the frame it goes
        if (Lock || Destoryed) return;
        var chain = GetLinked();
        // Marking the whole chain before any effect runs means a second tap on any of its cards
        // stops at the check above.
        foreach (var c in chain) c.Destoryed = true;
        int n = chain.Count;
        // Support plays are tallied under the support their length calls, so two cards and three
        // cards count as different entries; other kinds use the card kind alone.
        BattleTally.CardPlayed(mCardType == eCardType.SUPPORT ? SupportTypeOf(n).ToString() : mCardType.ToString());
        UseItem();
        var belt = GetComponentInParent<UIWindowGameSkill>();
        if (belt == null) belt = BattleWindows.Made<UIWindowGameSkill>(eUIWindowType.UIWindowGameSkill);
        if (belt != null) belt.ApplyItem();
    }

    /// <summary>Plays the chain: the longer it is, the stronger the effect.</summary>
    public void UseItem()
    {
        int n = GetLinkCount();
        SoundManager.PlaySound(eSoundType.UseSkill);
        if (mCardType == eCardType.SUPPORT)
        {
            UseSupport(SupportTypeOf(n));
            return;
        }
        var hero = ObjectManager.MAIN;
        if (hero == null) return;
        int amount = hero.UseSkill(mCardType, n, Value);
        var effects = EffectManager.INSTANCE;
        // The skill has already taken effect here; without an effect manager only the feedback is
        // lost.
        if (effects == null) return;
        var at = CardPoint(30f);
        switch (mCardType)
        {
            case eCardType.BAMBOO:
                effects.AddAnimEffect(eAnimEffectType.Heal, hero.Transform.Position, hero.SortingOrder + 1, 1f, false, 1f, null);
                effects.AddUITextDelayEffect(at, STRING.Format(STRING.GET(HealTextKey, "{0}"), amount), HealGreen, ResultTextSize, ResultTextTime, ResultTextDelay, null);
                break;
            case eCardType.BULLET:
                effects.AddUITextDelayEffect(at, STRING.Format(STRING.GET(BulletGetTextKey, "{0}"), amount), Color.White, ResultTextSize, ResultTextTime, ResultTextDelay, null);
                break;
        }
    }

    private void UseSupport(eSupportType type)
    {
        // This support calls no unit and has no price: it raises the fire count and refreshes the
        // bottom window.
        if (type == eSupportType.FIGHTER)
        {
            USER.Record.FireCount++;
            var bottom = BattleWindows.Made<UIWindowGameBottom>(eUIWindowType.UIWindowGameBottom);
            if (bottom != null) bottom.UpdateFire(true);
            return;
        }
        string id = GetSupportUnit(type);
        if (string.IsNullOrEmpty(id)) return;
        string? copy = BEOMODECHARINFO.GetCopyData(id);
        var row = CHARINFO.GetInfo(id, copy);
        if (row is null) return;
        var spawner = SpawnSystem.INSTANCE;
        if (TutorialFlags.Enable)
        {
            // Tutorial spawns cost nothing and have a fixed grade, so they leave before the price
            // check.
            if (spawner != null) spawner.DoSpawn(row.Index, eCharGradeType.Normal, true, false, null);
            return;
        }
        var pd = PlayData.INSTANCE;
        long price = HirePrice(row.HirePrice, pd == null ? 0f : pd.HireSaleRate);
        // Holding exactly the price is enough; a refusal leaves before the hire total, the bay or
        // the spawner is touched.
        if (USER.Record.Bay < price)
        {
            var effects = EffectManager.INSTANCE;
            if (effects != null)
                effects.AddUITextDelayEffect(CardPoint(100f), STRING.GET(NotEnoughBayKey, "{0}"), StaticColor.DontSpwan, RefusalSize, UILabelEffect.Outline, RefusalTime);
            return;
        }
        if (pd != null) pd.TotalHireBay += price;
        USER.AddBay(-price, true, false);
        if (spawner != null) spawner.DoSpawn(row.Index, CHARGRADEINFO.GetRandomGrade(), true, false, copy);
    }

    /// <summary>The hire price less the discount in percent, to the nearest whole number (halves to the even one).</summary>
    public static long HirePrice(long price, float saleRate)
    {
        // A rate of zero or less leaves the price as it is. At 10 percent, 25 becomes 22.5 and
        // rounds to 22, while 35 becomes 31.5 and rounds to 32.
        if (saleRate <= 0f) return price;
        decimal p = (100m - (decimal)saleRate) / 100m * price;
        return (long)Math.Round(p, MidpointRounding.ToEven);
    }

    // a point above the card's middle, in world space, where its floating texts start
    private Vector3 CardPoint(float y)
    {
        var w = MyWidget;
        float half = w == null ? 0f : w.Width / 2f;
        // Half the width is the middle only if the card's origin lies on its left edge: a width of
        // 120 gives x 60. Without a widget the point sits over the origin.
        return Transform.TransformPoint(new Vector3(half, y, 0f));
    }
}
