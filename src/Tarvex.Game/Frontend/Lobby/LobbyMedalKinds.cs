/*
 * Turns the medals and attendance templates into working windows. Attach picks a builder by window
 * type; the builder adds the window's component and fills its fields with widgets looked up by the
 * paths in LobbyMedalNodes. The medals window also gets a card on its row template, and the
 * attendance window an item on each day cell it finds. Attach then sets the fields that both
 * windows share.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyMedalNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

/// <summary>Puts the medals and attendance windows' behaviour on their templates and hands them the widgets the templates name.</summary>
public static class LobbyMedalKinds
{
    /// <summary>
    /// A null object or a type other than these two throws before any component is added, so a
    /// wrong call leaves the template untouched.
    /// </summary>
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        UIWindow window = type switch
        {
            eUIWindowType.UIWindowLobbyMedal => AttachMedal(go),
            eUIWindowType.UIWindowLobbyAttend => AttachAttend(go),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no medal window"),
        };
        window.WindowType = type;
        // the attendance is a popup over the lobby, so the back key closes it first
        window.IsPopup = type == eUIWindowType.UIWindowLobbyAttend;
        window.UsedScene = eScene.Lobby;
    }

    private static UIWindowLobbyMedal AttachMedal(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyMedal>();
        w.ToggleAll = Find<UIToggle>(go, N.ToggleAll);
        w.ToggleGain = Find<UIToggle>(go, N.ToggleGain);
        w.ToggleNoGain = Find<UIToggle>(go, N.ToggleNoGain);
        w.CloseBtn = Find<UIButton>(go, N.CloseBtn);
        w.TitleLabel = Find<UILabel>(go, N.Title);
        // The card goes on the row template itself, which the window keeps as its prefab. Only
        // widget references are set here; the reward button's handler is wired by each card in its
        // own Init. Without the row the prefab stays unset.
        var row = go.Transform.Find(N.RowTemplate);
        if (row != null) w.Prefab_LayoutItem = AttachCard(row.GameObject);
        return w;
    }

    private static MedalLayoutItem AttachCard(GameObject go)
    {
        var card = go.AddComponent<MedalLayoutItem>();
        card.BG = Find<UISprite>(go, N.BG);
        card.Blink = Find<UISprite>(go, N.Blink);
        card.Name = Find<UILabel>(go, N.Name);
        card.Img = Find<UISprite>(go, N.Img);
        var stars = new List<UIWidget>();
        var starImgs = new List<UISprite>();
        for (int i = 0; i < N.StarSlots; i++)
        {
            var slot = Find<UIWidget>(go, N.Star(i));
            var img = Find<UISprite>(go, N.Star(i) + "/" + N.StarImg);
            // A slot counts only with its image, which keeps the two arrays in step: UpdateStar
            // uses one index for both. If slot 1 of three lacks its image, slots 0 and 2 end up at
            // places 0 and 1 in each.
            if (slot == null || img == null) continue;
            stars.Add(slot);
            starImgs.Add(img);
        }
        card.Stars = stars.ToArray();
        card.StarImgs = starImgs.ToArray();
        card.Normal = Find<UIWidget>(go, N.Normal);
        card.Condition = Find<UILabel>(go, N.Condition);
        card.Reward = Find<UILabel>(go, N.Reward);
        card.Complete = Find<UIWidget>(go, N.Complete);
        card.Desc = Find<UILabel>(go, N.Desc);
        card.Benefits = Find<UILabel>(go, N.Benefits);
        card.RewardBtn = Find<UIButton>(go, N.RewardBtn);
        card.RewardBtnLabel = Find<UILabel>(go, N.RewardBtnLabel);
        return card;
    }

    private static UIWindowLobbyAttend AttachAttend(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyAttend>();
        w.CloseBtn = Find<UIButton>(go, N.AttendClose);
        w.TitleLabel = Find<UILabel>(go, N.AttendTitle);
        w.DescLabel = Find<UILabel>(go, N.AttendDesc);
        var days = new List<UILabel?>();
        var rewards = new List<UILabel?>();
        for (int i = 0; i < N.Days; i++)
        {
            var cell = go.Transform.Find(N.Day(i));
            // A missing cell adds nothing to the items, day labels or rewards, so the three stay
            // aligned, but later days move up one place. A label missing inside a cell is stored
            // as null instead, which keeps the places.
            if (cell == null) continue;
            var item = cell.GameObject.AddComponent<UIAttendItem>();
            // The search starts at the cell and not the window, because the same child names serve
            // each day.
            item.BaseBG = Find<UISprite>(cell.GameObject, N.BaseBG);
            item.DailyBG = Find<UISprite>(cell.GameObject, N.DailyBG);
            item.DoneCover = Find<UISprite>(cell.GameObject, N.DoneCover);
            item.Check = Find<UISprite>(cell.GameObject, N.Check);
            w.AttendItems.Add(item);
            days.Add(Find<UILabel>(cell.GameObject, N.DayLabel));
            rewards.Add(Find<UILabel>(cell.GameObject, N.DayReward));
        }
        w.DayLabels = days.ToArray();
        w.RewardLabels = rewards.ToArray();
        return w;
    }
}
