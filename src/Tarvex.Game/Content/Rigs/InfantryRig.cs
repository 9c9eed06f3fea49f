/*
 * Builds the jointed model of a soldier from a RigDesign and gives it its animation clips. Build
 * creates the node tree under the model and hands each piece a drawing callback, which paints in
 * that node's own space with the soldier facing +x. AddClips then samples pose functions of
 * normalised time into curves bound to the same nodes by path. Each whole-body pose starts from
 * Rest and goes through Whole, while upper-body actions are keyed channel by channel and mixed
 * from the body node down. Hip height, gun offset, head centre and muzzle positions are shared by
 * these stages, so a change to one moves several things together.
 */
using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;
using static Tarvex.Content.Rigs.ClipMaker;
using static Tarvex.Content.Rigs.RigDraw;

namespace Tarvex.Content.Rigs;

/// <summary>
/// Animal soldiers (and the one human): legs on the root, the upper body on "body" so upper-body
/// clips mix over walking, the head with its headgear candidates on "part_head", and arms, weapon
/// and shot points on "rotation", which the aiming code turns at the shoulder.
/// </summary>
internal static class InfantryRig
{
    /// <summary>
    /// Clips find their nodes by these paths, counted from the model object. They must match the
    /// names and nesting that Build uses: renaming a node in one place only leaves its curves
    /// without a target.
    /// </summary>
    public const string R = "root", B = "root/body", H = "root/body/part_head", T = "root/body/part_tail";
    public const string LF = "root/leg_front", LB = "root/leg_back";
    public const string W = "root/body/rotation/weapon", AF = "root/body/rotation/arm_front", AB = "root/body/rotation/arm_back";
    public const string PartPistol = "root/body/rotation/part_pistol";

    /// <summary>
    /// Height of the hip above the ground. Both legs hang from it, the body stands on it, and Rest
    /// repeats it because clips key the body's height as an absolute value.
    /// </summary>
    private const float HipY = 0.40f;
    /// <summary>
    /// Resting place of the gun relative to the shoulder pivot. Build places the weapon here and
    /// the clips key positions measured from it, so both must read the same constants.
    /// </summary>
    private const float GunX = 0.04f, GunY = -0.08f;
    /// <summary>
    /// Centre of the head in the space of part_head. Faces, horns and headgear are drawn around it,
    /// while head rotation still turns at the node's origin, at the neck.
    /// </summary>
    private static readonly Vector2 HeadC = new(0.03f, 0.26f);

    /// <summary>
    /// The model must already carry an Animation component, since AddClips at the end uses it
    /// without a check. Nodes are made parent first, because each one is attached to an object that
    /// already exists.
    /// </summary>
    public static void Build(GameObject model, RigDesign design)
    {
        string m = design.Model;
        var root = RigNodes.Node("root", model, 0, 0);
        // Clips key only positions and rotations, so this scale survives every pose. It enlarges
        // the whole figure, shot points included, about the ground point between the feet.
        if (design.Big) root.Transform.LocalScale = new Vector3(1.13f, 1.13f, 1f);

        // Depths differ so that limbs overlap properly: the back leg lies at 0.05, the front leg
        // at 0.03 and the torso at 0. The back leg is also shaded darker to set the pair apart.
        RigNodes.Piece("leg_back", root, m, -0.07f, HipY, 0.05f, (c, p) => Leg(c, RigPalette.Shade(p.UniformDark, 0.85f)));
        RigNodes.Piece("leg_front", root, m, 0.07f, HipY, 0.03f, (c, p) => Leg(c, p.UniformDark));

        var body = RigNodes.Node("body", root, 0, HipY);
        if ((design.Kit & Kit.Cape) != 0) RigNodes.Piece("cape", body, m, 0, 0, 0.08f, Cape);
        // The tail is painted on the joint itself, so rotating part_tail swings it from its base.
        // The node is made for every species, which keeps a target for the tail curve even when
        // nothing is drawn.
        var tail = RigNodes.Node("part_tail", body, -0.19f, 0.06f, 0.07f);
        tail.Paint(m, (c, p) => Tail(c, p, design.Species));
        RigNodes.Piece("torso", body, m, 0, 0, 0, (c, p) => Torso(c, p, design));

        var head = RigNodes.Node("part_head", body, 0.02f, 0.44f, -0.01f);
        RigNodes.Piece("head", head, m, 0, 0, 0, (c, p) => Head(c, p, design));
        for (int j = 1; j <= 3; j++)
        {
            // The copy gives each drawing callback its own style. A lambda that captured j would
            // share one variable over all three passes and would read 4 if it ran after the loop.
            int style = j;
            var hat = RigNodes.Piece($"{m}_head{j:00}", head, m, 0, 0, -0.002f, (c, p) => Headgear(c, p, design, style));
            // All three candidates exist and only the chosen one is active. A Hat outside 1 to 3
            // leaves the head bare.
            hat.SetActive(j == design.Hat);
        }

        // The shoulder pivot: arms, gun, pistol and shot points hang from it and turn together
        // when it is aimed. Child depths add to its -0.02, so the back arm ends at 0.04, behind
        // the torso, and the front arm at -0.03, before the gun.
        var rot = RigNodes.Node("rotation", body, 0.03f, 0.30f, -0.02f);
        RigNodes.Piece("arm_back", rot, m, 0, 0, 0.06f, (c, p) => Arm(c, p, design, false));
        RigNodes.Piece("weapon", rot, m, GunX, GunY, 0f, (c, p) => Weapon(c, p, design.Gun));
        RigNodes.Piece("arm_front", rot, m, 0, 0, -0.01f, (c, p) => Arm(c, p, design, true));
        var pistol = RigNodes.Piece("part_pistol", rot, m, 0.27f, -0.07f, -0.015f, (c, p) => Pistol(c, p, 0f));
        // The sidearm starts hidden. The clips below tilt the main weapon away for the pistol
        // stance but do not switch this node on.
        pistol.SetActive(false);

        // Shot points hang from the shoulder pivot rather than the weapon, so they follow the aim
        // but not the recoil or sway keyed on the gun. With a machine gun, shot_point01 lands at
        // (0.04 + 0.58, -0.08 + 0.03) = (0.62, -0.05).
        var muzzle = Muzzle(design.Gun);
        RigNodes.Node("shot_point01", rot, GunX + muzzle.X, GunY + muzzle.Y);
        RigNodes.Node("shot_point02", rot, GunX + muzzle.X - 0.08f, GunY + muzzle.Y + 0.03f);
        RigNodes.Node("shot_point03", rot, 0.18f, 0.02f);
        RigNodes.Node("shell_point", rot, 0.12f, -0.05f);

        // Runs last, when the nodes named by the clip paths are in place. The body transform is
        // passed on as the root of the upper-body mixing.
        AddClips(model.GetComponent<Animation>()!, body.Transform, design);
    }

