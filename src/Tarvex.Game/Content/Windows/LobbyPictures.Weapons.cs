/*
 * Draws the weapon pictures of the lobby as flat vector shapes. The Weapons table pairs each
 * picture name with a size and a draw callback; Fill hands the names from the character table to
 * RegisterWeapon, which passes the entry on to Add, and the callback paints when the sprite's
 * drawing is needed. Each callback builds its weapon from the small pen helpers, which lay a dark
 * shape under a coloured one. There is no depth: a later call covers an earlier one, so the order
 * of calls decides which part lies in front. Coordinates start at the picture's bottom left and y
 * grows upward.
 */
using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

// weapons: side views, muzzle to the right, in sprite pixels with the rigs' dark outline
public static partial class LobbyPictures
{
    /// <summary>
    /// Outline width in pixels on each side of a shape. Part positions leave room for it: a box's
    /// dark edge reaches 3 px past its numbers, so a fill closer than that to the picture's border
    /// loses part of its outline.
    /// </summary>
    private const float WO = 3f;

    private static readonly Color Steel = RigPalette.Hex("3a3f45");
    private static readonly Color SteelLight = RigPalette.Hex("5d646c");
    private static readonly Color SteelDark = RigPalette.Hex("24272b");
    private static readonly Color Wood = RigPalette.Hex("8a5a32");
    private static readonly Color WoodDark = RigPalette.Hex("5e3b20");
    private static readonly Color Tan = RigPalette.Hex("b39b6b");
    private static readonly Color Olive = RigPalette.Hex("5c6b3c");
    private static readonly Color Gold = RigPalette.Hex("e8b923");
    private static readonly Color Warn = RigPalette.Hex("c0392b");

    /// <summary>
    /// Keys are matched by exact case, and each size is the canvas its drawing is laid out for, so
    /// moving a part outward may need a larger size here. The callbacks read the colours when they
    /// run, not when the table is built. That matters for Ink, which is set in another part of this
    /// class, because C# gives no order between the static initialisers of different parts.
    /// </summary>
    private static readonly Dictionary<string, (int W, int H, Action<ShapeCanvas> Draw)> Weapons = new(StringComparer.Ordinal)
    {
        ["weapon_img_ar"] = (200, 80, c => Rifle(c, Steel, SteelDark, hero: false)),
        ["weapon_img_par"] = (200, 80, c => Rifle(c, Tan, RigPalette.Shade(Tan, 0.7f), hero: true)),
        ["weapon_img_ear"] = (200, 80, Kalash),
        ["weapon_img_mg"] = (210, 80, LightMachineGun),
        ["weapon_img_sr"] = (220, 70, Sniper),
        ["weapon_img_sg"] = (200, 70, Shotgun),
        ["weapon_img_smg"] = (170, 80, SubMachineGun),
        ["weapon_img_pistol"] = (130, 80, Handgun),
        ["weapon_img_rpg"] = (220, 80, RocketLauncher),
        ["weapon_img_gl"] = (190, 80, GrenadeLauncher),
        ["weapon_img_hmg"] = (220, 80, HeavyMachineGun),
        ["weapon_img_cannon"] = (230, 80, Cannon),
        ["weapon_img_vulcan"] = (220, 80, Gatling),
        ["weapon_img_chain"] = (220, 80, ChainGun),
        ["weapon_img_bomb_f15e"] = (210, 80, c => AirBomb(c, RigPalette.Hex("6b7446"), Gold, guided: false)),
        ["weapon_img_bomb_f22"] = (210, 80, c => AirBomb(c, RigPalette.Hex("8d949c"), RigPalette.Hex("5e6772"), guided: true)),
        ["weapon_img_bomb_f35"] = (220, 70, SmallBomb),
        ["weapon_img_bomb_su27"] = (210, 80, c => AirBomb(c, RigPalette.Hex("7d8a6e"), Warn, guided: false, soviet: true)),
        ["weapon_img_ied"] = (160, 80, Dynamite),
        ["weapon_img_ied2"] = (190, 80, GasBomb),
    };

    /// <summary>The weapon pictures drawn here.</summary>
    public static IEnumerable<string> WeaponNames => Weapons.Keys;

