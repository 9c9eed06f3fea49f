/*
 * Fills the lobby's atlas with sprites drawn from vector shapes. Register lists each sprite's
 * name, size, drawing and optional nine-slice border, and Add hands it to the registry if the name
 * is still free. Small shapes are drawn in lambdas on the spot, the icons in methods below, and
 * the backdrop and mode cards in LobbyBackdrop and LobbyCardArt. Drawings are layered from back to
 * front in pixels with y growing upward, so a later call covers an earlier one and a larger Ink
 * shape beneath serves as the outline.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The lobby base windows' atlas: the base at dusk behind everything, the mode cards' pictures, the
/// bars, buttons, menu icons, the "new" badge and the hero card's frame and dots.
/// </summary>
public static class LobbySprites
{
    /// <summary>
    /// Half of 1280 × 720 in each direction, so the picture keeps the screen's 16:9 shape when
    /// enlarged; the card pictures, at 320 × 180, have that shape too.
    /// </summary>
    public const int BackdropWidth = 640;
    public const int BackdropHeight = 360;
    public const int CardPictureWidth = 320;
    public const int CardPictureHeight = 180;

    internal static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    internal static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    internal static readonly Color Olive = new(0.3f, 0.34f, 0.24f);
    internal static readonly Color Steel = new(0.2f, 0.23f, 0.22f);
    internal static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    internal static readonly Color Signal = Color.FromBytes(214, 64, 48, 255);
    internal static readonly Color Paper = new(0.95f, 0.93f, 0.86f);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Add(sprites, N.BackdropSprite, BackdropWidth, BackdropHeight, LobbyBackdrop.Draw);
        Add(sprites, N.PlateSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Ink);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.12f, 0.14f, 0.13f, 0.94f));
        }, (18, 18, 18, 18));
        // The borders of 8 take in the khaki line at y = 3 to 6, so it stays 3 pixels thick at
        // other bar heights. The ends are square and need only 4.
        Add(sprites, N.BarSprite, 32, 32, c =>
        {
            c.Rect(0, 0, 32, 32, Ink);
            c.Rect(0, 3, 32, 26, new Color(0.14f, 0.16f, 0.15f, 0.92f));
            c.Rect(0, 3, 32, 3, Khaki);
        }, (4, 8, 4, 8));
        Add(sprites, N.CardFrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 12, Ink);
            c.RoundedRect(3, 3, 58, 58, 10, Olive);
            c.RoundedRect(6, 6, 52, 52, 8, new Color(0.16f, 0.18f, 0.16f));
        }, (16, 16, 16, 16));
        // The border of 16 is wider than the 7-pixel outline, so the line keeps its thickness on a
        // card of another size.
        Add(sprites, N.CardSelectedSprite, 64, 64, c =>
        {
            // a border only: the card shows through
            c.RectOutline(0, 0, 64, 64, 7, Ink);
            c.RectOutline(2, 2, 60, 60, 4, Amber);
        }, (16, 16, 16, 16));
        Add(sprites, N.LockSprite, 64, 64, Padlock);
        Add(sprites, N.NextSprite, 64, 96, c =>
        {
            c.RoundedRect(0, 0, 64, 96, 14, Ink);
            c.RoundedRect(3, 3, 58, 90, 12, Color.White);
        });
        // One six-point outline makes the chevron: the tip is at (36, 32), the notch at (20, 32),
        // and the halves mirror each other about y = 32.
        Add(sprites, N.NextArrowSprite, 40, 64, c =>
        {
            c.Polygon(Ink, new(6, 6), new(36, 32), new(6, 58), new(6, 44), new(20, 32), new(6, 20));
        });
        Add(sprites, N.CheckBoxSprite, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 8, Ink);
            c.RoundedRect(4, 4, 40, 40, 6, Paper);
        });
        // Same 48 × 48 size as the box, so the two line up when centred on one point. Strokes of 5
        // over strokes of 9 leave 2 pixels of ink on either side.
        Add(sprites, N.CheckMarkSprite, 48, 48, c =>
        {
            c.Line(new(8, 26), new(20, 12), 9, Ink);
            c.Line(new(20, 12), new(42, 40), 9, Ink);
            c.Line(new(9, 26), new(20, 14), 5, Signal);
            c.Line(new(20, 14), new(41, 39), 5, Signal);
        });
        // A single flat colour, so it can be stretched to any size without a border.
        Add(sprites, N.FlashSprite, 8, 8, c => c.Rect(0, 0, 8, 8, Color.White));
        Add(sprites, N.HeroFrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Ink);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.16f, 0.19f, 0.17f, 0.95f));
        }, (18, 18, 18, 18));
        // Shares its size and outline with the off dot, so swapping them changes only the fill.
        Add(sprites, N.DotOnSprite, 24, 24, c =>
        {
            c.RoundedRect(0, 0, 24, 24, 5, Ink);
            c.RoundedRect(3, 3, 18, 18, 4, Amber);
        });
        Add(sprites, N.DotOffSprite, 24, 24, c =>
        {
            c.RoundedRect(0, 0, 24, 24, 5, Ink);
            c.RoundedRect(3, 3, 18, 18, 4, new Color(0.3f, 0.32f, 0.3f));
        });
        Add(sprites, N.MoneySprite, 48, 48, c =>
        {
            c.Circle(new(24, 24), 23, Ink);
            c.Circle(new(24, 24), 19, Amber);
            c.Circle(new(24, 24), 13, new Color(1f, 0.85f, 0.45f));
            c.Rect(21, 12, 6, 24, Ink);
            c.Rect(15, 20, 18, 4, Ink);
        });
        // A circle cannot be sliced, so there is no border, and the sprite stays round only in a
        // square widget.
        Add(sprites, N.RoundButtonSprite, 64, 64, c =>
        {
            c.Circle(new(32, 32), 31, Ink);
            c.Circle(new(32, 32), 27, Khaki);
            c.Circle(new(32, 32), 24, Steel);
        });
        Add(sprites, N.OptionSprite, 48, 48, Gear);
        Add(sprites, N.AchievementsSprite, 48, 48, Trophy);
        Add(sprites, N.LeaderboardSprite, 48, 48, Podium);
        // The darker strip ends at y = 3 + 12 = 15, just inside the border of 16, so it keeps its
        // height when the button is stretched.
        Add(sprites, N.MenuSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 12, Ink);
            c.RoundedRect(3, 3, 58, 58, 10, Steel);
            c.RoundedRect(3, 3, 58, 12, 6, new Color(0.15f, 0.17f, 0.16f));
        }, (16, 16, 16, 16));
        // Size and border equal those of the plain menu button, so either can be used in the same
        // widget without moving its edges.
        Add(sprites, N.MenuOnSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 12, Ink);
            c.RoundedRect(3, 3, 58, 58, 10, Amber);
            c.RoundedRect(7, 7, 50, 50, 8, new Color(0.36f, 0.32f, 0.2f));
        }, (16, 16, 16, 16));
        Add(sprites, N.NewMarkSprite, 56, 32, c =>
        {
            c.RoundedRect(0, 0, 56, 32, 14, Ink);
            c.RoundedRect(3, 3, 50, 26, 12, Signal);
        });
        Add(sprites, N.CampaignSprite, 96, 64, c =>
        {
            c.RoundedRect(0, 0, 96, 64, 16, Ink);
            c.RoundedRect(4, 4, 88, 56, 13, Signal);
            c.RoundedRect(4, 30, 88, 30, 13, Color.FromBytes(232, 96, 70, 255));
        }, (22, 22, 22, 22));
        // Adding the enum value to the prefix puts its member name into the sprite's key. Renaming
        // a member of eMainMenu changes the key, and lookups have to build it the same way.
        Add(sprites, N.MenuIconPrefix + eMainMenu.Hero, 64, 64, Helmet);
        Add(sprites, N.MenuIconPrefix + eMainMenu.Strategy, 64, 64, TankIcon);
        Add(sprites, N.MenuIconPrefix + eMainMenu.Medal, 64, 64, MedalIcon);
        Add(sprites, N.MenuIconPrefix + eMainMenu.VIP, 64, 64, Crate);
        // One routine draws both difficulties; the flag picks the variant.
        Add(sprites, N.DeltaNormalSprite, CardPictureWidth, CardPictureHeight, c => LobbyCardArt.Delta(c, easy: false));
        Add(sprites, N.DeltaEasySprite, CardPictureWidth, CardPictureHeight, c => LobbyCardArt.Delta(c, easy: true));
        Add(sprites, N.BeoSprite, CardPictureWidth, CardPictureHeight, LobbyCardArt.Beo);
        Add(sprites, N.HuntSprite, CardPictureWidth, CardPictureHeight, LobbyCardArt.Hunt);
    }

    private static void Padlock(ShapeCanvas c)
    {
        c.Ring(new(32, 38), 10, 18, Ink, 0, 180);
        c.Ring(new(32, 38), 13, 15, Khaki, 0, 180);
        // The body reaches up to y = 40 and is drawn after the shackle, whose half ring ends at y
        // = 38, so the ends are tucked behind it.
        c.RoundedRect(10, 6, 44, 34, 6, Ink);
        c.RoundedRect(13, 9, 38, 28, 5, Amber);
        c.Circle(new(32, 26), 5, Ink);
        c.Rect(30, 14, 4, 10, Ink);
    }

    private static void Gear(ShapeCanvas c)
    {
        var o = new Vector2(24, 24);
        for (int i = 0; i < 8; i++)
        {
            // Teeth are 45 degrees apart. Each is an ink line of width 9 with a paper line of
            // width 5 on it, 2 pixels shorter, which leaves an even outline.
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(o + d * 8, o + d * 21, 9, Ink);
            c.Line(o + d * 8, o + d * 19, 5, Paper);
        }
        // Has to follow the teeth: neighbouring ones overlap up to about 11 from the centre, and
        // this circle of radius 15 hides that.
        c.Circle(o, 15, Ink);
        c.Circle(o, 12, Paper);
        c.Circle(o, 6, Ink);
    }

    private static void Trophy(ShapeCanvas c)
    {
        c.Ring(new(12, 32), 4, 9, Ink);
        c.Ring(new(36, 32), 4, 9, Ink);
        // The cup is drawn over the two handle rings, so only their outer parts show at its sides.
        c.Polygon(Ink, new(9, 44), new(39, 44), new(34, 20), new(14, 20));
        c.Polygon(Amber, new(12, 41), new(36, 41), new(32, 23), new(16, 23));
        c.Rect(20, 10, 8, 12, Ink);
        c.Rect(12, 3, 24, 9, Ink);
        c.Rect(15, 6, 18, 4, Amber);
    }

    private static void Podium(ShapeCanvas c)
    {
        // Three steps stand on y = 4 and touch at x = 17 and 31; their heights of 22, 36 and 16
        // give the order second, first, third.
        c.Rect(3, 4, 14, 22, Ink);
        c.Rect(17, 4, 14, 36, Ink);
        c.Rect(31, 4, 14, 16, Ink);
        c.Rect(6, 7, 9, 16, Paper);
        c.Rect(20, 7, 8, 30, Amber);
        c.Rect(34, 7, 8, 10, Paper);
    }

    private static void Helmet(ShapeCanvas c)
    {
        c.Ellipse(new(32, 30), 26, 22, Ink);
        c.Ellipse(new(32, 30), 22, 18, Olive);
        // The band and then the brim are drawn across the finished dome, so they cover the part of
        // it behind them.
        c.Rect(4, 16, 56, 14, Ink);
        c.Rect(7, 19, 50, 8, new Color(0.38f, 0.42f, 0.3f));
        c.Rect(0, 14, 64, 6, Ink);
        c.Circle(new(32, 38), 5, Amber);
    }

    private static void TankIcon(ShapeCanvas c)
    {
        c.RoundedRect(4, 8, 56, 18, 8, Ink);
        c.RoundedRect(7, 11, 50, 12, 6, Steel);
        // Wheels run from x = 13 to 13 + 4 × 9.5 = 51, which centres the row on 32, the middle of
        // the icon.
        for (int i = 0; i < 5; i++) c.Circle(new(13 + i * 9.5f, 17), 3, Khaki);
        c.Polygon(Ink, new(10, 26), new(54, 26), new(48, 40), new(16, 40));
        c.Polygon(Olive, new(13, 28), new(51, 28), new(46, 37), new(18, 37));
        c.RoundedRect(22, 36, 20, 12, 4, Ink);
        c.Rect(40, 40, 22, 5, Ink);
    }

    private static void MedalIcon(ShapeCanvas c)
    {
        c.Polygon(Ink, new(16, 62), new(30, 62), new(36, 34), new(24, 34));
        c.Polygon(Ink, new(34, 62), new(48, 62), new(40, 34), new(28, 34));
        c.Polygon(Signal, new(19, 59), new(28, 59), new(32, 36), new(26, 36));
        c.Polygon(new Color(0.3f, 0.45f, 0.75f), new(36, 59), new(45, 59), new(38, 36), new(32, 36));
        // The disc's top is at y = 44 and the ribbons end at 34, so drawing it after them hides
        // where they end.
        c.Circle(new(32, 24), 20, Ink);
        c.Circle(new(32, 24), 16, Amber);
        // Ten points alternate between outer tips and inner corners, clockwise from the top tip at
        // (32, 36); the order has to be kept or the star's outline crosses itself.
        c.Polygon(Ink, new(32, 36), new(35, 27), new(44, 27), new(37, 21), new(40, 12), new(32, 18), new(24, 12), new(27, 21), new(20, 27), new(29, 27));
    }

    private static void Crate(ShapeCanvas c)
    {
        c.RoundedRect(6, 4, 52, 44, 4, Ink);
        c.Rect(10, 8, 44, 36, new Color(0.62f, 0.44f, 0.26f));
        c.Line(new(10, 8), new(54, 44), 5, Ink);
        c.Rect(10, 24, 44, 4, Ink);
        // The coin is drawn last so that it lies over the crate's upper right corner.
        c.Circle(new(46, 50), 12, Ink);
        c.Circle(new(46, 50), 9, Amber);
        c.Rect(44, 44, 4, 12, Ink);
    }

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        // A name already in the atlas is skipped, which makes repeated calls of Register harmless
        // and lets the first drawing win.
        if (!sprites.Has(N.Atlas, name)) sprites.Add(new SpriteDef(N.Atlas, name, w, h, draw, border));
    }
}
