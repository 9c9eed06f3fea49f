/*
 * Ends a battle by a win or a loss and takes the player out of the scene. GameClear and GameOver
 * each test PlayData.IsGameEnd and then call EndGame, which sets it, so the first end shuts out a
 * later one. Progress, rewards and scores go into the shared USER data and are saved before the
 * result window opens. Restart and GoLobby both go out through Leave, which puts the destination
 * in PlayData and loads the loading scene.
 */
using System.Collections;
using System.Globalization;

namespace Tarvex;

public sealed partial class GameMain
{
    /// <summary>Stops play: the end flag, the spawner, the card belt and the controls; a full fury gauge empties.</summary>
    public void EndGame()
    {
        // EndGame neither tests this flag nor saves; both callers check it first and call
        // USER.SAVE afterwards, which also covers the emptied gauge.
        PlayData.IsGameEnd = true;
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.bStart = false;
        UIWindowGameSkill.IsUpdate = false;
        UIWindowGameBottom.EnableControl(false);
        if (USER.IsFuryMode) USER.FuryGage = 0;
        SoundManager.StopFurySound(true);
    }

    /// <summary>The stage boss died: the clear, once; a later end of either kind changes nothing.</summary>
    public void GameClear()
    {
        if (PlayData.IsGameEnd) return;
        EndGame();
        StartCoroutine(_GameClear());
    }

    private IEnumerator _GameClear()
    {
        ClearCount++;
        var stage = CurStageInfo;
        var record = USER.DATA;
        record.TotalClearCount += 1;
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.StageClear, stage is null ? "0" : stage.Index.ToString(CultureInfo.InvariantCulture));
        // Must be worked out before FirstClear, which moves ClearStageIndex up to this stage. With
        // ClearStageIndex at 4, stage 5 is a first clear; played again, 5 < 5 is false and the
        // unlocks do not repeat.
        bool isFirstClear = stage is not null && USER.ClearStageIndex < stage.Index;
        if (isFirstClear) FirstClear();
        var hero = ObjectManager.MainIfPresent;
        if (hero != null && hero.PlayerLV < GlobalType.PlayerMaxLV) record.AddClear(hero.STRIndex);
        USER.AddBay(STAGEINFO.GetRewardBay(stage), false, false);
        USER.SAVE();
        BattleTimeScale.SetEnded();
        ShowResult(eGameResultType.Win, isFirstClear);
        yield return null;
    }

    /// <summary>First clear of the stage: progress, the campaign's unlocks and the mission's reward hero, as lobby notifications.</summary>
    public void FirstClear()
    {
        // Nothing here compares indexes or saves: _GameClear calls it only for a stage above
        // ClearStageIndex and saves afterwards.
        var stage = CurStageInfo;
        if (stage is null) return;
        USER.SelectedCampaignIndex = stage.Index;
        USER.ClearStageIndex = stage.Index;
        var record = USER.DATA;
        var notes = record.userNotification;
        const int heroTab = (int)eSupportType.HERO;
        switch (record.SelectedMode)
        {
            case eModeType.Delta:
                if (stage.UnlockHero > 0)
                {
                    string id = CHARINFO.GetSTRIndex(stage.UnlockHero);
                    notes.Add(new Notification(eMainMenu.Strategy, heroTab, id));
                    if (record.SelectedUnits.GetValueOrDefault(eSupportType.HERO, "") == "") record.SelectedUnits[eSupportType.HERO] = id;
                }
                foreach (var row in CHARINFO.GetInfosByShowClearStage(stage.Index))
                {
                    notes.Add(new Notification(eMainMenu.Hero, row.StringIndex) { ShowMsg = false });
                    notes.Add(new Notification(eMainMenu.Strategy, heroTab, row.StringIndex) { ShowMsg = false });
                }
                break;
            case eModeType.Beo:
                if (stage.BeoModeUnlockHero > 0)
                    notes.Add(new Notification(eMainMenu.Strategy, heroTab, CHARINFO.GetSTRIndex(stage.BeoModeUnlockHero)));
                break;
        }
        // Sits after the switch, so a mode with no case above can still earn a mission hero.
        if (!REWARDHERODATA.GetMissionRewardHero(record.SelectedMode, stage.Index, out string reward) || string.IsNullOrEmpty(reward)) return;
        if (!record.BuyedHero.Contains(reward))
        {
            notes.Add(new Notification(eMainMenu.Hero, reward));
            record.BuyedHero.Add(reward);
        }
        // Outside the ownership check, so a hero already owned can still fill a vacant backup
        // place; a backup already set stays.
        if (string.IsNullOrEmpty(record.BackupHero)) record.BackupHero = reward;
    }

    /// <summary>The hero died: the loss, once, and only while the battle has not ended.</summary>
    public void GameOver()
    {
        if (PlayData.IsGameEnd) return;
        OverCount++;
        EndGame();
        if (USER.Record.SelectedMode == eModeType.Hunt)
        {
            var flow = StageManager.INSTANCE;
            var record = USER.DATA;
            // SetKillCount adds to TotalRankValue during the hunt; only a higher score replaces
            // the best, so 450 after 500 leaves 500.
            if (flow != null && flow.TotalRankValue > record.HighHuntScore) record.HighHuntScore = flow.TotalRankValue;
        }
        USER.SAVE();
        BattleTimeScale.SetEnded();
        ShowResult(eGameResultType.Lose, false);
    }

    private void ShowResult(eGameResultType type, bool isFirstClear)
    {
        // Set before the window lookup, so the outcome is recorded even when there is no result
        // window.
        Result = type;
        var result = BattleWindows.Get<UIWindowGameResult>(eUIWindowType.UIWindowGameResult);
        if (result != null) result.ShowWindow(type, isFirstClear);
    }

    /// <summary>Leaves for the lobby; a full fury gauge is emptied and saved first.</summary>
    public void GoLobby()
    {
        // Matters when the battle is left before an end; otherwise EndGame has already emptied the
        // gauge.
        if (USER.IsFuryMode)
        {
            USER.FuryGage = 0;
            USER.SAVE();
        }
        Leave(eScene.Lobby);
    }

    /// <summary>Plays the same stage again: the stage row stays in the run state.</summary>
    public void Restart() => Leave(eScene.Game);

    private static void Leave(eScene next)
    {
        // Done for a restart as well; Init switches the listener to Game again when the new battle
        // starts.
        Util.SwitchListener(eScene.Lobby);
        var manager = UIWindowManager.INSTANCE;
        if (manager != null) manager.ClearDialog();
        BattleTimeScale.Reset();
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.NextScene = next;
        SceneManager.LoadScene(SceneNames.Loading);
    }
}
