/*
 * Builds the node tree of the support units window and registers it with the runtime. Register
 * puts the sprites in the registry first, then hands Build to WindowContent.RegisterWindow
 * together with the depth and the caller's attach. Build lays down the frame and calls one method
 * per region; positions are centred on the parent with y pointing up. Code such as the gallery
 * driver looks nodes up by name, so names and nesting must stay in step with LobbyStrategyNodes.
 * Parts that depend on the unit's state start inactive, and nothing is remembered here between
 * calls.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyStrategyNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The support units window "UI/Window/UIWindowLobbyStrategy" for the 1280 × 720 design screen, between
/// the lobby's top bar and bottom menu: six rank tabs, the unit's picture with prev and next, its
/// names, weapon, prices and ability bars, the upgrade bonus and the buy, deploy and upgrade buttons.
/// The front end puts the window's behaviour on it through <c>attach</c>.
/// </summary>
public static class LobbyStrategyContent
{
    /// <summary>Over the lobby's backdrop and home window, under the shared message window and toasts.</summary>
    public const int Depth = 30;

    /// <summary>
    /// Tabs are placed 200 apart, so this width leaves a gap of 8; above 200 neighbouring tabs
    /// would overlap.
    /// </summary>
    public const int TabWidth = 192;
    public const int TabHeight = 58;
    /// <summary>
    /// Length of a full ability fill. The track behind it is 6 larger in both directions, which
    /// leaves a rim of 3 all round.
    /// </summary>
    public const int BarWidth = 400;
    public const int BarHeight = 18;

    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Pale = new(0.82f, 0.86f, 0.72f);
    private static readonly Color SaleGreen = Color.FromBytes(135, 255, 77, 255);

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        // The sprites go in before the window, so the names Build refers to are already known
        // whenever it runs. Repeating this is harmless, as names already present are skipped.
        LobbyStrategySprites.Register(rt.Rendering.Sprites);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyStrategy, Depth, Build, attach);
    }

    /// <summary>
    /// Binds the window's own atlas. Pass sliced for sprites drawn with a border, so their corners
    /// keep their shape when the sprite is stretched.
    /// </summary>
    private static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth, bool sliced = false)
    {
        var s = WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);
        if (sliced) s.Type = UISpriteType.Sliced;
        return s;
    }

    /// <summary>
    /// The position is where the pivot lands: the box's centre by default, its left edge with
    /// UIPivot.Left. Text too long for the box shrinks instead of spilling over its neighbours.
    /// </summary>
    private static UILabel Text(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth, UIPivot pivot = UIPivot.Center)
    {
        var l = WindowContent.Label(parent, name, size, w, h, pos, depth);
        l.Pivot = pivot;
        l.Alignment = pivot == UIPivot.Left ? UITextAlignment.Left : UITextAlignment.Center;
        l.Overflow = UILabelOverflow.ShrinkContent;
        return l;
    }

    private static void Build(GameObject go)
    {
        // Spans x from -620 to 620 and y from -270 to 290; the regions below are laid out inside
        // these edges.
        var frame = Pic(go, N.Frame, N.FrameSprite, 1240, 560, new Vector2(0f, 10f), 0, sliced: true);
        // the frame takes the taps meant for the lobby below it
        UITools.AddCollider(frame.GameObject);

        Tabs(go);
        Picture(go);
        LockCover(go);
        Buttons(go);
        Info(go);

        // Sits on the frame's top right corner at (620, 290), with a depth above the rest of the
        // window.
        var close = Pic(go, N.Close, N.CloseSprite, 52, 52, new Vector2(604f, 276f), 40);
        AddButton(close.GameObject);

        // Kept inactive because it is only a template for the "new" badges. Its depth of 30 is
        // above the tabs' 5 to 8, where the badges sit.
        var mark = Pic(go, N.NewMarkTemplate, N.NewMarkSprite, 34, 34, Vector2.Zero, 30);
        mark.GameObject.SetActive(false);
    }

    /// <summary>
    /// The collider is what receives the taps, so a sprite without this call stays a plain picture.
    /// </summary>
    private static UIButton AddButton(GameObject go)
    {
        UITools.AddCollider(go);
        var b = go.AddComponent<UIButton>();
        b.HoverColor = new Color(1f, 0.95f, 0.85f);
        b.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        return b;
    }

    private static void Tabs(GameObject go)
    {
        var tabs = UITools.AddChild(go, N.Tabs);
        for (int i = 0; i < (int)eSupportType.COUNT; i++)
        {
            // the tab hangs from its top-right corner, where its "new" badge sits
            var corner = new Vector2(-500f + 200f * i + TabWidth / 2f, 250f + TabHeight / 2f);
            // Tab 0 has its corner at (-404, 279) and its centre at (-500, 250). With the pivot
            // moved to that corner, children measure from it, hence the mid offset of (-96, -29)
            // for everything meant to be centred.
            var tab = Pic(tabs, "Rank" + i, N.TabSprite, TabWidth, TabHeight, corner, 5, sliced: true);
            tab.Pivot = UIPivot.TopRight;
            var mid = new Vector2(-TabWidth / 2f, -TabHeight / 2f);
            var on = Pic(tab.GameObject, "On", N.TabOnSprite, TabWidth, TabHeight, mid, 6, sliced: true);
            Pic(tab.GameObject, "Icon", N.RankIcon(i), 42, 42, mid + new Vector2(-68f, 0f), 7);
            Text(tab.GameObject, N.TabCaption, 19, 136, 44, mid + new Vector2(24f, 0f), 8);
            UITools.AddCollider(tab.GameObject);
            var toggle = tab.GameObject.AddComponent<UIToggle>();
            // One shared group makes the tabs exclusive. The number differs from the lobby menu's
            // group 41, so the two sets stay independent.
            toggle.Group = 1;
            toggle.ActiveSprite = on;
            toggle.StartsActive = i == 0;
        }
    }

    private static void Picture(GameObject go)
    {
        var box = Pic(go, N.Picture, N.PanelSprite, 480, 330, new Vector2(-330f, 40f), 2, sliced: true);
        // The picture comes from the shared pictures atlas, not the window's own, so it bypasses
        // Pic.
        var image = WindowContent.Sprite(box.GameObject, LobbyAtlases.Pictures, "UnitImage", "", 440, 300, Vector2.Zero, 3);
        image.Pivot = UIPivot.Center;

        var badge = Pic(box.GameObject, "BatchLabel", N.BadgeSprite, 150, 38, new Vector2(-150f, 136f), 4, sliced: true);
        Text(badge.GameObject, N.ButtonCaption, 20, 136, 30, Vector2.Zero, 5);
        badge.GameObject.SetActive(false);

        foreach (var (name, sprite, x) in new[] { ("Prev", N.PrevSprite, -206f), ("Next", N.NextArrowSprite, 206f) })
        {
            // An invisible 64 × 110 widget takes the tap, giving a larger target than the 44 × 74
            // arrow. Depths 15 and 16 keep both above the lock cover and its label, which use 10
            // to 12.
            var hit = UITools.AddWidget<UIWidget>(box.GameObject, name, 64, 110, 15);
            hit.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            AddButton(hit.GameObject);
            Pic(hit.GameObject, "Arrow", sprite, 44, 74, Vector2.Zero, 16).Color = Color.White;
        }

        // over the lock cover: a locked hero's note says how to unlock it
        var desc = Text(go, N.UnitUnlockDesc, 19, 470, 28, new Vector2(-330f, -144f), 13);
        desc.Color = Amber;
    }

    private static void LockCover(GameObject go)
    {
        // over the picture and the buttons; the arrows stay above it so locked units can still be browsed
        var cover = Pic(go, N.LockWidget, N.LockSprite, 480, 446, new Vector2(-330f, -18f), 10);
        Pic(cover.GameObject, "Padlock", N.PadlockSprite, 72, 72, new Vector2(0f, 70f), 11);
        var label = Text(cover.GameObject, "Label", 32, 400, 44, new Vector2(0f, 10f), 12);
        label.Color = Amber;
        cover.GameObject.SetActive(false);
    }

    /// <summary>
    /// Each button starts inactive because several share one place in the row, and showing them
    /// together would stack them. With clickable false there is no collider or UIButton, which
    /// suits a state that is only displayed.
    /// </summary>
    private static UISprite Button(GameObject parent, string name, string sprite, int w, Vector2 pos, bool clickable = true)
    {
        var b = Pic(parent, name, sprite, w, 66, pos, 20, sliced: true);
        if (clickable) AddButton(b.GameObject);
        b.GameObject.SetActive(false);
        return b;
    }

    private static void Buttons(GameObject go)
    {
        var row = UITools.AddChild(go, N.Buttons);
        var buy = Button(row, "Buy", N.BuySprite, 300, new Vector2(-330f, -205f));
        Text(buy.GameObject, N.ButtonCaption, 24, 270, 30, new Vector2(0f, 11f), 21);
        Text(buy.GameObject, "Value", 18, 270, 24, new Vector2(0f, -15f), 21);

        // Batch and Batching share one place, and Upgrade and UpgradeMax another: the left slot
        // runs from -562 to -342, the right one from -330 to -94. Buy and HeroBatch each take the
        // middle with a width of 300, overlapping both slots, so they can't be shown beside them.
        var batch = Button(row, "Batch", N.BatchSprite, 220, new Vector2(-452f, -205f));
        Text(batch.GameObject, N.ButtonCaption, 26, 200, 40, Vector2.Zero, 21);
        var batching = Button(row, "Batching", N.BatchingSprite, 220, new Vector2(-452f, -205f), clickable: false);
        Text(batching.GameObject, N.ButtonCaption, 26, 200, 40, Vector2.Zero, 21).Color = Pale;
        var hero = Button(row, "HeroBatch", N.BatchSprite, 300, new Vector2(-330f, -205f));
        Text(hero.GameObject, N.ButtonCaption, 26, 270, 40, Vector2.Zero, 21);

        var upgrade = Button(row, "Upgrade", N.UpgradeSprite, 236, new Vector2(-212f, -205f));
        Text(upgrade.GameObject, N.ButtonCaption, 21, 216, 28, new Vector2(0f, 11f), 21);
        Text(upgrade.GameObject, "Value", 17, 216, 24, new Vector2(0f, -15f), 21);
        var max = Button(row, "UpgradeMax", N.MaxSprite, 236, new Vector2(-212f, -205f), clickable: false);
        Text(max.GameObject, N.ButtonCaption, 24, 216, 40, Vector2.Zero, 21);
    }

    private static void Info(GameObject go)
    {
        var info = UITools.AddChild(go, N.Info);
        // Common left edge of the column. Labels with a left pivot start exactly here, while
        // centred sprites add half their width, as the 40 wide weapon icon does with left + 20.
        const float left = -30f;
        Text(info, "UnitName", 34, 600, 44, new Vector2(left, 196f), 5, UIPivot.Left);
        Text(info, "UnitNameEng", 21, 600, 28, new Vector2(left, 160f), 5, UIPivot.Left).Color = Pale;
        Pic(info, "WeaponIcon", N.WeaponSprite, 40, 20, new Vector2(left + 20f, 124f), 5);
        Text(info, "UnitWeapon", 21, 560, 28, new Vector2(left + 50f, 124f), 5, UIPivot.Left);

        var hire = UITools.AddChild(info, "Hire");
        hire.Transform.LocalPosition = new Vector3(left, 84f, 0f);
        Text(hire, "Caption", 21, 170, 30, Vector2.Zero, 5, UIPivot.Left).Color = Amber;
        var hireValue = Text(hire, "Value", 23, 190, 30, new Vector2(180f, 0f), 5, UIPivot.Left);
        // Strikes through the price: centred at 90 with a width of 180, it starts at the label's
        // left edge. As a child of the value it moves and hides with it.
        var line = Pic(hireValue.GameObject, "Line", N.LineSprite, 180, 4, new Vector2(90f, 0f), 6);
        line.GameObject.SetActive(false);
        var sale = Text(hire, "Sale", 23, 190, 30, new Vector2(380f, 0f), 5, UIPivot.Left);
        sale.Color = SaleGreen;
        sale.GameObject.SetActive(false);

        var insurance = UITools.AddChild(info, "Insurance");
        insurance.Transform.LocalPosition = new Vector3(left, 48f, 0f);
        Text(insurance, "Caption", 21, 170, 30, Vector2.Zero, 5, UIPivot.Left).Color = Amber;
        Text(insurance, "Value", 23, 190, 30, new Vector2(180f, 0f), 5, UIPivot.Left);

        var tip = Pic(info, "SaleTooltip", N.TooltipSprite, 170, 46, new Vector2(500f, 122f), 8, sliced: true);
        Text(tip.GameObject, "Label", 19, 150, 28, new Vector2(0f, 4f), 9);
        tip.GameObject.SetActive(false);

        // Rows step down by 34 from y 2. Five fit above the bonus panel, whose top is at -163: the
        // fifth is centred at -134, while a sixth at -168 would run into it.
        for (int i = 0; i < (int)eAbilityType.Count; i++)
        {
            var row = UITools.AddChild(info, "Ability" + i);
            row.Transform.LocalPosition = new Vector3(left, 2f - 34f * i, 0f);
            Text(row, N.AbilityCaption, 20, 170, 28, Vector2.Zero, 5, UIPivot.Left);
            var back = Pic(row, "Back", N.BarBackSprite, BarWidth + 6, BarHeight + 6, new Vector2(180f, 0f), 5, sliced: true);
            back.Pivot = UIPivot.Left;
            // Lies one depth below the main fill at the same place, so only the part that is
            // longer than the main fill can be seen.
            Bar(row, N.UnderBarNode, 6, StaticColor.AbilityHigh).GameObject.SetActive(false);
            Bar(row, N.BarNode, 7, Amber);
        }

        var bonus = Pic(info, "Bonus", N.PanelSprite, 620, 84, new Vector2(left + 310f, -205f), 5, sliced: true);
        var title = Text(bonus.GameObject, "Title", 21, 170, 70, new Vector2(-290f, 0f), 6, UIPivot.Left);
        title.SpacingY = 4;
        var value = Text(bonus.GameObject, "Value", 21, 200, 70, new Vector2(-100f, 0f), 6, UIPivot.Left);
        value.SpacingY = 4;
        bonus.GameObject.SetActive(false);
    }

    /// <summary>
    /// The left pivot holds the left end still while the length changes. The fill starts at 183, 3
    /// inside the track's edge at 180.
    /// </summary>
    private static UIProgressBar Bar(GameObject row, string name, int depth, Color color)
    {
        var fill = Pic(row, name, N.BarSprite, BarWidth, BarHeight, new Vector2(183f, 0f), depth, sliced: true);
        fill.Pivot = UIPivot.Left;
        fill.Color = color;
        var bar = fill.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        // Must match the width the fill was created with, since it is the length that stands for a
        // full bar.
        bar.FullSize = BarWidth;
        return bar;
    }
}
