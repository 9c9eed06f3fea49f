using System.Collections;

namespace Tarvex;

public partial class UIWindowLobbyMedal
{
    /// <summary>Frames the scripted player gives a step (a built list, a shown message, a closed one) before it gives up: 2 s.</summary>
    public const int AutoPlayWaitFrames = 60;

    /// <summary>Frames it reads the result message before tapping OK: 1 s.</summary>
    public const int AutoPlayReadFrames = 30;

    /// <summary>Taps on one button that leave it waiting before the scripted player stops trying.</summary>
    private const int AutoPlayTries = 3;

    /// <summary>
    /// The scripted player's errand in this window once it is shown: takes every medal reward waiting, by taps as a player would;
    /// ends with the window still shown (the lobby's scripted player closes it).
    /// </summary>
    public static IEnumerator AutoPlay()
    {
        var w = Get;
        if (w == null) yield break;
        // the tabs build the list at the window's first frame
        for (int i = 0; i < AutoPlayWaitFrames && w.IsShow() && w.LayoutItemList.Count == 0; i++) yield return null;
        int tries = 0;
        MedalLayoutItem? last = null;
        while (w != null && w.IsShow())
        {
            var card = w.NextWaitingCard(out int position);
            if (card == null || card.RewardBtn == null) yield break;
            if (ReferenceEquals(card, last) && ++tries >= AutoPlayTries) yield break;
            if (!ReferenceEquals(card, last)) tries = 0;
            last = card;

            // the list scrolls the card into view, as a player's drag would, then the button is tapped
            var sv = w.ScrollView;
            if (sv != null) sv.SetDragAmount(w.ScrollRatio(position), 0f, false);
            yield return null;
            if (!AutoPlayer.Tap(EngineRuntime.Current.Input, card.RewardBtn)) yield break;
            for (int i = 0; i < AutoPlayWaitFrames && !MESSAGE.IsShow; i++) yield return null;
            if (!MESSAGE.IsShow) continue;
            for (int i = 0; i < AutoPlayReadFrames; i++) yield return null;
            var message = UIWindowManager.INSTANCE == null ? null : UIWindowManager.INSTANCE.FindWindow<UIWindowMessage>();
            if (message != null && message.OKBtn != null && message.OKBtn.GameObject.ActiveInHierarchy)
                AutoPlayer.Tap(EngineRuntime.Current.Input, message.OKBtn);
            for (int i = 0; i < AutoPlayWaitFrames && MESSAGE.IsShow; i++) yield return null;
        }
    }

    /// <summary>The first card whose reward button waits, with its place in the list.</summary>
    private MedalLayoutItem? NextWaitingCard(out int position)
    {
        for (int i = 0; i < LayoutItemList.Count; i++)
        {
            var row = LayoutItemList[i];
            if (row == null) continue;
            var card = row.Cast<MedalLayoutItem>();
            if (card == null || card.RewardBtn == null || !card.RewardBtn.GameObject.ActiveInHierarchy) continue;
            position = i;
            return card;
        }
        position = -1;
        return null;
    }
}