    /// <summary>
    /// A name without an entry in Weapons is skipped silently and gets no sprite. Several
    /// characters may name the same weapon, since Add ignores a name the atlas already has.
    /// </summary>
    private static void RegisterWeapon(SpriteRegistry sprites, string name)
    {
        if (Weapons.TryGetValue(name, out var w)) Add(sprites, name, w.W, w.H, w.Draw);
    }

    // ---- pen ----

    private static void WBox(ShapeCanvas c, float x, float y, float w, float h, Color fill, float r = 2f)
    {
        // The outline's corner radius grows by WO along with its sides, so the dark edge keeps its
        // width round the corner. A box at 44, 38 of 14 by 8 gets an outline from 41, 35 to 61,
        // 49.
        c.RoundedRect(x - WO, y - WO, w + 2 * WO, h + 2 * WO, r + WO, Ink, 3);
        c.RoundedRect(x, y, w, h, r, fill, 3);
    }

    private static void WPoly(ShapeCanvas c, Color fill, params Vector2[] pts)
    {
        // The outline is the same polygon pushed outward, and must be painted first or it would
        // hide the fill. Callers list points in either direction round the shape, as the two
        // mirrored fins in AirBomb show.
        c.Polygon(RigDraw.Grow(pts, WO), Ink);
        c.Polygon(pts, fill);
    }

    private static void WBlob(ShapeCanvas c, float x, float y, float rx, float ry, Color fill)
    {
        c.Ellipse(new Vector2(x, y), rx + WO, ry + WO, Ink, 20);
        c.Ellipse(new Vector2(x, y), rx, ry, fill, 20);
    }

    /// <summary>
    /// A translucent strip without an outline, so it lightens whatever colour is already there. It
    /// has to come after the part it lies on.
    /// </summary>
    private static void Shine(ShapeCanvas c, float x, float y, float w) => c.Rect(x, y, w, 2f, new Color(1f, 1f, 1f, 0.28f));

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The point is the top rear corner; the grip drops 24 px and leans back toward the stock.
    /// Shotgun passes the lowest y, 27, which puts the foot at 3 and its outline at the picture's
    /// bottom edge, so there is no room to go lower.
    /// </summary>
    private static void Grip(ShapeCanvas c, float x, float y, Color fill)
        => WPoly(c, fill, P(x, y), P(x + 13, y), P(x + 8, y - 24), P(x - 4, y - 24));

    /// <summary>
    /// The point is the middle of the guard's open top, and callers pass the lower edge of the
    /// receiver, slide or tube as y. The trigger hangs 5 px, one less than the ring's inner radius
    /// of 6, so it stays clear of the bow.
    /// </summary>
    private static void TriggerGuard(ShapeCanvas c, float x, float y)
    {
        c.Ring(new Vector2(x, y), 6, 9, Ink, 180f, 360f, 12);
        c.Rect(x - 1, y - 5, 2, 5, Ink);
    }

    // ---- guns ----

