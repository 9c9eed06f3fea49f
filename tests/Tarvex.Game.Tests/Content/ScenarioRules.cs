/*
 * Reads the scenario, script, event, text and portrait tables and returns a list of problems in
 * plain words. Check first tests each event group on its own, then plays every scenario's lines in
 * order and follows what their event groups do to the battle. One BattleState is carried through
 * the lines of a scenario, so a later row may rely on what an earlier one spawned or removed. Rows
 * are tested before their effects are applied, so no row can meet its own need.
 */
namespace Tarvex.Game.Tests.Content;

/// <summary>
/// What the scenario rows must hold so that the dialogue window and the battle's event player can play
/// them through: the program trusts these rows and does not guard against them.
/// </summary>
internal static class ScenarioRules
{
    // Scenarios shown by the lobby, where there is no event player.
    private static readonly eScenarioType[] LobbyTypes = [eScenarioType.BeginGame, eScenarioType.ClearGameLobby, eScenarioType.TutorialEndLobby];

    /// <summary>
    /// A row of either kind puts its character on the field and files it under the row's Order,
    /// which later rows can refer to.
    /// </summary>
    private static readonly eScenarioEventType[] Spawns = [eScenarioEventType.SpawnChar, eScenarioEventType.SpawnHelicopter];

    // Rows that act on a scripted character found by its string id.
    private static readonly eScenarioEventType[] NeedCharacter =
        [eScenarioEventType.AtkChar, eScenarioEventType.DmgChar, eScenarioEventType.DieChar, eScenarioEventType.MoveBoarding];

    /// <summary>
    /// The character id of these rows must exist in the character table. This is a wider list than
    /// the one above, since spawning or moving does not need the character to be scripted already.
    /// </summary>
    private static readonly eScenarioEventType[] NameCharacter =
    [
        eScenarioEventType.SpawnChar, eScenarioEventType.SpawnHelicopter, eScenarioEventType.MoveChar, eScenarioEventType.AtkChar,
        eScenarioEventType.DmgChar, eScenarioEventType.DieChar, eScenarioEventType.MoveBoarding,
    ];

    // Rows after which another scene runs at the time scale the row leaves.
    private static readonly eScenarioEventType[] LeaveScene = [eScenarioEventType.Ending, eScenarioEventType.BeoEnding, eScenarioEventType.GoLobby];

