/*
 * Draws the shop's sprites from vector shapes and adds them to the atlas named by N.Atlas.
 * Register pairs each sprite name with a size, a draw callback and, for sprites meant to stretch,
 * a nine-slice border; Add passes them on unless the name is already taken. The drawing methods
 * work from back to front, mostly an Ink shape with a smaller coloured one on top, so the order of
 * calls decides what is seen and what becomes an outline. Coordinates are the sprite's own pixels
 * with y growing upward, so y = 0 is the bottom edge.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyShopNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The shop's code-drawn atlas: the goods pictures and badges the shop table names, the tabs, the
/// price buttons, the owned mark, the gold card's switch, and the options window's parts.
/// </summary>
public static class LobbyShopSprites
{
    /// <summary>
    /// These strings are atlas keys. The shop table names goods and badges by them, so a change
    /// here has to be made there too.
    /// </summary>
    public const string GoldCard = "shop_goldcard";
    public const string HeroPack = "shop_bay_hero";
    public const string MoneyPack = "shop_bay_pack";
    public const string BadgeVIP = "shop_badge_vip";
    public const string BadgeBest = "shop_badge_best";
    public const string BadgeHero = "shop_badge_hero";
    public const string BadgeOnce = "shop_badge_once";
    public const string BadgeBonus = "shop_badge_bonus";
    public const string SoundIcon = "opt_icon_sound";

    /// <summary>Goods pictures, at their natural size.</summary>
    public const int PictureWidth = 340;
    /// <summary>
    /// Of the drawing code only Backdrop follows the picture's width and height. The goods
    /// themselves use fixed coordinates, such as the gold card's centre at (170, 120), so a new
    /// size means redrawing them.
    /// </summary>
    public const int PictureHeight = 240;
    /// <summary>
    /// Badge and DrawRicoBadge are built around (48, 48) with a radius of 46, which fills 96 pixels
    /// and leaves a margin of 2.
    /// </summary>
    public const int BadgeSize = 96;

    internal static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    internal static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Gold = Color.FromBytes(236, 197, 63, 255);
    private static readonly Color GoldDark = Color.FromBytes(170, 124, 30, 255);
    private static readonly Color Olive = Color.FromBytes(92, 110, 64, 255);
    private static readonly Color Note = Color.FromBytes(120, 170, 96, 255);
    private static readonly Color NoteDark = Color.FromBytes(70, 112, 58, 255);
    private static readonly Color Steel = Color.FromBytes(120, 128, 130, 255);
    private static readonly Color Red = Color.FromBytes(213, 73, 52, 255);
    private static readonly Color Blue = Color.FromBytes(64, 150, 230, 255);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The corner radius of 14 fits inside the border of 18, so the corners keep their shape
        // when the 64-pixel sprite is stretched to the 1180 × 470 frame.
        Add(sprites, N.FrameSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Ink);
            c.RoundedRect(3, 3, 58, 58, 12, Khaki);
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.13f, 0.15f, 0.14f, 0.96f));
        }, (18, 18, 18, 18));
        // The first border value is 14 where the others are 10, to take in the amber bar at x = 6
        // to 10. The bar so keeps its width when the row is stretched to 580.
        Add(sprites, N.LineSprite, 48, 32, c =>
        {
            c.RoundedRect(0, 0, 48, 32, 8, Ink);
            c.RoundedRect(2, 2, 44, 28, 7, new Color(0.22f, 0.25f, 0.22f));
            c.Rect(6, 6, 4, 20, Amber);
        }, (14, 10, 10, 10));
        Add(sprites, N.TabSprite, 64, 48, c => Tab(c, new Color(0.3f, 0.33f, 0.31f), new Color(0.38f, 0.41f, 0.38f)), (16, 14, 16, 14));
        Add(sprites, N.TabOnSprite, 64, 48, c => Tab(c, Amber, new Color(1f, 0.82f, 0.5f)), (16, 14, 16, 14));
        Add(sprites, N.VideoButtonSprite, 48, 48, c => WindowSprites.Button(c, Blue, new Color(0.55f, 0.78f, 1f)), (16, 16, 16, 16));
        Add(sprites, N.MoneyButtonSprite, 48, 48, c => WindowSprites.Button(c, Amber, new Color(1f, 0.82f, 0.5f)), (16, 16, 16, 16));
        // With no border given, the default of four zeros applies: this sprite is drawn whole, not
        // sliced.
        Add(sprites, N.CloseSprite, 56, 56, Close);
        Add(sprites, N.VideoIcon, 48, 48, c =>
        {
            c.RoundedRect(0, 6, 48, 36, 8, Ink);
            c.RoundedRect(3, 9, 42, 30, 6, Color.White);
            c.Triangle(new(18, 14), new(18, 34), new(34, 24), Blue);
        });
        Add(sprites, N.CoinIcon, 48, 48, c => Coin(c, new Vector2(24, 24), 22));
        Add(sprites, N.OwnedSprite, 220, 76, Owned);
        // Both states fill the same 96 × 48 area, so the on sprite hides the off one, knob
        // included, when laid over it.
        Add(sprites, N.SwitchSprite, 96, 48, c => Switch(c, false));
        Add(sprites, N.SwitchOnSprite, 96, 48, c => Switch(c, true));
        Add(sprites, GoldCard, PictureWidth, PictureHeight, DrawGoldCard);
        Add(sprites, HeroPack, PictureWidth, PictureHeight, DrawHeroPack);
        Add(sprites, MoneyPack, PictureWidth, PictureHeight, DrawMoneyPack);
        Add(sprites, BadgeVIP, BadgeSize, BadgeSize, c => Badge(c, Gold, "VIP"));
        Add(sprites, BadgeBest, BadgeSize, BadgeSize, c => Badge(c, Red, "BEST"));
        Add(sprites, BadgeHero, BadgeSize, BadgeSize, DrawRicoBadge);
        Add(sprites, BadgeOnce, BadgeSize, BadgeSize, c => Badge(c, Blue, "1"));
        Add(sprites, BadgeBonus, BadgeSize, BadgeSize, c => Badge(c, Olive, "+"));
        // Both arcs are centred on the mouth of the cone at (28, 24); the outer one reaches 28 +
        // 20 = 48, the sprite's right edge.
        Add(sprites, SoundIcon, 48, 48, c =>
        {
            c.Rect(6, 16, 10, 16, Ink);
            c.Polygon(Ink, new(14, 16), new(28, 4), new(28, 44), new(14, 32));
            c.Ring(new Vector2(28, 24), 9, 13, Ink, -50, 50, 10);
            c.Ring(new Vector2(28, 24), 16, 20, Ink, -50, 50, 12);
        });
    }

    private static void Tab(ShapeCanvas c, Color body, Color light)
    {
        c.RoundedRect(0, 0, 64, 48, 14, Ink);
        c.RoundedRect(3, 3, 58, 42, 11, body);
        c.RoundedRect(5, 24, 54, 18, 9, light);
        // A strip of the body colour over the foot of the light band trims its rounded lower edge,
        // leaving the band from about y = 28 to 42.
        c.RoundedRect(5, 22, 54, 6, 3, body);
    }

    private static void Close(ShapeCanvas c)
    {
        c.Circle(new Vector2(28, 28), 27, Ink);
        c.Circle(new Vector2(28, 28), 23, Red);
        c.Line(new(18, 18), new(38, 38), 6, Color.White);
        c.Line(new(18, 38), new(38, 18), 6, Color.White);
    }

    /// <summary>
    /// The radius has to be above 10, since the innermost circle is r - 10: the smallest coin drawn
    /// here, r = 16, gets circles of 16, 13, 8 and 6. The rims have fixed widths, while the letter
    /// scales with r and has its plain size at r = 22.
    /// </summary>
    private static void Coin(ShapeCanvas c, Vector2 at, float r)
    {
        c.Circle(at, r, Ink);
        c.Circle(at, r - 3, Gold);
        c.Circle(at, r - 8, GoldDark);
        c.Circle(at, r - 10, Gold);
        // a "B" cut into the face: the money is the Bay
        float s = r / 22f;
        c.Rect(at.X - 6 * s, at.Y - 8 * s, 4 * s, 16 * s, GoldDark);
        // Half rings from -90 to 90 degrees bulge to the right and form the two bowls of the
        // letter beside its upright.
        c.Ring(at + new Vector2(-1 * s, 4 * s), 2 * s, 6 * s, GoldDark, -90, 90, 10);
        c.Ring(at + new Vector2(-1 * s, -4 * s), 2 * s, 6 * s, GoldDark, -90, 90, 10);
    }

    private static void Owned(ShapeCanvas c)
    {
        c.RoundedRect(0, 0, 220, 76, 18, Ink);
        c.RoundedRect(4, 4, 212, 68, 15, Olive);
        c.RoundedRect(10, 10, 200, 56, 12, new Color(0.44f, 0.54f, 0.32f));
        // a check mark at the left; the caption sits to its right
        c.Circle(new Vector2(44, 38), 24, Ink);
        c.Circle(new Vector2(44, 38), 20, Color.White);
        c.Line(new(32, 38), new(41, 28), 6, Olive);
        c.Line(new(41, 28), new(58, 50), 6, Olive);
    }

    private static void Switch(ShapeCanvas c, bool on)
    {
        c.RoundedRect(0, 0, 96, 48, 23, Ink);
        c.RoundedRect(3, 3, 90, 42, 20, on ? Gold : new Color(0.35f, 0.37f, 0.36f));
        // The knob rests 24 from the end it is at: x = 24 when off, 96 - 24 = 72 when on.
        var knob = new Vector2(on ? 72 : 24, 24);
        c.Circle(knob, 19, Ink);
        c.Circle(knob, 16, Color.White);
    }

    // a gold card on a field-grey backdrop, a star and the chip of a bank card
    private static void DrawGoldCard(ShapeCanvas c)
    {
        Backdrop(c, new Color(0.2f, 0.24f, 0.22f), new Color(0.32f, 0.37f, 0.33f));
        var rays = new Color(1f, 0.9f, 0.5f, 0.12f);
        for (int i = 0; i < 8; i++)
        {
            // Eight rays leave the picture's centre 45 degrees apart, each 0.12 radians to either
            // side of its axis. Their length of 220 is more than the 208 from the centre to a
            // corner, so they reach the edge in every direction. The card is drawn later and
            // covers the middle.
            float a = i * 45f * MathEx.Deg2Rad;
            var tip1 = new Vector2(170 + MathF.Cos(a - 0.12f) * 220, 120 + MathF.Sin(a - 0.12f) * 220);
            var tip2 = new Vector2(170 + MathF.Cos(a + 0.12f) * 220, 120 + MathF.Sin(a + 0.12f) * 220);
            c.Triangle(new(170, 120), tip1, tip2, rays);
        }
        c.RoundedRect(56, 36, 236, 156, 18, Ink);
        c.RoundedRect(60, 40, 228, 148, 15, GoldDark);
        c.RoundedRect(64, 44, 220, 140, 13, Gold);
        c.Polygon(new Color(1f, 0.92f, 0.6f), new(64, 150), new(150, 184), new(284, 184), new(284, 150), new(150, 120));
        c.RoundedRect(86, 104, 44, 34, 6, Ink);
        c.RoundedRect(89, 107, 38, 28, 5, new Color(0.85f, 0.78f, 0.55f));
        c.Line(new(89, 121), new(127, 121), 2, GoldDark);
        c.Line(new(108, 107), new(108, 135), 2, GoldDark);
        WindowSprites.Star(c, new Vector2(232, 122), 30, Ink);
        WindowSprites.Star(c, new Vector2(232, 122), 24, Color.White);
        // Bars start at x = 86, 132, 178 and 224; the last ends at 262, inside the card's edge at
        // 284.
        for (int i = 0; i < 4; i++) c.RoundedRect(86 + i * 46, 60, 38, 12, 4, GoldDark);
    }

    // the hero pack: stacked money, a spare magazine and the bonus soldier's dog tag
    private static void DrawHeroPack(ShapeCanvas c)
    {
        Backdrop(c, new Color(0.24f, 0.2f, 0.16f), new Color(0.4f, 0.34f, 0.25f));
        // Four bills end at y = 30 + 3 × 16 + 20 = 98 and six at 130. The tag's lower edge is at
        // 128, so it hangs clear above the left stack.
        MoneyStack(c, 30, 30, 4);
        MoneyStack(c, 110, 30, 6);
        Magazine(c, new Vector2(236, 36));
        // the bonus soldier's dog tag on its chain, over the shorter stack
        c.Polyline([new(34, 220), new(64, 188), new(94, 220)], 3, Steel);
        // Drawn after the chain, so that the tag hides the chain's lowest point at y = 188.
        c.RoundedRect(40, 128, 48, 66, 14, Ink);
        c.RoundedRect(43, 131, 42, 60, 12, new Color(0.82f, 0.84f, 0.84f));
        c.Circle(new Vector2(64, 180), 4, Ink);
        c.Rect(50, 158, 28, 4, Steel);
        c.Rect(50, 148, 22, 4, Steel);
        c.Rect(50, 138, 26, 4, Steel);
    }

    // the supply funds: a bag of money with a few coins around it
    private static void DrawMoneyPack(ShapeCanvas c)
    {
        Backdrop(c, new Color(0.18f, 0.23f, 0.18f), new Color(0.3f, 0.38f, 0.28f));
        c.Ellipse(new Vector2(170, 96), 86, 76, Ink);
        c.Polygon(Ink, new(132, 160), new(208, 160), new(226, 204), new(114, 204));
        // The bag and its neck again, a little smaller, so the ink beneath shows as an outline.
        c.Ellipse(new Vector2(170, 96), 80, 70, Khaki);
        c.Polygon(Khaki, new(136, 162), new(204, 162), new(218, 200), new(122, 200));
        c.Rect(130, 154, 80, 12, Ink);
        c.Rect(133, 157, 74, 6, new Color(0.5f, 0.2f, 0.15f));
        Coin(c, new Vector2(170, 94), 36);
        Coin(c, new Vector2(66, 46), 20);
        Coin(c, new Vector2(282, 52), 24);
        // Comes last to lie over the coin beside it: their centres are about 37 apart, less than
        // the radii 16 + 24 = 40.
        Coin(c, new Vector2(252, 30), 16);
    }

    /// <summary>
    /// Paints the whole picture area, so it has to run before the goods are drawn.
    /// </summary>
    private static void Backdrop(ShapeCanvas c, Color low, Color high)
    {
        c.RoundedRect(0, 0, PictureWidth, PictureHeight, 16, Ink);
        c.RoundedRect(4, 4, PictureWidth - 8, PictureHeight - 8, 13, low);
        c.GradientRect(10, 10, PictureWidth - 20, PictureHeight - 20, low, high);
    }

    private static void MoneyStack(ShapeCanvas c, float x, float y, int bills)
    {
        for (int i = 0; i < bills; i++)
        {
            // A bill is 20 high but the step is 16, so each one covers the top 4 pixels of the
            // bill below. Alternating shades keep the bills apart.
            float by = y + i * 16;
            c.RoundedRect(x, by, 96, 20, 4, Ink);
            c.RoundedRect(x + 2, by + 2, 92, 16, 3, i % 2 == 0 ? Note : NoteDark);
            c.Rect(x + 40, by + 2, 16, 16, new Color(0.9f, 0.88f, 0.7f));
        }
    }

    private static void Magazine(ShapeCanvas c, Vector2 at)
    {
        // The point passed in is the lower left corner of the steel body, and the outline starts 4
        // outside it. The body leans 14 to the right over its height of 106, and the slots shift
        // 2.6 for every 22 upward to follow it roughly.
        c.Polygon(Ink, at + new Vector2(-4, -4), at + new Vector2(40, -4), at + new Vector2(54, 110), at + new Vector2(10, 110));
        c.Polygon(Steel, at, at + new Vector2(36, 0), at + new Vector2(50, 106), at + new Vector2(14, 106));
        for (int i = 0; i < 4; i++)
            c.Rect(at.X + 12 + i * 2.6f, at.Y + 18 + i * 22, 22, 6, new Color(0.3f, 0.32f, 0.33f));
        // rounds at the lips
        c.Ellipse(at + new Vector2(32, 118), 12, 8, Ink);
        c.Ellipse(at + new Vector2(32, 118), 9, 5, Gold);
        // "+1" at its side, clear of the badges on the picture's corners
        var badge = at + new Vector2(-12, 130);
        // In the hero pack the disc is centred on (224, 166). The picture's right-hand badge is
        // centred on (310, 225), about 104 away, more than the two radii 20 + 46 = 66.
        c.Circle(badge, 20, Ink);
        c.Circle(badge, 17, Red);
        c.Rect(badge.X - 11, badge.Y - 2, 12, 4, Color.White);
        c.Rect(badge.X - 7, badge.Y - 6, 4, 12, Color.White);
        c.Rect(badge.X + 4, badge.Y - 8, 4, 16, Color.White);
    }

    // Rico, the bonus officer: a fox's head in a beret
    private static void DrawRicoBadge(ShapeCanvas c)
    {
        c.Circle(new Vector2(48, 48), 46, Ink);
        c.Circle(new Vector2(48, 48), 42, Red);
        var fur = Color.FromBytes(224, 122, 52, 255);
        // The ears come before the head and the beret after it, so the head hides the foot of the
        // ears and the beret lies on top.
        c.Polygon(Ink, new(20, 58), new(26, 86), new(42, 66));
        c.Polygon(Ink, new(76, 58), new(70, 86), new(54, 66));
        c.Ellipse(new Vector2(48, 46), 26, 24, Ink);
        c.Ellipse(new Vector2(48, 46), 23, 21, fur);
        c.Polygon(Color.White, new(30, 40), new(48, 22), new(66, 40), new(48, 34));
        c.Circle(new Vector2(39, 50), 4, Ink);
        c.Circle(new Vector2(57, 50), 4, Ink);
        c.Circle(new Vector2(48, 30), 4, Ink);
        c.Ellipse(new Vector2(44, 70), 26, 9, Ink);
        c.Ellipse(new Vector2(44, 70), 23, 7, Olive);
        c.Circle(new Vector2(30, 71), 4, Gold);
    }

    /// <summary>
    /// The mark is not printed as text; it selects a drawn symbol: a star for "VIP", a crown for
    /// "BEST", a digit for "1".
    /// </summary>
    private static void Badge(ShapeCanvas c, Color body, string mark)
    {
        c.Circle(new Vector2(48, 48), 46, Ink);
        c.Circle(new Vector2(48, 48), 42, body);
        c.Ring(new Vector2(48, 48), 34, 37, new Color(1f, 1f, 1f, 0.55f));
        switch (mark)
        {
            case "VIP":
                WindowSprites.Star(c, new Vector2(48, 50), 26, Color.White);
                break;
            case "BEST":
                // a crown
                c.Polygon(Color.White, new(24, 34), new(72, 34), new(76, 66), new(62, 50), new(48, 70), new(34, 50), new(20, 66));
                c.Rect(24, 26, 48, 8, Color.White);
                break;
            case "1":
                c.Rect(44, 24, 10, 48, Color.White);
                c.Polygon(Color.White, new(44, 72), new(54, 72), new(36, 60), new(36, 52));
                c.Rect(34, 22, 30, 8, Color.White);
                break;
            // "+" arrives here, as would a mark with no case of its own, and gets a plus sign.
            default:
                c.Rect(26, 43, 44, 10, Color.White);
                c.Rect(43, 26, 10, 44, Color.White);
                break;
        }
    }

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        // The first drawing under a name stays, so Register can run again without adding doubles,
        // but a second drawing for a taken name is ignored.
        if (!sprites.Has(N.Atlas, name)) sprites.Add(new SpriteDef(N.Atlas, name, w, h, draw, border));
    }
}
