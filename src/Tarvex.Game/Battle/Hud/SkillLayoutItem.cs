namespace Tarvex;

/// <summary>Stands in for a card of the skill belt until the belt exists: only the card kinds the hero plays.</summary>
public class SkillLayoutItem
{
    public enum eCardType
    {
        NONE = 0,
        BULLET = 1,
        GRENADE = 2,
        BAMBOO = 3,
        HERO = 4,
        SUPPORT = 5,
        MAX = 6,
    }
}
