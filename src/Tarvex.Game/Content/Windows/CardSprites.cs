/*
 * Draws the card belt's pictures as vector shapes and registers them by name in the window atlas.
 * Register is the entry point: it hands Add a name, a size and a drawing delegate for each frame,
 * mark and icon, and CardBeltContent calls it before its window is laid out. Unit and hero icons
 * first look up a rig design and palette, and Unit then picks a vehicle drawing or a soldier's
 * head from the design's kind. Drawings use literal coordinates with y running up, and later
 * shapes cover earlier ones, so most pictures lay down a dark silhouette first and smaller
 * coloured shapes over it.
 */
using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// The card belt's pictures in the window atlas: the three card frames, the flash, the link mark and
/// line, the belt's backing, and an icon for every card a battle can deal (ammunition, grenade, first
/// aid, every support unit and every hero), drawn from the rigs' own colours.
/// </summary>
public static class CardSprites
{
    /// <summary>
    /// Shares the window atlas, so a name used here must not clash with another window sprite: Add
    /// leaves a name that is already taken as it is.
    /// </summary>
    public const string Atlas = WindowSprites.Atlas;

    /// <summary>
    /// These names are the keys the sprites are registered under, and widgets ask for them by the
    /// same constants; a name changed in only one place would leave the widget without its picture.
    /// </summary>
    public const string FrameGray = "ui_ingame_item_gray";
    public const string FrameBlue = "ui_ingame_item_blue";
    public const string FrameGreen = "ui_ingame_item_green";
    public const string Blink = "ui_ingame_item_blink";
    public const string LinkMark = "ui_ingame_item_link";
    public const string LinkLine = "ui_ingame_item_linkline";
    public const string Belt = "ui_ingame_item_belt";
    public const string RoundsIcon = "icon_bullet";
    public const string Grenade = "icon_item_grenade";
    public const string TraumaKit = "icon_item_trauma_kit";

    /// <summary>Icons sit inside the frame's window, above the caption.</summary>
    public const int IconWidth = 84;
    /// <summary>
    /// The icon drawings are written for an 84 by 72 canvas. Changing these two sizes does not
    /// rescale them; only Head takes its centre line from IconWidth.
    /// </summary>
    public const int IconHeight = 72;

    /// <summary>
    /// Near-black used for the silhouette under most shapes. The coloured shape on top is inset by
    /// two or three units, and what stays uncovered reads as the outline.
    /// </summary>
    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Gold = Color.FromBytes(254, 191, 15, 255);
    private static readonly Color GoldDark = Color.FromBytes(170, 118, 20, 255);
    private static readonly Color Steel = new(0.55f, 0.58f, 0.6f);
    private static readonly Color SteelDark = new(0.36f, 0.39f, 0.42f);
    private static readonly Color Brass = Color.FromBytes(222, 170, 70, 255);
    private static readonly Color Copper = Color.FromBytes(184, 104, 52, 255);

    /// <summary>Unit icons and the model whose colours each is drawn in.</summary>
    public static readonly (string Icon, string Model)[] UnitIcons =
    [
        ("icon_unit_cat_01", "cat_01"), ("icon_unit_cat_02", "cat_02"), ("icon_unit_cat_03", "cat_03"),
        ("icon_unit_cat_04", "cat_04"), ("icon_unit_cat_05", "cat_05"),
        ("icon_unit_dpv_01", "dpv"), ("icon_unit_hmmwv_01", "hmmwv"), ("icon_unit_mrap_01", "mrap"),
        ("icon_unit_m1126_01", "m1126"), ("icon_unit_m1a1_01", "m1a1"), ("icon_unit_m1a2_01", "m1a2"),
        ("icon_unit_md500_01", "500md"), ("icon_unit_uh60_01", "uh60"), ("icon_unit_ah64_01", "ah64"),
        ("icon_unit_f15e_01", "f15e"), ("icon_unit_f22_01", "f22"), ("icon_unit_f35_01", "f35"),
    ];

