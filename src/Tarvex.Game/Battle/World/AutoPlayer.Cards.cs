using K = Tarvex.SkillLayoutItem.eCardType;

namespace Tarvex;

public sealed partial class AutoPlayer
{
    /// <summary>Below this share of full health the player plays a first-aid chain.</summary>
    public const float HealHealth = 0.55f;

    /// <summary>Frames between two looks at the belt when nothing on it was worth a tap.</summary>
    public const int CardLookGapFrames = 5;

    private UIWindowGameSkill? _belt;
    private int _cardTapWait;

    /// <summary>Cards it tapped, for tests.</summary>
    public int CardTaps { get; private set; }

    /// <summary>
    /// Taps one chain when one is worth it: support it can pay for once the chain is as long as the
    /// kind it has called least (clearing the cards between two support chains so they join); first
    /// aid when hurt; full chains of the rest; and when the belt is full, whatever makes room.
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
        if (pick == null || !Tap(input, pick))
        {
            // nothing worth a tap: a look now and then is enough
            _cardTapWait = CardLookGapFrames;
            return;
        }
        CardTaps++;
        _cardTapWait = TapGapFrames;
    }

    private SkillLayoutItem? ChooseChain(UIWindowGameSkill belt, Char hero, bool inRange)
    {
        var cards = belt.SkillItemList;
        // the chains in belt order, each by its first card
        var heads = new List<SkillLayoutItem>();
        foreach (var c in cards)
            if (c.PreLinkItem == null) heads.Add(c);
        bool full = cards.Count >= belt.SKILL_MAX;
        var wanted = WantedSupport();

        // support of the kind wanted (or longer) that it can pay for
        foreach (var h in heads)
        {
            if (!h.IsSupport) continue;
            var t = SkillLayoutItem.SupportTypeOf(h.GetLinkCount());
            // a five-card chain plays itself
            if (t == eSupportType.FIGHTER || !CanHire(t)) continue;
            if (t >= wanted || h.IsMax) return h;
        }
        // a chain between two support chains: playing it brings them together
        for (int i = 1; i + 1 < heads.Count; i++)
        {
            var h = heads[i];
            if (!h.IsSupport && h.CardType != K.HERO && heads[i - 1].IsSupport && heads[i + 1].IsSupport) return h;
        }
        foreach (var h in heads)
        {
            switch (h.CardType)
            {
                case K.BAMBOO when hero.MaxHP > 0 && hero.HP < hero.MaxHP * HealHealth:
                    return h;
                case K.BULLET when h.IsMax || (hero is MainChar m && m.DefaultCartrigeBulletCount == 0):
                    return h;
                case K.GRENADE when inRange && h.IsMax:
                    return h;
                case K.HERO when h.IsMax && CanHireHero(h.Value):
                    return h;
            }
        }
        if (!full) return null;
        // a full belt deals no more: make room, support last
        foreach (var h in heads)
            if (!h.IsSupport && h.CardType != K.HERO) return h;
        foreach (var h in heads)
            if (h.IsSupport && CanHire(SkillLayoutItem.SupportTypeOf(h.GetLinkCount()))) return h;
        return heads.OrderBy(h => h.GetLinkCount()).First();
    }

    // the support type played least so far, among those a chain can reach in this battle
    private static eSupportType WantedSupport()
    {
        var pd = PlayData.INSTANCE;
        int reach = Math.Clamp(pd == null ? 1 : pd.SupportCardMax, 1, (int)eSupportType.FIGHTER + 1);
        var played = BattleTally.CardsPlayed;
        var best = eSupportType.INFANTRY;
        int bestCount = int.MaxValue;
        for (int i = 0; i < reach; i++)
        {
            var t = (eSupportType)i;
            if (t != eSupportType.FIGHTER && !CanHire(t)) continue;
            int n = played.TryGetValue(t.ToString(), out var c) ? c : 0;
            if (n < bestCount)
            {
                best = t;
                bestCount = n;
            }
        }
        return best;
    }

    private static bool CanHire(eSupportType t)
    {
        string id = SkillLayoutItem.GetSupportUnit(t);
        var row = CHARINFO.GetInfo(id, BEOMODECHARINFO.GetCopyData(id));
        if (row is null) return false;
        if (TutorialFlags.Enable) return true;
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
