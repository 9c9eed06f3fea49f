/*
 * Builds the node tree, the drawn pieces and the animation clips of one vehicle. Build makes root
 * and body, hands them to the builder for the design's kind, and then puts the attack and hit
 * clips on their own layer. Each builder adds painted pieces, empty marker nodes and clips that
 * reach those nodes by path, so a node name and its clip path must change together. The painters
 * run later, when RigPart needs a canvas, and that canvas is shared by delegate, model and
 * material, so their output must depend only on the palette and the captured values.
 */
using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;
using static Tarvex.Content.Rigs.ClipMaker;
using static Tarvex.Content.Rigs.RigDraw;

namespace Tarvex.Content.Rigs;

/// <summary>
/// Trucks, tanks, helicopters, fighters and drones built from parts. Everything that moves in an
/// attack or a hit sits under "body"; the turret or gun mount is the node the aiming code turns.
/// </summary>
internal static class VehicleRigs
{
    /// <summary>
    /// Path from the model node down to body. It must match the two names Build gives its nodes,
    /// because the clips address body and its children through it.
    /// </summary>
    private const string Body = "root/body";

    /// <summary>
    /// The model must already carry an Animation component; the builders fill it with clips.
    /// </summary>
    public static void Build(GameObject model, RigDesign design)
    {
        var root = RigNodes.Node("root", model, 0, 0);
        var body = RigNodes.Node("body", root, 0, 0);
        var anim = model.GetComponent<Animation>()!;
        // Kinds without a case of their own become drones. The builder has to run before the loop
        // below, because GetState can only find clips that have been added.
        switch (design.Kind)
        {
            case RigKind.Tank: Tank(root, body, design, anim); break;
            case RigKind.Truck: Truck(root, body, design, anim); break;
            case RigKind.Helicopter: Helicopter(body, design, anim); break;
            case RigKind.Fighter: Fighter(body, design, anim); break;
            default: DroneRig(body, design, anim); break;
        }
        // Atk01 and Dmg go on layer 1, above the movement clips, and the mixing transform limits
        // them to body and its descendants. A vehicle can so fire or flinch while Idle or Run goes
        // on underneath. A curve for root in either clip would be outside that limit.
        foreach (var name in new[] { AniClip.Atk01, AniClip.Dmg })
        {
            var s = anim.GetState(name);
            if (s is null) continue;
            s.Layer = 1;
            s.BlendMode = BlendMode.Blend;
            s.AddMixingTransform(body.Transform);
        }
        // The default clip can be set only now that the builder has added Idle.
        anim.Clip = anim.GetClip(AniClip.Idle);
    }

    /// <summary>
    /// The shadow hangs on root, beside body, so the bob, the recoil and the ground vehicles' Die
    /// clip, which move body or nodes below it, leave it lying on the ground. Tank and Truck call
    /// this; the aircraft builders do not.
    /// </summary>
    private static void GroundShadow(GameObject root, string m, float halfWidth)
        => RigNodes.Piece("ground_shadow", root, m, 0, 0, 0.2f, (c, _) => c.Ellipse(V(0, 0.02f), halfWidth, 0.09f, new Color(0, 0, 0, 0.28f), 24));

    /// <summary>
    /// The factor (1 - u) shrinks the swing as the clip runs, to half at u = 0.5 and to zero at u =
    /// 1, so body ends at x = 0, where Build placed it.
    /// </summary>
    private static AnimationClip Shake(string path, float amount)
        => new ClipMaker().Add(path, AnimProperty.PositionX, u => amount * Wave(u, 3) * (1f - u)).Make(AniClip.Dmg, 0.3f, WrapMode.Once, 12);

    // ---------- ground vehicles ----------

    private static void Wheels(ShapeCanvas c, RigPalette p, float r, bool spoked)
    {
        // Everything is painted around the origin because the clips spin the node about its own
        // centre. Sizes are fractions of r: with r = 0.3 the hub disc has a radius of 0.165 and
        // the cap 0.06.
        Blob(c, 0, 0, r, r, p.Track, 18);
        Blob(c, 0, 0, r * 0.55f, r * 0.55f, p.MetalDark, 14);
        Spot(c, 0, 0, r * 0.2f, r * 0.2f, p.Metal, 8);
        // The discs above are concentric and would look still while turning. The spokes, or the
        // one off-centre spot on a plain wheel, make the spin visible.
        if (spoked)
            for (int i = 0; i < 3; i++)
            {
                // Each line runs through the centre from -d to d, so three angles, 0, 60 and 120
                // degrees, give six spokes.
                float a = MathF.PI * i / 3f;
                var d = V(MathF.Cos(a), MathF.Sin(a)) * (r * 0.5f);
                c.Line(-d, d, r * 0.12f, p.Metal);
            }
        else
            Spot(c, r * 0.32f, 0, r * 0.1f, r * 0.1f, p.Metal, 6);
    }

