/*
 * Covers the lobby's bottom bar: the new-mark badges on its menu toggles and the campaign button.
 * Badges come from AddMenuNewMark or from an announced unlock and go away when their menu is
 * opened. The campaign button depends on the selected mode: in the hunt it asks first and then
 * loads the stage, otherwise it hides the lobby's windows for the operations list.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using static Tarvex.Game.Tests.Frontend.Lobby.LobbyHost;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class LobbyBottomTests
{
    [Fact]
    public void Opening_a_menu_removes_its_badge_and_a_later_notice_places_one_again_but_never_two()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        var bottom = Window<UIWindowLobbyBottom>();
        var hero = bottom.GetMenuToggle((int)eMainMenu.Hero)!;
        UIWindowLobbyBottom.AddMenuNewMark(eMainMenu.Hero);
        // The second call is deliberate: a menu that already carries a badge must not get another.
        UIWindowLobbyBottom.AddMenuNewMark(eMainMenu.Hero);
        Assert.Single(Badges(hero));
        lobby.Host.Click(hero);
        Assert.True(hero.Value);
        lobby.Step();
        Assert.Empty(Badges(hero));
        Assert.False(bottom.HasNewMark(eMainMenu.Hero));
        // Switching the menu off brings the home window back. The menu is then no longer open, so
        // the next notice may mark it again.
        UIWindowLobbyBottom.OnMenuToggle(eMainMenu.Hero, false);
        Assert.True(Window<UIWindowLobbyMain>().IsShow());
        UIWindowLobbyBottom.AddMenuNewMark(eMainMenu.Hero);
        Assert.Single(Badges(hero));
    }

    /// <summary>
    /// Counts the badge objects under the toggle instead of asking HasNewMark, which could not tell
    /// one badge from two. Matching by prefix also counts a copy whose name has something added at
    /// the end.
    /// </summary>
    private static List<Transform> Badges(Component toggle)
        => toggle.Transform.Children.Where(c => c.GameObject.Name.StartsWith(LobbyNodes.NewMark, StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_story_that_announced_a_support_unit_puts_the_badge_on_the_strategy_menu()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        UnlockNotices.Announce(eSupportType.TANK);
        lobby.Step();
        Assert.True(Window<UIWindowLobbyBottom>().HasNewMark(eMainMenu.Strategy));
        // The flag is used up once the badge is placed; left set, it would call for the badge
        // again.
        Assert.False(UnlockNotices.StrategyNewMark);
    }

    [Fact]
    public void In_the_hunt_the_campaign_button_asks_first_and_Cancel_keeps_the_lobby()
    {
        using var lobby = new LobbyHost(r =>
        {
            r.OpenMode[eModeType.Hunt] = true;
            r.SelectedMode = eModeType.Hunt;
        });
        lobby.Enter();
        var bottom = Window<UIWindowLobbyBottom>();
        lobby.Host.Click(bottom.CampaignBtn!);
        lobby.Answer(STRING.GET("text_hunt_ready", "{0}"), ok: false);
        lobby.Step();
        Assert.True(bottom.IsShow());
        Assert.True(Window<UIWindowLobbyMain>().IsShow());
        // No stage may be chosen before the answer, so after Cancel the play data still holds
        // none.
        Assert.Null(PlayData.INSTANCE!.CurStageInfo);
        Assert.Equal(SceneNames.Lobby, lobby.Host.Runtime.Scenes.Active!.Name);
    }

    [Fact]
    public void OK_starts_the_hunt_through_the_loading_scene_with_the_one_hunt_stage_of_the_run()
    {
        using var lobby = new LobbyHost(r =>
        {
            r.OpenMode[eModeType.Hunt] = true;
            r.SelectedMode = eModeType.Hunt;
        });
        lobby.Enter();
        // Taken before the click, so the Same checks below show that starting the hunt uses this
        // very object and does not make another.
        var stage = ModeManager.HuntStage;
        Assert.NotNull(stage);
        lobby.Host.Click(Window<UIWindowLobbyBottom>().CampaignBtn!);
        lobby.Host.Click(Message.OKBtn2!);
        var pd = PlayData.INSTANCE!;
        Assert.Same(stage, pd.CurStageInfo);
        Assert.Equal(eScene.Game, pd.NextScene);
        Assert.Equal(SceneNames.Loading, lobby.Host.Runtime.Scenes.Active!.Name);
        Assert.Same(stage, ModeManager.HuntStage);
    }

    [Fact]
    public void Outside_the_hunt_the_campaign_button_hides_the_lobby_for_the_operations_list()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        var bottom = Window<UIWindowLobbyBottom>();
        // A menu is opened first so that OnCampaign has something to switch off; the -1 below
        // means that no toggle is left on.
        lobby.Host.Click(bottom.GetMenuToggle((int)eMainMenu.Medal)!);
        bottom.OnCampaign();
        Assert.False(bottom.IsShow());
        Assert.Equal(-1, bottom.SelectedMenuToggle());
        Assert.False(Window<UIWindowLobbyMain>().IsShow());
        Assert.False(Message.IsShow());
    }
}
