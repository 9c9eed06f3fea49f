namespace Tarvex.Content.Rigs;

/// <summary>
/// The holder of a companion drone: an empty object that takes the drone's model as its child and
/// passes its owner's draw order down to it.
/// </summary>
public static class DroneContent
{
    public const string TemplatePath = "Object/Drone";

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Resources.RegisterTemplate(TemplatePath, Build);
    }

    public static GameObject Build()
    {
        var go = new GameObject("Drone");
        go.AddComponent<SortingOderCtrl>().SortingOrderType = eSortingOderType.MeshRenderer;
        return go;
    }
}