    /// <summary>
    /// The wheel and gun paths start at the model node. gunRestX must equal the gun piece's own
    /// local x, because Atk01 writes an absolute position: Tank passes its bx and Truck passes 0.
    /// With another value the gun would jump when an attack starts.
    /// </summary>
    private static void GroundClips(Animation anim, string[] wheels, string gunPath, float gunRestX, float recoil, float atkLength, bool rumble)
    {
        // Shared by Idle, Run and Backwalk. turns has to be a whole number so that a wheel ends
        // the loop at the angle it began with: 1 runs from 0 to -360 degrees, -1 is the reverse,
        // and 0 holds the wheels still.
        ClipMaker Spin(float turns, float bob, float tilt)
        {
            // The constant x curve looks idle but brings body back to 0 after Die has shifted it
            // or a hit was cut short.
            var m = new ClipMaker()
                .Add(Body, AnimProperty.PositionY, u => bob * MathF.Abs(Wave(u, 2)))
                .Add(Body, AnimProperty.RotationZ, u => tilt * Wave(u))
                .Add(Body, AnimProperty.PositionX, _ => 0f);
            foreach (var w in wheels) m.Add(w, AnimProperty.RotationZ, u => -360f * turns * u);
            return m;
        }
        // With no turns and no tilt only a small bob is left, twice as large with rumble, which
        // Tank sets and Truck does not.
        anim.AddClip(Spin(0f, rumble ? 0.008f : 0.004f, 0f).Make(AniClip.Idle, 1f, WrapMode.Loop, 16));
        anim.AddClip(Spin(1f, 0.015f, 0.5f).Make(AniClip.Run, 0.6f, WrapMode.Loop, 24));
        anim.AddClip(Spin(-1f, 0.012f, 0.4f).Make(AniClip.Backwalk, 0.6f, WrapMode.Loop, 24));
        // The jolt is squeezed into the first part of the clip: u * 1.6 reaches 1 at u = 0.625,
        // which is 0.5 s of the 0.8 s, and Math.Min then holds Bump at its end value. The Ease
        // terms carry on to the final pose, which ClampForever keeps.
        anim.AddClip(new ClipMaker()
            .Add(Body, AnimProperty.RotationZ, u => 7f * Bump(Math.Min(u * 1.6f, 1f)) + 2.5f * Ease(u))
            .Add(Body, AnimProperty.PositionY, u => 0.18f * Bump(Math.Min(u * 1.6f, 1f)) - 0.06f * Ease(u))
            .Add(Body, AnimProperty.PositionX, u => -0.15f * Ease(u))
            .Add(gunPath, AnimProperty.RotationZ, u => -9f * Ease(u))
            .Make(AniClip.Die, 0.8f, WrapMode.ClampForever, 16));
        // Recoil slides the gun piece alone. The shot points hang on its parent, so they stay put
        // relative to the mount. The wheels have no curve here, which leaves their spin to the
        // movement clip.
        anim.AddClip(new ClipMaker()
            .Add(gunPath, AnimProperty.PositionX, u => gunRestX - recoil * Kick(u))
            .Add(Body, AnimProperty.RotationZ, u => 1.6f * Kick(u, 0.2f))
            .Make(AniClip.Atk01, atkLength, WrapMode.Once, 10));
        anim.AddClip(Shake(Body, 0.05f));
    }

    private static void Tank(GameObject root, GameObject body, RigDesign design, Animation anim)
    {
        string m = design.Model, style = design.Style;
        GroundShadow(root, m, 1.6f);
        // stryker is the one style on wheels; the others get smaller, unspoked road wheels set in
        // a painted track.
        bool wheeled = style == "stryker";
        body.Paint(m, (c, p) => Hull(c, p, style));
        var wheels = new List<string>();
        // Both layouts span x from -1.05 to 1.05, with four wheels 0.7 apart or five 0.525 apart,
        // so a new count needs a new spacing.
        int n = wheeled ? 4 : 5;
        for (int i = 0; i < n; i++)
        {
            float x = wheeled ? -1.05f + i * 0.7f : -1.05f + i * 0.525f;
            // Gives wheel01, wheel02 and so on. The path stored at the end of the loop uses the
            // same string, which is how the spin curves find the wheel.
            string name = $"wheel{i + 1:00}";
            RigNodes.Piece(name, body, m, x, wheeled ? 0.25f : 0.2f, -0.01f, (c, p) => Wheels(c, p, wheeled ? 0.24f : 0.16f, wheeled));
            wheels.Add(Body + "/" + name);
        }
        float tx = style == "bmp" ? 0.2f : 0.35f;
        var turret = RigNodes.Node("turret", body, tx, 1.0f, -0.02f);
        // The length is used twice, for the painted barrel and for shot_point01, so the muzzle and
        // its marker move together. For abrams the marker lands at 0.5 + 1.25 = 1.75 in the
        // turret's space.
        float barrelLen = style switch { "bmp" => 0.8f, "stryker" => 0.55f, "abrams" => 1.25f, _ => 1.2f };
        float barrelY = style == "stryker" ? 0.25f : 0.28f;
        float bx = style == "stryker" ? 0.25f : 0.5f;
        RigNodes.Piece("barrel", turret, m, bx, barrelY, 0.01f, (c, p) => Barrel(c, p, barrelLen, style));
        RigNodes.Piece("turret_body", turret, m, 0, 0, 0, (c, p) => Turret(c, p, style));
        RigNodes.Node("shot_point01", turret, bx + barrelLen, barrelY);
        // Placed by the roof gun that Turret paints between y = 0.64 and 0.66; if that gun moves,
        // this marker should follow.
        RigNodes.Node("shot_point02", turret, -0.15f, 0.66f);
        GroundClips(anim, wheels.ToArray(), Body + "/turret/barrel", bx, style == "stryker" ? 0.06f : 0.22f, style == "stryker" ? 0.25f : 0.4f, true);
    }

