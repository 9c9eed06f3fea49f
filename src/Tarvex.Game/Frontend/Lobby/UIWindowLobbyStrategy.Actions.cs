/*
 * Carries out the buy, deploy and upgrade buttons for SelectedUnit in SelectedRank. Each handler
 * checks lock and ownership itself, changes USER.Record, saves, and then refreshes the parts of
 * the window that depend on the change. Buying and upgrading also check the price first and show a
 * message when the money falls short.
 */
namespace Tarvex;

public partial class UIWindowLobbyStrategy
{
    public const string RhinosMedal = "rhinos";
    public const string RhinosText = "text_medal_get_rhinos";
    public const string NotEnoughBay = "text_msg_not_enough_bay";

    public void OnBuy()
    {
        var info = CHARINFO.GetInfo(SelectedUnit);
        if (info is not null && !IsLock && !IsBuyed)
        {
            // BuyPrice counts units of 100,000,000: 3 means 300,000,000. The long factor matters,
            // since 22 units would already exceed an int. A unit with another BuyType gets price
            // 0.
            long price = info.BuyType == eBuyType.BAY ? info.BuyPrice * 100_000_000L : 0;
            if (Util.ConfirmPrice(eBuyType.BAY, price))
            {
                // the medal is announced when this purchase completes the set, not again after
                bool hadMedal = MEDALINFO.IsGetMedal(eMedalType.Rhinos, RhinosMedal);
                USER.AddBay(-price, true, false);
                USER.Record.BuyedUnit.Add(info.StringIndex);
                // A bought unit is deployed at once, replacing the rank's previous choice.
                USER.Record.SelectedUnits[SelectedRank] = info.StringIndex;
                USER.SAVE();
                if (!hadMedal && MEDALINFO.IsGetMedal(eMedalType.Rhinos, RhinosMedal)) AnnounceRhinos();
                UpdateAbilityBar(info);
            }
            else
            {
                MESSAGE.Show(eMessageType.OK, STRING.GET(NotEnoughBay, "{0}"), null);
            }
        }
        // These refreshes run whether or not anything was bought.
        UpdateBatch();
        UpdateBonus();
        UpdateBtn();
    }

    /// <summary>
    /// Only the toast depends on the window manager; the menu mark and the achievement report go
    /// ahead without it.
    /// </summary>
    private static void AnnounceRhinos()
    {
        var manager = UIWindowManager.INSTANCE;
        var toast = manager == null ? null : manager.FindWindow<UIWindowPopupMedal>();
        if (toast != null) toast.ShowMedal(RhinosMedal, STRING.GET(RhinosText, "{0}"));
        UIWindowLobbyBottom.AddMenuNewMark(eMainMenu.Medal);
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.GetMedal, RhinosMedal);
    }

    public void OnBatch()
    {
        // the buttons hide for these, but a unit that cannot be deployed must not be
        if (IsLock || !IsBuyed || SelectedUnit.Length == 0) return;
        USER.Record.SelectedUnits[SelectedRank] = SelectedUnit;
        USER.SAVE();
        UpdateAbilityBar(CHARINFO.GetInfo(SelectedUnit));
        UpdateBatch();
        UpdateBtn();
    }

    public void OnUpgrade()
    {
        if (IsLock || !IsBuyed || SelectedRank == eSupportType.HERO || SelectedUnit.Length == 0) return;
        string id = SelectedUnit;
        int u = USER.Record.GetUnitUpgrade(id);
        if (u >= GlobalType.UpgradeMax) return;
        // The price belongs to the level being bought: at level 4 the row for 5 is read. A price
        // of 0 or less ends the upgrade instead of giving it away.
        long price = UPGRADEINFO.GetPrice(u + 1);
        if (price <= 0) return;
        if (!Util.ConfirmPrice(eBuyType.BAY, price))
        {
            MESSAGE.Show(eMessageType.OK, STRING.GET(NotEnoughBay, "{0}"), null);
            return;
        }
        USER.AddBay(-price, true, false);
        USER.Record.SetUnitUpgrade(id, u + 1);
        // The roll comes first in the condition, so a FIGHTER upgrade draws a random number too,
        // though it can't earn the bonus.
        if (Rng.Range(0, 100) < BonusRate && SelectedRank != eSupportType.FIGHTER)
        {
            USER.Record.SetUnitUpgradeBonus(id, USER.Record.GetUnitUpgradeBonus(id) + 1);
            SoundManager.PlaySound(eSoundType.GetItem, BonusSoundVolume);
        }
        USER.SAVE();
        UpdateBonus();
        UpdateBtn();
    }
}
