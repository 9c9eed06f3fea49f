namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>Where the companion drone's holder is registered when the scene gives the registry none.</summary>
    public const string DroneTemplatePath = "Object/Drone";

    public GameObject? Prefab_Drone;

    /// <summary>A new companion drone under the registry, not registered as a character; none without a template.</summary>
    public Drone? CreateDrone()
    {
        GameObject? go = Prefab_Drone != null
            ? EngineObject.Instantiate(Prefab_Drone, Transform)
            : Util.LoadResource(DroneTemplatePath, Transform, true);
        if (go == null)
        {
            Debug.LogWarning($"Drone template '{DroneTemplatePath}' not found; no drone flies.");
            return null;
        }
        go.SetActive(true);
        var drone = go.GetComponent<Drone>();
        if (drone == null) drone = go.AddComponent<Drone>();
        return drone;
    }
}
