/*
 * Builds a scene that shows the listed models in labelled rows over a drawn backdrop. Build sets
 * up the camera, backdrop, title and driver, then walks the rows, measuring each with WidthOf so
 * that it is centred on x = 0. For each entry Place instantiates the template, swaps the material
 * if the entry names one, and hands the model to the caller's preview; the state machine it
 * returns goes to RigGalleryDriver with the same running index. RigContent.Register has to run
 * first, since Place loads the templates it registers.
 */
using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Storage;

namespace Tarvex.Content.Rigs;

/// <summary>
/// Every character model standing in rows with its name, driven through its own state machine: most
/// stand or run, some keep firing, and a few wear their graded materials. Whoever opens the gallery
/// gives the component that answers the machine (the battle's preview rig).
/// </summary>
public static class RigGallery
{
    public const string Name = "RigGallery";

    /// <summary>
    /// An entry is a model name, or model:material to show that model in another material. The part
    /// before the colon must be in RigCatalog, because Build uses the design it finds without a
    /// null check.
    /// </summary>
    private static readonly string[][] Rows =
    [
        ["pan", "dail", "bagheera", "kong", "rico", "ratty", "boomer", "beo", "cate", "lyon", "rhinos", "human", "traitor_beo", "tutorialboss"],
        ["cat_01", "cat_02", "cat_03", "cat_04", "cat_05", "goat_01", "goat_02", "goat_03", "goat_04", "goat_05", "goat_ied", "goat_ied_02",
         "boss_01", "boss_02", "boss_03", "boss_04", "boss_05", "gorat", "omar"],
        ["m1126", "m1a1", "m1a2", "t80", "t90", "bmp3"],
        ["dpv", "hmmwv", "mrap", "toyota", "toyota_rpg", "f15e", "f22", "f35", "su27"],
        ["500md", "uh60", "ah64", "mi24", "ka50", "drone_mg", "drone_missile", "drone_healer",
         "cat_01:cat_01_02", "cat_01:cat_01_03", "goat_01:goat_01_a", "goat_01:goat_01_s"],
    ];

    /// <summary>
    /// Ground height of each row, matched to Rows by index, so a new row needs a height here too.
    /// DrawBackdrop also paints one ground band per height.
    /// </summary>
    private static readonly float[] RowY = [4.9f, 2.0f, -1.7f, -4.7f, -7.6f];

    /// <summary>
    /// Yields the strings Build puts on screen, so its last item has to stay equal to the title
    /// text set there.
    /// </summary>
    public static IEnumerable<string> Texts => Rows.SelectMany(r => r).Select(Label).Append("Tarvex · character rigs");

    private static string Label(string entry)
    {
        int colon = entry.IndexOf(':');
        if (colon < 0) return entry;
        // Grade 2 is marked S and any other grade A, so a cat_01 entry reads "cat_01 (S)" or
        // "cat_01 (A)".
        return entry[..colon] + (RigPalette.GradeOf(entry[(colon + 1)..]) == 2 ? " (S)" : " (A)");
    }

    /// <summary>
    /// Horizontal room in world units. Infantry takes the last arm, where only Big widens the slot:
    /// kong gets 1.6, boss_01 gets 1.45 although it is a boss.
    /// </summary>
    private static float WidthOf(RigDesign design) => design.Kind switch
    {
        RigKind.Tank => 4.5f,
        RigKind.Truck => 3.0f,
        RigKind.Helicopter => 3.75f,
        RigKind.Fighter => 3.25f,
        RigKind.Drone => 1.4f,
        _ => design.Big ? 1.6f : 1.45f,
    };

