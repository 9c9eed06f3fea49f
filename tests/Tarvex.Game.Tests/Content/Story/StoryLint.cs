using System.Reflection;

namespace Tarvex.Game.Tests.Content.Story;

/// <summary>
/// Checks of the story content against what the game can play. Each check lists every offending row,
/// one line each, so a failing test names all of them at once.
/// </summary>
internal static class StoryLint
{
    // Shown by the lobby, where there is no event player.
    public static readonly eScenarioType[] LobbyTypes = [eScenarioType.BeginGame, eScenarioType.ClearGameLobby, eScenarioType.TutorialEndLobby];

    // The battle is won when its boss falls, so the clear's story has no boss to act on.
    private static readonly eScenarioType[] BossOnField = [eScenarioType.StartGame, eScenarioType.GoBoss, eScenarioType.InsuaranceEvent, eScenarioType.Tutorial];

    // Rows the tutorial plays: a tutorial cut off before its end is played again from the prologue.
    public static readonly eScenarioType[] TutorialTypes = [eScenarioType.Tutorial, eScenarioType.TutorialEndLobby];

    private static readonly eScenarioEventType[] Spawns = [eScenarioEventType.SpawnChar, eScenarioEventType.SpawnHelicopter];

    // Rows that act on a scripted character found on the field by its string id.
    private static readonly eScenarioEventType[] NeedScripted =
        [eScenarioEventType.MoveChar, eScenarioEventType.AtkChar, eScenarioEventType.DmgChar, eScenarioEventType.DieChar, eScenarioEventType.MoveBoarding];

    private static readonly eScenarioEventType[] NeedBoss =
        [eScenarioEventType.BossDie, eScenarioEventType.BossBomb, eScenarioEventType.AtkBoss, eScenarioEventType.BossRemove];

    // Rows whose character walks to the row's target.
    private static readonly eScenarioEventType[] Walks =
        [eScenarioEventType.SpawnChar, eScenarioEventType.MoveChar, eScenarioEventType.SpawnHelicopter, eScenarioEventType.MoveBoarding];

    // Rows that hand the game over to another scene; nothing after them plays.
    private static readonly eScenarioEventType[] HandOvers = [eScenarioEventType.Ending, eScenarioEventType.BeoEnding, eScenarioEventType.GoLobby];

    public static string Name(ScenarioData s) => $"scenario {s.Index} ({s.ScenarioType} {s.ModeType} {s.ScenarioValue})";

    private static bool HasGroup(ScenarioScriptData l) => l.BeginScenarioEventGroup > 0 || l.FinishScenarioEventGroup > 0;

    // ---- triggers ----

    /// <summary>Every scenario row answers a trigger the game fires, and no row hides behind an earlier one.</summary>
    public static List<string> Triggers(StoryContent c)
    {
        var p = new List<string>();
        var stages = c.Stages.Select(s => s.Index).ToHashSet();
        foreach (var s in c.Scenarios)
        {
            if (Reachable(c, s, stages) is { } why) p.Add($"{Name(s)}: {why}");
        }
        // The lookup takes the first row of a trigger in table order.
        foreach (var g in c.Scenarios.GroupBy(s => (s.ScenarioType, s.ModeType, s.ScenarioValue)).Where(g => g.Count() > 1))
            foreach (var s in g.Skip(1))
                p.Add($"{Name(s)}: scenario {g.First().Index} has the same trigger and is always found first");
        return p;
    }

    private static string? Reachable(StoryContent c, ScenarioData s, HashSet<int> stages)
    {
        if (!Enum.IsDefined(s.ScenarioType)) return "no trigger of this kind";
        if (s.ModeType is not (eModeType.Delta or eModeType.Beo or eModeType.Hunt)) return "no such mode";
        bool campaign = s.ModeType != eModeType.Hunt;
        int v = s.ScenarioValue;
        switch (s.ScenarioType)
        {
            // A new record starts in the first campaign, where the tutorial runs.
            case eScenarioType.Tutorial:
                return s.ModeType == eModeType.Delta && v is 0 or 1 ? null : "the tutorial asks for values 0 and 1 in the first campaign only";
            case eScenarioType.TutorialEndLobby:
                return s.ModeType == eModeType.Delta && v == 0 ? null : "the end of the tutorial asks for value 0 in the first campaign only";
            case eScenarioType.InsuaranceEvent:
                if (v != 0) return "the insurance event asks for value 0";
                return !campaign || c.Stages.Any(st => st.InsuaranceEventRate > 0) ? null : "no stage rolls the insurance event";
            case eScenarioType.StartGame or eScenarioType.GoBoss or eScenarioType.ClearGame:
                // The hunt's battle has no stage row: it counts as stage 0.
                if (!campaign) return v == 0 ? null : "the hunt's battle asks for stage 0";
                return stages.Contains(v) ? null : $"no stage {v}";
            case eScenarioType.BeginGame:
                // The briefing of the next operation: the cleared count plus one.
                if (!campaign) return "the hunt has no operations window";
                return stages.Contains(v) ? null : $"no stage {v} to brief";
            case eScenarioType.ClearGameLobby:
                // The cleared count after a battle; 0 right after the tutorial.
                if (!campaign) return "the hunt has no cleared count";
                return v == 0 || stages.Contains(v) ? null : $"no stage {v} to have cleared";
        }
        return null;
    }

