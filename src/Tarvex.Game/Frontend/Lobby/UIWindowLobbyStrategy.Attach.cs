/*
 * Turns a template object into the support units window by adding the component and filling its
 * fields with widgets found by node path. The paths come from LobbyStrategyNodes and the lookups
 * from TemplateParts, so renaming a template node means changing its path there. No click handlers
 * are wired and no captions written here; caption labels are only stored beside their text keys.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyStrategyNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

public partial class UIWindowLobbyStrategy
{
    /// <summary>Puts the window's behaviour on its template and hands it the widgets the template names.</summary>
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // Refused before AddComponent, so an object of the wrong type is left untouched.
        if (type != eUIWindowType.UIWindowLobbyStrategy) throw new ArgumentOutOfRangeException(nameof(type), type, "not the support units window");
        var w = go.AddComponent<UIWindowLobbyStrategy>();
        w.WindowType = type;
        w.IsPopup = false;
        w.UsedScene = eScene.Lobby;
        // The tab number is the eSupportType value, so RankToggles needs a slot for each value
        // below COUNT and the template's tabs must follow the enum's order.
        for (int i = 0; i < (int)eSupportType.COUNT; i++) w.RankToggles[i] = Find<UIToggle>(go, N.Tab(i));
        w.UnitImage = Find<UISprite>(go, N.UnitImage);
        w.UnitName = Find<UILabel>(go, N.UnitName);
        w.UnitNameEng = Find<UILabel>(go, N.UnitNameEng);
        w.UnitWeapon = Find<UILabel>(go, N.UnitWeapon);
        w.UnitHire = Find<UILabel>(go, N.UnitHire);
        w.UnitHireLine = Find<UIWidget>(go, N.UnitHireLine);
        w.UnitHireSale = Find<UILabel>(go, N.UnitHireSale);
        w.UnitInsurance = Find<UILabel>(go, N.UnitInsurance);
        for (int i = 0; i < (int)eAbilityType.Count; i++)
        {
            // The bar and its under bar are looked up beneath the same ability node, and both land
            // at the eAbilityType index i, so the two arrays stay aligned.
            w.BarAbility[i] = Find<UIProgressBar>(go, N.Ability(i) + "/" + N.BarNode);
            w.BarUnderAbility[i] = Find<UIProgressBar>(go, N.Ability(i) + "/" + N.UnderBarNode);
        }
        w.UnitUnlockDesc = Find<UILabel>(go, N.UnitUnlockDesc);
        w.BatchLabel = Find<UIWidget>(go, N.BatchLabel);
        w.LockWidget = Find<UIWidget>(go, N.LockWidget);
        w.LockLabel = Find<UILabel>(go, N.LockLabel);
        w.LockIcon = Find<UIWidget>(go, N.LockIcon);
        // The buy, batch and upgrade buttons are fetched as UIWidget, while Prev, Next and Close
        // below are fetched as UIButton; a field's type decides which component is asked for.
        w.HeroBatchBtn = Find<UIWidget>(go, N.HeroBatchBtn);
        w.UnitBuyBtn = Find<UIWidget>(go, N.UnitBuyBtn);
        w.UnitBatchBtn = Find<UIWidget>(go, N.UnitBatchBtn);
        w.UnitBatching = Find<UIWidget>(go, N.UnitBatching);
        w.UnitUpgradeBtn = Find<UIWidget>(go, N.UnitUpgradeBtn);
        w.UnitUpgradeMax = Find<UIWidget>(go, N.UnitUpgradeMax);
        w.UnitBuyValue = Find<UILabel>(go, N.UnitBuyValue);
        w.UnitUpgradeLabel = Find<UILabel>(go, N.UnitUpgradeLabel);
        w.UnitUpgradeValue = Find<UILabel>(go, N.UnitUpgradeValue);
        w.UnitUpgradeMaxLabel = Find<UILabel>(go, N.UnitUpgradeMaxLabel);
        w.BonusWidget = Find<UIWidget>(go, N.BonusWidget);
        w.BonusAbilityTitle = Find<UILabel>(go, N.BonusAbilityTitle);
        w.BonusAbilityValue = Find<UILabel>(go, N.BonusAbilityValue);
        w.SaleTooltipWidget = Find<UIWidget>(go, N.SaleTooltipWidget);
        w.SaleTooltipValue = Find<UILabel>(go, N.SaleTooltipValue);
        w.NextBtnSprite = Find<UISprite>(go, N.NextSprite);
        w.PrevBtn = Find<UIButton>(go, N.Prev);
        w.NextBtn = Find<UIButton>(go, N.Next);
        w.CloseBtn = Find<UIButton>(go, N.Close);
        foreach (var (path, key) in N.Captions)
        {
            // Label and key are added in the same pass, so entry i of CaptionLabels belongs to
            // entry i of CaptionKeys; adding to one list alone would shift every later caption.
            w.CaptionLabels.Add(Find<UILabel>(go, path));
            w.CaptionKeys.Add(key);
        }
        var mark = go.Transform.Find(N.NewMarkTemplate);
        // Kept as a whole object, not as a widget; it is null when the template has no such node,
        // so users of it must allow for that.
        w.Prefab_NewMark = mark == null ? null : mark.GameObject;
    }
}
