using System.Collections;

namespace Tarvex;

public partial class UIWindowLobbyCampaign
{
    /// <summary>Frames between the scripted player's taps, so each tap is a press and a release.</summary>
    public const int AutoTapGapFrames = 15;

    /// <summary>Frames the scripted player waits for the window or a tap's answer before it gives up (20 s).</summary>
    public const int AutoGiveUpFrames = 600;

    /// <summary>
    /// The scripted player's errand in this window once it is shown: picks the current operation and presses start, by taps as a player would;
    /// ends once the battle's hand-over has begun.
    /// </summary>
    public static IEnumerator AutoPlay()
    {
        UIWindowLobbyCampaign? w = null;
        for (int i = 0; i < AutoGiveUpFrames; i++)
        {
            var manager = UIWindowManager.INSTANCE;
            w = manager == null ? null : manager.FindWindow<UIWindowLobbyCampaign>();
            if (w != null && w.IsOpened && !UIWindowScenario.IsPlaying) break;
            w = null;
            yield return null;
        }
        if (w == null || w.LayoutItemList.Count == 0) yield break;

        int target = Math.Clamp(USER.ClearStageIndex, 0, w.LayoutItemList.Count - 1);
        var input = EngineRuntime.Current.Input;
        var row = w.Row(target);
        if (w.SelectedIndex != target && row != null)
        {
            w.BringIntoView(target);
            yield return null;
            AutoPlayer.Tap(input, row);
            for (int i = 0; i < AutoGiveUpFrames && w != null && w.SelectedIndex != target; i++) yield return null;
            for (int i = 0; i < AutoTapGapFrames; i++) yield return null;
        }
        if (w == null || !w.IsShow() || w.StartBtn == null) yield break;
        AutoPlayer.Tap(input, w.StartBtn);
        for (int i = 0; i < AutoGiveUpFrames && w != null && !w.GameStart; i++) yield return null;
    }

    /// <summary>Scrolls the list so that a row lies wholly inside it, as a player's drag would.</summary>
    public void BringIntoView(int index)
    {
        var sv = ScrollView;
        float cell = CellWidth;
        if (sv == null || cell <= 0f) return;
        float x = sv.Transform.LocalPosition.X;
        float left = cell * index + x;
        float right = left + cell;
        float width = PanelWidth;
        float move = left < 0f ? -left : right > width ? width - right : 0f;
        if (move != 0f) sv.MoveRelative(new Vector3(move, 0f, 0f));
    }
}
