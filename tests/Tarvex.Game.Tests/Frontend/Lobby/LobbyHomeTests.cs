/*
 * Checks the lobby's home window: the mode carousel, the hero card, the easy setting and the sale
 * countdown. The arithmetic of the countdown, the snapping of a drag and the name table is tested
 * through static methods without a host. The rest runs in a LobbyHost, where a drag, click or
 * toggle is made and frames are stepped until the carousel or the delayed mode change has settled.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using static Tarvex.Game.Tests.Frontend.Lobby.LobbyHost;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class LobbyHomeTests
{
    /// <summary>
    /// With 2:05:30 left the two fields are hours and minutes; with 0:05:30 the hours are gone and
    /// they become minutes and seconds. A time already past shows zeros instead of negative
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 30, "02", "05")]
    [InlineData(0, 5, 30, "05", "30")]
    [InlineData(0, 0, -3, "00", "00")]
    public void The_countdown_shows_hours_and_minutes_or_in_the_last_hour_minutes_and_seconds(int h, int m, int s, string first, string second)
        => Assert.Equal((first, second), UIWindowLobbyMain.Countdown(new TimeSpan(h, m, s)));

    /// <summary>
    /// The rest position is x + momentum * 2388, and q is that divided by the cell width of 400.
    /// The returned momentum is the distance to the target divided by 2388, which carries the glide
    /// exactly there: (-801 + 350) / 2388 is about -0.189.
    /// </summary>
    [Theory]
    // x −350, no momentum: q −0.875 stays under 0.99, so back to the left end, gliding 350 / 2388
    [InlineData(-350f, 0f, 0f, 350f / 2388f)]
    // momentum −0.1: rest −588.8, q −1.472, fraction over 0.01, so the third card
    [InlineData(-350f, -0.1f, -801f, (-801f + 350f) / 2388f)]
    public void A_released_drag_snaps_the_carousel_onto_a_card(float x, float momentum, float target, float glide)
    {
        var snap = UIWindowLobbyMain.SnapAfterDrag(x, momentum, 400f, 800f);
        Assert.NotNull(snap);
        Assert.Equal(target, snap.Value.Target, 3);
        Assert.Equal(glide, snap.Value.Momentum, 5);
    }

    /// <summary>
    /// The first row is already at or beyond the left end. In the second, -300 - 2388 = -2688 lies
    /// far past the last card. Null means no correction is made.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(-300f, -1f)]
    public void A_drag_at_the_left_end_or_flung_past_the_right_end_is_left_alone(float x, float momentum)
        => Assert.Null(UIWindowLobbyMain.SnapAfterDrag(x, momentum, 400f, 800f));

    /// <summary>
    /// The index counts cells from the left end: -(400 * 1) - 1 = -401, and index 2 gives the -801
    /// used in the drag test.
    /// </summary>
    [Fact]
    public void The_third_card_lines_up_one_cell_and_a_pixel_to_the_left()
        => Assert.Equal(-401f, UIWindowLobbyMain.CardTarget(400f, 1));

    [Fact]
    public void A_drag_of_the_carousel_comes_to_rest_on_a_card()
    {
        using var lobby = new LobbyHost(AllModesOpen);
        lobby.Enter();
        var home = Window<UIWindowLobbyMain>();
        var sv = home.ModeScrollView!;
        // A point on the screen, taken once while the carousel is at its left end; the second drag
        // starts from the same point although the cards have moved by then.
        var from = lobby.Host.ScreenCentre(home.ModeToggle(eModeType.Beo)!);
        // any pull to the left moves on to the hunt card, which springs into line
        lobby.Host.Drag(from, from - new System.Numerics.Vector2(120f, 0f), 12);
        RestsOn(lobby, sv, UIWindowLobbyMain.CardTarget(home.CellWidth, 1));
        // a pull back to the right glides home to the left end
        lobby.Host.Drag(from, from + new System.Numerics.Vector2(100f, 0f), 10);
        RestsOn(lobby, sv, 0f);
    }

    private static void RestsOn(LobbyHost lobby, Tarvex.Engine.Ui.UIScrollView sv, float x)
    {
        // Position alone is not enough, because the carousel can pass x while still gliding, so
        // the momentum must be zero as well. The tolerance of 1.01 allows for the one-pixel offset
        // of a card.
        Assert.True(lobby.StepUntil(() => Math.Abs(sv.Transform.LocalPosition.X - x) < 1.01f && sv.CurrentMomentum == System.Numerics.Vector3.Zero, 5 * Second),
            $"rests at {sv.Transform.LocalPosition.X}, not {x}");
        // One more second of frames shows that it stays there and is not pulled on to another
        // card.
        lobby.Step(Second);
        Assert.InRange(sv.Transform.LocalPosition.X, x - 1.01f, x + 1.01f);
    }

    [Fact]
    public void With_only_Delta_open_the_next_button_goes_to_Beo_which_selects_nothing()
    {
        using var lobby = new LobbyHost();
        lobby.Enter();
        var home = Window<UIWindowLobbyMain>();
        lobby.Host.Click(home.ModeNextBtn!);
        // The card in view and the selected mode are separate: the view moves on to Beo, while the
        // record and the toggles stay on Delta because Beo is not open.
        Assert.Equal((int)eModeType.Beo, home.ModeSelected_ScrolView);
        Assert.Equal(0f, home.ModeDragTargetPosX);
        Assert.Equal(eModeType.Delta, USER.Record.SelectedMode);
        Assert.True(home.ModeToggle(eModeType.Delta)!.Value);
        Assert.False(home.ModeToggle(eModeType.Beo)!.Value);
    }

    [Fact]
    public void The_next_button_walks_the_open_modes_and_springs_the_carousel_to_the_hunt_card()
    {
        using var lobby = new LobbyHost(AllModesOpen);
        lobby.Enter();
        var home = Window<UIWindowLobbyMain>();
        lobby.Host.Click(home.ModeNextBtn!);
        Assert.Equal(eModeType.Beo, USER.Record.SelectedMode);
        // the Beo campaign fights with its own hero and units
        var bottom = Window<UIWindowLobbyBottom>();
        // The hero menu has no use in this campaign, so its toggle is hidden here and must come
        // back when the hunt is selected below.
        Assert.False(bottom.GetMenuToggle((int)eMainMenu.Hero)!.GameObject.ActiveSelf);
        Assert.Equal(STRING.GET(CHARINFO.GetInfo(GlobalType.BeoModeMain)!.Name, "{0}"), home.HeroName!.Text);
        lobby.Host.Click(home.ModeNextBtn!);
        Assert.Equal(eModeType.Hunt, USER.Record.SelectedMode);
        Assert.True(bottom.GetMenuToggle((int)eMainMenu.Hero)!.GameObject.ActiveSelf);
        float target = UIWindowMain_CardTarget(home, 1);
        Assert.Equal(target, home.ModeDragTargetPosX);
        Assert.True(lobby.StepUntil(() => Math.Abs(home.ModeScrollView!.Transform.LocalPosition.X - target) < 0.01f, 3 * Second));
        Assert.False(home.ModeToggle(eModeType.Delta)!.Value);
    }

    private static float UIWindowMain_CardTarget(UIWindowLobbyMain home, int index) => UIWindowLobbyMain.CardTarget(home.CellWidth, index);

    [Fact]
    public void Switching_the_easy_setting_in_the_Beo_mode_saves_it_and_moves_to_Delta_a_physics_step_later()
    {
        using var lobby = new LobbyHost(r =>
        {
            r.OpenMode[eModeType.Beo] = true;
            r.SelectedMode = eModeType.Beo;
        });
        lobby.Enter();
        var home = Window<UIWindowLobbyMain>();
        Assert.Equal(LobbyNodes.DeltaNormalSprite, home.DeltaModeImg!.SpriteName);
        // Setting Value runs the toggle's handler as a press would. The setting is saved at once,
        // but the mode changes later, so the check right below still finds Beo.
        home.DeltaDifficultyToggle!.Value = true;
        Assert.True(Stored().IsDeltaEasyMode);
        Assert.Equal(eModeType.Beo, USER.Record.SelectedMode);
        // the frame's physics steps run before the sequences resume: the change comes with the next frame
        lobby.Step(2);
        Assert.Equal(eModeType.Delta, USER.Record.SelectedMode);
        Assert.True(lobby.StepUntil(() => !home.ChangeEffect!.GameObject.ActiveSelf, Second));
        Assert.Equal(LobbyNodes.DeltaEasySprite, home.DeltaModeImg.SpriteName);
        // the weapon level shows in the Delta easy setting only
        Assert.True(home.WeaponUpgrade!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The translation looks up the whole Korean text and only in an English game. The third name
    /// differs in its rank, has no entry, and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("리코 소위", eLanguageType.ENG, "Science Lieutenant")]
    [InlineData("리코 소위", eLanguageType.KOR, "리코 소위")]
    [InlineData("리코 중위", eLanguageType.ENG, "리코 중위")]
    public void An_English_game_shows_the_hero_names_of_its_table_and_leaves_others(string shown, eLanguageType language, string expected)
        => Assert.Equal(expected, UIWindowLobbyMain.HeroNameText(shown, language));

    [Fact]
    public void The_hero_card_shows_the_deployed_hero_with_dots_by_the_heroes_best_values()
    {
        using var lobby = new LobbyHost(r => r.SelectedHero = "rico");
        lobby.Step();
        var home = Window<UIWindowLobbyMain>();
        var row = CHARINFO.GetInfo("rico")!;
        Assert.Equal(STRING.GET(row.Name, "{0}"), home.HeroName!.Text);
        Assert.Equal(STRING.GET(row.FullName, "{0}"), home.HeroNameEng!.Text);
        Assert.Equal(row.Image, home.HeroImg!.SpriteName);
        Assert.Equal(0.7f, home.HeroImg.Transform.LocalScale.X);
        var max = Util.GetHeroMaxAbility();
        Assert.Equal(row.Player_HP / max[0], home.AbilityProgress[0]!.Value, 5);
        // A fresh record is not in the Delta easy setting, the only one in which the weapon level
        // is shown.
        Assert.False(home.WeaponUpgrade!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sale_caption_follows_the_discount_timer_and_the_colon_blinks()
    {
        using var lobby = new LobbyHost();
        lobby.Step();
        var home = Window<UIWindowLobbyMain>();
        var timer = SaleTimeManager.INSTANCE!;
        // 10:00 local: the next window opens at 12:00
        timer.Clock = new FixedClock(LobbyHost.Clock.Now);
        timer.CheckEvent();
        lobby.Step();
        Assert.Equal(STRING.GET("text_ui_saletime_next", "{0}"), home.SaleStatus!.Text);
        // From 10:00 to 12:00 is 2:00:00, more than an hour, so the fields are hours and minutes:
        // 02 and 00.
        Assert.Equal("02", home.EndTime1!.Text);
        Assert.Equal("00", home.EndTime2!.Text);
        var seen = new HashSet<float>();
        for (int i = 0; i < 2 * Second; i++)
        {
            lobby.Step();
            seen.Add(home.EndTimeColon!.Alpha);
        }
        // Set equality demands both values and no other, so the colon has to switch between half
        // and full opacity and may not fade through the values between.
        Assert.Equal(new HashSet<float> { 0.5f, 1f }, seen);
    }
}