    /// <summary>
    /// Shapes painted later cover earlier ones, so the track goes first, the hull laps over its
    /// upper edge, and the side details come last. The default case serves soviet, abrams and
    /// styles with no case here.
    /// </summary>
    private static void Hull(ShapeCanvas c, RigPalette p, string style)
    {
        switch (style)
        {
            case "stryker":
                Poly(c, p.Hull, V(-1.45f, 0.35f), V(1.2f, 0.35f), V(1.5f, 0.7f), V(1.3f, 1.02f), V(-1.4f, 1.02f), V(-1.5f, 0.8f));
                Flat(c, -1.35f, 0.62f, 2.6f, 0.06f, p.HullDark);
                Box(c, -0.9f, 0.72f, 0.35f, 0.2f, 0.03f, p.HullDark);
                Box(c, 0.9f, 0.78f, 0.2f, 0.12f, 0.02f, p.Glass);
                break;
            case "bmp":
                Box(c, -1.45f, 0.1f, 2.9f, 0.35f, 0.17f, p.Track);
                Poly(c, p.Hull, V(-1.45f, 0.4f), V(1.05f, 0.4f), V(1.5f, 0.72f), V(1.1f, 0.98f), V(-1.4f, 0.98f));
                Flat(c, -1.3f, 0.55f, 2.3f, 0.05f, p.HullDark);
                Box(c, -1.2f, 0.65f, 0.5f, 0.18f, 0.03f, p.Vest);
                break;
            default:
                Box(c, -1.5f, 0.05f, 3.0f, 0.38f, 0.19f, p.Track);
                // Fourteen bars 0.2 apart start at x = -1.38, and the last starts at 1.22, which
                // keeps them within the track's span of -1.5 to 1.5.
                for (int i = 0; i < 14; i++) Flat(c, -1.38f + i * 0.2f, 0.39f, 0.09f, 0.035f, p.MetalDark);
                Poly(c, p.Hull, V(-1.5f, 0.42f), V(1.25f, 0.42f), V(1.55f, 0.7f), V(1.35f, 0.98f), V(-1.45f, 0.98f), V(-1.55f, 0.75f));
                Box(c, -1.5f, 0.5f, 2.95f, 0.16f, 0.05f, p.HullDark);
                // soviet gets a row of five blocks, the first at x = -1.2 and the last at 0.8,
                // each 0.36 wide with gaps of 0.14. The other styles get a single box 0.7 wide.
                if (style == "soviet")
                    for (int i = 0; i < 5; i++) Box(c, -1.2f + i * 0.5f, 0.72f, 0.36f, 0.14f, 0.03f, p.Vest);
                else
                    Box(c, -1.3f, 0.74f, 0.7f, 0.14f, 0.03f, p.Vest);
                break;
        }
        // Shared by all the cases, so each hull outline has to cover the point (0.6, 0.6).
        Spot(c, 0.6f, 0.6f, 0.07f, 0.07f, p.Accent, 10);
    }

    /// <summary>
    /// Drawn in the turret node's space, whose y = 0 lies 1.0 above body's, close to the hull roofs
    /// at 0.98 and 1.02. Turning the node therefore swings the shape about its base.
    /// </summary>
    private static void Turret(ShapeCanvas c, RigPalette p, string style)
    {
        switch (style)
        {
            case "soviet":
                Poly(c, p.Hull, V(-0.7f, 0.0f), V(0.55f, 0.0f), V(0.62f, 0.25f), V(0.35f, 0.5f), V(-0.4f, 0.55f), V(-0.75f, 0.3f));
                Box(c, -0.3f, 0.5f, 0.3f, 0.1f, 0.04f, p.HullDark);
                Box(c, -0.62f, 0.18f, 0.35f, 0.15f, 0.03f, p.Vest);
                break;
            case "abrams":
                Poly(c, p.Hull, V(-0.75f, 0.0f), V(0.65f, 0.0f), V(0.7f, 0.32f), V(0.45f, 0.52f), V(-0.75f, 0.52f));
                Box(c, -0.7f, 0.12f, 0.9f, 0.14f, 0.03f, p.HullDark);
                Box(c, -0.35f, 0.52f, 0.3f, 0.12f, 0.03f, p.HullDark);
                Limb(c, V(-0.55f, 0.55f), V(-0.65f, 0.85f), 0.025f, p.MetalDark);
                break;
            case "bmp":
                Poly(c, p.Hull, V(-0.45f, 0.0f), V(0.4f, 0.0f), V(0.45f, 0.2f), V(0.2f, 0.38f), V(-0.35f, 0.38f));
                break;
            default: // remote weapon station
                Box(c, -0.3f, 0.0f, 0.55f, 0.35f, 0.06f, p.HullDark);
                Box(c, -0.2f, 0.12f, 0.18f, 0.12f, 0.03f, p.Glass);
                break;
        }
        // the commander's machine gun on its post
        float top = style switch { "bmp" => 0.38f, "stryker" => 0.35f, _ => 0.52f };
        Limb(c, V(-0.15f, top), V(-0.15f, 0.64f), 0.035f, p.MetalDark);
        Limb(c, V(-0.22f, 0.64f), V(0.18f, 0.66f), 0.04f, p.MetalDark);
    }

    /// <summary>
    /// Each box starts at minus half its height (-w / 2 for w, -0.7 w for 1.4 w, -0.65 w for 1.3
    /// w), which centres all three on y = 0, the line shot_point01 lies on. The tip box ends at len
    /// + 0.02, just past that marker.
    /// </summary>
    private static void Barrel(ShapeCanvas c, RigPalette p, float len, string style)
    {
        float w = style is "bmp" or "stryker" ? 0.08f : 0.1f;
        Box(c, -0.1f, -w / 2, len + 0.1f, w, 0.02f, p.HullDark);
        Box(c, len * 0.45f, -w * 0.7f, 0.16f, w * 1.4f, 0.03f, p.Hull);
        Box(c, len - 0.08f, -w * 0.65f, 0.1f, w * 1.3f, 0.02f, p.MetalDark);
    }

    private static void Truck(GameObject root, GameObject body, RigDesign design, Animation anim)
    {
        string m = design.Model, style = design.Style;
        GroundShadow(root, m, 1.3f);
        body.Paint(m, (c, p) => Chassis(c, p, style));
        // The radius doubles as the wheel's y, so the tyre touches y = 0 whatever its size.
        float r = style == "mrap" ? 0.3f : 0.26f;
        RigNodes.Piece("wheel_back", body, m, -0.78f, r, -0.01f, (c, p) => Wheels(c, p, r, false));
        RigNodes.Piece("wheel_front", body, m, 0.78f, r, -0.01f, (c, p) => Wheels(c, p, r, false));
        // The prefix test takes in pickup_rpg as well as the plain pickup. It sets the place of
        // the mount and, through enemy, which gunner is painted.
        bool pickup = style.StartsWith("pickup", StringComparison.Ordinal);
        // Gunner, gun and markers all hang on this node, so they turn as one when it is aimed.
        // Atk01 moves only the gun below it.
        var rot = RigNodes.Node("rotation", body, pickup ? -0.45f : 0.05f, pickup ? 1.05f : 1.25f, -0.02f);
        bool enemy = pickup;
        RigNodes.Piece("gunner", rot, m, -0.22f, -0.05f, 0.015f, (c, p) => Gunner(c, p, enemy));
        bool rockets = style == "pickup_rpg";
        RigNodes.Piece("gun", rot, m, 0, 0, 0, (c, p) => MountedGun(c, p, rockets));
        // The marker follows what MountedGun paints: the gun's barrel ends at 0.18 + 0.6 = 0.78,
        // and the launcher ends at -0.2 + 0.75 = 0.55, a little short of its marker at 0.62.
        RigNodes.Node("shot_point01", rot, rockets ? 0.62f : 0.78f, rockets ? 0.12f : 0.12f);
        RigNodes.Node("shell_point", rot, 0.1f, 0.05f);
        GroundClips(anim, [Body + "/wheel_back", Body + "/wheel_front"], Body + "/rotation/gun", 0f, rockets ? 0.12f : 0.05f, rockets ? 0.4f : 0.2f, false);
    }

