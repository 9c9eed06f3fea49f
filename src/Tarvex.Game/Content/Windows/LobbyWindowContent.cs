/*
 * Builds the lobby's four base windows as node trees and registers each with its depth. Register
 * adds the sprites, then passes one build method per window through Template to
 * WindowContent.RegisterWindow, along with the caller's attach. BuildMain splits into the discount
 * strip, the hero card and the mode carousel, which gets a clipped panel of its own. Pic, Sliced
 * and Text create the pieces, placed relative to the centre of their parent with y pointing up.
 * Many node names come from LobbyNodes or from enum members, so renaming either also renames the
 * nodes.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The lobby's four base windows for the 1280 × 720 design screen: the backdrop, the home window (hero
/// card on the left, mode carousel on the right, discount countdown above), the top bar and the bottom
/// menu. The front end puts the windows' behaviour on them through <c>attach</c>.
/// </summary>
public static class LobbyWindowContent
{
    /// <summary>
    /// Higher values draw on top. The steps of ten leave room between windows, which the carousel
    /// uses for its panel at MainDepth + 1; the support units window comes above all of these at
    /// 30.
    /// </summary>
    public const int BGDepth = 0;
    public const int MainDepth = 10;
    public const int BarDepth = 20;

    /// <summary>The carousel's card pitch and its clip width: two cards in sight, the third one scroll away.</summary>
    public const int CellWidth = 360;
    /// <summary>
    /// Exactly two cells. Another value would cut through a card at rest, because the grid's offset
    /// in BuildCarousel is also worked out from it.
    /// </summary>
    public const int CarouselWidth = 720;
    public const int CarouselHeight = 380;

    /// <summary>Menu toggles share one group, and the open one can be switched off.</summary>
    public const int MenuGroup = 41;

    /// <summary>The windows' own fixed texts, for font baking.</summary>
    public static IEnumerable<string> Texts => ["$", ":", "00", "0123456789"];

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        // Sprites first, so the names used by the build methods are already registered whenever
        // those methods run.
        LobbySprites.Register(rt.Rendering.Sprites);
        Template(rt, attach, eUIWindowType.UIWindowLobbyBG, BGDepth, BuildBG);
        Template(rt, attach, eUIWindowType.UIWindowLobbyMain, MainDepth, BuildMain);
        Template(rt, attach, eUIWindowType.UIWindowLobbyHud, BarDepth, BuildHud);
        Template(rt, attach, eUIWindowType.UIWindowLobbyBottom, BarDepth, BuildBottom);
    }

    private static void Template(EngineRuntime rt, Action<eUIWindowType, GameObject> attach, eUIWindowType type, int depth, Action<GameObject> build)
        => WindowContent.RegisterWindow(rt, type, depth, build, attach);

    private static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);

    /// <summary>
    /// For sprites stretched well beyond their drawn size: the borders keep their size and only the
    /// middle grows. Icons and pictures go through Pic instead.
    /// </summary>
    private static UISprite Sliced(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
    {
        var s = Pic(parent, name, sprite, w, h, pos, depth);
        s.Type = UISpriteType.Sliced;
        return s;
    }

    /// <summary>
    /// The box is fixed and long text shrinks into it, so a longer translation can't push into its
    /// neighbours. Only the alignment is set here; the pivot is left as created, and callers that
    /// need a left edge set it themselves.
    /// </summary>
    private static UILabel Text(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth, UITextAlignment align = UITextAlignment.Center)
    {
        var l = WindowContent.Label(parent, name, size, w, h, pos, depth);
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.Alignment = align;
        return l;
    }

    private static void BuildBG(GameObject go)
    {
        Pic(go, N.BGWidget, N.BackdropSprite, Screen.Width, Screen.Height, Vector2.Zero, 0);
    }

    private static void BuildHud(GameObject go)
    {
        // Centred at 325 with a height of 70, it reaches from 290 to 360, flush with the top edge
        // of the 720 high screen.
        Sliced(go, "Bar", N.BarSprite, Screen.Width, 70, new Vector2(0f, 325f), 0);
        var money = Sliced(go, "Money", N.PlateSprite, 320, 54, new Vector2(-460f, 323f), 2);
        Pic(money.GameObject, "Icon", N.MoneySprite, 40, 40, new Vector2(-132f, 0f), 3);
        var label = Text(money.GameObject, "Label", 28, 250, 44, new Vector2(18f, 0f), 4);
        label.Color = new Color(1f, 0.88f, 0.55f);
        // The three buttons are 60 wide at a step of 70. The last ends at 638, just inside the
        // right edge at 640, so another one has to go on the left.
        RoundButton(go, N.LeaderboardBtn, N.LeaderboardSprite, new Vector2(468f, 323f));
        RoundButton(go, N.AchievementsBtn, N.AchievementsSprite, new Vector2(538f, 323f));
        RoundButton(go, N.OptionBtn, N.OptionSprite, new Vector2(608f, 323f));
    }

    /// <summary>
    /// The collider and the button sit on the round plate; the icon is a child one depth above it
    /// and takes no taps of its own.
    /// </summary>
    private static void RoundButton(GameObject parent, string name, string icon, Vector2 pos)
    {
        var bg = Pic(parent, name, N.RoundButtonSprite, 60, 60, pos, 2);
        UITools.AddCollider(bg.GameObject);
        var b = bg.GameObject.AddComponent<UIButton>();
        b.HoverColor = new Color(1f, 0.95f, 0.85f);
        b.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        Pic(bg.GameObject, "Icon", icon, 38, 38, Vector2.Zero, 3);
    }

    private static void BuildBottom(GameObject go)
    {
        Sliced(go, "Bar", N.BarSprite, Screen.Width, 96, new Vector2(0f, -312f), 0);
        var menu = UITools.AddChild(go, "Menu");
        int i = 0;
        // Order follows the enum's numeric values, but the place comes from the counter, so gaps
        // in the numbers leave no holes in the row.
        foreach (var m in Enum.GetValues<eMainMenu>().OrderBy(v => (int)v))
        {
            // Entry i is centred at -545 + 160 i, with a gap of 10. The fifth ends at 170; a sixth
            // would end at 330 and run under the campaign button, which starts at 240.
            var bg = Sliced(menu, m.ToString(), N.MenuSprite, 150, 100, new Vector2(-545f + 160f * i, -298f), 2);
            UITools.AddCollider(bg.GameObject);
            var on = Sliced(bg.GameObject, "On", N.MenuOnSprite, 150, 100, Vector2.Zero, 3);
            var toggle = bg.GameObject.AddComponent<UIToggle>();
            toggle.Group = MenuGroup;
            // Lets a tap on the open entry close it, leaving the whole group off.
            toggle.OptionCanBeNone = true;
            toggle.ActiveSprite = on;
            // Starts invisible, so no entry looks open before a toggle has been switched on.
            on.Alpha = 0f;
            // The icon's sprite name is the prefix plus the enum member's name, so a new menu
            // entry needs a sprite registered under that name.
            Pic(bg.GameObject, "Icon", N.MenuIconPrefix + m, 54, 54, new Vector2(0f, 14f), 4);
            Text(bg.GameObject, "Caption", 22, 140, 30, new Vector2(0f, -32f), 5);
            i++;
        }
        var campaign = Sliced(go, N.CampaignBtn, N.CampaignSprite, 380, 108, new Vector2(430f, -296f), 2);
        UITools.AddCollider(campaign.GameObject);
        var button = campaign.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.92f, 0.88f);
        button.PressedColor = new Color(0.78f, 0.7f, 0.66f);
        var caption = Text(campaign.GameObject, "Caption", 44, 330, 70, Vector2.Zero, 3);
        caption.Effect = UILabelEffect.Outline;
        caption.EffectColor = LobbySprites.Ink;

        // the badge's template: its root sits where the menu puts it, the badge at the toggle's top corner
        var mark = UITools.AddChild(go, N.NewMark);
        // The offset suits a 150 × 100 toggle whose top right corner is at (75, 50): the badge
        // covers x 21 to 83 and y 39 to 73. Depths 8 and 9 clear the toggle's own 2 to 5.
        var badge = Pic(mark, "Badge", N.NewMarkSprite, 62, 34, new Vector2(52f, 56f), 8);
        Text(badge.GameObject, "Caption", 18, 52, 26, Vector2.Zero, 9);
        mark.SetActive(false);
    }

    private static void BuildMain(GameObject go)
    {
        BuildSale(go);
        BuildHeroCard(go);
        BuildCarousel(go);
    }

    private static void BuildSale(GameObject go)
    {
        // Centred on 175 like the carousel below it, so the two must be moved together.
        var sale = Sliced(go, "Sale", N.PlateSprite, 460, 46, new Vector2(175f, 256f), 1);
        var status = Text(sale.GameObject, "Status", 22, 250, 34, new Vector2(-60f, 0f), 2, UITextAlignment.Right);
        status.Color = new Color(0.9f, 0.88f, 0.8f);
        var amber = LobbySprites.Amber;
        // The three boxes touch: 86 to 134, 134 to 150 and 150 to 198. Minutes and seconds or
        // other pairs can change without shifting the colon, which is raised by 2 to look centred
        // beside the digits.
        Text(sale.GameObject, "Time1", 30, 48, 36, new Vector2(110f, 0f), 2).Color = amber;
        Text(sale.GameObject, "Colon", 30, 16, 36, new Vector2(142f, 2f), 2).Color = amber;
        Text(sale.GameObject, "Time2", 30, 48, 36, new Vector2(174f, 0f), 2).Color = amber;
        // Fetched again by name, so the string has to match the one given two lines up; a mismatch
        // would end in a null reference.
        var colon = sale.Transform.Find("Colon")!.GameObject.GetComponent<UILabel>()!;
        colon.Text = ":";
    }

    /// <summary>Holders' scales: the card fits a hero picture of 360 × 480 and a weapon picture of 230 × 80 drawn at the sizes the windows ask for.</summary>
    public const float PortraitScale = 0.7f;
    public const float ArmsScale = 0.8f;

    private static void BuildHeroCard(GameObject go)
    {
        var card = Sliced(go, N.HeroCard, N.HeroFrameSprite, 420, 520, new Vector2(-405f, 20f), 1).GameObject;
        // the picture on the left of the top half, the name and the weapon beside it, the abilities below
        var portrait = UITools.AddChild(card, "Portrait");
        portrait.Transform.LocalPosition = new Vector3(-100f, 136f, 0f);
        // Scaling the holder instead of the sprites lets the pictures keep their requested size:
        // 360 × 480 appears as 252 × 336.
        portrait.Transform.LocalScale = new Vector3(PortraitScale, PortraitScale, 1f);
        // A silhouette behind the hero: black at 0.35 alpha, one depth lower and shifted right and
        // down. The shift is scaled too, so 14 shows as 9.8.
        var back = WindowContent.Sprite(portrait, LobbyAtlases.Pictures, "HeroBack", "", 360, 480, new Vector2(14f, -8f), 2);
        back.Color = new Color(0f, 0f, 0f, 0.35f);
        WindowContent.Sprite(portrait, LobbyAtlases.Pictures, "Hero", "", 360, 480, Vector2.Zero, 3);
        var name = Text(card, "Name", 28, 200, 36, new Vector2(100f, 206f), 5);
        name.Color = new Color(1f, 0.9f, 0.62f);
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = LobbySprites.Ink;
        Text(card, "NameEng", 18, 200, 26, new Vector2(100f, 174f), 5).Color = new Color(0.8f, 0.78f, 0.68f);
        var arms = UITools.AddChild(card, "Arms");
        arms.Transform.LocalPosition = new Vector3(100f, 112f, 0f);
        // The same scaling for the weapon: 200 × 80 appears as 160 × 64, which leaves room for the
        // two lines of text beneath.
        arms.Transform.LocalScale = new Vector3(ArmsScale, ArmsScale, 1f);
        WindowContent.Sprite(arms, LobbyAtlases.Pictures, "Weapon", "", 200, 80, Vector2.Zero, 5);
        Text(card, "WeaponName", 20, 200, 28, new Vector2(100f, 60f), 5);
        Text(card, "WeaponUpgrade", 18, 200, 26, new Vector2(100f, 32f), 5).Color = LobbySprites.Amber;
        Sliced(card, "Rule", N.BarSprite, 380, 6, new Vector2(0f, 0f), 4);
        // Row i is centred at -40 - 46 i, so row 2 is at -132. Five rows stay inside the card,
        // whose lower edge is at -260; a sixth at -270 would fall outside.
        for (int i = 0; i < (int)eAbilityType.Count; i++)
        {
            var row = UITools.AddChild(card, "Ability" + i);
            row.Transform.LocalPosition = new Vector3(0f, -40f - 46f * i, 0f);
            var caption = Text(row, N.AbilityCaption, 20, 130, 28, new Vector2(-190f, 0f), 5, UITextAlignment.Left);
            // With the left pivot the caption fills -190 to -60 and stops just short of the first
            // dot, whose left edge is at -54.5.
            caption.Pivot = UIPivot.Left;
            var dots = new UIWidget[N.AbilityDots];
            for (int d = 0; d < N.AbilityDots; d++)
            {
                // Dots are 21 wide with gaps of 4. Each place holds an unlit dot and a lit one
                // above it, so hiding the lit dot reveals the unlit one.
                var at = new Vector2(-44f + 25f * d, 0f);
                Pic(row, N.Dot + "Off" + d, N.DotOffSprite, 21, 21, at, 5);
                dots[d] = Pic(row, N.Dot + d, N.DotOnSprite, 21, 21, at, 6);
            }
            var progress = row.AddComponent<UIDotProgress>();
            // Takes only the lit dots, stored from left to right; the array's order decides which
            // of them belongs to which step.
            progress.Progress = dots;
        }
    }

    private static void BuildCarousel(GameObject go)
    {
        var modes = UITools.AddChild(go, "Modes");
        modes.Transform.LocalPosition = new Vector3(175f, 30f, 0f);
        // A separate panel is needed for clipping. At depth 11 it draws above the main window and
        // still below the bars at 20.
        var panel = UITools.AddPanel(modes, "ScrollView", MainDepth + 1);
        panel.SortingLayerName = nameof(eSortingLayerType.UI);
        panel.Clipping = UIClipping.SoftClip;
        // The extra 20 in height gives 200 above and below the centre, enough for the selection
        // frame, which reaches 194.
        panel.BaseClipRegion = new Vector4(0f, 0f, CarouselWidth, CarouselHeight + 20);
        var sv = panel.GameObject.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Horizontal;
        var gridGo = UITools.AddChild(panel.GameObject, "Grid");
        // Puts the first cell's centre at -360 + 180 = -180. The cards then stand at -180, 180 and
        // 540, and the third begins exactly at the clip's right edge.
        gridGo.Transform.LocalPosition = new Vector3(-CarouselWidth / 2f + CellWidth / 2f, 0f, 0f);
        var grid = gridGo.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CarouselHeight;
        // The array's order is the order on screen. Reposition comes after the loop because it can
        // only place cards that already exist.
        foreach (var mode in new[] { eModeType.Delta, eModeType.Beo, eModeType.Hunt }) Card(gridGo, mode);
        grid.Reposition();

        // Hangs on the modes node and not on the panel, so it neither scrolls nor gets clipped. It
        // starts at 374, which is 14 past the clip's edge.
        var next = Pic(modes, "Next", N.NextSprite, 60, 96, new Vector2(CarouselWidth / 2f + 44f, 0f), 4);
        UITools.AddCollider(next.GameObject);
        var arrow = Pic(next.GameObject, N.ModeNextArrow, N.NextArrowSprite, 30, 48, new Vector2(4f, 0f), 5);
        var b = next.GameObject.AddComponent<UIButton>();
        // Only the arrow changes colour on hover and press; the plate behind it, which holds the
        // collider, keeps its look.
        b.TweenTarget = arrow.GameObject;
        b.HoverColor = new Color(0.45f, 0.4f, 0.3f);
        b.PressedColor = new Color(0.75f, 0.3f, 0.2f);
    }

    private static void Card(GameObject grid, eModeType mode)
    {
        // the root covers the whole cell, so the content's bounds are exactly three cells
        var root = UITools.AddWidget<UIWidget>(grid, mode.ToString(), CellWidth, CarouselHeight, 1);
        UITools.AddCollider(root.GameObject);
        // The collider takes the touch, so the card itself has to pass drags on to the scroll
        // view; without this a swipe over a card would not scroll.
        root.GameObject.AddComponent<UIDragScrollView>();
        Sliced(root.GameObject, "Frame", N.CardFrameSprite, CellWidth - 20, CarouselHeight, Vector2.Zero, 1);
        // Modes without a case of their own get the hunt picture.
        string picture = mode switch
        {
            eModeType.Delta => N.DeltaNormalSprite,
            eModeType.Beo => N.BeoSprite,
            _ => N.HuntSprite,
        };
        Pic(root.GameObject, N.CardPicture, picture, 320, 180, new Vector2(0f, 84f), 2);
        var title = Text(root.GameObject, N.CardTitle, 28, 320, 36, new Vector2(0f, -30f), 3);
        title.Color = new Color(1f, 0.9f, 0.62f);
        var desc = Text(root.GameObject, "Desc", 20, 320, 56, new Vector2(0f, -80f), 3);
        desc.Color = new Color(0.85f, 0.84f, 0.78f);
        var selected = Sliced(root.GameObject, N.CardSelected, N.CardSelectedSprite, CellWidth - 12, CarouselHeight + 8, Vector2.Zero, 6);
        // Starts invisible, so a card does not look chosen before its toggle is switched on.
        selected.Alpha = 0f;
        var toggle = root.GameObject.AddComponent<UIToggle>();
        toggle.ActiveSprite = selected;
        var helper = root.GameObject.AddComponent<UIToggleHelper>();

        if (mode == eModeType.Delta)
        {
            var flash = Pic(root.GameObject, "Flash", N.FlashSprite, 320, 180, new Vector2(0f, 84f), 4);
            flash.GameObject.SetActive(false);
            var easy = Sliced(root.GameObject, "Easy", N.PlateSprite, 250, 50, new Vector2(0f, -148f), 3);
            UITools.AddCollider(easy.GameObject);
            // The check box has its own collider on top of the card's, so it needs its own drag
            // handler for swipes that begin on it.
            easy.GameObject.AddComponent<UIDragScrollView>();
            Pic(easy.GameObject, "Box", N.CheckBoxSprite, 36, 36, new Vector2(-96f, 0f), 4);
            var check = Pic(easy.GameObject, N.EasyCheck, N.CheckMarkSprite, 36, 36, new Vector2(-94f, 2f), 5);
            var caption = Text(easy.GameObject, N.EasyCaption, 22, 180, 34, new Vector2(16f, 0f), 5);
            caption.Color = new Color(0.6f, 0.9f, 0.55f);
            var t = easy.GameObject.AddComponent<UIToggle>();
            t.ActiveSprite = check;
            check.Alpha = 0f;
        }
        else
        {
            // Depth 7 puts the shade over the selection frame at 6, with the padlock and caption
            // above it at 8. It starts hidden, so a card looks open until the lock is shown.
            var lockGo = UITools.AddWidget<UIColorRect>(root.GameObject, N.CardLock, CellWidth - 24, CarouselHeight - 6, 7);
            lockGo.Color = new Color(0.02f, 0.03f, 0.03f, 0.72f);
            Pic(lockGo.GameObject, "Padlock", N.LockSprite, 88, 88, new Vector2(0f, 84f), 8);
            Text(lockGo.GameObject, "Caption", 22, 300, 56, new Vector2(0f, -146f), 8).Color = new Color(0.9f, 0.86f, 0.75f);
            helper.DisableImage = lockGo;
            lockGo.GameObject.SetActive(false);
        }
    }
}
