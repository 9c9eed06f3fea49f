/*
 * Registers the operations window and builds its widget tree, including one hidden row card as the
 * list's template. Register adds the pictures, then passes Depth, Build and the caller's attach to
 * WindowContent.RegisterWindow. Build fills the root it is given: the frame with its texts and
 * buttons, a clipped scroll view with an empty grid, and last the template from BuildRow. A row
 * has two faces to switch between, from BuildActive and BuildDeactive, under a shared header. The
 * node names are the contract with the code that fills the rows.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyCampaignNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The operations window "UI/Window/UIWindowLobbyCampaign" for the 1280 × 720 design screen: a frame
/// with the selected operation's name, a horizontal list of row cards (five in sight), the start and
/// close buttons, and the hidden row card the list copies. The front end puts the behaviour on it
/// through <c>attach</c>.
/// </summary>
public static class LobbyCampaignContent
{
    /// <summary>Over the lobby's windows, under the dialogue window (the briefing plays over the list).</summary>
    public const int Depth = 40;

    /// <summary>The row pitch; five rows fill the list's width.</summary>
    public const int CellWidth = 224;
    public const int ListWidth = CellWidth * 5;
    public const int ListHeight = 470;
    public const float ListY = 2f;

    /// <summary>
    /// The 14 missing from the row pitch are the gap between cards. The selection frame adds 10 to
    /// both sizes and comes to 220 × 470, which just fits the list's height; with a taller card the
    /// clipping would cut it off.
    /// </summary>
    public const int CardWidth = 210;
    public const int CardHeight = 460;

    public const string ClearCaption = "CLEAR";

    /// <summary>The template's own fixed texts, for font baking.</summary>
    public static IEnumerable<string> Texts => [ClearCaption, CampaignDescSample, "?"];

    /// <summary>
    /// Not shown by this class, only listed in Texts. It contains the digits 0 to 9, so whatever
    /// number an operation has, its glyphs are in the baked font.
    /// </summary>
    private const string CampaignDescSample = "OPERATION: NO.XX0123456789";

    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color CaptionColour = Color.FromBytes(168, 160, 120, 255);

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        LobbyCampaignSprites.Register(rt.Rendering.Sprites);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyCampaign, Depth, Build, attach);
    }

    /// <summary>
    /// Tied to the window's own atlas; pictures from another atlas, such as the map and the boss,
    /// go through WindowContent.Sprite directly.
    /// </summary>
    private static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);

    /// <summary>
    /// Makes a label whose wording comes from a string key: no text is set here, the key goes to a
    /// UIString component. The content shrinks to its box because the length depends on the
    /// language.
    /// </summary>
    private static UILabel Caption(GameObject parent, string name, string key, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = WindowContent.Label(parent, name, size, w, h, pos, depth);
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.GameObject.AddComponent<UIString>().key = key;
        return l;
    }

    private static void Build(GameObject go)
    {
        WindowContent.Dim(go, 0.72f);
        var frame = UITools.AddChild(go, "Frame");
        var bg = Pic(frame, "FrameBG", N.FrameSprite, 1236, 690, new Vector2(0f, -6f), 1);
        bg.Type = UISpriteType.Sliced;
        // the frame takes the clicks that miss the list and the buttons
        UITools.AddCollider(bg.GameObject);

        var title = Caption(frame, "Title", N.TitleKey, 24, 300, 40, new Vector2(-420f, 300f), 4);
        title.Alignment = UITextAlignment.Left;
        title.Color = CaptionColour;
        var name = WindowContent.Label(frame, "SelectedName", 38, 560, 54, new Vector2(0f, 298f), 4);
        name.Alignment = UITextAlignment.Center;
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.Color = Amber;
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = new Color(0.07f, 0.08f, 0.07f);

        var close = Pic(frame, "CloseBtn", N.CloseSprite, 64, 64, new Vector2(568f, 298f), 5);
        UITools.AddCollider(close.GameObject);
        Press(close.GameObject.AddComponent<UIButton>());

        // the scroll view sits at the frame's origin so that its content's x is 0 at the list's start
        var svGo = UITools.AddChild(frame, "ScrollView");
        var svPanel = svGo.AddComponent<UIPanel>();
        svPanel.Depth = Depth + 1;
        svPanel.SortingLayerName = nameof(eSortingLayerType.UI);
        svPanel.Clipping = UIClipping.SoftClip;
        // Centre and size: the list shows x -560 to 560 and y -233 to 237, which stays clear of
        // the start button's top edge at -256.
        svPanel.BaseClipRegion = new Vector4(0f, ListY, ListWidth, ListHeight);
        var sv = svGo.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Horizontal;
        sv.DisableDragIfFits = true;
        var gridGo = UITools.AddChild(svGo, "Grid");
        // The grid's origin is the centre of the first row: -560 + 112 = -448 puts that row's left
        // edge on the left edge of the clip region, and the fifth row stands at 448.
        gridGo.Transform.LocalPosition = new Vector3(-ListWidth / 2f + CellWidth / 2f, ListY, 0f);
        var grid = gridGo.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = CellWidth;
        grid.CellHeight = ListHeight;

        var start = Pic(frame, "StartBtn", N.StartSprite, 300, 72, new Vector2(0f, -292f), 5);
        start.Type = UISpriteType.Sliced;
        UITools.AddCollider(start.GameObject);
        Press(start.GameObject.AddComponent<UIButton>());
        var startLabel = Caption(start.GameObject, "Label", N.StartKey, 32, 260, 54, Vector2.Zero, 6);
        startLabel.Alignment = UITextAlignment.Center;
        startLabel.Effect = UILabelEffect.Outline;
        startLabel.EffectColor = new Color(0.07f, 0.08f, 0.07f);

        // The template hangs on the window's root, not in the grid, so it is neither clipped by
        // the list nor laid out as one of its rows.
        var row = BuildRow(go);
        row.SetActive(false);
    }

    private static void Press(UIButton button)
    {
        button.HoverColor = new Color(1f, 0.95f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.72f, 0.66f);
    }

    /// <summary>
    /// The root spans the whole cell and carries the collider, so the gaps between cards react to
    /// clicks and drags too. Depths decide what covers what: card 1, header 2, the two faces 2 to
    /// 7, name and number 8, clear stamp 12 and 13, selection frame 14.
    /// </summary>
    private static GameObject BuildRow(GameObject parent)
    {
        var root = UITools.AddWidget<UIWidget>(parent, N.Row, CellWidth, ListHeight, 0);
        var rowGo = root.GameObject;
        UITools.AddCollider(rowGo);
        // a drag that starts on a card scrolls the list
        rowGo.AddComponent<UIDragScrollView>();

        var card = Pic(rowGo, "Card", N.CardSprite, CardWidth, CardHeight, Vector2.Zero, 1);
        card.Type = UISpriteType.Sliced;
        // a dark plate under the name and number, so the dim number line stays readable
        var header = Pic(rowGo, "Header", N.TagSprite, 200, 64, new Vector2(0f, 186f), 2);
        header.Type = UISpriteType.Sliced;

        var name = WindowContent.Label(rowGo, N.Name, 26, 196, 36, new Vector2(0f, 200f), 8);
        name.Alignment = UITextAlignment.Center;
        name.Overflow = UILabelOverflow.ShrinkContent;
        var desc = WindowContent.Label(rowGo, N.Desc, 17, 196, 24, new Vector2(0f, 170f), 8);
        desc.Alignment = UITextAlignment.Center;
        desc.Overflow = UILabelOverflow.ShrinkContent;

        BuildActive(rowGo);
        BuildDeactive(rowGo);

        // over the map, clear of the boss picture in its corner
        var clear = Pic(rowGo, N.ClearMark, N.ClearSprite, 112, 48, new Vector2(-44f, 96f), 12);
        // Tilts the stamp by 0.2 radians, about 11 degrees; its label is a child and turns with
        // it.
        clear.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        var stamp = WindowContent.Label(clear.GameObject, "Label", 23, 96, 30, Vector2.Zero, 13);
        stamp.Alignment = UITextAlignment.Center;
        stamp.Color = Color.FromBytes(206, 58, 44, 255);
        stamp.Effect = UILabelEffect.None;
        stamp.Text = ClearCaption;
        clear.GameObject.SetActive(false);

        var select = Pic(rowGo, N.Select, N.SelectSprite, CardWidth + 10, CardHeight + 10, Vector2.Zero, 14);
        select.Type = UISpriteType.Sliced;
        select.GameObject.SetActive(false);
        return rowGo;
    }

    private static void BuildActive(GameObject rowGo)
    {
        var active = UITools.AddWidget<UIWidget>(rowGo, N.Active, CardWidth, CardHeight, 2);
        var a = active.GameObject;
        var back = Pic(a, "PictureBack", N.PictureBackSprite, 198, 122, new Vector2(0f, 92f), 3);
        back.Type = UISpriteType.Sliced;
        // 192 × 116 on a back of 198 × 122 leaves 3 on each side, exactly the dark edge painted in
        // PictureBackSprite.
        var map = WindowContent.Sprite(a, LobbyAtlases.Pictures, "MapImage", "", 192, 116, new Vector2(0f, 92f), 4);
        map.Type = UISpriteType.Simple;
        WindowContent.Sprite(a, LobbyAtlases.Pictures, "BossImage", "", N.BossBoxWidth, N.BossBoxHeight, new Vector2(50f, 74f), 5);
        var plate = Pic(a, "BossTagPlate", N.TagSprite, 84, 28, new Vector2(-52f, 136f), 6);
        plate.Type = UISpriteType.Sliced;
        var tag = WindowContent.Label(plate.GameObject, "BossTag", 18, 76, 24, Vector2.Zero, 7);
        tag.Alignment = UITextAlignment.Center;
        tag.Overflow = UILabelOverflow.ShrinkContent;

        float y = 12f;
        foreach (var (caption, key, value, lines) in new[]
        {
            ("TargetCaption", N.TargetKey, "Target", 1),
            ("WeaponCaption", N.WeaponKey, "Weapon", 1),
            ("SupporterCaption", N.SupporterKey, "Supporter", 3),
            ("RewardCaption", N.RewardKey, "Reward", 1),
        })
        {
            var c = Caption(a, caption, key, 16, 190, 20, new Vector2(-95f, y), 4);
            c.Pivot = UIPivot.Left;
            c.Alignment = UITextAlignment.Left;
            c.Color = CaptionColour;
            int h = lines == 1 ? 24 : 66;
            var v = WindowContent.Label(a, value, 19, 190, h, new Vector2(-95f, y - 12f), 4);
            v.Pivot = UIPivot.TopLeft;
            v.Alignment = UITextAlignment.Left;
            v.Overflow = UILabelOverflow.ShrinkContent;
            // The table's third entry is also the node's name, so renaming it there alone would
            // lose the amber.
            if (value == "Reward") v.Color = Amber;
            // One block is 22 + h + 6, so 52 for a box of 24 and 94 for the taller one of 66. The
            // captions land at 12, -40, -92 and -186; the last value starts at -198 and ends at
            // -222, just inside the card's edge at -230. A further entry or a taller box would run
            // out of the card.
            y -= 22f + h + 6f;
        }
    }

    private static void BuildDeactive(GameObject rowGo)
    {
        var deactive = UITools.AddWidget<UIWidget>(rowGo, N.Deactive, CardWidth, CardHeight, 2);
        var d = deactive.GameObject;
        // The cover reaches from y -222 to 162, so the name at 200 and the number at 170 stay in
        // view on a locked row.
        var locked = Pic(d, "LockedBG", N.LockedSprite, 196, 384, new Vector2(0f, -30f), 3);
        locked.Type = UISpriteType.Sliced;

        // Lock and text share a parent so that they can be switched off together when Secret
        // shows: at depths 5 and 6 they would otherwise draw over the secret plate at 4.
        var body = UITools.AddWidget<UIWidget>(d, "DeactiveBody", 196, 384, 4);
        body.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        Pic(body.GameObject, "Lock", N.LockSprite, 96, 96, new Vector2(0f, 30f), 5);
        var lockText = Caption(body.GameObject, "Label", N.LockedKey, 22, 180, 30, new Vector2(0f, -40f), 6);
        lockText.Alignment = UITextAlignment.Center;
        lockText.Color = new Color(0.75f, 0.75f, 0.72f);

        var secret = Pic(d, "Secret", N.SecretSprite, 196, 384, new Vector2(0f, -30f), 4);
        secret.Type = UISpriteType.Sliced;
        var mark = WindowContent.Label(secret.GameObject, "Mark", 96, 120, 110, new Vector2(0f, 70f), 5);
        mark.Alignment = UITextAlignment.Center;
        mark.Color = new Color(0.95f, 0.9f, 0.8f);
        mark.Text = "?";
        var secretText = Caption(secret.GameObject, "Label", N.SecretKey, 24, 180, 30, new Vector2(0f, -12f), 5);
        secretText.Alignment = UITextAlignment.Center;
        secretText.Color = Color.White;
        // Just the parent goes off; DeactiveBody and Secret both stay on beneath it, so the code
        // that shows this face has to choose between them.
        d.SetActive(false);
    }
}