    /// <summary>
    /// Styles without a case, pickup_rpg among them, are painted as the pickup.
    /// </summary>
    private static void Chassis(ShapeCanvas c, RigPalette p, string style)
    {
        switch (style)
        {
            case "buggy":
                Box(c, -1.15f, 0.35f, 2.3f, 0.22f, 0.08f, p.Hull);
                // The bar is stroked twice along the same points, first 2 * O wider in the outline
                // colour and then in its own, which leaves a dark edge on both sides.
                c.Polyline([V(-0.9f, 0.55f), V(-0.6f, 1.05f), V(0.35f, 1.05f), V(0.75f, 0.55f)], 0.05f + 2 * O, RigPalette.Outline);
                c.Polyline([V(-0.9f, 0.55f), V(-0.6f, 1.05f), V(0.35f, 1.05f), V(0.75f, 0.55f)], 0.05f, p.HullDark);
                Box(c, -0.55f, 0.55f, 0.3f, 0.3f, 0.05f, p.Vest);
                Box(c, 0.85f, 0.45f, 0.3f, 0.12f, 0.04f, p.HullDark);
                break;
            case "mrap":
                Poly(c, p.Hull, V(-1.2f, 0.45f), V(1.0f, 0.45f), V(1.2f, 0.7f), V(1.1f, 0.9f), V(0.55f, 0.95f), V(0.45f, 1.3f), V(-1.15f, 1.3f));
                Box(c, -0.05f, 0.95f, 0.35f, 0.25f, 0.03f, p.Glass);
                Box(c, 0.5f, 0.95f, 0.05f, 0.28f, 0.0f, p.HullDark);
                Flat(c, -1.1f, 0.7f, 1.0f, 0.05f, p.HullDark);
                break;
            case "hmmwv":
                Poly(c, p.Hull, V(-1.2f, 0.4f), V(1.15f, 0.4f), V(1.2f, 0.75f), V(0.55f, 0.8f), V(0.35f, 1.12f), V(-1.1f, 1.12f), V(-1.2f, 0.8f));
                Poly(c, p.Glass, V(0.05f, 0.82f), V(0.45f, 0.82f), V(0.3f, 1.05f), V(0.05f, 1.05f));
                Box(c, -0.65f, 0.82f, 0.45f, 0.22f, 0.03f, p.Glass);
                Flat(c, -1.1f, 0.62f, 2.2f, 0.05f, p.HullDark);
                break;
            default: // pickup
                Poly(c, p.Hull, V(-1.2f, 0.4f), V(1.15f, 0.4f), V(1.2f, 0.72f), V(0.55f, 0.76f), V(0.35f, 1.1f), V(-0.15f, 1.1f), V(-0.2f, 0.76f), V(-1.2f, 0.76f));
                Poly(c, p.Glass, V(0.0f, 0.8f), V(0.42f, 0.8f), V(0.3f, 1.03f), V(0.0f, 1.03f));
                Flat(c, -1.15f, 0.58f, 2.3f, 0.04f, p.HullDark);
                // A fixed colour, not a palette entry, so this box looks the same at each material
                // grade.
                Box(c, 1.05f, 0.5f, 0.12f, 0.08f, 0.02f, RigPalette.Hex("f2e6a0"));
                break;
        }
        Spot(c, -0.6f, 0.55f, 0.06f, 0.06f, p.Accent, 10);
    }

    /// <summary>
    /// Fixed colours are used throughout and nothing is read from p, so the gunner keeps the same
    /// look when a graded material repaints the truck. goat is true for the pickups.
    /// </summary>
    private static void Gunner(ShapeCanvas c, RigPalette p, bool goat)
    {
        var fur = goat ? RigPalette.Hex("d9d2c3") : RigPalette.Hex("e89a3c");
        var uniform = goat ? RigPalette.Hex("b39b6b") : RigPalette.Hex("5d7d46");
        Box(c, -0.15f, -0.2f, 0.3f, 0.3f, 0.08f, uniform);
        // Painted ahead of the head and the helmet, which cover its lower end.
        if (goat) Limb(c, V(-0.02f, 0.42f), V(-0.14f, 0.56f), 0.06f, RigPalette.Hex("d9ccb0"));
        else Poly(c, fur, V(-0.14f, 0.36f), V(-0.02f, 0.42f), V(-0.12f, 0.55f));
        Blob(c, 0.0f, 0.26f, 0.17f, 0.15f, fur, 18);
        Spot(c, 0.07f, 0.28f, 0.025f, 0.03f, RigPalette.Hex("141216"), 8);
        var helmet = new Vector2[9];
        for (int i = 0; i <= 8; i++)
        {
            // Nine points trace the upper half of an ellipse centred on y = 0.3: i = 0 gives
            // (0.19, 0.3), i = 4 the top at (0, 0.44), and i = 8 gives (-0.19, 0.3). Closing the
            // polygon draws the straight lower edge.
            float a = MathF.PI * i / 8f;
            helmet[i] = V(MathF.Cos(a) * 0.19f, 0.3f + MathF.Sin(a) * 0.14f);
        }
        Poly(c, goat ? RigPalette.Hex("6e5a3a") : RigPalette.Hex("4a6b3c"), helmet);
    }

