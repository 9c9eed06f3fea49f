using System.Collections;

namespace Tarvex;

public sealed partial class StageManager
{
    /// <summary>Waits for the campaign boss to fall to half health, then the go-boss moment; a boss killed outright gets it too.</summary>
    internal IEnumerator _CheckGoBoss(BossChar? boss)
    {
        if (boss == null) yield break;
        while (AboveHalf(boss)) yield return null;
        OnGoBoss(boss);
    }

    /// <summary>
    /// One hunt boss cycle: the gauge fills from kills, a boss comes, its death books its reward, the
    /// rank and the rate, and the next cycle starts. When no boss came the cycle starts over.
    /// </summary>
    internal IEnumerator _CheckSpawnHuntBoss()
    {
        var hud = Hud;
        SpawnBossGage = 0;
        while (SpawnBossGage < MaxSpawnBossGage) yield return null;
        SpawnHuntBoss();
        var boss = ObjectManager.BOSS;
        if (boss == null)
        {
            // a hunt without a boss row would wait for ever: start filling again, nothing booked
            StartCoroutine(_CheckSpawnHuntBoss());
            yield break;
        }
        if (hud != null) Util.SetActive(hud.BossTag, true);
        while (!boss.Destroyed) yield return null;

        TotalRankValue += RankOf(CurHuntReward);
        TotalHuntReward += CurHuntReward;
        HuntRate += 1;
        UIBackupButton.AddCount(1);
        if (hud != null)
        {
            hud.UpdateHuntRate(HuntRate, true);
            Util.SetActive(hud.BossTag, false);
        }
        Save();
        StartCoroutine(_CheckSpawnHuntBoss());
    }

    /// <summary>Waits for the hunt boss to fall to half health, then its support troops come.</summary>
    internal IEnumerator _CheckHuntBoss(BossChar? boss, HuntBossData bossData)
    {
        if (boss == null) yield break;
        while (AboveHalf(boss)) yield return null;
        OnHuntSpawnSupport(bossData, true);
    }

    // HP as a real, as the watch compares it
    private static bool AboveHalf(Char boss) => boss.MaxHP * 0.5f < (float)boss.HP;
}
