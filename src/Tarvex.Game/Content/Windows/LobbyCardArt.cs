/*
 * Draws three pictures with shape calls on a canvas of LobbySprites.CardPictureWidth by
 * CardPictureHeight. Delta, Beo and Hunt are the entry points; they keep no state and paint
 * straight onto the canvas passed in. Later shapes cover earlier ones, so each picture goes from
 * sky to ground and figures and ends with Frame. The y axis runs upward: the ground starts at 0
 * and a soldier's head lies above his body.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>The pictures of the three mode cards: the Delta campaign (normal and easy), Beo's and the hunt.</summary>
internal static class LobbyCardArt
{
    /// <summary>
    /// Sky, ground and border follow these sizes, but hills and figures use fixed coordinates, the
    /// hills ending at x = 320. A new picture size needs those numbers changed as well.
    /// </summary>
    private const float W = LobbySprites.CardPictureWidth;
    private const float H = LobbySprites.CardPictureHeight;

    /// <summary>
    /// A string that does not parse gives magenta instead of an exception, so a mistyped colour
    /// stands out in the picture.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Magenta;

    // desert assault: a squad and a helicopter under a hard sky; the easy picture is the same morning, greener, with a shield
    public static void Delta(ShapeCanvas c, bool easy)
    {
        var ink = LobbySprites.Ink;
        c.GradientRect(0, 0, W, H, easy ? Hex("cfe6c0") : Hex("f0b070"), easy ? Hex("6aa0c8") : Hex("a04a3a"));
        c.Polygon(easy ? Hex("7a9a5a") : Hex("8a6040"), new(0, 0), new(0, 60), new(90, 90), new(200, 55), new(320, 85), new(320, 0));
        c.Rect(0, 0, W, 40, easy ? Hex("5e7e44") : Hex("6a4a30"));
        // The i % 2 term puts the feet at (60, 30), (106, 36) and (152, 30), so the middle soldier
        // stands higher.
        for (int i = 0; i < 3; i++) Soldier(c, 60 + i * 46, 30 + (i % 2) * 6, easy ? Hex("4e6a3a") : Hex("3e4a34"));
        Helicopter(c, 210, 120);
        if (easy)
        {
            // The larger ink shield goes first and its margin becomes the outline of the green
            // one; both cover part of the helicopter's tail, which reaches x = 280.
            c.Polygon(ink, new(270, 164), new(304, 152), new(300, 112), new(270, 92), new(240, 112), new(236, 152));
            c.Polygon(Hex("6fc26a"), new(270, 158), new(298, 148), new(295, 115), new(270, 98), new(245, 115), new(242, 148));
            c.Line(new(254, 130), new(266, 118), 5, ink);
            c.Line(new(266, 118), new(288, 142), 5, ink);
        }
        Frame(c);
    }

    // the traitor's night: a lone figure before a burning city, violet and red
    public static void Beo(ShapeCanvas c)
    {
        var ink = LobbySprites.Ink;
        c.GradientRect(0, 0, W, H, Hex("c0503a"), Hex("241a3a"));
        for (int i = 0; i < 7; i++)
        {
            // The remainder varies the roofs without a random source, so the skyline is the same
            // at each drawing: h runs 40, 69, 48, 77, 56, 85, 64.
            float x = 10 + i * 46, h = 40 + (i * 29 % 50);
            c.Rect(x, 36, 36, h, Hex("2c2236"));
            c.Rect(x + 8, 36 + h - 16, 6, 8, Hex("ffb050"));
        }
        c.Polygon(new Color(1f, 0.55f, 0.2f, 0.7f), new(150, 60), new(170, 120), new(185, 80), new(200, 130), new(215, 60));
        c.Rect(0, 0, W, 40, Hex("1c1622"));
        // Beo with the red visor
        c.Ellipse(new(96, 96), 22, 26, ink);
        c.Polygon(ink, new(62, 0), new(130, 0), new(122, 78), new(70, 78));
        c.Rect(80, 96, 34, 8, LobbySprites.Signal);
        c.Ellipse(new(96, 116), 24, 10, ink);
        c.Line(new(120, 50), new(190, 70), 8, ink);
        Frame(c);
    }

    // bounty hunt: a boss's silhouette in the sights and the bounty star
    public static void Hunt(ShapeCanvas c)
    {
        var ink = LobbySprites.Ink;
        c.GradientRect(0, 0, W, H, Hex("d8c070"), Hex("5a7a5a"));
        c.Rect(0, 0, W, 36, Hex("6a5a3a"));
        // a heavy walker with its cannon
        c.RoundedRect(120, 60, 90, 70, 16, ink);
        c.RoundedRect(126, 66, 78, 58, 12, Hex("6a4a4a"));
        c.Rect(134, 20, 16, 44, ink);
        c.Rect(180, 20, 16, 44, ink);
        c.Rect(200, 96, 70, 14, ink);
        c.Circle(new(150, 104), 7, LobbySprites.Signal);
        // the sights
        var o = new Vector2(165, 95);
        // The point o is the centre of the 90 × 70 body at (120, 60), so the two must move
        // together. The hairs start 30 away from it, which keeps the middle open.
        c.Ring(o, 54, 60, LobbySprites.Signal);
        c.Line(o + new Vector2(-80, 0), o + new Vector2(-30, 0), 4, LobbySprites.Signal);
        c.Line(o + new Vector2(30, 0), o + new Vector2(80, 0), 4, LobbySprites.Signal);
        c.Line(o + new Vector2(0, -80), o + new Vector2(0, -30), 4, LobbySprites.Signal);
        c.Line(o + new Vector2(0, 30), o + new Vector2(0, 80), 4, LobbySprites.Signal);
        // bounty star
        c.Circle(new(280, 146), 24, ink);
        c.Circle(new(280, 146), 20, LobbySprites.Amber);
        c.Polygon(ink, new(280, 162), new(284, 151), new(296, 151), new(286, 144), new(290, 132), new(280, 139), new(270, 132), new(274, 144), new(264, 151), new(276, 151));
        Frame(c);
    }

    /// <summary>
    /// Here x is the middle of the body and y its lower edge. The ink body goes down first and the
    /// uniform is inset by 3, which leaves the outline.
    /// </summary>
    private static void Soldier(ShapeCanvas c, float x, float y, Color uniform)
    {
        var ink = LobbySprites.Ink;
        c.Ellipse(new(x, y + 50), 11, 12, ink);
        c.Ellipse(new(x, y + 52), 9, 7, uniform);
        c.RoundedRect(x - 12, y, 24, 42, 6, ink);
        c.RoundedRect(x - 9, y + 3, 18, 36, 5, uniform);
        c.Line(new(x - 4, y + 26), new(x + 30, y + 32), 5, ink);
    }

    private static void Helicopter(ShapeCanvas c, float x, float y)
    {
        var ink = LobbySprites.Ink;
        c.Ellipse(new(x, y), 30, 14, ink);
        c.Ellipse(new(x, y), 27, 11, Hex("4e5a44"));
        c.Rect(x + 20, y - 3, 50, 7, ink);
        c.Rect(x - 40, y + 16, 80, 3, ink);
        c.Rect(x - 2, y + 12, 4, 6, ink);
        c.Ellipse(new(x - 14, y + 2), 9, 6, Hex("a8d0e0"));
    }

    private static void Frame(ShapeCanvas c)
    {
        c.RectOutline(0, 0, W, H, 4, LobbySprites.Ink);
    }
}