    // ---- events ----

    /// <summary>
    /// Every event group a scenario carries exists, uses only kinds the event player has, and can act
    /// where the scenario plays: not in the lobby, on a boss only while there is one, on a helicopter only
    /// after one was spawned, on a scripted character only while it stands on the field.
    /// </summary>
    public static List<string> Events(StoryContent c)
    {
        var p = new List<string>();
        foreach (var s in c.Scenarios)
        {
            var script = c.ScriptOf(s);
            if (!script.Any(HasGroup)) continue;
            if (LobbyTypes.Contains(s.ScenarioType))
            {
                foreach (var l in script.Where(HasGroup))
                    p.Add($"{Name(s)} line {l.Index}: plays in the lobby, which has no event player, but carries event groups");
                continue;
            }
            var field = OpeningField(c, s, p, report: true);
            PlayScenario(c, s, field, p, report: true);
        }
        return p;
    }

    /// <summary>Who is on the field as a scenario starts: what the trigger gives, and what a scenario always played
    /// before it in the same battle left there.</summary>
    private static Field OpeningField(StoryContent c, ScenarioData s, List<string> p, bool report)
    {
        var field = new Field { Boss = BossOnField.Contains(s.ScenarioType) || s.ModeType == eModeType.Hunt };
        // The tutorial's two scenarios are forced, so the first has always played before the second.
        if (s.ScenarioType == eScenarioType.Tutorial && s.ScenarioValue == 1
            && c.Scenarios.FirstOrDefault(o => o.ScenarioType == eScenarioType.Tutorial && o.ModeType == s.ModeType && o.ScenarioValue == 0) is { Force: true } first)
            PlayScenario(c, first, field, p, report: false);
        return field;
    }

    private static void PlayScenario(StoryContent c, ScenarioData s, Field field, List<string> p, bool report)
    {
        string name = Name(s);
        var script = c.ScriptOf(s);
        void Report(string msg) { if (report) p.Add(msg); }

        // The clear-up before the first line empties the field but for the boss and walks "pan" up to it.
        if (script.Any(l => l.ScenarioScriptType != eScenarioScriptType.NONE && HasGroup(l)))
        {
            if (!field.Boss) Report($"{name}: its clear-up walks the hero up to the boss, which is gone");
            field.Scripted.Clear();
            field.Scripted.Add(GlobalType.DefaultHero);
            field.Helicopter = false;
            field.ClearUp = true;
        }
        bool handedOver = false;
        var groups = c.Events.Select(e => e.Group).ToHashSet();
        foreach (var l in script)
        {
            string at = $"{name} line {l.Index}";
            if (handedOver)
            {
                Report($"{at}: comes after the hand-over to another scene and never plays");
                continue;
            }
            foreach (int g in new[] { l.BeginScenarioEventGroup, l.FinishScenarioEventGroup }.Where(g => g > 0))
            {
                if (handedOver)
                {
                    Report($"{at}, event group {g}: comes after the hand-over to another scene and never plays");
                    continue;
                }
                if (!groups.Contains(g))
                {
                    Report($"{at}: event group {g} has no rows");
                    continue;
                }
                handedOver = PlayGroup(c, s, $"{at}, event group {g}", c.GroupRows(g), field, Report);
            }
        }
    }

