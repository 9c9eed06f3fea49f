/*
 * Turns the templates of the four base windows, which LobbyMain shows at its start, into working
 * windows. Attach picks the builder by type; the builder adds the component and hands it the
 * widgets found by the paths in LobbyNodes. The main and bottom windows also collect their caption
 * labels and text keys through LobbyCaptions.Find, as two arrays that match place by place.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

/// <summary>Puts the lobby's base windows' behaviour on their templates and hands them the widgets the templates name.</summary>
public static class LobbyWindowKinds
{
    /// <summary>
    /// Null or a type outside these four throws before the template is changed.
    /// </summary>
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        UIWindow window = type switch
        {
            eUIWindowType.UIWindowLobbyBG => AttachBG(go),
            eUIWindowType.UIWindowLobbyMain => AttachMain(go),
            eUIWindowType.UIWindowLobbyHud => AttachHud(go),
            eUIWindowType.UIWindowLobbyBottom => AttachBottom(go),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no lobby base window"),
        };
        window.WindowType = type;
        // Not popups, unlike the attendance, options and credits windows: these four are the
        // ground the others open over.
        window.IsPopup = false;
        window.UsedScene = eScene.Lobby;
    }

    private static UIWindowLobbyBG AttachBG(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyBG>();
        w.Widget = Find<UIWidget>(go, N.BGWidget);
        return w;
    }

    private static UIWindowLobbyMain AttachMain(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyMain>();
        // The filter drops Count and negative values, and the sort puts the rest in number order,
        // so with values that run without gaps the index equals the mode's number. The path ends
        // in the enum member's name, so renaming a member without its template node loses the
        // toggle.
        w.ModeToggles = [.. Enum.GetValues<eModeType>().Where(m => m >= 0 && m < eModeType.Count).OrderBy(m => (int)m)
            .Select(m => Find<UIToggle>(go, N.ModeCardPrefix + m))];
        w.DeltaDifficultyToggle = Find<UIToggle>(go, N.DeltaDifficultyToggle);
        w.DeltaModeImg = Find<UISprite>(go, N.DeltaModeImg);
        w.HeroName = Find<UILabel>(go, N.HeroName);
        w.HeroNameEng = Find<UILabel>(go, N.HeroNameEng);
        w.WeaponImg = Find<UISprite>(go, N.WeaponImg);
        w.WeaponName = Find<UILabel>(go, N.WeaponName);
        w.WeaponUpgrade = Find<UILabel>(go, N.WeaponUpgrade);
        // Here the path ends in a number, from 0 to Count - 1, so the index is the ability's
        // number and the enum names play no part.
        w.AbilityProgress = [.. Enumerable.Range(0, (int)eAbilityType.Count).Select(i => Find<UIDotProgress>(go, N.AbilityPrefix + i))];
        w.HeroImg = Find<UISprite>(go, N.HeroImg);
        w.HeroBackImg = Find<UISprite>(go, N.HeroBackImg);
        w.SaleStatus = Find<UILabel>(go, N.SaleStatus);
        w.EndTime1 = Find<UILabel>(go, N.EndTime1);
        w.EndTime2 = Find<UILabel>(go, N.EndTime2);
        w.EndTimeColon = Find<UILabel>(go, N.EndTimeColon);
        w.ModeScrollView = Find<UIScrollView>(go, N.ModeScrollView);
        w.ModeGrid = Find<UIGrid>(go, N.ModeGrid);
        // The same node is read twice, once for its sprite and once for its button.
        w.ModeNextBtnSprite = Find<UISprite>(go, N.ModeNextBtn);
        w.ModeNextBtn = Find<UIButton>(go, N.ModeNextBtn);
        w.ChangeEffect = Find<UISprite>(go, N.ChangeEffect);
        (w.CaptionLabels, w.CaptionKeys) = LobbyCaptions.Find(go, N.MainCaptions);
        return w;
    }

    private static UIWindowLobbyHud AttachHud(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyHud>();
        w.LabelBay = Find<UILabel>(go, N.LabelBay);
        w.OptionBtn = Find<UIButton>(go, N.OptionBtn);
        w.AchievementsBtn = Find<UIButton>(go, N.AchievementsBtn);
        w.LeaderboardBtn = Find<UIButton>(go, N.LeaderboardBtn);
        return w;
    }

    private static UIWindowLobbyBottom AttachBottom(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyBottom>();
        // No filter here: each value of eMainMenu gets an entry, in number order, and its name
        // completes the node path. A member added to the enum therefore needs a toggle of that
        // name in the template.
        w.MenuToggles = [.. Enum.GetValues<eMainMenu>().OrderBy(m => (int)m).Select(m => Find<UIToggle>(go, N.MenuPrefix + m))];
        var mark = go.Transform.Find(N.NewMark);
        // The node is kept as a whole object and not as a widget; a template without it gives
        // null.
        w.Prefab_NewMark = mark == null ? null : mark.GameObject;
        w.CampaignBtn = Find<UIButton>(go, N.CampaignBtn);
        (w.CaptionLabels, w.CaptionKeys) = LobbyCaptions.Find(go, N.BottomCaptions);
        return w;
    }
}
