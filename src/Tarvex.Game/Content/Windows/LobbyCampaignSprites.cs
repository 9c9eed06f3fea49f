/*
 * Paints the operations window's pictures and adds them under N.Atlas, where the Pic helper of
 * LobbyCampaignContent looks them up. Register gives each picture a size, a painting callback and,
 * where it is to be stretched, a nine-slice border, and the private Add does the registering. The
 * painters lay shapes from back to front with y running upward, so a fill follows the larger ink
 * shape that outlines it.
 */
using Tarvex.Engine.Rendering;
using N = Tarvex.LobbyCampaignNodes;

namespace Tarvex.Content.Windows;

/// <summary>The operations window's atlas: window frame, row cards and covers, selection frame, clear stamp, boss tag and buttons.</summary>
public static class LobbyCampaignSprites
{
    private static readonly Color Ink = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Olive = Color.FromBytes(74, 84, 58, 255);
    private static readonly Color OliveDark = Color.FromBytes(46, 52, 38, 255);
    private static readonly Color Khaki = new(0.62f, 0.56f, 0.38f);
    /// <summary>
    /// Same bytes as Amber in LobbyCampaignContent, just as Stamp matches the CLEAR text there;
    /// change them together, or texts and pictures drift apart.
    /// </summary>
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Stamp = Color.FromBytes(206, 58, 44, 255);

    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The rivets reach 16 + 3 = 19 into the picture, within the border of 26, so they lie in
        // the unstretched corners and stay round.
        Add(sprites, N.FrameSprite, 96, 96, c =>
        {
            c.RoundedRect(0, 0, 96, 96, 18, Ink);
            c.RoundedRect(4, 4, 88, 88, 15, Khaki);
            c.RoundedRect(8, 8, 80, 80, 12, new Color(0.13f, 0.15f, 0.13f, 0.97f));
            // rivets in the corners
            foreach (var p in new Vector2[] { new(16, 16), new(80, 16), new(16, 80), new(80, 80) }) c.Circle(p, 3, Khaki);
        }, (26, 26, 26, 26));
        Add(sprites, N.CardSprite, 64, 96, c =>
        {
            c.RoundedRect(0, 0, 64, 96, 10, Ink);
            c.GradientRect(3, 3, 58, 90, OliveDark, Olive);
            c.Rect(3, 84, 58, 2, Khaki);
        }, (14, 16, 14, 16));
        // The hatching starts left of the picture, at x -96, because each line moves 90 to the
        // right on its way up: the one from -84 still ends at x 6 and fills the upper left corner.
        Add(sprites, N.LockedSprite, 64, 96, c =>
        {
            c.RoundedRect(0, 0, 64, 96, 10, Ink);
            c.RoundedRect(3, 3, 58, 90, 8, new Color(0.2f, 0.21f, 0.2f));
            // hatching, so a locked card reads as closed at a glance
            for (int i = -96; i < 64; i += 12) c.Line(new(i, 3), new(i + 90, 93), 3, new Color(0.25f, 0.26f, 0.25f));
        }, (14, 16, 14, 16));
        Add(sprites, N.LockSprite, 96, 96, c =>
        {
            // The half ring's ends at y 58 vanish behind the lock's body, which is drawn later and
            // reaches up to 60.
            c.Ring(new(48, 58), 16, 26, Ink, 0f, 180f);
            c.Ring(new(48, 58), 19, 23, new Color(0.7f, 0.7f, 0.68f), 0f, 180f);
            c.RoundedRect(18, 10, 60, 50, 8, Ink);
            c.RoundedRect(22, 14, 52, 42, 6, Amber);
            c.Circle(new(48, 38), 7, Ink);
            c.Rect(45, 22, 6, 14, Ink);
        });
        Add(sprites, N.SecretSprite, 64, 96, c =>
        {
            c.RoundedRect(0, 0, 64, 96, 10, Ink);
            c.RoundedRect(3, 3, 58, 90, 8, Color.FromBytes(70, 28, 24, 255));
            c.Rect(3, 40, 58, 16, Stamp);
        }, (14, 16, 14, 16));
        Add(sprites, N.SelectSprite, 64, 64, c =>
        {
            c.RectOutline(0, 0, 64, 64, 3, Ink);
            c.RectOutline(3, 3, 58, 58, 5, Amber);
        }, (16, 16, 16, 16));
        Add(sprites, N.ClearSprite, 150, 64, c =>
        {
            // Insets of 5, 9 and 12 in alternating red and pale leave two red rings, 5 and 3 wide,
            // around a pale field.
            c.RoundedRect(0, 0, 150, 64, 10, Stamp);
            c.RoundedRect(5, 5, 140, 54, 7, new Color(0.95f, 0.92f, 0.84f, 0.9f));
            c.RoundedRect(9, 9, 132, 46, 5, Stamp);
            c.RoundedRect(12, 12, 126, 40, 4, new Color(0.95f, 0.92f, 0.84f, 0.9f));
        });
        Add(sprites, N.TagSprite, 64, 28, c =>
        {
            c.RoundedRect(0, 0, 64, 28, 8, Ink);
            c.RoundedRect(2, 2, 60, 24, 7, new Color(0.16f, 0.17f, 0.15f, 0.92f));
        }, (10, 10, 10, 10));
        Add(sprites, N.PictureBackSprite, 32, 32, c =>
        {
            c.Rect(0, 0, 32, 32, Ink);
            c.Rect(3, 3, 26, 26, new Color(0.3f, 0.33f, 0.28f));
        }, (6, 6, 6, 6));
        Add(sprites, N.StartSprite, 128, 64, c =>
        {
            c.RoundedRect(0, 0, 128, 64, 16, Ink);
            c.GradientRect(4, 4, 120, 56, Color.FromBytes(196, 118, 30, 255), Amber);
            c.Rect(12, 46, 104, 4, new Color(1f, 0.85f, 0.55f));
        }, (22, 22, 22, 22));
        Add(sprites, N.CloseSprite, 72, 72, c =>
        {
            c.Circle(new(36, 36), 34, Ink);
            c.Circle(new(36, 36), 30, Stamp);
            c.Line(new(22, 22), new(50, 50), 8, Color.White);
            c.Line(new(22, 50), new(50, 22), 8, Color.White);
        });
    }

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        // Skips a name the atlas already holds, so Register can run again without adding twice,
        // and a picture registered earlier under the same name wins. Without a border argument all
        // four widths are 0.
        if (!sprites.Has(N.Atlas, name)) sprites.Add(new SpriteDef(N.Atlas, name, w, h, draw, border));
    }
}
