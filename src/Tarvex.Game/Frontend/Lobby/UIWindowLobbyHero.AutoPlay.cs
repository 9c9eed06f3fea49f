using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

// The scripted player's errand in the window.
public partial class UIWindowLobbyHero
{
    /// <summary>Frames a tap takes: its press and release reach two frames in turn, and one more lets the handlers run.</summary>
    public const int AutoTapFrames = 3;

    /// <summary>Money the scripted player keeps back for the next battle's hires.</summary>
    public const long AutoPlayReserve = 500_000_000L;

    /// <summary>
    /// The scripted player's errand in this window once it is shown: buys a hero it can pay for, deploys the best it owns and upgrades the deployed hero's weapon when it can pay, by taps as a player would;
    /// ends with the window still shown (the lobby's scripted player closes it).
    /// </summary>
    public static IEnumerator AutoPlay()
    {
        var manager = UIWindowManager.INSTANCE;
        var w = manager == null ? null : manager.FindWindow<UIWindowLobbyHero>();
        if (w == null || !w.IsShow()) yield break;
        if (w.ToggleAll != null && w.ToggleAll.GameObject.ActiveInHierarchy && !w.ToggleAll.Value)
            yield return Tap(w.ToggleAll);

        // one round through the list, buying the first hero the money covers
        bool bought = false;
        int count = w.HeroInfoList.Count;
        for (int i = 0; i < count && !bought; i++)
        {
            if (Shown(w.BtnBuyBay) && CHARINFO.GetPrice(w.SelectedHero) + AutoPlayReserve <= USER.Record.Bay)
            {
                yield return Tap(w.BtnBuyBay);
                yield return DismissMessage();
                bought = w.IsOwned(w.SelectedHero);
            }
            if (!bought) yield return Tap(w.BtnNext());
        }

        string best = w.StrongestOwned();
        yield return StepTo(w, best);
        if (w.SelectedHero == best && Shown(w.BtnBatch)) yield return Tap(w.BtnBatch);

        if (!USER.IsDeltaEasyMode) yield break;
        yield return StepTo(w, USER.Record.SelectedHero);
        int u = USER.Record.GetPlayerUpgrade(w.SelectedHero);
        long price = UPGRADEINFO.GetPrice(u + 1);
        if (Shown(w.BtnUpgrade) && price > 0 && price <= USER.Record.Bay)
        {
            yield return Tap(w.BtnUpgrade);
            yield return DismissMessage();
        }
    }

    private static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    private UIButton? BtnNext()
    {
        var t = Transform.Find(LobbyHeroNodes.Next);
        return t == null ? null : t.GameObject.GetComponent<UIButton>();
    }

    private static IEnumerator Tap(Component? target)
    {
        if (target == null) yield break;
        AutoPlayer.Tap(EngineRuntime.Current.Input, target);
        for (int f = 0; f < AutoTapFrames; f++) yield return null;
    }

    private static IEnumerator DismissMessage()
    {
        var manager = UIWindowManager.INSTANCE;
        var message = manager == null ? null : manager.FindWindow<UIWindowMessage>();
        if (message == null || !message.IsShow() || !Shown(message.OKBtn)) yield break;
        yield return Tap(message.OKBtn);
    }

    private static IEnumerator StepTo(UIWindowLobbyHero w, string id)
    {
        for (int i = 0; i < w.HeroInfoList.Count && w.SelectedHero != id; i++) yield return Tap(w.BtnNext());
    }

    // the owned hero whose five abilities, each against the best of all heroes, add up to the most
    private string StrongestOwned()
    {
        string best = USER.Record.SelectedHero;
        float bestScore = float.MinValue;
        foreach (var r in CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN))
        {
            if (!IsOwned(r.StringIndex)) continue;
            float[] v = Abilities(r);
            float score = 0f;
            for (int i = 0; i < v.Length; i++) score += i < MaxAbility.Count && MaxAbility[i] > 0f ? v[i] / MaxAbility[i] : 0f;
            if (score > bestScore)
            {
                bestScore = score;
                best = r.StringIndex;
            }
        }
        return best;
    }
}