    private static void Rifle(ShapeCanvas c, Color body, Color dark, bool hero)
    {
        // stock on its buffer tube, then receiver, handguard and barrel
        WPoly(c, dark, P(8, 26), P(44, 34), P(44, 50), P(10, 54));
        c.Rect(12, 44, 28, 3, RigPalette.Shade(dark, 0.75f));
        WBox(c, 44, 38, 14, 8, Steel);
        // Starts at 56 although the tube before it runs to 58: the overlap lets this box's outline
        // draw the joint. Neighbouring parts of the other guns meet the same way, so shifting one
        // part alone can open a gap.
        WBox(c, 56, 30, 58, 22, body, 3);
        c.Rect(60, 42, 22, 3, RigPalette.Shade(body, 0.75f));
        WBox(c, 112, 32, 44, 17, dark, 4);
        // Slots at x 118, 125, 132, 139 and 146; the last ends at 149, inside the handguard's 112
        // to 156.
        for (int i = 0; i < 5; i++) c.Rect(118 + i * 7, 37, 3, 8, RigPalette.Shade(dark, 0.6f));
        WBox(c, 156, 37, 30, 6, SteelDark);
        WBox(c, 182, 35, 10, 10, Steel);
        WBox(c, 150, 43, 5, 11, SteelDark);
        // rail, optic and magazine
        WBox(c, 60, 52, 96, 4, SteelDark, 1);
        // The hero version gets an optic, a foregrip and a gold stripe, the plain one just two
        // sights. The optic's outline reaches y 73, within the 80 px height.
        if (hero)
        {
            WBox(c, 74, 56, 30, 14, SteelDark, 4);
            c.Circle(new Vector2(100, 63), 4f, RigPalette.Hex("d9453a"), 10);
            c.Rect(74, 66, 26, 2, new Color(1f, 1f, 1f, 0.3f));
            WPoly(c, dark, P(126, 32), P(136, 32), P(134, 12), P(127, 12));
            c.Rect(56, 47, 58, 3, Gold);
        }
        else
        {
            WBox(c, 82, 56, 10, 10, Steel, 1);
            WBox(c, 60, 56, 10, 8, Steel, 1);
        }
        WPoly(c, hero ? dark : Steel, P(84, 30), P(98, 30), P(104, 8), P(91, 6));
        for (int i = 0; i < 3; i++) c.Rect(88 + i * 1.2f, 12 + i * 6, 11, 2, RigPalette.Shade(hero ? dark : Steel, 0.7f));
        Grip(c, 62, 31, dark);
        TriggerGuard(c, 80, 30);
        Shine(c, 58, 48, 52);
    }

    private static void Kalash(ShapeCanvas c)
    {
        WPoly(c, Wood, P(6, 24), P(52, 34), P(52, 48), P(8, 46));
        c.Rect(12, 36, 30, 3, WoodDark);
        WBox(c, 50, 32, 58, 18, Steel, 2);
        c.Rect(54, 44, 50, 3, SteelLight);
        WBox(c, 106, 34, 40, 14, Wood, 5);
        // Its fill starts at 50, 2 px above the handguard's top at 48, so its outline covers the
        // handguard's upper edge and the two parts share one dark line.
        WBox(c, 108, 50, 40, 5, Steel, 2);
        WBox(c, 146, 38, 40, 5, SteelDark);
        WBox(c, 180, 36, 10, 9, Steel);
        WBox(c, 166, 43, 4, 10, SteelDark);
        // the curved magazine
        WPoly(c, RigPalette.Hex("b06a2a"), P(82, 32), P(96, 32), P(102, 20), P(110, 10), P(96, 6), P(86, 18));
        Grip(c, 58, 33, WoodDark);
        TriggerGuard(c, 76, 32);
        Shine(c, 110, 44, 34);
    }

    private static void LightMachineGun(ShapeCanvas c)
    {
        WPoly(c, Olive, P(6, 28), P(48, 32), P(48, 52), P(8, 56));
        WBox(c, 46, 30, 70, 24, Steel, 3);
        WBox(c, 54, 56, 40, 6, SteelDark, 2);
        WBox(c, 116, 34, 32, 16, Olive, 3);
        WBox(c, 148, 38, 44, 8, SteelDark);
        WBox(c, 188, 36, 12, 12, Steel);
        // the box of rounds and the bipod
        WBox(c, 76, 6, 34, 24, Olive, 3);
        c.Rect(80, 22, 26, 3, RigPalette.Shade(Olive, 0.7f));
        // Both dark legs are drawn before both light ones. Finishing one leg at a time would lay
        // the second leg's dark line across the first where they meet at 160, 38. Widths 7 and 3
        // leave a 2 px edge, thinner than WO.
        c.Line(P(160, 38), P(150, 6), 7f, Ink);
        c.Line(P(160, 38), P(172, 6), 7f, Ink);
        c.Line(P(160, 38), P(150, 6), 3f, SteelLight);
        c.Line(P(160, 38), P(172, 6), 3f, SteelLight);
        WBox(c, 64, 62, 24, 6, SteelDark, 2);
        Grip(c, 54, 31, SteelDark);
        TriggerGuard(c, 70, 30);
        Shine(c, 50, 50, 62);
    }

