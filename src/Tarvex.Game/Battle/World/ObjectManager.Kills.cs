namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>The backup points the hero's last kill gave; 0 before any.</summary>
    internal int LastBackupPoints { get; private set; }

    /// <summary>
    /// Kill bookkeeping for an ally's kill: the hero's streak feeds the backup button and the kill
    /// banner, another ally's kill breaks the streak; in the hunt every ally kill feeds the boss gauge
    /// and the rank score. Enemy kills count for nothing.
    /// </summary>
    public void SetKillCount(Char owner, Char target)
    {
        if (owner == null || !owner.IsAlly) return;
        if (owner.IsMain)
        {
            if (MainCharKillCount >= 0 && MainCharKillCount < 6 && MainCharKillCount < BackupScore.Length)
            {
                LastBackupPoints = BackupScore[MainCharKillCount];
                UIBackupButton.AddValue(LastBackupPoints);
            }
            MainCharKillCount++;
            UIKillEffect.Set(MainCharKillCount);
            if (MainCharKillCount > 5) MainCharKillCount = 0;
            var record = USER.Record;
            if (Math.Floor(record.GetPlayerLV(owner.STRIndex)) < GlobalType.PlayerMaxLV) record.AddKill(owner.STRIndex);
            record.TotalKillCount++;
        }
        else
        {
            MainCharKillCount = 0;
        }
        if (USER.Record.SelectedMode != eModeType.Hunt || target == null || target.CharData is not { } row) return;
        var stage = StageManager.INSTANCE;
        if (stage == null) return;
        stage.SpawnBossGage += row.HuntValue * Math.Min(3, stage.HuntRate / 10 + 1);
        stage.TotalRankValue += row.RankValue;
    }
}
