/*
 * Lets the lobby's scripted player run by itself and checks what it did from the outside.
 * LobbyAutoPlay is installed through the host's before hook, and the tests then only step frames
 * until it reports done or the scene changes, with a limit of 60 seconds of frames.
 */
using Tarvex.Engine;
using static Tarvex.Game.Tests.Frontend.Lobby.LobbyHost;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class LobbyAutoPlayTests
{
    [Fact]
    public void The_scripted_player_answers_the_entry_visits_the_menus_and_presses_the_campaign_button()
    {
        using var lobby = new LobbyHost(r => r.userNotification.Add(new Notification(eMainMenu.Hero, "rico")),
            before: h => LobbyAutoPlay.Install(h.Runtime));
        lobby.Step();
        var player = EngineObject.FindObjectOfType<LobbyAutoPlay>()!;
        var bottom = Window<UIWindowLobbyBottom>();
        var visited = new List<string>();
        Assert.True(lobby.StepUntil(() =>
        {
            int open = bottom.SelectedMenuToggle();
            // Polled again and again while a menu stays open, so a menu is noted only when it
            // differs from the last one noted; otherwise one long visit would fill the list with
            // repeats.
            if (open >= 0 && (visited.Count == 0 || visited[^1] != ((eMainMenu)open).ToString())) visited.Add(((eMainMenu)open).ToString());
            return player.Step == "done";
        }, 60 * Second));
        Assert.Equal(LobbyAutoPlay.Visits.Select(m => m.ToString()), visited);
        Assert.Empty(USER.Record.userNotification.ItemList);
        // the operations list took the lobby's place
        Assert.False(bottom.IsShow());
        Assert.False(Window<UIWindowLobbyMain>().IsShow());
    }

    [Fact]
    public void In_the_hunt_the_scripted_player_confirms_and_the_hunt_loads()
    {
        using var lobby = new LobbyHost(r =>
        {
            r.OpenMode[eModeType.Hunt] = true;
            r.SelectedMode = eModeType.Hunt;
        }, before: h => LobbyAutoPlay.Install(h.Runtime));
        Assert.True(lobby.StepUntil(() => lobby.Host.Runtime.Scenes.Active.Name == SceneNames.Loading, 60 * Second));
        Assert.Same(ModeManager.HuntStage, PlayData.INSTANCE!.CurStageInfo);
    }
}
