/*
 * Holds the card's English wording. The card first builds its text from the text table, and
 * SetInfo and DescText then pass the result through one of these tables. The keys are finished
 * texts, with names, amounts, line breaks and colour codes already in place, so they depend on how
 * the card's other half puts its lines together.
 */
namespace Tarvex;

public partial class MedalLayoutItem
{
    /// <summary>
    /// Read from the record at each call, so a changed language shows the next time the card is
    /// filled.
    /// </summary>
    private static bool IsEnglish => USER.Record.LanguageType == eLanguageType.ENG;

    /// <summary>
    /// The card's text as an English game shows it: a text the site's table knows becomes its English,
    /// any other stays as the text table gave it (a name the table does not know keeps its own name).
    /// </summary>
    private static string English(DisplayReplacement table, string shown) => table.InEnglishGame(shown);

    /// <summary>
    /// This and the next text do not go through a table: DescText returns them directly for their
    /// two medal types. The bracketed codes are part of the text and must stay in pairs with what
    /// they colour.
    /// </summary>
    public const string AlexDescEnglish = "[D2DCB4]As commander. [FF7800]\"Highest honor\"[-]arrive.";
    public const string RhinosDescEnglish = "[D2DCB4]Loopholes in strategic support\nI can't even find it.";

    /// <summary>
    /// The keys are names as the text table gives them. Two spellings of one captain lead to the
    /// same English name.
    /// </summary>
    public static readonly DisplayReplacement NameTable = new(
    [
        ("판 소령", "Major"),
        ("다일 중사", "Sergeant duori"),
        ("콩 중위", "Lieutenant Dou"),
        ("리코 소위", "Science Lieutenant"),
        ("베오 중사", "Sergeant BeO"),
        ("라이너스 대령", "Colonel Linus"),
        ("바기라 소위", "Lieutenant bakira"),
        ("Captain Ratti", "Captain Ratti"),
        ("래티 대위", "Captain Ratti"),
        ("부머 상사", "boss"),
        ("케이트 상사", "Kate firm"),
        ("배반자 베오", "Traitor BeO"),
        ("알렉스 중장", "Lieutenant "),
    ]);

    /// <summary>
    /// ConditionText has already put the hero's name into the sentence, so each hero needs a row of
    /// its own. A change to a name or to the sentence in the text table must be repeated here, or
    /// the text stays untranslated.
    /// </summary>
    public static readonly DisplayReplacement ConditionTable = new(
    [
        ("판 소령 전투력 LV.10 달성", "Fan Shaoling's combat power lv.10 reached"),
        ("다일 중사 전투력 LV.10 달성", "Multi day Sergeant combat effectiveness lv.10 achieved"),
        ("콩 중위 전투력 LV.10 달성", "Lieutenant Dou's combat power lv.10"),
        ("리코 소위 전투력 LV.10 달성", "Lt. Rick's combat power lv.10"),
        ("베오 중사 전투력 LV.10 달성", "Sergeant BeO combat power lv.10"),
        ("모든 유닛 업그레이드", "Upgrade all units"),
        ("바기라 소위 전투력 LV.10 달성", "Bakira's so-called combat power lv.10"),
        ("래티 대위 전투력 LV.10 달성", "Captain Ratti combat effectiveness lv.10"),
        ("부머 상사 전투력 LV.10 달성", "Player's staff sergeant combat power lv.10 reached"),
        ("케이트 상사 전투력 LV.10 달성", "Staff sergeant Kate's combat power lv.10"),
        ("배반자 베오 전투력 LV.10 달성", "Traitor BeO combat power lv.10 reached"),
        ("모든 영웅 전투력 LV.10 달성", "All heroic combat power lv.10 reached"),
    ]);

    /// <summary>
    /// The part the hero rows share: the money line and the insurance line, each with its line
    /// break, so that only the rank is added. This is the order in which RewardText joins them. The
    /// code ff7800 is AmountColor, 255, 120, 0, in hex, so a new colour there would call for new
    /// keys here.
    /// </summary>
    private const string HeroRewardKorean = "[c8c8c8]보너스로 [ff7800]10억 베이[-] 지급\n보험금 +2억 베이 상승\n";
    private const string HeroRewardEnglish = "[c8c8c8]bonus [ff7800]1 billion times[-] Pay\nInsurance premium + 200000000$ increase\n";

    /// <summary>
    /// The two long rows are written out in full because their middle line is another benefit in
    /// place of the insurance.
    /// </summary>
    public static readonly DisplayReplacement RewardTable = new(
    [
        (HeroRewardKorean + "상사로 진급", HeroRewardEnglish + "Promotion to boss"),
        (HeroRewardKorean + "중위로 진급", HeroRewardEnglish + "Promoted to lieutenant"),
        (HeroRewardKorean + "소위로 진급", HeroRewardEnglish + "Upgrade to second lieutenant"),
        (HeroRewardKorean + "개과천선", HeroRewardEnglish + "correct evil doings and revert to good deeds"),
        (HeroRewardKorean + "소령으로 진급", HeroRewardEnglish + "Promoted to major"),
        (HeroRewardKorean + "대위로 진급", HeroRewardEnglish + "Promoted to captain"),
        (HeroRewardKorean + "중령으로 진급", HeroRewardEnglish + "Upgrade to lieutenant colonel"),
        ("[c8c8c8]보너스로 [ff7800]150억 베이[-] 지급\n모든 유닛 출동비 3%할인\n준장으로 진급",
            "[c8c8c8]bonus [ff7800]15 billion times[-] Pay\n3% discount for all units\nUpgrade to brigadier general"),
        // 10조 is ten trillion: the amount is shown at its real value
        ("[c8c8c8]보너스로 [ff7800]10조 베이[-] 지급\n모든 영웅 탄창 +1 증가\n대장으로 진급",
            "[c8c8c8]bonus [ff7800]10 trillion times[-] Pay\nAll heroes play and sing + 1\nPromoted to general"),
    ]);

    /// <summary>
    /// The keys carry the stars that SetInfo puts around the benefit lines; the English goes
    /// without them.
    /// </summary>
    public static readonly DisplayReplacement BenefitsTable = new(
    [
        ("* 보험금 +2억 베이 상승 *", "Insurance premium + 200 million times increase"),
        ("* 모든 유닛 출동비 3%할인 *", "3% discount for all units"),
        ("* 모든 유닛 출동비 4%할인 *", "4% discount for all units"),
    ]);

    /// <summary>
    /// DescText looks up the medal's kill counts here as one finished text, with the numbers and
    /// colour codes inside it.
    /// </summary>
    public static readonly DisplayReplacement CounterTable = new(
    [
        ("[D2DCB4]적 처치 수: [FF7800]26[-]\n보스 처치 수: [FF7800]7[-]", "[D2DCB4]Number of enemies killed: [FF7800]26[-]\nNumber of beheadings: [FF7800]7[-]"),
    ]);
}