    /// <summary>
    /// Rig model names, not sprite names; HeroIcon turns each into the sprite name, and the same
    /// string finds the rig's design and palette.
    /// </summary>
    public static readonly string[] Heroes =
        ["pan", "dail", "bagheera", "kong", "rico", "ratty", "boomer", "beo", "cate", "lyon", "rhinos", "traitor_beo"];

    /// <summary>
    /// Adds the prefix to the model name, so "pan" gives "icon_hero_pan". Register uses it for the
    /// key, so lookups should go through it too.
    /// </summary>
    public static string HeroIcon(string model) => "icon_hero_" + model;

    /// <summary>
    /// Adds every picture that the atlas does not hold yet, so a repeated call on the same registry
    /// adds nothing twice. It throws on a null registry before anything is added.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The three frames share one shape and size and differ only in the body colour and the
        // darker strip colour, so a card can change frame without moving its parts.
        Add(sprites, FrameGray, CardBeltNodes.CardWidth, CardBeltNodes.CardHeight, c => Frame(c, Color.FromBytes(150, 152, 140, 255), Color.FromBytes(96, 99, 90, 255)));
        Add(sprites, FrameBlue, CardBeltNodes.CardWidth, CardBeltNodes.CardHeight, c => Frame(c, Color.FromBytes(96, 142, 196, 255), Color.FromBytes(52, 84, 128, 255)));
        Add(sprites, FrameGreen, CardBeltNodes.CardWidth, CardBeltNodes.CardHeight, c => Frame(c, Color.FromBytes(132, 168, 84, 255), Color.FromBytes(76, 104, 46, 255)));
        // Same rectangle and corner radius as the outline plate in Frame, so the flash covers the
        // card exactly to its edge.
        Add(sprites, Blink, CardBeltNodes.CardWidth, CardBeltNodes.CardHeight, c => c.RoundedRect(3, 3, CardBeltNodes.CardWidth - 6, CardBeltNodes.CardHeight - 6, 10, Color.White));
        Add(sprites, LinkMark, 28, 28, LinkRings);
        Add(sprites, LinkLine, 28, 12, c =>
        {
            c.RoundedRect(0, 0, 28, 12, 5, Outline);
            c.RoundedRect(2, 2, 24, 8, 4, Gold);
            // A half-transparent streak at y 6 to 8, inside the upper half of the gold, which
            // fills y 2 to 10.
            c.Rect(3, 6, 22, 2, new Color(1f, 1f, 1f, 0.5f));
        });
        // The 14-unit border is wider than the 12-unit corner radius, so the rounded corners stay
        // whole when the belt is drawn sliced to a wider size. A larger radius needs a larger
        // border.
        Add(sprites, Belt, 48, 48, c =>
        {
            c.RoundedRect(0, 0, 48, 48, 12, new Color(0.07f, 0.08f, 0.07f, 0.85f));
            c.RoundedRect(3, 3, 42, 42, 10, new Color(0.22f, 0.25f, 0.19f, 0.75f));
            // The shadow line ends at y 9, inside the 14-unit bottom border, so slicing does not
            // stretch its thickness.
            c.Rect(3, 6, 42, 3, new Color(0f, 0f, 0f, 0.35f));
        }, (14, 14, 14, 14));
        Add(sprites, RoundsIcon, IconWidth, IconHeight, Rounds);
        Add(sprites, Grenade, IconWidth, IconHeight, GrenadeIcon);
        Add(sprites, TraumaKit, IconWidth, IconHeight, FirstAid);
        // The design and palette are declared inside the loop, so each drawing delegate captures
        // its own pair rather than sharing the last one.
        foreach (var (icon, model) in UnitIcons)
        {
            var design = RigCatalog.Find(model);
            // A model without a rig design gets no sprite at all, so its icon name stays
            // unregistered while the rest of the loop goes on.
            if (design is null) continue;
            var pal = RigPalette.Get(model, 0);
            Add(sprites, icon, IconWidth, IconHeight, c => Unit(c, design, pal));
        }
        foreach (var model in Heroes)
        {
            var design = RigCatalog.Find(model);
            if (design is null) continue;
            var pal = RigPalette.Get(model, 0);
            // Heroes go straight to Head whatever their rig's kind, with the hero flag that adds
            // an accent band across the shoulders.
            Add(sprites, HeroIcon(model), IconWidth, IconHeight, c => Head(c, design, pal, hero: true));
        }
    }

    // a plate with a lit top, a window for the icon and a dark strip for the caption (y runs up)
    private static void Frame(ShapeCanvas c, Color body, Color dark)
    {
        // The frame is laid out from the card's size: distances to the top and right follow it,
        // while the caption strip at the bottom keeps a fixed height.
        int w = CardBeltNodes.CardWidth, h = CardBeltNodes.CardHeight;
        c.RoundedRect(3, 3, w - 6, h - 6, 10, Outline);
        c.RoundedRect(6, 6, w - 12, h - 12, 8, dark);
        // The body starts at y 40 and covers only the upper part of the dark plate; the part left
        // showing below is the caption strip.
        c.RoundedRect(6, 40, w - 12, h - 46, 8, body);
        // The icon's window runs from y 44 to 12 below the card's top, inside the body by at least
        // 4 units.
        c.RoundedRect(12, 44, w - 24, h - 56, 6, RigPalette.Shade(body, 1.18f));
        c.Rect(12, h - 16, w - 24, 3, new Color(1f, 1f, 1f, 0.35f));
        // Drawn after the body so that it covers y 36 to 40, closing the seam between the body and
        // the caption strip.
        c.Rect(6, 36, w - 12, 4, Outline);
        // rivets
        foreach (var (x, y) in new[] { (11, h - 11), (w - 11, h - 11), (11, 12), (w - 11, 12) })
            c.Circle(new Vector2(x, y), 2.5f, Outline, 8);
    }

    /// <summary>
    /// The two rings sit 8 apart with an outer radius of 9, so together they span x 1 to 27 of the
    /// 28-unit picture. Both outlines come first so that neither cuts into the coloured rings.
    /// </summary>
    private static void LinkRings(ShapeCanvas c)
    {
        c.Ring(new Vector2(10, 14), 4, 9, Outline);
        c.Ring(new Vector2(18, 14), 4, 9, Outline);
        c.Ring(new Vector2(10, 14), 5, 7.5f, Gold);
        c.Ring(new Vector2(18, 14), 5, 7.5f, GoldDark);
        // Redraws part of the left ring over the darker right one. The arc from 300 to 420 degrees
        // is the same as -60 to 60, which takes in both crossings at about plus and minus 50, so
        // the left ring lies on top there.
        c.Ring(new Vector2(10, 14), 5, 7.5f, Gold, 300f, 420f);
    }

    private static void Rounds(ShapeCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // Cartridges start at x 18, 36 and 54. Each outline is 18 wide, equal to the step, so
            // neighbours touch without overlapping.
            float x = 18 + i * 18;
            c.RoundedRect(x - 1, 6, 18, 38, 3, Outline);
            c.Rect(x + 2, 9, 12, 32, Brass);
            c.Rect(x + 2, 9, 4, 32, RigPalette.Shade(Brass, 1.2f));
            // The tip's outline starts at y 42, 2 units below the top of the case outline at 44,
            // so no gap opens between them.
            c.Polygon(Outline, new(x - 1, 42), new(x + 17, 42), new(x + 13, 58), new(x + 8, 66), new(x + 3, 58));
            c.Polygon(Copper, new(x + 2, 44), new(x + 14, 44), new(x + 11, 57), new(x + 8, 62), new(x + 5, 57));
            // Drawn last so that the dark band crosses the lighter streak as well as the brass.
            c.Rect(x + 2, 14, 12, 3, RigPalette.Shade(Brass, 0.7f));
        }
    }

    private static void GrenadeIcon(ShapeCanvas c)
    {
        var olive = Color.FromBytes(92, 110, 62, 255);
        // The body stands left of the icon's middle, which leaves room on the right for the lever
        // reaching x 68.
        c.Ellipse(new Vector2(40, 28), 22, 25, Outline);
        c.Ellipse(new Vector2(40, 28), 19, 22, olive);
        c.Ellipse(new Vector2(34, 34), 7, 9, RigPalette.Shade(olive, 1.3f));
        // Gives grooves at y 18, 28 and 38. They are 36 wide, and even the outer two, where the
        // body narrows, end within the outline ellipse.
        for (int i = -1; i <= 1; i++) c.Rect(22, 28 + i * 10, 36, 2, RigPalette.Shade(olive, 0.7f));
        // The neck starts at y 48, below the outline's top at 53, so it joins the body.
        c.Rect(33, 48, 14, 12, Outline);
        c.Rect(35, 50, 10, 8, Steel);
        c.Polygon(Outline, new(46, 58), new(66, 52), new(68, 44), new(62, 44), new(60, 48), new(46, 52));
        c.Polygon(Steel, new(47, 56), new(64, 51), new(65, 46), new(48, 54));
        c.Ring(new Vector2(30, 62), 4, 7, Outline);
        c.Ring(new Vector2(30, 62), 4.5f, 6, Steel);
    }

    private static void FirstAid(ShapeCanvas c)
    {
        var red = Color.FromBytes(213, 62, 52, 255);
        c.RoundedRect(8, 6, 68, 52, 8, Outline);
        c.RoundedRect(11, 9, 62, 46, 6, Color.FromBytes(238, 234, 222, 255));
        c.Rect(11, 44, 62, 4, Color.FromBytes(200, 196, 184, 255));
        c.RoundedRect(30, 56, 24, 12, 4, Outline);
        c.RoundedRect(34, 56, 16, 8, 3, SteelDark);
        // Both dark bars of the cross are drawn before both red ones. Finishing one arm at a time
        // would let the second arm's outline cut across the red of the first.
        c.Rect(35, 16, 14, 32, Outline);
        c.Rect(26, 25, 32, 14, Outline);
        c.Rect(37, 18, 10, 28, red);
        c.Rect(28, 27, 28, 10, red);
    }

    /// <summary>
    /// Chooses the drawing by the rig's kind, and passes the style on for the variants within a
    /// kind. Any kind without its own case is drawn as a soldier's head, which is how a new kind
    /// would appear until it gets one.
    /// </summary>
    private static void Unit(ShapeCanvas c, RigDesign d, RigPalette p)
    {
        switch (d.Kind)
        {
            case RigKind.Truck: Truck(c, p, d.Style); break;
            case RigKind.Tank: Tank(c, p, d.Style); break;
            case RigKind.Helicopter: Helicopter(c, p, d.Style); break;
            case RigKind.Fighter: Fighter(c, p, d.Style); break;
            default: Head(c, d, p, hero: false); break;
        }
    }

    // a soldier's head and shoulders: the species' ears, the fur, a helmet or a cap in the model's colours
    private static void Head(ShapeCanvas c, RigDesign d, RigPalette p, bool hero)
    {
        // With the 84-unit icon this is 42. Paired features are placed at equal distances either
        // side of it.
        var cx = IconWidth / 2f;
        // shoulders in the uniform
        c.RoundedRect(cx - 30, 2, 60, 22, 9, Outline);
        c.RoundedRect(cx - 27, 4, 54, 18, 7, p.Uniform);
        c.Rect(cx - 12, 4, 24, 16, p.Vest);
        // The band ends at y 17, inside the uniform, which reaches y 22.
        if (hero) c.Rect(cx - 27, 14, 54, 3, p.Accent);
        // ears behind the head
        Ears(c, d.Species, p, cx, false);
        // Must follow the first Ears call, because the head covers the roots of ears that stand
        // behind it.
        c.Ellipse(new Vector2(cx, 36), 22, 20, Outline);
        c.Ellipse(new Vector2(cx, 36), 19.5f, 17.5f, p.Fur);
        c.Ellipse(new Vector2(cx, 30), 11, 8, p.FurLight);
        // Second pass, for ears that hang over the sides of the head. A species draws in one of
        // the two passes and returns at once from the other.
        Ears(c, d.Species, p, cx, true);
        // eyes and nose
        c.Circle(new Vector2(cx - 8, 38), 3f, p.Eye, 10);
        c.Circle(new Vector2(cx + 8, 38), 3f, p.Eye, 10);
        c.Circle(new Vector2(cx - 7, 39), 1f, Color.White, 6);
        c.Circle(new Vector2(cx + 9, 39), 1f, Color.White, 6);
        c.Ellipse(new Vector2(cx, 31), 3.5f, 2.5f, p.Nose, 10);
        if (d.Species == Species.Panda)
        {
            // The dark patches share the eyes' centres and are larger, so they cover the eyes
            // drawn above; the white dots then stand in for them.
            c.Ellipse(new Vector2(cx - 8, 38), 6, 5, p.FurDark, 12);
            c.Ellipse(new Vector2(cx + 8, 38), 6, 5, p.FurDark, 12);
            c.Circle(new Vector2(cx - 8, 38), 2.2f, Color.White, 10);
            c.Circle(new Vector2(cx + 8, 38), 2.2f, Color.White, 10);
        }
        if (d.Species is Species.Rhino or Species.OneHorn)
            c.Polygon(p.Horn, new(cx - 4, 30), new(cx + 4, 30), new(cx, 44));
        // headgear: a helmet dome, or a beret for the officers
        if (d.Hat == 2)
        {
            // The beret sits 3 units right of the centre line, with its badge on the left side at
            // cx - 9.
            c.Ellipse(new Vector2(cx + 3, 54), 21, 8, Outline);
            c.Ellipse(new Vector2(cx + 3, 54), 18.5f, 6, p.Hat);
            c.Circle(new Vector2(cx - 9, 55), 3, p.Accent, 8);
        }
        else
        {
            // An inner radius of 0 and an arc from 0 to 180 degrees make a filled half disc. It
            // rises to y 67, and the brim drawn next hides its flat base at y 44.
            c.Ring(new Vector2(cx, 44), 0, 23, Outline, 0f, 180f, 20);
            c.Ring(new Vector2(cx, 44), 0, 20.5f, p.Hat, 0f, 180f, 20);
            c.Rect(cx - 24, 42, 48, 5, Outline);
            c.Rect(cx - 22, 43, 44, 3, p.HatDark);
            c.Rect(cx - 6, 56, 12, 3, RigPalette.Shade(p.Hat, 1.25f));
        }
        // Comes last so that it lies over the vest's edge; its top at y 14 just meets the bottom
        // of the hero's band.
        if (d.Kit.HasFlag(Kit.Medals)) c.Rect(cx + 10, 8, 8, 6, p.Accent);
    }

    /// <summary>
    /// Called twice by Head, before and after the face. The front flag tells which pass is running,
    /// and each case returns early on the pass that is not its own, so a new species group needs
    /// the same check or its ears are drawn twice.
    /// </summary>
    private static void Ears(ShapeCanvas c, Species s, RigPalette p, float cx, bool front)
    {
        switch (s)
        {
            case Species.Cat or Species.Panther or Species.Fox or Species.Tiger or Species.Lion:
                if (front) return;
                // The outline tips reach y 62 and stand about 4 units clear of the helmet dome
                // drawn over them later.
                c.Polygon(Outline, new(cx - 22, 40), new(cx - 18, 62), new(cx - 6, 50));
                c.Polygon(Outline, new(cx + 22, 40), new(cx + 18, 62), new(cx + 6, 50));
                c.Polygon(p.FurDark, new(cx - 19, 42), new(cx - 17, 57), new(cx - 9, 49));
                c.Polygon(p.FurDark, new(cx + 19, 42), new(cx + 17, 57), new(cx + 9, 49));
                break;
            case Species.Dog or Species.Bulldog:
                if (!front) return;
                // These hang from y 46 down to 22 beside the face, so they belong to the front
                // pass; drawn earlier, the head would hide their inner halves.
                c.Ellipse(new Vector2(cx - 20, 34), 6, 12, Outline, 12);
                c.Ellipse(new Vector2(cx + 20, 34), 6, 12, Outline, 12);
                c.Ellipse(new Vector2(cx - 20, 34), 4, 10, p.FurDark, 12);
                c.Ellipse(new Vector2(cx + 20, 34), 4, 10, p.FurDark, 12);
                break;
            case Species.Rat:
                if (front) return;
                c.Circle(new Vector2(cx - 19, 50), 10, Outline, 16);
                c.Circle(new Vector2(cx + 19, 50), 10, Outline, 16);
                c.Circle(new Vector2(cx - 19, 50), 7.5f, p.FurLight, 16);
                c.Circle(new Vector2(cx + 19, 50), 7.5f, p.FurLight, 16);
                break;
            // Species not named above get small round ears behind the head.
            default:
                if (front) return;
                c.Circle(new Vector2(cx - 17, 50), 7, Outline, 14);
                c.Circle(new Vector2(cx + 17, 50), 7, Outline, 14);
                c.Circle(new Vector2(cx - 17, 50), 5, p.FurDark, 14);
                c.Circle(new Vector2(cx + 17, 50), 5, p.FurDark, 14);
                break;
        }
    }

    /// <summary>
    /// Three discs from the outside in: rim, tyre and hub. A radius of 8 gives 8, 5 and 3.2; the
    /// radius must stay above 3 for the tyre to have any size.
    /// </summary>
    private static void Wheel(ShapeCanvas c, float x, float y, float r, RigPalette p)
    {
        c.Circle(new Vector2(x, y), r, Outline, 16);
        c.Circle(new Vector2(x, y), r - 3, p.Track, 16);
        c.Circle(new Vector2(x, y), r * 0.4f, Steel, 10);
    }

    private static void Truck(ShapeCanvas c, RigPalette p, string style)
    {
        bool heavy = style == "mrap";
        // The roof height drives the cab, the glass and the gun mount together: a top of 50 puts
        // the outline at 54 and the hull at 51, one of 42 gives 46 and 43.
        float top = heavy ? 50 : 42;
        c.Polygon(Outline, new(4, 14), new(80, 14), new(80, 34), new(62, 36), new(54, top + 4), new(26, top + 4), new(20, 34), new(4, 32));
        c.Polygon(p.Hull, new(7, 17), new(77, 17), new(77, 31), new(60, 33), new(52, top + 1), new(28, top + 1), new(22, 31), new(7, 29));
        c.Polygon(p.Glass, new(30, 34), new(50, 34), new(50, top - 2), new(32, top - 2));
        c.Rect(7, 17, 70, 4, p.HullDark);
        if (style == "buggy")
        {
            // The open frame stands from y 34 to 56 and replaces the roof gun that other styles
            // get.
            c.Line(new Vector2(24, 34), new Vector2(30, 56), 3, Outline);
            c.Line(new Vector2(56, 34), new Vector2(50, 56), 3, Outline);
            c.Line(new Vector2(28, 56), new Vector2(52, 56), 3, Outline);
        }
        else
        {
            c.Rect(38, top + 4, 12, 6, Outline);
            c.Rect(44, top + 8, 24, 4, Outline);
        }
        // Wheels go on last so that they cover the lower hull; the larger radius of 12 still ends
        // 2 units above the bottom edge.
        Wheel(c, 20, 14, heavy ? 12 : 11, p);
        Wheel(c, 64, 14, heavy ? 12 : 11, p);
    }

    private static void Tank(ShapeCanvas c, RigPalette p, string style)
    {
        bool wheeled = style == "stryker";
        c.RoundedRect(4, 6, 76, 20, 9, Outline);
        c.RoundedRect(7, 9, 70, 14, 7, wheeled ? p.HullDark : p.Track);
        // Four wheels spaced 18.5 apart, at x 14 to 69.5, or five road wheels spaced 14 apart, at
        // x 14 to 70, so both layouts fill nearly the same length.
        if (wheeled) for (int i = 0; i < 4; i++) Wheel(c, 14 + i * 18.5f, 12, 8, p);
        else for (int i = 0; i < 5; i++) c.Circle(new Vector2(14 + i * 14, 16), 4.5f, SteelDark, 10);
        c.Polygon(Outline, new(2, 24), new(82, 24), new(76, 40), new(8, 40));
        c.Polygon(p.Hull, new(6, 27), new(78, 27), new(74, 37), new(10, 37));
        c.Polygon(Outline, new(20, 38), new(60, 38), new(56, 56), new(26, 56));
        c.Polygon(p.HullLight, new(23, 40), new(57, 40), new(54, 53), new(28, 53));
        // The barrel's outline ends at x 84, the full icon width, so there is no room to lengthen
        // it.
        c.Rect(54, 44, 30, 6, Outline);
        c.Rect(56, 45, 26, 4, p.HullDark);
        c.Rect(30, 56, 10, 5, Outline);
    }

    private static void Helicopter(ShapeCanvas c, RigPalette p, string style)
    {
        // The attack style only slims the body and the glass and adds the bar under the belly;
        // tail, rotor and skids are common to both.
        bool attack = style == "attack";
        c.Ellipse(new Vector2(30, 32), 22, attack ? 11 : 14, Outline);
        c.Ellipse(new Vector2(30, 32), 19, attack ? 8.5f : 11.5f, p.Hull);
        c.Polygon(Outline, new(44, 36), new(80, 40), new(80, 46), new(44, 28));
        c.Polygon(p.HullDark, new(46, 34), new(78, 41), new(78, 44), new(46, 30));
        c.Rect(74, 40, 6, 16, Outline);
        c.Ellipse(new Vector2(20, 35), 9, attack ? 5 : 7, p.Glass);
        c.Rect(28, 44, 6, 8, Outline);
        // The blade starts at y 52, exactly where the mast ends, and its lighter core is drawn
        // inside it.
        c.Rect(4, 52, 58, 4, Outline);
        c.Rect(6, 53, 54, 2, SteelDark);
        c.Line(new Vector2(16, 18), new Vector2(14, 10), 3, Outline);
        c.Line(new Vector2(42, 20), new Vector2(44, 10), 3, Outline);
        c.Rect(8, 8, 44, 4, Outline);
        if (attack) c.Rect(22, 18, 16, 5, Outline);
    }

    private static void Fighter(ShapeCanvas c, RigPalette p, string style)
    {
        bool stealth = style == "stealth";
        c.Polygon(Outline, new(2, 32), new(16, 38), new(70, 40), new(82, 34), new(82, 28), new(70, 26), new(16, 26));
        c.Polygon(p.Hull, new(6, 32), new(17, 36), new(69, 37), new(79, 33), new(79, 29), new(69, 29), new(17, 28));
        c.Polygon(p.Glass, new(14, 35), new(24, 40), new(34, 37));
        c.Polygon(Outline, new(34, 30), new(60, 30), new(44, 8), new(36, 8));
        c.Polygon(p.HullDark, new(37, 30), new(57, 30), new(43, 11), new(38, 11));
        // The style changes nothing but the fin: its outline tops out at 56 instead of 60, and the
        // fill drops by the same 4 units.
        c.Polygon(Outline, new(62, 38), new(78, 38), new(80, stealth ? 56 : 60), new(72, stealth ? 56 : 60));
        c.Polygon(p.HullDark, new(64, 39), new(76, 39), new(78, stealth ? 53 : 57), new(73, stealth ? 53 : 57));
        c.Rect(79, 29, 4, 5, Gold);
    }

    /// <summary>
    /// The first sprite under a name wins, and the drawing passed here is then dropped. The border
    /// defaults to zero on all sides; only sprites meant for slicing pass one.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw, border));
    }
}
