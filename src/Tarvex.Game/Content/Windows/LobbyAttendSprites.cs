/*
 * Paints the attendance window's pictures in code and registers them under the names
 * LobbyAttendContent asks for. Register runs LobbyMedalSprites.Register first, then adds the cards
 * with nine-slice borders, and the check, coins and bag without, as the window shows those three
 * at the size they are drawn. The painters work from back to front on a canvas whose y runs
 * upward. Coins and Bag share Stack.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyMedalNodes;

namespace Tarvex.Content.Windows;

/// <summary>The attendance window's pictures: the day cards (plain, today's, passed), the check mark, a coin stack and the fifth day's money bag.</summary>
public static class LobbyAttendSprites
{
    public static readonly Color Gold = Color.FromBytes(255, 205, 80, 255);

    private static readonly Color Outline = LobbyMedalSprites.Outline;
    private static readonly Color Coin = new(0.98f, 0.78f, 0.25f);
    private static readonly Color CoinDark = new(0.78f, 0.55f, 0.14f);
    private static readonly Color CoinLight = new(1f, 0.92f, 0.55f);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        LobbyMedalSprites.Register(sprites);
        LobbyMedalSprites.Add(sprites, N.DayBaseSprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 14, Outline);
            c.RoundedRect(3, 3, 58, 58, 12, new Color(0.45f, 0.42f, 0.3f));
            c.RoundedRect(6, 6, 52, 52, 10, new Color(0.2f, 0.23f, 0.2f));
            c.Rect(6, 44, 52, 3, new Color(0.3f, 0.33f, 0.28f));
        }, (18, 18, 18, 18));
        // The border of 20 exceeds the corner radius of 16, so the corners keep their shape when
        // the card is stretched. The line from y 44 to 47 lies in the top border, which starts at
        // 64 - 20 = 44, and keeps its thickness.
        LobbyMedalSprites.Add(sprites, N.DayDailySprite, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 16, Outline);
            c.RoundedRect(3, 3, 58, 58, 14, LobbyMedalSprites.Amber);
            c.RoundedRect(7, 7, 50, 50, 10, new Color(0.32f, 0.3f, 0.18f));
            c.Rect(7, 44, 50, 3, LobbyMedalSprites.Amber * new Color(0.8f, 0.8f, 0.8f));
        }, (20, 20, 20, 20));
        // Alpha 0.62 lets the day's contents show through, darkened but not hidden.
        LobbyMedalSprites.Add(sprites, N.DayDoneSprite, 64, 64, c => c.RoundedRect(0, 0, 64, 64, 14, new Color(0.02f, 0.03f, 0.02f, 0.62f)), (18, 18, 18, 18));
        LobbyMedalSprites.Add(sprites, N.CheckSprite, 132, 120, Check);
        LobbyMedalSprites.Add(sprites, N.CoinSprite, 110, 110, Coins);
        LobbyMedalSprites.Add(sprites, N.BagSprite, 110, 110, Bag);
    }

    // a thick red tick, as a stamp on the card
    private static void Check(ShapeCanvas c)
    {
        var a = new Vector2(18, 62);
        var b = new Vector2(50, 26);
        var d = new Vector2(116, 100);
        // Both strokes are outlined before either is filled, so no outline cuts across the red.
        // Widths of 30 and 22 leave a dark edge of 4 on each side, and the circles, with half the
        // stroke's width as radius, round off the joint at b.
        c.Line(a, b, 30f, Outline);
        c.Line(b, d, 30f, Outline);
        c.Circle(b, 15f, Outline);
        var red = new Color(0.86f, 0.2f, 0.16f);
        c.Line(a, b, 22f, red);
        c.Line(b, d, 22f, red);
        c.Circle(b, 11f, red);
        c.Line(new Vector2(56, 38), new Vector2(108, 96), 6f, new Color(0.98f, 0.45f, 0.36f));
    }

    // three stacks of coins
    private static void Coins(ShapeCanvas c)
    {
        Stack(c, 30, 14, 4);
        Stack(c, 80, 14, 3);
        // Drawn last, so the tall middle stack stands in front of the two it overlaps.
        Stack(c, 55, 10, 6);
    }

    private static void Stack(ShapeCanvas c, float x, float y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float cy = y + i * 11f;
            c.Ellipse(new Vector2(x, cy), 24, 11, Outline, 20);
            c.Ellipse(new Vector2(x, cy + 1), 21, 8.5f, CoinDark, 20);
            c.Ellipse(new Vector2(x, cy + 3), 21, 7f, Coin, 20);
        }
        // Centre of the top coin's face: with y 10 and 6 coins the last coin sits at 65 and its
        // face at 68. count has to be 1 or more, since this highlight is drawn even if the loop
        // adds no coin.
        float top = y + (count - 1) * 11f + 3;
        c.Ellipse(new Vector2(x, top), 13, 4f, CoinLight, 16);
    }

    // a tied money sack with the coin mark, and coins at its foot
    private static void Bag(ShapeCanvas c)
    {
        var body = new Color(0.62f, 0.47f, 0.28f);
        var shade = new Color(0.48f, 0.35f, 0.2f);
        c.Ellipse(new Vector2(55, 42), 41, 38, Outline, 28);
        c.Ellipse(new Vector2(55, 42), 37, 34, body, 28);
        c.Ellipse(new Vector2(66, 34), 20, 22, shade * new Color(1f, 1f, 1f, 0.5f), 20);
        c.Polygon(Outline, new(36, 72), new(74, 72), new(88, 104), new(22, 104));
        c.Polygon(body, new(39, 75), new(71, 75), new(83, 100), new(27, 100));
        c.Rect(34, 70, 42, 9, Outline);
        c.Rect(36, 72, 38, 5, new Color(0.78f, 0.2f, 0.18f));
        c.Circle(new Vector2(55, 40), 17, Outline, 24);
        c.Circle(new Vector2(55, 40), 14, Coin, 24);
        c.Rect(52, 30, 6, 20, CoinDark);
        c.Rect(47, 44, 16, 4, CoinDark);
        c.Rect(47, 32, 16, 4, CoinDark);
        Stack(c, 16, 8, 2);
        Stack(c, 96, 8, 1);
    }
}
