using Tarvex.Engine.Pooling;

namespace Tarvex;

public partial class ObjectManager
{
    [NonSerializedCopy] private readonly HashSet<string> mPooledTemplates = new(StringComparer.Ordinal);

    /// <summary>
    /// An instance from the pool of <paramref name="path"/> under the registry: a copy of the scene's
    /// <paramref name="prefab"/> when it gives one, else of the template registered at the path; none when neither exists.
    /// </summary>
    private GameObject? SpawnPooled(string path, GameObject? prefab)
    {
        if (!mPooledTemplates.Contains(path))
        {
            var template = prefab != null ? prefab : EngineRuntime.Current.Resources.LoadTemplate(path);
            if (template == null) return null;
            // named by the path: should the scene's prefab go, the pool falls back to the registered template
            PoolManager.RegisterTemplate(path, template);
            mPooledTemplates.Add(path);
        }
        return PoolManager.Spawn(path, Vector3.Zero, Quaternion.Identity, Transform);
    }

    /// <summary>Puts a pooled object away after <paramref name="delay"/>; one that came from no pool is destroyed.</summary>
    public static void Release(GameObject? go, float delay = 0f)
    {
        if (go == null) return;
        if (PoolManager.IsSpawned(go)) PoolManager.Despawn(go, delay);
        else Destroy(go, delay);
    }
}
