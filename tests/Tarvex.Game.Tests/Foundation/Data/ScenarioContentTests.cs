/*
 * Cross-checks the registered scenario, script, event and image tables against each other, without
 * playing anything. The constructor registers and loads the data, then keeps the scenario rows;
 * each test walks from a scenario to its lines through FindScript and from a line to its event
 * groups through FindEvent. A failure here usually points at a row in the data, not at the lookup
 * code.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

/// <summary>The authored story must be playable: the dialogue window and the event player hang or strand
/// the player on some combinations, so the shipped rows are checked against them.</summary>
public sealed class ScenarioContentTests : IDisposable
{
    private readonly StageHost _s = new();
    private readonly List<ScenarioData> _scenarios;

    /// <summary>
    /// The order matters: registration comes before DataManager.Create, and the table is read only
    /// after that, since the list is taken from the loaded table.
    /// </summary>
    public ScenarioContentTests()
    {
        GameResources.RegisterData(_s.Host.Runtime);
        DataManager.Create();
        _scenarios = SCENARIODATA.GetTable()!.DataList;
    }

    public void Dispose() => _s.Dispose();

    private static bool InLobby(eScenarioType t) => t is eScenarioType.BeginGame or eScenarioType.ClearGameLobby or eScenarioType.TutorialEndLobby;

    /// <summary>
    /// Zero means a line has no event group; a group at either its beginning or its end counts.
    /// </summary>
    private static bool HasGroups(ScenarioScriptData l) => l.BeginScenarioEventGroup > 0 || l.FinishScenarioEventGroup > 0;

    [Fact]
    public void Every_scenario_has_lines_and_no_trigger_is_shadowed()
    {
        Assert.Empty(_s.Host.ErrorLines());
        Assert.All(_scenarios, s => Assert.NotEmpty(SCENARIOSCRIPTDATA.FindScript(s.Index)));
        // PlayScenario takes the first row matching kind, mode and value, so a second row with the
        // same three could never play.
        Assert.Equal(_scenarios.Count, _scenarios.Select(s => (s.ScenarioType, s.ModeType, s.ScenarioValue)).Distinct().Count());
        // The reverse of the check above: a line whose ScenarioIndex names no scenario would never
        // be shown.
        Assert.All(SCENARIOSCRIPTDATA.GetTable()!.DataList, l => Assert.NotNull(SCENARIODATA.GetTable()!.GetData(l.ScenarioIndex, true)));
    }

    [Fact]
    public void Lines_suit_where_their_scenario_plays()
    {
        foreach (var s in _scenarios)
        {
            var lines = SCENARIOSCRIPTDATA.FindScript(s.Index);
            // no event player outside the battle
            if (InLobby(s.ScenarioType))
                Assert.DoesNotContain(lines, HasGroups);
            if (s.Pause)
            {
                // narration holds in scaled time and the battle clear-up waits in it: both stall at time scale 0
                Assert.DoesNotContain(lines, l => l.ScenarioScriptType == eScenarioScriptType.TEXTFADE);
                // Lines of type NONE are let through: under pause they may still carry event
                // groups.
                Assert.DoesNotContain(lines, l => l.ScenarioScriptType != eScenarioScriptType.NONE && HasGroups(l));
            }
            // A spoken line must name its character. Either portrait may be left empty, but a name
            // that is given must have an image row.
            foreach (var l in lines.Where(l => l.ScenarioScriptType == eScenarioScriptType.COMMUNICATE))
            {
                Assert.False(string.IsNullOrEmpty(l.CharStringIndex));
                foreach (var image in new[] { l.L_Image, l.R_Image }.Where(i => i.Length > 0))
                    Assert.NotNull(SCENARIOIMAGEDATA.GetInfo(image));
            }
        }
    }

    [Fact]
    public void Event_groups_exist_and_keep_the_player_invariants()
    {
        // Gathers the group numbers that lines really refer to, dropping the zeros and repeats.
        // Groups no line uses are not checked.
        var used = SCENARIOSCRIPTDATA.GetTable()!.DataList
            .SelectMany(l => new[] { l.BeginScenarioEventGroup, l.FinishScenarioEventGroup }).Where(g => g > 0).Distinct();
        foreach (int g in used)
        {
            var rows = SCENARIOEVENTDATA.FindEvent(g);
            Assert.NotEmpty(rows);
            // Two rows with the same Order in one group would leave their sequence undecided.
            Assert.Equal(rows.Count, rows.Select(r => r.Order).Distinct().Count());
            // A row that waits before the next must keep time running: a delay of 0.5 at time
            // scale 0 fails, while a delay of 0 passes at any scale.
            Assert.All(rows, r => Assert.True(r.NextDelay <= 0 || r.TimeScale > 0));
            Assert.DoesNotContain(rows, r => r.Order == 0 && r.ScenarioEventType is eScenarioEventType.SpawnChar or eScenarioEventType.SpawnHelicopter);
        }
    }

    /// <summary>
    /// A null exit marks a scenario that needs no scene change; for that row only its existence and
    /// the Force flag are checked.
    /// </summary>
    [Theory]
    [InlineData(eModeType.Delta, eScenarioType.Tutorial, 0, null)]
    [InlineData(eModeType.Delta, eScenarioType.Tutorial, 1, eScenarioEventType.GoLobby)]
    [InlineData(eModeType.Delta, eScenarioType.ClearGame, 38, eScenarioEventType.Ending)]
    [InlineData(eModeType.Beo, eScenarioType.ClearGame, 38, eScenarioEventType.BeoEnding)]
    public void Story_exits_play_whenever_they_are_needed(eModeType mode, eScenarioType type, int value, eScenarioEventType? exit)
    {
        USER.Record.SelectedMode = mode;
        // Single throws when the row is missing or doubled, so this line is itself a check.
        var s = _scenarios.Single(r => r.ScenarioType == type && r.ModeType == mode && r.ScenarioValue == value);
        // an interrupted tutorial is replayed from the prologue, so its scenarios must play again
        if (type == eScenarioType.Tutorial)
            Assert.True(s.Force);
        if (exit is { } kind)
        {
            // skipping would close the window before the scene change and strand the player
            Assert.False(s.SkipAble);
            // The exit event may sit in any group of any line, at its beginning or end, so all
            // groups are flattened before the search.
            var groups = SCENARIOSCRIPTDATA.FindScript(s.Index).SelectMany(l => new[] { l.BeginScenarioEventGroup, l.FinishScenarioEventGroup });
            Assert.Contains(groups.Where(g => g > 0).SelectMany(SCENARIOEVENTDATA.FindEvent), e => e.ScenarioEventType == kind);
        }
    }
}
