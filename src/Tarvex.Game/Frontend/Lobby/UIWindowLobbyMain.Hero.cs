/*
 * Fills the lobby's hero card from the player's record and the character table. SetHero picks the
 * hero, then writes the names, weapon, ability dots and pictures; the window calls it on each show
 * and when a mode is chosen. UpdateUpgrade stands apart so that a difficulty switch can refresh
 * the weapon's upgrade text alone.
 */
namespace Tarvex;

public partial class UIWindowLobbyMain
{
    /// <summary>The hero names that have an English row (an English game only).</summary>
    public static readonly DisplayReplacement HeroNameTable = new(
    [
        ("판 소령", "Major Pan"),
        ("케이트 상사", "Kate firm"),
        ("바기라 소위", "Lieutenant bakira"),
        ("콩 중위", "Lieutenant Dou"),
        ("리코 소위", "Science Lieutenant"),
        ("래티 대위", "Captain Ratti"),
        ("부머 상사", "boss"),
        ("베오 중사", "Sergeant BeO"),
    ]);

    /// <summary>Scale of the hero picture on the card.</summary>
    public const float HeroScale = 0.7f;

    /// <summary>The hero name as the card shows it.</summary>
    public static string HeroNameText(string shown, eLanguageType language)
        => language == eLanguageType.ENG ? HeroNameTable.Apply(shown) : shown;

    /// <summary>
    /// The Beo mode shows its own fixed hero whatever the record has selected. A key without a
    /// character row leaves the card as it was.
    /// </summary>
    public void SetHero()
    {
        var record = USER.Record;
        string key = record.SelectedMode == eModeType.Beo ? GlobalType.BeoModeMain : record.SelectedHero;
        var row = CHARINFO.GetInfo(key);
        if (row is null) return;
        if (HeroName != null) HeroName.Text = HeroNameText(Util.GetCharName(row.StringIndex, row.Name), record.LanguageType);
        if (HeroNameEng != null) HeroNameEng.Text = STRING.GET(row.FullName, "{0}");
        if (WeaponImg != null)
        {
            WeaponImg.SpriteName = row.WeaponImg;
            WeaponImg.MakePixelPerfect();
        }
        if (WeaponName != null) WeaponName.Text = STRING.GET(row.WeaponName, "{0}");
        UpdateUpgrade(key);
        // Each value is divided by the maximum at the same index, so the order must match that
        // list and AbilityProgress. Rate and speed are subtracted because a lower figure should
        // fill more: a Player_RateSec of 0.5 gives 1.5, which fills 0.75 of a maximum of 2.
        float[] values = [row.Player_HP, row.PlayerDMG, row.Player_HitRate, 2f - row.Player_RateSec, 30f - row.Speed];
        var max = Util.GetHeroMaxAbility();
        for (int i = 0; i < AbilityProgress.Length && i < values.Length; i++)
        {
            var dots = AbilityProgress[i];
            if (dots == null) continue;
            // a table without heroes would divide by nothing
            float m = i < max.Count ? max[i] : 0f;
            dots.Value = m > 0f ? values[i] / m : 0f;
        }
        SetPicture(HeroImg, row.Image);
        SetPicture(HeroBackImg, row.Image);
    }

    /// <summary>
    /// The name is set first because MakePixelPerfect sizes the sprite from its current picture;
    /// the scale then shrinks the result.
    /// </summary>
    private static void SetPicture(Tarvex.Engine.Ui.UISprite? sprite, string name)
    {
        if (sprite == null) return;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
        sprite.Transform.LocalScale = new Vector3(HeroScale, HeroScale, 1f);
    }

    public void UpdateUpgrade(string heroIndex)
    {
        if (WeaponUpgrade == null) return;
        int level = USER.Record.GetPlayerUpgrade(heroIndex);
        WeaponUpgrade.Text = STRING.Format(STRING.GET("text_ui_weapon_upgrade", "{0}"), level);
        WeaponUpgrade.GameObject.SetActive(USER.IsDeltaEasyMode);
    }
}
