using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class UIWindowLobbyStrategy
{
    /// <summary>Money the scripted player keeps for hiring in the next battle.</summary>
    public const long AutoPlayReserve = 1_000_000_000L;

    /// <summary>
    /// The scripted player's errand in this window once it is shown: buys the units it can pay for in the open ranks, deploys them and upgrades what it can pay for, by taps as a player would;
    /// ends with the window still shown (the lobby's scripted player closes it).
    /// </summary>
    public static IEnumerator AutoPlay()
    {
        var w = Get;
        if (w == null || !w.IsShow()) yield break;
        for (int r = 0; r < (int)eSupportType.COUNT; r++)
        {
            var rank = (eSupportType)r;
            var tab = w.GetRankToggle(r);
            if (tab == null || IsRankLocked(rank)) continue;
            if (!tab.Value) yield return TapAndWait(tab);
            if (w.SelectedRank != rank) continue;
            var list = w.RankList(rank);
            if (rank != eSupportType.HERO)
            {
                var buy = list.Find(u => !USER.Record.BuyedUnit.Contains(u.StringIndex) && u.BuyType == eBuyType.BAY
                    && USER.Record.Bay - u.BuyPrice * 100_000_000L >= AutoPlayReserve);
                if (buy is not null)
                {
                    yield return Browse(w, buy.StringIndex);
                    if (w.UnitBuyBtn != null && w.UnitBuyBtn.GameObject.ActiveInHierarchy) yield return TapAndWait(w.UnitBuyBtn);
                }
            }
            // the last of the list that may go is the strongest
            var best = list.FindLast(u => rank == eSupportType.HERO
                ? STAGEINFO.GetUnlockHeroIndexs(eModeType.None).Contains(u.Index)
                : USER.Record.BuyedUnit.Contains(u.StringIndex));
            if (best is null) continue;
            yield return Browse(w, best.StringIndex);
            var deploy = rank == eSupportType.HERO ? w.HeroBatchBtn : w.UnitBatchBtn;
            if (deploy != null && deploy.GameObject.ActiveInHierarchy) yield return TapAndWait(deploy);
            if (rank == eSupportType.HERO || w.UnitUpgradeBtn == null || !w.UnitUpgradeBtn.GameObject.ActiveInHierarchy) continue;
            long price = UPGRADEINFO.GetPrice(USER.Record.GetUnitUpgrade(best.StringIndex) + 1);
            if (price > 0 && USER.Record.Bay - price >= AutoPlayReserve) yield return TapAndWait(w.UnitUpgradeBtn);
        }
    }

    // next, tap by tap, until the unit is in view (at most once round the list)
    private static IEnumerator Browse(UIWindowLobbyStrategy w, string id)
    {
        int count = w.RankList(w.SelectedRank).Count;
        for (int i = 0; i < count && w.SelectedUnit != id; i++)
        {
            if (w.NextBtn == null) yield break;
            yield return TapAndWait(w.NextBtn);
        }
    }

    private static IEnumerator TapAndWait(Component target)
    {
        AutoPlayer.Tap(EngineRuntime.Current.Input, target);
        for (int i = 0; i < AutoPlayer.TapGapFrames; i++) yield return null;
    }
}