    private static void MountedGun(ShapeCanvas c, RigPalette p, bool rockets)
    {
        // The post runs from 0.3 below the pivot up to it and is painted first, so the weapon
        // overlaps its top.
        Limb(c, V(0, -0.3f), V(0, 0.0f), 0.06f, p.MetalDark);
        if (rockets)
        {
            Box(c, -0.2f, 0.0f, 0.75f, 0.24f, 0.04f, RigPalette.Hex("5a6a3a"));
            // The spots sit at y = 0.05, 0.12 and 0.19, within the launcher's height of 0.24 and
            // just inside its front end at 0.55.
            for (int i = 0; i < 3; i++) Spot(c, 0.52f, 0.05f + i * 0.07f, 0.025f, 0.025f, p.MetalDark, 8);
        }
        else
        {
            Box(c, -0.15f, 0.04f, 0.35f, 0.14f, 0.03f, p.Metal);
            Box(c, 0.18f, 0.09f, 0.6f, 0.05f, 0.0f, p.MetalDark);
            Box(c, 0.05f, -0.06f, 0.1f, 0.1f, 0.02f, RigPalette.Hex("5a6a3a"));
            Box(c, 0.05f, 0.0f, 0.07f, 0.36f, 0.02f, p.HullDark);
        }
    }

    // ---------- aircraft ----------

    private static void Helicopter(GameObject body, RigDesign design, Animation anim)
    {
        string m = design.Model, style = design.Style;
        // scale is applied to the tail rotor's offset alone: -1.72 * 0.8 = -1.376 puts it at the
        // end of the shorter boom painted for little. The other sizes are chosen by style where
        // they are used.
        float scale = style == "little" ? 0.8f : 1f;
        body.Paint(m, (c, p) => Airframe(c, p, style));
        RigNodes.Piece("tail_rotor", body, m, -1.72f * scale, 0.78f, -0.01f, (c, p) =>
        {
            Blob(c, 0, 0, 0.05f, 0.05f, p.MetalDark, 8);
            c.Line(V(-0.22f, 0), V(0.22f, 0), 0.05f, RigPalette.Shade(p.MetalDark, 1.3f));
        });
        bool coax = style == "coaxial";
        // Follows the mast Airframe paints from y = 0.6, which is 0.4 high for little and 0.5
        // otherwise, so its top is at 1.0 or 1.1. The rotor's x of 0.05 is the middle of that
        // mast.
        float mastY = style == "little" ? 1.0f : 1.08f;
        RigNodes.Piece("rotor", body, m, 0.05f, mastY, -0.02f, (c, p) => Rotor(c, p, style == "little" ? 1.25f : 1.65f));
        if (coax) RigNodes.Piece("rotor2", body, m, 0.05f, mastY + 0.14f, -0.02f, (c, p) => Rotor(c, p, 1.6f));
        float gx = style == "little" ? 0.75f : 1.05f;
        var rot = RigNodes.Node("rotation", body, gx, 0.18f, -0.03f);
        RigNodes.Piece("chin_gun", rot, m, 0, 0, 0, (c, p) =>
        {
            Blob(c, 0, 0, 0.1f, 0.09f, p.MetalDark, 12);
            Box(c, 0.02f, -0.025f, 0.36f, 0.05f, 0.0f, p.MetalDark);
        });
        // Just past the gun's barrel, which ends at 0.02 + 0.36 = 0.38.
        RigNodes.Node("shot_point01", rot, 0.4f, 0f);
        RigNodes.Node("shell_point", rot, 0.05f, -0.05f);
        RigNodes.Node("shot_point02", body, 0.25f, 0.28f);

        // Depends on the same flag that creates rotor2, so a curve is made only for a rotor that
        // exists.
        string[] rotors = coax ? [Body + "/rotor", Body + "/rotor2"] : [Body + "/rotor"];
        ClipMaker Fly(float tilt, float hover)
        {
            // The tail rotor makes six whole turns in a loop, so its last angle matches its first;
            // 6.5 turns would show a jump at the wrap.
            var mk = new ClipMaker()
                .Add(Body, AnimProperty.RotationZ, _ => tilt)
                .Add(Body, AnimProperty.PositionY, u => hover * Wave(u))
                .Add(Body, AnimProperty.PositionX, _ => 0f)
                .Add(Body + "/tail_rotor", AnimProperty.RotationZ, u => -360f * 6f * u);
            for (int i = 0; i < rotors.Length; i++)
            {
                // Declared inside the loop so that each lambda keeps its own value. Using i in the
                // lambda would share one variable between them.
                float phase = i * 0.25f;
                // The blade is seen from the side, so narrowing it along x gives the look of
                // turning. The scale stays between 0.12 and 1, so the blade does not vanish, and
                // six half-waves fit the loop, so it wraps smoothly. At u = 0 the first rotor is
                // at 1 and the second at 0.12 + 0.88 * 0.707, about 0.74.
                mk.Add(rotors[i], AnimProperty.ScaleX, u => 0.12f + 0.88f * MathF.Abs(MathF.Cos(MathF.PI * (u * 6f + phase))));
            }
            return mk;
        }
        anim.AddClip(Fly(0f, 0.04f).Make(AniClip.Idle, 1f, WrapMode.Loop, 48));
        anim.AddClip(Fly(-6f, 0.03f).Make(AniClip.Run, 1f, WrapMode.Loop, 48));
        anim.AddClip(Fly(5f, 0.03f).Make(AniClip.Backwalk, 1f, WrapMode.Loop, 48));
        // Moving root carries the whole craft down while body keeps its own pose beneath it. The
        // drop grows with the square of u, -0.175 halfway and -0.7 at the end, and (1 - u) fades
        // out the wobble. The rotor makes two sweeps in 0.8 s, against six a second in flight.
        anim.AddClip(new ClipMaker()
            .Add("root", AnimProperty.RotationZ, u => -35f * Ease(u) + 6f * Wave(u, 3) * (1f - u))
            .Add("root", AnimProperty.PositionY, u => -0.7f * u * u)
            .Add(rotors[0], AnimProperty.ScaleX, u => 0.3f + 0.7f * MathF.Abs(MathF.Cos(MathF.PI * u * 2f)))
            .Make(AniClip.Die, 0.8f, WrapMode.ClampForever, 24));
        // The gun's curve needs no rest offset because the piece sits at x = 0 in its mount.
        anim.AddClip(new ClipMaker()
            .Add(Body + "/rotation/chin_gun", AnimProperty.PositionX, u => -0.05f * Kick(u))
            .Add(Body, AnimProperty.RotationZ, u => 1.2f * Kick(u, 0.2f))
            .Make(AniClip.Atk01, 0.25f, WrapMode.Once, 10));
        anim.AddClip(Shake(Body, 0.05f));
    }