    private static void Sniper(ShapeCanvas c)
    {
        WPoly(c, Olive, P(6, 18), P(30, 22), P(60, 26), P(60, 40), P(34, 42), P(8, 36));
        c.Rect(10, 24, 18, 3, RigPalette.Shade(Olive, 0.7f));
        WBox(c, 58, 24, 46, 16, Olive, 3);
        WBox(c, 102, 30, 110, 6, SteelDark);
        WBox(c, 204, 28, 12, 10, Steel);
        // the long scope on its rings
        WBox(c, 62, 46, 70, 12, SteelDark, 5);
        WBox(c, 54, 44, 14, 16, Steel, 5);
        WBox(c, 126, 44, 16, 16, Steel, 5);
        c.Circle(new Vector2(141, 52), 4f, RigPalette.Hex("6fb6d8"), 10);
        // The mounts fill y 40 to 46, just the gap between the receiver's top and the scope's
        // underside, so moving the scope means resizing them.
        WBox(c, 74, 40, 6, 6, Steel, 1);
        WBox(c, 112, 40, 6, 6, Steel, 1);
        WBox(c, 76, 12, 12, 12, SteelDark, 2);
        c.Line(P(150, 30), P(142, 7), 6f, Ink);
        c.Line(P(150, 30), P(160, 7), 6f, Ink);
        c.Line(P(150, 30), P(142, 7), 2.5f, SteelLight);
        c.Line(P(150, 30), P(160, 7), 2.5f, SteelLight);
        Grip(c, 60, 29, RigPalette.Shade(Olive, 0.8f));
        Shine(c, 66, 54, 56);
    }

    private static void Shotgun(ShapeCanvas c)
    {
        WPoly(c, Wood, P(6, 16), P(50, 28), P(50, 42), P(8, 42));
        c.Rect(12, 30, 30, 3, WoodDark);
        WBox(c, 48, 26, 46, 18, Steel, 3);
        WBox(c, 92, 36, 100, 7, SteelDark);
        // Its top at 33 lies 3 px under the barrel's bottom at 36, so the gap is filled by outline
        // alone. Any closer, and this box's outline would eat into the barrel.
        WBox(c, 92, 26, 92, 7, Steel);
        WBox(c, 118, 23, 40, 13, Wood, 5);
        for (int i = 0; i < 4; i++) c.Rect(124 + i * 8, 25, 3, 9, WoodDark);
        WBox(c, 186, 36, 6, 10, SteelDark, 1);
        Grip(c, 56, 27, WoodDark);
        TriggerGuard(c, 72, 26);
        Shine(c, 52, 40, 40);
    }

    private static void SubMachineGun(ShapeCanvas c)
    {
        // the folded wire stock
        c.Line(P(10, 50), P(44, 50), 8f, Ink);
        c.Line(P(10, 30), P(44, 36), 8f, Ink);
        c.Line(P(12, 30), P(12, 50), 8f, Ink);
        // The light cores follow once all three dark lines are down, which keeps the wire unbroken
        // at its corners. The body drawn next starts at 42 and hides the ends at 44.
        c.Line(P(10, 50), P(44, 50), 3f, SteelLight);
        c.Line(P(10, 30), P(44, 36), 3f, SteelLight);
        c.Line(P(12, 30), P(12, 50), 3f, SteelLight);
        WBox(c, 42, 32, 66, 22, SteelDark, 4);
        WBox(c, 106, 36, 28, 14, Steel, 4);
        WBox(c, 134, 40, 26, 6, SteelDark);
        WBox(c, 54, 54, 50, 6, Steel, 2);
        WPoly(c, SteelDark, P(98, 32), P(110, 32), P(118, 16), P(124, 7), P(112, 5), P(104, 14));
        Grip(c, 56, 33, Steel);
        TriggerGuard(c, 74, 32);
        Shine(c, 46, 50, 56);
    }