    /// <summary>Plays one group's rows against the field; true when the group hands over to another scene.</summary>
    private static bool PlayGroup(StoryContent c, ScenarioData s, string at, List<ScenarioEventData> rows, Field field, Action<string> report)
    {
        var filed = new HashSet<int>();
        bool handedOver = false;
        foreach (var r in rows)
        {
            string row = $"{at} row {r.Index}";
            var kind = r.ScenarioEventType;
            if (handedOver)
            {
                report($"{row}: comes after the hand-over to another scene and never plays");
                continue;
            }
            if (!Implemented(kind))
            {
                report($"{row}: the event player has no action {kind}");
                continue;
            }
            if ((Spawns.Contains(kind) || NeedScripted.Contains(kind)) && !c.Characters.Contains(r.CharStringIndex))
                report($"{row}: {kind} names no character ('{r.CharStringIndex}')");
            else if (NeedScripted.Contains(kind) && !field.Scripted.Contains(r.CharStringIndex))
                report($"{row}: {kind} needs scripted '{r.CharStringIndex}' on the field");
            if (Spawns.Contains(kind) && field.ClearUp && r.Order == 0)
                report($"{row}: spawns under order 0, where the clear-up filed the hero");
            if (NeedBoss.Contains(kind) && !field.Boss)
                report($"{row}: {kind} needs the boss, which is not on the field");
            if (Walks.Contains(kind) && r.ScenarioMoveTargetType == eScenarioMoveTargetType.BOSS && !field.Boss)
                report($"{row}: walks to the boss, which is not on the field");
            bool toHelicopter = Walks.Contains(kind) && r.ScenarioMoveTargetType == eScenarioMoveTargetType.HELICOPTER;
            if ((kind == eScenarioEventType.MoveHelicopter || toHelicopter) && !field.Helicopter)
                report($"{row}: {kind} needs a helicopter spawned earlier in the battle");
            if (kind == eScenarioEventType.FireHelicopter && !filed.Contains(r.OrderSelect))
                report($"{row}: fires from order {r.OrderSelect}, which no earlier row of the group spawned");
            if (kind == eScenarioEventType.SpawnNextEnemy && s.ScenarioType == eScenarioType.ClearGame)
                report($"{row}: brings in enemies after the battle is won");
            // The endings close a campaign: they belong to the clear of its last stage.
            if (kind is eScenarioEventType.Ending or eScenarioEventType.BeoEnding
                && (s.ScenarioType != eScenarioType.ClearGame || c.Stages.Count == 0 || s.ScenarioValue != c.Stages.Max(st => st.Index)))
                report($"{row}: {kind} outside the clear of the campaign's last stage");
            if (kind == eScenarioEventType.Ending && s.ModeType != eModeType.Delta)
                report($"{row}: the ending belongs to the first campaign, not {s.ModeType}");
            if (kind == eScenarioEventType.BeoEnding && s.ModeType != eModeType.Beo)
                report($"{row}: the Beo ending belongs to the Beo campaign, not {s.ModeType}");
            // Skipping closes the window and cuts the group off before the scene changes.
            if (HandOvers.Contains(kind) && s.SkipAble)
                report($"{row}: {kind} in a scenario that can be skipped, which would leave the player where he is");

            if (Spawns.Contains(kind) && c.Characters.Contains(r.CharStringIndex))
            {
                filed.Add(r.Order);
                field.Scripted.Add(r.CharStringIndex);
            }
            if (kind == eScenarioEventType.SpawnHelicopter) field.Helicopter = true;
            if (kind == eScenarioEventType.MoveBoarding) field.Scripted.Remove(r.CharStringIndex);
            if (kind is eScenarioEventType.BossBomb or eScenarioEventType.BossRemove) field.Boss = false;
            if (HandOvers.Contains(kind)) handedOver = true;
        }
        return handedOver;
    }

    /// <summary>The event player acts on a kind through its public operation of the kind's name.</summary>
    public static bool Implemented(eScenarioEventType kind) =>
        Enum.IsDefined(kind)
        && typeof(ScenarioManager).GetMethod(kind.ToString(), BindingFlags.Public | BindingFlags.Instance, [typeof(ScenarioEventData)]) is not null;

    /// <summary>What is on the battlefield while a scenario plays, as far as its rows can tell.</summary>
    private sealed class Field
    {
        public readonly HashSet<string> Scripted = new(StringComparer.Ordinal);
        public bool Boss;
        public bool Helicopter;
        public bool ClearUp;
    }

    // ---- tutorial ----

    /// <summary>Every row the tutorial plays is forced, so a tutorial played again plays its story again.</summary>
    public static List<string> Tutorial(StoryContent c) =>
        c.Scenarios.Where(s => TutorialTypes.Contains(s.ScenarioType) && !s.Force)
            .Select(s => $"{Name(s)}: not forced, so a tutorial played again skips it").ToList();

    // ---- texts ----

    /// <summary>Every text key the story shows has a Korean and an English text.</summary>
    public static List<string> Texts(StoryContent c)
    {
        var p = new List<string>();
        void Need(string where, string key)
        {
            if (string.IsNullOrEmpty(key))
            {
                p.Add($"{where}: no text key");
                return;
            }
            c.Texts.TryGetValue(key, out var t);
            if (t is null) p.Add($"{where}: no text '{key}'");
            else
            {
                if (string.IsNullOrWhiteSpace(t.Kor)) p.Add($"{where}: text '{key}' has no Korean");
                if (string.IsNullOrWhiteSpace(t.Eng)) p.Add($"{where}: text '{key}' has no English");
            }
        }

        foreach (var l in c.Lines)
        {
            string at = $"script line {l.Index}";
            if (l.ScenarioScriptType is eScenarioScriptType.COMMUNICATE or eScenarioScriptType.TEXTFADE) Need(at, l.Text);
            if (l.ScenarioScriptType != eScenarioScriptType.COMMUNICATE || string.IsNullOrEmpty(l.CharStringIndex)) continue;
            string nameKey = UIWindowScenario.NameKeyPrefix + l.CharStringIndex;
            Need($"{at} speaker", nameKey);
            if (c.MedalSpeakers.Contains(l.CharStringIndex)) Need($"{at} speaker with a medal", nameKey + UIWindowScenario.NameKeyMedal);
        }
        foreach (var s in c.Scenarios)
            if (UIWindowScenario.UnlockMessageKey(s.UnlockUnitType) is { } key) Need($"{Name(s)} unlock message", key);
        foreach (string key in c.CodeTexts) Need("story code", key);
        foreach (var m in c.Messages) Need($"message {m.Index} ({m.MsgType})", m.Msg);
        return p;
    }
}