    /// <summary>
    /// half is the reach to each side. The blade has to stay centred on x = 0, or the clips'
    /// scaling along x would shift it sideways as well as narrow it.
    /// </summary>
    private static void Rotor(ShapeCanvas c, RigPalette p, float half)
    {
        Box(c, -half, -0.03f, half * 2, 0.06f, 0.03f, RigPalette.Shade(p.MetalDark, 1.2f));
        Box(c, -0.06f, -0.1f, 0.12f, 0.14f, 0.03f, p.MetalDark);
    }

    /// <summary>
    /// Within each case the tail boom comes before the cabin, which covers the boom's front end,
    /// and the glass follows the cabin. Styles without a case get the last shape.
    /// </summary>
    private static void Airframe(ShapeCanvas c, RigPalette p, string style)
    {
        // rotor mast, behind the cabin
        Box(c, 0.0f, 0.6f, 0.1f, style == "little" ? 0.4f : 0.5f, 0.02f, p.MetalDark);
        switch (style)
        {
            case "little":
                Poly(c, p.Hull, V(-1.4f, 0.72f), V(-0.4f, 0.62f), V(-0.4f, 0.82f), V(-1.4f, 0.82f));
                Poly(c, p.HullDark, V(-1.45f, 0.7f), V(-1.3f, 0.7f), V(-1.35f, 1.0f), V(-1.5f, 1.0f));
                Blob(c, 0.1f, 0.55f, 0.68f, 0.42f, p.Hull, 24);
                Poly(c, p.Glass, V(0.25f, 0.55f), V(0.72f, 0.48f), V(0.7f, 0.72f), V(0.35f, 0.9f));
                break;
            case "transport":
                Poly(c, p.Hull, V(-1.75f, 0.7f), V(-0.6f, 0.55f), V(-0.6f, 0.95f), V(-1.75f, 0.88f));
                Poly(c, p.HullDark, V(-1.8f, 0.72f), V(-1.6f, 0.72f), V(-1.55f, 1.15f), V(-1.75f, 1.15f));
                Box(c, -0.8f, 0.2f, 2.2f, 0.8f, 0.3f, p.Hull);
                Poly(c, p.Glass, V(0.85f, 0.6f), V(1.35f, 0.5f), V(1.3f, 0.75f), V(0.95f, 0.92f));
                Box(c, -0.3f, 0.45f, 0.3f, 0.25f, 0.04f, p.Glass);
                Box(c, 0.1f, 0.45f, 0.3f, 0.25f, 0.04f, p.Glass);
                break;
            case "attack":
                Poly(c, p.Hull, V(-1.75f, 0.62f), V(-0.5f, 0.48f), V(-0.5f, 0.8f), V(-1.75f, 0.78f));
                Poly(c, p.HullDark, V(-1.78f, 0.62f), V(-1.6f, 0.62f), V(-1.55f, 1.05f), V(-1.72f, 1.05f));
                Poly(c, p.Hull, V(-0.7f, 0.3f), V(1.1f, 0.3f), V(1.45f, 0.45f), V(1.0f, 0.7f), V(-0.7f, 0.85f));
                Poly(c, p.Glass, V(0.3f, 0.68f), V(0.95f, 0.62f), V(0.8f, 0.9f), V(0.4f, 0.95f));
                Box(c, -0.25f, 0.22f, 0.7f, 0.14f, 0.05f, p.HullDark);
                break;
            case "coaxial":
                Poly(c, p.Hull, V(-1.7f, 0.62f), V(-0.5f, 0.5f), V(-0.5f, 0.85f), V(-1.7f, 0.82f));
                Poly(c, p.HullDark, V(-1.75f, 0.6f), V(-1.5f, 0.6f), V(-1.45f, 0.98f), V(-1.7f, 0.98f));
                Box(c, -0.7f, 0.25f, 1.95f, 0.72f, 0.3f, p.Hull);
                Poly(c, p.Glass, V(0.7f, 0.65f), V(1.2f, 0.55f), V(1.1f, 0.85f), V(0.8f, 0.95f));
                Box(c, -0.2f, 0.22f, 0.7f, 0.14f, 0.05f, p.HullDark);
                break;
            default: // hind
                Poly(c, p.Hull, V(-1.75f, 0.66f), V(-0.6f, 0.5f), V(-0.6f, 0.86f), V(-1.75f, 0.84f));
                Poly(c, p.HullDark, V(-1.8f, 0.66f), V(-1.6f, 0.66f), V(-1.5f, 1.1f), V(-1.7f, 1.1f));
                Box(c, -0.85f, 0.28f, 2.0f, 0.72f, 0.28f, p.Hull);
                Blob(c, 1.2f, 0.5f, 0.28f, 0.24f, p.Glass, 16);
                Blob(c, 0.9f, 0.76f, 0.22f, 0.2f, p.Glass, 16);
                Box(c, -0.9f, 0.45f, 0.7f, 0.2f, 0.04f, p.Vest);
                Box(c, -0.35f, 0.24f, 0.9f, 0.12f, 0.05f, p.HullDark);
                break;
        }
        // skids or wheels
        if (style is "little" or "transport")
        {
            c.Line(V(-0.5f, 0.0f), V(0.9f, 0.0f), 0.05f + 2 * O, RigPalette.Outline);
            c.Line(V(-0.5f, 0.0f), V(0.9f, 0.0f), 0.05f, p.MetalDark);
            Limb(c, V(-0.2f, 0.02f), V(-0.1f, 0.3f), 0.04f, p.MetalDark);
            Limb(c, V(0.6f, 0.02f), V(0.5f, 0.3f), 0.04f, p.MetalDark);
        }
        else
        {
            Limb(c, V(0.9f, 0.05f), V(0.85f, 0.3f), 0.04f, p.MetalDark);
            Blob(c, 0.9f, 0.07f, 0.07f, 0.07f, p.Track, 10);
            Limb(c, V(-0.5f, 0.05f), V(-0.45f, 0.3f), 0.04f, p.MetalDark);
            Blob(c, -0.5f, 0.07f, 0.07f, 0.07f, p.Track, 10);
        }
        // Each boom outline above covers the point (-1.1, 0.74); the boom of a new style has to
        // cover it too.
        Spot(c, -1.1f, 0.74f, 0.05f, 0.05f, p.Accent, 10);
    }

