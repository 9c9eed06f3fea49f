using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

// characters: the battle rig itself, posed as its template stands, so a picture is the animal the player fights with
public static partial class LobbyPictures
{
    public const int HeroWidth = 360, HeroHeight = 480;
    public const int BossWidth = 220, BossHeight = 240;

    private const string ShadowPiece = "ground_shadow";

    // the node the aiming code turns at the shoulder; a hero's picture holds the gun a little raised
    private const string AimNode = "rotation";
    private const float HeroAimDegrees = 14f;

    /// <summary>The size of a character picture by the model's kind: heroes tall, vehicles wide.</summary>
    public static (int W, int H) CharacterSize(string image, RigDesign design)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(design);
        if (image.StartsWith(HeroPrefix, StringComparison.Ordinal)) return (HeroWidth, HeroHeight);
        return design.Kind switch
        {
            RigKind.Truck or RigKind.Tank => (320, 190),
            RigKind.Helicopter => (320, 170),
            RigKind.Fighter => (320, 130),
            RigKind.Drone => (200, 150),
            _ => design.Big || design.Boss ? (240, 300) : (220, 280),
        };
    }

    private static void RegisterCharacter(EngineRuntime rt, SpriteRegistry sprites, string image, string model)
    {
        var design = RigCatalog.Find(model);
        if (design is null) return;
        var (w, h) = CharacterSize(image, design);
        bool ground = design.Kind is RigKind.Infantry or RigKind.Truck or RigKind.Tank;
        bool hero = image.StartsWith(HeroPrefix, StringComparison.Ordinal) && design.IsInfantry;
        Add(sprites, image, w, h, c =>
        {
            var pose = Pose(rt, model, hero ? HeroAimDegrees : 0f);
            if (pose is null) return;
            float pad = 6f;
            if (ground) GroundShadow(c, w / 2f, 1f, w * 0.36f);
            Fit(c, pose, new RectF(pad, pad, w - 2 * pad, h - 2 * pad));
        });
    }

    private static void RegisterBackup(EngineRuntime rt, SpriteRegistry sprites, string image, string model)
    {
        if (RigCatalog.Find(model) is null) return;
        Add(sprites, image, BackupWidth, BackupHeight, c =>
        {
            var pose = Pose(rt, model, HeroAimDegrees);
            if (pose is null) return;
            Fit(c, pose, new RectF(4f, 4f, BackupWidth - 8f, BackupHeight - 8f));
        });
    }

    private static void RegisterBoss(EngineRuntime rt, SpriteRegistry sprites, CharInfo boss)
    {
        var design = RigCatalog.Find(boss.PrefabName);
        if (design is null) return;
        string model = boss.PrefabName;
        // the goat army's bosses get the enemy's red, the heroes fought in the tiger's campaign the allied gold
        bool enemy = design.Boss || model.StartsWith("goat", StringComparison.Ordinal) || design.Species == Species.Human;
        var trim = enemy ? RigPalette.Hex("b8352e") : RigPalette.Hex("e8b923");
        Add(sprites, BossPrefix + boss.StringIndex, BossWidth, BossHeight, c =>
        {
            const float w = BossWidth, h = BossHeight;
            c.RoundedRect(0, 0, w, h, 18, Ink);
            c.RoundedRect(4, 4, w - 8, h - 8, 15, trim);
            c.RoundedRect(9, 9, w - 18, h - 18, 11, Ink);
            var back = enemy ? RigPalette.Hex("4a2f2a") : RigPalette.Hex("2f3f34");
            c.GradientRect(11, 11, w - 22, h - 22, RigPalette.Shade(back, 0.7f), RigPalette.Shade(back, 1.35f));
            // a sun-burst behind the figure
            for (int i = 0; i < 12; i++)
            {
                float a0 = i * MathF.PI / 6f, a1 = a0 + MathF.PI / 14f;
                var o = new Vector2(w / 2f, h * 0.55f);
                c.Triangle(o, Clamp(o + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 200f, w, h), Clamp(o + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 200f, w, h),
                    new Color(1f, 1f, 1f, 0.06f));
            }
            c.Rect(11, 11, w - 22, 34, new Color(0f, 0f, 0f, 0.3f));
            var pose = Pose(rt, model, 0f);
            if (pose is null) return;
            GroundShadow(c, w / 2f, 16f, 70f);
            Fit(c, pose, new RectF(22, 24, w - 44, h - 44));
        });
    }

    private static Vector2 Clamp(Vector2 p, float w, float h) => new(Math.Clamp(p.X, 11f, w - 11f), Math.Clamp(p.Y, 11f, h - 11f));

    // a soft shadow whose lowest edge lies on bottom
    private static void GroundShadow(ShapeCanvas c, float x, float bottom, float rx)
        => c.Ellipse(new Vector2(x, bottom + rx * 0.16f), rx, rx * 0.16f, new Color(0f, 0f, 0f, 0.28f), 28);

    /// <summary>The model's pieces as its template stands, in model units, in the battle's draw order.</summary>
    internal static ShapeCanvas? Pose(EngineRuntime rt, string model, float aimDegrees)
    {
        using var _ = rt.MakeCurrent();
        var template = rt.Resources.LoadTemplate(RigCatalog.TemplatePath(model));
        if (template == null) return null;
        var parts = new List<(RigPart Part, Matrix4x4 M, int Order)>();
        Collect(template.Transform, Matrix4x4.Identity, parts, true, aimDegrees);
        var canvas = new ShapeCanvas();
        var piece = new ShapeCanvas();
        // the renderer's order: sorting order, then farther (larger z) first, then the order they were made
        foreach (var (part, m, _) in parts.OrderBy(p => p.Part.SortingOrder).ThenByDescending(p => p.M.M43).ThenBy(p => p.Order))
        {
            if (part.Paint is null) continue;
            piece.Clear();
            part.Paint(piece, RigPalette.Get(part.Model, 0));
            var mm = m;
            Stamp(canvas, piece, v => { var w = Vector3.Transform(new Vector3(v, 0f), mm); return new Vector2(w.X, w.Y); }, Color.White);
        }
        return canvas;
    }

    private static void Collect(Transform t, Matrix4x4 parent, List<(RigPart, Matrix4x4, int)> parts, bool isRoot, float aimDegrees)
    {
        // the model's own place in the world is left out: the picture is of the model alone
        var m = isRoot ? Matrix4x4.Identity : LocalMatrix(t) * parent;
        if (aimDegrees != 0f && t.GameObject.Name == AimNode) m = Matrix4x4.CreateRotationZ(aimDegrees * MathEx.Deg2Rad) * m;
        if (!isRoot && !t.GameObject.ActiveSelf) return;
        foreach (var part in t.GameObject.GetComponents<RigPart>())
            if (part.Enabled && t.GameObject.Name != ShadowPiece) parts.Add((part, m, parts.Count));
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), m, parts, false, aimDegrees);
    }

    private static Matrix4x4 LocalMatrix(Transform t)
        => Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    /// <summary>Draws a pose as large as fits the box, centred across it and standing on its bottom.</summary>
    private static void Fit(ShapeCanvas into, ShapeCanvas pose, RectF box)
    {
        if (pose.VertexCount == 0) return;
        var (min, max) = pose.Bounds;
        var size = max - min;
        float s = MathF.Min(box.Width / MathF.Max(size.X, 1e-3f), box.Height / MathF.Max(size.Y, 1e-3f));
        var offset = new Vector2(box.X + (box.Width - size.X * s) / 2f, box.Y);
        Stamp(into, pose, v => (v - min) * s + offset, Color.White);
    }
}
