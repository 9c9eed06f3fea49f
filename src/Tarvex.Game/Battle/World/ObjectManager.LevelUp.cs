/*
 * Raises a hero's level by hundredths as it lands hits, and plays the show for a whole new level.
 * CheckLvUp rolls against the rate for the current level and stores the gain in USER.Record. A
 * whole level then starts the coroutine of rising lines, heals the characters with that id and
 * updates the skills, while a smaller gain only floats a text. Levels are kept by hero id, so
 * characters sharing an id share its progress.
 */
using System.Collections;
using System.Globalization;

namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>
    /// Decimal keeps hundredths exact: 3.99 + 0.01 is 4.00, so the Math.Floor tests see the new
    /// whole level.
    /// </summary>
    private const decimal LevelStep = 0.01m;
    private const int LevelRollRange = 10000;
    private const float LevelShowScale = 0.7f;
    private const float LevelLineRise = 0.7f;
    private const float LevelLineDelay = 1f;
    private const float LevelLineTime = 3f;
    private const float LevelLineGap = 1.5f;
    private const float LevelTextRise = 0.5f;

    /// <summary>
    /// On every hit by the hero or a hired hero: a small chance of 0.01 level, saved at once; a whole
    /// level brings the level-up show, full health and the level's rewards.
    /// </summary>
    public void CheckLvUp(Char? atkOwner)
    {
        if (TutorialFlags.Enable || atkOwner == null || !(atkOwner.IsMain || atkOwner.IsHero)) return;
        string id = atkOwner.STRIndex;
        var record = USER.Record;
        decimal from = record.GetPlayerLV(id);
        if (from >= GlobalType.PlayerMaxLV) return;
        // The roll runs from 0 to 9999, so the rate counts in ten-thousandths: 50 gives a 0.5%
        // chance, and 0 never gains.
        if (Rng.Range(0, LevelRollRange) >= LEVELRATEINFO.GetRate(from)) return;
        decimal to = Math.Min(from + LevelStep, GlobalType.PlayerMaxLV);
        record.SetPlayerLV(id, to);
        if (Math.Floor(from) < Math.Floor(to))
        {
            int level = (int)Math.Floor(to);
            StartCoroutine(_PlayLevelUpEffect(level, atkOwner));
            HealSameHeroes(id, level);
            // Later hits return at the cap test above, so they do not bring the medal up again.
            if (to == GlobalType.PlayerMaxLV) ShowMaxLevelMedal(id);
            ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.LevelUp, id);
            var pd = PlayData.INSTANCE;
            if (pd != null) pd.UpdateLevelUpSkill(id);
            return;
        }
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        var pos = atkOwner.DialogPos + new Vector3(0f, LevelTextRise, 0f);
        // Crossing a tenth earns the larger text: 3.19 to 3.20 gives 31 < 32, while 3.20 to 3.21
        // stays at 32 and gets the small one.
        if (Math.Floor(from * 10) < Math.Floor(to * 10))
            effects.AddTextOutlineDelayEffect(pos, STRING.Format(STRING.GET("text_level_up_rate", "{0}"), to), Color.White, 25, false, 2f, 0.2f);
        else
            effects.AddTextDelayEffect(pos, string.Format(CultureInfo.InvariantCulture, "+{0:0.00}", to), Color.White, 20, false, 1.5f, 0.2f);
    }

    // every character of the hero's id is healed to full; only the hero's own maximum grows with the level
    private void HealSameHeroes(string id, int level)
    {
        // Loops over a copy, so a change to CharList during the healing cannot upset the loop.
        foreach (var c in CharList.ToArray())
        {
            if (c == null || c.STRIndex != id) continue;
            // Worked out afresh from the base row and the level's totals, not added to the old
            // maximum, so a repeat cannot pile up. It must come before the refill below, which
            // copies MaxHP.
            if (IsMainChar(c) && c.CharData is { } row)
                c.MaxHP = row.Player_HP + LEVELINFO.GetTotalReward(eLevelRewardType.HP, level) + LEVELINFO.GetEasyModeHP(level);
            c.HP = c.MaxHP;
        }
    }

    private static void ShowMaxLevelMedal(string id)
    {
        var windows = UIWindowManager.INSTANCE;
        var medal = windows == null ? null : windows.FindWindow<UIWindowPopupMedal>();
        if (medal != null) medal.ShowMedal(id, STRING.GET("text_medal_levelup10", "{0}"));
        if (MEDALINFO.IsGetMedal(eMedalType.Alex, "lyon")) USER.Record.userNotification.Add(new Notification(eMainMenu.Medal, "lyon"));
    }

    private IEnumerator _PlayLevelUpEffect(int curLevel, Char atkOwner)
    {
        SoundManager.PlaySound(eSoundType.LevelUp);
        var effects = EffectManager.INSTANCE;
        if (effects != null)
            effects.AddAnimEffect(eAnimEffectType.LevelUp, atkOwner.MyTransform.Position, atkOwner.SortingOrder + 1, LevelShowScale, false, 1f, null);
        // Read before the first wait, while the hero is still there; after a wait it may be gone,
        // hence the null test in the loop.
        var lines = LEVELINFO.GetLevelUpString(curLevel, atkOwner.DefaultWeaponData);
        // the lines keep rising over the hero's last place should it fall meanwhile
        var pos = atkOwner.DialogPos;
        for (int i = 0; i < lines.Count; i++)
        {
            if (atkOwner != null) pos = atkOwner.DialogPos;
            effects = EffectManager.INSTANCE;
            if (effects != null)
            {
                var at = pos + new Vector3(0f, LevelLineRise, 0f);
                if (i == 0) effects.AddTextOutlineDelayEffect(at, lines[i], StaticColor.LevelUp, 25, false, LevelLineTime, LevelLineDelay);
                else effects.AddTextOutlineDelayEffect(at, lines[i], Color.White, 20, false, LevelLineTime, LevelLineDelay);
            }
            // No wait follows the last line: three lines take two gaps, 3 seconds in all.
            if (i < lines.Count - 1) yield return new WaitForSeconds(LevelLineGap);
        }
    }
}
