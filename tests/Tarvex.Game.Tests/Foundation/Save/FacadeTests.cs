/*
 * Checks that the static USER facade reads and writes the player's record by the rules of the
 * selected mode and the current scene. The constructor creates the user and the play data on an
 * open save host and installs callouts that write each call into a shared list. The tests change
 * values through USER, then compare the record, the facade's answers and that list.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Save;

public sealed class FacadeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is open by the time
    /// User.Create runs.
    /// </summary>
    private readonly HeadlessHost _host = SaveHosts.Open();
    private readonly List<string> _calls = new();

    public FacadeTests()
    {
        User.Create();
        PlayData.Create();
        // The battle and lobby callouts write different texts, so the list shows which scene was
        // asked to refresh.
        Callouts.Install(new BattleCallouts
        {
            UpdateBay = (add, effect) => _calls.Add($"game {add} {effect}"),
            CheckFuryMode = () => _calls.Add("fury"),
        });
        Callouts.Install(new LobbyCallouts { UpdateBay = () => _calls.Add("lobby") });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(eScene.Game, true, "game -300 True")]
    [InlineData(eScene.Lobby, true, "lobby")]
    [InlineData(eScene.All, true, null)]
    [InlineData(eScene.Game, false, null)]
    public void AddBay_changes_the_money_and_refreshes_the_label_of_the_current_scene(eScene scene, bool isUpdate, string? call)
    {
        PlayData.INSTANCE!.CurScene = scene;
        USER.AddBay(-300, isUpdate, true);
        // The money changes in each case, and the scene and the flag decide just whether a label
        // is refreshed.
        Assert.Equal(GlobalType.StartBay - 300, USER.DATA.Bay);
        Assert.Equal(call is null ? [] : [call], _calls);
    }

    [Fact]
    public void Money_is_unbounded_and_formatted_in_the_records_language()
    {
        USER.DATA.LanguageType = eLanguageType.ENG;
        USER.AddBay(-300, false, false);
        // The start money less 300 is 999,999,700, which is split into groups of three digits:
        // 999M, 999K and 700.
        Assert.Equal("999M 999K 700 text_bay", Util.GetPriceString(eBuyType.BAY, USER.DATA.Bay));
        // A price equal to the balance can still be paid.
        Assert.True(Util.ConfirmPrice(eBuyType.BAY, 999_999_700));
        USER.AddBay(-1_000_000_000, false, false);
        Assert.Equal(-300, USER.DATA.Bay);
        // The balance of -300 is below 0, so even a free item is refused.
        Assert.False(Util.ConfirmPrice(eBuyType.BAY, 0));
    }

    [Fact]
    public void Fury_gauge_is_capped_and_a_full_gauge_calls_the_fury_check()
    {
        USER.FuryGage = 60;
        Assert.Empty(_calls);
        Assert.False(USER.IsFuryMode);
        USER.FuryGage = GlobalType.FuryMaxGage + 50;
        // The excess of 50 is cut off, and reaching the maximum triggers the fury check. The
        // earlier 60 did not.
        Assert.Equal(GlobalType.FuryMaxGage, USER.DATA.FuryGage);
        Assert.True(USER.IsFuryMode);
        Assert.Equal(["fury"], _calls);
        USER.FuryGage = -5;
        // There is a cap but no floor, so a negative gauge is stored as given.
        Assert.Equal(-5, USER.FuryGage);
    }

    /// <summary>
    /// Delta and Beo each have their own pair of indices. Hunt has none and answers 0, and the easy
    /// setting counts in Delta alone although it is set in every case.
    /// </summary>
    [Theory]
    [InlineData(eModeType.Delta, 4, 2, "backup", true)]
    [InlineData(eModeType.Beo, 3, 1, GlobalType.BeoModeMain, false)]
    [InlineData(eModeType.Hunt, 0, 0, "backup", false)]
    public void Stage_indices_and_backup_follow_the_selected_mode(eModeType mode, int clear, int selected, string backup, bool easy)
    {
        var d = USER.DATA;
        (d.ClearStageIndex, d.SelectedCampaignIndex, d.ClearBeoStageIndex, d.SelectedBeoCampaignIndex) = (4, 2, 3, 1);
        (d.BackupHero, d.IsDeltaEasyMode, d.SelectedMode) = ("backup", true, mode);
        Assert.Equal((clear, selected, backup, easy), (USER.ClearStageIndex, USER.SelectedCampaignIndex, USER.BackupHero, USER.IsDeltaEasyMode));

        // The setters write to the pair of the selected mode. In Hunt the values are dropped,
        // which leaves 4, 2, 3, 1 and makes the index read back as 0.
        USER.ClearStageIndex = 9;
        USER.SelectedCampaignIndex = 8;
        int[] expected = mode switch
        {
            eModeType.Delta => [9, 8, 3, 1],
            eModeType.Beo => [4, 2, 9, 8],
            _ => [4, 2, 3, 1],
        };
        Assert.Equal(expected, new[] { d.ClearStageIndex, d.SelectedCampaignIndex, d.ClearBeoStageIndex, d.SelectedBeoCampaignIndex });
        Assert.Equal(mode == eModeType.Hunt ? 0 : 9, USER.ClearStageIndex);
    }

    [Fact]
    public void VIP_lengthens_fury_and_the_queries_read_the_owners_record()
    {
        Assert.Equal(GlobalType.FuryTime, USER.FuryTime);
        USER.DATA.VIPLevel = 1;
        // A level without the enable flag is not yet VIP. With both, level 1 adds 10 to the fury
        // time.
        Assert.False(USER.IsVIP);
        USER.DATA.VIPEnable = true;
        USER.DATA.SetPlayerLV("pan", 10m);
        Assert.Equal((true, GlobalType.FuryTime + 10, true, 10m), (USER.IsVIP, USER.FuryTime, ReferenceEquals(USER.Record, USER.DATA), USER.Record.GetPlayerLV("pan")));
    }
}
