using Tarvex.Engine.Animation;

namespace Tarvex.Content.Rigs;

/// <summary>
/// Registers one model template per model the character table names ("Object/Char/&lt;model&gt;@default"),
/// and the materials of the material table ("Fbx_Materials/…"), whose names pick the rigs' palettes.
/// </summary>
public static class RigContent
{
    public const string MaterialRoot = "Fbx_Materials/";

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        foreach (var design in RigCatalog.All)
        {
            var s = design;
            rt.Resources.RegisterTemplate(RigCatalog.TemplatePath(s.Model), () => BuildModel(s));
        }
        RegisterMaterials(rt);
    }

    /// <summary>A model: its node tree with drawn pieces, its clips and its state graph (owner left unset).</summary>
    public static GameObject BuildModel(RigDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        var go = new GameObject(design.Model);
        go.AddComponent<Animation>();
        if (design.IsInfantry) InfantryRig.Build(go, design);
        else VehicleRigs.Build(go, design);
        CharStateGraph.Apply(go.AddComponent<StateMachine>());
        return go;
    }

    private static void RegisterMaterials(EngineRuntime rt)
    {
        using var _ = rt.MakeCurrent();
        if (rt.Resources.LoadText("Data/MaterialData") is null) return;
        var table = new MaterialDataTable();
        foreach (var row in table.DataList)
        {
            Add(rt, row.AnimName + "/" + row.MainMaterial);
            if (!string.IsNullOrEmpty(row.PartMaterial)) Add(rt, row.PartMaterial);
        }
    }

    private static void Add(EngineRuntime rt, string name)
    {
        string path = MaterialRoot + name;
        if (rt.Resources.LoadObject<Material>(path) is null) rt.Resources.RegisterObject(path, new Material(name));
    }
}