    // ---------- drawing ----------

    private static void Leg(ShapeCanvas c, Color trousers)
    {
        // The limb starts at the node's origin so that the leg swings from the hip. The boot
        // reaches down to -0.40, which is HipY, so the sole meets the ground at rest; lengthening
        // the leg means raising the hip.
        Limb(c, V(0, 0), V(0, -0.28f), 0.15f, trousers);
        Box(c, -0.08f, -0.40f, 0.2f, 0.1f, 0.04f, Color.Lerp(RigPalette.Hex("2e2620"), trousers, 0.15f));
    }

    /// <summary>
    /// Hand colour by species. Those without a case use the main fur colour, which for the human is
    /// also the colour of the face.
    /// </summary>
    private static Color Paw(RigPalette p, Species s) => s switch
    {
        Species.Panda or Species.Gorilla => p.FurDark,
        Species.Sheep => p.FurLight,
        _ => p.Fur,
    };

    /// <summary>
    /// Both arms start at the shoulder, so rotating the node swings the hand. The front hand lies
    /// at (0.28, -0.08), which is (0.24, 0) measured from the gun's origin: moving the gun's offset
    /// without redrawing the arms takes the hands off it.
    /// </summary>
    private static void Arm(ShapeCanvas c, RigPalette p, RigDesign design, bool front)
    {
        if (front)
        {
            Limb(c, V(0, 0), V(0.24f, -0.08f), 0.12f, p.Uniform);
            Blob(c, 0.28f, -0.08f, 0.055f, 0.055f, Paw(p, design.Species), 12);
            if ((design.Kit & Kit.Pads) != 0) Blob(c, 0.0f, 0.02f, 0.1f, 0.075f, p.Vest, 14);
        }
        else
        {
            Limb(c, V(-0.02f, 0), V(0.11f, -0.12f), 0.12f, p.UniformDark);
            Blob(c, 0.14f, -0.13f, 0.05f, 0.05f, RigPalette.Shade(Paw(p, design.Species), 0.85f), 12);
        }
    }

    private static void Torso(ShapeCanvas c, RigPalette p, RigDesign design)
    {
        // Half the torso's width; a boss is broader. Vest, pouches and belt are measured inwards
        // from it and stay symmetrical: at 0.21 the pouches span -0.13 to -0.04 and 0.04 to 0.13.
        float half = design.Boss ? 0.25f : 0.21f;
        Box(c, -half, -0.05f, half * 2, 0.47f, 0.12f, p.Uniform);
        Box(c, -half + 0.04f, 0.08f, half * 2 - 0.08f, 0.27f, 0.05f, p.Vest);
        Flat(c, -half + 0.08f, 0.12f, 0.09f, 0.08f, p.Belt);
        Flat(c, half - 0.17f, 0.12f, 0.09f, 0.08f, p.Belt);
        Flat(c, -half + 0.02f, -0.01f, half * 2 - 0.04f, 0.055f, p.Belt);
        Flat(c, 0.02f, -0.005f, 0.06f, 0.045f, p.Accent);
        if ((design.Kit & Kit.Medals) != 0)
        {
            for (int i = 0; i < 3; i++)
            {
                Flat(c, -0.02f + i * 0.055f, 0.27f, 0.04f, 0.04f, i == 1 ? RigPalette.Hex("b03030") : RigPalette.Hex("3060b0"));
                Spot(c, 0f + i * 0.055f, 0.245f, 0.018f, 0.018f, p.Accent, 8);
            }
        }
        if ((design.Kit & Kit.Explosives) != 0)
        {
            var red = RigPalette.Hex("c0392b");
            for (int i = 0; i < 4; i++)
            {
                Box(c, -0.15f + i * 0.08f, 0.1f, 0.055f, 0.2f, 0.015f, red);
                Flat(c, -0.15f + i * 0.08f, 0.16f, 0.055f, 0.025f, RigPalette.Hex("2b2b2b"));
            }
            Spot(c, 0.0f, 0.33f, 0.03f, 0.03f, RigPalette.Hex("f2c230"), 8);
        }
        // Only the rear shoulder pad is drawn here, so it stays with the torso. The front pad
        // belongs to the front arm and turns with the aim.
        if ((design.Kit & Kit.Pads) != 0) Blob(c, -half + 0.06f, 0.38f, 0.12f, 0.08f, p.Vest, 14);
    }

    /// <summary>
    /// Hangs from the top of the torso, at 0.42, and trails backwards to -0.42. No clip keys it, so
    /// it moves only with the body.
    /// </summary>
    private static void Cape(ShapeCanvas c, RigPalette p)
        => Poly(c, p.Hat, V(-0.2f, 0.42f), V(0.12f, 0.42f), V(-0.12f, -0.12f), V(-0.42f, -0.08f));

    /// <summary>
    /// Shapes start near the origin, the joint where the tail meets the body, and run towards -x.
    /// Gorilla and Human match no case and get no tail.
    /// </summary>
    private static void Tail(ShapeCanvas c, RigPalette p, Species s)
    {
        switch (s)
        {
            case Species.Cat or Species.Panther:
                Limb(c, V(0, 0), V(-0.14f, 0.06f), 0.07f, p.Fur);
                Limb(c, V(-0.14f, 0.06f), V(-0.2f, 0.24f), 0.07f, s == Species.Cat ? p.FurDark : p.Fur);
                break;
            case Species.Tiger:
                Limb(c, V(0, 0), V(-0.16f, 0.05f), 0.08f, p.Fur);
                Limb(c, V(-0.16f, 0.05f), V(-0.22f, 0.22f), 0.08f, p.FurDark);
                break;
            case Species.Fox:
                Poly(c, p.Fur, V(0, 0.03f), V(-0.1f, 0.12f), V(-0.34f, 0.1f), V(-0.3f, -0.04f), V(-0.08f, -0.05f));
                FlatPoly(c, p.FurLight, V(-0.25f, 0.1f), V(-0.34f, 0.1f), V(-0.3f, -0.04f), V(-0.24f, -0.03f));
                break;
            case Species.Dog:
                Poly(c, p.Fur, V(0, 0), V(-0.08f, 0.2f), V(-0.16f, 0.22f), V(-0.1f, -0.03f));
                break;
            case Species.Raccoon:
                Blob(c, -0.16f, 0.08f, 0.16f, 0.07f, p.Fur, 16);
                Flat(c, -0.24f, 0.02f, 0.04f, 0.12f, p.FurDark);
                Flat(c, -0.14f, 0.02f, 0.04f, 0.12f, p.FurDark);
                break;
            case Species.Rat:
                var pink = RigPalette.Hex("d9a0a0");
                Limb(c, V(0, 0), V(-0.18f, -0.08f), 0.035f, pink);
                Limb(c, V(-0.18f, -0.08f), V(-0.32f, 0.04f), 0.03f, pink);
                break;
            case Species.Lion or Species.Rhino:
                Limb(c, V(0, 0), V(-0.2f, -0.1f), 0.04f, p.Fur);
                Blob(c, -0.22f, -0.11f, 0.05f, 0.05f, s == Species.Lion ? p.FurDark : p.Fur, 10);
                break;
            case Species.Panda or Species.Bear or Species.Bulldog:
                Blob(c, -0.03f, 0.02f, 0.06f, 0.055f, s == Species.Panda ? p.FurDark : p.Fur, 10);
                break;
            case Species.Goat or Species.OneHorn or Species.Ram or Species.Sheep:
                // The nested choice comes down to wool colour for the sheep and the light fur for
                // the others; when both furs are equal either branch gives the same result.
                Blob(c, -0.03f, 0.05f, 0.06f, 0.07f, p.FurLight == p.Fur ? p.Fur : (s == Species.Sheep ? p.Fur : p.FurLight), 10);
                break;
        }
    }

