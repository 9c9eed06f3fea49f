namespace Tarvex;

public sealed partial class StageManager
{
    /// <summary>
    /// A hunt boss drawn by weight, worth its reward times the hunt rate, charging from the right with its
    /// reward line, banner and troops. No reward stays pending when no boss came (no row, or a row whose
    /// boss has no character).
    /// </summary>
    public void SpawnHuntBoss()
    {
        CurHuntReward = 0;
        var row = HUNTBOSSDATA.GetRandInfo();
        if (row is null) return;
        CurHuntReward = Util.ConvertMillion(row.HuntReward) * HuntRate;
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.DoBossSpawn(CHARINFO.GetIndex(row.BossIndex), row.GradeType);
        var boss = ObjectManager.BOSS;
        if (boss != null)
        {
            Charge(boss);
            var dialog = boss.MyDialog;
            if (dialog != null)
            {
                string bay = Util.GetBayString(CurHuntReward, USER.Record.LanguageType, new Color(0, 0, 0, 0));
                dialog.SetText(STRING.Format(STRING.GET("text_hunt_reward", "{0}"), bay), StaticColor.AddBay);
            }
            if (row.DMG > 0 && boss.DefaultWeaponData is { } weapon) weapon.DMG = row.DMG;
            ShowBanner("text_spawn_hunt_boss", boss.CharData is null ? "" : boss.CharData.Name);
        }
        OnHuntSpawnSupport(row, false);
        StartCoroutine(_CheckHuntBoss(boss, row));
        // the reward of a boss that never came is not booked
        if (boss == null) CurHuntReward = 0;
    }

    /// <summary>The hunt boss's troops; with <paramref name="showMsg"/> the banner and the hero's balloon too.</summary>
    public void OnHuntSpawnSupport(HuntBossData? bossData, bool showMsg)
    {
        if (bossData is null) return;
        if (bossData.SupportUnitArray.Count == bossData.SupportUnitCountArray.Count)
        {
            for (int i = 0; i < bossData.SupportUnitArray.Count; i++)
                SpawnSupport(bossData.SupportUnitArray[i], bossData.SupportUnitCountArray[i]);
        }
        if (!showMsg) return;
        var bossRow = CHARINFO.GetInfo(bossData.BossIndex);
        if (bossRow is not null) ShowBanner("text_go_boss", bossRow.Name);
        ShowHeroBalloon(eMsgType.EnemySupporter);
    }

    /// <summary>The rank score a booked reward is worth: whole hundreds of millions, in single precision as the hunt counts.</summary>
    public static long RankOf(long reward) => (long)MathF.Floor(reward / 100_000_000f);
}
