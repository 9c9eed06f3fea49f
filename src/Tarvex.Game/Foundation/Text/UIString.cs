/*
 * Fills the label on an object with the text of a key, then passes that text through a table that
 * turns shown Korean into English. Awake runs UpdateText once, and other code can call it again.
 * The label is looked up on first use through FindLabel and kept in the instance, while the
 * replacement table is static and shared by all instances.
 */
namespace Tarvex;

/// <summary>A label whose text is the text of a key named in its template.</summary>
public class UIString : Behaviour
{
    /// <summary>
    /// Read only when UpdateText runs, so a key changed after Awake shows on the label only after
    /// another call to UpdateText.
    /// </summary>
    public string key = "";

    private IUILabel? mLabel;

    /// <summary>How a label is found on an object: the UI toolkit's label through its adapter, else any <see cref="IUILabel"/>.</summary>
    public static readonly Func<GameObject, IUILabel?> FindLabel = UILabelAdapter.Find;

    /// <summary>
    /// Only a found label is kept. While the lookup gives null, the next read searches the object
    /// again, so a label added later is still picked up.
    /// </summary>
    public IUILabel? Label => mLabel ??= FindLabel(GameObject);

    protected override void Awake() => UpdateText();

    public void UpdateText()
    {
        // Held in a local so that the null check and both writes below work on the same label.
        var label = Label;
        // An object with no label is left alone, without an error.
        if (label is null) return;
        // This must come before the replacement, which works on what the label holds and would
        // otherwise see the previous text.
        label.Text = STRING.GET(key, "{0}");
        // The text is read back from the label, so the table is applied to what the label reports
        // after the assignment above.
        label.Text = Replacement.Apply(label.Text);
    }

    /// <summary>The shown Korean texts of these labels and their English replacements.</summary>
    public static readonly DisplayReplacement Replacement = new(
    [
        ("생명력", "vitality"),
        ("공격력", "offense power"),
        ("명중률", "accuracy"),
        ("연사력", "rate of fire"),
        ("이동력", "mobility"),
        ("작전명 : 델타", "Operation name: Delta"),
        ("스토리와 함께 플레이하는\n기본모드 입니다.", "playing with the story\nThis is the default mode"),
        ("초급 모드", "beginner mode"),
        ("상급 모드", "advanced mode"),
        ("작전명 : 베오", "Operation name: Beo"),
        ("더 높은 난이도로 즐기는\n베오모드 입니다.", "Enjoy on a higher difficulty\nThis is Beomod"),
        ("작전명 : 헌트", "Operation Name: Hunt"),
        ("현상금 사냥을 위한\n무한 전투모드 입니다.", "for bounty hunting\nInfinite battle mode"),
        ("출동비용 30%할인", "30% discount on dispatch costs"),
        ("영웅", "hero"),
        ("전략", "strategy"),
        ("메달", "medal"),
        ("상점", "shop"),
        ("전체", "all"),
        ("보유", "possession"),
        ("구입", "purchase"),
        ("상세정보", "More information"),
        ("탄창수 :", "count:"),
        ("주무기 :", "weapon:"),
        ("무기강화 Lv.1", "WeaponLv.1"),
        ("전투력", "In battle"),
        ("출동중", "In battle"),
        ("잠김", "locked"),
        ("(영웅고용)", "(Hero Hire)"),
        ("상점 바로가기", "Go to store"),
        ("지원1-돌격보병", "Assault Infantry"),
        ("지원2-전투차량", "Combat Vehicles"),
        ("지원3-전차", "Tank"),
        ("지원4-공격헬기", "attack helicopter"),
        ("지원5-전투기", "Fighter"),
        ("Co-Op 영웅", "Co-Op Heroes"),
        ("출동금액", "recruit"),
        ("보험금액", "Pension"),
        ("업그레이드", "upgrade"),
        ("매일 출석체크", "Daily check-in"),
        ("! 출석체크 보상은 소지금에 바로 지급됩니다.", "The check-in reward will be directly distributed to the carrier"),
        ("Tip 읽지 말입니다냥!", "Don't read tip"),
        ("획득", "get"),
        ("비획득", "Non acquisition"),
        ("(회원가입)", "(membership)"),
        ("사운드 ON", "Sound on"),
        ("사운드 OFF", "Sound off"),
        ("데이터 세이브", "data set"),
        ("데이터 로드", "Data loading"),
        ("게임 나가기", "Exit the game"),
        ("만든 사람들", "Manufacturer"),
        ("미션", "task"),
        ("보스정보", "information"),
        ("완료보상", "Completion reward"),
        ("타겟", "target"),
        ("일시정지", "suspend"),
        ("계속하기", "continue"),
        ("다시하기", "redo"),
        ("귀환하기", "Back to top"),
        ("광고보기", "Watch videos"),
        ("전쟁이익", "War interests"),
        ("광고를 보고 [fdbe0e]\"5억 베이\"[-]를 추가로 획득하세요", "I read the advertisement [fdbe0e]\"500000000$\"[-]Please add to get"),
        ("백업", "Backups"),
        ("출동", "Battle"),
        ("골드카드 사용중", "Use gold coin card"),
        ("! ON, OFF 기능을 통해 골드카드 혜택을 설정할 수 있습니다.", "Gold card discount can be set with on and off functions"),
        ("구매완료", "Purchase completed"),
        ("골드카드 사용중지", "No gold coin card"),
        ("성능강화 Lv.MAX", "LevelMax"),
        ("게임옵션", "set"),
        ("분노상태:", "Angry state"),
        ("헌팅점수:", "Hunter points:"),
    ]);
}