    /// <summary>
    /// Paints from back to front, so the order of the steps is the layering: ears, mane, wool and
    /// horns first, then the skull over their roots, then markings, eyes, muzzle and whiskers.
    /// Moving a step changes what covers what. A species without a case in one of the switches
    /// simply gets no such feature, as with the rhino's ears.
    /// </summary>
    private static void Head(ShapeCanvas c, RigPalette p, RigDesign design)
    {
        float cx = HeadC.X, cy = HeadC.Y;
        var s = design.Species;
        // behind the head: ears, mane, wool, horns
        switch (s)
        {
            case Species.Cat or Species.Panther or Species.Tiger or Species.Fox or Species.Dog:
            {
                var inner = s == Species.Panther ? p.FurDark : RigPalette.Hex("e8a0a0");
                // Height of the ear tips in head-node space, unlike the neighbouring values, which
                // are offsets from the centre. With the centre at 0.26, a tip of 0.58 stands 0.32
                // above it; moving HeadC would not move the tips.
                float tip = s == Species.Fox ? 0.64f : 0.58f;
                Poly(c, p.Fur, V(cx - 0.25f, cy + 0.1f), V(cx - 0.07f, cy + 0.22f), V(cx - 0.21f, tip));
                Poly(c, p.Fur, V(cx + 0.05f, cy + 0.22f), V(cx + 0.24f, cy + 0.11f), V(cx + 0.21f, tip));
                FlatPoly(c, s == Species.Fox || s == Species.Tiger ? p.FurDark : inner, V(cx + 0.09f, cy + 0.21f), V(cx + 0.2f, cy + 0.15f), V(cx + 0.19f, tip - 0.08f));
                break;
            }
            case Species.Panda or Species.Bear or Species.Raccoon or Species.Rat or Species.Lion:
            {
                float r = s == Species.Rat ? 0.12f : s == Species.Lion ? 0.07f : 0.085f;
                var ear = s == Species.Panda ? p.FurDark : p.Fur;
                if (s == Species.Lion) Mane(c, cx, cy, p.FurDark);
                Blob(c, cx - 0.18f, cy + 0.2f, r, r, ear, 14);
                Blob(c, cx + 0.17f, cy + 0.21f, r, r, ear, 14);
                if (s is Species.Rat or Species.Bear) Spot(c, cx + 0.17f, cy + 0.21f, r * 0.55f, r * 0.55f, s == Species.Rat ? RigPalette.Hex("e8a0a0") : p.FurLight, 10);
                break;
            }
            case Species.Sheep:
                for (int i = 0; i < 9; i++)
                {
                    // Nine tufts run from 18 to 198 degrees in steps of 22.5, from the brow over
                    // the crown to the back of the head, leaving the face and chin free.
                    float a = MathF.PI * (0.1f + i / 8f * 1.0f);
                    Blob(c, cx + MathF.Cos(a) * 0.26f - 0.02f, cy + MathF.Sin(a) * 0.24f, 0.1f, 0.1f, p.Fur, 12);
                }
                break;
            case Species.Goat or Species.OneHorn or Species.Ram:
                // floppy ear sticking back
                Poly(c, p.Fur, V(cx - 0.16f, cy + 0.1f), V(cx - 0.38f, cy + 0.08f), V(cx - 0.36f, cy + 0.01f), V(cx - 0.14f, cy + 0.03f));
                break;
            case Species.Gorilla or Species.Human or Species.Bulldog:
                Blob(c, cx - 0.2f, cy + 0.02f, 0.06f, 0.07f, s == Species.Gorilla ? p.FurLight : p.Fur, 12);
                break;
        }
        if (s is Species.Goat) Horns(c, p, cx, cy, 2);
        if (s is Species.OneHorn) Horns(c, p, cx, cy, 1);

        // the head
        Blob(c, cx, cy, 0.28f, 0.25f, s == Species.Sheep ? p.FurLight : p.Fur, 24);
        // For the human the dark fur colour serves as hair, laid over the skull as a cap with a
        // strand down the back.
        if (s == Species.Human) Poly(c, p.FurDark, V(cx - 0.29f, cy + 0.02f), V(cx - 0.2f, cy + 0.23f), V(cx + 0.12f, cy + 0.27f), V(cx + 0.26f, cy + 0.14f), V(cx - 0.05f, cy + 0.14f), V(cx - 0.22f, cy - 0.06f));
        if (s == Species.Ram) RamHorn(c, p, cx - 0.06f, cy + 0.06f);

        // face markings
        switch (s)
        {
            case Species.Panda:
                Spot(c, cx + 0.07f, cy + 0.01f, 0.07f, 0.085f, p.FurDark);
                Spot(c, cx + 0.21f, cy + 0.01f, 0.06f, 0.08f, p.FurDark);
                break;
            case Species.Raccoon:
                Spot(c, cx + 0.13f, cy + 0.03f, 0.16f, 0.065f, p.FurDark);
                Spot(c, cx + 0.16f, cy - 0.12f, 0.11f, 0.08f, p.FurLight);
                break;
            case Species.Tiger:
                for (int i = 0; i < 3; i++)
                    FlatPoly(c, p.FurDark, V(cx - 0.08f + i * 0.09f, cy + 0.25f), V(cx - 0.04f + i * 0.09f, cy + 0.25f), V(cx - 0.05f + i * 0.09f, cy + 0.13f));
                FlatPoly(c, p.FurDark, V(cx - 0.28f, cy), V(cx - 0.12f, cy - 0.02f), V(cx - 0.27f, cy - 0.05f));
                break;
            case Species.Dog:
                Spot(c, cx + 0.12f, cy - 0.08f, 0.17f, 0.12f, p.FurLight);
                FlatPoly(c, p.FurLight, V(cx + 0.1f, cy + 0.19f), V(cx + 0.16f, cy + 0.19f), V(cx + 0.13f, cy + 0.06f));
                break;
            case Species.Gorilla:
                Spot(c, cx + 0.12f, cy - 0.02f, 0.17f, 0.17f, p.FurLight);
                break;
        }
        // brows for the goat army and every boss
        bool stern = design.Boss || s is Species.Goat or Species.OneHorn or Species.Ram;
        Eye(c, cx + 0.08f, cy + 0.04f, s == Species.Panther ? RigPalette.Hex("f2d04a") : Color.White, stern, s == Species.Gorilla ? p.FurDark : p.FurDark);
        Eye(c, cx + 0.21f, cy + 0.04f, s == Species.Panther ? RigPalette.Hex("f2d04a") : Color.White, stern, p.FurDark);

        // muzzle and nose
        var muzzle = s switch
        {
            Species.Panda or Species.Cat or Species.Tiger or Species.Lion or Species.Bear or Species.Fox => p.FurLight,
            Species.Sheep => RigPalette.Shade(p.FurLight, 1.2f),
            _ => RigPalette.Shade(p.Fur, 1.08f),
        };
        // Long snouts are drawn as polygons that stick out of the skull, short ones as blobs on
        // it. The default covers those left over, such as cat, panda and sheep. Goat and OneHorn
        // also get a beard, Ram does not.
        switch (s)
        {
            case Species.Fox or Species.Rat or Species.Dog or Species.Panther:
                Poly(c, s == Species.Fox || s == Species.Dog ? p.FurLight : p.Fur, V(cx + 0.12f, cy - 0.02f), V(cx + 0.36f, cy - 0.07f), V(cx + 0.34f, cy - 0.13f), V(cx + 0.1f, cy - 0.16f));
                Spot(c, cx + 0.35f, cy - 0.09f, 0.035f, 0.03f, p.Nose, 10);
                break;
            case Species.Goat or Species.OneHorn or Species.Ram:
                Blob(c, cx + 0.2f, cy - 0.1f, 0.12f, 0.09f, muzzle, 16);
                Spot(c, cx + 0.27f, cy - 0.07f, 0.025f, 0.018f, p.Nose, 8);
                if (s != Species.Ram) Poly(c, p.FurLight, V(cx + 0.1f, cy - 0.17f), V(cx + 0.2f, cy - 0.18f), V(cx + 0.14f, cy - 0.33f));
                break;
            case Species.Rhino:
                Blob(c, cx + 0.2f, cy - 0.09f, 0.15f, 0.11f, muzzle, 16);
                Poly(c, p.Horn, V(cx + 0.24f, cy + 0.0f), V(cx + 0.34f, cy - 0.04f), V(cx + 0.4f, cy + 0.2f));
                Poly(c, p.Horn, V(cx + 0.16f, cy + 0.06f), V(cx + 0.22f, cy + 0.06f), V(cx + 0.21f, cy + 0.16f));
                break;
            case Species.Bulldog:
                Blob(c, cx + 0.15f, cy - 0.1f, 0.18f, 0.12f, muzzle, 16);
                FlatPoly(c, Color.White, V(cx + 0.12f, cy - 0.13f), V(cx + 0.15f, cy - 0.13f), V(cx + 0.135f, cy - 0.08f));
                FlatPoly(c, Color.White, V(cx + 0.22f, cy - 0.13f), V(cx + 0.25f, cy - 0.13f), V(cx + 0.235f, cy - 0.08f));
                Spot(c, cx + 0.22f, cy - 0.03f, 0.05f, 0.035f, p.Nose, 10);
                break;
            case Species.Human:
                Blob(c, cx + 0.27f, cy - 0.04f, 0.04f, 0.05f, p.Fur, 10);
                Flat(c, cx + 0.13f, cy - 0.14f, 0.09f, 0.02f, RigPalette.Shade(p.Fur, 0.6f));
                break;
            case Species.Gorilla:
                Spot(c, cx + 0.2f, cy - 0.04f, 0.05f, 0.03f, p.FurDark, 10);
                Flat(c, cx + 0.1f, cy - 0.12f, 0.14f, 0.02f, p.FurDark);
                break;
            default:
                Blob(c, cx + 0.16f, cy - 0.09f, 0.11f, 0.075f, muzzle, 16);
                FlatPoly(c, p.Nose, V(cx + 0.12f, cy - 0.04f), V(cx + 0.2f, cy - 0.04f), V(cx + 0.16f, cy - 0.08f));
                break;
        }
        if (s is Species.Cat or Species.Tiger or Species.Rat or Species.Raccoon)
        {
            var w = RigPalette.Shade(p.FurDark, 0.8f);
            c.Line(V(cx + 0.24f, cy - 0.1f), V(cx + 0.38f, cy - 0.07f), 0.012f, w);
            c.Line(V(cx + 0.24f, cy - 0.12f), V(cx + 0.38f, cy - 0.15f), 0.012f, w);
        }
        // Headgear style 3 draws the headband itself when the kit has one, so it is skipped here
        // to avoid painting it twice. With any other hat value the band belongs to the head and
        // lies under the hat.
        if ((design.Kit & Kit.Headband) != 0 && design.Hat != 3)
            Headband(c, p, cx, cy);
    }

