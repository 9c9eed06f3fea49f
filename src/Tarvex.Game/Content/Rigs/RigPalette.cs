namespace Tarvex.Content.Rigs;

/// <summary>
/// The colours one rig draws with. Each model has a base look; its graded materials (the A and S
/// rows of the material table: "_02"/"_a" and "_03"/"_s") repaint the uniform or the hull, never the fur.
/// </summary>
public sealed class RigPalette
{
    public static readonly Color Outline = new(0.1f, 0.09f, 0.1f);

    public Color Uniform, UniformDark, Vest, Belt, Accent, Hat, HatDark, Boot;
    public Color Fur, FurLight, FurDark, Eye, Nose, Horn;
    public Color Metal, MetalDark, Wood;
    public Color Hull, HullDark, HullLight, Glass, Track;

    private static readonly Dictionary<(string, int), RigPalette> s_cache = new();
    private static readonly Lock s_lock = new();

    /// <summary>The grade a material name stands for: 0 normal, 1 grade A, 2 grade S.</summary>
    public static int GradeOf(string? materialName)
    {
        if (string.IsNullOrEmpty(materialName)) return 0;
        int slash = materialName.LastIndexOf('/');
        var leaf = slash < 0 ? materialName : materialName[(slash + 1)..];
        if (leaf.EndsWith("_03", StringComparison.Ordinal) || leaf.EndsWith("_s", StringComparison.Ordinal)) return 2;
        if (leaf.EndsWith("_02", StringComparison.Ordinal) || leaf.EndsWith("_a", StringComparison.Ordinal)) return 1;
        return 0;
    }

    /// <summary>The palette of a model at a grade (cached; models without a look get a plain one).</summary>
    public static RigPalette Get(string model, int grade)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue((model, grade), out var p)) return p;
            p = Make(RigCatalog.Find(model), Math.Clamp(grade, 0, 2));
            s_cache[(model, grade)] = p;
            return p;
        }
    }

    /// <summary>The palette for a model drawn with a material of the material table (null: the base look).</summary>
    public static RigPalette ForMaterial(string model, string? materialName) => Get(model, GradeOf(materialName));

    public static Color Shade(Color c, float f) => new(Math.Clamp(c.R * f, 0, 1), Math.Clamp(c.G * f, 0, 1), Math.Clamp(c.B * f, 0, 1), c.A);

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Magenta;

    private static RigPalette Make(RigDesign? design, int grade)
    {
        var look = design?.Look ?? new RigLook("6b7a4a", "4d5a35", "c9a227", "566640", "c8b89a", "efe6d2", "6b5a48");
        var uniform = Hex(look.Uniform);
        var vest = Hex(look.Vest);
        var accent = Hex(look.Accent);
        var hat = Hex(look.Hat);
        switch (grade)
        {
            case 1: // veterans: a deeper, cooler uniform with silver trim
                uniform = Color.Lerp(Shade(uniform, 0.78f), Hex("3f4f6b"), 0.35f);
                vest = Color.Lerp(Shade(vest, 0.75f), Hex("2f3b52"), 0.35f);
                hat = Color.Lerp(Shade(hat, 0.8f), Hex("34425c"), 0.4f);
                accent = Hex("d8dde6");
                break;
            case 2: // elites: black kit with red and gold
                uniform = Hex("2a2a30");
                vest = Hex("1d1d22");
                hat = Hex("8c1c1c");
                accent = Hex("f2c230");
                break;
        }
        return new RigPalette
        {
            Uniform = uniform,
            UniformDark = Shade(uniform, 0.72f),
            Vest = vest,
            Belt = Shade(vest, 0.6f),
            Accent = accent,
            Hat = hat,
            HatDark = Shade(hat, 0.7f),
            Boot = Hex("2e2620"),
            Fur = Hex(look.Fur),
            FurLight = Hex(look.FurLight),
            FurDark = Hex(look.FurDark),
            Eye = Hex("141216"),
            Nose = Hex("2b1d1d"),
            Horn = Hex("d9ccb0"),
            Metal = Hex("4a4f55"),
            MetalDark = Hex("2b2f33"),
            Wood = Hex("7a5232"),
            Hull = uniform,
            HullDark = Shade(uniform, 0.7f),
            HullLight = Color.Lerp(uniform, Color.White, 0.22f),
            Glass = Hex("8fc6d8"),
            Track = Hex("2c2b2a"),
        };
    }
}
