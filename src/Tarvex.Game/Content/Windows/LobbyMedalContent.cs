using Tarvex.Engine.Ui;
using N = Tarvex.LobbyMedalNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The medals window "UI/Window/UIWindowLobbyMedal" for the 1280 × 720 design screen: a frame between the
/// lobby's top bar and bottom menu, the title, three tabs, a close button and a clipped horizontal list
/// of medal cards, with the card template kept hidden beside it. The front end puts the window's
/// behaviour on it through <c>attach</c>, finding the widgets by their names.
/// </summary>
public static class LobbyMedalContent
{
    /// <summary>Over the lobby's backdrop and home window, under the message window.</summary>
    public const int Depth = 30;

    /// <summary>The middle of the frame: the space the lobby's top bar and bottom menu leave.</summary>
    public static readonly Vector2 FramePos = new(0f, 8f);
    public const int FrameWidth = 1250;
    public const int FrameHeight = 540;

    /// <summary>The row of tabs and the list's middle.</summary>
    public const float TabsY = 242f;
    public const float ListY = -22f;

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        LobbyMedalSprites.Register(rt.Rendering.Sprites);
        RegisterWindow(rt, eUIWindowType.UIWindowLobbyMedal, Build, attach);
        rt.Scenes.Register(LobbyMedalGallery.MedalName, LobbyMedalGallery.BuildMedals);
        rt.Scenes.Register(LobbyMedalGallery.MedalName + LobbyMedalGallery.EnglishSuffix, LobbyMedalGallery.BuildMedalsEnglish);
    }

    /// <summary>Registers a window's template by its type's path; the front end's <paramref name="attach"/> puts the behaviour on it.</summary>
    internal static void RegisterWindow(EngineRuntime rt, eUIWindowType type, Func<GameObject> build, Action<eUIWindowType, GameObject> attach)
    {
        rt.Resources.RegisterTemplate(WindowContent.WindowPath(type), () =>
        {
            var go = build();
            attach(type, go);
            return go;
        });
    }

    /// <summary>A window's object: a screen-sized widget and a panel at a depth, on the UI layer.</summary>
    internal static GameObject WindowRoot(eUIWindowType type, int depth)
    {
        var go = new GameObject(type.ToString()) { Layer = UIRoot.DefaultLayer };
        var panel = go.AddComponent<UIPanel>();
        panel.Depth = depth;
        panel.SortingLayerName = nameof(eSortingLayerType.UI);
        var root = go.AddComponent<UIWidget>();
        root.Width = Screen.Width;
        root.Height = Screen.Height;
        return go;
    }

    private static GameObject Build()
    {
        var go = WindowRoot(eUIWindowType.UIWindowLobbyMedal, Depth);

        var frame = Sprite(go, N.Frame, N.FrameSprite, FrameWidth, FrameHeight, FramePos, 0);
        frame.Type = UISpriteType.Sliced;
        // the frame takes the taps that miss a card, so they do not reach the lobby below
        UITools.AddCollider(frame.GameObject);

        var title = WindowContent.Label(go, N.Title, 32, 260, 50, new Vector2(-480f, TabsY), 5);
        title.Alignment = UITextAlignment.Left;
        title.Color = TitleColor;

        var tabs = UITools.AddChild(go, N.Tabs);
        tabs.Transform.LocalPosition = new Vector3(0f, TabsY, 0f);
        Tab(tabs, N.ToggleAllNode, -190f, startsOn: true);
        Tab(tabs, N.ToggleGainNode, 0f, startsOn: false);
        Tab(tabs, N.ToggleNoGainNode, 190f, startsOn: false);

        var close = Sprite(go, N.CloseBtn, N.CloseSprite, 60, 60, new Vector2(FrameWidth / 2f - 48f, TabsY), 6);
        UITools.AddCollider(close.GameObject);
        var closeBtn = close.GameObject.AddComponent<UIButton>();
        closeBtn.HoverColor = new Color(1f, 0.9f, 0.85f);
        closeBtn.PressedColor = new Color(0.75f, 0.65f, 0.6f);

        var list = UITools.AddPanel(go, N.ScrollView, Depth + 1);
        list.SortingLayerName = nameof(eSortingLayerType.UI);
        list.Transform.LocalPosition = new Vector3(0f, ListY, 0f);
        list.Clipping = UIClipping.SoftClip;
        list.BaseClipRegion = new Vector4(0f, 0f, N.ListWidth, N.CardHeight + 16);
        var sv = list.GameObject.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Horizontal;
        var gridGo = UITools.AddChild(list.GameObject, N.GridNode);
        // the first card's left edge at the clip's left edge
        gridGo.Transform.LocalPosition = new Vector3(-N.ListWidth / 2f + N.CellWidth / 2f, 0f, 0f);
        var grid = gridGo.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = N.CellWidth;
        grid.CellHeight = N.CardHeight;

        BuildCard(go).SetActive(false);
        return go;
    }

    private static readonly Color TitleColor = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color ConditionColor = new(0.86f, 0.84f, 0.72f);
    private static readonly Color BenefitsColor = Color.FromBytes(255, 200, 90, 255);

    private static void Tab(GameObject parent, string name, float x, bool startsOn)
    {
        var bg = Sprite(parent, name, N.TabSprite, 176, 58, new Vector2(x, 0f), 2);
        bg.Type = UISpriteType.Sliced;
        UITools.AddCollider(bg.GameObject);
        var on = Sprite(bg.GameObject, N.TabOn, N.TabOnSprite, 176, 58, Vector2.Zero, 3);
        on.Type = UISpriteType.Sliced;
        var label = WindowContent.Label(bg.GameObject, N.TabLabel, 26, 160, 44, Vector2.Zero, 4);
        label.Alignment = UITextAlignment.Center;
        label.Overflow = UILabelOverflow.ShrinkContent;
        var toggle = bg.GameObject.AddComponent<UIToggle>();
        toggle.Group = N.TabGroup;
        toggle.StartsActive = startsOn;
        toggle.ActiveSprite = on;
        on.Alpha = startsOn ? 1f : 0f;
    }

    // one medal card; its own widget is the card's hit area, and a drag on it scrolls the list
    private static GameObject BuildCard(GameObject parent)
    {
        var go = UITools.AddChild(parent, N.RowTemplate);
        var own = go.AddComponent<UIWidget>();
        own.Width = N.CardWidth;
        own.Height = N.CardHeight;
        UITools.AddCollider(go);
        go.AddComponent<UIDragScrollView>();

        var bg = Sprite(go, N.BG, N.CardSprite, N.CardWidth, N.CardHeight, Vector2.Zero, 1);
        bg.Type = UISpriteType.Sliced;
        var blink = Sprite(go, N.Blink, N.BlinkSprite, N.CardWidth, N.CardHeight, Vector2.Zero, 20);
        blink.Type = UISpriteType.Sliced;
        blink.Alpha = 0f;
        blink.GameObject.SetActive(false);

        var name = WindowContent.Label(go, N.Name, 24, 260, 36, new Vector2(0f, 190f), 5);
        name.Alignment = UITextAlignment.Center;
        name.Overflow = UILabelOverflow.ShrinkContent;
        Sprite(go, N.Img, N.MedalPrefix + LobbyMedalSprites.MedalKeys[0], LobbyMedalSprites.MedalSize, LobbyMedalSprites.MedalSize, new Vector2(0f, 112f), 4);
        for (int i = 0; i < N.StarSlots; i++)
        {
            var slot = UITools.AddWidget<UIWidget>(go, N.Star(i), 36, 36, 5);
            slot.Transform.LocalPosition = new Vector3(-40f + 40f * i, 42f, 0f);
            Sprite(slot.GameObject, N.StarImg, N.StarGray, 34, 34, Vector2.Zero, 6);
        }

        var normal = UITools.AddWidget<UIWidget>(go, N.Normal, 2, 2, 2);
        var condition = WindowContent.Label(normal.GameObject, N.ConditionNode, 20, 256, 52, new Vector2(0f, 0f), 5);
        condition.Alignment = UITextAlignment.Center;
        condition.Overflow = UILabelOverflow.ShrinkContent;
        condition.Color = ConditionColor;
        var reward = WindowContent.Label(normal.GameObject, N.RewardNode, 18, 256, 80, new Vector2(0f, -62f), 5);
        reward.Alignment = UITextAlignment.Center;
        reward.Overflow = UILabelOverflow.ShrinkContent;
        reward.SpacingY = 4;

        var complete = UITools.AddWidget<UIWidget>(go, N.Complete, 2, 2, 2);
        var desc = WindowContent.Label(complete.GameObject, N.DescNode, 20, 256, 80, new Vector2(0f, -14f), 5);
        desc.Alignment = UITextAlignment.Center;
        desc.Overflow = UILabelOverflow.ShrinkContent;
        desc.SpacingY = 4;
        complete.GameObject.SetActive(false);

        var benefits = WindowContent.Label(go, N.Benefits, 18, 256, 44, new Vector2(0f, -134f), 5);
        benefits.Alignment = UITextAlignment.Center;
        benefits.Overflow = UILabelOverflow.ShrinkContent;
        benefits.Color = BenefitsColor;

        var btn = Sprite(go, N.RewardBtn, N.RewardBtnSprite, 230, 58, new Vector2(0f, -176f), 7);
        btn.Type = UISpriteType.Sliced;
        UITools.AddCollider(btn.GameObject);
        var button = btn.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(0.95f, 1f, 0.9f);
        button.PressedColor = new Color(0.7f, 0.78f, 0.66f);
        var caption = WindowContent.Label(btn.GameObject, N.LabelNode, 22, 206, 40, Vector2.Zero, 8);
        caption.Alignment = UITextAlignment.Center;
        caption.Overflow = UILabelOverflow.ShrinkContent;
        btn.GameObject.SetActive(false);
        return go;
    }

    internal static UISprite Sprite(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);
}
