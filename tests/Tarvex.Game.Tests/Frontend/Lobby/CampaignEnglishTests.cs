/*
 * Checks the English texts of the operations window: operation names, captions, bosses, escorts
 * and rewards, each with its fallback for a missing row. Most tests call the window's static
 * lookups directly, and the last opens the window and reads the finished card. Even the direct
 * calls need a live CampaignHost, which creates the data tables and sets the record's language.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class CampaignEnglishTests
{
    /// <summary>
    /// The counts are fixed so that a row lost or added in a table shows up here.
    /// </summary>
    [Fact]
    public void The_english_tables_have_their_rows()
    {
        Assert.Equal(17, UIWindowLobbyCampaign.CaptionTable.Count);
        Assert.Equal(41, UIWindowLobbyCampaign.OperationNameTable.Count);
        Assert.Equal(7, UIWindowLobbyCampaign.BossNameTable.Count);
        Assert.Equal(15, UIWindowLobbyCampaign.RewardTable.Count);
    }

    /// <summary>
    /// One key is looked up in two tables with different fallbacks: an unknown key gives
    /// "Operations.." as the name but "Operations" as the caption. Key 05 has a name row and no
    /// caption row, so only its caption falls back.
    /// </summary>
    [Theory]
    [InlineData("text_stage_name_04", "Operations-04", "Operations-04")]
    // the boss suffix is in the key only; the caption table has no such keys
    [InlineData("text_stage_name_05", "Operations-05", "Operations")]
    [InlineData("text_stage_name_20", "Operations-20", "Operations")]
    [InlineData("text_stage_name_37", "The last battle", "Operations")]
    [InlineData("text_stage_name_38", "Secret operations", "Operations")]
    [InlineData("text_no_such_stage", "Operations..", "Operations")]
    public void An_english_game_names_operations_from_its_tables_with_their_fallbacks(string key, string row, string caption)
    {
        using var h = new CampaignHost(eModeType.Delta, 0, 0, eLanguageType.ENG);
        var info = new StageInfo { Index = 1, Name = key };
        Assert.Equal(row, UIWindowLobbyCampaign.OperationNameOf(info));
        Assert.Equal(caption, UIWindowLobbyCampaign.CaptionOf(info));
    }

    [Theory]
    [InlineData("boss_02", "Tribal chief gomad")]
    [InlineData("gorat", "Tribal changka mountain")]
    // no row: an empty label
    [InlineData("human", "")]
    public void An_english_game_names_bosses_from_the_boss_table_or_not_at_all(string id, string english)
    {
        using var h = new CampaignHost(eModeType.Delta, 0, 0, eLanguageType.ENG);
        Assert.Equal(english, UIWindowLobbyCampaign.BossNameOf(CHARINFO.GetInfo(id)!));
    }

    /// <summary>
    /// The second case holds the same technical beside another escort and yields an empty label, so
    /// the list's length matters as well as its content.
    /// </summary>
    [Theory]
    [InlineData(new[] { "toyota" }, "Toyda technical")]
    [InlineData(new[] { "goat_01", "toyota" }, "")]
    public void An_english_game_names_only_the_lone_technical_among_the_escorts(string[] ids, string english)
    {
        using var h = new CampaignHost(eModeType.Delta, 0, 0, eLanguageType.ENG);
        Assert.Equal(english, UIWindowLobbyCampaign.SupporterOf(ids.Select(id => CHARINFO.GetInfo(id)!).ToList()));
    }

    /// <summary>
    /// In the Korean case 110,000,000 splits into one unit of 100,000,000 (억) and 1000 units of
    /// 10,000 (만).
    /// </summary>
    [Theory]
    [InlineData(10_000_000L, eLanguageType.ENG, "10000000$")]
    [InlineData(150_000_000L, eLanguageType.ENG, "150000000$")]
    // beyond the table: an empty label
    [InlineData(160_000_000L, eLanguageType.ENG, "")]
    [InlineData(110_000_000L, eLanguageType.KOR, "1억 1000만 베이")]
    public void The_reward_shows_the_money_text_and_in_english_the_tables_plain_amount(long bay, eLanguageType language, string shown)
    {
        using var h = new CampaignHost(eModeType.Delta, 0, 0, language);
        Assert.Equal(shown, UIWindowLobbyCampaign.RewardOf(bay));
    }

    [Fact]
    public void The_reward_tables_keys_are_the_korean_money_texts_of_their_amounts()
    {
        using var h = new CampaignHost(eModeType.Delta, 0, 0, eLanguageType.KOR);
        // Each key must match the formatter's text to the letter, or a lookup by that text would
        // miss and leave the label empty.
        foreach (var (korean, bay) in UIWindowLobbyCampaign.RewardRows)
            Assert.Equal(korean, Util.GetBayString(bay, eLanguageType.KOR, new Color(0, 0, 0, 0)));
    }

    [Fact]
    public void An_english_card_shows_the_english_names_of_its_operation_and_boss()
    {
        // Five cleared operations make index 5 the current and selected one. The card read below
        // is index 4, the fifth operation, while the selected name belongs to the sixth.
        using var h = new CampaignHost(eModeType.Delta, 5, 5, eLanguageType.ENG);
        h.Open();
        var row = h.Row(4);
        Assert.Equal("Operations-05", row.Name!.Text);
        Assert.Equal("Tribal chief gomad", row.Target!.Text);
        Assert.Equal("BOSS", row.BossTag!.Text);
        Assert.Equal("OPERATION: NO.5", row.Desc!.Text);
        Assert.Equal("Operations-06", h.Window.SelectedName!.Text);
    }
}
