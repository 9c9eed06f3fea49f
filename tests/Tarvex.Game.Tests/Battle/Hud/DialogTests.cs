/*
 * Checks the dialogs that hang over characters: the bars and names of CharInfoDialog, the
 * countdown that warns of an enemy fighter, and the speech balloons. xUnit builds a new
 * DialogTests for each test case, so a case has its own ActionField, disposed afterwards. A test
 * makes a character, sets state on it or on a dialog, steps the host by frames of 1/30 s and then
 * reads the dialog or the static DialogList. What a dialog shows is mostly worked out during a
 * frame, so a step has to come between the change and the check.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Battle.Actors;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class DialogTests : IDisposable
{
    private readonly ActionField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Single throws when no dialog, or more than one, has this owner, so a duplicate fails here
    /// and not in a later assert.
    /// </summary>
    private static CharInfoDialog DialogOf(Char c) => CharInfoDialog.DialogList.Single(d => d.Owner == c);

    /// <summary>
    /// Allies stand at x = -2 and enemies at x = 2. CreateFor only returns the dialog, so the link
    /// from the character is set here. The "!" checks nothing: for a kind without a dialog, null
    /// would come back.
    /// </summary>
    private CharInfoDialog Spawned(string id, bool isAlly)
    {
        var c = _f.Make(id, isAlly, isAlly ? -2f : 2f);
        c.MyDialog = DialogManager.CreateFor(c);
        return c.MyDialog!;
    }

    [Theory]
    [InlineData("goat_01", false, GlobalType.HPBarWidth)]
    [InlineData("cat_01", true, GlobalType.HPBarWidth)]
    [InlineData("t80", false, GlobalType.HPBarWidth_Big)]
    [InlineData("hmmwv", true, GlobalType.HPBarWidth_Big)]
    [InlineData("mi24", false, GlobalType.HPBarWidth_Big)]
    public void A_units_bars_are_as_wide_as_its_kind_and_15_high_in_its_sides_colour(string id, bool isAlly, int width)
    {
        var d = Spawned(id, isAlly);

        foreach (var bar in new[] { d.HPBar!, d.DelayBar! })
        {
            Assert.Equal(width, bar.Foreground!.Width);
            Assert.Equal(15, bar.Foreground.Height);
        }
        Assert.Equal(isAlly ? StaticColor.HPBarFill : StaticColor.HPBarFill_Ememy, d.HPBar!.Foreground!.Color);
        // A new unit has full health and no delay running, hence 1 and 0.
        Assert.Equal(1f, d.HPBar.Value);
        Assert.Equal(0f, d.DelayBar!.Value);
    }

    [Fact]
    public void A_fighter_gets_no_dialog_and_a_helicopter_the_air_one()
    {
        Assert.Null(DialogManager.CreateFor(_f.Make("su27", false, 2f)));
        Assert.Equal("CharInfoAirDialog", Spawned("mi24", false).GameObject.Name);
    }

    /// <summary>
    /// The boss is set up before the name is asked for, because GetDefaultName takes only the
    /// soldier and finds the boss by itself. The expected name is built from the same tables, with
    /// the clone word after one space.
    /// </summary>
    [Theory]
    [InlineData("human", true)]
    [InlineData("boss_01", false)]
    public void An_enemy_soldier_is_named_a_clone_only_while_the_boss_is_human(string bossId, bool clone)
    {
        var boss = Om.CreateBossChar();
        boss.SetByData(CharField.Row(bossId), eCharGradeType.Normal, false, false, true, false, null);
        var soldier = _f.Make("goat_01", false, 2f);
        string name = CHARGRADEINFO.GetName(CHARGRADEINFO.GetInfo("goat_01"), eCharGradeType.Normal, soldier.CharData!.Name);

        string shown = CharInfoDialog.GetDefaultName(soldier);

        Assert.Equal(clone ? name + " " + STRING.GET("text_char_grade_clone", "{0}") : name, shown);
    }

    private ObjectManager Om => _f.Registry;

    /// <summary>
    /// The last row has one more word after a name and comes back unchanged, so a match on part of
    /// a name would fail it.
    /// </summary>
    [Theory]
    [InlineData("판 소령", "Major")]
    [InlineData("엘리트 마샬", "Elite Marshall")]
    [InlineData("부족장 하쿨", "Tribal chief Haku")]
    [InlineData("엘리트 애덤 분신", "엘리트 애덤 분신")]
    public void The_name_table_replaces_exact_names_only(string shown, string expected)
        => Assert.Equal(expected, CharInfoDialog.NameTable.Apply(shown));

    [Fact]
    public void A_boss_gauge_at_50_reads_50_of_100_half_way_from_white_to_red()
    {
        var boss = (BossChar)Om.CreateBossChar();
        boss.MyTransform.Position = new Vector3(2f, ObjectManager.GroundYPos, 0f);
        boss.SetByData(CharField.Row("boss_01"), eCharGradeType.Normal, false, false, true, false, null);
        boss.MyDialog = DialogManager.CreateFor(boss);
        boss.FuryGage = 50;

        // The gauge is set straight on the boss, and the dialog picks it up in this frame.
        _f.Host.Step();

        var d = boss.MyDialog!;
        Assert.Equal("50/100", d.BossFuryValue!.Text);
        // g = Lerp(255, 62, 0.5) = 158.5
        var c = d.BossFury!.Color;
        // Red stays full while green and blue fall together, here to about 0.62.
        Assert.Equal(1f, c.R, 4);
        Assert.Equal(158.5f / 255f, c.G, 4);
        Assert.Equal(158.5f / 255f, c.B, 4);
    }

    [Fact]
    public void The_heros_delay_bar_turns_red_for_the_reload_and_fills_with_it()
    {
        var hero = _f.Hero;
        var d = DialogOf(hero);
        // Half of the charge time has to read as 0.5 on the bar.
        hero.ReloadTime = hero.CharData!.BulletChargeSec / 2f;

        _f.Host.Step();
        Assert.Equal(0.5f, d.DelayBar!.Value, 3);
        Assert.NotEqual(Color.White, d.DelayBar.Foreground!.Color);

        hero.ReloadTime = 0f;
        _f.Host.Step();
        Assert.Equal(Color.White, d.DelayBar.Foreground!.Color);
    }

    [Fact]
    public void A_fallen_units_dialog_goes_with_it_and_clearing_the_panel_empties_the_list()
    {
        var d = Spawned("goat_01", false);
        // The owner is read while the dialog still exists, as it is needed for the checks after
        // the dialog has gone.
        var owner = d.Owner!;
        // This second dialog has a living owner, so it is left for ClearDialog to remove.
        Spawned("cat_01", true);

        ActionField.Kill(owner, _f.Hero);
        _f.Host.Step();

        // The variable still holds its reference. The engine's == counts a destroyed object as
        // null, which Assert.Null, looking at the bare reference, would not.
        Assert.True(d == null);
        Assert.DoesNotContain(CharInfoDialog.DialogList, x => x.Owner == owner);
        UIWindowManager.INSTANCE!.ClearDialog();
        _f.Host.Step();
        Assert.Empty(CharInfoDialog.DialogList);
    }

    /// <summary>
    /// The object is destroyed directly, with no killing blow, so the dialog and the balloon must
    /// notice by themselves that their owner is gone. The balloon was given 5 s and eight frames
    /// are about 0.27 s, so it can't have run out on its own.
    /// </summary>
    [Fact]
    public void A_character_that_goes_without_being_removed_takes_its_dialog_and_balloon()
    {
        var d = Spawned("cat_01", true);
        var owner = d.Owner!;
        owner.ShowBalloonMsg("전진하라!", 5f);

        EngineObject.Destroy(owner.GameObject);
        // the balloon shrinks for 0.2 s before it goes
        _f.Host.Step(8);

        Assert.Empty(CharInfoDialog.DialogList);
        Assert.Empty(BalloonMsgDialog.DialogList);
    }

    // ---- the enemy-fighter warning ----

    private EnemySpawnInfoDialog Warning => DialogManager.INSTANCE!.CurEnemySpawnInfoDialog!;

    /// <summary>
    /// Looks the warning up again at each use, so it needs one to have been shown first.
    /// </summary>
    private string Count => Warning.Count!.Text;

    [Fact]
    public void A_three_second_warning_counts_3_2_1_and_hides_at_three_seconds()
    {
        DialogManager.Create()!.ShowEnemySpawnInfoDialog(3f);
        // after k frames k / 30 s have passed; the counts change at 1.5 s and 2.5 s (45 and 75 frames)
        _f.Host.Step(30);
        Assert.Equal("3", Count);
        _f.Host.Step(20);
        Assert.Equal("2", Count);
        _f.Host.Step(28);
        Assert.Equal("1", Count);
        Assert.True(Warning.GameObject.ActiveSelf);
        // the step that begins with 3 s elapsed hides it: the 91st, with slack for the sum of frame times
        _f.Host.Step(17);
        Assert.False(Warning.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows fit the elapsed time rounded to a whole second: 0 or 1 gives 3, 2 gives 2 and 3
    /// gives 1. Both 1.5 and 2.5 round to the even 2, so 2 still stands at 2.5 s, and 2.6 rounds to
    /// 3 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(1.49f, 3)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.6f, 1)]
    public void The_count_rounds_halves_to_even(float elapsed, int count)
        => Assert.Equal(count, EnemySpawnInfoDialog.CountAt(3f, elapsed));

    [Fact]
    public void A_second_warning_during_a_countdown_starts_it_over()
    {
        var dm = DialogManager.Create()!;
        dm.ShowEnemySpawnInfoDialog(3f);
        _f.Host.Step(30);
        dm.ShowEnemySpawnInfoDialog(3f);

        // past the first warning's three seconds the second has run 2.1 s: still up, counting 2
        _f.Host.Step(62);
        Assert.True(Warning.GameObject.ActiveSelf);
        Assert.Equal("2", Count);
        _f.Host.Step(33);
        Assert.False(Warning.GameObject.ActiveSelf);
        // Both showings are counted on one dialog, so the second call used the first one's dialog
        // again.
        Assert.Equal(2, Warning.ShownCount);
    }

    // ---- balloons ----

    [Fact]
    public void A_balloon_pops_in_over_its_owner_shows_its_line_and_goes_when_its_time_is_up()
    {
        // The line is passed in Korean, and with the language set to English the label reads
        // "Reloading!".
        USER.Record.LanguageType = eLanguageType.ENG;
        var soldier = _f.Make("cat_01", true, -2f);

        soldier.ShowBalloonMsg("재장전 중이다!", 1f);
        var balloon = soldier.CurBalloonMsgDialog!;
        // No frame has run yet, so the label is still hidden.
        Assert.False(balloon.LabelText!.GameObject.ActiveSelf);

        // shown at the end of the next frame, grown over 0.2 s: six frames, and a few of slack
        _f.Host.Step(10);
        Assert.True(balloon.LabelText.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, balloon.Transform.LocalScale);
        Assert.Equal("Reloading!", balloon.LabelText.Text);

        // one second of showing, then 0.2 s of closing
        _f.Host.StepSeconds(1.5);
        Assert.True(balloon == null);
        Assert.Empty(BalloonMsgDialog.DialogList);
    }

    [Fact]
    public void A_new_line_closes_the_owners_earlier_balloon()
    {
        var soldier = _f.Make("cat_01", true, -2f);
        soldier.ShowBalloonMsg("전진하라!", 5f);
        var first = soldier.CurBalloonMsgDialog!;
        soldier.ShowBalloonMsg("재장전 중이다!", 5f);

        // No step is run before these checks: the earlier balloon goes within the second call,
        // without the 0.2 s of shrinking.
        Assert.True(first.Destroyed);
        Assert.Single(BalloonMsgDialog.DialogList);
    }
}