    private static void Handgun(ShapeCanvas c)
    {
        WPoly(c, Steel, P(24, 44), P(44, 44), P(38, 6), P(18, 6));
        for (int i = 0; i < 4; i++) c.Rect(24, 14 + i * 7, 14, 3, SteelDark);
        WBox(c, 16, 44, 98, 20, SteelDark, 3);
        for (int i = 0; i < 5; i++) c.Rect(24 + i * 5, 48, 2, 12, Steel);
        WBox(c, 104, 64, 5, 5, SteelDark, 1);
        TriggerGuard(c, 54, 44);
        Shine(c, 40, 60, 64);
    }

    private static void RocketLauncher(ShapeCanvas c)
    {
        WBox(c, 10, 34, 150, 16, Olive, 6);
        c.Rect(14, 36, 142, 3, RigPalette.Shade(Olive, 0.75f));
        WPoly(c, SteelDark, P(6, 30), P(20, 34), P(20, 50), P(6, 54));
        // the warhead sticking out of the tube
        WBox(c, 160, 37, 10, 10, SteelDark);
        WPoly(c, RigPalette.Hex("6b7446"), P(168, 30), P(188, 30), P(208, 42), P(188, 54), P(168, 54));
        // The band is as tall as the warhead's straight part, x 168 to 188. Further right the
        // outline slopes inward and a band of this height would stick out.
        c.Rect(176, 30, 6, 24, Gold);
        WBox(c, 70, 50, 16, 14, SteelDark, 2);
        c.Circle(new Vector2(78, 58), 3f, RigPalette.Hex("6fb6d8"), 10);
        Grip(c, 64, 34, SteelDark);
        Grip(c, 106, 34, SteelDark);
        TriggerGuard(c, 82, 34);
        Shine(c, 16, 46, 136);
    }

    private static void GrenadeLauncher(ShapeCanvas c)
    {
        WPoly(c, SteelDark, P(6, 24), P(44, 32), P(44, 50), P(8, 50));
        WBox(c, 42, 30, 30, 22, Steel, 3);
        // the revolving drum, then the fat barrel
        WBox(c, 72, 20, 50, 38, Olive, 10);
        for (int i = 0; i < 3; i++) c.Rect(80 + i * 14, 24, 6, 30, RigPalette.Shade(Olive, 0.72f));
        WBox(c, 122, 28, 60, 24, SteelDark, 6);
        c.Circle(new Vector2(181, 40), 7f, Ink, 14);
        WBox(c, 130, 52, 30, 5, Steel, 2);
        Grip(c, 48, 31, SteelDark);
        WPoly(c, SteelDark, P(134, 28), P(146, 28), P(144, 8), P(136, 8));
        Shine(c, 76, 52, 40);
    }

    private static void HeavyMachineGun(ShapeCanvas c)
    {
        // spade grips, the box receiver, the perforated jacket and the barrel
        WBox(c, 6, 30, 10, 26, SteelDark, 3);
        WBox(c, 14, 38, 14, 10, Steel);
        WBox(c, 26, 26, 62, 34, Steel, 3);
        c.Rect(30, 50, 54, 3, SteelLight);
        WBox(c, 88, 34, 54, 18, SteelDark, 4);
        // Holes run from x 93 to 139 inside the jacket's 88 to 142, on its middle line: 34 + 18 /
        // 2 = 43.
        for (int i = 0; i < 5; i++) c.Circle(new Vector2(96 + i * 10, 43), 3f, Ink, 8);
        WBox(c, 140, 39, 64, 8, SteelDark);
        WBox(c, 200, 36, 14, 14, Steel, 2);
        WBox(c, 46, 8, 30, 18, Olive, 2);
        c.Rect(50, 20, 22, 3, RigPalette.Shade(Olive, 0.7f));
        WBox(c, 64, 60, 8, 10, SteelDark, 1);
        Shine(c, 30, 56, 54);
    }

    private static void Cannon(ShapeCanvas c)
    {
        WBox(c, 6, 18, 56, 44, Olive, 6);
        c.Rect(10, 50, 48, 4, RigPalette.Shade(Olive, 1.25f));
        // The parts share Olive and differ by shade factor, which keeps neighbours apart; a new
        // base colour carries through them all.
        WBox(c, 60, 30, 40, 20, RigPalette.Shade(Olive, 0.8f), 4);
        WBox(c, 98, 34, 112, 12, RigPalette.Shade(Olive, 0.9f), 2);
        // the fume extractor half way and the muzzle brake at the end
        WBox(c, 140, 30, 30, 20, RigPalette.Shade(Olive, 0.75f), 6);
        WBox(c, 206, 30, 18, 20, SteelDark, 2);
        c.Rect(212, 32, 4, 16, Ink);
        Shine(c, 100, 42, 106);
        Shine(c, 12, 56, 44);
    }