    /// <summary>
    /// An empty result means that the rules hold. Checking goes on after a problem, so one run
    /// reports them together.
    /// </summary>
    public static List<string> Check()
    {
        var p = new List<string>();
        var scenarios = SCENARIODATA.GetTable()!.DataList;
        var lines = SCENARIOSCRIPTDATA.GetTable()!.DataList;
        var events = SCENARIOEVENTDATA.GetTable()!.DataList;
        var texts = STRING.GetTable()!;
        var images = SCENARIOIMAGEDATA.GetTable()!;
        var ids = scenarios.Select(s => s.Index).ToHashSet();

        // A line that points at no scenario would be passed over by the loop below, which starts
        // from the scenarios.
        foreach (var l in lines.Where(l => !ids.Contains(l.ScenarioIndex)))
            p.Add($"script line {l.Index}: no scenario {l.ScenarioIndex}");

        // These checks do not depend on who plays the group, so they run once per group, even for
        // groups that no line uses.
        foreach (var g in events.GroupBy(e => e.Group))
            CheckGroupRows(g.Key, g.ToList(), p);

        foreach (var s in scenarios)
        {
            var script = lines.Where(l => l.ScenarioIndex == s.Index).ToList();
            string name = $"scenario {s.Index} ({s.ScenarioType} {s.ModeType} {s.ScenarioValue})";
            foreach (var o in script.GroupBy(l => l.Order).Where(o => o.Count() > 1))
                p.Add($"{name}: two lines with order {o.Key}, so their order is left to chance");
            // Sorting comes after the duplicate check because List.Sort gives no fixed order to
            // equal keys.
            script.Sort((a, b) => a.Order.CompareTo(b.Order));

            bool lobby = LobbyTypes.Contains(s.ScenarioType);
            // The pause option stops time; so does the tutorial until its first scenario has played.
            bool frozen = s.Pause || (s.ScenarioType == eScenarioType.Tutorial && s.ScenarioValue == 0);
            // The clear-up is expected when a line that shows something also carries an event
            // group; lines of type NONE do not bring it about.
            bool clearUp = script.Any(l => l.ScenarioScriptType != eScenarioScriptType.NONE && HasGroup(l));

            if (lobby && script.Any(HasGroup)) p.Add($"{name}: plays in the lobby, which has no event player, but its lines carry event groups");
            if (frozen && clearUp) p.Add($"{name}: starts with time stopped, so the battle clear-up before its first line would never end");

            // A new state for each scenario, so nothing spawned in one carries over to the next.
            var state = new BattleState(clearUp);
            // Tells whether scaled time is moving at this point of the script. It starts false for
            // a frozen scenario and turns true once an event group has played.
            bool timeRuns = !frozen;
            foreach (var l in script)
            {
                string at = $"{name} line {l.Index}";
                if (l.BeginScenarioEventGroup > 0)
                {
                    // Within a line the order is begin group, text, finish group. In a paused
                    // scenario, a narration passes if its own begin group or an earlier line's
                    // group has played, while its own finish group comes too late.
                    PlayGroup(at, l.BeginScenarioEventGroup, events, clearUp, state, p);
                    timeRuns = true;
                }
                if (l.ScenarioScriptType == eScenarioScriptType.TEXTFADE && !timeRuns)
                    p.Add($"{at}: narration holds for scaled time while time is stopped");
                if (l.ScenarioScriptType != eScenarioScriptType.NONE) CheckLineTexts(at, l, texts, images, p);
                if (l.FinishScenarioEventGroup > 0)
                {
                    PlayGroup(at, l.FinishScenarioEventGroup, events, clearUp, state, p);
                    timeRuns = true;
                }
            }
        }

        // The tutorial script asks for two scenarios, and only an event row leads from the tutorial to the lobby.
        foreach (int v in new[] { 0, 1 })
            if (!scenarios.Any(s => s.ScenarioType == eScenarioType.Tutorial && s.ModeType == eModeType.Delta && s.ScenarioValue == v))
                p.Add($"no tutorial scenario {v}");
        // Null if the scenario is missing, which the loop above has already reported.
        var lastTutorial = scenarios.FirstOrDefault(s => s.ScenarioType == eScenarioType.Tutorial && s.ModeType == eModeType.Delta && s.ScenarioValue == 1);
        if (lastTutorial is not null)
        {
            // Gathers the groups from both ends of the scenario's lines; 0 stands for no group and
            // is left out.
            var groups = lines.Where(l => l.ScenarioIndex == lastTutorial.Index).SelectMany(l => new[] { l.BeginScenarioEventGroup, l.FinishScenarioEventGroup }).Where(g => g > 0).ToHashSet();
            if (!events.Any(e => groups.Contains(e.Group) && e.ScenarioEventType == eScenarioEventType.GoLobby))
                p.Add($"scenario {lastTutorial.Index}: the tutorial's last scenario never leads to the lobby");
        }
        return p;
    }

    private static bool HasGroup(ScenarioScriptData l) => l.BeginScenarioEventGroup > 0 || l.FinishScenarioEventGroup > 0;

    /// <summary>
    /// Tests what can be judged from a group's rows alone, without knowing who is on the field.
    /// </summary>
    private static void CheckGroupRows(int group, List<ScenarioEventData> rows, List<string> p)
    {
        string name = $"event group {group}";
        if (group <= 0) p.Add($"{name}: groups are numbered from 1");
        foreach (var o in rows.GroupBy(r => r.Order).Where(o => o.Count() > 1))
            p.Add($"{name}: two rows with order {o.Key}");
        // Builds a sorted copy, because "earlier" below means a lower Order, not a lower position
        // in the table.
        rows = rows.OrderBy(r => r.Order).ToList();
        var filed = new HashSet<int>();
        foreach (var r in rows)
        {
            string at = $"{name} row {r.Index}";
            // The delay runs in scaled time, so with a time scale of 0 it would not run out.
            if (r.NextDelay > 0 && r.TimeScale <= 0) p.Add($"{at}: waits {r.NextDelay} s with time stopped");
            if (LeaveScene.Contains(r.ScenarioEventType) && r.TimeScale <= 0) p.Add($"{at}: the next scene would start with time stopped");
            if (NameCharacter.Contains(r.ScenarioEventType) && CHARINFO.GetInfo(r.CharStringIndex) is null)
                p.Add($"{at}: {r.ScenarioEventType} names no character ('{r.CharStringIndex}')");
            // OrderSelect names the Order of a spawning row. With a spawn at order 2, a row at
            // order 5 may fire from 2; the same row placed at order 1 is reported.
            if (r.ScenarioEventType == eScenarioEventType.FireHelicopter && !filed.Contains(r.OrderSelect))
                p.Add($"{at}: fires from order {r.OrderSelect}, which no earlier row of the group spawned");
            // Filed after the test above, so a row counts only for those that follow it.
            if (Spawns.Contains(r.ScenarioEventType)) filed.Add(r.Order);
        }
    }

