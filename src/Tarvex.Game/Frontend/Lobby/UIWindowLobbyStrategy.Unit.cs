/*
 * Fills the support units window for the viewed unit and redraws what depends on the player's
 * record. SetUnit is the way in: it writes the texts, picture and bars, stores the unit as the
 * viewed one of SelectedRank, and then runs UpdateBatch, UpdateBonus and UpdateBtn. Those three
 * take no argument; they read the stored choice back through SelectedUnit, IsLock, IsBuyed and
 * IsBatch, so they must follow the store. UpdateSale depends on the discount window alone, and
 * Show calls it after the unit is set.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class UIWindowLobbyStrategy
{
    /// <summary>
    /// Hex colours for the label markup: AddBonusLine takes this one for a bonus above zero and
    /// Zero for the rest.
    /// </summary>
    private const string Positive = "87FF4D";
    private const string Zero = "808080";

    /// <summary>
    /// The lock and the deployed support hero share LockWidget, so UpdateBtn sets its alpha in both
    /// cases; otherwise a real lock would keep this dimmer cover.
    /// </summary>
    public const float DeployedCoverAlpha = 0.7f;

    /// <summary>
    /// With null the texts, picture and viewed unit stay as they were, and only the parts read from
    /// the record are redrawn.
    /// </summary>
    public void SetUnit(CharInfo? info)
    {
        if (info is not null)
        {
            // Zero-based place in the rank's list, -1 when the unit is not in it. HeroUnlockText
            // gets it unchanged, so in an English game place 0 has no note and place 1 has the
            // first.
            numlevel = PositionOf(SelectedRank, info.StringIndex);
            SetImage(info);
            SetText(UnitName, English(UnitNames, Util.GetCharName(info.StringIndex, info.Name)));
            SetText(UnitNameEng, Util.GetCharName(info.StringIndex, info.FullName));
            UpdateAbilityBar(info);
            SetText(UnitWeapon, English(Weapons, STRING.GET(info.WeaponName, "{0}")));
            SetText(UnitHire, MoneyText(info.HirePrice));
            // Has to come after the hire price is written, because it measures that label's
            // printed text.
            FitHireLine();
            // Written whether or not a discount is open; UpdateSale decides if it shows. With a
            // rate of 30, a hire price of 1,015 gives 710.5, which rounds to the even 710.
            SetText(UnitHireSale, MoneyText(SalePrice(info.HirePrice)));
            SetText(UnitInsurance, MoneyText(info.InsurancePrice));
            SetText(UnitUnlockDesc, SelectedRank == eSupportType.HERO ? HeroUnlockText(numlevel, info.Index) : "");
            // BuyPrice counts units of 100,000,000, so 5 means 500,000,000. A unit with another
            // buy type shows a price of zero.
            long buy = info.BuyType == eBuyType.BAY ? info.BuyPrice * 100_000_000L : 0;
            SetText(UnitBuyValue, "(" + MoneyText(buy) + ")");
            SelectedUnits[SelectedRank] = info.StringIndex;
        }
        UpdateBatch();
        UpdateBonus();
        UpdateBtn();
    }

    /// <summary>The hire price while a discount window is open, to the whole amount (worked exactly: single precision loses units at these sizes).</summary>
    public static long SalePrice(long hire) => (long)Math.Round(hire * (100m - SaleTimeManager.SALERATE) / 100m, MidpointRounding.ToEven);

    // the strike-through runs the length of the price it strikes, and the sale price follows it
    private void FitHireLine()
    {
        if (UnitHire == null) return;
        // For a printed width of 120 the line becomes 130 wide and sits at x 60, and the sale
        // price starts 144 to the right of the hire price's position.
        float printed = UnitHire.PrintedSize.X;
        if (UnitHireLine != null)
        {
            UnitHireLine.Width = (int)MathF.Round(printed + 10f);
            UnitHireLine.Transform.LocalPosition = new Vector3(printed / 2f, 0f, 0f);
        }
        if (UnitHireSale != null) UnitHireSale.Transform.LocalPosition = UnitHire.Transform.LocalPosition + new Vector3(printed + 24f, 0f, 0f);
    }

    private void SetImage(CharInfo info)
    {
        if (UnitImage == null) return;
        UnitImage.Atlas = LobbyAtlases.Pictures;
        UnitImage.SpriteName = info.Image;
        // Takes the size of the sprite just named, so the height test below sees this picture and
        // not the shrunken size of the last one. The scale is reset as well, since a hero leaves
        // it at HeroImageScale.
        UnitImage.MakePixelPerfect();
        UnitImage.Transform.LocalScale = Vector3.One;
        if (SelectedRank == eSupportType.HERO)
        {
            UnitImage.Transform.LocalScale = new Vector3(HeroImageScale, HeroImageScale, 1f);
        }
        else if (UnitImage.Height > MaxImageHeight)
        {
            // Width shrinks by the same factor to keep the proportions: 500 by 640 gives 0.5,
            // hence 250 by 320.
            float f = (float)MaxImageHeight / UnitImage.Height;
            UnitImage.Width = (int)MathF.Round(UnitImage.Width * f);
            UnitImage.Height = MaxImageHeight;
        }
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The five values a unit's bars show, in the order of <see cref="eAbilityType"/>.</summary>
    public static float[] Abilities(CharInfo info) => [info.AI_HP, info.DMG, info.AI_HitRate, 2 - info.AI_RateSec, 30 - info.Speed];

    private float Share(float value, int ability)
    {
        // MaxAbility is empty until Init fills it; an ability past its end counts as having no
        // maximum.
        float max = ability < MaxAbility.Count ? MaxAbility[ability] : 0f;
        // no unit with a positive value: an empty bar rather than a NaN one
        return max > 0f ? value / max : 0f;
    }

    public void UpdateAbilityBar(CharInfo? info)
    {
        if (info is null) return;
        // Hidden up front because the paths below that need no comparison leave the under bars
        // untouched.
        foreach (var under in BarUnderAbility) Util.SetActive(under, false);
        // Abilities subtracts the firing interval from 2 and the speed value from 30, so a lower
        // raw number makes a longer bar: an interval of 0.5 counts as 1.5.
        var own = Abilities(info);
        var deployed = IsLockRank ? null : CHARINFO.GetInfo(USER.Record.SelectedUnits.GetValueOrDefault(SelectedRank));
        // with nothing deployed (a support hero not yet chosen) the unit's own values show, not the last unit's
        if (deployed is null || deployed.StringIndex == info.StringIndex)
        {
            for (int i = 0; i < BarAbility.Length; i++) SetBar(BarAbility[i], Share(own[i], i));
            return;
        }
        var other = Abilities(deployed);
        for (int i = 0; i < BarAbility.Length; i++)
        {
            float a = own[i], d = other[i];
            // The front bar takes the smaller value and the under bar the larger, so the part
            // sticking out is the difference. With a maximum of 100, a viewed 80 against a
            // deployed 60 gives 0.6 in front and 0.8 under in AbilityHigh; swapped, the lengths
            // stay and the colour is AbilityLow.
            SetBar(BarAbility[i], Share(Math.Min(a, d), i));
            var under = i < BarUnderAbility.Length ? BarUnderAbility[i] : null;
            if (under == null || a == d) continue;
            Util.SetActive(under, true);
            SetBar(under, Share(Math.Max(a, d), i));
            if (under.Foreground != null) under.Foreground.Color = a > d ? StaticColor.AbilityHigh : StaticColor.AbilityLow;
        }
    }

    private static void SetBar(UIProgressBar? bar, float value)
    {
        if (bar != null) bar.Value = value;
    }

    public void UpdateBatch() => Util.SetActive(BatchLabel, !IsLock && IsBatch);

    /// <summary>
    /// Relies on the order of eSupportType: ranks after HELICOPTER have no health bonus.
    /// </summary>
    public int GetUnitUpgradeHP() => SelectedRank <= eSupportType.HELICOPTER ? USER.Record.GetUnitUpgrade(SelectedUnit) : 0;

    /// <summary>
    /// Ranks up to HELICOPTER take the separate upgrade bonus here, while FIGHTER takes the upgrade
    /// level itself, which the others use for health.
    /// </summary>
    public int GetUnitUpgradeDMG() => SelectedRank switch
    {
        <= eSupportType.HELICOPTER => USER.Record.GetUnitUpgradeBonus(SelectedUnit),
        eSupportType.FIGHTER => USER.Record.GetUnitUpgrade(SelectedUnit),
        _ => 0,
    };

    public void UpdateBonus()
    {
        Util.SetActive(BonusWidget, false);
        if (IsLock || !IsBuyed || SelectedRank == eSupportType.HERO) return;
        Util.SetActive(BonusWidget, true);
        string titles = "", values = "";
        // FIGHTER gets the damage line alone.
        if (SelectedRank != eSupportType.FIGHTER) AddBonusLine(ref titles, ref values, "text_ui_ability_hp", GetUnitUpgradeHP());
        AddBonusLine(ref titles, ref values, "text_ui_ability_dmg", GetUnitUpgradeDMG());
        SetText(BonusAbilityTitle, English(BonusTitles, titles));
        SetText(BonusAbilityValue, values);
    }

    /// <summary>
    /// Titles and values go to two labels side by side, so both strings grow by one line per call
    /// to keep the rows level. A value of 3 is written as "[87FF4D]+3[-]".
    /// </summary>
    private static void AddBonusLine(ref string titles, ref string values, string key, int value)
    {
        string colour = value > 0 ? Positive : Zero;
        Util.AddNewLine(ref titles, true);
        Util.AddNewLine(ref values, true);
        titles += STRING.Format("[{0}]{1}[-]", colour, STRING.GET(key, "{0}"));
        values += STRING.Format("[{0}]+{1}[-]", colour, value);
    }

    public void UpdateBtn()
    {
        // Everything goes off first, so each branch only turns on its own state and can return.
        Util.SetActive(LockWidget, false);
        Util.SetActive(HeroBatchBtn, false);
        Util.SetActive(UnitBuyBtn, false);
        Util.SetActive(UnitBatchBtn, false);
        Util.SetActive(UnitBatching, false);
        Util.SetActive(UnitUpgradeBtn, false);
        Util.SetActive(UnitUpgradeMax, false);
        if (IsLock)
        {
            Util.SetActive(LockWidget, true);
            if (LockWidget != null) LockWidget.Alpha = 1f;
            Util.SetActive(LockIcon, true);
            SetText(LockLabel, English(LockCaptions, STRING.GET("text_ui_strategy_lock", "{0}")));
            return;
        }
        // Heroes leave before the purchase test, as IsBuyed is true for that whole rank and they
        // have no upgrade button.
        if (SelectedRank == eSupportType.HERO)
        {
            if (!IsBatch)
            {
                Util.SetActive(HeroBatchBtn, true);
                return;
            }
            Util.SetActive(LockWidget, true);
            // a deployed hero is not locked: the cover only dims its picture
            if (LockWidget != null) LockWidget.Alpha = DeployedCoverAlpha;
            Util.SetActive(LockIcon, false);
            SetText(LockLabel, English(DeployedCaptions, STRING.GET("text_ui_batching", "{0}")));
            return;
        }
        if (!IsBuyed)
        {
            Util.SetActive(UnitBuyBtn, true);
            return;
        }
        Util.SetActive(IsBatch ? UnitBatching : UnitBatchBtn, true);
        // The level already reached; label and price are for the next one, so a unit at 0 shows
        // Lv.1 and its price. At UpgradeMax there is no next level and no price is looked up.
        int u = USER.Record.GetUnitUpgrade(SelectedUnit);
        if (u < GlobalType.UpgradeMax)
        {
            Util.SetActive(UnitUpgradeBtn, true);
            SetText(UnitUpgradeLabel, English(UpgradeCaptions, STRING.Format(STRING.GET("text_ui_unit_upgrade_level", "{0}"), u + 1)));
            // the price paid is the table's, so the price shown is too
            SetText(UnitUpgradeValue, "(" + MoneyText(UPGRADEINFO.GetPrice(u + 1)) + ")");
            return;
        }
        Util.SetActive(UnitUpgradeMax, true);
        SetText(UnitUpgradeMaxLabel, English(MaxCaptions, STRING.Format(STRING.GET("text_ui_unit_upgrade_level", "{0}"), STRING.GET("text_string_max", "{0}"))));
    }

    public void UpdateSale()
    {
        string note = STRING.Format(STRING.GET("text_ui_strategy_sale", "{0}"), SaleTimeManager.SALERATE);
        SetText(SaleTooltipValue, English(SaleNotes, note));
        // Read once, so the tooltip, the strike-through and the sale price appear and vanish
        // together.
        bool sale = SaleTimeManager.IsEvent;
        Util.SetActive(SaleTooltipWidget, sale);
        Util.SetActive(UnitHireLine, sale);
        Util.SetActive(UnitHireSale, sale);
    }
}
