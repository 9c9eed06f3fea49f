namespace Tarvex;

// What the window's buttons do; every change is saved at once.
public partial class UIWindowLobbyHero
{
    // the hero a reward video was asked for, so its reward cannot land on another one
    private string _videoHero = "";

    /// <summary>Buys the viewed hero with money: the price is paid once, and never for a hero already owned.</summary>
    public void OnBuyBay()
    {
        var info = CHARINFO.GetInfo(SelectedHero);
        if (info is null || IsOwned(info.StringIndex)) return;
        PayAndReward(info);
    }

    /// <summary>Asks for a reward video; the completed video buys the viewed hero.</summary>
    public void OnSetShiPing()
    {
        _videoHero = SelectedHero;
        IronManager.Instance.showVideo(OnBuyCash);
    }

    /// <summary>The completed video: the hero is bought with money as with the buy button.</summary>
    public void OnBuyCash()
    {
        string id = string.IsNullOrEmpty(_videoHero) ? SelectedHero : _videoHero;
        _videoHero = "";
        var info = CHARINFO.GetInfo(id);
        if (info is null || IsOwned(info.StringIndex)) return;
        PayAndReward(info);
    }

    private void PayAndReward(CharInfo info)
    {
        long price = CHARINFO.GetPrice(info.StringIndex);
        if (!Util.ConfirmPrice(eBuyType.BAY, price))
        {
            MESSAGE.Show(eMessageType.OK, STRING.GET("text_msg_not_enough_bay", "{0}"), null);
            return;
        }
        USER.AddBay(-price, true, false);
        RewardHero(info);
    }

    /// <summary>Adds the hero to the owned ones, saves and says so; nothing for a hero already owned.</summary>
    public void RewardHero(CharInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (IsOwned(info.StringIndex)) return;
        USER.Record.BuyedHero.Add(info.StringIndex);
        USER.SAVE();
        UpdateLevelBonus(0, info);
        UpdateEasyBonus(0, info);
        UpdateBtn();
        UpdateBuyTab();
        MESSAGE.Show(eMessageType.OK, STRING.Format(STRING.GET("text_msg_success_product", "{0}"), STRING.GET(info.Name, "{0}")), null);
    }

    /// <summary>Deploys the viewed hero; deploying the backup hero makes the hero that was deployed the backup.</summary>
    public void OnBatch()
    {
        var record = USER.Record;
        if (!IsOwned(SelectedHero) || SelectedHero == record.SelectedHero) return;
        if (SelectedHero == record.BackupHero) record.BackupHero = record.SelectedHero;
        record.SelectedHero = SelectedHero;
        USER.SAVE();
        UpdateAbilityBar(CHARINFO.GetInfo(SelectedHero));
        UpdateBatch();
        UpdateBtn();
    }

    /// <summary>
    /// Makes the viewed hero the backup. Backing up the deployed hero swaps it with the backup hero; with
    /// no backup hero to swap in it does nothing, so a hero always stays deployed.
    /// </summary>
    public void OnBackup()
    {
        var record = USER.Record;
        if (!IsOwned(SelectedHero) || SelectedHero == record.BackupHero) return;
        if (SelectedHero == record.SelectedHero)
        {
            if (!HasBackup) return;
            record.SelectedHero = record.BackupHero;
        }
        record.BackupHero = SelectedHero;
        USER.SAVE();
        UpdateAbilityBar(CHARINFO.GetInfo(SelectedHero));
        UpdateBatch();
        UpdateBtn();
    }

    /// <summary>Raises the viewed hero's weapon one level in Delta's easy setting, at the upgrade table's price.</summary>
    public void OnUpgrade()
    {
        if (!USER.IsDeltaEasyMode || !IsOwned(SelectedHero)) return;
        var record = USER.Record;
        int u = record.GetPlayerUpgrade(SelectedHero);
        if (u >= GlobalType.UpgradeMax) return;
        long price = UPGRADEINFO.GetPrice(u + 1);
        if (price <= 0) return;
        if (!Util.ConfirmPrice(eBuyType.BAY, price))
        {
            MESSAGE.Show(eMessageType.OK, STRING.GET("text_msg_not_enough_bay", "{0}"), null);
            return;
        }
        USER.AddBay(-price, true, false);
        record.SetPlayerUpgrade(SelectedHero, u + 1);
        USER.SAVE();
        UpdateBtn();
        var info = CHARINFO.GetInfo(SelectedHero);
        if (info is not null) UpdateEasyBonus((int)decimal.Floor(record.GetPlayerLV(SelectedHero)), info);
    }
}