    private static void Gatling(ShapeCanvas c)
    {
        WBox(c, 8, 24, 60, 34, Steel, 6);
        c.Rect(12, 48, 52, 4, SteelLight);
        WBox(c, 64, 28, 18, 26, SteelDark, 3);
        // three of the six barrels in sight, held by two clamps
        WBox(c, 80, 28, 118, 6, SteelDark, 2);
        // The middle barrel is 8 px longer, so it shows beyond the front clamp, which ends level
        // with the outer two at 198. The 4 px gaps leave room for each barrel's 3 px outline.
        WBox(c, 80, 38, 126, 6, Steel, 2);
        WBox(c, 80, 48, 118, 6, SteelDark, 2);
        WBox(c, 120, 24, 10, 34, SteelLight, 3);
        WBox(c, 188, 24, 10, 34, SteelLight, 3);
        // the ammunition drum under the drive
        WBox(c, 14, 6, 46, 14, Olive, 3);
        c.Rect(18, 14, 38, 3, RigPalette.Shade(Olive, 0.7f));
        Shine(c, 84, 42, 100);
    }

    private static void ChainGun(ShapeCanvas c)
    {
        WBox(c, 8, 24, 78, 34, SteelDark, 4);
        c.Rect(12, 48, 70, 4, Steel);
        for (int i = 0; i < 3; i++) c.Circle(new Vector2(26 + i * 20, 36), 4f, Steel, 10);
        WBox(c, 86, 34, 100, 10, Steel, 2);
        WBox(c, 100, 31, 24, 16, SteelDark, 4);
        WBox(c, 184, 31, 24, 16, SteelDark, 3);
        for (int i = 0; i < 3; i++) c.Rect(188 + i * 7, 34, 3, 10, Ink);
        WBox(c, 22, 5, 40, 18, Olive, 2);
        c.Rect(26, 16, 32, 3, RigPalette.Shade(Olive, 0.7f));
        Shine(c, 88, 40, 92);
    }

    // ---- bombs ----

    private static void AirBomb(ShapeCanvas c, Color body, Color band, bool guided, bool soviet = false)
    {
        // tail fins behind, the body, its nose, and the bands
        WPoly(c, FinShade(body), P(8, 14), P(26, 14), P(48, 36), P(24, 36));
        // The lower fin mirrored about y 40: 14 becomes 66 and 36 becomes 44. The body is
        // symmetric about the same line, so a change to one side needs its twin.
        WPoly(c, FinShade(body), P(8, 66), P(26, 66), P(48, 44), P(24, 44));
        if (guided) WBox(c, 22, 30, 50, 20, RigPalette.Shade(body, 0.8f), 4);
        else WPoly(c, FinShade(body), P(24, 34), P(60, 30), P(60, 50), P(24, 46));
        WPoly(c, body, P(56, 24), P(150, 24), P(180, 30), P(198, 40), P(180, 50), P(150, 56), P(56, 56));
        c.Rect(60, 46, 110, 4, RigPalette.Shade(body, 1.25f));
        c.Rect(150, 24, 6, 32, band);
        // Shorter than the band before it because the nose has begun to taper: at x 162 the body's
        // lower edge has risen from 24 to 26.4, at 168 to 27.6, and 27 lies between.
        c.Rect(162, 27, 6, 26, band);
        if (guided)
        {
            // the strakes of the guidance kit
            c.Rect(90, 54, 40, 6, Ink);
            c.Rect(92, 55, 36, 3, RigPalette.Shade(body, 0.8f));
            c.Circle(new Vector2(194, 40), 3f, Gold, 10);
        }
        // The table does not combine this with guided; both markings start at x 90 and this one
        // would cover part of the strake.
        if (soviet) c.Rect(90, 24, 8, 32, Warn);
        WBox(c, 104, 56, 12, 6, SteelDark, 1);
    }