    private static void Fighter(GameObject body, RigDesign design, Animation anim)
    {
        string m = design.Model, style = design.Style;
        // Both triangles have their base at x = 0 and point towards -x, so scaling the node along
        // x stretches the flame backwards from a fixed base. The height of 0.45 is the middle of
        // the nozzle box in Jet, which spans 0.34 to 0.56.
        RigNodes.Piece("flame", body, m, -1.42f, 0.45f, 0.02f, (c, _) =>
        {
            c.Polygon(RigPalette.Hex("f28c28"), V(0, -0.1f), V(0, 0.1f), V(-0.45f, 0));
            c.Polygon(RigPalette.Hex("ffe27a"), V(0, -0.05f), V(0, 0.05f), V(-0.25f, 0));
        });
        body.Paint(m, (c, p) => Jet(c, p, style));
        // Just inside the nose tip, which Jet paints at (1.55, 0.45).
        RigNodes.Node("shot_point01", body, 1.5f, 0.45f);
        RigNodes.Node("shot_point02", body, 0.05f, 0.22f);

        // The flame's factor is 1 plus an absolute value, so it only lengthens the flame. Idle and
        // Run both pass a pitch of 0 and thus show the same motion under two names.
        ClipMaker Cruise(float pitch)
            => new ClipMaker()
                .Add(Body, AnimProperty.PositionY, u => 0.03f * Wave(u))
                .Add(Body, AnimProperty.RotationZ, _ => pitch)
                .Add(Body, AnimProperty.PositionX, _ => 0f)
                .Add(Body + "/flame", AnimProperty.ScaleX, u => 1f + 0.3f * MathF.Abs(Wave(u, 3)));
        anim.AddClip(Cruise(0f).Make(AniClip.Idle, 0.6f, WrapMode.Loop, 24));
        anim.AddClip(Cruise(0f).Make(AniClip.Run, 0.6f, WrapMode.Loop, 24));
        anim.AddClip(Cruise(3f).Make(AniClip.Backwalk, 0.6f, WrapMode.Loop, 24));
        // As with the helicopter, root falls and body keeps its pose; the flame shrinks steadily
        // to a tenth of its length.
        anim.AddClip(new ClipMaker()
            .Add("root", AnimProperty.RotationZ, u => -28f * Ease(u))
            .Add("root", AnimProperty.PositionY, u => -0.6f * u * u)
            .Add(Body + "/flame", AnimProperty.ScaleX, u => 1f - 0.9f * u)
            .Make(AniClip.Die, 0.8f, WrapMode.ClampForever, 16));
        anim.AddClip(new ClipMaker()
            .Add(Body, AnimProperty.PositionX, u => -0.04f * Kick(u))
            .Make(AniClip.Atk01, 0.2f, WrapMode.Once, 8));
        anim.AddClip(Shake(Body, 0.05f));
    }

    private static void Jet(ShapeCanvas c, RigPalette p, string style)
    {
        bool twin = style == "twin";
        // far tail fin first
        if (twin) Poly(c, p.HullDark, V(-1.3f, 0.6f), V(-0.85f, 0.6f), V(-1.15f, 1.0f), V(-1.35f, 1.0f));
        // Painted before the fuselage, whose lower edge at y = 0.32 hides the top of this shape at
        // 0.4.
        Poly(c, p.HullDark, V(-0.6f, 0.4f), V(0.5f, 0.4f), V(-0.75f, 0.15f), V(-1.0f, 0.15f));
        Poly(c, p.Hull, V(-1.45f, 0.32f), V(0.9f, 0.32f), V(1.55f, 0.45f), V(0.9f, 0.6f), V(0.2f, 0.66f), V(-1.45f, 0.6f));
        Poly(c, p.Glass, V(0.45f, 0.58f), V(1.05f, 0.56f), V(0.75f, 0.76f), V(0.45f, 0.74f));
        Poly(c, p.Hull, V(-1.45f, 0.58f), V(-0.95f, 0.58f), V(-1.2f, 0.98f), V(-1.45f, 0.98f));
        Poly(c, p.HullDark, V(-0.1f, 0.36f), V(0.5f, 0.36f), V(0.45f, 0.5f), V(-0.05f, 0.5f));
        Box(c, -1.5f, 0.34f, 0.12f, 0.22f, 0.02f, p.MetalDark);
        if (style == "stealth") FlatPoly(c, p.HullLight, V(-1.2f, 0.55f), V(0.8f, 0.55f), V(0.2f, 0.62f));
        Poly(c, p.Metal, V(-0.05f, 0.24f), V(0.35f, 0.24f), V(0.4f, 0.2f), V(0.35f, 0.16f), V(-0.05f, 0.16f));
        // Sits on the upright fin, so it must come after that polygon.
        Spot(c, -1.2f, 0.75f, 0.05f, 0.05f, p.Accent, 10);
    }

