/*
 * Checks what the back key does in the lobby, from the topmost thing to the last: a popup closes
 * first, then an open menu, and only with neither open does the question to quit appear. The tests
 * go through the entry with Enter, press Back, and tell the outcome from the windows shown, the
 * quit request and the stored record.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using static Tarvex.Game.Tests.Frontend.Lobby.LobbyHost;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class LobbyBackKeyTests
{
    [Fact]
    public void The_back_key_closes_the_popup_on_top()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        MESSAGE.Show(eMessageType.OK, "hello", null);
        Assert.True(Message.IsShow());
        lobby.Back();
        Assert.False(Message.IsShow());
        Assert.True(Window<UIWindowLobbyMain>().IsShow());
    }

    [Fact]
    public void The_back_key_switches_the_open_menu_off_and_the_home_window_returns()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        var bottom = Window<UIWindowLobbyBottom>();
        lobby.Host.Click(bottom.GetMenuToggle((int)eMainMenu.Strategy)!);
        Assert.Equal((int)eMainMenu.Strategy, bottom.SelectedMenuToggle());
        Assert.False(Window<UIWindowLobbyMain>().IsShow());
        // One press closes only the menu; the quit question must not come up with it, which the
        // Message check below confirms.
        lobby.Back();
        Assert.Equal(-1, bottom.SelectedMenuToggle());
        Assert.True(Window<UIWindowLobbyMain>().IsShow());
        Assert.False(Message.IsShow());
    }

    [Fact]
    public void With_nothing_open_the_back_key_asks_to_quit_and_Cancel_leaves_the_lobby_as_it_was()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        // Changed in memory only, as a marker: finding 4321 in the store later means the record
        // was saved, and its absence means it was not.
        USER.Record.Bay = 4321;
        lobby.Back();
        lobby.Answer(STRING.GET("text_msg_logout", "{0}"), ok: false);
        lobby.Step();
        Assert.False(lobby.Host.Runtime.QuitRequested);
        Assert.NotEqual(4321, Stored().Bay);
        Assert.True(Window<UIWindowLobbyMain>().IsShow());
    }

    [Fact]
    public void OK_on_the_quit_question_saves_the_record_and_quits()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        USER.Record.Bay = 4321;
        lobby.Back();
        Assert.True(Message.IsShow());
        var ok = Message.OKBtn2!;
        lobby.Host.Click(ok);
        Assert.True(lobby.Host.Runtime.QuitRequested);
        Assert.Equal(4321, Stored().Bay);
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_story_plays_or_the_wait_window_is_up()
    {
        // Three phases follow: a story playing, the wait window up, and neither. The last press
        // does open the question, which shows that the key was held back before and not simply
        // dead.
        using var lobby = new LobbyHost(stories: true, before: _ => TutorialFlags.Enable = true);
        lobby.Step();
        Assert.True(UIWindowScenario.IsPlaying);
        lobby.Back();
        Assert.False(Message.IsShow());
        Assert.True(UIWindowScenario.IsPlaying);

        ScenarioAutoTap.Install(lobby.Host.Runtime);
        Assert.True(lobby.StepUntil(() => LobbyHost.Main.EntryDone, 300 * Second));
        Window<UIWindowWait>().Show();
        lobby.Back();
        Assert.False(Message.IsShow());
        Window<UIWindowWait>().Close();
        lobby.Back();
        Assert.True(Message.IsShow());
    }
}