    private static Color FinShade(Color c) => RigPalette.Shade(c, 0.72f);

    private static void SmallBomb(ShapeCanvas c)
    {
        var white = RigPalette.Hex("d8dcdc");
        WPoly(c, RigPalette.Shade(white, 0.7f), P(10, 14), P(24, 14), P(40, 30), P(26, 32));
        // Mirrors the other fin about y 35, the middle of this 70 px high picture.
        WPoly(c, RigPalette.Shade(white, 0.7f), P(10, 56), P(24, 56), P(40, 40), P(26, 38));
        WBox(c, 20, 26, 170, 18, white, 8);
        WPoly(c, RigPalette.Shade(white, 0.85f), P(186, 26), P(200, 30), P(212, 35), P(200, 40), P(186, 44));
        c.Rect(24, 38, 160, 3, Color.White);
        // the folded wings on the back
        WPoly(c, RigPalette.Hex("8d949c"), P(70, 44), P(150, 44), P(130, 58), P(82, 58));
        c.Rect(60, 26, 8, 18, Gold);
        c.Rect(170, 26, 5, 18, RigPalette.Hex("2f6fb0"));
    }

    private static void Dynamite(ShapeCanvas c)
    {
        var red = RigPalette.Hex("c0392b");
        for (int i = 0; i < 5; i++)
        {
            // Sticks stand 22 px apart and are 18 wide, leaving a 4 px gap. Each new outline takes
            // 3 of it, so it stops short of the stick before.
            float x = 14 + i * 22;
            WBox(c, x, 8, 18, 60, red, 5);
            c.Rect(x + 3, 12, 4, 52, RigPalette.Shade(red, 1.3f));
        }
        WBox(c, 8, 24, 124, 8, SteelDark, 2);
        WBox(c, 8, 48, 124, 8, SteelDark, 2);
        // the timer and its wires
        WBox(c, 44, 30, 44, 22, Ink, 3);
        c.RoundedRect(48, 34, 36, 14, 2, RigPalette.Hex("3ec43e"), 3);
        c.Rect(56, 38, 4, 6, Ink);
        c.Rect(64, 38, 4, 6, Ink);
        c.Rect(72, 38, 4, 6, Ink);
        c.Line(P(88, 44), P(138, 70), 3f, red);
        c.Line(P(88, 38), P(146, 58), 3f, RigPalette.Hex("2f6fb0"));
        c.Line(P(88, 34), P(148, 40), 3f, Gold);
    }

    private static void GasBomb(ShapeCanvas c)
    {
        var tank = RigPalette.Hex("c9b38a");
        // A radius of 24 against half the height, 26, makes the ends nearly round.
        WBox(c, 10, 12, 128, 52, tank, 24);
        c.Rect(26, 50, 96, 4, RigPalette.Shade(tank, 1.2f));
        WBox(c, 136, 30, 12, 16, Steel, 2);
        WBox(c, 146, 34, 10, 8, SteelDark, 1);
        // sticks taped round it and a phone for a trigger
        var red = RigPalette.Hex("c0392b");
        // The sticks run from y 8 to 68, past the tank's 12 to 64 on both sides, so they read as
        // strapped on the outside. The tape follows, to lie across them.
        for (int i = 0; i < 3; i++) WBox(c, 36 + i * 26, 8, 14, 60, red, 4);
        WBox(c, 30, 30, 100, 8, SteelDark, 2);
        WBox(c, 150, 40, 28, 36, Ink, 4);
        c.RoundedRect(154, 56, 20, 16, 2, RigPalette.Hex("6fb6d8"), 3);
        // Two by two keys, the upper row ending at y 53, below the screen that starts at 56.
        for (int i = 0; i < 2; i++) for (int j = 0; j < 2; j++) c.Rect(156 + i * 10, 44 + j * 6, 6, 3, SteelLight);
        c.Line(P(150, 50), P(128, 34), 3f, red);
        c.Line(P(150, 46), P(128, 30), 3f, Gold);
    }
}
