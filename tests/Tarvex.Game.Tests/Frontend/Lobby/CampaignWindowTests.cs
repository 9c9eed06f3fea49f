/*
 * Checks the operations window: which rows it lists, how they are selected and scrolled, and what
 * closing or starting does. Each test builds a CampaignHost with a mode, a number of cleared
 * operations and a selected index, then opens the window and reads its rows, the record or
 * PlayData. Rows and selections count from 0, while a stage's Index counts from 1, so row 2 starts
 * stage 3. The host replaces the loading scene with a counter, so a start is seen as Loadings
 * going up.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Content.Windows;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class CampaignWindowTests
{
    /// <summary>
    /// The number of operations; the last row is therefore T - 1 = 37.
    /// </summary>
    private const int T = 38;
    private const float Cell = LobbyCampaignContent.CellWidth;

    /// <summary>
    /// The columns are the mode, the operations cleared, the rows expected, the rows that look
    /// locked and the secret row, with -1 for none. With 36 cleared, row 36 is the current one and
    /// row 37 would be the preview; as the last row it is left out, which gives 37 rows.
    /// </summary>
    public static TheoryData<eModeType, int, int, int[], int> Rows => new()
    {
        // every cleared row, the current one and one locked preview
        { eModeType.Delta, 0, 2, [1], -1 },
        // the last stage row is never previewed
        { eModeType.Delta, 36, 37, [], -1 },
        // the last stage row as the current one: locked-looking and secret
        { eModeType.Delta, 37, 38, [37], 37 },
        { eModeType.Delta, 38, 38, [], -1 },
        { eModeType.Beo, T - 1, T, [], -1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_list_shows_the_cleared_rows_the_current_one_and_a_locked_preview(eModeType mode, int cleared, int count, int[] locked, int secret)
    {
        // With all 38 cleared the count is one past the last row, so the selection is held to 37.
        using var h = new CampaignHost(mode, cleared, Math.Min(cleared, T - 1));
        h.Open();
        Assert.Equal(count, h.Window.LayoutItemList.Count);
        for (int i = 0; i < count; i++)
        {
            var row = h.Row(i);
            bool isLocked = locked.Contains(i);
            Assert.Equal(isLocked ? CampaignLayoutItem.eCampaignStatus.Deactive : CampaignLayoutItem.eCampaignStatus.Active, row.CurStatus);
            Assert.Equal(!isLocked, CampaignHost.Shown(row.Active));
            Assert.Equal(i < cleared, CampaignHost.Shown(row.ClearMark));
            // A locked row shows one of two faces: the secret one or the ordinary locked body,
            // never both.
            if (isLocked) Assert.Equal(i == secret, CampaignHost.Shown(row.Secret));
            if (isLocked) Assert.Equal(i != secret, CampaignHost.Shown(row.DeactiveBody));
        }
        if (mode == eModeType.Delta && count == T) Assert.Equal("OPERATION: NO.XX", h.Row(T - 1).Desc!.Text);
    }

    [Fact]
    public void A_second_campaign_card_shows_its_own_boss_as_a_hero()
    {
        using var h = new CampaignHost(eModeType.Beo, 4, 4);
        h.Open();
        var row = h.Row(4);
        // The stage is looked up by the row's index, and in this mode the boss comes from
        // BeoModeBossIndex rather than BossIndex.
        var boss = CHARINFO.GetInfo(STAGEINFO.GetInfo(4)!.BeoModeBossIndex)!;
        Assert.Equal(STRING.GET(boss.Name, "{0}"), row.Target!.Text);
        Assert.Equal(STRING.GET("text_ui_boss_tag_hero", "{0}"), row.BossTag!.Text);
        Assert.Equal(LobbyCampaignNodes.BossPicturePrefix + boss.StringIndex, row.BossImage!.SpriteName);
        Assert.Equal("OPERATION: NO.5", row.Desc!.Text);
        // Four operations are cleared, so row 4 is the current one and row 5 the locked preview.
        Assert.Equal(CampaignLayoutItem.eCampaignStatus.Deactive, h.Row(5).CurStatus);
        Assert.True(CampaignHost.Shown(h.Row(5).DeactiveBody));
    }

    [Fact]
    public void The_secret_last_row_is_selected_and_played_as_the_current_one()
    {
        using var h = new CampaignHost(eModeType.Delta, T - 1, T - 1);
        var w = h.Open();
        var last = h.Row(T - 1);
        Assert.True(CampaignHost.Shown(last.Select));
        // The row looks locked but is the current operation, so starting it must work as for any
        // other current row.
        w.OnStartGame();
        h.Host.Step();
        Assert.Equal(1, h.Loadings);
        Assert.Equal(T, PlayData.INSTANCE!.CurStageInfo!.Index);
    }

    [Fact]
    public void A_click_on_the_locked_preview_does_nothing_and_a_click_on_a_cleared_row_selects_and_saves()
    {
        using var h = new CampaignHost(eModeType.Delta, 2, 2);
        var w = h.Open();
        int saves = h.SaveCount();
        // Two cleared operations make rows 0 and 1 cleared, row 2 current and row 3 the preview.
        // The saves are compared too, since a refused click must not write the record.
        h.Host.Click(h.Row(3));
        Assert.Equal(2, USER.SelectedCampaignIndex);
        Assert.Equal(2, w.SelectedIndex);
        Assert.False(CampaignHost.Shown(h.Row(3).Select));
        Assert.Equal(saves, h.SaveCount());

        h.Host.Click(h.Row(0));
        Assert.Equal(0, USER.SelectedCampaignIndex);
        Assert.Equal(0, w.SelectedIndex);
        Assert.True(CampaignHost.Shown(h.Row(0).Select));
        Assert.False(CampaignHost.Shown(h.Row(2).Select));
        Assert.Equal(saves + 1, h.SaveCount());
        Assert.Equal("작전-01", w.SelectedName!.Text);
    }

    /// <summary>
    /// Selections 4 and 5 lie on either side of the point where scrolling begins: row 5 is already
    /// in sight at the list's start, row 6 is not.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Opening_on_a_later_selection_scrolls_the_row_after_it_into_sight(int selected, bool scrolls)
    {
        // nine rows: eight cleared and the locked preview
        using var h = new CampaignHost(eModeType.Delta, 7, selected);
        var w = h.Open();
        if (!scrolls)
        {
            Assert.Equal(0f, h.ContentX, 0.5f);
            return;
        }
        // the row after the selected one ends just inside the right edge
        float length = w.ScrollViewLength;
        // For selection 5 the row after it is row 6, whose right edge lies seven cells from the
        // start; taking off the list's width gives the distance to scroll.
        float a = Cell * (selected + 2) - LobbyCampaignContent.ListWidth - 3f;
        Assert.Equal(a / length, w.OpeningDragRatio(), 3);
        float range = Cell * 9 - LobbyCampaignContent.ListWidth;
        // The content moves left as the list advances, hence the minus sign. The ratio is applied
        // to the full range of nine cells less the visible width.
        Assert.Equal(-range * (a / length), h.ContentX, 1f);
    }

    [Fact]
    public void An_opening_ratio_over_a_list_that_fits_is_zero_not_a_division_by_zero()
    {
        // Nothing cleared gives two rows, which fit without scrolling, while selection 6 lies far
        // beyond them.
        using var h = new CampaignHost(eModeType.Delta, 0, 6);
        var w = h.Open();
        Assert.Equal(0f, w.ScrollViewLength);
        Assert.Equal(0f, w.OpeningDragRatio());
        Assert.Equal(0f, h.ContentX, 0.5f);
    }

    [Theory]
    // dragged 1.5 rows on toward later rows: it settles on the next whole row (rounds up)
    [InlineData(0, -1.5f, 2)]
    // dragged 1.5 rows back from row 3: it settles on row 1 (rounds down)
    [InlineData(3, 1.5f, 1)]
    public void A_slow_drag_settles_the_list_on_a_whole_row(int fromRow, float rows, int settledRow)
    {
        using var h = new CampaignHost(eModeType.Delta, 12, 0);
        h.Open();
        if (fromRow > 0)
        {
            // Places the list at the starting row directly. The 3 is the same offset that the
            // settled position has below.
            h.ScrollView.MoveRelative(new Vector3(-Cell * fromRow + 3f, 0f, 0f));
            h.Host.Step();
        }
        var from = h.Host.ScreenCentre(h.Row(fromRow + 1));
        var to = from + new Vector2(Cell * rows, 0f);
        h.Host.Hold(from);
        // Twelve steps of an eighth of a cell each make the 1.5 rows, slow enough to be a drag
        // rather than a flick.
        for (int i = 1; i <= 12; i++)
        {
            h.Host.Input.SetPointer(0, Vector2.Lerp(from, to, i / 12f), true);
            h.Host.Step();
        }
        // held still until the drag has almost no speed left
        h.Host.Step(10);
        h.Host.Release(to);
        // The list rounds in the direction of the drag: from 0 it is left at 1.5 and goes on to 2,
        // from 3 it is left at 1.5 and goes on to 1.
        float target = -Cell * settledRow + 3f;
        Assert.True(h.Host.StepUntil(() => MathF.Abs(h.ContentX - target) < 0.01f, 120), $"the list stopped at {h.ContentX}, not {target}");
    }

    [Fact]
    public void Every_third_close_by_the_close_button_shows_one_interstitial()
    {
        using var h = new CampaignHost(eModeType.Delta, 1, 1);
        // The ads component is created and given a frame before the first close.
        new GameObject("Ads").AddComponent<AdsSet>();
        h.Host.Step();
        for (int i = 1; i <= 3; i++)
        {
            var w = h.Open();
            h.Host.Click(w.CloseBtn!);
            Assert.False(w.IsShow());
            // The first two closes leave the counter at 0 and the third raises it to 1.
            Assert.Equal(i == 3 ? 1 : 0, AdMediation.Current.InterstitialsShown);
        }
        Assert.True(h.Home.IsShow());
        Assert.True(h.Bottom.IsShow());
    }

    [Fact]
    public void Start_hands_the_selected_operation_to_the_battle_and_leaves_the_home_window_closed()
    {
        using var h = new CampaignHost(eModeType.Delta, 3, 2);
        var w = h.Open();
        h.Host.Click(w.StartBtn!);
        Assert.Equal(1, h.Loadings);
        var pd = PlayData.INSTANCE!;
        Assert.Equal(eScene.Game, pd.NextScene);
        Assert.Equal(3, pd.CurStageInfo!.Index);
        // The event is looked up by the stage's Index, 3, not by the selected row, 2.
        Assert.Same(STAGEEVENTDATA.GetInfo(3), pd.CurStageEvent);
        Assert.True(w.GameStart);
        Assert.False(w.IsShow());
        // Unlike the close button, a start must not bring the home window and bottom bar back.
        Assert.False(h.Home.IsShow());
        Assert.False(h.Bottom.IsShow());
    }

    [Fact]
    public void A_selection_without_a_playable_row_starts_nothing()
    {
        // Two cleared operations list rows 0 to 3, so selection 9 points at no row.
        using var h = new CampaignHost(eModeType.Delta, 2, 9);
        var w = h.Open();
        w.OnStartGame();
        h.Host.Step();
        Assert.Equal(0, h.Loadings);
        Assert.True(w.IsShow());
    }

    [Fact]
    public void A_stage_whose_boss_has_no_row_leaves_the_card_without_a_boss()
    {
        using var h = new CampaignHost(eModeType.Delta, 2, 0);
        h.Open();
        var row = h.Row(1);
        // Blanked first, so that anything SetInfo wrote for a boss would show in the checks below.
        row.Target!.Text = "";
        row.MapImage!.SpriteName = "";
        // Works on a copy, so the table's own stage keeps its boss.
        var info = STAGEINFO.GetInfo(1)!.Clone();
        info.BossIndex = 9999;
        row.SetInfo(info);
        Assert.Equal("", row.Target.Text);
        Assert.Equal("", row.MapImage.SpriteName);
        // The rest of the card is still filled in: row 1 is cleared and keeps its mark.
        Assert.True(CampaignHost.Shown(row.ClearMark));
    }

    [Fact]
    public void The_briefing_of_the_current_operation_plays_once()
    {
        // Without stories the host registers a bare object for the dialogue window, and no
        // briefing could open.
        using var h = new CampaignHost(eModeType.Delta, 0, 0, stories: true);
        var w = h.Open();
        Assert.True(UIWindowScenario.IsPlaying);
        var scenario = UIWindowManager.INSTANCE!.FindWindow<UIWindowScenario>()!;
        scenario.Close();
        h.Host.Step();
        Assert.False(UIWindowScenario.IsPlaying);
        w.OnCompaignClose();
        // Opened again with the same progress, so the earlier playing is what keeps the briefing
        // away.
        h.Open();
        Assert.False(UIWindowScenario.IsPlaying);
    }

    [Fact]
    public void The_scripted_player_picks_the_current_operation_and_starts_it()
    {
        // The selection starts on row 0, so the player has to move it to the current row 2 itself.
        using var h = new CampaignHost(eModeType.Delta, 2, 0);
        h.Open();
        // A coroutine needs a component to run on; this widget has no other part in the test.
        var runner = new GameObject("Runner").AddComponent<Tarvex.Engine.Ui.UIWidget>();
        runner.StartCoroutine(UIWindowLobbyCampaign.AutoPlay());
        Assert.True(h.Host.StepUntil(() => h.Loadings == 1, 300));
        Assert.Equal(2, USER.SelectedCampaignIndex);
        Assert.Equal(3, PlayData.INSTANCE!.CurStageInfo!.Index);
    }
}
