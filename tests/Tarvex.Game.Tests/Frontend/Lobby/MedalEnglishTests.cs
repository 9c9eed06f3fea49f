/*
 * Checks the texts of the medals window in English and Korean, and the small medal cell outside
 * that window. The record's language picks the texts when the cards are built, so a test sets it
 * before ShowMedals. xUnit makes a new instance of the class for a test case, so the record and
 * windows start fresh and Dispose ends the run.
 */
using Tarvex.Engine;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class MedalEnglishTests : IDisposable
{
    private readonly MedalHost _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void An_english_game_shows_each_medal_under_its_own_name_not_one_generals_for_all()
    {
        MedalHost.Record.LanguageType = eLanguageType.ENG;
        MedalHost.GainHero("pan");
        _h.ShowMedals();
        // Pan is gained and Kate and Alex are not, so both kinds of card are covered.
        Assert.Equal("Lt. Colonel Pan", _h.Card("pan").Name!.Text);
        Assert.Equal("Master Sergeant Kate", _h.Card("cate").Name!.Text);
        Assert.Equal("Lieutenant General Alex", _h.Card("lyon").Name!.Text);
        Assert.Equal(MedalLayoutItem.AlexDescEnglish, _h.Card("lyon").Desc!.Text);
    }

    [Fact]
    public void A_korean_game_shows_the_korean_texts_unreplaced()
    {
        _h.ShowMedals();
        Assert.Equal("판 소령", _h.Card("pan").Name!.Text);
        Assert.Equal(STRING.GET(MedalLayoutItem.AlexDescKey, "{0}"), _h.Card("lyon").Desc!.Text);
    }

    /// <summary>
    /// Korean counts in units of 억 (10^8) and 조 (10^12), so the number cannot be copied over: 150억
    /// is 150 × 10^8 = 15 billion.
    /// </summary>
    [Theory]
    [InlineData("[c8c8c8]보너스로 [ff7800]10조 베이[-] 지급\n모든 영웅 탄창 +1 증가\n대장으로 진급", "10 trillion")]
    [InlineData("[c8c8c8]보너스로 [ff7800]150억 베이[-] 지급\n모든 유닛 출동비 3%할인\n준장으로 진급", "15 billion")]
    [InlineData("[c8c8c8]보너스로 [ff7800]10억 베이[-] 지급\n보험금 +2억 베이 상승\n개과천선", "1 billion")]
    public void The_english_reward_lines_give_the_money_at_its_real_value(string korean, string amount)
    {
        Assert.True(MedalLayoutItem.RewardTable.TryReplace(korean, out var english));
        Assert.Contains("[ff7800]" + amount + " times[-]", english);
    }

    [Fact]
    public void A_medal_cell_shows_the_owners_rank_and_a_grey_picture_until_gained()
    {
        var go = new GameObject("Cell");
        var cell = go.AddComponent<UIMedalItem>();
        cell.MedalIcon = UITools.AddWidget<UISprite>(go, LobbyMedalNodes.MedalIcon);
        cell.MedalText = UITools.AddWidget<UILabel>(go, LobbyMedalNodes.MedalText);
        cell.SetInfo(0);
        Assert.Equal(STRING.GET("text_char_info_name_pan", "{0}"), cell.MedalText.Text);
        Assert.Equal(LobbyMedalNodes.MedalPrefix + "pan", cell.MedalIcon.SpriteName);
        Assert.True(cell.MedalIcon.Grey);
        MedalHost.GainHero("pan");
        // The same cell is filled again because SetInfo reads the hero's state from the record:
        // the name gains its rank and the grey goes.
        cell.SetInfo(0);
        Assert.Equal(STRING.GET("text_char_info_name_pan_lv10", "{0}"), cell.MedalText.Text);
        Assert.False(cell.MedalIcon.Grey);
    }
}
