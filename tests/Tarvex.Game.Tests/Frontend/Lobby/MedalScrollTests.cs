using System.Numerics;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class MedalScrollTests : IDisposable
{
    private readonly MedalHost _h = new();

    public void Dispose() => _h.Dispose();

    // eight cards of 300 in a view of 1200: the list scrolls 8 × 300 − 1200 − 3 = 1197
    private const float Length = LobbyMedalNodes.CellWidth * 8 - LobbyMedalNodes.ListWidth - 3f;

    [Theory]
    [InlineData("pan", 0f)]
    // Gorat's medal has key 3 but stands third in the list: by its place 2, not its key
    [InlineData("gorat", (LobbyMedalNodes.CellWidth * 2 - 3f) / Length)]
    // the general's card is last: 7 × 300 − 3 is past the end, which is as far as the list goes
    [InlineData("lyon", 1f)]
    public void A_notified_medal_is_scrolled_to_by_its_place_in_the_list_and_never_past_the_end(string id, float ratio)
    {
        UIWindowLobbyMedal.NotificationHero = id;
        var w = _h.ShowMedals();
        Assert.Equal(8, w.MedalInfoList.Count);
        Assert.Equal(Length, w.ScrollViewLength);
        Assert.Equal(ratio, w.ScrollView!.GetDragAmount().X, 0.01f);
        Assert.Equal("", UIWindowLobbyMedal.NotificationHero);
    }

    [Fact]
    public void The_scroll_happens_once_and_a_later_rebuild_starts_the_list_at_its_beginning()
    {
        UIWindowLobbyMedal.NotificationHero = "cate";
        var w = _h.ShowMedals();
        Assert.True(w.ScrollView!.GetDragAmount().X > 0.5f);
        _h.Tab(w.ToggleNoGain!);
        _h.Tab(w.ToggleAll!);
        Assert.Equal(0f, w.ScrollView.GetDragAmount().X, 0.01f);
    }

    [Theory]
    [InlineData("nobody")]
    // a medal not in the list on show: the no-gain tab leaves out Pan's gained medal
    [InlineData("pan")]
    public void A_notified_id_not_in_the_list_only_clears_the_request(string id)
    {
        MedalHost.GainHero("pan");
        var w = _h.ShowMedals();
        _h.Tab(w.ToggleNoGain!);
        w.Close();
        UIWindowLobbyMedal.NotificationHero = id;
        // shown again on the no-gain tab, the list is rebuilt without Pan's gained medal
        w.Show();
        _h.Host.Step();
        Assert.DoesNotContain(w.MedalInfoList, m => m.CharStringIndex == "pan");
        Assert.Equal("", UIWindowLobbyMedal.NotificationHero);
        Assert.Equal(0f, w.ScrollView!.GetDragAmount().X, 0.01f);
    }

    [Fact]
    public void A_list_that_fits_the_view_has_no_length_and_does_not_scroll()
    {
        MedalHost.GainHero("pan");
        MedalHost.GainHero("cate");
        var w = _h.ShowMedals();
        UIWindowLobbyMedal.NotificationHero = "cate";
        _h.Tab(w.ToggleGain!);
        Assert.Equal(0f, w.ScrollViewLength);
        Assert.Equal(0f, w.ScrollRatio(1));
        Assert.Equal(0f, w.ScrollView!.GetDragAmount().X, 0.01f);
        Assert.Equal("", UIWindowLobbyMedal.NotificationHero);
    }

    [Fact]
    public void A_request_set_while_the_window_is_built_scrolls_at_its_next_show()
    {
        var w = _h.ShowMedals();
        w.Close();
        UIWindowLobbyMedal.NotificationHero = "lyon";
        w.Show();
        _h.Host.Step();
        Assert.Equal(1f, w.ScrollView!.GetDragAmount().X, 0.01f);
    }

    [Fact]
    public void A_drag_across_the_cards_scrolls_the_list()
    {
        var w = _h.ShowMedals();
        var from = _h.Host.ScreenCentre(_h.Card(2));
        _h.Host.Drag(from, from - new Vector2(400f, 0f), moves: 8);
        _h.Host.Step(30);
        Assert.True(w.ScrollView!.GetDragAmount().X > 0.2f);
    }
}