    /// <param name="preview">Puts the answering component on a model, given its upper-body node, its second gun and a draw order.</param>
    public static void Build(Action<GameObject, Transform?, GameObject?, int> preview)
    {
        // Checked before the first object is created, so a null callback leaves no half-built
        // scene.
        ArgumentNullException.ThrowIfNull(preview);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = 8.6f;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.55f, 0.72f, 0.8f);
        // windows (a notice over the scene) are drawn by their own camera only
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);

        var backdrop = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        backdrop.SortingLayerName = nameof(eSortingLayerType.BG);
        backdrop.Draw = DrawBackdrop;

        var title = new GameObject("Title").AddComponent<TextRenderer>();
        title.Transform.Position = new Vector3(0, 7.9f, 0);
        title.Text = "Tarvex · character rigs";
        title.FontSize = 60;
        title.OutlineWidth = 3;
        title.SortingLayerName = nameof(eSortingLayerType.Object);
        title.SortingOrder = 30000;

        var driver = new GameObject("RigGalleryDriver").AddComponent<RigGalleryDriver>();
        int n = 0;
        for (int row = 0; row < Rows.Length; row++)
        {
            var designs = Rows[row].Select(e => (Entry: e, Design: RigCatalog.Find(e.Split(':')[0])!)).ToList();
            float total = designs.Sum(s => WidthOf(s.Design));
            // Six tanks take 6 × 4.5 = 27, so that row starts at -13.5 and its first model is
            // centred at -11.25.
            float x = -total / 2f;
            for (int i = 0; i < designs.Count; i++)
            {
                var (entry, design) = designs[i];
                float w = WidthOf(design);
                float cx = x + w / 2f;
                x += w;
                // Aircraft and drones sit 0.15 above the row line; labels use RowY itself and so
                // stay level.
                float y = RowY[row] + (design.Kind is RigKind.Helicopter or RigKind.Fighter or RigKind.Drone ? 0.15f : 0f);
                var fsm = Place(entry, design, new Vector3(cx, y, 0), n, preview);
                driver.Add(fsm, design, n);
                var label = new GameObject("Label_" + entry).AddComponent<TextRenderer>();
                // Every second label in a narrow slot drops lower so that neighbouring names don't
                // collide: in the top row pan's is at 4.58 and dail's at 4.2.
                bool stagger = w < 2.2f && i % 2 == 1;
                label.Transform.Position = new Vector3(cx, RowY[row] - (stagger ? 0.7f : 0.32f), 0);
                label.Text = Label(entry);
                label.FontSize = 34;
                label.OutlineWidth = 3;
                label.SortingLayerName = nameof(eSortingLayerType.Object);
                label.SortingOrder = 30000;
                n++;
            }
        }
    }

    private static StateMachine? Place(string entry, RigDesign design, Vector3 at, int index, Action<GameObject, Transform?, GameObject?, int> preview)
    {
        var template = Resources.Load<GameObject>(RigCatalog.TemplatePath(design.Model));
        // Without a template the slot stays empty, yet its label is still drawn and the driver is
        // given null.
        if (template == null) return null;
        var holder = new GameObject("Char_" + entry);
        holder.Transform.Position = at;
        var model = EngineObject.Instantiate(template, holder.Transform);
        int colon = entry.IndexOf(':');
        if (colon >= 0)
        {
            // This is the path RigContent registers for a material table row, such as
            // Fbx_Materials/cat_01/cat_01_02. If nothing is there, a new material with the same
            // name serves, since the name picks the palette.
            var material = Resources.Load<Material>(RigContent.MaterialRoot + design.Model + "/" + entry[(colon + 1)..])
                ?? new Material(design.Model + "/" + entry[(colon + 1)..]);
            foreach (var r in model.GetComponentsInChildren<RigPart>(true)) r.SetSharedMaterial(material);
        }
        var pistol = model.Transform.Find(InfantryRig.PartPistol);
        // Nodes that aren't found are passed as null. Orders step by five, so the 60 entries run
        // from 100 to 395.
        preview(model, model.Transform.Find(InfantryRig.B), pistol == null ? null : pistol.GameObject, 100 + index * 5);
        return model.GetComponent<StateMachine>();
    }

    private static void DrawBackdrop(ShapeCanvas c)
    {
        c.GradientRect(-16f, -9f, 32f, 18f, new Color(0.78f, 0.84f, 0.78f), new Color(0.5f, 0.68f, 0.8f));
        var far = new Color(0.62f, 0.7f, 0.6f);
        c.Ellipse(new Vector2(-9f, 6.2f), 7f, 1.6f, far);
        c.Ellipse(new Vector2(6f, 6.0f), 9f, 1.9f, far);
        foreach (float y in RowY)
        {
            // The band reaches 1.05 below the row line, deep enough to lie behind both label
            // heights, 0.32 and 0.7.
            c.GradientRect(-16f, y - 1.05f, 32f, 1.05f, new Color(0.42f, 0.36f, 0.24f), new Color(0.62f, 0.54f, 0.36f));
            c.Rect(-16f, y - 0.04f, 32f, 0.06f, new Color(0.36f, 0.3f, 0.2f));
        }
    }
}