    /// <summary>
    /// Twelve tufts, one every 30 degrees, form the ragged edge, and the disc drawn last fills the
    /// middle. The centre is shifted back by 0.03 so that more mane shows behind the face.
    /// </summary>
    private static void Mane(ShapeCanvas c, float cx, float cy, Color mane)
    {
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            Blob(c, cx - 0.03f + MathF.Cos(a) * 0.3f, cy + MathF.Sin(a) * 0.28f, 0.12f, 0.12f, mane, 12);
        }
        Blob(c, cx - 0.03f, cy, 0.34f, 0.32f, mane, 20);
    }

    /// <summary>
    /// With a count of 2 the far horn is drawn first, darker and further back, so the near one
    /// overlaps it. Any other count gives the near horn alone.
    /// </summary>
    private static void Horns(ShapeCanvas c, RigPalette p, float cx, float cy, int count)
    {
        // swept back over the head, so they never read as ears
        if (count == 2)
        {
            var back = RigPalette.Shade(p.Horn, 0.82f);
            Limb(c, V(cx - 0.08f, cy + 0.19f), V(cx - 0.22f, cy + 0.33f), 0.08f, back);
            Limb(c, V(cx - 0.22f, cy + 0.33f), V(cx - 0.37f, cy + 0.31f), 0.055f, back);
        }
        Limb(c, V(cx + 0.03f, cy + 0.2f), V(cx - 0.12f, cy + 0.38f), 0.09f, p.Horn);
        Limb(c, V(cx - 0.12f, cy + 0.38f), V(cx - 0.29f, cy + 0.37f), 0.06f, p.Horn);
    }

    private static void RamHorn(ShapeCanvas c, RigPalette p, float x, float y)
    {
        // The dark ring goes first and the horn ring, narrower by O at both edges, covers its
        // middle, which leaves a rim inside and out. The darker spot then fills the hole.
        c.Ring(V(x, y), 0.05f, 0.15f + O, RigPalette.Outline, 0, 360, 24);
        c.Ring(V(x, y), 0.05f + O, 0.15f, p.Horn, 0, 360, 24);
        Spot(c, x, y, 0.05f, 0.05f, RigPalette.Shade(p.Horn, 0.75f), 12);
    }

    /// <summary>
    /// Layers go from the largest to the smallest: rim, white, pupil, glint. The pupil sits 0.012
    /// forward with a half-width of 0.022, reaching 0.034 and so staying inside the white's 0.036.
    /// A stern brow slopes down towards the nose.
    /// </summary>
    private static void Eye(ShapeCanvas c, float x, float y, Color white, bool stern, Color brow)
    {
        Spot(c, x, y, 0.048f, 0.058f, RigPalette.Outline, 12);
        Spot(c, x, y, 0.036f, 0.046f, white, 12);
        Spot(c, x + 0.012f, y - 0.004f, 0.022f, 0.03f, RigPalette.Hex("141216"), 10);
        Spot(c, x + 0.018f, y + 0.012f, 0.008f, 0.008f, Color.White, 6);
        if (stern) c.Line(V(x - 0.05f, y + 0.08f), V(x + 0.05f, y + 0.045f), 0.028f, RigPalette.Shade(brow, 0.7f));
    }

    private static void Headband(ShapeCanvas c, RigPalette p, float cx, float cy)
    {
        var red = RigPalette.Hex("b02020");
        c.Quad(V(cx - 0.28f, cy + 0.1f), V(cx + 0.28f, cy + 0.1f), V(cx + 0.27f, cy + 0.16f), V(cx - 0.27f, cy + 0.17f), red);
        Poly(c, red, V(cx - 0.27f, cy + 0.15f), V(cx - 0.45f, cy + 0.05f), V(cx - 0.42f, cy + 0.0f), V(cx - 0.26f, cy + 0.1f));
    }

    /// <summary>
    /// Draws one candidate in the same space as the head, so the shapes are placed around HeadC and
    /// must be wider than the skull's half-width of 0.28 to cover it. Build passes styles 1 to 3;
    /// anything other than 1 or 2 takes the last branch.
    /// </summary>
    private static void Headgear(ShapeCanvas c, RigPalette p, RigDesign design, int style)
    {
        float cx = HeadC.X, cy = HeadC.Y;
        switch (style)
        {
            case 1: // helmet
            {
                // Thirteen points at 15-degree steps trace the upper half of an ellipse from front
                // to back; closing the polygon gives the flat lower edge, which the brim then
                // covers.
                var pts = new Vector2[13];
                for (int i = 0; i <= 12; i++)
                {
                    float a = MathF.PI * i / 12f;
                    pts[i] = V(cx + MathF.Cos(a) * 0.31f, cy + 0.07f + MathF.Sin(a) * 0.24f);
                }
                Poly(c, p.Hat, pts);
                Box(c, cx - 0.33f, cy + 0.05f, 0.68f, 0.055f, 0.02f, p.HatDark);
                Flat(c, cx - 0.12f, cy + 0.2f, 0.18f, 0.03f, p.HatDark);
                Spot(c, cx + 0.05f, cy + 0.22f, 0.03f, 0.03f, p.Accent, 8);
                break;
            }
            case 2: // beret
                Poly(c, p.Hat, V(cx - 0.27f, cy + 0.15f), V(cx + 0.2f, cy + 0.2f), V(cx + 0.14f, cy + 0.3f), V(cx - 0.1f, cy + 0.33f), V(cx - 0.33f, cy + 0.25f));
                Box(c, cx - 0.26f, cy + 0.13f, 0.46f, 0.045f, 0.02f, p.HatDark);
                Blob(c, cx + 0.1f, cy + 0.2f, 0.035f, 0.04f, p.Accent, 10);
                break;
            default:
                // For a soldier with the headband kit, style 3 means the band in place of the cap.
                // Head leaves the band out in exactly this case.
                if ((design.Kit & Kit.Headband) != 0)
                {
                    Headband(c, p, cx, cy);
                    break;
                }
                // patrol cap with a visor
                Poly(c, p.Hat, V(cx - 0.27f, cy + 0.12f), V(cx + 0.24f, cy + 0.12f), V(cx + 0.2f, cy + 0.3f), V(cx - 0.22f, cy + 0.31f));
                Poly(c, p.HatDark, V(cx + 0.14f, cy + 0.11f), V(cx + 0.42f, cy + 0.08f), V(cx + 0.41f, cy + 0.12f), V(cx + 0.16f, cy + 0.16f));
                Flat(c, cx - 0.04f, cy + 0.18f, 0.06f, 0.06f, p.Accent);
                break;
        }
    }

    // ---------- weapons ----------

    private static Vector2 Muzzle(Gun g) => g switch
    {
        Gun.MachineGun => V(0.58f, 0.03f),
        Gun.Rocket => V(0.56f, 0.07f),
        Gun.Sniper => V(0.68f, 0.03f),
        Gun.Shotgun => V(0.44f, 0.03f),
        Gun.Smg => V(0.34f, 0.03f),
        Gun.Pistol => V(0.42f, 0.05f),
        _ => V(0.47f, 0.03f),
    };

    /// <summary>
    /// Draws in the weapon node's space with the barrel along +x. The front end of each shape has
    /// to agree with Muzzle, from which Build places the shot points: the rocket's tip, for
    /// example, reaches 0.56 in both.
    /// </summary>
    private static void Weapon(ShapeCanvas c, RigPalette p, Gun g)
    {
        switch (g)
        {
            case Gun.Rocket:
            {
                var tube = RigPalette.Hex("5a6a3a");
                Box(c, -0.1f, -0.1f, 0.06f, 0.1f, 0.01f, p.MetalDark);
                Box(c, -0.32f, 0.0f, 0.74f, 0.13f, 0.04f, tube);
                Flat(c, -0.1f, 0.0f, 0.04f, 0.13f, RigPalette.Shade(tube, 0.7f));
                Poly(c, RigPalette.Hex("7a8a4a"), V(0.4f, -0.01f), V(0.5f, 0.02f), V(0.56f, 0.065f), V(0.5f, 0.11f), V(0.4f, 0.14f));
                Box(c, 0.02f, 0.13f, 0.1f, 0.05f, 0.01f, p.MetalDark);
                break;
            }
            case Gun.Pistol:
                Pistol(c, p, 0.2f);
                break;
            default:
            {
                // The barrel runs from 0.28 to the muzzle, so changing a gun's muzzle distance
                // moves the drawn end and the shot point together. The distance must stay above
                // 0.28, or the box gets a negative width.
                float barrelEnd = Muzzle(g).X;
                bool heavy = g == Gun.MachineGun;
                var stock = g is Gun.Sniper or Gun.Shotgun ? p.Wood : p.MetalDark;
                if (g != Gun.Smg) Poly(c, stock, V(-0.26f, -0.06f), V(-0.08f, -0.03f), V(-0.08f, 0.06f), V(-0.26f, 0.04f));
                Box(c, 0.28f, 0.012f, barrelEnd - 0.28f, heavy ? 0.045f : 0.032f, 0f, p.MetalDark);
                Poly(c, p.MetalDark, V(-0.02f, -0.02f), V(0.05f, -0.02f), V(0.03f, -0.11f), V(-0.03f, -0.1f));
                float recvLen = g == Gun.Smg ? 0.26f : 0.32f;
                Box(c, -0.1f, -0.025f, recvLen, heavy ? 0.11f : 0.085f, 0.015f, p.Metal);
                switch (g)
                {
                    case Gun.MachineGun:
                        Box(c, 0.0f, -0.16f, 0.13f, 0.12f, 0.015f, RigPalette.Hex("5a6a3a"));
                        Box(c, 0.22f, -0.015f, 0.2f, 0.075f, 0.01f, p.MetalDark);
                        break;
                    case Gun.Sniper:
                        Box(c, -0.02f, 0.075f, 0.22f, 0.05f, 0.02f, p.MetalDark);
                        Spot(c, 0.2f, 0.1f, 0.012f, 0.02f, p.Glass, 6);
                        Poly(c, p.MetalDark, V(0.04f, -0.02f), V(0.09f, -0.02f), V(0.08f, -0.09f), V(0.04f, -0.08f));
                        break;
                    case Gun.Shotgun:
                        Box(c, 0.2f, -0.03f, 0.13f, 0.05f, 0.015f, p.Wood);
                        break;
                    case Gun.Smg:
                        Poly(c, p.MetalDark, V(0.04f, -0.02f), V(0.09f, -0.02f), V(0.08f, -0.17f), V(0.03f, -0.16f));
                        Limb(c, V(-0.1f, 0.0f), V(-0.2f, -0.02f), 0.025f, p.MetalDark);
                        break;
                    default:
                        Poly(c, p.MetalDark, V(0.04f, -0.02f), V(0.11f, -0.02f), V(0.09f, -0.14f), V(0.03f, -0.12f));
                        Box(c, 0.2f, -0.012f, 0.12f, 0.06f, 0.01f, p.MetalDark);
                        break;
                }
                break;
            }
        }
    }

    /// <summary>
    /// Shared by the main weapon and the sidearm, with x shifting the whole shape. At 0.2 the slide
    /// spans 0.18 to 0.40 in the weapon's space; the sidearm passes 0 because its own node already
    /// carries the offset.
    /// </summary>
    private static void Pistol(ShapeCanvas c, RigPalette p, float x)
    {
        Poly(c, p.MetalDark, V(x - 0.01f, 0.0f), V(x + 0.05f, 0.0f), V(x + 0.03f, -0.09f), V(x - 0.03f, -0.08f));
        Box(c, x - 0.02f, 0.0f, 0.22f, 0.055f, 0.01f, p.Metal);
    }

    // ---------- clips ----------

    private struct Pose
    {
        /// <summary>
        /// One value per channel keyed by Whole: positions in the parent's space and rotations in
        /// degrees. As a struct it is copied on every call, so a pose function can alter the one it
        /// receives without touching the caller's.
        /// </summary>
        public float RX, RY, RR, LegF, LegB, BY, BR, HR, TR, WX, WY, WR, ArmF, ArmB;
    }

    /// <summary>
    /// Positions are keyed as absolute values, so a pose must start here and not from an empty
    /// Pose: with BY at 0 the body would drop to the ground, and the gun would jump to the
    /// shoulder.
    /// </summary>
    private static Pose Rest => new() { BY = HipY, WX = GunX, WY = GunY };

    /// <summary>
    /// Added on top of a finished pose, so the sway or fall underneath is kept: Die ends with the
    /// weapon at -50 degrees, and its pistol version at -122.
    /// </summary>
    private static Pose PistolStance(Pose q)
    {
        q.WR -= 72f;
        q.WX -= 0.06f;
        q.WY -= 0.02f;
        return q;
    }

    /// <summary>
    /// Keys all fourteen channels even where a pose leaves them at rest, so a clip also resets what
    /// another one moved. The function is called once per channel and key, 14 × 13 = 182 times with
    /// 12 samples, so it must depend on u alone.
    /// </summary>
    private static AnimationClip Whole(string name, float length, WrapMode wrap, Func<float, Pose> f, int samples = 12)
    {
        var m = new ClipMaker()
            .Add(R, AnimProperty.PositionX, u => f(u).RX)
            .Add(R, AnimProperty.PositionY, u => f(u).RY)
            .Add(R, AnimProperty.RotationZ, u => f(u).RR)
            .Add(LF, AnimProperty.RotationZ, u => f(u).LegF)
            .Add(LB, AnimProperty.RotationZ, u => f(u).LegB)
            .Add(B, AnimProperty.PositionY, u => f(u).BY)
            .Add(B, AnimProperty.RotationZ, u => f(u).BR)
            .Add(H, AnimProperty.RotationZ, u => f(u).HR)
            .Add(T, AnimProperty.RotationZ, u => f(u).TR)
            .Add(W, AnimProperty.PositionX, u => f(u).WX)
            .Add(W, AnimProperty.PositionY, u => f(u).WY)
            .Add(W, AnimProperty.RotationZ, u => f(u).WR)
            .Add(AF, AnimProperty.RotationZ, u => f(u).ArmF)
            .Add(AB, AnimProperty.RotationZ, u => f(u).ArmB);
        return m.Make(name, length, wrap, samples);
    }

    /// <summary>
    /// The breath goes from 0 to 1 and back over one cycle, and the waves start and end at 0, so
    /// the last key equals the first and the loop has no jump.
    /// </summary>
    private static Pose Idle(float u)
    {
        var q = Rest;
        float breath = 0.5f - 0.5f * MathF.Cos(MathF.Tau * u);
        q.BY -= 0.012f * breath;
        q.HR = 2f * Wave(u);
        q.TR = 8f * Wave(u);
        q.WR = -1.5f * breath;
        return q;
    }

    /// <summary>
    /// The legs swing in opposite phase. Body and root rise with the absolute value of the same
    /// wave, giving two bobs per cycle, at u = 0.25 and 0.75, when the legs are furthest apart.
    /// </summary>
    private static Pose Run(float u)
    {
        var q = Rest;
        q.LegF = 34f * Wave(u);
        q.LegB = -34f * Wave(u);
        q.BY += 0.035f * MathF.Abs(Wave(u));
        q.RY = 0.02f * MathF.Abs(Wave(u));
        q.BR = -7f;
        q.HR = 4f + 2f * Wave(u, 2);
        q.TR = 16f * Wave(u);
        q.WR = 2f * Wave(u, 2);
        q.ArmB = 5f * Wave(u);
        return q;
    }

    /// <summary>
    /// Swings each leg the opposite way to Run at the same moment, with shorter steps, and leans
    /// the body back by 4 degrees where Run leans forward by 7.
    /// </summary>
    private static Pose Backwalk(float u)
    {
        var q = Rest;
        q.LegF = -22f * Wave(u);
        q.LegB = 22f * Wave(u);
        q.BY += 0.02f * MathF.Abs(Wave(u));
        q.BR = 4f;
        q.HR = -2f;
        q.TR = 10f * Wave(u);
        return q;
    }

    /// <summary>
    /// Turns the figure about its feet onto its back as p goes from 0 to 1. At 90 degrees the
    /// torso's back, 0.21 behind the axis, would lie below the ground, so the root rises by 0.28
    /// and leaves it 0.07 above. The bump adds a hop that is gone at the end. Height of the body
    /// and position of the gun are kept from the incoming pose.
    /// </summary>
    private static Pose Lying(Pose q, float p)
    {
        float e = Ease(p);
        q.RR = 90f * e;
        q.RY = 0.28f * e + 0.25f * Bump(p);
        q.RX = -0.12f * e;
        q.LegF = 35f * Bump(p);
        q.LegB = -25f * Bump(p) + 10f * e;
        q.HR = 12f * e;
        q.WR = -50f * e;
        q.ArmF = 40f * e;
        q.TR = -20f * e;
        return q;
    }

    /// <summary>
    /// The fall takes the first 70 percent of the clip, 0.56 of its 0.8 seconds; after that the
    /// clamp holds the lying pose.
    /// </summary>
    private static Pose Die(float u) => Lying(Rest, Math.Clamp(u / 0.7f, 0f, 1f));

    /// <summary>
    /// The knocked-back lean that opens the staged death. DieEnd evaluates it at 1 to pick up the
    /// same tilt, so changes here carry over.
    /// </summary>
    private static Pose Stagger(float u)
    {
        var q = Rest;
        q.RR = 14f * Ease(u);
        q.BR = 12f * Ease(u);
        q.HR = 18f * Ease(u);
        q.LegF = 18f * Ease(u);
        q.WR = -25f * Ease(u);
        return q;
    }

    /// <summary>
    /// Begins with the root at 14 and the body at 12 degrees, where Stagger ends, and finishes
    /// flat. Taking the larger root angle keeps the figure from first standing up again while the
    /// fall is still small: halfway the fall gives 45 degrees against 7 left from the stagger.
    /// </summary>
    private static Pose DieEnd(float u)
    {
        var q = Lying(Rest, Ease(u));
        var s = Stagger(1f);
        float k = 1f - Ease(u);
        q.RR = Math.Max(q.RR, s.RR * k);
        q.BR = s.BR * k;
        return q;
    }

    /// <summary>
    /// A crouch that sinks the body by 0.08 and leans it forward, eased so that the clip ends at
    /// rest in the pose the clamp then holds.
    /// </summary>
    private static Pose JumpStart(float u)
    {
        var q = Rest;
        q.BY -= 0.08f * Ease(u);
        q.RY = -0.02f * Ease(u);
        q.LegF = 25f * Ease(u);
        q.LegB = -12f * Ease(u);
        q.BR = -10f * Ease(u);
        q.TR = 20f * Ease(u);
        return q;
    }

    /// <summary>
    /// Legs and tilt swing a little around fixed airborne values. JumpEnd starts from the same 48,
    /// 28 and 10 degrees, so a change here needs the same change there.
    /// </summary>
    private static Pose JumpStay(float u)
    {
        var q = Rest;
        q.BY += 0.02f;
        q.LegF = 48f + 4f * Wave(u);
        q.LegB = 28f + 4f * Wave(u);
        q.RR = 10f + 3f * Wave(u);
        q.TR = -25f;
        q.HR = 6f;
        return q;
    }

    /// <summary>
    /// The airborne angles fade out early, the legs by u = 0.5 and the tilt by two thirds, because
    /// Ease clamps its input at 1. Over that the bump bends the figure: at the middle the front leg
    /// is at 20 degrees and the body 0.08 lower, and at the end everything is back at rest.
    /// </summary>
    private static Pose JumpEnd(float u)
    {
        var q = Rest;
        float land = Bump(u);
        q.BY -= 0.08f * land;
        q.LegF = 48f * (1f - Ease(u * 2f)) + 20f * land;
        q.LegB = 28f * (1f - Ease(u * 2f)) - 10f * land;
        q.RR = 10f * (1f - Ease(u * 1.5f));
        return q;
    }

    private static float AttackLength(Gun g) => g switch
    {
        Gun.MachineGun or Gun.Smg => 0.2f,
        Gun.Rocket or Gun.Sniper => 0.4f,
        Gun.Shotgun => 0.35f,
        _ => 0.25f,
    };

    /// <summary>
    /// Registers two groups: clips that pose the whole figure, and clips for the upper body that
    /// play over them. The gun of the design sets only the length and strength of the attack.
    /// </summary>
    private static void AddClips(Animation anim, Transform body, RigDesign design)
    {
        // Looping clips end as they begin, clamped ones hold their last pose, and the rest run
        // once and return to a resting or running stance. Names ending in 02 reuse the same motion
        // in the pistol stance. The lying loop never changes, so two samples suffice. run_start
        // ends and run_end begins with the 7-degree lean of Run.
        var clips = new List<AnimationClip>
        {
            Whole(AniClip.Idle, 1.2f, WrapMode.Loop, Idle),
            Whole(AniClip.Run, 0.6f, WrapMode.Loop, Run, 16),
            Whole(AniClip.Backwalk, 0.8f, WrapMode.Loop, Backwalk, 16),
            Whole(AniClip.Die, 0.8f, WrapMode.ClampForever, Die),
            Whole(AniClip.DieStart, 0.4f, WrapMode.ClampForever, Stagger),
            Whole(AniClip.DieStay, 1f, WrapMode.Loop, _ => Lying(Rest, 1f), 2),
            Whole(AniClip.DieEnd, 0.5f, WrapMode.ClampForever, DieEnd),
            Whole(AniClip.JumpStart, 0.2f, WrapMode.ClampForever, JumpStart, 6),
            Whole(AniClip.JumpStay, 0.4f, WrapMode.Loop, JumpStay, 8),
            Whole(AniClip.JumpEnd, 0.25f, WrapMode.Once, JumpEnd, 8),
            Whole(AniClip.Idle02, 1.2f, WrapMode.Loop, u => PistolStance(Idle(u))),
            Whole(AniClip.Run02, 0.6f, WrapMode.Loop, u => PistolStance(Run(u)), 16),
            Whole(AniClip.Backwalk02, 0.8f, WrapMode.Loop, u => PistolStance(Backwalk(u)), 16),
            Whole(AniClip.Die02, 0.8f, WrapMode.ClampForever, u => PistolStance(Die(u))),
            Whole(AniClip.JumpStart02, 0.2f, WrapMode.ClampForever, u => PistolStance(JumpStart(u)), 6),
            Whole(AniClip.JumpStay02, 0.4f, WrapMode.Loop, u => PistolStance(JumpStay(u)), 8),
            Whole(AniClip.JumpEnd02, 0.25f, WrapMode.Once, u => PistolStance(JumpEnd(u)), 8),
            Whole("run_start", 0.25f, WrapMode.Once, u => { var q = Rest; q.BR = -7f * Ease(u); q.LegF = 18f * Bump(u); q.LegB = -18f * Bump(u); q.BY -= 0.03f * Bump(u); return q; }, 8),
            Whole("run_end", 0.25f, WrapMode.Once, u => { var q = Rest; q.BR = -7f * (1f - Ease(u)); q.LegF = -12f * Bump(u); q.BY -= 0.03f * Bump(u); return q; }, 8),
        };
        foreach (var clip in clips) anim.AddClip(clip);

        // Recoil distance: the gun moves back by 0.1 for the single heavy shots and 0.06 for the
        // others, and both arms move by the same amount so the hands stay on it.
        float kick = design.Gun is Gun.Rocket or Gun.Shotgun or Gun.Sniper ? 0.1f : 0.06f;
        // These clips key only the nodes they need, and every path lies under the body. Weapon
        // values start from GunX and GunY since they replace the resting position, while the arms
        // rest at 0. Motions return to rest by u = 1, except Skl01, which holds the gun at the
        // pistol stance's -72 degrees. In Reload the front arm leaves the gun between 0.25 and
        // 0.7, within the time the gun is lowered. In Skl02 the arm rises to 150 degrees, whips to
        // -25 and settles, and its three pieces meet at 0.4 and 0.65.
        var upper = new List<AnimationClip>
        {
            new ClipMaker()
                .Add(W, AnimProperty.PositionX, u => GunX - kick * Kick(u))
                .Add(W, AnimProperty.RotationZ, u => 5f * Kick(u))
                .Add(AF, AnimProperty.PositionX, u => -kick * Kick(u))
                .Add(AB, AnimProperty.PositionX, u => -kick * Kick(u))
                .Make(AniClip.Atk01, AttackLength(design.Gun), WrapMode.Once, 10),
            new ClipMaker()
                .Add(B, AnimProperty.RotationZ, u => 14f * Bump(u))
                .Add(H, AnimProperty.RotationZ, u => 20f * Bump(u))
                .Add(W, AnimProperty.RotationZ, u => 12f * Bump(u))
                .Make(AniClip.Dmg, 0.3f, WrapMode.Once, 8),
            new ClipMaker()
                .Add(W, AnimProperty.RotationZ, u => -38f * Hold(u, 0.02f, 0.8f))
                .Add(W, AnimProperty.PositionY, u => GunY - 0.05f * Hold(u, 0.02f, 0.8f))
                .Add(AF, AnimProperty.RotationZ, u => -35f * Hold(u, 0.25f, 0.6f, 0.1f))
                .Add(AF, AnimProperty.PositionX, u => -0.1f * Hold(u, 0.25f, 0.6f, 0.1f))
                .Add(AB, AnimProperty.RotationZ, u => -10f * Hold(u, 0.02f, 0.8f))
                .Make(AniClip.Reload, 1.0f, WrapMode.Once, 24),
            new ClipMaker()
                .Add(W, AnimProperty.RotationZ, u => -22f * Bump(u))
                .Add(AF, AnimProperty.RotationZ, u => -30f * Bump(u * 1.4f))
                .Add(AF, AnimProperty.PositionX, u => -0.06f * Bump(u * 1.4f))
                .Make(AniClip.Reload02, 0.5f, WrapMode.Once, 12),
            new ClipMaker()
                .Add(W, AnimProperty.RotationZ, u => -72f)
                .Add(W, AnimProperty.PositionX, u => GunX - 0.06f)
                .Add(AF, AnimProperty.RotationZ, u => 8f + 6f * Kick(u))
                .Add(AF, AnimProperty.PositionX, u => -0.05f * Kick(u))
                .Make(AniClip.Skl01, 0.3f, WrapMode.Once, 10),
            new ClipMaker()
                .Add(AF, AnimProperty.RotationZ, u => u < 0.4f ? 150f * Ease(u / 0.4f) : u < 0.65f ? 150f - 175f * Ease((u - 0.4f) / 0.25f) : -25f * (1f - Ease((u - 0.65f) / 0.35f)))
                .Add(W, AnimProperty.RotationZ, u => -40f * Hold(u, 0.05f, 0.8f))
                .Add(B, AnimProperty.RotationZ, u => u < 0.4f ? 8f * Ease(u / 0.4f) : u < 0.65f ? 8f - 16f * Ease((u - 0.4f) / 0.25f) : -8f * (1f - Ease((u - 0.65f) / 0.35f)))
                .Make(AniClip.Skl02, 0.6f, WrapMode.Once, 18),
        };
        foreach (var clip in upper)
        {
            var s = anim.AddClip(clip);
            // A layer above the whole-body clips, which keep the default one, so an attack or
            // reload shows over idling or running and does not stop it.
            s.Layer = 1;
            s.BlendMode = BlendMode.Blend;
            // Limits the clip to the body and what hangs from it, leaving root and legs to the
            // clip below. A curve for a leg added to this group would therefore have no effect.
            s.AddMixingTransform(body);
        }
        // Looked up by name, so it has to follow the registration above. It makes idling the
        // component's default clip.
        anim.Clip = anim.GetClip(AniClip.Idle);
    }
}