    private static void DroneRig(GameObject body, RigDesign design, Animation anim)
    {
        string m = design.Model, style = design.Style;
        body.Paint(m, (c, p) =>
        {
            c.Line(V(-0.42f, 0.44f), V(0.42f, 0.44f), 0.05f + 2 * O, RigPalette.Outline);
            c.Line(V(-0.42f, 0.44f), V(0.42f, 0.44f), 0.05f, p.HullDark);
            // This box and the next are centred on x = -0.42 and 0.42, the same places where the
            // propellers are hung below.
            Box(c, -0.46f, 0.4f, 0.08f, 0.1f, 0.02f, p.MetalDark);
            Box(c, 0.38f, 0.4f, 0.08f, 0.1f, 0.02f, p.MetalDark);
            Blob(c, 0f, 0.3f, 0.26f, 0.16f, p.Hull, 20);
            Spot(c, 0.12f, 0.32f, 0.06f, 0.05f, p.Glass, 10);
            if (style == "healer")
            {
                // The two bars share the centre (-0.04, 0.3), which makes them a cross.
                Flat(c, -0.1f, 0.28f, 0.12f, 0.04f, p.Accent);
                Flat(c, -0.06f, 0.24f, 0.04f, 0.12f, p.Accent);
            }
            else Spot(c, -0.1f, 0.3f, 0.04f, 0.04f, p.Accent, 8);
        });
        // The names are repeated in the paths Hover uses. Each blade is 0.4 wide and centred on
        // its node, so scaling narrows it in place.
        foreach (var (name, x) in new[] { ("prop_l", -0.42f), ("prop_r", 0.42f) })
            RigNodes.Piece(name, body, m, x, 0.52f, -0.01f, (c, p) => Box(c, -0.2f, -0.015f, 0.4f, 0.03f, 0.015f, RigPalette.Shade(p.MetalDark, 1.3f)));

        // Paths of the parts that recoil in Atk01. The list stays empty for healer, whose attack
        // is then just a tilt of body.
        var extraPaths = new List<string>();
        // A healer has no rotation node and no shot points, so code that looks these up has to
        // cope with their absence.
        if (style == "healer")
        {
            var box = RigNodes.Piece("healbox", body, m, 0, 0.1f, -0.01f, (c, p) =>
            {
                Box(c, -0.14f, -0.1f, 0.28f, 0.16f, 0.03f, Color.White);
                Flat(c, -0.05f, -0.05f, 0.1f, 0.03f, p.Accent);
                Flat(c, -0.015f, -0.085f, 0.03f, 0.1f, p.Accent);
            });
            // The box starts hidden, and nothing in this class shows it.
            box.SetActive(false);
        }
        else
        {
            var rot = RigNodes.Node("rotation", body, 0.06f, 0.14f, -0.02f);
            RigNodes.Piece("gun", rot, m, 0, 0, 0, (c, p) =>
            {
                Blob(c, 0, 0, 0.07f, 0.06f, p.MetalDark, 12);
                Box(c, 0.02f, -0.018f, 0.22f, 0.036f, 0f, p.MetalDark);
            });
            var mg = RigNodes.Piece("mg", rot, m, 0.05f, -0.06f, -0.005f, (c, p) => Box(c, 0, -0.02f, 0.3f, 0.04f, 0f, p.Metal));
            // Like the missile below, this piece is built but starts hidden, so the plain gun is
            // the weapon seen at first.
            mg.SetActive(false);
            RigNodes.Node("shot_point01", rot, 0.26f, 0f);
            var missile = RigNodes.Piece("missile", body, m, -0.1f, 0.1f, -0.01f, (c, p) =>
            {
                Box(c, -0.18f, -0.03f, 0.36f, 0.06f, 0.03f, RigPalette.Hex("d8d8d0"));
                Poly(c, RigPalette.Hex("b03030"), V(0.18f, -0.03f), V(0.26f, 0f), V(0.18f, 0.03f));
            });
            missile.SetActive(false);
            RigNodes.Node("shot_point02", body, 0.12f, 0.1f);
            extraPaths.Add(Body + "/rotation/gun");
        }

        // Eight half-waves fit the loop, so the propellers wrap without a jump. The 0.3 offset
        // keeps them out of step: at u = 0 the left is at 1 and the right at 0.15 + 0.85 * 0.588,
        // about 0.65.
        ClipMaker Hover(float tilt)
            => new ClipMaker()
                .Add(Body, AnimProperty.PositionY, u => 0.05f * Wave(u))
                .Add(Body, AnimProperty.RotationZ, _ => tilt)
                .Add(Body, AnimProperty.PositionX, _ => 0f)
                .Add(Body + "/prop_l", AnimProperty.ScaleX, u => 0.15f + 0.85f * MathF.Abs(MathF.Cos(MathF.PI * u * 8f)))
                .Add(Body + "/prop_r", AnimProperty.ScaleX, u => 0.15f + 0.85f * MathF.Abs(MathF.Cos(MathF.PI * (u * 8f + 0.3f))));
        anim.AddClip(Hover(0f).Make(AniClip.Idle, 0.8f, WrapMode.Loop, 48));
        anim.AddClip(Hover(-8f).Make(AniClip.Run, 0.8f, WrapMode.Loop, 48));
        anim.AddClip(Hover(6f).Make(AniClip.Backwalk, 0.8f, WrapMode.Loop, 48));
        // Root turns the opposite way from the helicopter's and fighter's fall, and drops only
        // half as far as the helicopter, 0.35 against 0.7.
        anim.AddClip(new ClipMaker()
            .Add("root", AnimProperty.RotationZ, u => 40f * Ease(u))
            .Add("root", AnimProperty.PositionY, u => -0.35f * u * u)
            .Make(AniClip.Die, 0.8f, WrapMode.ClampForever, 16));
        // The maker is kept in a variable so that the recoil curves can join the tilt before Make
        // turns them into one clip.
        var atk = new ClipMaker().Add(Body, AnimProperty.RotationZ, u => 2f * Kick(u, 0.2f));
        foreach (var path in extraPaths) atk.Add(path, AnimProperty.PositionX, u => -0.04f * Kick(u));
        anim.AddClip(atk.Make(AniClip.Atk01, 0.2f, WrapMode.Once, 8));
        anim.AddClip(Shake(Body, 0.03f));
    }
}
