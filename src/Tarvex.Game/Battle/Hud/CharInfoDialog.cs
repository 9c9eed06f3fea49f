/*
 * Holds the Korean character names with their English forms; BattleTitle.ToEnglish looks a boss up
 * here first and turns to its own extra names only on a miss.
 */
namespace Tarvex;

// stub until D's work lands
public class CharInfoDialog : Behaviour
{
    public static readonly DisplayReplacement NameTable = new(
    [
        ("판 소령", "Major"),
        ("엘리트 애덤", "Elite Adam"),
        ("외뿔의 용사", "One horned Warrior"),
        ("외뿔의 용사-IED", "One horned warrior IED"),
        ("SC-달타냥", "SC moon cat"),
        ("엘리트 앤드류", "Elite Andrew"),
        ("엘리트 마샬", "Elite Marshall"),
        ("엘리트 오마르", "Elite Omar"),
        ("부족장 하쿨", "Tribal chief Haku"),
        ("부족장 카산", "Tribal changka mountain"),
    ]);
}
