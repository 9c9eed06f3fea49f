/*
 * Fills the card from a medal. SetInfo, called by Init and UpdateInfo, first has UpdateStatus work
 * out whether the medal is missing, waiting for its reward or done, and then derives the colours,
 * name, stars, button and text position from that status. The private methods build the longer
 * texts from the text table, and the English tables are applied to the finished result.
 */
using System.Globalization;

namespace Tarvex;

public partial class MedalLayoutItem
{
    public const string NameKey = "text_char_info_name_{0}";
    public const string NameKeyGained = "text_char_info_name_{0}_lv10";
    public const string AlexDescKey = "text_ui_medal_achievements_alex";
    public const string RhinosDescKey = "text_ui_medal_achievements_rhinos";
    public const string RewardBtnSuffix = "$accept";

    /// <summary>Fills the card from <paramref name="info"/>; nothing for a missing medal.</summary>
    public void SetInfo(MedalInfo? info)
    {
        if (info is null) return;
        _info = info;
        // Must come first, since everything below reads CurStatus.
        UpdateStatus(info);
        // True for both Reward and Done: the medal is owned whether or not its money has been
        // taken.
        bool gained = CurStatus != eMedalStatus.Normal;
        Util.SetActive(Normal, !gained);
        Util.SetActive(Complete, gained);
        Util.SetGrayScale(BG, gained ? 0f : 1f);
        Util.SetGrayScale(Img, gained ? 0f : 1f);

        string id = info.CharStringIndex;
        // The medal's id completes the key, and a gained medal uses the key ending in _lv10, so
        // the name shown can change once the medal is won.
        if (Name != null) Name.Text = English(NameTable, STRING.GET(STRING.Format(gained ? NameKeyGained : NameKey, id), "{0}"));
        if (Img != null) Img.SpriteName = LobbyMedalNodes.MedalPrefix + id;
        UpdateStar(info.StarCount, gained);

        if (Condition != null) Condition.Text = English(ConditionTable, ConditionText(info));
        if (Reward != null) Reward.Text = English(RewardTable, RewardText(info));
        if (Desc != null) Desc.Text = DescText(info);
        if (Benefits != null) Benefits.Text = English(BenefitsTable, "* " + BenefitLines(info) + " *");
        // The text sits at -90 only while the button shows. A medal already paid goes to -134,
        // like one not yet won.
        SetBenefitsY(CurStatus == eMedalStatus.Reward ? BenefitsRewardY : BenefitsY);

        Util.SetActive(RewardBtn, CurStatus == eMedalStatus.Reward);
        // Plain digits without separators in any culture: 1000000000 becomes "1000000000$accept".
        // It is written even while the button is hidden.
        if (RewardBtnLabel != null) RewardBtnLabel.Text = info.RewardBay.ToString(CultureInfo.InvariantCulture) + RewardBtnSuffix;
    }

    /// <summary>
    /// Two medals have a fixed condition. For the others the hero's Name is itself a text key, so
    /// it is looked up before it goes into the sentence.
    /// </summary>
    private static string ConditionText(MedalInfo info) => info.MedalType switch
    {
        eMedalType.Alex => STRING.GET("text_medal_condition_all_level10", "{0}"),
        eMedalType.Rhinos => STRING.GET("text_medal_condition_all_unlock", "{0}"),
        _ => STRING.Format(STRING.GET("text_medal_condition_levelup10", "{0}"), STRING.GET(CHARINFO.GetInfo(info.CharStringIndex)?.Name, "{0}")),
    };

    /// <summary>The money line, the benefit lines and last the rank line, one a line.</summary>
    private static string RewardText(MedalInfo info)
    {
        // The order of the lines is part of the RewardTable keys. A medal with money and insurance
        // gives three lines: money, insurance, rank.
        string text = "";
        if (info.RewardBay > 0) AppendLine(ref text, STRING.Format(STRING.GET("text_medal_reward_bay", "{0}"), BayText(info.RewardBay)));
        string benefits = BenefitLines(info);
        if (benefits.Length > 0) AppendLine(ref text, benefits);
        AppendLine(ref text, STRING.GET(info.RewardClass, "{0}"));
        return text;
    }

    /// <summary>What the medal grants in battle (insurance, hire discount, magazines), one a line; empty when nothing.</summary>
    private static string BenefitLines(MedalInfo info)
    {
        // Used both inside the reward text and alone for Benefits. An amount of zero gives no
        // line.
        string text = "";
        if (info.RewardInsuarance > 0) AppendLine(ref text, STRING.Format(STRING.GET("text_medal_reward_insuarance", "{0}"), BayText(info.RewardInsuarance)));
        if (info.RewardHireSale > 0) AppendLine(ref text, STRING.Format(STRING.GET("text_medal_reward_hire_sale", "{0}"), info.RewardHireSale));
        if (info.RewardCatrige > 0) AppendLine(ref text, STRING.Format(STRING.GET("text_medal_reward_catrige", "{0}"), info.RewardCatrige));
        return text;
    }

    /// <summary>
    /// The break goes before the new line and only after existing text, so "a" and "b" give "a\nb"
    /// with none at either end. An empty line would still add a break, which is why RewardText
    /// checks the benefits' length first.
    /// </summary>
    private static void AppendLine(ref string text, string line)
    {
        if (text.Length > 0) text += "\n";
        text += line;
    }

    private static string DescText(MedalInfo info)
    {
        bool english = IsEnglish;
        switch (info.MedalType)
        {
            case eMedalType.Alex:
                return english ? AlexDescEnglish : STRING.GET(AlexDescKey, "{0}");
            case eMedalType.Rhinos:
                return english ? RhinosDescEnglish : STRING.GET(RhinosDescKey, "{0}");
            default:
                // The remaining medals show the record's counters for their hero, so this text
                // changes as the player goes on.
                return English(CounterTable, USER.Record.userMedalAchievements.Get(info.CharStringIndex).GetCountString());
        }
    }
}
