using System.Globalization;

namespace Tarvex;

// The window's English layer. A Korean game shows the text table's Korean. An English game looks a
// site's Korean text up in the site's table and shows the row's English; a text with no row shows the
// text table's English.
public partial class UIWindowLobbyHero
{
    /// <summary>The nine heroes' shown names and their English.</summary>
    public static readonly DisplayReplacement HeroNameTable = new(
    [
        ("판 소령", "Major Pan"),
        ("다일 중사", "Dail Sergeant"),
        ("바기라 소위", "Bagheera Lieutenant"),
        ("콩 중위", "Bean Lieutenant"),
        ("리코 소위", "Lieutenant Rico"),
        ("래티 대위", "Captain Ratty"),
        ("부머 상사", "Boomer Sergeant"),
        ("베오 중사", "Sergeant Beo"),
        ("케이트 상사", "Sergeant Kate"),
    ]);

    /// <summary>The nine heroes' biographies as the text table holds them in Korean, and their English.</summary>
    public static readonly DisplayReplacement BiographyTable = new(
    [
        ("특수작전 부대를 이끄는 지휘관. \n어떤 전장에서도 물러서지 않는다. \n부하들의 목숨을 무엇보다 아낀다. \n주무기는 개량형 돌격소총.",
            "Leader of the special operations unit.\nHe has never given ground on any front.\nHis men's lives matter more to him\nthan any medal.\nHe fights with an improved assault rifle."),
        ("정찰과 침투를 맡는 베테랑 부사관. \n말수는 적지만 판단은 빠르다. \n사막 작전의 유일한 생존자. \n경기관총을 가볍게 다룬다.",
            "A veteran sergeant for scouting\nand getting behind the lines.\nHe says little and decides fast.\nThe one man who came back\nfrom the desert operation.\nA light machine gun is light in his hands."),
        ("정글전의 달인인 저격 장교. \n한 번 노린 표적은 놓치지 않는다. \n조용히 다가와 조용히 사라진다. \n고성능 저격총을 쓴다.",
            "A sniper officer at home in the jungle.\nOnce he picks a target, it is done.\nHe comes in quiet and leaves quieter.\nHis tool is a high-powered sniper rifle."),
        ("작은 체구의 폭발물 전문가. \n웃는 얼굴로 다리를 날려버린다. \n유탄 한 발이면 충분하다고 믿는다. \n팀의 분위기 메이커.",
            "Small frame, big explosions.\nHe drops bridges with a grin.\nOne grenade, he says, is all it takes.\nThe one who keeps the squad laughing."),
        ("사관학교를 수석으로 졸업한 신참 장교. \n이론은 완벽하지만 실전은 아직 서툴다. \n누구보다 열심히 싸운다. \n상점의 특별 계약으로 합류했다.",
            "A new officer, first of her class\nat the academy.\nShe knows the manual by heart,\nthe battlefield not yet.\nNobody fights harder.\nShe joined on a special contract."),
        ("수많은 전투를 겪은 돌격대 대장. \n거친 말투 뒤에 따뜻한 마음을 숨겼다. \n산탄총 한 자루로 길을 연다. \n전우를 절대 버리지 않는다.",
            "Captain of the assault team,\nscarred by more fights than he can count.\nA rough tongue hides a kind heart.\nHe clears the road with one shotgun\nand never leaves a comrade behind."),
        ("화력이라면 누구에게도 지지 않는다. \n유탄발사기를 몸의 일부처럼 다룬다. \n폭발음을 음악이라 부른다. \n의외로 요리 솜씨가 좋다.",
            "Nobody brings more firepower.\nThe grenade launcher is part of him.\nHe calls the blasts his music.\nOddly enough, he cooks very well."),
        ("타고난 사격 감각을 지닌 부사관. \n과거를 잘 이야기하지 않는다. \n판 소령을 친형처럼 따른다. \n눈빛이 가끔 차갑게 변한다.",
            "A sergeant born with a marksman's eye.\nHe keeps his past to himself.\nHe looks up to Major Pan\nlike an older brother.\nNow and then his eyes go cold."),
        ("쌍권총을 쓰는 근접전 전문가. \n빠른 발과 더 빠른 손을 가졌다. \n위기일수록 침착해진다. \n부대의 비공식 저격 교관.",
            "A close-quarters expert with two pistols.\nQuick feet, quicker hands.\nThe tighter the spot, the calmer she gets.\nThe unit's unofficial shooting coach."),
    ]);

