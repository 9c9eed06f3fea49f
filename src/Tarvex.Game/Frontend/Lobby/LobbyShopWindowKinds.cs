/*
 * Turns the shop, options and credits templates into working windows. Attach chooses the builder
 * for the window type, and the builder adds the component and fills its fields by the node paths
 * of LobbyShopNodes or LobbyOptionNodes. Attach finishes with the type, popup flag and scene,
 * which are set the same way whichever builder ran.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyShopNodes;
using O = Tarvex.LobbyOptionNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

/// <summary>Puts the shop, options and credits windows' behaviour on their templates and hands them the widgets the templates name.</summary>
public static class LobbyShopWindowKinds
{
    /// <summary>
    /// Null and types outside these three throw before a component is added, so nothing is left
    /// half built.
    /// </summary>
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        UIWindow window = type switch
        {
            eUIWindowType.UIWindowLobbyVIP => AttachShop(go),
            eUIWindowType.UIWindowLobbyOption => AttachOption(go),
            eUIWindowType.UIWindowLobbyProducer => AttachProducer(go),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no shop or options window"),
        };
        window.WindowType = type;
        // the shop is a menu window the bottom menu opens and closes; the other two sit on top
        window.IsPopup = type != eUIWindowType.UIWindowLobbyVIP;
        window.UsedScene = eScene.Lobby;
    }

    private static UIWindowLobbyVIP AttachShop(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyVIP>();
        // The position is what tells the tabs apart: 0 is the gold card tab and 1 the bay tab, so
        // the order must be kept.
        w.Toggles = [Find<UIToggle>(go, N.TabGoldCard), Find<UIToggle>(go, N.TabBay)];
        w.ItemImage = Find<UISprite>(go, N.ItemImage);
        w.ItemName = Find<UILabel>(go, N.ItemName);
        w.ItemDesc = Find<UILabel>(go, N.ItemDesc);
        w.Bonus1 = Find<UISprite>(go, N.Bonus1);
        w.Bonus2 = Find<UISprite>(go, N.Bonus2);
        var lines = new UILabel?[N.DescLines];
        // The path is the frame's prefix with the line number, then the label under it. A label
        // that is not found leaves null at its place, so the index still equals the line number.
        for (int i = 0; i < lines.Length; i++) lines[i] = Find<UILabel>(go, N.LineFrame + i + "/" + N.LineLabel);
        w.LabelFrame = lines;
        w.ActiveVIP = Find<UIWidget>(go, N.ActiveVIP);
        w.ActiveVIPToggle = Find<UIToggle>(go, N.ActiveVIPToggle);
        w.BuyCach = Find<UIWidget>(go, N.BuyCach);
        w.BuyBay = Find<UIWidget>(go, N.BuyBay);
        w.BuyCach2 = Find<UIWidget>(go, N.BuyCach2);
        w.Buyed = Find<UIWidget>(go, N.Buyed);
        // The price labels share one name and differ only by the node above them. Index 0 belongs
        // to BuyCach and index 1 to BuyCach2; the bay price has a single entry.
        w.PriceCash = [Find<UILabel>(go, N.BuyCach + "/" + N.Price), Find<UILabel>(go, N.BuyCach2 + "/" + N.Price)];
        w.PriceBay = [Find<UILabel>(go, N.BuyBay + "/" + N.Price)];
        return w;
    }

    private static UIWindowLobbyOption AttachOption(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyOption>();
        w.BG = Find<UISprite>(go, O.BG);
        w.SoundOnOff = Find<UIToggle>(go, O.SoundOnOff);
        w.VisionCur = Find<UILabel>(go, O.VisionCur);
        w.VisionNew = Find<UILabel>(go, O.VisionNew);
        w.DataSaveBtn = Find<UIWidget>(go, O.DataSaveBtn);
        w.DataLoadBtn = Find<UIWidget>(go, O.DataLoadBtn);
        return w;
    }

    private static UIWindowLobbyProducer AttachProducer(GameObject go)
    {
        var w = go.AddComponent<UIWindowLobbyProducer>();
        w.MainWidget = Find<UIWidget>(go, O.ProducerMain);
        // The template holds only a bare node for the figure, so UIChar is added here and not
        // looked up. Without the node the field is left as it was.
        var stand = go.Transform.Find(O.ProducerChar);
        if (stand != null) w.ProducerChar = stand.GameObject.AddComponent<UIChar>();
        w.Name1 = Find<UILabel>(go, O.Name1);
        w.Name2 = Find<UILabel>(go, O.Name2);
        return w;
    }
}
