/*
 * Checks the pause window and the result window of a battle opened through HudHost. The windows
 * are driven by calling their handlers, such as OnPause, OnContinue and OnClick, and the host is
 * stepped only where something needs frames, such as the banner's fade. Inputs like the totals in
 * PlayData, the chosen mode and the hunt reward are set before ShowWindow, which fills the labels
 * from them. The titles' translation is a plain function and is tested without a host.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class PauseAndResultTests
{
    [Fact]
    public void The_pause_stops_game_time_and_closing_it_gives_time_and_controls_back()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        HudHost.Hud.OnPause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(HudHost.Pause.IsShow());
        Assert.False(UIWindowGameBottom.ControlsEnabled);
        // The host goes on running frames while the time scale is 0, so the pause has to hold
        // through them.
        host.StepSeconds(0.5);
        HudHost.Pause.OnContinue();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(UIWindowGameBottom.ControlsEnabled);
        Assert.False(HudHost.Pause.IsShow());
    }

    /// <summary>
    /// Either flag alone is enough to refuse the pause, and the time scale must then stay at 1.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_pause_is_offered_after_the_end_or_while_a_scenario_plays(bool ended, bool scenario)
    {
        using var host = HudHost.Open();
        PlayData.IsGameEnd = ended;
        StoryFlags.ScenarioPlaying = scenario;
        HudHost.Hud.OnPause();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(HudHost.Pause.IsShow());
    }

    [Fact]
    public void The_sound_switch_sets_the_volume_to_exactly_one_or_zero()
    {
        using var host = HudHost.Open();
        USER.Record.GlobalVolume = 0.5f;
        HudHost.Hud.OnPause();
        host.Step();
        var pause = HudHost.Pause;
        // A volume of 0.5 shows as off. Switching on writes 1 and does not bring back the 0.5.
        Assert.False(pause.SoundBtn!.Value);
        pause.SoundBtn.Set(true);
        Assert.Equal(1f, USER.Record.GlobalVolume);
        pause.SoundBtn.Set(false);
        Assert.Equal(0f, USER.Record.GlobalVolume);
    }

    /// <summary>
    /// A title is translated as a whole or not at all. With an unknown boss, or none, even the
    /// operation word stays Korean. A "(B)" after the number is dropped, so 05(B) reads Battle-05.
    /// </summary>
    [Theory]
    [InlineData("[작전-01, 엘리트 애덤]", "[Battle-01, Elite Adam]")]
    [InlineData("[작전-05(B), 부족장 고마드]", "[Battle-05, Tribal chief gomad]")]
    [InlineData("[작전-06, 엘리트 마샬]", "[Battle-06, Elite Marshall]")]
    [InlineData("[작전-10(B), 부족장 하쿨]", "[Battle-10, Tribal chief Haku]")]
    [InlineData("[Operations-01, Elite Adam]", "[Operations-01, Elite Adam]")]
    [InlineData("[작전-01]", "[작전-01]")]
    [InlineData("[작전-01, 누군가]", "[작전-01, 누군가]")]
    public void A_Korean_operation_title_reads_in_English_with_its_own_boss(string shown, string english)
        => Assert.Equal(english, BattleTitle.ToEnglish(shown));

    /// <summary>
    /// Without a comma and a boss the title has the shape of the "[작전-01]" row above, which the
    /// translation leaves alone.
    /// </summary>
    [Fact]
    public void A_hunt_title_names_only_the_stage_and_stays_as_built()
    {
        using var host = HudHost.Open(stage: 1, mode: eModeType.Hunt);
        HudHost.Result.ShowWindow(eGameResultType.Lose, false);
        string stage = STAGEINFO.GetName(PlayData.INSTANCE!.CurStageInfo);
        Assert.Equal("[" + stage + "]", HudHost.Result.Title!.Text);
    }

    [Fact]
    public void The_result_lists_hire_insurance_reward_and_balance()
    {
        using var host = HudHost.Open();
        var pd = PlayData.INSTANCE!;
        pd.TotalHireBay = 300;
        pd.TotalInsuaranceBay = 200;
        var result = HudHost.Result;
        result.ShowWindow(eGameResultType.Win, false);
        long reward = STAGEINFO.GetRewardBay(pd.CurStageInfo);
        Assert.Equal("300", result.Hire!.Text);
        Assert.Equal("200", result.Insuarance!.Text);
        Assert.Equal("Government support", result.RewardTitle!.Text);
        Assert.Equal(reward + "gulf", result.Reward!.Text);
        Assert.Equal(pd.GetResultBayString(reward), result.Calc!.Text);
        // With 300 for hire and 200 for insurance, this stage's reward must still end in a gain.
        Assert.StartsWith("+", result.Calc.Text);
        // The audio history keeps clips by name, and the name is that of the enum member.
        Assert.Contains(nameof(eSoundType.MissionWin), host.Runtime.Audio.History.Select(h => h.Clip));
    }

    [Fact]
    public void A_hunt_loss_shows_the_hunt_reward_and_a_campaign_loss_shows_none()
    {
        using var host = HudHost.Open(stage: 1, mode: eModeType.Hunt);
        var stage = StageManager.INSTANCE ?? new GameObject("StageManager").AddComponent<StageManager>();
        stage.TotalHuntReward = 1000;
        HudHost.Result.ShowWindow(eGameResultType.Lose, false);
        Assert.Equal("1000gulf", HudHost.Result.Reward!.Text);
        // The mode is changed in the record without opening a new battle, so ShowWindow must read
        // it afresh. The hunt reward of 1000 is still set and must not show.
        USER.Record.SelectedMode = eModeType.Delta;
        HudHost.Result.ShowWindow(eGameResultType.Lose, false);
        Assert.Equal("0gulf", HudHost.Result.Reward!.Text);
    }

    [Fact]
    public void A_tap_counts_only_after_the_banner_has_faded_in_and_only_once()
    {
        using var host = HudHost.Open();
        USER.Record.BuyedRemoveAds = true;
        var result = HudHost.Result;
        result.ShowWindow(eGameResultType.Lose, false);
        // This tap comes before any frame of the fade has run and must be ignored.
        result.OnClick();
        Assert.False(result.WidgetResult!.GameObject.ActiveSelf);
        host.StepSeconds(UIWindowGameResult.FadeTime + 0.1);
        Assert.True(result.EnableClick);
        result.OnClick();
        // The tap that counts turns clicking off, so a further one finds it disabled.
        Assert.False(result.EnableClick);
        Assert.True(result.WidgetResult.GameObject.ActiveSelf);
        Assert.False(result.TouchLabel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_third_return_to_the_lobby_asks_for_an_interstitial()
    {
        using var host = HudHost.Open();
        var ads = AdsSet.ins ?? new GameObject("AdsSet").AddComponent<AdsSet>();
        // Sets both the counter and start to 0. Leaving through the pause and then the lobby
        // button brings it to 2, and the third return wraps it to 0, which is how the test sees
        // that the ad was due.
        int start = ads.num = 0;
        HudHost.Hud.OnPause();
        HudHost.Pause.OnReturn();
        HudHost.Result.OnLobby();
        Assert.Equal(start + 2, ads.num);
        HudHost.Result.OnLobby();
        Assert.Equal(0, ads.num);
    }
}
