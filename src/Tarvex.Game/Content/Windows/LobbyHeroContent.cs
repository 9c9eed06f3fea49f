/*
 * Builds the heroes window as a tree of sprites, labels, toggles and buttons, and registers it
 * with the engine. Register adds the sprites, hands Build over as the window's builder and then
 * registers the gallery scenes. Build calls one method per region, and these create their widgets
 * through small helpers such as Pic, Text and Button. No hero data is read here: many widgets
 * start hidden, and the code put on the window has to show and fill them. Object names and nesting
 * act as an interface, since the gallery driver finds its buttons by path.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyHeroNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The heroes window "UI/Window/UIWindowLobbyHero" for the 1280 × 720 design screen, between the lobby's
/// top bar and its bottom menu: tabs, the hero card with its arrows, the numbers and ability bars, the
/// bonus panels, the buttons and the biography panel. The lobby puts the window's behaviour on it
/// through <c>attach</c>; its gallery scenes show it in Korean and in English.
/// </summary>
public static class LobbyHeroContent
{
    /// <summary>Over the lobby's home window, under the shared message window.</summary>
    public const int Depth = 40;

    /// <summary>The biography's scroller is a panel of its own just over the window.</summary>
    public const int InfoScrollDepth = Depth + 1;

    public const int InfoDescFontSize = 22;

    /// <summary>
    /// Ink and Amber hold the same values as Outline and Amber in LobbyHeroSprites, so text and
    /// drawn art match; change them in both places.
    /// </summary>
    private static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Pale = new(0.78f, 0.8f, 0.74f);
    private static readonly Color BarFront = new(0.93f, 0.9f, 0.8f);

    /// <summary>
    /// The sprites are registered before the window whose widgets name them. A null attach fails
    /// here at once, not later inside the lambda that captures it.
    /// </summary>
    public static void Register(EngineRuntime rt, Action<GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        LobbyHeroSprites.Register(rt.Rendering.Sprites);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyHero, Depth, Build, (_, go) => attach(go));
        LobbyHeroGallery.Register(rt);
    }

    /// <summary>
    /// Fixes the atlas to the one LobbyHeroSprites fills. Pictures from LobbyAtlases.Pictures call
    /// WindowContent.Sprite directly instead.
    /// </summary>
    private static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);

    /// <summary>
    /// The pivot decides both what pos means and how the text is aligned: with Left, pos.X is the
    /// left edge of the box, with Center its middle. Pivots other than Left and TopLeft fall to
    /// centred text, so a caller that wants something else sets Alignment afterwards, as the
    /// biography does with Top.
    /// </summary>
    private static UILabel Text(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth, UIPivot pivot = UIPivot.Center)
    {
        var l = WindowContent.Label(parent, name, size, w, h, pos, depth);
        l.Pivot = pivot;
        l.Alignment = pivot switch
        {
            UIPivot.Left or UIPivot.TopLeft => UITextAlignment.Left,
            _ => UITextAlignment.Center,
        };
        l.Overflow = UILabelOverflow.ShrinkContent;
        return l;
    }

    private static void Build(GameObject go)
    {
        // Slicing keeps the frame's 18-unit borders unstretched while the 64 × 64 drawing grows to
        // 1220 × 548. Centred at y = -10, it spans y from -284 to 264, inside the screen's ±360.
        var frame = Pic(go, N.Frame, N.FrameSprite, 1220, 548, new Vector2(0f, -10f), 0);
        frame.Type = UISpriteType.Sliced;
        // the frame takes the taps that miss a button, so they do not reach the lobby below
        UITools.AddCollider(frame.GameObject);
        var title = Text(go, N.Title, 30, 200, 44, new Vector2(-500f, 226f), 3);
        title.Color = Amber;
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = Ink;
        BuildTabs(go);
        var close = Pic(go, N.Close, N.CloseSprite, 56, 56, new Vector2(568f, 228f), 3);
        MakeButton(close.GameObject);

        BuildHero(go);
        BuildStats(go);
        BuildBonus(go);
        BuildButtons(go);
        BuildInfo(go);
    }

    /// <summary>
    /// Makes three toggles in one group, with the first active at the start. Their centres are x =
    /// -300, -140 and 20, which leaves 10 units between plates 150 wide.
    /// </summary>
    private static void BuildTabs(GameObject go)
    {
        var tabs = UITools.AddChild(go, "Tabs");
        string[] names = ["ToggleAll", "ToggleBuyed", "ToggleBuy"];
        for (int i = 0; i < names.Length; i++)
        {
            var off = Pic(tabs, names[i], N.TabOffSprite, 150, 50, new Vector2(-300f + i * 160f, 228f), 2);
            off.Type = UISpriteType.Sliced;
            UITools.AddCollider(off.GameObject);
            // The lit plate has the size of the unlit one and lies one depth above it, so it hides
            // it completely while shown; the caption at depth 4 stays readable over both.
            var on = Pic(off.GameObject, "On", N.TabOnSprite, 150, 50, Vector2.Zero, 3);
            on.Type = UISpriteType.Sliced;
            var label = Text(off.GameObject, N.CaptionLabel, 24, 130, 36, Vector2.Zero, 4);
            label.Effect = UILabelEffect.Outline;
            label.EffectColor = Ink;
            var toggle = off.GameObject.AddComponent<UIToggle>();
            toggle.Group = N.TabGroup;
            toggle.StartsActive = i == 0;
            toggle.ActiveSprite = on;
        }
    }

    /// <summary>
    /// Lays out the left column around x = -390. The arrows stand 182 to either side of that
    /// centre, 4 units clear of the 300-wide card, so a wider card needs them moved.
    /// </summary>
    private static void BuildHero(GameObject go)
    {
        var hero = UITools.AddChild(go, "Hero");
        var name = Text(hero, "HeroName", 32, 400, 44, new Vector2(-390f, 186f), 3);
        name.Color = Amber;
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = Ink;
        var full = Text(hero, "HeroNameEng", 20, 400, 28, new Vector2(-390f, 152f), 3);
        full.Color = Pale;

        var card = Pic(hero, "Card", N.CardSprite, 300, 280, new Vector2(-390f, -10f), 2);
        card.Type = UISpriteType.Sliced;
        var image = WindowContent.Sprite(card.GameObject, LobbyAtlases.Pictures, "HeroImage", "", 400, 480, new Vector2(0f, -6f), 3);
        // Half scale turns the 400 × 480 picture into 200 × 240, which fits the 300 × 280 card
        // with its border showing.
        image.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var badge = Pic(card.GameObject, "Badge", N.BadgeSprite, 130, 40, new Vector2(-78f, 118f), 5);
        badge.Type = UISpriteType.Sliced;
        var batch = Text(badge.GameObject, "BatchLabel", 20, 118, 30, Vector2.Zero, 6);
        batch.Effect = UILabelEffect.Outline;
        batch.EffectColor = Ink;
        // The badge starts hidden; its label is a child, so showing the badge shows both.
        badge.GameObject.SetActive(false);

        MakeButton(Pic(hero, "BtnPrev", N.ArrowLeftSprite, 56, 92, new Vector2(-572f, -10f), 3).GameObject);
        MakeButton(Pic(hero, "BtnNext", N.ArrowRightSprite, 56, 92, new Vector2(-208f, -10f), 3).GameObject);

        var info = Pic(hero, "BtnInfo", N.ButtonBlueSprite, 210, 48, new Vector2(-390f, -180f), 3);
        info.Type = UISpriteType.Sliced;
        MakeButton(info.GameObject);
        Pic(info.GameObject, "Icon", N.InfoSprite, 30, 30, new Vector2(-80f, 0f), 4);
        var infoLabel = Text(info.GameObject, N.CaptionLabel, 22, 150, 34, new Vector2(14f, 0f), 5);
        infoLabel.Effect = UILabelEffect.Outline;
        infoLabel.EffectColor = Ink;

        var unlock = Text(hero, "HeroUnlockDesc", 18, 470, 44, new Vector2(-390f, -232f), 3);
        unlock.Color = Amber;
    }

    /// <summary>
    /// Left-pivoted labels are chained by their widths: the magazine caption starts at -170 and is
    /// 130 wide, so its number starts at -40, and 100 further the bonus starts at 60. Widening one
    /// means moving those after it.
    /// </summary>
    private static void BuildStats(GameObject go)
    {
        var stats = UITools.AddChild(go, "Stats");
        var level = Text(stats, "HeroLevel", 32, 110, 44, new Vector2(-170f, 188f), 3, UIPivot.Left);
        level.Color = Amber;
        level.Effect = UILabelEffect.Outline;
        level.EffectColor = Ink;
        var rate = Text(stats, "HeroLevelRate", 20, 290, 30, new Vector2(-60f, 186f), 3, UIPivot.Left);
        rate.Color = Pale;
        var back = Pic(stats, "LevelBack", N.BarBackSprite, 390, 20, new Vector2(25f, 152f), 2);
        back.Type = UISpriteType.Sliced;
        // The fill hangs from its left end at -192, half of its 384 width, 3 units inside the
        // 390-wide trough. A change of its width therefore moves just the right end, and 384
        // stands for a full bar.
        var fill = Pic(back.GameObject, "BarLevel", N.LevelBarSprite, 384, 14, new Vector2(-192f, 0f), 3);
        fill.Type = UISpriteType.Sliced;
        fill.Pivot = UIPivot.Left;

        // The constant is a path with slashes, and its second segment names the label: "A/B" would
        // give "B". A constant without a slash would throw here. The parent must stay the object
        // that the first segment names, or a lookup by the whole path misses the label.
        Text(stats, N.MagazineCaption.Split('/')[1], 20, 130, 30, new Vector2(-170f, 110f), 3, UIPivot.Left).Color = Pale;
        Text(stats, "HeroBullet", 22, 100, 30, new Vector2(-40f, 110f), 3, UIPivot.Left);
        var plus = Text(stats, "HeroBulletPlus", 20, 130, 30, new Vector2(60f, 110f), 3, UIPivot.Left);
        plus.Color = Color.FromBytes(135, 255, 77, 255);
        plus.GameObject.SetActive(false);
        Text(stats, N.WeaponCaption.Split('/')[1], 20, 130, 30, new Vector2(-170f, 74f), 3, UIPivot.Left).Color = Pale;
        Text(stats, "HeroWeapon", 22, 170, 30, new Vector2(-40f, 74f), 3, UIPivot.Left);
        WindowContent.Sprite(stats, LobbyAtlases.Pictures, "WeaponImage", "", 100, 44, new Vector2(175f, 74f), 3);

        // One row is made per value below eAbilityType.Count, named by its index, so "Ability0"
        // sits at y = 28, "Ability1" at -16 and "Ability2" at -60. A longer enum adds rows
        // downward.
        for (int i = 0; i < (int)eAbilityType.Count; i++)
        {
            var row = UITools.AddChild(stats, "Ability" + i);
            row.Transform.LocalPosition = new Vector3(0f, 28f - i * 44f, 0f);
            Text(row, N.CaptionLabel, 20, 120, 30, new Vector2(-170f, 0f), 3, UIPivot.Left).Color = Pale;
            var bg = Pic(row, "Back", N.BarBackSprite, 270, 22, new Vector2(80f, 0f), 2);
            bg.Type = UISpriteType.Sliced;
            // The white bar lies under the front one, so it shows just where it is filled further.
            // With 0.7 below and 0.5 above, a white strip of 0.2 × 262, about 52 units, remains
            // visible.
            Bar(bg.GameObject, "UnderBar", 3, Color.White);
            Bar(bg.GameObject, "Bar", 4, BarFront);
        }
    }

    /// <summary>
    /// A Filled sprite shows a fraction of itself, so its length is set by the fill amount and the
    /// width stays at 262. That leaves 4 units free at either end of the 270-wide trough.
    /// </summary>
    private static void Bar(GameObject back, string name, int depth, Color colour)
    {
        var s = Pic(back, name, N.BarSprite, 262, 14, Vector2.Zero, depth);
        s.Type = UISpriteType.Filled;
        s.FillDirection = UIFillDirection.Horizontal;
        s.Color = colour;
    }

    /// <summary>
    /// Both panels start hidden and occupy separate places, y 43 to 193 and -68 to 28, so they can
    /// be shown together.
    /// </summary>
    private static void BuildBonus(GameObject go)
    {
        var bonus = Pic(go, "Bonus", N.PanelSprite, 370, 150, new Vector2(405f, 118f), 2);
        bonus.Type = UISpriteType.Sliced;
        Column(bonus.GameObject, "BonusAbilityTitle", -170f, 100);
        Column(bonus.GameObject, "BonusAbilityValue", -72f, 72);
        Column(bonus.GameObject, "BonusSkillTitle", 10f, 100);
        Column(bonus.GameObject, "BonusSkillValue", 110f, 70);
        bonus.GameObject.SetActive(false);

        var easy = Pic(go, "BonusEasy", N.PanelSprite, 370, 96, new Vector2(405f, -20f), 2);
        easy.Type = UISpriteType.Sliced;
        Column(easy.GameObject, "BonusEasyAbilityTitle", -170f, 100, 34f);
        Column(easy.GameObject, "BonusEasyAbilityValue", -72f, 90, 34f);
        easy.GameObject.SetActive(false);
    }

    /// <summary>
    /// Titles and values are separate multi-line labels. Both go through here to get the same font
    /// size and line spacing, which keeps a title level with its value. The position is the top
    /// left corner: 62 lies 13 below the top of the 150-high panel, and 34 lies 14 below that of
    /// the 96-high one.
    /// </summary>
    private static void Column(GameObject parent, string name, float x, int width, float top = 62f)
    {
        var l = Text(parent, name, 19, width, 124, new Vector2(x, top), 3, UIPivot.TopLeft);
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.SpacingY = 8;
    }

    /// <summary>
    /// Several buttons and plates share a slot and start hidden, so the window's behaviour should
    /// show at most one per slot. At slotA these are BtnBuyBay, BtnBatch and BatchLocked; at slotB
    /// BtnBuyCash, BtnShop, BtnBackup and BackupLocked; at slotC BtnUpgrade and UpgradeLocked.
    /// </summary>
    private static void BuildButtons(GameObject go)
    {
        var buttons = UITools.AddChild(go, "Buttons");
        var slotC = new Vector2(20f, -228f);
        var slotA = new Vector2(300f, -228f);
        var slotB = new Vector2(505f, -228f);

        var upgrade = Button(buttons, "BtnUpgrade", N.ButtonBlueSprite, 270, 72, slotC);
        var ul = Text(upgrade, "LabelUpgrade", 22, 230, 28, new Vector2(0f, 13f), 5);
        ul.Effect = UILabelEffect.Outline;
        ul.EffectColor = Ink;
        var up = Text(upgrade, "LabelUpgradeBay", 18, 230, 26, new Vector2(0f, -14f), 5);
        up.Color = Color.FromBytes(255, 230, 160, 255);
        var upLocked = Plate(buttons, "UpgradeLocked", 270, slotC);
        var upMax = Text(upLocked, "LabelUpgradeLocked", 24, 230, 36, Vector2.Zero, 5);
        upMax.Color = Amber;

        var buy = Button(buttons, "BtnBuyBay", N.ButtonGoldSprite, 220, 72, slotA);
        Pic(buy, "Coin", N.CoinSprite, 30, 30, new Vector2(-86f, 0f), 5);
        var price = Text(buy, "LabelBuyBay", 22, 160, 34, new Vector2(14f, 0f), 5);
        price.Color = Ink;
        price.Effect = UILabelEffect.None;

        var video = Button(buttons, "BtnBuyCash", N.ButtonGreenSprite, 190, 72, slotB);
        Pic(video, "Icon", N.VideoSprite, 36, 30, new Vector2(-66f, 0f), 5);
        Caption(video, "LabelBuyCash", 130, new Vector2(16f, 0f));
        var shop = Button(buttons, "BtnShop", N.ButtonGreenSprite, 190, 72, slotB);
        Caption(shop, N.CaptionLabel, 170, Vector2.Zero);

        var batch = Button(buttons, "BtnBatch", N.ButtonGoldSprite, 220, 72, slotA);
        var deploy = Caption(batch, N.CaptionLabel, 190, Vector2.Zero);
        // Caption outlines its text in ink. With ink as the text colour too, the outline would
        // thicken and blur the letters, so it is turned off.
        deploy.Color = Ink;
        deploy.Effect = UILabelEffect.None;
        var batchLocked = Plate(buttons, "BatchLocked", 220, slotA);
        Caption(batchLocked, N.CaptionLabel, 190, Vector2.Zero).Color = Amber;

        var backup = Button(buttons, "BtnBackup", N.ButtonBlueSprite, 190, 72, slotB);
        Caption(backup, N.CaptionLabel, 170, Vector2.Zero);
        var backupLocked = Plate(buttons, "BackupLocked", 190, slotB);
        Caption(backupLocked, "BackupLockedLabel", 170, Vector2.Zero).Color = Pale;

        // This plate spans x from 200 to 600 and so lies across both slotA and slotB; the buttons
        // there must be hidden while it shows.
        var locked = Plate(buttons, "Locked", 400, new Vector2(400f, slotA.Y));
        Pic(locked, "Icon", N.LockSprite, 32, 38, new Vector2(-150f, 0f), 5);
        Caption(locked, "LockedLabel", 300, new Vector2(20f, 0f)).Color = Pale;
    }

    /// <summary>
    /// Returns the object already inactive; callers still add labels and icons to it, and these
    /// appear when it is activated.
    /// </summary>
    private static GameObject Button(GameObject parent, string name, string sprite, int w, int h, Vector2 pos)
    {
        var s = Pic(parent, name, sprite, w, h, pos, 3);
        s.Type = UISpriteType.Sliced;
        MakeButton(s.GameObject);
        s.GameObject.SetActive(false);
        return s.GameObject;
    }

    /// <summary>
    /// Looks like a button but gets neither a collider nor a UIButton, so it does not react to a
    /// tap.
    /// </summary>
    private static GameObject Plate(GameObject parent, string name, int w, Vector2 pos)
    {
        var s = Pic(parent, name, N.ButtonLockedSprite, w, 72, pos, 3);
        s.Type = UISpriteType.Sliced;
        s.GameObject.SetActive(false);
        return s.GameObject;
    }

    private static UILabel Caption(GameObject parent, string name, int w, Vector2 pos)
    {
        var l = Text(parent, name, 24, w, 36, pos, 5);
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = Ink;
        return l;
    }

    /// <summary>
    /// A press needs both parts: the collider to be hit and the UIButton to react. The pressed tint
    /// is about a quarter darker than white.
    /// </summary>
    private static void MakeButton(GameObject go)
    {
        UITools.AddCollider(go);
        var b = go.AddComponent<UIButton>();
        b.HoverColor = new Color(1f, 0.95f, 0.85f);
        b.PressedColor = new Color(0.75f, 0.72f, 0.66f);
    }

    /// <summary>
    /// Builds the biography as an overlay at depths 20 to 22, above the window's other widgets,
    /// which end at 6. Its collider keeps taps from reaching the hero buttons it covers.
    /// </summary>
    private static void BuildInfo(GameObject go)
    {
        var info = Pic(go, N.HeroInfoWidget, N.PanelSprite, 620, 470, new Vector2(-250f, -10f), 20);
        info.Type = UISpriteType.Sliced;
        UITools.AddCollider(info.GameObject);
        var name = Text(info.GameObject, "HeroInfoName", 30, 480, 42, new Vector2(0f, 196f), 21);
        name.Color = Amber;
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = Ink;
        Text(info.GameObject, "HeroInfoNameEng", 20, 480, 28, new Vector2(0f, 162f), 21).Color = Pale;
        MakeButton(Pic(info.GameObject, "BtnClose", N.CloseSprite, 48, 48, new Vector2(280f, 205f), 22).GameObject);

        // The text needs a panel of its own because clipping belongs to a panel. InfoScrollDepth
        // puts that panel above the window's, so the text at depth 1 still shows over the
        // background at depth 20.
        var scroll = UITools.AddPanel(info.GameObject, "Scroll", InfoScrollDepth);
        scroll.SortingLayerName = nameof(eSortingLayerType.UI);
        scroll.Clipping = UIClipping.SoftClip;
        scroll.BaseClipRegion = new Vector4(0f, 0f, 520f, 300f);
        scroll.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        var sv = scroll.GameObject.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Vertical;
        sv.DisableDragIfFits = true;
        // The top pivot at y = 150 is half the 300-high clip region, so the first line starts at
        // its upper edge. ResizeHeight then lets the label grow downward: a text 500 high ends at
        // -350, leaving 200 units to scroll.
        var desc = Text(scroll.GameObject, "HeroInfoDesc", InfoDescFontSize, 490, 300, new Vector2(0f, 150f), 1, UIPivot.Top);
        desc.Alignment = UITextAlignment.Left;
        desc.Overflow = UILabelOverflow.ResizeHeight;
        desc.SpacingY = 10;
        // The label needs its own collider to catch a drag, which UIDragScrollView passes on to
        // the scroll view.
        UITools.AddCollider(desc.GameObject);
        desc.GameObject.AddComponent<UIDragScrollView>().ScrollView = sv;
        info.GameObject.SetActive(false);
    }
}
