/*
 * Builds the lobby shop window from sprites, labels, colliders and buttons, and registers it with
 * the engine. Register puts the shop's sprites in the atlas, then hands Build over as the builder
 * for UIWindowLobbyVIP, along with the caller's attach. Build hangs two branches on the window's
 * root, the frame with the goods and the column of tabs, and leaves the repeated parts to Pic,
 * Caption, PriceButton and Tab. It only lays things out: item names, prices and description lines
 * get no text here, and the price buttons, owned mark and gold card switch stay inactive until
 * other code turns on those that suit the goods.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyShopNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The shop window "UI/Window/UIWindowLobbyVIP" for the 1280 × 720 design screen, between the lobby's
/// top bar and bottom menu: the two tabs, the goods picture with its badges, name, description and
/// lines, the price buttons, the owned mark and the gold card's switch. The front end puts the
/// window's behaviour on it through <c>attach</c>.
/// </summary>
public static class LobbyShopContent
{
    /// <summary>With the lobby's menu windows, under the popups and the shared windows.</summary>
    public const int Depth = 40;

    /// <summary>The two tabs act as one radio group.</summary>
    public const int TabGroup = 31;

    /// <summary>
    /// Taken from the sprite class so that label outlines and titles match the colours of the drawn
    /// art.
    /// </summary>
    private static Color Ink => LobbyShopSprites.Ink;
    private static Color Amber => LobbyShopSprites.Amber;

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        // The sprites go in first, so the names Build refers to are in the atlas before the window
        // can be built.
        LobbyShopSprites.Register(rt.Rendering.Sprites);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyVIP, Depth, Build, attach);
    }

    /// <summary>
    /// Looks the sprite up in the shop's own atlas, so the name has to be one that
    /// LobbyShopSprites.Register adds.
    /// </summary>
    internal static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);

    /// <summary>A caption that reads its text from the text table when first shown.</summary>
    internal static UILabel Caption(GameObject parent, string name, string key, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = WindowContent.Label(parent, name, size, w, h, pos, depth);
        l.Alignment = UITextAlignment.Center;
        // Translations differ in length; a text too long for the w × h box is made smaller instead
        // of running over its neighbours.
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.GameObject.AddComponent<LobbyCaption>().Key = key;
        return l;
    }

    /// <summary>A button with an icon at its left and a caption "Price" beside it.</summary>
    internal static UISprite PriceButton(GameObject parent, string name, string sprite, string icon, int w, Vector2 pos, int depth)
    {
        var bg = Pic(parent, name, sprite, w, 80, pos, depth);
        bg.Type = UISpriteType.Sliced;
        UITools.AddCollider(bg.GameObject);
        var button = bg.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.95f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        // The icon's centre is 40 in from the left edge: at w = 260 that is x = -90, so the icon
        // spans -112 to -68. The price label, 260 - 90 = 170 wide and centred on 30, spans -55 to
        // 115, which leaves 13 after the icon and 15 before the right edge at 130. Both depend on
        // w, so the 320-wide button keeps the same gaps.
        Pic(bg.GameObject, "Icon", icon, 44, 44, new Vector2(-w / 2f + 40f, 0f), depth + 1);
        var price = WindowContent.Label(bg.GameObject, N.Price, 26, w - 90, 56, new Vector2(30f, 0f), depth + 2);
        price.Alignment = UITextAlignment.Center;
        price.Overflow = UILabelOverflow.ShrinkContent;
        price.Effect = UILabelEffect.Outline;
        price.EffectColor = Ink;
        return bg;
    }

    private static void Build(GameObject go)
    {
        // the lobby backdrop shows around the frame; the frame takes the clicks that miss its parts
        var frame = Pic(go, "Frame", N.FrameSprite, 1180, 470, new Vector2(0f, 5f), 1);
        frame.Type = UISpriteType.Sliced;
        UITools.AddCollider(frame.GameObject);
        var f = frame.GameObject;

        var tabs = UITools.AddChild(go, "Tabs");
        // The tabs hang on the root, not on the frame, so they repeat the frame's y of 5 to stay
        // level with it. A 190-wide tab centred on -480 ends at -385, just where the 340-wide
        // goods picture centred on -215 begins.
        tabs.Transform.LocalPosition = new Vector3(-480f, 5f, 0f);
        // The tabs form a radio group, so just one may start on; the goods picture below starts
        // with the gold card to match.
        Tab(tabs, "GoldCard", "text_ui_shop_tab_goldcard", new Vector2(0f, 150f), true);
        Tab(tabs, "Bay", "text_ui_shop_tab_bay", new Vector2(0f, 60f), false);
        var title = Caption(tabs, "Title", "text_ui_menu_shop", 30, 180, 44, new Vector2(0f, -170f), 6);
        title.Color = Amber;

        var close = Pic(f, "Close", N.CloseSprite, 56, 56, new Vector2(566f, 212f), 8);
        UITools.AddCollider(close.GameObject);
        close.GameObject.AddComponent<UIButton>();

        var image = Pic(f, "ItemImage", LobbyShopSprites.GoldCard, LobbyShopSprites.PictureWidth, LobbyShopSprites.PictureHeight, new Vector2(-215f, 30f), 3);
        // The badges are children of the picture, so they move and hide with it. Their centres lie
        // near its upper corners, which makes them stick out past its edges.
        Pic(image.GameObject, "Bonus1", LobbyShopSprites.BadgeVIP, LobbyShopSprites.BadgeSize, LobbyShopSprites.BadgeSize, new Vector2(-150f, 105f), 5);
        Pic(image.GameObject, "Bonus2", LobbyShopSprites.BadgeBest, LobbyShopSprites.BadgeSize, LobbyShopSprites.BadgeSize, new Vector2(140f, 105f), 5);

        var name = WindowContent.Label(f, "ItemName", 36, 560, 48, new Vector2(270f, 190f), 5);
        name.Alignment = UITextAlignment.Left;
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.Color = Amber;
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = Ink;
        var desc = WindowContent.Label(f, "ItemDesc", 24, 560, 40, new Vector2(270f, 145f), 5);
        desc.Alignment = UITextAlignment.Left;
        desc.Overflow = UILabelOverflow.ShrinkContent;

        for (int i = 0; i < N.DescLines; i++)
        {
            // Rows are 66 high and step down by 72, which leaves a gap of 6: i = 0, 1, 2 give y =
            // 80, 8, -64.
            var line = Pic(f, "Line" + i, N.LineSprite, 580, 66, new Vector2(265f, 80f - i * 72f), 3);
            line.Type = UISpriteType.Sliced;
            var text = WindowContent.Label(line.GameObject, N.LineLabel, 21, 530, 58, new Vector2(12f, 0f), 5);
            text.Alignment = UITextAlignment.Left;
            text.Overflow = UILabelOverflow.ShrinkContent;
            text.SpacingY = 4;
        }

        // BuyCach2 sits at x = 265, midway between BuyCach at 120 and BuyBay at 410, and overlaps
        // both, so it can replace the pair but not join it. The owned mark takes BuyCach's place
        // and the switch takes BuyBay's in the same way.
        PriceButton(f, "BuyCach", N.VideoButtonSprite, N.VideoIcon, 260, new Vector2(120f, -170f), 6).GameObject.SetActive(false);
        PriceButton(f, "BuyBay", N.MoneyButtonSprite, N.CoinIcon, 260, new Vector2(410f, -170f), 6).GameObject.SetActive(false);
        PriceButton(f, "BuyCach2", N.VideoButtonSprite, N.VideoIcon, 320, new Vector2(265f, -170f), 6).GameObject.SetActive(false);

        var owned = Pic(f, "Buyed", N.OwnedSprite, 220, 76, new Vector2(120f, -170f), 6);
        Caption(owned.GameObject, "Label", "text_ui_shop_owned", 28, 130, 50, new Vector2(34f, 0f), 7);
        owned.GameObject.SetActive(false);

        var vip = UITools.AddWidget<UIWidget>(f, "ActiveVIP", 300, 80, 6);
        vip.Transform.LocalPosition = new Vector3(410f, -170f, 0f);
        var sw = Pic(vip.GameObject, "Switch", N.SwitchSprite, 96, 48, new Vector2(-100f, 0f), 7);
        UITools.AddCollider(sw.GameObject);
        // No Group is set, which keeps this toggle out of the tabs' radio group, and
        // OptionCanBeNone lets it rest in the off state.
        var toggle = sw.GameObject.AddComponent<UIToggle>();
        toggle.ActiveSprite = Pic(sw.GameObject, "On", N.SwitchOnSprite, 96, 48, Vector2.Zero, 8);
        toggle.OptionCanBeNone = true;
        var vipLabel = Caption(vip.GameObject, "Label", "text_ui_shop_vip_switch", 22, 180, 50, new Vector2(50f, 0f), 7);
        vipLabel.Alignment = UITextAlignment.Left;
        vip.GameObject.SetActive(false);
    }

    /// <summary>
    /// The lit sprite covers the plain one exactly, one depth higher, and the toggle shows it as
    /// its ActiveSprite. The label is higher still, so it can be read in both states.
    /// </summary>
    private static void Tab(GameObject parent, string name, string key, Vector2 pos, bool on)
    {
        var bg = Pic(parent, name, N.TabSprite, 190, 76, pos, 4);
        bg.Type = UISpriteType.Sliced;
        UITools.AddCollider(bg.GameObject);
        var toggle = bg.GameObject.AddComponent<UIToggle>();
        toggle.Group = TabGroup;
        toggle.StartsActive = on;
        var lit = Pic(bg.GameObject, "On", N.TabOnSprite, 190, 76, Vector2.Zero, 5);
        lit.Type = UISpriteType.Sliced;
        toggle.ActiveSprite = lit;
        var label = Caption(bg.GameObject, "Label", key, 26, 170, 50, new Vector2(0f, 2f), 6);
        label.Effect = UILabelEffect.Outline;
        label.EffectColor = Ink;
    }
}