    /// <summary>Who is on the field while one scenario plays, as far as its event rows can tell.</summary>
    private sealed class BattleState(bool clearUp)
    {
        // The clear-up leaves only the boss and walks in the default hero.
        public readonly HashSet<string> Scripted = clearUp ? ["pan"] : [];
        /// <summary>
        /// Once set, this stays true for the rest of the scenario, even after the helicopter moves.
        /// </summary>
        public bool Helicopter;
        /// <summary>
        /// The boss is taken to be present at the start, and nothing brings it back once it is
        /// gone.
        /// </summary>
        public bool Boss = true;
    }

    /// <summary>
    /// Plays one group against the state shared by the whole scenario: each row is tested first and
    /// then changes the state for the rows after it. An empty group is reported and leaves the
    /// state alone.
    /// </summary>
    private static void PlayGroup(string at, int group, List<ScenarioEventData> events, bool clearUp, BattleState state, List<string> p)
    {
        var rows = events.Where(e => e.Group == group).OrderBy(e => e.Order).ToList();
        if (rows.Count == 0)
        {
            p.Add($"{at}: event group {group} has no rows");
            return;
        }
        foreach (var r in rows)
        {
            string row = $"{at}, event row {r.Index}";
            var kind = r.ScenarioEventType;
            // Order 0 is where the clear-up files the default hero.
            if (clearUp && Spawns.Contains(kind) && r.Order == 0) p.Add($"{row}: spawns under order 0, which the clear-up holds");
            if (NeedCharacter.Contains(kind) && !state.Scripted.Contains(r.CharStringIndex))
                p.Add($"{row}: {kind} needs scripted '{r.CharStringIndex}' on the field");
            // Only kinds that walk a character count here; a helicopter target on another kind of
            // row is ignored.
            bool toHelicopter = r.ScenarioMoveTargetType == eScenarioMoveTargetType.HELICOPTER && (kind is eScenarioEventType.SpawnChar or eScenarioEventType.MoveChar or eScenarioEventType.MoveBoarding);
            if ((kind == eScenarioEventType.MoveHelicopter || toHelicopter) && !state.Helicopter)
                p.Add($"{row}: {kind} needs a helicopter spawned earlier in the scenario");
            if (r.ScenarioMoveTargetType == eScenarioMoveTargetType.BOSS && !state.Boss)
                p.Add($"{row}: walks to a boss that is already gone");
            if ((kind is eScenarioEventType.AtkBoss or eScenarioEventType.BossRemove) && !state.Boss)
                p.Add($"{row}: {kind} needs the boss, which is already gone");

            if (Spawns.Contains(kind)) state.Scripted.Add(r.CharStringIndex);
            if (kind == eScenarioEventType.SpawnHelicopter) state.Helicopter = true;
            // A character that has boarded is off the field, so a later attack, hit or death row
            // for it is reported unless it is spawned again.
            if (kind == eScenarioEventType.MoveBoarding) state.Scripted.Remove(r.CharStringIndex);
            // Both kinds end the boss, so later rows that walk to it, attack it or remove it are
            // reported.
            if (kind is eScenarioEventType.BossBomb or eScenarioEventType.BossRemove) state.Boss = false;
        }
    }

    /// <summary>
    /// Checks that the dialogue window finds a text, a speaker name and a portrait position for
    /// whatever the line shows.
    /// </summary>
    private static void CheckLineTexts(string at, ScenarioScriptData l, TextDataTable texts, ScenarioImageDataTable images, List<string> p)
    {
        bool speaker = l.ScenarioScriptType == eScenarioScriptType.COMMUNICATE && !string.IsNullOrEmpty(l.CharStringIndex);
        // A speaker line without speaker shows nothing; a narration always shows its text.
        if ((speaker || l.ScenarioScriptType == eScenarioScriptType.TEXTFADE) && texts.GetData(l.Text, false) is null)
            p.Add($"{at}: no text '{l.Text}'");
        // Only a speaker has a name and portraits, so narration stops here.
        if (!speaker) return;
        // For "pan" the key is text_char_info_name_pan, and with a medal also
        // text_char_info_name_pan_lv10.
        string nameKey = "text_char_info_name_" + l.CharStringIndex;
        if (texts.GetData(nameKey, false) is null) p.Add($"{at}: no speaker name '{nameKey}'");
        // A speaker with a medal is named by its promoted name once the medal is earned.
        if (MEDALINFO.GetTable()!.DataList.Any(m => m.CharStringIndex == l.CharStringIndex) && texts.GetData(nameKey + "_lv10", false) is null)
            p.Add($"{at}: no earned-medal speaker name '{nameKey}_lv10'");
        // Either side may be empty, which means no portrait there.
        foreach (var img in new[] { l.L_Image, l.R_Image })
            if (!string.IsNullOrEmpty(img) && images.GetData(img, false) is null) p.Add($"{at}: portrait '{img}' has no screen position");
    }
}