    private static readonly DisplayReplacement CartrigeTable = new([("+1탄창", "+1 magazine")]);

    private static readonly DisplayReplacement LevelRateTable = new(
    [
        ("전투 숙련도 +0.78", "combat proficiency +0.78"),
        ("전투 숙련도 +0", "combat proficiency +0.0"),
    ]);

    private static readonly DisplayReplacement UnlockTable = new(
    [
        ("! 본 캐릭터는 \"작전-05(B)\" 완료 보상 캐릭터입니다 !", "!This character is \"Operations-05(B)\" Completion reward character!"),
        ("! 본 캐릭터는 상점에서 \"유료베이\" 구입 보상 캐릭터입니다 !", "! This character is in the shop \"Pay Bay\" This is a purchase reward character !"),
    ]);

    private static readonly DisplayReplacement BatchTable = new([("출동중", "In battle"), ("백업중", "Backup")]);

    private static readonly DisplayReplacement DeployedBackupTable = new([("백업", "back up"), ("백업중", "Backup")]);

    private static readonly DisplayReplacement OtherBackupTable = new([("백업중", "Backup"), ("백업", "Backups")]);

    public const string BonusAbilityTitleEnglish = "[808080]vitality[-]\n[808080]offense[-]\n[808080]accuracy[-]";
    public const string BonusSkillTitleEnglish = "[808080]ammunition[-]\n[808080]recovery[-]\n[808080]speed[-]";
    public const string BonusEasyTitleEnglish = "[808080]vitality[-]\n[808080]power[-]";

    private static bool English => USER.Record.LanguageType == eLanguageType.ENG;

    /// <summary>The Korean text of a key whatever the user's language; the key itself when there is none.</summary>
    private static string KoreanText(string? key)
    {
        var table = STRING.GetTable();
        if (string.IsNullOrEmpty(key) || table is null || table.GetData(key) is not { } row) return key ?? "";
        return row.Kor;
    }

    private static string Shown(DisplayReplacement table, string korean, string current)
        => English && table.TryReplace(korean, out var english) ? english : current;

    /// <summary>
    /// The hero's name: in an English game the hero-name table's English. A name the table lacks (a
    /// "_lv10" name, the two heroes beyond the nine) shows the text table's English, not an empty label.
    /// </summary>
    public static string ShownHeroName(CharInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        string current = Util.GetCharName(info.StringIndex, info.Name);
        bool top = USER.Record.GetPlayerLV(info.StringIndex) == GlobalType.PlayerMaxLV;
        return Shown(HeroNameTable, KoreanText(top ? info.Name + "_lv10" : info.Name), current);
    }

    /// <summary>The biography: the Korean wrapped to the label; in an English game the biography table's English, else the text table's.</summary>
    public static string BiographyText(string id, int fontSize)
    {
        string key = "text_char_info_" + id;
        if (English)
        {
            // the label wraps English by its width; the wrap by character count is made for Hangul
            return BiographyTable.TryReplace(KoreanText(key), out var english) ? english : STRING.GET(key, "{0}");
        }
        return Util.WrapText(fontSize, STRING.GET(key, "{0}"), InfoDescWidth, 0)[0].TrimEnd();
    }

    public static string CartrigePlusText(int count)
    {
        const string key = "text_ui_hero_catrige_plus_info";
        return Shown(CartrigeTable, STRING.Format(KoreanText(key), count), STRING.Format(STRING.GET(key, "{0}"), count));
    }

    public static string LevelRateText(decimal lv)
    {
        const string key = "text_ui_level_rate";
        string value = lv.ToString(CultureInfo.InvariantCulture);
        return Shown(LevelRateTable, STRING.Format(KoreanText(key), value), STRING.Format(STRING.GET(key, "{0}"), value));
    }

    private static string UnlockText(string id)
    {
        string current = REWARDHERODATA.GetRewardText(id);
        if (!English || current.Length == 0) return current;
        var row = REWARDHERODATA.GetInfo(id);
        if (row is null) return current;
        string korean = row.HeroRewardType == eHeroRewardType.Shop ? STRING.Format(KoreanText(row.RewardTextFormat), row.Value) : "";
        return Shown(UnlockTable, korean, current);
    }

    // the backup caption's English: a row of the site's table, else the site's own fallback or the text table's English
    private static string BackupCaption(string korean, string current, DisplayReplacement table, string? unmatched)
    {
        if (!English) return current;
        if (table.TryReplace(korean, out var english)) return english;
        return unmatched ?? current;
    }
}
