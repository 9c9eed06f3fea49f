/*
 * Registers the attendance window with its gallery scenes and builds its widget tree. Register
 * adds the pictures, then hands Build as a delegate, with the caller's attach, to
 * LobbyMedalContent.RegisterWindow. Build lays out the frame, the texts and the close button and
 * calls Cell once per day. The result is a neutral state: the labels have no text yet, and today's
 * background, the cover and the check mark of each cell start switched off. The node names from
 * LobbyMedalNodes are the handles for reaching these parts.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyMedalNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The attendance window "UI/Window/UIWindowLobbyAttend" for the 1280 × 720 design screen: a dimmed
/// screen, a frame with the title, five day cells (each with its background, today's background, the
/// cover of a day passed, the check mark, the day's name, a money picture and the amount), the note
/// below and a close button. The front end puts the window's behaviour on it through <c>attach</c>.
/// </summary>
public static class LobbyAttendContent
{
    /// <summary>Over the lobby's windows, under the message window.</summary>
    public const int Depth = 60;

    public const int CellWidth = 190;
    public const int CellHeight = 250;
    /// <summary>
    /// Leaves a gap of 15 between cards 190 wide. Today's background juts out by 6 on each side,
    /// which still leaves 9 to the neighbouring card.
    /// </summary>
    public const float CellStep = 205f;
    public const float CellsY = -6f;

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        LobbyAttendSprites.Register(rt.Rendering.Sprites);
        LobbyMedalContent.RegisterWindow(rt, eUIWindowType.UIWindowLobbyAttend, Build, attach);
        rt.Scenes.Register(LobbyMedalGallery.AttendName, LobbyMedalGallery.BuildAttend);
        rt.Scenes.Register(LobbyMedalGallery.AttendName + LobbyMedalGallery.EnglishSuffix, LobbyMedalGallery.BuildAttendEnglish);
    }

    private static GameObject Build()
    {
        var go = LobbyMedalContent.WindowRoot(eUIWindowType.UIWindowLobbyAttend, Depth);

        WindowContent.Dim(go, 0.6f);
        var frame = LobbyMedalContent.Sprite(go, N.Frame, N.FrameSprite, 1120, 500, new Vector2(0f, 0f), 1);
        frame.Type = UISpriteType.Sliced;
        UITools.AddCollider(frame.GameObject);
        var header = WindowContent.Sprite(go, N.AttendHeader, WindowSprites.Header, 1000, 10, new Vector2(0f, 160f), 2);
        header.Type = UISpriteType.Sliced;

        var title = WindowContent.Label(go, N.AttendTitle, 36, 700, 56, new Vector2(0f, 200f), 5);
        title.Alignment = UITextAlignment.Center;
        title.Overflow = UILabelOverflow.ShrinkContent;
        title.Color = LobbyAttendSprites.Gold;

        for (int i = 0; i < N.Days; i++) Cell(go, i);

        var desc = WindowContent.Label(go, N.AttendDesc, 22, 900, 36, new Vector2(0f, -196f), 5);
        desc.Alignment = UITextAlignment.Center;
        desc.Overflow = UILabelOverflow.ShrinkContent;
        desc.Color = new Color(0.86f, 0.84f, 0.72f);

        // At (530, 220) with a side of 64 the button overhangs the frame's corner at (560, 250) by
        // 2; depth 8 keeps it above the frame and the texts.
        var close = LobbyMedalContent.Sprite(go, N.AttendClose, N.CloseSprite, 64, 64, new Vector2(530f, 220f), 8);
        UITools.AddCollider(close.GameObject);
        var closeBtn = close.GameObject.AddComponent<UIButton>();
        closeBtn.HoverColor = new Color(1f, 0.9f, 0.85f);
        closeBtn.PressedColor = new Color(0.75f, 0.65f, 0.6f);
        return go;
    }

    private static void Cell(GameObject parent, int i)
    {
        var cell = UITools.AddWidget<UIWidget>(parent, N.Day(i), CellWidth, CellHeight, 2);
        // Centres the row on x 0: with five days the factor runs from -2 to 2, so the cells stand
        // at -410, -205, 0, 205 and 410. Dividing by 2f, not 2, keeps an even number of days
        // centred too.
        cell.Transform.LocalPosition = new Vector3((i - (N.Days - 1) / 2f) * CellStep, CellsY, 0f);
        var baseBg = LobbyMedalContent.Sprite(cell.GameObject, N.BaseBG, N.DayBaseSprite, CellWidth, CellHeight, Vector2.Zero, 3);
        baseBg.Type = UISpriteType.Sliced;
        var daily = LobbyMedalContent.Sprite(cell.GameObject, N.DailyBG, N.DayDailySprite, CellWidth + 12, CellHeight + 12, Vector2.Zero, 3);
        daily.Type = UISpriteType.Sliced;
        daily.GameObject.SetActive(false);

        var day = WindowContent.Label(cell.GameObject, N.DayLabel, 26, 170, 40, new Vector2(0f, 96f), 6);
        day.Alignment = UITextAlignment.Center;
        day.Overflow = UILabelOverflow.ShrinkContent;
        // The last day, index 4 of five, gets the money bag instead of the coins.
        bool last = i == N.Days - 1;
        LobbyMedalContent.Sprite(cell.GameObject, N.DayPicture, last ? N.BagSprite : N.CoinSprite, 110, 110, new Vector2(0f, 8f), 5);
        var reward = WindowContent.Label(cell.GameObject, N.DayReward, 24, 176, 40, new Vector2(0f, -86f), 6);
        reward.Alignment = UITextAlignment.Center;
        reward.Overflow = UILabelOverflow.ShrinkContent;
        reward.Color = LobbyAttendSprites.Gold;

        // Depth 9 puts the cover over the card's picture (5) and texts (6), so a passed day looks
        // dimmed, while the check mark at 10 stays above the cover.
        var cover = LobbyMedalContent.Sprite(cell.GameObject, N.DoneCover, N.DayDoneSprite, CellWidth, CellHeight, Vector2.Zero, 9);
        cover.Type = UISpriteType.Sliced;
        cover.GameObject.SetActive(false);
        var check = LobbyMedalContent.Sprite(cell.GameObject, N.Check, N.CheckSprite, 132, 120, new Vector2(0f, 10f), 10);
        check.GameObject.SetActive(false);
    }
}
