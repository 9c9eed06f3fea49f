using K = Tarvex.SkillLayoutItem.eCardType;

namespace Tarvex;

public sealed partial class AutoPlayer
{
    /// <summary>Below this share of full health the player plays a first-aid chain.</summary>
    public const float HealHealth = 0.55f;

    private UIWindowGameSkill? _belt;
    private int _cardTapWait;
    private readonly int[] _supportPlayed = new int[(int)eSupportType.HERO];

    /// <summary>Cards it tapped, for tests.</summary>
    public int CardTaps { get; private set; }

    /// <summary>
    /// Taps one chain when one is worth it: support it can pay for, the kind it has called least
    /// first (waiting for a chain at the belt's open end to grow into it); first aid when hurt;
    /// full chains of the rest; and anything at all when the belt is full.
    /// </summary>
    private void PlayCards(InputState input, Char hero, bool inRange)
    {
        if (_cardTapWait > 0)
        {
            _cardTapWait--;
            return;
        }
        var belt = _belt;
        if (belt == null || !belt.IsShow() || !UIWindowGameSkill.Enabled || PlayData.IsGameEnd) return;
        var cards = belt.SkillItemList;
        if (cards.Count == 0) return;
        foreach (var c in cards)
            if (c == null || c.IsMove || c.Lock || c.Destoryed) return;

        var pick = ChooseChain(belt, hero, inRange);
        if (pick == null || !Tap(input, pick)) return;
        CardTaps++;
        _cardTapWait = TapGapFrames;
        if (pick.IsSupport)
        {
            var t = SkillLayoutItem.SupportTypeOf(pick.GetLinkCount());
            if (t < eSupportType.FIGHTER) _supportPlayed[(int)t]++;
        }
    }

    private SkillLayoutItem? ChooseChain(UIWindowGameSkill belt, Char hero, bool inRange)
    {
        var cards = belt.SkillItemList;
        // the chains in belt order, each by its first card
        var heads = new List<SkillLayoutItem>();
        foreach (var c in cards)
            if (c.PreLinkItem == null) heads.Add(c);
        var last = cards[^1];
        bool full = cards.Count >= belt.SKILL_MAX;
        var wanted = WantedSupport();

        foreach (var h in heads)
        {
            if (!h.IsSupport) continue;
            int n = h.GetLinkCount();
            var t = SkillLayoutItem.SupportTypeOf(n);
            // a five-card chain plays itself
            if (t == eSupportType.FIGHTER || !CanHire(t)) continue;
            bool growing = !h.IsMax && h.GetLinked().Contains(last);
            if (t == wanted || !growing || (int)t > (int)wanted) return h;
        }
        foreach (var h in heads)
        {
            int n = h.GetLinkCount();
            switch (h.CardType)
            {
                case K.BAMBOO when hero.MaxHP > 0 && hero.HP < hero.MaxHP * HealHealth:
                    return h;
                case K.BULLET when h.IsMax || (hero is MainChar m && m.DefaultCartrigeBulletCount == 0):
                    return h;
                case K.GRENADE when inRange && (h.IsMax || full):
                    return h;
                case K.HERO when h.IsMax && CanHireHero(h.Value):
                    return h;
            }
            if (full && n >= 1 && !h.IsSupport && h.CardType != K.HERO) return h;
        }
        // a full belt of cards it cannot use deals no more: spend the shortest chain
        if (full) return heads.OrderBy(h => h.GetLinkCount()).First();
        return null;
    }

    // the support type it has called least, among those a chain can reach in this battle
    private eSupportType WantedSupport()
    {
        var pd = PlayData.INSTANCE;
        int reach = Math.Clamp(pd == null ? 1 : pd.SupportCardMax, 1, (int)eSupportType.FIGHTER);
        var best = eSupportType.INFANTRY;
        for (int i = 0; i < reach; i++)
        {
            var t = (eSupportType)i;
            if (!CanHire(t)) continue;
            if (!CanHire(best) || _supportPlayed[i] < _supportPlayed[(int)best]) best = t;
        }
        return best;
    }

    private static bool CanHire(eSupportType t)
    {
        string id = SkillLayoutItem.GetSupportUnit(t);
        var row = CHARINFO.GetInfo(id, BEOMODECHARINFO.GetCopyData(id));
        if (row is null) return false;
        if (TutorialManager.Enable) return true;
        var pd = PlayData.INSTANCE;
        return USER.Record.Bay >= SkillLayoutItem.HirePrice(row.HirePrice, pd == null ? 0f : pd.HireSaleRate);
    }

    // a hero call charges its full price whatever the balance: only call one that can be paid
    private static bool CanHireHero(int heroIndex)
    {
        string id = CHARINFO.GetSTRIndex(heroIndex);
        var row = CHARINFO.GetInfo(id, BEOMODECHARINFO.GetCopyData(id));
        return row is not null && USER.Record.Bay >= row.HirePrice;
    }
}
